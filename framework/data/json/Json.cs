using System.Collections;
using System.Globalization;
using System.Reflection;

namespace GameFramework;

/// <summary>
/// The framework's own JSON text: writes values, records (their public fields in declaration order) and node
/// trees as compact text; reads text into <see cref="JsonData"/> trees and fills records from them by field name.
/// A text that cannot be read gives no result (null), and why is logged as a warning.
/// </summary>
public sealed class Json
{
    private static readonly Lazy<Json> Shared = new(() => new Json());

    private Json()
    {
    }

    public static Json Instance => Shared.Value;

    public static string ToJson(object? value) => JsonWriter.Write(value);

    public static string ToJson(JsonData? node) => JsonWriter.Write(node);

    /// <summary>The root node of the text, or null when it holds no readable object or array.</summary>
    public static JsonData? ToObject(string? text) => Read(text, wholeDocument: false);

    /// <summary>
    /// Like <see cref="ToObject(string?)"/>, but only a whole document counts: a text cut short (an object, array
    /// or text left open) or followed by anything but blanks gives null, as a stored file that lost its end must.
    /// </summary>
    public static JsonData? ToWholeDocument(string? text) => Read(text, wholeDocument: true);

    /// <summary>A T filled from the text, or null when the text cannot be read or a value does not fit its field.</summary>
    public static T? ToObject<T>(string? text)
    {
        JsonData? root = ToObject(text);
        if (root is null)
            return default;
        try
        {
            return (T?)GetT(typeof(T), root);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            CLog.Warning($"JSON text not read as {typeof(T).Name}: {e.Message}");
            return default;
        }
    }

    /// <summary>A value of the type built from the node, or null.</summary>
    public static object? GetT(Type type, JsonData? node)
    {
        if (node is null)
            return null;
        switch (JsonTools.GetDataType(type))
        {
            case DataType.OBJECT:
                return GetObjT(type, node);
            case DataType.ARRAY:
                return GetArray(type, node);
            case DataType.BOOL:
                return node.ToString().ToLowerInvariant() == "true";
            case DataType.STRING:
                return node.ToString();
            case DataType.NUMBER:
                return ParseNumber(type, node.ToString());
            case DataType.DICTIONARY:
                return GetMap(type, node);
            default:
                return null;
        }
    }

    /// <summary>A record filled from the node's members; fields the node does not set keep their defaults.</summary>
    public static object? GetObjT(Type type, JsonData node)
    {
        FieldInfo[] fields = JsonTools.GetPublicFields(type);
        if (fields.Length == 0)
            return null;
        object record = Activator.CreateInstance(type)!;
        foreach (FieldInfo field in fields)
        {
            if (node.Get(field.Name) is not { } child)
                continue;
            string kind = JsonTools.GetDataType(field.FieldType);
            object? value = GetT(field.FieldType, child);
            // A nested record is set even when it comes out empty; other kinds only when they give a value.
            if (value is not null || (kind == DataType.OBJECT && !field.FieldType.IsValueType))
                field.SetValue(record, value);
        }
        return record;
    }

    private static JsonData? Read(string? text, bool wholeDocument)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            var scanner = new JsonHelper();
            JsonData root = scanner.GetJsonData(Clean(text));
            if (!wholeDocument || scanner.IsWholeDocument)
                return root;
            CLog.Warning("JSON text not read: it is cut short or has more after its end");
            return null;
        }
        catch (JsonTextException e)
        {
            CLog.Warning("JSON text not read: " + e.Message);
            return null;
        }
    }

    /// <summary>Removes line breaks, each with one blank after it; further indentation is left to the scanner.</summary>
    private static string Clean(string text) =>
        text.Replace("\r ", "").Replace("\n ", "").Replace("\r", "").Replace("\n", "");

    private static object GetArray(Type type, JsonData node)
    {
        if (type.IsArray)
        {
            Type elementType = type.GetElementType()!;
            var array = Array.CreateInstance(elementType, node.Count);
            for (int i = 0; i < node.Count; i++)
            {
                if (GetT(elementType, node.Get(i)) is { } element)
                    array.SetValue(element, i);
            }
            return array;
        }
        Type itemType = JsonTools.ListElementType(type)!;
        var list = (IList)Activator.CreateInstance(type.IsInterface ? typeof(List<>).MakeGenericType(itemType) : type)!;
        for (int i = 0; i < node.Count; i++)
        {
            if (GetT(itemType, node.Get(i)) is { } item)
                list.Add(item);
        }
        return list;
    }

    private static object? GetMap(Type type, JsonData node)
    {
        Dictionary<object, JsonData?> children = node.GetObjDict();
        if (children.Count == 0)
            return null;
        (Type keyType, Type valueType) = JsonTools.MapTypes(type)!.Value;
        var map = (IDictionary)Activator.CreateInstance(type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(keyType, valueType) : type)!;
        foreach ((object key, JsonData? child) in children)
        {
            if (GetT(valueType, child) is { } value)
                map[MapKey(keyType, key)] = value;
        }
        return map;
    }

    private static object MapKey(Type keyType, object key)
    {
        if (keyType.IsInstanceOfType(key))
            return key;
        string text = Convert.ToString(key, CultureInfo.InvariantCulture) ?? "";
        return JsonTools.GetDataType(keyType) == DataType.NUMBER ? ParseNumber(keyType, text) : text;
    }

    private static object ParseNumber(Type type, string text)
    {
        if (type == typeof(int))
            return int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (type == typeof(float))
            return (float)double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (type == typeof(double))
            return double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        return long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }
}
