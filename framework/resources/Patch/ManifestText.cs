using System.Globalization;

namespace GameFramework.Resources;

/// <summary>
/// The text both manifest forms share: a header "version|data[|…]" and one line "name|stored name|md5|size[|version]"
/// per archive; lines of fewer than four fields are skipped. Lines may end in a line feed or in CR LF.
/// </summary>
internal static class ManifestText
{
    /// <summary>One archive line; <see cref="OwnVersion"/> is set only by a line of exactly five fields.</summary>
    internal readonly record struct Entry(string Name, string StoredName, string MD5, ulong Size, int? OwnVersion);

    /// <exception cref="FormatException">The header is short or not numeric, a number is not a number or out of range, or a name appears twice.</exception>
    public static (int Version, string Data, int HeaderFields, List<Entry> Entries) Read(string text)
    {
        string[] lines = text.Split('\n');
        string[] header = Line(lines[0]).Split('|');
        if (header.Length < 2)
            throw new FormatException("The manifest header needs at least two fields.");
        int version = Number(header[0], "the manifest's version");
        var entries = new List<Entry>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 1; i < lines.Length; i++)
        {
            string[] fields = Line(lines[i]).Split('|');
            if (fields.Length < 4)
                continue;
            ulong size = ulong.TryParse(fields[3], NumberStyles.None, CultureInfo.InvariantCulture, out ulong parsed)
                ? parsed
                : throw new FormatException($"Line {i + 1}: the size '{fields[3]}' is not a whole number of bytes.");
            int? own = fields.Length == 5 ? Number(fields[4], $"line {i + 1}'s version") : null;
            if (!names.Add(fields[0]))
                throw new FormatException($"The manifest lists '{fields[0]}' twice.");
            entries.Add(new Entry(fields[0], fields[1], fields[2], size, own));
        }
        return (version, header[1], header.Length, entries);
    }

    // A manifest written on Windows ends its lines in CR LF; the carriage return belongs to no field.
    private static string Line(string line) => line.EndsWith('\r') ? line[..^1] : line;

    private static int Number(string field, string what) =>
        int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"{what} '{field}' is not a 32-bit whole number.");
}
