using Easel.Diagnostics;
using Easel.Templates;
using Easel.UI;
using Easel.UI.Events;
using GameFramework.SDK;

namespace GameFramework;

/// <summary>
/// A plain button whose tap depends on a video state: ready, its click listeners run; shown but not ready, only
/// <see cref="TSonClick"/> is raised; hidden, nothing happens. Enter runs the button's submit in every state.
/// </summary>
public class VantVideoBtn : Button
{
    public BtnState state { get; private set; } = BtnState.Active;

    /// <summary>Raised by a tap while a video is not ready.</summary>
    public PersistentEvent TSonClick { get; set; } = new();

    public void SetButtonState(BtnState btnState) => state = btnState;

    public override void OnPointerClick(PointerEventData data)
    {
        switch (state)
        {
            case BtnState.Active:
                base.OnPointerClick(data);
                break;
            case BtnState.ActiveNotClick:
                TSonClick.Invoke();
                break;
        }
    }

    public override void OnSubmit(BaseEventData data)
    {
        base.OnSubmit(data);
        PlatformLog.Info("VantVideoBtn+OnSubmit");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TSonClick.RemoveAllListeners();
    }
}
