using Easel.Scenes;
using Easel.Testing;
using GameFramework;
using GameFramework.Resources;
using RiduruvOzazeziz.App;

namespace RiduruvOzazeziz.Testing;

/// <summary>
/// The real game, put together as the program puts it together, on a temporary data root and the built shipped
/// files, on a test host (headless, or drawing pixels offscreen), with a <see cref="TestPlayer"/> to play it. The
/// process-wide state of the framework and the game is put back before and after, as a new run of the program
/// would find it. One at a time per process.
/// </summary>
public sealed class RunningGame : IDisposable
{
    /// <param name="dataRoot">The data root of an earlier run to start again on, kept afterwards; a new one, removed afterwards, without.</param>
    /// <param name="server">The resource server the patch step asks (scheme, host, port); none by default.</param>
    /// <param name="settings">The machine's settings; the shipped ones by default.</param>
    /// <param name="realTime">Frames paced to the machine's clock, for a server's time-outs that must be real.</param>
    /// <param name="noHost">Without the host stand-in, as --no-host runs: every host call takes its default.</param>
    /// <param name="play">A picture id to open at start in place of the home window, as --play does.</param>
    /// <param name="wallStart">The local date and time the game's clock starts at (stepped clocks only); the test kit's default without.</param>
    public RunningGame(bool pixels = false, SkinType skin = SkinType.DefaultSkin, int width = 540, int height = 960, bool debug = false,
        string? dataRoot = null, string? server = null, GameSettings? settings = null, bool realTime = false, bool noHost = false, string? play = null,
        DateTime? wallStart = null)
    {
        ForgetProcessState();
        _ownsDataRoot = dataRoot is null;
        DataRoot = dataRoot ?? Directory.CreateTempSubdirectory("running-game-").FullName;
        Host = pixels ? TestHost.Offscreen(width, height, wallStart) : realTime ? TestHost.RealTime() : new TestHost(width, height, wallStart);
        _waitLimit = pixels ? PixelWaitLimit : TestPlayer.DefaultTimeout;
        Player = new TestPlayer(Host);
        Log = new CapturingLogSink();
        var options = new AppOptions { ShippedPath = ShippedFolder, Debug = debug, HostRoot = noHost ? null : Path.Combine(DataRoot, "host"), Server = server, NoHost = noHost, Play = play };
        GameWiring.Configure(DataRoot, settings ?? GameSettings.Default, options);
        GameWiring.Install(Host.Engine, skin);
    }

    /// <summary>
    /// Frames drawn by the software renderer are slow, most of all on a busy machine, and the start-up window stands
    /// for some seconds of game time after the home window opened: waits for windows get longer on such a host.
    /// </summary>
    private static readonly TimeSpan PixelWaitLimit = TimeSpan.FromSeconds(90);

    private readonly bool _ownsDataRoot;
    private readonly TimeSpan _waitLimit;

    public string DataRoot { get; }

    public TestHost Host { get; }

    public TestPlayer Player { get; }

    public CapturingLogSink Log { get; }

    /// <summary>The content build's shipped folder, found above the test's own folder.</summary>
    public static string ShippedFolder
    {
        get
        {
            for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (!File.Exists(Path.Combine(folder.FullName, "RiduruvOzazeziz.slnx")))
                    continue;
                string shipped = Path.Combine(folder.FullName, "build", "content", "shipped");
                return Directory.Exists(shipped) ? shipped : throw new DirectoryNotFoundException($"There are no built shipped files in {shipped}: build the solution first.");
            }
            throw new DirectoryNotFoundException("The repository holding the built content was not found above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>The window module of the running framework, or null while there is none.</summary>
    public UIModule? Windows => GameWindows.Module;

    /// <summary>Loads the game's scene, as the program's first frame does.</summary>
    public void Start() => Host.Engine.Scenes.LoadNow(GameScenes.Main);

    /// <summary>Waits until a window of the class is open (its opening animation played) and returns it.</summary>
    public T WaitForWindow<T>(TimeSpan? timeout = null) where T : BaseUI => GameWindows.WaitForWindow<T>(Player, timeout);

    /// <summary>Waits until no window of that class name is registered and its object, named like it, is gone from the screen.</summary>
    public void WaitForClosed(string windowClass, TimeSpan? timeout = null) => GameWindows.WaitForClosed(Player, windowClass, timeout);

    /// <summary>The outlet of that name of the open window of the class; fails when either is missing.</summary>
    public SceneObject Outlet<T>(string name) where T : BaseUI =>
        GameWindows.Outlet(Windows?.GetUI<T>() ?? throw new TestKitException($"No window {typeof(T).Name} is open."), name);

    /// <summary>The outlet of that name of the open window of that class name.</summary>
    public SceneObject Outlet(string windowClass, string name) => GameWindows.Outlet(windowClass, name);

    public int Count(string text) => Log.Texts.Count(t => t.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        GameFrameEntry.Shutdown();
        ForgetProcessState();
        if (_ownsDataRoot)
            Directory.Delete(DataRoot, recursive: true);
    }

    private static void ForgetProcessState()
    {
        StoredDataState.ResetForTests();
        HostLayer.DesktopHost.Uninstall();
        AppSetting.IsIgnoreSDK = false;
        ConfigMgr.ResetForTests();
        GameNotice.ResetForTests();
        ReportExtensionGameCustom.ResetForTests();
        GameFrameEntry.ResetForTests();
        GameFramework.WebRequest.WebRequestManager.Configure(GameSettings.Default);
        GameFramework.Download.DownloadManager.Configure(GameSettings.Default);
        GameFrameworkLoad.ResetForTests();
        VersionMondule.ResetForTests();
        PatchDefine.ResetForTests();
        ConfirmTips.ResetForTests();
        LangModule.ResetForTests();
        UIModule.reportedWindows.Clear();
        AudioManager.ResetForTests();
        UIAudioManager.Destroy();
        SceneAudioManager.ResetForTests();
        MsgDispatcher.ClearEvent();
        VodoRudeMain.EnterGame = false;
        PlayOnStart.LevelId = null;
        GlobalData.IsLookVideo = false;
    }
}
