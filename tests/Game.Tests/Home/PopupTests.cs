using System.Numerics;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Currency;
using RiduruvOzazeziz.InsertAd;
using RiduruvOzazeziz.Level;
using RiduruvOzazeziz.Testing;
using RiduruvOzazeziz.UI.MainMenu;
using static RiduruvOzazeziz.Tests.Home.HomeGame;

namespace RiduruvOzazeziz.Tests.Home;

/// <summary>The not-enough-tools, store and selected-picture popups in the running game, with the host stand-in.</summary>
public sealed class PopupTests
{
    private const string Shortage = nameof(NotEnougToolsPopUpUI), Popup = nameof(SelectedLevelPopupUI);

    private const string NoVideo = """{ "answers": { "isVideoReadyStatic": false } }""";

    private static RunningGame Game(SkinType skin = SkinType.DefaultSkin, string? host = null) =>
        new(skin: skin, debug: true, settings: GameSettings.Default with { Host = host });

    private static LangModule Language => GameFrameEntry.GetModule<LangModule>()!;

    private static int Toasts(RunningGame game, string key) => game.Count("调用代理层showToast:msg[" + Language.Get(key) + "]");

    private static int Banners(RunningGame game) => game.Count("调用代理层showBannerStatic");

    /// <summary>Waits for the window and for its pictures, which take the pointer once their atlas is there.</summary>
    private static T Open<T>(RunningGame game) where T : BaseUI
    {
        T window = game.WaitForWindow<T>();
        // An atlas picture is disabled until its atlas arrives, which a busy machine can make late.
        game.Player.WaitUntil(() => window.gameObject!.GetComponentsInChildren<Image>().All(image => image.Enabled), $"the pictures of {typeof(T).Name}");
        game.Player.WaitSeconds(0.3f);
        return window;
    }

    public static TheoryData<string, SkinType, string?, int> Shortages => new()
    {
        { CurrencyType.Coins, SkinType.DefaultSkin, null, 100 },
        { CurrencyType.Hints, SkinType.DefaultSkin, "kanshipintishitubiao", 1 },
        { CurrencyType.AutoTools, SkinType.DefaultSkin, "kanshipinhuabitubiao", 1 },
        { CurrencyType.Hints, SkinType.CartoonSkin, "kanshipintishitubiao", 1 },
        { CurrencyType.AutoTools, SkinType.CartoonSkin, "kanshipinhuabitubiao", 1 },
    };

    [Theory]
    [MemberData(nameof(Shortages))]
    public void A_short_spend_opens_the_popup_naming_the_currency_and_a_watched_video_adds_its_reward_and_closes_it(string currency, SkinType skin, string? icon, int reward)
    {
        using RunningGame game = Game(skin);
        Start(game);
        int before = CurrencyControl.I.ReturnCurrencyNum(currency);
        var announced = new List<string>();
        MsgDispatcher.AddEventListener(GlobalEventType.UpdateToolsNum, args => announced.Add($"{args![0]} {args[1]}"));

        Assert.False(CurrencyControl.I.TrySpendCurrency(currency, 1000));
        NotEnougToolsPopUpUI popup = Open<NotEnougToolsPopUpUI>(game);

        string name = Language.Get(currency);
        Assert.Equal(Language.GetFormat("NotEnougToolsPopUpUI.HeaderText", name), popup.HeaderText!.Value);
        Assert.Equal(Language.GetFormat("NotEnougToolsPopUpUI.MessageText", name), popup.MessageText!.Value);
        string word = Language.Get(currency switch { CurrencyType.Coins => "NotEnougToolsPopUpUI.RewardCoin", CurrencyType.Hints => "NotEnougToolsPopUpUI.RewardHint", _ => "NotEnougToolsPopUpUI.AutoColor" });
        Assert.Equal(Language.Get("NotEnougToolsPopUpUI.RewardText") + word + ")", popup.RewardText!.Value);
        if (icon is null)
        {
            Assert.False(popup.Image!.SceneObject.ActiveSelf);
        }
        else
        {
            Assert.Equal(icon, popup.Image!.Sprite?.Name);
            // The theme's own atlas: the same texture as the popup's panel.
            Image panel = game.Player.Get("NotEnougToolsPopUpUI/Panel").GetComponent<Image>()!;
            Assert.Equal((panel.Sprite!.Texture.Width, panel.Sprite.Texture.Height), (popup.Image.Sprite!.Texture.Width, popup.Image.Sprite.Texture.Height));
        }

        popup.RewardAdButton_CallBack(false);
        Assert.True(popup.IsOpened);
        Assert.Equal(before, CurrencyControl.I.ReturnCurrencyNum(currency));
        popup.RewardAdButton_CallBack(true);
        Assert.Equal(before + reward, CurrencyControl.I.ReturnCurrencyNum(currency));
        Assert.Equal([$"{currency} {before + reward}"], announced);
        game.WaitForClosed(Shortage);
    }

