/*
 * Checks the geometry calls that reach the renderer once a frame has been laid out and drawn. Each
 * test builds a small scene on a headless host, steps it and reads the recorder, which holds the
 * calls of the latest frame. Expected positions are screen pixels with Y upwards, worked out from
 * the centre of the window and the canvas scale. Together the tests cover the order of canvases,
 * alpha and clipping, material looks, mesh effects and the cases in which nothing is drawn.
 */
using System.Numerics;
using Easel.Backends.Headless;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;

namespace Easel.Tests.UI;

/// <summary>What the canvas renderer hands the (recording) renderer: order, looks, alpha and clip.</summary>
public sealed class DrawingTests
{
    [Fact]
    public void Canvases_draw_by_overlay_layer_order_and_hierarchy_and_graphics_depth_first()
    {
        using TestHost host = UiBuilder.Host(400, 400);
        SortingLayers.Add("Above");
        var names = new Dictionary<float, string>();
        // Gives each image its own shade of red, by which it can be recognised in the recorded
        // vertices. Steps of 1/32 are exact in a float, so the colour read back matches the
        // dictionary key; rounded steps could miss it.
        Image Paint(Component parent, string name)
        {
            Image image = UiBuilder.Add<Image>(parent, name);
            float key = names.Count / 32f;
            names[key] = name;
            image.Color = new Color(key, 0, 0);
            return image;
        }

        // Drawn first in spite of its order of 50, because a camera canvas comes before the
        // overlay canvases.
        Canvas camera = UiBuilder.Canvas("camera", order: 50);
        camera.RenderMode = RenderMode.ScreenSpaceCamera;
        Paint(camera, "camera graphic");
        Canvas main = UiBuilder.Canvas("main", order: 0);
        Image first = Paint(main, "main 1");
        Paint(first, "main 1 child");
        Canvas nested = UiBuilder.Add<Canvas>(main, "nested override");
        nested.OverrideSorting = true;
        nested.SortingOrder = 10;
        Paint(nested, "nested graphic");
        // Does not override sorting, so its graphic keeps its place in the hierarchy, between
        // "main 1 child" and "main 2". The canvas above does override and goes by its own order of
        // 10.
        Canvas inPlace = UiBuilder.Add<Canvas>(main, "nested in place");
        Paint(inPlace, "in place graphic");
        Paint(main, "main 2");
        Canvas above = UiBuilder.Canvas("above", order: -5);
        // The layer outranks the order: this canvas has the lowest order, -5, and is still drawn
        // last.
        above.SortingLayerName = "Above";
        Paint(above, "above graphic");
        Canvas below = UiBuilder.Canvas("below", order: -1);
        Paint(below, "below graphic");
        Canvas tie = UiBuilder.Canvas("tie", order: 0);
        Paint(tie, "tie graphic");
        host.Step();

        // Takes the first vertex of each quad. Flattening the calls first makes the result
        // independent of how the graphics are shared out among them.
        string[] drawn = host.Backend.Recorder.Geometry
            .SelectMany(g => g.Vertices.Where((_, i) => i % 4 == 0))
            .Select(v => names[v.Color.R]).ToArray();
        // "main 1" and "tie graphic" have equal orders, and the canvas created first is drawn
        // first.
        Assert.Equal(
            ["camera graphic", "below graphic", "main 1", "main 1 child", "in place graphic", "main 2", "tie graphic", "nested graphic", "above graphic"],
            drawn);
    }

    [Fact]
    public void Vertices_reach_the_renderer_in_screen_pixels_with_group_alpha_and_mask_clip()
    {
        using TestHost host = UiBuilder.Host(720, 1280);
        Canvas canvas = UiBuilder.Canvas(scaler: true);
        // Twice the design size, so one canvas unit is two pixels and the centre lies at (720,
        // 1280).
        host.Backend.Resize(1440, 2560);
        CanvasGroup group = UiBuilder.Add<CanvasGroup>(canvas, "group", size: new Vector2(720, 1280));
        group.Alpha = 0.5f;
        RectMask mask = UiBuilder.Add<RectMask>(group, "mask", new Vector2(0, 0), new Vector2(100, 50));
        Image image = UiBuilder.Add<Image>(mask, "image", new Vector2(10, 0), new Vector2(40, 20));
        image.Color = new Color(1, 0, 0, 0.8f);
        host.Step();

        RecordedGeometry call = Assert.Single(host.Backend.Recorder.Geometry);
        // The mask of 100 x 50 units is 200 x 100 pixels round the centre, so it starts at 720 -
        // 100 = 620 and 1280 - 50 = 1230.
        Assert.Equal(new PixelRect(620, 1230, 200, 100), call.Clip);
        Vector2[] corners = call.Vertices.Select(v => v.Position).ToArray();
        // The image lies 10 units right of the centre, at x = 740, and reaches 40 pixels to each
        // side and 20 up and down. The corners run from the top left clockwise.
        Assert.Equal([new(700, 1300), new(780, 1300), new(780, 1260), new(700, 1260)], corners);
        // The image's alpha of 0.8 times the group's 0.5.
        Assert.All(call.Vertices, v => Assert.Equal(0.4f, v.Color.A, 5));
    }

