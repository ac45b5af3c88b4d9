/*
 * Checks the start-up window and the picture loading window against game time: when each closes,
 * how the bar grows, and what the failure view leads to. Tests of the start-up window listen for
 * the messages that drive it and measure the delays that follow. Tests of the picture window
 * either open it bare with OpenPictureLoading and send LevelLoadFinishedEvent themselves, or start
 * a real picture with StartPicture and let the load report its own result. Both helpers wait for
 * the start-up window to go first, so that it cannot cover the window under test.
 */
using Easel;
using Easel.Input;
using Easel.Platform;
using Easel.Scenes;
using GameFramework;
using RiduruvOzazeziz.Level;
using RiduruvOzazeziz.Testing;
using GameUI = RiduruvOzazeziz.UI.MainMenu.GameUI;
using LevelLoadingUI = RiduruvOzazeziz.UI.MainMenu.LevelLoadingUI;
using LoadingUI = RiduruvOzazeziz.UI.MainMenu.LoadingUI;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.Tests.Windows;

public sealed class LoadingWindowsTests
{
    /// <summary>
    /// Log text of one banner request, arguments included. Tests count its occurrences to learn
    /// whether a finished bar asked for the banner, so a change in the logged wording breaks them.
    /// </summary>
    private const string BannerCall = "调用代理层showBannerStatic:pos[1]filterHighMemorySDK[True]";

    [Theory]
    [InlineData(ELangType.ZH_CN, "加载中···")]
    [InlineData(ELangType.ZH_TW, "加載中···")]
    [InlineData(ELangType.EN, "Loading...")]
    [InlineData(ELangType.JA, "Loading...")]
    [InlineData(ELangType.KO, "Loading...")]
    [InlineData(ELangType.RU, "Loading...")]
    [InlineData(ELangType.SP, "加载中···")]
    [InlineData(ELangType.AR, "加载中···")]
    public void The_start_up_title_follows_the_language(ELangType language, string title) =>
        Assert.Equal(title, LoadingUI.TitleFor(language));

    [Theory]
    [InlineData(540, 1170, 85f)]
    [InlineData(540, 960, 0f)]
    public void The_start_up_window_shows_its_title_in_the_players_language_and_comes_down_out_of_a_notch(int width, int height, float inset)
    {
        using var game = new RunningGame(width: width, height: height);
        // Stored before Start, so the language is in place when the start-up window picks its
        // title.
        Preferences.SetInt(LangModule.PreferenceKey, (int)ELangType.ZH_TW);
        game.Start();

        LoadingUI loading = game.WaitForWindow<LoadingUI>();

        Assert.Equal("加載中···", loading.TitleText!.Value);
        // A negative OffsetMax.Y lowers the top edge while OffsetMin.Y keeps the bottom at 0. The
        // 540×1170 screen therefore loses 85 units at the top, and the 540×960 one loses none.
        Assert.Equal(-inset, loading.BgLoad!.OffsetMax.Y);
        Assert.Equal(0f, loading.BgLoad.OffsetMin.Y);
    }

    [Fact]
    public void The_start_up_window_covers_the_home_window_until_two_and_a_half_seconds_after_it_says_its_loading_is_over_and_then_fades()
    {
        using var game = new RunningGame();
        game.Start();
        LoadingUI loading = game.WaitForWindow<LoadingUI>();
        game.WaitForWindow<MainUI>();
        double? askedAt = null;
        // The ??= keeps the time of the first message, so a repeated one cannot shift the start of
        // the measured delay.
        MsgDispatcher.AddEventListener(GlobalEventType.CloseLoadingUI, _ => askedAt ??= Time.TimeSinceStart);

        game.Player.WaitUntil(() => askedAt is not null, "the home window's CloseLoadingUI");
        // Stops 0.1 s short of the delay to prove the window is still open, then waits for the
        // close itself. The 0.05 s allowed below covers the frame on which the close is noticed.
        game.Player.WaitSeconds(LoadingUI.CloseDelay - 0.1f);
        Assert.True(loading.IsOpened);
        game.Player.WaitUntil(() => !loading.IsOpened, "the close to start");
        // IsOpened turns false when the close begins, while WaitForClosed returns once the window
        // is gone. The time between the two is the fade-out.
        double closedAt = Time.TimeSinceStart;
        game.WaitForClosed("LoadingUI");

        Assert.InRange(closedAt - askedAt!.Value, LoadingUI.CloseDelay, LoadingUI.CloseDelay + 0.05);
        Assert.True(Time.TimeSinceStart - closedAt >= 0.3, "the fade-out plays before the window goes");
    }

