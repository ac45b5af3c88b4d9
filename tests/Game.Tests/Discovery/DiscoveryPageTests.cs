/*
 * Drives the discovery content in a running game and checks it from the outside, through taps,
 * waits and component state. Tests start a DiscoveryGame at a fixed date, because the daily block
 * depends on the day, and open either the window or the tab. They then compare what is on screen
 * with the control singletons behind it: ScreenControl for the stack, UpdateEveryDayControl for
 * the daily present and LevelControl for the daily list. Loading, fading and closing take frames,
 * so a step that depends on one of them waits before it asserts.
 */
using System.Numerics;
using Easel.Scenes;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.UI.MainMenu;
using static RiduruvOzazeziz.Tests.Discovery.DiscoveryGame;

namespace RiduruvOzazeziz.Tests.Discovery;

/// <summary>The discovery page: its column in the window and the tab, the daily block, and the way back home.</summary>
public sealed class DiscoveryPageTests
{
    /// <summary>
    /// A stack enumerates from its top down, so the last element is the first one pushed: the home
    /// screen beneath whatever was opened over it.
    /// </summary>
    private static SceneObject Home => ScreenControl.I.screenStoreStack.Last();

    [Fact]
    public void The_window_holds_the_daily_block_then_a_block_per_subject_and_its_back_button_shows_home_again()
    {
        using var game = new DiscoveryGame(At(2026, 12, 30));
        new SceneObject("tabs").AddComponent<MainScreen>().ShowDiscovery();
        Assert.False(Home.ActiveSelf);
        DiscoveryUI window = game.Game.WaitForWindow<DiscoveryUI>();
        // Finding the window is not enough: the stack is waited for separately, and a count of 2
        // means home plus this window.
        game.Game.Player.WaitUntil(() => ScreenControl.I.screenStoreStack.Count == 2, "the window on the stack");

        // The column mixes two kinds of children. Index 0 must be the daily block, and the rest
        // must match SubjectItems in order, so inserting anything else into the content part
        // breaks these two checks.
        SceneObject[] column = [.. window.ContentPart!.SceneObject.Children];
        Assert.Same(window.updateItem!.gameObject, column[0]);
        Assert.Equal(column.Skip(1), window.SubjectItems.Select(b => b.gameObject!));
        Assert.Equal(["Seasons", "Animal world", "Patterns"], window.SubjectItems.Select(b => b.textTitle!.Value));
        Assert.Equal([4, 3, 2], window.SubjectItems.Select(b => b.Cards.Count));
        Assert.False(Home.ActiveSelf);

        game.Game.Player.Tap(window.btnBack!.SceneObject);
        game.Game.WaitForClosed("DiscoveryUI");

        Assert.Single(ScreenControl.I.screenStoreStack);
        Assert.True(Home.ActiveSelf);
    }

