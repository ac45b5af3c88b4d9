using GameFramework;

namespace RiduruvOzazeziz.App.Tour;

/// <summary>
/// The start-up window as the game starts, and again as it closes (the second theme plays its burst then), until it
/// has gone and the home window shows.
/// </summary>
public sealed class StartupTour : ITourSection
{
    private const string Window = "LoadingUI";

    public string Name => "start-up window";

    public void Visit(TourGuide guide)
    {
        bool closing = false;
        void OnClosing(params object?[]? args) => closing = true;
        MsgDispatcher.AddEventListener(GlobalEventType.CloseLoadingUI, OnClosing);
        try
        {
            BaseUI window = guide.WaitForWindow(Window);
            guide.WaitForPictures(window);
            guide.Shot("startup", settle: false);
            guide.Player.WaitUntil(() => closing, "the start-up window to be told to close", TimeSpan.FromSeconds(60));
            guide.Wait(0.3f);
            guide.Shot("startup-closing", settle: false);
        }
        finally
        {
            MsgDispatcher.RemoveEventListener(GlobalEventType.CloseLoadingUI, OnClosing);
        }
        guide.WaitForClosed(Window);
    }
}
