using Easel;
using Easel.Diagnostics;
using Easel.Input;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// A test control for the game clock and the frame timers: P stops and restarts the game's time, Q, W and E remove
/// the test timers. The game never registers it with the logic host, so it is made on first use (the red-dot test
/// triggers read their counters from it) and gets no frames; its timers are never started.
/// </summary>
public sealed class TesrC : ControlBase<TesrC>, IControl
{
    public bool ActiveUpdate { get; set; }

    public int RedDotTest1Count { get; set; }

    public int RedDotTest2Count { get; set; }

    public int Timer1 { get; private set; }

    public int Timer2 { get; private set; }

    public int Timer3 { get; private set; }

    public void OnInit()
    {
        CLog.Log("TesrC->OnInit");
        PlatformLog.Info("开始计时器");
    }

    public void Updata(float elapseSeconds, float realElapseSeconds)
    {
        if (Engine.Current?.Input is not { } input)
            return;
        if (input.GetKeyDown(Key.P))
            Time.TimeScale = Time.TimeScale == 0f ? 1f : 0f;
        if (GameFrameEntry.HaveModule<TimeModule>() is not { } timers)
            return;
        if (input.GetKeyDown(Key.Q))
            timers.RemoveVarekTimer(Timer1);
        if (input.GetKeyDown(Key.W))
            timers.RemoveVarekTimer(Timer2);
        if (input.GetKeyDown(Key.E))
            timers.RemoveVarekTimer(Timer3);
    }

    public void Complete() => CLog.Log("倒计时结束");

    public void EverySce(float seconds) => CLog.Log("每秒回调");

    public void EverSce() => CLog.Log("单独每秒");

    public void EverM() => CLog.Log("单独EverM");

    public void OnDispose() => CLog.Log("TesrC->OnDispose");
}
