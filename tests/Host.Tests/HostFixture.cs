using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using GameFramework;
using VantSDK;

namespace HostLayer.Tests;

/// <summary>A stepped engine with the stand-in installed in a temporary folder and attached, and the log captured.</summary>
public sealed class HostFixture : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("host-tests-").FullName;

    /// <param name="pixels">Draws through SDL offscreen with the software renderer (the test belongs to the "SDL" collection).</param>
    public HostFixture(HostProfile? profile = null, bool debug = false, int width = 540, int height = 960, bool pixels = false)
    {
        VantSDKManager.ResetForTests();
        AppFolders.Use(Path.Combine(_root, "data"));
        Engine = pixels ? TestHost.Offscreen(width, height) : new TestHost(width, height);
        Player = new TestPlayer(Engine);
        Host = Install(profile, debug);
    }

    public TestPlayer Player { get; }

    public TestHost Engine { get; }

    public DesktopHost Host { get; private set; }

    public CapturingLogSink Log { get; } = new();

    public string Folder => Path.Combine(_root, "host");

    /// <summary>A game canvas with one button over the whole screen, whose clicks are written down as "click".</summary>
    public Button GameButton(List<string> saw)
    {
        var canvas = new SceneObject("Game");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Easel.UI.Events.GraphicRaycaster>();
        var face = new SceneObject("GameButton", canvas);
        face.AddComponent<RectTransform>().Stretch();
        face.AddComponent<Image>();
        Button button = face.AddComponent<Button>();
        button.OnClick.AddListener(() => saw.Add("click"));
        return button;
    }

    /// <summary>Installs the stand-in again in the same folder, as a later start of the program would.</summary>
    public DesktopHost Install(HostProfile? profile = null, bool debug = false)
    {
        AndroidClass.ResetForTests();
        Host = DesktopHost.Install(new HostOptions(Folder, profile ?? HostProfile.Empty, debug));
        Host.Attach(Engine.Engine);
        return Host;
    }

    public void Dispose()
    {
        Log.Dispose();
        Engine.Dispose();
        DesktopHost.Uninstall();
        VantSDKManager.ResetForTests();
        AppSetting.IsIgnoreSDK = false;
        Directory.Delete(_root, recursive: true);
    }
}
