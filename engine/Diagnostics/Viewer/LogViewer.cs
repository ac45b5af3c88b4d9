/*
 * Collects platform log lines into a scrolling in-game window that extensions can share with their
 * own areas. A line enters through the sink on whichever thread logged it and waits in a queue;
 * Update moves it to the entry list on the main thread, and RefreshList filters the entries and
 * lays a small pool of reused rows over the part in view. Anything that alters what the list
 * should show only raises a changed flag, which stays up until RefreshList next runs with the list
 * on screen. Install makes the object, and Awake builds the widgets before registering the sink,
 * since the other methods rely on those widgets.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Easel.Input;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using Easel.UI.Events;

namespace Easel.Diagnostics.Viewer;

/// <summary>One line of the platform log as the viewer keeps it: its level, its time and its text without mark-up.</summary>
public sealed record LogEntry(LogLevel Level, DateTime Time, string Text);

/// <summary>
/// An in-game log viewer, for test builds: a window over everything listing the platform log's lines, coloured by
/// level, with a toolbar (clear, a switch per level with its count, the extensions' views, close). F12 shows and
/// hides it. A tap on a line shows it whole at the foot. Extensions add views with <see cref="AddView"/>: a toolbar
/// button with an icon and a tooltip that switches between the log list and the extension's own area.
/// </summary>
public sealed class LogViewer : Component
{
    /// <summary>
    /// Find looks the viewer up by this name, and Install uses Find to avoid making a second one.
    /// </summary>
    public const string ObjectName = "LogViewer";
    public const string SortingLayer = "LogViewer";

    /// <summary>Lines kept; older ones are dropped.</summary>
    public const int Capacity = 2000;

    private static readonly Color Backdrop = new(0.08f, 0.09f, 0.10f, 0.97f);

    private readonly Sink _sink = new();
    /// <summary>
    /// Oldest first. Update adds at the end and trims the front, so indexes shift once the capacity
    /// is reached.
    /// </summary>
    private readonly List<LogEntry> _entries = [];
    /// <summary>
    /// The entries whose level is not hidden, as of the last RefreshList. Rows and clicks index
    /// this list, not the full one, so it may lag behind until the next refresh.
    /// </summary>
    private readonly List<LogEntry> _shown = [];
    /// <summary>
    /// Pool of row widgets that grows but never shrinks; slot i displays line _firstRow + i of the
    /// shown list.
    /// </summary>
    private readonly List<(Image Back, UI.Text Text, ViewerButton Button)> _rows = [];
    private readonly List<LogViewerView> _views = [];
    private readonly Dictionary<LogLevel, ViewerButton> _levelButtons = [];
    private readonly HashSet<LogLevel> _hidden = [];
    private SceneObject _window = null!;
    private RectTransform _toolbar = null!;
    private RectTransform _listArea = null!;
    private ScrollRect _scroll = null!;
    private UI.Text _detail = null!;
    private UI.Text _tooltip = null!;
    /// <summary>
    /// Holds the entry itself, not an index, so the highlight follows the line as older ones drop
    /// out or the filter changes.
    /// </summary>
    private LogEntry? _selected;
    private bool _listChanged = true;
    /// <summary>
    /// Line held by slot 0. It starts at -1, which no computed first line equals.
    /// </summary>
    private int _firstRow = -1;

    /// <summary>The size setting: x is the gap between pieces, y the text size (pixels).</summary>
    public Vector2 Size { get; } = new(10, 18);

    public LogViewerImages Images { get; } = new();

    public Key ToggleKey { get; set; } = Key.F12;

    public bool IsShown { get; private set; }

    /// <summary>The view on screen instead of the log list, or null for the list.</summary>
    public LogViewerView? CurrentView { get; private set; }

    public IReadOnlyList<LogEntry> Entries => _entries;

    public IReadOnlyList<LogViewerView> Views => _views;

    public float ToolbarHeight => 2 * Size.Y;

    /// <summary>
    /// Text size plus 8 pixels: 18 + 8 = 26. Content height, row positions and the scroll
    /// arithmetic must share this value, or rows and lines drift apart.
    /// </summary>
    private float RowHeight => Size.Y + 8;

    /// <summary>The viewer of the running scene, or null when there is none.</summary>
    public static LogViewer? Find() => SceneObject.Find(ObjectName)?.GetComponent<LogViewer>();

    /// <summary>Puts the viewer on a kept object of its own, drawn over every other layer, hidden until F12.</summary>
    public static LogViewer Install()
    {
        if (Find() is { } existing)
            return existing;
        // The layer is registered before the canvas below refers to it by name.
        SortingLayers.AddTopmost(SortingLayer);
        var root = new SceneObject(ObjectName);
        root.KeepAcrossLoads();
        root.AddComponent<RectTransform>();
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingLayerName = SortingLayer;
        root.AddComponent<CanvasScaler>().Mode = ScaleMode.ConstantPixelSize;
        root.AddComponent<GraphicRaycaster>();
        // Added last, so the rectangle and canvas that Build hangs its window on are already
        // there.
        return root.AddComponent<LogViewer>();
    }

    protected override void Awake()
    {
        // Build comes first because Show needs the window it creates.
        Build();
        PlatformLog.AddSink(_sink);
        Show(false);
    }

    /// <summary>
    /// The platform log is static and would otherwise go on holding the sink, whose queue nobody
    /// would empty. Removal goes by reference, so it has to be the instance that was added.
    /// </summary>
    protected override void OnDestroy() => PlatformLog.RemoveSink(_sink);

    public void Toggle() => Show(!IsShown);

    public void Show(bool shown)
    {
        IsShown = shown;
        // Only the window is switched off, not the viewer's own object, so Update goes on reading
        // the toggle key and draining the queue while hidden.
        _window.SetActive(shown);
        _listChanged = true;
        // CurrentView is left as it was, so showing the window again returns to the same view.
        // While hidden, the views are told they are not current.
        foreach (LogViewerView view in _views)
            view.SetCurrent(shown && ReferenceEquals(view, CurrentView));
    }

    /// <summary>Shows <paramref name="view"/> instead of the log list, or the list again for null.</summary>
    public void ShowView(LogViewerView? view)
    {
        CurrentView = view;
        _listArea.SceneObject.SetActive(view is null);
        foreach (LogViewerView each in _views)
        {
            // The button follows the choice even while the window is hidden; SetCurrent also needs
            // the window shown, and Show makes up for it later.
            each.Button.IsOn = ReferenceEquals(each, view);
            each.SetCurrent(IsShown && ReferenceEquals(each, view));
        }
        _listChanged = true;
    }

    /// <summary>Adds a view with its toolbar button (no text: the icon, and the tooltip while the pointer is over it); the button switches to the view and back.</summary>
    public LogViewerView AddView(string tooltip, Sprite icon)
    {
        // The "View" prefix matters: LayOutToolbar recognises these buttons by it and makes them
        // square. With an empty label the button gets no text child.
        ViewerButton button = LogViewerWidgets.Button("View" + _views.Count, _toolbar.SceneObject, "", ToolbarStyle);
        button.Tooltip = tooltip;
        button.OnHover = ShowTooltip;
        AddIcon(button.SceneObject, icon);
        // Stretches over the window less the toolbar. With a height of 36 the area is 36 shorter
        // and its centre 18 lower, so the bottom edge stays put and the top clears the bar.
        RectTransform area = LogViewerWidgets.Rect("ViewArea" + _views.Count, _window, Vector2.Zero, Vector2.One, new Vector2(0, -ToolbarHeight / 2), new Vector2(0, -ToolbarHeight));
        // Switched off by hand, because SetCurrent(false) does nothing on a view that is not
        // current yet.
        area.SceneObject.SetActive(false);
        var view = new LogViewerView(tooltip, icon, area, button);
        button.OnClick.AddListener(() => ShowView(ReferenceEquals(CurrentView, view) ? null : view));
        _views.Add(view);
        LayOutToolbar();
        return view;
    }

    /// <summary>Takes a view and its button away; the list shows again if it was the current view.</summary>
    public void RemoveView(LogViewerView view)
    {
        if (!_views.Remove(view))
            return;
        if (ReferenceEquals(CurrentView, view))
            ShowView(null);
        // The view has already left the list, so ShowView did not reach it. This raises its
        // CurrentChanged while its button and area still exist.
        view.SetCurrent(false);
        SceneObject.Destroy(view.Button.SceneObject);
        SceneObject.Destroy(view.Area.SceneObject);
        LayOutToolbar();
    }

    public void Clear()
    {
        // The shown list keeps its old lines until the next refresh, and lines still queued in the
        // sink arrive with the next Update.
        _entries.Clear();
        _selected = null;
        _detail.Value = "";
        _listChanged = true;
    }

    /// <summary>Whether lines of the level show in the list.</summary>
    public void ShowLevel(LogLevel level, bool shown)
    {
        if (shown)
            _hidden.Remove(level);
        else
            _hidden.Add(level);
        // Build makes a button for every level, so the lookup succeeds for any defined LogLevel.
        _levelButtons[level].IsOn = shown;
        _listChanged = true;
    }

    public static Color ColourOf(LogLevel level) => level switch
    {
        LogLevel.Warning => new Color(1f, 0.82f, 0.30f),
        LogLevel.Error => new Color(1f, 0.42f, 0.40f),
        _ => new Color(0.88f, 0.89f, 0.91f),
    };

    protected override void Update()
    {
        if (Engine.Current?.Input is { } input && input.GetKeyDown(ToggleKey))
            Toggle();
        while (_sink.Lines.TryDequeue(out LogEntry? entry))
        {
            _entries.Add(entry);
            _listChanged = true;
        }
        // Trims once after the whole queue is drained: 2005 entries lose the first 5.
        if (_entries.Count > Capacity)
            _entries.RemoveRange(0, _entries.Count - Capacity);
        if (IsShown && CurrentView is null)
            RefreshList();
    }

    // ---- the log list ---------------------------------------------------------------------------

    private void RefreshList()
    {
        RectTransform content = _scroll.Content!;
        if (_listChanged)
        {
            // Position 0 is the bottom. It is read before the content is resized, so a reader at
            // the end follows new lines while one who scrolled up is not pulled down.
            bool atEnd = _scroll.VerticalNormalizedPosition <= 0.001f || _shown.Count == 0;
            _shown.Clear();
            _shown.AddRange(_entries.Where(e => !_hidden.Contains(e.Level)));
            content.SizeDelta = new Vector2(0, _shown.Count * RowHeight);
            if (atEnd)
                _scroll.VerticalNormalizedPosition = 0;
            // Counts come from all kept entries, so a hidden level still shows how many lines it
            // has.
            foreach ((LogLevel level, ViewerButton button) in _levelButtons)
                button.SceneObject.GetComponentInChildren<UI.Text>()!.Value = _entries.Count(e => e.Level == level).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        float viewHeight = _scroll.ViewRect.Rect.Height;
        // One row more than fits, because a scroll position inside a row shows parts of two at the
        // edges: a height of 260 at 26 a row gives 10 + 1 = 11.
        int needed = (int)MathF.Ceiling(viewHeight / RowHeight) + 1;
        bool grown = _rows.Count < needed;
        while (_rows.Count < needed)
            AddRow(content);
        int first = Math.Max(0, (int)(content.AnchoredPosition.Y / RowHeight));
        // Rows are children of the content and move with it, so scrolling within one row height
        // needs no new layout.
        if (!_listChanged && !grown && first == _firstRow)
            return;
        _firstRow = first;
        _listChanged = false;
        for (int i = 0; i < _rows.Count; i++)
        {
            int index = first + i;
            (Image back, UI.Text text, _) = _rows[i];
            // Slots past the last line are switched off but stay in the pool.
            bool used = index < _shown.Count;
            back.SceneObject.SetActive(used);
            if (!used)
                continue;
            LogEntry entry = _shown[index];
            ((RectTransform)back.Transform).AnchoredPosition = new Vector2(0, -index * RowHeight);
            // Shaded by line index rather than slot, so a line keeps its shade when scrolling
            // hands it to another slot.
            back.Sprite = index % 2 == 0 ? Images.Row : Images.OddRow;
            // LogEntry is a record, so == would also match another line with the same level, time
            // and text; the reference marks just the one picked.
            back.Color = ReferenceEquals(entry, _selected) ? new Color(0.55f, 0.70f, 1f) : Color.White;
            // A row has space for one line, so the text is cut at the first line break; Select
            // shows the rest.
            int lineEnd = entry.Text.IndexOf('\n');
            text.Value = $"{entry.Time:HH:mm:ss} {(lineEnd < 0 ? entry.Text : entry.Text[..lineEnd])}";
            text.Color = ColourOf(entry.Level);
        }
    }

    private void AddRow(RectTransform content)
    {
        int slot = _rows.Count;
        var style = new LogViewerStyle { Background = Images.Row, FontSize = (int)Size.Y, Alignment = TextAnchor.MiddleLeft, Border = 4, Clip = false };
        // The label is a space, not empty, because Button creates the text child only for a
        // non-empty label and the pool needs that child.
        ViewerButton row = LogViewerWidgets.Button("Row" + slot, content.SceneObject, " ", style);
        RectTransform rect = (RectTransform)row.Transform;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, RowHeight);
        // The handler captures the slot, which never changes; Select works out at click time which
        // line the slot holds.
        row.OnClick.AddListener(() => Select(slot));
        _rows.Add((row.GetComponent<Image>()!, row.SceneObject.GetComponentInChildren<UI.Text>()!, row));
    }

    private void Select(int slot)
    {
        int index = _firstRow + slot;
        if (index < 0 || index >= _shown.Count)
            return;
        _selected = _shown[index];
        _detail.Value = $"{_selected.Time:HH:mm:ss.fff} {_selected.Level}\n{_selected.Text}";
        // Forces a new layout even though the scroll position is the same, so the highlight moves.
        _listChanged = true;
    }

    // ---- building -------------------------------------------------------------------------------

    private LogViewerStyle ToolbarStyle => new() { Background = Images.Bar, Pressed = Images.ActiveButton, FontSize = (int)Size.Y, Border = 1, Margin = 1 };

    private void Build()
    {
        _window = LogViewerWidgets.Fill("Window", SceneObject).SceneObject;
        Image back = _window.AddComponent<Image>();
        back.Color = Backdrop;
        _toolbar = LogViewerWidgets.Rect("Toolbar", _window, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, ToolbarHeight), new Vector2(0.5f, 1));
        ToolbarButton("Clear", "Clear", Clear);
        foreach (LogLevel level in Enum.GetValues<LogLevel>())
        {
            LogLevel each = level;
            // The handler passes whether the level is hidden at the time of the click, which flips
            // it. The "0" label creates the text that RefreshList writes the count into.
            ViewerButton button = ToolbarButton(level.ToString(), "0", () => ShowLevel(each, _hidden.Contains(each)));
            button.Tooltip = level.ToString();
            button.OnHover = ShowTooltip;
            button.IsOn = true;
            AddIcon(button.SceneObject, level switch { LogLevel.Warning => Images.Warning, LogLevel.Error => Images.Error, _ => Images.Info }, left: true);
            _levelButtons[level] = button;
        }
        ToolbarButton("Close", "X", () => Show(false));

        _listArea = LogViewerWidgets.Rect("List", _window, Vector2.Zero, Vector2.One, new Vector2(0, -ToolbarHeight / 2), new Vector2(0, -ToolbarHeight));
        float detailHeight = 5 * RowHeight;
        // The detail pane takes 5 * 26 = 130 pixels at the foot, so the rows area is 130 shorter
        // and its centre 65 higher.
        RectTransform rows = LogViewerWidgets.Rect("Rows", _listArea.SceneObject, Vector2.Zero, Vector2.One, new Vector2(0, detailHeight / 2), new Vector2(0, -detailHeight));
        _scroll = LogViewerWidgets.Scroll("Scroll", rows.SceneObject);
        // Lays rows out as soon as the scroll position changes, without waiting for the next
        // Update.
        _scroll.OnValueChanged.AddListener(_ => RefreshListIfShown());
        RectTransform detail = LogViewerWidgets.Rect("Detail", _listArea.SceneObject, Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, detailHeight), new Vector2(0.5f, 0));
        LogViewerWidgets.Back(detail.SceneObject, new LogViewerStyle { Background = Images.Bar }, raycast: true);
        _detail = LogViewerWidgets.Label(detail.SceneObject, "", new LogViewerStyle { FontSize = (int)Size.Y, Alignment = TextAnchor.UpperLeft, Border = Size.X }, wrap: true);

        RectTransform tip = LogViewerWidgets.Rect("Tooltip", _window, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(260, Size.Y + 10), new Vector2(0, 1));
        // Takes no pointer events, so the tip cannot get between the pointer and what lies under
        // it.
        LogViewerWidgets.Back(tip.SceneObject, new LogViewerStyle { Background = Images.EvenRow }, raycast: false);
        _tooltip = LogViewerWidgets.Label(tip.SceneObject, "", new LogViewerStyle { FontSize = (int)Size.Y, TextColor = new Color(0, 0, 0), Border = 4 });
        tip.SceneObject.SetActive(false);
        LayOutToolbar();
    }

    private void RefreshListIfShown()
    {
        if (IsShown && CurrentView is null)
            RefreshList();
    }

    private ViewerButton ToolbarButton(string name, string label, Action click)
    {
        ViewerButton button = LogViewerWidgets.Button(name, _toolbar.SceneObject, label, ToolbarStyle);
        button.OnClick.AddListener(click);
        return button;
    }

    private void AddIcon(SceneObject button, Sprite icon, bool left = false)
    {
        float side = Size.Y;
        // With a side of 18, a left icon is centred at 13 and spans 4 to 22; the text is then
        // moved to start at 26.
        RectTransform rect = left
            ? LogViewerWidgets.Rect("Icon", button, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(side * 0.5f + 4, 0), new Vector2(side, side), new Vector2(0.5f, 0.5f))
            : LogViewerWidgets.Rect("Icon", button, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(side, side));
        Image image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = icon;
        // Lets the pointer through to the button beneath.
        image.RaycastTarget = false;
        if (left && button.GetComponentInChildren<UI.Text>() is { } text)
            ((RectTransform)text.Transform).OffsetMin = new Vector2(side + 8, 0);
    }

    /// <summary>Buttons left to right: clear, the levels, the views; close at the right end.</summary>
    private void LayOutToolbar()
    {
        // With a gap of 10 and a bar of 36, buttons start at 5 and are 26 high, leaving 5 pixels
        // above and below.
        float x = Size.X / 2, height = ToolbarHeight - 2 * Size.X / 2;
        foreach (SceneObject child in _toolbar.SceneObject.Children)
        {
            var rect = (RectTransform)child.Transform;
            bool close = child.Name == "Close";
            // Widths go by object name: 36 for views and close, 72 for clear, 90 for the levels.
            // Clear at 5 thus puts the first level at 5 + 72 + 5 = 82. Renaming a button changes
            // its width.
            float width = child.Name.StartsWith("View", StringComparison.Ordinal) || close ? ToolbarHeight : child.Name == "Clear" ? 4 * Size.Y : 5 * Size.Y;
            rect.AnchorMin = rect.AnchorMax = new Vector2(close ? 1 : 0, 0.5f);
            rect.Pivot = new Vector2(close ? 1 : 0, 0.5f);
            rect.SizeDelta = new Vector2(width, height);
            rect.AnchoredPosition = new Vector2(close ? -Size.X / 2 : x, 0);
            if (!close)
                x += width + Size.X / 2;
        }
    }

    private void ShowTooltip(ViewerButton button, bool shown)
    {
        // The label is a child of the tip's panel, and the panel is what gets shown and moved.
        SceneObject tip = _tooltip.SceneObject.Parent!;
        tip.SetActive(shown);
        if (!shown)
            return;
        _tooltip.Value = button.Tooltip;
        // The tip and the buttons that use it are both placed from the left edge, so the button's
        // x serves unchanged; the tip hangs just below the bar.
        var place = (RectTransform)button.Transform;
        ((RectTransform)tip.Transform).AnchoredPosition = new Vector2(place.AnchoredPosition.X, -ToolbarHeight);
    }

    /// <summary>Takes the platform log's lines from any thread; the viewer reads them on the main thread.</summary>
    private sealed class Sink : ILogSink
    {
        public ConcurrentQueue<LogEntry> Lines { get; } = new();

        /// <summary>
        /// Runs on the logging thread, so it only builds the entry and queues it. The time is that
        /// of the call, not of the later Update, and only colour tags are removed.
        /// </summary>
        public void Write(LogLevel level, string text) => Lines.Enqueue(new LogEntry(level, DateTime.Now, LogLineFormatter.StripMarkup(text)));
    }
}
