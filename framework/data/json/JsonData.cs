using System.Globalization;

namespace GameFramework;

/// <summary>
/// One node of a parsed JSON text: a scalar value, the members of an object (text keys) or the elements of an
/// array (integer keys 0, 1, ...). The key list keeps the text of every key added through
/// <see cref="SetValue(object, JsonData?)"/>, in first-insertion order, once each.
/// </summary>
public sealed class JsonData
{
    // Past this many keys a set answers "is the key new?", so that adding a key costs the same however many the
    // node has; most nodes are scalars or small records and keep no collections they do not need.
    private const int KeySetFrom = 16;

    private Dictionary<object, JsonData?>? _children;
    private List<string>? _keys;
    private HashSet<string>? _keySet;
    private string _type = "";
    private int _count;
    private object? _value;

    public string Type => _type;

    public int Count => _count;

    public JsonData? this[object key]
    {
        get => Get(key);
        // Writing through the indexer leaves the key list alone, so the writer does not see the child.
        set => (_children ??= [])[key] = value;
    }

    public static string GetValueDataType(object value) => JsonTools.GetDataType(value.GetType());

    public void SetValue(object value)
    {
        _value = value;
        _type = GetValueDataType(value);
    }

    public void SetValue(object key, JsonData? child)
    {
        (_children ??= [])[key] = child;
        string keyText = KeyText(key);
        List<string> keys = _keys ??= [];
        if (_keySet is null && keys.Count >= KeySetFrom)
            _keySet = new HashSet<string>(keys, StringComparer.Ordinal);
        bool added = _keySet?.Add(keyText) ?? !keys.Contains(keyText);
        if (added)
            keys.Add(keyText);
    }

    /// <summary>Makes the node an array of the given nodes, keyed 0, 1, ...</summary>
    public void SetValue(IList<JsonData?>? nodes)
    {
        _type = DataType.ARRAY;
        _count = 0;
        if (nodes is null || nodes.Count == 0)
            return;
        _count = nodes.Count;
        for (int i = 0; i < nodes.Count; i++)
            SetValue(i, nodes[i]);
    }

    public void SetType(string type) => _type = type;

    public JsonData? Get(object key) => _children?.GetValueOrDefault(key);

    /// <summary>The key list of an object node; null for any other node.</summary>
    public List<string>? GetKeys() => _type == DataType.OBJECT ? _keys ??= [] : null;

    public Dictionary<object, JsonData?> GetObjDict() => _children ??= [];

    /// <summary>The elements of an array node (new nodes for a raw array value); null for any other node.</summary>
    public List<JsonData>? GetList()
    {
        if (_type != DataType.ARRAY)
            return null;
        if (_value is Array raw)
        {
            var nodes = new List<JsonData>(raw.Length);
            foreach (object? element in raw)
            {
                var node = new JsonData();
                if (element is not null)
                    node.SetValue(element);
                nodes.Add(node);
            }
            return nodes;
        }
        var elements = new List<JsonData>(_count);
        for (int i = 0; i < _count; i++)
        {
            if (Get(i) is { } element)
                elements.Add(element);
        }
        return elements;
    }

    /// <summary>The value's text form; empty text when there is no value.</summary>
    public override string ToString() => _value is null ? "" : JsonTools.ValueText(_value);

    public bool ToBool() => _value is not null && ToString().ToLowerInvariant() == "true";

    /// <exception cref="FormatException">The value's text is not an integer.</exception>
    public int ToInt() => _value is null ? 0 : int.Parse(ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">The value's text is not a number.</exception>
    public float ToFloat() => _value is null ? 0f : float.Parse(ToString(), NumberStyles.Float, CultureInfo.InvariantCulture);

    public object ToValue() => _type switch
    {
        DataType.ARRAY => GetList()!,
        DataType.BOOL => ToBool(),
        DataType.NUMBER => ToFloat(),
        _ => ToString(),
    };

    private static string KeyText(object key) => Convert.ToString(key, CultureInfo.InvariantCulture) ?? "";
}
