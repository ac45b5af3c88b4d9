using System.Numerics;
using Easel.Rendering;

namespace Easel.UI;

/// <summary>A vertex of a graphic's mesh: position in the graphic's local units, colour, texture coordinates (origin bottom left).</summary>
public struct UIVertex(Vector2 position, Color color, Vector2 uv = default)
{
    public Vector2 Position = position;
    public Color Color = color;
    public Vector2 Uv = uv;
}
