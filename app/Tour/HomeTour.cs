using static RiduruvOzazeziz.App.Tour.TourHome;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.App.Tour;

/// <summary>
/// The home window and its popups: the library (all pictures, then one category, then the next banner), my works
/// empty, the discovery tab, the selected-picture popup of a coin-locked and of a video-locked picture, the
/// not-enough-tools popup of each currency (the coins one reached by unlocking without coins) and the store popup of
/// the first theme.
/// </summary>
public sealed class HomeTour : ITourSection
{
    private const string Shortage = "NotEnougToolsPopUpUI", Store = "StorePopupUI";

    public string Name => "home window";

    public void Visit(TourGuide guide)
    {
        MainUI home = Home(guide);
        guide.WaitForClosed("LoadingUI");
        LibraryScreen library = Tab<LibraryScreen>(home, MainScreenTabs.Library);
        WaitForThumbnails(guide, LibraryGrid(guide));
        guide.Shot("home-library");
        guide.Tap(CategoryTab(library, "Cospa"));
        WaitForThumbnails(guide, LibraryGrid(guide));
        guide.Shot("home-library-category");
        guide.Tap(CategoryTab(library, "All"));
        guide.Wait(MainUI.ChangeSeconds);
        guide.Shot("home-library-next-banner");

        guide.Tap("NavBar/WorksTab");
        guide.Shot("home-myworks-empty");
        guide.Tap("FinishedButton");
        guide.Shot("home-myworks-finished-empty");
        guide.Tap("NavBar/DiscoveryTab");
        guide.Shot("home-discovery");
        guide.Tap("NavBar/LibraryTab");

        OpenPopup(guide, LibraryGrid(guide), CoinLocked);
        guide.Shot("popup-selected-coin-locked");
        guide.Tap(Popup, "UnlockButton");
        guide.WaitForWindow(Shortage);
        guide.Shot("popup-shortage-coins");
        guide.Tap(Shortage, "CloseX");
        guide.WaitForClosed(Shortage);
        foreach (string currency in new[] { Currency.CurrencyType.Hints, Currency.CurrencyType.AutoTools })
        {
            // Over the colouring screen a tool that has run out opens it; here it is opened as that spend would.
            UISkinControl.I.OpenUI(UISkinConst.UIType.NotEnougToolsPopUpUI, currency);
            guide.WaitForWindow(Shortage);
            guide.Shot("popup-shortage-" + currency);
            guide.Tap(Shortage, "CloseX");
            guide.WaitForClosed(Shortage);
        }
        if (UISkinControl.I.skinType == SkinType.DefaultSkin)
        {
            // Nothing in the game opens the store, and only the first theme has one.
            UISkinControl.I.OpenUI(UISkinConst.UIType.StorePopupUI);
            guide.WaitForWindow(Store);
            guide.Shot("popup-store");
            guide.Back();
            guide.WaitForClosed(Store);
        }
        OpenPopup(guide, LibraryGrid(guide), VideoLocked);
        guide.Shot("popup-selected-video-locked");
        guide.Tap(Popup, "CloseButton");
        guide.WaitForClosed(Popup);
    }

    private static Easel.Scenes.SceneObject CategoryTab(LibraryScreen library, string category) =>
        library.activeCategoryListItems.FirstOrDefault(item => item.itemTypeName == category)?.gameObject
        ?? throw new Easel.Testing.TestKitException($"The library has no category tab '{category}'.");
}