    [Fact]
    public void The_banner_hidden_by_the_popup_comes_back_over_the_colouring_screen_and_not_over_the_home_window()
    {
        using RunningGame game = Game();
        MainUI home = Start(game);

        CurrencyControl.I.TrySpendCurrency(CurrencyType.Coins, 1);
        Open<NotEnougToolsPopUpUI>(game);
        int shown = Banners(game);
        game.Player.Tap(game.Outlet(Shortage, "CloseX"));
        game.WaitForClosed(Shortage);
        Assert.Equal(shown, Banners(game));

        // The home window hides while a picture is coloured.
        home.SetSelfActive(false);
        CurrencyControl.I.TrySpendCurrency(CurrencyType.Hints, 1000);
        Open<NotEnougToolsPopUpUI>(game);
        Assert.Contains("btnclick", TapGroundAndHear(game));
        game.WaitForClosed(Shortage);
        Assert.Equal(shown + 1, Banners(game));
    }

    /// <summary>Taps the dimmed ground of a popup beside its panel, and returns what sounded.</summary>
    private static List<string> TapGroundAndHear(RunningGame game)
    {
        game.Player.TapAt(new Vector2(20, 20));
        return Heard(game);
    }

    [Fact]
    public void Without_a_video_the_popup_says_so_at_once_and_at_every_tap_and_its_button_is_grey_until_one_comes()
    {
        using RunningGame game = Game(host: NoVideo);
        Start(game);

        CurrencyControl.I.TrySpendCurrency(CurrencyType.Hints, 1000);
        NotEnougToolsPopUpUI popup = Open<NotEnougToolsPopUpUI>(game);
        Assert.Equal(1, Toasts(game, "Tip.AdNotReady"));
        Image button = popup.RewardAdButton!.GetComponent<Image>()!;
        Assert.NotNull(button.Material);
        game.Player.Tap(popup.RewardAdButton.SceneObject);
        Assert.Equal(2, Toasts(game, "Tip.AdNotReady"));
        Assert.True(popup.IsOpened);
    }

    [Fact]
    public void Opened_without_its_currency_the_popup_names_none_rewards_nothing_and_still_closes()
    {
        using RunningGame game = Game();
        Start(game);

        UISkinControl.I.OpenUI(UISkinConst.UIType.NotEnougToolsPopUpUI);
        NotEnougToolsPopUpUI popup = Open<NotEnougToolsPopUpUI>(game);
        int coins = CurrencyControl.I.ReturnCurrencyNum(CurrencyType.Coins);

        Assert.Contains(game.Log.Lines, l => l.Level == Easel.Diagnostics.LogLevel.Error && l.Text.Contains("NotEnougToolsPopUpUI", StringComparison.Ordinal));
        Assert.Equal(Language.Get("NotEnougToolsPopUpUI.RewardText"), popup.RewardText!.Value);
        popup.RewardAdButton_CallBack(true);
        Assert.Equal(coins, CurrencyControl.I.ReturnCurrencyNum(CurrencyType.Coins));
        game.WaitForClosed(Shortage);
    }

