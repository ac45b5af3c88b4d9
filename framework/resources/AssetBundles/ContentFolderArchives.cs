using System.Text;
using System.Text.Json;
using Easel.Archives;
using Easel.Templates;
using GameFramework.Resources;

namespace AssetBundles;

/// <summary>
/// The archives the content builder packs from the content folder, made straight from that folder, as an editor
/// reads assets before they are packed: object templates of content/ui, content/effect and content/model (with every
/// template they nest), the files of content/data, the pictures of content/textures and the materials of
/// content/builtin/Materials. The builder packs these archives with the same entries. Archives that only the build
/// makes (tables, sounds, atlases, level pictures) have no source here.
/// </summary>
public static class ContentFolderArchives
{
    /// <summary>The content folders whose documents are object templates.</summary>
    public static readonly string[] TemplateFolders = ["ui", "effect", "model"];

    public const string DataFolder = "data";

    public const string TextureFolder = "textures";

    /// <summary>The materials' documents, as the built-in resources keep them.</summary>
    public const string MaterialFolder = "builtin/Materials";

    private const string PrefabSuffix = ".prefab" + ArchiveNames.Suffix;
    private const string MaterialSuffix = ".mat" + ArchiveNames.Suffix;

    /// <summary>The archive of that name made from the content folder, or null when the folder holds no source for it.</summary>
    public static PackedArchive? Open(string contentFolder, string bundleName)
    {
        string name = bundleName.ToLowerInvariant();
        List<ArchiveEntry>? entries = name switch
        {
            _ when name.EndsWith(PrefabSuffix, StringComparison.Ordinal) => TemplateOrNothing(contentFolder, name[..^PrefabSuffix.Length]),
            _ when name.StartsWith("materials/", StringComparison.Ordinal) && name.EndsWith(MaterialSuffix, StringComparison.Ordinal) =>
                MaterialEntry(contentFolder, name["materials/".Length..^MaterialSuffix.Length]) is { } material ? [material] : null,
            _ when name.StartsWith(DataFolder + "/", StringComparison.Ordinal) && name.EndsWith(ArchiveNames.Suffix, StringComparison.Ordinal) =>
                FileEntry(contentFolder, DataFolder, name[..^ArchiveNames.Suffix.Length], AssetKind.Text) is { } data ? [data] : null,
            _ when name.StartsWith(TextureFolder + "/", StringComparison.Ordinal) && name.EndsWith(".png" + ArchiveNames.Suffix, StringComparison.Ordinal) =>
                FileEntry(contentFolder, TextureFolder, name[..^ArchiveNames.Suffix.Length], AssetKind.Texture) is { } texture ? [texture] : null,
            _ => null,
        };
        return entries is null ? null : PackedArchive.Read(ArchiveWriter.Write(entries), bundleName);
    }

    /// <summary>
    /// A template and every template it nests, directly or through others, each under the path that names it: the
    /// game looks nested templates up in the template's own archive.
    /// </summary>
    /// <exception cref="InvalidDataException">A template nests one the folder lacks, or is not valid JSON.</exception>
    public static List<ArchiveEntry> TemplateEntries(ITemplateProvider templates, string path)
    {
        var entries = new List<ArchiveEntry>();
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { path };
        var pending = new Queue<string>([path]);
        while (pending.TryDequeue(out string? next))
        {
            (string json, string file) = templates.Find(next)
                ?? throw new InvalidDataException($"The template '{path}' nests '{next}', which is not there.");
            entries.Add(new ArchiveEntry(next.ToLowerInvariant(), AssetKind.Template, Encoding.UTF8.GetBytes(json)));
            foreach (string nested in Nested(json, file))
                if (seen.Add(nested))
                    pending.Enqueue(nested);
        }
        return entries;
    }

    /// <summary>A material document of the content folder as the entry of its archive ("materials/uigray.mat"), or null.</summary>
    public static ArchiveEntry? MaterialEntry(string contentFolder, string name)
    {
        string? file = FileIn(Path.Combine(contentFolder, MaterialFolder), name + ".json");
        return file is null ? null : new ArchiveEntry(Path.GetFileNameWithoutExtension(file).ToLowerInvariant(), AssetKind.Material, File.ReadAllBytes(file));
    }

    /// <summary>The archive of a material document of the content folder: "UIGray" is "materials/uigray.mat.varek3d".</summary>
    public static string MaterialArchive(string name) => ArchiveNames.Asset(GameFramework.ResLoadHelper.MaterialPath(name));

    private static List<ArchiveEntry>? TemplateOrNothing(string contentFolder, string path)
    {
        var templates = new FolderTemplateProvider(contentFolder);
        bool packed = TemplateFolders.Any(folder => path.StartsWith(folder + "/", StringComparison.Ordinal));
        return packed && templates.Find(path) is not null ? TemplateEntries(templates, path) : null;
    }

    /// <summary>A file of a content folder ("data/pairs.bytes" is content/data/Pairs.bytes) as the entry of its archive, or null.</summary>
    private static ArchiveEntry? FileEntry(string contentFolder, string folder, string path, AssetKind kind)
    {
        string? file = FileIn(Path.Combine(contentFolder, folder), path[(folder.Length + 1)..]);
        return file is null ? null : new ArchiveEntry(path, kind, File.ReadAllBytes(file));
    }

    // Archive names are lower-case; the files keep the case they were written in.
    private static string? FileIn(string folder, string fileName) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder).FirstOrDefault(f => string.Equals(Path.GetFileName(f), fileName, StringComparison.OrdinalIgnoreCase))
            : null;

    /// <summary>The templates a document names as children, in document order.</summary>
    private static List<string> Nested(string json, string file)
    {
        var found = new List<string>();
        try
        {
            using JsonDocument document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            Walk(document.RootElement, found);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The template {file} is not valid JSON: {e.Message}", e);
        }
        return found;
    }

    private static void Walk(JsonElement node, List<string> found)
    {
        if (node.ValueKind != JsonValueKind.Object)
            return;
        if (node.TryGetProperty("template", out JsonElement nested) && nested.ValueKind == JsonValueKind.String)
            found.Add(nested.GetString()!);
        if (node.TryGetProperty("children", out JsonElement children) && children.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement child in children.EnumerateArray())
                Walk(child, found);
        }
    }
}
