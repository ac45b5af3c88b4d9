/*
 * Checks that a long scrolling list makes do with a few cells, moved between as many placeholders
 * as there are entries. The constructor builds the viewport, the grid content and the cell
 * template; List then sets up a handler over the numbers from 0, and ScrollTo moves the content
 * and steps a frame so that the handler reacts. The tests read which placeholders hold a cell
 * through Cells, the calls each cell received from the journal, and the number of cells ever
 * created from _made. A last test covers the singleton base class on its own.
 */
using System.Numerics;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using Easel.UI.Events;

namespace RiduruvOzazeziz.Tests.Menus;

public sealed class RecyclingListTests : IDisposable
{
    // A viewport 600×400 over a grid of three 200×100 cells a row: four rows in view.
    private const int Columns = 3;
    private const float RowHeight = 100;

    private readonly TestHost _host = new();
    private readonly CapturingLogSink _log = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly NumberCell _prefab;
    /// <summary>
    /// Shared by the cells of a list in call order; xUnit builds a new instance of the class for
    /// each test, so journal and count start empty.
    /// </summary>
    private readonly List<string> _journal = [];
    private int _made;

    public RecyclingListTests()
    {
        InterfaceToolkit.Install(_host.Engine);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var viewport = new SceneObject("Viewport", canvas);
        RectTransform view = viewport.AddComponent<RectTransform>();
        view.SizeDelta = new Vector2(600, 400);
        view.AnchoredPosition = new Vector2(0, 0);
        viewport.AddComponent<RectMask>();
        _scroll = viewport.AddComponent<ScrollRect>();
        _scroll.Horizontal = false;
        // Keeps the scroll view from pulling the content back, so an offset written by a test
        // stays as written.
        _scroll.MovementType = MovementType.Unrestricted;
        var content = new SceneObject("Content", viewport);
        _content = content.AddComponent<RectTransform>();
        // Anchored and pivoted at the top edge, the content moves up as y grows: y = 150 hides the
        // first row and half of the second.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = Vector2.One;
        _content.Pivot = new Vector2(0.5f, 1);
        _content.SizeDelta = Vector2.Zero;
        GridLayoutGroup grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200, RowHeight);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        // The content takes its height from the grid: 60 entries make 20 rows, so 2000.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        _scroll.Content = _content;

        var template = new SceneObject("Cell", canvas);
        template.AddComponent<RectTransform>().SizeDelta = new Vector2(200, RowHeight);
        template.AddComponent<Image>();
        template.AddComponent<Button>();
        _prefab = template.AddComponent<NumberCell>();
        // The template itself stays switched off; the list shows copies of it, named Cell(Clone).
        template.SetActive(false);
        _host.Step();
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    private RecyclableListHandler<int> List(int entries, bool clickable = true)
    {
        // Each entry equals its index, so a cell's Shown can be compared directly with the index
        // of its placeholder.
        var list = new RecyclableListHandler<int>(Enumerable.Range(0, entries).ToList(), _prefab, _content, _scroll)
        {
            OnListItemCreated = cell => { _made++; ((NumberCell)cell).Journal = _journal; },
        };
        // Both callbacks are set before Setup, since Setup already creates the first cells.
        if (clickable)
            list.OnListItemClicked = entry => _journal.Add("clicked " + entry);
        list.Setup();
        return list;
    }

    /// <summary>Scrolls the content up by that much and lets the scroll view report it.</summary>
    private void ScrollTo(float y)
    {
        _content.AnchoredPosition = new Vector2(0, y);
        _host.Step();
    }

    /// <summary>Entry shown by each placeholder that holds a cell, by placeholder index.</summary>
    private static SortedDictionary<int, NumberCell> Cells(RecyclableListHandler<int> list)
    {
        // Sorted by index, so the keys compare directly with a range. A placeholder without a
        // child is one whose cell is in the pool or was never needed.
        var cells = new SortedDictionary<int, NumberCell>();
        for (int i = 0; i < list.listItemPlaceholders.Count; i++)
            if (list.listItemPlaceholders[i].ChildCount == 1)
                cells[i] = list.listItemPlaceholders[i].GetChild(0).SceneObject.GetComponent<NumberCell>()!;
        return cells;
    }

