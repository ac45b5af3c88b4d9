using Easel.Backends.Headless;
using Easel.UI;
using RiduruvOzazeziz.Level;
using static RiduruvOzazeziz.Tests.Colouring.View.ViewPictures;

namespace RiduruvOzazeziz.Tests.Colouring.View;

/// <summary>What the view hands the renderer: draw calls bounded by groups, not regions, and a tap redrawing only its box.</summary>
public sealed class PictureViewDrawingTests : IDisposable
{
    // 400 regions of two colours in a 20 × 20 grid of 16-pixel cells; every region is its own little mesh.
    private readonly ViewScene _scene = new(Picture(Grid(20, 20, 16, Enumerable.Range(0, 400).Select(i => i % 2).ToArray()), 0, 2, 4));

    public void Dispose() => _scene.Dispose();

    private RenderCache Cache => _scene.Area.LayerCache!;

    private HeadlessRenderer Recorder => _scene.Host.Backend.Recorder;

    private RecordedGeometry[] IntoCache() => Recorder.Geometry.Where(g => g.Target is not null).ToArray();

    private RecordedGeometry[] OnWindow() => Recorder.Geometry.Where(g => g.Target is null).ToArray();

    [Fact]
    public void Choosing_a_colour_draws_the_layers_once_in_a_call_per_image_whatever_the_palette_walks_through()
    {
        int full = Cache.FullRedraws;
        for (int walk = 0; walk < 10; walk++)
            _scene.Area.SetSelectedRegion(walk % 2);
        _scene.Area.SetSelectedRegion(1);
        _scene.Host.Step();

        Assert.Equal(full + 1, Cache.FullRedraws);
        // The colour picture, the covers and the mask: three textures, three calls, however many regions.
        Assert.Equal(3, IntoCache().Length);
        Assert.InRange(OnWindow().Length, 1, 4); // the layers' quad, the numbers and the border
    }

    [Fact]
    public void Panning_and_zooming_draw_the_kept_layers_as_one_quad_and_never_the_regions()
    {
        _scene.Player.Wheel(new(270, 480), 4);
        _scene.Player.Drag(new(270, 480), new(200, 400));
        _scene.Host.Step();
        Assert.Empty(IntoCache());
        RecordedGeometry[] drawn = OnWindow();
        Assert.InRange(drawn.Length, 1, 4);
        Assert.Equal(1, Cache.FullRedraws);
        Assert.Contains(drawn, g => g.Vertices.Length == 4 && ReferenceEquals(g.Texture, Cache.MainTexture!.Bind(Recorder)));
    }

    [Fact]
    public void A_coloured_region_redraws_only_its_box_with_only_the_regions_that_meet_it()
    {
        _scene.Area.SetSelectedRegion(1);
        _scene.Host.Step();
        LevelData picture = _scene.Picture;
        picture.LevelSaveData.coloredRegions.Add(21); // the second row's second cell: x 16..32, y 16..32
        _scene.Area.NotifyRegionColored();
        _scene.Host.Step();

        Assert.Equal(1, Cache.PartialRedraws);
        Easel.Rendering.PixelRect box = Cache.LastRedrawArea;
        Assert.Equal(new Easel.Rendering.PixelRect(15, 15, 18, 18), box);
        RecordedGeometry[] drawn = IntoCache();
        Assert.All(drawn, g => Assert.Equal(box, g.Clip));
        // The clearing quad, the colour picture, and the covers and masks of the nine cells whose boxes meet it, less
        // the coloured one: far fewer than the 400 regions' 800 triangles.
        Assert.InRange(drawn.Sum(g => g.TriangleCount), 2 + 2 + 2, 2 + 2 + 9 * 2);
    }
}
