/*
 * Plays a real picture through the colouring window and checks what taps, hints, auto-colour runs,
 * leaving and sharing change. ColouringGame starts the whole game and, unless told otherwise,
 * returns once the picture shows; the tests then act through its player and read coloured regions,
 * tool counts, sounds and log lines. Time moves only when the host is stepped, so a wait such as
 * WaitSeconds decides which delayed effects have happened by the time of an assertion. Some tests
 * call LevelControl directly to reach a nearly finished state without tapping each region.
 */
using System.Numerics;
using Easel.Input;
using Easel.Rendering;
using Easel.Scenes;
using GameFramework;
using RiduruvOzazeziz.Currency;
using RiduruvOzazeziz.Level;
using VantSDK;

namespace RiduruvOzazeziz.Tests.Colouring.Screen;

/// <summary>The colouring screen in the running game (headless, stepped clock): taps, hints, auto-colour runs and leaving.</summary>
public sealed class ColouringScreenTests
{
    /// <summary>
    /// Looked for in the captured log, so tests that count it start a debug build, whose log is on.
    /// </summary>
    private const string QuitReport = "key[game_quit]";

    /// <summary>A colour of the picture with at least <paramref name="regions"/> regions, and its regions in file order.</summary>
    private static (int Colour, List<Region> Regions) ColourWith(ColouringGame play, int regions)
    {
        // Regions with a negative colour index are left out. The lowest index with enough regions
        // wins: asked for 2, with one region in colour 0 and four in colour 1, it returns colour
        // 1.
        foreach (IGrouping<int, Region> colour in play.Regions.Where(r => r.colorIndex >= 0).GroupBy(r => r.colorIndex).OrderBy(g => g.Key))
        {
            if (colour.Count() >= regions)
                return (colour.Key, colour.ToList());
        }
        // Stops the test with a clear reason if the picture is ever swapped for one that lacks
        // such a colour.
        throw new InvalidOperationException($"The picture has no colour with {regions} regions.");
    }

