/*
 * Exercises the loads game code calls on AssetbundleModule: assets, templates, atlases and scenes,
 * as tasks or with callbacks. ArchiveFixture supplies an initialised module, a temporary archive
 * folder and a captured log, and its Await runs frames until a task ends. Several tests check a
 * second load before any frame runs, which is how they tell an answer from the cache from a new
 * read.
 */
using Easel.Assets;
using Easel.Diagnostics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using GameFramework.Resources;
using static GameFramework.Tests.Resources.ArchiveFixture;

namespace GameFramework.Tests.Resources;

public sealed class AssetbundleModuleTests : IDisposable
{
    private readonly ArchiveFixture _archives = new();

    public void Dispose() => _archives.Dispose();

    private AssetbundleModule Module => _archives.Bundles;

    /// <summary>
    /// Counts the logged errors of failed loads by the start of their text. The fixture begins
    /// capturing after start-up, so only the test's own loads are counted.
    /// </summary>
    private int LoadFailures => _archives.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.StartsWith("加载资源失败:", StringComparison.Ordinal));

    /// <summary>
    /// The cache key is the path in lower case, the archive extension and then the asset name
    /// unchanged: "Textures/A.png" with "A" gives "textures/a.png.varek3dA". With "a" the key
    /// differs and a second texture is made, although both names find the same entry.
    /// </summary>
    [Fact]
    public void Paths_that_differ_only_in_case_share_a_cache_entry_but_asset_names_do_not()
    {
        _archives.Write("textures/a.png.varek3d", Texture("textures/a.png", Gradient(2, 2)));

        Texture2D first = _archives.Await(Module.LoadAsset<Texture2D>("Textures/A.png", "A"))!;
        Task<Texture2D?> sameKey = Module.LoadAsset<Texture2D>("textures/a.png", "A");
        Texture2D otherName = _archives.Await(Module.LoadAsset<Texture2D>("textures/a.png", "a"))!;

        Assert.True(sameKey.IsCompleted); // answered from the cache before any frame
        Assert.Same(first, _archives.Await(sameKey));
        Assert.NotSame(first, otherName);
        Assert.Same(first, Module.GetCachedObject("textures/a.png.varek3dA"));
    }

    [Fact]
    public void A_template_is_read_once_and_every_load_gets_a_fresh_clone_that_runs()
    {
        _archives.Write("prefabs/enemy.prefab.varek3d",
            Template("prefabs/enemy.prefab", """{"name": "Enemy", "components": [{"type": "WakeCounter"}], "children": [{"name": "Gun"}]}"""));

        SceneObject first = _archives.Await(Module.LoadPrefab("Prefabs/Enemy"));
        Task<SceneObject> second = Module.LoadPrefab("Prefabs/Enemy");

        Assert.True(second.IsCompleted);
        SceneObject clone = _archives.Await(second);
        Assert.NotSame(first, clone);
        Assert.NotSame(first.FindChild("Gun"), clone.FindChild("Gun"));
        // What is cached is the template itself, under the archive name and the asset name.
        Assert.IsType<SceneObject>(Module.GetCachedObject("prefabs/enemy.prefab.varek3dEnemy"));
        // One wake-up for each clone. A third would mean that the cached template had woken too.
        Assert.Equal(2, WakeCounter.Awakened);
    }

    [Fact]
    public void A_missing_template_fails_the_task_and_the_callback_form_stays_silent()
    {
        Task<SceneObject> load = Module.LoadPrefab("Prefabs/Nothing");
        Assert.True(_archives.RunUntil(() => load.IsCompleted));
        Assert.IsType<GameFrameworkException>(load.Exception!.GetBaseException());

        int called = 0;
        Module.SynLoadPrefab("Prefabs/Nothing", _ => called++);
        // The task form above has logged one failure, so the second marks the end of the callback
        // form. Its callback is not called, not even with null, so a caller gets no sign but the
        // log.
        _archives.RunUntil(() => LoadFailures == 2);

        Assert.Equal(0, called);
        Assert.Contains(_archives.Log.Texts, t => t == "加载资源失败:prefabs/nothing.prefab.varek3d  AssName:Nothing");
    }

    [Fact]
    public void A_template_with_an_unknown_component_is_no_template()
    {
        // One unknown component type spoils the whole template: the task fails as for a missing
        // one, and the log names the type.
        _archives.Write("prefabs/broken.prefab.varek3d", Template("prefabs/broken.prefab", """{"name": "Broken", "components": [{"type": "NoSuchThing"}]}"""));
        Task<SceneObject> load = Module.LoadPrefab("Prefabs/Broken");
        Assert.True(_archives.RunUntil(() => load.IsCompleted));

        Assert.True(load.IsFaulted);
        Assert.Contains(_archives.Log.Texts, t => t.Contains("'NoSuchThing' is not a component templates may use"));
    }

    [Fact]
    public void A_template_may_nest_another_template_of_its_archive()
    {
        // "Prefabs/Button" is found as the entry "prefabs/button.prefab" beside the window. The
        // nested copy takes the name given at its place, so the label's path starts with "Ok" and
        // not "Button".
        _archives.Write("prefabs/window.prefab.varek3d",
            Template("prefabs/window.prefab", """{"name": "Window", "children": [{"template": "Prefabs/Button", "name": "Ok"}]}"""),
            Template("prefabs/button.prefab", """{"name": "Button", "children": [{"name": "Label"}]}"""));

        SceneObject window = _archives.Await(Module.LoadPrefab("Prefabs/Window"));

        Assert.NotNull(window.FindChild("Ok/Label"));
    }

    [Fact]
    public void An_atlas_comes_from_its_folder_by_its_last_name()
    {
        _archives.Write("uiatlas/common/icons.spriteatlas.varek3d",
            Atlas("uiatlas/common/icons.spriteatlas", Gradient(8, 8), ("star", 0, 0, 4, 4), ("moon", 4, 4, 4, 4)));

        // "Common/Icons" becomes the archive uiatlas/common/icons.spriteatlas.varek3d, and the
        // atlas is named after the last part alone.
        SpriteAtlas atlas = _archives.Await(Module.LoadSpriteAtlas("Common/Icons"))!;

        Assert.Equal("icons", atlas.Name);
        Assert.Equal(new Rect(0, 0, 4, 4), atlas.GetSprite("star")!.Rect);
        Assert.Equal(new Rect(4, 4, 4, 4), atlas.GetSprite("moon")!.Rect);
        Assert.Same(atlas.Texture, atlas.GetSprite("moon")!.Texture);
    }

    [Fact]
    public void A_missing_asset_is_logged_cached_as_absent_and_read_again_next_time()
    {
        // The archive exists but has no entry "other". Both loads give null and both log, so a
        // failed result is not served from the cache and an asset that turns up later can still be
        // found.
        _archives.Write("data/config.txt.varek3d", Text("data/config.txt", "x"));

        Assert.Null(_archives.Await(Module.LoadAsset<TextAsset>("data/config.txt", "other")));
        Assert.Null(_archives.Await(Module.LoadAsset<TextAsset>("data/config.txt", "other")));

        Assert.Equal(2, LoadFailures);
    }

    [Fact]
    public void A_scene_load_reports_progress_until_1_and_a_missing_scene_archive_still_completes()
    {
        _archives.Host.Engine.Scenes.Register("VodoRudeTest", _ => new SceneObject("play area"));
        _archives.Write("scene/vodorudetest.varek.varek3d", Scene("VodoRudeTest", "VodoRudeTest"));
        var progress = new List<float>();

        _archives.Await(LoadScene("VodoRudeTest", progress));
        Assert.Equal("VodoRudeTest", _archives.Host.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(1f, progress[^1]);

        progress.Clear();
        // No archive exists for this scene. The load still completes with progress 1 and the
        // active scene stays, so completion alone does not tell a caller that the scene changed.
        _archives.Await(LoadScene("Elsewhere", progress));
        Assert.Equal("VodoRudeTest", _archives.Host.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(1f, progress[^1]);
    }

    /// <summary>
    /// Gives the load a result, because the fixture's Await takes only a Task&lt;T&gt;.
    /// </summary>
    private async Task<bool> LoadScene(string scene, List<float> progress)
    {
        await Module.LoadScene(scene, false, progress.Add);
        return true;
    }

    [Fact]
    public void A_load_started_under_another_context_still_answers_on_the_main_thread()
    {
        _archives.Write("data/a.varek3d", Text("a", "x"));
        int mainThread = Environment.CurrentManagedThreadId;
        int? answeredOn = null;
        SynchronizationContext? previous = SynchronizationContext.Current;
        // If the module resumed on the context current at the call, the answer would arrive on a
        // pool thread.
        SynchronizationContext.SetSynchronizationContext(new SynchronizationContext()); // posts to the thread pool
        try
        {
            Module.SynLoadAsset<TextAsset>("data/a", "a", _ => answeredOn = Environment.CurrentManagedThreadId);
        }
        finally
        {
            // Put back before any frame runs, so only the start of the load sees the foreign
            // context.
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        Assert.True(_archives.RunUntil(() => answeredOn is not null));
        Assert.Equal(mainThread, answeredOn);
    }

    [Fact]
    public void A_second_initialisation_answers_at_once_without_reading_the_manifest_again()
    {
        bool ready = false;
        // The fixture has initialised this module already. The callback has to run inside this
        // call, as no frame follows before the check.
        GameFrameEntry.Initialize(Module, () => ready = true);

        Assert.True(ready);
        Assert.DoesNotContain(_archives.Log.Texts, t => t.Contains("Loading Asset Bundle Manifest"));
    }
}
