/*
 * Shows adverts through the static calls the game uses and checks what the player sees, what the
 * game is told and which taps still reach the game. Start builds the host with an advert profile,
 * records the two video messages in _heard and puts a game button under the adverts whose clicks
 * go to _gameSaw. Tests then move time with the player, since videos, reloads and self-closing
 * interstitials run on seconds. The last test reads the telemetry file that the event calls write.
 */
using System.Numerics;
using System.Text.Json;
using Easel.Input;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using HostLayer.Adverts;
using VantSDK;

namespace HostLayer.Tests;

/// <summary>The stand-in's banner, interstitials, rewarded videos and feed adverts, and what they do to the input.</summary>
public sealed class AdvertTests : IDisposable
{
    /// <summary>
    /// Set by Start or by the test itself, not by a constructor, because the profile differs
    /// between tests. Each test must set it, as Dispose uses it.
    /// </summary>
    private HostFixture _fixture = null!;
    /// <summary>
    /// Messages in order of arrival, each as its name, a space and its JSON text.
    /// </summary>
    private readonly List<string> _heard = [];
    private readonly List<string> _gameSaw = [];
    private Button _underneath = null!;

    /// <summary>
    /// InitSDK must come before the receivers, which are registered on its Instance. The closing
    /// step gives the button a frame before anything is tapped.
    /// </summary>
    private void Start(HostAdvertProfile? adverts = null)
    {
        _fixture = new HostFixture(HostProfile.Empty with { Adverts = adverts ?? HostAdvertProfile.Default });
        InterfaceToolkit.Install(_fixture.Engine.Engine);
        VantSDKManager.InitSDK();
        foreach (string message in new[] { "afterVideo", "setVideoButtonStatus" })
            VantSDKManager.Instance.RegisterReceiver(message, text => _heard.Add(message + " " + text));
        _underneath = _fixture.GameButton(_gameSaw);
        _fixture.Engine.Step();
    }

    public void Dispose() => _fixture.Dispose();

    private HostAdverts Adverts => _fixture.Host.Adverts;

    private TestPlayer Player => _fixture.Player;

    /// <summary>
    /// Builds the exact text expected, so key order and quoting count: Answer(2, "0") is afterVideo
    /// {"videoFlag":"2","result":"0"}. Result "0" grants the reward and "1" does not.
    /// </summary>
    private static string Answer(int flag, string result) => $"afterVideo {{\"videoFlag\":\"{flag}\",\"result\":\"{result}\"}}";

    /// <summary>
    /// Status "1" follows the end of a video, while the next one loads; "2" says that it has
    /// loaded.
    /// </summary>
    private static string Status(string status) => $"setVideoButtonStatus {{\"status\":\"{status}\"}}";

    [Fact]
    public void A_watched_video_answers_its_placement_with_0_then_the_next_loads_for_the_reload_seconds()
    {
        Start(HostAdvertProfile.Default with { VideoSeconds = 2, ReloadSeconds = 1 });
        AdsManagerTemplate.showVideoStatic(2);
        SceneObject video = Player.WaitForShown(HostAdvertView.VideoName);
        Assert.Contains(video.GetComponentsInChildren<Text>(), t => t.Value == string.Format(_fixture.Host.Text(HostText.RewardIn), 2));
        Assert.False(AdsManagerTemplate.isVideoReadyStatic());

        Player.WaitSeconds(2.1f);
        // At 2.1 s the 2 s video is over: the reward comes first, then the status that takes the
        // button away. The reload of 1 s runs from here, so the request just below fails and the
        // wait after it brings status "2".
        Assert.Equal([Answer(2, "0"), Status("1")], _heard);
        Assert.Null(Player.Find(HostAdvertView.VideoName));
        AdsManagerTemplate.showVideoStatic(2);
        Player.WaitSeconds(0.1f);
        Assert.Equal(Answer(2, "1"), _heard[^1]); // not loaded yet: fails at once
        Player.WaitSeconds(1f);

        Assert.Equal(Status("2"), _heard[^1]);
        Assert.True(AdsManagerTemplate.isVideoReadyStatic());
    }

