using Easel.Audio;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using GameFramework.Resources;

namespace GameFramework;

/// <summary>
/// Short awaitable loads with the game's folder rules, over the asset-bundle module: callers name a picture, a
/// sound, a template or a scene and never build archive names. The numbered forms report their id before anything
/// loads. Main thread only.
/// </summary>
public static class LoadHelper
{
    private const int IdLimit = 2147483647;

    private static int _loadId;

    private static AssetbundleModule Module => GameFrameEntry.GetModule<AssetbundleModule>()!;

    /// <summary>1, 2, … up to one below 2147483647, then 0, 1, 2, …</summary>
    internal static int NextLoadId()
    {
        _loadId++;
        if (_loadId == IdLimit)
            _loadId = 0;
        return _loadId;
    }

    internal static int LastLoadId
    {
        get => _loadId;
        set => _loadId = value;
    }

    /// <summary>The texture "Textures/" + path + ".png", asset: the path's last part.</summary>
    public static Task<Texture2D?> LoadTexture(string path) => Module.LoadAsset<Texture2D>(TexturePath(path), ArchiveNames.LastSegment(path));

    public static void LoadTexture(string path, Action<int, Texture2D?>? callBack, Action<int>? loadTakId) =>
        Numbered(callBack, loadTakId, deliver => Module.SynLoadAsset(TexturePath(path), ArchiveNames.LastSegment(path), deliver));

    /// <summary>
    /// A sprite over the whole texture of <see cref="LoadTexture(string)"/>, cached by the
    /// path's last part: the same name under another folder gives the sprite made first. Null without a texture.
    /// </summary>
    public static async Task<Sprite?> LoadSprite(string path)
    {
        MainThreadAwaits.Capture();
        string name = ArchiveNames.LastSegment(path);
        AssetbundleModule module = Module;
        if (module.GetSprite(name) is { } cached)
            return cached;
        Texture2D? texture = await module.LoadAsset<Texture2D>(TexturePath(path), name);
        if (texture is null)
            return null;
        Sprite sprite = Sprite.Whole(texture, default, name);
        module.AddSprite(name, sprite);
        return sprite;
    }

    /// <summary>The sound clip at the path with its extension ("Audio/click.mp3"), asset: its last part up to the first ".".</summary>
    public static Task<AudioClip?> LoadSound(string path) => Module.LoadAsset<AudioClip>(path, ArchiveNames.ShortName(path));

    /// <summary>A fresh clone of the template "Prefabs/" + name.</summary>
    public static Task<SceneObject> LoadPrefab(string name) => Module.LoadPrefab("Prefabs/" + name);

    public static void LoadPrefab(string name, Action<int, SceneObject?>? callBack, Action<int>? loadTakId) =>
        Numbered(callBack, loadTakId, deliver => Module.SynLoadPrefab("Prefabs/" + name, deliver));

    /// <summary>A fresh clone of the template "Model/" + name.</summary>
    public static Task<SceneObject> LoadModelPrefab(string name) => Module.LoadPrefab("Model/" + name);

    public static void LoadModelPrefab(string name, Action<int, SceneObject?>? callBack, Action<int>? loadTakId) =>
        Numbered(callBack, loadTakId, deliver => Module.SynLoadPrefab("Model/" + name, deliver));

    public static Task LoadScene(string sceneName, bool isAdditive, Action<float>? cbProgress) =>
        Module.LoadScene(sceneName, isAdditive, cbProgress);

    public static void LoadScene(string sceneName, Action<int>? callBack, Action<int>? loadTakId, bool isAdditive, Action<float>? cbProgress)
    {
        int id = NextLoadId();
        loadTakId?.Invoke(id);
        _ = LoadThenCall();

        async Task LoadThenCall()
        {
            MainThreadAwaits.Capture();
            await LoadScene(sceneName, isAdditive, cbProgress);
            callBack?.Invoke(id);
        }
    }

    /// <summary>
    /// A texture copied out of the sprite of the atlas, cached by the sprite name alone: the same sprite name in two
    /// atlases gives the texture made first. Null when the atlas or the sprite is missing.
    /// </summary>
    public static async Task<Texture2D?> LoadTexture2DForAtlas(string uiAtlas, string spriteName)
    {
        MainThreadAwaits.Capture();
        AssetbundleModule module = Module;
        if (module.GetTexture2D(spriteName) is { } cached)
            return cached;
        SpriteAtlas? atlas = await module.LoadSpriteAtlas(uiAtlas);
        if (atlas?.GetSprite(spriteName) is not { } sprite)
            return null;
        Texture2D texture = SpriteTextures.CopyOut(sprite);
        module.AddGetTexture2D(spriteName, texture);
        return texture;
    }

    /// <summary>The asset of the archive path; an empty asset name is the path's last part up to its first ".".</summary>
    public static Task<T?> LoadAsset<T>(string archivePath, string assetName = "") where T : class =>
        Module.LoadAsset<T>(archivePath, AssetName(archivePath, assetName));

    public static void LoadAsset<T>(string archivePath, Action<int, T?>? callBack, Action<int>? loadTakId, string assetName = "") where T : class =>
        Numbered(callBack, loadTakId, deliver => Module.SynLoadAsset(archivePath, AssetName(archivePath, assetName), deliver));

    private static string TexturePath(string path) => "Textures/" + path + ".png";

    private static string AssetName(string archivePath, string assetName) => assetName.Length > 0 ? assetName : ArchiveNames.ShortName(archivePath);

    private static void Numbered<T>(Action<int, T?>? callBack, Action<int>? loadTakId, Action<Action<T?>> load)
    {
        int id = NextLoadId();
        loadTakId?.Invoke(id);
        load(asset => callBack?.Invoke(id, asset));
    }
}
