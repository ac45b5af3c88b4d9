namespace Easel.Archives;

/// <summary>Constants of the archive file layout shared by the writer and the reader.</summary>
internal static class ArchiveLayout
{
    public static ReadOnlySpan<byte> Magic => "EASELPAK"u8;

    public const int Version = 1;

    /// <summary>Magic, version, entry count, table checksum.</summary>
    public const int HeaderSize = 8 + 4 + 4 + 4;

    public const int MaxNameBytes = 1024;

    /// <summary>Name length, kind, offset, length, checksum, not counting the name.</summary>
    public const int EntryFixedSize = 2 + 1 + 8 + 8 + 4;
}
