using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// The test control the red-dot test triggers read their counters from. The game never registers it with the logic
/// host, so it is made on first use and gets no frames; its own debugging keys and timers are still to come.
/// </summary>
public sealed class TesrC : SeamControl<TesrC>
{
    public int RedDotTest1Count { get; set; }

    public int RedDotTest2Count { get; set; }
}
