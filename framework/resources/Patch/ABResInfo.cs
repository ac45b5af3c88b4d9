using GameFramework.Resources;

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
        (Version, VersionData, _, List<ManifestText.Entry> entries) = ManifestText.Read(text);
        foreach (ManifestText.Entry entry in entries)
        {
            dicFileInfo.Add(entry.Name, new ABResFile
            {
                File = entry.Name,
                ObfuscatorName = entry.StoredName,
                MD5 = entry.MD5,
                Size = entry.Size,
                isStreaming = streaming,
                // The five-field line carries its own version; no line of this form carries the flag.
                Version = entry.OwnVersion ?? (streaming ? Version : 0),
            });
        }
    }

    public int Version { get; }

    public string VersionData { get; }

    public Dictionary<string, ABResFile> dicFileInfo { get; } = new(StringComparer.Ordinal);

    public void Dispose() => dicFileInfo.Clear();
}
