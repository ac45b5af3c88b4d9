/*
 * Checks the property tweens of UIAnimation and the shake, pulse and twist movements of UIViewBase
 * on one panel. A factory call sets a tween up, the test adjusts it, Play starts it, and Seconds
 * steps the host by whole frames before the values are read. TurningPoints serves the view
 * movements: it samples a value each frame and returns where it reversed and where it ended. The
 * log sink catches the error for a tween whose target is gone.
 */
using System.Numerics;
using Easel;
using Easel.Rendering;
using Easel.Routines;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;

namespace RiduruvOzazeziz.Tests.Menus;

/// <summary>Tweens on a stepped clock: every frame is 1/60 s of game time.</summary>
public sealed class UIAnimationTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly CapturingLogSink _log = new();
    private readonly SceneObject _panel = new("Panel");
    private readonly RectTransform _rect;

    public UIAnimationTests()
    {
        _rect = _panel.AddComponent<RectTransform>();
        _host.Step(); // an engine's first frame takes no time
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Turns a time into whole frames: 0.5 s is 30 and 0.25 s is 15.
    /// </summary>
    private void Seconds(float seconds) => _host.Step((int)MathF.Round(seconds * 60));

    /// <summary>
    /// At t = 0.5 easing in gives 0.5 cubed = 0.125 of the way, and easing out 1 - 0.125 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(UIAnimation.Style.Linear, 50f)]
    [InlineData(UIAnimation.Style.EaseIn, 12.5f)]
    [InlineData(UIAnimation.Style.EaseOut, 87.5f)]
    [InlineData(UIAnimation.Style.Custom, 150f)] // the curve peaks at 1.5 halfway: no clamping
    public void At_half_time_each_style_is_its_share_of_the_way(UIAnimation.Style style, float expected)
    {
        UIAnimation tween = UIAnimation.PositionX(_rect, 0, 100, 1f);
        // The factory does not start the tween, so style and curve can still be set before Play.
        tween.style = style;
        tween.animationCurve = [new(0, 0), new(0.5f, 1.5f), new(1, 1)];
        tween.Play();

        Seconds(0.5f);

        Assert.Equal(expected, _rect.AnchoredPosition.X, 1);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void A_tween_of_no_time_applies_its_end_on_its_first_frame_finishes_and_goes()
    {
        SceneObject? finished = null;
        // The height scale of 3 shows that ScaleX leaves the other axes alone.
        _rect.LocalScale = new Vector3(1, 3, 1);
        UIAnimation tween = UIAnimation.ScaleX(_rect, 2f, 0f);
        tween.OnAnimationFinished = o => finished = o;
        tween.Play();

        _host.Step();

        Assert.Equal(new Vector3(2, 3, 1), _rect.LocalScale);
        Assert.Same(_panel, finished);
        Assert.True(tween.isDestroyed);
        // A finished tween removes its own component, so the panel is clean for the next one.
        Assert.Null(_panel.GetComponent<UIAnimation>());
    }

    [Fact]
    public void A_second_factory_call_for_the_same_property_reconfigures_the_first_and_keeps_its_settings()
    {
        UIAnimation first = UIAnimation.PositionX(_rect, 10, 1f);
        first.style = UIAnimation.Style.EaseIn;
        first.id = "slide";
        // This overload gives a start value, so it also turns useCurrentFrom off; the first call
        // had left it on.
        UIAnimation second = UIAnimation.PositionX(_rect, 5, 40, 2f);
        UIAnimation other = UIAnimation.PositionY(_rect, 5, 1f);

        Assert.Same(first, second);
        Assert.NotSame(first, other);
        // One component per property: the two X calls share one and the Y call adds the other.
        Assert.Equal(2, _panel.GetComponents<UIAnimation>().Count);
        // Start, end and duration come from the second call; style and id are those set after the
        // first.
        Assert.Equal((false, 5f, 40f, 2f, UIAnimation.Style.EaseIn, "slide", true), (second.useCurrentFrom, second.fromValue, second.toValue, second.duration, second.style, second.id, second.destroyOnFinish));
        Assert.False(second.IsPlaying);
    }

    [Fact]
    public void A_reversing_tween_swaps_its_ends_after_each_pass_and_runs_until_stopped()
    {
        bool finished = false;
        UIAnimation tween = UIAnimation.Width(_rect, 100, 200, 0.5f);
        tween.loopType = UIAnimation.LoopType.Reverse;
        tween.OnAnimationFinished = _ => finished = true;
        tween.Play();

        Seconds(0.5f);
        float afterFirst = _rect.SizeDelta.X;
        Seconds(0.25f);
        float midway = _rect.SizeDelta.X;
        // Finishes the second pass back to 100 and runs the whole third one out to 200.
        Seconds(0.25f + 0.5f);
        float afterThird = _rect.SizeDelta.X;
        UIAnimation.StopAllById(_panel, "");
        Seconds(0.25f);

        Assert.Equal(200f, afterFirst, 1);
        Assert.Equal(150f, midway, 1);
        Assert.Equal(200f, afterThird, 1);
        Assert.Equal(afterThird, _rect.SizeDelta.X);
        Assert.False(tween.IsPlaying);
        // A stop is not a finish: the callback stays uncalled and the width stays where it was.
        Assert.False(finished);
        // Three passes mean three swaps: 100 to 200, then 200 to 100, 100 to 200, and again 200 to
        // 100.
        Assert.Equal((200f, 100f), (tween.fromValue, tween.toValue));
    }

    [Fact]
    public void A_repeating_tween_starts_again_from_its_start_and_a_delay_waits_on_game_time()
    {
        UIAnimation tween = UIAnimation.Height(_rect, 0, 60, 1f);
        tween.loopType = UIAnimation.LoopType.Repeat;
        tween.startDelay = 0.5f;
        // Puts the start value on at Play and not after the delay, so the height goes from 999 to
        // 0 at once.
        tween.startOnFirstFrame = true;
        _rect.SizeDelta = new Vector2(100, 999);
        tween.Play();
        float atPlay = _rect.SizeDelta.Y;

        Time.TimeScale = 0f;
        // Two seconds of frames at time scale 0 use up none of the 0.5 s delay.
        Seconds(2f);
        bool pausedDelay = tween.IsPlaying;
        Time.TimeScale = 1f;
        // The first half second is the delay and the second is half the pass, so the height is 30
        // of 60.
        Seconds(0.5f + 0.5f);
        float halfway = _rect.SizeDelta.Y;
        Seconds(0.5f);
        _host.Step(); // summed frame times fall a hair short of the second
        float again = _rect.SizeDelta.Y;
        Seconds(0.5f + 0.25f);

        Assert.Equal(0f, atPlay);
        // A tween waiting out its delay does not count as playing.
        Assert.False(pausedDelay);
        Assert.Equal(30f, halfway, 1);
        Assert.Equal(0f, again); // the pass ended and the next one put the start back, then waits out its delay
        // After the second delay 0.25 s of the pass have run: 15 of 60, give or take a frame.
        Assert.InRange(_rect.SizeDelta.Y, 14f, 16f);
    }

    [Fact]
    public void A_missing_target_is_one_error_naming_the_tween_the_object_and_what_it_lacks_and_nothing_plays()
    {
        UIAnimation fade = UIAnimation.Alpha(_panel.AddComponent<CanvasGroup>(), 0, 1f);
        SceneObject.Destroy(_panel.GetComponent<CanvasGroup>());
        // Destruction takes effect with the frame, so the group is really gone before Play.
        _host.Step();

        fade.Play();
        // Three frames, yet one error is expected: it must not repeat each frame.
        _host.Step(3);
        // An id that no tween has is simply passed over by both calls.
        UIAnimation.StopAllById(_panel, "no such id");
        UIAnimation.PlayAllById(_panel, "no such id");

        Assert.False(fade.IsPlaying);
        Assert.Equal(1, _log.Texts.Count(t => t.Contains("The Alpha tween on 'Panel' has no canvas group", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_by_id_operations_reach_only_that_group_in_component_order()
    {
        UIAnimation a = _panel.AddComponent<UIAnimation>();
        UIAnimation b = _panel.AddComponent<UIAnimation>();
        UIAnimation c = _panel.AddComponent<UIAnimation>();
        (a.id, b.id, c.id) = ("in", "out", "in");
        (a.type, b.type, c.type) = (UIAnimation.Type.PositionX, UIAnimation.Type.PositionY, UIAnimation.Type.Width);

        UIAnimation.PlayAllById(_panel, "in");

        Assert.Equal([a, c], UIAnimation.GetAnimationsById(_panel, "in"));
        Assert.Equal((true, false, true), (a.IsPlaying, b.IsPlaying, c.IsPlaying));
        Assert.Same(b, UIAnimation.GetAnimation(_panel, UIAnimation.Type.PositionY));
        UIAnimation.DestroyAllAnimations(_panel);
        // The components go with the next frame, not within the call.
        _host.Step();
        Assert.Empty(_panel.GetComponents<UIAnimation>());
    }

    [Fact]
    public void SwapText_fades_the_text_out_changes_it_and_fades_it_back_in()
    {
        Text text = new SceneObject("Label").AddComponent<Text>();
        text.Value = "Old";
        text.Color = new Color(0.2f, 0.4f, 0.6f, 1f);

        // The time covers both fades, half a second each, with the text changed between them at
        // alpha 0.
        UIAnimation.SwapText(text, "New", 1f);
        Seconds(0.25f);
        (string, float) fadingOut = (text.Value, text.Color.A);
        Seconds(0.25f);
        (string, float) swapped = (text.Value, text.Color.A);
        Seconds(0.5f);

        Assert.Equal("Old", fadingOut.Item1);
        Assert.Equal(0.125f, fadingOut.Item2, 2); // easing out: 0.875 of the way at half time
        Assert.Equal(("New", 0f), swapped);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), text.Color);
    }

    [Fact]
    public void A_colour_tween_keeps_within_its_ends_when_a_curve_overshoots()
    {
        Image image = new SceneObject("Dot").AddComponent<Image>();
        image.Color = new Color(1, 0, 0, 1);
        UIAnimation tween = UIAnimation.Color(image, new Color(0, 0, 1, 1), 1f);
        tween.style = UIAnimation.Style.Custom;
        // Unclamped, the peak of 2 would give red -1 and blue 2 halfway. The colour stops at its
        // end, unlike the position, which may go past.
        tween.animationCurve = [new(0, 0), new(0.5f, 2f), new(1, 1)];
        tween.Play();

        Seconds(0.5f);

        Assert.Equal(new Color(0, 0, 1, 1), image.Color);
        // The start was not given, so it was taken from the image.
        Assert.Equal(new Color(1, 0, 0, 1), tween.fromColor);
    }

    [Fact]
    public void Shake_swings_to_each_side_and_returns_and_a_new_shake_replaces_the_running_one()
    {
        View view = _panel.AddComponent<View>();
        _rect.AnchoredPosition = new Vector2(5, 0);
        view.Shake(5, 3, 10, 0.1f);
        Routine first = view.shakeRoutine!;
        // Begun while the first still runs; the first routine must end, or both would move the
        // panel.
        view.Shake(5, 2, 10, 0.1f);

        float[] turns = TurningPoints(0.5f, () => _rect.AnchoredPosition.X);

        Assert.True(first.IsFinished);
        // Around the base of 5 a swing of 10 reaches -5 and 15, then comes home. Two swings and
        // not three show that the second call won.
        Assert.Equal([-5f, 15f, 5f], turns, new Close());
        Assert.Null(view.shakeRoutine);
    }

    [Fact]
    public void Pulse_grows_both_axes_and_shrinks_back_each_time()
    {
        View view = _panel.AddComponent<View>();
        _rect.LocalScale = new Vector3(1, 2, 1);
        view.Pulse(new Vector2(1, 2), 2, 1.5f, 0.2f);

        // Folds both axes into one number: 1 * 10 + 2 = 12 at rest and 1.5 * 10 + 3 = 18 when
        // grown. An axis left behind would give another sum.
        float[] turns = TurningPoints(0.6f, () => _rect.LocalScale.X * 10 + _rect.LocalScale.Y);

        Assert.Equal([18f, 12f, 18f, 12f], turns, new Close());
    }

    [Fact]
    public void Twist_turns_one_way_swings_and_turns_back_and_without_swings_its_last_step_starts_on_the_other_side()
    {
        View view = _panel.AddComponent<View>();
        view.Twist(2, 20, 0.1f);
        float[] swings = TurningPoints(0.6f, () => _rect.LocalEulerAngles.Z);
        view.Twist(0, 20, 0.1f);
        float[] unswung = TurningPoints(0.4f, () => _rect.LocalEulerAngles.Z);

        // The first turn goes to -20, the two swings to +20 and -20, and the last step back to 0.
        Assert.Equal([-20f, 20f, -20f, 0f], swings, new Close());
        Assert.Equal(3, unswung.Length);
        Assert.Equal(-20f, unswung[0], 1);
        // A range, as the first frame read after the jump is already on its way back.
        Assert.InRange(unswung[1], 10f, 20f); // the last step jumps to +20 and turns back from there
        Assert.Equal(0f, unswung[2], 1);
    }

    /// <summary>Where the value, read every frame for that long, turned back, and where it ended.</summary>
    private float[] TurningPoints(float seconds, Func<float> value)
    {
        var turns = new List<float>();
        float last = value();
        int direction = 0;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            _host.Step();
            float now = value();
            int moving = MathF.Sign(now - last);
            // The value before the reversal is the turning point: for 5, -5, 15 the change of sign
            // at 15 records -5.
            if (moving != 0 && direction != 0 && moving != direction)
                turns.Add(last);
            // Frames without movement keep the old direction, so a pause at a peak neither hides
            // nor doubles the turn.
            if (moving != 0)
                direction = moving;
            last = now;
        }
        // The last value is added in any case, so a value that never moves gives a list of one.
        turns.Add(last);
        return [.. turns];
    }

    private sealed class View : UIViewBase;

    private sealed class Close : IEqualityComparer<float>
    {
        /// <summary>
        /// Frames rarely land exactly on a peak, so values within 0.6 count as equal.
        /// </summary>
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 0.6f;

        /// <summary>
        /// Values that count as equal must not differ in hash, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