    [Fact]
    public void The_tab_builds_its_column_on_its_first_show_only_and_brings_the_daily_block_up_to_date_on_every_show()
    {
        using var game = new DiscoveryGame(At(2026, 12, 30));
        DiscoveryScreen? tab = null;
        game.Game.Windows!.LoadUI("MainMenu/DiscoveryScreen", nameof(EUINode.UIWindow), made => tab = made!.GetComponent<DiscoveryScreen>());
        // The tab arrives through the callback, so nothing may touch it until the callback has
        // filled the variable.
        game.Game.Player.WaitUntil(() => tab is not null, "the tab");
        tab!.Initialize();

        tab.Show(false, true);
        IReadOnlyList<SubjectItem> blocks = tab.SubjectItems;
        UpdateItem daily = tab.updateItem!;
        Assert.True(daily.NotYetImage!.ActiveSelf);
        // The flag changes behind the tab's back. The present was closed at the first show, so it
        // can disappear only if the second show reads the flag again.
        UpdateEveryDayControl.I.hasClick = true;
        tab.Hide(false, true);
        tab.Show(false, true);
        game.Game.Player.WaitSeconds(0.1f);

        Assert.Same(daily, tab.updateItem);
        Assert.Equal(blocks, tab.SubjectItems);
        // One child is the daily block, so three remain for the subjects. A second build of the
        // column would leave more.
        Assert.Equal(3, tab.ContentPart!.SceneObject.Children.Count - 1);
        Assert.False(daily.NotYetImage.ActiveSelf);
        Assert.True(daily.UpdateText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_daily_block_shows_the_earlier_pictures_opens_its_present_and_closes_it_on_a_new_day()
    {
        // Two minutes before midnight, so that one run sees the present opened and then the change
        // of day that closes it again.
        using var game = new DiscoveryGame(At(2026, 12, 30, 23, 58, 0));
        var window = game.Open<DiscoveryUI>(UISkinConst.UIType.DiscoveryUI);
        UpdateItem block = window.updateItem!;
        SceneObject present = block.NotYetImage!;

        // The strip leaves out the first id of the daily list and keeps the order of the others.
        Assert.Equal(LevelControl.I.GetUpdateLevelIdList().Skip(1), block.levelListHandler!.dataObjects.Select(p => p.id!));
        Assert.Equal("December", block.monthText!.Value);
        Assert.False(block.UpdateText!.SceneObject.ActiveSelf);

        game.Game.Player.Tap(present);
        Assert.True(UpdateEveryDayControl.I.hasClick);
        Assert.True(block.RVKO_Effect_lihe!.ActiveSelf);
        // The present goes once its fade has ended; the extra tenth of a second keeps the check
        // off the exact last frame.
        game.Game.Player.WaitSeconds(UpdateItem.FadeSeconds + 0.1f);
        Assert.False(present.ActiveSelf);
        Assert.True(block.YetImage!.ActiveSelf);
        Assert.True(block.UpdateText.SceneObject.ActiveSelf);
        Assert.StartsWith("Next in ", block.UpdateText.Value, StringComparison.Ordinal);

        game.Game.Player.WaitUntil(() => !UpdateEveryDayControl.I.hasClick, "the new day", TimeSpan.FromSeconds(60));
        // The flag clears first and the block follows, so it gets a second to put its present
        // back.
        game.Game.Player.WaitSeconds(1f);
        Assert.True(present.ActiveSelf);
        // The closed box stays, its opening not played again.
        Assert.Equal(1f, present.FindChild("Closed")!.GetComponent<Easel.UI.Image>()!.CanvasTint.A);
        Assert.False(block.UpdateText.SceneObject.ActiveSelf);
        // The placeholder, unless the new day's picture was already at hand and took its place at once.
        Assert.Contains(block.Image!.Texture, new[] { block.loading, block.levelData!.mainColorLinePicture });
    }

    [Fact]
    public void The_month_title_is_looked_at_when_the_strip_moves_and_two_months_in_view_are_logged_once_a_move()
    {
        using var game = new DiscoveryGame(At(2026, 12, 30));
        var window = game.Open<DiscoveryUI>(UISkinConst.UIType.DiscoveryUI);
        UpdateItem block = window.updateItem!;
        game.Game.Player.WaitSeconds(0.5f);
        // Zero before the drag, so the single line counted later must come from the drag itself.
        Assert.Equal(0, game.Count("Imposible"));

        RectTransform strip = block.UpdateScrollRect!.SceneObject.Transform as RectTransform ?? throw new InvalidOperationException();
        Vector2 middle = Easel.Testing.TestPlayer.CentreOf(strip.SceneObject);
        // The drag lasts 12 frames and still has to log one line, not one per frame. It moves 120
        // units to the left, which leaves the title on the same month.
        game.Game.Player.Drag(middle, middle - new Vector2(120, 0), frames: 12);
        game.Game.Player.WaitSeconds(1f);

        Assert.Equal(1, game.Count("Imposible"));
        Assert.Equal("December", block.monthText!.Value);
    }

    [Fact]
    public void The_tip_shows_its_argument_or_nothing_and_a_tap_anywhere_closes_it()
    {
        using var game = new DiscoveryGame(At(2026, 12, 30));
        var tip = game.Open<TipUI>(UISkinConst.UIType.TipUI);
        Assert.Equal("", tip.Text!.Value);

        // A point near the window's corner, to show that the tap need not hit the text.
        game.Game.Player.TapAt(new Vector2(20, 20));
        game.Game.WaitForClosed("TipUI");

        tip = game.Open<TipUI>(UISkinConst.UIType.TipUI, "Colour every day");
        Assert.Equal("Colour every day", tip.Text!.Value);
    }
}
