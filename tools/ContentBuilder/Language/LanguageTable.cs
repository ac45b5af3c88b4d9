using System.Text.Encodings.Web;
using System.Text.Json;
using RiduruvOzazeziz.ContentBuilder.Output;

namespace RiduruvOzazeziz.ContentBuilder.Language;

/// <summary>One language row: its key, its text in each shipped language, and where it was written.</summary>
internal sealed record LanguageRow(string Id, string[] Texts, string Place);

/// <summary>
/// The game's texts come from the tab-separated files of content/language: a header naming the key and the five
/// shipped languages, then one row a key; blank lines and lines starting with "#" are skipped. The builder writes
/// them as the table "LanguageConfig" and refuses a row without a text in a shipped language, a key written twice,
/// and a key that a template or the code (<see cref="CodeKeys"/>) shows with no row for it.
/// </summary>
internal static class LanguageTable
{
    public const string Folder = "language";

    public const string RecordClass = "LanguageConfig";

    /// <summary>The shipped languages, in the table's column order.</summary>
    public static readonly string[] Languages = ["zh_cn", "zh_tw", "en", "ja", "ko"];

    private static readonly string[] TextComponents = ["UILangText", "TMPLangText"];
    private const string ImageComponent = "MLangImage";

    private static readonly JsonWriterOptions Output = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Writes "LanguageConfig.json" into the built tables; throws naming every row or key that breaks a rule.</summary>
    public static void Write(string contentFolder, string outFolder)
    {
        (List<LanguageRow> rows, List<string> problems) = Load(contentFolder);
        if (problems.Count > 0)
            throw new InvalidDataException(string.Join(Environment.NewLine, problems));
        string folder = Path.Combine(outFolder, CatalogueTables.Folder);
        Directory.CreateDirectory(folder);
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, Output))
        {
            json.WriteStartArray();
            foreach (LanguageRow row in rows)
            {
                json.WriteStartObject();
                json.WriteString("id", row.Id);
                for (int i = 0; i < Languages.Length; i++)
                    json.WriteString(Languages[i], row.Texts[i]);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        File.WriteAllBytes(Path.Combine(folder, RecordClass + ".json"), stream.ToArray());
    }

    /// <summary>Every rule the rows and the keys break, each naming its file and line or its template.</summary>
    public static List<string> Problems(string contentFolder) => Load(contentFolder).Problems;

    private static (List<LanguageRow> Rows, List<string> Problems) Load(string contentFolder)
    {
        var problems = new List<string>();
        List<LanguageRow> rows = Read(contentFolder, problems);
        problems.AddRange(Check(contentFolder, rows));
        return (rows, problems);
    }

    /// <summary>The rows of every file of the folder, in file name order; what cannot be read goes to <paramref name="problems"/>.</summary>
    public static List<LanguageRow> Read(string contentFolder, List<string> problems)
    {
        var rows = new List<LanguageRow>();
        string handWritten = Path.Combine(contentFolder, CatalogueTables.Folder, RecordClass + ".json");
        if (File.Exists(handWritten))
            problems.Add($"{handWritten}: the language rows live in {Path.Combine(contentFolder, Folder)}; move its rows there");
        string folder = Path.Combine(contentFolder, Folder);
        if (!Directory.Exists(folder))
            return rows;
        foreach (string file in Directory.EnumerateFiles(folder, "*.tsv").Order(StringComparer.Ordinal))
            ReadFile(file, rows, problems);
        return rows;
    }

    private static void ReadFile(string file, List<LanguageRow> rows, List<string> problems)
    {
        string name = Path.GetFileName(file);
        string[] lines = File.ReadAllLines(file);
        bool header = false;
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n].TrimEnd('\r');
            string place = $"{Folder}/{name}:{n + 1}";
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            string[] cells = line.Split('\t');
            if (!header)
            {
                header = true;
                if (!cells.SequenceEqual(["id", .. Languages]))
                    problems.Add($"{place}: the header is not \"id\" and {string.Join(", ", Languages)}, tab-separated");
                continue;
            }
            if (cells.Length != Languages.Length + 1)
            {
                problems.Add($"{place}: {cells.Length} cells instead of {Languages.Length + 1} (a key and a text for each language, tab-separated)");
                continue;
            }
            rows.Add(new LanguageRow(cells[0], cells[1..], place));
        }
    }

    /// <summary>Empty texts, repeated keys, and keys that templates or the code show without a row.</summary>
    public static IEnumerable<string> Check(string contentFolder, IReadOnlyList<LanguageRow> rows)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (LanguageRow row in rows)
        {
            if (row.Id.Length == 0 || row.Id.Trim() != row.Id)
                yield return $"{row.Place}: the key \"{row.Id}\" is empty or has spaces around it";
            if (!seen.TryAdd(row.Id, row.Place))
                yield return $"{row.Place}: the key \"{row.Id}\" is already written at {seen[row.Id]}";
            for (int i = 0; i < Languages.Length; i++)
                if (string.IsNullOrWhiteSpace(row.Texts[i]))
                    yield return $"{row.Place}: \"{row.Id}\" has no {Languages[i]} text";
        }
        foreach (string key in CodeKeys.All.Where(k => !seen.ContainsKey(k)))
            yield return $"{Folder}: the game's code shows the key \"{key}\", which has no row";
        foreach ((int id, string key) in SubjectKeys(contentFolder).Where(k => !seen.ContainsKey(k.Key)))
            yield return $"{CatalogueTables.Folder}/{SubjectTable}: the subject {id} shows the key \"{key}\", which has no row";
        HashSet<string> imageRows = ImageRows(contentFolder);
        foreach ((string template, string component, string key) in TemplateKeys(contentFolder))
        {
            bool known = component == ImageComponent ? imageRows.Contains(key) : seen.ContainsKey(key);
            if (!known)
                yield return component == ImageComponent
                    ? $"{template}: {component} shows the image key \"{key}\", which has no row in MLanguageImageConfig"
                    : $"{template}: {component} shows the key \"{key}\", which has no row in {Folder}";
        }
    }

    private const string SubjectTable = "SubjectSettingConfig.json";

    /// <summary>The name, introduction and tag keys of the subject table's rows; empty ones show nothing.</summary>
    private static IEnumerable<(int Id, string Key)> SubjectKeys(string contentFolder)
    {
        string path = Path.Combine(contentFolder, CatalogueTables.Folder, SubjectTable);
        if (!File.Exists(path))
            yield break;
        using JsonDocument table = JsonDocument.Parse(File.ReadAllBytes(path));
        foreach (JsonElement row in table.RootElement.EnumerateArray())
        {
            int id = row.TryGetProperty("Id", out JsonElement number) && number.TryGetInt32(out int value) ? value : 0;
            foreach (string column in (string[])["NameKey", "IntroKey", "SubjectTagKey"])
                if (row.TryGetProperty(column, out JsonElement key) && key.GetString() is { Length: > 0 } text)
                    yield return (id, text);
        }
    }

    /// <summary>The keys of MLanguageImageConfig, the table of localized images.</summary>
    private static HashSet<string> ImageRows(string contentFolder)
    {
        string path = Path.Combine(contentFolder, CatalogueTables.Folder, "MLanguageImageConfig.json");
        var keys = new HashSet<string>(StringComparer.Ordinal);
        if (!File.Exists(path))
            return keys;
        using JsonDocument table = JsonDocument.Parse(File.ReadAllBytes(path));
        foreach (JsonElement row in table.RootElement.EnumerateArray())
            if (row.TryGetProperty("id", out JsonElement id) && id.GetString() is { } key)
                keys.Add(key);
        return keys;
    }

    /// <summary>Each localized component with a key in the window templates and the built-in templates.</summary>
    private static IEnumerable<(string Template, string Component, string Key)> TemplateKeys(string contentFolder)
    {
        foreach (string folder in (string[])[Path.Combine(contentFolder, "ui"), Path.Combine(contentFolder, "builtin", "UI")])
        {
            if (!Directory.Exists(folder))
                continue;
            foreach (string file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                string template = Path.GetRelativePath(contentFolder, file).Replace('\\', '/');
                var found = new List<(string, string)>();
                try
                {
                    using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
                    Walk(document.RootElement, found);
                }
                catch (JsonException e)
                {
                    throw new InvalidDataException($"The template {template} is not valid JSON: {e.Message}", e);
                }
                foreach ((string component, string key) in found)
                    yield return (template, component, key);
            }
        }
    }

    private static void Walk(JsonElement node, List<(string Component, string Key)> found)
    {
        if (node.ValueKind != JsonValueKind.Object)
            return;
        if (node.TryGetProperty("components", out JsonElement components) && components.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement component in components.EnumerateArray())
            {
                if (component.ValueKind != JsonValueKind.Object
                    || !component.TryGetProperty("type", out JsonElement type) || type.GetString() is not { } typeName
                    || !(TextComponents.Contains(typeName) || typeName == ImageComponent))
                    continue;
                if (component.TryGetProperty("fields", out JsonElement fields) && fields.ValueKind == JsonValueKind.Object
                    && fields.TryGetProperty("key", out JsonElement key) && key.ValueKind == JsonValueKind.String)
                    found.Add((typeName, key.GetString()!));
            }
        }
        if (node.TryGetProperty("children", out JsonElement children) && children.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement child in children.EnumerateArray())
                Walk(child, found);
        }
    }
}