    [Fact]
    public void Looks_draw_a_grey_copy_or_add_a_brightening_pass()
    {
        using TestHost host = UiBuilder.Host(400, 400);
        Canvas canvas = UiBuilder.Canvas();
        var pixels = new PixelImage(2, 2);
        pixels.SetPixel(0, 0, new Color(1, 0, 0));
        var texture = new Texture2D(pixels);
        Image grey = UiBuilder.Add<Image>(canvas, "grey", new Vector2(-100, 0));
        grey.Sprite = Sprite.Whole(texture);
        grey.Material = new Material(MaterialLook.Grey);
        // Grey applies to the tint as well as to the texture: pure green turns into its brightness
        // of 0.587 in all three channels, and the red pixel into 0.299.
        grey.Color = new Color(0, 1, 0);
        Image light = UiBuilder.Add<Image>(canvas, "light", new Vector2(100, 0));
        light.Sprite = Sprite.Whole(texture);
        light.Material = new Material(MaterialLook.Light);
        light.Material.SetFloat(Material.BrightProperty, 1.8f);
        host.Step();

        RecordedGeometry[] calls = host.Backend.Recorder.Geometry.ToArray();
        // One call for the grey image and two for the light one, which draws its texture normally
        // and then adds it again.
        Assert.Equal(3, calls.Length);
        Assert.NotSame(calls[0].Texture, calls[1].Texture);
        Assert.All(calls[0].Vertices, v => Assert.Equal(0.587f, v.Color.G, 3));
        Assert.All(calls[0].Vertices, v => Assert.Equal(v.Color.R, v.Color.G));
        Assert.Equal(0.299f, texture.GreyCopy(marked: false).Image.GetPixel(0, 0).R, 2);
        Assert.Equal((BlendMode.Blend, BlendMode.Add), (calls[1].Blend, calls[2].Blend));
        Assert.Same(calls[1].Texture, calls[2].Texture);
        // A vertex colour carries at most the full 1 in the first pass, so the second adds the
        // remaining 0.8 of the brightness of 1.8.
        Assert.All(calls[2].Vertices, v => Assert.Equal(0.8f, v.Color.R, 4));
    }

    [Fact]
    public void A_mesh_effect_sees_and_replaces_the_mesh_and_switching_it_off_restores_it()
    {
        using TestHost host = UiBuilder.Host(400, 400);
        Canvas canvas = UiBuilder.Canvas();
        Image image = UiBuilder.Add<Image>(canvas, "image");
        Outline outline = image.AddComponent<Outline>();
        outline.EffectDistance = new Vector2(2, 2);
        host.Step();
        RecordedGeometry call = Assert.Single(host.Backend.Recorder.Geometry);
        // Four shifted copies of the quad and the quad itself. The copies come first, so the
        // original starts at vertex 16 and covers them.
        Assert.Equal(20, call.Vertices.Length);
        // The quad's top left is (150, 250), and the first copy is shifted by the effect distance
        // of (2, 2).
        Assert.Equal(new Vector2(152, 252), call.Vertices[0].Position);
        Assert.Equal(new Color(0, 0, 0, 0.5f), call.Vertices[0].Color);
        Assert.Equal(Color.White, call.Vertices[16].Color);

        outline.Enabled = false;
        host.Step();
        Assert.Equal(4, Assert.Single(host.Backend.Recorder.Geometry).Vertices.Length);
    }

    [Fact]
    public void Graphics_of_inactive_objects_and_zero_alpha_groups_are_not_drawn()
    {
        using TestHost host = UiBuilder.Host(400, 400);
        Canvas canvas = UiBuilder.Canvas();
        UiBuilder.Add<Image>(canvas, "hidden").SceneObject.SetActive(false);
        // The image's parent is the object with the group, so the alpha is set there and the image
        // itself stays opaque.
        UiBuilder.Add<Image>(UiBuilder.Add<CanvasGroup>(canvas, "faded"), "in faded").SceneObject.Parent!.GetComponent<CanvasGroup>()!.Alpha = 0f;
        UiBuilder.Add<Image>(canvas, "disabled").Enabled = false;
        host.Step();
        Assert.Empty(host.Backend.Recorder.Geometry);
    }

    [Fact]
    public void A_destroyed_canvas_draws_nothing_from_the_next_frame()
    {
        using TestHost host = UiBuilder.Host(400, 400);
        Canvas canvas = UiBuilder.Canvas();
        UiBuilder.Add<Image>(canvas, "image");
        host.Step();
        Assert.Single(host.Backend.Recorder.Geometry);
        SceneObject.Destroy(canvas.SceneObject);
        // The recorder still holds the old call until a new frame is drawn, so the step is needed
        // before looking again.
        host.Step();
        Assert.Empty(host.Backend.Recorder.Geometry);
    }

    [Fact]
    public void A_mesh_effect_can_replace_the_mesh_through_its_triangle_stream()
    {
        using TestHost host = UiBuilder.Host(400, 400);
        Canvas canvas = UiBuilder.Canvas();
        Image image = UiBuilder.Add<Image>(canvas, "image");
        image.AddComponent<RaiseByTen>();
        host.Step();
        RecordedGeometry call = Assert.Single(host.Backend.Recorder.Geometry);
        // A mesh set from a stream keeps its six vertices and is not folded back into four. The
        // first and last are both the top left corner, raised from 250 to 260.
        Assert.Equal(6, call.Vertices.Length);
        Assert.Equal(new Vector2(150, 260), call.Vertices[0].Position);
        Assert.Equal(new Vector2(150, 260), call.Vertices[5].Position);
    }

    /// <summary>Reads the six stream vertices of the quad and puts them back ten units higher.</summary>
    private sealed class RaiseByTen : MeshEffect
    {
        public override void ModifyMesh(MeshBuilder mesh)
        {
            var stream = new List<UIVertex>();
            mesh.GetTriangleStream(stream);
            for (int i = 0; i < stream.Count; i++)
                stream[i] = stream[i] with { Position = stream[i].Position + new Vector2(0, 10) };
            mesh.SetTriangleStream(stream);
        }
    }
}
