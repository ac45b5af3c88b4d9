using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;

namespace Easel.UI.Drawing;

/// <summary>
/// One graphic as the canvas walk found it: where it is on screen and what applies to it from above. A graphic
/// under a shaped mask carries its innermost <see cref="MaskLayer"/>; one drawn outside a mask carries the
/// mask's bounds as a <paramref name="Hole"/> the pointer passes through.
/// </summary>
internal readonly record struct DrawItem(Graphic Graphic, Canvas Canvas, Matrix4x4 World, float Alpha, Rect? Clip, bool BlocksRaycasts, MaskLayer? Mask = null, Rect? Hole = null)
{
    /// <summary>Whether it is drawn outside the shape of the mask at this layer rather than inside it.</summary>
    public bool IsInvertedAt(MaskLayer layer) => Graphic.MaskInverted && ReferenceEquals(Mask, layer);
}

/// <summary>
/// A shaped mask as the walk met it: the shape's graphic and place, its screen bounds, the clip around it. The
/// walk's own, set again for the next walk.
/// </summary>
internal sealed class MaskLayer
{
    private MaskLayer? _parent;

    public Mask Mask { get; private set; } = null!;

    public Graphic Shape { get; private set; } = null!;

    public Matrix4x4 World { get; private set; }

    public Rect Bounds { get; private set; }

    /// <summary>The clip that applies outside the mask: to its composed drawing and to graphics drawn outside its shape.</summary>
    public Rect? OuterClip { get; private set; }

    public int Depth { get; private set; }

    public MaskLayer Set(Mask mask, Graphic shape, Matrix4x4 world, Rect bounds, Rect? outerClip, MaskLayer? parent)
    {
        Mask = mask;
        Shape = shape;
        World = world;
        Bounds = bounds;
        OuterClip = outerClip;
        _parent = parent;
        Depth = parent is null ? 0 : parent.Depth + 1;
        return this;
    }

    /// <summary>This layer or the enclosing one at a depth (0 the outermost); null when it is not that deep.</summary>
    public MaskLayer? AtDepth(int depth)
    {
        MaskLayer? layer = this;
        while (layer is not null && layer.Depth > depth)
            layer = layer._parent;
        return layer?.Depth == depth ? layer : null;
    }
}

/// <summary>A canvas that sorts on its own, with the graphics it draws in order.</summary>
internal sealed class CanvasUnit
{
    public Canvas Canvas { get; set; } = null!;

    public int HierarchyIndex { get; set; }

    public List<DrawItem> Items { get; } = [];

    /// <summary>Interface units to pixels: the root canvas's scale, at which text is rasterised.</summary>
    public float PixelsPerUnit => Canvas.RootCanvas.ScaleFactor;

    public (int Overlay, int Layer, int Order, int Hierarchy) SortKey
    {
        get
        {
            Canvas root = Canvas.RootCanvas;
            return (root.RenderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0, SortingLayers.OrderOf(Canvas.SortingLayerName), Canvas.SortingOrder, HierarchyIndex);
        }
    }
}

/// <summary>
/// Walks the loaded scenes and lists every canvas that sorts on its own, in drawing order, each with its
/// graphics depth-first. Canvas groups, rect masks and world matrices are carried down the walk. Drawing
/// and pointer hits both read this list, so what is hit is what is seen.
/// </summary>
internal sealed class CanvasTree
{
    private readonly List<CanvasUnit> _units = [];
    private readonly List<CanvasUnit> _spare = [];
    private readonly List<RenderCache> _caches = [];
    private readonly List<MaskLayer> _maskLayers = [];
    private int _maskLayersUsed;

    public ListView<CanvasUnit> Units => new(_units);

    /// <summary>The render caches met, each with the graphics below it.</summary>
    public ListView<RenderCache> Caches => new(_caches);

    /// <summary>
    /// What the walk carries down. Below a render cache, <paramref name="World"/> is into the cache's local units and
    /// graphics are listed with the cache instead of a unit.
    /// </summary>
    private readonly record struct Context(CanvasUnit? Unit, Canvas? Canvas, Matrix4x4 World, float Alpha, bool Blocks, Rect? Clip, MaskLayer? Mask, RenderCache? Cache = null);

