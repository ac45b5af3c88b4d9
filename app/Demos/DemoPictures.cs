using System.Net.Http;
using System.Text.Json;
using AssetBundles;
using Easel.Archives;
using Easel.Assets;
using Easel.Rendering;
using Easel.Scenes;
using GameFramework;
using GameFramework.Resources;
using RiduruvOzazeziz.Level;
using VantSDK;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>
/// Pictures for the demos, read at once while a demo builds its scene: a picture's archives come from the shipped
/// files, or, for the pictures that only the resource server holds, from the server's picture library (its address
/// from <c>--server</c>), found through the manifests as the game finds them. The archives are decoded as the
/// resources module decodes them.
/// </summary>
internal sealed class DemoPictures
{
    private static readonly TimeSpan ServerTimeout = TimeSpan.FromSeconds(10);

    private readonly PatchManifest? _shipped;
    private readonly PatchManifestResourceHelper _locator = new();
    private readonly string? _server;
    private PatchManifest? _library;
    private string? _libraryUrl;

    private DemoPictures(PatchManifest? shipped, string? server)
    {
        _shipped = shipped;
        _server = server;
    }

    /// <summary>What went wrong with the last picture, for the demo to show.</summary>
    public string Problem { get; private set; } = "";

    /// <summary>Reads the shipped manifest; <paramref name="server"/> is the resource server's address, or null.</summary>
    public static DemoPictures Open(string? server)
    {
        AppSetting.VodoRudeName = GameIdentity.Name;
        for (var keywords = KeywordEncryption.Init(); keywords.MoveNext();)
            Thread.Yield();
        PatchManifest? shipped = null;
        string manifestText = "";
        try
        {
            manifestText = File.ReadAllText(AppSetting.StreamingAssetsPath + AppSetting.ABFiles);
            shipped = new PatchManifest(manifestText);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or GameFrameworkException)
        {
            CLog.Warning("The demo finds no shipped pictures: " + e.Message);
        }
        var pictures = new DemoPictures(shipped, server);
        if (shipped is not null)
            pictures._locator.ReadStreamingPatchManifest(manifestText);
        return pictures;
    }

    /// <summary>
    /// The picture with its level file, colour picture, main picture and line object, no progress; null (and
    /// <see cref="Problem"/>) when its archives cannot be found or read.
    /// </summary>
    public LevelData? Load(string id, int levelId = 0)
    {
        string? colour = FindName(name => name.StartsWith("picture/", StringComparison.Ordinal) && name.EndsWith("/" + id + ".png.varek3d", StringComparison.Ordinal));
        if (colour is null)
        {
            Problem = _server is null && _library is null
                ? $"The picture '{id}' is not in the shipped files; a picture that only the resource server holds needs --server."
                : $"The picture '{id}' is neither shipped nor on the server.";
            return null;
        }
        string category = colour.Split('/')[1];
        string lineId = id[..id.LastIndexOf("_1", StringComparison.Ordinal)] + "_0" + id[(id.LastIndexOf("_1", StringComparison.Ordinal) + 2)..];
        ResourcesInfo? level = Archive("levels/" + id + "_bytes.bytes.varek3d");
        ResourcesInfo? picture = Archive(colour);
        ResourcesInfo? main = Archive($"pictureline/{category}/{lineId}.png.varek3d");
        ResourcesInfo? line = Archive($"linegameobject/{category}/{lineId}.svg.varek3d");
        if (level?.mainObject is not TextAsset bytes || picture?.mainObject is not Texture2D colourPicture || line?.Instantiate(false) is not { } lineObject)
        {
            Problem = $"The archives of '{id}' cannot be read: {Problem}";
            return null;
        }
        var worker = new LevelFileLoader.LoadWorker(bytes.Bytes.ToArray());
        worker.Run();
        if (worker.data is not { } file)
        {
            Problem = $"The level file of '{id}' is damaged: {worker.error}";
            return null;
        }
        var levelData = new LevelData(id, levelId) { LevelFileData = file, picture = colourPicture, lineObject = lineObject };
        levelData.mainColorLinePicture = main?.mainObject as Texture2D;
        levelData.categoryName = category;
        return levelData;
    }

    private string? FindName(Func<string, bool> match) =>
        _shipped?.DicPatchInfo.Keys.FirstOrDefault(match) ?? Library()?.DicPatchInfo.Keys.FirstOrDefault(match);

    /// <summary>An archive, opened from the shipped files or fetched from the server's picture library; null when neither has it.</summary>
    private ResourcesInfo? Archive(string name)
    {
        try
        {
            PackedArchive archive;
            if (_shipped?.ContainsByBundleName(name) == true)
            {
                BundleAssetInfo file = _locator.GetAssetBundleInfo(name);
                archive = PackedArchive.ReadFile(file.LocalPath, file.IsEncrypAB ? (long)AssetBundleManager.EncryptedOffset : 0);
            }
            else if (Library() is { } library && library.TryGetValue(name, out PatchElement element))
            {
                byte[] bytes = Fetch(_libraryUrl + element.ObfuscatorName);
                int offset = library.IsEncrypAB ? (int)AssetBundleManager.EncryptedOffset : 0;
                archive = PackedArchive.Read(bytes.AsMemory(offset), name);
            }
            else
            {
                Problem = $"no archive '{name}'";
                return null;
            }
            return new ResourcesInfo(name, archive) { isReady = true };
        }
        catch (Exception e) when (e is IOException or InvalidArchiveException or HttpRequestException or TaskCanceledException)
        {
            Problem = $"'{name}': {e.Message}";
            return null;
        }
    }

    /// <summary>The server's picture library manifest, read once: the version record names the library's folder.</summary>
    private PatchManifest? Library()
    {
        if (_library is not null || _server is null)
            return _library;
        try
        {
            string build = ResourceServerLayout.BuildFolder(ResourceServerLayout.BaseUrl(_server), release: true, GameIdentity.Name,
                AssetBundles.Utility.GetPlatformName(), DesktopApp.PackageName, DesktopApp.VersionName);
            var record = JsonSerializer.Deserialize<AppVersionInfo>(Fetch(build + PatchDefine.AppVersionInfo));
            if (record?.PictureLibraryURL is not { } url)
            {
                Problem = "the server's version record names no picture library";
                return null;
            }
            _libraryUrl = url;
            _library = new PatchManifest(System.Text.Encoding.UTF8.GetString(Fetch(url + VersionMondule.ManifestFileName)));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException or FormatException)
        {
            Problem = $"the server {_server} cannot be read: {e.Message}";
        }
        return _library;
    }

    private static byte[] Fetch(string url)
    {
        using var client = new HttpClient { Timeout = ServerTimeout };
        return client.GetByteArrayAsync(url).GetAwaiter().GetResult();
    }
}
