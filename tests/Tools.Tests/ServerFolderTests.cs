/*
 * Writes server folders into a temporary folder and checks that each file lies where the game's
 * own addresses point. No server runs: Local turns an address into a path below the folder, and
 * Manifest reads the ABFiles.txt found that way. WriteServer writes the folder, lets PatchHelper
 * work out its base address and returns the version record, from which the tests follow the
 * addresses of the release and the picture library. The shipped manifest of the shared fixture
 * serves as the older side of the comparison.
 */
using System.Text.Json;
using GameFramework;
using GameFramework.Resources;

namespace RiduruvOzazeziz.ContentBuilder.Tests;

[Collection(PackedContentCollection.Name)]
public sealed class ServerFolderTests(PackedSmallContent packed) : IDisposable
{
    private const string Server = "http://127.0.0.1:9123";

    /// <summary>
    /// Fresh for each test case, so the older and the newer release are never written over each
    /// other.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>The file of the server folder that answers <paramref name="url"/>.</summary>
    private string Local(string url)
    {
        // The prefix check guards the cut below: an address on another server would otherwise give
        // a meaningless path. After the cut, Server followed by /a/b.txt becomes a/b.txt in the
        // folder.
        Assert.StartsWith(Server + "/", url);
        return Path.Combine(_folder.Path, url[(Server.Length + 1)..]);
    }

    /// <summary>
    /// The file name is appended as it is, so the folder address must end with a slash.
    /// </summary>
    private PatchManifest Manifest(string folderUrl) => new(File.ReadAllText(Local(folderUrl + "ABFiles.txt")));

    private AppVersionInfo WriteServer(bool newer)
    {
        packed.Small.Build.WriteServer(packed.Small.Build.Recipes(), _folder.Path, Server, newer);
        // The game's own address of this build's folder.
        AppSetting.VodoRudeName = GameIdentity.Name;
        PatchHelper.UseServer(Server);
        // PatchHelper needs the bridge only while it starts up. The base address it worked out is
        // still read below, after the bridge is gone.
        using (new HostedBridge())
            PatchHelper.InitPatchHelper();
        return JsonSerializer.Deserialize<AppVersionInfo>(File.ReadAllBytes(Local(PatchHelper.WebServerBaseUrl + PatchDefine.AppVersionInfo)))!;
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_version_record_manifests_and_archives_are_where_the_game_asks_for_them(bool newer, int release)
    {
        AppVersionInfo record = WriteServer(newer);

        Assert.Equal(release, record.ResVersion);
        Assert.Equal("1.0.0", record.AppVersion);
        // The address is built from the record's own values, so a wrong ResURL or ResVersion shows
        // up as a missing file in Local.
        string releaseFolder = ResourceServerLayout.ReleaseFolder(record.ResURL, record.ResVersion);
        PatchManifest core = Manifest(releaseFolder), pictures = Manifest(record.PictureLibraryURL!);
        Assert.Equal(release, core.ResourceVersion);
        Assert.Equal(record.PictureLibraryVersion, pictures.ResourceVersion);
        Assert.Contains("data/config.varek3d", core.DicPatchInfo.Keys);
        Assert.Contains("picture/daily/day_one_1.png.varek3d", pictures.DicPatchInfo.Keys);
        // Checks that each listed archive exists under its stored name; the archive name serves
        // only as the failure message.
        Assert.All(core.DicPatchInfo.Values, e => Assert.True(File.Exists(Local(releaseFolder + e.ObfuscatorName)), e.EName));
        Assert.All(pictures.DicPatchInfo.Values, e => Assert.True(File.Exists(Local(record.PictureLibraryURL + e.ObfuscatorName)), e.EName));
    }

    [Fact]
    public void A_newer_release_changes_core_archives_that_the_patch_step_downloads_and_leaves_the_rest()
    {
        AppVersionInfo record = WriteServer(newer: true);
        var shipped = new PatchManifest(File.ReadAllText(Path.Combine(packed.ShippedGameFolder, "ABFiles.txt")));
        PatchManifest core = Manifest(ResourceServerLayout.ReleaseFolder(record.ResURL, record.ResVersion));

        // Picks the entries whose digest the shipped manifest doesn't have.
        PatchElement[] changed = core.DicPatchInfo.Values.Where(e => !shipped.ContainsByMD5(e)).ToArray();

        // The tables carry the release, and the manifest archive the tables' digest.
        Assert.Equal(["data/config.varek3d", GameIdentity.Name.ToLowerInvariant()], changed.Select(e => e.EName).Order(StringComparer.Ordinal));
        Assert.All(changed, e => Assert.Equal(1, shipped.CheckVer(e)));
        // Changed archives get new stored names, so none of them shares a file name with a shipped
        // archive.
        Assert.All(changed, e => Assert.DoesNotContain(e.ObfuscatorName, shipped.DicPatchInfo.Values.Select(s => s.ObfuscatorName)));
        // The library manifest must be the same text as the one packed for the first release, so a
        // newer release gives no reason to fetch pictures again.
        Assert.Equal(File.ReadAllText(Path.Combine(packed.BuildFolder, "pictures", "ABFiles.txt")), File.ReadAllText(Local(record.PictureLibraryURL + "ABFiles.txt")));
    }

    /// <summary>
    /// The first case has no scheme, the second has one other than http, and the third carries a
    /// query.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:8080")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("http://127.0.0.1:8080/?x=1")]
    public void A_server_address_that_is_not_one_is_refused(string server)
    {
        var error = Assert.Throws<ArgumentException>(() => packed.Small.Build.WriteServer(packed.Small.Build.Recipes(), _folder.Path, server, newer: false));
        // The message has to repeat the address it was given, so the caller can see which value
        // was refused.
        Assert.Contains(server, error.Message);
    }
}
