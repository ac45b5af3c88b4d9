/*
 * Follows video buttons from waking through tap and playback to the reward, on both UI and world
 * objects. The constructor fills the button table, Make wakes a button with its row id, and Play
 * advances the frames that drive the delayed reports. The host's side is played by messages: a
 * status message changes readiness and an afterVideo message ends a video. The order of tracking
 * and report events is read from the world's Trail, which is cleared between phases so that each
 * list covers one phase.
 */
using System.Numerics;
using Easel.Input;
using Easel.Physics;
using Easel.Scenes;
using Easel.UI.Events;
using GameFramework.SDK;
using GameFramework.Tools;
using VantSDK;
using VantSDK.Runtime;

namespace GameFramework.Tests.Sdk;

public sealed class VideoButtonTests : IDisposable
{
    /// <summary>
    /// Row ids in the table built by the constructor; 99 is used further down as an id without a
    /// row.
    /// </summary>
    private const int Condition = 3, Single = 2, Multiple = 4, Unlabelled = 5;

    /// <summary>
    /// Field initializers run before the constructor body, so the bridge is already started when
    /// the answers and rows below are set.
    /// </summary>
    private readonly ReportWorld _world = new();

    public VideoButtonTests()
    {
        ReportManager.useReportType = UseReportType.ALL;
        _world.Bridge.Host.Answers["isShowVideoStatic"] = true;
        Ready = true;
        // The rows have to be in place before a button wakes, because it looks up its row by id; a
        // button without one hides.
        VideoBtnManager.SetVideoBtnData(new Dictionary<int, VideoBtnData>
        {
            [Single] = Row(Single, VideFlag.Flag2, BtnShowType.SingleShow, "get_hints"),
            [Condition] = Row(Condition, VideFlag.Flag3, BtnShowType.Condition, "unlock_picture"),
            [Multiple] = Row(Multiple, VideFlag.Flag1, BtnShowType.MultipleShow, "get_coins"),
            [Unlabelled] = Row(Unlabelled, VideFlag.Flag2, BtnShowType.SingleShow, ""),
        });
    }

    public void Dispose()
    {
        // The table is static, so it is emptied for the next test.
        VideoBtnManager.SetVideoBtnData([]);
        _world.Dispose();
    }

    /// <summary>
    /// Changes only what the host would answer; an existing button notices when it asks again or a
    /// status message arrives.
    /// </summary>
    private bool Ready
    {
        set => _world.Bridge.Host.Answers["isVideoReadyStatic"] = value;
    }

    private static VideoBtnData Row(int id, VideFlag flag, BtnShowType show, string label) =>
        new() { id = id, videFlag = flag, showType = show, AudioId = -1, ReportLable = label };

    /// <summary>A button of the row, made as a layout makes it: its id set before it wakes.</summary>
    private static T Make<T>(int id) where T : Component, new()
    {
        var holder = new SceneObject("video" + id);
        // Inactive first, so that adding the component does not wake it with the default id;
        // SetActive(true) below wakes it once the id is set.
        holder.SetActive(false);
        T button = holder.AddComponent<T>();
        if (button is UIVideoBtn ui)
            ui.videoID = id;
        else if (button is ModelVideoBtn model)
            model.videoID = id;
        holder.SetActive(true);
        return button;
    }

    /// <summary>
    /// Reports a watched video, with result "0" as success. The flag text must fit the row: Flag2
    /// rows are answered with "1" and Flag1 rows with "0".
    /// </summary>
    private void Answer(string video) => HostMessages.Send(VantSDKManager.adsObjName, "afterVideo", "{\"videoFlag\":\"" + video + "\",\"result\":\"0\"}");

    /// <summary>Counts the custom reports of buttons whose row has no label.</summary>
    private sealed class CountingButton : UIVideoBtn
    {
        public int Customized { get; private set; }

        public override void CustomizeReport() => Customized++;
    }

    [Fact]
    public void A_condition_button_shows_only_when_its_owner_asks_and_a_video_is_ready()
    {
        UIVideoBtn button = Make<UIVideoBtn>(Condition);
        Assert.False(button.SceneObject.ActiveSelf);

        Ready = false;
        Assert.False(button.CheckCanShowVideo());
        // Being asked already counts as a creation track, but without a video the object stays
        // inactive and no show event is sent.
        Assert.Equal(["track 1"], _world.Trail);
        Assert.False(button.SceneObject.ActiveSelf);
        Assert.Equal(BtnState.ActiveNotClick, button.btnstate);

        _world.Clear();
        Ready = true;
        Assert.True(button.CheckCanShowVideo());
        Assert.Equal(["track 1", "video_show", "track 2"], _world.Trail);
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.Equal(BtnState.Active, button.btnstate);

        _world.Clear();
        // The button is already visible, so the second request repeats both tracks without another
        // video_show.
        Assert.True(button.CheckCanShowVideo());
        Assert.Equal(["track 1", "track 2"], _world.Trail);
    }

