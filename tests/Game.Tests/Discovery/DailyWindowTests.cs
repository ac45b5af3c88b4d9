/*
 * Runs the real game from a chosen local date and inspects the daily window that it opens. The
 * date decides which pictures are released, and UpdateEveryDayControl.I.hasClick decides whether
 * the present is shown open, so a test that needs it open sets it before opening the window.
 * Loading, animation and the change of day happen only as the player's waits run the game, so
 * checks follow a wait. The default theme shows one flat list, and the cartoon theme shows a row
 * for each month.
 */
using System.Numerics;
using Easel.Backends.Headless;
using Easel.Rendering;
using Easel.Scenes;
using GameFramework;
using RiduruvOzazeziz.Level;
using RiduruvOzazeziz.UI.MainMenu;
using static RiduruvOzazeziz.Tests.Discovery.DiscoveryGame;
using PrincessDaily = RiduruvOzazeziz.UI.MainMenu_Princess.DailyUpdateUI;
using MonthLevelItem = RiduruvOzazeziz.UI.MainMenu_Princess.MonthLevelItem;

namespace RiduruvOzazeziz.Tests.Discovery;

/// <summary>The daily window on the shipped daily pictures: the present, its lists by theme, a new day, a return from a picture.</summary>
public sealed class DailyWindowTests
{
    private static string[] Ids(IEnumerable<LevelData> pictures) => [.. pictures.Select(p => p.id!)];

    /// <summary>
    /// Newest first, so index 0 is today's picture. The list is fetched again on each read, which
    /// lets a wait poll it for the change of day.
    /// </summary>
    private static string[] Released => [.. LevelControl.I.GetUpdateLevelIdList()];

