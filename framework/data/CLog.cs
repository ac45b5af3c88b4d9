using System.Globalization;
using System.Text;
using Easel.Diagnostics;

namespace GameFramework;

/// <summary>
/// The one logging facade of the framework and the game. One switch silences everything but errors.
/// Game lines end in the "MyGame" console filter tag, framework lines in the "Code" tag; coloured lines
/// carry rich-text colour mark-up, which the console and the log file strip.
/// </summary>
public static class CLog
{
    private const string GameTag = "\nCPAPI:{\"cmd\":\"Filter\" \"name\":\"MyGame\"}";
    private const string CodeTag = "\nCPAPI:{\"cmd\":\"Filter\" \"name\":\"Code\"}";

    private static volatile bool _isShowLog = true;

    public static bool IsShowLog => _isShowLog;

    public static void SetIsShowLog(bool show) => _isShowLog = show;

    public static void Log(params object?[] args)
    {
        if (_isShowLog)
            PlatformLog.Info(ObjectsToString(args) + GameTag);
    }

    public static void LogCode(params object?[] args)
    {
        if (_isShowLog)
            PlatformLog.Info(ObjectsToString(args) + CodeTag);
    }

    public static void LogByColor(float r, float g, float b, float a, params object?[] args)
    {
        if (_isShowLog)
            PlatformLog.Info(Coloured(r, g, b, args) + GameTag);
    }

    public static void LogCodeByColor(float r, float g, float b, float a, params object?[] args)
    {
        if (_isShowLog)
            PlatformLog.Info(Coloured(r, g, b, args) + CodeTag);
    }

    public static void Sys(params object?[] args)
    {
        if (_isShowLog)
            PlatformLog.Info("<color=#FF8000>[SYS:]" + ObjectsToString(args) + "</color>");
    }

    public static void Warning(params object?[] args)
    {
        if (_isShowLog)
            PlatformLog.Warning(ObjectsToString(args));
    }

    public static void Error(params object?[] args) => PlatformLog.Error(ObjectsToString(args));

    /// <summary>Kept for callers that trace procedures; writes nothing.</summary>
    public static void LogProcedure(params object?[] args)
    {
    }

    /// <summary>The arguments' texts joined by ", ", null written as "null", after the prefix when there is one.</summary>
    public static string ObjectsToString(object?[]? args, string? prefix = null)
    {
        var text = new StringBuilder(prefix);
        // A lone null argument reaches a params array as a null array: it is one null item.
        if (args is null)
            return text.Append("null").ToString();
        for (int i = 0; i < args.Length; i++)
        {
            text.Append(args[i] is { } arg ? Convert.ToString(arg, CultureInfo.CurrentCulture) : "null");
            if (i < args.Length - 1)
                text.Append(", ");
        }
        return text.ToString();
    }

    private static string Coloured(float r, float g, float b, object?[] args) =>
        "<color=#" + Hex(r) + Hex(g) + Hex(b) + ">" + ObjectsToString(args) + "</color>";

    private static string Hex(float channel) => ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
