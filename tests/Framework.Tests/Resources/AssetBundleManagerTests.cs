/*
 * Drives the static AssetBundleManager against real archive files in a temporary folder, with
 * FolderServices telling it where each archive lies. A test writes and loads a manifest, writes
 * the archives, starts a load and then steps the host until the operation is done, because
 * archives open on worker threads while the manager takes up the results in frames. The manifest
 * has to come first: a load before it opens nothing. Manager, manifest and module registry outlive
 * a test object, so the constructor and Dispose both reset them.
 */
using System.Text;
using AssetBundles;
using Easel.Archives;
using Easel.Assets;
using Easel.Scenes;
using Easel.Testing;
using GameFramework.Resources;

namespace GameFramework.Tests.Resources;

public sealed class AssetBundleManagerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("archives").FullName;
    private readonly FolderServices _services;

    public AssetBundleManagerTests()
    {
        // The registry is cleared first so that the services are set on a fresh resources module.
        // Clearing the manifest keeps one test's archive list from serving the next.
        GameFrameEntry.ResetForTests();
        _services = new FolderServices(_folder);
        GameFrameEntry.GetModule<ResourcesModule>()!.bundleServices = _services;
        AssetBundleManager.AssetBundleManifestObject = null;
        AssetBundleManager.Initialize();
    }

    public void Dispose()
    {
        // The manager is shut down while the host still exists, and the folder goes last, since a
        // file still held open would block its deletion on Windows.
        AssetBundleManager.Shutdown();
        AssetBundleManager.AssetBundleManifestObject = null;
        GameFrameEntry.ResetForTests();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Puts the prefix bytes straight before the archive. The file name swaps "/" for "_" just as
    /// FolderServices does; if the two differed, the archive would count as having no file.
    /// </summary>
    private void WriteArchive(string name, byte[] prefix, params (string Asset, string Text)[] assets) =>
        File.WriteAllBytes(Path.Combine(_folder, name.Replace('/', '_')),
            [.. prefix, .. ArchiveWriter.Write(assets.Select(a => new ArchiveEntry(a.Asset, AssetKind.Text, Encoding.UTF8.GetBytes(a.Text))).ToList())]);

    /// <summary>
    /// Writes the manifest as archive "game" and runs frames until the manager holds it. Archives
    /// named here need not exist as files, which the tests of missing ones rely on.
    /// </summary>
    private void WriteManifest(params (string Name, string[] Dependencies)[] archives)
    {
        var manifest = new ArchiveManifest();
        foreach ((string name, string[] dependencies) in archives)
            manifest.Add(name, "hash-" + name, dependencies);
        File.WriteAllBytes(Path.Combine(_folder, "game"),
            ArchiveWriter.Write([new ArchiveEntry(ArchiveManifest.AssetName, AssetKind.Manifest, manifest.ToJsonBytes())]));
        AssetBundleLoadManifestOperation load = AssetBundleManager.LoadManifest("game");
        // Waits in real time as well as in frames, because the opening happens on a worker that
        // frames alone would not wait for.
        Assert.True(_host.RunUntilReal(load.IsDone, TimeSpan.FromSeconds(10)));
        _host.Step();
        Assert.NotNull(AssetBundleManager.AssetBundleManifestObject);
    }

    /// <summary>
    /// Returns null when the load ends without the asset. It does not release the archive, so each
    /// successful call leaves a reference behind.
    /// </summary>
    private string? LoadText(string bundle, string asset)
    {
        AssetBundleLoadAssetOperation load = AssetBundleManager.LoadAssetAsync(bundle, asset, typeof(TextAsset));
        Assert.True(_host.RunUntilReal(load.IsDone, TimeSpan.FromSeconds(10)));
        return load.GetAsset<TextAsset>()?.Text;
    }

    [Fact]
    public void The_manifest_load_is_done_only_once_the_manager_holds_the_manifest()
    {
        File.WriteAllBytes(Path.Combine(_folder, "game"),
            ArchiveWriter.Write([new ArchiveEntry(ArchiveManifest.AssetName, AssetKind.Manifest, new ArchiveManifest().ToJsonBytes())]));
        AssetBundleLoadManifestOperation load = AssetBundleManager.LoadManifest("game");
        // Waits without stepping a frame, so the archive is open while the manager has not yet had
        // a chance to notice. Stepping here would blur the moment the test is about.
        Assert.True(SpinWait.SpinUntil(() => AssetBundleManager.GetAssetBundleWWW("game")!.IsDone, TimeSpan.FromSeconds(10)));
        _host.Step(); // the manager takes the opened archive and starts reading the manifest on a worker
        // Progress reaches 1 from the worker alone, again with no frame run. IsDone needs one more
        // frame, in which the manager stores the manifest.
        Assert.True(SpinWait.SpinUntil(() => load.Progress() >= 1f, TimeSpan.FromSeconds(10)));

        Assert.False(load.IsDone()); // read, but the manager has not stored it yet
        _host.Step();
        Assert.True(load.IsDone());
        Assert.NotNull(AssetBundleManager.AssetBundleManifestObject);
    }

    [Fact]
    public void Archives_open_at_offset_0_and_after_the_32_byte_prefix()
    {
        WriteManifest(("plain", []), ("sandboxed", []));
        WriteArchive("plain", [], ("a", "plain text"));
        WriteArchive("sandboxed", new byte[32], ("a", "sandbox text"));
        // Makes the services report this archive as prefixed; without it the manager would look
        // for the archive at offset 0, among the 32 extra bytes.
        _services.Prefixed.Add("sandboxed");

        Assert.Equal("plain text", LoadText("plain", "a"));
        Assert.Equal("sandbox text", LoadText("sandboxed", "a"));
    }

    [Fact]
    public void Reference_counts_go_up_per_load_and_the_last_release_closes_the_archive()
    {
        WriteManifest(("ui", []));
        WriteArchive("ui", [], ("a", "x"));
        Assert.Equal("x", LoadText("ui", "a"));
        // LoadText has kept its reference, so this load of an open archive makes two, and two
        // unloads are needed to reach 0.
        AssetBundleManager.LoadAssetBundle("ui");
        Assert.Equal(2, AssetBundleManager.ReferenceCount("ui"));

        AssetBundleManager.UnloadAssetBundle("ui");
        Assert.Equal(1, AssetBundleManager.ReferenceCount("ui"));
        AssetBundleManager.UnloadAssetBundle("ui");
        Assert.Equal(0, AssetBundleManager.ReferenceCount("ui"));
    }

    [Fact]
    public void A_second_load_while_the_first_is_opening_opens_nothing_more()
    {
        WriteManifest(("ui", []));
        WriteArchive("ui", [], ("a", "x"));
        AssetBundleManager.LoadAssetBundle("ui");
        // The first load has had no frame to finish, so the archive is still opening. This second
        // call joins it: one opening, and a count of 1 rather than 2, unlike a repeated load of an
        // archive that is already open.
        AssetBundleManager.LoadAssetBundle("ui");
        Assert.Equal(1, AssetBundleManager.OpeningCount);
        Assert.True(_host.RunUntilReal(() => AssetBundleManager.OpeningCount == 0, TimeSpan.FromSeconds(10)));
        Assert.Equal(1, AssetBundleManager.ReferenceCount("ui"));
    }

    [Fact]
    public void A_dependency_that_cannot_open_does_not_hold_its_dependant_back()
    {
        // The atlas is in the manifest but has no file, so it can never open. The window must load
        // all the same, and the atlas ends with no reference.
        WriteManifest(("window", ["atlas"]), ("atlas", []));
        WriteArchive("window", [], ("layout", "window layout"));
        Assert.Equal("window layout", LoadText("window", "layout"));
        Assert.Equal(0, AssetBundleManager.ReferenceCount("atlas"));
    }

    [Fact]
    public void A_load_waits_while_its_dependency_is_still_opening()
    {
        WriteManifest(("window", ["atlas"]), ("atlas", []));
        WriteArchive("window", [], ("layout", "window layout"));
        WriteArchive("atlas", [], ("sprites", "..."));
        AssetBundleLoadAssetOperation load = AssetBundleManager.LoadAssetAsync("window", "layout", typeof(TextAsset));
        // Update returns true while the operation still has to wait. It is called by hand before
        // any frame has run.
        Assert.True(load.Update()); // the manager has not seen either archive open yet
        Assert.True(_host.RunUntilReal(load.IsDone, TimeSpan.FromSeconds(10)));
        // Nobody asked for the atlas directly; its one reference comes from loading the window
        // that depends on it.
        Assert.Equal(1, AssetBundleManager.ReferenceCount("atlas"));
        Assert.Equal("window layout", load.GetAsset<TextAsset>()?.Text);
    }

    /// <summary>
    /// The first file is no archive at all. The second is a real archive cut off after 150 bytes,
    /// so it begins correctly and then ends too early.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "garbage", Encoding.UTF8.GetBytes("definitely not an archive") },
        { "truncated", ArchiveWriter.Write([new ArchiveEntry("a", AssetKind.Text, new byte[200])])[..150] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_ends_every_waiting_load_with_the_error(string name, byte[] contents)
    {
        using var log = new CapturingLogSink();
        // The name must be in the manifest for the load to get as far as opening the bad file.
        WriteManifest((name, []));
        File.WriteAllBytes(Path.Combine(_folder, name), contents);
        AssetBundleLoadAssetOperation first = AssetBundleManager.LoadAssetAsync(name, "a", typeof(TextAsset));
        // Waits for the same archive in the other form, for the bundle itself. One failed opening
        // has to end both operations with null, or a caller would wait for ever.
        AssetBundleLoadBundleOperation second = AssetBundleManager.LoadAssetBundleAsync(name);

        Assert.True(_host.RunUntilReal(() => first.IsDone() && second.IsDone(), TimeSpan.FromSeconds(10)));
        Assert.Null(first.GetAsset<TextAsset>());
        Assert.Null(second.GetAssetBundle());
        Assert.Contains(log.Texts, t => t.Contains($"{name} is not a valid asset bundle."));
    }

    [Fact]
    public void An_archive_with_no_file_ends_its_loads_instead_of_waiting_for_ever()
    {
        // FolderServices gives an empty local path for this name. The operation must still become
        // done, with a null bundle as the sign of failure.
        WriteManifest(("missing", []));
        AssetBundleLoadBundleOperation load = AssetBundleManager.LoadAssetBundleAsync("missing");
        Assert.True(_host.RunUntil(load.IsDone, 5));
        Assert.Null(load.GetAssetBundle());
    }

    [Fact]
    public void Loads_before_the_manifest_open_nothing()
    {
        using var log = new CapturingLogSink();
        // The file exists, so the missing manifest is the only reason that nothing opens.
        WriteArchive("ui", [], ("a", "x"));
        AssetBundleManager.LoadAssetBundle("ui");
        Assert.Equal(0, AssetBundleManager.OpeningCount);
        Assert.Contains(log.Texts, t => t.Contains(AssetBundleManager.InitializeFirstError));
    }

    [Fact]
    public void A_scene_archive_loads_the_scene_it_names()
    {
        // The archive holds just the scene's name as JSON. The content comes from the builder
        // registered here, so finding "play area" proves that the builder ran.
        _host.Engine.Scenes.Register("VodoRudeTest", _ => new SceneObject("play area"));
        WriteManifest(("scene/vodorudetest.varek.varek3d", []));
        File.WriteAllBytes(Path.Combine(_folder, "scene_vodorudetest.varek.varek3d"),
            ArchiveWriter.Write([new ArchiveEntry("VodoRudeTest", AssetKind.Scene, "{\"scene\":\"VodoRudeTest\"}"u8.ToArray())]));

        AssetBundleLoadOperation load = AssetBundleManager.LoadLevelAsync("scene/vodorudetest.varek.varek3d", "VodoRudeTest", false);
        Assert.True(_host.RunUntilReal(load.IsDone, TimeSpan.FromSeconds(10)));
        Assert.Equal("VodoRudeTest", _host.Engine.Scenes.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("play area"));
    }

    /// <summary>
    /// The name is a number, then a lone surrogate that cannot become valid text, and last an array
    /// where an object is needed. All three parse as JSON syntax, so the failure comes only when
    /// the name is read.
    /// </summary>
    [Theory]
    [InlineData("{\"scene\":5}")]
    [InlineData("{\"scene\":\"\\ud800\"}")]
    [InlineData("[\"VodoRudeTest\"]")]
    public void A_scene_entry_whose_name_is_not_text_ends_the_load_as_a_bad_archive(string description)
    {
        _host.Engine.Scenes.Register("VodoRudeTest", _ => new SceneObject("play area"));
        WriteManifest(("scene/vodorudetest.varek.varek3d", []));
        File.WriteAllBytes(Path.Combine(_folder, "scene_vodorudetest.varek.varek3d"),
            ArchiveWriter.Write([new ArchiveEntry("VodoRudeTest", AssetKind.Scene, System.Text.Encoding.UTF8.GetBytes(description))]));

        AssetBundleLoadOperation load = AssetBundleManager.LoadLevelAsync("scene/vodorudetest.varek.varek3d", "VodoRudeTest", false);
        Assert.True(_host.RunUntilReal(load.IsDone, TimeSpan.FromSeconds(10)));
        // The scene is registered, so a missing "play area" shows that the bad entry never led to
        // the builder.
        Assert.Null(SceneObject.Find("play area"));
    }
}
