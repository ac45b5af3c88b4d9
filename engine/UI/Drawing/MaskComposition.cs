using Easel.Rendering;

namespace Easel.UI.Drawing;

/// <summary>What one shaped mask drew for one run of its graphics: the target it drew into and the masked result.</summary>
internal sealed class MaskComposition : IDisposable
{
    private RenderTexture? _target;
    private int _signature;
    private PixelRect _area;

    public Texture2D? Result { get; private set; }

    public bool IsCurrent(int signature, PixelRect area) => Result is not null && signature == _signature && area == _area;

    public void Stamp(int signature, PixelRect area)
    {
        _signature = signature;
        _area = area;
    }

    public RenderTexture TargetFor(PixelRect area)
    {
        if (_target is null || _target.Width != area.Width || _target.Height != area.Height)
        {
            _target?.Dispose();
            _target = new RenderTexture(area.Width, area.Height) { Filter = TextureFilter.Nearest };
        }
        return _target;
    }

    public void SetResult(PixelImage image)
    {
        if (Result is not null && Result.Width == image.Width && Result.Height == image.Height)
        {
            image.Pixels.CopyTo(Result.Image.Pixels, 0);
            Result.Apply();
            return;
        }
        Result?.Dispose();
        Result = new Texture2D(image) { Filter = TextureFilter.Nearest };
    }

    /// <summary>
    /// The content with its alpha multiplied by the shape's (or by one minus it). Blending into a clear target
    /// leaves colours multiplied by their alpha; they are divided back so the result blends as a plain image.
    /// </summary>
    public static PixelImage Combine(PixelImage content, PixelImage shape, bool inverted)
    {
        byte[] c = content.Pixels, s = shape.Pixels;
        var result = new PixelImage(content.Width, content.Height);
        byte[] r = result.Pixels;
        for (int i = 0; i < c.Length; i += 4)
        {
            int a = c[i + 3];
            int m = inverted ? 255 - s[i + 3] : s[i + 3];
            int alpha = (a * m + 127) / 255;
            if (alpha == 0)
                continue;
            r[i] = (byte)Math.Min(255, (c[i] * 255 + a / 2) / a);
            r[i + 1] = (byte)Math.Min(255, (c[i + 1] * 255 + a / 2) / a);
            r[i + 2] = (byte)Math.Min(255, (c[i + 2] * 255 + a / 2) / a);
            r[i + 3] = (byte)alpha;
        }
        return result;
    }

    public void Dispose()
    {
        _target?.Dispose();
        Result?.Dispose();
        _target = null;
        Result = null;
    }
}
