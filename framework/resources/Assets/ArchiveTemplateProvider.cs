using System.Text;
using Easel.Archives;
using Easel.Rendering;
using Easel.Templates;

namespace GameFramework.Resources;

/// <summary>
/// Finds the templates that a template nests among the templates of its own archive, by full or short name, and the
/// assets it names there too (the line drawing's picture lies beside its template).
/// </summary>
internal sealed class ArchiveTemplateProvider(PackedArchive? archive) : ITemplateProvider, ITemplateAssetSource
{
    public object? FindAsset(string name, Type type)
    {
        if (archive?.Find(name) is not { Kind: not AssetKind.Template } entry)
            return null;
        // A texture named by a template is read as the picture it is.
        Type read = type == typeof(Texture) ? typeof(Texture2D) : type;
        return ArchiveAssets.Load(archive, entry, read) is { } asset && type.IsInstanceOfType(asset) ? asset : null;
    }

    public (string Json, string File)? Find(string path)
    {
        ArchiveEntry? entry = archive?.Find(path) ?? archive?.Find(ArchiveNames.LastSegment(path));
        return entry is { Kind: AssetKind.Template } ? (Encoding.UTF8.GetString(entry.Data.Span), entry.Name) : null;
    }
}
