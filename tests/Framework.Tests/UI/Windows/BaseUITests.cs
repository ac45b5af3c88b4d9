/*
 * Checks the life of a window from Open to its destruction: binding, hook order, arguments, scale
 * animations, the open and close messages, and the telemetry records. Tests open windows through a
 * WindowWorld, step frames with RunUntil or Frame, then compare the window's Calls, which list its
 * hooks in order, with the world's Messages and log. Much of the work falls on later frames, so
 * what is asserted straight after a call differs from what is asserted after a wait. Telemetry
 * type, game mode and time scale are static settings that individual tests change.
 */
using Easel;
using Easel.Scenes;

namespace GameFramework.Tests.UI.Windows;

public sealed class BaseUITests : IDisposable
{
    private readonly WindowWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The start of a telemetry log line up to its event name. Reports filters on it and Describe
    /// skips its length, so both depend on this exact text.
    /// </summary>
    private const string RecordLine = "上报：OnNewEvent:key[";

    /// <summary>The window records sent, each as "Report: ui_open name mode[] last[] lastMode[]" or "Report: ui_close name duration[] mode[]".</summary>
    private List<string> Reports() =>
    [
        .. _world.Log.Texts.Select(t => Easel.Diagnostics.LogLineFormatter.StripMarkup(t.Split('\n')[0]))
            .Where(t => t.StartsWith(RecordLine + "ui_", StringComparison.Ordinal))
            .Select(Describe),
    ];

    /// <summary>
    /// Cuts the event name and the JSON out of one log line. For a line ending in
    /// "JsonProperties[{...}]" the name runs from the end of RecordLine to the first ']', and the
    /// JSON from after "JsonProperties[" up to, but without, the final ']'. A property missing from
    /// the JSON makes GetProperty throw, which fails the test.
    /// </summary>
    private static string Describe(string line)
    {
        string id = line[RecordLine.Length..line.IndexOf(']', StringComparison.Ordinal)];
        string json = line[(line.IndexOf("JsonProperties[", StringComparison.Ordinal) + "JsonProperties[".Length)..^1];
        using var document = System.Text.Json.JsonDocument.Parse(json);
        string Key(string name) => document.RootElement.GetProperty(name).ToString();
        return id == "ui_open"
            ? $"Report: ui_open {Key("ui_name")} mode[{Key("mode_name")}] last[{Key("ui_name_last")}] lastMode[{Key("ui_mode_last")}]"
            : $"Report: ui_close {Key("ui_name")} duration[{Key("_duration")}] mode[{Key("mode_name")}]";
    }

    [Fact]
    public void A_window_binds_runs_its_hooks_in_order_and_says_it_opened_on_a_later_frame()
    {
        WinA window = _world.Open<WinA>();
        int boundAt = -1;
        // The condition also records the frame in which gameObject is first seen: it yields -1
        // while unbound, so the wait ends on the first frame number, and boundAt keeps it for the
        // comparison below.
        Assert.True(_world.RunUntil(() => (boundAt = window.gameObject is null ? -1 : Time.FrameCount) >= 0));
        Assert.Equal(["VisibleBefore(True)", "InitializeComponent", "Initialize", "InitializeSkin", "PostInitialize", "Refresh"], window.Calls);
        Assert.Empty(_world.Messages); // not in the frame of the binding

        Assert.True(_world.RunUntil(() => _world.Messages.Count == 1));
        Assert.True(Time.FrameCount > boundAt);
        Assert.Equal("OpenLater", window.Calls[^1]);
        Assert.Equal("UIWindow", window.gameObject!.Parent!.Name);
        Assert.Equal(System.Numerics.Vector3.One, window.gameObject.Transform.LocalScale);
    }

    [Fact]
    public void The_close_runs_its_hooks_destroys_the_object_and_says_so_a_frame_later()
    {
        WinA window = _world.OpenAndWait<WinA>();
        // Taken before closing, because the window drops its gameObject and the object could not
        // be checked afterwards.
        SceneObject bound = window.gameObject!;
        window.Calls.Clear();

        window.CloseSelf();
        Assert.Equal(["CloseBefore"], window.Calls); // at once; the rest on later frames
        Assert.True(_world.RunUntil(() => window.m_isDispose));
        Assert.True(_world.RunUntil(() => bound.IsDestroyed));
        Assert.Equal(["CloseBefore", "VisibleBefore(False)", "Dispose"], window.Calls);
        // The object is already destroyed at this point and the message is still missing, which is
        // what proves that the message comes later.
        Assert.DoesNotContain("CloseUI WinA", _world.Messages);
        Assert.True(_world.RunUntil(() => _world.Messages.Contains("CloseUI WinA")));
        Assert.Null(window.gameObject);
    }

