/*
 * Checks how the SDK switches get their open state from the host's answers, how that state is
 * cached, and how buttons bound to a switch follow it. A test fills the recording host's answers,
 * starts the bridge, then reads switches through IsOpen or binds buttons and taps them. The result
 * is judged by the recorded host calls, the log lines and the buttons' active state. Switch states
 * and bound buttons live in the shared VantSDKManager instance and the mode flags in static
 * AppSetting, so the fixture is disposed after each test.
 */
using Easel.Scenes;
using Easel.UI;
using Easel.UI.Events;
using GameFramework.SDK;
using VantSDK;

namespace GameFramework.Tests.Sdk;

public sealed class SwitchTests : IDisposable
{
    private readonly BridgeFixture _bridge = new();

    public void Dispose()
    {
        // The flag is static and overrides host answers, so left on it would change the switches
        // read by later tests.
        AppSetting.IsVersionPackage = false;
        _bridge.Dispose();
    }

    /// <summary>
    /// Counts by exact method name over the calls recorded since the last ClearCalls; 0 means the
    /// question never reached the host.
    /// </summary>
    private int Asked(string method) => _bridge.Host.Calls.Count(c => c.Method == method);

    private static Button NewButton(string name) => new SceneObject(name).AddComponent<Button>();

    /// <summary>
    /// Goes straight to the button's handler, so no frame, hit test or pointer-down is needed for a
    /// tap.
    /// </summary>
    private static void Click(Button button) => button.OnPointerClick(new PointerEventData(0));

    /// <summary>A rewarded-video button that remembers the state the bridge gave it.</summary>
    public sealed class VideoButton : Button, IVantVideoBtn
    {
        /// <summary>
        /// Written only by SetButtonState and null until then, so a test can tell "never told" from
        /// a state that was handed over.
        /// </summary>
        public BtnState? State { get; private set; }

        public BtnState btnstate { get; set; }

        public void SetButtonState(BtnState state) => State = state;

        /// <summary>
        /// Required by the interface; the tests judge the button by SetButtonState alone.
        /// </summary>
        public void VideoBtnShow(bool IsAvailable)
        {
        }
    }

    /// <summary>
    /// Two switches may share one host query yet keep separate cache entries: two reads of
    /// ShowPolicy cost one call, and the first read of ShowUserProtocol brings the count to 2.
    /// </summary>
    [Fact]
    public void A_switch_asks_the_host_once_and_the_user_agreement_has_its_own_entry_with_the_same_query()
    {
        _bridge.Host.Answers["isShowPolicy"] = true;
        _bridge.Start();

        Assert.True(SDKOpenFunction.ShowPolicy.IsOpen());
        // The same extension method in its static form; it has to be answered from the cache,
        // which is why the count stays at 1.
        Assert.True(SDKExtension.IsOpen(SDKOpenFunction.ShowPolicy));
        Assert.Equal(1, Asked("isShowPolicy"));
        Assert.True(SDKOpenFunction.ShowUserProtocol.IsOpen());
        Assert.Equal(2, Asked("isShowPolicy"));
    }

