using Easel.Assets;

namespace GameFramework.Resources;

/// <summary>
/// A loaded archive whose assets are taken by name. Until packed archives are read, an archive is a folder of loose
/// files: each file is a text asset named after the file without its extension.
/// </summary>
public sealed class ResourcesInfo(string bundleName, IReadOnlyDictionary<string, object> assets)
{
    public string bundleName { get; } = bundleName;

    /// <summary>The archive of the text files directly inside <paramref name="folder"/>.</summary>
    public static ResourcesInfo FromFolder(string bundleName, string folder) =>
        new(bundleName, Directory.GetFiles(folder).ToDictionary(
            file => Path.GetFileNameWithoutExtension(file),
            file => (object)new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)),
            StringComparer.Ordinal));

    /// <summary>The named asset of type <typeparamref name="T"/>, or null when the archive has none.</summary>
    public T? LoadAsset<T>(string assetName) where T : class => assets.TryGetValue(assetName, out object? asset) ? asset as T : null;
}
