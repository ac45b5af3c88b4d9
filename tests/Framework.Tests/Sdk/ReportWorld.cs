using System.Globalization;
using VantSDK;

namespace GameFramework.Tests.Sdk;

/// <summary>
/// The bridge on a recording host with a started time module driven by the frames, as the entry component drives
/// it, for the game's name "Game". The report mode, the game mode and the statistics are put back with the stored state.
/// </summary>
public sealed class ReportWorld : IDisposable
{
    public const string Game = "Game";

    public ReportWorld()
    {
        GameFrameEntry.ResetForTests();
        MsgDispatcher.ClearEvent();
        Time = GameFrameEntry.GetModule<TimeModule>()!;
        Time.InitModule();
        Time.StartModule();
        AppSetting.VodoRudeName = Game;
        Bridge.Start();
    }

    public BridgeFixture Bridge { get; } = new();

    public TimeModule Time { get; }

    public ReportManager Reports => ReportManager.Instance!;

    /// <summary>The host's telemetry calls so far, as "method(arg,arg)".</summary>
    public List<string> Sent =>
    [
        .. Bridge.Host.Calls
            .Where(c => c.Method.StartsWith("on", StringComparison.Ordinal) || c.Method == "trackVideoStatic")
            .Select(c => c.Method + "(" + string.Join(",", c.Args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture))) + ")"),
    ];

    /// <summary>The event records sent, as their id and JSON text.</summary>
    public List<(string Id, string Json)> Records =>
    [
        .. Bridge.Host.Calls.Where(c => c.Method is "onNewEvent" or "onNewEventOnlyOnce" && c.Args.Length == 2)
            .Select(c => ((string)c.Args[0]!, (string)c.Args[1]!)),
    ];

    /// <summary>The host's video tracking and telemetry so far: "track n", a record's id, a keyed event as "id:label".</summary>
    public List<string> Trail =>
    [
        .. Bridge.Host.Calls.Select(c => c.Method switch
        {
            "trackVideoStatic" => "track " + c.Args[0],
            "onNewEvent" => (string)c.Args[0]!,
            "onEvent" => c.Args[0] + ":" + c.Args[1],
            _ => null,
        }).OfType<string>(),
    ];

    public void Clear() => Bridge.Host.ClearCalls();

    /// <summary>Plays frames of 1/60 s, each updating the time module with its scaled time.</summary>
    public void Play(double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds * 60); i++)
        {
            Bridge.Engine.Step();
            Time.UpdateModule(Easel.Time.DeltaTime, Easel.Time.UnscaledDeltaTime);
        }
    }

    public void Dispose()
    {
        Bridge.Dispose();
        MsgDispatcher.ClearEvent();
        GameFrameEntry.ResetForTests();
    }
}