    [Fact]
    public void A_tap_with_the_wrong_colour_on_a_coloured_region_or_off_the_picture_changes_nothing_and_plays_nothing()
    {
        using var play = new ColouringGame();
        (int selected, List<Region> regions) = ColourWith(play, 2);
        play.TapColour(selected);
        // Colouring this region first makes it the already coloured one tapped again below. As the
        // colour has at least two regions, it stays unfinished and therefore selected.
        Region own = regions[0];
        Region other = play.Regions.First(r => r.colorIndex >= 0 && r.colorIndex != selected);
        play.TapRegion(own);
        Assert.Contains(own.id, play.Colored);
        play.Player.WaitSeconds(0.5f);
        // Cleared after a pause, so that the sound of the valid tap is not counted against the
        // three taps that follow.
        play.Sounds.Clear();
        int colored = play.Colored.Count;

        play.TapRegion(other);
        play.TapRegion(own);
        // Corner 0 is the bottom left and corner 2 the top right, so the point lies halfway across
        // and 4 units under the top edge.
        Vector3[] slot = play.Window.PictureSlot!.GetWorldCorners();
        play.Player.TapAt(new Vector2((slot[0].X + slot[2].X) / 2, slot[2].Y - 4)); // the backdrop above the picture
        play.Player.WaitSeconds(0.2f);

        Assert.Equal(colored, play.Colored.Count);
        Assert.Empty(play.Sounds.Ids);
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_colour_exactly_one_region()
    {
        using var play = new ColouringGame();
        Region region = play.Uncoloured(play.Palette.SelectedColorIndex).First();
        int colored = play.Colored.Count;

        // Both events wait in the queue before the single step, so the window sees press and
        // release together and must neither lose the tap nor count it twice.
        play.TapWithinOneFrame(play.ScreenOf(region));
        play.Player.WaitSeconds(0.1f);

        Assert.Equal(colored + 1, play.Colored.Count);
        Assert.Contains(region.id, play.Colored);
    }

    [Fact]
    public void A_hint_zooms_to_the_smallest_uncoloured_region_for_one_hint_and_spends_and_moves_nothing_when_there_is_none_or_no_hint_left()
    {
        using var play = new ColouringGame();
        RectTransformState Content() => new(play.Window.ScrollContent!.AnchoredPosition, play.Window.ScrollContent.LocalScale.X);
        int colour = play.Palette.SelectedColorIndex;
        // Worked out from numberSize before the tap, independently of the hint's own choice.
        Region smallest = play.Uncoloured(colour).MinBy(r => r.numberSize)!;
        int hints = play.Hints;

        play.Player.Tap(play.Window.HintButton!.SceneObject);
        play.Player.WaitSeconds(1f);
        Assert.Equal(hints - 1, play.Hints);
        Assert.Equal(play.Window.PictureArea!.pictureScrollArea!.MaxZoom, Content().Zoom, 3);
        Vector3[] slot = play.Window.PictureSlot!.GetWorldCorners();
        Vector2 target = play.ScreenOf(smallest);
        Assert.True(target.X > slot[0].X && target.X < slot[2].X && target.Y > slot[0].Y && target.Y < slot[2].Y, "the hint brings the region into view");
        Assert.DoesNotContain(smallest.id, play.Colored);

        // Zooming out first gives a later hint something to move; with the content still at full
        // zoom, a wrong zoom could go unnoticed.
        play.Player.Tap(play.Window.RevertButton!.SceneObject);
        play.Player.WaitSeconds(1f);
        RectTransformState zoomedOut = Content();
        // ToList fixes the set of regions before the loop, since Uncoloured is evaluated lazily
        // against the list of coloured regions that the loop extends.
        foreach (Region region in play.Uncoloured(colour).ToList())
            LevelControl.I.TryAutoColorRegion(region, colour, out _, out _, out _);
        play.Palette.SelectedColorIndex = colour; // the finished colour stays selected
        play.Player.Tap(play.Window.HintButton.SceneObject);
        play.Player.WaitSeconds(1f);
        Assert.Equal((hints - 1, zoomedOut), (play.Hints, Content()));

        // Selects the colour of a region still to be filled, so that the lack of hints is what
        // stops the next one. Before this the reverse held: hints remained but no region did.
        play.Palette.SelectedColorIndex = play.Regions.First(r => !play.Colored.Contains(r.id)).colorIndex;
        while (play.Hints > 0)
            CurrencyControl.I.TrySpendCurrency(CurrencyType.Hints, 1);
        play.Player.Tap(play.Window.HintButton.SceneObject);
        play.Player.WaitSeconds(1f);
        Assert.Equal((0, zoomedOut), (play.Hints, Content()));
    }

    /// <summary>
    /// As a record struct it compares by value, so a single equality inside a tuple covers both
    /// position and zoom.
    /// </summary>
    private readonly record struct RectTransformState(Vector2 Position, float Zoom);

    [Fact]
    public void An_auto_colour_run_finishes_a_colour_it_began_past_its_cap_one_region_at_a_time_behind_the_mask()
    {
        using var play = new ColouringGame();
        (int colour, List<Region> regions) = ColourWith(play, 5);
        play.TapColour(colour);
        // The cap of 3 lies below the colour's five or more regions. With five, a run that stopped
        // at the cap would leave two open; the expected run fills all five. It is set after the
        // game has started, when the configuration is loaded, and before the run.
        ConfigMgr.Instance.gameGlobalSettingConfig!.AutoFillRegionNum = 3;
        int tools = play.AutoTools, others = play.Colored.Count;
        int overs = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.AutoColorOver, _ => overs++);

        play.Player.Tap(play.Window.AutoColorButton!.SceneObject);
        Assert.Equal(tools - 1, play.AutoTools);
        Assert.True(play.Window.MaskImage!.IsVisible());
        Assert.Equal(others + 1, play.Colored.Count); // the first region at once, the next after the wait
        play.Player.WaitUntil(() => overs == 1, "the run to end");
        play.Player.WaitSeconds(0.1f);

        Assert.All(regions, r => Assert.Contains(r.id, play.Colored));
        // The exact sum also shows that the run did not go on into another colour after finishing
        // this one.
        Assert.Equal(others + regions.Count, play.Colored.Count);
        Assert.False(play.Window.MaskImage!.IsVisible());
        Assert.False(play.Palette.colorListItems[colour].SceneObject.ActiveSelf);
    }

    [Fact]
    public void Auto_colour_with_no_tool_left_spends_nothing_and_shows_no_mask_but_clicks()
    {
        using var play = new ColouringGame();
        // Spends the tools one by one until none is left, whatever number the game starts with.
        while (play.AutoTools > 0)
            CurrencyControl.I.TrySpendCurrency(CurrencyType.AutoTools, 1);
        int colored = play.Colored.Count;
        play.Sounds.Clear();

        play.Player.Tap(play.Window.AutoColorButton!.SceneObject);
        play.Player.WaitSeconds(0.5f);

        Assert.Equal((0, colored), (play.AutoTools, play.Colored.Count));
        Assert.False(play.Window.MaskImage!.IsVisible());
        // The click is the only sound allowed: the button answers, but no region is filled.
        Assert.Equal([AudioDefine.BtnClick], play.Sounds.Ids);
    }

