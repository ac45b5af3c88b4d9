using System.Collections;
using Easel;
using Easel.Routines;
using Easel.Scenes;
using GameFramework;
using GameFramework.Resources;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>
/// `--demo windows`: the window module on its own, with the framework modules it needs started the way the game
/// starts them. The theme's home window opens, a second window scales in over it, then a popup, the confirm dialog
/// and the busy overlay; on a wide window every one of them stays in the centred 720-unit column.
/// </summary>
internal static class WindowsDemo
{
    public const string Name = "windows";

    public static void Build(SkinType skin)
    {
        GameScenes.BuildInterfaceCanvas();
        new SceneObject("WindowsDemo").AddComponent<WindowsDemoScript>().Skin = skin;
    }

    private sealed class WindowsDemoScript : FrameworkDemoScript
    {
        public SkinType Skin { get; set; }

        protected override void RequestModules()
        {
            UISkinControl.I.UseSkin(Skin);
            GameFrameEntry.GetModule<VersionMondule>();
            GameFrameEntry.GetModule<AssetbundleModule>();
            GameFrameEntry.GetModule<ResourcesModule>();
            GameFrameEntry.GetModule<UIModule>();
            GameFrameEntry.GetModule<LangModule>()!.SetLocalLangLibrary(LocalELangLibrary.EN, ELangType.EN);
        }

        protected override void Started() => StartRoutine(OpenWindows());

        private static IEnumerator OpenWindows()
        {
            UIModule windows = GameFrameEntry.GetModule<UIModule>()!;
            if (windows.Open(UISkinControl.I.ThemeNamespace, nameof(UISkinConst.UIType.MainUI)) is { } home)
                yield return home.AwaitIEnumerator();
            yield return new WaitForSeconds(0.1f);
            if (windows.Show<DemoDetailUI>() is { } detail)
                yield return detail.AwaitIEnumerator();
            yield return new WaitForSeconds(0.2f);
            windows.Show<DemoPopupUI>();
            ConfirmTips.ShowConfirm("Leave this picture? Your colours are kept.", ok: () => { }, cancel: () => { });
            ConfirmTips.ShowLoadingUI();
        }
    }
}

/// <summary>A second full-screen window that scales in over the home window.</summary>
internal sealed class DemoDetailUI : BaseUI
{
    public DemoDetailUI() => OpenAnim = EUIAnim.ScaleIn;

    public override string UIPath => "Demo/" + nameof(DemoDetailUI);
}

/// <summary>A popup on the popup layer, over every window.</summary>
internal sealed class DemoPopupUI : BaseUI
{
    public DemoPopupUI()
    {
        UINode = EUINode.UIPopup;
        OpenAnim = EUIAnim.ScaleIn;
    }

    public override string UIPath => "Demo/" + nameof(DemoPopupUI);
}
