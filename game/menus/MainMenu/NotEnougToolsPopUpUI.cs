using Easel.UI;
using GameFramework;
using GameFramework.Tools;
using RiduruvOzazeziz.Currency;
using VantSDK;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// Opened when a spend of coins, hints or auto-colour tools cannot be paid: it names the missing currency and offers
/// one rewarded video that tops it up (100 coins, a hint or an auto-colour tool), then closes. The banner hides while
/// it is open. The spend that opened it is not tried again; the player repeats the action.
/// </summary>
public class NotEnougToolsPopUpUI : BaseUI
{
    public const int CoinReward = 100;
    public const int HintReward = 1;
    public const int AutoColorReward = 1;
    public const int BannerPosition = 1;

    public string toolName { get; private set; } = "";

    public string HeadTextKey { get; } = "NotEnougToolsPopUpUI.HeaderText";

    public string MessagTextKey { get; } = "NotEnougToolsPopUpUI.MessageText";

    public string CoinKey { get; } = "NotEnougToolsPopUpUI.RewardCoin";

    public string HintKey { get; } = "NotEnougToolsPopUpUI.RewardHint";

    public string AutoColorKey { get; } = "NotEnougToolsPopUpUI.AutoColor";

    public string SpriteHintName { get; } = "kanshipintishitubiao";

    public string SpriteAutoColorName { get; } = "kanshipinhuabitubiao";

    public Button? Background { get; private set; }

    public Button? CloseX { get; private set; }

    public Text? HeaderText { get; private set; }

    public Text? MessageText { get; private set; }

    public UIVideoBtn? RewardAdButton { get; private set; }

    public Text? RewardText { get; private set; }

    public Button? StoreButton { get; private set; }

    public Text? StoreText { get; private set; }

    public Image? Image { get; private set; }

