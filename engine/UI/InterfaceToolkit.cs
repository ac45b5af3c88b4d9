using Easel.Templates;
using Easel.UI.Drawing;
using Easel.UI.Events;

namespace Easel.UI;

/// <summary>
/// Adds the interface's frame systems to an engine (pointer events, layout and drawing of canvases) and makes
/// the interface types known to the program's templates.
/// </summary>
public static class InterfaceToolkit
{
    public static void Install(Engine engine)
    {
        UiTemplateTypes.Register(TemplateTypeRegistry.Shared);
        if (engine.GetSystem<CanvasRenderer>() is not null)
            return;
        var renderer = new CanvasRenderer();
        engine.AddSystem(new EventSystem());
        engine.AddSystem(new CanvasLayout());
        engine.AddSystem(renderer);
    }
}