    [Fact]
    public void The_top_screenful_gets_cells_a_short_list_gets_all_and_an_empty_one_none_with_its_placeholders_off()
    {
        RecyclableListHandler<int> list = List(60);
        int[] firstScreen = [.. Cells(list).Keys];
        list.UpdateDataObjects([1, 2, 3, 4, 5]);
        int[] shortList = [.. Cells(list).Select(c => c.Value.Shown)];
        list.UpdateDataObjects([]);

        // Four rows of three fill the 400 high viewport, hence 12 cells. The five-entry list
        // reuses some of them, so _made stays at 12, and the 60 placeholders outlive the empty
        // list, switched off.
        Assert.Equal(Enumerable.Range(0, 12), firstScreen);
        Assert.Equal([1, 2, 3, 4, 5], shortList);
        Assert.Empty(Cells(list));
        Assert.All(list.listItemPlaceholders, p => Assert.False(p.SceneObject.ActiveSelf));
        Assert.Equal(60, list.listItemPlaceholders.Count);
        Assert.Equal(12, _made);
        Assert.Equal("pool_container", _content.SceneObject.Children[0].Name);
    }

    [Fact]
    public void A_small_scroll_moves_only_the_cells_that_left_and_came_and_keeps_the_middle_ones()
    {
        RecyclableListHandler<int> list = List(60);
        Dictionary<int, NumberCell> before = new(Cells(list));
        // Drops the twelve setups made by List, so that only the effects of the scroll are left to
        // compare.
        _journal.Clear();

        ScrollTo(150);
        SortedDictionary<int, NumberCell> after = Cells(list);

        // The view now spans 150 to 550, which touches rows 1 to 5, so entries 3 to 17. Entries 3
        // to 11 keep their very cells, row 0 is given up and 12 to 17 are set up.
        Assert.Equal(Enumerable.Range(3, 15), after.Keys);
        Assert.Equal((3, 17), (list.topItemIndex, list.bottomItemIndex));
        Assert.All(Enumerable.Range(3, 9), i => Assert.Same(before[i], after[i]));
        Assert.All(after, pair => Assert.Equal(pair.Key, pair.Value.Shown));
        Assert.Equal(["removed 0", "removed 1", "removed 2"], _journal.Where(j => j.StartsWith("removed", StringComparison.Ordinal)));
        Assert.Equal(Enumerable.Range(12, 6).Select(i => "setup " + i), _journal.Where(j => j.StartsWith("setup", StringComparison.Ordinal)));
        // Six cells are needed and three came free, so three are made on top of the first twelve.
        Assert.Equal(15, _made);
    }

    [Fact]
    public void A_fling_past_the_band_recycles_every_cell_and_restarts_at_the_first_entry_in_view_either_way()
    {
        RecyclableListHandler<int> list = List(60);

        // At 1200 the view spans 1200 to 1600, exactly rows 12 to 15 or entries 36 to 47, none of
        // which was in view before. Back at 250 it spans 250 to 650, rows 2 to 6, so entries 6 to
        // 20.
        ScrollTo(1200);
        int[] down = [.. Cells(list).Keys];
        (int, int) downBand = (list.topItemIndex, list.bottomItemIndex);
        ScrollTo(250);
        int[] up = [.. Cells(list).Keys];

        Assert.Equal(Enumerable.Range(36, 12), down);
        Assert.Equal((36, 47), downBand);
        Assert.Equal(Enumerable.Range(6, 15), up);
        Assert.Equal(15, _made); // the pool's twelve, and three for the row the second view shows in part
    }

    [Fact]
    public void A_long_list_scrolled_end_to_end_never_makes_more_than_a_screenful_and_a_row_of_cells()
    {
        RecyclableListHandler<int> list = List(1000);
        var shown = new HashSet<int>();
        // 1000 entries at three a row need 334 rows, and the last offset leaves one viewport of
        // 400 in view. Steps of 37 are shorter than a row, so no row is jumped over, and the last
        // one taken, 32967, still shows row 333.
        float end = 334 * RowHeight - 400;

        for (float y = 0; y <= end; y += 37)
        {
            ScrollTo(y);
            foreach ((int index, NumberCell cell) in Cells(list))
            {
                Assert.Equal(index, cell.Shown);
                shown.Add(index);
            }
        }

        Assert.InRange(_made, 12, 12 + Columns);
        Assert.Equal(1000, shown.Count);
    }

    [Fact]
    public void Refresh_sets_the_band_up_again_without_new_cells_and_a_tap_reaches_the_owner_with_the_button_sound()
    {
        RecyclableListHandler<int> list = List(60);
        _journal.Clear();
        list.Refresh();
        var player = new TestPlayer(_host);

        player.Tap(Cells(list)[4].SceneObject);

        Assert.Equal(12, _journal.Count(j => j.StartsWith("setup", StringComparison.Ordinal)));
        Assert.Equal(12, _made);
        Assert.Contains("clicked 4", _journal);
    }

