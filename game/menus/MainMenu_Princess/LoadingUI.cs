using System.Collections;
using Easel.Routines;
using Easel.Scenes;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu_Princess;

/// <summary>
/// The second theme's start-up loading window: the first theme's, with two effects. "MUQA_Effect_loading_02"
/// holds still once the window is open and plays its clip when the home window has loaded; at "CloseLoadingUI"
/// "MUQA_Effect_loading_01" bursts, and the first effect leaves 2 s later, half a second before the window.
/// </summary>
public class LoadingUI : MainMenu.LoadingUI
{
    /// <summary>Seconds between "CloseLoadingUI" and hiding "MUQA_Effect_loading_02".</summary>
    public const float HideDelay = 2f;

    private Routine? _hiding;

    public SceneObject? MUQA_Effect_loading_01 { get; private set; }

    public SceneObject? MUQA_Effect_loading_02 { get; private set; }

    private SkeletalAnimation? Skeleton => MUQA_Effect_loading_02?.GetComponentInChildren<SkeletalAnimation>(includeInactive: true);

    protected override void InitializeComponent()
    {
        base.InitializeComponent();
        MUQA_Effect_loading_01 = Get("MUQA_Effect_loading_01");
        MUQA_Effect_loading_02 = Get("MUQA_Effect_loading_02");
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        Skeleton?.Stop();
    }

    public override void BeginLoadingAni(params object?[]? args) => Skeleton?.Play();

    public override void CloseLoadingUI(params object?[]? args)
    {
        MUQA_Effect_loading_01?.SetActive(true);
        base.CloseLoadingUI(args);
        _hiding ??= UpdateManager.Instance.StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(HideDelay);
        if (MUQA_Effect_loading_02 is { IsDestroyed: false } effect)
            effect.SetActive(false);
    }

    public override void Dispose()
    {
        _hiding?.Stop();
        _hiding = null;
        base.Dispose();
    }
}