    [Fact]
    public void A_second_close_of_the_same_window_does_nothing_and_cannot_close_the_reopened_one()
    {
        int actions = 0;
        WinA first = _world.OpenAndWait<WinA>();
        // Counts the closes that take effect: three CloseSelf calls on this window must raise it
        // to 1 only.
        first.CloseAction = () => actions++;

        first.CloseSelf();
        first.CloseSelf();
        WinA reopened = _world.Open<WinA>();
        first.CloseSelf(); // a late double tap on the old window

        Assert.Equal(1, actions);
        Assert.Same(reopened, _world.Module.GetUI<WinA>());
        // Waits for both halves, the new window bound and the old one released, so the old close
        // has run its course before the new window is checked.
        Assert.True(_world.RunUntil(() => reopened.gameObject is not null && first.gameObject is null));
        // Some further frames give a late effect of the old close time to show up on the reopened
        // window.
        _world.Frame(5);
        Assert.False(reopened.m_isDispose);
        Assert.Single(first.Calls, c => c == "CloseBefore");
    }

    [Fact]
    public void Closing_at_once_during_the_open_animation_ends_the_opening_without_a_word()
    {
        ScaledWin window = _world.Open<ScaledWin>();
        Assert.True(_world.RunUntil(() => window.gameObject is not null));
        _world.Frame(3); // the scale-in plays
        SceneObject bound = window.gameObject!;

        window.CloseUINow();
        // Long enough for the opening to have finished had it not been cut off, so the missing
        // OpenLater and messages mean something.
        _world.Frame(60);

        Assert.True(bound.IsDestroyed);
        Assert.DoesNotContain("OpenLater", window.Calls);
        Assert.Empty(_world.Messages); // no "OpenUI", and no "CloseUI" for a close at once
        Assert.Contains(window, UIModule.reportedWindows); // its opening report stays pending
    }

    [Fact]
    public void A_window_closed_while_its_template_loads_is_never_bound()
    {
        WinA window = _world.Open<WinA>();
        window.CloseSelf();
        Assert.True(_world.RunUntil(() => _world.Messages.Contains("CloseUI WinA")));
        // More frames after the close message, so that a template arriving late would have had
        // time to bind.
        _world.Frame(10);

        // Initialize, Refresh and the other binding hooks are absent: the close hooks run even for
        // a window that never had an object.
        Assert.Equal(["CloseBefore", "VisibleBefore(False)", "Dispose"], window.Calls);
        // The window was never shown, so its close has no opening to pair with and is logged once
        // instead of being reported.
        Assert.Equal(1, _world.Count("Report:[Windows/WinA]UI关闭上报出现异常，已经上报过了"));
        Assert.Empty(_world.Module.UIRoot!.Find("UIWindow")!.SceneObject.Children);
    }

    [Fact]
    public void Openings_report_the_window_shown_before_and_closings_their_time_on_screen()
    {
        // Without this setting no records are sent, and Reports would be empty.
        VantSDK.ReportManager.useReportType = VantSDK.UseReportType.NewReport;
        WinA a = _world.OpenAndWait<WinA>();
        WinB b = _world.OpenAndWait<WinB>();
        b.CloseSelf();
        Assert.True(_world.RunUntil(() => _world.Messages.Contains("CloseUI WinB")));
        _world.OpenAndWait<WinC>();
        // Stops scaled time for the wait below. If durations were taken from scaled time, the
        // closing record could not reach 1500; the scale is static, so it is put back to 1 after
        // the hide.
        Easel.Time.TimeScale = 0; // real time still passes
        double shownAt = Time.RealtimeSinceStartup;
        // Steps until 1.5 seconds of real time have passed since the window's openTime, which the
        // record gives as 1500 milliseconds. The 1e-6 absorbs rounding, so that no extra frame is
        // run when the sum falls just short of 1.5.
        _world.RunUntil(() => Time.RealtimeSinceStartup - a.openTime >= 1.5 - 1e-6);
        // Hiding is enough for a ui_close record; the window does not have to be closed.
        a.SetVisible(false);
        Easel.Time.TimeScale = 1;

        List<string> reports = Reports();
        Assert.Equal("Report: ui_open Windows/WinA mode[] last[] lastMode[]", reports[0]);
        Assert.Equal("Report: ui_open Windows/WinB mode[] last[Windows/WinA] lastMode[]", reports[1]);
        Assert.StartsWith("Report: ui_close Windows/WinB duration[", reports[2]);
        // The window before WinC is WinA, not WinB: WinB was opened later but had closed by then,
        // leaving WinA as the one on screen.
        Assert.Equal("Report: ui_open Windows/WinC mode[] last[Windows/WinA] lastMode[]", reports[3]);
        Assert.Equal("Report: ui_close Windows/WinA duration[1500] mode[]", reports[4]);
        Assert.True(shownAt > 0);
    }

