namespace Easel.UI;

/// <summary>What changed in a graphic since a <see cref="RenderCache"/> last asked.</summary>
public enum RedrawChange
{
    Nothing,

    /// <summary>Only what lies in the area given beside it.</summary>
    Area,

    Everything,
}

/// <summary>
/// A graphic under a <see cref="RenderCache"/> that can say which part of it changed and build its mesh for that part
/// alone, so that the cache draws again only there. Its own mesh is then built only when the cache draws everything.
/// Mesh modifiers do not apply to the partial meshes.
/// </summary>
public interface IPartialRedraw
{
    /// <summary>
    /// What changed since the last call, with <paramref name="area"/> in the graphic's local units when only part did.
    /// The cache asks once a frame; the answer covers every change since the previous answer.
    /// </summary>
    RedrawChange TakeChange(out Rect area);

    /// <summary>Fills the mesh with what meets <paramref name="area"/> (local units); more is fine, the cache clips.</summary>
    void PopulateMeshWithin(MeshBuilder mesh, Rect area);
}
