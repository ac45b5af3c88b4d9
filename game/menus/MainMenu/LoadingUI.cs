using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// The start-up loading window, over every other window, fading out when it closes. It stands until the home
/// window says its own loading is over ("CloseLoadingUI"); the loading windows bring its title and effects.
/// </summary>
public class LoadingUI : BaseUI
{
    public LoadingUI()
    {
        UINode = EUINode.UIMessage;
        CloseAnim = EUIAnim.FadeOut;
    }

    protected override void Initialize() => MsgDispatcher.AddEventListener(GlobalEventType.CloseLoadingUI, CloseLoadingUI);

    public override void Dispose()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.CloseLoadingUI, CloseLoadingUI);
        base.Dispose();
    }

    protected virtual void CloseLoadingUI(params object?[]? args) => CloseSelf();
}
