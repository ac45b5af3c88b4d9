/*
 * Boots a real game on a stepped clock with a banner table chosen by the test, then drives the
 * carousel by stepping frames, queueing pointer events or calling a banner's click. With n banners
 * the carousel has n + 2 positions: the banners sit at 1 to n, position 0 is a copy of the last
 * and position n + 1 a copy of the first. Tests of movement go through NextMove, which measures
 * from the position at the moment it is called. Waits are derived from the carousel's own
 * constants with a small margin to either side.
 */
using System.Numerics;
using Easel.Testing;
using RiduruvOzazeziz.Testing;
using RiduruvOzazeziz.Tests.Menus;
using RiduruvOzazeziz.UI.MainMenu;
using static RiduruvOzazeziz.Tests.Home.HomeGame;

namespace RiduruvOzazeziz.Tests.Home;

/// <summary>The home window's banner carousel on the stepped clock: its positions, moves, dots, drags and banner taps.</summary>
public sealed class CarouselTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no game, clock or carousel
    /// position carries over between them.
    /// </summary>
    private readonly RunningGame _game = new();

    public void Dispose() => _game.Dispose();

    private TestPlayer Player => _game.Player;

    /// <summary>
    /// Waits for the carousel's next move and returns the position it goes to; the jump from a copy to its banner at
    /// the end of a move is no move. Fails after one period and a little.
    /// </summary>
    private int NextMove(MainUI home)
    {
        int from = home.currentScroll;
        // With five positions, 0 lands on 3 and 4 lands on 1, the banner that the copy stands for.
        // From a real banner there is no such jump, and -1 matches no position, so the first
        // change counts.
        int landing = from == 0 ? home.totalScrollItemNum - 2 : from == home.totalScrollItemNum - 1 ? 1 : -1;
        double start = Easel.Time.TimeSinceStart;
        // The elapsed-time clause ends the wait when the carousel stands still, so that a missing
        // move shows up in the assertion below.
        Player.WaitUntil(() => (home.currentScroll != from && home.currentScroll != landing) || Easel.Time.TimeSinceStart - start > MainUI.ChangeSeconds + 1.5, "a move");
        Assert.NotEqual(from, home.currentScroll);
        return home.currentScroll;
    }

    private Vector2 Middle(MainUI home) => TestPlayer.CentreOf(home.ScrollPart!.SceneObject);

    [Fact]
    public void Three_banners_take_five_positions_with_copies_at_the_ends_and_move_on_every_five_seconds_round_and_round()
    {
        MainUI home = Start(_game, [Banner(0), Banner(1), Banner(2)]);

        // Copies included, the ids run 2, 0, 1, 2, 0, and the scroll offsets divide 0 to 1 evenly
        // by position: index / 4.
        Assert.Equal([2, 0, 1, 2, 0], home.scrollItems.Select(b => b.Id));
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], home.scrollList);
        Assert.Equal(5, home.Banners.Count);
        Player.WaitUntil(() => home.currentScroll == 1, "the first banner");
        Assert.Equal(2, NextMove(home));
        // Stopping 0.2 seconds short of the period shows that the move does not come early;
        // NextMove then covers the remainder.
        Player.WaitSeconds(MainUI.ChangeSeconds - 0.2f);
        Assert.Equal(2, home.currentScroll);
        Assert.Equal(3, NextMove(home));
        // The copy of the first banner, and at the end of the move the first banner itself, unseen.
        Assert.Equal(4, NextMove(home));
        // The jump from position 4 to 1 comes only once the scroll animation has ended, hence the
        // wait of slightly more than its length.
        Player.WaitSeconds(MainUI.ScrollTime + 0.1f);
        Assert.Equal(1, home.currentScroll);
        Assert.Equal(0.25f, home.ScrollPart!.HorizontalNormalizedPosition, 3);
        // Continuing from 1 to 2 proves that the round goes on after the jump.
        Assert.Equal(2, NextMove(home));
    }

    [Fact]
    public void One_banner_moves_to_its_copy_and_back_and_its_dot_stays_chosen()
    {
        MainUI home = Start(_game, [Banner(0)]);

        // A single banner still gets both copies: positions 0, 1 and 2, with the banner itself in
        // the middle at offset 0.5.
        Assert.Equal([0f, 0.5f, 1f], home.scrollList);
        Player.WaitUntil(() => home.currentScroll == 1, "the banner");
        Assert.Equal(["fanyedian_1"], Dots(home));
        Assert.Equal(2, NextMove(home));
        // One frame into the move the position is already the copy's, which has no dot of its own,
        // so the only dot must remain chosen.
        Player.Host.Step();
        Assert.Equal(["fanyedian_1"], Dots(home));
        Player.WaitSeconds(MainUI.ScrollTime + 0.1f);
        Assert.Equal(1, home.currentScroll);
        Assert.Equal(0.5f, home.ScrollPart!.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void The_dot_of_a_row_chosen_is_the_one_of_the_banner_shown()
    {
        MainUI home = Start(_game, [Banner(0), Banner(1), Banner(2)]);

        for (int moves = 0; moves < 4; moves++)
        {
            int position = home.currentScroll;
            // Maps a position to a banner numbered from 1: the copy at 0 shows banner 3 and the
            // copy at 4 shows banner 1. Dot k then belongs to banner k + 1, so position 4 expects
            // the first dot to be chosen.
            int shown = position == 0 ? 3 : position == 4 ? 1 : position;
            Player.Host.Step(2);
            Assert.Equal([.. Enumerable.Range(0, 3).Select(k => shown == k + 1 ? "fanyedian_1" : "fanyedian_2")], Dots(home));
            NextMove(home);
        }
    }

    [Fact]
    public void A_drag_holds_the_carousel_and_settles_on_the_banner_it_points_to_and_the_clock_starts_again_from_the_release()
    {
        MainUI home = Start(_game, [Banner(0), Banner(1), Banner(2)]);
        NextMove(home);
        // Lets the move finish, including a possible jump off a copy, so that the drag starts from
        // a settled banner between 1 and 3.
        Player.WaitSeconds(MainUI.ScrollTime + 0.1f);
        int before = home.currentScroll;
        Vector2 middle = Middle(home);

        Player.Press(middle);
        // Ten moves of 12 units, one per frame, add up to the 120 units at which the finger is
        // later released.
        for (int i = 1; i <= 10; i++)
        {
            _game.Host.Input.Enqueue(new Easel.Input.PointerEvent(Easel.Input.PointerPhase.Move, 0, middle - new Vector2(i * 12, 0)));
            _game.Host.Step();
        }
        Assert.True(home.isDraging);
        // Holding for longer than a whole period shows that the clock makes no move while the
        // finger is down.
        Player.WaitSeconds(MainUI.ChangeSeconds + 1);
        Assert.Equal(before, home.currentScroll);
        Player.Release(middle - new Vector2(120, 0));

        // Dragging left goes to the next position; from the last banner, 3, that is the copy at 4.
        int after = before == 3 ? 4 : before + 1;
        Assert.Equal(after, home.currentScroll);
        Assert.False(home.isDraging);
        // Almost a full period after the release no automatic move may have come. Only the jump
        // from copy 4 to banner 1 can have changed the position by now.
        Player.WaitSeconds(MainUI.ChangeSeconds - 0.3f);
        Assert.Equal(after == 4 ? 1 : after, home.currentScroll);
    }

    [Fact]
    public void A_finger_that_stops_the_move_to_a_copy_lands_on_the_banner_and_the_carousel_goes_on_moving()
    {
        MainUI home = Start(_game, [Banner(0), Banner(1), Banner(2)]);
        // The wait gets an explicit limit of 60 seconds because the copy is reached only after
        // several periods.
        Player.WaitUntil(() => home.currentScroll == 4, "the move to the copy of the first banner", TimeSpan.FromSeconds(60));
        // At nine tenths of the animation the position is already 4 but the jump to banner 1 is
        // still to come, so the touch interrupts exactly that step.
        Player.WaitSeconds(MainUI.ScrollTime * 0.9f);
        Vector2 middle = Middle(home);

        // Dragged on past the end and let go: the carousel must not stay on the copy, where no move leads on.
        Player.Drag(middle, middle - new Vector2(150, 0));

        Player.WaitSeconds(MainUI.ScrollTime + 0.1f);
        // The range 1 to 3 leaves out both copies, 0 and 4.
        Assert.InRange(home.currentScroll, 1, 3);
        int settled = home.currentScroll;
        Assert.NotEqual(settled, NextMove(home));
    }

    [Fact]
    public void A_touch_that_went_down_off_the_carousel_neither_holds_it_nor_adds_a_second_clock_when_it_ends_on_it()
    {
        MainUI home = Start(_game, [Banner(0), Banner(1), Banner(2)]);
        NextMove(home);
        Vector2 middle = Middle(home);
        // The press begins 400 units away along the y axis, outside the carousel, and only the
        // later move brings the finger onto it.
        Vector2 below = middle - new Vector2(0, 400);

        Player.Press(below);
        Assert.False(home.isDraging);
        _game.Host.Input.Enqueue(new Easel.Input.PointerEvent(Easel.Input.PointerPhase.Move, 0, middle));
        _game.Host.Step();
        Player.Release(middle);

        double start = Easel.Time.TimeSinceStart;
        NextMove(home);
        double first = Easel.Time.TimeSinceStart - start;
        start = Easel.Time.TimeSinceStart;
        NextMove(home);
        // Measured from one move to the next, the gap must be a full period; a second clock
        // running alongside would shorten it.
        Assert.InRange(Easel.Time.TimeSinceStart - start, MainUI.ChangeSeconds - 0.1, MainUI.ChangeSeconds + 0.1);
        // The first wait starts somewhere inside a running period, so it has only an upper limit.
        Assert.InRange(first, 0, MainUI.ChangeSeconds + 0.1);
    }

    [Fact]
    public void An_empty_banner_table_builds_nothing_starts_no_clock_and_ignores_touches()
    {
        // An empty list, unlike null, does replace the shipped table, leaving it without rows.
        MainUI home = Start(_game, []);

        Assert.Empty(home.Banners);
        Assert.Empty(home.flagItemList);
        Vector2 middle = Middle(home);
        Player.Drag(middle, middle - new Vector2(150, 0));
        Player.WaitSeconds(MainUI.ChangeSeconds * 2);
        Assert.False(home.isDraging);
        Assert.Equal(0, home.currentScroll);
    }

    /// <summary>
    /// The hour stays unpadded while the minute is padded, so 8 and 5 give "8:05" and not "08:05".
    /// </summary>
    public static TheoryData<int, int, string> Times => new()
    {
        { 0, 0, "0:00" },
        { 8, 5, "8:05" },
        { 9, 10, "9:10" },
        { 20, 30, "20:30" },
    };

    [Theory]
    [MemberData(nameof(Times))]
    public void The_daily_banner_shows_the_update_time_with_minutes_in_two_digits(int hour, int minute, string text) =>
        Assert.Equal(text, ScrollItem.UpdateTimeText([hour, minute, 0]));

    [Fact]
    public void A_banner_acts_once_in_three_seconds_and_opens_its_link_the_daily_window_or_the_discovery_tab()
    {
        MainUI home = Start(_game, [Banner(0, "DailyUpdateUI", linkType: 0), Banner(1, "DiscoveryUI", linkType: 0), Banner(2)]);
        // The stub goes in after start-up, so the home window itself was opened through the real
        // skin and Opened holds only what the banners open.
        var stubs = new StubSkin(UISkinControl.I.UISkin);
        UISkinControl.I.UISkin = stubs;
        // Index 0 is the copy of the last banner, so the three banners of the table start at index
        // 1.
        ScrollItem daily = home.Banners[1], discovery = home.Banners[2], inert = home.Banners[3];

        Assert.True(daily.Text!.SceneObject.ActiveSelf);
        Assert.Equal("0:00", daily.Text.Value);
        Assert.False(discovery.Text!.SceneObject.ActiveSelf);
        daily.self_Click();
        daily.self_Click();
        Assert.Equal(["DailyUpdateUI"], stubs.Opened.Keys);
        Player.WaitSeconds(ScrollItem.ClickPause + 0.1f);
        Assert.True(daily.canBeClick);

        // A banner that opens nothing still enters its click pause. The pause is held per banner,
        // which is why the discovery banner responds immediately afterwards.
        inert.self_Click();
        Assert.False(inert.canBeClick);
        discovery.self_Click();
        // The discovery banner switches the tab inside the home window, so no further window is
        // recorded as opened.
        Assert.Equal(["DailyUpdateUI"], stubs.Opened.Keys);
        Assert.Equal(MainScreenTabs.Discovery, home.MainScreen!.currentSubScreen!.screen!.Id);
    }
}
