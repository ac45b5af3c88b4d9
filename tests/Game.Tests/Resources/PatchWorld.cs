/*
 * Runs a whole patch step against real files in a temporary folder and a loopback server. A test
 * first ships files and publishes releases, and both use the same manifest formatter. The run then
 * clears static state, boots engine and framework, and lets the patch manager work until one of
 * its events sets the outcome. The test reads that outcome, the recorded states, the sandbox
 * folders and the server's request list. Files under the data root outlive a run, so a second run
 * acts as the next start of the same installation.
 */
using System.Security.Cryptography;
using System.Text;
using AssetBundles;
using Easel.Scenes;
using Easel.Testing;
using GameFramework;
using GameFramework.Download;
using GameFramework.Fsm;
using GameFramework.Resources;
using GameFramework.WebRequest;
using HostLayer;

namespace RiduruvOzazeziz.Tests.Resources;

/// <summary>
/// A shipped folder, a data root and a resource server on loopback, with a patch step run against them the way
/// start-up runs it. Archives are any bytes here: the step only moves and checks files.
/// </summary>
internal sealed class PatchWorld : IDisposable
{
    /// <summary>
    /// Must equal the folder the patch step derives from the host's package and version, because
    /// the version info is published under this path.
    /// </summary>
    public const string BuildFolder = "qv3/Release/RiduruvOzazeziz/Linux/riduruvozazeziz.desktop/1.0.0/";

    private readonly string _root = Directory.CreateTempSubdirectory("patch").FullName;

    /// <summary>
    /// Ship writes straight into the shipped game folder without creating it, so the folder has to
    /// exist from the start.
    /// </summary>
    public PatchWorld()
    {
        Directory.CreateDirectory(ShippedGameFolder);
        Directory.CreateDirectory(DataRoot);
    }

    public LoopbackServer Server { get; } = new();

    public string DataRoot => Path.Combine(_root, "data");

    public string Shipped => Path.Combine(_root, "shipped");

    public string ShippedGameFolder => Path.Combine(Shipped, "Linux", GameIdentity.Name);

    public string Sandbox => Path.Combine(DataRoot, "LocalFile", "AssetsData", GameIdentity.Name);

    public string SandboxArchives => Path.Combine(Sandbox, "Data");

    public string ServerAddress => $"http://127.0.0.1:{Server.Port}";

    public List<PatchDownStatus> States { get; } = [];

    /// <summary>
    /// Stays null until the success or failure event arrives; the wait in RunPatchStep polls for
    /// exactly that change.
    /// </summary>
    public string? Outcome { get; private set; }

    public PatchManager? Manager { get; private set; }

    public static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// The first line holds the release version and a fixed date, then one line follows per entry.
    /// For example, ("a", "a1", three bytes, 2) becomes a|a1|hash|3|2. Hash and length are computed
    /// from the given bytes.
    /// </summary>
    public static string Manifest(int version, params (string Name, string Stored, byte[] Bytes, int Version)[] entries) =>
        $"{version}|2026-12-30\n" + string.Concat(entries.Select(e => $"{e.Name}|{e.Stored}|{Md5(e.Bytes)}|{e.Bytes.Length}|{e.Version}\n"));

    /// <summary>
    /// A later call replaces the shipped manifest but leaves archives of an earlier call on disk
    /// unless they share a stored name.
    /// </summary>
    public void Ship(int version, params (string Name, string Stored, byte[] Bytes, int Version)[] entries)
    {
        File.WriteAllText(Path.Combine(ShippedGameFolder, "ABFiles.txt"), Manifest(version, entries));
        foreach (var e in entries)
            File.WriteAllBytes(Path.Combine(ShippedGameFolder, e.Stored), e.Bytes);
    }