    [Fact]
    public void The_second_themes_effects_hold_still_when_open_play_when_the_home_window_has_loaded_burst_at_the_close_and_leave_first()
    {
        using var game = new RunningGame(skin: SkinType.CartoonSkin);
        game.Start();
        var loading = game.WaitForWindow<UI.MainMenu_Princess.LoadingUI>();
        SceneObject burst = loading.MUQA_Effect_loading_01!, wand = loading.MUQA_Effect_loading_02!;
        var skeleton = wand.GetComponent<SkeletalAnimation>()!;
        Assert.False(skeleton.IsPlaying);
        Assert.False(burst.ActiveSelf);

        game.Player.WaitUntil(() => skeleton.IsPlaying, "the skeletal clip at BeginLoadingAni");
        // A clip time of about 0 on the first frame seen playing shows that the clip starts from
        // its beginning and did not advance while held still.
        Assert.Equal(0f, skeleton.ClipTime, 2);
        game.Player.WaitUntil(() => burst.ActiveSelf, "the burst at CloseLoadingUI");
        // Both delays are measured from the frame on which the burst appears, which marks the
        // arrival of CloseLoadingUI. The wand must go after HideDelay and the window after
        // CloseDelay.
        double burstAt = Time.TimeSinceStart;
        game.Player.WaitUntil(() => !wand.ActiveSelf, "the wand to leave");
        double wandGone = Time.TimeSinceStart - burstAt;
        game.Player.WaitUntil(() => !loading.IsOpened, "the window's close");

        Assert.InRange(wandGone, UI.MainMenu_Princess.LoadingUI.HideDelay, UI.MainMenu_Princess.LoadingUI.HideDelay + 0.05);
        Assert.InRange(Time.TimeSinceStart - burstAt, LoadingUI.CloseDelay, LoadingUI.CloseDelay + 0.05);
    }

    /// <summary>The game at home, the start-up window gone, with the picture loading window open over it.</summary>
    private static LevelLoadingUI OpenPictureLoading(RunningGame game)
    {
        game.Start();
        game.WaitForWindow<MainUI>();
        game.WaitForClosed("LoadingUI");
        // Opens the window without starting a picture, so no load reports a result and the test
        // decides when LevelLoadFinishedEvent is sent and with what outcome.
        UISkinControl.I.OpenUI(UISkinConst.UIType.LevelLoadingUI);
        return game.WaitForWindow<LevelLoadingUI>();
    }

    /// <summary>
    /// The bar's length is its horizontal scale, 1 being full. It needs progressUp to be set, so
    /// callers that sample up to the close check the window first.
    /// </summary>
    private static float Bar(LevelLoadingUI window) => window.progressUp!.Transform.LocalScale.X;

