using System.Collections;
using System.Globalization;
using Easel;
using Easel.Diagnostics;
using Easel.Routines;
using GameFramework;

namespace VantSDK;

/// <summary>
/// Rewarded videos: a request is accepted at most once a second of the game clock, waits 0.2 s and then asks the
/// host, whose <see cref="afterVideo"/> message brings the result to the request's callback, once.
/// </summary>
public sealed partial class AdsManager
{
    /// <summary>The wait between accepting a request and asking the host; requests are a second apart, so one wait serves them all.</summary>
    private readonly WaitForSeconds wait2 = new(0.2f);

    /// <summary>Game-clock second from which the next request is accepted.</summary>
    public float ShowVideoInterval { get; private set; }

    /// <summary>The callback of the video now asked for; cleared when it is called, so one video rewards once.</summary>
    public Action<string, bool>? videoPlayAction { get; private set; }

    /// <summary>The placement, as its decimal text, of the video now asked for.</summary>
    public string? videoPlayFlag { get; private set; }

    /// <summary>
    /// Plays a rewarded video for the placement; the callback gets the placement's number as text and whether the
    /// video was watched to its end. A request within a second of the last accepted one is dropped, and its
    /// callback never called; an accepted one replaces the callback of an earlier one still playing.
    /// </summary>
    public void ShowVide(VideFlag videFlag, Action<string, bool>? CallBack)
    {
        float clock = (float)Time.TimeSinceStart;
        if (clock < ShowVideoInterval)
            return;
        ShowVideoInterval = clock + 1f;
        StartRoutine(ShowVideo(videFlag, CallBack));
    }

    private IEnumerator ShowVideo(VideFlag videFlag, Action<string, bool>? callBack)
    {
        yield return wait2;
        int flag = (int)videFlag;
        videoPlayAction = callBack;
        videoPlayFlag = flag.ToString(CultureInfo.InvariantCulture);
        if (AppSetting.IsVersionPackage || GlobalData.JumpVideo)
        {
            Reward(videoPlayFlag, true);
            yield break;
        }
        // Without a host nothing plays, so nothing may hold back the pause reports while waiting for a result.
        if (!VantSDKManager.IsIgnoreSDK)
            GlobalData.IsLookVideo = true;
        ShowVideoStatic(flag);
    }

    /// <summary>
    /// The host's word that a video ended: "videoFlag" as sent, "result" "0" when it was watched to its end. Only
    /// the video asked for, and only once, reaches its callback; any other message is only logged.
    /// </summary>
    public void afterVideo(string? data)
    {
        GlobalData.IsLookVideo = false;
        Dictionary<string, object?> map = Util.DataParse(data) ?? [];
        string videoFlag = Util.GetText(map, "videoFlag");
        string result = Util.GetText(map, "result");
        PlatformLog.Info("解析视频回调：videoFlag[" + videoFlag + "] result[" + result + "] ");
        if (videoPlayAction is null || videoFlag != videoPlayFlag)
        {
            PlatformLog.Warning("视频回调不属于当前请求，忽略: videoFlag[" + videoFlag + "] 当前[" + videoPlayFlag + "]");
            return;
        }
        bool success = result == "0";
        if (success && IsOpenAdsRepory)
            ReportManager.Instance?.ReportVideo(videoFlag);
        Reward(videoFlag, success);
    }

    /// <summary>The host's word that video availability changed: "status" "0" none, "1" shown but not ready, "2" ready.</summary>
    public void setVideoButtonStatus(string? data)
    {
        string status = Util.GetText(Util.DataParse(data) ?? [], "status");
        PlatformLog.Info("收到插件视频按钮状态：status[" + status + "]");
        if (VantSDKManager.Existing is not { IsInstance: true } bridge || AppSetting.IsVersionPackage)
            return;
        bridge.ChangeVideoBtnState(status == "2" && SDKOpenFunction.DesignMode.IsOpen());
        MsgDispatcher.SendMessage(GlobalEventType.VideoButtonStatus, status);
    }

    /// <summary>Hands the result to the waiting callback and forgets it.</summary>
    private void Reward(string flag, bool success)
    {
        Action<string, bool>? callBack = videoPlayAction;
        videoPlayAction = null;
        videoPlayFlag = null;
        callBack?.Invoke(flag, success);
    }
}
