using System.Collections;
using System.Numerics;
using Easel.Routines;
using Easel.Scenes;
using Easel.UI;

namespace RiduruvOzazeziz;

/// <summary>
/// The base of the game's interface components: quick access to the object's rectangle and canvas group, and three
/// canned effects made of <see cref="UIAnimation"/> steps (shake, pulse, twist). Starting an effect stops the
/// running one of its kind.
/// </summary>
public abstract class UIViewBase : Component
{
    public Routine? shakeRoutine { get; private set; }

    public Routine? pulseRoutine { get; private set; }

    public Routine? twistRoutine { get; private set; }

    protected CanvasGroup? canvasGroup { get; set; }

    /// <summary>The object's transform as a rectangle; null when it is none.</summary>
    public RectTransform? RectT => Transform as RectTransform;

    /// <summary>The object's canvas group, added when it has none.</summary>
    public CanvasGroup CG => canvasGroup is { IsDestroyed: false } cached ? cached : canvasGroup = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();

    /// <summary>Moves sideways to one side and the other of <paramref name="origX"/>, <paramref name="shakeAmount"/> times, then back.</summary>
    public void Shake(float origX, int shakeAmount, float shakeForce, float shakeAnimDuration)
    {
        shakeRoutine?.Stop();
        shakeRoutine = StartRoutine(ShakeSteps(origX, shakeAmount, shakeForce, shakeAnimDuration));
    }

    /// <summary>Grows to <paramref name="pulseForce"/> times <paramref name="origScale"/> and back, <paramref name="pulseAmount"/> times.</summary>
    public void Pulse(Vector2 origScale, int pulseAmount, float pulseForce, float pulseAnimDuration)
    {
        pulseRoutine?.Stop();
        pulseRoutine = StartRoutine(PulseSteps(origScale, pulseAmount, pulseForce, pulseAnimDuration));
    }

    /// <summary>Turns to −<paramref name="twistForce"/>, swings <paramref name="twistAmount"/> times between the two sides, then turns back to 0.</summary>
    public void Twist(int twistAmount, float twistForce, float twistAnimDuration)
    {
        twistRoutine?.Stop();
        twistRoutine = StartRoutine(TwistSteps(twistAmount, twistForce, twistAnimDuration));
    }

    private IEnumerator ShakeSteps(float origX, int amount, float force, float duration)
    {
        RectTransform rect = RectT!;
        for (int i = 0; i < amount; i++)
        {
            UIAnimation.PositionX(rect, i % 2 == 0 ? origX - force : origX + force, duration).Play();
            yield return new WaitForSeconds(duration);
        }
        UIAnimation.PositionX(rect, origX, duration).Play();
        shakeRoutine = null;
    }

    private IEnumerator PulseSteps(Vector2 origScale, int amount, float force, float duration)
    {
        RectTransform rect = RectT!;
        float half = duration / 2;
        for (int i = 0; i < amount; i++)
        {
            UIAnimation.ScaleX(rect, origScale.X * force, half).Play();
            UIAnimation.ScaleY(rect, origScale.Y * force, half).Play();
            yield return new WaitForSeconds(half);
            UIAnimation.ScaleX(rect, origScale.X, half).Play();
            UIAnimation.ScaleY(rect, origScale.Y, half).Play();
            yield return new WaitForSeconds(half);
        }
        pulseRoutine = null;
    }

    private IEnumerator TwistSteps(int amount, float force, float duration)
    {
        RectTransform rect = RectT!;
        UIAnimation.RotationZ(rect, 0, -force, duration).Play();
        yield return new WaitForSeconds(duration);
        // Without swings the last step still starts from +force, as the swings would have left it.
        float last = force;
        for (int i = 0; i < amount; i++)
        {
            last = i % 2 == 0 ? force : -force;
            UIAnimation.RotationZ(rect, -last, last, duration).Play();
            yield return new WaitForSeconds(duration);
        }
        UIAnimation.RotationZ(rect, last, 0, duration).Play();
        twistRoutine = null;
    }
}
