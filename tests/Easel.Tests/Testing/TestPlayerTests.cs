/*
 * Checks that a scripted player's taps, drags, holds, wheel turns and key presses arrive through
 * the engine's own input and events. Each test gets a new 720 x 1280 host, a player bound to it
 * and a canvas. Pads on that canvas write down the pointer events they hear, while a frame system
 * listens for a key. The pointer tests step the host once after building the scene, so that it is
 * laid out before the player looks for anything.
 */
using System.Numerics;
using Easel.Input;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Testing;
using Easel.Tests.UI;
using Easel.UI;
using Easel.UI.Events;

namespace Easel.Tests.Testing;

public sealed class TestPlayerTests : IDisposable
{
    private readonly TestHost _host = UiBuilder.Host(720, 1280);
    private readonly TestPlayer _player;
    private readonly Canvas _canvas = UiBuilder.Canvas();

    public TestPlayerTests() => _player = new TestPlayer(_host);

    public void Dispose() => _host.Dispose();

    private sealed class Pad : Component, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerClick(PointerEventData data) => Heard.Add("click");

        public void OnPointerDown(PointerEventData data) => Heard.Add($"down {Time.TimeSinceStart:0.00}");

        public void OnPointerUp(PointerEventData data) => Heard.Add($"up {Time.TimeSinceStart:0.00}");

        public void OnBeginDrag(PointerEventData data) => Heard.Add("begin");

        public void OnDrag(PointerEventData data) => Heard.Add("drag");

        public void OnEndDrag(PointerEventData data) => Heard.Add($"end at {data.Position.X:0}");

        public void OnScroll(PointerEventData data) => Heard.Add($"scroll {data.ScrollDelta.Y:0.0}");
    }

    /// <summary>
    /// The position counts from the centre of the canvas, so (0, 0) lands at pixel (360, 640). The
    /// 200 x 200 image gives the pad its area on the screen.
    /// </summary>
    private Pad MakePad(string name, Vector2 at)
    {
        Image image = UiBuilder.Add<Image>(_canvas, name, at, new Vector2(200));
        return image.AddComponent<Pad>();
    }

    [Fact]
    public void Taps_drags_holds_and_wheel_turns_reach_the_object_as_real_pointer_events()
    {
        Pad pad = MakePad("pad", new Vector2(0, 0));
        _host.Step();
        Vector2 centre = TestPlayer.CentreOf(pad.SceneObject);
        Assert.Equal(new Vector2(360, 640), centre);

        _player.Tap(pad.SceneObject);
        _player.Drag(centre, centre + new Vector2(80, 0));
        _player.Wheel(centre, 2);
        double start = Time.TimeSinceStart;
        _player.Hold(centre, 0.5f);

        // Consecutive drag steps told once: the drag moved over several frames.
        string[] heard = [.. pad.Heard.Select(h => h.Split(' ')[0] is "down" or "up" ? h.Split(' ')[0] : h)];
        // The drag starts at x = 360 and moves 80, hence "end at 440". It ends without a click,
        // while the tap and the half-second hold both give one.
        Assert.Equal(["down", "up", "click", "down", "begin", "drag", "up", "end at 440", "scroll 0.2", "down", "up", "click"],
            heard.Where((h, i) => i == 0 || h != "drag" || heard[i - 1] != "drag"));
        Assert.True(pad.Heard.Count(h => h == "drag") >= 5);
        Assert.True(Time.TimeSinceStart - start >= 0.5);
    }

    [Fact]
    public void Objects_are_found_as_the_player_sees_them_and_a_covered_or_hidden_one_cannot_be_tapped()
    {
        Pad under = MakePad("under", new Vector2(0, 0));
        // Spans x from 310 to 510 and so hides the middle of "under" at 360, though a strip from
        // 260 to 310 stays free. The tap aims at the centre and is refused.
        Image cover = UiBuilder.Add<Image>(_canvas, "cover", new Vector2(50, 0), new Vector2(200));
        Pad hidden = MakePad("hidden", new Vector2(0, 400));
        hidden.Transform.LocalScale = Vector3.Zero;
        _host.Step();

        Assert.Same(under.SceneObject, _player.Find("Canvas/under"));
        Assert.Null(_player.Find("hidden"));
        var covered = Assert.Throws<TestKitException>(() => _player.Tap(under.SceneObject));
        Assert.Equal("'Canvas/under' cannot be tapped: it is covered by 'Canvas/cover' at (360, 640).", covered.Message);
        Assert.Contains("not shown", Assert.Throws<TestKitException>(() => _player.Tap(hidden.SceneObject)).Message);
        Assert.Contains("Nothing called 'nowhere' is shown", Assert.Throws<TestKitException>(() => _player.Tap("nowhere")).Message);

        // With the cover inactive the same centre is free again, and the bare name finds the
        // object as well as the path did.
        cover.SceneObject.SetActive(false);
        _player.Tap("under");
        Assert.Contains("click", under.Heard);
    }

    [Fact]
    public void Keys_and_waits_run_frames_and_a_wait_in_vain_says_what_it_waited_for()
    {
        bool pressed = false;
        _host.Engine.AddSystem(new KeyWatcher(() => pressed = true));
        _player.PressKey(Key.B);
        Assert.True(pressed);

        double start = Time.TimeSinceStart;
        _player.WaitSeconds(1.5f);
        // The upper bound leaves room for one frame of 1/60 s beyond the 1.5 s asked for.
        Assert.InRange(Time.TimeSinceStart - start, 1.5, 1.52);
        var timeout = Assert.Throws<TestKitException>(() => _player.WaitUntil(() => false, "a miracle", TimeSpan.FromMilliseconds(50)));
        Assert.Contains("a miracle", timeout.Message);
        Assert.Throws<InvalidOperationException>(() => _player.Screenshot("no-pixels.png")); // a headless host draws none
    }

    /// <summary>
    /// Sees the key only while a frame runs, so the flag is set after PressKey only if that call
    /// ran a frame with the key down.
    /// </summary>
    private sealed class KeyWatcher(Action onB) : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Update;

        public void Run(Engine engine)
        {
            if (engine.Input.GetKeyDown(Key.B))
                onB();
        }
    }
}
