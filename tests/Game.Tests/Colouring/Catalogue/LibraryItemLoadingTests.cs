/*
 * Follows one library cell through loading its picture's file, from Setup to the finished
 * thumbnail or to an early Removed. Start puts a one-triangle picture into a test world, starts
 * the world and builds the real cell template under a canvas. The tests then advance the world's
 * frames themselves, so they can look at the cell while the load is still pending.
 */
using Easel.Rendering;
using Easel.Scenes;
using Easel.Templates;
using Easel.Testing;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Tests.Colouring.Catalogue;

/// <summary>A cell asks the level cache for its picture's file, shows a spinner until the thumbnail is drawn, and withdraws the load when recycled.</summary>
public sealed class LibraryItemLoadingTests : IDisposable
{
    private readonly PictureWorld _world = new();
    private readonly CapturingLogSink _log = new();
    private LibraryItem _cell = null!;

    public void Dispose()
    {
        _log.Dispose();
        _world.Dispose();
    }

    private LevelData Start(string id)
    {
        // The picture is added before the world starts, so that the look-up by id below can find
        // it.
        _world.Add(id, 7, LevelCacheTests.OneTriangle);
        _world.Start();
        GameTemplateTypes.Register(TemplateTypeRegistry.Shared);
        var templates = new TemplateBuilder(TemplateTypeRegistry.Shared, new FolderTemplateProvider(Path.Combine(BuiltLevelFileTests.RepositoryRoot(), "content")));
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Easel.UI.Canvas>();
        _cell = templates.Instantiate("ui/MainMenu/LibraryItem", canvas).GetComponent<LibraryItem>()!;
        LevelControl.I.GetLevelDataById(id, out LevelData picture);
        return picture;
    }

    [Fact]
    public void The_spinner_shows_until_the_file_is_there_then_the_line_drawing_is_the_thumbnail()
    {
        LevelData picture = Start("cell_load_1");
        _cell.Setup(picture);
        Assert.True(_cell.isLoading);
        Assert.Equal(1f, _cell.loadingIndicator!.Transform.LocalScale.X);

        // Runs frames until the cell stops loading; a false result means that it never did within
        // the allowed run.
        Assert.True(_world.RunUntil(() => !_cell.isLoading));
        // The spinner is hidden by scaling it to 0 and shown at scale 1.
        Assert.Equal(0f, _cell.loadingIndicator.Transform.LocalScale.X);
        Assert.NotNull(picture.LevelFileData);
        Assert.Same(picture.mainColorLinePicture, _cell.pictureCreator!.rawImages[0].Texture);
    }

    [Fact]
    public void Recycling_a_cell_whose_file_is_loading_withdraws_its_request_and_the_load_stops()
    {
        LevelData picture = Start("cell_load_2");
        _cell.Setup(picture);
        // A load id other than 0 means the cell has a request outstanding, so Removed has
        // something to withdraw.
        Assert.NotEqual(0, _cell.loadId);
        _cell.Removed();

        Assert.False(_cell.isLoading);
        Assert.Null(_cell.itemLevelData);
        // The request must be gone from both lists, whether it was already running or still
        // waiting its turn.
        Assert.Empty(LoalControl.I.ActiveOperations);
        Assert.Empty(LoalControl.I.QueuedOperations);
        // Thirty more steps give a load that had survived the withdrawal time to deliver its file.
        _world.Tables.Host.Step(30);
        Assert.Null(picture.LevelFileData);
    }
}