    /// <summary>
    /// IsOpen(true) skips the cached value and asks the host, while IsOpen() reads what the last
    /// query stored. Three reads, two of them refreshing, therefore make two host calls.
    /// </summary>
    [Fact]
    public void A_refresh_asks_again_and_updates_the_cache_and_only_the_first_entry_is_logged()
    {
        _bridge.Host.Answers["isVideoReadyStatic"] = false;
        _bridge.Start();
        Assert.False(SDKOpenFunction.VideoIsReady.IsOpen(true));
        // Changed only after the first read has stored false, so a stale cache would show up as
        // false in the next two reads.
        _bridge.Host.Answers["isVideoReadyStatic"] = true;

        Assert.True(SDKOpenFunction.VideoIsReady.IsOpen(true));
        Assert.True(SDKOpenFunction.VideoIsReady.IsOpen());
        Assert.Equal(2, Asked("isVideoReadyStatic"));
        // The log line belongs to the creation of the cache entry: False is logged once, and the
        // later change to True leaves no line.
        Assert.Equal(1, _bridge.Count("SetSDKFunctionState状态[VideoIsReady] state[False]"));
        Assert.DoesNotContain(_bridge.Lines, l => l.StartsWith("SetSDKFunctionState状态[VideoIsReady] state[True]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Expected states when every host answer falls back to zero or false. DesignMode and
    /// ShowGameBanHao treat 0 as open, so they are the two open rows. The last two rows cast plain
    /// numbers to the enum and have to come out closed as well.
    /// </summary>
    public static TheoryData<SDKOpenFunction, bool> SwitchesWithoutAHost => new()
    {
        { SDKOpenFunction.DesignMode, true },
        { SDKOpenFunction.ShowGameBanHao, true },
        { SDKOpenFunction.AdsVideo, false },
        { SDKOpenFunction.VideoIsReady, false },
        { SDKOpenFunction.ShowShare, false },
        { SDKOpenFunction.ShowPolicy, false },
        { SDKOpenFunction.ShowOppoGameCenter, false },
        { (SDKOpenFunction)18, false },
        { (SDKOpenFunction)19, false },
    };

    [Theory]
    [MemberData(nameof(SwitchesWithoutAHost))]
    public void Without_a_host_only_the_switches_open_on_a_zero_answer_are_open(SDKOpenFunction function, bool open)
    {
        // Set before Start so that the bridge already comes up without a host.
        AppSetting.IsIgnoreSDK = true;
        _bridge.Start();

        Assert.Equal(open, function.IsOpen());
    }

    /// <summary>
    /// The host is told to say yes to share and login, so their closed state can come only from the
    /// version-package flag. Both video switches are open without any host answer, and none of the
    /// four queries may be made.
    /// </summary>
    [Fact]
    public void A_version_package_offers_videos_and_no_share_or_login_whatever_the_host_says()
    {
        AppSetting.IsVersionPackage = true;
        _bridge.Host.Answers["isShowShare"] = true;
        _bridge.Host.Answers["showLogin"] = true;
        _bridge.Start();

        Assert.Equal((true, true, false, false),
            (SDKOpenFunction.AdsVideo.IsOpen(), SDKOpenFunction.VideoIsReady.IsOpen(), SDKOpenFunction.ShowShare.IsOpen(), SDKOpenFunction.ShowLogin.IsOpen()));
        Assert.DoesNotContain(_bridge.Host.Calls, c => c.Method is "isShowShare" or "showLogin" or "isShowVideoStatic" or "isVideoReadyStatic");
    }

    /// <summary>
    /// A design mode answer of 1 closes DesignMode, and that alone keeps VideoIsReady closed
    /// although the host would answer true. The count of 0 shows that the decision falls before the
    /// query.
    /// </summary>
    [Fact]
    public void During_store_review_no_video_is_ready_and_the_host_is_not_asked()
    {
        _bridge.Host.Answers["getDesignModeStatic"] = 1;
        _bridge.Host.Answers["isVideoReadyStatic"] = true;
        _bridge.Start();

        Assert.False(SDKOpenFunction.DesignMode.IsOpen());
        Assert.False(SDKOpenFunction.VideoIsReady.IsOpen());
        Assert.Equal(0, Asked("isVideoReadyStatic"));
    }

    [Fact]
    public void Bound_buttons_show_by_their_switch_and_carry_its_host_action_besides_the_windows_own()
    {
        _bridge.Host.Answers["isShowPolicy"] = true;
        _bridge.Host.Answers["isShowShare"] = true;
        // An answer of 1 closes this switch, so banHao is the button that has to be hidden.
        _bridge.Host.Answers["getGameBanHaoType"] = 1;
        _bridge.Start();
        Button policy = NewButton("policy"), share = NewButton("share"), banHao = NewButton("banHao");
        var clicks = new List<string>();
        // Added before binding, to show that binding puts the host action beside the listeners a
        // window already has and does not replace them.
        policy.OnClick.AddListener(() => clicks.Add("sound"));
        share.OnClick.AddListener(() => clicks.Add("share"));

        SDKExtension.BindFunctionBtn(SDKOpenFunction.ShowPolicy, policy);
        SDKExtension.BindFunctionBtn(SDKOpenFunction.ShowShare, [share]);
        SDKExtension.BindFunctionBtn(SDKOpenFunction.ShowGameBanHao, banHao);
        // Drops the switch queries made while binding, so that only calls caused by the two taps
        // remain.
        _bridge.Host.ClearCalls();
        Click(policy);
        Click(share);

        Assert.Equal((true, true, false), (policy.SceneObject.ActiveSelf, share.SceneObject.ActiveSelf, banHao.SceneObject.ActiveSelf));
        Assert.Equal(["sound", "share"], clicks);
        // Only the policy switch brings a host action; the tap on share runs the window's own
        // listener and reaches no host method.
        Assert.Equal(["gotoPrivacyPolicyStatic"], _bridge.HostMethods);
    }

    [Fact]
    public void A_button_bound_twice_keeps_one_listener_and_one_entry()
    {
        _bridge.Host.Answers["isShowFeedback"] = true;
        _bridge.Start();
        Button feedback = NewButton("feedback");

        SDKExtension.BindFunctionBtn(SDKOpenFunction.ShowFeedback, feedback);
        // With the single binding above, the same button is now bound three times through both
        // overloads. A listener added per binding would make showFeedback appear more than once
        // after one tap.
        SDKExtension.BindFunctionBtn(SDKOpenFunction.ShowFeedback, [feedback, feedback]);
        _bridge.Host.ClearCalls();
        Click(feedback);

        Assert.Single(VantSDKManager.Instance.dicFunctionBtns[SDKOpenFunction.ShowFeedback]);
        Assert.Equal(["showFeedback"], _bridge.HostMethods);
    }

    [Fact]
    public void A_button_bound_before_the_click_actions_exist_is_shown_but_gets_no_action()
    {
        _bridge.Host.Answers["isShowFeedback"] = true;
        // InitSDK is called directly and the button is bound before the first frame, when the
        // click actions are not there yet. The Step that follows does not add the action to the
        // bound button afterwards.
        VantSDKManager.InitSDK();
        Button feedback = NewButton("feedback");
        SDKExtension.BindFunctionBtn(SDKOpenFunction.ShowFeedback, feedback);
        _bridge.Engine.Step();
        _bridge.Host.ClearCalls();

        Click(feedback);

        Assert.True(feedback.SceneObject.ActiveSelf);
        Assert.Empty(_bridge.HostMethods);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_video_button_tapped_while_no_video_is_ready_says_so_unless_the_tips_are_off(bool tipsOff, int toasts)
    {
        _bridge.Host.Answers["isShowVideoStatic"] = true;
        _bridge.Host.Answers["isVideoReadyStatic"] = false;
        _bridge.Start();
        VantSDKManager.CloseAdsTips = tipsOff;
        Button video = NewButton("video");
        SDKExtension.BindFunctionBtn(SDKOpenFunction.AdsVideo, video);
        // Brings the manager's readiness in line with the host's false answer before the tap.
        VantSDKManager.Instance.CheckVideoIsReady();

        Click(video);

        // The text is taken from the language table, so other toasts are not counted.
        string notReady = GameConst.GameFrameWorkLang.Get((int)GameConst.GameFrameWorkLang.GameFrameWorkLangKey.VideoNoReady);
        Assert.Equal(toasts, _bridge.Host.Calls.Count(c => c.Method == "showToast" && (string)c.Args[0]! == notReady));
    }

    [Fact]
    public void Video_readiness_sets_the_bound_video_buttons_and_drops_destroyed_ones()
    {
        _bridge.Host.Answers["isShowVideoStatic"] = true;
        _bridge.Start();
        var video = new SceneObject("video").AddComponent<VideoButton>();
        var gone = new SceneObject("gone").AddComponent<VideoButton>();
        Button plain = NewButton("plain");
        SDKExtension.BindFunctionBtn(SDKOpenFunction.AdsVideo, [video, gone, plain]);
        // The step after Destroy lets the removal take effect before readiness is handed to the
        // buttons.
        SceneObject.Destroy(gone.SceneObject);
        _bridge.Engine.Step();

        VantSDKManager.Instance.ChangeVideoBtnState(true);
        Assert.Equal(BtnState.Active, video.State);
        VantSDKManager.Instance.ChangeVideoBtnState(false);

        // Not ready means visible but not clickable, rather than hidden.
        Assert.Equal(BtnState.ActiveNotClick, video.State);
        // The destroyed button leaves the list, while the plain one stays although it has no state
        // to receive.
        Assert.Equal([video, plain], VantSDKManager.Instance.dicFunctionBtns[SDKOpenFunction.AdsVideo]);
        Assert.False(SDKOpenFunction.VideoIsReady.IsOpen());
    }

    /// <summary>
    /// With AdsVideo closed, the readiness call must not even create a cache entry. The test checks
    /// for the key and not for its value, because a stored false would also look closed.
    /// </summary>
    [Fact]
    public void Readiness_while_videos_are_not_offered_changes_nothing()
    {
        _bridge.Host.Answers["isShowVideoStatic"] = false;
        _bridge.Start();

        VantSDKManager.Instance.ChangeVideoBtnState(true);

        Assert.False(VantSDKManager.Instance.dicFunctionState.ContainsKey(SDKOpenFunction.VideoIsReady));
    }

    [Fact]
    public void A_refresh_of_the_buttons_follows_the_cached_state()
    {
        _bridge.Host.Answers["isShowEvaluate"] = true;
        _bridge.Start();
        Button rate = NewButton("rate");
        SDKExtension.BindFunctionBtn(SDKOpenFunction.ShowEvaluate, rate);

        // The host still answers true, so a hidden button proves that the refresh follows the
        // stored state and does not ask again.
        VantSDKManager.Instance.SetSDKFunctionState(SDKOpenFunction.ShowEvaluate, false);
        VantSDKManager.Instance.ReshsdkFunctionBtnState(SDKOpenFunction.ShowEvaluate);

        Assert.False(rate.SceneObject.ActiveSelf);
    }
}
