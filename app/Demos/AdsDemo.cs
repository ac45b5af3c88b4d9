using System.Collections;
using System.Numerics;
using Easel.Routines;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using Easel.UI.Events;
using GameFramework;
using GameFramework.SDK;
using GameFramework.Tools;
using HostLayer;
using VantSDK;
using static RiduruvOzazeziz.App.Demos.DemoObjects;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>
/// `--demo ads`: the host stand-in's adverts in turn, asked for through the advertising manager as the game asks:
/// the banner at once, an interstitial at 2 s (closed at 5 s, as a player would), then at 6 s a tap on the page's
/// rewarded-video button, whose video plays for the host's video seconds (5 by default) and grants the button's
/// reward when it ends. Frames 90, 210, 480 and 720 show the four steps.
/// </summary>
internal static class AdsDemo
{
    public const string Name = "ads";

    /// <summary>The demo's video button row: a Flag2 reward labelled as the hints button.</summary>
    private const int VideoRow = 2;

    public static void Build(Scene scene)
    {
        SceneObject root = Canvas("AdsDemo", order: 0);
        Stretch(Add<Image>(root, "Background"), Paper);
        Label(root, "Title", "Adverts 广告", 44, new(0, 520), new(680, 70), Ink, TextAnchor.MiddleCenter);
        Text status = Label(root, "Status", "", 30, new(0, 380), new(640, 160), Ink, TextAnchor.MiddleCenter);
        VideoBtnManager.SetVideoBtnData(new Dictionary<int, VideoBtnData>
        {
            [VideoRow] = new() { id = VideoRow, videFlag = VideFlag.Flag2, showType = BtnShowType.SingleShow, AudioId = -1, ReportLable = "get_hints" },
        });
        var holder = new SceneObject("btnVideo", root);
        holder.SetActive(false);
        Place(holder.AddComponent<RectTransform>(), new Vector2(0, 120), new Vector2(520, 110));
        holder.AddComponent<Image>().Color = new Easel.Rendering.Color(0.95f, 0.55f, 0.25f);
        UIVideoBtn video = holder.AddComponent<UIVideoBtn>();
        video.videoID = VideoRow;
        Label(holder, "Label", "▶ Watch a video for 3 hints", 30, Vector2.Zero, new Vector2(500, 100), new Easel.Rendering.Color(1, 1, 1), TextAnchor.MiddleCenter);
        root.AddComponent<AdsDemoScript>().Set(status, video, holder);
    }

    private sealed class AdsDemoScript : Component
    {
        private Text _status = null!;
        private UIVideoBtn _video = null!;
        private SceneObject _holder = null!;

        public void Set(Text status, UIVideoBtn video, SceneObject holder) => (_status, _video, _holder) = (status, video, holder);

        protected override void Start()
        {
            VantSDKManager.InitSDK();
            StartRoutine(Play());
        }

        private IEnumerator Play()
        {
            // The switches' click actions are registered at the end of the bridge's first frame.
            yield return null;
            _holder.SetActive(true);
            _video.AddVideoPlayCallBack(watched => _status.Value = watched ? "Reward: +3 hints 奖励：+3 提示" : "No reward: closed early 未获得奖励");
            _status.Value = "Banner at the bottom 底部横幅";
            AdsManager.Instance?.ShowBanner(HostLayer.Adverts.HostAdvertView.BottomPosition, true);
            yield return new WaitForSeconds(2);
            _status.Value = "Interstitial 插屏";
            AdsManager.Instance?.ShowInterst();
            yield return new WaitForSeconds(3);
            DesktopHost.Current?.Adverts.CloseInterstitial();
            _status.Value = "Tap the video button 点击视频按钮";
            yield return new WaitForSeconds(1);
            _video.OnPointerClick(new PointerEventData(0));
        }
    }
}
