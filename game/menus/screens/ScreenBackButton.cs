using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>The back button of a screen switcher: it fades in when the switcher leaves the home screen, out when it comes back, and steps back when tapped.</summary>
public sealed class ScreenBackButton : UIViewBase
{
    /// <summary>Seconds of each fade.</summary>
    public float fadeDuration { get; set; } = 0.5f;

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
            button.OnClick.AddListener(OnButtonClicked);
        else
            CLog.Error("[ScreenBackButton] There is no button on object " + SceneObject.Name);
        CG.Alpha = 0f;
        if (ScreenManager.Instance is { } manager)
            manager.OnSwitchingScreens += OnSwitchingScreens;
    }

    public void OnButtonClicked() => ScreenManager.Instance?.Back();

    public void OnSwitchingScreens(string leaving, string showing)
    {
        string home = ScreenManager.Instance?.HomeScreenId ?? "";
        if (showing == home)
            PlayAnimation(UIAnimation.Alpha(CG, 1f, 0f, fadeDuration));
        else if (leaving == home)
            PlayAnimation(UIAnimation.Alpha(CG, 0f, 1f, fadeDuration));
    }

    public void PlayAnimation(UIAnimation animation)
    {
        animation.style = UIAnimation.Style.EaseOut;
        animation.startOnFirstFrame = true;
        animation.Play();
    }
}
