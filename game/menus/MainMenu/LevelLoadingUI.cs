using System.Numerics;
using Easel.Scenes;
using Easel.Tweens;
using Easel.UI;
using GameFramework;
using VantSDK;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// The picture loading window, opened when a picture starts, over the colouring window. Its bar grows to a third
/// at once and waits; when the colouring core reports the picture ready the bar runs to its end and the window
/// closes (showing the banner when the build shows adverts). A failed load, or no network three seconds in, shows
/// the failure view, whose button closes the window and sends "LoadingFailure", which takes the player back.
/// </summary>
public class LevelLoadingUI : BaseUI
{
    public const float StartScale = 0.3f;
    public const float StartTime = 0.5f;
    public const float FinishTime = 0.3f;

    /// <summary>Seconds of game time after which the network is asked for.</summary>
    public const float OfflineCheckDelay = 3.0f;

    public const int BannerPosition = 1;

    public LevelLoadingUI() => UINode = EUINode.UIStory;

    /// <summary>The running bar tween.</summary>
    public Tweener<float>? tweener { get; private set; }

    /// <summary>The id of the offline check's timer.</summary>
    public int updateId { get; private set; }

    public Image? progressUp { get; private set; }

    public SceneObject? Loading { get; private set; }

    public SceneObject? LoadingFailure { get; private set; }

    public Button? ButtonFailure { get; private set; }

    /// <summary>Whether the failure view shows.</summary>
    public bool IsFailed => LoadingFailure is { ActiveSelf: true };

    private static TimeModule Timers => GameFrameEntry.GetModule<TimeModule>()!;

    protected override void InitializeComponent()
    {
        progressUp = Get<Image>("progressUp");
        Loading = Get("Loading");
        LoadingFailure = Get("LoadingFailure");
        ButtonFailure = Get<Button>("ButtonFailure");
    }

    protected override void PostInitialize()
    {
        if (gameObject is { } window)
            AdaptiveHelper.AdaptiveIphone(window);
        MsgDispatcher.AddEventListener(GlobalEventType.LevelLoadFinishedEvent, OnLevelLoadFinished);
        tweener = GrowBar(StartScale, StartTime);
        Loading?.SetActive(true);
        LoadingFailure?.SetActive(false);
        if (ButtonFailure is not null)
            UIExtension.AddClick(ButtonFailure, OnFailureClick);
        updateId = Timers.AddVarekTimer(OfflineCheckDelay, true, OfflineCheck);
    }

    /// <summary>Tweens the bar's horizontal scale from where it stands, with the tweens' default ease; the window is the tween's target.</summary>
    private Tweener<float>? GrowBar(float end, float duration)
    {
        if (progressUp is not { } bar)
            return null;
        Transform transform = bar.Transform;
        return Tweening.To(() => transform.LocalScale.X, x => transform.LocalScale = transform.LocalScale with { X = x }, end, duration).SetTarget(this);
    }

    private void OfflineCheck()
    {
        int state = SDKToolManager.Instance?.GetNetworkingStateStatic() ?? 0;
        if (state == 0)
            ShowFailure();
    }

    /// <summary>Argument 0 is the success flag: success runs the bar to its end and closes the window, anything else shows the failure view.</summary>
    private void OnLevelLoadFinished(params object?[]? args)
    {
        if (args is { Length: > 0 } && args[0] is true)
        {
            tweener?.Kill();
            tweener = GrowBar(1f, FinishTime)?.OnComplete(Finished);
            if (tweener is null)
                Finished();
            return;
        }
        ShowFailure();
    }

    private void Finished()
    {
        if (ConfigMgr.Instance.ShowAd)
            AdsManager.Instance?.ShowBanner(BannerPosition, true);
        CloseSelf();
    }

    private void ShowFailure()
    {
        Loading?.SetActive(false);
        LoadingFailure?.SetActive(true);
    }

    private void OnFailureClick()
    {
        CloseSelf();
        MsgDispatcher.SendMessage(GlobalEventType.LoadingFailure);
    }

    /// <summary>The window's tweens end with it: a finishing tween left running would show the banner and close again after the player left.</summary>
    public override void Dispose()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.LevelLoadFinishedEvent, OnLevelLoadFinished);
        if (GameFrameEntry.HaveModule<TimeModule>() is { } timers)
            timers.RemoveVarekTimer(updateId);
        Tweening.Kill(this);
        tweener = null;
        base.Dispose();
    }
}
