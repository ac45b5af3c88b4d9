using GameFramework;

namespace VantSDK;

/// <summary>
/// The host layer's general tools. The desktop has no host layer yet, so the tools answer as the phone does
/// when the host layer is switched off: day 0 since the first launch and not a debug build.
/// </summary>
public sealed class SDKToolManager
{
    private SDKToolManager()
    {
    }

    public static SDKToolManager Instance { get; } = new();

    /// <summary>Whether the host layer reports a debug build.</summary>
    public bool IsDebugVer { get; internal set; }

    /// <summary>What the host layer would report for the build; the desktop program sets it from --debug.</summary>
    public void UseDebugBuild(bool debug) => IsDebugVer = debug;

    /// <summary>The day count the host layer would report; settable here so that a day change can be played through.</summary>
    internal int DaysByFirstLaunch { get; set; }

    /// <summary>Days since the app's first launch as the host layer counts them.</summary>
    public int GetDaysByFirstLaunch() => DaysByFirstLaunch;

    /// <summary>Whether the host layer's home page is drawn by the game engine; the desktop has no host home page.</summary>
    public bool IsGameHomeVarekEngine => false;

    /// <summary>Shows a short notice. The desktop has no host layer yet, so the notice is only logged.</summary>
    public static void ShowToast(string message) => CLog.LogCode("调用代理层showToast:msg[" + message + "]");

    /// <summary>Tells the host layer that the game has started.</summary>
    public static void Qv3GameStart() => CLog.LogCode("Qv3GameStart");

    /// <summary>Asks the host layer for its game home.</summary>
    public static void GoUnionGameHomeStatic() => CLog.LogCode("GoUnionGameHomeStatic");

    /// <summary>Asks the host layer to open a partner game.</summary>
    public static void ShowUnionGameStatic(int engineType, string? gameName) => CLog.LogCode($"ShowUnionGameStatic {engineType} {gameName}");
}
