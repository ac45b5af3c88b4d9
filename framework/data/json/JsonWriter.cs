/*
 * Turns plain values and JsonData trees into JSON text, with one StringBuilder per Write call
 * handed down the recursion as the only shared state. WriteValue picks a form from the kind
 * JsonTools gives the value's type and calls itself again for record fields, map entries and
 * elements. WriteNode does the same from the type a node carries. A plain value may hold nodes, so
 * WriteValue can pass over to WriteNode, but not the other way round. Both use WriteElements for
 * arrays and WriteText for quoted text.
 */
using System.Collections;
using System.Text;

namespace GameFramework;

/// <summary>
/// Writes values, records and node trees as compact JSON. Text values are escaped (quotation mark, backslash,
/// control characters), so any stored text reads back as it was.
/// </summary>
internal static class JsonWriter
{
    public static string Write(object? value)
    {
        var json = new StringBuilder();
        WriteValue(json, value);
        return json.ToString();
    }

    public static string Write(JsonData? node)
    {
        var json = new StringBuilder();
        WriteNode(json, node);
        return json.ToString();
    }

    private static void WriteValue(StringBuilder json, object? value)
    {
        if (value is null)
        {
            json.Append("null");
            return;
        }
        // Must come before the kind is looked up: JsonData is a class without public fields, so it
        // would be taken for a record and written as {}.
        if (value is JsonData node)
        {
            WriteNode(json, node);
            return;
        }
        // The runtime type decides, not the declared one, so a derived record held in a base-typed
        // field is written with its derived fields too.
        switch (JsonTools.GetDataType(value.GetType()))
        {
            case DataType.NUMBER:
                json.Append(JsonTools.ValueText(value));
                break;
            case DataType.STRING:
                WriteText(json, (string)value);
                break;
            case DataType.BOOL:
                json.Append((bool)value ? "true" : "false");
                break;
            case DataType.OBJECT:
                WriteRecord(json, value);
                break;
            case DataType.ARRAY:
                WriteElements(json, ((IEnumerable)value).Cast<object?>(), WriteValue);
                break;
            case DataType.DICTIONARY:
                WriteMap(json, (IEnumerable)value);
                break;
        }
    }

    private static void WriteRecord(StringBuilder json, object record)
    {
        json.Append('{');
        bool first = true;
        foreach (var field in JsonTools.GetPublicFields(record.GetType()))
        {
            if (!first)
                json.Append(',');
            first = false;
            WriteText(json, field.Name);
            json.Append(':');
            // A null field is written as null rather than left out; on reading, its node is null
            // and the field keeps its default.
            WriteValue(json, field.GetValue(record));
        }
        json.Append('}');
    }

    /// <summary>Entries whose key and value are both present; a text key is quoted, a numeric key bare.</summary>
    private static void WriteMap(StringBuilder json, IEnumerable map)
    {
        json.Append('{');
        bool first = true;
        foreach (object? item in map)
        {
            (object? key, object? entryValue) = Entry(item);
            // Skipped before the comma is handled, so a dropped entry leaves no stray comma: 1 →
            // null, 2 → "a" gives {2:"a"}.
            if (key is null || entryValue is null)
                continue;
            if (!first)
                json.Append(',');
            first = false;
            // An int key 1 gives {1:"a"}, which is not strict JSON; JsonHelper accepts unquoted
            // keys, and Json.MapKey parses the text back into the key type.
            WriteValue(json, key);
            json.Append(':');
            WriteValue(json, entryValue);
        }
        json.Append('}');
    }

    private static (object? Key, object? Value) Entry(object? item)
    {
        if (item is DictionaryEntry entry)
            return (entry.Key, entry.Value);
        if (item is null)
            return (null, null);
        // A generic map enumerates KeyValuePair<TKey, TValue>.
        Type pair = item.GetType();
        return (pair.GetProperty("Key")?.GetValue(item), pair.GetProperty("Value")?.GetValue(item));
    }

    private static void WriteNode(StringBuilder json, JsonData? node)
    {
        if (node is null)
        {
            json.Append("null");
            return;
        }
        switch (node.Type)
        {
            case DataType.NUMBER:
                json.Append(node.ToString());
                break;
            case DataType.STRING:
                WriteText(json, node.ToString());
                break;
            case DataType.BOOL:
                // The text form of a bool is "True" or "False", while JSON needs lower case.
                json.Append(node.ToString().ToLowerInvariant());
                break;
            case DataType.ARRAY:
                // GetList is null only for other node types. It passes over null elements, so a
                // node array of 1, null, 2 is written as [1,2].
                WriteElements(json, node.GetList()!, WriteNode);
                break;
            case DataType.OBJECT:
                json.Append('{');
                bool first = true;
                foreach (string key in node.GetKeys()!)
                {
                    if (!first)
                        json.Append(',');
                    first = false;
                    WriteText(json, key);
                    json.Append(':');
                    WriteNode(json, node.Get(key));
                }
                json.Append('}');
                break;
        }
    }

    private static void WriteElements<T>(StringBuilder json, IEnumerable<T> elements, Action<StringBuilder, T> write)
    {
        json.Append('[');
        bool first = true;
        foreach (T element in elements)
        {
            if (!first)
                json.Append(',');
            first = false;
            write(json, element);
        }
        json.Append(']');
    }

    private static void WriteText(StringBuilder json, string text)
    {
        json.Append('"');
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            // A surrogate without its partner has no UTF-8 form: escaped, it survives the file and reads back as it was.
            if (char.IsSurrogate(c) && !IsPaired(text, i))
            {
                Escape(json, c);
                continue;
            }
            switch (c)
            {
                case '"': json.Append("\\\""); break;
                case '\\': json.Append("\\\\"); break;
                // Line breaks must not stand raw in the text: Json.Clean and the scanner drop
                // them, so they would be lost on reading.
                case '\n': json.Append("\\n"); break;
                case '\r': json.Append("\\r"); break;
                case '\t': json.Append("\\t"); break;
                case '\b': json.Append("\\b"); break;
                case '\f': json.Append("\\f"); break;
                case < ' ': Escape(json, c); break;
                default: json.Append(c); break;
            }
        }
        json.Append('"');
    }

    /// <summary>
    /// Expects a surrogate at i. A high one needs a low one after it, a low one a high one before
    /// it; in high, high, low only the first is unpaired.
    /// </summary>
    private static bool IsPaired(string text, int i) => char.IsHighSurrogate(text[i])
        ? i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
        : i > 0 && char.IsHighSurrogate(text[i - 1]);

    private static void Escape(StringBuilder json, char c) =>
        json.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
}
