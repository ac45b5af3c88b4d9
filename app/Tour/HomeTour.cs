using System.Diagnostics;
using Easel.Scenes;
using GameFramework;
using RiduruvOzazeziz.Level;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.App.Tour;

/// <summary>
/// The home window and its popups: the library (all pictures, then one category), my works empty, the discovery
/// tab, the selected-picture popup of a coin-locked and of a video-locked picture, the not-enough-tools popup of
/// each currency (the coins one reached by unlocking without coins), the store popup of the first theme, then my
/// works with a picture in progress and a finished one, and the popup of each.
/// </summary>
public sealed class HomeTour : ITourSection
{
    /// <summary>Pictures of the first screen of the library: shipped (not only on the server), one of each lock.</summary>
    private const string CoinLocked = "ocean_friends_1", VideoLocked = "forest_night_1", Started = "cat_garden_1", Finished = "meadow_bugs_1";

    private const string Popup = "SelectedLevelPopupUI", Shortage = "NotEnougToolsPopUpUI", Store = "StorePopupUI";

    /// <summary>Real seconds the thumbnails of the cells in view may take to be drawn.</summary>
    private static readonly TimeSpan ThumbnailWait = TimeSpan.FromSeconds(10);

    public string Name => "home window";

    public void Visit(TourGuide guide)
    {
        MainUI home = guide.WaitForWindow<MainUI>();
        guide.WaitForClosed("LoadingUI");
        LibraryScreen library = Tab<LibraryScreen>(home, MainScreenTabs.Library);
        WaitForThumbnails(guide, library.levelListContainer!.SceneObject);
        guide.Shot("home-library");
        guide.Tap(CategoryTab(library, "Cospa"));
        WaitForThumbnails(guide, library.levelListContainer.SceneObject);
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

        OpenPopup(guide, library.levelListContainer.SceneObject, CoinLocked);
        guide.Shot("popup-selected-coin-locked");
        guide.Tap(Popup, "UnlockButton");
        guide.WaitForWindow(Shortage);
        guide.Shot("popup-shortage-coins");
        guide.Tap(Shortage, "CloseX");
        guide.WaitForClosed(Shortage);
        foreach (string currency in new[] { Currency.CurrencyType.Hints, Currency.CurrencyType.AutoTools })
        {
            UISkinControl.I.OpenUI(UISkinConst.UIType.NotEnougToolsPopUpUI, currency);
            guide.WaitForWindow(Shortage);
            guide.Shot("popup-shortage-" + currency);
            guide.Tap(Shortage, "CloseX");
            guide.WaitForClosed(Shortage);
        }
        if (UISkinControl.I.skinType == SkinType.DefaultSkin)
        {
            // Nothing in the game opens the store; only the first theme has one.
            UISkinControl.I.OpenUI(UISkinConst.UIType.StorePopupUI);
            guide.WaitForWindow(Store);
            guide.Shot("popup-store");
            guide.Back();
            guide.WaitForClosed(Store);
        }
        OpenPopup(guide, library.levelListContainer.SceneObject, VideoLocked);
        guide.Shot("popup-selected-video-locked");
        guide.Tap(Popup, "CloseButton");
        guide.WaitForClosed(Popup);

        MyWorksScreen works = Tab<MyWorksScreen>(home, MainScreenTabs.MyWorks);
        Colour(guide, Started, share: 0.4f);
        Colour(guide, Finished, share: 1f);
        guide.Tap("NavBar/WorksTab");
        WaitForThumbnails(guide, works.listContainer!.SceneObject);
        guide.Shot("home-myworks");
        OpenPopupOf(guide, Started);
        guide.Shot("popup-selected-started");
        guide.Back();
        guide.WaitForClosed(Popup);
        guide.Tap("FinishedButton");
        WaitForThumbnails(guide, works.listContainer.SceneObject);
        guide.Shot("home-myworks-finished");
        OpenPopupOf(guide, Finished);
        guide.Shot("popup-selected-completed");
        guide.Back();
        guide.WaitForClosed(Popup);
        guide.Tap("NavBar/LibraryTab");
    }

    private static T Tab<T>(MainUI home, string id) where T : Screen =>
        home.MainScreen?.GetSubScreen(id)?.screen as T ?? throw new Easel.Testing.TestKitException($"The home window has no tab '{id}'.");

    private static SceneObject CategoryTab(LibraryScreen library, string category) =>
        library.activeCategoryListItems.FirstOrDefault(item => item.itemTypeName == category)?.gameObject
        ?? throw new Easel.Testing.TestKitException($"The library has no category tab '{category}'.");

