/*
 * Covers materials read from archives, loads served from a plain content folder while simulating,
 * the addresses archives are fetched from, and a resources module that makes its own loaders. The
 * constructor lays out a small content folder on disk next to the archive fixture. Simulation is
 * off until a test points the static AssetBundleManager.SimulationFolder at that folder; from then
 * on the same load calls find source files instead of archives. Because that switch is static,
 * Dispose has to turn it off again.
 */
using System.Numerics;
using System.Text;
using AssetBundles;
using Easel.Archives;
using Easel.Assets;
using Easel.Backends.Headless;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using GameFramework.Resources;
using static GameFramework.Tests.Resources.ArchiveFixture;

namespace GameFramework.Tests.Resources;

/// <summary>Materials from archives, loads straight from a content folder, and the loader members games may use.</summary>
public sealed class LoaderMembersTests : IDisposable
{
    private readonly ArchiveFixture _archives = new();
    private readonly string _content = Directory.CreateTempSubdirectory("content").FullName;

    public LoaderMembersTests()
    {
        // Folder names are lower case while file names keep their capitals, so a request such as
        // "ui/demo/row" has to find "Row.json" whatever its case.
        Directory.CreateDirectory(Path.Combine(_content, "ui", "demo"));
        // Row names Label as a template, so loading Row works only if the nested name is looked up
        // in the content folder too.
        File.WriteAllText(Path.Combine(_content, "ui", "demo", "Row.json"), """{ "name": "Row", "children": [ { "template": "UI/Demo/Label" } ] }""");
        File.WriteAllText(Path.Combine(_content, "ui", "demo", "Label.json"), """{ "name": "Label" }""");
        Directory.CreateDirectory(Path.Combine(_content, "data"));
        File.WriteAllText(Path.Combine(_content, "data", "Pairs.bytes"), "1,2_3,4");
        Directory.CreateDirectory(Path.Combine(_content, "textures"));
        File.WriteAllBytes(Path.Combine(_content, "textures", "Dot.png"), new PixelImage(3, 2).EncodePng());
        Directory.CreateDirectory(Path.Combine(_content, "builtin", "Materials"));
        File.WriteAllText(Path.Combine(_content, "builtin", "Materials", "UILight.json"), """{ "look": "Light", "floats": { "_Bright": 1.8 } }""");
    }