    /// <summary>Publishes a core release and a picture library; each archive is served as given unless <paramref name="served"/> says otherwise.</summary>
    public void Publish(int resVersion, (string Name, string Stored, byte[] Bytes, int Version)[] core,
        int pictureVersion, (string Name, string Stored, byte[] Bytes, int Version)[] pictures, Func<string, byte[], byte[]>? served = null)
    {
        string res = $"qv3/res/{resVersion}/";
        // With the $$ prefix single braces are literal JSON and only double braces insert values.
        // The core address stops before the version number, while the picture address is the
        // complete folder.
        Server.Add(BuildFolder + "AppVersionInfo.txt", 200, Bytes(
            $$"""{"AppVersion":"1.0.0","ResVersion":{{resVersion}},"ResURL":"{{ServerAddress}}/qv3/res/","PictureLibraryVersion":{{pictureVersion}},"PictureLibraryURL":"{{ServerAddress}}/qv3/pictures/"}"""));
        // The manifest is built from the original bytes, not from what served returns. A test can
        // therefore deliver an archive whose hash or length disagrees with its manifest line; a
        // null from served falls back to the original bytes.
        Server.Add(res + "ABFiles.txt", 200, Bytes(Manifest(resVersion, core)));
        foreach (var e in core)
            Server.Add(res + e.Stored, 200, served?.Invoke(e.Stored, e.Bytes) ?? e.Bytes);
        Server.Add("qv3/pictures/ABFiles.txt", 200, Bytes(Manifest(pictureVersion, pictures)));
        foreach (var e in pictures)
            Server.Add("qv3/pictures/" + e.Stored, 200, served?.Invoke(e.Stored, e.Bytes) ?? e.Bytes);
    }

    /// <summary>One start's patch step, on a fresh engine and framework, until it ends; returns "success" or "failure: message".</summary>
    public string RunPatchStep(bool withServer = true, float downloadTimeout = 300f)
    {
        // Static state survives between runs in one process, so it is cleared before the new host
        // exists. The files under the root are left alone.
        StoredDataState.ResetForTests();
        PatchDefine.ResetForTests();
        GameFrameEntry.ResetForTests();
        States.Clear();
        Outcome = null;
        using TestHost host = TestHost.RealTime();
        AppFolders.Use(DataRoot, Shipped);
        AppSetting.VodoRudeName = GameIdentity.Name;
        GamePath.Instance.FindVodoRudePath();
        PatchHelper.UseServer(withServer ? ServerAddress : null);
        // The build's folder on the server is named from the package and version the host reports.
        DesktopHost.Install(new HostOptions(Path.Combine(_root, "host"), HostProfile.Empty, Debug: false));
        VantSDK.VantSDKManager.InitSDK();
        new SceneObject("framework").AddComponent<FrameworkDriver>();
        GameFrameEntry.GetModule<FsmManager>();
        GameFrameEntry.Start();
        AssetBundleManager.Initialize();
        DownloadManager.Instance.Timeout = downloadTimeout;

        Manager = new PatchManager();
        GameFrameEntry.GetModule<ResourcesModule>()!.bundleServices = Manager;
        // The handlers are attached before the update starts, so an event raised inside that call
        // is recorded too.
        Manager.PatchUpdateDoingEventHandler += (_, e) => States.Add(e.patchDownStatus);
        Manager.PatchUpdateSuccessEventHandler += (_, _) => Outcome = "success";
        Manager.PatchUpdateFailureEventHandler += (_, e) => Outcome = "failure: " + e.ErrorMessage;
        Manager.UpdateCorePatch();
        // Frames are run until an event sets the outcome, for at most 60 real seconds. On a
        // timeout the outcome stays null and the method returns "did not end".
        bool ended = host.RunUntilReal(() => Outcome is not null, TimeSpan.FromSeconds(60));

        // These shutdowns run while the host is still alive, since the using declaration disposes
        // it only on return.
        DownloadManager.Instance.Shutdown();
        WebRequestManager.Instance.Shutdown();
        AssetBundleManager.Shutdown();
        GameFrameEntry.Shutdown();
        return ended ? Outcome! : "did not end";
    }

    /// <summary>Drives the framework's modules once a frame, as the entry component does after start-up.</summary>
    private sealed class FrameworkDriver : Component
    {
        protected override void Update() => GameFrameEntry.Update(Easel.Time.DeltaTime, Easel.Time.RealDeltaTime);
    }

    /// <summary>
    /// Lists core requests before picture requests whatever order they arrived in, so it can't
    /// prove an order between the two. Manifests are filtered out by name.
    /// </summary>
    public string[] ArchiveDownloads() => Server.RequestsUnder("qv3/res/").Concat(Server.RequestsUnder("qv3/pictures/"))
        .Where(r => !r.EndsWith("ABFiles.txt", StringComparison.Ordinal)).ToArray();

    public void Dispose()
    {
        Server.Dispose();
        DesktopHost.Uninstall();
        StoredDataState.ResetForTests();
        PatchDefine.ResetForTests();
        Directory.Delete(_root, recursive: true);
    }
}
