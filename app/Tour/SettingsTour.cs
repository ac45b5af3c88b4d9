using GameFramework;

namespace RiduruvOzazeziz.App.Tour;

/// <summary>The settings popup opened by the home window's gear, as opened and with the sound and music switches turned, which it turns back.</summary>
public sealed class SettingsTour : ITourSection
{
    private const string Popup = "SettingPopUpUI";

    private static readonly string[] Switches = ["SoundEffectsToggleSlider", "MusicToggleSlider"];

    public string Name => "settings popup";

    public void Visit(TourGuide guide)
    {
        guide.Tap("MainUI", "SettingButton");
        BaseUI popup = guide.WaitForWindow(Popup);
        guide.WaitForPictures(popup);
        guide.Shot("popup-settings");
        foreach (string name in Switches)
            guide.Tap(Popup, name);
        guide.Shot("popup-settings-switched");
        foreach (string name in Switches)
            guide.Tap(Popup, name);
        guide.Wait(TourGuide.SettleSeconds);
        guide.Back();
        guide.WaitForClosed(Popup);
    }
}
