namespace Easel.Rendering;

/// <summary>A rectangle of whole pixels, origin at the bottom left of its target, y up.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Top => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The overlap of two rectangles; empty (0×0) when they do not overlap.</summary>
    public PixelRect Intersect(PixelRect other)
    {
        int x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        int r = Math.Min(Right, other.Right), t = Math.Min(Top, other.Top);
        return r > x && t > y ? new PixelRect(x, y, r - x, t - y) : new PixelRect(x, y, 0, 0);
    }

    /// <summary>The smallest rectangle that holds both; an empty one adds nothing.</summary>
    public PixelRect Union(PixelRect other)
    {
        if (IsEmpty)
            return other;
        if (other.IsEmpty)
            return this;
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new PixelRect(x, y, Math.Max(Right, other.Right) - x, Math.Max(Top, other.Top) - y);
    }
}
