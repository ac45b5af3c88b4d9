namespace GameFramework;

/// <summary>
/// The framework's timers and its notion of "now". Clock timers (countdowns, deadlines, every-second,
/// every-minute and every-millisecond calls) follow the wall clock; loop timers follow the scaled frame
/// time and report early on "GamePause"; frame timers follow the scaled or unscaled frame time. One id
/// counter serves all three families. The module clock is milliseconds since 1970-01-01 08:00:00 local
/// time (plus a server offset once one is set). Main thread only.
/// </summary>
public sealed partial class TimeModule : GameFrameModule
{
    public delegate void CompleteHandler(int id);

    public delegate void EveryHandle(int id, int remaining);

    /// <summary>The start of the module clock and of every whole-second timestamp.</summary>
    internal static readonly DateTime EpochReference = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Local);

    private static DateTime _startReference = EpochReference;
    private static double _serverTimeOffset;
    private static bool _serverTimeSet;

    private int _idCounter;
    private float _realtime;

    public override int GetPriority() => ModulePriority.TimeModule;

    public override void InitModule()
    {
        _startReference = EpochReference;
        ClearTables();
        IsInitialized = true;
        CLog.LogCode("初始化TimeModule完成");
        InitCompleteCallback?.Invoke();
    }

    public override void StartModule() => MsgDispatcher.AddEventListener(GlobalEventType.GamePause, OnGamePause);

    public override void UpdateModule(float elapseSeconds, float realElapseSeconds)
    {
        DateTime now = Easel.Time.WallNow;
        _realtime = (float)Easel.Time.RealtimeSinceStartup;
        TickClockTimers(now);
        TickTimers(elapseSeconds);
        TickFrameTimers();
    }

    /// <summary>Empties every table; timers still waiting to be added or removed keep waiting.</summary>
    public override void CloseModule()
    {
        ClearTables();
        IsInitialized = false;
    }

    /// <summary>Milliseconds on the module clock, server offset included.</summary>
    public double GetNowTime() => ModuleClock(Easel.Time.WallNow);

    /// <summary>Whole seconds on the device clock since the start reference (no server offset).</summary>
    public int GetNowTimeInt() => (int)(Easel.Time.WallNow - _startReference).TotalSeconds;

    /// <summary>Whole seconds from the start reference to the coming midnight.</summary>
    public int GetToDayZeroTime() => (int)(Easel.Time.WallNow.Date.AddDays(1) - _startReference).TotalSeconds;

    /// <summary>Whole seconds from the start reference to the midnight after the coming one.</summary>
    public int GetNextDayTwoTime() => (int)(Easel.Time.WallNow.Date.AddDays(2) - _startReference).TotalSeconds;

    /// <summary>The real time since start-up captured at the last update, in milliseconds.</summary>
    public float RealtimeSinceStartup() => _realtime * 1000f;

    /// <summary>Measures "now" from that date's midnight; the module's initialisation puts the epoch back.</summary>
    public static void SetStartTime(int year, int month, int day) =>
        _startReference = new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Local);

    /// <summary>From now on <see cref="GetNowTime"/> reads the server's time plus the time elapsed since this call.</summary>
    public void SetServerTime(long seconds)
    {
        if (!_serverTimeSet)
        {
            _lastSecondTick = 0;
            _serverTimeSet = true;
        }
        _serverTimeOffset = seconds * 1000.0 - (Easel.Time.WallNow - _startReference).TotalMilliseconds;
    }

    /// <summary>Forgets the server offset and the start reference; for tests.</summary>
    internal static void ResetClockForTests()
    {
        _startReference = EpochReference;
        _serverTimeOffset = 0;
        _serverTimeSet = false;
    }

    private static double ModuleClock(DateTime now) => (now - _startReference).TotalMilliseconds + _serverTimeOffset;

    private int NextId() => ++_idCounter;

    private void ClearTables()
    {
        ClearClockTimers();
        _loopTimers.Clear();
        _frameTimers.Clear();
        _everySecondFrameTimers.Clear();
        _everyMinuteFrameTimers.Clear();
        _idCounter = 0;
    }
}
