using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace Easel.Archives;

/// <summary>
/// An opened archive: its assets by name. An asset is found by its full name or, when that is unique, by its
/// short name (the last path segment without its extension), both without regard to case.
/// </summary>
public sealed class PackedArchive
{
    private readonly Dictionary<string, ArchiveEntry> _byName;
    private readonly Dictionary<string, ArchiveEntry?> _byShortName;

    private PackedArchive(string name, List<ArchiveEntry> entries)
    {
        Name = name;
        Entries = entries;
        _byName = entries.ToDictionary(e => e.Name, StringComparer.OrdinalIgnoreCase);
        _byShortName = new Dictionary<string, ArchiveEntry?>(StringComparer.OrdinalIgnoreCase);
        foreach (ArchiveEntry entry in entries)
        {
            string shortName = ShortName(entry.Name);
            // A short name shared by two assets finds neither.
            _byShortName[shortName] = _byShortName.ContainsKey(shortName) ? null : entry;
        }
    }

    /// <summary>The name the archive was opened under (its file name when opened from a file).</summary>
    public string Name { get; }

    public IReadOnlyList<ArchiveEntry> Entries { get; }

    public IEnumerable<string> AssetNames => Entries.Select(e => e.Name);

    public ArchiveEntry? Find(string name) =>
        _byName.TryGetValue(name, out ArchiveEntry? entry) ? entry
        : _byShortName.TryGetValue(name, out ArchiveEntry? byShort) ? byShort
        : null;

    public bool Contains(string name) => Find(name) is not null;

    private static string ShortName(string name)
    {
        string last = name[(name.LastIndexOf('/') + 1)..];
        int dot = last.LastIndexOf('.');
        return dot > 0 ? last[..dot] : last;
    }

    /// <summary>Reads an archive from bytes, verifying every checksum.</summary>
    public static PackedArchive Read(ReadOnlyMemory<byte> bytes, string name = "")
    {
        ReadOnlySpan<byte> span = bytes.Span;
        if (span.Length < ArchiveLayout.HeaderSize || !span[..8].SequenceEqual(ArchiveLayout.Magic))
            throw new InvalidArchiveException($"'{name}' is not an archive (no archive header).");
        int version = BinaryPrimitives.ReadInt32LittleEndian(span[8..]);
        if (version != ArchiveLayout.Version)
            throw new InvalidArchiveException($"'{name}' has archive format {version}; this game reads format {ArchiveLayout.Version}.");
        int count = BinaryPrimitives.ReadInt32LittleEndian(span[12..]);
        uint tableCrc = BinaryPrimitives.ReadUInt32LittleEndian(span[16..]);
        // Each entry needs at least its fixed part and a one-byte name, so a huge count fails here, before any allocation.
        if (count < 0 || (long)count * (ArchiveLayout.EntryFixedSize + 1) > span.Length - ArchiveLayout.HeaderSize)
            throw new InvalidArchiveException($"'{name}' is truncated: its table claims {count} entries.");

        var entries = new List<ArchiveEntry>(count);
        int at = ArchiveLayout.HeaderSize;
        for (int i = 0; i < count; i++)
        {
            if (span.Length - at < ArchiveLayout.EntryFixedSize)
                throw new InvalidArchiveException($"'{name}' is truncated in its table.");
            int nameLength = BinaryPrimitives.ReadUInt16LittleEndian(span[at..]);
            if (nameLength is 0 or > ArchiveLayout.MaxNameBytes || span.Length - at < ArchiveLayout.EntryFixedSize + nameLength)
                throw new InvalidArchiveException($"'{name}' is damaged in its table.");
            string entryName = Encoding.UTF8.GetString(span.Slice(at + 2, nameLength));
            at += 2 + nameLength;
            var kind = (AssetKind)span[at];
            long offset = BinaryPrimitives.ReadInt64LittleEndian(span[(at + 1)..]);
            long length = BinaryPrimitives.ReadInt64LittleEndian(span[(at + 9)..]);
            uint crc = BinaryPrimitives.ReadUInt32LittleEndian(span[(at + 17)..]);
            at += 21;
            if (offset < 0 || length < 0 || offset > span.Length || length > span.Length - offset)
                throw new InvalidArchiveException($"'{name}' is truncated: asset '{entryName}' lies past the end of the file.");
            ReadOnlyMemory<byte> data = bytes.Slice((int)offset, (int)length);
            if (Crc32.HashToUInt32(data.Span) != crc)
                throw new InvalidArchiveException($"'{name}' is damaged: asset '{entryName}' fails its checksum.");
            entries.Add(new ArchiveEntry(entryName, kind, data));
        }
        if (Crc32.HashToUInt32(span[ArchiveLayout.HeaderSize..at]) != tableCrc)
            throw new InvalidArchiveException($"'{name}' is damaged: its table fails its checksum.");
        if (entries.Select(e => e.Name).Distinct(StringComparer.OrdinalIgnoreCase).Count() != entries.Count)
            throw new InvalidArchiveException($"'{name}' is damaged: an asset name appears twice.");
        return new PackedArchive(name, entries);
    }

    /// <summary>Reads an archive stored in a file from <paramref name="offset"/> on.</summary>
    public static PackedArchive ReadFile(string path, long offset = 0)
    {
        byte[] bytes = File.ReadAllBytes(path);
        if (offset < 0 || offset > bytes.Length)
            throw new InvalidArchiveException($"'{Path.GetFileName(path)}' is shorter than its {offset}-byte prefix.");
        return Read(bytes.AsMemory((int)offset), Path.GetFileName(path));
    }
}
