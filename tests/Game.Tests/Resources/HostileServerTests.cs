/*
 * Runs a whole game in real time against a local server whose replies each test lays out. A test
 * calls NewGame first, which creates the game and returns the build's folder on the server, then
 * adds the version record, manifest and archives, and only then starts the game. Restart starts it
 * again in the same process on the same data root, so the new run meets whatever the last one left
 * in the sandbox. Results are read from the resolved archive paths, the requests the server
 * received and the files on disk.
 */
using System.Security.Cryptography;
using System.Text;
using AssetBundles;
using Easel.Archives;
using Easel.Testing;
using GameFramework;
using GameFramework.Resources;
using RiduruvOzazeziz.Testing;

namespace RiduruvOzazeziz.Tests.Resources;

/// <summary>
/// The real game started against a loopback resource server that answers badly: whatever the server does, the
/// patch step ends, start-up reaches the game and the shipped archives are found.
/// </summary>
public sealed class HostileServerTests : IDisposable
{
    /// <summary>
    /// Both the name of an entry in ABFiles.txt and the archive that holds the dependency manifest.
    /// </summary>
    private const string ManifestArchive = "riduruvozazeziz";

    private readonly LoopbackServer _server = new();
    private RunningGame? _game;

    public void Dispose()
    {
        // The game goes first, so that it is not still sending requests when its server closes. It
        // is null if a test failed before NewGame.
        _game?.Dispose();
        _server.Dispose();
    }

    private string Address => $"http://127.0.0.1:{_server.Port}";

    /// <summary>
    /// Single throws unless exactly one ABFiles.txt lies under the shipped folder, so a second one
    /// would break these tests at once.
    /// </summary>
    private static string ShippedGameFolder => Path.GetDirectoryName(Directory.GetFiles(RunningGame.ShippedFolder, "ABFiles.txt", SearchOption.AllDirectories).Single())!;

    private static string ShippedManifest => File.ReadAllText(Path.Combine(ShippedGameFolder, "ABFiles.txt"));

    /// <summary>
    /// Lower-case hex of 32 digits, the form used in the digest column of the manifest lines.
    /// </summary>
    private static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>The folder of this build on the server (a release build of the desktop app).</summary>
    private static string Build => ResourceServerLayout.BuildFolder(ResourceServerLayout.RootFolder + "/", release: true, GameIdentity.Name, "Linux",
        VantSDK.DesktopApp.PackageName, VantSDK.DesktopApp.VersionName);

    /// <summary>The game on a fresh data root, asking this server; its build's folder on the server comes back.</summary>
    private string NewGame(GameSettings? settings = null)
    {
        // Real time is needed because the limits on slow and stalled replies are tested against a
        // server that really takes its time.
        _game = new RunningGame(server: Address, settings: settings, realTime: true);
        AppSetting.VodoRudeName = GameIdentity.Name;
        return Build;
    }

    /// <summary>
    /// A missing picture address becomes a bare JSON null and not the text "null". The values are
    /// inserted as they are, so they must not contain characters that JSON would need escaped.
    /// </summary>
    private static string Record(string resUrl, int resVersion = 2, string? pictures = null) =>
        $$"""{"AppVersion":"1.0.0","ResVersion":{{resVersion}},"ResURL":"{{resUrl}}","PictureLibraryVersion":1,"PictureLibraryURL":{{(pictures is null ? "null" : "\"" + pictures + "\"")}}}""";

    /// <summary>A core release of version 2 that is the shipped one with some lines changed or added, served from qv3/res/2/.</summary>
    private void PublishRelease(params string[] lines)
    {
        _server.Add(Build + "AppVersionInfo.txt", 200, Encoding.UTF8.GetBytes(Record(Address + "/qv3/res/")));
        var manifest = ShippedManifest.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        // Replaces only the version in the header line: "1|abc" would become "2|abc". Splitting
        // into at most two pieces keeps any further bars in the rest.
        manifest[0] = "2|" + manifest[0].Split('|', 2)[1];
        foreach (string line in lines)
        {
            string name = line.Split('|')[0];
            // The shipped line of that name goes first, so the new line replaces it and the
            // manifest never lists a name twice.
            manifest.RemoveAll(l => l.Split('|')[0] == name);
            manifest.Add(line);
        }
        _server.Add("qv3/res/2/ABFiles.txt", 200, Encoding.UTF8.GetBytes(string.Join('\n', manifest) + "\n"));
    }

