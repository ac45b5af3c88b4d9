using System.Collections;
using Easel.Scenes;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// The window stack: the home window at the bottom, the full-screen windows over it, the visible one on top.
/// Opening a full-screen window hides the one below; closing it shows the one below again, or the home window. The
/// stack only refers to the windows' objects; the window module owns them.
/// </summary>
public sealed class ScreenControl : ControlBase<ScreenControl>, IControl
{
    public bool ActiveUpdate { get; set; }

    /// <summary>The windows' objects, the visible one on top.</summary>
    public Stack<SceneObject> screenStoreStack { get; } = new();

    /// <summary>A new run starts with an empty stack (the last run's windows are gone with their objects) and takes the back key for its windows.</summary>
    public void OnInit()
    {
        screenStoreStack.Clear();
        WindowBackKey.Register();
    }

    public void Updata(float elapseSeconds, float realElapseSeconds)
    {
    }

    public void OnDispose()
    {
    }

    public static ScreenConst.ScreenType UITypeToScreenType(UISkinConst.UIType type) => type switch
    {
        UISkinConst.UIType.MainUI => ScreenConst.ScreenType.MainUI,
        // The discovery window is stacked too, so that its back button brings the home window back.
        UISkinConst.UIType.GameUI or UISkinConst.UIType.UpdateUI or UISkinConst.UIType.SubjectUI or UISkinConst.UIType.SubSubjectUI
            or UISkinConst.UIType.DiscoveryUI => ScreenConst.ScreenType.UpperUI,
        _ => ScreenConst.ScreenType.None,
    };

    /// <summary>Starts the push of a window opened with that type; it happens once the window's object exists.</summary>
    public void OpenUI(UISkinConst.UIType type, BaseUI window) => UpdateManager.Instance.StartRoutine(Push(type, window));

    private IEnumerator Push(UISkinConst.UIType type, BaseUI window)
    {
        CLog.LogByColor(1, 0, 0, 1, "OpenUI(UISkinConst.UIType uIType, BaseUI baseUI)");
        ScreenConst.ScreenType screenType = UITypeToScreenType(type);
        while (!window.IsLoadedOrDisposed)
            yield return null;
        if (window.gameObject is not { IsDestroyed: false } shown)
        {
            // Closed, or failed to load, before its object came: there is nothing to stack.
            CLog.LogByColor(1, 0, 0, 1, "Push skipped: the window " + type + " has no object");
            yield break;
        }
        CLog.LogByColor(1, 0, 0, 1, "Push");
        if (screenType == ScreenConst.ScreenType.None)
            yield break;
        if (screenStoreStack.Contains(shown))
        {
            // The home window asked for again (a banner naming no window): it must stay as it is, shown.
            CLog.Warning("Push skipped: " + shown.Name + " is on the window stack already");
            yield break;
        }
        if (screenStoreStack.TryPeek(out SceneObject? top) && !top.IsDestroyed)
            top.SetActive(false);
        screenStoreStack.Push(shown);
        CLog.LogByColor(1, 0, 0, 1, shown.Name);
    }

    /// <summary>Takes the top window off the stack and shows what lies below; the bottom entry always stays.</summary>
    public void CloseUI()
    {
        if (screenStoreStack.Count < 2)
            return;
        screenStoreStack.Pop();
        if (screenStoreStack.Count == 1)
            ShowHome(screenStoreStack.Peek());
        else if (!screenStoreStack.Peek().IsDestroyed)
            screenStoreStack.Peek().SetActive(true);
        foreach (SceneObject remaining in screenStoreStack)
            CLog.LogByColor(1, 0, 0, 1, remaining.Name);
    }

    /// <summary>The active theme's open home window is shown again in place; without one, the bottom object is simply activated.</summary>
    private static void ShowHome(SceneObject bottom)
    {
        if (HomeWindow() is { } window)
            window.SetSelfActive(true);
        else if (!bottom.IsDestroyed)
            bottom.SetActive(true);
    }

    /// <summary>The active theme's open home window, or null.</summary>
    public static ISelfActiveWindow? HomeWindow()
    {
        UIModule windows = GameFrameEntry.GetModule<UIModule>()!;
        BaseUI? home = UISkinControl.I.skinType == SkinType.CartoonSkin
            ? windows.GetUI<UI.MainMenu_Princess.MainUI>()
            : windows.GetUI<UI.MainMenu.MainUI>();
        return home as ISelfActiveWindow;
    }
}
