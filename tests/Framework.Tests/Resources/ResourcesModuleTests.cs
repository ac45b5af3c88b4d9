/*
 * Exercises ResourcesModule from request to answer. A request is turned into an archive name,
 * joins a loader already waiting for that name or queues a new one, and is answered with a
 * ResourcesInfo record, or with null on failure, while the module updates. The tests write
 * archives through the fixture, call the module, and run frames until the callbacks have come. How
 * often an archive was really read or failed isn't visible in the answers, so the helpers Reads
 * and Warnings count log lines instead. Other tests cover what a record gives out: clones,
 * sprites, atlas cuts and request arguments.
 */
using System.Numerics;
using AssetBundles;
using Easel.Assets;
using Easel.Diagnostics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using GameFramework.Download;
using GameFramework.Resources;
using static GameFramework.Tests.Resources.ArchiveFixture;

namespace GameFramework.Tests.Resources;

public sealed class ResourcesModuleTests : IDisposable
{
    private readonly ArchiveFixture _archives = new();

    public void Dispose() => _archives.Dispose();

    private ResourcesModule Module => _archives.Resources;

    /// <summary>Every archive but "local.varek3d" is still to be downloaded into the folder.</summary>
    private sealed class DownloadTargets(string folder) : IBundleServices
    {
        /// <summary>
        /// Both checks give the same answer, so "local.varek3d" counts as present and whole and any
        /// other name as missing.
        /// </summary>
        public bool CheckContentIntegrity(string bundleName) => CheckHaveLocalAsset(bundleName);

        public BundleAssetInfo GetAssetBundleInfo(string bundleName) =>
            new(bundleName, Path.Combine(folder, bundleName), "http://127.0.0.1:9/" + bundleName, 1, false);

        public bool CheckHaveLocalAsset(string bundleName) => bundleName == "local.varek3d";
    }

    /// <summary>
    /// The line break is part of the match, so an archive whose name merely begins with this one
    /// isn't counted.
    /// </summary>
    private int Reads(string bundleName) => _archives.Log.Texts.Count(t => t.StartsWith("LoadrID===" + bundleName + "\n", StringComparison.Ordinal));

    private int Warnings(string bundleName) => _archives.Log.Lines.Count(l => l is { Level: LogLevel.Warning } && l.Text == "Cant load AB : " + bundleName);

    [Theory]
    [InlineData("Textures/white.png", "textures/white.png.varek3d")]
    [InlineData("UI/UIRoot.prefab", "ui/uiroot.prefab.varek3d")]
    public void An_asset_path_names_its_lower_case_archive(string path, string bundleName) =>
        Assert.Equal(bundleName, ArchiveNames.Asset(path));

    /// <summary>
    /// The scene folder is put in front even when the path already starts with it, which gives
    /// "scene/scene/" in the second case.
    /// </summary>
    [Theory]
    [InlineData("VodoRudeMain", "scene/vodorudemain.varek.varek3d")]
    [InlineData("scene/Level1", "scene/scene/level1.varek.varek3d")]
    public void A_scene_path_names_its_scene_archive_whole(string path, string bundleName) =>
        Assert.Equal(bundleName, ArchiveNames.Scene(path));

    [Fact]
    public void Two_requests_in_one_frame_share_one_read_and_are_answered_in_order()
    {
        _archives.Write("textures/a.png.varek3d", Text("textures/a.png", "picture"));
        var answers = new List<(string Who, ResourcesInfo? Info)>();
        // The two spellings lead to one lower-case archive name, so the second request waits on
        // the first one's read.
        Module.LoadAsset("Textures/A.png", info => answers.Add(("first", info)), "first args");
        Module.LoadAsset("textures/a.PNG", info => answers.Add(("second", info)), "second args");

        Assert.True(_archives.RunUntil(() => answers.Count == 2));
        Assert.Equal(["first", "second"], answers.Select(a => a.Who));
        Assert.Same(answers[0].Info, answers[1].Info);
        // Both callers share one record, and it carries the arguments of the request that came
        // last before the read finished.
        Assert.Equal("second args", answers[0].Info!.GetArg<string>());
        Assert.Equal(1, Reads("textures/a.png.varek3d"));
        Assert.False(Module.IsBusy);
    }

