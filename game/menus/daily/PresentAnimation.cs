using Easel.Scenes;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>The present's animation: the keyed animations of its object and the objects under it, played from their start or stopped at it.</summary>
internal static class PresentAnimation
{
    public static void Play(SceneObject? present)
    {
        foreach (EffectAnimation animation in Animations(present))
        {
            animation.Enabled = false;
            animation.Enabled = true;
        }
    }

    /// <summary>Back to the first values, and held there.</summary>
    public static void Stop(SceneObject? present)
    {
        foreach (EffectAnimation animation in Animations(present))
        {
            animation.Seek(0f);
            animation.Enabled = false;
        }
    }

    private static IEnumerable<EffectAnimation> Animations(SceneObject? present) =>
        present?.GetComponentsInChildren<EffectAnimation>(includeInactive: true) ?? [];
}
