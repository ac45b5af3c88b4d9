/*
 * Checks the mesh that PictureImage builds for a group of regions, and how much of it is reported
 * as changed. The Image helper sets up a row of six square regions, and Drawn builds the mesh and
 * turns vertex positions back into places in that row. Saved progress, image type and selected
 * colour decide which regions appear. The completion reveal replaces that choice and advances with
 * the host's steps, so those tests step the host between checks.
 */
using System.Numerics;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using RiduruvOzazeziz.Level;
using ImageType = RiduruvOzazeziz.Level.ImageType;
using static RiduruvOzazeziz.Tests.Colouring.View.ViewPictures;

namespace RiduruvOzazeziz.Tests.Colouring.View;

/// <summary>Which regions a region image covers, where, and how the completion reveal uncovers them.</summary>
public sealed class PictureImageTests : IDisposable
{
    private const int Cell = 10;
    /// <summary>
    /// Larger than any test picture, so the area filter of PopulateMeshWithin leaves nothing out.
    /// </summary>
    private static readonly Rect Everywhere = new(-1e6f, -1e6f, 2e6f, 2e6f);

    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Six regions of colours 3, 1, 3, -1, 2, 3 in a row; regions 2 and 4 are coloured.</summary>
    private (PictureImage Image, LevelData Picture) Image(ImageType type, int selected, int offset = 0)
    {
        LevelFileData file = Grid(6, 1, Cell, [3, 1, 3, -1, 2, 3]);
        LevelData picture = Picture(file, 2, 4);
        var o = new SceneObject("picture_image");
        // The rectangle has the size of the picture, 6 * 10 by 10. With the pivot in the centre,
        // local positions are picture positions less (30, 5).
        o.AddComponent<RectTransform>().SizeDelta = new Vector2(60, 10);
        PictureImage image = o.AddComponent<PictureImage>();
        // The unequal sides of 4 and 2 make a mix-up of the two texture axes visible in the uv
        // test.
        image.Texture = Texture(4, 2);
        image.Setup(picture, file.regions!, offset, type);
        image.SetSelectedColor(selected);
        return (image, picture);
    }

    /// <summary>The regions drawn, by their place in the row, read back from the vertices (four a region, centred rectangle).</summary>
    private static int[] Drawn(PictureImage image)
    {
        var mesh = new MeshBuilder();
        image.PopulateMeshWithin(mesh, Everywhere);
        // The first vertex of a region lies on its left edge. Region 3 starts at picture x 30,
        // which is local x 0, and (0 + 30) / 10 gives 3 again.
        return Enumerable.Range(0, mesh.VertexCount / 4)
            .Select(r => (int)((mesh.Vertices[r * 4].Position.X + 30) / Cell))
            .ToArray();
    }

    /// <summary>
    /// A selected colour of -1 means that none is chosen. It does not match region 3, whose own
    /// colour is -1, so the cover still draws that region and the mask does not.
    /// </summary>
    [Theory]
    [InlineData(ImageType.WhiteImage, 3, new[] { 1, 3 })] // not selected, not coloured; colour -1 stays covered
    [InlineData(ImageType.MasicoImage, 3, new[] { 0, 5 })] // exactly the uncoloured regions of colour 3
    [InlineData(ImageType.MasicoImage, -1, new int[0])] // before a colour is chosen no mask draws
    [InlineData(ImageType.WhiteImage, -1, new[] { 0, 1, 3, 5 })]
    [InlineData(ImageType.BlackImage, 3, new[] { 0, 1, 2, 3, 4, 5 })] // coloured ones too
    public void Each_type_draws_its_regions(ImageType type, int selected, int[] expected)
    {
        (PictureImage image, _) = Image(type, selected);
        Assert.Equal(expected, Drawn(image));
    }

