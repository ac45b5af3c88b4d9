using System.Globalization;

namespace VantSDK.Runtime;

/// <summary>The value types that cross the bridge: arguments and results of host calls.</summary>
public enum HostType
{
    /// <summary>No result.</summary>
    Void,
    Text,
    Int,
    Long,
    Float,
    Bool,
    IntArray,
}

/// <summary>How each bridge type is carried in C# and written into log lines.</summary>
public static class HostTypes
{
    public static Type ClrType(this HostType type) => type switch
    {
        HostType.Void => typeof(void),
        HostType.Text => typeof(string),
        HostType.Int => typeof(int),
        HostType.Long => typeof(long),
        HostType.Float => typeof(float),
        HostType.Bool => typeof(bool),
        HostType.IntArray => typeof(int[]),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>What a call without a host gives: false, 0, 0.0 or no text.</summary>
    public static object? Default(this HostType type) => type switch
    {
        HostType.Int => 0,
        HostType.Long => 0L,
        HostType.Float => 0f,
        HostType.Bool => false,
        _ => null,
    };

    /// <summary>Whether a boxed value is exactly of this type (no text is a text).</summary>
    public static bool Accepts(this HostType type, object? value) => value is null
        ? type is HostType.Text or HostType.IntArray
        : value.GetType() == type.ClrType();

    /// <summary>The value as log lines write it: texts as they are (none as nothing), numbers in invariant form, arrays as "1,2,3".</summary>
    public static string LogText(object? value) => value switch
    {
        null => string.Empty,
        string text => text,
        int[] numbers => string.Join(",", numbers),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}