    /// <summary>
    /// The columns are name, stored file name, digest, size and version. Giving a size makes the
    /// manifest state a length other than that of the served bytes, while the digest stays right.
    /// </summary>
    private static string Line(string name, string stored, byte[] served, long? size = null) => $"{name}|{stored}|{Md5(served)}|{size ?? served.Length}|2";

    /// <summary>Starts the game and waits until start-up has run to its end ("开始游戏"), which follows the patch step's end.</summary>
    private PatchManager StartToTheGame()
    {
        RunningGame game = _game!;
        game.Start();
        game.Player.WaitUntil(() => Entry() is { IsInitialize: true }, "the game to start", TimeSpan.FromSeconds(60));
        // Expects the line once, so this method suits a game's first start; later starts go
        // through Restart, which does not count it.
        Assert.Equal(1, game.Count("开始游戏"));
        return Entry()!.Patch!;
    }

    private static void AssertShippedFilesResolve(PatchManager patch)
    {
        Assert.True(ConfigMgr.Instance.IsInitialize);
        foreach (string name in new[] { "data/config.varek3d", "scene/vodorudetest.varek.varek3d", ManifestArchive })
        {
            BundleAssetInfo info = patch.GetAssetBundleInfo(name);
            // The path must lie in the shipped folder and the file must exist, since a path alone
            // could name a file that is not there.
            Assert.StartsWith(RunningGame.ShippedFolder, info.LocalPath);
            Assert.True(File.Exists(info.LocalPath), name);
        }
    }

    /// <summary>
    /// Each name needs a case in the switch of the test below. The wording matters too: names
    /// starting with "an archive" are expected to cause three requests for the archive, the others
    /// none.
    /// </summary>
    public static TheoryData<string> BadServers =>
    [
        "a record of null", "a record naming no release", "a record that never ends", "a manifest size past 64 bits",
        "an archive that trickles", "an archive longer than its manifest says", "an archive that never ends",
    ];

    [Theory]
    [MemberData(nameof(BadServers))]
    public void Start_up_reaches_the_game_with_the_shipped_archives_whatever_the_server_does(string how)
    {
        // The limits are small so that the bad cases end quickly: an endless record runs past
        // 65,536 bytes, and a slow archive falls below 2,000 bytes a second within a 0.3 second
        // window. The 5,000-byte archive itself fits well inside the size limit.
        string build = NewGame(GameSettings.Default with { MaxResponseBytes = 65_536, MinDownloadRate = 2_000, DownloadRateWindow = 0.3f });
        byte[] archive = new byte[5_000];
        switch (how)
        {
            case "a record of null":
                _server.Add(build + "AppVersionInfo.txt", 200, "null"u8.ToArray());
                break;
            case "a record naming no release":
                _server.Add(build + "AppVersionInfo.txt", 200, "{}"u8.ToArray());
                break;
            case "a record that never ends":
                _server.Add(build + "AppVersionInfo.txt", 200, Encoding.UTF8.GetBytes(new string(' ', 4096)), endless: true);
                break;
            case "a manifest size past 64 bits":
                // The size is 2 to the power 64, one more than an unsigned 64-bit number can hold.
                // The line is written by hand because Line takes a long.
                PublishRelease("data/config.varek3d|c2|" + Md5(archive) + "|18446744073709551616|2");
                break;
            case "an archive that trickles":
                PublishRelease(Line("data/config.varek3d", "c2", archive));
                // Name, digest and size are all right here; only the speed is wrong. At 100 bytes
                // a second the 5,000 bytes would take 50 seconds.
                _server.Add("qv3/res/2/c2", 200, archive, bytesPerSecond: 100);
                break;
            case "an archive longer than its manifest says":
                // The manifest says 100 bytes and the server sends 5,000, with a digest that
                // matches the 5,000.
                PublishRelease(Line("data/config.varek3d", "c2", archive, size: 100));
                _server.Add("qv3/res/2/c2", 200, archive);
                break;
            case "an archive that never ends":
                PublishRelease(Line("data/config.varek3d", "c2", archive));
                _server.Add("qv3/res/2/c2", 200, archive, endless: true);
                break;
        }

        PatchManager patch = StartToTheGame();

        AssertShippedFilesResolve(patch);
        // The version record is asked for once in every case; a bad or endless reply is not tried
        // again.
        Assert.Single(_server.RequestsUnder(build + "AppVersionInfo.txt"));
        // A failing archive is tried three times. With the oversized number in the manifest, c2 is
        // never asked for.
        Assert.Equal(how.StartsWith("an archive", StringComparison.Ordinal) ? 3 : 0, _server.RequestsUnder("qv3/res/2/c2").Length);
        // No part of a failed download may stay under the archive's final name, where a later
        // start could find it.
        Assert.False(File.Exists(Path.Combine(GamePath.Instance.PatchAseetsPath, "c2")));
    }

