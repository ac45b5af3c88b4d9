using static RiduruvOzazeziz.App.Tour.TourHome;

namespace RiduruvOzazeziz.App.Tour;

/// <summary>My works with the pictures the colouring section left: one in progress and one finished, and the popup of each.</summary>
public sealed class WorksTour : ITourSection
{
    public string Name => "my works";

    public void Visit(TourGuide guide)
    {
        guide.Tap("NavBar/WorksTab");
        WaitForThumbnails(guide, WorksGrid(guide));
        guide.Shot("home-myworks");
        OpenPopup(guide, WorksGrid(guide), Started);
        guide.Shot("popup-selected-started");
        guide.Back();
        guide.WaitForClosed(Popup);
        guide.Tap("FinishedButton");
        WaitForThumbnails(guide, WorksGrid(guide));
        guide.Shot("home-myworks-finished");
        OpenPopup(guide, WorksGrid(guide), Finished);
        guide.Shot("popup-selected-completed");
        guide.Back();
        guide.WaitForClosed(Popup);
        guide.Tap("NavBar/LibraryTab");
    }
}
