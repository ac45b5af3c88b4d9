/*
 * Drives a ScrollRect with queued pointer and wheel events and checks how far its content moves,
 * how it stops and what it reports. The content is pinned by its top edge, so its anchored y is 0
 * at the top of the list and 1000 - 400 = 600 at the bottom. The normalised position runs the
 * other way, from 1 at the top to 0 at the bottom. Drag plays a whole gesture one frame at a time,
 * and _told collects the reported positions.
 */
using System.Numerics;
using Easel.Input;
using Easel.Testing;
using Easel.UI;

namespace Easel.Tests.UI;

/// <summary>A 300 x 400 viewport in the middle of a 400 x 400 screen over a list 1000 units tall, with a stepped clock.</summary>
public sealed class ScrollRectTests : IDisposable
{
    private readonly TestHost _host = UiBuilder.Host(400, 400);
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly List<Vector2> _told = [];

    public ScrollRectTests()
    {
        Canvas canvas = UiBuilder.Canvas();
        Image viewport = UiBuilder.Add<Image>(canvas, "viewport", size: new Vector2(300, 400));
        viewport.AddComponent<RectMask>();
        _scroll = viewport.AddComponent<ScrollRect>();
        _scroll.Horizontal = false;
        _content = UiBuilder.Add<RectTransform>(viewport, "content", size: new Vector2(300, 1000));
        // With anchors and pivot at the top centre, the anchored y directly measures how far the
        // list has scrolled up.
        _content.AnchorMin = _content.AnchorMax = _content.Pivot = new Vector2(0.5f, 1f);
        _content.AnchoredPosition = Vector2.Zero;
        _scroll.Content = _content;
        _host.Step();
        // The listener is added after the first frame, so _told holds only changes made by the
        // tests.
        _scroll.OnValueChanged.AddListener(_told.Add);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Drags from the centre by <paramref name="dy"/> in steps of 10 units a frame, then lets go.</summary>
    private void Drag(float dy) => Drag(new Vector2(0, dy));

    private void Drag(Vector2 by)
    {
        // The centre of the screen lies over the viewport, so the gesture starts on the list.
        var at = new Vector2(200, 200);
        _host.Backend.Enqueue(new PointerEvent(PointerPhase.Down, 1, at));
        _host.Step();
        // Rounding up keeps each move at 10 units or less: (10, 100) is about 100.5 long and takes
        // 11 steps. A zero drag takes no steps, so nothing is divided by zero below.
        int steps = (int)MathF.Ceiling(by.Length() / 10);
        for (int i = 1; i <= steps; i++)
        {
            _host.Backend.Enqueue(new PointerEvent(PointerPhase.Move, 1, at + by * i / steps));
            _host.Step();
        }
        // The release is at the same point as the last move, so it adds no travel.
        _host.Backend.Enqueue(new PointerEvent(PointerPhase.Up, 1, at + by));
        _host.Step();
    }

    [Fact]
    public void A_clamped_list_stops_at_its_ends_for_drags_and_the_wheel()
    {
        _scroll.MovementType = MovementType.Clamped;
        _scroll.Inertia = false;
        // The content is already at the top, so a clamped list must not move at all.
        Drag(-150); // pulling down at the top
        Assert.Equal(0f, _content.AnchoredPosition.Y);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition);

        Drag(200);
        Assert.InRange(_content.AnchoredPosition.Y, 180f, 200f); // the first 10 units only pass the drag threshold
        _host.Backend.Enqueue(new WheelEvent(new Vector2(0, -0.1f), new Vector2(200, 200)));
        _host.Step();
        float afterNotch = _content.AnchoredPosition.Y;
        for (int i = 0; i < 30; i++)
            _host.Backend.Enqueue(new WheelEvent(new Vector2(0, -0.1f), new Vector2(200, 200)));
        // Thirty notches of 40 units ask for 1200, far more than what is left, so the list must
        // stop at exactly 600.
        _host.Step(2);
        Assert.Equal(600f, _content.AnchoredPosition.Y);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition);
        Assert.InRange(afterNotch - 40f, 180f, 200f); // one notch is 0.1 of scroll: 40 units
        Assert.Equal(0f, _told[^1].Y);
    }

    [Fact]
    public void An_elastic_list_pulled_past_its_end_springs_back()
    {
        // MovementType is left at its default here, which has to let the content go past its end.
        Drag(-200);
        float pulled = _content.AnchoredPosition.Y;
        Assert.InRange(pulled, -100f, -1f); // it gives, but less than the pointer moved
        _host.Step(60);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 1);
        // The velocity must come to exactly zero, since a small remainder would keep the list
        // moving.
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Fact]
    public void A_flung_list_glides_on_slows_down_and_stops_inside_its_range()
    {
        _scroll.MovementType = MovementType.Clamped;
        // Inertia is left at its default, so the release must leave some speed behind.
        Drag(150);
        float released = _content.AnchoredPosition.Y;
        float speed = _scroll.Velocity.Y;
        Assert.True(speed > 0, $"speed {speed}");

        _host.Step(10);
        float gliding = _content.AnchoredPosition.Y;
        Assert.True(gliding > released, $"{gliding} after {released}");
        Assert.True(_scroll.Velocity.Y < speed);

        // Long enough for the glide to die out. The list must not move back, so the earlier
        // position is the lower bound of the range below.
        _host.Step(600);
        Assert.Equal(0f, _scroll.Velocity.Y);
        Assert.InRange(_content.AnchoredPosition.Y, gliding, 600f);
        int told = _told.Count;
        _host.Step(5);
        Assert.Equal(told, _told.Count); // no change, no event
    }

    [Fact]
    public void Normalised_positions_move_the_content_and_are_told_once_a_frame()
    {
        _scroll.VerticalNormalizedPosition = 0.5f;
        // The setter moves the content at once, before any frame has run: (1 - 0.5) * 600 = 300.
        Assert.Equal(300f, _content.AnchoredPosition.Y, 2);
        _scroll.NormalizedPosition = new Vector2(0, 0.25f);
        _host.Step();
        Assert.Equal(450f, _content.AnchoredPosition.Y, 2);
        // Two assignments fell in one frame, and only the last is reported: 0.25, with the content
        // at 0.75 * 600 = 450.
        Assert.Equal(0.25f, Assert.Single(_told).Y, 3);
    }

    [Fact]
    public void A_sideways_strip_inside_the_list_hands_it_drags_and_wheel_turns_that_run_up_or_down()
    {
        _scroll.MovementType = MovementType.Unrestricted;
        _scroll.Inertia = false;
        // The strip's centre is placed 200 below the top of the content, which is the middle of
        // the screen while the list is at 0. Drag therefore starts on the strip and not on the
        // outer list.
        Image strip = UiBuilder.Add<Image>(_content, "strip", size: new Vector2(300, 120));
        ((RectTransform)strip.Transform).AnchorMin = ((RectTransform)strip.Transform).AnchorMax = new Vector2(0.5f, 1f);
        ((RectTransform)strip.Transform).AnchoredPosition = new Vector2(0, -200);
        var sideways = strip.AddComponent<ScrollRect>();
        sideways.Vertical = false;
        sideways.MovementType = MovementType.Unrestricted;
        sideways.Inertia = false;
        RectTransform cells = UiBuilder.Add<RectTransform>(strip, "cells", size: new Vector2(900, 120));
        sideways.Content = cells;
        _host.Step();

        // A level drag stays with the inner strip, less the part used up by the drag threshold.
        Drag(new Vector2(-100, 0));
        Assert.InRange(cells.AnchoredPosition.X, -100f, -80f);
        Assert.Equal(0f, _content.AnchoredPosition.Y);

        // Mostly upward, so the whole gesture belongs to the outer list, and even its 10 units
        // sideways must not shift the cells.
        Drag(new Vector2(10, 100));
        Assert.InRange(_content.AnchoredPosition.Y, 80f, 100f);
        Assert.InRange(cells.AnchoredPosition.X, -100f, -80f);

        float before = _content.AnchoredPosition.Y;
        // The strip has moved up with the content, so the wheel is aimed that much higher to stay
        // over it.
        _host.Backend.Enqueue(new WheelEvent(new Vector2(0, -0.1f), new Vector2(200, 200 + before)));
        _host.Step();
        Assert.Equal(before + 40f, _content.AnchoredPosition.Y, 1);
        Assert.InRange(cells.AnchoredPosition.X, -100f, -80f);
    }
}
