/*
 * Runs the whole game through ColouringGame and checks what its window shows after an action. A
 * test acts with the simulated mouse of play.Player or sends a global message through
 * MsgDispatcher, then reads the window's own widgets. Currency, level and settings are reached
 * through static members, so a changed AppSetting flag has to be put back before the test ends.
 * Where the window animates, a wait stands between the action and the check.
 */
using Easel.Scenes;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Currency;
using RiduruvOzazeziz.Level;
using static RiduruvOzazeziz.Tests.Colouring.View.ViewPictures;
using GameUI = RiduruvOzazeziz.UI.MainMenu.GameUI;
using Vector3 = System.Numerics.Vector3;

namespace RiduruvOzazeziz.Tests.Colouring.Screen;

/// <summary>The colouring window around the screen: tool badges, the progress display, and leaving by every path.</summary>
public sealed class ColouringWindowTests
{
    /// <summary>
    /// Host profile handed to ColouringGame so that the game starts with rewarded videos
    /// unavailable; the badge test needs this as its starting state.
    /// </summary>
    private const string NoVideos = "{ \"answers\": { \"isShowVideoStatic\": false } }";

    [Theory]
    [InlineData(SkinType.DefaultSkin)]
    [InlineData(SkinType.CartoonSkin)]
    public void A_tool_with_none_left_offers_a_video_the_first_theme_by_its_icon_the_second_by_AD(SkinType skin)
    {
        using var play = new ColouringGame(skin: skin);
        // Hints are spent one at a time until the game's own count reads zero, so the test does
        // not depend on how many a new player is given.
        while (play.Hints > 0)
            CurrencyControl.I.TrySpendCurrency(CurrencyType.Hints, 1);

        Text count = play.Window.HintAmountText!;
        bool icon = play.Window.HintAmountAdImage!.SceneObject.IsVisible();
        // At zero the two themes use different widgets: the default one hides the count and shows
        // the icon, the cartoon one keeps the count visible with the text "AD" and hides the icon.
        if (skin == SkinType.DefaultSkin)
            Assert.Equal((false, true), (count.SceneObject.IsVisible(), icon));
        else
            Assert.Equal((true, "AD", false), (count.SceneObject.IsVisible(), count.Value, icon));
        // The other tool was not spent, so its badge must still show a plain number; running out
        // of hints must not affect it.
        Assert.Equal(play.AutoTools.ToString(System.Globalization.CultureInfo.InvariantCulture), play.Window.AutoColorText!.Value);
        Assert.Equal(skin == SkinType.CartoonSkin, play.Window is UI.MainMenu_Princess.GameUI);
    }

    [Fact]
    public void Without_rewarded_videos_the_count_badges_hide_and_come_back_when_videos_can_be_shown()
    {
        using var play = new ColouringGame(hostProfile: NoVideos);
        // The check is on the icon's parent, the badge as a whole, because the icon inside it also
        // depends on whether any hints are left.
        SceneObject badge = play.Window.HintAmountAdImage!.SceneObject.Parent!;
        Assert.False(badge.IsVisible());
        Assert.False(play.Window.AutoColorAdImage!.SceneObject.Parent!.IsVisible());
        try
        {
            // The flag is set before the hint is added: the change in currency comes second and
            // the badge is read straight after it, without a wait. The flag is static and would
            // leak into later tests, hence the finally.
            AppSetting.IsVersionPackage = true;
            CurrencyControl.I.AddCurrency(CurrencyType.Hints, 1);
            Assert.True(badge.IsVisible());
            Assert.Equal((play.Hints).ToString(System.Globalization.CultureInfo.InvariantCulture), play.Window.HintAmountText!.Value);
        }
        finally
        {
            AppSetting.IsVersionPackage = false;
        }
    }

    /// <summary>
    /// Percent is cut, not rounded: 2 of 3 is 66.67 and shows as 66%, while the fill keeps the
    /// exact 2/3. A picture with no regions must give 0% and an empty fill, not the result of
    /// dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "33%", 1f / 3)]
    [InlineData(3, 2, "66%", 2f / 3)]
    [InlineData(3, 3, "100%", 1f)]
    [InlineData(0, 0, "0%", 0f)]
    public void The_progress_shows_the_coloured_share_as_a_fill_and_whole_percent_rounded_down(int regions, int coloured, string text, float fill)
    {
        using var play = new ColouringGame();
        LevelData picture = regions > 0
            ? Picture(Grid(regions, 1, 10, new int[regions]), [.. Enumerable.Range(0, coloured)])
            : new LevelData("empty_1", 1) { LevelFileData = new LevelFileData { imageWidth = 10, imageHeight = 10, regions = [] } };

        // The picture travels with the message, so the window must take its figures from that
        // argument and not from the picture it opened with.
        MsgDispatcher.SendMessage(GlobalEventType.UpdateTotalProgress, picture);

        Assert.Equal(text, play.Window.ProgressText!.Value);
        Assert.Equal(fill, play.Window.ProgressUp!.FillAmount, 5);
    }

