using GameFramework;

namespace VantSDK;

/// <summary>
/// Rewarded videos. The host answers a shown video with its "afterVideo" message, which reaches
/// <see cref="videoPlayAction"/>; that answer comes with the video buttons, until then only the request is made.
/// </summary>
public sealed partial class AdsManager
{
    /// <summary>The receiver of the current rewarded video's result; each request replaces it.</summary>
    public Action<string, bool>? videoPlayAction { get; private set; }

    /// <summary>Shows a rewarded video of the placement; the callback later gets the placement's number as text and whether it was watched.</summary>
    public void ShowVide(VideFlag videFlag, Action<string, bool> CallBack)
    {
        videoPlayAction = CallBack;
        GlobalData.IsLookVideo = true;
        ShowVideoStatic((int)videFlag);
    }
}