    [Fact]
    public void A_single_show_button_without_a_video_reports_no_ads_then_its_creation_and_its_readiness_when_the_host_has_one()
    {
        Ready = false;
        UIVideoBtn button = Make<UIVideoBtn>(Single);
        Assert.Equal(["video_noAds"], _world.Trail);
        _world.Play(0.1);
        Assert.Equal(BtnState.ActiveNotClick, button.btnstate);
        // The creation track waits about a second after waking: it is missing after 0.1 s and
        // there after 1.1 s.
        _world.Play(1);
        Assert.Equal(["video_noAds", "track 1"], _world.Trail);

        // Status "2" makes the button active and sends the readiness track that was held back
        // while no video was ready.
        HostMessages.Send(VantSDKManager.adsObjName, "setVideoButtonStatus", """{"status":"2"}""");
        _world.Play(1 / 60.0);

        Assert.Equal(BtnState.Active, button.btnstate);
        Assert.Equal(["video_noAds", "track 1", "track 2"], _world.Trail);
    }

    [Fact]
    public void A_watched_video_of_a_labelled_button_rewards_its_owner_and_reports_in_order()
    {
        UIVideoBtn button = Make<UIVideoBtn>(Single);
        var clicks = new List<bool>();
        var results = new List<bool>();
        button.AddVideoBtnEvent(clicks.Add);
        button.AddVideoPlayCallBack(results.Add);
        // Lets the creation and readiness tracks go out, so that after Clear the trail starts with
        // the tap.
        _world.Play(1.1);
        _world.Clear();

        button.OnPointerClick(new PointerEventData(0));
        // 15 frames, enough for playback to begin before the host's answer arrives.
        _world.Play(0.25);
        Answer("1");
        _world.Play(1 / 60.0);

        Assert.Equal([true], clicks);
        Assert.Equal([true], results);
        // Tap events come first, then playback, then success; the two keyed events follow, one for
        // the game and one for the row's label.
        Assert.Equal(["track 3", "video_click", "video_play", "video_success", "videoalive:Game", "videoalive_Game:get_hints"], _world.Trail);
        Assert.All(_world.Bridge.Host.Calls.Where(c => c.Method == "onEvent"), c => Assert.Equal(1, c.Args[2]));
    }

    [Fact]
    public void A_button_without_a_label_runs_its_own_report_instead_of_the_labelled_event()
    {
        CountingButton button = Make<CountingButton>(Unlabelled);
        _world.Play(1.1);
        _world.Clear();

        button.OnPointerClick(new PointerEventData(0));
        _world.Play(0.25);
        Answer("1");
        _world.Play(1 / 60.0);

        Assert.Equal(1, button.Customized);
        // The same order as for a labelled button, only without the final labelled event.
        Assert.Equal(["track 3", "video_click", "video_play", "video_success", "videoalive:Game"], _world.Trail);
    }

    [Fact]
    public void A_multiple_show_button_reports_its_creation_again_a_second_after_every_result()
    {
        UIVideoBtn button = Make<UIVideoBtn>(Multiple);
        _world.Play(1.1);
        // "0" is a watched video and "1" a failed one; both must bring the button back to a state
        // in which it can be tapped again.
        foreach (string result in new[] { "0", "1" })
        {
            _world.Clear();
            button.OnPointerClick(new PointerEventData(0));
            _world.Play(0.25);
            HostMessages.Send(VantSDKManager.adsObjName, "afterVideo", "{\"videoFlag\":\"0\",\"result\":\"" + result + "\"}");
            _world.Play(0.5);
            // Half a second after the result is still too early; with the next 0.6 s the
            // one-second wait has passed and both tracks are sent again.
            Assert.DoesNotContain("track 1", _world.Trail);
            _world.Play(0.6);
            Assert.Equal(["track 1", "track 2"], _world.Trail[^2..]);
            Assert.Equal(BtnReportState.Ready, button.btnReportState);
        }
        // Each round begins with Clear, so the trail now holds only the last round, the one with
        // result "1".
        Assert.Contains("video_fail", _world.Trail);
    }

