using VantSDK;

namespace GameFramework;

/// <summary>
/// The game's one entry to the host layer's feature switches. Without a host layer every switch is closed,
/// as on the phone when the host layer is switched off; the open set can be given for a run.
/// </summary>
public static class SDKExtension
{
    private static readonly HashSet<SDKOpenFunction> OpenSwitches = [];

    public static bool IsOpen(this SDKOpenFunction function, bool refresh = false) => OpenSwitches.Contains(function);

    internal static void SetOpen(SDKOpenFunction function, bool open)
    {
        if (open)
            OpenSwitches.Add(function);
        else
            OpenSwitches.Remove(function);
    }
}
