/*
 * Checks when a RenderCache redraws its texture in full, in part or not at all, by reading the
 * geometry recorded by the headless renderer and the cache's redraw counters. The nested Scene
 * builds the tree and steps one frame, so each test starts with the first full redraw already
 * done. Tests then change something, step the host and look at what that frame drew.
 */
using System.Numerics;
using Easel.Backends.Headless;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;

namespace Easel.Tests.UI;

/// <summary>A render cache draws what lies below it into its texture only when that changed, and then only where.</summary>
public sealed class RenderCacheTests
{
    /// <summary>A 100×100 cache (a unit a pixel) holding a backdrop and a row of ten 10×10 squares that switch on and off.</summary>
    private sealed class Scene : IDisposable
    {
        public Scene()
        {
            Host = UiBuilder.Host(400, 400);
            Canvas canvas = UiBuilder.Canvas();
            Cache = UiBuilder.Add<RenderCache>(canvas, "cache", size: new Vector2(100));
            Backdrop = UiBuilder.Add<Image>(Cache, "backdrop", size: new Vector2(100));
            Squares = UiBuilder.Add<SquareRow>(Cache, "squares", size: new Vector2(100));
            // This frame performs the initial full redraw, which the tests count as number one.
            Host.Step();
        }

        public TestHost Host { get; }

        public RenderCache Cache { get; }

        public Image Backdrop { get; }

        public SquareRow Squares { get; }

        public HeadlessRenderer Recorder => Host.Backend.Recorder;

        /// <summary>
        /// Geometry with a target goes into a texture, and geometry without one goes to the window;
        /// the cache's texture is the target in this scene.
        /// </summary>
        public RecordedGeometry[] IntoCache() => Recorder.Geometry.Where(g => g.Target is not null).ToArray();

        public RecordedGeometry[] OnWindow() => Recorder.Geometry.Where(g => g.Target is null).ToArray();

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Moving_or_zooming_the_cache_draws_one_quad_and_nothing_into_the_texture()
    {
        using var scene = new Scene();
        Assert.Equal(1, scene.Cache.FullRedraws);
        // The backdrop quad is 2 triangles and the ten squares are 20.
        Assert.Equal(2 + 20, Assert.Single(scene.IntoCache()).TriangleCount); // backdrop and squares, one batch

        RectTransform rect = UiBuilder.RectOf(scene.Cache);
        rect.AnchoredPosition = new Vector2(30, -12);
        rect.LocalScale = new Vector3(2.5f, 2.5f, 1);
        scene.Host.Step();

        Assert.Empty(scene.IntoCache());
        RecordedGeometry quad = Assert.Single(scene.OnWindow());
        Assert.Equal(4, quad.Vertices.Length);
        // The window quad must sample the cache's own texture, which shows that the old content is
        // reused after the move and zoom.
        Assert.Same(scene.Cache.MainTexture!.Bind(scene.Recorder), quad.Texture);
        Assert.Equal(1, scene.Cache.FullRedraws);
        Assert.Equal(0, scene.Cache.PartialRedraws);
    }

    [Fact]
    public void A_part_that_changed_is_cleared_and_drawn_again_clipped_with_only_what_meets_it()
    {
        using var scene = new Scene();
        var farColour = new Color(0, 0, 1);
        UiBuilder.Add<Image>(scene.Cache, "far corner", new Vector2(40, 40), new Vector2(10)).Color = farColour;
        // Adding the far corner counts as a full change, so it is drawn in a frame of its own.
        // Without this step it would hide the partial redraw that the switched squares should
        // cause.
        scene.Host.Step();
        scene.Squares.Show(3, false);
        scene.Squares.Show(4, false);
        scene.Host.Step();

        Assert.Equal(1, scene.Cache.PartialRedraws);
        // Square i starts at 10 * i, so squares 3 and 4 together cover x 30 to 50 along the bottom
        // 10 pixels.
        var area = new PixelRect(30, 0, 20, 10);
        Assert.Equal(area, scene.Cache.LastRedrawArea);
        RecordedGeometry[] drawn = scene.IntoCache();
        Assert.All(drawn, g => Assert.Equal(area, g.Clip));
        // The old pixels must be overwritten rather than blended, so the clearing quad comes first
        // with the Replace mode.
        Assert.Equal(BlendMode.Replace, drawn[0].Blend);
        // The clearing quad, then the backdrop; the squares' part mesh is empty (3 and 4 are hidden, 2 and 5 only touch
        // the box), and the far corner does not meet it, so neither is sent.
        Assert.Equal(2 + 2, drawn.Sum(g => g.TriangleCount));
        Assert.DoesNotContain(drawn, g => g.Vertices.Any(v => v.Color == farColour));
    }

    [Fact]
    public void Any_change_other_than_a_part_draws_everything_again()
    {
        using var scene = new Scene();
        // The changes run one after another on the same scene and are not undone, so the backdrop,
        // for example, stays disabled for the later ones.
        Action[] changes =
        [
            () => scene.Backdrop.Color = new Color(0, 1, 0),
            () => scene.Squares.Recolour(new Color(1, 0, 0)),
            () => scene.Backdrop.Enabled = false,
            () => UiBuilder.RectOf(scene.Squares).AnchoredPosition = new Vector2(5, 0),
            () => UiBuilder.Add<Image>(scene.Cache, "new", size: new Vector2(10)),
            () => scene.Cache.Invalidate(),
            () => UiBuilder.RectOf(scene.Cache).SizeDelta = new Vector2(120, 100),
        ];
        int full = scene.Cache.FullRedraws;
        foreach (Action change in changes)
        {
            change();
            scene.Host.Step();
            // Each change must add exactly one full redraw, so the expected count goes up before
            // the comparison.
            Assert.Equal(++full, scene.Cache.FullRedraws);
            Assert.Equal(Color.Clear, scene.Recorder.Calls.First(c => c.Kind == "Clear" && c.Detail is not null).Color);
        }
        Assert.Equal(0, scene.Cache.PartialRedraws);
    }
}
