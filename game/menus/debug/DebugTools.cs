using Easel.Diagnostics.Viewer;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>Test builds carry the in-game log viewer (F12) with the game's test-function panel; release builds carry neither.</summary>
public static class DebugTools
{
    /// <summary>Once the bridge knows the build: in a test build, the viewer (kept across restarts) and its panel.</summary>
    public static void Install()
    {
        if (GlobalData.IsReleaseVersion)
            return;
        LogViewer.Install();
        _ = ReportExtensionGameCustom.I;
    }
}
