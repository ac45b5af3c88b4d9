using System.Diagnostics;
using System.Numerics;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using RiduruvOzazeziz.Level;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.App.Tour;

/// <summary>What the tour's sections need of the home window: its tabs, the picture cells in view and their popup.</summary>
public static class TourHome
{
    /// <summary>Pictures of the library's first rows that the shipped files hold, by state.</summary>
    public const string CoinLocked = "ocean_friends_1", VideoLocked = "forest_night_1", Started = "cat_garden_1", Finished = "meadow_bugs_1";

    public const string Popup = "SelectedLevelPopupUI";

    /// <summary>Real seconds the thumbnails of the cells in view may take to be drawn.</summary>
    private static readonly TimeSpan ThumbnailWait = TimeSpan.FromSeconds(10);

    /// <summary>Drags of the grid a cell may need to come into view.</summary>
    private const int MaxScrolls = 8;

    private static readonly HashSet<string> Shipped = [CoinLocked, VideoLocked, Started, Finished];

    public static MainUI Home(TourGuide guide) => guide.WaitForWindow<MainUI>();

    internal static T Tab<T>(MainUI home, string id) where T : Screen =>
        home.MainScreen?.GetSubScreen(id)?.screen as T ?? throw new TestKitException($"The home window has no tab '{id}'.");

    internal static SceneObject LibraryGrid(TourGuide guide) => Tab<LibraryScreen>(Home(guide), MainScreenTabs.Library).levelListContainer!.SceneObject;

    internal static SceneObject WorksGrid(TourGuide guide) => Tab<MyWorksScreen>(Home(guide), MainScreenTabs.MyWorks).listContainer!.SceneObject;

    private static IEnumerable<LibraryItem> Cells(SceneObject grid) =>
        grid.GetComponentsInChildren<LibraryItem>().Where(cell => cell.itemLevelData is not null && TestPlayer.IsShown(cell.SceneObject));

    /// <summary>Waits a while for the cells in view to draw their thumbnails; a picture kept on the server only keeps its spinner.</summary>
    public static void WaitForThumbnails(TourGuide guide, SceneObject grid)
    {
        guide.Wait(TourGuide.SettleSeconds);
        var watch = Stopwatch.StartNew();
        while (Cells(grid).Any(cell => cell.isLoading && Shipped.Contains(cell.itemLevelData!.id ?? "")) && watch.Elapsed < ThumbnailWait)
        {
            guide.Player.Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Taps the picture's cell in the grid. A cell out of view or under the tab bar is brought up from the top of
    /// the list, dragged up a little at a time as a player would.
    /// </summary>
    public static void TapCell(TourGuide guide, SceneObject grid, string levelId)
    {
        TestPlayer player = guide.Player;
        ScrollRect scroll = grid.GetComponentInParent<ScrollRect>() ?? throw new TestKitException("The picture grid does not scroll.");
        for (int step = 0; ; step++)
        {
            LibraryItem? cell = Cells(grid).FirstOrDefault(c => c.itemLevelData!.id == levelId);
            if (cell is not null && IsWithin(player.TopmostAt(TestPlayer.CentreOf(cell.SceneObject)), cell.SceneObject))
            {
                guide.Tap(cell.SceneObject);
                return;
            }
            if (step == MaxScrolls)
                throw new TestKitException($"No cell of '{levelId}' came into view; these are: {string.Join(", ", Cells(grid).Select(c => c.itemLevelData!.id))}.");
            if (step == 0)
            {
                scroll.StopMovement();
                scroll.VerticalNormalizedPosition = 1;
            }
            else
            {
                Vector2 from = TestPlayer.CentreOf(scroll.SceneObject);
                player.Drag(from, from + new Vector2(0, 120));
                scroll.StopMovement();
            }
            guide.Wait(TourGuide.SettleSeconds);
        }
    }

    /// <summary>Taps the picture's cell and waits for the selected-picture popup and its thumbnail.</summary>
    public static void OpenPopup(TourGuide guide, SceneObject grid, string levelId)
    {
        TapCell(guide, grid, levelId);
        guide.WaitForWindow(Popup);
        guide.Player.WaitUntil(() => GameWindows.Module?.GetUI(Popup) is UI.MainMenu.SelectedLevelPopupUI { isLoading: false }, $"the thumbnail of {levelId}");
    }

    private static bool IsWithin(SceneObject? hit, SceneObject target)
    {
        for (SceneObject? o = hit; o is not null; o = o.Parent)
            if (ReferenceEquals(o, target))
                return true;
        return false;
    }

    internal static LevelData Picture(string levelId) =>
        LevelControl.I.GetLevelDataById(levelId, out LevelData level) ? level : throw new TestKitException($"There is no picture '{levelId}'.");
}
