using System.Text.Json;
using GameFramework;
using GameFramework.Resources;

namespace RiduruvOzazeziz;

/// <summary>
/// The sandbox's record of archives that were downloaded and verified ("PatchCache.Cache", enciphered JSON array).
/// An entry stands for one stored file: its digest and its stored name, so two archives with the same bytes under
/// different names are two entries, each backed by its own file.
/// </summary>
public sealed class PatchCache
{
    private static readonly JsonSerializerOptions Json = new();

    public Dictionary<string, PatchElement> DicPatchInfo { get; set; } = new(StringComparer.Ordinal);

    private static string CachePath => PatchDefine.PrePatchMainfestPath + PatchDefine.PatchCache;

    private static string KeyOf(PatchElement e) => e.MD5 + "|" + e.ObfuscatorName;

    /// <summary>Reads the cache file; a missing one gives an empty cache, a damaged one is set aside and gives an empty cache.</summary>
    public static PatchCache LoadCache()
    {
        var cache = new PatchCache();
        List<PatchElement> elements;
        try
        {
            elements = ReadEntries(FileManager.Instance.ReadFilByEncrypt(CachePath));
        }
        catch (Exception e) when (e is InvalidDataException or JsonException)
        {
            SetAside(e.Message);
            return cache;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.Error("The download cache could not be read: " + e.Message);
            return cache;
        }
        foreach (PatchElement element in elements)
        {
            string key = KeyOf(element);
            if (cache.DicPatchInfo.ContainsKey(key))
                CLog.Warning("缓存的资源清单中有重复的Key：" + element.EName);
            cache.DicPatchInfo[key] = element;
        }
        return cache;
    }

    /// <summary>
    /// The entries of a deciphered cache text (empty text: none). The cache is the sandbox's own file, so an entry
    /// without its names or digest is damage: it is left out and only that entry is lost.
    /// </summary>
    /// <exception cref="JsonException">The text is not a JSON array of entries.</exception>
    internal static List<PatchElement> ReadEntries(string text)
    {
        if (text.Length == 0)
            return [];
        List<PatchElement?> read = JsonSerializer.Deserialize<List<PatchElement?>>(text, Json) ?? [];
        var entries = new List<PatchElement>(read.Count);
        foreach (PatchElement? element in read)
        {
            if (element is { EName: not null, ObfuscatorName: not null, MD5: not null })
                entries.Add(element);
            else
                CLog.Warning("缓存的资源清单中有不完整的条目，已忽略");
        }
        return entries;
    }

    // The cache only records what the sandbox holds: losing it costs downloads, never progress.
    private static void SetAside(string why)
    {
        string aside = CachePath + ".damaged";
        try
        {
            File.Move(CachePath, aside, overwrite: true);
            CLog.Error($"The download cache could not be read and was moved to {aside}: {why}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.Error($"The download cache could not be read ({why}) nor moved aside: {e.Message}");
        }
    }

    /// <summary>Writes the cache; a sandbox that cannot be written is reported, and the files are fetched again next time.</summary>
    public void SaveCache()
    {
        try
        {
            FileManager.Instance.SaveFileByEncrypt(CachePath, JsonSerializer.Serialize(DicPatchInfo.Values.ToList(), Json));
            CLog.LogCode("Save cache to disk.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.Error("The download cache could not be saved: " + e.Message);
        }
    }

    public void CacheDownloadPatchFile(PatchElement e)
    {
        if (DicPatchInfo.TryAdd(KeyOf(e), e))
            SaveCache();
    }

    public void CacheDownloadPatchFiles(List<PatchElement> elements)
    {
        bool added = false;
        foreach (PatchElement e in elements)
            added |= DicPatchInfo.TryAdd(KeyOf(e), e);
        if (added)
            SaveCache();
    }

    /// <summary>Forgets the cached files among <paramref name="elements"/> and deletes them from the sandbox.</summary>
    public void RemoveCashPatchFiles(List<PatchElement> elements)
    {
        bool removed = false;
        foreach (PatchElement e in elements)
        {
            if (!DicPatchInfo.Remove(KeyOf(e)))
                continue;
            removed = true;
            if (ArchiveFileName.InFolder(PatchDefine.PrePatchAseetsPath, e.ObfuscatorName) is { } file)
                FileManager.Instance.DelFile(file);
        }
        if (removed)
            SaveCache();
    }

    /// <summary>The cache holds this element's file (its digest under its stored name).</summary>
    public bool ContainsByMD5(PatchElement e) => DicPatchInfo.ContainsKey(KeyOf(e));

    /// <summary>Forgets one entry without deleting anything (its file has already gone).</summary>
    public void Forget(PatchElement e)
    {
        if (DicPatchInfo.Remove(KeyOf(e)))
            SaveCache();
    }

    public void ClearCache() => CLog.Warning("Clear cache and remove all sandbox files.");
}
