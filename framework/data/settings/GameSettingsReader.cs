using System.Text.Json;

namespace GameFramework;

/// <summary>
/// Reads the settings file: one JSON object whose keys are "fileKey", "dataKey", "server", "host", "theme",
/// "maxResponseBytes", "minDownloadRate" and "downloadRateWindow". A missing
/// file or key means the shipped default; anything malformed is an error, never a silent default, since a wrong
/// key would make every enciphered file unreadable.
/// </summary>
public static class GameSettingsReader
{
    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The settings file in use: the one given on the command line, else "settings.json" in the data root.</summary>
    public static string SettingsPath(string dataRoot, string? givenPath) =>
        Path.GetFullPath(givenPath ?? Path.Combine(dataRoot, GameSettings.FileName));

    /// <summary>Reads the settings from the given file, or from the data root's file when none is given.</summary>
    /// <exception cref="GameSettingsException">The file exists but cannot be read or is malformed.</exception>
    public static GameSettings Load(string dataRoot, string? givenPath) => Read(SettingsPath(dataRoot, givenPath));

    /// <exception cref="GameSettingsException">The file exists but cannot be read or is malformed.</exception>
    public static GameSettings Read(string path)
    {
        if (!File.Exists(path))
        {
            CLog.LogCode($"No settings file at {path}: shipped settings in use");
            return GameSettings.Default;
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameSettingsException($"Settings file {path} cannot be read: {e.Message}", e);
        }
        return Parse(text, path);
    }

    /// <exception cref="GameSettingsException">The text is not one JSON object of known value types.</exception>
    public static GameSettings Parse(string text, string source)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text, DocumentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new GameSettingsException($"Settings file {source} must hold one JSON object, not {document.RootElement.ValueKind}.");
            return FromObject(document.RootElement, source);
        }
        catch (JsonException e)
        {
            throw new GameSettingsException($"Settings file {source} is not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
        catch (InvalidOperationException e)
        {
            // A key written with a lone surrogate escape is no text.
            throw new GameSettingsException($"Settings file {source} holds a key that is not valid text: {e.Message}", e);
        }
    }

    private static GameSettings FromObject(JsonElement root, string source)
    {
        GameSettings settings = GameSettings.Default;
        foreach (JsonProperty property in root.EnumerateObject())
        {
            settings = property.Name switch
            {
                "fileKey" => settings with { FileKey = Key(property, source) },
                "dataKey" => settings with { DataKey = Key(property, source) },
                "server" => settings with { Server = Text(property, source) },
                "host" => settings with { Host = HostValue(property, source) },
                "theme" => settings with { Theme = ThemeNumber(property, source) },
                "maxResponseBytes" => settings with { MaxResponseBytes = WholeAbove0(property, source) },
                "minDownloadRate" => settings with { MinDownloadRate = WholeAbove0(property, source) },
                "downloadRateWindow" => settings with { DownloadRateWindow = SecondsAbove0(property, source) },
                _ => Unknown(settings, property.Name, source),
            };
        }
        return settings;
    }

    // The stand-in reads its own profile: here only its form is checked, an object or the text of a file's path.
    private static string HostValue(JsonProperty property, string source) =>
        property.Value.ValueKind is JsonValueKind.Object or JsonValueKind.String
            ? property.Value.GetRawText()
            : throw new GameSettingsException($"Settings file {source}: \"host\" must be a profile object or the text of a profile file's path, not {property.Value.ValueKind}.");

    private static string Key(JsonProperty property, string source)
    {
        string value = Text(property, source);
        if (value.Length == 0)
            throw new GameSettingsException($"Settings file {source}: \"{property.Name}\" must not be empty.");
        return value;
    }

    /// <summary>A whole number above 0 (bytes).</summary>
    private static long WholeAbove0(JsonProperty property, string source) =>
        property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt64(out long value) && value > 0
            ? value
            : throw new GameSettingsException($"Settings file {source}: \"{property.Name}\" must be a whole number above 0, not {property.Value.GetRawText()}.");

    /// <summary>A number of seconds above 0.</summary>
    private static float SecondsAbove0(JsonProperty property, string source) =>
        property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetSingle(out float value) && value > 0 && float.IsFinite(value)
            ? value
            : throw new GameSettingsException($"Settings file {source}: \"{property.Name}\" must be a number of seconds above 0, not {property.Value.GetRawText()}.");

    /// <summary>The interface theme: 0 or 1, nothing else.</summary>
    private static int ThemeNumber(JsonProperty property, string source) =>
        property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int theme) && theme is 0 or 1
            ? theme
            : throw new GameSettingsException($"Settings file {source}: \"theme\" must be 0 or 1, not {property.Value.GetRawText()}.");

    private static string Text(JsonProperty property, string source)
    {
        if (property.Value.ValueKind != JsonValueKind.String)
            throw new GameSettingsException($"Settings file {source}: \"{property.Name}\" must be a text, not {property.Value.ValueKind}.");
        try
        {
            return property.Value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw new GameSettingsException($"Settings file {source}: \"{property.Name}\" is not valid text (it holds a lone surrogate escape).");
        }
    }

    // A key this version does not know may come from a newer one: it is reported, not refused.
    private static GameSettings Unknown(GameSettings settings, string name, string source)
    {
        CLog.Warning($"Settings file {source}: unknown key \"{name}\" ignored");
        return settings;
    }
}
