using Easel.Rendering;

namespace Easel.Backends.Headless;

/// <summary>
/// Records what would be drawn instead of drawing it. Tests read <see cref="Calls"/>; pixels need the
/// SDL backend (the offscreen video driver with the software renderer needs no display).
/// </summary>
public sealed class HeadlessRenderer(int width, int height) : IRenderer
{
    private readonly List<RecordedDrawCall> _calls = [];
    private HeadlessTexture? _target;
    private PixelRect? _clip;

    public string Name => "headless";

    public (int Width, int Height) OutputSize { get; internal set; } = (width, height);

    public (int Width, int Height) TargetSize => _target is { } t ? (t.Width, t.Height) : OutputSize;

    public bool IsAlive => true;

    /// <summary>The calls recorded since the window was last cleared, which starts every frame.</summary>
    public IReadOnlyList<RecordedDrawCall> Calls => _calls;

    /// <summary>The geometry calls of this frame, in order.</summary>
    public IEnumerable<RecordedGeometry> Geometry => _calls.Select(c => c.Detail).OfType<RecordedGeometry>();

    public int FramesCleared { get; private set; }

    public void Clear(Color color)
    {
        if (_target is null)
        {
            _calls.Clear();
            FramesCleared++;
        }
        _calls.Add(new RecordedDrawCall("Clear", color, _target));
    }

    public PixelImage ReadPixels(PixelRect? region = null) =>
        throw new NotSupportedException("The headless renderer draws no pixels; use the SDL backend (the offscreen video driver needs no display).");

    public ITexture CreateTexture(int width, int height, bool target = false, TextureFilter filter = TextureFilter.Linear, TextureWrap wrap = TextureWrap.Clamp) =>
        new HeadlessTexture(this, width, height, wrap);

    public void UpdateTexture(ITexture texture, PixelRect region, ReadOnlySpan<byte> rgba)
    {
    }

    public void DrawGeometry(ITexture? texture, ReadOnlySpan<Vertex2D> vertices, ReadOnlySpan<int> indices, BlendMode blend = BlendMode.Blend) =>
        _calls.Add(new RecordedDrawCall("Geometry", Color.White,
            new RecordedGeometry((HeadlessTexture?)texture, vertices.ToArray(), indices.ToArray(), blend, _clip, _target)));

    public void SetClip(PixelRect? clip) => _clip = clip;

    public void SetTarget(ITexture? target)
    {
        _target = (HeadlessTexture?)target;
        _clip = null;
    }
}

/// <summary>One recorded draw call: what it was, its colour, and what it drew with.</summary>
public sealed record RecordedDrawCall(string Kind, Color Color, object? Detail = null);

/// <summary>A recorded geometry call: the triangles as they would have reached the target.</summary>
public sealed record RecordedGeometry(HeadlessTexture? Texture, Vertex2D[] Vertices, int[] Indices, BlendMode Blend, PixelRect? Clip, HeadlessTexture? Target)
{
    public int TriangleCount => (Indices.Length > 0 ? Indices.Length : Vertices.Length) / 3;
}

/// <summary>A texture of the headless renderer: only its size.</summary>
public sealed class HeadlessTexture(HeadlessRenderer owner, int width, int height, TextureWrap wrap = TextureWrap.Clamp) : ITexture
{
    public TextureWrap Wrap { get; } = wrap;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public IRenderer Owner { get; } = owner;

    public bool IsDisposed { get; private set; }

    public void Dispose() => IsDisposed = true;
}
