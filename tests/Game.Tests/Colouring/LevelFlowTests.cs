/*
 * Follows a picture from the tap in LevelControl to the events that announce its start, its
 * loading and its end. The constructor records events with their times, the skin records window
 * names, the bridge host records calls to the native side, and the log supplies the toasts. Tests
 * prepare pictures, call Start, trigger LevelControl and step frames with Wait. The listeners,
 * skin and controls are shared statics, so the order of set-up matters and Dispose puts the skin
 * and host back.
 */
using Easel.Scenes;
using Easel.Testing;
using GameFramework;
using RiduruvOzazeziz.InsertAd;
using RiduruvOzazeziz.Level;
using VantSDK;
using VantSDK.Testing;
using GameFramework.SDK;
using static RiduruvOzazeziz.Tests.Colouring.PictureTables;

namespace RiduruvOzazeziz.Tests.Colouring;

public sealed class LevelFlowTests : IDisposable
{
    private static readonly string[] Heard =
        ["LevelStart", "LevelLoadingEvent", "LevelLoadFinishedEvent", "UpdateTotalProgress", "UpdateColorProgress", "LevelProgressDeletedEvent"];

    private readonly PictureWorld _world = new();
    private readonly CapturingLogSink _log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is in place when InitSDK is
    /// called.
    /// </summary>
    private readonly RecordingHost _bridgeHost = RecordingHost.Install();
    private readonly RecordingSkin _skin = new();
    private readonly List<(string Event, double Time)> _events = [];
    /// <summary>
    /// Null until Start has run.
    /// </summary>
    private LevelManager _catalogue = null!;

    public LevelFlowTests()
    {
        // A leading bool argument becomes part of the name, as in "LevelLoadFinishedEvent True",
        // so one list shows order and outcome together.
        foreach (string id in Heard)
            MsgDispatcher.AddEventListener(id, args => _events.Add((id + (args is [bool ok, ..] ? " " + ok : ""), Easel.Time.TimeSinceStart)));
        VantSDKManager.InitSDK();
        UISkinControl.I.UISkin = _skin;
    }

    public void Dispose()
    {
        _log.Dispose();
        InsertControl.I.OnDispose();
        _world.Dispose();
        // The skin control outlives the test, so the recording skin must not stay behind for the
        // next one.
        UISkinControl.I.UseSkin(SkinType.DefaultSkin);
        VantSDK.Runtime.HostRuntime.Clear();
    }

    private void Start() => _catalogue = _world.Start();

    private LevelData Picture(string id)
    {
        LevelControl.I.GetLevelDataById(id, out LevelData picture);
        return picture;
    }

    /// <summary>A picture as a list shows it after its load: main picture and level file; with <paramref name="opened"/> also colour picture and line object.</summary>
    private LevelData Shown(string id, bool opened)
    {
        // The level file is set in both cases, which makes the picture count as loaded for the
        // list. Whether it can start without further loading depends on the parts added below.
        LevelData picture = Picture(id);
        picture.mainColorLinePicture = new Easel.Rendering.Texture2D(new Easel.Rendering.PixelImage(2, 2));
        picture.LevelFileData = new LevelFileData { colors = [], regions = [] };
        if (opened)
        {
            // It matters just that a texture is present, so the small main picture serves again.
            picture.picture = picture.mainColorLinePicture;
            picture.lineObject = new SceneObject("line");
        }
        return picture;
    }

    /// <summary>The windows asked for so far, by class name.</summary>
    private string[] Windows => [.. _skin.Opened];

    /// <summary>A theme whose windows are only recorded: the colouring and loading windows come with the screens.</summary>
    private sealed class RecordingSkin : IUISkin
    {
        public List<string> Opened { get; } = [];

        public string namespaceStr => "RiduruvOzazeziz.UI.MainMenu";

        public BaseUI? OpenUI(string name, object?[]? args)
        {
            Opened.Add(name);
            // No window object exists, so none can clear isLevelChoosing; tests that tap
            // repeatedly do that themselves.
            return null;
        }
    }

    /// <summary>
    /// Toasts are recognised by the exact start of the log line, so a changed log text would make
    /// them vanish here.
    /// </summary>
    private string[] Toasts => [.. Plain(_log).Where(t => t.StartsWith("调用代理层showToast", StringComparison.Ordinal))];