    [Fact]
    public void A_tap_while_no_video_is_ready_plays_nothing_and_the_switch_says_so()
    {
        Ready = false;
        UIVideoBtn button = Make<UIVideoBtn>(Single);
        var clicks = new List<bool>();
        button.AddVideoBtnEvent(clicks.Add);
        _world.Play(0.1);

        button.OnPointerClick(new PointerEventData(0));
        _world.Play(0.5);

        // The click callback still runs and gets false, so an owner can tell this tap from one
        // that starts a video.
        Assert.Equal([false], clicks);
        Assert.Equal(0, _world.Bridge.Host.Calls.Count(c => c.Method == "showVideoStatic"));
        Assert.Equal(1, _world.Bridge.Host.Calls.Count(c => c.Method == "showToast"));
        Assert.DoesNotContain("video_play", _world.Trail);
    }

    [Fact]
    public void A_button_whose_row_is_missing_hides_and_ignores_taps()
    {
        UIVideoBtn button = Make<UIVideoBtn>(99);
        // The button hid itself on waking. It is activated again so that the missing row, and not
        // an inactive object, is what makes the tap do nothing.
        button.SceneObject.SetActive(true);
        _world.Clear();

        button.OnPointerClick(new PointerEventData(0));

        Assert.False(_world.Bridge.Host.Calls.Any());
        Assert.Equal(1, _world.Bridge.Count("未找到视频按钮数据===[99]"));
    }

    [Fact]
    public void A_world_object_button_follows_the_status_event_and_takes_taps_on_its_collider()
    {
        // Turns queued pointer events into clicks on colliders, which a world object needs in
        // place of UI events.
        _world.Bridge.Engine.Engine.AddSystem(new ColliderPointer());
        Ready = false;
        ModelVideoBtn button = Make<ModelVideoBtn>(Single);
        button.Transform.Position = new Vector3(270, 480, 0);
        // Centred on 270,480, the box covers 220 to 320 across and 430 to 530 in height. 400 is
        // therefore outside, while 300,500 and 310,510 are inside.
        button.AddComponent<BoxCollider>().Size = new Vector2(100, 100);
        _world.Play(0.1);
        Assert.Equal(BtnState.ActiveNotClick, button.btnstate);

        // The event takes effect at once, without a frame in between.
        MsgDispatcher.SendMessage(GlobalEventType.VideoButtonStatus, "2");
        Assert.Equal(BtnState.Active, button.btnstate);
        var results = new List<bool>();
        button.AddVideoPlayCallBack(results.Add);
        Tap(new Vector2(400, 480), new Vector2(400, 480)); // beside the collider
        Tap(new Vector2(300, 500), new Vector2(400, 500)); // released beside it
        Tap(new Vector2(300, 500), new Vector2(310, 510));
        _world.Play(0.25);
        Answer("1");
        _world.Play(1 / 60.0);

        Assert.Equal([true], results);
        // Of the three taps only the last, pressed and released inside the box, starts a video.
        Assert.Equal(1, _world.Bridge.Host.Calls.Count(c => c.Method == "showVideoStatic"));
        MsgDispatcher.SendMessage(GlobalEventType.VideoButtonStatus, "0");
        Assert.Equal(BtnState.Hide, button.btnstate);
    }

    /// <summary>
    /// Press and release go into separate frames, so each is handled on its own and the release
    /// point may differ from the press point.
    /// </summary>
    private void Tap(Vector2 down, Vector2 up)
    {
        _world.Bridge.Engine.Backend.Enqueue(new PointerEvent(PointerPhase.Down, 0, down));
        _world.Play(1 / 60.0);
        _world.Bridge.Engine.Backend.Enqueue(new PointerEvent(PointerPhase.Up, 0, up));
        _world.Play(1 / 60.0);
    }

    [Fact]
    public void A_plain_video_button_clicks_only_when_ready_and_says_so_otherwise()
    {
        VantVideoBtn button = new SceneObject("plain").AddComponent<VantVideoBtn>();
        var heard = new List<string>();
        button.OnClick.AddListener(() => heard.Add("click"));
        button.TSonClick.AddListener(() => heard.Add("not ready"));

        foreach (BtnState state in new[] { BtnState.Active, BtnState.ActiveNotClick, BtnState.Hide })
        {
            button.SetButtonState(state);
            button.OnPointerClick(new PointerEventData(0));
        }
        button.OnSubmit(new BaseEventData());

        // The first two entries come from the Active and ActiveNotClick taps. The Hide tap adds
        // nothing, and the final click comes from OnSubmit.
        Assert.Equal(["click", "not ready", "click"], heard);
        Assert.Equal(1, _world.Bridge.Count("VantVideoBtn+OnSubmit"));
    }
}
