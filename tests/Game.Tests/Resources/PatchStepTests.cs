/*
 * Runs the patch step by itself in a PatchWorld, which supplies the shipped files, a server and a
 * sandbox. The constructor ships release 1; a test then publishes what the server offers, calls
 * RunPatchStep and checks its result text, the states it passed and the files it left. A second
 * call meets the sandbox of the first, which is how caching and repair are tested. A "failure: "
 * result still means that the step ended, and the shipped files go on resolving.
 */
using GameFramework;
using GameFramework.Resources;

namespace RiduruvOzazeziz.Tests.Resources;

public sealed class PatchStepTests : IDisposable
{
    /// <summary>
    /// The order counts, as the list is compared with the recorded sequence. A run without a server
    /// passes through the same states.
    /// </summary>
    private static readonly PatchDownStatus[] AllStates =
    [
        PatchDownStatus.RequestGameVersion, PatchDownStatus.ReadLocalPatchManifest, PatchDownStatus.GetWebPatchManifest,
        PatchDownStatus.CheckDownPatchManifest, PatchDownStatus.DownPatchManifest, PatchDownStatus.VerifyPatchManifest, PatchDownStatus.Complete,
    ];

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no sandbox or server is
    /// shared between them.
    /// </summary>
    private readonly PatchWorld _world = new();

    private static readonly byte[] Home1 = PatchWorld.Bytes("home window, first release");
    private static readonly byte[] Home2 = PatchWorld.Bytes("home window, second release");
    private static readonly byte[] Config = PatchWorld.Bytes("configuration tables");
    private static readonly byte[] Cat = PatchWorld.Bytes("picture of a cat");

    /// <summary>
    /// Each tuple gives the bundle name, the stored file name, the bytes and the version.
    /// </summary>
    public PatchStepTests() =>
        _world.Ship(1, ("ui/home.prefab.varek3d", "a1", Home1, 1), ("data/config.varek3d", "c1", Config, 1));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Release 2 changes only the home window, from a1 to a2; the configuration keeps c1, and
    /// picture library 1 adds one picture. The optional function gets a stored name and its bytes
    /// and returns what the server sends instead.
    /// </summary>
    private void PublishNewer(Func<string, byte[], byte[]>? served = null) => _world.Publish(
        2, [("ui/home.prefab.varek3d", "a2", Home2, 2), ("data/config.varek3d", "c1", Config, 1)],
        1, [("picture/animal/1.varek3d", "p1", Cat, 1)], served);

    private string SandboxFile(string stored) => Path.Combine(_world.SandboxArchives, stored);

    [Fact]
    public void A_newer_server_is_downloaded_verified_and_cached_and_a_second_start_fetches_nothing()
    {
        PublishNewer();

        Assert.Equal("success", _world.RunPatchStep());
        Assert.Equal(AllStates, _world.States);
        Assert.Equal(Home2, File.ReadAllBytes(SandboxFile("a2")));
        Assert.False(File.Exists(SandboxFile("c1"))); // the same bytes ship with the game
        Assert.True(File.Exists(Path.Combine(_world.Sandbox, "Mainfest.fest")));
        Assert.True(File.Exists(Path.Combine(_world.Sandbox, "Plibr.fest")));
        Assert.True(File.Exists(Path.Combine(_world.Sandbox, "PatchCache.Cache")));
        PatchManager patch = _world.Manager!;
        // The name is given in mixed case although it was published in lower case, so the lookup
        // must ignore case. Slashes are evened out because the separator depends on the platform.
        Assert.Equal(SandboxFile("a2").Replace('\\', '/'), patch.GetAssetBundleInfo("UI/Home.prefab.varek3d").LocalPath.Replace('\\', '/'));
        Assert.EndsWith("c1", patch.GetAssetBundleInfo("data/config.varek3d").LocalPath);
        // Pictures are not downloaded by this step: the bundle resolves to an address on the
        // server and does not count as local.
        Assert.Equal(_world.ServerAddress + "/qv3/pictures/p1", patch.GetAssetBundleInfo("picture/animal/1.varek3d").RemoteURL);
        Assert.False(patch.CheckHaveLocalAsset("picture/animal/1.varek3d"));
        Assert.True(patch.CheckHaveLocalAsset("ui/home.prefab.varek3d"));
        // Of the three published archives only a2 is fetched, since c1 is shipped and p1 is a
        // picture.
        Assert.Single(_world.ArchiveDownloads());

        Assert.Equal("success", _world.RunPatchStep());
        Assert.Single(_world.ArchiveDownloads()); // nothing new was fetched
        Assert.Single(_world.Server.RequestsUnder("qv3/res/2/ABFiles.txt")); // the sandbox copy was current
    }

    [Fact]
    public void Without_a_server_or_with_no_version_record_the_step_ends_with_the_shipped_files()
    {
        Assert.Equal("success", _world.RunPatchStep(withServer: false));
        Assert.Equal(AllStates, _world.States);
        Assert.EndsWith("a1", _world.Manager!.GetAssetBundleInfo("ui/home.prefab.varek3d").LocalPath);

        // A server that answers 404 for everything.
        Assert.Equal("success", _world.RunPatchStep());
        Assert.True(_world.Manager!.CheckHaveLocalAsset("ui/home.prefab.varek3d"));
    }

