using RiduruvOzazeziz.ContentBuilder.Regions;

namespace RiduruvOzazeziz.ContentBuilder.Output;

/// <summary>
/// Writes the game's binary level file: width, height, the palette as 0..255 integers, then every
/// region (colour index, bounds, number, points relative to the bounds' corner, triangle indices),
/// each value four bytes, little-endian.
/// </summary>
internal static class LevelFileWriter
{
    public static byte[] Write(PictureModel picture)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(picture.Width);
        writer.Write(picture.Height);
        writer.Write(picture.Palette.Length);
        foreach (uint colour in picture.Palette)
        {
            writer.Write((int)(colour & 0xFF));
            writer.Write((int)(colour >> 8 & 0xFF));
            writer.Write((int)(colour >> 16 & 0xFF));
        }
        writer.Write(picture.Regions.Length);
        foreach (RegionRecord region in picture.Regions)
        {
            writer.Write(region.ColorIndex);
            writer.Write(region.MinX);
            writer.Write(region.MinY);
            writer.Write(region.Width);
            writer.Write(region.Height);
            writer.Write(region.NumberX);
            writer.Write(region.NumberY);
            writer.Write(region.NumberSize);
            writer.Write(region.Points.Length / 2);
            foreach (float value in region.Points)
                writer.Write(value);
            writer.Write(region.Triangles.Length);
            foreach (int index in region.Triangles)
                writer.Write(index);
        }
        writer.Flush();
        return stream.ToArray();
    }
}
