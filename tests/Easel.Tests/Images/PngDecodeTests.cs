/*
 * Checks that an encoded picture decodes to the same pixels, and that bad ones are refused with a
 * telling message and little memory. The bad pictures are made from one small valid PNG by
 * changing its header, flipping a bit or cutting it short.
 */
using System.Buffers.Binary;
using Easel.Rendering;
using Easel.Tests.Fuzzing;

namespace Easel.Tests.Images;

public sealed class PngDecodeTests
{
    private static byte[] Picture()
    {
        var image = new PixelImage(3, 2);
        image.SetPixel(2, 1, new Color(1, 0.5f, 0, 1));
        return image.EncodePng();
    }

    /// <summary>The picture with its header's size changed and its checksums put right.</summary>
    private static byte[] Claiming(uint width, uint height)
    {
        byte[] png = Picture();
        // Width sits at offset 16, after the 8-byte signature and the header chunk's 4-byte length
        // and 4-byte type; height follows at 20.
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), height);
        return Checksums.RepairPng(png);
    }

    [Fact]
    public void A_picture_decodes_to_its_pixels()
    {
        PixelImage decoded = PixelImage.Decode(Picture());
        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        // Half intensity is 127.5 of 255 and comes back as 128.
        Assert.Equal(Color.FromBytes(255, 128, 0, 255), decoded.GetPixel(2, 1));
    }

    /// <summary>
    /// Byte 40 is the last letter of the second chunk's type, which its checksum covers. Thirty
    /// bytes end inside the header chunk, which needs 33.
    /// </summary>
    public static TheoryData<string, byte[]> BadPictures => new()
    {
        // A hundred bytes that claim 10000x12000 pixels: the decoder would reserve 480 MB before finding out.
        { "past the limit", Claiming(10000, 12000) },
        { "cannot hold 8000x6000 pixels", Claiming(8000, 6000) },
        { "past the limit", Claiming(100000, 2) },
        { "past the limit", Claiming(0, 2) },
        { "fails its checksum", Picture().Select((b, i) => i == 40 ? (byte)(b ^ 1) : b).ToArray() },
        { "past the end of the file", Picture()[..30] },
        { "not a PNG picture", "GIF89a"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void A_damaged_or_oversized_picture_is_refused_before_anything_is_reserved(string why, byte[] png)
    {
        // The count is per thread, so tests running in parallel do not disturb it. The 1 MiB bound
        // includes the exception itself.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var error = Assert.Throws<InvalidDataException>(() => PixelImage.Decode(png));
        Assert.Contains(why, error.Message);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
    }
}
