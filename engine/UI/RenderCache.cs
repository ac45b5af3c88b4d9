using System.Numerics;
using Easel.Rendering;
using Easel.UI.Drawing;

namespace Easel.UI;

/// <summary>
/// Draws the graphics below its object into a texture of its own and shows that texture, one quad, in their place, so
/// that moving or scaling the object costs one textured quad however many triangles lie below it. The texture is
/// drawn again only when something below changed: where graphics that implement <see cref="IPartialRedraw"/> say
/// only part of them changed, only that part of the texture is drawn again, with only the graphics that meet it;
/// any other change (a graphic added, removed, moved, re-coloured, re-textured or rebuilt) draws everything.
/// Graphics below it draw without rect masks and shaped masks, and nested canvases draw as part of it. A texture
/// whose pixels change in place is not noticed: call <see cref="Invalidate"/>.
/// </summary>
public sealed class RenderCache : Graphic
{
    /// <summary>The largest side of the texture; a larger rectangle is drawn at fewer pixels per unit.</summary>
    public const int MaxTextureSize = 4096;

    private readonly List<Drawn> _drawn = [];
    private RenderTexture? _target;
    private ITexture? _bound;
    private bool _invalid = true;

    /// <summary>Texture pixels per local unit of the rectangle.</summary>
    public float TexturePixelsPerUnit { get; set; } = 1f;

    /// <summary>What the texture holds where nothing is drawn.</summary>
    public Color ClearColor { get; set; } = Color.Clear;

    /// <summary>How often everything was drawn again, for tests and benchmarks.</summary>
    public int FullRedraws { get; private set; }

    /// <summary>How often part of the texture was drawn again.</summary>
    public int PartialRedraws { get; private set; }

    /// <summary>The part drawn again last time, in texture pixels.</summary>
    public PixelRect LastRedrawArea { get; private set; }

    public override Texture? MainTexture => _target;

    /// <summary>Blending into a clear texture leaves colours multiplied by their alpha.</summary>
    public override BlendMode BlendMode => BlendMode.Premultiplied;

    /// <summary>The graphics below it as the last canvas walk found them, their matrices into the rectangle's local units.</summary>
    internal List<DrawItem> Items { get; } = [];

    /// <summary>Draws everything again next frame.</summary>
    public void Invalidate() => _invalid = true;

    protected override void OnPopulateMesh(MeshBuilder mesh) => mesh.AddRectangle(RectTransform.Rect, new Rect(0, 0, 1, 1), Color);

    protected override void OnDestroy()
    {
        _target?.Dispose();
        _target = null;
        _bound = null;
    }

    /// <summary>The texture's size for the rectangle, and the matrix from local units to its pixels.</summary>
    internal (int Width, int Height, Matrix4x4 ToTarget) Layout()
    {
        Rect rect = RectTransform.Rect;
        float ppu = TexturePixelsPerUnit > 0f ? TexturePixelsPerUnit : 1f;
        float longest = MathF.Max(rect.Width, rect.Height) * ppu;
        if (longest > MaxTextureSize)
            ppu *= MaxTextureSize / longest;
        int width = Math.Clamp((int)MathF.Ceiling(rect.Width * ppu - 1e-3f), 0, MaxTextureSize);
        int height = Math.Clamp((int)MathF.Ceiling(rect.Height * ppu - 1e-3f), 0, MaxTextureSize);
        if (width == 0 || height == 0)
            return (0, 0, Matrix4x4.Identity);
        Matrix4x4 toTarget = Matrix4x4.CreateTranslation(-rect.X, -rect.Y, 0) * Matrix4x4.CreateScale(width / rect.Width, height / rect.Height, 1f);
        return (width, height, toTarget);
    }

    /// <summary>The renderer's texture, made anew for a new size or renderer; true when it holds nothing drawn yet.</summary>
    internal bool BindTarget(IRenderer renderer, int width, int height, out ITexture bound)
    {
        bool fresh = false;
        if (_target is null || _target.Width != width || _target.Height != height)
        {
            _target?.Dispose();
            _target = new RenderTexture(width, height);
            fresh = true;
        }
        bound = _target.Bind(renderer);
        fresh |= !ReferenceEquals(bound, _bound);
        _bound = bound;
        return fresh;
    }

    /// <summary>Whether everything must be drawn: asked to, or the graphics below are not those last drawn, drawn alike.</summary>
    internal bool NeedsFullRedraw(float pixelsPerUnit)
    {
        if (_invalid || _drawn.Count != Items.Count)
            return true;
        for (int i = 0; i < Items.Count; i++)
        {
            DrawItem item = Items[i];
            Drawn drawn = _drawn[i];
            Graphic graphic = item.Graphic;
            if (!ReferenceEquals(graphic, drawn.Graphic) || item.World != drawn.World || item.Alpha != drawn.Alpha
                || graphic.CanvasTint != drawn.Tint || !ReferenceEquals(graphic.MainTexture, drawn.Texture) || !ReferenceEquals(graphic.MaterialForRendering, drawn.Material))
                return true;
            if (graphic is not IPartialRedraw && graphic.NeedsRebuild(pixelsPerUnit))
                return true;
        }
        return false;
    }

    /// <summary>Remembers what was drawn, so the next frame can tell what changed.</summary>
    internal void Stamp(bool full, PixelRect area)
    {
        _drawn.Clear();
        foreach (DrawItem item in Items)
        {
            Graphic g = item.Graphic;
            _drawn.Add(new Drawn(g, item.World, item.Alpha, g.CanvasTint, g.MainTexture, g.MaterialForRendering));
        }
        _invalid = false;
        if (full)
            FullRedraws++;
        else
            PartialRedraws++;
        LastRedrawArea = area;
    }

    private readonly record struct Drawn(Graphic Graphic, Matrix4x4 World, float Alpha, Color Tint, Texture? Texture, Material? Material);
}
