using System.Text;
using System.Text.Json;
using Easel.Archives;
using Easel.Templates;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// One archive per object template of content/ui (windows and items), content/effect (effects) and content/model
/// (scene objects), named from the content folder as the game asks for it ("UI/Home/MainUI" is ui/home/mainui.json and
/// the archive "ui/home/mainui.prefab.varek3d"; "Effect/UI/ColourFinished" is effect/UI/ColourFinished.json;
/// "Model/colorCanvas" is model/colorCanvas.json). The game looks up
/// the templates a template nests in the template's own archive, so each archive also holds every template its
/// main one nests, directly or through others, under the path that names it.
/// </summary>
internal static class TemplateArchives
{
    /// <summary>The content folders whose documents are object templates.</summary>
    public static readonly string[] Folders = ["ui", "effect", "model"];

    public static IEnumerable<Bundle> Pack(string contentFolder)
    {
        var provider = new FolderTemplateProvider(contentFolder);
        foreach (string path in Folders.SelectMany(folder => provider.AllPaths(folder)))
        {
            var entries = new List<ArchiveEntry>();
            var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { path };
            var pending = new Queue<string>([path]);
            while (pending.TryDequeue(out string? next))
            {
                (string json, string file) = provider.Find(next)
                    ?? throw new InvalidDataException($"The template '{path}' nests '{next}', which is not in {contentFolder}.");
                entries.Add(new ArchiveEntry(next.ToLowerInvariant(), AssetKind.Template, Encoding.UTF8.GetBytes(json)));
                foreach (string nested in Nested(json, file))
                    if (seen.Add(nested))
                        pending.Enqueue(nested);
            }
            yield return new Bundle(Bundle.TemplateArchive(path), entries);
        }
    }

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
