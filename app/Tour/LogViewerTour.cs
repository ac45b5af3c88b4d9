using Easel.Diagnostics.Viewer;
using Easel.Input;

namespace RiduruvOzazeziz.App.Tour;

/// <summary>The log viewer of a test build (--debug), shown by F12, and its view of the game's test functions; nothing in a release build.</summary>
public sealed class LogViewerTour : ITourSection
{
    public string Name => "log viewer";

    public void Visit(TourGuide guide)
    {
        if (LogViewer.Find() is not { } viewer)
            return;
        guide.Player.PressKey(Key.F12);
        guide.Shot("log-viewer");
        if (viewer.Views.Count > 0)
        {
            guide.Tap(viewer.Views[0].Button.SceneObject);
            guide.Shot("log-viewer-functions");
        }
        guide.Player.PressKey(Key.F12);
        guide.Wait(TourGuide.SettleSeconds);
    }
}
