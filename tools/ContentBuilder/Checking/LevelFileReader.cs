/*
 * Decodes the bytes of a level file into records that can be checked. Read goes through them once,
 * in order: picture size, palette, then each region's numbers, points and triangles, with a count
 * ahead of each array. Count holds that number against the bytes left before the array is
 * allocated, and the last region must end exactly where the file does. Whether indices and
 * positions make sense is left to PictureChecker.
 */
namespace RiduruvOzazeziz.ContentBuilder.Checking;

/// <summary>A level file as read back for checking; points are relative to (MinX, MinY), y up.</summary>
internal sealed record LevelFile(int Width, int Height, (int R, int G, int B)[] Palette, LevelRegion[] Regions);

/// <summary>
/// Triangles holds indices into Points, three to a triangle. NumberX and NumberY are picture
/// coordinates, not relative to MinX and MinY as the points are.
/// </summary>
internal sealed record LevelRegion(int ColorIndex, int MinX, int MinY, int Width, int Height,
    int NumberX, int NumberY, int NumberSize, (float X, float Y)[] Points, int[] Triangles);

/// <summary>Reads a level file written by the builder; any shortfall of bytes is an error.</summary>
internal static class LevelFileReader
{
    public static LevelFile Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        int width = reader.ReadInt32(), height = reader.ReadInt32();
        var palette = new (int, int, int)[Count(reader, 12)];
        for (int i = 0; i < palette.Length; i++)
            palette[i] = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        // A region takes at least 40 bytes: eight integers and two counts of 4 bytes each, with
        // both arrays empty.
        var regions = new LevelRegion[Count(reader, 40)];
        for (int k = 0; k < regions.Length; k++)
        {
            int colorIndex = reader.ReadInt32(), minX = reader.ReadInt32(), minY = reader.ReadInt32();
            int w = reader.ReadInt32(), h = reader.ReadInt32();
            int numberX = reader.ReadInt32(), numberY = reader.ReadInt32(), numberSize = reader.ReadInt32();
            var points = new (float, float)[Count(reader, 8)];
            for (int i = 0; i < points.Length; i++)
                points[i] = (reader.ReadSingle(), reader.ReadSingle());
            var triangles = new int[Count(reader, 4)];
            for (int i = 0; i < triangles.Length; i++)
                triangles[i] = reader.ReadInt32();
            regions[k] = new LevelRegion(colorIndex, minX, minY, w, h, numberX, numberY, numberSize, points, triangles);
        }
        if (reader.BaseStream.Position != bytes.Length)
            throw new InvalidDataException($"{bytes.Length - reader.BaseStream.Position} bytes follow the last region.");
        return new LevelFile(width, height, palette, regions);
    }

    private static int Count(BinaryReader reader, int entryBytes)
    {
        int count = reader.ReadInt32();
        // The product is a long because a huge count would overflow an int. With 100 bytes left
        // and entries of 12, a count of 8 passes (96 bytes) and 9 is refused (108).
        if (count < 0 || (long)count * entryBytes > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new InvalidDataException($"The count {count} at byte {reader.BaseStream.Position - 4} does not fit the file.");
        return count;
    }
}
