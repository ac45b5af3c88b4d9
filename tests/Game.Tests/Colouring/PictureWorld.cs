using System.Text;
using AssetBundles;
using Easel.Archives;
using Easel.Rendering;
using Easel.Scenes;
using GameFramework;
using GameFramework.Download;
using GameFramework.Resources;
using static RiduruvOzazeziz.Tests.Colouring.PictureTables;

namespace RiduruvOzazeziz.Tests.Colouring;

/// <summary>
/// Pictures whose archives lie in a local folder, and the framework running every frame with the level cache and the
/// download control, as in the game. <see cref="Start"/> builds the catalogue, writes the archives and opens the
/// download group of all library pictures.
/// </summary>
internal sealed class PictureWorld : IDisposable
{
    private readonly string _folder;
    private readonly List<(string Id, int Number, byte[]? Level, bool Large, bool OnDevice)> _pictures = [];

    public PictureWorld(string? globalSettings = null)
    {
        Tables = new PictureTables(globalSettings: globalSettings);
        _folder = Directory.CreateDirectory(Path.Combine(Tables.Root, "archives")).FullName;
        Easel.UI.InterfaceToolkit.Install(Tables.Host.Engine);
        GameFrameEntry.GetModule<ResourcesModule>()!.bundleServices = new LocalArchives(_folder);
        AssetBundleManager.Initialize();
        AssetBundleManager.AssetBundleManifestObject = new ArchiveManifest();
    }

    public PictureTables Tables { get; }

    /// <summary>
    /// A library picture: level bytes (none: a bytes archive that is no archive), with or without its colour picture
    /// and line object; one not on the device has no archive here and, with no server, never arrives.
    /// </summary>
    public void Add(string id, int number, byte[]? level, bool large = true, string category = "Animals", bool onDevice = true)
    {
        Library(Row(id, number, category));
        _pictures.Add((id, number, level, large, onDevice));
    }

    public LevelManager Start()
    {
        LevelManager catalogue = Tables.Build();
        foreach ((string id, int number, byte[]? level, bool large, bool onDevice) in _pictures)
        {
            if (!onDevice)
                continue;
            AssetsLoadPathInfo paths = LoadAssetPathControl.Instance.GetAssetsLoadPathInfoById(number);
            Write(paths.mainPicturePath!, new ArchiveEntry(paths.mainPicturePath!.ToLowerInvariant(), AssetKind.Texture, Png()));
            if (level is not null)
                Write(paths.fileBytesPath!, new ArchiveEntry(paths.fileBytesPath!.ToLowerInvariant(), AssetKind.Bytes, level));
            else
                File.WriteAllText(Path.Combine(_folder, LocalArchives.FileName(paths.fileBytesPath + ".varek3d")), "damaged");
            if (!large)
                continue;
            Write(paths.fileTxtPath!, new ArchiveEntry(paths.fileTxtPath!.ToLowerInvariant(), AssetKind.Text, "{}"u8.ToArray()));
            Write(paths.colorPicturePath!, new ArchiveEntry(paths.colorPicturePath!.ToLowerInvariant(), AssetKind.Texture, Png()));
            Write(paths.linePicturePath!, new ArchiveEntry(paths.linePicturePath!.ToLowerInvariant(), AssetKind.Template,
                Encoding.UTF8.GetBytes("""{ "name": "line", "components": [ { "type": "RectTransform" } ] }""")));
        }
        VodoRudeLogicModule logic = GameFrameEntry.GetModule<VodoRudeLogicModule>()!;
        logic.RegisterLogicCtr(LoalControl.I);
        logic.RegisterLogicCtr(DownloadControl.I);
        DownloadControl.I.OnInit();
        GameFrameEntry.Start();
        new SceneObject("framework").AddComponent<FrameworkDriver>();
        DownloadControl.I.EnterPictureGroup(0);
        return catalogue;
    }

    public static byte[] Png() => new PixelImage(2, 2).EncodePng();

    /// <summary>Steps frames, letting real time pass for the parser threads, until the condition holds.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 2000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Tables.Host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    private void Write(string path, params ArchiveEntry[] entries) =>
        File.WriteAllBytes(Path.Combine(_folder, LocalArchives.FileName(path + ".varek3d")), ArchiveWriter.Write(entries));

    public void Dispose()
    {
        DownloadControl.I.OnDispose();
        DownloadManager.Instance.Shutdown();
        AssetBundleManager.Shutdown();
        AssetBundleManager.AssetBundleManifestObject = null;
        GameFrameEntry.Shutdown();
        Tables.Dispose();
    }

    /// <summary>Every archive is a file of the folder, named after the archive in lower case; none is remote.</summary>
    private sealed class LocalArchives(string folder) : IBundleServices
    {
        public static string FileName(string bundleName) => bundleName.ToLowerInvariant().Replace('/', '_');

        public bool CheckContentIntegrity(string bundleName) => true;

        public BundleAssetInfo GetAssetBundleInfo(string bundleName) => new(bundleName, Path.Combine(folder, FileName(bundleName)));

        public bool CheckHaveLocalAsset(string bundleName) => File.Exists(Path.Combine(folder, FileName(bundleName)));
    }

    /// <summary>Drives the framework's modules once a frame, as the entry component does after start-up.</summary>
    private sealed class FrameworkDriver : Component
    {
        protected override void Update() => GameFrameEntry.Update(Easel.Time.DeltaTime, Easel.Time.UnscaledDeltaTime);
    }
}
