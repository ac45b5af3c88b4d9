/*
 * Runs the patch step end to end over HTTP on a temporary data root. The test starts the static
 * server, writes a newer release into the served folder, and lets RunPatchStep start the framework
 * and wait for a success or failure event. It then asks the returned PatchManager where archives
 * are: changed ones must open from the sandbox, unchanged ones from the shipped folder, and
 * server-only pictures must download from the library. Folders, names and modules are static
 * state, so the order of the set-up calls matters.
 */
using System.Security.Cryptography;
using AssetBundles;
using Easel.Archives;
using Easel.Scenes;
using Easel.Testing;
using GameFramework;
using GameFramework.Download;
using GameFramework.Fsm;
using GameFramework.Resources;
using GameFramework.WebRequest;
using Microsoft.AspNetCore.Builder;
using RiduruvOzazeziz.ContentBuilder.Packing;
using RiduruvOzazeziz.ResourceServer;

namespace RiduruvOzazeziz.ContentBuilder.Tests;

/// <summary>
/// The game's own patch step against a newer server folder that the builder wrote and the static server serves,
/// from the shipped folder the builder laid out. This is the only patch step of the test process: the step's
/// sandbox folders are fixed at their first use.
/// </summary>
[Collection(PackedContentCollection.Name)]
public sealed class PatchStepTests(PackedSmallContent packed) : IDisposable
{
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public async Task A_newer_release_is_downloaded_checked_and_opened_from_the_sandbox_and_pictures_point_at_the_library()
    {
        string serverFolder = Directory.CreateDirectory(Path.Combine(_root.Path, "server")).FullName;
        string dataRoot = Path.Combine(_root.Path, "data");
        // Port 0 lets the system choose a free port, so the address is known only once the server
        // has started.
        await using WebApplication server = StaticFolderServer.Create(serverFolder, port: 0);
        await server.StartAsync();
        string address = StaticFolderServer.Address(server).ToString().TrimEnd('/');
        // Written after the start because the content is given the server's address. The server
        // already serves this folder, which was created above.
        packed.Small.Build.WriteServer(packed.Small.Build.Recipes(), serverFolder, address, newer: true);

        (string outcome, PatchManager patch) = RunPatchStep(dataRoot, address);

        Assert.Equal("success", outcome);
        string sandbox = Path.Combine(dataRoot, "LocalFile", "AssetsData", GameIdentity.Name, "Data");
        // Only the tables and the manifest archive differ in the newer release, so two files are
        // expected, and the loop below opens both.
        Assert.Equal(2, Directory.GetFiles(sandbox).Length);
        foreach (string name in new[] { "data/config.varek3d", GameIdentity.Name })
        {
            BundleAssetInfo where = patch.GetAssetBundleInfo(name);
            Assert.Equal(sandbox, Path.GetDirectoryName(where.LocalPath));
            Assert.True(where.IsEncrypAB);
            PackedArchive archive = PackedArchive.ReadFile(where.LocalPath, (long)AssetBundleManager.EncryptedOffset);
            // The release asset reads 2 only in the newer tables; a copy of the shipped ones would
            // give 1.
            if (name == "data/config.varek3d")
                Assert.Equal("2"u8.ToArray(), archive.Find(ContentPacker.ReleaseAsset)!.Data.ToArray());
        }
        Assert.Contains(Path.Combine("shipped", "Linux"), patch.GetAssetBundleInfo("picture/animals/cat_1.png.varek3d").LocalPath);
        Bundle serverOnly = packed.Packed.Pictures.Single(b => b.Name == "picture/daily/day_one_1.png.varek3d");
        // Asked for with capitals, while the manifest's name is lower case, so this also covers
        // lookup regardless of case.
        BundleAssetInfo remote = patch.GetAssetBundleInfo("Picture/Daily/day_one_1.png.varek3d");
        Assert.False(patch.CheckHaveLocalAsset(serverOnly.Name));
        using var client = new HttpClient();
        // The digest is taken over the bytes as served, prefix included, which is how the
        // manifest's digest is formed.
        Assert.Equal(serverOnly.Md5, Convert.ToHexStringLower(MD5.HashData(await client.GetByteArrayAsync(remote.RemoteURL))));
    }

    /// <summary>One start's patch step, as start-up runs it, until it ends: "success" or "failure: message".</summary>
    private (string Outcome, PatchManager Patch) RunPatchStep(string dataRoot, string server)
    {
        // The folders and the name are set before the keywords are read, and the paths and server
        // before any module starts, because the later steps work from these static values.
        AppFolders.Use(dataRoot, packed.Small.Build.ShippedFolder);
        AppSetting.VodoRudeName = GameIdentity.Name;
        for (var keywords = KeywordEncryption.Init(); keywords.MoveNext();)
            Thread.Yield();
        GamePath.Instance.FindVodoRudePath();
        PatchHelper.UseServer(server);
        using TestHost host = TestHost.RealTime();
        // Usings end in reverse order, so the bridge is taken down while the engine still exists.
        // The bridge was given this engine and therefore doesn't dispose it.
        using var bridge = new HostedBridge(host);
        // The modules advance only through this component, so without it the wait below would see
        // no progress.
        new SceneObject("framework").AddComponent<FrameworkDriver>();
        GameFrameEntry.GetModule<FsmManager>();
        GameFrameEntry.Start();
        AssetBundleManager.Initialize();
        string? outcome = null;
        var patch = new PatchManager();
        GameFrameEntry.GetModule<ResourcesModule>()!.bundleServices = patch;
        // Both handlers are attached before the step starts, so an early event can't be missed.
        patch.PatchUpdateSuccessEventHandler += (_, _) => outcome = "success";
        patch.PatchUpdateFailureEventHandler += (_, e) => outcome = "failure: " + e.ErrorMessage;
        try
        {
            patch.UpdateCorePatch();
            // Frames run until an event sets the outcome, for at most 60 seconds of real time.
            host.RunUntilReal(() => outcome is not null, TimeSpan.FromSeconds(60));
        }
        finally
        {
            // Runs after a failure or an exception too, so that downloads and modules don't
            // outlive the test.
            DownloadManager.Instance.Shutdown();
            WebRequestManager.Instance.Shutdown();
            AssetBundleManager.Shutdown();
            GameFrameEntry.Shutdown();
        }
        return (outcome ?? "did not end", patch);
    }

    /// <summary>Drives the framework's modules once a frame, as the entry component does after start-up.</summary>
    private sealed class FrameworkDriver : Component
    {
        protected override void Update() => GameFrameEntry.Update(Easel.Time.DeltaTime, Easel.Time.UnscaledDeltaTime);
    }
}