    [Fact]
    public void A_sandbox_manifest_with_a_number_out_of_range_does_not_stall_the_next_start()
    {
        string build = NewGame();
        _server.Add(build + "AppVersionInfo.txt", 200, "null"u8.ToArray());
        // The game has not started yet, so the paths are worked out here before PatchMainfestPath
        // is used.
        GamePath.Instance.FindVodoRudePath();
        // 99999999999 is above the 32-bit limit of 2147483647. The text is saved enciphered, so
        // that reading gets as far as the number.
        FileManager.Instance.SaveFileByEncrypt(GamePath.Instance.PatchMainfestPath + "Mainfest.fest", "99999999999|2026\n");

        AssertShippedFilesResolve(StartToTheGame());
    }

    [Fact]
    public void Addresses_from_the_server_are_fetched_only_over_the_web()
    {
        string build = NewGame();
        string local = Directory.CreateTempSubdirectory("local-release").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(local, "2"));
            // Laid out like a real release, in a folder named after version 2. The "marker" entry
            // exists nowhere else, so finding it in the patch manifest would prove that the local
            // folder had been read.
            File.WriteAllText(Path.Combine(local, "2", "ABFiles.txt"), "2|local\nmarker|m|" + new string('0', 32) + "|1|2\n");
            // Tries two forms of local address: a file URI for the release and a plain path for
            // the pictures.
            _server.Add(build + "AppVersionInfo.txt", 200, Encoding.UTF8.GetBytes(Record(new Uri(local + "/").AbsoluteUri, pictures: local + "/")));

            PatchManager patch = StartToTheGame();