    /// <summary>
    /// Converts seconds to frames at 60 a second: 0.3 becomes 18. Rounding guards against a product
    /// that falls just below a whole number.
    /// </summary>
    private void Wait(double seconds) => _world.Tables.Host.Step((int)Math.Round(seconds * 60));

    [Fact]
    public void A_tapped_open_picture_starts_after_the_choice_wait_and_is_announced_a_second_later()
    {
        _world.Add("a", 1, LevelCacheTests.OneTriangle);
        Start();
        LevelData a = Shown("a", opened: true);
        int windowsBefore = Windows.Length;
        double tapped = Easel.Time.TimeSinceStart;

        LevelControl.I.LevelSelected(a);
        LevelControl.I.LevelSelected(a); // a second tap while the first is handled
        Wait(0.3);
        // After 0.3 seconds the choice wait, which ends between 0.4 and 0.45, is still running.
        Assert.Empty(_events);
        Wait(0.2);
        Assert.Equal(["LevelLoadingUI", "GameUI"], Windows[windowsBefore..]);
        Assert.Contains(_bridgeHost.Calls, c => c.Method == "showInterstitialStatic"); // the interstitial offered with an open picture
        Assert.True(_catalogue.GetLevelPlaying("a"));
        Wait(1.1);

        // There is no LevelLoadingEvent, since everything was present. The single LevelStart shows
        // that the second tap was dropped.
        Assert.Equal(["LevelStart", "LevelLoadFinishedEvent True", "UpdateTotalProgress", "UpdateColorProgress True"], _events.Select(e => e.Event));
        // The ranges allow 0.05 seconds, three frames, beyond the nominal wait.
        Assert.InRange(_events[0].Time - tapped, 0.4, 0.45);
        Assert.InRange(_events[1].Time - _events[0].Time, 1.0, 1.05);
        Assert.Same(a, LevelControl.I.ActiveLevelData);
        // Taps stay ignored until a window clears the choice.
        LevelControl.I.LevelSelected(a);
        Wait(0.5);
        Assert.Equal(windowsBefore + 2, Windows.Length);
    }

    [Fact]
    public void What_a_tap_opens_depends_on_the_record_the_lock_the_popup_flag_and_the_video()
    {
        _world.Add("unloaded", 1, LevelCacheTests.OneTriangle);
        Library(Row("played", 2, setLocked: 1, unlockType: 2));
        Library(Row("coin", 3, setLocked: 1, unlockType: 1, unlockCost: 10));
        Library(Row("video", 4, setLocked: 1, unlockType: 2));
        Start();
        _catalogue.SaveNewLevelData(Picture("played"));
        Picture("played").LevelSaveData.isLocked = 1;
        InsertControl.I.hasClickSelectUI = true;

        // Reports the newest window, or else the newest toast, that a tap caused within half a
        // second, which outlasts the choice wait. A window takes precedence if both appear.
        string Tap(string id)
        {
            int windows = Windows.Length;
            int toasts = Toasts.Length;
            LevelControl.I.LevelSelected(id == "unloaded" ? Picture(id) : Shown(id, opened: false));
            Wait(0.5);
            string outcome = Windows.Length > windows ? Windows[^1] : Toasts.Length > toasts ? Toasts[^1] : "nothing";
            // Without this the next tap would be ignored, as no recorded window clears the choice.
            LevelControl.I.isLevelChoosing = false;
            return outcome;
        }

        Assert.Equal("调用代理层showToast:msg[NetStateKey]", Tap("unloaded"));
        Assert.Equal("SelectedLevelPopupUI", Tap("played")); // a record opens the popup even when locked
        Assert.Equal("SelectedLevelPopupUI", Tap("coin")); // a coin lock never goes straight to the video
        Assert.Equal("调用代理层showToast:msg[Tip.AdNotReady]", Tap("video"));

        // The same tap now finds a video ready, so the toast gives way to the video.
        _bridgeHost.Answers["isVideoReadyStatic"] = true;
        Assert.Equal("nothing", Tap("video"));
        Wait(0.3); // the video is asked for a moment after the choice
        // Exactly one call is recorded, for both video taps together: the earlier one got no
        // further than its toast.
        Assert.Equal([2], _bridgeHost.Calls.Where(c => c.Method == "showVideoStatic").Select(c => c.Args[0]));
        // Tap has cleared the choice, so it is set again to match the state in which the video's
        // answer arrives.
        LevelControl.I.isLevelChoosing = true;
        AdsManager.Instance!.afterVideo("""{"videoFlag":"2","result":"0"}"""); // the host's answer: watched to the end
        Wait(0.1);
        // The finished video unlocks the picture and then opens the game without another tap.
        Assert.Equal(0, Picture("video").LevelSaveData.isLocked);
        Assert.Equal("GameUI", Windows[^1]);
    }

