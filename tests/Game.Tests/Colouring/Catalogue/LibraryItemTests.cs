/*
 * Builds picture cells from the real templates of both themes, sets them up with small hand-made
 * pictures and reads back which badges, texts and sizes result. The constructor installs a fresh
 * catalogue in the shared LevelControl and prepares the interface and template types; Dispose
 * takes the catalogue out again. Picture3 makes the pictures and their stored records, Cell
 * instantiates a template, and Shown decides whether a badge is visible. Only the tap test steps
 * the host; the others read the cell straight after Setup.
 */
using System.Numerics;
using Easel.Scenes;
using Easel.Templates;
using Easel.Testing;
using Easel.UI;
using RiduruvOzazeziz.Level;
using RiduruvOzazeziz.Tests.Colouring.View;
using static RiduruvOzazeziz.Tests.Colouring.View.ViewPictures;

namespace RiduruvOzazeziz.Tests.Colouring.Catalogue;

/// <summary>The picture cells of both themes, built from their templates: badges, progress, thumbnail size and the press.</summary>
public sealed class LibraryItemTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly TemplateBuilder _templates;
    private readonly SceneObject _canvas = new("Canvas");
    private readonly LevelManager _catalogue = new();
    private int _pictures;

    public LibraryItemTests()
    {
        // LevelControl.I is shared between tests, so the catalogue put in here is withdrawn in
        // Dispose.
        LevelControl.I.UseCatalogue(_catalogue);
        InterfaceToolkit.Install(_host.Engine);
        GameTemplateTypes.Register(TemplateTypeRegistry.Shared);
        _templates = new TemplateBuilder(TemplateTypeRegistry.Shared, new FolderTemplateProvider(Path.Combine(BuiltLevelFileTests.RepositoryRoot(), "content")));
        _canvas.AddComponent<Canvas>();
        // The raycaster lets the simulated tap find the cell under the canvas.
        _canvas.AddComponent<Easel.UI.Events.GraphicRaycaster>();
    }

    public void Dispose()
    {
        LevelControl.I.UseCatalogue(null);
        _host.Dispose();
    }

    private T Cell<T>(string theme) where T : LibraryItem
    {
        // The template's file name is the component's type name, so
        // Cell<WorkLibraryItem>("MainMenu") builds ui/MainMenu/WorkLibraryItem.
        SceneObject cell = _templates.Instantiate($"ui/{theme}/{typeof(T).Name}", _canvas);
        return cell.GetComponent<T>()!;
    }

    /// <summary>A picture of 3 regions in the catalogue; <paramref name="coloured"/> null gives it no stored record.</summary>
    private LevelData Picture3(int[]? coloured, bool locked = false, UnlockType unlock = UnlockType.None, bool completed = false)
    {
        LevelData picture = ViewPictures.Picture(Grid(3, 1, 10, [0, 1, 0]));
        // A running number keeps ids apart, so that a second picture does not replace the first in
        // the catalogue's dictionary.
        picture.id = "cell_" + ++_pictures;
        // An empty array and null differ: [] gives a started picture with nothing coloured yet,
        // null a picture that was never started. A record is made with isLocked 0 even when the
        // picture itself is set locked.
        picture.levelSaveData = coloured is null ? null : new LevelSaveData { levelId = picture.id, coloredRegions = [.. coloured], isLocked = 0, isCompleted = completed ? 1 : 0 };
        picture.setLocked = locked;
        picture.unlockType = (int)unlock;
        picture.coinsToUnlock = 40;
        picture.mainColorLinePicture = Texture();
        _catalogue.levelDataDic[picture.id] = picture;
        // The catalogue's saved list receives the same record object the picture holds, so both
        // views agree.
        if (picture.levelSaveData is { } record)
            _catalogue.saveData.levelSaveDataList.Add(record);
        return picture;
    }

    /// <summary>
    /// A badge can be hidden by deactivating it or by scaling it away, so it counts as shown only
    /// when it is active in the hierarchy and at full scale. A null badge counts as not shown.
    /// </summary>
    private static bool Shown(SceneObject? badge) => badge is { ActiveInHierarchy: true } && badge.Transform.LocalScale == Vector3.One;

    public static TheoryData<string> Themes => new() { "MainMenu", "MainMenu_Princess" };

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_locked_picture_shows_its_lock_and_price_or_video_until_it_is_started(string theme)
    {
        LibraryItem cell = Cell<LibraryItem>(theme);
        cell.Setup(Picture3(null, locked: true, unlock: UnlockType.Coin));
        Assert.True(Shown(cell.lockedIndicator));
        Assert.True(Shown(cell.coinCostContainer));
        Assert.False(Shown(cell.videoUnlockContainer));
        Assert.Equal("40", cell.coinCostText!.Value);

        // The same cell is set up again, as a recycled one would be, so the coin price of the
        // previous picture has to disappear.
        cell.Setup(Picture3(null, locked: true, unlock: UnlockType.Ad));
        Assert.False(Shown(cell.coinCostContainer));
        Assert.True(Shown(cell.videoUnlockContainer));

        LevelData started = Picture3([], locked: true, unlock: UnlockType.Coin); // a stored record is unlocked
        cell.Setup(started);
        Assert.False(Shown(cell.lockedIndicator));
        Assert.False(Shown(cell.coinCostContainer));
        Assert.False(Shown(cell.videoUnlockContainer));
        // The price text is still filled in; hiding its container is what keeps it from view.
        Assert.Equal("40", cell.coinCostText.Value);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_started_picture_is_played_in_the_library_and_a_bar_in_my_works_and_a_finished_one_completed_in_both(string theme)
    {
        LibraryItem library = Cell<LibraryItem>(theme);
        WorkLibraryItem works = Cell<WorkLibraryItem>(theme);
        LevelData started = Picture3([0]);
        library.Setup(started);
        works.Setup(started);
        Assert.True(Shown(library.playedIndicator));
        Assert.False(Shown(works.playedIndicator));
        Assert.True(Shown(works.ProgressObject));
        // One region of three is coloured: the text shows 33% while the bar is filled to the exact
        // third.
        Assert.Equal("33%", works.ProgressFillValueText!.Value);
        Assert.Equal(1f / 3f, works.ProgressFillImage!.FillAmount, 5);

        works.Setup(Picture3([0, 1]));
        // Two of three is 66.67 percent, and the text cuts the fraction off instead of rounding to
        // 67.
        Assert.Equal("66%", works.ProgressFillValueText.Value);

        LevelData finished = Picture3([0, 1, 2], completed: true);
        library.Setup(finished);
        works.Setup(finished);
        Assert.True(Shown(library.completedIndicator));
        Assert.False(Shown(library.playedIndicator));
        Assert.True(Shown(works.completedIndicator));
        // The completed badge replaces the bar, although all 3 of 3 regions would fill it.
        Assert.False(Shown(works.ProgressObject));
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_daily_picture_shows_its_day_in_the_library_and_no_date_in_my_works(string theme)
    {
        LevelData daily = Picture3([0]);
        daily.categoryName = "Daily";
        // Year, month and day; the badge shows the last of them, 7.
        daily.tagId = [2024, 5, 7];
        LibraryItem library = Cell<LibraryItem>(theme);
        WorkLibraryItem works = Cell<WorkLibraryItem>(theme);
        library.Setup(daily);
        works.Setup(daily);
        Assert.True(Shown(library.DateTag));
        Assert.Equal("7", library.DateTagText!.Value);
        Assert.False(Shown(works.DateTag));

        library.Setup(Picture3([0])); // recycled for a picture that is not daily
        Assert.False(Shown(library.DateTag));
    }

    /// <summary>
    /// The scale is the smaller of the two frame-to-picture ratios, capped at 1. With 400 cells
    /// these are 200/800 and 200/400, giving 0.25; with 50 cells they are 2 and 4, so the cap
    /// applies.
    /// </summary>
    [Theory]
    [InlineData(400, 0.25f)] // 800 × 400 in 200 × 200
    [InlineData(50, 1f)] // 100 × 50
    public void A_thumbnail_is_shrunk_to_fit_its_frame_and_never_enlarged(int cells, float scale)
    {
        // The frame is the parent of the picture creator; it gets a fixed size before Setup, which
        // reads it to work out the scale.
        LibraryItem item = Cell<LibraryItem>("MainMenu");
        ((RectTransform)item.pictureCreator!.Transform.Parent!).SizeDelta = new Vector2(200, 200);
        LevelData picture = ViewPictures.Picture(Grid(2, 1, cells, [0, 1])); // 2 × cells wide, cells high
        picture.mainColorLinePicture = Texture();
        item.Setup(picture);
        // The thumbnail keeps the picture's full size and is shrunk by its scale alone.
        Assert.Equal(new Vector2(2 * cells, cells), item.pictureCreator.RectT.SizeDelta);
        Assert.Equal(new Vector3(scale, scale, 1), item.pictureCreator.RectT.LocalScale);
    }

    [Fact]
    public void A_picture_without_regions_shows_no_bar()
    {
        WorkLibraryItem works = Cell<WorkLibraryItem>("MainMenu");
        // No point counts means no regions, so progress would be 0 of 0 and there is no share to
        // draw.
        LevelData empty = ViewPictures.Picture(ViewPictures.WithPointCounts());
        empty.mainColorLinePicture = Texture();
        works.Setup(empty);
        Assert.False(Shown(works.ProgressObject));
    }

    [Fact]
    public void A_tap_plays_the_press_and_raises_the_cells_own_click_with_its_picture()
    {
        LibraryItem cell = Cell<LibraryItem>("MainMenu_Princess");
        LevelData picture = Picture3([0]);
        cell.Setup(picture);
        var clicked = new List<LevelData?>();
        cell.OnListItemUpdateClicked = clicked.Add;
        // One frame passes before the tap, so the new cell has been through an update when the
        // press arrives.
        _host.Step();
        var player = new TestPlayer(_host);
        player.Tap(cell.SceneObject);
        CellAnimator animator = cell.GetComponent<CellAnimator>()!;
        // The callback must come exactly once and carry the picture given to Setup.
        Assert.Equal([picture], clicked);
        Assert.True(animator.GetBool(CellAnimator.IsPressParameter));
        // The press flag is raised by the tap and clears by itself; after 0.3 seconds the cell
        // must also be back at full scale.
        player.WaitSeconds(0.3f);
        Assert.False(animator.GetBool(CellAnimator.IsPressParameter));
        Assert.Equal(Vector3.One, cell.Transform.LocalScale);
    }
}
