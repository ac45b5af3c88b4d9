using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace GameFramework;

/// <summary>Classifies declared types into the kinds of <see cref="DataType"/> and describes records by their fields.</summary>
public static class JsonTools
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    /// <summary>The kind of a declared type; the first matching rule wins.</summary>
    public static string GetDataType(Type type)
    {
        if (type == typeof(int) || type == typeof(float) || type == typeof(double) || type == typeof(long))
            return DataType.NUMBER;
        if (type == typeof(string))
            return DataType.STRING;
        if (type == typeof(bool))
            return DataType.BOOL;
        if (MapTypes(type) is not null)
            return DataType.DICTIONARY;
        if (type.IsArray || ListElementType(type) is not null)
            return DataType.ARRAY;
        if (!type.IsValueType)
            return DataType.OBJECT;
        return GetPublicFields(type).Length > 0 ? DataType.OBJECT : DataType.OTHER;
    }

    /// <summary>The public instance fields in declaration order, a base class's before the derived class's.</summary>
    internal static FieldInfo[] GetPublicFields(Type type) => Fields.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsSpecialName) // an enumeration's hidden value field is not a record field
            .OrderBy(f => Depth(f.DeclaringType!))
            .ThenBy(f => f.MetadataToken)
            .ToArray());

    /// <summary>The key and value types of a map type, or null when the type is no map.</summary>
    internal static (Type Key, Type Value)? MapTypes(Type type)
    {
        Type? map = GenericInterface(type, typeof(IDictionary<,>));
        return map is null ? null : (map.GetGenericArguments()[0], map.GetGenericArguments()[1]);
    }

    /// <summary>The element type of a list type (not an array), or null when the type is no list.</summary>
    internal static Type? ListElementType(Type type) =>
        type.IsArray ? null : GenericInterface(type, typeof(IList<>))?.GetGenericArguments()[0];

    /// <summary>A value's text form; numbers in general form, up to 7 significant digits for 32-bit floats and 15 for 64-bit ones.</summary>
    internal static string ValueText(object value) => value switch
    {
        float f => f.ToString("G7", CultureInfo.InvariantCulture),
        double d => d.ToString("G15", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    private static Type? GenericInterface(Type type, Type definition)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == definition)
            return type;
        return type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == definition);
    }

    private static int Depth(Type type)
    {
        int depth = 0;
        for (Type? t = type.BaseType; t is not null; t = t.BaseType)
            depth++;
        return depth;
    }
}
