using System.Globalization;
using System.Numerics;
using Easel.Input;
using Easel.Scenes;
using Easel.Testing;

namespace GameFramework.Tests.Input;

public sealed class InputManagerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _heard = [];

    public InputManagerTests()
    {
        GameFrameEntry.ResetForTests();
        InputManager.AddTouchBeginListener((x, y) => Hear("begin", x, y));
        InputManager.AddTouchMoveListener((x, y) => Hear("move", x, y));
        InputManager.AddTouchHoldListener((x, y) => Hear("hold", x, y));
        InputManager.AddTouchEndListener((x, y) => Hear("end", x, y));
        InputManager.AddClickListener((x, y) => Hear("click", x, y));
        InputManager.AddMulTouchMoveListener((n, touches) => _heard.Add($"multi-move {n} {Ids(touches)}"));
        InputManager.AddMulTouchHoldListener((n, touches) => _heard.Add($"multi-hold {n} {Ids(touches)}"));
        InputManager.AddMulTouchEndListener(() => _heard.Add("multi-end"));
        InputManager.AddScaleListener(s => _heard.Add("scale " + s.ToString("0.###", CultureInfo.InvariantCulture)));
        InputManager.AddKeyDownListener(k => _heard.Add("down " + k));
        InputManager.AddKeyUpListener(k => _heard.Add("up " + k));
        InputManager.AddKeyHoldListener(keys => _heard.Add($"held [{string.Join(", ", keys)}]"));
    }

    public void Dispose()
    {
        GameFrameEntry.Shutdown();
        _host.Dispose();
    }

    private void Hear(string what, float x, float y) => _heard.Add(string.Create(CultureInfo.InvariantCulture, $"{what} {x} {y}"));

    private static string Ids(List<MulTouchData> touches) => string.Join(",", touches.Select(t => t.id));

    /// <summary>Runs one frame with the events.</summary>
    private List<string> Frame(params InputEvent[] events)
    {
        _heard.Clear();
        foreach (InputEvent e in events)
            _host.Backend.Enqueue(e);
        _host.Step();
        return [.. _heard];
    }

    private static PointerEvent Mouse(PointerPhase phase, float x, float y) => new(phase, 0, new Vector2(x, y));

    private static PointerEvent Finger(int id, PointerPhase phase, float x, float y) => new(phase, id, new Vector2(x, y));

    [Fact]
    public void The_first_listener_makes_the_persistent_object_InputManager()
    {
        SceneObject? host = SceneObject.Find(InputManager.ObjectName);

        Assert.NotNull(host);
        Assert.Same(InputManager.Instance, host.GetComponent<InputManager>());
        Assert.Equal("KeptAcrossLoads", host.Scene?.Name);
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.0f, false)]
    public void A_mouse_tap_gives_begin_then_click_before_end_when_it_moved_under_a_pixel(float moved, bool click)
    {
        Assert.Equal(["begin 100 200"], Frame(Mouse(PointerPhase.Down, 100, 200)));

        List<string> heard = Frame(Mouse(PointerPhase.Up, 100 + moved, 200));

        string end = string.Create(CultureInfo.InvariantCulture, $"end {100 + moved} 200");
        Assert.Equal(click ? [end.Replace("end", "click", StringComparison.Ordinal), end] : [end], heard);
    }

    [Fact]
    public void A_mouse_press_and_release_in_one_frame_give_begin_click_and_end()
    {
        Assert.Equal(["begin 10 20", "click 10 20", "end 10 20"], Frame(Mouse(PointerPhase.Down, 10, 20), Mouse(PointerPhase.Up, 10, 20)));
    }

    [Fact]
    public void A_held_button_holds_while_still_and_moves_when_moved_and_the_wheel_scales_by_its_notches()
    {
        Frame(Mouse(PointerPhase.Down, 10, 20));

        Assert.Equal(["hold 10 20"], Frame());
        Assert.Equal(["move 30 20"], Frame(Mouse(PointerPhase.Move, 30, 20)));
        Assert.Equal(["hold 30 20", "scale 0.1"], Frame(new WheelEvent(new Vector2(0, 0.1f), new Vector2(30, 20))));
        Assert.Equal(["end 30 20"], Frame(Mouse(PointerPhase.Up, 30, 20)));
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.0f, false)]
    public void A_finger_tap_gives_end_then_click_and_the_next_frame_without_fingers_ends_the_gesture(float moved, bool click)
    {
        Assert.Equal(["begin 100 200"], Frame(Finger(1, PointerPhase.Down, 100, 200)));
        Assert.Equal(["hold 100 200"], Frame());

        List<string> heard = Frame(Finger(1, PointerPhase.Up, 100 + moved, 200));

        string end = string.Create(CultureInfo.InvariantCulture, $"end {100 + moved} 200");
        Assert.Equal(click ? [end, end.Replace("end", "click", StringComparison.Ordinal)] : [end], heard);
        Assert.Equal(["multi-end"], Frame());
        Assert.Empty(Frame());
    }

    [Fact]
    public void A_finger_down_and_up_in_one_frame_gives_begin_end_and_click()
    {
        Assert.Equal(["begin 5 5", "end 5 5", "click 5 5"], Frame(Finger(1, PointerPhase.Down, 5, 5), Finger(1, PointerPhase.Up, 5, 5)));
    }

    [Fact]
    public void Two_still_fingers_hold_and_a_moving_one_scales_by_the_change_of_their_distance()
    {
        Frame(Finger(1, PointerPhase.Down, 0, 0), Finger(2, PointerPhase.Down, 100, 0));

        Assert.Equal(["multi-hold 2 0,1"], Frame());
        Assert.Equal(["multi-move 2 0,1", "scale 1"], Frame(Finger(2, PointerPhase.Move, 150, 0)));
        Assert.Equal(["multi-move 2 0,1", "scale -0.5"], Frame(Finger(1, PointerPhase.Move, 25, 0)));
        Assert.Empty(Frame(Finger(2, PointerPhase.Up, 125, 0)));
    }

    [Fact]
    public void A_new_pinch_measures_its_first_scale_against_itself_not_the_last_gesture()
    {
        Frame(Finger(1, PointerPhase.Down, 0, 0), Finger(2, PointerPhase.Down, 100, 0));
        Frame();
        // The window lost the focus: the fingers are gone without a last frame of their own.
        Frame(new FocusEvent(false));
        Assert.Equal(["multi-end"], Frame());

        // One finger first, then a second while the first moves: the gesture's first frame is a moving one.
        Frame(Finger(1, PointerPhase.Down, 0, 0));
        Assert.Equal(["multi-move 2 0,1"], Frame(Finger(1, PointerPhase.Move, 10, 0), Finger(2, PointerPhase.Down, 400, 0)));
        Assert.Equal(["multi-move 2 0,1", "scale 1"], Frame(Finger(2, PointerPhase.Move, 450, 0)));
    }

    [Fact]
    public void Keys_report_down_once_up_and_the_held_keys_after_every_key_event()
    {
        List<string> heard = Frame(
            new KeyEvent(Key.A, true, false), new KeyEvent(Key.B, true, false), new KeyEvent(Key.A, true, true), new KeyEvent(Key.A, false, false));

        Assert.Equal(["down A", "held [A]", "down B", "held [A, B]", "held [A, B]", "up A", "held [B]"], heard);
        Assert.Equal(Key.A, InputManager.Instance.curKeyCode);
        Assert.Equal(["up B"], Frame(new FocusEvent(false)));
    }

    [Fact]
    public void The_frameworks_shutdown_empties_every_list()
    {
        GameFrameEntry.Shutdown();

        Assert.Empty(Frame(Mouse(PointerPhase.Down, 1, 1), new KeyEvent(Key.A, true, false), new WheelEvent(new Vector2(0, 0.1f), Vector2.Zero)));
    }
}
