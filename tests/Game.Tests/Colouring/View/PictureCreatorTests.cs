/*
 * Checks how PictureCreator.Setup builds the layers of a picture: a raw image at the back and
 * region images for groups of regions. Which texture the raw image gets, and whether region images
 * are needed, depends on the use and on the picture's progress. Tests that involve thumbnails
 * first register a screenshot manager in the static LevelControl.I, where capture requests go.
 * That registration outlives a test object, so Dispose has to take it back.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using RiduruvOzazeziz.Level;
using static RiduruvOzazeziz.Tests.Colouring.View.ViewPictures;
using ImageType = RiduruvOzazeziz.Level.ImageType;

namespace RiduruvOzazeziz.Tests.Colouring.View;

/// <summary>How the layers split a picture into groups and what each use sets up.</summary>
public sealed class PictureCreatorTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly PictureCreator _creator;

    public PictureCreatorTests()
    {
        var o = new SceneObject("picture_creator");
        o.AddComponent<RectTransform>();
        _creator = o.AddComponent<PictureCreator>();
    }

    public void Dispose()
    {
        // LevelControl.I is shared by all tests in the process; without this reset a later test
        // would find a manager whose host is already disposed.
        LevelControl.I.screenshotManager = null;
        _host.Dispose();
    }

    /// <summary>
    /// Regions are taken in order, and a new group starts when the next one would pass the limit.
    /// 20000 + 20000 + 10000 fits exactly, 30000 + 30000 does not, and after 60000 even 5 more
    /// points need another group.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20000, 20000, 10000, 5 }, new[] { 3, 1 })] // the first holds exactly 50000 points
    [InlineData(new[] { 30000, 30000, 30000 }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 60000, 5 }, new[] { 0, 1, 1 })] // a first region over the limit leaves the first group empty
    public void Regions_split_into_groups_of_at_most_50000_points(int[] points, int[] groupSizes)
    {
        _creator.Setup(Picture(WithPointCounts(points)), PictureCreateTypeClass.PictureCreateType.PictureArea, true, null, Texture());
        Assert.Equal(groupSizes, _creator.BuildGroups(Picture(WithPointCounts(points))).Select(g => g.Count));
    }

    [Fact]
    public void The_colouring_view_gets_a_cover_per_group_then_a_mask_per_group_and_later_pictures_reuse_the_images()
    {
        Texture2D cover = Texture(), mask = Texture(8, 8), colour = Texture();
        // Two regions of 30000 points exceed the limit together, so this picture has three groups
        // of one region.
        LevelData big = Picture(WithPointCounts(30000, 30000, 30000));
        big.picture = colour;
        _creator.Setup(big, PictureCreateTypeClass.PictureCreateType.PictureArea, true, mask, cover);

        Assert.Equal(6, _creator.pictureImages.Count);
        Assert.Equal([ImageType.WhiteImage, ImageType.WhiteImage, ImageType.WhiteImage, ImageType.MasicoImage, ImageType.MasicoImage, ImageType.MasicoImage],
            _creator.pictureImages.Select(i => i.imageType));
        // The offset is the index in the picture of a group's first region. It lets a group look
        // up its regions in the saved progress, and the masks repeat the offsets of the covers.
        Assert.Equal([0, 1, 2, 0, 1, 2], _creator.pictureImages.Select(i => i.regionIndexOffset));
        Assert.Equal([cover, cover, cover, mask, mask, mask], _creator.pictureImages.Select(i => i.Texture));
        Assert.Same(colour, Assert.Single(_creator.rawImages).Texture);
        // The raw image has to stay the first child, ahead of the region images that cover it.
        Assert.Equal(["image", "picture_image", "picture_image"], _creator.SceneObject.Children.Take(3).Select(c => c.Name));

        PictureImage first = _creator.pictureImages[0];
        // The second picture has a single group and a screenshot uses no mask, so one image is
        // enough. The other five stay in the list but are disabled, ready for a larger picture.
        _creator.Setup(Picture(WithPointCounts(5)), PictureCreateTypeClass.PictureCreateType.ScreenShot, true, null, cover);
        Assert.Equal(6, _creator.pictureImages.Count);
        Assert.Same(first, _creator.pictureImages[0]);
        Assert.True(first.Enabled);
        Assert.All(_creator.pictureImages.Skip(1), i => Assert.False(i.Enabled));
    }

    /// <summary>A screenshot maker without a drawing: it logs each request it cannot capture.</summary>
    private sealed class Screenshots
    {
        public Screenshots()
        {
            var o = new SceneObject("ScreenshotManager");
            o.AddComponent<RectTransform>();
            o.AddComponent<ScreenshotManager>();
            // Setting this makes capture requests reach the manager, which is the reason for
            // creating the helper; the tests discard the instance itself.
            LevelControl.I.screenshotManager = o;
        }
    }

    [Fact]
    public void A_thumbnail_shows_the_line_drawing_before_any_colouring_and_a_current_progress_texture_after()
    {
        _ = new Screenshots();
        Texture2D line = Texture(), progress = Texture();
        // No region is listed as coloured, so the line drawing wins even though the colour picture
        // is present too.
        LevelData fresh = Picture(Grid(2, 1, 10, [0, 0]));
        fresh.mainColorLinePicture = line;
        fresh.picture = Texture();
        _creator.Setup(fresh, PictureCreateTypeClass.PictureCreateType.LibraryItem, true, null, null);
        Assert.Same(line, _creator.rawImages[0].Texture);

        LevelData current = Picture(Grid(2, 1, 10, [0, 0]), 1);
        current.mainColorLinePicture = line;
        current.progressPicture = progress;
        // An unchanged progress texture already shows the coloured regions, so it can be displayed
        // as it is.
        current.ProgressHasChanged = false;
        _creator.Setup(current, PictureCreateTypeClass.PictureCreateType.SelectPop, true, null, null);
        Assert.Same(progress, _creator.rawImages[0].Texture);
        // No region image is bound to a level, which means that neither thumbnail is assembled
        // from its regions.
        Assert.All(_creator.pictureImages, i => Assert.Null(i.levelData));
    }

    [Fact]
    public void A_changed_thumbnail_is_drawn_from_its_regions_until_its_new_progress_texture_comes()
    {
        _ = new Screenshots();
        using var log = new CapturingLogSink();
        LevelData changed = Picture(Grid(2, 1, 10, [0, 0]), 1);
        changed.picture = Texture();
        changed.progressPicture = Texture();
        // The flag marks the existing progress texture as out of date. Until a new one is
        // captured, the colour picture is shown with a white cover over the regions still to be
        // coloured.
        changed.ProgressHasChanged = true;
        _creator.Setup(changed, PictureCreateTypeClass.PictureCreateType.LibraryItem, true, null, Texture());

        Assert.Same(changed.picture, _creator.rawImages[0].Texture);
        Assert.Equal(ImageType.WhiteImage, _creator.pictureImages[0].imageType);
        Assert.Same(changed, _creator.pictureImages[0].levelData);
        _host.Step(); // the stand-in screenshot maker has no drawing of its own, and says so about this picture
        Assert.Contains("[ScreenshotManager] nothing to capture for view_test_1", log.Texts);
    }

    [Fact]
    public void A_picture_without_its_colour_picture_gets_no_capture_and_shows_what_it_has()
    {
        _ = new Screenshots();
        using var log = new CapturingLogSink();
        // One region is coloured and the progress has changed, which would normally call for a
        // capture, but the colour picture that a capture needs is not set.
        LevelData unloaded = Picture(Grid(2, 1, 10, [0, 0]), 1);
        unloaded.mainColorLinePicture = Texture();
        unloaded.ProgressHasChanged = true;
        _creator.Setup(unloaded, PictureCreateTypeClass.PictureCreateType.LibraryItem, true, null, Texture());
        Assert.Same(unloaded.mainColorLinePicture, _creator.rawImages[0].Texture);

        // An outdated progress texture is still preferred to the line drawing when nothing better
        // can be drawn.
        unloaded.progressPicture = Texture();
        _creator.Setup(unloaded, PictureCreateTypeClass.PictureCreateType.LibraryItem, true, null, Texture());
        Assert.Same(unloaded.progressPicture, _creator.rawImages[0].Texture);
        // The step gives a pending capture the chance to run and log, so that the missing message
        // below means something.
        _host.Step();
        Assert.DoesNotContain(log.Texts, t => t.Contains("ScreenshotManager", StringComparison.Ordinal));
    }
}