    [Fact]
    public void A_loaded_archive_is_answered_at_the_next_update_with_its_record_and_no_read()
    {
        _archives.Write("data/config.varek3d", Text("data/config/audioconfig.json", "[]"));
        ResourcesInfo? first = null;
        Module.LoadAsset("data/config", info => first = info, 1);
        Assert.True(_archives.RunUntil(() => first is not null));

        ResourcesInfo? again = null;
        Module.LoadAsset("data/config", info => again = info, 2);
        // Even for a loaded archive the callback doesn't run inside LoadAsset; callers can rely on
        // the answer coming with a later update.
        Assert.Null(again);
        _archives.Frame();

        Assert.Same(first, again);
        // A request answered from a loaded archive doesn't replace the record's arguments: the 1
        // stays although 2 was passed.
        Assert.Equal(1, again!.GetArg<int>());
        Assert.Equal(1, Reads("data/config.varek3d"));
        Assert.Same(first, Module.GetBundleInfo("data/config.varek3d"));
        // The entry "data/config/audioconfig.json" is found by its last name alone, without its
        // extension and whatever its case.
        Assert.Equal("[]", first!.LoadAsset<TextAsset>("AudioConfig")?.Text);
    }

    /// <summary>
    /// Null contents mean that no file is written at all; the other case writes bytes that can't be
    /// opened as an archive.
    /// </summary>
    public static TheoryData<string, byte[]?> Unreadable => new()
    {
        { "no local file", null },
        { "not an archive", "plainly not an archive"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_archive_that_cannot_be_read_answers_every_waiting_request_with_no_record(string what, byte[]? contents)
    {
        if (contents is not null)
            File.WriteAllBytes(_archives.PathOf("textures/gone.png.varek3d"), contents);
        var answers = new List<ResourcesInfo?>();
        Module.LoadAsset("Textures/gone.png", answers.Add);
        Module.LoadAsset("Textures/gone.png", answers.Add);

        Assert.True(_archives.RunUntil(() => answers.Count == 2), what);
        Assert.All(answers, Assert.Null);
        // The warning belongs to the failed read and not to each waiting request, so two callers
        // cause only one.
        Assert.Equal(1, Warnings("textures/gone.png.varek3d"));
        Assert.False(Module.IsBusy);

        bool answered = false;
        // The failure is remembered: this third request gets null within one frame and logs a
        // second warning, but causes no second read.
        Module.LoadAsset("Textures/gone.png", info => answered = info is null);
        _archives.Frame();
        Assert.True(answered);
        Assert.Equal(2, Warnings("textures/gone.png.varek3d"));
        Assert.Equal(1, Reads("textures/gone.png.varek3d"));
        // Each finish gives a slot back, answers given at once too, so the count grows past its start.
        Assert.Equal(ResourcesModule.ReadSlots + 1, Module.FreeSlots);
    }

    [Fact]
    public void At_most_a_hundred_archives_are_read_at_once_and_the_rest_start_as_reads_finish()
    {
        // The number must be above ReadSlots, which is 100, so that 50 requests have to wait for a
        // slot.
        const int count = 150;
        for (int i = 0; i < count; i++)
            _archives.Write($"many/{i}.varek3d", Text("a", i.ToString()));
        int answered = 0;
        // Only answers with a record are counted, so reaching 150 also shows that none of the
        // loads failed.
        for (int i = 0; i < count; i++)
            Module.LoadAsset($"many/{i}", info => answered += info is null ? 0 : 1);

        // Updating the module by hand, instead of running a whole frame, lets the test look while
        // every slot is taken and before reads finish.
        Module.UpdateModule(0, 0);
        Assert.Equal(ResourcesModule.ReadSlots, AssetBundleManager.OpeningCount);
        Assert.Equal(0, Module.FreeSlots);

        Assert.True(_archives.RunUntil(() => answered == count));
        // Each archive was answered with a record and so was read at least once; a total of 150
        // then means none was read twice.
        Assert.Equal(count, Enumerable.Range(0, count).Sum(i => Reads($"many/{i}.varek3d")));
    }

    [Fact]
    public void A_scene_archive_loads_the_code_built_scene_it_names_and_reports_progress_up_to_1()
    {
        // The archive only names the scene. What is built comes from this registration, so it has
        // to be in place before the load.
        _archives.Host.Engine.Scenes.Register("VodoRudeTest", _ => new SceneObject("play area"));
        _archives.Write("scene/vodorudetest.varek.varek3d", Scene("VodoRudeTest", "VodoRudeTest"));
        var progress = new List<float>();
        int completions = 0;
        // A null record adds 1 and a real one adds 100, so a total of exactly 1 means one call,
        // and one without a record.
        Module.LoadScene("VodoRudeTest", info => completions += info is null ? 1 : 100, false, progress.Add);

        Assert.True(_archives.RunUntil(() => completions > 0));
        Assert.Equal(1, completions);
        Assert.Equal(1f, progress[^1]);
        Assert.All(progress, p => Assert.InRange(p, 0f, 1f));
        Assert.Equal("VodoRudeTest", _archives.Host.Engine.Scenes.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("play area"));
        Assert.Contains("当前场景 VodoRudeTest", _archives.Log.Texts);
    }

    [Fact]
    public void The_main_asset_is_the_archives_first_and_a_template_is_cloned_under_its_own_name()
    {
        // Order matters: the template is written first and so becomes the main asset that
        // Instantiate clones, while the text entry stays secondary.
        _archives.Write("ui/uiroot.prefab.varek3d",
            Template("ui/uiroot.prefab", """{"name": "UIRoot", "components": [{"type": "WakeCounter", "fields": {"Hits": 3}}], "children": [{"name": "Canvas"}]}"""),
            Text("ui/notes.txt", "not the main asset"));
        ResourcesInfo? info = null;
        Module.LoadPrefab("UI/UIRoot", i => info = i);
        Assert.True(_archives.RunUntil(() => info is not null));

        SceneObject first = info!.Instantiate()!;
        // The second clone is created inactive, so its component must not wake; that is why the
        // wake count below is 1 and not 2.
        SceneObject second = info.Instantiate(new Vector3(5, 6, 0), Quaternion.Identity, active: false)!;

        Assert.Equal("UIRoot", first.Name);
        Assert.NotSame(first, second);
        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        Assert.Equal(new Vector3(5, 6, 0), second.Transform.Position);
        Assert.NotNull(first.FindChild("Canvas"));
        Assert.Equal(3, first.GetComponent<WakeCounter>()!.Hits);
        Assert.Equal(1, WakeCounter.Awakened); // the clone woke, the template never did
    }

    [Fact]
    public void A_template_names_a_picture_of_its_own_archive_and_shows_it()
    {
        Easel.UI.InterfaceToolkit.Install(_archives.Host.Engine);
        // The Texture field holds only a name. Cloning has to turn it into the Texture2D stored as
        // the second entry of the same archive.
        _archives.Write("linegameobject/animals/cat_0.svg.varek3d",
            Template("linegameobject/animals/cat_0.svg", """{"name": "cat_0", "components": [{"type": "RectTransform"}, {"type": "RawImage", "fields": {"Texture": "linegameobject/animals/cat_0_lines.png"}}]}"""),
            Texture("linegameobject/animals/cat_0_lines.png", Gradient(4, 3)));
        ResourcesInfo? info = null;
        Module.LoadAsset("linegameobject/animals/cat_0.svg", i => info = i);
        Assert.True(_archives.RunUntil(() => info is not null));

        Texture2D lines = Assert.IsType<Texture2D>(info!.Instantiate()!.GetComponent<Easel.UI.RawImage>()!.Texture);
        Assert.Equal((4, 3), (lines.Width, lines.Height));
    }

    [Fact]
    public void A_texture_record_makes_one_sprite_and_an_atlas_record_one_texture_whatever_is_asked_later()
    {
        _archives.Write("textures/white.png.varek3d", Texture("textures/white.png", Gradient(4, 3)));
        _archives.Write("uiatlas/icons.varek3d", Atlas("uiatlas/icons", Gradient(8, 8), ("star", 2, 1, 3, 2), ("moon", 0, 0, 1, 1)));
        ResourcesInfo? texture = null, atlas = null;
        ResLoadHelper.LoadTexture("white.png", i => texture = i);
        Module.LoadAsset("UIAtlas/Icons", i => atlas = i);
        Assert.True(_archives.RunUntil(() => texture is not null && atlas is not null));

        Sprite sprite = texture!.LoadSprite(0.5f, 0.5f)!;
        // The first call fixes the sprite; a later call with another pivot gets the same object,
        // so the new values have no effect.
        Assert.Same(sprite, texture.LoadSprite(0, 0));
        Assert.Equal(("white", new Rect(0, 0, 4, 3)), (sprite.Name, sprite.Rect));
        Assert.Same(texture.mainObject, sprite.Texture);
        // A plain texture record has no atlas to cut from and gives null, just as the atlas record
        // gives no sprite at the end of the test.
        Assert.Null(texture.LoadTextureForAtlas("star"));

        Texture2D star = atlas!.LoadTextureForAtlas("star")!;
        // The record keeps only its first cut, so asking for "moon" after "star" returns the star
        // again.
        Assert.Same(star, atlas.LoadTextureForAtlas("moon"));
        Assert.Equal((3, 2), (star.Width, star.Height));
        // Bottom-left pixel of the cut is the atlas pixel (2, 1), its top-right (4, 2), rows counted from the bottom.
        Assert.Equal(Color.FromBytes(2, 1, 0), star.Image.GetPixel(0, 1));
        // The cut starts at (2, 1) and is 3 by 2, so its far corner is x = 2 + 3 - 1 = 4 and y = 1
        // + 2 - 1 = 2.
        Assert.Equal(Color.FromBytes(4, 2, 0), star.Image.GetPixel(2, 0));
        Assert.Null(atlas.LoadSprite(0, 0));
    }

    [Fact]
    public void Arguments_are_taken_by_type_or_by_place()
    {
        _archives.Write("data/a.varek3d", Text("a", "x"));
        ResourcesInfo? info = null;
        Module.LoadAsset("data/a", i => info = i, "text", 7, null);
        Assert.True(_archives.RunUntil(() => info is not null));

        Assert.Equal((7, "text"), (info!.GetArg<int>(), info.GetArg<string>()));
        // Place 1 holds 7, place 2 holds a null that was passed in, and place 9 is past the end;
        // the last two both give null.
        Assert.Equal((7, null, null), (info.GetArg<int>(1), info.GetArg<string>(2), info.GetArg<string>(9)));
        // Asking by type for something that wasn't passed gives the type's default, but asking by
        // place for the wrong type throws, as the next line shows.
        Assert.Null(info.GetArg<Vector3?>());
        Assert.Throws<InvalidCastException>(() => info.GetArg<string>(1));
    }

    [Fact]
    public void A_removed_archive_is_read_again_by_its_next_request()
    {
        _archives.Write("data/a.varek3d", Text("a", "x"));
        ResourcesInfo? first = null, second = null;
        Module.LoadAsset("data/a", i => first = i);
        Assert.True(_archives.RunUntil(() => first is not null));

        Module.RemoveBundle("data/a.varek3d");
        Assert.Null(Module.GetBundleInfo("data/a.varek3d"));
        // Removal also closes the archive behind records already handed out: the old record still
        // exists but finds nothing in it any more.
        Assert.Null(first!.LoadAsset<TextAsset>("a"));
        Module.LoadAsset("data/a", i => second = i);
        Assert.True(_archives.RunUntil(() => second is not null));

        Assert.NotSame(first, second);
        // The log keeps both reads, which shows that the new record came from the file and not
        // from memory.
        Assert.Equal(2, Reads("data/a.varek3d"));
        Assert.Equal("x", second!.LoadAsset<TextAsset>("a")?.Text);
    }

    [Fact]
    public void A_download_on_demand_starts_once_and_a_second_request_raises_its_priority()
    {
        Module.bundleServices = new DownloadTargets(_archives.Folder);
        // Pausing the manager keeps the request waiting in the queue, so the test can look at it
        // there and no transfer is tried.
        DownloadManager.Instance.Paused = true;

        // -1 says that nothing had to be downloaded, since the services report this archive as
        // local. Real downloads get ids from 0 up.
        Assert.Equal(-1, Module.DownloadAsset("local.varek3d", 5));
        int serialId = Module.DownloadAsset("remote.varek3d", 0);
        Assert.True(serialId >= 0);
        // Asking again while the first request waits returns the same id and raises its priority
        // from 0 to 9, instead of adding a second download.
        Assert.Equal(serialId, Module.DownloadAsset("remote.varek3d", 9));

        // Single throws unless exactly one download is queued, so this checks for duplicates as
        // well as the priority.
        Assert.Equal(9, DownloadManager.Instance.GetAllDownloadInfos().Single().Priority);
        Assert.Contains("资源已经在等待下载中remote.varek3d", _archives.Log.Texts.Select(t => t.Split('\n')[0]));
    }
}
