namespace Easel.Platform;

/// <summary>The machine's memory load as the runtime measured it at its last collection: the desktop's low-memory notice.</summary>
public static class MemoryPressure
{
    /// <summary>Whether the load has reached the runtime's high-load threshold (by default 90 % of physical memory).</summary>
    public static bool IsHigh()
    {
        GCMemoryInfo info = GC.GetGCMemoryInfo();
        return info.HighMemoryLoadThresholdBytes > 0 && info.MemoryLoadBytes >= info.HighMemoryLoadThresholdBytes;
    }
}
