/*
 * Checks the components that turn pointer notifications into callbacks: the event and drag
 * listeners, the long press triggers, and the query whether a point is over the interface. Tests
 * attach a component to the scene's target, send pointer events through stepped frames or call the
 * handlers directly, and compare the order of entries in _heard with the expected one. Each test
 * gets its own scene and list, since xUnit creates the class anew.
 */
using System.Numerics;
using Easel.Input;
using Easel.UI;
using Easel.UI.Events;
using static GameFramework.Tests.Widgets.PointerScene;

namespace GameFramework.Tests.Widgets;

public sealed class PointerComponentTests : IDisposable
{
    private readonly PointerScene _scene = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void An_event_listener_forwards_each_notification_to_its_slot_and_skips_empty_ones()
    {
        // The target starts without a listener, so Get adds one; asking again through another
        // component of the same object returns that same listener.
        EventListener listener = EventListener.Get(_scene.Target);
        Assert.Same(listener, EventListener.Get(_scene.Target.GetComponent<Image>()!));
        // All slots are still empty here, so the tap must pass without an exception.
        _scene.Tap();
        Assert.Empty(_heard);

        listener.onEnter = _ => _heard.Add("enter");
        listener.onDown = _ => _heard.Add("down");
        listener.onUp = _ => _heard.Add("up");
        listener.onClick = _ => _heard.Add("click");
        listener.onExit = _ => _heard.Add("exit");
        listener.onUpdateSelect = _ => _heard.Add("update-select");
        // Pointer 1 took no part in the tap above, so its press brings its own enter, and its
        // release is followed by an exit.
        _scene.Frame(Pointer(PointerPhase.Down, Middle, 1));
        _scene.Frame(Pointer(PointerPhase.Up, Middle, 1));

        // The update-select slot is filled too, but a plain press and release does not reach it.
        Assert.Equal(["enter", "down", "up", "click", "exit"], _heard);
    }

    [Fact]
    public void A_drag_listener_forwards_a_click_only_when_no_drag_is_under_way()
    {
        DragEventListener drag = DragEventListener.Get(_scene.Target, "first");
        drag.onBeginDrag = _ => _heard.Add("begin");
        drag.onEndDrag = _ => _heard.Add("end");
        drag.onClick = _ => _heard.Add("click");
        // The handlers are called directly with this data, so the order of begin, click and end is
        // exact and no frame is needed.
        var data = new PointerEventData(0);

        drag.OnBeginDrag(data);
        drag.OnPointerClick(data);
        Assert.True(drag.isDragging);
        drag.OnEndDrag(data);
        drag.OnPointerClick(data);

        Assert.Equal(["begin", "end", "click"], _heard);
        Assert.False(drag.isDragging);
        // A second Get reuses the listener but replaces its argument, so "first" gives way to 7.
        Assert.Same(drag, DragEventListener.Get(_scene.Target, 7));
        Assert.Equal(7, drag.arg);
    }

    [Fact]
    public void A_real_drag_over_the_object_ends_with_its_end_and_no_click()
    {
        DragEventListener drag = DragEventListener.Get(_scene.Target, null);
        drag.onBeginDrag = _ => _heard.Add("begin");
        drag.onDrag = _ => _heard.Add("drag");
        drag.onEndDrag = _ => _heard.Add("end");
        drag.onClick = _ => _heard.Add("click");

        _scene.Frame(Pointer(PointerPhase.Down, Middle));
        // Moves to x = 230, still inside the target's 150 to 250. The release therefore happens
        // over the object and would count as a click if there were no drag.
        _scene.Frame(Pointer(PointerPhase.Move, Middle + new Vector2(30, 0)));
        _scene.Frame(Pointer(PointerPhase.Up, Middle + new Vector2(30, 0)));
        // The single click expected at the end comes from this tap, which shows that the finished
        // drag no longer blocks clicks.
        _scene.Tap();

        Assert.Equal(["begin", "drag", "end", "click"], _heard);
    }

