/*
 * Checks the window module: the root with its layers, the registry of open windows, sorting,
 * closing, the centred column, layer lookup and language refresh. A name enters UIList when Open
 * is called, but a window is counted and sorted only once its template has arrived, so many tests
 * assert before and after a RunUntil. Closing removes the name at once, while hooks, animation and
 * messages of an animated close follow on later frames. RecordingWindow.Journal and
 * UIModule.reportedWindows are static and shared between windows.
 */
using System.Numerics;
using Easel.Diagnostics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;

namespace GameFramework.Tests.UI.Windows;

public sealed class UIModuleTests : IDisposable
{
    private readonly WindowWorld _world = new();

    public void Dispose() => _world.Dispose();

    private UIModule Module => _world.Module;

    [Fact]
    public void The_root_fills_the_canvas_with_the_seven_layers_and_the_loading_child_and_the_camera_maps_pixels_one_to_one()
    {
        Assert.Same(_world.Canvas, Module.UIRoot!.Parent!.SceneObject);
        Assert.Equal(
            ["UIMain", "UIWindow", "UIPopup", "UITip", "UIAlert", "UIStory", "UIMessage", "Loading"],
            Module.UIRoot.SceneObject.Children.Select(c => c.Name));
        Assert.Equal(1, _world.Count("初始化UIModule完成"));
        Camera camera = Module.UICamera!;
        // The depth of a screen point is its distance from the camera, so adding the camera's Z to
        // 3 in the world comes back as 3. The next line is the reverse: depth 5 becomes the
        // camera's Z plus 5.
        Assert.Equal(new Vector3(40, 700, 3), camera.WorldToScreenPoint(new Vector3(40, 700, 3 + camera.Transform.Position.Z)));
        Assert.Equal(new Vector3(12, 34, camera.Transform.Position.Z + 5), camera.ScreenToWorldPoint(new Vector3(12, 34, 5)));

        bool again = false;
        // The callback runs before Initialize returns, and the canvas must still have a single
        // UIRoot.
        GameFrameEntry.Initialize(Module, () => again = true);
        Assert.True(again); // a second initialisation only runs its callback
        Assert.Single(_world.Canvas.Children, c => c.Name == "UIRoot");
    }

    [Fact]
    public void Opening_an_open_window_returns_it_unchanged()
    {
        WinA first = _world.OpenAndWait<WinA>();
        _world.Frame(3);
        WinA second = _world.Open<WinA>();
        _world.Frame(3);

        Assert.Same(first, second);
        // Opening again must not refresh the window, run OpenLater or send a second message, even
        // after a few frames.
        Assert.Equal(1, first.Calls.Count(c => c == "Refresh"));
        Assert.Equal(1, first.Calls.Count(c => c == "OpenLater"));
        Assert.Equal(["OpenUI WinA"], _world.Messages);
    }

    /// <summary>
    /// The orders are handed out as windows bind: 10 then 13 by default, 100 then 300 with the
    /// wider spacing switched on.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 13)]
    [InlineData(true, 100, 300)]
    public void Windows_opened_before_their_templates_arrive_are_counted_and_sorted_as_they_bind(bool by300, int firstOrder, int secondOrder)
    {
        Module.UIWindowCanvasSortingOrderBy300 = by300;
        WinA a = _world.Open<WinA>();
        WinB b = _world.Open<WinB>();

        Assert.Equal(["WinA", "WinB"], Module.UIList.Keys);
        Assert.Equal(0, Module.GetWindowNum()); // neither template has arrived
        Assert.True(_world.RunUntil(() => a.gameObject is not null && b.gameObject is not null));

        Assert.Equal(2, Module.GetWindowNum());
        // The templates may arrive in either order, so the windows are sorted by the order they
        // got before comparing; which of them came first does not matter.
        BaseUI[] byBinding = [.. new BaseUI[] { a, b }.OrderBy(w => w.SortingOrder)];
        Assert.Equal([firstOrder, secondOrder], byBinding.Select(w => w.SortingOrder));
        Assert.All(byBinding, w => Assert.Equal("UIWindow", w.gameObject!.GetComponent<Canvas>()!.SortingLayerName));
        Assert.All(byBinding, w => Assert.True(w.gameObject!.GetComponent<Canvas>()!.OverrideSorting));
    }

