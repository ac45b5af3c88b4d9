using System.Numerics;
using Easel.Rendering;
using Easel.UI;

namespace RiduruvOzazeziz;

/// <summary>
/// A text with an outline whose width is a share of the text size, so it keeps its weight when the size changes: a
/// width of 1 reaches a quarter of the size beyond the glyphs. Drawn through an <see cref="Outline"/> on the object.
/// </summary>
public sealed class OutlinedText : Text
{
    private float _outlineWidth;
    private Color _outlineColor = Color.Black;

    /// <summary>The outline's width as a share of the text size; 0 draws none.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => SetAndRebuild(ref _outlineWidth, value);
    }

    public Color OutlineColor
    {
        get => _outlineColor;
        set => SetAndRebuild(ref _outlineColor, value);
    }

    /// <summary>How far the outline reaches, in interface units.</summary>
    public float OutlineDistance => _outlineWidth * FontSize / 4f;

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        Outline outline = GetComponent<Outline>() ?? AddComponent<Outline>();
        outline.Enabled = _outlineWidth > 0;
        var distance = new Vector2(OutlineDistance);
        // Only changed settings are handed on: each hand-over asks for another build.
        if (outline.EffectDistance != distance)
            outline.EffectDistance = distance;
        if (outline.EffectColor != _outlineColor)
            outline.EffectColor = _outlineColor;
        base.OnPopulateMesh(mesh);
    }
}
