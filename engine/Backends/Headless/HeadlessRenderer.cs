using Easel.Rendering;

namespace Easel.Backends.Headless;

/// <summary>
/// Records what would be drawn instead of drawing it. Tests read <see cref="Calls"/>; pixels need the
/// SDL backend (the offscreen video driver with the software renderer needs no display).
/// </summary>
public sealed class HeadlessRenderer(int width, int height) : IRenderer
{
    private readonly List<RecordedDrawCall> _calls = [];

    public string Name => "headless";

    public (int Width, int Height) OutputSize { get; internal set; } = (width, height);

    /// <summary>The calls recorded since the last clear, which starts every frame.</summary>
    public IReadOnlyList<RecordedDrawCall> Calls => _calls;

    public int FramesCleared { get; private set; }

    public void Clear(Color color)
    {
        _calls.Clear();
        _calls.Add(new RecordedDrawCall("Clear", color));
        FramesCleared++;
    }

    internal void Record(RecordedDrawCall call) => _calls.Add(call);

    public PixelImage ReadPixels() =>
        throw new NotSupportedException("The headless renderer draws no pixels; use the SDL backend (the offscreen video driver needs no display).");
}

/// <summary>One recorded draw call: what it was, its colour, and what it drew with.</summary>
public sealed record RecordedDrawCall(string Kind, Color Color, object? Detail = null);
