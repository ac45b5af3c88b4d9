using Easel.Scenes;

namespace Easel.UI;

/// <summary>Something that sees a graphic's mesh after the graphic built it and may change or replace it.</summary>
public interface IMeshModifier
{
    void ModifyMesh(MeshBuilder mesh);
}

/// <summary>
/// A component that modifies the mesh of the graphic on its object (gradients, outlines, shadows);
/// switching it on or off rebuilds the graphic.
/// </summary>
public abstract class MeshEffect : Component, IMeshModifier
{
    protected Graphic? Graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(MeshBuilder mesh);

    /// <summary>Rebuilds the graphic after a setting of the effect changed.</summary>
    protected void Refresh() => Graphic?.SetVerticesDirty();

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Refresh();
}
