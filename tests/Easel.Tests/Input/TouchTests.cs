/*
 * Feeds pointer events to the backend, runs one frame and compares the engine's touch list as
 * text. Touch state carries over between calls, so the order of the Frame calls matters.
 */
using System.Numerics;
using Easel.Input;
using Easel.Testing;

namespace Easel.Tests.Input;

public sealed class TouchTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each touch is written as id, phase and X, with "!" when it began in this frame.
    /// </summary>
    private string Frame(params InputEvent[] events)
    {
        foreach (InputEvent e in events)
            _host.Backend.Enqueue(e);
        _host.Step();
        return string.Join(", ", _host.Engine.Input.Touches.Select(t => $"{t.PointerId} {t.Phase}{(t.BeganThisFrame ? "!" : "")} {t.Position.X}"));
    }

    private static PointerEvent Finger(int id, PointerPhase phase, float x) => new(phase, id, new Vector2(x, 0));

    [Fact]
    public void Fingers_have_a_phase_each_frame_and_the_mouse_is_no_finger()
    {
        Assert.Equal("1 Began! 10", Frame(Finger(1, PointerPhase.Down, 10), new PointerEvent(PointerPhase.Down, 0, Vector2.Zero)));
        // Finger 2 lands at 40 and moves to 50 within one frame: it stays Began but reports the
        // latest position.
        Assert.Equal("1 Stationary 10, 2 Began! 50", Frame(Finger(2, PointerPhase.Down, 40), Finger(2, PointerPhase.Move, 50)));
        Assert.Equal("1 Moved 15, 2 Stationary 50", Frame(Finger(1, PointerPhase.Move, 15)));
        Assert.Equal("1 Ended 16, 2 Canceled 50", Frame(Finger(1, PointerPhase.Up, 16), Finger(2, PointerPhase.Cancel, 50)));
        Assert.Equal("", Frame());
        // A tap that fits in one frame is not lost: it shows as Ended, still marked as begun, with
        // its start position kept at 5.
        Assert.Equal("3 Ended! 7", Frame(Finger(3, PointerPhase.Down, 5), Finger(3, PointerPhase.Up, 7)));
        Assert.Equal(new Vector2(5, 0), _host.Engine.Input.Touches[0].StartPosition);
    }
}
