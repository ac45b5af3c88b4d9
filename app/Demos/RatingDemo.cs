using System.Collections;
using Easel;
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

    private sealed class RatingDemoScript : Component
    {
        private readonly ModuleInitializer _modules = new();
        private bool _started;

        public SkinType Skin { get; set; }

        protected override void Start()
        {
            AppSetting.VodoRudeName = GameIdentity.Name;
            UISkinControl.I.UseSkin(Skin);
            VantSDKManager.InitSDK();
            GameFrameEntry.GetModule<VersionMondule>();
            GameFrameEntry.GetModule<AssetbundleModule>();
            GameFrameEntry.GetModule<ResourcesModule>();
            GameFrameEntry.GetModule<UIModule>();
            GameFrameEntry.GetModule<LangModule>();
            _modules.Begin(GameFrameEntry.GetAllModule());
        }

        protected override void Update()
        {
            if (_modules.UpdateInitialize())
            {
                GameFrameEntry.Start();
                _started = true;
                GameFrameEntry.GetModule<LangModule>()!.SetLocalLangLibrary(VodoRudeMain.ShippedLanguages, VodoRudeMain.DefaultLanguage);
                ResLoadHelper.LoadAsset(VodoRudeMain.ConfigArchive, OnTablesLoaded);
            }
            if (_started)
                GameFrameEntry.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        }

        private void OnTablesLoaded(ResourcesInfo? tables)
        {
            if (tables is null)
            {
                CLog.Error("The rating demo needs the shipped table archive " + VodoRudeMain.ConfigArchive);
                return;
            }
            ConfigMgr.Instance.SetConfigABRes(tables);
            ConfigMgr.Instance.Initialize();
            VodoRudeMain.SetLangData();
            StartRoutine(ShowPrompt());
        }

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