    /// <summary>
    /// Only a2 is spoiled, so every other archive still arrives intact and the failure can come
    /// from this one alone.
    /// </summary>
    public static TheoryData<string, Func<string, byte[], byte[]>> BadServings => new()
    {
        { "truncated", (stored, bytes) => stored == "a2" ? bytes[..5] : bytes },
        { "wrong bytes", (stored, bytes) => stored == "a2" ? PatchWorld.Bytes("something else entirely") : bytes },
    };

    [Theory]
    [MemberData(nameof(BadServings))]
    public void An_archive_that_fails_its_digest_is_not_a_successful_patch_and_is_fetched_again_next_time(string what, Func<string, byte[], byte[]> served)
    {
        PublishNewer(served);

        Assert.Equal("failure: ", _world.RunPatchStep());
        // Three tries within one step, each failing the digest check, before the step gives up.
        Assert.Equal(3, _world.ArchiveDownloads().Count(r => r.EndsWith("/a2", StringComparison.Ordinal)));
        Assert.EndsWith("a1", _world.Manager!.GetAssetBundleInfo("ui/home.prefab.varek3d").LocalPath); // the game goes on with what it has

        // Publishing again without the function puts the right bytes on the server, so the next
        // run can succeed.
        PublishNewer();
        Assert.Equal("success", _world.RunPatchStep());
        Assert.Equal(Home2, File.ReadAllBytes(SandboxFile("a2")));
        _ = what;
    }

    [Fact]
    public void A_server_that_stops_answering_mid_download_ends_the_step()
    {
        PublishNewer();
        // Replaces the good a2 with a reply that stops after 1,000 of its 50,000 bytes; the
        // timeout of 0.3 then ends each wait.
        _world.Server.Add("qv3/res/2/a2", 200, new byte[50_000], stallAfter: 1000);
        Assert.Equal("failure: ", _world.RunPatchStep(downloadTimeout: 0.3f));
        Assert.False(File.Exists(SandboxFile("a2")));
    }

    [Fact]
    public void A_manifest_naming_a_path_outside_the_sandbox_is_refused_and_nothing_is_written_for_it()
    {
        // Covers three forms: climbing with a slash, a rooted path, and climbing with a backslash,
        // the last one in the picture library.
        _world.Publish(2, [("evil", "../evil", Home2, 5), ("rooted", "/tmp/evil2", Home2, 5)], 1, [("pic", "..\\evil3", Cat, 1)]);

        // Refused entries are not counted as failed downloads, so the step still succeeds.
        Assert.Equal("success", _world.RunPatchStep());
        Assert.Empty(_world.ArchiveDownloads());
        Assert.False(File.Exists(Path.Combine(_world.Sandbox, "evil")));
        // A refused picture resolves to an empty path and not to a location outside the sandbox.
        Assert.Equal("", _world.Manager!.GetAssetBundleInfo("pic").LocalPath);
    }

    [Fact]
    public void A_damaged_sandbox_copy_counts_as_missing_and_a_cached_file_that_has_gone_is_fetched_again()
    {
        PublishNewer();
        Assert.Equal("success", _world.RunPatchStep());
        // Plain text where an enciphered file is expected, so the saved manifest cannot be read
        // and must be fetched again.
        File.WriteAllText(Path.Combine(_world.Sandbox, "Mainfest.fest"), "not enciphered at all");
        // The cache written by the first run is left in place, so its record of a2 now points to a
        // file that is gone.
        File.Delete(SandboxFile("a2"));

        Assert.Equal("success", _world.RunPatchStep());

        Assert.Equal(2, _world.Server.RequestsUnder("qv3/res/2/ABFiles.txt").Length);
        Assert.Equal(Home2, File.ReadAllBytes(SandboxFile("a2")));
        // One download from each run: a record in the cache is not enough without the file.
        Assert.Equal(2, _world.ArchiveDownloads().Count(r => r.EndsWith("/a2", StringComparison.Ordinal)));
    }

    [Fact]
    public void Two_archives_with_the_same_bytes_under_different_names_both_resolve_to_their_own_files()
    {
        // The same bytes give the same digest, so anything that looked archives up by digest alone
        // would mix x1 and x2.
        _world.Publish(2, [("ui/a.varek3d", "x1", Cat, 2), ("ui/b.varek3d", "x2", Cat, 2)], 1, []);

        Assert.Equal("success", _world.RunPatchStep());

        foreach (string name in new[] { "ui/a.varek3d", "ui/b.varek3d" })
        {
            BundleAssetInfo info = _world.Manager!.GetAssetBundleInfo(name);
            Assert.True(File.Exists(info.LocalPath), name);
            Assert.True(_world.Manager.CheckHaveLocalAsset(name));
        }
    }
}
