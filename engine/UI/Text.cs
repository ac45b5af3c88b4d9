using Easel.Rendering;
using Easel.Text;

namespace Easel.UI;

/// <summary>
/// A text in its rectangle, drawn from the font's glyph atlas. Outline and shadow are mesh effects on
/// the same object and can be switched off; subclasses may read the glyph quads back from the mesh
/// (<see cref="MeshBuilder.GetTriangleStream"/>, six vertices a character) and replace them.
/// </summary>
public class Text : Graphic
{
    private string _value = "";
    private Font? _font;
    private int _fontSize = 14;
    private TextAnchor _alignment;
    private HorizontalWrapMode _horizontalOverflow;
    private VerticalWrapMode _verticalOverflow;
    private float _lineSpacing = 1f;
    private int _builtAtlasVersion = -1;
    private float _measuredPixelsPerUnit = 1f;

    public string Value
    {
        get => _value;
        set => SetTextProperty(ref _value, value ?? "");
    }

    /// <summary>The font chain; the shipped default when none is set.</summary>
    public Font Font
    {
        get => _font ?? Font.Default;
        set => SetTextProperty(ref _font, value);
    }

    /// <summary>Whether a font was given; a text without one draws with the shipped default.</summary>
    public bool HasFont => _font is not null;

    /// <summary>The em size in interface units.</summary>
    public int FontSize
    {
        get => _fontSize;
        set => SetTextProperty(ref _fontSize, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => SetTextProperty(ref _alignment, value);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => SetTextProperty(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set => SetTextProperty(ref _verticalOverflow, value);
    }

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetTextProperty(ref _lineSpacing, value);
    }

    /// <summary>The width the text needs to stand unwrapped, in interface units (at the canvas's last pixels per unit).</summary>
    public float PreferredWidth => TextGenerator.PreferredWidth(_value, Settings);

    public override Texture? MainTexture => Font.AtlasTexture;

    private TextSettings Settings => new(Font, _fontSize, PixelsPerUnit, _alignment, _horizontalOverflow, _verticalOverflow, _lineSpacing, Color);

    protected override bool DependsOnPixelsPerUnit => true;

    protected override bool IsStale => _builtAtlasVersion != Font.AtlasVersion;

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        TextGenerator.Populate(_value, Settings, RectTransform.Rect, mesh);
        _builtAtlasVersion = Font.AtlasVersion;
        // The preferred width is measured at the scale the text was last built at.
        if (PixelsPerUnit != _measuredPixelsPerUnit)
        {
            _measuredPixelsPerUnit = PixelsPerUnit;
            MarkFittedLayout();
        }
    }

    /// <summary>Sets a field the mesh and the preferred width follow from.</summary>
    private void SetTextProperty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        SetAndRebuild(ref field, value);
        MarkFittedLayout();
    }

    /// <summary>A content size fitter on the object sizes it to the text: the layout follows a change.</summary>
    private void MarkFittedLayout()
    {
        if (GetComponent<ContentSizeFitter>() is not null && SceneObject.Transform is RectTransform rect)
            LayoutRebuilder.MarkLayoutForRebuild(rect);
    }
}
