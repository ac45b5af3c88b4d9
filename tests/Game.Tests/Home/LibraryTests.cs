/*
 * Runs the library tab against the shipped catalogue and compares its lists with what LevelControl
 * returns for the same tag and category. The helpers read the screen's own collections: Chip looks
 * up a chip by its key, ShownChips keeps the visible ones and Grid returns the level list behind
 * the grid. Selections are made by tapping or by calling the screen's handler, after which
 * indices, chips and grid must agree.
 */
using GameFramework;
using RiduruvOzazeziz.Level;
using RiduruvOzazeziz.Testing;
using RiduruvOzazeziz.UI.MainMenu;
using static RiduruvOzazeziz.Tests.Home.HomeGame;

namespace RiduruvOzazeziz.Tests.Home;

/// <summary>The library tab on the shipped catalogue: category tabs, tag chips, the grid and the download group in view.</summary>
public sealed class LibraryTests
{
    /// <summary>
    /// Searches hidden chips as well, and Single throws when a key is missing or occurs twice.
    /// </summary>
    private static TagListItem Chip(LibraryScreen library, string tag) => library.activeTagListItems.Single(c => c.TagItemStringKey == tag);

    private static string[] ShownChips(LibraryScreen library) =>
        [.. library.activeTagListItems.Where(c => c.gameObject!.ActiveSelf).Select(c => c.TagItemStringKey)];

    /// <summary>
    /// Hands out the handler's list itself, not a copy, which lets a test check by reference that
    /// the grid was not refilled.
    /// </summary>
    private static List<LevelData> Grid(LibraryScreen library) => library.levelListHandler!.dataObjects;

    [Theory]
    [InlineData(SkinType.DefaultSkin)]
    [InlineData(SkinType.CartoonSkin)]
    public void All_shows_every_chip_and_a_category_its_own_tags_falling_back_to_all_and_the_grid_follows(SkinType skin)
    {
        using var game = new RunningGame(skin: skin, debug: true);
        MainUI home = Start(game);
        LibraryScreen library = Library(home);

        Assert.Equal(CategoryTypeClass.categoryTypeStringList, library.activeCategoryListItems.Select(c => c.itemTypeName));
        // IsType demands the exact class, so each skin must build its own kind of category item.
        Assert.IsType(skin == SkinType.CartoonSkin ? typeof(UI.MainMenu_Princess.CategoryListItem) : typeof(CategoryListItem), library.activeCategoryListItems[0]);
        Assert.Equal(System.Numerics.Vector3.Zero, library.categoryListContainer!.LocalPosition);
        Assert.Equal(TagDataTypeClass.tagTypeStringList, ShownChips(library));
        Assert.Equal(10, Chip(library, "Pet").TagItemId);
        // The first argument is the tag and the second the category, with 0 standing for all in
        // both: (10, 0) is the tag Pet in every category, (0, 2) is category 2 with every tag.
        Assert.Equal(LevelControl.I.GetCategoryDatas(0, 0), Grid(library));

        library.OnTagListItemSelected(Chip(library, "Pet").TagItemId);
        Assert.Equal(10, library.activeTagIndex);
        Assert.Equal(LevelControl.I.GetCategoryDatas(10, 0), Grid(library));

        // Tag 10 is still chosen at this point, so the tap also tests that changing the category
        // sets the tag back to 0.
        game.Player.Tap(library.activeCategoryListItems[2].gameObject!);
        List<string> cospa = LevelControl.I.GetTagNameDatas(2);
        Assert.Equal(2, library.activeCategoryIndex);
        Assert.Equal(0, library.activeTagIndex);
        // The expected chips are filtered from the full tag list, so they must keep that list's
        // order and not the order in which the category names them.
        Assert.Equal(TagDataTypeClass.tagTypeStringList.Where(cospa.Contains), ShownChips(library));
        Assert.False(Chip(library, "Easy").gameObject!.ActiveSelf);
        Assert.Equal(LevelControl.I.GetCategoryDatas(0, 2), Grid(library));
        // Key 2000 goes with category 2 and tag 0. Only the last "Enter:" text counts, because
        // earlier selections may have logged their own.
        Assert.Contains("Enter:" + LevelControl.I.categoryTagIndexToTagLevelDic[2000], game.Log.Texts.Last(t => t.Contains("Enter:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Tapping_the_chosen_category_or_tag_plays_the_change_sound_and_changes_nothing()
    {
        using var game = new RunningGame();
        MainUI home = Start(game);
        LibraryScreen library = Library(home);
        List<LevelData> shown = Grid(library);
        // Runs 30 frames and discards the result, so that sounds left over from start-up are less
        // likely to be taken for those of the taps.
        Heard(game);

        game.Player.Tap(library.activeCategoryListItems[0].gameObject!);
        Assert.Contains("changevoice", Heard(game));
        game.Player.Tap(Chip(library, "All").gameObject!);
        Assert.Contains("changevoice", Heard(game));

        Assert.Equal((0, 0), (library.activeCategoryIndex, library.activeTagIndex));
        // Being the same list object, and not merely an equal one, shows that the tap did not load
        // the grid again.
        Assert.Same(shown, Grid(library));
    }

    [Fact]
    public void A_category_whose_tags_are_only_all_is_not_offered()
    {
        using var game = new RunningGame();
        game.Start();
        // The catalogue must be read before it can be altered, and altered before the home window
        // builds its category items from it; this wait sits between the two.
        game.Player.WaitUntil(() => DataManagerPool.Instance.GetModel<LevelManager>() is { Categories.Count: > 0 }, "the catalogue");
        LevelManager catalogue = DataManagerPool.Instance.GetModel<LevelManager>()!;
        catalogue.Categories.Single(c => c.index == 2).levels.Clear();
        MainUI home = game.WaitForWindow<MainUI>();

        LibraryScreen library = Library(home);
        Assert.Equal(["All"], LevelControl.I.GetTagNameDatas(2));
        // The item keeps its place in the list and is only made inactive, so the indices of the
        // categories after it do not shift.
        Assert.False(library.activeCategoryListItems[2].gameObject!.ActiveSelf);
        Assert.True(library.activeCategoryListItems[3].gameObject!.ActiveSelf);
    }
}