    [Fact]
    public void An_early_success_cuts_the_first_tween_short_the_bar_grows_on_from_where_it_stands_and_the_window_closes_with_the_banner()
    {
        using var game = new RunningGame(debug: true);
        LevelLoadingUI window = OpenPictureLoading(game);
        var first = window.tweener!;
        game.Player.WaitSeconds(0.2f);
        float atReport = Bar(window);
        // The bar must have begun to grow yet still be short of StartScale; otherwise the first
        // tween would be over and the success would have nothing to cut short.
        Assert.InRange(atReport, 0.05f, LevelLoadingUI.StartScale - 0.01f);

        MsgDispatcher.SendMessage(GlobalEventType.LevelLoadFinishedEvent, true, null);
        var lengths = new List<float>();
        game.Player.WaitUntil(() =>
        {
            // The last call comes when the window is already disposed and its bar may be gone, so
            // the length is recorded only while there is a bar.
            if (window.progressUp is { } bar)
                lengths.Add(bar.Transform.LocalScale.X);
            return window.m_isDispose;
        }, "the window to close");

        Assert.True(first.IsKilled);
        // The first sample after the report may not be shorter than the bar was at the report, so
        // a second tween that restarted from 0 would fail here. Comparing the list with its sorted
        // self then shows that the bar does not shrink at a later frame.
        Assert.True(lengths[0] >= atReport);
        Assert.Equal(lengths.Order(), lengths);
        Assert.Equal(1f, lengths[^1], 3);
        // The banner is expected once if the configuration shows adverts and not at all otherwise,
        // so the test holds under either setting.
        Assert.Equal(ConfigMgr.Instance.ShowAd ? 1 : 0, game.Count(BannerCall));
        Assert.False(window.IsFailed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Three_seconds_in_an_offline_network_shows_the_failure_view_and_a_later_success_still_completes_the_bar_and_closes(bool noHost)
    {
        using var game = new RunningGame(noHost: noHost);
        LevelLoadingUI window = OpenPictureLoading(game);
        // Just before the network check the first tween is over and the bar rests at StartScale,
        // waiting for a result.
        game.Player.WaitSeconds(LevelLoadingUI.OfflineCheckDelay - 0.1f);
        Assert.False(window.IsFailed);
        Assert.Equal(LevelLoadingUI.StartScale, Bar(window), 3);

        // Passes the check by 0.1 s. Without a host the failure view replaces the loading view;
        // with one, nothing changes.
        game.Player.WaitSeconds(0.2f);
        Assert.Equal(noHost, window.IsFailed);
        Assert.Equal(!noHost, window.Loading!.ActiveSelf);

        // In the row without a host this success arrives while the failure view is up, which shows
        // that the view does not end the wait for the load.
        MsgDispatcher.SendMessage(GlobalEventType.LevelLoadFinishedEvent, true, null);
        game.Player.WaitSeconds(LevelLoadingUI.FinishTime + 0.1f);
        Assert.True(window.m_isDispose);
        game.WaitForClosed("LevelLoadingUI");
    }

    [Fact]
    public void A_failed_load_shows_the_failure_view_whose_button_closes_the_window_and_sends_loading_failure_once()
    {
        using var game = new RunningGame();
        LevelLoadingUI window = OpenPictureLoading(game);
        int failures = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.LoadingFailure, _ => failures++);

        MsgDispatcher.SendMessage(GlobalEventType.LevelLoadFinishedEvent, false, null);
        Assert.True(window.IsFailed);
        Assert.False(window.Loading!.ActiveSelf);
        // Gives the failure view a frame on screen before its button is tapped.
        game.Host.Step();
        game.Player.Tap(window.ButtonFailure!.SceneObject);

        game.WaitForClosed("LevelLoadingUI");
        Assert.Equal(1, failures);
    }

    [Fact]
    public void Leaving_by_the_failure_button_while_the_bar_finishes_ends_its_tween_so_nothing_shows_the_banner_or_closes_the_next_window()
    {
        using var game = new RunningGame(debug: true);
        LevelLoadingUI window = OpenPictureLoading(game);
        // The success starts the final tween, one frame lets it run, and the failure then arrives
        // while the bar is still growing. That order leaves a live tween behind the failure view.
        MsgDispatcher.SendMessage(GlobalEventType.LevelLoadFinishedEvent, true, null);
        game.Host.Step();
        MsgDispatcher.SendMessage(GlobalEventType.LevelLoadFinishedEvent, false, null);
        Assert.True(window.IsFailed);
        game.Player.Tap(window.ButtonFailure!.SceneObject);
        game.WaitForClosed("LevelLoadingUI");

        UISkinControl.I.OpenUI(UISkinConst.UIType.LevelLoadingUI);
        LevelLoadingUI next = game.WaitForWindow<LevelLoadingUI>();
        // Waits longer than the final tween lasts. Had the first window's tween survived, it would
        // have ended by now, closing the new window or logging a banner request.
        game.Player.WaitSeconds(LevelLoadingUI.FinishTime + 0.3f);

        Assert.True(next.IsOpened);
        Assert.Equal(0, game.Count(BannerCall));
    }

    /// <summary>The game at home, the start-up window gone, with a library picture started as a tap in the library starts it.</summary>
    private static LevelLoadingUI StartPicture(RunningGame game, string picture)
    {
        game.Start();
        game.WaitForWindow<MainUI>();
        game.WaitForClosed("LoadingUI");
        // The picture's id is the assertion message, so a missing library entry is named in the
        // failure.
        Assert.True(LevelControl.I.GetLevelDataById(picture, out LevelData levelData), picture);
        // The library's first tab has its download group entered before a picture in it can be tapped.
        DownloadControl.I.EnterPictureGroup(0);
        LevelControl.I.StartLevel(levelData);
        return game.WaitForWindow<LevelLoadingUI>();
    }

    [Fact]
    public void Starting_a_shipped_picture_grows_the_bar_to_its_end_closes_the_loading_window_and_shows_the_picture()
    {
        using var game = new RunningGame();
        LevelLoadingUI window = StartPicture(game, "cat_garden_1");
        var lengths = new List<float>();
        game.Player.WaitUntil(() =>
        {
            // Bar needs a live window, so no sample is taken once the window is disposed; the last
            // one recorded is the full length checked below.
            if (!window.m_isDispose)
                lengths.Add(Bar(window));
            return window.m_isDispose;
        }, "the picture loading window to close");
        game.WaitForClosed("LevelLoadingUI");

        Assert.Equal(lengths.Order(), lengths);
        // One sample between 0.05 and StartScale and another between StartScale and 0.95 show that
        // both stretches are animated. A bar that jumped from one resting length to the next would
        // still pass the order check.
        Assert.Contains(lengths, l => l is > 0.05f and < LevelLoadingUI.StartScale - 0.01f);
        Assert.Contains(lengths, l => l is > LevelLoadingUI.StartScale + 0.01f and < 0.95f);
        Assert.Equal(1f, lengths[^1], 3);
        Assert.False(window.IsFailed);
        GameUI colouring = game.WaitForWindow<GameUI>();
        // The colouring window can be open before its picture is set, so the picture's id is
        // awaited separately.
        game.Player.WaitUntil(() => colouring.paintingLevelData?.id == "cat_garden_1", "the picture in the colouring window");
    }

    [Theory]
    [InlineData(SkinType.DefaultSkin, false)]
    [InlineData(SkinType.CartoonSkin, true)]
    public void A_picture_only_the_server_holds_fails_without_one_and_the_failure_button_or_escape_takes_the_player_home(SkinType skin, bool escape)
    {
        using var game = new RunningGame(skin: skin);
        int failures = 0;
        // Registered before the picture starts, so that no LoadingFailure can be missed.
        MsgDispatcher.AddEventListener(GlobalEventType.LoadingFailure, _ => failures++);
        LevelLoadingUI window = StartPicture(game, "farm_friends_1");

        game.Player.WaitUntil(() => window.IsFailed, "the failure view");
        Assert.False(window.Loading!.ActiveSelf);
        game.Host.Step();
        if (escape)
            game.Player.PressKey(Key.Escape);
        else
            game.Player.Tap(window.ButtonFailure!.SceneObject);
        game.WaitForClosed("LevelLoadingUI");
        // Leaves time for a second LoadingFailure to arrive, which the count of 1 would then
        // catch, and for the screens to change back.
        game.Player.WaitSeconds(0.2f);

        Assert.Equal(1, failures);
        SceneObject home = game.Windows!.GetUI<MainUI>()!.gameObject!;
        // The home window must be both the top of the screen stack and active. The colouring
        // window is still registered but hidden, which is why it is looked up and checked for
        // being inactive and not for being absent.
        Assert.Same(home, ScreenControl.I.screenStoreStack.Peek());
        Assert.True(home.ActiveSelf);
        Assert.False(game.Windows.GetUI<GameUI>()!.gameObject!.ActiveSelf);
        // In the Escape row this shows that the key took the player home without also bringing up
        // a dialog of the desktop host.
        Assert.Null(HostLayer.DesktopHost.Current!.Overlays.Modal);
    }
}
