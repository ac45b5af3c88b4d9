using Easel.Scenes;
using GameFramework;
using RiduruvOzazeziz.Procedure;

namespace RiduruvOzazeziz;

/// <summary>The scenes of the game, built in code.</summary>
public static class GameScenes
{
    public const string Main = "VodoRudeMain";

    public const string Loader = GameFrameEntry.LoaderSceneName;

    /// <summary>Registers the game's scenes with the engine.</summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Register(Main, _ => new SceneObject(Main).AddComponent<VodoRudeMain>());
        scenes.Register(Loader, _ => new SceneObject(Loader).AddComponent<GameFrameworkLoad>());
        // The colouring screen builds the play area in it when it opens a picture.
        scenes.Register(ProcedureStarGame.PlaySceneName, _ => { });
    }
}
