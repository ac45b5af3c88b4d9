/*
 * Checks the easing curves and the life of tweens: delay, restart, time scale, sequences, loops,
 * killing and fixed start values. Tweens are made through the static Tweening class and read and
 * write a local variable or a transform. They move on only when the host steps, so the tests count
 * frames of 1/60 s to know where a value should be. Each test has its own host, disposed
 * afterwards.
 */
using System.Numerics;
using Easel.Scenes;
using Easel.Testing;
using Easel.Tweens;

namespace Easel.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    // 60 frames a second: 6 frames are 0.1 s.
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)] // overshoots the end half-way
    [InlineData(Ease.InBack, 0.2f, -0.04645f)] // pulls back below the start early on
    public void Eases_give_their_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 3);

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_runs_from_0_to_1(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 4);
    }

    /// <summary>
    /// Taken from the enum itself, so an ease added later is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Fact]
    public void A_tween_reaches_its_end_after_its_delay_and_duration_and_completes_once()
    {
        float value = 10;
        int completed = 0;
        Tweening.To(() => value, v => value = v, 20, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f).OnComplete(() => completed++);

        _host.Step(16); // 0.25 s of the first frame is the zero-length first frame plus 15 frames
        Assert.Equal(10, value);
        // Another 15 frames are 0.25 s, half of the duration, so the linear tween stands half-way
        // between 10 and 20.
        _host.Step(15);
        Assert.Equal(15, value, 1);
        // Twice the frames still needed: the value must stop at 20 and the callback must not run
        // again.
        _host.Step(30);
        Assert.Equal(20, value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_restart_plays_a_paused_or_completed_tween_again_from_its_start_to_a_moved_end()
    {
        float value = 10;
        Tweener<float> tween = Tweening.To(() => value, v => value = v, 20, 0.5f).SetEase(Ease.Linear);
        tween.Pause();
        _host.Step(10);
        Assert.Equal(10, value);

        // The end moves before the restart, so the run goes from 10 to 30. After 15 frames it is
        // at about 20; a frame is worth 0.67, and the range allows for one more.
        tween.ChangeEndValue(30).Restart();
        _host.Step(15);
        Assert.InRange(value, 19.5f, 21f);
        _host.Step(30);
        Assert.True(tween.IsComplete);
        Assert.Equal(30, value);

        tween.Restart();
        // No frame has run since the restart, so Restart itself writes the start value back.
        Assert.Equal(10, value);
        _host.Step(15);
        Assert.InRange(value, 19.5f, 21f);
    }

    [Fact]
    public void Unscaled_tweens_go_on_at_time_scale_0_and_scaled_ones_wait()
    {
        float scaled = 0, unscaled = 0;
        _host.Engine.Time.TimeScale = 0;
        Tweening.To(() => scaled, v => scaled = v, 1, 0.1f);
        Tweening.To(() => unscaled, v => unscaled = v, 1, 0.1f).SetUpdate(true);

        // Twenty frames are about 0.33 s of real steps, well past the 0.1 s duration, yet no
        // scaled time at all.
        _host.Step(20);

        Assert.Equal(0, scaled);
        Assert.Equal(1, unscaled);
    }

    [Fact]
    public void A_sequence_plays_its_tweens_and_callbacks_in_order()
    {
        var journal = new List<string>();
        var obj = new SceneObject("thing");
        Sequence sequence = Tweening.Sequence(obj)
            .AppendCallback(() => journal.Add("start"))
            .Append(Tweening.LocalMove(obj.Transform, new Vector3(10, 0, 0), 0.2f).OnComplete(() => journal.Add("moved")))
            .Join(Tweening.Scale(obj.Transform, new Vector3(2, 2, 2), 0.1f).OnComplete(() => journal.Add("scaled")))
            .AppendInterval(0.1f)
            .AppendCallback(() => journal.Add("after pause"));
        sequence.OnComplete(() => journal.Add("done"));

        _host.Step(60);

        Assert.Equal(["start", "scaled", "moved", "after pause", "done"], journal);
        Assert.Equal(new Vector3(10, 0, 0), obj.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), obj.Transform.LocalScale);
        // The move takes 0.2 s and the interval 0.1 s; the joined tween runs inside the move, and
        // callbacks take no time.
        Assert.Equal(0.3f, sequence.Duration, 4);
    }

    [Fact]
    public void Yoyo_loops_come_back_to_the_start()
    {
        float value = 0;
        int completed = 0;
        Tweening.To(() => value, v => value = v, 1, 0.1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completed++);
        // The first frame has no length, so seven frames are 0.1 s: the end of the way out, where
        // the value turns round.
        _host.Step(7);
        Assert.Equal(1, value, 1);
        _host.Step(20);
        // The second loop runs back to 0, and completion is told once for both loops together.
        Assert.Equal(0, value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Killing_by_target_stops_its_tweens_and_can_finish_them()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        Tweening.LocalMove(a.Transform, new Vector3(5, 0, 0), 1f);
        Tweening.LocalMove(b.Transform, new Vector3(5, 0, 0), 1f);
        _host.Step(2);

        // The target of a move is the transform, not the scene object. Kill returns how many
        // tweens it stopped.
        Assert.Equal(1, Tweening.Kill(a.Transform));
        Assert.Equal(1, Tweening.Kill(b.Transform, complete: true));
        // Read after the kill: without complete the object stays where two frames had taken it,
        // while the other jumps to its end.
        Vector3 stopped = a.Transform.LocalPosition;
        _host.Step(10);

        Assert.Equal(stopped, a.Transform.LocalPosition);
        Assert.True(stopped.X < 5);
        Assert.Equal(new Vector3(5, 0, 0), b.Transform.LocalPosition);
    }

    [Fact]
    public void From_fixes_the_start_value_at_once()
    {
        float value = 0.4f;
        Tweener<float> fade = Tweening.To(() => value, v => value = v, 1, 1f).From(0);
        // No step has run, so From itself must have written the 0 over the 0.4. The end value
        // stays 1.
        Assert.Equal(0, value);
        Assert.Equal(1, fade.EndValue);
    }
}
