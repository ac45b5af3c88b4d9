/*
 * Tests the login procedure around its edges: slow or missing answers, a change that is refused,
 * stray callbacks and unusable account ids. Device puts the scripted login answers into an
 * AccountDevice, and each login request takes the next one. Where a login should not finish at
 * once, a test calls the procedure directly and moves the game clock itself; otherwise LogIn runs
 * it to its end. Results are read from Finished, the prompt and overlay, the stored texts and
 * counts of log lines.
 */
using GameFramework;
using VantSDK;
using static GameFramework.GameConst.GameFrameWorkLang;
using static RiduruvOzazeziz.Tests.Login.AccountDevice;

namespace RiduruvOzazeziz.Tests.Login;

/// <summary>
/// A login procedure derived as a game would, on the real game with the stand-in's account service: the time-out
/// prompt, refused changes, answers nobody waits for, and account ids that cannot name a folder.
/// </summary>
public sealed class LoginProcedureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("login-procedure-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The logins are JSON objects separated by commas. A text given as more follows a closing
    /// brace, so it has to start with a comma.
    /// </summary>
    private AccountDevice Device(string logins, string more = "") =>
        new(Path.Combine(_folder, "server"), Directory.CreateDirectory(Path.Combine(_folder, "device")).FullName,
            "\"accountAnswers\": { \"login\": [ " + logins + " ] }" + more);

    /// <summary>
    /// A panel that does not exist yet counts as not shown.
    /// </summary>
    private static bool PromptShown => ConfirmTips.Panel is { ActiveInHierarchy: true };

    private static string Message(params (string Key, string Value)[] members) =>
        System.Text.Json.JsonSerializer.Serialize(members.ToDictionary(m => m.Key, m => m.Value));

    [Fact]
    public void A_login_without_an_answer_shows_the_time_out_prompt_at_30_seconds_and_a_failure_at_40_closes_it_even_in_an_account()
    {
        using AccountDevice device = Device("{ \"code\": \"1\", \"user\": \"player1\" }, { \"code\": \"4\", \"after\": 40 }");
        // Uses up the first answer, so the request that fails later is made with player1 already
        // logged in.
        device.LogIn(null);

        device.Login.Login(device.Login.Record);
        // Brackets both limits: 29.8 seconds without a prompt, 30.2 with it, 39.9 without a second
        // result, and 40.3 with the failure.
        device.Game.Player.WaitSeconds(29.8f);
        Assert.False(PromptShown);
        Assert.True(ConfirmTips.Overlay!.ActiveInHierarchy);
        device.Game.Player.WaitSeconds(0.4f);

        Assert.True(PromptShown);
        Assert.Equal(Get((int)GameFrameWorkLangKey.Login_LoginTimeOut), device.Game.Player.Get("content").GetComponent<Easel.UI.Text>()!.Value);
        Assert.Equal(Get((int)GameFrameWorkLangKey.Login_Reconnect), device.Game.Player.Get("btnReconnect").GetComponentInChildren<Easel.UI.Text>()!.Value);
        device.Game.Player.WaitSeconds(9.7f);
        // The one entry is from the first login; running into the time-out prompt does not finish
        // the second.
        Assert.Equal([(0, true)], device.Login.Finished);
        device.Game.Player.WaitSeconds(0.4f);

        Assert.Equal([(0, true), (0, false)], device.Login.Finished);
        Assert.False(PromptShown);
        Assert.False(ConfirmTips.Overlay.ActiveInHierarchy);
        // A failed login keeps the user who was there before.
        Assert.Equal("player1", GlobalData.LoginUserID);
    }

    [Fact]
    public void The_prompts_button_asks_the_host_again_and_the_next_prompt_comes_30_seconds_after_the_press()
    {
        using AccountDevice device = Device("{ \"silent\": true }, { \"silent\": true }");
        device.Login.Login(device.Login.Record);
        device.Game.Player.WaitSeconds(30.2f);
        Assert.True(PromptShown);
        // Puts the press at 40.2 seconds, well apart from the first prompt, so the two possible
        // starting points of the next wait can be told apart.
        device.Game.Player.WaitSeconds(10f);

        device.Game.Player.Tap(device.Game.Player.Get("btnReconnect"));

        Assert.False(PromptShown);
        Assert.Equal(2, device.Game.Count("调用代理层loginAppServerStatic:"));
        // Now 69.8 seconds after the first request but 29.6 after the press: a count that ran on
        // from the first prompt would have shown another at about 60.
        device.Game.Player.WaitSeconds(29.6f);
        Assert.False(PromptShown);
        device.Game.Player.WaitSeconds(0.6f);
        Assert.True(PromptShown);
        Assert.Empty(device.Login.Finished);
    }

    [Fact]
    public void A_change_of_account_while_logged_out_is_refused_and_never_calls_back()
    {
        using AccountDevice device = Device("");

        // Called directly, since a refused change reports no result that could be waited for.
        device.Login.ChangeLogin(device.Login.Record);
        device.Settle(1);

        Assert.Equal(1, device.Game.Count("Login:只有登陆了账号或者游客状态才能发起切换登陆=UnLogin"));
        Assert.Equal(0, device.Game.Count("调用代理层loginAppServerStatic:"));
        Assert.Empty(device.Login.Finished);
        // A refusal leaves no window over the game and no waiting state that would block a later
        // login.
        Assert.Null(StandIn.Overlays.Modal);
        Assert.False(device.Login.isWaitingLogin);
    }

    [Fact]
    public void Answers_nobody_waits_for_and_bad_server_keys_change_nothing()
    {
        using AccountDevice device = Device("{ \"code\": \"1\", \"user\": \"player1\" }");
        device.LogIn(null);
        Play(Progress, "{\"p\":\"a-1\"}");
        device.Settle();
        IReadOnlyDictionary<string, int> versions = device.Login.DataSync.LocalVersions;
        var stored = (Server.Read("GameDataVer_player1"), Server.Read(Progress.DataKey + "_player1"));
        AppUserManager users = AppUserManager.Instance!;
        device.Game.Log.Clear();

        // Code 0 is a logout when a login waits for it; here none does, so player1 has to stay.
        users.loginAppServerCallback(Message(("code", "0")));
        users.loginUploadUserDataCallback(Message(("code", "3"), ("key", Progress.DataKey + "_player1")));
        // Code 2 to a waiting upload starts a new login, so the zero count of login calls below
        // shows that a stray one does not.
        users.loginUploadUserDataCallback(Message(("code", "2"), ("key", Progress.DataKey + "_player1")));
        users.loginGetUserDataCallback(Message(("code", "1"), ("key", Progress.DataKey + "_player1"), ("info", "{\"p\":\"forged\"}")));
        // Version 99 would make the server look newer than the device if this list were accepted.
        users.loginGetUserDataCallback(Message(("code", "1"), ("key", "GameDataVer_player1"), ("info", "[{\"dataKey\":\"" + Progress.DataKey + "\",\"versionNumber\":99}]")));
        // A server key is a data key, one underscore and a user id: this one has no underscore and
        // the next has two, so both fail on format.
        users.loginUploadUserDataCallback(Message(("code", "1"), ("key", "nounderscore")));
        users.loginUploadUserDataCallback(Message(("code", "1"), ("key", "Level_Manager_player1")));
        device.Settle();

        Assert.Equal(versions, device.Login.DataSync.LocalVersions);
        Assert.Equal(stored, (Server.Read("GameDataVer_player1"), Server.Read(Progress.DataKey + "_player1")));
        Assert.Equal(("{\"p\":\"a-1\"}", "{\"p\":\"a-1\"}"), (Progress.StoredText, device.StoredText("player1", Progress.DataKey)));
        Assert.Equal(("player1", false), (GlobalData.LoginUserID, device.Login.isWaitingLogin));
        Assert.Equal(0, device.Game.Count("调用代理层loginAppServerStatic:"));
        Assert.Equal(2, device.Game.Count("服务器上的数据类Key格式错误"));
        // Two uploads and two downloads with well-formed keys; the badly formed keys and the login
        // callback are counted by the other lines.
        Assert.Equal(4, device.Game.Count("Login:没有等待这个数据键的回调，忽略"));
        Assert.Equal(1, device.Game.Count("Login:没有等待中的登陆，忽略登陆回调"));
    }

    /// <summary>
    /// Three of the ids would act as paths if used as a folder name; ev_il would put a second
    /// underscore into a server key.
    /// </summary>
    [Theory]
    [InlineData("../evil")]
    [InlineData("ev/il")]
    [InlineData("ev_il")]
    [InlineData("..")]
    public void An_account_id_that_cannot_name_a_folder_or_end_a_server_key_fails_the_login_and_writes_nothing(string id)
    {
        using AccountDevice device = Device("{ \"code\": \"1\", \"user\": " + System.Text.Json.JsonSerializer.Serialize(id) + " }");
        Play(Progress, "{\"p\":\"g-1\"}");
        // Taken after the guest's first save, so a folder that appears later can only come from
        // the failed login or the save after it.
        string[] folders = Directory.GetDirectories(device.Game.DataRoot, "*", SearchOption.AllDirectories);
        string[] outside = Directory.GetFileSystemEntries(_folder);

        Assert.Equal((0, false), device.LogIn(null));
        // Saves still work after the failure and go to the guest's folder, and the server stays
        // without keys.
        Play(Progress, "{\"p\":\"g-2\"}");
        device.Settle();

        Assert.Equal(("", ""), (GlobalData.LoginUserID, device.Login.LoginUser.userId));
        Assert.Equal(folders, Directory.GetDirectories(device.Game.DataRoot, "*", SearchOption.AllDirectories));
        Assert.Equal(outside, Directory.GetFileSystemEntries(_folder));
        Assert.Empty(Server.Keys());
        Assert.Equal("{\"p\":\"g-2\"}", device.StoredText("", Progress.DataKey));
        Assert.Equal(1, device.Game.Count("Login:账号的用户ID不能用作文件夹名或服务器数据键，登陆失败，保持当前用户"));
        // Two dots are too short to search for, as ordinary log text can contain them.
        if (id.Length > 2)
            device.AssertLogHoldsNone(id);
    }

    [Fact]
    public void The_users_password_is_never_kept_nor_logged_and_the_games_own_loading_window_can_stand_in_for_the_overlay()
    {
        // The host gives the user's details as name=value text with a password in it, so the
        // parser does meet one here.
        using var device = new AccountDevice(Path.Combine(_folder, "server"), script:
            "\"answers\": { \"loginGetCurrentUserInfo\": \"{userId=player1,userName=Ann,password=hunter2,type=1}\" }, \"accountAnswers\": { \"login\": [ { \"code\": \"1\", \"user\": \"player1\" } ] }",
            ownLoadingWindow: true);

        Assert.Equal((0, true), device.LogIn(null));

        // The id and name are taken over from the host's text while the password is left empty.
        Assert.Equal(("player1", "Ann", ""), (device.Login.LoginUser.userId, device.Login.LoginUser.userName, device.Login.LoginUser.password));
        Assert.Equal(1, device.Login.OwnLoadingShown);
        // Also holds when no overlay was ever created, which is null here.
        Assert.True(ConfirmTips.Overlay is not { ActiveInHierarchy: true });
        device.AssertLogHoldsNone("hunter2", "player1");
    }
}
