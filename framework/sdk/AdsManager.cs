using GameFramework;

namespace VantSDK;

/// <summary>
/// Advertising. No banner or video exists until the host layer's advertising is wired in, so the game runs without
/// an instance; a stand-in instance (tests) answers whether a video is ready and keeps the result callback of the
/// video it was asked to show.
/// </summary>
public sealed class AdsManager
{
    private readonly bool _videoReady;

    private AdsManager(bool videoReady) => _videoReady = videoReady;

    /// <summary>The advertising service, absent while the game runs without one.</summary>
    public static AdsManager? Instance { get; private set; }

    /// <summary>The result callback of the last video shown, until it is answered.</summary>
    internal Action<string, bool>? PendingVideo { get; private set; }

    public void HideBanner() => CLog.LogCode("HideBanner");

    public bool isVideoReady() => _videoReady;

    /// <summary>Shows a rewarded video for the placement; the callback later gets the placement's number as text and the outcome.</summary>
    public void ShowVide(VideFlag videFlag, Action<string, bool> callBack)
    {
        CLog.LogCode("ShowVide:" + videFlag);
        PendingVideo = callBack;
    }

    /// <summary>Ends the pending video with the outcome, as the host layer's answer would.</summary>
    internal void AnswerVideo(VideFlag videFlag, bool success)
    {
        Action<string, bool>? callBack = PendingVideo;
        PendingVideo = null;
        callBack?.Invoke(((int)videFlag).ToString(System.Globalization.CultureInfo.InvariantCulture), success);
    }

    /// <summary>Installs a stand-in service, or none.</summary>
    internal static AdsManager? UseStandIn(bool? videoReady) => Instance = videoReady is { } ready ? new AdsManager(ready) : null;
}
