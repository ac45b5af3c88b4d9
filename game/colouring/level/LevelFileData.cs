using System.Numerics;
using Easel.Rendering;

namespace RiduruvOzazeziz.Level;

/// <summary>One parsed level file: the picture's size, its palette and its numbered regions.</summary>
internal sealed class LevelFileData
{
    public int imageWidth;
    public int imageHeight;

    /// <summary>The palette; absent when a stop ended the parse before it.</summary>
    public List<Color>? colors;

    /// <summary>Every region in file order; absent when a stop ended the parse before them.</summary>
    public List<Region>? regions;
}

/// <summary>One region of a picture: its palette colour, bounds, number label and triangle mesh.</summary>
internal sealed class Region
{
    /// <summary>The region's position in the file; progress records store this number.</summary>
    public int id;

    /// <summary>Index into the palette; negative for a region that needs no colouring.</summary>
    public int colorIndex;

    public RegionBounds bounds;
    public int numberX;
    public int numberY;
    public int numberSize;

    /// <summary>Mesh vertices, relative to the bounds' corner (minX, minY).</summary>
    public FileValues<Vector2> points;

    /// <summary>Indices into <see cref="points"/>, three per triangle.</summary>
    public FileValues<int> triangles;
}

/// <summary>An inclusive pixel box in picture coordinates (origin bottom left, y up).</summary>
internal struct RegionBounds
{
    public int minX;
    public int maxX;
    public int minY;
    public int maxY;

    public RegionBounds(int minX, int minY, int maxX, int maxY)
    {
        this.minX = minX;
        this.maxX = maxX;
        this.minY = minY;
        this.maxY = maxY;
    }

    public readonly int Width => maxX - minX + 1;

    public readonly int Height => maxY - minY + 1;
}