    [Fact]
    public void A_window_of_another_layer_is_placed_under_its_node_and_neither_counted_nor_sorted()
    {
        PopupWin popup = _world.OpenAndWait<PopupWin>();

        Assert.Equal("UIPopup", popup.gameObject!.Parent!.Name);
        Assert.Equal(0, Module.GetWindowNum());
        Assert.Null(popup.gameObject.GetComponent<Canvas>());
    }

    [Fact]
    public void Closing_every_window_closes_the_last_opened_first_and_empties_the_registry_before_the_animations_end()
    {
        WinA a = _world.OpenAndWait<WinA>();
        _world.OpenAndWait<WinB>();
        ScaledWin c = _world.OpenAndWait<ScaledWin>();
        // Kept because the window loses its gameObject as it closes, while the object is still to
        // be checked.
        SceneObject cObject = c.gameObject!;
        // Drops the entries written while opening, leaving the journal to show the order of
        // closing across the windows.
        RecordingWindow.Journal.Clear();

        Module.CloseAll();

        Assert.Equal(["ScaledWin.CloseBefore", "WinB.CloseBefore", "WinA.CloseBefore"], RecordingWindow.Journal);
        Assert.Empty(Module.UIList);
        Assert.Empty(UIModule.reportedWindows);
        Assert.False(cObject.IsDestroyed); // its scale-out still plays
        // Counts the close messages of the three windows, so the slowest one, with its scale-out,
        // has finished too.
        Assert.True(_world.RunUntil(() => _world.Messages.Count(m => m.StartsWith("CloseUI", StringComparison.Ordinal)) == 3));
        Assert.True(cObject.IsDestroyed);
        Assert.Null(a.gameObject);
    }

    [Fact]
    public void Closing_at_once_disposes_without_events_and_a_closed_name_can_be_opened_again_at_once()
    {
        WinA a = _world.OpenAndWait<WinA>();
        SceneObject bound = a.gameObject!;
        Module.CloseForName(nameof(WinA));
        // CloseForName has already freed the name, so this makes a new window instead of returning
        // the closing one.
        WinA reopened = _world.Open<WinA>(); // while the first one's close runs
        Assert.NotSame(a, reopened);

        // Reaches only what is in the registry, the reopened window. The first one left it when
        // its close began, and so keeps its animation and its message.
        Module.CloseAllNow();

        Assert.True(bound.IsDestroyed is false); // the first one's animated close finishes on its own
        Assert.Empty(Module.UIList);
        Assert.True(_world.RunUntil(() => bound.IsDestroyed));
        _world.Frame(30);
        Assert.Equal(["OpenUI WinA", "CloseUI WinA"], _world.Messages); // the second one went at once, silently
    }

    /// <summary>
    /// The gap on either side is half of what the canvas has beyond 720 units. Scaled by height,
    /// 1280 by 960 pixels become 1280 * 1280 / 960 = 1706.7 units, and (1706.7 - 720) / 2 = 493.3;
    /// for 960 units it is 120. At 720 wide, in landscape or scaled by width there is no gap.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, true, 1f, 0f)]     // exactly the design width
    [InlineData(960, 1280, true, 1f, 120f)]   // a tablet: 960 units wide
    [InlineData(1280, 960, true, 1f, 493.3f)] // a wide desktop window: 1706.7 units wide
    [InlineData(960, 1280, false, 1f, 0f)]    // a landscape game never gets the column
    [InlineData(960, 1280, true, 0f, 0f)]     // scaled by width: the canvas is 720 wide
    public void Windows_keep_a_centred_column_720_units_wide_on_portrait_canvases_scaled_by_height(int width, int height, bool portrait, float match, float gap)
    {
        AppSetting.IsPortrait = portrait;
        _world.Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        _world.Host.Backend.Resize(width, height);
        _world.Frame();

        Assert.Equal(gap, Module.UIRoot!.OffsetMin.X, 0.1f);
        // The right edge moves inwards, which is a negative offset, so the column stays centred.
        Assert.Equal(-gap, Module.UIRoot.OffsetMax.X, 0.1f);
        Assert.Equal(0f, Module.UIRoot.OffsetMin.Y);
    }

