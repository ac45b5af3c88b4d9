namespace Easel.UI;

/// <summary>The looks an interface graphic can be drawn with besides its own.</summary>
public enum MaterialLook
{
    Default,

    /// <summary>Grey: the texture's grey copy, the colour's luminance.</summary>
    Grey,

    /// <summary>Grey and darker, for items marked as set aside.</summary>
    MarkGrey,

    /// <summary>Brighter by the "_Bright" factor: an additive second pass.</summary>
    Light,

    /// <summary>A white pulse over the graphic: an additive second pass that rises and falls.</summary>
    Flash,
}

/// <summary>
/// How a graphic is drawn. The software renderer has no shaders, so a material is a look the canvas
/// renderer knows plus named float settings; one instance may be shared by many graphics.
/// </summary>
public sealed class Material(MaterialLook look, string name = "")
{
    public const string BrightProperty = "_Bright";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    /// <summary>The look of a graphic that names no material of its own.</summary>
    public static Material Default { get; } = new(MaterialLook.Default);

    public string Name { get; } = name;

    public MaterialLook Look { get; } = look;

    /// <summary>How it meets the masks around its graphic; null for an ordinary material.</summary>
    public StencilState? Stencil { get; private init; }

    /// <summary>A copy with the same look and settings and the stencil state (see <see cref="StencilMaterial"/>).</summary>
    public Material WithStencil(StencilState stencil)
    {
        var copy = new Material(Look, Name) { Stencil = stencil };
        foreach ((string property, float value) in _floats)
            copy._floats[property] = value;
        return copy;
    }

    public void SetFloat(string property, float value) => _floats[property] = value;

    public float GetFloat(string property, float fallback = 0f) => _floats.GetValueOrDefault(property, fallback);

    public override string ToString() => string.IsNullOrEmpty(Name) ? Look.ToString() : Name;
}
