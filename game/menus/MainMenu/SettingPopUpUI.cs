using Easel.UI;
using GameFramework;
using VantSDK;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// The settings popup: four switches (music, sound effects, vibration, the automatic change to the next colour) that
/// show and store the audio settings, and the function buttons of the host's switches (share, feedback, privacy
/// policy, user agreement, approval number), each shown only while its switch is open. Opening it changes no
/// setting: the switches are set without notifying. In test builds a button opens the daily pictures window.
/// </summary>
public class SettingPopUpUI : BaseUI
{
    /// <summary>Where the test button's window lives: the first theme, whatever the run's theme.</summary>
    public const string TestSubjectNamespace = "RiduruvOzazeziz.UI.MainMenu";
    public const string TestSubjectWindow = "DailyUpdateUI";

    public Button? Background { get; private set; }

    public Button? CloseX { get; private set; }

    public ToggleSlider? MusicToggleSlider { get; private set; }

    public ToggleSlider? SoundEffectsToggleSlider { get; private set; }

    public ToggleSlider? ShakeToggleSlider { get; private set; }

    public ToggleSlider? AutoChangeToggleSlider { get; private set; }

    public Button? ShareButton { get; private set; }

    public Button? FeedBackButton { get; private set; }

    public Button? PrivacyPolicyButton { get; private set; }

    public Button? UserPolicyButton { get; private set; }

    public Button? BanHaoButton { get; private set; }

    public Button? BtnTestSubject { get; private set; }

    protected override void InitializeComponent()
    {
        Background = Get<Button>("Background");
        CloseX = Get<Button>("CloseX");
        MusicToggleSlider = Get<ToggleSlider>("MusicToggleSlider");
        SoundEffectsToggleSlider = Get<ToggleSlider>("SoundEffectsToggleSlider");
        ShakeToggleSlider = Get<ToggleSlider>("ShakeToggleSlider");
        AutoChangeToggleSlider = Get<ToggleSlider>("AutoChangeToggleSlider");
        ShareButton = Get<Button>("ShareButton");
        FeedBackButton = Get<Button>("FeedBackButton");
        PrivacyPolicyButton = Get<Button>("PrivacyPolicyButton");
        UserPolicyButton = Get<Button>("UserPolicyButton");
        BanHaoButton = Get<Button>("BanHaoButton");
        BtnTestSubject = Get<Button>("BtnTestSubject");
    }

    protected override void PostInitialize()
    {
        Bind(Background, Click_Background);
        Bind(CloseX, Click_CloseX);
        Subscribe(MusicToggleSlider, MusicToggleValueChanged);
        Subscribe(SoundEffectsToggleSlider, SoundToggleValueChanged);
        Subscribe(ShakeToggleSlider, ShakeToggleValueChanges);
        Subscribe(AutoChangeToggleSlider, AutoChangeToggleValueChanges);
        SetSliderState();
        BindFunction(ShareButton, btnShare_Click, SDKOpenFunction.ShowShare);
        BindFunction(FeedBackButton, btnFeedBack_Click, SDKOpenFunction.ShowFeedback);
        BindFunction(PrivacyPolicyButton, btnPrivacy_Click, SDKOpenFunction.ShowPolicy);
        BindFunction(UserPolicyButton, btnUser_Click, SDKOpenFunction.ShowUserProtocol);
        BindFunction(BanHaoButton, btnBanhao_Click, SDKOpenFunction.ShowGameBanHao);
        Bind(BtnTestSubject, BtnTestSubject_Click);
        // A tool for testers: release builds do not show it.
        BtnTestSubject?.SceneObject.SetActive(!GlobalData.IsReleaseVersion);
    }

    private static void Bind(Button? button, Action click)
    {
        if (button is not null)
            UIExtension.AddClick(button, click);
    }

    private static void Subscribe(ToggleSlider? slider, Action<bool> handler)
    {
        if (slider is not null)
            slider.OnValueChanged += handler;
    }

    /// <summary>The popup's own click first, then the switch's action; the button shows only while its switch is open.</summary>
    private static void BindFunction(Button? button, Action click, SDKOpenFunction function)
    {
        if (button is null)
            return;
        UIExtension.AddClick(button, click);
        SDKExtension.BindFunctionBtn(function, button);
    }

    /// <summary>Shows the stored settings without notifying, so nothing is written back.</summary>
    public void SetSliderState()
    {
        AudioSaveControl settings = AudioSaveControl.I;
        MusicToggleSlider?.SetToggle(settings.GetMusicState(), false);
        SoundEffectsToggleSlider?.SetToggle(settings.GetSoundState(), false);
        ShakeToggleSlider?.SetToggle(settings.GetShakeState(), false);
        AutoChangeToggleSlider?.SetToggle(settings.GetAutoColor(), false);
    }

    /// <summary>Stores the music switch and starts or stops the music loop.</summary>
    public void MusicToggleValueChanged(bool on) => AudioSaveControl.I.SetMusicState(on);

    public void SoundToggleValueChanged(bool on) => AudioSaveControl.I.SetSoundState(on);

    public void ShakeToggleValueChanges(bool on) => AudioSaveControl.I.SetShakeState(on);

    public void AutoChangeToggleValueChanges(bool on) => AudioSaveControl.I.SetAutoColorState(on);

    public void Click_Background() => Close();

    public void Click_CloseX() => Close();

    private void Close()
    {
        AudioPlayControl.I.PlayButtonVoice();
        AppUserManager.Instance?.CloseAntiAddiction();
        CloseSelf();
    }

    public void btnShare_Click()
    {
        AudioPlayControl.I.PlayButtonVoice();
        AppUserManager.Instance?.ShowShare(GameFrameEntry.GetModule<LangModule>()!.Get("ShareText"), "");
    }

    /// <summary>The feedback, privacy, agreement and approval-number buttons' effect is their switch's action.</summary>
    public void btnFeedBack_Click() => AudioPlayControl.I.PlayButtonVoice();

    public void btnPrivacy_Click() => AudioPlayControl.I.PlayButtonVoice();

    public void btnUser_Click() => AudioPlayControl.I.PlayButtonVoice();

    public void btnBanhao_Click() => AudioPlayControl.I.PlayButtonVoice();

    /// <summary>Opens the first theme's daily pictures window straight through the window module, past the theme and the window stack.</summary>
    public void BtnTestSubject_Click() => Module.Open(TestSubjectNamespace, TestSubjectWindow);
}
