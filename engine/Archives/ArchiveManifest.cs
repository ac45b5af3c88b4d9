using System.Text.Json;
using System.Text.Json.Serialization;

namespace Easel.Archives;

/// <summary>
/// The manifest of a set of archives: for each archive its digest, the archives it depends on and its variant.
/// Stored as the asset "AssetBundleManifest" of the manifest archive.
/// </summary>
public sealed class ArchiveManifest
{
    public const string AssetName = "AssetBundleManifest";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = false };

    [JsonInclude]
    [JsonRequired]
    [JsonPropertyName("archives")]
    internal List<ArchiveRecord> Archives { get; private set; } = [];

    public sealed record ArchiveRecord(
        [property: JsonPropertyName("name")] string Name,
        [property: JsonPropertyName("hash")] string Hash,
        [property: JsonPropertyName("dependencies")] string[] Dependencies);

    public void Add(string name, string hash, IEnumerable<string> dependencies) =>
        Archives.Add(new ArchiveRecord(name, hash, dependencies.ToArray()));

    public string[] GetAllAssetBundles() => Archives.Select(a => a.Name).ToArray();

    /// <summary>Archives whose name carries a variant after its first ".".</summary>
    public string[] GetAllAssetBundlesWithVariant() => Archives.Select(a => a.Name).Where(n => n.Contains('.')).ToArray();

    /// <summary>Every archive the named one needs, directly or through others, each once.</summary>
    public string[] GetAllDependencies(string name)
    {
        var found = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal) { name };
        var pending = new Queue<string>([name]);
        while (pending.TryDequeue(out string? current))
        {
            ArchiveRecord? record = Archives.FirstOrDefault(a => a.Name == current);
            if (record is null)
                continue;
            foreach (string dependency in record.Dependencies)
                if (seen.Add(dependency))
                {
                    found.Add(dependency);
                    pending.Enqueue(dependency);
                }
        }
        return found.ToArray();
    }

    public string? GetAssetBundleHash(string name) => Archives.FirstOrDefault(a => a.Name == name)?.Hash;

    public byte[] ToJsonBytes() => JsonSerializer.SerializeToUtf8Bytes(this, Json);

    /// <summary>Reads a manifest; every record must name its archive, digest and dependencies.</summary>
    /// <exception cref="InvalidArchiveException">The text is no manifest, or a record or one of its members is missing or null.</exception>
    public static ArchiveManifest Parse(ReadOnlySpan<byte> json)
    {
        ArchiveManifest? manifest;
        try
        {
            manifest = JsonSerializer.Deserialize<ArchiveManifest>(json, Json);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new InvalidArchiveException("The archive manifest cannot be read: " + e.Message);
        }
        if (manifest?.Archives is not { } archives)
            throw new InvalidArchiveException("The archive manifest lists no archives.");
        for (int i = 0; i < archives.Count; i++)
        {
            // Checked here once, so that no later lookup meets a hole.
            if (archives[i] is not { Name: not null, Hash: not null, Dependencies: { } dependencies } || dependencies.Contains(null!))
                throw new InvalidArchiveException($"The archive manifest's record {i + 1} lacks its name, digest or dependencies.");
        }
        return manifest;
    }
}
