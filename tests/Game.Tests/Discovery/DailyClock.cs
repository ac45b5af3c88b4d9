using Easel.Testing;
using GameFramework;
using RiduruvOzazeziz.Tests.Colouring;

namespace RiduruvOzazeziz.Tests.Discovery;

/// <summary>
/// The daily update control over the data models and the catalogue on a stepped clock that starts at a given wall
/// time: it hears what the control broadcasts and runs frames as the logic host would (the engine's frame, then the
/// control's tick).
/// </summary>
internal sealed class DailyClock : IDisposable
{
    public const string StoreLine = "Login:存储本地数据文件=UpdateEveryDayManager";

    public DailyClock(DateTime wallStart, int[] updateTime, string? storedRecord = null)
    {
        Tables = new PictureTables(wallStart, $$"""[{ "UpdateTime": [{{string.Join(", ", updateTime)}}] }]""");
        Log = new CapturingLogSink();
        GameFrameEntry.GetModule<TimeModule>()!.InitModule();
        Tables.Host.Step();
        if (storedRecord is not null)
            DataManagerHelper.SaveLocalData(nameof(UpdateEveryDayManager), storedRecord);
        MsgDispatcher.AddEventListener(GlobalEventType.UpdateTime, args => Countdowns.Add((string)args![0]!));
        MsgDispatcher.AddEventListener(GlobalEventType.UpdateTimeUIState, _ => NewDays++);
        Tables.Build();
    }

    public PictureTables Tables { get; }

    public CapturingLogSink Log { get; }

    public List<string> Countdowns { get; } = [];

    public int NewDays { get; private set; }

    public static UpdateEveryDayControl Control => UpdateEveryDayControl.I;

    public UpdateEveryDayData Record => DataManagerPool.Instance.GetModel<UpdateEveryDayManager>()!.updateEveryDayData;

    /// <summary>What the model's file holds now.</summary>
    public static string StoredText => DataManagerHelper.ReadLocalData(nameof(UpdateEveryDayManager));

    public int Saves => Log.Texts.Count(t => t.Contains(StoreLine, StringComparison.Ordinal));

    public void Start() => Control.OnInit();

    /// <summary>One frame of the given real length (1/60 s by default), then the control's tick.</summary>
    public void Frame(double seconds = 1.0 / 60)
    {
        Tables.Host.Clock.Advance(seconds - 1.0 / 60);
        Tables.Host.Step();
        Control.Updata(Easel.Time.DeltaTime, Easel.Time.RealDeltaTime);
    }

    /// <summary>Frames of 1/60 s for that many seconds.</summary>
    public void Run(double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds * 60); i++)
            Frame();
    }

    /// <summary>The moment of a local date and time, in the daily clock's seconds.</summary>
    public static int Moment(DateTime local) => (int)(local - UpdateEveryDayControl.defaultTime).TotalSeconds;

    public void Dispose()
    {
        Log.Dispose();
        Tables.Dispose();
    }
}
