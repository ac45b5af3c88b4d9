using Easel.Scenes;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// The back key (Escape) for the game's windows: it presses the back control of the topmost shown popup, else that
/// of the full-screen window on top of the window stack. At the home window it is left to the bridge, whose
/// back step then asks the host for its exit dialog. Windows name their control with a <see cref="BackKeyButton"/>.
/// </summary>
public static class WindowBackKey
{
    private static IDisposable? _registration;

    /// <summary>The windows whose templates must name a back control: the stacked windows, the popups that can be closed and the picture loading window's way out of a failed load.</summary>
    public static IReadOnlySet<UISkinConst.UIType> TypesWithBackControl { get; } = new HashSet<UISkinConst.UIType>
    {
        UISkinConst.UIType.GameUI,
        UISkinConst.UIType.LevelLoadingUI,
        UISkinConst.UIType.UpdateUI,
        UISkinConst.UIType.SubjectUI,
        UISkinConst.UIType.SubSubjectUI,
        UISkinConst.UIType.DiscoveryUI,
        UISkinConst.UIType.NotEnougToolsPopUpUI,
        UISkinConst.UIType.SelectedLevelPopupUI,
        UISkinConst.UIType.SettingPopUpUI,
        UISkinConst.UIType.StorePopupUI,
        UISkinConst.UIType.TipUI,
    };

    /// <summary>Takes the back key before the bridge does; once per run (a restart replaces the step).</summary>
    public static void Register()
    {
        _registration?.Dispose();
        _registration = BackKeyHandlers.Register(TryHandle);
    }

    /// <summary>True when a window's back control took the key.</summary>
    public static bool TryHandle()
    {
        if (GameFrameEntry.HaveModule<UIModule>() is not { } windows)
            return false;
        Stack<SceneObject> stack = ScreenControl.I.screenStoreStack;
        BackKeyButton? popupControl = windows.UIList.Values
            .Select((window, opened) => (window, opened))
            .Where(w => w.window is { IsOpened: true, gameObject: { } shown } && IsShown(shown) && !stack.Contains(shown))
            .OrderBy(w => w.window!.UINode).ThenBy(w => w.window!.SortingOrder).ThenBy(w => w.opened)
            .Select(w => BackControl(w.window!.gameObject!))
            .LastOrDefault(control => control is not null);
        if (popupControl is not null)
            return popupControl.Press();
        // A full-screen window on top owns the key, also while its back control cannot act (a picture loading).
        if (stack.TryPeek(out SceneObject? top) && !IsHome(windows, top) && IsShown(top) && BackControl(top) is { } back)
        {
            back.Press();
            return true;
        }
        return false;
    }

    /// <summary>The home window; a tester's start (--play) has a full-screen window alone on the stack.</summary>
    private static bool IsHome(UIModule windows, SceneObject window) =>
        windows.GetUI(UISkinControl.UITypeToUIName(UISkinConst.UIType.MainUI))?.gameObject is { } home && ReferenceEquals(home, window);

    private static BackKeyButton? BackControl(SceneObject window) =>
        window.GetComponentsInChildren<BackKeyButton>().FirstOrDefault(control => IsShown(control.SceneObject));

    /// <summary>Active, and neither it nor a parent hidden by its scale (as windows hide).</summary>
    private static bool IsShown(SceneObject target)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
            return false;
        for (SceneObject? o = target; o is not null; o = o.Parent)
            if (!o.IsVisible())
                return false;
        return true;
    }
}