    [Fact]
    public void Close_early_and_escape_end_the_video_without_the_reward_and_the_game_gets_no_tap()
    {
        Start();
        AdsManagerTemplate.showVideoStatic(1);
        SceneObject video = Player.WaitForShown(HostAdvertView.VideoName);
        Player.TapAt(new Vector2(20, 20));
        // A tap aimed at the game's button is refused while the video covers it; the tap at a bare
        // position above is swallowed by the video, as the empty _gameSaw shows at the end.
        Assert.Throws<TestKitException>(() => Player.Tap(_underneath.SceneObject));
        Player.Tap(video.FindChild("Button")!);
        // Long enough for the next video to load under the default profile, without which the
        // second request would fail at once and leave nothing for Escape to close.
        Player.WaitSeconds(3.1f);
        AdsManagerTemplate.showVideoStatic(1);
        Player.WaitForShown(HostAdvertView.VideoName);
        Player.PressKey(Key.Escape);
        Player.Host.Step();

        // Closing early gives "1" and status "1", the reload gives status "2", and Escape gives
        // the same pair as the button.
        Assert.Equal([Answer(1, "1"), Status("1"), Status("2"), Answer(1, "1"), Status("1")], _heard);
        Assert.Empty(_gameSaw);
        Assert.Null(Player.Find(HostAdvertView.VideoName));
    }

    [Theory]
    [InlineData(HostVideoMode.Complete, "0")]
    [InlineData(HostVideoMode.Fail, "1")]
    [InlineData(HostVideoMode.Never, null)]
    public void The_profile_can_answer_videos_at_once_or_never(HostVideoMode mode, string? result)
    {
        Start(HostAdvertProfile.Default with { Video = mode });

        AdsManagerTemplate.showVideoStatic(0);
        Player.Host.Step(2);

        // Complete and Fail answer within two frames with no video shown, and the reload status
        // follows as after a real one. Never sends nothing at all, not even the status.
        Assert.Equal(result is null ? [] : [Answer(0, result), Status("1")], _heard);
        Assert.Null(Player.Find(HostAdvertView.VideoName));
    }

    [Fact]
    public void Every_nth_interstitial_request_shows_and_one_may_close_by_itself()
    {
        Start(HostAdvertProfile.Default with { InterstitialEvery = 2, InterstitialAutoClose = 3 });

        // With InterstitialEvery = 2 the first request is counted but shows nothing, and the
        // second one shows.
        AdsManagerTemplate.showInterstitialStatic("Game,LevelModel");
        Player.Host.Step();
        Assert.Null(Player.Find(HostAdvertView.InterstitialName));
        AdsManagerTemplate.showInterstitialStatic("Game,LevelModel");
        SceneObject interstitial = Player.WaitForShown(HostAdvertView.InterstitialName);
        Assert.Contains(interstitial.GetComponentsInChildren<Text>(), t => t.Value == "Game,LevelModel");
        // Taps where the game's button lies, under the interstitial. After the 3 s self-close the
        // same button reacts again, so it was the cover that stopped the first tap.
        Player.TapAt(TestPlayer.CentreOf(_underneath.SceneObject));
        Player.WaitSeconds(3.1f);

        Assert.Null(Player.Find(HostAdvertView.InterstitialName));
        Assert.Empty(_gameSaw);
        Player.Tap(_underneath.SceneObject);
        Assert.Equal(["click"], _gameSaw);
    }

