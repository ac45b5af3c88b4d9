using System.Collections;
using Easel.Scenes;
using GameFramework;
using GameFramework.Resources;
using VantSDK;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>
/// `--demo rating`: the rating prompt over the theme's home window, in the language the game would choose (try
/// `LANG=ja_JP.UTF-8`), with the bridge and the host stand-in behind its buttons. On a Simplified Chinese system
/// in Simplified Chinese the minors' notice runs along the bottom too. The prompt is shown directly, not through its
/// once-a-day gate, and the demo keeps nothing: the user store is never opened.
/// </summary>
internal static class RatingDemo
{
    public const string Name = "rating";

    public static void Build(SkinType skin)
    {
        GameScenes.BuildInterfaceCanvas();
        new SceneObject("RatingDemo").AddComponent<RatingDemoScript>().Skin = skin;
    }

    private sealed class RatingDemoScript : FrameworkDemoScript
    {
        public SkinType Skin { get; set; }

        protected override void RequestModules()
        {
            UISkinControl.I.UseSkin(Skin);
            VantSDKManager.InitSDK();
            GameFrameEntry.GetModule<VersionMondule>();
            GameFrameEntry.GetModule<AssetbundleModule>();
            GameFrameEntry.GetModule<ResourcesModule>();
            GameFrameEntry.GetModule<UIModule>();
            GameFrameEntry.GetModule<LangModule>();
        }

        protected override void Started() => LoadTexts(Name, () => StartRoutine(ShowPrompt()));

        private static IEnumerator ShowPrompt()
        {
            UIModule windows = GameFrameEntry.GetModule<UIModule>()!;
            if (windows.Open(UISkinControl.I.ThemeNamespace, nameof(UISkinConst.UIType.MainUI)) is { } home)
                yield return home.AwaitIEnumerator();
            EvaluateUI.ShowEvaluateUI();
            AppUserManager.Instance?.ShowAntiAddiction(IsTop: false, OffsetY: 0, ContentCorlor: "", txtContent: "");
        }
    }
}