    public NotEnougToolsPopUpUI()
    {
        UINode = EUINode.UIWindow;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    protected static LangModule Language => GameFrameEntry.GetModule<LangModule>()!;

    protected override void InitializeComponent()
    {
        Background = Get<Button>("Background");
        CloseX = Get<Button>("CloseX");
        HeaderText = Get<Text>("HeaderText");
        MessageText = Get<Text>("MessageText");
        RewardAdButton = Get<UIVideoBtn>("RewardAdButton");
        RewardText = Get<Text>("RewardText");
        StoreButton = Get<Button>("StoreButton");
        StoreText = Get<Text>("StoreText");
        Image = Get<Image>("Image");
    }

    protected override void PostInitialize()
    {
        if (Background is not null)
            UIExtension.AddClick(Background, Click_Background);
        if (CloseX is not null)
            UIExtension.AddClick(CloseX, Click_CloseX);
        if (RewardAdButton is { } video)
        {
            SDKExtension.BindFunctionBtn(SDKOpenFunction.AdsVideo, video);
            VantSDKManager.Instance.CheckVideoIsReady();
            bool canShow = VideoCanShow(video);
            video.AddVideoBtnEvent(Click_RewardAdButton);
            video.AddVideoPlayCallBack(RewardAdButton_CallBack);
            if (!canShow)
            {
                Toast("Tip.AdNotReady");
                UIExtension.SetGray(video, true);
            }
        }
        if (StoreButton is not null)
            UIExtension.AddClick(StoreButton, Click_StoreButton);
        if (GetArg<object>(0) is null)
            CLog.Error("NotEnougToolsPopUpUI was opened without the currency it is for; it names none and rewards nothing.");
        toolName = GetArg<string>(0) ?? "";
        InitTexts();
        InitImage();
        CLog.LogByColor(1, 0, 0, 1, "AdsManager.Instance.HideBanner");
        AdsManager.Instance?.HideBanner();
    }

    /// <summary>The header and message name the currency; the video button's text ends with the reward.</summary>
    private void InitTexts()
    {
        string currency = Language.Get(toolName);
        if (HeaderText is not null)
            HeaderText.Value = Format(HeadTextKey, currency);
        if (MessageText is not null)
            MessageText.Value = Format(MessagTextKey, currency);
        string? rewardKey = toolName switch
        {
            CurrencyType.Coins => CoinKey,
            CurrencyType.Hints => HintKey,
            CurrencyType.AutoTools => AutoColorKey,
            _ => null,
        };
        if (rewardKey is null || RewardText is null)
            return;
        string lead = "";
        if (RewardText.GetComponent<UILangText>() is { } label)
        {
            lead = Language.Get(label.Key);
            // The text is the window's now: the label would put its own text back when shown again.
            label.Enabled = false;
        }
        RewardText.Value = lead + Language.Get(rewardKey) + ")";
    }

    private static string Format(string key, string argument) => Language.GetFormat(key, [argument]);

    /// <summary>No picture for coins; the hint's or the auto-colour tool's video picture.</summary>
    protected virtual void InitImage() => ShowToolImage(UIAtlasNameHelper.ImprovePopUI);

    protected void ShowToolImage(string atlas)
    {
        switch (toolName)
        {
            case CurrencyType.Coins:
                Image?.SceneObject.SetActive(false);
                break;
            case CurrencyType.Hints:
                UIExtension.SetSprite(Image, SpriteHintName, atlas, false);
                break;
            case CurrencyType.AutoTools:
                UIExtension.SetSprite(Image, SpriteAutoColorName, atlas, false);
                break;
        }
    }

    public void Click_Background()
    {
        AudioPlayControl.I.PlayButtonVoice();
        ShowBanner();
        CloseSelf();
    }

    public void Click_CloseX()
    {
        ShowBanner();
        CloseSelf();
        AudioPlayControl.I.PlayButtonVoice();
    }

    public void Click_StoreButton() => AudioPlayControl.I.PlayButtonVoice();

    public void Click_RewardAdButton(bool active)
    {
        AudioPlayControl.I.PlayButtonVoice();
        if (RewardAdButton is { } video && !VideoCanShow(video))
            Toast("Tip.AdNotReady");
    }

    /// <summary>A watched video adds the currency's reward and closes the popup; a video not watched to its end leaves it open.</summary>
    public void RewardAdButton_CallBack(bool success)
    {
        Easel.Diagnostics.PlatformLog.Info("RewardAdButton_CallBack " + (success ? "True" : "False") + " toolName:" + toolName);
        if (!success)
            return;
        switch (toolName)
        {
            case CurrencyType.Coins:
                CurrencyControl.I.AddCurrency(CurrencyType.Coins, CoinReward);
                break;
            case CurrencyType.Hints:
                CurrencyControl.I.AddCurrency(CurrencyType.Hints, HintReward);
                break;
            case CurrencyType.AutoTools:
                CurrencyControl.I.AddCurrency(CurrencyType.AutoTools, AutoColorReward);
                break;
        }
        CLog.LogByColor(1, 0, 0, 1, "AdsManager.Instance.ShowBanner");
        ShowBanner();
        CloseSelf();
    }

    /// <summary>
    /// The banner hidden while the popup was open comes back over the colouring screen; over the home window (a coin
    /// unlock from the selected-picture popup) it stays away, where it would cover the home window's tabs.
    /// </summary>
    private static void ShowBanner()
    {
        if (ConfigMgr.Instance.ShowAd && !AtHomeWindow())
            AdsManager.Instance?.ShowBanner(BannerPosition, true);
    }

    /// <summary>Whether the window under the popup is the home window (it is the only full-screen window shown).</summary>
    private static bool AtHomeWindow() =>
        ScreenControl.I.screenStoreStack.TryPeek(out Easel.Scenes.SceneObject? top)
        && GameFrameEntry.HaveModule<UIModule>()?.GetUI(UISkinControl.UITypeToUIName(UISkinConst.UIType.MainUI))?.gameObject is { } home
        && ReferenceEquals(top, home) && home.ActiveSelf;

    /// <summary>
    /// Whether the button can play a video now. The button stays in view, grey while no video is ready (the button of
    /// a video offered only when ready hides itself while asked), and is drawn normally again once one is.
    /// </summary>
    internal static bool VideoCanShow(UIVideoBtn video)
    {
        bool ready = video.CheckCanShowVideo();
        video.SceneObject.SetActive(true);
        if (ready)
            UIExtension.SetGray(video, false);
        return ready;
    }

    internal static void Toast(string key) => SDKToolManager.Instance?.ShowToast(Language.Get(key));
}
