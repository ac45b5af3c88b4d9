using System.Diagnostics;
using Easel.Scenes;
using Easel.Testing;
using RiduruvOzazeziz.UI.MainMenu;
using static RiduruvOzazeziz.App.Tour.TourHome;

namespace RiduruvOzazeziz.App.Tour;

/// <summary>
/// The discovery tab with today's present opened, the daily window from the block's button, the first subject's
/// window and its first card's pictures, the discovery page as a window of its own, and the tip.
/// </summary>
public sealed class DiscoveryTour : ITourSection
{
    private const string Daily = "DailyUpdateUI", SubSubject = "SubSubjectUI", Tip = "TipUI";

    /// <summary>Real seconds the pictures in view may take to be drawn.</summary>
    private static readonly TimeSpan PictureWait = TimeSpan.FromSeconds(10);

    public string Name => "discovery tab";

    public void Visit(TourGuide guide)
    {
        guide.Tap("NavBar/DiscoveryTab");
        DiscoveryScreen tab = Tab<DiscoveryScreen>(Home(guide), MainScreenTabs.Discovery);
        UpdateItem daily = tab.updateItem ?? throw new TestKitException("The discovery tab has no daily block.");
        WaitForPictures(guide, tab.ContentPart!.SceneObject);
        if (daily.NotYetImage is { ActiveSelf: true } present)
        {
            guide.Tap(present);
            guide.Wait(UpdateItem.FadeSeconds + 1);
        }
        guide.Shot("discovery-present-open");

        guide.Tap(daily.Button!.SceneObject);
        WaitForPictures(guide, guide.WaitForWindow(Daily).gameObject!);
        guide.Shot("daily-window");
        guide.Back();
        guide.WaitForClosed(Daily);

        SubjectItem block = tab.SubjectItems.FirstOrDefault() ?? throw new TestKitException("The discovery tab has no subject block.");
        guide.Tap(block.Button!.SceneObject);
        var subject = guide.WaitForWindow<MainSubjectUI>();
        guide.Player.WaitUntil(() => subject.Cards.Count > 0, "the subject's cards");
        guide.Shot("subject-window");
        guide.Tap(subject.Cards[0].gameObject!);
        WaitForPictures(guide, guide.WaitForWindow(SubSubject).gameObject!);
        guide.Shot("subsubject-window");
        guide.Back();
        guide.WaitForClosed(SubSubject);
        guide.Back();
        guide.WaitForClosed(nameof(MainSubjectUI));

        // Nothing on the home window opens the discovery page as a window: it is opened as the home screen opens it.
        Home(guide).MainScreen!.ShowDiscovery();
        var window = guide.WaitForWindow<DiscoveryUI>();
        WaitForPictures(guide, window.ContentPart!.SceneObject);
        guide.Shot("discovery-window");
        guide.Tap(window.btnBack!.SceneObject);
        guide.WaitForClosed(nameof(DiscoveryUI));

        // A banner linking the tip opens it without a text; a tap anywhere closes it.
        UISkinControl.I.OpenUI(UISkinConst.UIType.TipUI);
        guide.WaitForWindow(Tip);
        guide.Shot("tip");
        guide.Tap(Tip, "Background");
        guide.WaitForClosed(Tip);
        guide.Tap("NavBar/LibraryTab");
    }

    /// <summary>Waits a while for the picture cells in view to draw; a picture only the server holds keeps its spinner.</summary>
    private static void WaitForPictures(TourGuide guide, SceneObject under)
    {
        guide.Wait(TourGuide.SettleSeconds);
        var watch = Stopwatch.StartNew();
        while (under.GetComponentsInChildren<LibraryItem>().Any(cell => cell.isLoading && cell.itemLevelData is { } picture
                   && TestPlayer.IsShown(cell.SceneObject) && DownloadControl.I.CheckPictureIsDwon(picture.levelId))
               && watch.Elapsed < PictureWait)
        {
            guide.Player.Host.Step();
            Thread.Sleep(1);
        }
    }
}
