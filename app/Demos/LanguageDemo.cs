using Easel;
using Easel.Scenes;
using Easel.UI;
using GameFramework;
using GameFramework.Resources;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>
/// `--demo language`: the game's texts in the language the game would choose (the player's stored choice, else the
/// system's), with the framework modules they need started the way the game starts them and the shipped language
/// table. Month, category and tag names, the confirm dialog, a button for a tap or a long press, a locked and a
/// featured button; one button per shipped language, named in that language, switches every text at once and keeps
/// the choice for the next start.
/// </summary>
internal static class LanguageDemo
{
    public const string Name = "language";

    public static void Build(Scene scene)
    {
        GameScenes.BuildInterfaceCanvas();
        new SceneObject("LanguageDemo").AddComponent<LanguageDemoScript>();
    }

    /// <summary>Shows the confirm dialog with the demo's question and buttons in the current language.</summary>
    public static void ShowConfirm() =>
        ConfirmTips.ShowConfirm(GameFrameEntry.GetModule<LangModule>()!.Get("Demo.Confirm"), () => { }, "Common_Ok", "Common_Cancel", () => { });

    private sealed class LanguageDemoScript : FrameworkDemoScript
    {
        protected override void RequestModules()
        {
            // The system's language comes from the host layer, through the bridge the game's entry starts.
            VantSDK.VantSDKManager.InitSDK();
            GameFrameEntry.GetModule<VersionMondule>();
            GameFrameEntry.GetModule<AssetbundleModule>();
            GameFrameEntry.GetModule<ResourcesModule>();
            GameFrameEntry.GetModule<UIModule>();
            GameFrameEntry.GetModule<LangModule>();
        }

        protected override void Started() => LoadTexts(Name, () =>
        {
            GameFrameEntry.GetModule<UIModule>()!.Show<LanguageDemoUI>();
            ShowConfirm();
        });
    }
}

/// <summary>The language demo's window, over the confirm dialog so that its buttons stay in reach.</summary>
internal sealed class LanguageDemoUI : BaseUI
{
    /// <summary>The outlet of each shipped language's button.</summary>
    public static readonly (string Outlet, ELangType Language)[] LanguageButtons =
    [
        ("langZhCn", ELangType.ZH_CN),
        ("langZhTw", ELangType.ZH_TW),
        ("langEn", ELangType.EN),
        ("langJa", ELangType.JA),
        ("langKo", ELangType.KO),
    ];

    public LanguageDemoUI() => UINode = EUINode.UIMessage;

    public override string UIPath => "Demo/" + nameof(LanguageDemoUI);

    protected override void InitializeComponent()
    {
        foreach ((string outlet, ELangType language) in LanguageButtons)
        {
            if (Get<Button>(outlet) is { } button)
                UIExtension.AddClick(button, () => Switch(language));
        }
        UILangText? status = Get<UILangText>("status");
        if (Get<LongPressOrClickEventTrigger>("hold") is { } hold && status is not null)
        {
            hold.onClick.AddListener(() => status.Key = "Demo.Tapped");
            hold.onLongPress.AddListener(() => status.Key = "Demo.Held");
        }
        if (Get<Button>("locked") is { } locked)
            UIExtension.SetGray(locked, true);
        if (Get<Button>("featured") is { } featured)
            UIExtension.SetLight(featured, true);
    }

    private static void Switch(ELangType language)
    {
        GameFrameEntry.GetModule<LangModule>()!.LangType = language;
        // The dialog's texts were set when it was shown: it shows again in the new language.
        LanguageDemo.ShowConfirm();
    }
}
