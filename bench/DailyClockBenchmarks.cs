using BenchmarkDotNet.Attributes;
using Easel;
using Easel.Backends.Headless;
using Easel.Timing;
using GameFramework;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// A minute of 60 frames a second of the daily clock's tick, against formatting the minute's 60 countdown texts
/// alone. The clock reads the time and builds its text once a second, so a frame in between allocates nothing.
/// Target: at most 1.5 times the baseline's allocation. The ticks read the frame time of one engine frame of 1/60 s;
/// the engine's own frames are not measured here.
/// </summary>
[MemoryDiagnoser]
public class DailyClockBenchmarks
{
    private const int FramesAMinute = 60 * 60;

    private string _dataRoot = "";
    private HeadlessBackend _backend = null!;
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        CLog.SetIsShowLog(false);
        _dataRoot = Directory.CreateTempSubdirectory("daily-clock-bench-").FullName;
        AppFolders.Use(_dataRoot, Path.Combine(_dataRoot, "shipped"));
        AppSetting.VodoRudeName = GameIdentity.Name;
        GamePath.Instance.FindVodoRudePath();
        _backend = new HeadlessBackend(64, 64);
        _engine = new Engine(_backend, new SteppedClock(new DateTime(2026, 6, 10, 12, 0, 0, DateTimeKind.Local)));
        _engine.RunFrames(2);
        GameFrameEntry.GetModule<TimeModule>()!.InitModule();
        DataManagerPool.Instance.OnInit();
        UpdateEveryDayControl control = UpdateEveryDayControl.I;
        control.OnInit();
        // However long the run, the day never ends in it.
        control.nextUpdateTime = GameFrameEntry.GetModule<TimeModule>()!.GetNowTimeInt() + 3600 * 24 * 3650;
        MsgDispatcher.AddEventListener(GlobalEventType.UpdateTime, _ => { });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        _backend.Dispose();
        Directory.Delete(_dataRoot, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "60 countdown texts")]
    public int SixtyCountdownTexts()
    {
        int length = 0;
        for (int i = 0; i < 60; i++)
            length += UpdateEveryDayControl.I.GetTimeList(315_360_000 - i).Length;
        return length;
    }

    [Benchmark(Description = "a minute of frames")]
    public float MinuteOfFrames()
    {
        UpdateEveryDayControl control = UpdateEveryDayControl.I;
        for (int i = 0; i < FramesAMinute; i++)
            control.Updata(Time.DeltaTime, Time.RealDeltaTime);
        return control.countTime;
    }
}
