/*
 * Starts a whole game in each test and checks the home window through taps, global messages and
 * the state of its objects. Colouring is not actually played: the LevelStart and
 * LevelCompletedEvent messages are sent directly, and SetSelfActive(true) brings the window back.
 * Backgrounds have to be waited for, whereas the tab shown on return is checked without stepping a
 * frame.
 */
using GameFramework;
using RiduruvOzazeziz.Testing;
using RiduruvOzazeziz.UI.MainMenu;
using static RiduruvOzazeziz.Tests.Home.HomeGame;

namespace RiduruvOzazeziz.Tests.Home;

/// <summary>The home window as a whole: its background, its hiding while a picture is coloured, and its buttons.</summary>
public sealed class HomeWindowTests
{
    /// <summary>
    /// Gives null as long as the background image has no sprite, so a comparison in a wait simply
    /// stays false until one is loaded.
    /// </summary>
    private static string? Background(MainUI home) => home.MainBg!.Sprite?.Name;

    /// <summary>Waits for the background asked for; it loads from its archive on another thread.</summary>
    private static void WaitForBackground(RunningGame game, MainUI home, string name) =>
        game.Player.WaitUntil(() => Background(home) == name, "the background " + name);

    /// <summary>
    /// In the cartoon skin the backgrounds during and after colouring share one name, so there the
    /// wait after completion is already met; only the default skin shows a change at that point.
    /// </summary>
    [Theory]
    [InlineData(SkinType.DefaultSkin, "beijin", "beijin", "beijin_2")]
    [InlineData(SkinType.CartoonSkin, "beijing", "beijing_2", "beijing_2")]
    public void A_picture_hides_the_home_window_behind_its_background_and_back_home_the_tab_and_background_are_there_at_once(
        SkinType skin, string atHome, string whileColouring, string afterCompletion)
    {
        using var game = new RunningGame(skin: skin);
        MainUI home = Start(game);
        // Leaves the library for the works tab, so that returning home has to restore a tab other
        // than the library.
        game.Player.Tap("NavBar/WorksTab");
        game.Player.WaitSeconds(0.5f);
        WaitForBackground(game, home, atHome);
        // The background hangs under the level control's root and not under the window, so it
        // remains visible when the window's object is made inactive.
        Assert.Same(LevelControl.I.bgRoot!.SceneObject, home.MainBg!.SceneObject.Parent);
        int entries = GameFrameEntry.HomeEntryCount;

        MsgDispatcher.SendMessage(GlobalEventType.LevelStart);
        Assert.False(home.gameObject!.ActiveSelf);
        WaitForBackground(game, home, whileColouring);
        MsgDispatcher.SendMessage(GlobalEventType.LevelCompletedEvent, new Level.LevelData());
        WaitForBackground(game, home, afterCompletion);

        home.SetSelfActive(true);
        // Coming back counts as exactly one new home entry compared with the number read before
        // colouring.
        Assert.Equal(entries + 1, GameFrameEntry.HomeEntryCount);
        Screen works = Works(home);
        // No frame runs between the activation and this check, so the tab must be fully opaque and
        // touchable within the call itself, without a fade.
        Assert.Equal((1f, true), (works.CG.Alpha, works.CG.BlocksRaycasts));
        Assert.Equal(0f, Library(home).CG.Alpha);
        WaitForBackground(game, home, atHome);
    }

    [Fact]
    public void The_settings_button_opens_the_settings_and_the_host_buttons_stay_hidden_while_their_switches_are_closed()
    {
        using var game = new RunningGame();
        MainUI home = Start(game);

        Assert.False(home.ButtonContainer!.SceneObject.ActiveSelf);
        Assert.False(home.OhButton!.SceneObject.ActiveSelf);
        game.Player.Tap(game.Outlet<MainUI>("SettingButton"));
        // Heard steps 30 frames and collects the clips it finds, so it has to follow the tap
        // directly to catch the click sound.
        Assert.Contains("btnclick", Heard(game));
        game.WaitForWindow<SettingPopUpUI>();
    }

    [Fact]
    public void The_banners_show_only_with_the_library_and_the_discovery_event_shows_its_tab()
    {
        using var game = new RunningGame();
        MainUI home = Start(game);
        Assert.True(game.Player.Find("ScrollItemPart") is not null);

        MsgDispatcher.SendMessage(GlobalEventType.ShowDiscoveryUI);
        game.Player.WaitSeconds(0.5f);
        Assert.Equal(MainScreenTabs.Discovery, home.MainScreen!.currentSubScreen!.screen!.Id);
        // Find gives null here although the banners were found earlier, which is how the test
        // tells that they are hidden.
        Assert.Null(game.Player.Find("ScrollItemPart"));
        game.Player.Tap("NavBar/LibraryTab");
        Assert.NotNull(game.Player.Find("ScrollItemPart"));
    }
}
