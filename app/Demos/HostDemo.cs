using System.Collections;
using System.Numerics;
using Easel.Routines;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using GameFramework;
using VantSDK;
using static RiduruvOzazeziz.App.Demos.DemoObjects;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>
/// `--demo host`: the host stand-in over a settings-like page whose buttons are bound to the host's feature
/// switches (the approval number and game centre are off, so their buttons stay hidden), and a button that asks
/// the account service to log in (its sign-in chooser). A toast in English and one in Chinese follow each other,
/// and half a second in the back key's exit dialog opens over it all.
/// </summary>
internal static class HostDemo
{
    public const string Name = "host";

    private static readonly (string Label, SDKOpenFunction Switch)[] Rows =
    [
        ("Privacy policy 隐私政策", SDKOpenFunction.ShowPolicy),
        ("Terms of service 用户协议", SDKOpenFunction.ShowUserProtocol),
        ("Feedback 意见反馈", SDKOpenFunction.ShowFeedback),
        ("Share 分享", SDKOpenFunction.ShowShare),
        ("Approval number 版号", SDKOpenFunction.ShowGameBanHao),
        ("Game centre 游戏中心", SDKOpenFunction.ShowOppoGameCenter),
    ];

    public static void Build(Scene scene)
    {
        SceneObject root = Canvas("HostDemo", order: 0);
        Stretch(Add<Image>(root, "Background"), Paper);
        Label(root, "Title", "Settings 设置", 44, new(0, 520), new(680, 70), Ink, TextAnchor.MiddleCenter);
        var buttons = new List<(Button, SDKOpenFunction)>();
        for (int i = 0; i < Rows.Length; i++)
        {
            Button button = Place(Add<Button>(root, "btn" + Rows[i].Switch), new Vector2(0, 380 - i * 120), new Vector2(560, 96));
            button.AddComponent<Image>().Color = new Easel.Rendering.Color(0.36f, 0.55f, 0.85f);
            Label(button.SceneObject, "Label", Rows[i].Label, 30, Vector2.Zero, new Vector2(540, 90), new Easel.Rendering.Color(1, 1, 1), TextAnchor.MiddleCenter);
            buttons.Add((button, Rows[i].Switch));
        }
        Button signIn = Place(Add<Button>(root, "btnSignIn"), new Vector2(0, 380 - Rows.Length * 120), new Vector2(560, 96));
        signIn.AddComponent<Image>().Color = new Easel.Rendering.Color(0.30f, 0.62f, 0.45f);
        Label(signIn.SceneObject, "Label", "Sign in 登录", 30, Vector2.Zero, new Vector2(540, 90), new Easel.Rendering.Color(1, 1, 1), TextAnchor.MiddleCenter);
        signIn.OnClick.AddListener(() => AppUserManager.Instance?.LoginAppServerStatic());
        root.AddComponent<HostDemoScript>().Buttons = buttons;
    }

    private sealed class HostDemoScript : Component
    {
        public List<(Button Button, SDKOpenFunction Switch)> Buttons { get; set; } = [];

        protected override void Start()
        {
            VantSDKManager.InitSDK();
            StartRoutine(Play());
        }

        private IEnumerator Play()
        {
            // The switches' click actions are registered at the end of the bridge's first frame.
            yield return null;
            foreach ((Button button, SDKOpenFunction function) in Buttons)
                SDKExtension.BindFunctionBtn(function, button);
            SDKToolManager.Instance?.ShowToast("Your colours are saved.");
            SDKToolManager.Instance?.ShowToast("你的颜色已保存。");
            yield return new WaitForSecondsRealtime(0.5f);
            SDKToolManager.Instance?.ShowExitDialog();
        }
    }
}