    public void Dispose()
    {
        // The switch goes first: left set, it would send the loads of later tests to a folder that
        // is about to be deleted.
        AssetBundleManager.SimulationFolder = null;
        _archives.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    private static ArchiveEntry MaterialEntry(string name, string json) => new(name, AssetKind.Material, Encoding.UTF8.GetBytes(json));

    [Fact]
    public void A_material_loads_from_its_archive_in_both_forms_and_draws_with_its_look()
    {
        _archives.Write("materials/uilight.mat.varek3d", MaterialEntry("uilight", """{"look":"Light","floats":{"_Bright":1.8}}"""));

        // The same archive is asked for through the task form here and through the callback form
        // below, and both must give the Light look.
        Material material = _archives.Await(_archives.Bundles.LoadMaterial("UILight"))!;
        ResourcesInfo? record = null;
        ResLoadHelper.LoadMaterial("UILight", info => record = info);
        Assert.True(_archives.RunUntil(() => record is not null));

        Assert.Equal((MaterialLook.Light, 1.8f, "uilight"), (material.Look, material.GetFloat(Material.BrightProperty), material.Name));
        Assert.Equal(MaterialLook.Light, Assert.IsType<Material>(record!.mainObject).Look);
        InterfaceToolkit.Install(_archives.Host.Engine);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        // This image is the only thing under the canvas, so the two geometry calls recorded after
        // the frame are two passes of one picture and not two pictures.
        var picture = new SceneObject("Picture", canvas);
        picture.AddComponent<RectTransform>().SizeDelta = new Vector2(50, 50);
        Image image = picture.AddComponent<Image>();
        image.Color = new Easel.Rendering.Color(0.5f, 0.5f, 0.5f);
        image.Material = material;
        _archives.Frame();

        // The light look draws the image, then adds its brightness over it.
        RecordedGeometry[] calls = [.. _archives.Host.Backend.Recorder.Geometry];
        Assert.Equal([Easel.Rendering.BlendMode.Blend, Easel.Rendering.BlendMode.Add], calls.Select(c => c.Blend));
    }

    [Fact]
    public void While_simulating_loads_come_straight_from_the_content_folder()
    {
        AssetBundleManager.SimulationFolder = _content;

        // The source is found by taking ".varek3d" off the archive name:
        // "data/pairs.bytes.varek3d" leads to the file Pairs.bytes in the data folder.
        AssetBundleLoadAssetOperation asset = AssetBundleManager.LoadAssetAsync("ui/demo/row.prefab.varek3d", "ui/demo/row", typeof(TextAsset));
        AssetBundleLoadBundleOperation bundle = AssetBundleManager.LoadAssetBundleAsync("data/pairs.bytes.varek3d");
        Easel.Scenes.SceneObject row = _archives.Await(_archives.Bundles.LoadPrefab("UI/Demo/Row"));
        ResourcesInfo? data = null;
        ResLoadHelper.LoadAsset("data/Pairs.bytes", info => data = info);
        // One frame is enough to deliver the callback's answer, since no archive has to be opened.
        _archives.Frame();

        Assert.IsType<AssetBundleLoadAssetOperationSimulation>(asset);
        // A simulated operation is done, asks for no further updates and reports full progress, so
        // code that polls it ends at once.
        Assert.True(asset.IsDone() && !asset.Update() && asset.Progress() == 1f);
        Assert.NotNull(asset.GetAsset<object>());
        var simulated = Assert.IsType<AssetBundleLoadOperationSimulation>(bundle);
        // There is no real bundle to hand out while simulating, so GetAssetBundle gives null and
        // the content is reached through Archive, which lists the one source under its lower-case
        // name.
        Assert.Null(simulated.GetAssetBundle());
        Assert.Equal(["data/pairs.bytes"], simulated.Archive!.AssetNames);
        Assert.NotNull(row.FindChild("Label"));
        Assert.Equal("1,2_3,4", Assert.IsType<TextAsset>(data!.mainObject).Text);
        // The bare name "UILight" is found under builtin/Materials, the only place in the content
        // folder that holds it.
        Assert.Equal(MaterialLook.Light, _archives.Await(_archives.Bundles.LoadMaterial("UILight"))!.Look);
        Assert.Equal(3, _archives.Await(_archives.Bundles.LoadAsset<PixelImage>("Textures/Dot.png", "textures/dot.png"))!.Width);
        // Nothing above may have gone through the archive reader, so no opening is left pending.
        Assert.Equal(0, AssetBundleManager.OpeningCount);
    }

    [Fact]
    public void An_archive_the_content_folder_has_no_source_for_fails_its_load()
    {
        AssetBundleManager.SimulationFolder = _content;
        bool answered = false;
        // The flag turns true only when the callback runs with a null record; a callback that
        // never comes and one that brings a record both leave it false.
        ResLoadHelper.LoadAsset("data/config", info => answered = info is null);
        _archives.Frame();
        Assert.True(answered);
    }

    [Fact]
    public void The_source_addresses_follow_the_shipped_folder_a_given_address_or_a_built_in_development_server()
    {
        // A directory is taken relative to the shipped streaming assets folder and gets no
        // platform name, unlike the two address forms below, which append the platform's name and
        // a slash.
        AssetBundleManager.SetSourceAssetBundleDirectory("bundles/");
        Assert.Equal("file://" + AppFolders.StreamingAssetsPath + "/bundles/", AssetBundleManager.BaseDownloadingURL);

        AssetBundleManager.SetSourceAssetBundleURL("http://127.0.0.1:7000/");
        Assert.Equal("http://127.0.0.1:7000/" + AssetBundles.Utility.GetPlatformName() + "/", AssetBundleManager.BaseDownloadingURL);

        // The development server's address is read from a text resource in the built-in folder.
        // The file doesn't exist at first, which must log the error instead of throwing.
        string file = Path.Combine(BuiltinResources.Root, AssetBundleManager.DevelopmentServerAsset + ".txt");
        AssetBundleManager.SetDevelopmentAssetBundleServer();
        Assert.Contains(_archives.Log.Texts, t => t == "[AssetBundleManager] Development Server URL could not be found.");
        try
        {
            // The blanks and the line break around the address are trimmed and the missing slash
            // is added before the platform name.
            File.WriteAllText(file, "  http://10.0.0.5:7888 \n");
            AssetBundleManager.SetDevelopmentAssetBundleServer();
            Assert.Equal("http://10.0.0.5:7888/" + AssetBundles.Utility.GetPlatformName() + "/", AssetBundleManager.BaseDownloadingURL);
        }
        finally
        {
            // The built-in folder isn't private to this test, so the file must go even when an
            // assertion fails.
            File.Delete(file);
        }
    }

    /// <summary>A resources module that makes its own loaders, as a game may.</summary>
    private sealed class CountingResources : ResourcesModule
    {
        public List<(int Kind, string Name)> Made { get; } = [];

        /// <summary>
        /// The module calls this whenever it needs a new loader. The base call still makes the real
        /// one, so recording the arguments doesn't change how loads run.
        /// </summary>
        protected override ResLoader CreateLoader(int kind, string bundleName)
        {
            Made.Add((kind, bundleName));
            return base.CreateLoader(kind, bundleName);
        }
    }

    [Fact]
    public void A_module_can_make_its_own_loaders_and_a_loader_can_answer_without_telling_its_module()
    {
        var resources = new CountingResources();
        // Passing no callback still makes a loader and returns it. In the list below, kind 1
        // stands for an asset and kind 0 for a scene.
        ResLoader asset = resources.LoadAsset("Textures/a.png", null);
        resources.LoadScene("Level", null, false, null);
        Assert.Equal([(1, "textures/a.png.varek3d"), (0, "scene/level.varek.varek3d")], resources.Made);

        int answers = 0;
        // This request joins the loader already waiting for the same archive, which is why firing
        // that loader answers it.
        resources.LoadAsset("Textures/a.png", _ => answers++);
        asset.FireEvent();
        // The first call uses up the waiting callbacks, so firing again must not answer a second
        // time.
        asset.FireEvent();
        Assert.Equal(1, answers);
        // FireEvent answers the callers without reporting to the module, so the module still
        // counts the loads as running.
        Assert.True(resources.IsBusy);
        resources.UnloadUnusedBundle(true);
        // This module is never updated here, so it has read nothing and holds no record for the
        // archive.
        Assert.Null(resources.GetBundleInfo("textures/a.png.varek3d"));
    }
}
