/*
 * Checks a graphic that draws outside its enclosing masks instead of inside them. Ui builds
 * canvases, graphics and masks for both test classes. ReverseMarkTests steps a host and inspects
 * the stencil state, the sharing and the release of materials, while ReverseMarkPixelTests
 * captures offscreen frames and compares colours. Materials are read after a step, because changes
 * to masks take effect there.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;

namespace GameFramework.Tests.Widgets;

/// <summary>Builds interface objects, each placed by its centre and size: on the canvas from its bottom left corner, elsewhere from the parent's centre.</summary>
internal static class Ui
{
    public static SceneObject Canvas()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    public static T Add<T>(SceneObject parent, string name, Vector2 at, Vector2 size, Color? color = null) where T : Graphic, new()
    {
        var child = new SceneObject(name, parent);
        RectTransform rect = child.AddComponent<RectTransform>();
        // Only a direct child of the canvas is anchored to the corner; a nested graphic keeps the
        // default anchors, so a zero position centres it on its parent.
        if (parent.GetComponent<Canvas>() is not null)
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero; // on the canvas: placed from the bottom left corner
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        T graphic = child.AddComponent<T>();
        graphic.Color = color ?? Color.White;
        return graphic;
    }

    public static Image Mask(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        Image shape = Add<Image>(parent, name, at, size);
        // The image still shapes the mask but is not drawn itself, so it cannot tint the pixels
        // under test.
        shape.AddComponent<Mask>().ShowMaskGraphic = false;
        return shape;
    }
}

public sealed class ReverseMarkTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly SceneObject _canvas;

    public ReverseMarkTests()
    {
        InterfaceToolkit.Install(_host.Engine);
        _canvas = Ui.Canvas();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_material_step_passes_outside_the_enclosing_masks_with_one_bit_each_and_writes_nothing()
    {
        Image outer = Ui.Mask(_canvas, "Outer", new(200, 200), new(300, 300));
        Image inner = Ui.Mask(outer.SceneObject, "Inner", Vector2.Zero, new(100, 100));
        ReverseMark once = Ui.Add<ReverseMark>(outer.SceneObject, "Once", Vector2.Zero, new(50, 50));
        ReverseMark twice = Ui.Add<ReverseMark>(inner.SceneObject, "Twice", Vector2.Zero, new(50, 50));
        ReverseMark alone = Ui.Add<ReverseMark>(_canvas, "Alone", new(50, 50), new(50, 50));
        _host.Step();

        // One enclosing mask gives reference 1 and read mask 1. NotEqual passes where that bit is
        // unset, which is outside the mask, and Keep leaves the stencil as it was.
        Assert.Equal(new StencilState(1, StencilOperation.Keep, StencilComparison.NotEqual, ColorWriteMask.All, 1, 0), once.MaterialForRendering!.Stencil);
        // Two nested masks set bits 1 and 2, so the reference is 1 + 2 = 3 and the mark is
        // rejected where both are set.
        Assert.Equal(3, twice.MaterialForRendering!.Stencil!.Value.Reference);
        Assert.Equal(3, twice.MaterialForRendering.Stencil.Value.ReadMask);
        // Without an enclosing mask there is nothing to invert, so no special material is made.
        Assert.Null(alone.MaterialForRendering);
        Assert.True(once.MaskInverted);
        Assert.False(alone.MaskInverted);

        // Another mark at the same depth shares the variant; switching the inner mask off counts again.
        ReverseMark sibling = Ui.Add<ReverseMark>(outer.SceneObject, "Sibling", Vector2.Zero, new(10, 10));
        // The depth of "Twice" drops from two masks to one, so it should end up with the very
        // material that "Once" and "Sibling" use.
        inner.GetComponent<Mask>()!.Enabled = false;
        _host.Step();
        Assert.Same(once.MaterialForRendering, sibling.MaterialForRendering);
        Assert.Same(once.MaterialForRendering, twice.MaterialForRendering);
    }

    [Fact]
    public void A_mark_carrying_its_own_mask_is_drawn_plain_and_releases_its_variant()
    {
        Image outer = Ui.Mask(_canvas, "Outer", new(200, 200), new(300, 300));
        ReverseMark mark = Ui.Add<ReverseMark>(outer.SceneObject, "Mark", Vector2.Zero, new(50, 50));
        _host.Step();
        // Taken while the mark holds its variant; the later check is relative to this count, not
        // to a fixed number.
        int inUse = StencilMaterial.Count;
        Assert.NotNull(mark.MaterialForRendering);

        mark.AddComponent<Mask>();
        _host.Step();
        Assert.Null(mark.MaterialForRendering);
        Assert.False(mark.MaskInverted);
        Assert.Equal(inUse - 1, StencilMaterial.Count);
    }
}

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection("SDL")]
public sealed class ReverseMarkPixelTests : IDisposable
{
    private static readonly Color Picture = Color.FromBytes(230, 128, 26), Shade = Color.FromBytes(26, 26, 77, 204);

    private readonly TestHost _host = TestHost.Offscreen(240, 160);

    public ReverseMarkPixelTests() => InterfaceToolkit.Install(_host.Engine);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Takes y from the bottom, as the canvas does, and flips it to the image's rows: in a frame
    /// 160 high, y = 20 reads row 139.
    /// </summary>
    private static Color At(PixelImage image, int x, int y) => image.GetPixel(x, image.Height - 1 - y);

    private static Sprite Checks()
    {
        var pixels = new PixelImage(8, 8);
        for (int x = 0; x < 8; x++)
            for (int y = 0; y < 8; y++)
                pixels.SetPixel(x, y, (x + y) % 2 == 0 ? Color.White : new Color(0.2f, 0.6f, 0.9f, 0.5f));
        return Sprite.Whole(new Texture2D(pixels));
    }

    [Fact]
    public void Outside_any_mask_it_draws_exactly_like_a_plain_image()
    {
        SceneObject canvas = Ui.Canvas();
        Ui.Add<Image>(canvas, "Picture", new(120, 80), new(240, 160), Picture);
        Image plain = Ui.Add<Image>(canvas, "Plain", new(120, 80), new(150, 100), Shade);
        plain.Sprite = Checks();
        PixelImage expected = _host.Capture();

        // Removed immediately, so that the second capture shows the mark over the picture without
        // the plain image beneath it.
        SceneObject.DestroyImmediate(plain.SceneObject);
        ReverseMark mark = Ui.Add<ReverseMark>(canvas, "Mark", new(120, 80), new(150, 100), Shade);
        mark.Sprite = Checks();
        PixelImage drawn = _host.Capture();

        // Equal PNG bytes mean that every pixel matches, with no tolerance.
        Assert.Equal(expected.EncodePng(), drawn.EncodePng());
    }

    [Fact]
    public void Inside_a_mask_it_shades_all_but_the_hole()
    {
        SceneObject canvas = Ui.Canvas();
        Ui.Add<Image>(canvas, "Picture", new(120, 80), new(240, 160), Picture);
        Image hole = Ui.Mask(canvas, "Hole", new(120, 80), new(60, 40));
        // Centred on the hole and as large as the frame, so it reaches every pixel. The hole spans
        // x 90 to 150 and y 60 to 100.
        Ui.Add<ReverseMark>(hole.SceneObject, "Shade", Vector2.Zero, new(240, 160), Shade);

        PixelImage frame = _host.Capture();

        Assert.Equal(Picture, At(frame, 120, 80)); // the picture through the hole
        Color shaded = At(frame, 20, 20);
        // The shade's alpha is 204 / 255 = 0.8. Blending the byte values gives red 0.8 * 26 + 0.2
        // * 230, about 67 and below half of 230, and blue about 67, above 26.
        Assert.True(shaded.R < Picture.R * 0.5f && shaded.B > Picture.B, $"the shade covers the rest, got {shaded}");
        Assert.Equal(shaded, At(frame, 120, 130));
    }
}
