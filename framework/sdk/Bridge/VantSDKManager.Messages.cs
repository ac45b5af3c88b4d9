using Easel.Diagnostics;
using GameFramework;

namespace VantSDK;

/// <summary>The host's messages that the bridge itself receives: the back-key answer, a game to start and a new screen size.</summary>
public sealed partial class VantSDKManager
{
    private void RegisterMessages()
    {
        RegisterReceiver(nameof(onBackPressedCallback), onBackPressedCallback);
        RegisterReceiver(nameof(onBackPressedCallbackIOS), onBackPressedCallbackIOS);
        RegisterReceiver(nameof(showVarekGame), showVarekGame);
        RegisterReceiver(nameof(notifyScreenSizeChanged), notifyScreenSizeChanged);
    }

    /// <summary>The host's answer to the back key: its "code" goes to the <see cref="BackPressed"/> listeners.</summary>
    public void onBackPressedCallback(string? text)
    {
        Dictionary<string, object?>? map = Util.DataParse(text);
        if (map is null)
        {
            PlatformLog.Info("callback data invalid");
            return;
        }
        PlatformLog.Info("解析的PressedCallbackdic为:" + Util.MapText(map));
        string code = Util.GetText(map, VideoCallBackCode);
        PlatformLog.Info("PressedCallback Code: " + code);
        if (code.Length == 0)
        {
            PlatformLog.Info("callback data invalid");
            return;
        }
        BackPressed?.Invoke(code);
    }

    public void onBackPressedCallbackIOS(string? text) => onBackPressedCallback(text);

    /// <summary>The host asks to start a game: only one whose name is one plain folder name with a shipped manifest starts.</summary>
    public void showVarekGame(string? text)
    {
        PlatformLog.Info("收到平台层启动游戏需求:" + text);
        Dictionary<string, object?>? map = Util.DataParse(text);
        if (map is null)
            return;
        string name = Util.GetText(map, "gameName");
        if (StartGame is not { } startGame)
        {
            PlatformLog.Info("没有启动游戏的回调");
            return;
        }
        // The name becomes a folder of the shipped files: anything else would reach outside them or start nothing.
        if (!PathSegment.IsSafe(name) || !GameFrameEntry.HasGameBundleList(name))
        {
            PlatformLog.Warning("平台层要启动的游戏没有资源清单，不启动: " + name);
            return;
        }
        PlatformLog.Info("平台层通知启动Qv3游戏===" + name);
        startGame(name);
    }

    /// <summary>The screen's size changed: a shown feed advert is placed again.</summary>
    public void notifyScreenSizeChanged(string? text)
    {
        PlatformLog.Info("notifyScreenSizeChanged:" + text);
        AdsManager.Instance?.NotifyScreenSizeChanged();
    }
}
