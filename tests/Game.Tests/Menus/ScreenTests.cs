/*
 * Checks how screens replace one another: the manager's current id and back stack, the swipe and
 * fade of single screens, the back button, and the tabs of the home screen. Manager builds a
 * switcher from ids through NewScreen, which also files each screen in _screens so that X and
 * Alpha can look it up by id. Seconds then advances the host by whole frames, and positions are
 * compared part of the way through a transition. A swipe of 0.3 s lasts 18 frames, or about 33
 * units a frame over a width of 600.
 */
using System.Numerics;
using Easel;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using Easel.UI.Events;

namespace RiduruvOzazeziz.Tests.Menus;

/// <summary>Three screens 600 wide swiping over 0.3 s (linear), a switcher with "main" at home and its back button; 1/60 s frames.</summary>
public sealed class ScreenTests : IDisposable
{
    private const float Width = 600;

    private readonly TestHost _host = new();
    private readonly CapturingLogSink _log = new();
    private readonly SceneObject _canvas;
    private ScreenManager? _manager;
    private readonly Dictionary<string, Screen> _screens = [];

    public ScreenTests()
    {
        InterfaceToolkit.Install(_host.Engine);
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
        _canvas.AddComponent<GraphicRaycaster>();
        _host.Step();
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Gives show and hide the same settings, so a test can reverse a move and expect the same
    /// timing. An id used twice replaces the earlier screen in _screens.
    /// </summary>
    private Screen NewScreen<T>(string id, SceneObject parent, bool animate = true) where T : Screen, new()
    {
        var holder = new SceneObject(id, parent);
        holder.AddComponent<RectTransform>().SizeDelta = new Vector2(Width, 800);
        holder.AddComponent<Image>();
        T screen = holder.AddComponent<T>();
        screen.id = id;
        foreach (Screen.TransitionInfo info in new[] { screen.showTransition, screen.hideTransition })
        {
            info.animate = animate;
            info.animationType = Screen.TransitionInfo.Type.Swipe;
            info.animationDuration = 0.3f;
        }
        _screens[id] = screen;
        return screen;
    }

    private ScreenManager Manager(params string[] ids)
    {
        var holder = new SceneObject("Screens", _canvas);
        // Kept inactive while the list is filled, so that the manager starts with its screens
        // already there; the step after switching it on lets the home screen appear.
        holder.SetActive(false);
        holder.AddComponent<RectTransform>();
        ScreenManager manager = holder.AddComponent<ScreenManager>();
        foreach (string id in ids)
            manager.screens.Add(NewScreen<Screen>(id, holder));
        holder.SetActive(true);
        _host.Step();
        return _manager = manager;
    }

    private float X(string id) => ((RectTransform)_screens[id].Transform).AnchoredPosition.X;

    private float Alpha(string id) => _screens[id].CG.Alpha;

    /// <summary>
    /// Rounds to whole frames, so 0.15 gives 9 and 0.25 gives 15 even where the float product is
    /// slightly off.
    /// </summary>
    private void Seconds(float seconds) => _host.Step((int)MathF.Round(seconds * 60));

    [Fact]
    public void At_start_the_home_screen_shows_at_once_and_the_others_are_hidden()
    {
        ScreenManager manager = Manager("main", "b", "c");

        Assert.Equal("main", manager.CurrentScreenId);
        Assert.Empty(manager.backStack);
        Assert.Equal((0f, 1f, 0f, 0f), (X("main"), Alpha("main"), Alpha("b"), Alpha("c")));
        Assert.False(_screens["b"].CG.BlocksRaycasts);
        Assert.Same(manager, ScreenManager.Instance);
    }

    [Fact]
    public void A_swipe_forward_moves_the_old_screen_left_and_the_new_one_in_from_the_right_and_back_reverses_it()
    {
        ScreenManager manager = Manager("main", "b", "c");
        var switches = new List<string>();
        // Assigned after start-up, so the first showing of the home screen is not in the list.
        manager.OnSwitchingScreens = (from, to) => switches.Add(from + ">" + to);

        manager.Show("b");
        _host.Step();
        (float, float) starting = (X("main"), X("b"));
        // With the frame above this makes 9 of the 18 frames.
        _host.Step(8); // 0.15 s in
        (float, float) halfway = (X("main"), X("b"));
        // Twelve more frames, 21 in all, carry the swipe past its end.
        Seconds(0.2f);
        (float, float) arrived = (X("main"), X("b"));
        bool mainHidden = !_screens["main"].CG.BlocksRaycasts && Alpha("main") == 0;
        manager.Back();
        Seconds(0.15f);
        (float, float) backHalfway = (X("main"), X("b"));
        Seconds(0.2f);

        // One frame moves each screen by 600 / 18, about 33. The old screen leaves towards -600
        // while the new one comes from 600, so they stay one width apart.
        Assert.Equal((-Width / 18, Width - Width / 18), starting, new Close());
        Assert.Equal((-Width / 2, Width / 2), halfway, new Close());
        Assert.Equal((-Width, 0f), arrived, new Close());
        Assert.True(mainHidden);
        Assert.Equal((-Width / 2, Width / 2), backHalfway, new Close());
        Assert.Equal((0f, Width), (X("main"), X("b")), new Close());
        Assert.Empty(manager.backStack);
        Assert.Equal(["main>b", "b>main"], switches);
        Assert.Equal((1f, 0f), (Alpha("main"), Alpha("b")));
    }

    [Fact]
    public void Showing_the_current_id_forward_pushes_it_and_the_short_form_leaves_it_alone()
    {
        ScreenManager manager = Manager("main", "b");

        manager.Show("main");
        List<string> afterShort = [.. manager.backStack];
        // The three-argument form does not stop at the id already showing: it pushes main and
        // shows it again, so the stack holds main while main is current.
        manager.Show("main", false, false);

        Assert.Empty(afterShort);
        Assert.Equal(["main"], manager.backStack);
        Assert.Equal("main", manager.CurrentScreenId);
    }

    [Fact]
    public void BackTo_drops_what_lies_above_the_id_and_an_id_not_on_the_stack_goes_home_with_an_empty_stack()
    {
        ScreenManager manager = Manager("main", "b", "c", "d");
        manager.Show("b");
        manager.Show("c");
        manager.Show("d");

        // The stack is main, b, c with d showing. Going back to b drops c and takes b itself off,
        // which leaves main alone.
        manager.BackTo("b");
        (string Current, string[] Stack) toB = (manager.CurrentScreenId, [.. manager.backStack]);
        manager.Show("c");
        // An id that is not on the stack counts as a request to go home, even though main and b
        // are stacked at this point.
        manager.BackTo("nowhere");

        Assert.Equal("b", toB.Current);
        Assert.Equal(["main"], toB.Stack);
        Assert.Equal("main", manager.CurrentScreenId);
        Assert.Empty(manager.backStack);
    }

    [Fact]
    public void Home_from_two_steps_away_runs_back_and_empties_the_stack_and_the_back_button_fades_out_over_half_a_second()
    {
        ScreenManager manager = Manager("main", "b", "c");
        ScreenBackButton button = BackButton();
        float atHome = button.CG.Alpha;
        manager.Show("b");
        // Half of the button's fade of 0.5 s, although the swipe to b is nearly over; the two run
        // on separate clocks.
        Seconds(0.25f);
        float fadingIn = button.CG.Alpha;
        manager.Show("c");
        Seconds(0.5f);

        manager.Home();
        // Half of the swipe home; the button's fade out started with it and is at its middle only
        // after the next 0.1 s.
        Seconds(0.15f);
        float mainX = X("main");
        Seconds(0.1f);
        float fadingOut = button.CG.Alpha;
        Seconds(0.3f);

        Assert.Equal(0f, atHome);
        Assert.Equal(0.875f, fadingIn, 1); // easing out: seven eighths at half time
        Assert.InRange(mainX, -Width / 2 - 20, -Width / 2 + 20); // coming in from the left
        // The fade out eases like the fade in, so an eighth is left at half time. Both are
        // compared to one decimal: 0.9 and 0.1.
        Assert.Equal(0.125f, fadingOut, 1);
        Assert.Equal(0f, button.CG.Alpha);
        Assert.Empty(manager.backStack);
        Assert.Equal("main", manager.CurrentScreenId);
    }

    [Fact]
    public void The_back_button_steps_back_when_tapped()
    {
        ScreenManager manager = Manager("main", "b");
        ScreenBackButton button = BackButton();
        manager.Show("b");
        Seconds(0.6f);

        new TestPlayer(_host).Tap(button.SceneObject);

        Assert.Equal("main", manager.CurrentScreenId);
    }

    [Fact]
    public void Unknown_ids_change_nothing_and_say_so_and_an_empty_stack_warns_on_back()
    {
        ScreenManager manager = Manager("main", "b");

        manager.Show("nowhere");
        // The warning about an empty stack also shows that the failed Show before it pushed
        // nothing.
        manager.Back();

        Assert.Equal("main", manager.CurrentScreenId);
        Assert.Contains(_log.Texts, t => t.Contains("[ScreenController] Could not find screen with the given screenId: nowhere", StringComparison.Ordinal));
        Assert.Contains(_log.Texts, t => t.Contains("[ScreenTransitionController] No Screen exists with the id nowhere", StringComparison.Ordinal));
        Assert.Contains(_log.Texts, t => t.Contains("[ScreenController] There is no screen on the back stack to go back to.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_transition_without_animation_switches_at_once_and_still_raises_its_event()
    {
        Screen screen = NewScreen<Screen>("plain", _canvas, animate: false);
        int raised = 0;
        screen.hideTransition.onTransition.AddListener(() => raised++);
        // Hide adds 1 and show adds 10, so the total of 11 below means one event from each.
        screen.showTransition.onTransition.AddListener(() => raised += 10);

        // No frame is stepped between these calls, so the state must change within the call
        // itself.
        screen.Hide(false, false);
        (float, bool) hidden = (screen.CG.Alpha, screen.CG.Interactable);
        screen.Show(false, false);

        Assert.Equal((0f, false), hidden);
        Assert.Equal((1f, true), (screen.CG.Alpha, screen.CG.Interactable));
        Assert.Equal(11, raised);
    }

    [Fact]
    public void A_fade_goes_from_clear_to_opaque_and_a_faded_out_screen_ends_invisible()
    {
        Screen screen = NewScreen<Screen>("fading", _canvas);
        screen.showTransition.animationType = screen.hideTransition.animationType = Screen.TransitionInfo.Type.Fade;

        screen.Show(false, false);
        // Read before a frame has run: Show itself sets the screen to clear, and the fade starts
        // from there.
        float first = screen.CG.Alpha;
        Seconds(0.15f);
        float half = screen.CG.Alpha;
        Seconds(0.2f);
        screen.Hide(false, false);
        Seconds(0.4f);

        Assert.Equal(0f, first);
        Assert.Equal(0.5f, half, 1);
        Assert.Equal((0f, false, false), (screen.CG.Alpha, screen.CG.Interactable, screen.CG.BlocksRaycasts));
    }

    [Fact]
    public void The_home_screen_shows_its_first_tab_and_a_tab_further_back_comes_in_from_the_left()
    {
        var holder = new SceneObject("Home", _canvas);
        holder.AddComponent<RectTransform>().SizeDelta = new Vector2(Width, 800);
        MainScreen home = holder.AddComponent<MainScreen>();
        var buttons = new List<MainScreenSubNavButton>();
        foreach (string id in new[] { "library", "works", "discovery" })
        {
            MainScreenSubNavButton nav = new SceneObject(id + "Button", holder).AddComponent<MainScreenSubNavButton>();
            nav.selectFlag = new SceneObject("flag", nav.SceneObject);
            buttons.Add(nav);
            home.subScreens.Add(new MainScreen.SubScreen { screen = NewScreen<Screen>(id, holder), navButton = nav });
        }

        home.Initialize();
        bool[] flags = [.. buttons.Select(b => b.selectFlag!.ActiveSelf)];
        // No frame runs between the two calls. Direction follows the order in subScreens:
        // discovery is third and library first, so the second call counts as going back.
        home.ShowSubScreen("discovery", true);
        home.ShowSubScreen("library");
        Seconds(0.15f);

        Assert.Equal([true, false, false], flags);
        Assert.Equal(("library", true, false), (home.currentSubScreen!.screen!.Id, buttons[0].selectFlag!.ActiveSelf, buttons[2].selectFlag!.ActiveSelf));
        // Nine of 18 frames put both screens half a width off; the margin of 20 is less than one
        // frame's movement.
        Assert.InRange(X("library"), -Width / 2 - 20, -Width / 2 + 20); // back direction: in from the left
        Assert.InRange(X("discovery"), Width / 2 - 20, Width / 2 + 20); // and out to the right
    }

    [Fact]
    public void A_navigation_button_shows_its_pictures_or_tints_and_sizes_and_outlines_its_label()
    {
        MainScreenSubNavButton nav = new SceneObject("Nav").AddComponent<MainScreenSubNavButton>();
        nav.buttonIcon = new SceneObject("Icon", nav.SceneObject).AddComponent<Image>();
        nav.outlinedText = new SceneObject("Label", nav.SceneObject).AddComponent<OutlinedText>();
        nav.normalTextSize = 24;
        nav.selectedTextSize = 30;
        nav.selectedColor = new Easel.Rendering.Color(1, 0.5f, 0);
        nav.normalColor = new Easel.Rendering.Color(0.5f, 0.5f, 0.5f);
        nav.selectShadowColor = Easel.Rendering.Color.Black;

        // No pictures were assigned, so the button falls back on tinting its icon.
        nav.SetSelected(true);

        Assert.Equal(nav.selectedColor, nav.buttonIcon.Color);
        // The size of 30 was set above, while the outline's 0.2 and 1.5 are the button's own
        // figures.
        Assert.Equal((30, 0.2f, 1.5f), (nav.outlinedText.FontSize, nav.outlinedText.OutlineWidth, nav.outlinedText.OutlineDistance));
        Assert.Equal(Easel.Rendering.Color.Black, nav.outlinedText.OutlineColor);
        nav.SetSelected(false);
        Assert.Equal((24, nav.normalColor), (nav.outlinedText.FontSize, nav.outlinedText.Color));
    }

    /// <summary>
    /// Both callers build the manager first; the step lets the button start and take its state from
    /// the screen that is showing.
    /// </summary>
    private ScreenBackButton BackButton()
    {
        var holder = new SceneObject("Back", _canvas);
        holder.AddComponent<RectTransform>().SizeDelta = new Vector2(80, 80);
        holder.AddComponent<Image>();
        holder.AddComponent<Button>();
        ScreenBackButton button = holder.AddComponent<ScreenBackButton>();
        _host.Step();
        return button;
    }

    /// <summary>
    /// Compares two positions with a tolerance of 21 each, less than the 33 units a swipe moves in
    /// a frame, so a transition that runs one frame early or late still fails.
    /// </summary>
    private sealed class Close : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 21 && MathF.Abs(a.Item2 - b.Item2) < 21;

        /// <summary>
        /// Pairs that count as equal must share a hash code, and with a tolerance no hash of the
        /// values can promise that, so one constant serves them all.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}