    [Fact]
    public void The_present_hides_the_newest_picture_and_the_list_holds_the_others_until_it_is_opened()
    {
        using var game = new DiscoveryGame(At(2026, 12, 30));
        DailyUpdateUI window = game.Open<DailyUpdateUI>(UISkinConst.UIType.UpdateUI);

        Assert.Equal("daily_lotus_1", Released[0]);
        Assert.Equal(Released[1..], Ids(window.levelListHandler!.dataObjects));
        // The picture is loaded ahead of time, yet the loading texture stays on display so that
        // the unopened present does not give it away.
        game.Game.Player.WaitUntil(() => window.mainTex is not null, "today's picture");
        Assert.Same(window.loadingTexture, window.ProgressImage!.Texture);

        game.Game.Player.Tap(window.PresentNotYetImage!);
        Assert.True(UpdateEveryDayControl.I.hasClick);
        // The opening is checked at three moments. After 0.3 s the picture is in place without the
        // effect, after 1 s the effect runs while the picture is still nearly transparent, and
        // after 2.1 s the picture is opaque and the open present has replaced the closed one.
        game.Game.Player.WaitSeconds(0.3f);
        Assert.Same(window.mainTex, window.ProgressImage.Texture);
        Assert.False(window.RVKO_Effect_lihe!.ActiveSelf);
        game.Game.Player.WaitSeconds(0.7f);
        Assert.True(window.RVKO_Effect_lihe.ActiveSelf);
        Assert.InRange(window.ProgressImage.Color.A, 0f, 0.3f);
        Assert.True(window.PresentNotYetImage!.ActiveSelf);
        game.Game.Player.WaitSeconds(1.1f);
        Assert.Equal(1f, window.ProgressImage.Color.A);
        Assert.False(window.PresentNotYetImage.ActiveSelf);
        Assert.True(window.PresentYetImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_second_theme_makes_a_row_a_month_at_most_ten_and_leaves_todays_picture_out_of_the_row_that_holds_it()
    {
        // January 2027's only picture is today's; the months go back to December 2025.
        using var game = new DiscoveryGame(At(2027, 2, 2), SkinType.CartoonSkin);
        var window = game.Open<PrincessDaily>(UISkinConst.UIType.UpdateUI);

        // There are 14 months of pictures but only MaxMonthRows rows, so the oldest months get
        // none.
        Assert.Equal(14, LevelControl.I.GetUpdateLevel().Count);
        Assert.Equal(DailyUpdateUI.MaxMonthRows, window.monthLevelItems.Count);
        Assert.Equal(["January", "December", "November"], window.monthLevelItems.Take(3).Select(r => r.Text!.Value));
        // The row of January stays even though leaving out today's picture empties it.
        Assert.Empty(CellPictures(window.monthLevelItems[0].gameObject!));
        Assert.Equal(["daily_lotus_1", "daily_teapot_1", "daily_rings_1"], CellPictures(window.monthLevelItems[1].gameObject!));
        Assert.Null(window.levelListHandler);

        // Last December's row keeps its picture though this is December too: only the row holding today's picture loses it.
        var lastYear = new MonthLevelItem();
        lastYear.Instantiate(window.MonthLevelItem!, window.LibraryItemContainer!);
        // The month key is year * 100 + month, so 202512 is December 2025.
        lastYear.SetData(202512, ["daily_gift_1"]);
        Assert.Equal(["daily_gift_1"], CellPictures(lastYear.gameObject!));
        lastYear.Dispose();
    }

    [Theory]
    [InlineData(SkinType.DefaultSkin)]
    [InlineData(SkinType.CartoonSkin)]
    public void A_new_day_with_the_window_open_closes_the_present_and_rebuilds_the_lists(SkinType skin)
    {
        // The clock starts 90 seconds before midnight, so the day changes while the window is
        // open.
        using var game = new DiscoveryGame(At(2027, 1, 2, 23, 58, 30), skin);
        // The present must start out open, or its closing at the new day could not be seen.
        UpdateEveryDayControl.I.hasClick = true;
        DailyUpdateUI window = game.Open<DailyUpdateUI>(UISkinConst.UIType.UpdateUI);
        Assert.True(window.PresentYetImage!.SceneObject.ActiveSelf);
        // Null in the default theme, which has no month rows. It is taken now because the rebuild
        // replaces the row.
        SceneObject? firstRow = window.monthLevelItems.FirstOrDefault()?.gameObject;

        game.Game.Player.WaitUntil(() => Released[0] == "daily_snowman_1", "the new day's picture", TimeSpan.FromSeconds(60));
        game.Game.Player.WaitSeconds(0.1f);

        Assert.False(UpdateEveryDayControl.I.hasClick);
        Assert.True(window.PresentNotYetImage!.ActiveSelf);
        Assert.False(window.PresentYetImage.SceneObject.ActiveSelf);
        if (skin == SkinType.CartoonSkin)
        {
            // The old row object must be gone, not just refilled. January now holds only the new
            // picture of the day and is empty, while the lotus stays first in December.
            Assert.True(firstRow!.IsDestroyed);
            Assert.Empty(CellPictures(window.monthLevelItems[0].gameObject!));
            Assert.Equal("daily_lotus_1", CellPictures(window.monthLevelItems[1].gameObject!)[0]);
        }
        else
        {
            // Yesterday's picture is no longer the hidden one, so it moves to the head of the
            // list.
            Assert.Equal("daily_lotus_1", window.levelListHandler!.dataObjects[0].id);
        }
    }

    [Fact]
    public void Back_from_a_picture_the_present_picture_is_read_again_its_old_thumbnail_released_and_the_list_kept()
    {
        using var game = new DiscoveryGame(At(2026, 12, 30));
        Directory.CreateDirectory(LoadPathSupport.ProgressPngLoadPath);
        // The thumbnail file has to exist before the window opens, because with the present open
        // the window shows this progress picture.
        new PixelImage(4, 4).SavePng(LoadPathSupport.ProgressPngFile("daily_lotus_1")!);
        UpdateEveryDayControl.I.hasClick = true;
        DailyUpdateUI window = game.Open<DailyUpdateUI>(UISkinConst.UIType.UpdateUI);
        game.Game.Player.WaitUntil(() => window.progressTex is not null && window.ProgressImage!.Texture == window.progressTex, "the thumbnail");
        Texture2D first = window.progressTex!;
        // Binding yields the backend's texture, whose disposal can be observed after the window
        // has dropped its own reference.
        var bound = (HeadlessTexture)first.Bind(game.Game.Host.Backend.Renderer);
        RecyclableListItem<LevelData>[] cells = [.. window.LibraryItemContainer!.SceneObject.GetComponentsInChildren<RecyclableListItem<LevelData>>()];

        MsgDispatcher.SendMessage(GlobalEventType.RefreshUIOutofControl);
        game.Game.Player.WaitUntil(() => window.progressTex != first && window.ProgressImage!.Texture == window.progressTex, "the thumbnail read again");

        Assert.True(bound.IsDisposed);
        // Finding the same cells in the same order shows that the list was not rebuilt by the
        // refresh.
        Assert.Equal(cells, window.LibraryItemContainer.SceneObject.GetComponentsInChildren<RecyclableListItem<LevelData>>());
    }

    [Fact]
    public void The_wait_for_todays_picture_ends_when_its_download_fails()
    {
        // The 18th of December's picture is on the resource server only, and there is none.
        using var game = new DiscoveryGame(At(2026, 12, 20));
        DailyUpdateUI window = game.Open<DailyUpdateUI>(UISkinConst.UIType.UpdateUI);

        // A failed download must also bring PictureWaits back to 0. The window then keeps its
        // picture data and the loading texture, with mainTex still null.
        game.Game.Player.WaitUntil(() => window.PictureWaits == 0, "the wait for the picture to end", TimeSpan.FromSeconds(60));

        Assert.Equal("daily_teapot_1", window.levelData!.id);
        Assert.Null(window.mainTex);
        Assert.Same(window.loadingTexture, window.ProgressImage!.Texture);
    }
}
