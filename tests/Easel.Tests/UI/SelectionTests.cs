/*
 * Checks which object the EventSystem holds as selected after taps and key presses, and which
 * callbacks that object hears. A SelectionRecorder on each button writes to one shared log, so the
 * order of the callbacks can be compared directly. Taps and keys are queued on the host and take
 * effect when it steps a frame.
 */
using System.Numerics;
using Easel.Input;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using Easel.UI.Events;

namespace Easel.Tests.UI;

/// <summary>Hears what the selected object is told.</summary>
internal sealed class SelectionRecorder : Component, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler, IMoveHandler
{
    public List<string> Log { get; set; } = [];

    public void OnSelect(BaseEventData data) => Log.Add(Name + " select");

    public void OnDeselect(BaseEventData data) => Log.Add(Name + " deselect");

    public void OnUpdateSelected(BaseEventData data) => Log.Add(Name + " update");

    public void OnMove(AxisEventData data) => Log.Add($"{Name} move {data.MoveDir} {data.MoveVector}");
}

public sealed class SelectionTests : IDisposable
{
    private readonly TestHost _host = UiBuilder.Host(400, 400);
    private readonly List<string> _log = [];
    private readonly Button _button;
    private readonly Button _disabled;

    public SelectionTests()
    {
        Canvas canvas = UiBuilder.Canvas();
        // The panel fills the screen, so a tap between the buttons still hits something, though
        // nothing selectable.
        UiBuilder.Add<Image>(canvas, "panel", size: new Vector2(400, 400));
        _button = UiBuilder.Add<Button>(canvas, "button", new Vector2(-100, 0));
        _button.AddComponent<Image>();
        _disabled = UiBuilder.Add<Button>(canvas, "disabled", new Vector2(100, 0));
        _disabled.AddComponent<Image>();
        _disabled.Interactable = false;
        // The cast gives the collection expression a type, which foreach needs. Both recorders get
        // the same list.
        foreach (Button b in (Button[])[_button, _disabled])
            b.AddComponent<SelectionRecorder>().Log = _log;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Takes a screen x at mid-height. The buttons are centred at 100 and 300, so 200 falls between
    /// them.
    /// </summary>
    private void Tap(float x)
    {
        _host.Backend.Enqueue(new PointerEvent(PointerPhase.Down, 0, new Vector2(x, 200)));
        _host.Backend.Enqueue(new PointerEvent(PointerPhase.Up, 0, new Vector2(x, 200)));
        _host.Step();
    }

    [Fact]
    public void A_pressed_control_is_selected_hears_each_frame_and_the_arrow_keys_until_a_press_elsewhere()
    {
        Tap(100);
        Assert.Same(_button.SceneObject, EventSystem.Current!.CurrentSelectedObject);
        // The update arrives in the same frame as the selection, after it.
        Assert.Equal(["button select", "button update"], _log);

        _log.Clear();
        _host.Backend.Enqueue(new KeyEvent(Key.Left, true, false));
        _host.Step();
        Assert.Equal(["button move Left <-1, 0>", "button update"], _log);

        _log.Clear();
        Tap(200);
        Assert.Null(EventSystem.Current.CurrentSelectedObject);
        // There is no update line: the object is deselected before that frame's update would reach
        // it.
        Assert.Equal(["button deselect"], _log);
    }

    [Fact]
    public void A_control_that_is_not_interactable_takes_no_selection()
    {
        Tap(300);

        Assert.Null(EventSystem.Current!.CurrentSelectedObject);
        // The disabled button has a recorder too, so an empty log means it was told nothing.
        Assert.Empty(_log);
    }
}
