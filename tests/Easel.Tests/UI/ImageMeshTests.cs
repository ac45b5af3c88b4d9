/*
 * Checks the geometry that an Image generates for its sliced, filled and aspect-preserving modes.
 * Make creates a bare object with no canvas or host, and each test sets the image up and calls
 * GetMesh directly, so no frame has to run. The results are judged by vertex count, by single
 * vertices, or through Bounds and Area, which reduce a mesh to its extent and its covered surface.
 * Positions are relative to the centre of the rectangle, with y up.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;

namespace Easel.Tests.UI;

public sealed class ImageMeshTests
{
    /// <summary>
    /// Borders of 16 on a 48 x 48 texture cut it into nine equal slices, each a third of the
    /// texture wide and high.
    /// </summary>
    private static readonly Sprite Panel = Sprite.Whole(new Texture2D(new PixelImage(48, 48)), new Vector4(16));

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_rest()
    {
        Image image = Make(new Vector2(200, 100));
        image.Sprite = Panel;
        image.Type = ImageType.Sliced;
        MeshBuilder mesh = image.GetMesh(1f);

        // Nine slices with four vertices each.
        Assert.Equal(36, mesh.VertexCount);
        // First quad: the bottom-left corner, 16 units and 16/48 of the texture each way.
        UIVertex[] corner = mesh.Vertices[..4].ToArray();
        // The rectangle runs from (-100, -50) to (100, 50). Vertex 0 of a quad is its top left and
        // vertex 2 its bottom right, so this corner spans x -100 to -84 and y -50 to -34.
        Assert.Equal(new Vector2(-100, -34), corner[0].Position);
        Assert.Equal(new Vector2(-84, -50), corner[2].Position);
        Assert.Equal(new Vector2(0, 1 / 3f), corner[0].Uv);
        Assert.Equal(new Vector2(1 / 3f, 0), corner[2].Uv);
    }

    /// <summary>
    /// At 20 x 20 the borders need 16 + 16 = 32 units on each axis, so they shrink to 10 each. The
    /// middle row and column then have no size, and 4 of the 9 quads remain.
    /// </summary>
    [Theory]
    [InlineData(200f, 100f, true, 9)]
    [InlineData(200f, 100f, false, 8)]
    // Smaller than its borders: they shrink together and the middle slices vanish.
    [InlineData(20f, 20f, true, 4)]
    public void Sliced_quads(float width, float height, bool fillCenter, int quads)
    {
        Image image = Make(new Vector2(width, height));
        image.Sprite = Panel;
        image.Type = ImageType.Sliced;
        image.FillCenter = fillCenter;
        MeshBuilder mesh = image.GetMesh(1f);
        Assert.Equal(quads * 4, mesh.VertexCount);
        // The quads must still reach the edges of the rectangle when the centre is left out or the
        // borders have shrunk.
        Assert.Equal(new Rect(-width / 2, -height / 2, width, height), Bounds(mesh));
    }

    [Theory]
    [InlineData(FillMethod.Radial360, 0, 0.125f, true)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, true)]
    [InlineData(FillMethod.Radial360, 2, 0.5f, false)]
    [InlineData(FillMethod.Radial360, 1, 0.75f, true)]
    [InlineData(FillMethod.Radial360, 3, 1f, false)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, true)]
    [InlineData(FillMethod.Radial90, 2, 0.5f, true)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, true)]
    [InlineData(FillMethod.Vertical, 0, 0.6f, true)]
    public void A_filled_square_covers_its_fill_amount(FillMethod method, int origin, float amount, bool clockwise)
    {
        // In a square, every multiple of 45 degrees cuts off exactly that share of the area.
        Image image = Make(new Vector2(100, 100));
        image.Sprite = Panel;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        // For example, 0.125 of a full turn is 45 degrees and leaves a triangle of 50 x 50 / 2 =
        // 1250, which is 0.125 of 10000. The last argument compares to one decimal place.
        Assert.Equal(amount * 100 * 100, Area(image.GetMesh(1f)), 1);
    }

    [Theory]
    // Radial from the bottom: clockwise goes to the left first, counter-clockwise to the right.
    [InlineData(true, -1)]
    [InlineData(false, 1)]
    public void Radial_fill_turns_the_asked_way(bool clockwise, int side)
    {
        Image image = Make(new Vector2(100, 100));
        image.Sprite = Panel;
        image.Type = ImageType.Filled;
        image.FillClockwise = clockwise;
        image.FillAmount = 0.25f;
        MeshBuilder mesh = image.GetMesh(1f);
        // A quarter turn from the bottom stays in one lower quadrant. Multiplying X by side folds
        // both cases into one check: with side -1, X must not be positive. The 1e-3 allows for
        // rounding on the axes.
        Assert.All(mesh.Vertices.ToArray(), v => Assert.True(v.Position.X * side >= -1e-3f && v.Position.Y <= 1e-3f));
    }

    [Fact]
    public void Preserve_aspect_and_native_size_follow_the_sprite()
    {
        var sprite = new Sprite(new Texture2D(new PixelImage(128, 128)), new Rect(10, 20, 96, 72));
        Image image = Make(new Vector2(200, 100));
        image.Sprite = sprite;
        image.PreserveAspect = true;
        Rect drawn = Bounds(image.GetMesh(1f));
        // The 96 x 72 sprite has a ratio of 4 to 3. In a 200 x 100 box the height is the limit, so
        // the width becomes 100 x 4 / 3.
        Assert.Equal(400 / 3f, drawn.Width, 3);
        Assert.Equal(new Vector2(0, 0), drawn.Center);
        Assert.Equal(100f, drawn.Height);
        // Vertex 0 is the top left, so its v is the top of the sprite's rectangle, 20 + 72 = 92,
        // out of 128.
        Assert.Equal(new Vector2(10 / 128f, 92 / 128f), image.GetMesh(1f).GetVertex(0).Uv);

        image.SetNativeSize();
        Assert.Equal(new Vector2(96, 72), image.RectTransform.Rect.Size);
    }

    private static Image Make(Vector2 size)
    {
        var o = new SceneObject("image");
        o.AddComponent<RectTransform>().SizeDelta = size;
        return o.AddComponent<Image>();
    }

    private static Rect Bounds(MeshBuilder mesh)
    {
        // The limits start inverted so that the first vertex replaces both; a mesh without
        // vertices would leave them that way.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (UIVertex v in mesh.Vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// Sums the triangles by half the cross product of two edges. The absolute value makes the
    /// winding irrelevant, but overlapping triangles would count twice, so a match also shows that
    /// the fill doesn't overlap itself.
    /// </summary>
    private static float Area(MeshBuilder mesh)
    {
        float area = 0;
        ReadOnlySpan<int> idx = mesh.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            Vector2 a = mesh.GetVertex(idx[i]).Position, b = mesh.GetVertex(idx[i + 1]).Position, c = mesh.GetVertex(idx[i + 2]).Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }
}
