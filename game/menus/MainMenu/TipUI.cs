using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>A window of one text, its first argument (none: empty); a tap anywhere closes it.</summary>
public class TipUI : BaseUI
{
    public Text? Text { get; private set; }

    public Button? Background { get; private set; }

    protected override void InitializeComponent()
    {
        Text = Get<Text>("Text");
        Background = Get<Button>("Background");
    }

    protected override void Initialize()
    {
        if (Text is not null)
            Text.Value = Args.Count > 0 ? Args[0]?.ToString() ?? "" : "";
        if (Background is not null)
            UIExtension.AddClick(Background, Close);
    }

    private void Close()
    {
        AudioPlayControl.I.PlayButtonVoice();
        CloseSelf();
    }
}
