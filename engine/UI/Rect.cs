using System.Numerics;

namespace Easel.UI;

/// <summary>An axis-aligned rectangle in interface units, y up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    /// <summary>Inside, the lower and left edges included, the upper and right ones excluded.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>The point at fractions (0..1) across the rectangle.</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + Size * fraction;
}