    [Fact]
    public void A_start_loads_a_dropped_level_file_and_the_full_picture_set_and_announces_once_when_all_are_there()
    {
        _world.Add("a", 1, LevelCacheTests.OneTriangle);
        _world.Add("small", 2, LevelCacheTests.OneTriangle, large: false);
        Start();
        LevelData a = Picture("a"); // nothing loaded: the cache dropped it while the tap waited

        LevelControl.I.StartLevel(a);
        // StartLevel skips the choice wait, so what passes here is loading time.
        Assert.True(_world.RunUntil(() => _events.Any(e => e.Event.StartsWith("LevelLoadFinishedEvent", StringComparison.Ordinal))));
        // The extra time lets the progress events follow and would reveal a second announcement.
        Wait(1.2);

        Assert.Equal(["LevelStart", "LevelLoadingEvent", "LevelLoadFinishedEvent True", "UpdateTotalProgress", "UpdateColorProgress True"], _events.Select(e => e.Event));
        Assert.True(a is { picture: not null, lineObject: not null, LevelFileData: not null });
        Assert.False(LevelControl.I.isLevelLoading);

        _events.Clear();
        LevelControl.I.StartLevel(Picture("small"));
        Assert.True(_world.RunUntil(() => _events.Any(e => e.Event.StartsWith("LevelLoadFinishedEvent", StringComparison.Ordinal))));
        Wait(1.2);
        // Without the large picture set the load finishes with False, yet the progress updates
        // still follow.
        Assert.Equal(["LevelStart", "LevelLoadingEvent", "LevelLoadFinishedEvent False", "UpdateTotalProgress", "UpdateColorProgress True"], _events.Select(e => e.Event));
    }

    [Fact]
    public void Assets_that_arrive_for_a_picture_left_for_another_announce_nothing()
    {
        _world.Add("left", 1, LevelCacheTests.OneTriangle);
        _world.Add("next", 2, LevelCacheTests.OneTriangle);
        Start();
        LevelData next = Shown("next", opened: true);

        LevelControl.I.StartLevel(Picture("left"));
        // One frame starts the load but leaves it unfinished, so the next picture takes over in
        // the middle of it.
        _world.Tables.Host.Step();
        LevelControl.I.StartLevel(next);
        // The abandoned load still completes. Waiting for its line object makes sure the late
        // arrival really happened before the events are checked.
        Assert.True(_world.RunUntil(() => Picture("left").lineObject is not null));
        Wait(1.5);

        // Two starts but one finish, and that belongs to the second picture, which had its assets
        // and so raised no loading event.
        Assert.Equal(["LevelStart", "LevelLoadingEvent", "LevelStart", "LevelLoadFinishedEvent True", "UpdateTotalProgress", "UpdateColorProgress True"], _events.Select(e => e.Event));
        Assert.Same(next, LevelControl.I.ActiveLevelData);
    }

    [Fact]
    public void Deleting_progress_saves_the_reset_before_announcing_it_and_a_failed_unlock_clears_the_choice()
    {
        Library(Row("a", 1));
        Library(Row("coin", 2, setLocked: 1, unlockType: 1, unlockCost: 10));
        Start();
        LevelData a = Picture("a");
        _catalogue.SaveNewLevelData(a);
        // Something has to be coloured first, or the empty list checked below would prove nothing.
        a.LevelSaveData.coloredRegions.Add(1);
        string? storedAtEvent = null;
        // Reads the stored text inside the listener, so it captures what was saved at the moment
        // of the announcement; saving afterwards would fail the check.
        MsgDispatcher.AddEventListener("LevelProgressDeletedEvent", _ => storedAtEvent = DataManagerHelper.ReadLocalData("LevelManager"));

        LevelControl.I.DeleteLevelSaveData(a);
        Assert.Contains("\"coloredRegions\":[]", storedAtEvent);

        LevelControl.I.isLevelChoosing = true;
        // The unlock costs 10 and is refused. The choice must be cleared even so, or later taps
        // would stay ignored.
        Assert.False(LevelControl.I.UnlockLevel(Picture("coin"), isReturn: false));
        Assert.False(LevelControl.I.isLevelChoosing);
    }
}
