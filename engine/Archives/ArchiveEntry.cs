namespace Easel.Archives;

/// <summary>One named asset of an archive, with its raw bytes.</summary>
public sealed record ArchiveEntry(string Name, AssetKind Kind, ReadOnlyMemory<byte> Data);
