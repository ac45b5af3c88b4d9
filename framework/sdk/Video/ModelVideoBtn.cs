using Easel;
using Easel.Diagnostics;
using Easel.Input;
using Easel.Physics;
using Easel.Scenes;
using GameFramework.SDK;
using VantSDK;

namespace GameFramework.Tools;

/// <summary>
/// A world object that offers a rewarded video, as <see cref="UIVideoBtn"/> does for the interface: tapped when a
/// press and its release both fall on the object's <see cref="BoxCollider"/>. It follows the host's availability
/// through the "VideoButtonStatus" event.
/// </summary>
public class ModelVideoBtn : Component, IVantVideoBtn, IMouseDownHandler
{
    private readonly VideoBtnReports _reports;
    private bool _pressed;

    public ModelVideoBtn() => _reports = new VideoBtnReports(CustomizeReport);

    /// <summary>Reacts to taps on the collider.</summary>
    public bool UseThisMousDwon { get; set; } = true;

    public VideoBtnEvent? BtnOnClick { get; private set; }

    public VideoBtnEvent? VideoPlayCallBack { get; private set; }

    public virtual BtnState btnstate { get; set; } = BtnState.Hide;

    public VideoBtnData? videoBtnData => _reports.Row;

    public int videoID { get; set; }

    public BtnReportState btnReportState => _reports.State;

    public bool IsCanShowAdsVideo { get; private set; } = true;

    public bool AutoCallBtnShow { get; set; } = true;

    private bool IsCondition => _reports.Row?.showType == BtnShowType.Condition;

    protected override void Awake()
    {
        IsCanShowAdsVideo = SDKOpenFunction.AdsVideo.IsOpen();
        _reports.Row = VideoBtnManager.GetVideoBtnData(videoID);
        if (!IsCanShowAdsVideo || _reports.Row is null || IsCondition)
            SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (_reports.Row is null)
            return;
        if (AutoCallBtnShow)
            VideoBtnShow(true);
        _reports.Enabled(this);
    }

    protected override void Start()
    {
        if (_reports.Row is null || IsCondition)
            return;
        MsgDispatcher.AddEventListener(GlobalEventType.VideoButtonStatus, OnVideoButtonStatus);
        SetButtonState(SDKOpenFunction.VideoIsReady.IsOpen(true) ? BtnState.Active : BtnState.ActiveNotClick);
    }

    /// <summary>A press on the collider; the tap is made by its release on the collider too.</summary>
    public void OnMouseDown() => _pressed = UseThisMousDwon;

    protected override void Update()
    {
        if (!_pressed)
            return;
        foreach (InputEvent e in Engine.RequireCurrent().Input.Events)
        {
            if (e is not PointerEvent { Phase: PointerPhase.Up or PointerPhase.Cancel } release)
                continue;
            _pressed = false;
            if (release.Phase == PointerPhase.Up && GetComponent<BoxCollider>()?.Contains(release.Position) == true)
            {
                PlatformLog.Info("点击OnMouseDown");
                Click();
            }
            return;
        }
    }

    protected override void OnDestroy()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.VideoButtonStatus, OnVideoButtonStatus);
        BtnOnClick = null;
        VideoPlayCallBack = null;
    }

    /// <summary>For the owner: whether the button may be offered, by the switch and the row read at creation.</summary>
    public bool CheckCanShowVideo()
    {
        if (!IsCanShowAdsVideo || _reports.Row is null)
            return false;
        if (!IsCondition)
            return true;
        return _reports.ShowWhenReady(SceneObject, state => btnstate = state);
    }

    public void AddVideoBtnEvent(Action<bool> listener) => (BtnOnClick ??= new VideoBtnEvent()).AddListener(listener);

    public void AddVideoPlayCallBack(Action<bool> listener) => (VideoPlayCallBack ??= new VideoBtnEvent()).AddListener(listener);

    public virtual void SetButtonState(BtnState state)
    {
        btnstate = state;
        _reports.Enter(state, SetGay);
    }

    public virtual void VideoBtnShow(bool IsAvailable) => _reports.Show(IsAvailable);

    public void VideoCallBack(string videFlag, bool success)
    {
        _reports.Result(this, success);
        VideoPlayCallBack?.Invoke(success);
    }

    public void ReportEvent(string key, string label, int count) => ReportManager.Instance?.ReportEvent(key, label, count);

    public virtual void CustomizeReport()
    {
    }

    public virtual void PlayAudio() => UIAudioManager.Instance.Play(AudioCompositeType.Parallel, [_reports.Row?.AudioId ?? -1]);

    public virtual void SetGay(bool gray)
    {
    }

    /// <summary>The host's availability: "0" hides the state, "1" shown but not ready, "2" ready.</summary>
    private void OnVideoButtonStatus(params object?[]? args)
    {
        if (IsDestroyed)
        {
            MsgDispatcher.RemoveEventListener(GlobalEventType.VideoButtonStatus, OnVideoButtonStatus);
            return;
        }
        if (args is not { Length: > 0 })
            return;
        switch (args[0] as string)
        {
            case "0":
                btnstate = BtnState.Hide;
                break;
            case "1":
                btnstate = BtnState.ActiveNotClick;
                SetGay(true);
                break;
            case "2":
                SetButtonState(BtnState.Active);
                break;
        }
    }

    /// <summary>A tap on the collider: offered videos and a row only; the click report, the sound, the owner's event and, while ready, the video.</summary>
    private void Click()
    {
        if (!IsCanShowAdsVideo || _reports.Row is not { } row)
            return;
        _reports.Click();
        PlayAudio();
        bool active = btnstate == BtnState.Active;
        BtnOnClick?.Invoke(active);
        if (!active)
            return;
        _reports.Play();
        AdsManager.Instance?.ShowVide(row.videFlag, VideoCallBack);
    }
}
