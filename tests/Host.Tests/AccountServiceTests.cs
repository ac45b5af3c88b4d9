/*
 * Calls the account service through AppUserManager, as the game does, and checks the messages that
 * come back, the login state and the files kept for uploads. Start builds a host and registers one
 * receiver for each kind of answer, and they all add to _answers in order of arrival. A test makes
 * its calls, steps frames or waits so that the answers can arrive, and then reads them by index. A
 * test that needs a profile of its own calls Restart, which replaces the host made by the
 * constructor.
 */
using Easel.UI;
using HostLayer.Account;
using HostLayer.Overlays;
using VantSDK;

namespace HostLayer.Tests;

/// <summary>The stand-in's account service through the bridge, as a login procedure reaches it, with the messages it answers.</summary>
public sealed class AccountServiceTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Restart swaps in a new host. Dispose then releases whichever one is
    /// current.
    /// </summary>
    private HostFixture _fixture;
    private readonly List<(string Method, Dictionary<string, object?> Message)> _answers = [];

    public AccountServiceTests() => _fixture = Start(null);

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The receivers are registered through VantSDKManager.Instance, so InitSDK has to run before
    /// the loop. The assignment to _fixture happens in the caller, after this returns.
    /// </summary>
    private HostFixture Start(HostProfile? profile)
    {
        var fixture = new HostFixture(profile);
        InterfaceToolkit.Install(fixture.Engine.Engine);
        VantSDKManager.InitSDK();
        foreach (string method in new[] { AccountService.LoginMessage, AccountService.UploadMessage, AccountService.DownloadMessage })
            VantSDKManager.Instance.RegisterReceiver(method, text => _answers.Add((method, Util.DataParse(text)!)));
        return fixture;
    }

    /// <summary>
    /// The old host goes before the new one starts, and the answers are cleared so that indexes
    /// count from 0 again.
    /// </summary>
    private void Restart(HostProfile profile)
    {
        _fixture.Dispose();
        _answers.Clear();
        _fixture = Start(profile);
    }

    private static AppUserManager User => AppUserManager.Instance!;

    private AccountService Account => _fixture.Host.Account;

    /// <summary>
    /// Runs the engine so that answers can be delivered; the tests do this before they read
    /// _answers.
    /// </summary>
    private void Frames(int count = 3)
    {
        for (int i = 0; i < count; i++)
            _fixture.Engine.Step();
    }

    private string Text(int answer, string key) => Util.GetText(_answers[answer].Message, key);

    [Fact]
    public void The_chooser_logs_into_an_account_as_a_guest_or_fails_and_the_state_and_user_follow()
    {
        Assert.Equal((0, ""), (User.LoginServerStateStatic(), User.LoginGetCurrentUserInfo()));

        User.LoginAppServerStatic();
        Frames();
        HostModal chooser = _fixture.Host.Overlays.Modal!;
        Assert.Equal(["Guest", "player1", "player2", "Fail", "No answer"], chooser.Buttons.Select(b => b.Label));
        // Button 2 is "player2". This choice goes through a real tap on the drawn button, while
        // the later ones press the modal's buttons directly.
        _fixture.Player.Tap(_fixture.Host.View!.Buttons[2].Rect.SceneObject);
        Frames();

        Assert.Equal((AccountService.LoginMessage, "1"), (_answers[0].Method, Text(0, "code")));
        Assert.Equal("{userId=player2,userName=player2,password=,nickName=player2,type=1}", Text(0, "userInfo"));
        Assert.Equal((1, Text(0, "userInfo")), (User.LoginServerStateStatic(), User.LoginGetCurrentUserInfo()));
        // The user id reaches the game in the answer but must stay out of the log.
        Assert.DoesNotContain(_fixture.Log.Texts, t => t.Contains("player2", StringComparison.Ordinal));

        // The chooser's buttons in the order Fail, Guest, No answer. With the first login they
        // give the codes 1, 4 and 3 and then nothing, so four choices leave three answers and the
        // guest's state 3 stands at the end.
        foreach (int button in new[] { 3, 0, 4 })
        {
            User.LoginAppServerStatic();
            Frames();
            _fixture.Host.Overlays.Press(_fixture.Host.Overlays.Modal!.Buttons[button]);
            Frames();
        }

        Assert.Equal(["1", "4", "3"], _answers.Select(a => Util.GetText(a.Message, "code")));
        Assert.Equal(3, User.LoginServerStateStatic());
        Assert.Matches("^\\{userId=guest[0-9a-f]{8},userName=Guest,password=,type=0\\}$", User.LoginGetCurrentUserInfo());
        // Installing the host again still gives state 3, so the login outlives the host that made
        // it.
        Assert.Equal(3, _fixture.Install().Account.State);
    }

    [Fact]
    public void Uploads_are_kept_under_a_file_name_made_from_the_key_and_downloads_answer_them_or_nothing()
    {
        User.LoginUploadUserDataStatic("LevelManager_player1", "{\"done\":[1,2]}");
        User.LoginUploadUserDataStatic("../../x_y/z", "odd");
        User.LoginGetUserDataStatic("LevelManager_player1");
        User.LoginGetUserDataStatic("LevelManager_player2");
        Frames();

        Assert.Equal(["1", "1", "1", "1"], _answers.Select(a => Util.GetText(a.Message, "code")));
        Assert.Equal(["LevelManager_player1", "../../x_y/z", "LevelManager_player1", "LevelManager_player2"], _answers.Select(a => Util.GetText(a.Message, "key")));
        // A key that was not uploaded is answered with code 1 too, so empty info is what tells the
        // game that nothing is stored.
        Assert.Equal(("{\"done\":[1,2]}", ""), (Text(2, "info"), Text(3, "info")));
        string server = Path.Combine(_fixture.Folder, DesktopHost.AccountServerFolderName);
        Assert.Equal(new[] { "LevelManager_player1", "../../x_y/z" }.Select(AccountServerFolder.FileName).Order(), Directory.GetFiles(server).Select(Path.GetFileName).Order());
        // File names are 64 hex digits whatever the key holds, so "../../x_y/z" cannot lead out of
        // the server folder. Keys still returns the keys as they were given.
        Assert.All(Directory.GetFiles(server), f => Assert.Matches("^[0-9a-f]{64}\\.json$", Path.GetFileName(f)));
        Assert.Equal(["../../x_y/z", "LevelManager_player1"], Account.Server.Keys().Order());
        Assert.DoesNotContain(_fixture.Log.Texts, t => t.Contains("done", StringComparison.Ordinal) || t.Contains("player1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_profile_scripts_answers_delays_silence_and_odd_user_ids_then_the_service_answers_on_its_own()
    {
        Restart(HostProfile.Empty with
        {
            AccountServer = "../shared",
            AccountAnswers = new AccountScript
            {
                Login = [new ScriptedAnswer("1", "../x", After: 2), new ScriptedAnswer("", Silent: true)],
                Upload = [new ScriptedAnswer("2"), new ScriptedAnswer("3")],
                Download = [new ScriptedAnswer("", Silent: true)],
            },
        });

        User.LoginAppServerStatic();
        _fixture.Player.WaitSeconds(1.9f);
        // The scripted login has After: 2, so nothing has come at 1.9 s and the answer is there at
        // 2.1 s.
        Assert.Empty(_answers);
        _fixture.Player.WaitSeconds(0.2f);
        Assert.Equal(("1", "{userId=../x,userName=../x,password=,nickName=../x,type=1}"), (Text(0, "code"), Text(0, "userInfo")));

        // Uses up the script. This login is silent, the uploads of "a" and "b" get 2 and 3, and
        // the first download is silent. The upload of "c" and the last download find no script
        // left and get the ordinary code 1, which makes four answers after the first login's.
        User.LoginAppServerStatic();
        User.LoginUploadUserDataStatic("A_u", "a");
        User.LoginUploadUserDataStatic("A_u", "b");
        User.LoginGetUserDataStatic("A_u");
        User.LoginUploadUserDataStatic("A_u", "c");
        User.LoginGetUserDataStatic("A_u");
        Frames();

        Assert.Equal([("2", "A_u"), ("3", "A_u"), ("1", "A_u"), ("1", "A_u")], _answers.Skip(1).Select(a => (Util.GetText(a.Message, "code"), Util.GetText(a.Message, "key"))));
        Assert.Equal("c", Text(4, "info"));
        Assert.Equal(0, User.LoginServerStateStatic());
        // A relative AccountServer is resolved against the host's own folder, not the working
        // directory.
        Assert.Equal(Path.GetFullPath(Path.Combine(_fixture.Folder, "..", "shared")), Account.Server.Folder);
        Assert.Equal(["A_u"], Account.Server.Keys());
        // A scripted login does not open the chooser, not even for the silent answer.
        Assert.Null(_fixture.Host.Overlays.Modal);
    }
}
