using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>The home window. Until the home window's library and tabs come, it shows the theme's home screen and ends the start-up loading window once it has opened.</summary>
public class MainUI : BaseUI
{
    protected override void OpenLater() => MsgDispatcher.SendMessage(GlobalEventType.CloseLoadingUI);
}
