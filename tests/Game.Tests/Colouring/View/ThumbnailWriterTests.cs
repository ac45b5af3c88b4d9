/*
 * Runs TextureToPngHelper's save routine on a picture with unsaved progress and checks the file on
 * disk together with the ProgressHasChanged flag. The constructor prepares the catalogue, the save
 * record and a tiny progress picture; each test then starts the routine and steps the host until
 * the write has ended. The flag must stay set until the file is in place, including when writing
 * fails.
 */
using Easel.Rendering;
using Easel.Testing;
using GameFramework;
using RiduruvOzazeziz.Level;
using static RiduruvOzazeziz.Tests.Colouring.PictureTables;

namespace RiduruvOzazeziz.Tests.Colouring.View;

/// <summary>A progress thumbnail is the picture's id + ".png" in the thumbnail folder, and current only once written.</summary>
public sealed class ThumbnailWriterTests : IDisposable
{
    private readonly PictureTables _tables = new();
    private readonly CapturingLogSink _log = new();
    private readonly LevelData _picture;

    public ThumbnailWriterTests()
    {
        Library(Row("12", 12));
        LevelManager catalogue = _tables.Build();
        LevelControl.I.GetLevelDataById("12", out _picture);
        catalogue.SaveNewLevelData(_picture);
        _picture.LevelSaveData.coloredRegions.Add(0);
        _picture.ProgressHasChanged = true;
        var pixels = new PixelImage(3, 2);
        // Just one of the two rows gets the red pixel, so a thumbnail written upside down would
        // not match.
        pixels.SetPixel(1, 1, new Color(1, 0, 0));
        _picture.progressPicture = new Texture2D(pixels);
    }

    public void Dispose()
    {
        _log.Dispose();
        _tables.Dispose();
    }

    private string File12 => LoadPathSupport.ProgressPngLoadPath + "/12.png";

    /// <summary>
    /// Starts the routine and gives it two frames to finish, including the outcome of the write.
    /// </summary>
    private void Write()
    {
        UpdateManager.Instance.StartRoutine(new TextureToPngHelper(_picture).SaveLevelProgress());
        _tables.Host.Step(2);
    }

    [Fact]
    public void The_thumbnail_replaces_an_older_one_and_only_then_counts_as_current()
    {
        Directory.CreateDirectory(LoadPathSupport.ProgressPngLoadPath);
        File.WriteAllText(File12, "an older thumbnail");
        // Does not use Write, because the flag has to be checked between starting the routine and
        // the frames that complete it.
        UpdateManager.Instance.StartRoutine(new TextureToPngHelper(_picture).SaveLevelProgress());
        Assert.True(_picture.ProgressHasChanged); // encoded, not yet written
        _tables.Host.Step(2);

        PixelImage written = PixelImage.Decode(File.ReadAllBytes(File12));
        Assert.Equal(_picture.progressPicture!.Image.Pixels, written.Pixels);
        Assert.False(_picture.ProgressHasChanged);
        // No temporary file may remain beside the finished thumbnail.
        Assert.False(File.Exists(File12 + ".tmp"));
    }

    [Fact]
    public void A_thumbnail_that_cannot_be_written_is_logged_and_the_picture_stays_changed()
    {
        // Creates just the parent folder, then puts a file where the thumbnail folder belongs, so
        // 12.png cannot be created under that path.
        Directory.CreateDirectory(Path.GetDirectoryName(LoadPathSupport.ProgressPngLoadPath)!);
        File.WriteAllText(LoadPathSupport.ProgressPngLoadPath, "a file where the folder should be");
        Write();
        Assert.True(_picture.ProgressHasChanged);
        Assert.Contains(_log.Texts, t => t.Contains("the thumbnail of 12 could not be written", StringComparison.Ordinal));
    }
}
