using System.Text.Json;
using Easel.Scenes;
using Easel.Templates;
using GameFramework;
using GameFramework.SDK;
using GameFramework.Tools;
using HostLayer;
using HostLayer.Adverts;
using RiduruvOzazeziz.Testing;
using VantSDK;
using VantSDK.Runtime;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.Tests.Host;

/// <summary>A rewarded-video button of the shipped table in the running game, played through the host stand-in's video.</summary>
public sealed class RewardedVideoTests : IDisposable
{
    /// <summary>The button of row 2 (a Flag2 reward labelled "get_hints"), as a window's layout places it.</summary>
    private const string Layout = """
        {
          "name": "VideoOffer",
          "components": [ { "type": "RectTransform", "fields": { "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0] } } ],
          "children": [
            {
              "name": "btnVideo",
              "components": [
                { "type": "RectTransform", "fields": { "AnchoredPosition": [0, 0], "SizeDelta": [400, 120] } },
                { "type": "Image", "fields": { "Color": "#F08A3C" } },
                { "type": "UIVideoBtn", "fields": { "videoID": 2 } } ]
            } ]
        }
        """;

    private readonly RunningGame _game = new();
    private readonly List<bool> _rewards = [];
    private readonly UIVideoBtn _button;

    public RewardedVideoTests()
    {
        _game.Start();
        MainUI home = _game.WaitForWindow<MainUI>();
        _game.WaitForClosed("LoadingUI");
        var builder = new TemplateBuilder(TemplateTypeRegistry.Shared, new NoTemplates());
        SceneObject offer = builder.InstantiateJson(Layout, "VideoOffer.json", home.gameObject);
        _button = offer.FindChild("btnVideo")!.GetComponent<UIVideoBtn>()!;
        _button.AddVideoPlayCallBack(_rewards.Add);
        _game.Player.WaitUntil(() => _button.btnstate == BtnState.Active, "the video button to be ready");
    }

    public void Dispose() => _game.Dispose();

    private sealed class NoTemplates : ITemplateProvider
    {
        public (string Json, string File)? Find(string path) => null;
    }

    private HostAdverts Adverts => DesktopHost.Current!.Adverts;

    /// <summary>The stand-in's telemetry lines of the video button, as "method event_id/type label".</summary>
    private List<string> VideoReports()
    {
        var reports = new List<string>();
        foreach (string line in File.ReadAllLines(DesktopHost.Current!.Telemetry.FilePath))
        {
            using var document = JsonDocument.Parse(line);
            JsonElement args = document.RootElement.GetProperty("args");
            string method = document.RootElement.GetProperty("method").GetString()!;
            if (method == "trackVideoStatic")
                reports.Add("track " + args.GetProperty("type").GetInt32());
            else if (method == "onEvent" && args.GetProperty("event_id").GetString()!.StartsWith("video", StringComparison.Ordinal))
                reports.Add(args.GetProperty("event_id").GetString() + " " + args.GetProperty("label").GetString() + " " + args.GetProperty("n").GetInt32());
        }
        return reports;
    }

    private SceneObject TapAndWaitForTheVideo()
    {
        _game.Player.Tap(_button.SceneObject);
        return _game.Player.WaitForShown(HostAdvertView.VideoName);
    }

    [Fact]
    public void A_watched_video_rewards_once_and_reports_in_order_and_the_next_is_ready_after_loading()
    {
        _game.Player.WaitSeconds(1.1f);
        TapAndWaitForTheVideo();
        Assert.Empty(_rewards);
        Assert.True(GlobalData.IsLookVideo);
        _game.Player.WaitUntil(() => Adverts.Video is null, "the video to end");
        _game.Host.Step(2);

        Assert.Equal([true], _rewards);
        Assert.Null(_game.Player.Find(HostAdvertView.VideoName));
        Assert.Equal(["track 1", "track 2", "track 3", "videoalive RiduruvOzazeziz 1", "videoalive_RiduruvOzazeziz get_hints 1"], VideoReports());
        Assert.Equal(BtnState.ActiveNotClick, _button.btnstate);
        _game.Player.WaitUntil(() => _button.btnstate == BtnState.Active, "the next video to load");
        Assert.Equal([true], _rewards);
    }

    [Fact]
    public void Closing_the_video_early_loses_the_reward()
    {
        TapAndWaitForTheVideo();
        _game.Player.Tap(DesktopHost.Current!.AdvertView!.VideoObject.FindChild("Button")!);
        _game.Host.Step(2);

        Assert.Equal([false], _rewards);
        Assert.False(GlobalData.IsLookVideo);
        Assert.DoesNotContain(VideoReports(), r => r.StartsWith("videoalive", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_answers_in_one_frame_and_the_hosts_own_later_answer_reward_once()
    {
        TapAndWaitForTheVideo();
        HostMessages.Send(VantSDKManager.adsObjName, "afterVideo", """{"videoFlag":"1","result":"0"}""");
        HostMessages.Send(VantSDKManager.adsObjName, "afterVideo", """{"videoFlag":"1","result":"0"}""");
        _game.Host.Step();
        Assert.Equal([true], _rewards);

        _game.Player.WaitUntil(() => Adverts.Video is null, "the host's video to end");
        _game.Host.Step(2);
        Assert.Equal([true], _rewards);
    }
}