    [Fact]
    public void The_store_popup_shows_only_its_header_and_closes_with_a_click()
    {
        using RunningGame game = Game();
        Start(game);

        UISkinControl.I.OpenUI(UISkinConst.UIType.StorePopupUI);
        StorePopupUI store = Open<StorePopupUI>(game);
        Assert.False(store.FirstButton!.SceneObject.ActiveSelf);
        Assert.False(store.SecondButton!.SceneObject.ActiveSelf);
        Assert.Contains("btnclick", TapGroundAndHear(game));
        game.WaitForClosed(nameof(StorePopupUI));
    }

    // ---- the selected-picture popup --------------------------------------------------------------------

    /// <summary>States of a picture: locked by coins or by a video, finished, started, or new and open.</summary>
    public static TheoryData<string, bool, bool, bool, bool> States => new()
    {
        { "coin-locked", false, false, true, false },
        { "video-locked", false, false, false, true },
        { "finished", false, true, false, false },
        { "started", true, true, false, false },
        { "new", false, false, false, false },
    };

    private static LevelData Picture(RunningGame game, string state) => state switch
    {
        "coin-locked" => Level("ocean_friends_1"),
        "video-locked" => Level("forest_night_1"),
        "finished" => Colour(game, "cat_garden_1", 1f),
        "started" => Colour(game, "cat_garden_1", 0.3f),
        _ => Level("cat_garden_1"),
    };

    private static LevelData Level(string id)
    {
        Assert.True(LevelControl.I.GetLevelDataById(id, out LevelData level));
        return level;
    }

    private static SelectedLevelPopupUI OpenPopup(RunningGame game, LevelData level)
    {
        UISkinControl.I.OpenUI(UISkinConst.UIType.SelectedLevelPopupUI, level);
        SelectedLevelPopupUI popup = Open<SelectedLevelPopupUI>(game);
        game.Player.WaitUntil(() => !popup.isLoading, "the thumbnail");
        return popup;
    }

    private static bool Shown(Button? button) => button is { SceneObject.ActiveSelf: true };

    [Theory]
    [MemberData(nameof(States))]
    public void The_popup_offers_what_the_pictures_state_allows(string state, bool carryOn, bool restart, bool unlock, bool video)
    {
        using RunningGame game = Game();
        Start(game);
        LevelData level = Picture(game, state);

        SelectedLevelPopupUI popup = OpenPopup(game, level);

        Assert.Equal((carryOn, restart, unlock, video), (Shown(popup.ContinueButton), Shown(popup.RestartButton), Shown(popup.UnlockButton), Shown(popup.AdUnlockPart)));
        if (unlock)
            Assert.Equal(level.coinsToUnlock.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.AmountText!.Value);
        Assert.False(Shown(popup.DeleteButton));
        Assert.False(popup.LoadingIndicator!.ActiveSelf);
        // A square picture of 1024 pixels: a frame of 600 and the picture drawn at 600 / 1024.
        Assert.Equal(new Vector2(600, 600), popup.PictureContainer!.SizeDelta);
        Assert.Equal(600f / 1024, popup.PictureCreator!.RectT.LocalScale.X, 4);
    }

    [Theory]
    [InlineData(300, 600, 300, 600, 1f)]
    [InlineData(1200, 600, 600, 300, 0.5f)]
    [InlineData(800, 800, 600, 600, 0.75f)]
    [InlineData(200, 100, 600, 300, 1f)]
    public void The_thumbnail_frame_is_600_on_the_longer_side_and_the_picture_is_never_enlarged(float w, float h, float frameW, float frameH, float scale)
    {
        Vector2 frame = SelectedLevelPopupUI.FrameSize(w, h);
        Assert.Equal(new Vector2(frameW, frameH), frame);
        Assert.Equal(scale, MathF.Min(MathF.Min(frame.X / w, frame.Y / h), 1f));
    }

