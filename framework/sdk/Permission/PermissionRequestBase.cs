using System.Globalization;
using GameFramework;

namespace VantSDK.Permission;

/// <summary>
/// One permission request the game wants: whether it is armed, and how many home-window entries and seconds of game
/// time must pass before it may be asked. Each request decides its policy once, in its constructor.
/// </summary>
public abstract class PermissionRequestBase
{
    /// <summary>Home-window entries that must have happened.</summary>
    public int needOpenUICount { get; protected set; } = 2;

    /// <summary>Seconds of game time that must have passed.</summary>
    public float needGameTimes { get; protected set; } = 60;

    /// <summary>The request is armed.</summary>
    public bool isNeedRequestPermission { get; protected set; }

    public virtual int Priority => 0;

    /// <summary>Whether the request may run at this home-window entry.</summary>
    public abstract bool CheckCondition(int openHomeUITimes, float gameTimes);

    /// <summary>Asks the host layer for the permission.</summary>
    public abstract void Request();

    /// <summary>
    /// Reads the thresholds from an online parameter "COUNT_SECONDS" ("3_120": three entries and 120 seconds). The
    /// numbers are read with a point as the decimal mark whatever the machine's culture; a text of another form or
    /// with a piece that is no number is logged and changes nothing.
    /// </summary>
    public bool ParsingParams(string text)
    {
        string[] pieces = text.Split('_');
        if (pieces.Length != 2)
        {
            CLog.LogCode("解析[" + text + "]参数失败，参数格式错误=");
            return false;
        }
        try
        {
            int count = int.Parse(pieces[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
            float seconds = float.Parse(pieces[1], NumberStyles.Float, CultureInfo.InvariantCulture);
            needOpenUICount = count;
            needGameTimes = seconds;
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            CLog.LogCode("解析参数失败，解析[" + text + "]时发生了异常" + e.Message);
            return false;
        }
    }

    /// <summary>The thresholds in the online parameter's form, as they are kept in the user store ("3_120", "2_2.5").</summary>
    protected string ThresholdsText => needOpenUICount.ToString(CultureInfo.InvariantCulture) + "_" + needGameTimes.ToString(CultureInfo.InvariantCulture);

    /// <summary>Arms the request with the thresholds it has now.</summary>
    protected void Arm() => isNeedRequestPermission = true;

    protected void Arm(int entries, float seconds)
    {
        needOpenUICount = entries;
        needGameTimes = seconds;
        Arm();
    }

    /// <summary>Whether the game is in store review: the host's design-mode switch is closed.</summary>
    protected static bool InStoreReview => !SDKOpenFunction.DesignMode.IsOpen();

    protected static string OnlineParameter(string name) => AppInfoManager.Instance?.GetOnlineConfigParams(name) ?? string.Empty;

    protected bool ThresholdsReached(int openHomeUITimes, float gameTimes) => openHomeUITimes >= needOpenUICount && gameTimes >= needGameTimes;
}
