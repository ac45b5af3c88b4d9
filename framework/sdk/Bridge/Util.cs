using System.Globalization;
using System.Text.Json;
using Easel.Diagnostics;

namespace VantSDK;

/// <summary>
/// Reads the text the host sends with a message: a JSON object as a map of texts, numbers, booleans, maps and
/// lists, whose values the receivers read as text; and the flat "{key=value,...}" form of the login answers.
/// </summary>
public static class Util
{
    // The account details and a whole downloaded document: the log says how long they are, not what they hold.
    private static readonly string[] WithheldKeys = ["userInfo", "info"];

    // A server key ends in the user's id.
    private const string ServerKey = "key";

    /// <summary>The JSON object of the text, or null for no text, text that is not JSON, or JSON that is not an object.</summary>
    public static Dictionary<string, object?>? DataParse(string? text)
    {
        Dictionary<string, object?>? map = Parse(text) as Dictionary<string, object?>;
        PlatformLog.Info("get callback data: " + (map is null ? text : Withheld(map)));
        return map;
    }

    /// <summary>The JSON array of the text: each object as its map, every other element an empty map; empty for text that is no array.</summary>
    public static List<Dictionary<string, object?>> DataParses(string? text) =>
        Parse(text) is List<object?> items
            ? [.. items.Select(item => item as Dictionary<string, object?> ?? [])]
            : [];

    /// <summary>
    /// The pairs of a "{key=value,key=value}" text: braces trimmed from both ends, pieces split on ",", the key
    /// trimmed, the value everything after the first "=" as it stands; a repeated key keeps its first value.
    /// </summary>
    public static Dictionary<string, string> DataParseUserInfo(string? text)
    {
        var pairs = new Dictionary<string, string>();
        if (text is null)
            return pairs;
        foreach (string piece in text.Trim('{').Trim('}').Split(','))
        {
            int equals = piece.IndexOf('=');
            if (equals < 0)
                continue;
            pairs.TryAdd(piece[..equals].Trim(), piece[(equals + 1)..]);
        }
        return pairs;
    }

    /// <summary>A value of the map as text: numbers in decimal, true and false as True and False; the empty text when the key is missing.</summary>
    public static string GetText(IReadOnlyDictionary<string, object?> map, string key) =>
        map.TryGetValue(key, out object? value) ? ValueText(value) : string.Empty;

    /// <summary>The map's pairs as "{key:value, ...}", for log lines.</summary>
    public static string MapText(IReadOnlyDictionary<string, object?> map) =>
        "{" + string.Join(", ", map.Select(pair => pair.Key + ":" + ValueText(pair.Value))) + "}";

    private static string ValueText(object? value) => value switch
    {
        null => string.Empty,
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        Dictionary<string, object?> map => MapText(map),
        List<object?> list => "[" + string.Join(", ", list.Select(ValueText)) + "]",
        _ => value.ToString() ?? string.Empty,
    };

    private static string Withheld(Dictionary<string, object?> map)
    {
        if (!WithheldKeys.Any(map.ContainsKey) && !map.ContainsKey(ServerKey))
            return MapText(map);
        var shown = new Dictionary<string, object?>(map);
        foreach (string key in WithheldKeys)
            if (shown.TryGetValue(key, out object? value))
                shown[key] = "<" + ValueText(value).Length + " chars>";
        if (shown.TryGetValue(ServerKey, out object? serverKey))
            shown[ServerKey] = UserIdLog.Key(ValueText(serverKey));
        return MapText(shown);
    }

    private static object? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            return Value(document.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static object? Value(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().Aggregate(new Dictionary<string, object?>(), (map, p) =>
        {
            map[p.Name] = Value(p.Value);
            return map;
        }),
        JsonValueKind.Array => element.EnumerateArray().Select(Value).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out long whole) ? whole : element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };
}
