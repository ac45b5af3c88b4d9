using Easel.Diagnostics;
using Easel.Testing;
using GameFramework;

namespace RiduruvOzazeziz.App.Tour;

/// <summary>
/// <c>--tour DIR</c>: the game on a fresh data root, drawn offscreen by the software renderer on the test kit's stepped
/// clock, taps through its windows section by section, saves a picture of each window and tab in DIR, and quits.
/// </summary>
public static class TourRun
{
    public const int FailedExitCode = 1;

    /// <summary>
    /// The tour's local start unless <c>--now</c> names one: late in the shipped daily pictures' year, so that the
    /// discovery page shows most of them and one is still to come.
    /// </summary>
    public static readonly DateTime TourDay = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Local);

    public static int Run(AppOptions options, GameSettings settings, string folder)
    {
        using TestHost host = TestHost.Offscreen(options.Width, options.Height, options.Now ?? TourDay);
        GameWiring.Install(host.Engine, GameWiring.Theme(settings, options));
        host.Engine.Scenes.LoadNow(GameScenes.Main);
        int result = Visit(host, folder);
        DataManagerPool.Instance.SaveData(true);
        return result;
    }

    /// <summary>Takes the running game through every section: 0, or (with the step logged) 1 when a step could not be done.</summary>
    public static int Visit(TestHost host, string folder)
    {
        Directory.CreateDirectory(folder);
        var guide = new TourGuide(host, folder);
        foreach (ITourSection section in TourSections.All)
        {
            PlatformLog.Info("Tour section: " + section.Name);
            try
            {
                section.Visit(guide);
            }
            catch (TestKitException e)
            {
                CLog.Error($"The tour stopped in '{section.Name}': {e.Message}");
                return FailedExitCode;
            }
        }
        PlatformLog.Info($"Tour: {guide.Taken.Count} pictures in {folder}");
        return 0;
    }
}
