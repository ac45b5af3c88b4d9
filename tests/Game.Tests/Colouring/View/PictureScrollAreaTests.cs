/*
 * Drives a PictureScrollArea with queued pointer events and fixed frame steps, then checks its
 * state, zoom, content position and the events it raises. The scene is built by a field
 * initialiser, so its set-up frames have already run when the constructor subscribes, and the two
 * event lists start with what the test itself causes. Input reaches the area only when the host
 * steps a frame, so the split between queueing and stepping decides which events share a frame.
 * The revert button is observed through the static MsgDispatcher, which makes Dispose part of each
 * test.
 */
using System.Numerics;
using Easel.Input;
using GameFramework;
using static RiduruvOzazeziz.Tests.Colouring.View.ViewPictures;

namespace RiduruvOzazeziz.Tests.Colouring.View;

/// <summary>Taps, presses, pans, pinches, the wheel and zoom animations of the pan-and-zoom area (press time 0.3 s, revert zoom 1.5).</summary>
public sealed class PictureScrollAreaTests : IDisposable
{
    /// <summary>
    /// Pointer ids. The pinch tests use distinct ones because the area tracks each contact by its
    /// id.
    /// </summary>
    private const int Mouse = 0, FingerA = 1, FingerB = 2, FingerC = 3;

    private readonly ViewScene _scene = new(Picture(Grid(8, 12, 80, new int[96]))); // 640 × 960: fills the 720 × 1280 viewport's width at zoom 1
    private readonly List<string> _events = [];
    /// <summary>
    /// The bool carried by each "PlayRevertScale" message, in order: the first entry is the
    /// earliest offer or withdrawal and [^1] the latest.
    /// </summary>
    private readonly List<bool> _revert = [];

    public PictureScrollAreaTests()
    {
        PictureScrollArea scroll = _scene.Scroll;
        scroll.OnClick += p => _events.Add("click");
        scroll.OnPress += p => _events.Add("press");
        scroll.OnZoom += z => _events.Add("zoom");
        // The dispatcher is static and outlives this instance, so Dispose must remove the same
        // handler, or later tests would still feed this list.
        MsgDispatcher.AddEventListener("PlayRevertScale", Revert);
    }

    public void Dispose()
    {
        MsgDispatcher.RemoveEventListener("PlayRevertScale", Revert);
        _scene.Dispose();
    }

    private void Revert(object?[]? args) => _revert.Add((bool)args![0]!);

    private PictureScrollArea Scroll => _scene.Scroll;

    private static readonly Vector2 Middle = new(270, 480);

    /// <summary>
    /// Queues one pointer event and runs frames so that the area handles it. Calling _scene.Touch
    /// directly leaves the event waiting, which lets several land in one frame.
    /// </summary>
    private void Touch(PointerPhase phase, int id, Vector2 at, int frames = 1)
    {
        _scene.Touch(phase, id, at);
        _scene.Host.Step(frames);
    }