            Assert.False(patch.PersistentPatchManifest!.ContainsByBundleName("marker"));
            // The file address is dropped from the record altogether, so later steps see no
            // release address.
            Assert.Null(patch.RemoteVersion.ResURL);
            AssertShippedFilesResolve(patch);
        }
        finally
        {
            Directory.Delete(local, recursive: true);
        }
    }

    /// <summary>The shipped manifest archive with one more dependency, as the sandbox stores archives: after a 32-byte prefix.</summary>
    private static byte[] PatchedManifestArchive()
    {
        // The archive is stored under another name, which is the second column of its line in
        // ABFiles.txt.
        string shipped = ShippedManifest.Split('\n').First(l => l.StartsWith(ManifestArchive + "|", StringComparison.Ordinal)).Split('|')[1];
        PackedArchive archive = PackedArchive.ReadFile(Path.Combine(ShippedGameFolder, shipped), 32);
        ArchiveManifest old = ArchiveManifest.Parse(archive.Find(ArchiveManifest.AssetName)!.Data.Span);
        var patched = new ArchiveManifest();
        foreach (string name in old.GetAllAssetBundles())
        {
            string[] dependencies = old.GetAllDependencies(name);
            // Every bundle keeps its hash and dependencies, and only data/config.varek3d gains
            // one. That extra dependency shows which manifest archive is loaded.
            patched.Add(name, old.GetAssetBundleHash(name)!, name == "data/config.varek3d" ? [.. dependencies, "scene/vodorudetest.varek.varek3d"] : dependencies);
        }
        return [.. new byte[32], .. ArchiveWriter.Write([new ArchiveEntry(ArchiveManifest.AssetName, AssetKind.Manifest, patched.ToJsonBytes())])];
    }

    private void Restart()
    {
        RunningGame game = _game!;
        // The old entry is remembered because it may still be initialised just after StartGame;
        // without the check that it is destroyed, the wait could end on the old run.
        VodoRudeMain first = Entry()!;
        GameFrameEntry.StartGame(GameIdentity.Name, string.Empty);
        // Start-up ends only after the patch step has reloaded the manifest archive.
        game.Player.WaitUntil(() => first.IsDestroyed && Entry() is { IsInitialize: true }, "the game to start again", TimeSpan.FromSeconds(60));
    }

    /// <summary>
    /// Null until the entry object exists. Destroyed entries are skipped, so during a restart this
    /// does not return the one that is going away.
    /// </summary>
    private static VodoRudeMain? Entry() =>
        Easel.Engine.RequireCurrent().Scenes.KeptScene.Roots.Select(r => r.GetComponent<VodoRudeMain>()).OfType<VodoRudeMain>().FirstOrDefault(m => !m.IsDestroyed);

    /// <summary>
    /// Asks the manifest object loaded at this moment, so the answer changes only when the manifest
    /// archive has really been reloaded.
    /// </summary>
    private static bool ConfigDependsOnThePlayScene() =>
        AssetBundleManager.AssetBundleManifestObject!.GetAllDependencies("data/config.varek3d").Contains("scene/vodorudetest.varek.varek3d");

    [Fact]
    public void A_patched_manifest_archive_takes_effect_in_this_run_and_the_next_and_a_downloaded_copy_that_does_not_open_is_fetched_again()
    {
        NewGame();
        byte[] patched = PatchedManifestArchive();
        PublishRelease(Line(ManifestArchive, "m2", patched));
        _server.Add("qv3/res/2/m2", 200, patched);

        StartToTheGame();
        Assert.True(ConfigDependsOnThePlayScene());

        Restart();
        Assert.True(ConfigDependsOnThePlayScene());
        // Still one request after two starts: the second run took the copy in the sandbox.
        Assert.Single(_server.RequestsUnder("qv3/res/2/m2"));

        // Damaged on the disk after its digest was checked: the next load fails its open check and forgets it.
        string sandboxCopy = Path.Combine(GamePath.Instance.PatchAseetsPath, "m2");
        // The zeros keep the file's length, so its size does not give the damage away.
        File.WriteAllBytes(sandboxCopy, new byte[patched.Length]);
        // This start reaches the game but only discards the bad copy; the start after it downloads
        // the archive again, which makes two requests in all.
        Restart();
        Assert.False(File.Exists(sandboxCopy));
        Restart();
        Assert.Equal(2, _server.RequestsUnder("qv3/res/2/m2").Length);
        Assert.True(ConfigDependsOnThePlayScene());
    }

    [Fact]
    public void A_restart_while_the_patch_step_waits_ends_its_requests_and_a_late_reply_reaches_nobody()
    {
        string build = NewGame();
        // With stallAfter 0 the reply stops before its first body byte, which holds the patch step
        // in the state that requests the version.
        _server.Add(build + "AppVersionInfo.txt", 200, new byte[100], stallAfter: 0);
        RunningGame game = _game!;
        game.Start();
        PatchManager? first = null;
        // The patch manager is captured inside the condition, so the one kept is the one that was
        // seen waiting.
        game.Player.WaitUntil(() => (first = Entry()?.Patch) is { CurrentState: FsmRequestGameVersion }, "the version record to be asked for");
        int requests = GameFramework.WebRequest.WebRequestManager.Instance.GetAllWebRequestInfos().Length;

        // Gives the second start a reply it can finish with; otherwise it would stall on the same
        // record.
        _server.Add(build + "AppVersionInfo.txt", 200, "null"u8.ToArray());
        GameFrameEntry.StartGame(GameIdentity.Name, string.Empty);
        // Comparing the patch managers rules out the old entry, so the wait ends only on the new
        // run.
        game.Player.WaitUntil(() => Entry() is { IsInitialize: true } entry && !ReferenceEquals(entry.Patch, first), "the game to start again", TimeSpan.FromSeconds(60));

        Assert.Equal(1, requests);
        Assert.Null(first!.CurrentState);
        // The old step's request was removed, not left to time out and answer a state machine that is gone.
        game.Player.WaitUntil(() => GameFramework.WebRequest.WebRequestManager.Instance.GetAllWebRequestInfos().Length == 0, "the requests to end", TimeSpan.FromSeconds(5));
        // The removed request must end quietly and not be logged as a failed one.
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == Easel.Diagnostics.LogLevel.Error && l.Text.Contains("Web request", StringComparison.Ordinal));
    }
}
