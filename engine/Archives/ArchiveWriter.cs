/*
 * Builds a whole archive in one array: a 20-byte header, a table with one record per entry, then
 * the entries' data back to back. A first pass checks the names and adds up the table's size,
 * which fixes where the data starts; a second fills in records and data together. The header's
 * checksum covers the finished table, so it is written last.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace Easel.Archives;

/// <summary>Writes archives (see FORMAT.md). The same entries in the same order always give the same bytes.</summary>
public static class ArchiveWriter
{
    public static byte[] Write(IReadOnlyList<ArchiveEntry> entries)
    {
        // Names differing only in case count as the same, because the reader looks them up without
        // regard to case.
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var encodedNames = new byte[entries.Count][];
        int tableSize = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            if (!names.Add(entries[i].Name))
                throw new ArgumentException($"The archive would hold '{entries[i].Name}' twice.", nameof(entries));
            encodedNames[i] = Encoding.UTF8.GetBytes(entries[i].Name);
            if (encodedNames[i].Length is 0 or > ArchiveLayout.MaxNameBytes)
                throw new ArgumentException($"An asset name must have 1 to {ArchiveLayout.MaxNameBytes} bytes: '{entries[i].Name}'.", nameof(entries));
            tableSize += ArchiveLayout.EntryFixedSize + encodedNames[i].Length;
        }

        // One entry with a 5-byte name makes a table of 23 + 5 = 28 bytes, so its data starts at
        // 20 + 28 = 48.
        long dataStart = ArchiveLayout.HeaderSize + tableSize;
        long total = dataStart + entries.Sum(e => (long)e.Data.Length);
        var bytes = new byte[total];
        Span<byte> table = bytes.AsSpan(ArchiveLayout.HeaderSize, tableSize);
        int at = 0;
        // Counted from the start of the archive, as the reader expects, not from the start of the
        // data.
        long offset = dataStart;
        for (int i = 0; i < entries.Count; i++)
        {
            ArchiveEntry entry = entries[i];
            BinaryPrimitives.WriteUInt16LittleEndian(table[at..], (ushort)encodedNames[i].Length);
            encodedNames[i].CopyTo(table[(at + 2)..]);
            // From here the fixed fields sit at 0 (kind), 1 (offset), 9 (length) and 17
            // (checksum), 21 bytes in all.
            at += 2 + encodedNames[i].Length;
            table[at] = (byte)entry.Kind;
            BinaryPrimitives.WriteInt64LittleEndian(table[(at + 1)..], offset);
            BinaryPrimitives.WriteInt64LittleEndian(table[(at + 9)..], entry.Data.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(table[(at + 17)..], Crc32.HashToUInt32(entry.Data.Span));
            at += 21;
            entry.Data.Span.CopyTo(bytes.AsSpan((int)offset));
            offset += entry.Data.Length;
        }

        ArchiveLayout.Magic.CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), ArchiveLayout.Version);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), entries.Count);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(16), Crc32.HashToUInt32(table));
        return bytes;
    }
}