    [Fact]
    public void With_the_change_of_colour_off_a_run_on_a_finished_colour_walks_the_palette_first_and_fills_where_it_ends()
    {
        using var play = new ColouringGame();
        // With this setting off, finishing a colour hides its palette entry but leaves it
        // selected, which is the state the run has to start from.
        AudioSaveControl.I.SetAutoColorState(false);
        int finished = play.Palette.SelectedColorIndex;
        foreach (Region region in play.Uncoloured(finished).ToList())
            play.TapRegion(region);
        Assert.Equal(finished, play.Palette.SelectedColorIndex);
        Assert.False(play.Palette.colorListItems[finished].SceneObject.ActiveSelf);
        var announced = new List<int>();
        MsgDispatcher.AddEventListener(GlobalEventType.UpdateColorIndex, args => announced.Add((int)args![0]!));
        // Taken before the tap, because entries disappear as their colours are finished.
        int[] shown = [.. play.Palette.colorListItems.Where(e => e.SceneObject.ActiveSelf).Select(e => e.Index)];

        play.Player.Tap(play.Window.AutoColorButton!.SceneObject);

        // With entries 1, 2 and 5 showing, the run announces 1, 2, 5 and then colours the first
        // region of 5 at once. Take ignores announcements that come after this walk.
        Assert.Equal(shown, announced.Take(shown.Length));
        Assert.Contains(play.Regions.First(r => r.colorIndex == shown[^1]).id, play.Colored);
    }

    /// <summary>Every region but the last coloured by the rules, the palette built again for it; the last region.</summary>
    private static Region AllButTheLast(ColouringGame play)
    {
        Region last = play.Regions.Last(r => r.colorIndex >= 0);
        // Each region is filled with its own colour and without a tap, so no auto tool is spent.
        // One region stays open, so the picture is not completed yet.
        foreach (Region region in play.Regions.Where(r => r.colorIndex >= 0 && r != last))
            LevelControl.I.TryAutoColorRegion(region, region.colorIndex, out _, out _, out _);
        play.Palette.Setup(0);
        play.Player.WaitSeconds(0.1f);
        return last;
    }

    private static List<string> CompletionAndRunEnds()
    {
        // Both events go into one list, because the tests check their order and not just that they
        // came.
        var events = new List<string>();
        MsgDispatcher.AddEventListener(GlobalEventType.LevelCompletedEvent, _ => events.Add("completed"));
        MsgDispatcher.AddEventListener(GlobalEventType.AutoColorOver, _ => events.Add("over"));
        return events;
    }

    [Fact]
    public void A_run_that_finishes_the_picture_completes_it_before_it_ends()
    {
        using var play = new ColouringGame();
        // Listening starts before the regions are filled, so a completion raised too early would
        // show up as an extra entry.
        List<string> events = CompletionAndRunEnds();
        AllButTheLast(play);

        play.Player.Tap(play.Window.AutoColorButton!.SceneObject);
        play.Player.WaitUntil(() => events.Contains("over"), "the run to end");

        Assert.Equal(["completed", "over"], events);
        Assert.Equal(1, play.Level.LevelSaveData.isCompleted);
    }

    [Fact]
    public void A_run_started_in_the_half_second_after_the_completing_tap_ends_with_nothing_to_fill()
    {
        using var play = new ColouringGame();
        List<string> events = CompletionAndRunEnds();
        Region last = AllButTheLast(play);

        play.TapRegion(last);
        // The completing tap raises its event only after a delay. The run starts within that gap,
        // finds every region coloured and must end at once with its mask gone, so "over" arrives
        // here before "completed", the reverse of a run that fills the last region itself.
        play.Player.Tap(play.Window.AutoColorButton!.SceneObject);
        play.Player.WaitSeconds(0.1f);
        Assert.Equal(["over"], events);
        Assert.False(play.Window.MaskImage!.IsVisible());
        play.Player.WaitUntil(() => events.Contains("completed"), "the completion");
    }

    [Fact]
    public void The_back_button_pressed_twice_leaves_once_reporting_the_progress_in_whole_percent_and_goes_back_to_the_home_window()
    {
        using var play = new ColouringGame(debug: true);
        ReportManager.useReportType = UseReportType.NewReport;
        Region first = play.Uncoloured(play.Palette.SelectedColorIndex).First();
        play.TapRegion(first);
        // Looks up the selection again, since the first tap may have finished a colour and moved
        // the palette on.
        play.TapRegion(play.Uncoloured(play.Palette.SelectedColorIndex).First());
        // Multiplies before dividing, because integer division would turn 2 / 50 into 0: with 50
        // regions, 2 * 100 / 50 gives 4.
        int expected = 2 * 100 / play.Regions.Count;

        play.Player.Tap(play.Window.BackButton!.SceneObject);
        // The second press calls the handler directly, while the window is still on its way out,
        // and must not send a second report.
        play.Window.Click_BackButton();
        play.Player.WaitUntil(() => ColouringGame.BackHome, "the home window");

        Assert.Equal(1, play.Game.Count(QuitReport));
        Assert.Contains("\"mode_level_progress\":" + expected, play.Game.Log.Texts.Single(t => t.Contains(QuitReport, StringComparison.Ordinal)));
        Assert.False(play.Window.gameObject!.ActiveSelf);
        Assert.False(play.Window.PictureArea!.SceneObject.IsVisible());
    }

