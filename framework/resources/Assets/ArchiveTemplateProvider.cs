using System.Text;
using Easel.Archives;
using Easel.Templates;

namespace GameFramework.Resources;

/// <summary>Finds the templates that a template nests among the templates of its own archive, by full or short name.</summary>
internal sealed class ArchiveTemplateProvider(PackedArchive? archive) : ITemplateProvider
{
    public (string Json, string File)? Find(string path)
    {
        ArchiveEntry? entry = archive?.Find(path) ?? archive?.Find(ArchiveNames.LastSegment(path));
        return entry is { Kind: AssetKind.Template } ? (Encoding.UTF8.GetString(entry.Data.Span), entry.Name) : null;
    }
}
