using System.Globalization;

namespace GameFramework.Resources;

/// <summary>
/// The manifest text of one release, shipped ("ABFiles.txt"), on the server or in the sandbox: a header line
/// "version|data[|…]" (four or more fields mark archives stored with the sandbox prefix) and one line
/// "name|stored name|md5|size[|version]" per archive.
/// </summary>
public sealed class PatchManifest
{
    /// <summary>Parses a manifest; an empty text gives an empty manifest. Lines may end in a line feed or in CR LF.</summary>
    /// <exception cref="FormatException">The header is short or not numeric, a number is not a number or out of range, or a name appears twice.</exception>
    public PatchManifest(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            CLog.LogCode("清单文件为空");
            return;
        }
        string[] lines = text.Split('\n');
        string[] header = Line(lines[0]).Split('|');
        if (header.Length < 2)
            throw new FormatException("The manifest header needs at least two fields.");
        ResourceVersion = Number(header[0], "the manifest's version");
        ResourceVersionData = header[1];
        IsEncrypAB = header.Length >= 4;
        for (int i = 1; i < lines.Length; i++)
        {
            string[] fields = Line(lines[i]).Split('|');
            if (fields.Length < 4)
                continue;
            var element = new PatchElement
            {
                EName = fields[0],
                ObfuscatorName = fields[1],
                MD5 = fields[2],
                Size = ulong.TryParse(fields[3], NumberStyles.None, CultureInfo.InvariantCulture, out ulong size)
                    ? size
                    : throw new FormatException($"Line {i + 1}: the size '{fields[3]}' is not a whole number of bytes."),
                Version = fields.Length == 5 ? Number(fields[4], $"line {i + 1}'s version") : ResourceVersion,
            };
            if (!DicPatchInfo.TryAdd(element.EName, element))
                throw new FormatException($"The manifest lists '{element.EName}' twice.");
        }
    }

    // A manifest written on Windows ends its lines in CR LF; the carriage return belongs to no field.
    private static string Line(string line) => line.EndsWith('\r') ? line[..^1] : line;

    private static int Number(string field, string what) =>
        int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"{what} '{field}' is not a 32-bit whole number.");

    public bool IsEncrypAB { get; }

    public int ResourceVersion { get; }

    public string? ResourceVersionData { get; }

    public Dictionary<string, PatchElement> DicPatchInfo { get; set; } = new(StringComparer.Ordinal);

    public bool ContainsByBundleName(string name) => DicPatchInfo.ContainsKey(name);

    public bool TryGetValue(string name, out PatchElement element) => DicPatchInfo.TryGetValue(name, out element!);

    /// <summary>This manifest lists the element's name with exactly its digest.</summary>
    public bool ContainsByMD5(PatchElement e) => DicPatchInfo.TryGetValue(e.EName, out PatchElement? own) && own.MD5 == e.MD5;

    /// <summary>1 when this manifest lacks the name or has an older version, 0 for the same version, 2 for a newer one.</summary>
    public int CheckVer(PatchElement e)
    {
        if (!DicPatchInfo.TryGetValue(e.EName, out PatchElement? own) || own.Version < e.Version)
            return 1;
        return own.Version == e.Version ? 0 : 2;
    }
}