    [Fact]
    public void A_release_just_before_the_press_time_is_one_click_and_holding_to_it_is_a_press_then_nothing()
    {
        Touch(PointerPhase.Down, Mouse, Middle);
        // 0.25 s stays under the 0.3 s press time, while the 0.31 s below passes it with the
        // pointer still down.
        _scene.Player.WaitSeconds(0.25f);
        Touch(PointerPhase.Up, Mouse, Middle);
        Assert.Equal(["click"], _events);

        _events.Clear();
        Touch(PointerPhase.Down, Mouse, Middle);
        _scene.Player.WaitSeconds(0.31f);
        Assert.Equal(["press"], _events);
        Touch(PointerPhase.Up, Mouse, Middle);
        Assert.Equal(["press"], _events);
        Assert.Equal(PictureScrollArea.State.None, Scroll.state);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_is_a_tap()
    {
        // Both events are queued before the single step, so the area sees down and up without a
        // frame between them.
        _scene.Touch(PointerPhase.Down, Mouse, Middle);
        _scene.Touch(PointerPhase.Up, Mouse, Middle);
        _scene.Host.Step();
        Assert.Equal(["click"], _events);
    }

    [Fact]
    public void A_second_finger_pinches_a_third_is_not_tracked_and_lifting_one_pans_with_the_other()
    {
        Touch(PointerPhase.Down, FingerA, Middle - new Vector2(50, 0));
        Touch(PointerPhase.Down, FingerB, Middle + new Vector2(50, 0));
        Assert.Equal(PictureScrollArea.State.Pinch, Scroll.state);
        Touch(PointerPhase.Down, FingerC, Middle + new Vector2(0, 100));
        Assert.Equal([FingerA, FingerB], Scroll.pointers.Select(p => p.id));

        for (int step = 1; step <= 5; step++)
        {
            // Queued without a step, so both fingers' moves arrive in one frame. The distance
            // grows from 100 to 300 pixels over the five steps, a ratio of 3.
            _scene.Touch(PointerPhase.Move, FingerA, Middle - new Vector2(50 + 20 * step, 0));
            Touch(PointerPhase.Move, FingerB, Middle + new Vector2(50 + 20 * step, 0));
        }
        Assert.True(Scroll.CurrentZoom > 1.5f);
        Assert.Contains("zoom", _events);

        // Lifted where it last moved to, so the release adds no pinch movement of its own.
        Touch(PointerPhase.Up, FingerB, Middle + new Vector2(150, 0));
        Assert.Equal(PictureScrollArea.State.Move, Scroll.state);
        Vector2 before = Scroll.Content.AnchoredPosition;
        // FingerA was left at 150 pixels left of the middle, so this is a purely vertical move of
        // 30 pixels. The zoom gained above gives the content room to pan.
        Touch(PointerPhase.Move, FingerA, Middle - new Vector2(150, 30));
        Assert.NotEqual(before, Scroll.Content.AnchoredPosition);
        Assert.DoesNotContain("click", _events);
    }

    [Fact]
    public void Cancelling_every_pointer_during_a_pinch_leaves_none()
    {
        Touch(PointerPhase.Down, FingerA, Middle);
        Touch(PointerPhase.Down, FingerB, Middle + new Vector2(80, 0));
        Scroll.CancelAllPointers();
        Assert.Empty(Scroll.pointers);
        Assert.Equal(PictureScrollArea.State.None, Scroll.state);
    }

    [Fact]
    public void Pinching_stops_at_the_limits_and_offers_the_revert_button_only_past_its_zoom()
    {
        Touch(PointerPhase.Down, FingerA, Middle - new Vector2(10, 0));
        Touch(PointerPhase.Down, FingerB, Middle + new Vector2(10, 0));
        // The fingers start 20 pixels apart and end 920 apart, a ratio of 46, so the zoom has to
        // be stopped by its limit.
        for (int step = 1; step <= 30; step++)
            Touch(PointerPhase.Move, FingerB, Middle + new Vector2(10 + 30 * step, 0));
        Assert.Equal(Scroll.MaxZoom, Scroll.CurrentZoom);
        Assert.True(_revert[^1]);
        Assert.False(_revert[0]); // the drag threshold's first step: still below 1.5

        // Closes the fingers again. From step 31 on Math.Max holds FingerB at -5, which is 5
        // pixels from FingerA at -10, so the fingers do not cross and the distance does not start
        // growing again.
        for (int step = 1; step <= 40; step++)
            Touch(PointerPhase.Move, FingerB, Middle + new Vector2(Math.Max(-5, 910 - 30 * step), 0));
        Assert.Equal(Scroll.MinZoom, Scroll.CurrentZoom);
        Assert.False(_revert[^1]);
    }

    [Fact]
    public void ZoomTo_offers_the_revert_button_from_its_zoom_on_and_runs_half_a_second_raising_a_zoom_every_frame()
    {
        // The target equals the revert zoom exactly, and the message is expected before any frame
        // runs: the offer depends on the target, with equality included.
        Scroll.ZoomTo(0, 0, ViewScene.RevertZoom);
        Assert.Equal([true], _revert);
        // One frame more than the 30 that half a second takes, so the count also shows that no
        // zoom is raised once the animation is over.
        _scene.Host.Step(31);
        Assert.Equal(30, _events.Count(e => e == "zoom"));
        Assert.False(Scroll.isAnimating);

        _events.Clear();
        Scroll.ZoomTo(Scroll.Content.AnchoredPosition.X, Scroll.Content.AnchoredPosition.Y, Scroll.CurrentZoom); // where it is
        _scene.Host.Step(31);
        Assert.Equal(30, _events.Count(e => e == "zoom"));
    }

    [Fact]
    public void During_a_zoom_animation_pointers_are_ignored_but_a_lifted_one_is_let_go()
    {
        // This pointer is tracked before the animation starts. Its release must still remove it,
        // or it would stay in the list, but without counting as a click.
        Touch(PointerPhase.Down, Mouse, Middle);
        Scroll.ZoomTo(0, 0, 2f);
        Touch(PointerPhase.Up, Mouse, Middle);
        Touch(PointerPhase.Down, FingerA, Middle);
        Assert.Empty(Scroll.pointers);
        Assert.Equal(PictureScrollArea.State.None, Scroll.state);
        Assert.DoesNotContain("click", _events);

        // Outlasts what is left of the animation. FingerA is still down here, and the tap must
        // work regardless.
        _scene.Host.Step(30);
        _scene.Player.TapAt(Middle); // the view is not locked afterwards
        Assert.Contains("click", _events);
    }

    [Fact]
    public void Panning_never_uncovers_the_viewport()
    {
        _scene.Player.Drag(Middle, Middle + new Vector2(400, 0));
        Assert.Equal(Vector2.Zero, Scroll.Content.AnchoredPosition); // at zoom 1 the content is exactly the viewport

        Scroll.CurrentZoom = 2f;
        // At zoom 2 the content is twice the 540-pixel window and hangs 270 pixels over each side,
        // so the long drag must stop with its left edge at 0.
        _scene.Player.Drag(Middle, Middle + new Vector2(2000, 0));
        (Vector2 min, _) = ViewScene.ScreenBox(Scroll.Content);
        Assert.Equal(0f, min.X, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Each_wheel_notch_zooms_by_a_fixed_factor_about_the_cursor(int notches)
    {
        // Away from the middle, so that zooming about the viewport's centre would shift the
        // picture point under the cursor and fail the distance check.
        Vector2 cursor = Middle + new Vector2(60, 90);
        Vector2 under = _scene.PictureOf(cursor);
        _scene.Player.Wheel(cursor, notches);
        Assert.Equal(MathF.Pow(PictureScrollArea.WheelNotchZoom, notches), Scroll.CurrentZoom, 4);
        Assert.InRange(Vector2.Distance(cursor, _scene.ScreenOf(under)), 0f, 0.01f);
        Assert.Contains("zoom", _events);
        Assert.Equal(Scroll.CurrentZoom > ViewScene.RevertZoom, _revert[^1]);

        _scene.Player.Wheel(cursor, -10);
        Assert.Equal(Scroll.MinZoom, Scroll.CurrentZoom);
        Assert.InRange(Scroll.Content.AnchoredPosition.Length(), 0f, 1e-3f); // kept inside: back to the middle
    }
}
