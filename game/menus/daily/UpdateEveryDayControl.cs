using System.Globalization;
using System.Text;
using Easel.Diagnostics;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// The daily clock. Once a second of real time it reads now (<see cref="TimeModule.GetNowTimeInt"/>): before the
/// stored moment it broadcasts the countdown ("UpdateTime" [text]); at or after it, it starts a new day: the present
/// closes, the next moment is tomorrow at the configured update time, the released daily pictures are recomputed and
/// "UpdateTimeUIState" tells the daily windows to rebuild. Between ticks a frame costs an addition.
/// </summary>
public sealed class UpdateEveryDayControl : ControlBase<UpdateEveryDayControl>, IControl
{
    /// <summary>The epoch of every moment: 1970-01-01 08:00:00 local time.</summary>
    public static readonly DateTime defaultTime = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Local);

    public const int hourstep = 3600;

    // The countdown's argument array, reused: listeners read it during the send and keep nothing.
    private readonly object?[] _countdownArgs = new object?[1];
    private TimeSpan _updateTime;
    private TimeModule? _time;

    public bool ActiveUpdate { get; set; }

    public UpdateEveryDayManager? dayManager { get; private set; }

    /// <summary>Now, as last read.</summary>
    public int NowTime { get; private set; }

    /// <summary>Real seconds gathered toward the next tick.</summary>
    public float countTime { get; private set; }

    /// <summary>Whether today's present was opened; only setting it true does anything, and it saves once.</summary>
    public bool hasClick
    {
        get => dayManager?.HasClickPresent ?? false;
        set
        {
            if (value && dayManager is { HasClickPresent: false } model)
                model.HasClickPresent = true;
        }
    }

    /// <summary>The next update's moment; a set moves it forward only.</summary>
    public int nextUpdateTime
    {
        get => dayManager?.NextUpdateTime ?? 0;
        set
        {
            if (dayManager is { } model)
                model.NextUpdateTime = value;
        }
    }

    /// <summary>
    /// Looks at the clock once at start: a passed moment closes the present and stores tomorrow's (no event, the
    /// catalogue released today's pictures at its own start); otherwise the countdown goes out at once.
    /// </summary>
    public void OnInit()
    {
        dayManager = DataManagerPool.Instance.GetModel<UpdateEveryDayManager>();
        // Kept: the module host's look-up builds a name on every call, and the clock reads it every second.
        _time = GameFrameEntry.GetModule<TimeModule>();
        countTime = 0f;
        _updateTime = DailyRelease.ConfiguredUpdateTime(ConfigMgr.Instance.gameGlobalSettingConfig);
        NowTime = Now();
        PlatformLog.Info("NowTime:" + NowTime.ToString(CultureInfo.InvariantCulture));
        PlatformLog.Info("dayManager.NextUpdateTime:" + nextUpdateTime.ToString(CultureInfo.InvariantCulture));
        if (dayManager is null)
            return;
        if (NowTime > dayManager.NextUpdateTime)
        {
            dayManager.HasClickPresent = false;
            nextUpdateTime = GetNextUpdateTime();
        }
        else
        {
            SendCountdown(dayManager.NextUpdateTime - NowTime);
        }
    }

    /// <summary>One tick per second of real time gathered, at most one a frame: a long frame's missed ticks follow one a frame.</summary>
    public void Updata(float elapseSeconds, float realElapseSeconds)
    {
        countTime += Easel.Time.RealDeltaTime;
        if (countTime <= 1f || dayManager is null)
            return;
        NowTime = Now();
        if (NowTime < dayManager.NextUpdateTime)
        {
            SendCountdown(dayManager.NextUpdateTime - NowTime);
        }
        else
        {
            dayManager.HasClickPresent = false;
            nextUpdateTime = GetNextUpdateTime();
            LevelControl.I.UpdateDatePicture();
            MsgDispatcher.SendMessage(GlobalEventType.UpdateTimeUIState);
        }
        countTime -= 1f;
    }

    public void OnDispose()
    {
    }

    /// <summary>Tomorrow at the configured update time, whatever the time today.</summary>
    public int GetNextUpdateTime()
    {
        DateTime tomorrow = defaultTime.AddSeconds(Now()).AddDays(1);
        PlatformLog.Info("nowNextTime:" + tomorrow);
        DateTime next = tomorrow.Date + _updateTime;
        PlatformLog.Info("nextUpdateTime:" + next);
        return (int)(next - defaultTime).TotalSeconds;
    }

    /// <summary>The countdown text of that many seconds: hours without a limit, then minutes and seconds of two digits ("5: 07: 09").</summary>
    public string GetTimeList(float feedkeepTime)
    {
        var text = new StringBuilder(30);
        int seconds = (int)feedkeepTime;
        int hours = seconds / hourstep;
        int rest = seconds % hourstep;
        text.Append(hours);
        text.Append(": ");
        if (rest < 600)
            text.Append('0');
        text.Append(rest / 60);
        text.Append(": ");
        if (rest % 60 <= 9)
            text.Append('0');
        text.Append(rest % 60);
        return text.ToString();
    }

    private void SendCountdown(int seconds)
    {
        _countdownArgs[0] = GetTimeList(seconds);
        MsgDispatcher.SendMessage(GlobalEventType.UpdateTime, _countdownArgs);
    }

    private int Now() => (_time ??= GameFrameEntry.GetModule<TimeModule>()!).GetNowTimeInt();
}