    [Fact]
    public void A_video_locked_picture_without_a_video_says_so_greys_its_part_and_the_offer_counts_as_made()
    {
        using RunningGame game = Game(host: NoVideo);
        Start(game);
        Assert.False(InsertControl.I.hasClickSelectUI);

        SelectedLevelPopupUI popup = OpenPopup(game, Level("forest_night_1"));

        Assert.Equal(1, Toasts(game, "Tip.AdNotReady"));
        Assert.True(Shown(popup.AdUnlockPart));
        Assert.NotNull(popup.AdUnlockPart!.GetComponent<Image>()!.Material);
        Assert.True(InsertControl.I.hasClickSelectUI);
    }

    [Fact]
    public void A_coin_unlock_without_coins_opens_the_shortage_popup_closes_the_picture_popup_and_offers_no_interstitial()
    {
        using RunningGame game = Game();
        Start(game);
        LevelData level = Level("ocean_friends_1");
        OpenPopup(game, level);
        int interstitials = game.Count("调用代理层showInterstitialStatic");

        game.Player.Tap(game.Outlet(Popup, "UnlockButton"));

        NotEnougToolsPopUpUI shortage = Open<NotEnougToolsPopUpUI>(game);
        Assert.Equal(CurrencyType.Coins, shortage.toolName);
        game.WaitForClosed(Popup);
        Assert.Equal(1, level.LevelSaveData.isLocked);
        Assert.Equal(interstitials, game.Count("调用代理层showInterstitialStatic"));
    }

    [Fact]
    public void Restart_erases_the_progress_first_and_without_the_pictures_files_says_so_and_stays()
    {
        using RunningGame game = Game();
        Start(game);
        LevelData level = Colour(game, "cat_garden_1", 0.3f);
        SelectedLevelPopupUI popup = OpenPopup(game, level);
        level.mainColorLinePicture = null;

        game.Player.Tap(game.Outlet(Popup, "RestartButton"));
        game.Player.WaitSeconds(0.2f);

        Assert.Empty(level.LevelSaveData.coloredRegions);
        Assert.Equal(1, Toasts(game, "NetStateKey"));
        Assert.True(popup.IsOpened);
    }

    [Fact]
    public void Closed_before_its_thumbnail_came_the_popup_leaves_no_request_behind()
    {
        using RunningGame game = Game();
        Start(game);
        // A picture kept on the server only: its file waits for a download that never comes here.
        LevelData level = Level("farm_friends_1");
        UISkinControl.I.OpenUI(UISkinConst.UIType.SelectedLevelPopupUI, level);
        SelectedLevelPopupUI popup = Open<SelectedLevelPopupUI>(game);
        Assert.True(popup.isLoading);

        game.Player.Tap(game.Outlet(Popup, "CloseButton"));
        game.WaitForClosed(Popup);

        Assert.DoesNotContain(LoalControl.I.QueuedOperations.Concat(LoalControl.I.ActiveOperations).SelectMany(op => op.onLoadCompleteCallbacks.Values),
            callback => callback.Target is SelectedLevelPopupUI);
    }

    [Fact]
    public void Opened_without_its_picture_the_popup_says_so_and_closes()
    {
        using RunningGame game = Game();
        Start(game);
        LevelControl.I.isLevelChoosing = true;

        UISkinControl.I.OpenUI(UISkinConst.UIType.SelectedLevelPopupUI);

        game.Player.WaitUntil(() => game.Log.Lines.Any(l => l.Level == Easel.Diagnostics.LogLevel.Error && l.Text.Contains(Popup, StringComparison.Ordinal)), "the error");
        game.WaitForClosed(Popup);
        Assert.False(LevelControl.I.isLevelChoosing);
    }
}