    public void Build(SceneManager scenes)
    {
        foreach (CanvasUnit unit in _units)
        {
            unit.Items.Clear();
            _spare.Add(unit);
        }
        _units.Clear();
        _caches.Clear();
        _maskLayersUsed = 0;
        var root = new Context(null, null, Matrix4x4.Identity, 1f, true, null, null);
        foreach (SceneObject o in scenes.ActiveScene.Roots)
            Visit(o, root);
        foreach (SceneObject o in scenes.KeptScene.Roots)
            Visit(o, root);
        _units.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));
    }

    private void Visit(SceneObject target, Context context)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
            return;
        if (target.Transform is RectTransform rect)
            rect.Place(); // brings its local position up to date before the matrix is read
        Matrix4x4 world = target.Transform.LocalMatrix * context.World;
        context = context with { World = world };

        if (target.GetComponent<Canvas>() is { Enabled: true } canvas)
        {
            if (context.Cache is null && (context.Unit is null || canvas.OverrideSorting))
                context = context with { Unit = NewUnit(canvas) };
            context = context with { Canvas = canvas };
        }
        if (target.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            context = group.IgnoreParentGroups
                ? context with { Alpha = group.Alpha, Blocks = group.BlocksRaycasts }
                : context with { Alpha = context.Alpha * group.Alpha, Blocks = context.Blocks && group.BlocksRaycasts };
        }
        Graphic? graphic = target.GetComponent<Graphic>() is { Enabled: true } g ? g : null;
        if (context.Cache is { } cache)
        {
            if (graphic is not null && context.Canvas is not null)
            {
                graphic.UpdateMaterialForRendering();
                cache.Items.Add(new DrawItem(graphic, context.Canvas, world, context.Alpha, null, context.Blocks));
            }
            foreach (SceneObject child in target.Children)
                Visit(child, context);
            return;
        }
        if (graphic is RenderCache newCache)
        {
            if (context.Unit is { } cacheUnit)
            {
                newCache.UpdateMaterialForRendering();
                cacheUnit.Items.Add(Item(newCache, context));
            }
            newCache.Items.Clear();
            _caches.Add(newCache);
            var inside = context with { World = Matrix4x4.Identity, Alpha = 1f, Clip = null, Mask = null, Cache = newCache };
            foreach (SceneObject child in target.Children)
                Visit(child, inside);
            return;
        }
        if (target.GetComponent<RectMask>() is { Enabled: true } && target.Transform is RectTransform masked)
        {
            Rect bounds = ScreenBounds(masked.Rect, world);
            context = context with { Clip = context.Clip is { } outer ? Intersect(outer, bounds) : bounds };
        }
        if (context.Unit is { } unit && graphic is not null)
        {
            graphic.UpdateMaterialForRendering();
            unit.Items.Add(Item(graphic, context));
        }
        if (graphic is not null && target.GetComponent<Mask>() is { Enabled: true } mask && target.Transform is RectTransform shaped)
        {
            if (context.Unit is { } maskUnit && !mask.ShowMaskGraphic)
                maskUnit.Items[^1] = maskUnit.Items[^1] with { Alpha = 0f }; // hidden, still hit by the pointer
            Rect bounds = ScreenBounds(shaped.Rect, world);
            Rect clip = context.Clip is { } outer ? Intersect(outer, bounds) : bounds;
            context = context with { Mask = NewMaskLayer().Set(mask, graphic, world, bounds, context.Clip, context.Mask), Clip = clip };
        }

        foreach (SceneObject child in target.Children)
            Visit(child, context);
    }

    private static DrawItem Item(Graphic graphic, in Context context)
    {
        if (graphic.MaskInverted && context.Mask is { } layer)
            return new DrawItem(graphic, context.Canvas!, context.World, context.Alpha, layer.OuterClip, context.Blocks, layer, layer.Bounds);
        return new DrawItem(graphic, context.Canvas!, context.World, context.Alpha, context.Clip, context.Blocks, context.Mask);
    }

    private MaskLayer NewMaskLayer()
    {
        if (_maskLayersUsed == _maskLayers.Count)
            _maskLayers.Add(new MaskLayer());
        return _maskLayers[_maskLayersUsed++];
    }

    private CanvasUnit NewUnit(Canvas canvas)
    {
        CanvasUnit unit;
        if (_spare.Count > 0)
        {
            unit = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else
        {
            unit = new CanvasUnit();
        }
        unit.Canvas = canvas;
        unit.HierarchyIndex = _units.Count;
        _units.Add(unit);
        return unit;
    }

    /// <summary>The screen-aligned bounds of a local rectangle.</summary>
    public static Rect ScreenBounds(Rect local, Matrix4x4 world)
    {
        Vector2 a = Vector2.Transform(local.Min, world), b = Vector2.Transform(local.Max, world);
        Vector2 c = Vector2.Transform(new Vector2(local.X, local.YMax), world), d = Vector2.Transform(new Vector2(local.XMax, local.Y), world);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        Vector2 min = Vector2.Max(a.Min, b.Min), max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>A clip in screen units as whole pixels of a target whose origin is at <paramref name="origin"/>.</summary>
    public static PixelRect ToPixels(Rect clip, Vector2 origin)
    {
        int x0 = (int)MathF.Round(clip.X - origin.X), y0 = (int)MathF.Round(clip.Y - origin.Y);
        int x1 = (int)MathF.Round(clip.XMax - origin.X), y1 = (int)MathF.Round(clip.YMax - origin.Y);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
