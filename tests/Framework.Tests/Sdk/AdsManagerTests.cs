/*
 * Tests the ads manager against a test host that records the calls made to it and returns the
 * answers a test has set. Requests go out through the manager, time passes through Play, and the
 * host's replies come back as named messages with JSON text. The tests cover the reward video and
 * its callback, the interstitial's waiting time, and the feed, whose interface rectangles are
 * turned into screen pixels. Some of the state lies in static settings shared with other tests.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using GameFramework.SDK;
using VantSDK;
using VantSDK.Runtime;

namespace GameFramework.Tests.Sdk;

public sealed class AdsManagerTests : IDisposable
{
    private readonly ReportWorld _world = new();
    private readonly List<string> _results = [];

    /// <summary>
    /// These two flags are static and outlive the world, so a test that raised one would otherwise
    /// change the next.
    /// </summary>
    public void Dispose()
    {
        AppSetting.IsVersionPackage = false;
        GlobalData.IsLookVideo = false;
        _world.Dispose();
    }

    private AdsManager Ads => AdsManager.Instance!;

    /// <summary>
    /// Records name, flag and success as one text. The flag arrives as the number the host uses, so
    /// Flag3 reads "later 2 True".
    /// </summary>
    private Action<string, bool> Callback(string name) => (flag, success) => _results.Add($"{name} {flag} {success}");

    private int Asked(string method) => _world.Bridge.Host.Calls.Count(c => c.Method == method);

    /// <summary>
    /// Plays one frame after sending, so the message has been handled when the test goes on. Tests
    /// that need several answers in one frame send them directly instead.
    /// </summary>
    private void Deliver(string method, string text)
    {
        HostMessages.Send(VantSDKManager.adsObjName, method, text);
        _world.Play(1 / 60.0);
    }

    [Fact]
    public void A_second_tap_within_a_second_is_dropped_and_one_after_replaces_the_first_callback()
    {
        Ads.ShowVide(VideFlag.Flag3, Callback("first"));
        _world.Play(0.1);
        Assert.Equal(0, Asked("showVideoStatic")); // the host is asked 0.2 s after the request
        _world.Play(0.15);
        Assert.Equal(1, Asked("showVideoStatic"));
        Assert.True(GlobalData.IsLookVideo);
        _world.Play(0.25);
        // Half a second after the first request, so inside the second in which another tap is
        // dropped.
        Ads.ShowVide(VideFlag.Flag3, Callback("dropped"));
        // Brings the time to 1.1 s. A request accepted at 0.5 s would have reached the host at 0.7
        // s, so a count still at 1 proves the drop, and the next tap is now more than a second
        // after the first.
        _world.Play(0.6);
        Assert.Equal(1, Asked("showVideoStatic"));

        // The first request never got an answer, so its callback is still pending. This one takes
        // its place, and the one answer below calls "later" alone.
        Ads.ShowVide(VideFlag.Flag3, Callback("later"));
        _world.Play(0.3);
        Deliver("afterVideo", """{"videoFlag":"2","result":"0"}""");

        Assert.Equal(2, Asked("showVideoStatic"));
        Assert.Equal(2, (int)_world.Bridge.Host.Calls.Last(c => c.Method == "showVideoStatic").Args[0]!);
        Assert.Equal(["later 2 True"], _results);
        Assert.False(GlobalData.IsLookVideo);
    }

    /// <summary>
    /// Pairs the answers sent with the callbacks expected, for a request whose number is 2. Fields
    /// may be numbers or strings; result 0 means success, while 1 or a missing result means
    /// failure. Another video's number or unreadable text calls nothing. The first matching answer
    /// uses the callback up, so a success that follows a failure changes nothing.
    /// </summary>
    public static TheoryData<string[], string[]> VideoAnswers => new()
    {
        { ["""{"videoFlag":2,"result":0}"""], ["v 2 True"] },
        { ["""{"videoFlag":"2","result":"1"}"""], ["v 2 False"] },
        { ["""{"videoFlag":"2"}"""], ["v 2 False"] },
        { ["""{"videoFlag":"1","result":"0"}"""], [] },
        { ["not json"], [] },
        { ["""{"videoFlag":"2","result":"0"}""", """{"videoFlag":"2","result":"0"}"""], ["v 2 True"] },
        { ["""{"videoFlag":"2","result":"1"}""", """{"videoFlag":"2","result":"0"}"""], ["v 2 False"] },
    };

    /// <summary>All the answers of a case arrive in one frame.</summary>
    [Theory]
    [MemberData(nameof(VideoAnswers))]
    public void Only_the_video_asked_for_reaches_its_callback_and_only_once(string[] answers, string[] results)
    {
        Ads.ShowVide(VideFlag.Flag3, Callback("v"));
        _world.Play(0.25);
        foreach (string answer in answers)
            HostMessages.Send(VantSDKManager.adsObjName, "afterVideo", answer);
        _world.Play(1 / 60.0);

        Assert.Equal(results, _results);
        // Holds for the unmatched and unreadable answers too: the flag comes down on any reply,
        // even when no callback is called.
        Assert.False(GlobalData.IsLookVideo);
    }

    [Fact]
    public void An_answer_with_no_video_asked_for_only_logs()
    {
        // There is no request behind this answer, so the log line is the only trace it leaves.
        Deliver("afterVideo", """{"videoFlag":"0","result":"0"}""");

        Assert.Empty(_results);
        Assert.Equal(1, _world.Bridge.Count("解析视频回调：videoFlag[0] result[0] "));
    }

    [Fact]
    public void A_version_package_rewards_after_the_wait_without_the_host_and_ignores_availability()
    {
        AppSetting.IsVersionPackage = true;
        var heard = new List<object?>();
        MsgDispatcher.AddEventListener(GlobalEventType.VideoButtonStatus, args => heard.Add(args![0]));

        Ads.ShowVide(VideFlag.Flag1, Callback("v"));
        _world.Play(0.1);
        Assert.Empty(_results);
        // 0.25 s in all, past the 0.2 s wait, so the reward has been given although the host was
        // never called.
        _world.Play(0.15);
        // Outside a version package this message is passed on to listeners of VideoButtonStatus;
        // here the list must stay empty.
        Deliver("setVideoButtonStatus", """{"status":"2"}""");

        Assert.Equal(["v 0 True"], _results);
        Assert.Equal(0, Asked("showVideoStatic"));
        Assert.True(Ads.IsCanShowVideo());
        Assert.True(Ads.isVideoReady());
        Assert.Empty(heard);
        Assert.False(GlobalData.IsLookVideo);
    }

    [Fact]
    public void Without_a_host_a_request_asks_nothing_and_leaves_the_pause_reports_running()
    {
        AppSetting.IsIgnoreSDK = true;

        Ads.ShowVide(VideFlag.Flag2, Callback("v"));
        // Longer than the 0.2 s wait, so the missing call is not merely one that has yet to come.
        _world.Play(0.3);

        Assert.False(GlobalData.IsLookVideo);
        Assert.Equal(0, Asked("showVideoStatic"));
        Assert.Empty(_results);
    }

    [Fact]
    public void In_store_review_a_ready_video_still_leaves_the_buttons_not_clickable_and_the_status_goes_out()
    {
        _world.Bridge.Host.Answers["isShowVideoStatic"] = true;
        // Puts the host in store review. The line above says a video is ready, so the button's
        // state shows which of the two wins.
        _world.Bridge.Host.Answers["getDesignModeStatic"] = 1;
        var button = new SceneObject("video").AddComponent<SwitchTests.VideoButton>();
        SDKExtension.BindFunctionBtn(SDKOpenFunction.AdsVideo, button);
        var heard = new List<object?>();
        MsgDispatcher.AddEventListener(GlobalEventType.VideoButtonStatus, args => heard.Add(args![0]));

        Deliver("setVideoButtonStatus", """{"status":"2"}""");

        Assert.Equal(BtnState.ActiveNotClick, button.State);
        // The event carries the status text just as the host sent it, whatever state the button
        // was given.
        Assert.Equal(["2"], heard);
    }

    /// <summary>
    /// The limit is inclusive: with 60 set, 59 seconds of running time ask for nothing and 60 do.
    /// </summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void An_interstitial_waits_for_the_running_time_then_carries_the_placement(int running, bool asked)
    {
        _world.Bridge.Host.Answers["getDurationTimeStatic"] = running;
        Ads.SetFirstInterstTimes(60);
        // The placement sent with the interstitial comes from the game mode started here, which
        // gives "Game,LevelModel".
        _world.Reports.StartGameModel(VodoRudeModel.LevelModel);

        Ads.ShowInterst();

        Assert.Equal(asked ? ["Game,LevelModel"] : [], _world.Bridge.Host.Calls.Where(c => c.Method == "showInterstitialStatic").Select(c => (string)c.Args[0]!));
        // The decision is logged in both cases, so a refused interstitial can still be told from
        // one never requested.
        Assert.Equal(1, _world.Bridge.Count($"App运行时长为[{running}],设置的插屏第一次显示时间为[60] 是否显示插屏[{asked}]"));
    }

    /// <summary>A feed root of 400×300 design units in the middle of the 720-wide canvas, picture above, footer below, each 400×150.</summary>
    private (RectTransform Root, Image Picture, Image Footer, Text Title) Feed()
    {
        // The order matters: the toolkit is installed first, then the module is initialised, and
        // only then can the canvas be found by its tag.
        InterfaceToolkit.Install(_world.Bridge.Engine.Engine);
        GameFrameEntry.GetModule<UIModule>()!.InitModule();
        SceneObject canvas = SceneObject.FindWithTag(UIModule.CanvasTag)!;
        RectTransform root = Rect(new SceneObject("Feed", canvas), Vector2.Zero, new Vector2(400, 300));
        // Positions are offsets from the root's centre. A 150-high part at +75 covers the upper
        // half of the 300-high root, and the footer at -75 the lower half.
        Image picture = Rect(new SceneObject(AdsManager.PictureRectName, root.SceneObject), new Vector2(0, 75), new Vector2(400, 150)).AddComponent<Image>();
        Image footer = Rect(new SceneObject(AdsManager.FooterRectName, root.SceneObject), new Vector2(0, -75), new Vector2(400, 150)).AddComponent<Image>();
        Text title = new SceneObject("Title", picture.SceneObject).AddComponent<Text>();
        // One frame lays the tree out before its rectangles are read.
        _world.Play(1 / 60.0);
        return (root, picture, footer, title);
    }

    private static RectTransform Rect(SceneObject target, Vector2 position, Vector2 size)
    {
        RectTransform rect = target.AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// Status 0 never asks the host, gives the index -1 and shows the game's own picture. The
    /// others open a feed and return the host's 5: 2 turns the footer on, 3 also makes the title
    /// visible, and 1 and the unknown 9 show neither part.
    /// </summary>
    [Theory]
    [InlineData(0, -1, true, false, 0f)]
    [InlineData(1, 5, false, false, 0f)]
    [InlineData(2, 5, false, true, 0f)]
    [InlineData(3, 5, false, true, 1f)]
    [InlineData(9, 5, false, false, 0f)]
    public void The_feed_follows_the_hosts_status(int status, int index, bool pictureOn, bool footerOn, float titleAlpha)
    {
        (RectTransform root, Image picture, Image footer, Text title) = Feed();
        // Both start switched off, so one found on afterwards was switched on by the call.
        picture.Enabled = false;
        footer.Enabled = false;
        _world.Bridge.Host.Answers["getAdsStatusStatic"] = status;
        _world.Bridge.Host.Answers["showAdsStatic"] = 5;

        Assert.Equal(index, Ads.ShowInformationFlow(root));

        Assert.Equal(index, Ads.currInformationFlowId);
        Assert.Equal((pictureOn, footerOn, titleAlpha), (picture.Enabled, footer.Enabled, title.Color.A));
        Assert.Equal(status == 0 ? 0 : 1, Asked("showAdsStatic"));
    }

    [Fact]
    public void The_feeds_rectangles_are_screen_pixels_the_parts_relative_to_the_root()
    {
        (RectTransform root, _, _, _) = Feed();
        _world.Bridge.Host.Answers["getAdsStatusStatic"] = 2;
        _world.Bridge.Host.Answers["showAdsStatic"] = 5;

        Ads.ShowInformationFlow(root);

        // 540×960 pixels show the 720×1280 design at 0.75: the root is 300×225 pixels around (270, 480), so its top
        // left is at x 120 and 367.5 pixels below the top (367 truncated); the picture shares it, and the footer
        // starts 480 pixels below the top, 113 under the root's truncated top. Heights of 112.5 truncate to 112.
        object?[] args = _world.Bridge.Host.Calls.Single(c => c.Method == "showAdsStatic").Args;
        Assert.Equal((2, 99), ((int)args[0]!, (int)args[1]!));
        // The four numbers are left, top, width and height, as in the log line checked at the end.
        Assert.Equal([120, 367, 300, 225], (int[])args[2]!);
        Assert.Equal([0, 0, 300, 112], (int[])args[3]!);
        // The tops are truncated before they are subtracted: 480 - 367 = 113. Subtracting first
        // would give 112.5 and truncate to 112.
        Assert.Equal([0, 113, 300, 112], (int[])args[4]!);
        Assert.Equal([0, 0, 0], (int[])args[5]!);
        Assert.Equal(1, _world.Bridge.Count("InformationFlow====left:120 top:367 width:300 height:225"));
    }

    [Fact]
    public void A_shown_feed_is_removed_before_another_and_after_a_resize_it_is_opened_again()
    {
        (RectTransform root, _, _, _) = Feed();
        _world.Bridge.Host.Answers["getAdsStatusStatic"] = 2;
        int next = 4;
        // Answers with a new number at each call, so the three openings below get 4, 5 and 6 and
        // can be told apart when removed.
        _world.Bridge.Host.Answers["showAdsStatic"] = () => (object)next++;
        // With no feed shown, neither a removal nor a size change may call the host.
        Ads.RemoveInformationFlow(-1);
        Ads.NotifyScreenSizeChanged();
        _world.Play(0.3);
        Assert.Equal(0, Asked("removeAdsWidgetStatic"));

        Assert.Equal(4, Ads.ShowInformationFlow(root));
        // Showing again while 4 is open first removes 4, then opens 5.
        Assert.Equal(5, Ads.ShowInformationFlow(root));
        Deliver("notifyScreenSizeChanged", "{}");
        // Gives the resize time to take effect: 5 is removed and the feed is opened again as 6.
        _world.Play(0.3);
        Ads.RemoveInformationFlow(99);

        // The last entry is 6, the feed on show, although the call passed 99. The current index
        // then returns to -1, which stands for no feed.
        Assert.Equal([4, 5, 6], _world.Bridge.Host.Calls.Where(c => c.Method == "removeAdsWidgetStatic").Select(c => (int)c.Args[0]!));
        Assert.Equal(-1, Ads.currInformationFlowId);
    }
}
