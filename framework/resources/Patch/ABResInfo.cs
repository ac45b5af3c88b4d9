using System.Globalization;

namespace GameFramework;

/// <summary>One archive of the older manifest form: its name, stored name, digest, size, whether it ships with the app, and its version.</summary>
public sealed class ABResFile
{
    public string File { get; set; } = "";

    public string ObfuscatorName { get; set; } = "";

    public string MD5 { get; set; } = "";

    public ulong Size { get; set; }

    public bool isStreaming { get; set; }

    public int Version { get; set; }

    /// <summary>The older form's own line: name, digest, size, streaming flag and version.</summary>
    public string GetFileString() => $"{File}|{MD5}|{Size}|{(isStreaming ? "True" : "False")}|{Version}";
}

/// <summary>
/// The older manifest form: a header "version|data" and one line "name|stored name|md5|size[|version]" per archive.
/// A line without its own version takes the header's when the manifest ships with the app and 0 otherwise; every
/// entry's streaming flag is the manifest's. Only the version module's sandbox routine reads it.
/// </summary>
public sealed class ABResInfo : IDisposable
{
    /// <exception cref="FormatException">The header is short or not numeric, a number is not a number, or a name appears twice.</exception>
    public ABResInfo(string text, bool streaming)
    {
        string[] lines = text.Split('\n');
        string[] header = lines[0].TrimEnd('\r').Split('|');
        if (header.Length < 2)
            throw new FormatException("The manifest header needs at least two fields.");
        Version = Number(header[0], "the manifest's version");
        VersionData = header[1];
        for (int i = 1; i < lines.Length; i++)
        {
            string[] fields = lines[i].TrimEnd('\r').Split('|');
            if (fields.Length < 4)
                continue;
            var file = new ABResFile
            {
                File = fields[0],
                ObfuscatorName = fields[1],
                MD5 = fields[2],
                Size = ulong.TryParse(fields[3], NumberStyles.None, CultureInfo.InvariantCulture, out ulong size)
                    ? size
                    : throw new FormatException($"Line {i + 1}: the size '{fields[3]}' is not a whole number of bytes."),
                isStreaming = streaming,
                // The five-field line carries its own version; no line of this form carries the flag.
                Version = fields.Length == 5 ? Number(fields[4], $"line {i + 1}'s version") : streaming ? Version : 0,
            };
            if (!dicFileInfo.TryAdd(file.File, file))
                throw new FormatException($"The manifest lists '{file.File}' twice.");
        }
    }

    public int Version { get; }

    public string VersionData { get; }

    public Dictionary<string, ABResFile> dicFileInfo { get; } = new(StringComparer.Ordinal);

    public void Dispose() => dicFileInfo.Clear();

    private static int Number(string field, string what) =>
        int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"{what} '{field}' is not a 32-bit whole number.");
}
