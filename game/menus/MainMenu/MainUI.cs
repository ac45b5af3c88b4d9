using System.Collections;
using Easel.Routines;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>The home window. Until the home window's library and tabs come, it shows the theme's home screen and, once it has opened, ends its loading as the home window does.</summary>
public class MainUI : BaseUI, ISelfActiveWindow
{
    /// <summary>Seconds between "BeginLoadingAni" and "CloseLoadingUI".</summary>
    public const float LoadingAniTime = 3f;

    protected override void OpenLater() => UpdateManager.Instance.StartRoutine(EndLoad());

    /// <summary>Tells the start-up loading window that loading is over, and a few seconds later to close.</summary>
    private static IEnumerator EndLoad()
    {
        MsgDispatcher.SendMessage(GlobalEventType.BeginLoadingAni);
        yield return new WaitForSeconds(LoadingAniTime);
        MsgDispatcher.SendMessage(GlobalEventType.CloseLoadingUI);
        CLog.LogByColor(1, 0, 0, 1, "EndLoadOver");
    }

    /// <summary>Hidden while a full-screen window covers it; shown again, it counts as an entry into the home window.</summary>
    public virtual void SetSelfActive(bool active)
    {
        if (gameObject is not { IsDestroyed: false } shown)
            return;
        shown.SetActive(active);
        if (active)
            GameFrameEntry.EnterHomeUI();
    }
}
