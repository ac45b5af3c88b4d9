using System.Buffers.Binary;
using System.IO.Hashing;

namespace Easel.Rendering;

/// <summary>
/// Checks a PNG file's structure before it is decoded: the signature, every chunk's length against the file's
/// size and its checksum, the header's size against a pixel limit, and the compressed picture data against the
/// size it must expand to. The decoder allocates the whole picture first, so a few damaged bytes claiming a
/// huge size must be refused here, not found out after the allocation.
/// </summary>
internal static class PngCheck
{
    /// <summary>The largest side a picture may have.</summary>
    public const int MaxSide = 16384;

    /// <summary>The most pixels a picture may have (256 MB decoded).</summary>
    public const long MaxPixels = 64L << 20;

    // Deflate expands at most about 1032 times; a picture whose rows need more than that from its data is damaged.
    private const long MaxInflation = 1032;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <exception cref="InvalidDataException">The bytes are not a PNG file, or a damaged or oversized one.</exception>
    public static void Validate(ReadOnlySpan<byte> png)
    {
        if (!png.StartsWith(Signature))
            throw Invalid("it is not a PNG picture");
        int at = Signature.Length;
        long width = 0, height = 0, compressed = 0;
        int bitsPerPixel = 0;
        bool interlaced = false, first = true;
        while (at < png.Length)
        {
            if (png.Length - at < 12)
                throw Invalid("it ends inside a chunk");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            if (length > int.MaxValue || length > png.Length - at - 12)
                throw Invalid($"a chunk claims {length} bytes past the end of the file");
            ReadOnlySpan<byte> typeAndData = png.Slice(at + 4, 4 + (int)length);
            if (Crc32.HashToUInt32(typeAndData) != BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + (int)length)..]))
                throw Invalid("a chunk fails its checksum");
            ReadOnlySpan<byte> type = typeAndData[..4];
            ReadOnlySpan<byte> data = typeAndData[4..];
            if (first)
            {
                if (!type.SequenceEqual("IHDR"u8) || data.Length != 13)
                    throw Invalid("it does not start with its header");
                width = BinaryPrimitives.ReadUInt32BigEndian(data);
                height = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                bitsPerPixel = BitsPerPixel(data[8], data[9]);
                interlaced = data[12] != 0;
                first = false;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                compressed += length;
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
            at += 12 + (int)length;
        }
        if (first)
            throw Invalid("it has no header");
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide || width * height > MaxPixels)
            throw Invalid($"{width}x{height} pixels is past the limit of {MaxSide} a side and {MaxPixels} in all");
        // Each row is a filter byte and its packed pixels; interlacing adds at most a filter byte per row of each pass.
        long raw = height * (1 + (width * bitsPerPixel + 7) / 8) + (interlaced ? 7 * height : 0);
        if (raw > compressed * MaxInflation + 64)
            throw Invalid($"its {compressed} bytes of picture data cannot hold {width}x{height} pixels");
    }

    private static int BitsPerPixel(byte bitDepth, byte colourType)
    {
        int channels = colourType switch
        {
            0 or 3 => 1,
            2 => 3,
            4 => 2,
            6 => 4,
            _ => throw Invalid($"colour type {colourType} is not a PNG colour type"),
        };
        bool allowed = bitDepth is 8 or 16 || (bitDepth is 1 or 2 or 4 && colourType is 0 or 3);
        return allowed && !(colourType == 3 && bitDepth == 16)
            ? channels * bitDepth
            : throw Invalid($"{bitDepth}-bit samples do not go with colour type {colourType}");
    }

    private static InvalidDataException Invalid(string why) => new($"The picture cannot be read: {why}.");
}
