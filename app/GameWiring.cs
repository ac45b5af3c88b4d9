using Easel;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.App.Demos;

namespace RiduruvOzazeziz.App;

/// <summary>
/// How the program puts the game together, shared with tests that run the real game: where its files are, which
/// server and theme it uses, and what an engine needs to run it.
/// </summary>
public static class GameWiring
{
    /// <summary>Points the framework at the data root and the shipped folder, with the settings and the command line's choices, and installs the host stand-in.</summary>
    /// <exception cref="HostLayer.HostProfileException">The host profile cannot be read or has a wrong value.</exception>
    public static void Configure(string dataRoot, GameSettings settings, AppOptions options)
    {
        GameConst.UseSettings(settings);
        GameFramework.WebRequest.WebRequestManager.Configure(settings);
        GameFramework.Download.DownloadManager.Configure(settings);
        AppFolders.Use(dataRoot, options.ShippedPath);
        // A folder that cannot be written is told in the window; the game runs without saving.
        StorageStatus.Probe(dataRoot);
        PatchHelper.UseServer(options.Server ?? settings.Server);
        HostWiring.Install(options, dataRoot, settings);
        PlayOnStart.LevelId = options.Play;
    }

    /// <summary>The interface theme of the run: the command line's, else the settings'.</summary>
    public static SkinType Theme(GameSettings settings, AppOptions options) => (SkinType)(options.Theme ?? settings.Theme);

    /// <summary>Gives the engine the interface and the game's scenes, and the demos beside them (the audio demo playing <paramref name="demoSound"/> at start).</summary>
    public static void Install(Engine engine, SkinType skin, int? demoSound = null)
    {
        engine.ClearColor = new Easel.Rendering.Color(0.96f, 0.95f, 0.92f);
        InterfaceToolkit.Install(engine);
        GameNotice.Attach();
        engine.AddSystem(new Easel.Physics.ColliderPointer());
        HostLayer.DesktopHost.Current?.Attach(engine);
        GameScenes.Register(engine.Scenes, skin);
        DemoScenes.Register(engine.Scenes, skin, demoSound);
    }
}