    [Fact]
    public void The_column_follows_a_resize_back_to_a_narrow_window()
    {
        _world.Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 1f;
        _world.Host.Backend.Resize(960, 1280);
        _world.Frame();
        Assert.Equal(120f, Module.UIRoot!.OffsetMin.X, 0.1f);

        // At the design width the gap must be taken back to 0; a gap left at 120 would narrow the
        // windows to 480 units.
        _world.Host.Backend.Resize(720, 1280);
        _world.Frame();
        Assert.Equal(0f, Module.UIRoot.OffsetMin.X, 0.1f);
    }

    [Fact]
    public void A_layer_node_is_searched_once_and_an_unknown_one_falls_back_to_the_canvas()
    {
        Transform alert = Module._GetUINode("UIAlert");
        // Renamed so that a new search for "UIAlert" would fail and give the canvas; getting the
        // same node proves that the cache answered.
        alert.SceneObject.Name = "Renamed";
        Assert.Same(alert, Module._GetUINode("UIAlert")); // cached: the root is not searched again

        Assert.Same(_world.Canvas.Transform, Module._GetUINode("UINowhere"));
        Assert.Same(_world.Canvas.Transform, Module._GetUINode("UINowhere"));
        // Asked for twice but logged once: the fallback is remembered like a found node.
        Assert.Equal(1, _world.Count("未找到UI节点:UINowhere"));
    }

    [Fact]
    public void A_name_of_no_class_is_the_callers_error_and_a_class_that_is_no_window_gives_null()
    {
        // An unknown class throws before anything is registered, whereas a class that is no window
        // is logged as an error, returns null and leaves its name as a key in UIList.
        Assert.Throws<ArgumentException>(() => Module.Open(WindowWorld.Namespace, "NoSuchWindow"));
        Assert.Empty(Module.UIList);

        Assert.Null(Module.Open(WindowWorld.Namespace, nameof(NotAWindow)));
        Assert.Contains(_world.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("is not a window", StringComparison.Ordinal));
        Assert.True(Module.UIList.ContainsKey(nameof(NotAWindow)));
        Assert.Null(Module.GetUI(nameof(NotAWindow)));
    }

    [Fact]
    public void A_template_that_does_not_load_is_named_the_window_leaves_the_registry_its_wait_ends_and_opening_again_tries_again()
    {
        WinMissing first = _world.Open<WinMissing>();
        // Taken while the template is still loading. The task has to complete on failure as well,
        // or a caller awaiting the window would hang.
        Task waiting = first.Await();
        Assert.True(_world.RunUntil(() => waiting.IsCompleted));

        Assert.True(first.m_isDispose);
        Assert.Null(Module.GetUI(nameof(WinMissing)));
        Assert.Equal(1, _world.Count("界面模板加载失败:UI/Windows/WinMissing"));
        // No hook has run, not even those of closing: the window never got as far as binding.
        Assert.Empty(first.Calls);

        WinMissing second = _world.Open<WinMissing>();
        Assert.NotSame(first, second);
        Assert.True(_world.RunUntil(() => second.m_isDispose));
        // The count rises from 1 to 2, so the second Open really tried to load again and did not
        // reuse the earlier failure.
        Assert.Equal(2, _world.Count("界面模板加载失败:UI/Windows/WinMissing"));
    }

    [Fact]
    public void Refreshing_languages_reaches_every_active_localized_component_under_the_canvas_last_found_first()
    {
        var refreshed = new List<string>();
        foreach (string name in new[] { "first", "second", "hidden" })
        {
            var holder = new SceneObject(name, Module.UIRoot!.SceneObject);
            // The probes share one list, so it records the order in which they are refreshed.
            holder.AddComponent<LangProbe>().Refreshed = refreshed;
        }
        Module.UIRoot!.Find("hidden")!.SceneObject.SetActive(false);

        Module.RefreshLang();

        // "hidden" is missing because its object is inactive, and the other two come in reverse
        // order of creation.
        Assert.Equal(["second", "first"], refreshed);
    }

    /// <summary>
    /// Stands in for a localized component: Refresh notes the name, while Key and Value merely
    /// satisfy the interface.
    /// </summary>
    private sealed class LangProbe : Component, IUILang
    {
        public List<string> Refreshed { get; set; } = [];

        public string Key { get; set; } = "";

        public string Value { get; set; } = "";

        public void Refresh() => Refreshed.Add(Name);
    }
}
