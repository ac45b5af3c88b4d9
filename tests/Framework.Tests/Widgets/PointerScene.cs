using System.Numerics;
using Easel.Input;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;

namespace GameFramework.Tests.Widgets;

/// <summary>A headless engine on a stepped clock with a 400x400 canvas whose middle holds a 100x100 image (150..250 both ways).</summary>
public sealed class PointerScene : IDisposable
{
    public static readonly Vector2 Middle = new(200, 200);

    public PointerScene()
    {
        GameFrameEntry.ResetForTests();
        InterfaceToolkit.Install(Host.Engine);
        Canvas = new SceneObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<Easel.UI.Events.GraphicRaycaster>();
        Target = new SceneObject("Target", Canvas);
        Target.AddComponent<RectTransform>().SizeDelta = new Vector2(100);
        Target.AddComponent<Image>();
        Host.Step();
    }

    public TestHost Host { get; } = new(400, 400);

    public SceneObject Canvas { get; }

    public SceneObject Target { get; }

    /// <summary>Queues the events for the next frame and runs it.</summary>
    public void Frame(params InputEvent[] events)
    {
        foreach (InputEvent e in events)
            Host.Backend.Enqueue(e);
        Host.Step();
    }

    /// <summary>Runs frames for about this many seconds of game time.</summary>
    public void Wait(double seconds)
    {
        for (double waited = 0; waited < seconds; waited += 1 / 60.0)
            Host.Step();
    }

    public static PointerEvent Pointer(PointerPhase phase, Vector2 at, int pointer = 0) => new(phase, pointer, at);

    public void Tap(int pointer = 0)
    {
        Frame(Pointer(PointerPhase.Down, Middle, pointer));
        Frame(Pointer(PointerPhase.Up, Middle, pointer));
    }

    public void Dispose()
    {
        GameFrameEntry.ResetForTests();
        Host.Dispose();
    }
}
