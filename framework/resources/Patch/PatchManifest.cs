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
        (ResourceVersion, ResourceVersionData, int headerFields, List<ManifestText.Entry> entries) = ManifestText.Read(text);
        IsEncrypAB = headerFields >= 4;
        foreach (ManifestText.Entry entry in entries)
        {
            DicPatchInfo.Add(entry.Name, new PatchElement
            {
                EName = entry.Name,
                ObfuscatorName = entry.StoredName,
                MD5 = entry.MD5,
                Size = entry.Size,
                Version = entry.OwnVersion ?? ResourceVersion,
            });
        }
    }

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