    private static IEnumerable<LibraryItem> Cells(SceneObject grid) =>
        grid.GetComponentsInChildren<LibraryItem>().Where(cell => cell.itemLevelData is not null && Easel.Testing.TestPlayer.IsShown(cell.SceneObject));

    /// <summary>Waits a while for the cells in view to draw their thumbnails; a picture kept on the server only keeps its spinner.</summary>
    private static void WaitForThumbnails(TourGuide guide, SceneObject grid)
    {
        guide.Wait(TourGuide.SettleSeconds);
        var watch = Stopwatch.StartNew();
        while (Cells(grid).Any(cell => cell.isLoading && IsShipped(cell.itemLevelData!)) && watch.Elapsed < ThumbnailWait)
        {
            guide.Player.Host.Step();
            Thread.Sleep(1);
        }
    }

    private static bool IsShipped(LevelData level) => LevelShipped.Contains(level.id ?? "");

    /// <summary>The pictures the tour opens, which the shipped files hold.</summary>
    private static readonly HashSet<string> LevelShipped = [CoinLocked, VideoLocked, Started, Finished];

    /// <summary>Taps the picture's cell in the grid and waits for its popup and its thumbnail.</summary>
    private static void OpenPopup(TourGuide guide, SceneObject grid, string levelId)
    {
        LibraryItem cell = Cells(grid).FirstOrDefault(c => c.itemLevelData!.id == levelId)
            ?? throw new Easel.Testing.TestKitException($"No cell of '{levelId}' is in view.");
        ScrollIntoView(guide, grid, cell.SceneObject);
        guide.Tap(cell.SceneObject);
        WaitForPopup(guide, levelId);
    }

    /// <summary>Drags the grid up, a little at a time, until the cell's middle is not covered by the tab bar.</summary>
    private static void ScrollIntoView(TourGuide guide, SceneObject grid, SceneObject cell)
    {
        Easel.Testing.TestPlayer player = guide.Player;
        for (int step = 0; step < 6 && !IsWithin(player.TopmostAt(Easel.Testing.TestPlayer.CentreOf(cell)), cell); step++)
        {
            System.Numerics.Vector2 from = Easel.Testing.TestPlayer.CentreOf(grid.Parent!);
            player.Drag(from, from + new System.Numerics.Vector2(0, 60));
            guide.Wait(TourGuide.SettleSeconds);
        }
    }

    private static bool IsWithin(SceneObject? hit, SceneObject target)
    {
        for (SceneObject? o = hit; o is not null; o = o.Parent)
            if (ReferenceEquals(o, target))
                return true;
        return false;
    }

    /// <summary>
    /// Opens the popup of a played picture as a tap on its cell does once its colouring is loaded: the tour colours
    /// its pictures without opening them, and a tap on a changed picture waits for its picture first.
    /// </summary>
    private static void OpenPopupOf(TourGuide guide, string levelId)
    {
        LevelControl.I.GetLevelDataById(levelId, out LevelData level);
        UISkinControl.I.OpenUI(UISkinConst.UIType.SelectedLevelPopupUI, level);
        WaitForPopup(guide, levelId);
    }

    private static void WaitForPopup(TourGuide guide, string levelId)
    {
        guide.WaitForWindow(Popup);
        guide.Player.WaitUntil(() => GameWindows.Module?.GetUI(Popup) is UI.MainMenu.SelectedLevelPopupUI { isLoading: false }, $"the thumbnail of {levelId}");
    }

    /// <summary>Colours a share of the picture's regions as a player would have, stored and announced as the colouring screen does.</summary>
    private static void Colour(TourGuide guide, string levelId, float share)
    {
        if (!LevelControl.I.GetLevelDataById(levelId, out LevelData level))
            throw new Easel.Testing.TestKitException($"There is no picture '{levelId}'.");
        bool? loaded = null;
        if (LoalControl.I.LoadLevel(level, (_, success) => loaded = success) == 0)
            loaded = true;
        guide.Player.WaitUntil(() => loaded is not null, $"the level file of {levelId}");
        List<Region> regions = level.LevelFileData?.regions ?? throw new Easel.Testing.TestKitException($"The level file of '{levelId}' did not load.");
        LevelManager catalogue = LevelControl.I.Catalogue;
        catalogue.SaveNewLevelData(level);
        level.LevelSaveData.coloredRegions.AddRange(regions.Take((int)(regions.Count * share)).Select(r => r.id));
        catalogue.MarkProgressHasChanged(levelId, true);
        if (share < 1f)
            return;
        catalogue.SaveCompleteLevelData(levelId);
        // My works reads its lists again; the completion's own event would also give the home window its play background.
        MsgDispatcher.SendMessage(GlobalEventType.LevelUpdateEvent);
    }
}
