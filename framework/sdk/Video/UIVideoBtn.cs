using Easel.UI.Events;
using GameFramework.SDK;
using VantSDK;
using UIButton = Easel.UI.Button;

namespace GameFramework.Tools;

/// <summary>
/// An interface button that offers a rewarded video. Its row of the video-button table (<see cref="videoID"/>,
/// set in the layout) gives the placement, when it shows, its click sound and its report label. It keeps its state
/// with the host's video availability, reports its life, plays the video on a tap while ready and hands the
/// result to its owner (<see cref="AddVideoPlayCallBack"/>).
/// </summary>
public class UIVideoBtn : UIButton, IVantVideoBtn
{
    private readonly VideoBtnReports _reports;

    public UIVideoBtn() => _reports = new VideoBtnReports(CustomizeReport);

    /// <summary>Raised on every click, with true when the click plays a video; none until the first listener.</summary>
    public VideoBtnEvent? BtnOnClick { get; private set; }

    /// <summary>Raised with the video's result; none until the first listener.</summary>
    public VideoBtnEvent? VideoPlayCallBack { get; private set; }

    public virtual BtnState btnstate { get; set; } = BtnState.Hide;

    /// <summary>The button's row id in the video-button table.</summary>
    public int videoID { get; set; }

    public VideoBtnData? videoBtnData => _reports.Row;

    public BtnReportState btnReportState => _reports.State;

    /// <summary>Whether videos were offered when last asked.</summary>
    public bool IsCanShowAdsVideo { get; private set; } = true;

    /// <summary>Reports the button shown each time it is enabled.</summary>
    public bool AutoCallBtnShow { get; set; } = true;

    private bool IsCondition => _reports.Row?.showType == BtnShowType.Condition;

    protected override void Awake()
    {
        base.Awake();
        Refresh();
        if (!IsCanShowAdsVideo || _reports.Row is null || IsCondition)
            SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_reports.Row is null)
            return;
        if (AutoCallBtnShow)
            VideoBtnShow(true);
        _reports.Enabled(this);
    }

    /// <summary>Buttons shown while videos are offered follow the host's availability; a condition button waits for its owner.</summary>
    protected override void Start()
    {
        base.Start();
        if (!IsCanShowAdsVideo || _reports.Row is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (IsCondition)
            return;
        SDKExtension.BindFunctionBtn(SDKOpenFunction.AdsVideo, this);
        VantSDKManager.Instance.CheckVideoIsReady();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BtnOnClick = null;
        VideoPlayCallBack = null;
    }

    /// <summary>
    /// For the owning window: whether the button may be offered. A condition button asks the host whether a video
    /// is ready, shows itself only then and reports its creation (and its readiness).
    /// </summary>
    public bool CheckCanShowVideo()
    {
        Refresh();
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
        if (_reports.Row is null)
            return;
        btnstate = state;
        _reports.Enter(state, SetGay);
    }

    public virtual void VideoBtnShow(bool IsAvailable) => _reports.Show(IsAvailable);

    /// <summary>
    /// A tap: the click report, the sound, the owner's click event, the button's own listeners, and while ready the
    /// video. Without a row a tap does nothing at all.
    /// </summary>
    public override void OnPointerClick(PointerEventData data)
    {
        if (_reports.Row is not { } row)
            return;
        _reports.Click();
        PlayAudio();
        bool active = btnstate == BtnState.Active;
        BtnOnClick?.Invoke(active);
        base.OnPointerClick(data);
        if (!active)
            return;
        _reports.Play();
        AdsManager.Instance?.ShowVide(row.videFlag, VideoCallBack);
    }

    /// <summary>The video's result from the advertising manager.</summary>
    public void VideoCallBack(string videFlag, bool success)
    {
        _reports.Result(this, success);
        VideoPlayCallBack?.Invoke(success);
    }

    public void ReportEvent(string key, string label, int count) => ReportManager.Instance?.ReportEvent(key, label, count);

    public virtual void PlayAudio()
    {
        if (_reports.Row is { AudioId: not -1 } row)
            UIAudioManager.Instance.Play(AudioCompositeType.Parallel, [row.AudioId]);
    }

    /// <summary>A subclass's own report after a watched video whose row has no label.</summary>
    public virtual void CustomizeReport()
    {
    }

    /// <summary>A subclass's look: grey (true) while a tap plays nothing.</summary>
    public virtual void SetGay(bool gray)
    {
    }

    private void Refresh()
    {
        IsCanShowAdsVideo = SDKOpenFunction.AdsVideo.IsOpen();
        _reports.Row = VideoBtnManager.GetVideoBtnData(videoID);
    }
}
