using System.Numerics;

namespace Easel.UI;

/// <summary>A shadow in four diagonal directions at once, which reads as an outline around text and images.</summary>
public sealed class Outline : Shadow
{
    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (mesh.VertexCount == 0)
            return;
        Vector2 d = EffectDistance;
        ApplyCopies(mesh, [new(d.X, d.Y), new(d.X, -d.Y), new(-d.X, d.Y), new(-d.X, -d.Y)]);
    }
}
