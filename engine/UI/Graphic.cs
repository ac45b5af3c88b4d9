using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;

namespace Easel.UI;

/// <summary>
/// Something the canvas draws: a mesh in its rectangle's local units, a colour, an optional texture and
/// material. The mesh is built only when something marked it dirty (or the rectangle changed), then
/// handed to the mesh modifiers on the object in component order. Drawn depth-first in hierarchy order.
/// </summary>
public abstract class Graphic : Component
{
    private MeshBuilder _mesh = new();
    private Color _color = Color.White;
    private bool _dirty = true;
    private Rect _builtRect;
    private float _builtPixelsPerUnit;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>
    /// A colour the canvas multiplies into the graphic when drawing it, apart from <see cref="Color"/>:
    /// controls tint their graphics with it for their pressed and disabled looks, and fade checkmarks.
    /// </summary>
    public Color CanvasTint { get; set; } = Color.White;

    /// <summary>
    /// Drawn only where the enclosing shaped mask does not cover it: an overlay with a see-through hole. By default,
    /// when the material it is drawn with compares the masks' id as not equal.
    /// </summary>
    public virtual bool MaskInverted => MaterialForRendering?.Stencil is { Comparison: StencilComparison.NotEqual };

    /// <summary>Moves each time the mesh is built again, so drawings made from it know when they are out of date.</summary>
    internal int MeshVersion { get; private set; }

    /// <summary>Whether the pointer can hit it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The look it is drawn with; null is its own.</summary>
    public Material? Material { get; set; }

    /// <summary>How it combines with what is below: ordinary alpha blending unless its texture holds premultiplied colours.</summary>
    public virtual BlendMode BlendMode => BlendMode.Blend;

    /// <summary>What the material step made of <see cref="Material"/> the last time the canvases were walked: what it is drawn with.</summary>
    public Material? MaterialForRendering { get; private set; }

    // The stencil state every graphic keeps for its material step: whether its count of enclosing masks must be
    // taken again, that count, and the stencil variant made last.
    private bool _recalculateStencil = true;
    private int _stencilCountedAt = -1;

    /// <summary>Whether the count of enclosing masks is out of date: asked for, or masks or parents changed since.</summary>
    protected bool ShouldRecalculateStencil
    {
        get => _recalculateStencil || _stencilCountedAt != MaskUtilities.Version;
        set
        {
            _recalculateStencil = value;
            if (!value)
                _stencilCountedAt = MaskUtilities.Version;
        }
    }

    /// <summary>The count of enclosing masks, as last taken.</summary>
    protected int StencilValue { get; set; }

    /// <summary>The stencil variant the material step made last; released when the graphic is switched off.</summary>
    protected Material? MaskMaterial { get; set; }

    /// <summary>The material step: the material the canvas draws with, made from the graphic's own (null: the default look).</summary>
    public virtual Material? GetModifiedMaterial(Material? baseMaterial) => baseMaterial;

    internal void UpdateMaterialForRendering() => MaterialForRendering = GetModifiedMaterial(Material);

    /// <summary>The texture the mesh's texture coordinates refer to; null draws the vertex colours alone.</summary>
    public virtual Texture? MainTexture => null;

    public RectTransform RectTransform => UiObjects.RectOf(SceneObject);

    /// <summary>The canvas that draws it: the nearest one on its object or above.</summary>
    public Canvas? Canvas => UiObjects.CanvasAbove(SceneObject);

    /// <summary>Sets a field the mesh is built from, and rebuilds when it changed.</summary>
    protected void SetAndRebuild<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
    }

    /// <summary>Asks for the mesh to be built again before the next draw.</summary>
    public void SetVerticesDirty() => _dirty = true;

    /// <summary>Whether the pointer at a screen point counts as a hit, once it is inside the rectangle.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) => true;

    /// <summary>Fills the mesh in local units; the default is the rectangle in the graphic's colour.</summary>
    protected virtual void OnPopulateMesh(MeshBuilder mesh)
    {
        Rect r = RectTransform.Rect;
        mesh.AddRectangle(r, new Rect(0, 0, 1, 1), Color);
    }

    /// <summary>Whether the mesh depends on how many pixels a unit covers (text is rasterised at its pixel size).</summary>
    protected virtual bool DependsOnPixelsPerUnit => false;

    /// <summary>True when something the mesh was built from changed on its own (a glyph atlas that grew).</summary>
    protected virtual bool IsStale => false;

    /// <summary>Pixels per unit when the mesh was last built.</summary>
    protected float PixelsPerUnit { get; private set; } = 1f;

    /// <summary>Whether the mesh must be built again before it is drawn at this scale.</summary>
    internal bool NeedsRebuild(float pixelsPerUnit) =>
        _dirty || RectTransform.Rect != _builtRect || (DependsOnPixelsPerUnit && pixelsPerUnit != _builtPixelsPerUnit) || IsStale;

    /// <summary>The mesh, built again first when needed.</summary>
    internal MeshBuilder GetMesh(float pixelsPerUnit)
    {
        if (NeedsRebuild(pixelsPerUnit))
        {
            Rect rect = RectTransform.Rect;
            _dirty = false;
            _builtRect = rect;
            _builtPixelsPerUnit = pixelsPerUnit;
            PixelsPerUnit = pixelsPerUnit;
            MeshVersion++;
            _mesh.Clear();
            OnPopulateMesh(_mesh);
            // By index over the object's own list: a rebuild of every label each frame allocates nothing here.
            ListView<Component> components = SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IMeshModifier modifier and Component { DestroyCalled: false, IsActiveAndEnabled: true })
                    modifier.ModifyMesh(_mesh);
        }
        return _mesh;
    }

    protected override void Awake() => UiObjects.RectOf(SceneObject);

    protected override void OnEnable()
    {
        ShouldRecalculateStencil = true;
        SetVerticesDirty();
    }

    protected override void OnDisable()
    {
        StencilMaterial.Remove(MaskMaterial);
        MaskMaterial = null;
    }

    /// <summary>
    /// A copy builds its own mesh and stencil variant: sharing the original's would draw every copy with the last
    /// mesh built, and release one variant twice.
    /// </summary>
    protected override void OnCloned(Component original, CloneMap map)
    {
        _mesh = new MeshBuilder();
        _dirty = true;
        MaskMaterial = null;
        ShouldRecalculateStencil = true;
    }
}
