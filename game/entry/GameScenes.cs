using Easel.Scenes;

namespace RiduruvOzazeziz;

/// <summary>The scenes of the game, built in code.</summary>
public static class GameScenes
{
    public const string Main = "VodoRudeMain";

    /// <summary>Registers the game's scenes with the engine.</summary>
    public static void Register(SceneManager scenes) =>
        scenes.Register(Main, _ => new SceneObject(Main).AddComponent<VodoRudeMain>());
}