    [Fact]
    public void A_game_mode_goes_into_the_reports_and_repeated_shows_and_hides_are_only_logged()
    {
        VantSDK.ReportManager.useReportType = VantSDK.UseReportType.NewReport;
        // A static setting shared with other tests, so the finally block resets it even when a
        // step in between throws.
        AppSetting.vodoRudeModelName = nameof(VodoRudeModel.LevelModel);
        try
        {
            WinA a = _world.OpenAndWait<WinA>();
            a.SetVisible(true);
            a.SetVisible(false);
            a.SetVisible(false);
            a.SetVisible(true);
        }
        finally
        {
            AppSetting.vodoRudeModelName = nameof(VodoRudeModel.None);
        }

        // Opening gives the first record, the extra show is only logged, the first hide gives the
        // second record, the repeated hide is only logged, and the last show gives the third.
        Assert.Equal(3, Reports().Count); // open, close, open
        Assert.StartsWith("Report: ui_open Windows/WinA mode[LevelModel]", Reports()[0]);
        Assert.Equal(1, _world.Count("Report:[Windows/WinA]UI打开上报出现异常，已经上报过了"));
        Assert.Equal(1, _world.Count("Report:[Windows/WinA]UI关闭上报出现异常，已经上报过了"));
    }

    [Fact]
    public void Reports_go_nowhere_while_telemetry_is_off()
    {
        _world.OpenAndWait<WinA>().SetVisible(false);
        Assert.Empty(Reports());
    }

    [Fact]
    public void Arguments_are_read_by_place_and_by_type()
    {
        WinA one = _world.Open<WinA>("text", 7);
        WinB none = _world.Open<WinB>();
        // The brackets pass one argument whose value is null. Place 0 therefore exists, unlike in
        // the window opened without arguments, and reading it as an int throws instead of giving
        // 0.
        WinC withNull = _world.Open<WinC>([null]);

        Assert.Equal("text", one.GetArg<string>(0));
        Assert.Equal(7, one.GetArg<int>(1));
        Assert.Equal(0, one.GetArg<int>(2)); // past the end
        // Without an index the first argument of the asked type is found, here the 7 at place 1;
        // when there is none, as for the list below, the result is the type's default.
        Assert.Equal(7, one.GetArg<int>());
        Assert.Equal("text", one.GetArg<string>());
        Assert.Null(one.GetArg<List<int>>());
        // Reading by place does not skip to a fitting argument: place 1 holds an int, so asking
        // for a string throws.
        Assert.Throws<InvalidCastException>(() => one.GetArg<string>(1));
        Assert.Null(none.GetArg<string>(0));
        Assert.Null(none.GetArg<string>());
        Assert.Null(withNull.GetArg<string>(0));
        Assert.Throws<InvalidCastException>(() => withNull.GetArg<int>(0));
    }

    [Fact]
    public void Scaled_windows_grow_in_from_nothing_and_shrink_out()
    {
        ScaledWin window = _world.Open<ScaledWin>();
        Assert.True(_world.RunUntil(() => window.gameObject is not null));
        _world.Frame();
        // Sampled one frame after binding, while the scale is still growing; by the time of the
        // OpenUI message it must have reached 1.
        float early = window.gameObject!.Transform.LocalScale.X;
        Assert.True(_world.RunUntil(() => _world.Messages.Contains("OpenUI ScaledWin")));

        Assert.InRange(early, 0f, 0.9f);
        Assert.Equal(1f, window.gameObject!.Transform.LocalScale.X, 0.001f);
        SceneObject bound = window.gameObject;
        window.CloseSelf();
        // Three frames into the close the scale is above its resting 1, and after seven more it is
        // below it, so the two samples catch both phases of the easing.
        _world.Frame(3);
        Assert.True(bound.Transform.LocalScale.X > 1f); // the in-back easing first pulls back
        _world.Frame(7);
        Assert.InRange(bound.Transform.LocalScale.X, 0f, 0.99f);
        Assert.True(_world.RunUntil(() => bound.IsDestroyed));
    }
}
