/*
 * Checks what the bridge does with keys and taps in a frame. The tests queue input on the
 * fixture's backend, step the engine to deliver it, then read the outcome from the recorded host
 * calls and from the two dispatcher events that the constructor collects in _events. The bridge
 * must be started before the input, since one that has not started handles none. The clock moves
 * under the tests' control, so the pace of taps is exact.
 */
using System.Numerics;
using Easel.Input;
using Easel.Scenes;
using Easel.UI;
using Easel.UI.Events;
using VantSDK;

namespace GameFramework.Tests.Sdk;

/// <summary>The bridge's per-frame work: the back key, the restart key and the debug gesture, on the stepped clock.</summary>
public sealed class BridgeFrameTests : IDisposable
{
    /// <summary>
    /// The time one Step is taken to add to the clock; TapAt subtracts it so that the gap between
    /// two taps comes out as asked.
    /// </summary>
    private const double FramePacing = 1.0 / 60;

    /// <summary>
    /// Not readonly, because the band test swaps in a fixture with another screen size.
    /// </summary>
    private BridgeFixture _bridge = new();
    private readonly List<string> _events = [];

    public BridgeFrameTests()
    {
        // The listeners go in before any bridge starts, so _events also catches what a start
        // itself might send.
        MsgDispatcher.AddEventListener(GlobalEventType.AndroidBackKey, _ => _events.Add(GlobalEventType.AndroidBackKey));
        MsgDispatcher.AddEventListener(GlobalEventType.ReadyExitGame, _ => _events.Add(GlobalEventType.ReadyExitGame));
    }

    public void Dispose()
    {
        // The dispatcher is static and outlives the fixture, so listeners left behind would still
        // be attached when the next test runs.
        MsgDispatcher.ClearEvent();
        _bridge.Dispose();
    }

    private void Press(Key key)
    {
        // Press and release are queued together, so a single step sees the whole keystroke.
        _bridge.Engine.Backend.Enqueue(new KeyEvent(key, true, false));
        _bridge.Engine.Backend.Enqueue(new KeyEvent(key, false, false));
        _bridge.Engine.Step();
    }

    /// <summary>A tap at screen height y (from the bottom), <paramref name="gap"/> seconds after the last frame began.</summary>
    private void TapAt(float y, double gap = 0.1)
    {
        // With the default gap of 0.1 the clock is moved about 0.083 by hand and the step adds the
        // remaining 0.017.
        _bridge.Engine.Clock.Advance(gap - FramePacing);
        _bridge.Engine.Backend.Enqueue(new PointerEvent(PointerPhase.Down, 0, new Vector2(200, y)));
        _bridge.Engine.Backend.Enqueue(new PointerEvent(PointerPhase.Up, 0, new Vector2(200, y)));
        _bridge.Engine.Step();
    }

    private int Toggles => _bridge.Host.Calls.Count(c => c.Method == "setAppDebugStatic");

    [Fact]
    public void Escape_announces_the_back_key_and_asks_the_host_for_its_exit_dialog_in_the_same_frame()
    {
        _bridge.Start();
        Press(Key.Escape);

        Assert.Equal([GlobalEventType.AndroidBackKey], _events);
        Assert.Equal(["showExitDialog"], _bridge.HostMethods.Where(m => m == "showExitDialog"));
    }

    [Fact]
    public void Without_a_host_escape_leaves_only_the_event_and_the_call_line()
    {
        // Set before the start, so the empty call list at the end covers the start's own calls
        // too.
        AppSetting.IsIgnoreSDK = true;
        _bridge.Start();
        Press(Key.Escape);

        Assert.Equal([GlobalEventType.AndroidBackKey], _events);
        Assert.Equal(1, _bridge.Count("调用代理层showExitDialog:"));
        Assert.Empty(_bridge.Host.Calls);
    }

    [Fact]
    public void A_window_that_takes_the_back_key_keeps_it_from_the_exit_dialog_and_the_latest_window_is_asked_first()
    {
        _bridge.Start();
        var asked = new List<string>();
        using IDisposable home = BackKeyHandlers.Register(() => { asked.Add("home"); return false; });
        // The popup registered last, so it is asked first and takes the first Escape. Its
        // registration then ends, the second Escape reaches home, which declines, and so the event
        // and the dialog come once.
        using (BackKeyHandlers.Register(() => { asked.Add("popup"); return true; }))
            Press(Key.Escape);
        Press(Key.Escape);

        Assert.Equal(["popup", "home"], asked);
        Assert.Single(_events);
        Assert.Single(_bridge.HostMethods, m => m == "showExitDialog");
    }

