/*
 * Runs the user services against the recording host in both directions: calls going out, such as
 * sharing, and login answers coming in as host messages. Host answers are set first, then Start
 * brings up the bridge and returns the manager. Incoming messages are sent to the SDK object's
 * name, parsed, and handed to the login procedure if one is set. Results are read from the
 * recorded calls and the log.
 */
using VantSDK;
using VantSDK.Login;
using VantSDK.Runtime;

namespace GameFramework.Tests.Sdk;

/// <summary>The user services over a recording host: sharing, the version package's switches, and the login answers handed to a procedure.</summary>
public sealed class UserServicesTests : IDisposable
{
    private readonly BridgeFixture _bridge = new();

    public void Dispose()
    {
        AppSetting.IsVersionPackage = false;
        _bridge.Dispose();
    }

    /// <summary>
    /// Clears the start-up calls before returning, so tests see only their own; answers that the
    /// start itself needs have to be set before this.
    /// </summary>
    private AppUserManager Start()
    {
        _bridge.Start();
        _bridge.Host.ClearCalls();
        return AppUserManager.Instance!;
    }

    /// <summary>A login procedure as a game derives one, counting its per-frame steps.</summary>
    private sealed class RecordingProcedure : LoginProcedureBase
    {
        public int Updates { get; private set; }

        public override void UpdateLogin()
        {
            // Counted before the base step, so a frame counts whatever the base does.
            Updates++;
            base.UpdateLogin();
        }

        public override void ShowLogdingUI()
        {
        }

        public override void CloseLogdingUI()
        {
        }
    }

    [Theory]
    [InlineData("Hi ", "Hi U")]
    [InlineData("", "Share me U")]
    public void Sharing_sends_the_online_text_or_the_default_followed_by_the_hosts_link_as_title_and_content(string online, string shared)
    {
        // The answer is a function of the arguments: only the share text parameter gets the online
        // text, and other parameters get an empty one.
        _bridge.Host.Answers["getOnlineConfigParams"] = (Func<object?[], object?>)(args => (string?)args[0] == AppUserManager.ShareTextParameter ? online : "");
        _bridge.Host.Answers["getShareUrl"] = "U";
        AppUserManager user = Start();

        user.ShowShare("Share me ", "ignored");

        // For "Hi " and the link "U" the arguments are "Hi U", "Hi U", "U". The second argument of
        // ShowShare does not reach the host.
        Assert.Equal([shared, shared, "U"], _bridge.Host.Calls.Single(c => c.Method == "shareText").Args);
    }

    [Fact]
    public void A_version_package_offers_no_share_and_no_login_without_asking_the_host()
    {
        _bridge.Host.Answers["isShowShare"] = true;
        _bridge.Host.Answers["showLogin"] = true;
        AppUserManager user = Start();
        // Set after the start, so the services must read the flag at call time.
        AppSetting.IsVersionPackage = true;

        Assert.False(user.IsShowShare_Override());
        Assert.False(user.ShowLogin_Override());
        Assert.False(SDKOpenFunction.ShowShare.IsOpen());
        Assert.Empty(_bridge.Host.Calls);
    }

    [Fact]
    public void The_login_answers_reach_the_procedure_with_missing_keys_as_empty_texts_and_its_step_runs_once_set_up()
    {
        AppUserManager user = Start();
        var procedure = new RecordingProcedure();
        user.LoginProcedure = procedure;
        // Assigning the procedure is not enough: three frames pass without a step until InitLogin
        // has run.
        _bridge.Engine.Step(3);
        Assert.Equal(0, procedure.Updates);

        procedure.InitLogin(useConfirmTipsLoading: false);
        HostMessages.Send(VantSDKManager.adsObjName, "loginGetUserDataCallback", "{\"code\":\"1\"}");
        HostMessages.Send(VantSDKManager.adsObjName, "loginAppServerCallback", "{\"code\":\"1\",\"userInfo\":\"{userId=7}\"}");
        // Here code is a JSON number, while the other messages carry it as text; both are logged
        // alike.
        HostMessages.Send(VantSDKManager.adsObjName, "loginUploadUserDataCallback", "{\"code\":2,\"key\":\"LevelManager_7\"}");
        // Text that cannot be parsed gives the invalid-data line and no fourth login line.
        HostMessages.Send(VantSDKManager.adsObjName, "loginGetUserDataCallback", "not json");
        _bridge.Engine.Step(2);

        // Missing key and info are logged as empty, info only by its length, and the user part of
        // the key is masked.
        Assert.Equal(["Login:下拉数据回调  code[1] key[]  info[<0 chars>]", "Login:登陆回调 code[1]", "Login:上传数据回调  code[2] key[LevelManager_<user>]"],
            _bridge.Lines.Where(l => l.StartsWith("Login:", StringComparison.Ordinal) && l.Contains("回调 ", StringComparison.Ordinal)));
        // One step for each of the two frames since InitLogin.
        Assert.Equal(2, procedure.Updates);
        Assert.Contains("callback data invalid", _bridge.Lines);
    }

    [Fact]
    public void Without_a_procedure_the_login_answers_are_parsed_and_dropped()
    {
        Start();

        HostMessages.Send(VantSDKManager.adsObjName, "loginAppServerCallback", "{\"code\":\"1\"}");
        _bridge.Engine.Step();

        // The parsing line shows that the message arrived even though no procedure was there to
        // take it.
        Assert.Contains("get callback data: {code:1}", _bridge.Lines);
        Assert.DoesNotContain(_bridge.Lines, l => l.Contains("loginAppServerCallback", StringComparison.Ordinal));
    }
}
