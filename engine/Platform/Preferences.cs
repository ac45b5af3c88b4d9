using System.Globalization;
using System.Text.Json;
using Easel.Diagnostics;

namespace Easel.Platform;

/// <summary>
/// The machine's small preference store: integer and text values by key, kept in one JSON file that the program
/// names at start (<see cref="UseFile"/>) and written whole by <see cref="Save"/>. Read on first use; a file that is
/// not a preference document is set aside ("name.damaged-time") and the store starts empty. Without a file the
/// values live only as long as the process. Main thread only.
/// </summary>
public static class Preferences
{
    private static string? _path;
    private static Dictionary<string, object>? _values;

    /// <summary>Keeps the preferences in <paramref name="path"/> from now on; what was read from another file is forgotten.</summary>
    public static void UseFile(string? path)
    {
        _path = path;
        _values = null;
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>The integer under the key; <paramref name="fallback"/> when there is none or it is a text.</summary>
    public static int GetInt(string key, int fallback = 0) => Values.TryGetValue(key, out object? v) && v is int i ? i : fallback;

    /// <summary>The text under the key; <paramref name="fallback"/> when there is none or it is an integer.</summary>
    public static string GetString(string key, string fallback = "") => Values.TryGetValue(key, out object? v) && v is string s ? s : fallback;

    public static void SetInt(string key, int value) => Values[key] = value;

    public static void SetString(string key, string value) => Values[key] = value;

    public static void DeleteKey(string key) => Values.Remove(key);

    /// <summary>Writes every value to the file, replacing it whole through a temporary file, so a crash keeps the old one.</summary>
    public static void Save()
    {
        if (_path is not { } path)
            return;
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach ((string key, object value) in Values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (value is int number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, (string)value);
            }
            json.WriteEndObject();
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            string temporary = path + ".tmp";
            File.WriteAllBytes(temporary, stream.ToArray());
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"The preferences could not be saved to {path}: {e.Message}");
        }
    }

    private static Dictionary<string, object> Values => _values ??= Load();

    private static Dictionary<string, object> Load()
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (_path is not { } path || !File.Exists(path))
            return values;
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the document is not a JSON object");
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int number))
                    values[property.Name] = number;
                else if (property.Value.ValueKind == JsonValueKind.String)
                    values[property.Name] = property.Value.GetString()!;
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            string aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            try
            {
                File.Move(path, aside, overwrite: true);
                PlatformLog.Error($"The preferences in {path} could not be read ({e.Message}); kept as {Path.GetFileName(aside)}, starting empty");
            }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                PlatformLog.Error($"The preferences in {path} could not be read ({e.Message}) nor set aside ({moveFailure.Message}); starting empty");
            }
            values.Clear();
            return values;
        }
    }
}