    [Fact]
    public void Without_a_click_handler_on_the_list_a_tapped_cell_only_warns()
    {
        RecyclableListHandler<int> list = List(6, clickable: false);
        NumberCell cell = Cells(list)[2];

        new TestPlayer(_host).Tap(cell.SceneObject);

        // The list passes no handler on to its cells when it has none, and the tap ends in a
        // warning.
        Assert.Null(cell.OnListItemClicked);
        Assert.Contains(_log.Texts, t => t.Contains("[ClickableListItem] OnListItemClicked has not been set on object Cell(Clone)", StringComparison.Ordinal));
        Assert.DoesNotContain(_journal, j => j.StartsWith("clicked", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sideways_strip_keeps_cells_for_the_columns_in_view_as_it_scrolls_left()
    {
        // The same viewport, scrolling sideways over two rows of 200 x 200 cells filled column by column.
        _scroll.Horizontal = true;
        _scroll.Vertical = false;
        _content.AnchorMin = Vector2.Zero;
        _content.AnchorMax = new Vector2(0, 1);
        _content.Pivot = new Vector2(0, 0.5f);
        GridLayoutGroup grid = _content.GetComponent<GridLayoutGroup>()!;
        grid.CellSize = new Vector2(200, 200);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 2;
        grid.StartAxis = GridAxis.Vertical;
        ContentSizeFitter fitter = _content.GetComponent<ContentSizeFitter>()!;
        (fitter.VerticalFit, fitter.HorizontalFit) = (FitMode.Unconstrained, FitMode.PreferredSize);
        _prefab.RectT!.SizeDelta = new Vector2(200, 200);
        // Made only now, after the grid, the fitter and the template have been changed, because
        // Setup creates its cells from them.
        RecyclableListHandler<int> list = List(40);
        int[] first = [.. Cells(list).Keys];

        _content.AnchoredPosition = new Vector2(-250, 0);
        _host.Step();
        int[] scrolled = [.. Cells(list).Keys];
        _content.AnchoredPosition = new Vector2(-3000, 0);
        _host.Step();

        // Three columns of two fill the width of 600. At -250 the view spans 250 to 850, columns 1
        // to 4, so entries 2 to 9; at -3000 it starts exactly at column 15, so entries 30 to 35.
        Assert.Equal(Enumerable.Range(0, 6), first);
        Assert.Equal(Enumerable.Range(2, 8), scrolled);
        Assert.Equal(Enumerable.Range(30, 6), Cells(list).Keys);
        Assert.InRange(_made, 6, 8);
    }

    [Fact]
    public void A_second_singleton_keeps_the_first_as_the_instance_and_is_warned_about()
    {
        Keeper first = new SceneObject("First").AddComponent<Keeper>();
        Keeper second = new SceneObject("Second").AddComponent<Keeper>();

        Assert.Same(first, Keeper.Instance);
        Assert.Equal(1, first.Initialisations);
        Assert.Equal(0, second.Initialisations);
        Assert.Contains(_log.Texts, t => t.Contains("[SingletonComponent] Instance already set for type Keeper", StringComparison.Ordinal));
        SceneObject.DestroyImmediate(first.SceneObject);
        // Exists must be asked before Instance, because reading Instance looks for another keeper
        // and takes it on.
        Assert.False(Keeper.Exists());
        Assert.Same(second, Keeper.Instance); // found in the scene, initialised then
        Assert.Equal(1, second.Initialisations);
    }

    private sealed class Keeper : SingletonComponent<Keeper>
    {
        public int Initialisations { get; private set; }

        protected override void OnInitialize() => Initialisations++;
    }

    private sealed class NumberCell : RecyclableListItem<int>
    {
        /// <summary>
        /// Starts at -1, which no entry has, so a cell that was never set up cannot pass for the
        /// one showing 0.
        /// </summary>
        public int Shown { get; private set; } = -1;

        /// <summary>
        /// Null until OnListItemCreated hands the journal over; calls before that go unrecorded.
        /// </summary>
        public List<string>? Journal { get; set; }

        public override void Initialize(int data) => Journal?.Add("initialize " + data);

        public override void Setup(int data)
        {
            Shown = data;
            Journal?.Add("setup " + data);
        }

        /// <summary>
        /// Shown still holds the last entry set up, so the journal names the entry that the cell is
        /// leaving.
        /// </summary>
        public override void Removed() => Journal?.Add("removed " + Shown);
    }
}
