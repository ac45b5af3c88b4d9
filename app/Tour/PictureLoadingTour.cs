using GameFramework;

namespace RiduruvOzazeziz.App.Tour;

/// <summary>
/// The picture loading window over the home window: its bar growing, then the failure a picture that cannot be
/// fetched ends in, left by its button.
/// </summary>
public sealed class PictureLoadingTour : ITourSection
{
    private const string Window = "LevelLoadingUI";

    public string Name => "picture loading window";

    public void Visit(TourGuide guide)
    {
        // Opened as a picture's start opens it, without a picture behind it, so that nothing ends it but the tour.
        UISkinControl.I.OpenUI(UISkinConst.UIType.LevelLoadingUI);
        guide.WaitForWindow(Window);
        guide.Wait(0.2f);
        guide.Shot("loading-picture-start", settle: false);
        guide.Wait(0.5f);
        guide.Shot("loading-picture-growing", settle: false);
        MsgDispatcher.SendMessage(GlobalEventType.LevelLoadFinishedEvent, false);
        guide.Shot("loading-picture-failed");
        guide.Tap(Window, "ButtonFailure");
        guide.WaitForClosed(Window);
    }
}
