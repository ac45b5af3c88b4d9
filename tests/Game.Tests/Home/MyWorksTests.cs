/*
 * Checks the works tab through the two sorted lists it keeps, one per playing state, and the list
 * its handler currently displays. Pictures get their progress from HomeGame.Colour or the local
 * Complete, which store it and announce a completion by message. The sorted lists must follow such
 * changes even while another tab is in front; the displayed list is compared after the tab or its
 * buttons are tapped.
 */
using RiduruvOzazeziz.Level;
using RiduruvOzazeziz.Testing;
using RiduruvOzazeziz.UI.MainMenu;
using static RiduruvOzazeziz.Tests.Home.HomeGame;

namespace RiduruvOzazeziz.Tests.Home;

/// <summary>The my-works tab: its two lists, their empty states, and the level events it follows while hidden.</summary>
public sealed class MyWorksTests : IDisposable
{
    private readonly RunningGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Turns the levels into ids in list order, so the comparisons also check the order; a missing
    /// id becomes an empty text.
    /// </summary>
    private static string[] Ids(IEnumerable<LevelData> levels) => [.. levels.Select(l => l.id ?? "")];

    /// <summary>
    /// Stores the completion before sending the message, so that listeners find the level already
    /// saved as complete. The level must have an id.
    /// </summary>
    private static void Complete(LevelData level)
    {
        LevelControl.I.Catalogue.SaveCompleteLevelData(level.id!);
        GameFramework.MsgDispatcher.SendMessage(GlobalEventType.LevelCompletedEvent, level);
    }

    [Fact]
    public void Without_a_started_picture_each_list_shows_its_empty_state()
    {
        MainUI home = Start(_game);
        MyWorksScreen works = Works(home);

        _game.Player.Tap("NavBar/WorksTab");
        // The tab opens on the pictures in progress, so only that list's empty state may be
        // visible until the other button is tapped.
        Assert.True(works.IngNotYet!.ActiveSelf);
        Assert.False(works.FinishedNotYet!.ActiveSelf);
        _game.Player.Tap("FinishedButton");
        Assert.False(works.IngNotYet.ActiveSelf);
        Assert.True(works.FinishedNotYet.ActiveSelf);
    }

    [Fact]
    public void Started_pictures_are_in_progress_a_finished_one_moves_to_the_end_of_the_finished_list_and_a_reset_one_stays_listed()
    {
        MainUI home = Start(_game);
        MyWorksScreen works = Works(home);
        // A share of 1 colours every region and completes the picture, while 0.5 and 0.3 leave
        // theirs in progress. The order of these calls is the order expected in the lists.
        Colour(_game, "cat_garden_1", 1f);
        Colour(_game, "ocean_friends_1", 0.5f);
        LevelData meadow = Colour(_game, "meadow_bugs_1", 0.3f);
        Assert.Equal(["cat_garden_1"], Ids(works.myWorksLevelDatasAfterSort[PlayingState.HasFinished]));
        Assert.Equal(["ocean_friends_1", "meadow_bugs_1"], Ids(works.myWorksLevelDatasAfterSort[PlayingState.IsPlaying]));

        // Finished while the tab is hidden (the colouring screen in front).
        Complete(meadow);
        // The newly finished picture joins behind the one finished earlier and leaves the other
        // list at the same time.
        Assert.Equal(["cat_garden_1", "meadow_bugs_1"], Ids(works.myWorksLevelDatasAfterSort[PlayingState.HasFinished]));
        Assert.Equal(["ocean_friends_1"], Ids(works.myWorksLevelDatasAfterSort[PlayingState.IsPlaying]));

        _game.Player.Tap("NavBar/WorksTab");
        Assert.Equal(["ocean_friends_1"], Ids(works.listHandler!.dataObjects));
        Assert.False(works.IngNotYet!.ActiveSelf);
        _game.Player.Tap("FinishedButton");
        Assert.Equal(["cat_garden_1", "meadow_bugs_1"], Ids(works.listHandler.dataObjects));

        // Deleting the saved progress takes the picture out of the finished list and puts it at
        // the end of those in progress, instead of dropping it from the tab.
        LevelControl.I.DeleteLevelSaveData(meadow);
        Assert.Equal(["cat_garden_1"], Ids(works.myWorksLevelDatasAfterSort[PlayingState.HasFinished]));
        Assert.Equal(["ocean_friends_1", "meadow_bugs_1"], Ids(works.myWorksLevelDatasAfterSort[PlayingState.IsPlaying]));

        // The tab opens on the pictures in progress whenever it is shown again.
        _game.Player.Tap("NavBar/LibraryTab");
        // The finished list was on display before leaving, so seeing the pictures in progress now
        // proves that the choice was reset.
        _game.Player.Tap("NavBar/WorksTab");
        Assert.Equal(["ocean_friends_1", "meadow_bugs_1"], Ids(works.listHandler.dataObjects));
    }
}