    [Fact]
    public void A_failed_load_leaves_the_window_as_it_is_and_the_failure_button_takes_the_picture_away()
    {
        using var play = new ColouringGame();
        LevelData shown = play.Level;

        // The first argument, false, reports that the load failed. The wait then gives a cover or
        // a closing window time to appear, so the checks below cover more than the first moment.
        MsgDispatcher.SendMessage(GlobalEventType.LevelLoadFinishedEvent, false, shown);
        play.Player.WaitSeconds(1.2f);
        Assert.False(play.Window.Image!.SceneObject.IsVisible());
        Assert.True(play.Window.PictureArea!.SceneObject.IsVisible());
        Assert.True(play.Window.gameObject!.ActiveSelf);

        // Unlike the failed load above, this message closes the window at once: both the picture's
        // own reference to its line drawing and the window's reference must be cleared.
        MsgDispatcher.SendMessage(GlobalEventType.LoadingFailure);
        Assert.False(play.Window.gameObject.ActiveSelf);
        Assert.False(play.Window.PictureArea.SceneObject.IsVisible());
        Assert.Null(shown.lineObject);
        Assert.Null(play.Window.linePictureObject);
    }

    [Fact]
    public void Leaving_a_finished_picture_by_the_back_button_puts_it_back_in_the_zoomable_content_at_its_scale()
    {
        using var play = new ColouringGame();
        RectTransform container = play.Window.PictureArea!.pictureContainer!;
        System.Numerics.Vector3 scale = container.LocalScale;
        Region last = play.Regions.Last(r => r.colorIndex >= 0);
        // These regions are painted through LevelControl, past the window, so the palette knows
        // nothing of them until Setup runs again. Only the last region is tapped, which makes the
        // window itself run the completion. Regions with a negative colour index are left out.
        foreach (Region region in play.Regions.Where(r => r.colorIndex >= 0 && r != last))
            LevelControl.I.TryAutoColorRegion(region, region.colorIndex, out _, out _, out _);
        play.Palette.Setup(0);
        play.TapColour(last.colorIndex);
        play.TapRegion(last);
        play.Player.WaitSeconds(1.2f);
        Assert.Same(play.Window.imgBoard!.SceneObject, container.SceneObject.Parent);
        Assert.True(play.Window.RVKO_Effect_001!.ActiveSelf);

        play.Player.Tap(play.Window.BackButton!.SceneObject);
        play.Player.WaitSeconds(0.1f);

        Assert.Same(play.Window.ScrollContent!.SceneObject, container.SceneObject.Parent);
        Assert.Equal(scale, container.LocalScale);
    }

    [Fact]
    public void A_new_line_drawing_put_over_the_picture_is_the_one_that_follows_the_zoom()
    {
        using var play = new ColouringGame();
        SceneObject first = play.Window.linePictureObject!;
        SceneObject.DestroyImmediate(first); // as leaving the picture does

        play.Window.GetLinePicture(play.Level);
        SceneObject line = play.Window.linePictureObject!;
        float scale = line.Transform.LocalScale.X;
        Vector3[] slot = play.Window.PictureSlot!.GetWorldCorners();
        // The zoom must reach the new drawing: its scale is expected to be its scale before the
        // wheel times that of the content, so 0.5 under a content zoomed to 1.5 becomes 0.75.
        play.Player.Wheel(new System.Numerics.Vector2((slot[0].X + slot[2].X) / 2, (slot[0].Y + slot[2].Y) / 2), 3);

        Assert.NotSame(first, line);
        Assert.Equal(play.Window.ScrollContent!.LocalScale.X * scale, line.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Regions_coloured_before_the_window_is_closed_are_coloured_at_the_next_start()
    {
        string dataRoot = Directory.CreateTempSubdirectory("colouring-closed-").FullName;
        try
        {
            int[] coloured;
            using (var play = new ColouringGame(dataRoot: dataRoot))
            {
                // Two regions of one colour are needed so that a single pick in the palette serves
                // both taps; First throws if the picture has no such colour.
                int colour = play.Regions.GroupBy(r => r.colorIndex).First(g => g.Key >= 0 && g.Count() >= 2).Key;
                play.TapColour(colour);
                // ToList fixes the two regions before tapping starts, since each tap changes what
                // Uncoloured returns.
                foreach (Region region in play.Uncoloured(colour).Take(2).ToList())
                    play.TapRegion(region);
                coloured = [.. play.Colored];
                Assert.Equal(2, coloured.Length);
            }
            // Opened only after the first game has been disposed, on the same data folder. It is
            // disposed on leaving the try block, before the finally deletes that folder.
            using var again = new ColouringGame(dataRoot: dataRoot);
            Assert.Equal(coloured, again.Colored);
            Assert.Equal(GameUI.ProgressPercent(2, again.Regions.Count) + "%", again.Window.ProgressText!.Value);
        }
        finally
        {
            Directory.Delete(dataRoot, recursive: true);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 600)]
    [InlineData(400, 1000)]
    public void The_hosts_banner_fills_the_strip_the_window_leaves_for_it_whatever_the_windows_shape(int width, int height)
    {
        using var play = new ColouringGame(width: width, height: height);
        // As the window asks when the build shows adverts.
        VantSDK.AdsManager.Instance!.ShowBanner(GameUI.BannerPosition, true);
        // The host is stepped so that the banner and the layout have settled before their corners
        // are read.
        play.Game.Host.Step(2);

        Vector3[] banner = ((RectTransform)HostLayer.DesktopHost.Current!.AdvertView!.Banner.Transform).GetWorldCorners();
        Vector3[] strip = ((RectTransform)play.Player.Find("BannerSpace")!.Transform).GetWorldCorners();
        // Corners 0 and 2 are diagonally opposite, so together they fix both position and size of
        // an upright rectangle; half a unit is allowed for rounding.
        foreach (int corner in new[] { 0, 2 })
        {
            Assert.Equal(strip[corner].X, banner[corner].X, 0.5f);
            Assert.Equal(strip[corner].Y, banner[corner].Y, 0.5f);
        }
    }
}
