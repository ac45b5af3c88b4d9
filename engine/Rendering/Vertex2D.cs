using System.Numerics;
using System.Runtime.InteropServices;

namespace Easel.Rendering;

/// <summary>
/// One vertex of drawn geometry: a position in pixels of the current target (origin at the bottom left,
/// y up), a colour that multiplies the texel, and texture coordinates (origin at the bottom left of the
/// texture). Laid out as the SDL backend's own vertex, so a batch crosses over without repacking fields.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex2D(Vector2 position, Color color, Vector2 uv)
{
    public Vector2 Position = position;
    public Color Color = color;
    public Vector2 Uv = uv;
}
