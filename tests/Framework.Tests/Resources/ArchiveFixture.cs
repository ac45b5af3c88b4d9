using System.Diagnostics;
using System.Text;
using System.Text.Json;
using AssetBundles;
using Easel.Archives;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Templates;
using Easel.Testing;
using GameFramework.Resources;

namespace GameFramework.Tests.Resources;

/// <summary>Says every archive lives in one folder, its name's "/" written as "_"; an archive without a file has no local path.</summary>
public sealed class FolderServices(string folder) : IBundleServices
{
    public HashSet<string> Prefixed { get; } = [];

    public bool CheckContentIntegrity(string bundleName) => CheckHaveLocalAsset(bundleName);

    public BundleAssetInfo GetAssetBundleInfo(string bundleName)
    {
        string path = Path.Combine(folder, bundleName.Replace('/', '_'));
        return new BundleAssetInfo(bundleName, File.Exists(path) ? path : "", "", 0, Prefixed.Contains(bundleName));
    }

    public bool CheckHaveLocalAsset(string bundleName) => GetAssetBundleInfo(bundleName).LocalPath.Length > 0;
}

/// <summary>Counts how many of its objects have woken: a template must never wake, its clones do.</summary>
public sealed class WakeCounter : Component
{
    public static int Awakened { get; set; }

    public int Hits { get; set; }

    protected override void Awake() => Awakened++;
}

/// <summary>
/// A headless engine with archives in a temporary folder, the archive manager switched on with an empty manifest,
/// and the resources module updated once a frame before the engine's frame, as start-up does.
/// </summary>
public sealed class ArchiveFixture : IDisposable
{
    private readonly string _oldGameName = AppSetting.VodoRudeName;

    public ArchiveFixture()
    {
        GameFrameEntry.ResetForTests();
        TemplateTypeRegistry.Shared.RegisterComponent<WakeCounter>();
        WakeCounter.Awakened = 0;
        Services = new FolderServices(Folder);
        Resources = GameFrameEntry.GetModule<ResourcesModule>()!;
        Resources.bundleServices = Services;
        AssetBundleManager.AssetBundleManifestObject = null;
        AppSetting.VodoRudeName = "game";
        File.WriteAllBytes(PathOf("game"), ArchiveWriter.Write([new ArchiveEntry(ArchiveManifest.AssetName, AssetKind.Manifest, new ArchiveManifest().ToJsonBytes())]));
        Bundles = GameFrameEntry.GetModule<AssetbundleModule>()!;
        bool ready = false;
        GameFrameEntry.Initialize(Bundles, () => ready = true);
        Assert.True(RunUntil(() => ready));
        GameFrameEntry.Initialize(Resources, null);
        Log = new CapturingLogSink();
    }

    public TestHost Host { get; } = new();

    public string Folder { get; } = Directory.CreateTempSubdirectory("archives").FullName;

    public FolderServices Services { get; }

    public ResourcesModule Resources { get; }

    public AssetbundleModule Bundles { get; }

    public CapturingLogSink Log { get; }

    public string PathOf(string bundleName) => Path.Combine(Folder, bundleName.Replace('/', '_'));

    public void Write(string bundleName, params ArchiveEntry[] entries) => File.WriteAllBytes(PathOf(bundleName), ArchiveWriter.Write(entries));

    public static ArchiveEntry Text(string name, string text) => new(name, AssetKind.Text, Encoding.UTF8.GetBytes(text));

    public static ArchiveEntry Template(string name, string json) => new(name, AssetKind.Template, Encoding.UTF8.GetBytes(json));

    public static ArchiveEntry Scene(string name, string scene) => new(name, AssetKind.Scene, Encoding.UTF8.GetBytes($"{{\"scene\":\"{scene}\"}}"));

    public static ArchiveEntry Texture(string name, PixelImage image) => new(name, AssetKind.Texture, image.EncodePng());

    /// <summary>An atlas over the image; each sprite is (name, x, y, width, height) in pixels from the bottom left.</summary>
    public static ArchiveEntry Atlas(string name, PixelImage image, params (string Name, int X, int Y, int Width, int Height)[] sprites) =>
        new(name, AssetKind.Atlas, JsonSerializer.SerializeToUtf8Bytes(new
        {
            texture = image.EncodePng(),
            sprites = sprites.Select(s => new { name = s.Name, rect = new[] { s.X, s.Y, s.Width, s.Height } }),
        }));

    /// <summary>A picture whose every pixel tells its place: red = x, green = y counted from the bottom.</summary>
    public static PixelImage Gradient(int width, int height)
    {
        var image = new PixelImage(width, height);
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                image.SetPixel(x, height - 1 - y, Color.FromBytes((byte)x, (byte)y, 0));
        return image;
    }

    /// <summary>One frame: the resources module's update, then the engine's.</summary>
    public void Frame()
    {
        Resources.UpdateModule(1 / 60f, 1 / 60f);
        Host.Step();
    }

    /// <summary>Runs frames, letting real time pass for the worker threads that open archives, until the condition holds.</summary>
    public bool RunUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (condition())
                return true;
            Frame();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Waits for a task of the asset-bundle module and returns its result.</summary>
    public T Await<T>(Task<T> task)
    {
        Assert.True(RunUntil(() => task.IsCompleted));
        return task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Log.Dispose();
        Bundles.CloseModule();
        AssetBundleManager.AssetBundleManifestObject = null;
        AppSetting.VodoRudeName = _oldGameName;
        GameFrameEntry.ResetForTests();
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
