/*
 * Opens subject windows on the shipped tables and checks their cards: progress, price, badges and
 * the way into a sub-subject window. Expected values such as "0/3" or "20" come from those tables,
 * so a content change can break these tests without a code change. Progress and locks are altered
 * directly in a picture's save data. An open card learns of the change through the
 * RefreshUIOutofControl message, while a change made before opening is read as the card is built.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Testing;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.UI.MainMenu;
using static RiduruvOzazeziz.Tests.Discovery.DiscoveryGame;

namespace RiduruvOzazeziz.Tests.Discovery;

/// <summary>The subject windows and their cards on the shipped subjects and pictures.</summary>
public sealed class SubjectWindowTests
{
    /// <summary>
    /// Single throws when the id is missing or appears on two cards, so a wrong set of cards fails
    /// here at once.
    /// </summary>
    private static MainSubjectItem Card(MainSubjectUI window, int subSubject) => window.Cards.Single(c => c.subjectId == subSubject);

    /// <summary>
    /// The bar shows progress by sliding, not by changing width; the distance is measured from the
    /// position the card stored as its start.
    /// </summary>
    private static float BarOffset(MainSubjectItem card) => card.ProgressUp!.RectTransform.AnchoredPosition.X - card.initPos.X;

    [Fact]
    public void Cards_count_the_found_pictures_move_their_bar_price_the_locked_ones_and_show_their_badges()
    {
        using var game = new DiscoveryGame(At(2026, 12, 30));
        var seasons = game.Open<MainSubjectUI>(UISkinConst.UIType.SubjectUI, SubjectControl.I.SubjectDic[1]);
        // The cards appear some frames after the window, so their number is awaited before one is
        // picked.
        game.Game.Player.WaitUntil(() => seasons.Cards.Count == 4, "the cards");
        MainSubjectItem winter = Card(seasons, 101), spring = Card(seasons, 102), summer = Card(seasons, 103), autumn = Card(seasons, 104);

        // Summer lists a level id the catalogue does not know: three pictures are found.
        Assert.Equal(["0/3", "0/4", "0/3", "0/3"], seasons.Cards.Select(c => c.ProgressText!.Value));
        Assert.Equal(0f, BarOffset(summer));
        // Spring has a coin price and no video mark, autumn the reverse, and winter neither.
        Assert.Equal((true, "20", false), (spring.CoinPart!.ActiveSelf, spring.CoinText!.Value, spring.AdPart!.ActiveSelf));
        Assert.Equal((false, true), (autumn.CoinPart!.ActiveSelf, autumn.AdPart!.ActiveSelf));
        Assert.Equal((false, false), (winter.CoinPart!.ActiveSelf, winter.AdPart!.ActiveSelf));
        Assert.Equal((true, "New"), (winter.TagImage!.ActiveSelf, winter.TagText!.Value));
        Assert.True(HtmlColor.TryParse("#3FA7F5", out Color blue));
        Assert.Equal(blue, winter.TagImage.GetComponent<Image>()!.Color);
        Assert.False(spring.TagImage!.ActiveSelf); // a colour without a tag key shows no badge
        Assert.Equal((true, "-20%"), (spring.DiscountImage!.ActiveSelf, spring.DiscountText!.Value));
        Assert.False(winter.DiscountImage!.ActiveSelf);

        // Saving the completion does not touch the card; the message on the next line makes it
        // count again.
        Picture(1033).LevelSaveData.isCompleted = 1;
        MsgDispatcher.SendMessage(GlobalEventType.RefreshUIOutofControl);
        Assert.Equal("1/3", summer.ProgressText!.Value);
        // One of three found pictures moves the bar a third of 200, about 66.667, compared to
        // three decimals.
        Assert.Equal(200f / 3, BarOffset(summer), 3);
        // These are the other two found pictures of summer. With 1033 they make 3/3, which must
        // reach the full travel although the list also names an unknown level.
        foreach (int id in new[] { 1034, 1016 })
            Picture(id).LevelSaveData.isCompleted = 1;
        MsgDispatcher.SendMessage(GlobalEventType.RefreshUIOutofControl);
        Assert.Equal(MainSubjectItem.ProgressTravel, BarOffset(summer));
    }

    [Fact]
    public void A_picture_unlocked_since_still_prices_the_card_and_a_tag_colour_that_does_not_read_keeps_the_layouts()
    {
        using var game = new DiscoveryGame(At(2026, 12, 30));
        using var log = new CapturingLogSink();
        // Unlocked before the window opens, yet the card must still show 20: the price follows the
        // picture's table data, not its current lock.
        Picture(1009).LevelSaveData.isLocked = 0;
        var sub = new SubSubject { subjectId = 999, subjectNameKey = "Subject.Spring", containArray = [1009], subjectTagKey = "SubjectTag.New", tagColorString = "mauve-ish" };
        // The subject below names its cards by id alone, so the sub-subject has to be registered
        // before the window looks it up.
        SubjectControl.I.SubSubjectDic[999] = sub;
        var window = game.Open<MainSubjectUI>(UISkinConst.UIType.SubjectUI, new Subject { subjectId = 998, subjectNameKey = "Subject.Seasons", containArray = [999, 202] });
        game.Game.Player.WaitUntil(() => window.Cards.Count == 2, "the cards");
        MainSubjectItem odd = Card(window, 999), wild = Card(window, 202);
        // Reads the colour from the card template, the value a card keeps when its own colour is
        // missing or unreadable. Inactive images are included because the badge may be switched
        // off there.
        Color layout = window.MainSubjectItem!.GetComponentsInChildren<Image>(includeInactive: true).Single(i => i.SceneObject.Name == "TagImage").Color;

        Assert.Equal((true, "20"), (odd.CoinPart!.ActiveSelf, odd.CoinText!.Value));
        Assert.Equal(layout, odd.TagImage!.GetComponent<Image>()!.Color);
        Assert.Contains(log.Lines, l => l.Level == Easel.Diagnostics.LogLevel.Warning && l.Text.Contains("mauve-ish", StringComparison.Ordinal));
        Assert.Equal(layout, wild.TagImage!.GetComponent<Image>()!.Color); // no colour given
        Assert.Equal((true, "30"), (wild.CoinPart!.ActiveSelf, wild.CoinText!.Value)); // a coin picture and a video one
    }

    [Fact]
    public void Taps_on_a_card_open_one_window_until_three_seconds_have_passed_and_back_walks_the_stack()
    {
        // The log line written for each opening; counting it shows how many windows were asked
        // for, even if a second one would be hard to see.
        const string Opened = "UISkinControl.OpenUI RiduruvOzazeziz.UI.MainMenu.SubSubjectUI";
        using var game = new DiscoveryGame(At(2026, 12, 30));
        var seasons = game.Open<MainSubjectUI>(UISkinConst.UIType.SubjectUI, SubjectControl.I.SubjectDic[1]);
        game.Game.Player.WaitUntil(() => seasons.Cards.Count == 4, "the cards");
        MainSubjectItem spring = Card(seasons, 102);

        // Two clicks in the same frame, before the window exists. The card has to drop the second
        // by itself.
        spring.self_Click();
        spring.self_Click();
        SubSubjectUI window = game.Game.WaitForWindow<SubSubjectUI>();
        Assert.Equal(1, game.Count(Opened));
        // Home, the subject window and the sub-subject window; the one underneath is hidden while
        // covered.
        game.Game.Player.WaitUntil(() => ScreenControl.I.screenStoreStack.Count == 3, "the window on the stack");
        Assert.False(seasons.gameObject!.ActiveSelf);

        // The expected order is not sorted by id, so this also pins how the list arranges its
        // pictures.
        Assert.Equal([1010, 1009, 1049, 1008], window.levelListHandler!.dataObjects.Select(p => p.levelId));
        Assert.Equal("Cherry blossom and tulips to welcome the spring.", window.IntroText!.Value);
        // The background is the first listed picture, 1010. It is loaded in the background, so
        // both the picture and its use are awaited.
        game.Game.Player.WaitUntil(() => Picture(1010).picture is { } colour && window.Bg!.Texture == colour, "the first picture behind the window");

        game.Game.Player.Tap(window.BtnBack!.SceneObject);
        game.Game.WaitForClosed("SubSubjectUI");
        Assert.True(seasons.gameObject.ActiveSelf);
        Assert.Equal(2, ScreenControl.I.screenStoreStack.Count);
        // Closing the window does not make the card clickable again; the rearm time has to pass
        // first, or the next click would be ignored and the count stay at 1.
        game.Game.Player.WaitSeconds(MainSubjectItem.RearmSeconds);
        spring.self_Click();
        game.Game.WaitForWindow<SubSubjectUI>();
        Assert.Equal(2, game.Count(Opened));
    }

    [Fact]
    public void The_subject_window_opened_without_its_subject_says_so_and_leaves_the_stack()
    {
        using var game = new DiscoveryGame(At(2026, 12, 30));
        // Opened with no argument, so the window has no subject to build from. It must log an
        // error and close itself instead of staying empty on the stack.
        UISkinControl.I.OpenUI(UISkinConst.UIType.SubjectUI);

        game.Game.WaitForClosed("MainSubjectUI");

        Assert.Contains(game.Game.Log.Lines, l => l.Level == Easel.Diagnostics.LogLevel.Error && l.Text.Contains("MainSubjectUI", StringComparison.Ordinal));
        // What remains is the home screen, and it must be showing again, not left hidden by the
        // failed window.
        Assert.Single(ScreenControl.I.screenStoreStack);
        Assert.True(ScreenControl.I.screenStoreStack.Peek().ActiveSelf);
    }
}
