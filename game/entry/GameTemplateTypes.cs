using Easel.Templates;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>The game's components that templates may use, beside the framework's and the engine's.</summary>
public static class GameTemplateTypes
{
    public static void Register(TemplateTypeRegistry registry)
    {
        FrameworkTemplateTypes.Register(registry);
        registry
            .RegisterComponent<CanvasAdaptive>()
            .RegisterComponent<ScreenFitCamera>()
            .RegisterComponent<DUVuvo.RedDotItem>()
            .RegisterComponent<DUVuvo.RedDotTest>();
    }
}
