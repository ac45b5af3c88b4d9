/*
 * Converts between pixel arrays and encoded pictures through SkiaSharp, with the same pixel layout
 * both ways, so an array from Decode can go straight into Encode.
 */
using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Output;

/// <summary>PNG files of RGBA pixels packed as 0xAABBGGRR, rows top-down, unpremultiplied.</summary>
internal static class Png
{
    public static byte[] Encode(int width, int height, uint[] pixels)
    {
        // Rgba8888 stores red first, which matches the packed value's low byte in little-endian
        // memory: 0xFF0000FF is opaque red.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using SKImage image = SKImage.FromPixelCopy(info, System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()), info.RowBytes)
            ?? throw new InvalidOperationException("The picture could not be made.");
        using SKData data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static (int Width, int Height, uint[] Pixels) Decode(string path)
    {
        using SKCodec codec = SKCodec.Create(path) ?? throw new InvalidDataException($"{path} is not a picture.");
        // Asks the codec for this layout whatever the file's own colour type is.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new uint[info.Width * info.Height];
        unsafe
        {
            fixed (uint* target = pixels)
            {
                SKCodecResult result = codec.GetPixels(info, (IntPtr)target);
                // Partial results such as incomplete input also throw, so callers never get a
                // half-filled array.
                if (result != SKCodecResult.Success)
                    throw new InvalidDataException($"{path} could not be decoded: {result}.");
            }
        }
        return (info.Width, info.Height, pixels);
    }
}