    [Fact]
    public void Escape_presses_the_back_button_of_the_colouring_window_and_the_exit_dialog_stays_closed()
    {
        using var play = new ColouringGame();

        play.Player.PressKey(Key.Escape);
        play.Player.WaitUntil(() => ColouringGame.BackHome, "the picture to be left for the home window");

        Assert.False(play.Window.gameObject!.ActiveSelf);
        // An exit dialog would be the host's modal overlay, so null means that the key reached
        // only the colouring window.
        Assert.Null(HostLayer.DesktopHost.Current!.Overlays.Modal);
    }

    [Fact]
    public void A_picture_that_cannot_load_ends_a_testers_start_with_1_and_an_unknown_one_with_2()
    {
        // The block disposes of the first game before the second one starts. Neither waits for its
        // picture, which would never show; they wait for the engine's request to quit instead.
        using (var failing = new ColouringGame("farm_friends_1", waitForPicture: false)) // only the server holds it
        {
            failing.Player.WaitUntil(() => failing.Game.Host.Engine.QuitRequested, "the failed picture to end the start");
            Assert.Equal(PlayOnStart.LoadFailedExitCode, failing.Game.Host.Engine.ExitCode);
        }
        using var unknown = new ColouringGame("no_such_picture", waitForPicture: false);
        unknown.Player.WaitUntil(() => unknown.Game.Host.Engine.QuitRequested, "the unknown picture to end the start");
        Assert.Equal(PlayOnStart.UnknownPictureExitCode, unknown.Game.Host.Engine.ExitCode);
    }

    [Fact]
    public void The_screen_and_the_window_stop_listening_when_the_window_goes()
    {
        using var play = new ColouringGame();
        string[] ids = [GlobalEventType.HintsBegin, GlobalEventType.LevelLoadingEvent, GlobalEventType.LevelCompletedEvent, GlobalEventType.UpdateToolsNum, GlobalEventType.AutoColorOver];
        // Confirms that there are listeners to begin with, as a count of 0 after closing would
        // otherwise prove nothing. The id is passed as the message, so a failure names its event.
        Assert.All(ids, id => Assert.True(MsgDispatcher.ListenerCount(id) > 0, id));

        play.Game.Windows!.CloseAllNow();
        play.Player.WaitSeconds(0.1f);

        // The count covers all listeners of an id, so this test must not add any of its own to
        // these events.
        Assert.All(ids, id => Assert.Equal(0, MsgDispatcher.ListenerCount(id)));
        Assert.Null(play.Window.gameObject);
    }

    [Fact]
    public void Sharing_writes_the_picture_as_a_png_for_the_hosts_share_sheet_and_saving_puts_it_in_the_photos_with_a_toast()
    {
        using var play = new ColouringGame(debug: true);
        UI.MainMenu.GameScreen screen = play.Window.GameScreen!;
        // Set by hand, so the picture need not be finished first. The unequal sides, 3 by 2, would
        // reveal a swapped width and height in the written file.
        play.Level.ShareTexture = new Texture2D(new PixelImage(3, 2));
        string file = LoadPathSupport.SharePngFile(play.Level.id)!;

        screen.OnInstagramButtonClicked();
        screen.OnTwitterButtonClicked();
        screen.OnShareOtherButtonClicked();
        play.Game.Host.Step(2);

        string shareText = GameFrameEntry.GetModule<LangModule>()!.Get(UI.MainMenu.GameScreen.ShareTextKey);
        // Three buttons give three identical requests, with the share text as both title and
        // content and an empty url.
        Assert.Equal(3, play.Game.Count($"调用代理层shareImage:title[{shareText}]content[{shareText}]url[]imgFile[{file}]"));
        PixelImage written = PixelImage.LoadPng(file);
        Assert.Equal((3, 2), (written.Width, written.Height));
        HostLayer.DesktopHost host = HostLayer.DesktopHost.Current!;
        Assert.Equal(host.Text(HostLayer.HostText.ShareTitle), host.Overlays.Modal!.Title);
        Assert.Contains(Path.GetFileName(file), host.Overlays.Modal.Body);

        screen.OnSaveToDevice();
        // Saving puts a file of the same name into the pictures folder under the host's
        // preferences folder.
        Assert.True(File.Exists(Path.Combine(host.Prefs.FolderPath, HostLayer.DesktopHost.PicturesFolderName, Path.GetFileName(file))));
        Assert.Equal(1, play.Game.Count("Host toast: " + GameFrameEntry.GetModule<LangModule>()!.Get(UI.MainMenu.GameScreen.SavedToPhotosKey)));
    }
}
