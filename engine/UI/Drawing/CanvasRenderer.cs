using System.Numerics;
using Easel.Diagnostics;
using Easel.Rendering;

namespace Easel.UI.Drawing;

/// <summary>
/// Draws every canvas in the render phase: canvases by (overlay, sorting layer, order, hierarchy),
/// graphics depth-first. Grey looks draw a grey copy of the texture; light and flash add an additive
/// second pass, because the software renderer has neither shaders nor custom blend modes.
/// </summary>
public sealed partial class CanvasRenderer : IFrameSystem
{
    /// <summary>Seconds of one flash pulse, and how bright its peak is added.</summary>
    private const double FlashPeriod = 1.2;
    private const float FlashPeak = 0.6f;
    private const float DefaultBright = 1.5f;

    private readonly CanvasTree _tree = new();
    private readonly DrawBatcher _batcher = new();
    private readonly List<CanvasUnit> _onScreen = [];

    public FramePhase Phase => FramePhase.Render;

    /// <summary>The canvases as last drawn, for tests and pointer hits.</summary>
    internal CanvasTree Tree => _tree;

    public void Run(Engine engine)
    {
        _tree.Build(engine.Scenes);
        IRenderer renderer = engine.Backend.Renderer;
        RefreshCaches(renderer, _tree.Caches);
        _onScreen.Clear();
        foreach (CanvasUnit unit in _tree.Units)
            if (unit.Canvas.RootCanvas.DrawnOnScreen)
                _onScreen.Add(unit);
        Draw(renderer, _onScreen, Vector2.Zero);
    }

    /// <summary>
    /// Draws one canvas (with the canvases nested in it) into a texture, the screen point
    /// <paramref name="screenOrigin"/> landing on the texture's bottom-left pixel; the texture is
    /// cleared to transparent first. The window stays the target afterwards. A canvas that is not drawn on
    /// screen is drawn here all the same.
    /// </summary>
    public void RenderToTexture(Canvas canvas, RenderTexture target, Vector2 screenOrigin)
    {
        Engine engine = Engine.RequireCurrent();
        IRenderer renderer = engine.Backend.Renderer;
        var tree = new CanvasTree();
        tree.Build(engine.Scenes);
        RefreshCaches(renderer, tree.Caches);
        List<CanvasUnit> units = tree.Units.Where(u => IsWithin(u.Canvas, canvas)).ToList();
        renderer.SetTarget(target.Bind(renderer));
        try
        {
            renderer.Clear(Color.Clear);
            Draw(renderer, units, screenOrigin);
        }
        finally
        {
            renderer.SetTarget(null);
        }
    }

    private static bool IsWithin(Canvas unit, Canvas canvas)
    {
        for (Canvas? c = unit; c is not null; c = c.ParentCanvas)
            if (ReferenceEquals(c, canvas))
                return true;
        return false;
    }

    private void Draw(IRenderer renderer, List<CanvasUnit> units, Vector2 origin)
    {
        BuildMeshes(units);
        _batcher.Begin(renderer);
        foreach (CanvasUnit unit in units)
            DrawRun(renderer, unit.Items, 0, unit.Items.Count, 0, unit.PixelsPerUnit, origin);
        _batcher.End();
    }

    /// <summary>
    /// Draws items [start, end) into the current target, whose bottom-left pixel is the screen point
    /// <paramref name="origin"/>. Consecutive items under the same shaped mask at <paramref name="depth"/>
    /// (and on the same side of its shape) are drawn together through that mask.
    /// </summary>
    private void DrawRun(IRenderer renderer, List<DrawItem> items, int start, int end, int depth, float pixelsPerUnit, Vector2 origin)
    {
        int i = start;
        while (i < end)
        {
            MaskLayer? layer = items[i].Mask?.AtDepth(depth);
            if (layer is null)
            {
                DrawOne(renderer, items[i], pixelsPerUnit, origin);
                i++;
                continue;
            }
            bool inverted = items[i].IsInvertedAt(layer);
            int j = i + 1;
            while (j < end && ReferenceEquals(items[j].Mask?.AtDepth(depth), layer) && items[j].IsInvertedAt(layer) == inverted)
                j++;
            DrawMasked(renderer, layer, inverted, items, i, j, pixelsPerUnit, origin);
            i = j;
        }
    }

    /// <summary>
    /// Builds every dirty mesh before anything is drawn: a text that adds glyphs may grow the glyph atlas,
    /// which moves the texture coordinates of texts built before it, so those are built once more.
    /// </summary>
    private static void BuildMeshes(List<CanvasUnit> units)
    {
        for (int pass = 0; pass < 3; pass++)
        {
            bool again = false;
            foreach (CanvasUnit unit in units)
                foreach (DrawItem item in unit.Items)
                    item.Graphic.GetMesh(unit.PixelsPerUnit);
            foreach (CanvasUnit unit in units)
                foreach (DrawItem item in unit.Items)
                    again |= item.Graphic.NeedsRebuild(unit.PixelsPerUnit);
            if (!again)
                return;
        }
    }

    private void DrawOne(IRenderer renderer, in DrawItem item, float pixelsPerUnit, Vector2 origin)
    {
        PixelRect? clip = item.Clip is { } c ? CanvasTree.ToPixels(c, origin) : null;
        Matrix4x4 world = item.World * Matrix4x4.CreateTranslation(-origin.X, -origin.Y, 0);
        AddGraphic(_batcher, renderer, item.Graphic, null, world, item.Alpha, clip, pixelsPerUnit);
    }

    /// <summary>
    /// Adds a graphic to a batch in its look: its own mesh (built first when needed) or <paramref name="mesh"/>, moved
    /// to target pixels by <paramref name="world"/>.
    /// </summary>
    private static void AddGraphic(DrawBatcher batcher, IRenderer renderer, Graphic graphic, MeshBuilder? mesh, in Matrix4x4 world, float alpha, PixelRect? clip, float pixelsPerUnit)
    {
        Color tint = graphic.CanvasTint;
        tint = tint with { A = tint.A * alpha };
        if (tint.A <= 0f)
            return;
        mesh ??= graphic.GetMesh(pixelsPerUnit);
        if (mesh.IndexCount == 0)
            return;
        Material? material = graphic.MaterialForRendering;
        MaterialLook look = material?.Look ?? MaterialLook.Default;
        Texture? texture = graphic.MainTexture;
        GreyLook grey = look switch
        {
            MaterialLook.Grey => GreyLook.Plain,
            MaterialLook.MarkGrey => GreyLook.Marked,
            _ => GreyLook.None,
        };
        if (grey != GreyLook.None && texture is Texture2D image)
            texture = image.GreyCopy(grey == GreyLook.Marked);
        ITexture? bound;
        try
        {
            bound = texture?.Bind(renderer);
        }
        catch (InvalidOperationException e)
        {
            PlatformLog.Error($"'{graphic.SceneObject.Name}' is not drawn: {e.Message}");
            return;
        }
        batcher.Add(mesh, world, tint, bound, graphic.BlendMode, clip, grey, 1f);

        float gain = look switch
        {
            MaterialLook.Light => Math.Max(0f, material!.GetFloat(Material.BrightProperty, DefaultBright) - 1f),
            MaterialLook.Flash => FlashPeak * (float)(0.5 - 0.5 * Math.Cos(Time.UnscaledTime * 2 * Math.PI / FlashPeriod)),
            _ => 0f,
        };
        if (gain > 0f)
            batcher.Add(mesh, world, tint, bound, BlendMode.Add, clip, GreyLook.None, gain);
    }
}