    [Fact]
    public void Positions_are_picture_coordinates_less_the_pivot_and_the_texture_shows_at_its_own_pixel_size()
    {
        (PictureImage image, _) = Image(ImageType.WhiteImage, 3);
        var mesh = new MeshBuilder();
        image.PopulateMeshWithin(mesh, Everywhere);

        // The image draws regions 1 and 3, so region 3 is the second one and its four vertices
        // start at index 4.
        UIVertex corner = mesh.Vertices[4 + 2]; // region 3's top right point: picture (40, 10)
        Assert.Equal(new Vector2(40 - 30, 10 - 5), corner.Position);
        // The uv is the picture position divided by the texture size, not by the picture size, so
        // the texture keeps its scale in a picture of any size.
        Assert.Equal(new Vector2(40 / 4f, 10 / 2f), corner.Uv);
        // Each square is split into two triangles that share its first vertex, and the second
        // region's indices are shifted by 4.
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 }, mesh.Indices.ToArray());
    }

    [Fact]
    public void The_group_offset_shifts_which_record_entries_count_as_coloured()
    {
        // With offset 1 the group's region at index 1 is picture region 2, index 3 is region 4: both coloured.
        (PictureImage image, _) = Image(ImageType.BlackImage, -1, offset: 1);
        // The type is read when the mesh is built, so changing it after Setup is enough to leave
        // the coloured regions out.
        image.imageType = ImageType.WhiteImage;
        Assert.Equal(new[] { 0, 2, 4, 5 }, Drawn(image));
    }

    [Fact]
    public void A_partial_mesh_holds_only_the_regions_whose_box_meets_the_area()
    {
        (PictureImage image, _) = Image(ImageType.BlackImage, -1);
        var mesh = new MeshBuilder();
        // In picture coordinates the area runs from x 22 to 27, while region 2 covers 20 to 30.
        image.PopulateMeshWithin(mesh, new Rect(-30 + 22, -5, 5, 10)); // inside region 2, touching no other box
        Assert.Equal(4, mesh.VertexCount);
    }

    [Fact]
    public void Colouring_a_region_changes_only_its_box_and_a_new_colour_changes_everything()
    {
        (PictureImage image, LevelData picture) = Image(ImageType.WhiteImage, 3);
        Assert.Equal(RedrawChange.Everything, image.TakeChange(out _));
        // Taking a change also clears it, so a second call without new edits reports nothing.
        Assert.Equal(RedrawChange.Nothing, image.TakeChange(out _));

        picture.LevelSaveData.coloredRegions.Add(1);
        // Adding to the saved regions does not notify the image. Marking it dirty makes it compare
        // the record with what it drew last.
        image.SetVerticesDirty();
        Assert.Equal(RedrawChange.Area, image.TakeChange(out Rect area));
        // Region 1 has its local corner at (-20, -5) and is 10 by 10. The area is widened by one
        // pixel on all sides, giving (-21, -6) and 12 by 12.
        Assert.Equal(new Rect(-30 + 10 - 1, -5 - 1, 12, 12), area);

        // A new selection can affect regions anywhere in the group, so no smaller area is
        // reported.
        image.SetSelectedColor(1);
        Assert.Equal(RedrawChange.Everything, image.TakeChange(out _));
    }

    [Fact]
    public void The_reveal_covers_the_group_again_and_uncovers_one_region_a_step_in_file_order()
    {
        (PictureImage image, _) = Image(ImageType.WhiteImage, 3);
        // The first step covers the whole group, including the coloured regions 2 and 4, and
        // already uncovers region 0. That changes the full mesh, while later steps change one box
        // at a time.
        image.NotifyLevelCompleted();
        _host.Step();
        Assert.True(image.isComplete);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, Drawn(image));
        Assert.Equal(RedrawChange.Everything, image.TakeChange(out _));
        _host.Step();
        Assert.Equal(new[] { 2, 3, 4, 5 }, Drawn(image));
        Assert.Equal(RedrawChange.Area, image.TakeChange(out Rect uncovered));
        // The second step uncovers region 1, whose left edge is at -20, less the one-pixel margin.
        Assert.Equal(-30 + Cell - 1, uncovered.X);
        // Four regions are left after two steps, so five more are enough to finish. The image
        // stays marked as complete afterwards.
        _host.Step(5);
        Assert.Empty(Drawn(image));
        Assert.True(image.isComplete);
    }

    [Fact]
    public void A_mask_never_reveals_and_a_group_of_one_ends_after_one_wait()
    {
        LevelFileData file = Grid(1, 1, Cell, [0]);
        var o = new SceneObject("one");
        o.AddComponent<RectTransform>().SizeDelta = new Vector2(10, 10);
        PictureImage one = o.AddComponent<PictureImage>();
        one.Texture = Texture();
        one.Setup(Picture(file, 0), file.regions!, 0, ImageType.WhiteImage);
        (PictureImage mask, _) = Image(ImageType.MasicoImage, 3);

        one.NotifyLevelCompleted();
        // Completion does not affect a mask: it is not marked complete and keeps drawing the
        // uncoloured regions of the selected colour.
        mask.NotifyLevelCompleted();
        _host.Step();
        Assert.Empty(Drawn(one));
        Assert.False(mask.isComplete);
        Assert.Equal(new[] { 0, 5 }, Drawn(mask));
    }

    [Fact]
    public void Without_a_texture_nothing_is_drawn_and_the_picture_is_named()
    {
        using var log = new CapturingLogSink();
        (PictureImage image, _) = Image(ImageType.WhiteImage, 3);
        // The texture is checked when the mesh is built, not in Setup, so the message appears only
        // once Drawn asks for the mesh.
        image.Texture = null;
        Assert.Empty(Drawn(image));
        Assert.Contains("texture == null view_test_1", log.Texts);
    }
}
