using System.Numerics;
using AssetBundles;
using Easel.Archives;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;

namespace GameFramework.Resources;

/// <summary>
/// One loaded archive as the resources module hands it to every caller that asked for it: the archive, its main
/// asset (its first asset, read on first use), the sprite or atlas texture made from that asset, and the extra
/// arguments of the request. Main thread only.
/// </summary>
public sealed class ResourcesInfo
{
    public delegate void OnUnloadedHandler(ResourcesInfo info);

    private readonly Dictionary<string, string> shortNames = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject?> templates = new(StringComparer.OrdinalIgnoreCase);
    private string[] assetNames = [];
    private PackedArchive? archive;
    private object? mainAsset;
    private Sprite? sprite;
    private Texture2D? atlasTexture;

    internal ResourcesInfo(string bundleName, PackedArchive archive)
    {
        this.bundleName = bundleName;
        this.archive = archive;
    }

    /// <summary>The lower-case archive name, also the record's key in the resources module.</summary>
    public string bundleName { get; }

    /// <summary>Set by the loader that made the record; called when the record is disposed.</summary>
    internal OnUnloadedHandler? onUnloaded { get; set; }

    internal object?[]? args { get; set; }

    public bool isReady { get; set; }

    /// <summary>Kept for callers that count their uses; nothing releases an archive by it.</summary>
    public int refCount { get; private set; }

    /// <summary>The archive's first asset (in the archive's own order), read by its kind on first use; null before the record is ready.</summary>
    public object? mainObject
    {
        get
        {
            if (mainAsset is null && isReady && archive is { Entries.Count: > 0 } open)
                mainAsset = ArchiveAssets.Load(open, open.Entries[0], typeof(object));
            return mainAsset;
        }
    }

    /// <summary>The named asset as <typeparamref name="T"/> while the archive is open; a template is built once and kept.</summary>
    public T? LoadAsset<T>(string assetName) where T : class
    {
        if (archive?.Find(assetName) is not { } entry)
            return null;
        if (typeof(T) != typeof(SceneObject))
            return ArchiveAssets.Load(archive, entry, typeof(T)) as T;
        if (!templates.TryGetValue(entry.Name, out SceneObject? template) || template is { IsDestroyed: true })
            templates[entry.Name] = template = ArchiveAssets.Load(archive, entry, typeof(SceneObject)) as SceneObject;
        return template as T;
    }

    /// <summary>The first argument of the request that is a <typeparamref name="T"/>, else the default.</summary>
    public T? GetArg<T>()
    {
        if (args is null)
            return default;
        foreach (object? arg in args)
            if (arg is T match)
                return match;
        return default;
    }

    /// <summary>The argument at the index; the default when there is none there. An argument of another type throws.</summary>
    public T? GetArg<T>(int index)
    {
        if (args is null || index < 0 || index >= args.Length || args[index] is not { } arg)
            return default;
        return (T)arg;
    }

    /// <summary>A clone of the main template, named like it, with the template's active flag set first; null when the main asset is no template.</summary>
    public SceneObject? Instantiate(bool active)
    {
        if (mainObject is not SceneObject template)
            return null;
        template.SetActive(active);
        SceneObject clone = SceneObject.Instantiate(template);
        clone.Name = template.Name;
        CheckInstance(clone);
        return clone;
    }

    public SceneObject? Instantiate() => Instantiate(true);

    /// <summary>Like <see cref="Instantiate(bool)"/>, the clone placed at the world position with the rotation.</summary>
    public SceneObject? Instantiate(Vector3 position, Quaternion rotation, bool active)
    {
        SceneObject? clone = Instantiate(active);
        if (clone is not null)
        {
            clone.Transform.Position = position;
            clone.Transform.LocalRotation = rotation;
        }
        return clone;
    }

    public void CheckInstance(object? instance)
    {
        if (instance is null)
            throw new InvalidOperationException("Please set the user!");
    }

    /// <summary>
    /// A sprite over the whole main texture, made once; null when the main asset is no texture. The pivot is the
    /// caller's wish only: an interface image places its sprite by its own rectangle's pivot.
    /// </summary>
    public Sprite? LoadSprite(float pivotX, float pivotY)
    {
        if (sprite is not null)
            return sprite;
        if (mainObject is not Texture2D texture)
            return null;
        sprite = Sprite.Whole(texture, default, MainAssetName());
        return sprite;
    }

    /// <summary>
    /// A texture copied out of the named sprite of the main atlas, made once: later calls return it whatever name they
    /// give. Null when the main asset is no atlas or has no such sprite.
    /// </summary>
    public Texture2D? LoadTextureForAtlas(string spriteName)
    {
        if (atlasTexture is not null)
            return atlasTexture;
        if (mainObject is not SpriteAtlas atlas || atlas.GetSprite(spriteName) is not { } cut)
            return null;
        atlasTexture = SpriteTextures.CopyOut(cut);
        return atlasTexture;
    }

    private string MainAssetName() => ArchiveNames.ShortName(archive is { Entries.Count: > 0 } open ? open.Entries[0].Name : bundleName);

    /// <summary>
    /// Drops what was read, destroys the templates built from the archive, gives the archive back to the archive
    /// manager and tells the loader that made the record, so that its next request reads the archive again.
    /// </summary>
    public void Dispose()
    {
        if (mainAsset is SceneObject mainTemplate)
            SceneObject.Destroy(mainTemplate);
        foreach (SceneObject? template in templates.Values)
            SceneObject.Destroy(template);
        templates.Clear();
        mainAsset = null;
        sprite = null;
        atlasTexture = null;
        args = null;
        if (archive is not null)
        {
            archive = null;
            AssetBundleManager.UnloadAssetBundle(bundleName);
        }
        OnUnloadedHandler? unloaded = onUnloaded;
        onUnloaded = null;
        unloaded?.Invoke(this);
    }

    public void AddRef() => refCount++;

    public void ReleaseRef() => refCount--;

    /// <summary>Indexes the asset names by short name (after the last "/", up to the first "."); a short name may occur once.</summary>
    public void SetAssetNames(string[] names)
    {
        assetNames = names;
        foreach (string name in assetNames)
            shortNames.Add(ArchiveNames.ShortName(name), name);
    }

    /// <summary>The name itself when it is an indexed short name, else the empty string.</summary>
    public string FindAssetName(string name) => shortNames.ContainsKey(name) ? name : string.Empty;
}
