/*
 * Finds its controls by name, then gives the background button and the close image the same
 * outcome: the button sound, then CloseSelf. The click binding needs InitializeComponent to have
 * filled the properties first, as a control that is null is passed over. The header's text is left
 * as the layout has it.
 */
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>A plain window with a header that only closes; nothing in the game opens it, it exists under its window id.</summary>
public sealed class StorePopupUI : BaseUI
{
    public Button? BtnBackground { get; private set; }

    public Image? CloseX { get; private set; }

    public Text? HeaderText { get; private set; }

    public Button? FirstButton { get; private set; }

    public Button? SecondButton { get; private set; }

    public StorePopupUI()
    {
        UINode = EUINode.UIWindow;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    protected override void InitializeComponent()
    {
        BtnBackground = Get<Button>("BtnBackground");
        CloseX = Get<Image>("CloseX");
        HeaderText = Get<Text>("HeaderText");
        FirstButton = Get<Button>("FirstButton");
        SecondButton = Get<Button>("SecondButton");
    }

    protected override void PostInitialize()
    {
        if (BtnBackground is not null)
            UIExtension.AddClick(BtnBackground, Click_BtnBackGround);
        if (CloseX is not null)
            UIExtension.AddClick(CloseX, Click_CloseX);
        // Both are only hidden: no click is bound to them, so showing one would not make it
        // respond.
        FirstButton?.SceneObject.SetActive(false);
        SecondButton?.SceneObject.SetActive(false);
    }

    public void Click_BtnBackGround()
    {
        AudioPlayControl.I.PlayButtonVoice();
        CloseSelf();
    }

    public void Click_CloseX()
    {
        AudioPlayControl.I.PlayButtonVoice();
        CloseSelf();
    }
}
