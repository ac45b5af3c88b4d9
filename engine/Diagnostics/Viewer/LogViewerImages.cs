using System.Numerics;
using Easel.Rendering;
using Easel.UI;

namespace Easel.Diagnostics.Viewer;

/// <summary>
/// The log viewer's pictures, drawn in code: a toolbar bar, the same bar pressed or switched on, list rows in two
/// shades, and the toolbar icons. Extensions that draw into the viewer use them to look like it.
/// </summary>
public sealed class LogViewerImages
{
    private const int Cell = 16;

    public Sprite Bar { get; } = Panel(new Color(0.27f, 0.28f, 0.32f), new Color(0.45f, 0.46f, 0.50f), "bar");

    public Sprite ActiveButton { get; } = Panel(new Color(0.20f, 0.40f, 0.66f), new Color(0.42f, 0.60f, 0.86f), "active");

    public Sprite EvenRow { get; } = Panel(new Color(0.84f, 0.85f, 0.87f), new Color(0.84f, 0.85f, 0.87f), "even");

    /// <summary>The list's rows, every other one in <see cref="OddRow"/>.</summary>
    public Sprite Row { get; } = Panel(new Color(0.19f, 0.20f, 0.23f), new Color(0.19f, 0.20f, 0.23f), "row");

    public Sprite OddRow { get; } = Panel(new Color(0.15f, 0.16f, 0.18f), new Color(0.15f, 0.16f, 0.18f), "odd");

    public Sprite Info { get; } = Icon("info", (x, y) => Disc(x, y, 6.5f) && !(MathF.Abs(x) < 1.2f && (y < 3.5f && y > -4.5f) && !(y > 0.5f && y < 2f)));

    public Sprite Warning { get; } = Icon("warning", (x, y) => y > -6 && y < 6 && MathF.Abs(x) < (6 - y) * 0.58f && !(MathF.Abs(x) < 1f && y > -1.5f && y < 4f && !(y > 0.5f && y < 1.5f)));

    public Sprite Error { get; } = Icon("error", (x, y) => Disc(x, y, 6.5f) && !(MathF.Abs(MathF.Abs(x) - MathF.Abs(y)) < 1.3f && MathF.Abs(x) < 4f));

    /// <summary>The icon of the game's own panel: a grid of four tiles.</summary>
    public Sprite Custom { get; } = Icon("custom", (x, y) => MathF.Abs(x) < 6.5f && MathF.Abs(y) < 6.5f && MathF.Abs(x) > 1f && MathF.Abs(y) > 1f);

    private static bool Disc(float x, float y, float radius) => x * x + y * y <= radius * radius;

    /// <summary>A sliced panel: a fill with a one-pixel border.</summary>
    private static Sprite Panel(Color fill, Color border, string name)
    {
        var image = new PixelImage(Cell, Cell);
        for (int y = 0; y < Cell; y++)
            for (int x = 0; x < Cell; x++)
                image.SetPixel(x, y, x == 0 || y == 0 || x == Cell - 1 || y == Cell - 1 ? border : fill);
        return Sprite.Whole(new Texture2D(image), new Vector4(2), name);
    }

    /// <summary>A white icon of the pixels inside a shape given on a 16-pixel grid centred on the middle, y up.</summary>
    private static Sprite Icon(string name, Func<float, float, bool> inside)
    {
        var image = new PixelImage(Cell, Cell);
        for (int y = 0; y < Cell; y++)
            for (int x = 0; x < Cell; x++)
                image.SetPixel(x, y, inside(x + 0.5f - Cell / 2f, Cell / 2f - y - 0.5f) ? Color.White : new Color(1, 1, 1, 0));
        return Sprite.Whole(new Texture2D(image), name: name);
    }
}
