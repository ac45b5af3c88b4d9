namespace RiduruvOzazeziz.Tests.Colouring;

/// <summary>Builds level-file bytes from integers and floats, little-endian, four bytes each.</summary>
internal static class LevelBytes
{
    public static byte[] Of(params object[] values)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        foreach (object value in values)
        {
            switch (value)
            {
                case int i: writer.Write(i); break;
                case float f: writer.Write(f); break;
                default: throw new ArgumentException($"Only int and float values: {value}.");
            }
        }
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>A region record without mesh: colour index, bounds, number, no points, no indices.</summary>
    public static object[] Region(int colorIndex, int minX = 0, int minY = 0, int width = 1, int height = 1) =>
        [colorIndex, minX, minY, width, height, 0, 0, 1, 0, 0];
}
