using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>The home window. Until the home window's library and tabs come, it shows the theme's home screen and ends the start-up loading window once it has opened.</summary>
public class MainUI : BaseUI, ISelfActiveWindow
{
    protected override void OpenLater() => MsgDispatcher.SendMessage(GlobalEventType.CloseLoadingUI);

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