    [Fact]
    public void Before_the_bridge_has_started_no_key_or_tap_is_handled()
    {
        // Reading Instance makes the bridge without starting it; that takes InitSDK.
        _ = VantSDKManager.Instance;
        _bridge.Host.Answers["isDebugVersion"] = true;
        Press(Key.Escape);
        for (int i = 0; i < 6; i++)
            TapAt(50);

        Assert.Empty(_events);
        Assert.Empty(_bridge.Host.Calls);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void B_restarts_a_debug_build_unless_a_text_field_takes_the_keyboard(bool debugBuild, bool typing, bool restarts)
    {
        _bridge.Engine.Engine.Scenes.Register(GameFrameEntry.LoaderSceneName, _ => { });
        _bridge.Host.Answers["isDebugVersion"] = debugBuild;
        _bridge.Start();
        var field = new SceneObject("field").AddComponent<InputField>();
        if (typing)
            field.OnPointerClick(new PointerEventData(0));

        Press(Key.B);
        // Where no restart is due the condition stays false, so the run reaches its limit of 120
        // before the empty list is checked.
        _bridge.Engine.RunUntil(() => _events.Count > 0, 120); // the restart fades the screen out first

        Assert.Equal(restarts ? [GlobalEventType.ReadyExitGame] : [], _events);
        field.DeactivateInputField();
    }

    /// <summary>
    /// On a screen 1920 high the lower band ends at 100 and the upper one begins at 1920 - 100 =
    /// 1820, both edges included; 101 and 1819.5 lie just outside.
    /// </summary>
    public static TheoryData<float, bool> BandTaps => new()
    {
        { 100f, true },
        { 50f, true },
        { 101f, false },
        { 1820f, true },
        { 1900f, true },
        { 1819.5f, false },
    };

    [Theory]
    [MemberData(nameof(BandTaps))]
    public void Six_quick_taps_in_a_band_flip_the_host_debug_mode(float y, bool flips)
    {
        // The constructor's fixture has the default 540 by 960 screen, so it is put away before
        // the larger one installs its own engine and host.
        _bridge.Dispose();
        _bridge = new BridgeFixture(1080, 1920);
        _bridge.Start();

        for (int i = 0; i < 6; i++)
            TapAt(y);

        Assert.Equal(flips ? 1 : 0, Toggles);
        if (flips)
            Assert.Equal(1, _bridge.Host.Calls.Single(c => c.Method == "setAppDebugStatic").Args[0]);
    }

    [Fact]
    public void A_tap_at_the_bottom_edge_is_no_tap()
    {
        _bridge.Start();
        for (int i = 0; i < 6; i++)
            TapAt(0);

        Assert.Equal(0, Toggles);
        // A zero here shows that the taps were not counted at all, not merely that they fell short
        // of a flip.
        Assert.Equal(0, VantSDKManager.Instance.EffectiveClick);
    }

    [Fact]
    public void A_tap_between_the_bands_starts_the_count_again()
    {
        // The host reports debug mode as on, so the flip must send 0; the band test sets no answer
        // and expects 1.
        _bridge.Host.Answers["getAppDebugStatic"] = 1;
        _bridge.Start();
        // All twelve taps span 11 x 0.05 = 0.55 seconds, so none of them is lost for being too
        // slow.
        for (int i = 0; i < 5; i++)
            TapAt(50, 0.05);
        TapAt(500, 0.05);
        Assert.Equal(0, Toggles);
        for (int i = 0; i < 6; i++)
            TapAt(50, 0.05);

        Assert.Equal(1, Toggles);
        Assert.Equal(0, _bridge.Host.Calls.Single(c => c.Method == "setAppDebugStatic").Args[0]);
    }

    [Fact]
    public void Six_taps_spread_over_more_than_a_second_do_not_flip()
    {
        _bridge.Start();
        // Five gaps of 0.24 put 1.2 seconds between the first tap and the sixth, just past the
        // limit of one second.
        for (int i = 0; i < 6; i++)
            TapAt(50, 0.24);

        Assert.Equal(0, Toggles);
    }

    [Fact]
    public void While_the_game_is_paused_the_taps_may_come_at_any_pace()
    {
        _bridge.Start();
        // At scale zero game time stands still, so the 10 real seconds between first and last tap
        // do not count against the limit.
        Easel.Time.TimeScale = 0;
        for (int i = 0; i < 6; i++)
            TapAt(50, 2.0);

        Assert.Equal(1, Toggles);
    }
}
