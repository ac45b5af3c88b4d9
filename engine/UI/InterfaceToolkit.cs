using Easel.UI.Drawing;
using Easel.UI.Events;

namespace Easel.UI;

/// <summary>Adds the interface's frame systems to an engine: pointer events, layout and drawing of canvases.</summary>
public static class InterfaceToolkit
{
    public static void Install(Engine engine)
    {
        if (engine.GetSystem<CanvasRenderer>() is not null)
            return;
        var renderer = new CanvasRenderer();
        engine.AddSystem(new EventSystem());
        engine.AddSystem(new CanvasLayout());
        engine.AddSystem(renderer);
    }
}
