using Easel.Scenes;
using Easel.Templates;
using GameFramework;
using RiduruvOzazeziz.Procedure;

namespace RiduruvOzazeziz;

/// <summary>The scenes of the game, built in code.</summary>
public static class GameScenes
{
    public const string Main = "VodoRudeMain";

    public const string Loader = GameFrameEntry.LoaderSceneName;

    /// <summary>Registers the game's scenes with the engine; the game scene uses the interface theme given.</summary>
    public static void Register(SceneManager scenes, SkinType skin = SkinType.DefaultSkin)
    {
        GameTemplateTypes.Register(TemplateTypeRegistry.Shared);
        UIModule.WindowAssembly = typeof(GameScenes).Assembly;
        scenes.Register(Main, _ => BuildMain(skin));
        scenes.Register(Loader, _ => new SceneObject(Loader).AddComponent<GameFrameworkLoad>());
        // The colouring screen builds the play area in it when it opens a picture.
        scenes.Register(ProcedureStarGame.PlaySceneName, _ => { });
    }

    private static void BuildMain(SkinType skin)
    {
        var main = new SceneObject(Main);
        main.AddComponent<SkinSelector>().skinType = skin;
        main.AddComponent<VodoRudeMain>();
        BuildInterfaceCanvas();
    }

    /// <summary>
    /// The interface canvas of the window module, scaled by the canvas adaptation, answering the requests for
    /// sprite atlases that templates name.
    /// </summary>
    public static SceneObject BuildInterfaceCanvas()
    {
        SceneObject canvas = UICanvas.Create();
        canvas.AddComponent<CanvasAdaptive>();
        canvas.AddComponent<AtlasLoader>();
        return canvas;
    }
}