    [Fact]
    public void A_long_press_fires_once_after_more_than_its_threshold_however_long_it_lasts()
    {
        LongPressEventTrigger trigger = _scene.Target.AddComponent<LongPressEventTrigger>();
        trigger.onLongPress.AddListener(() => _heard.Add("long"));

        _scene.Frame(Pointer(PointerPhase.Down, Middle, 1));
        // Nothing has fired after about 0.65 seconds and the callback has run by about 0.75, so
        // the threshold lies between the two.
        _scene.Wait(0.65);
        Assert.Empty(_heard);
        _scene.Wait(0.1);
        Assert.Equal(["long"], _heard);
        _scene.Wait(2);
        Assert.Equal(["long"], _heard);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_short_press_released_over_the_object_never_becomes_a_long_press(int pointer)
    {
        LongPressEventTrigger trigger = _scene.Target.AddComponent<LongPressEventTrigger>();
        trigger.onLongPress.AddListener(() => _heard.Add("long"));

        _scene.Tap(pointer);
        // Waits well past the time at which a held press fires, so a timer left running after the
        // release would show up.
        _scene.Wait(1.5);

        Assert.Empty(_heard);
        Assert.False(trigger.isPressing);
    }

    [Fact]
    public void A_press_that_leaves_the_object_is_no_long_press()
    {
        LongPressEventTrigger trigger = _scene.Target.AddComponent<LongPressEventTrigger>();
        trigger.onLongPress.AddListener(() => _heard.Add("long"));

        _scene.Frame(Pointer(PointerPhase.Down, Middle, 1));
        // The pointer stays down but moves outside the target, which alone has to cancel the
        // press.
        _scene.Frame(Pointer(PointerPhase.Move, new Vector2(20, 20), 1));
        _scene.Wait(1);

        Assert.Empty(_heard);
    }

    [Fact]
    public void The_long_press_or_click_trigger_raises_a_click_for_a_tap_and_only_the_long_press_for_a_hold()
    {
        LongPressOrClickEventTrigger trigger = _scene.Target.AddComponent<LongPressOrClickEventTrigger>();
        trigger.onLongPress.AddListener(() => _heard.Add("long"));
        trigger.onClick.AddListener(() => _heard.Add("click"));

        _scene.Tap();
        Assert.Equal(["click"], _heard);

        _scene.Frame(Pointer(PointerPhase.Down, Middle));
        // Long enough for the long press to fire, so the release that follows over the object must
        // not add a second click.
        _scene.Wait(0.8);
        _scene.Frame(Pointer(PointerPhase.Up, Middle));
        Assert.Equal(["click", "long"], _heard);
    }

    [Fact]
    public void Over_the_interface_is_told_for_every_canvas_or_through_one_canvas_only()
    {
        var other = new Easel.Scenes.SceneObject("Other");
        Canvas otherCanvas = other.AddComponent<Canvas>();
        // Sorts this canvas above the first one. Its cover is 40 wide around the centre, so it
        // spans 180 to 220 inside the larger target.
        otherCanvas.SortingOrder = 5;
        other.AddComponent<GraphicRaycaster>();
        var cover = new Easel.Scenes.SceneObject("Cover", other);
        cover.AddComponent<RectTransform>().SizeDelta = new Vector2(40);
        cover.AddComponent<Image>();
        _scene.Frame();
        Canvas first = _scene.Canvas.GetComponent<Canvas>()!;

        Assert.True(ClickIsOverUI.Instance.IsPointerOverUIObject(first, 240, 240));
        // The point (240, 240) is on the target but outside the cover, so the answer depends on
        // which canvas is asked; (200, 200) lies within both.
        Assert.False(ClickIsOverUI.Instance.IsPointerOverUIObject(otherCanvas, 240, 240));
        Assert.True(ClickIsOverUI.Instance.IsPointerOverUIObject(otherCanvas, 200, 200));
        Assert.True(ClickIsOverUI.Instance.IsPointerOverUIObject(240, 240));
    }
}
