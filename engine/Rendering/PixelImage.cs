using StbImageSharp;
using StbImageWriteSharp;

namespace Easel.Rendering;

/// <summary>An RGBA image in memory, rows top-down, four bytes a pixel, with PNG load and save.</summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
            throw new ArgumentException($"A {width}x{height} RGBA image needs {width * height * 4} bytes, not {Pixels.Length}.", nameof(pixels));
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>The pixel at (x, y), counted from the top-left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = Color.ToByte(color.R);
        Pixels[i + 1] = Color.ToByte(color.G);
        Pixels[i + 2] = Color.ToByte(color.B);
        Pixels[i + 3] = Color.ToByte(color.A);
    }

    public byte[] EncodePng()
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(Pixels, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    public void SavePng(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, EncodePng());
    }

    /// <summary>Decodes PNG bytes into RGBA.</summary>
    /// <exception cref="InvalidDataException">The bytes are no PNG picture, a damaged one, or one past the pixel limit.</exception>
    public static PixelImage Decode(byte[] encoded)
    {
        PngCheck.Validate(encoded);
        ImageResult result;
        try
        {
            result = ImageResult.FromMemory(encoded, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports damage inside the compressed data with exceptions of its own kinds.
            throw new InvalidDataException("The picture cannot be read: " + e.Message, e);
        }
        return new PixelImage(result.Width, result.Height, result.Data);
    }

    public static PixelImage LoadPng(string path) => Decode(File.ReadAllBytes(path));
}
