using System.Collections;
using Easel.Routines;
using Easel.Scenes;
using GameFramework.SDK;
using VantSDK;

namespace GameFramework.Tools;

/// <summary>
/// What a rewarded-video button reports of its life, the same for an interface button and a world object: its
/// creation and readiness to the host's video tracking, and its shows, clicks, plays and results as event records
/// and, for a watched video, the keyed reward events of its placement. The label is the row's report label.
/// </summary>
internal sealed class VideoBtnReports(Action customizeReport)
{
    public VideoBtnData? Row { get; set; }

    public BtnReportState State { get; set; } = BtnReportState.None;

    private string Label => Row?.ReportLable ?? "";

    private static ReportManager? Reports => ReportManager.Instance;

    public void Create()
    {
        Reports?.TrackVideo(1);
        State = BtnReportState.Create;
    }

    public void Ready()
    {
        Reports?.TrackVideo(2);
        State = BtnReportState.Ready;
    }

    /// <summary>After the seconds, the creation; the readiness too when a video is ready by the cached switch.</summary>
    public IEnumerator Delayed(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Create();
        if (SDKOpenFunction.VideoIsReady.IsOpen())
            Ready();
    }

    /// <summary>
    /// For a button its owner shows: the creation report, a fresh question whether a video is ready, the button
    /// shown only then, its state, and the readiness report when ready.
    /// </summary>
    public bool ShowWhenReady(SceneObject button, Action<BtnState> setState)
    {
        Create();
        bool ready = SDKOpenFunction.VideoIsReady.IsOpen(true);
        button.SetActive(ready);
        setState(ready ? BtnState.Active : BtnState.ActiveNotClick);
        if (ready)
            Ready();
        return ready;
    }

    /// <summary>A new state's look (grey while a tap plays nothing) and, once ready after its creation, the readiness report.</summary>
    public void Enter(BtnState state, Action<bool> setGray)
    {
        switch (state)
        {
            case BtnState.Active:
                setGray(false);
                if (State == BtnReportState.Create)
                    Ready();
                break;
            case BtnState.ActiveNotClick:
                setGray(true);
                break;
        }
    }

    /// <summary>The button enabled: its life reports a second later, unless its owner decides when it shows.</summary>
    public void Enabled(Component button)
    {
        if (Row is { showType: not BtnShowType.Condition })
            button.StartRoutine(Delayed(1f));
    }

    /// <summary>The button shown: with a video ready, without one, or while videos are not offered. Readiness is asked in every case.</summary>
    public void Show(bool available)
    {
        bool ready = AdsManager.Instance?.isVideoReady() ?? false;
        if (!available)
            Reports?.NewReportVideoUnable(Label);
        else if (ready)
            Reports?.NewReportVideoShow(Label);
        else
            Reports?.NewReportVideoNoAds(Label);
    }

    public void Click()
    {
        Reports?.TrackVideo(3);
        Reports?.NewReportVideoClick(Label);
    }

    public void Play() => Reports?.NewReportVideoPlay(Label);

    /// <summary>The video's result; a button shown again and again starts its life reports over 1 s later.</summary>
    public void Result(Component button, bool success)
    {
        if (Row?.showType == BtnShowType.MultipleShow)
        {
            State = BtnReportState.None;
            if (button.SceneObject.ActiveInHierarchy)
                button.StartRoutine(Delayed(1f));
        }
        if (success)
            Success();
        else
            Reports?.NewReportVideoFail(Label);
    }

    /// <summary>The success record, then the placement's keyed event under the game's name, then under the label (or the button's own report).</summary>
    private void Success()
    {
        Reports?.NewReportVideoSuccess(Label);
        string key = Row?.videFlag switch
        {
            VideFlag.Flag2 => ReportDefine.Videoalive,
            VideFlag.Flag3 => ReportDefine.VideoUnlock,
            _ => ReportDefine.Videoreward,
        };
        string game = AppSetting.VodoRudeName;
        Reports?.ReportEvent(key, game, 1);
        if (string.IsNullOrEmpty(Row?.ReportLable))
            customizeReport();
        else
            Reports?.ReportEvent(key + "_" + game, Row.ReportLable, 1);
    }
}