    [Fact]
    public void The_interstitials_close_button_gives_the_screen_back()
    {
        Start();
        AdsManagerTemplate.showInterstitialStatic("G");
        SceneObject interstitial = Player.WaitForShown(HostAdvertView.InterstitialName);

        Player.Tap(interstitial.FindChild("Button")!);
        Player.Host.Step();

        Assert.Null(Player.Find(HostAdvertView.InterstitialName));
        // Checks the service's own record as well as the screen, since a leftover record could
        // outlive the view.
        Assert.Null(Adverts.Interstitial);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void The_banner_sits_at_the_bottom_for_position_1_else_at_the_top_and_takes_the_taps_on_it(int position, float edge)
    {
        Start();
        AdsManagerTemplate.showBannerStatic(position, true);
        SceneObject banner = Player.WaitForShown(HostAdvertView.BannerName);

        // Screen positions count up from the bottom, so edge 0 is the bottom and edge 1 is y =
        // 960. The banner is centred at x = 270 on the 540 wide screen, 20 to 60 pixels in from
        // its edge.
        Vector2 centre = TestPlayer.CentreOf(banner);
        Assert.Equal(270, centre.X, 1f);
        Assert.InRange(Math.Abs(centre.Y - edge * 960), 20, 60);
        Player.TapAt(centre);
        Assert.Empty(_gameSaw);
        // A tap in the middle of the screen, away from the banner, still reaches the game, so the
        // banner takes no more than its own area.
        Player.TapAt(new Vector2(270, 480));
        Assert.Equal(["click"], _gameSaw);

        AdsManagerTemplate.hideBannerStatic();
        Player.Host.Step();
        Assert.Null(Player.Find(HostAdvertView.BannerName));
        // The tap that the banner swallowed earlier now lands on the game's button, giving the
        // second click.
        Player.TapAt(centre);
        Assert.Equal(["click", "click"], _gameSaw);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(2, 0)]
    public void A_feed_advert_fills_its_rectangle_only_when_the_profile_gives_one_and_goes_when_removed(int status, int index)
    {
        var profile = HostProfile.Empty with { Answers = new Dictionary<string, object?> { ["getAdsStatusStatic"] = status } };
        // Builds the fixture itself because Start takes only an advert profile, and this test
        // scripts the answer to getAdsStatusStatic. No receivers or game button are needed.
        _fixture = new HostFixture(profile);
        InterfaceToolkit.Install(_fixture.Engine.Engine);

        // With status 0 the call returns -1 and shows nothing; with status 2 it returns index 0,
        // which is also the number in the advert's name and the handle for removing it.
        Assert.Equal(index, Cocos2dxAdsViewHelper.showAdsStatic(2, 99, [120, 360, 300, 240], [0, 0, 300, 120], [0, 120, 300, 120], [0, 0, 0], [0, 0, 0], [0, 0, 0]));
        Player.Host.Step(2);
        SceneObject? feed = Player.Find(HostAdvertView.FeedPrefix + 0);
        Assert.Equal(status != 0, feed is not null);
        if (feed is null)
            return;

        // The rectangle is given as left, top, width, height, measured from the top, while corners
        // count from the bottom. For 120, 360, 300, 240 the lower left is (120, 960 - 360 - 240) =
        // (120, 360) and the upper right is (120 + 300, 960 - 360) = (420, 600).
        Vector3[] corners = ((RectTransform)feed.Transform).GetWorldCorners();
        Assert.Equal(new Vector2(120, 960 - 360 - 240), new Vector2(corners[0].X, corners[0].Y), new Vector2ApproximateComparer());
        Assert.Equal(new Vector2(420, 600), new Vector2(corners[2].X, corners[2].Y), new Vector2ApproximateComparer());
        Cocos2dxAdsViewHelper.removeAdsWidgetStatic(index);
        Player.Host.Step();
        Assert.Null(Player.Find(HostAdvertView.FeedPrefix + 0));
    }

    private sealed class Vector2ApproximateComparer : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Half a pixel of slack absorbs rounding in the layout.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.5f;

        /// <summary>
        /// Points within the tolerance count as equal, and equal values must share a hash code, so
        /// one constant serves for them all.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }

    [Fact]
    public void Every_event_is_one_json_line_and_a_once_only_event_counts_once_per_install_across_runs()
    {
        Start();
        BaseActivityHelper.onEvent("starttimes", "G");
        BaseActivityHelper.onEventDuration("playtime", "G", 30000);
        BaseActivityHelper.onEventOnlyOnce("playpeople", "G", 1);
        BaseActivityHelper.onEventOnlyOnce("playpeople", "G", 1);
        BaseActivityHelper.onEventOnlyOnce("playpeople", "H", 1);
        BaseActivityHelper.onNewEvent("ui_open", "{\"ui_name\":\"Say \\\"hi\\\"\"}");
        AdsManagerTemplate.trackVideoStatic(3);
        // Installs the host again over the same folder, as a second run would. The "playpeople"
        // event with label "G" was counted in the first run, so the call after this writes no
        // line.
        _fixture.Install();
        BaseActivityHelper.onEventOnlyOnce("playpeople", "G", 1);
        BaseActivityHelper.onNewEventOnlyOnce("start_first", "{}");
        BaseActivityHelper.onNewEventOnlyOnce("start_first", "{}");

        string[] lines = File.ReadAllLines(Path.Combine(_fixture.Folder, "telemetry.jsonl"));
        var events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // Ten calls leave seven lines: the repeats of "playpeople" with "G", one before and one
        // after the new install, and the second "start_first" are dropped. "playpeople" with "H"
        // is kept, because the label is part of what makes an event the same.
        Assert.Equal(["onEvent", "onEventDuration", "onEventOnlyOnce", "onEventOnlyOnce", "onNewEvent", "trackVideoStatic", "onNewEventOnlyOnce"],
            events.Select(e => e.GetProperty("method").GetString()));
        // The raw text is compared, so the order of the keys and the unquoted number are part of
        // the format.
        Assert.Equal("""{"event_id":"playtime","label":"G","ms":30000}""", events[1].GetProperty("args").GetRawText());
        Assert.Equal("H", events[3].GetProperty("args").GetProperty("label").GetString());
        // The properties stay a string inside args and are not unpacked into an object, so a
        // reader has to parse them a second time.
        Assert.Equal("{\"ui_name\":\"Say \\\"hi\\\"\"}", events[4].GetProperty("args").GetProperty("jsonProperties").GetString());
        Assert.All(events, e => Assert.True(DateTimeOffset.TryParse(e.GetProperty("time").GetString(), out _)));
    }
}
