namespace RiduruvOzazeziz.Level;

/// <summary>
/// What a parsed level file must hold before the game uses it: a palette and regions, every region's colour index
/// negative (no colouring) or inside the palette, finite points, and triangle indices in threes, each inside the
/// region's points.
/// </summary>
internal static class LevelFileCheck
{
    /// <summary>The first fault, naming its region, or null for a usable file.</summary>
    public static string? FindFault(LevelFileData data)
    {
        if (data.colors is not { } colors || data.regions is not { } regions)
            return "the file holds no palette or no regions";
        foreach (Region region in regions)
        {
            if (region.colorIndex >= colors.Count)
                return $"region {region.id} has the colour index {region.colorIndex}, outside the palette of {colors.Count} colours";
            ReadOnlySpan<int> triangles = region.triangles.AsSpan();
            if (triangles.Length % 3 != 0)
                return $"region {region.id} has {triangles.Length} triangle indices, not a multiple of three";
            foreach (System.Numerics.Vector2 point in region.points)
            {
                if (!float.IsFinite(point.X) || !float.IsFinite(point.Y))
                    return $"region {region.id} has the point ({point.X}, {point.Y}), which is not a finite position";
            }
            int points = region.points.Count;
            foreach (int index in triangles)
            {
                if ((uint)index >= (uint)points)
                    return $"region {region.id} has the triangle index {index}, outside its {points} points";
            }
        }
        return null;
    }
}
