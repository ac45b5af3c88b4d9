using System.Globalization;

namespace Easel.Rendering;

/// <summary>Colours written as HTML writes them: "#RRGGBB", "#RRGGBBAA" or one of the common colour names.</summary>
public static class HtmlColor
{
    private static readonly Dictionary<string, uint> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000,
        ["white"] = 0xFFFFFF,
        ["red"] = 0xFF0000,
        ["lime"] = 0x00FF00,
        ["green"] = 0x008000,
        ["blue"] = 0x0000FF,
        ["darkblue"] = 0x00008B,
        ["lightblue"] = 0xADD8E6,
        ["navy"] = 0x000080,
        ["yellow"] = 0xFFFF00,
        ["orange"] = 0xFFA500,
        ["brown"] = 0xA52A2A,
        ["maroon"] = 0x800000,
        ["olive"] = 0x808000,
        ["purple"] = 0x800080,
        ["teal"] = 0x008080,
        ["cyan"] = 0x00FFFF,
        ["aqua"] = 0x00FFFF,
        ["magenta"] = 0xFF00FF,
        ["fuchsia"] = 0xFF00FF,
        ["silver"] = 0xC0C0C0,
        ["grey"] = 0x808080,
        ["gray"] = 0x808080,
    };

    /// <summary>Reads "#RRGGBB" (opaque) or "#RRGGBBAA"; nothing else, not even blanks around the digits.</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        color = Color.White;
        if (text is not { Length: 7 or 9 } || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
            return false;
        if (text.Length == 7)
            value = value << 8 | 0xFF;
        color = Color.FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>Reads a hexadecimal colour as <see cref="TryParseHex"/> does, or a colour name ("red", "Navy"; opaque).</summary>
    public static bool TryParse(string? text, out Color color)
    {
        if (TryParseHex(text, out color))
            return true;
        if (text is null || !Names.TryGetValue(text, out uint rgb))
            return false;
        color = Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        return true;
    }
}
