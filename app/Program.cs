/*
 * Runs the program from command line to exit code. Help, template validation and an unknown demo
 * name end it before any data folder or log is touched. Otherwise the data root is chosen, logging
 * starts, and the settings are read and applied, since both the tour and the normal run depend on
 * them. A tour then runs and returns by itself; a normal run creates a backend and an engine,
 * loads one scene and loops until it ends. Exit code 2 reports unusable input, such as options,
 * settings or a host profile, and 1 a backend that cannot start.
 */
using Easel;
using Easel.Backends.Headless;
using Easel.Backends.Sdl;
using Easel.Diagnostics;
using Easel.Platform;
using GameFramework;
using HostLayer;
using RiduruvOzazeziz;
using RiduruvOzazeziz.App;
using RiduruvOzazeziz.App.Demos;

AppOptions options;
try
{
    options = AppOptions.Parse(args);
}
catch (AppOptionsException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine();
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(AppOptions.Usage);
    return 0;
}
if (options.ValidateTemplates)
{
    string? content = ContentFolders.FindSourceContent();
    if (content is null)
    {
        Console.Error.WriteLine("--validate-templates needs the repository's content folder; run it from the repository.");
        return 2;
    }
    return TemplateCheck.Run(content);
}
if (options.Demo is { } demo && !DemoScenes.Exists(demo))
{
    Console.Error.WriteLine($"There is no demo '{demo}'. Demos: {string.Join(", ", DemoScenes.Names)}");
    return 2;
}

// The tour starts from nothing: a data root of its own, removed when it ends.
string dataRoot = options.Tour is not null
    ? Directory.CreateTempSubdirectory("riduruvozazeziz-tour-").FullName
    : Path.GetFullPath(options.DataRoot ?? (options.Demo == LibraryDemo.Name ? LibraryDemo.DataRoot() : DataRoot.Default()));
using FileLogSink? logFile = FileLogSink.TryOpen(DataRoot.LogFolder(dataRoot), out string? logProblem);
PlatformLog.AddSink(new ConsoleLogSink());
if (logFile is not null)
    PlatformLog.AddSink(logFile);
else
    Console.Error.WriteLine($"Warning: the log file cannot be written ({logProblem}); the log goes to the console only.");
PlatformLog.Info($"{GameIdentity.Name} {VantSDK.DesktopApp.VersionName}, data root {dataRoot}, log {logFile?.Path ?? "none"}");

GameSettings settings;
try
{
    settings = GameSettingsReader.Load(dataRoot, options.SettingsPath);
}
catch (GameSettingsException e)
{
    CLog.Error(e.Message);
    return 2;
}
try
{
    GameWiring.Configure(dataRoot, settings, options);
}
catch (HostProfileException e)
{
    CLog.Error(e.Message);
    return 2;
}

if (options.Tour is { } tour)
{
    int result;
    try
    {
        result = RiduruvOzazeziz.App.Tour.TourRun.Run(options, settings, Path.GetFullPath(tour));
    }
    catch (Exception e) when (e is InvalidOperationException or DllNotFoundException)
    {
        CLog.Error(e.Message);
        result = 1;
    }
    // The log file is closed before the folders go, because its folder is derived from the data
    // root and an open file can block the deletion on Windows.
    logFile?.Dispose();
    // The ".host" folder lies beside the data root and need not exist, hence the check.
    foreach (string folder in new[] { dataRoot, dataRoot + ".host" })
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    return result;
}

IPlatformBackend backend;
try
{
    backend = options.Headless
        ? new HeadlessBackend(options.Width, options.Height)
        : new SdlBackend(new SdlBackendOptions { Title = GameIdentity.Name, Width = options.Width, Height = options.Height });
}
catch (Exception e) when (e is InvalidOperationException or DllNotFoundException)
{
    CLog.Error(e.Message);
    return 1;
}

// Declared outside the using blocks, so the code is read while the engine lives and returned after
// the engine, then the backend, are disposed.
int exitCode;
using (backend)
using (var engine = new Engine(backend, options.Now is { } now ? new Easel.Timing.WallStartClock(backend.CreateClock(), now) : null))
{
    if (options.FrameStats)
        engine.FrameStats = new Easel.Timing.FrameStats();
    GameWiring.Install(engine, GameWiring.Theme(settings, options), options.Sound);
    // These static values are set before the scene is loaded, so that the picture demo can find
    // them.
    PictureDemo.PictureId = options.Picture ?? PictureDemo.DefaultPicture;
    PictureDemo.Zoom = options.Zoom;
    PictureDemo.Server = options.Server ?? settings.Server;
    // The screenshot system gets the same frame limit as the run below. With no limit it fires
    // when a quit is requested.
    if (options.ScreenshotPath is { } shot)
        engine.AddSystem(new ScreenshotOnLastFrame(Path.GetFullPath(shot), options.Frames));
    engine.Scenes.LoadNow(options.Demo is { } demoName ? DemoScenes.SceneName(demoName) : GameScenes.Main);
    int frames = engine.Run(options.Frames);
    PlatformLog.Info($"Quit after {frames} frames");
    if (engine.FrameStats is { } stats)
        PlatformLog.Info(stats.Describe());
    exitCode = engine.ExitCode;
}
return exitCode;
