using System.Text.Json;
using Easel.Diagnostics;
using HostLayer.Overlays;

namespace HostLayer.Account;

/// <summary>
/// The stand-in's local account service. Its login state and user live in the host prefs. A login shows the
/// sign-in chooser (a guest, the accounts "player1" and "player2", a failure, or no answer), or follows the
/// profile's scripted answers; either way the answer comes as "loginAppServerCallback" on a later frame. Uploads
/// are kept in the account server folder and answered "1"; downloads answer the stored value, or "" when none.
/// It never writes a user id, a password or a stored value to the log.
/// </summary>
public sealed class AccountService
{
    public const string LoginMessage = "loginAppServerCallback";
    public const string UploadMessage = "loginUploadUserDataCallback";
    public const string DownloadMessage = "loginGetUserDataCallback";

    /// <summary>The chooser's accounts.</summary>
    public static readonly string[] Accounts = ["player1", "player2"];

    // Login states as the host reports them.
    private const int LoggedOut = 0, AccountLogin = 1, GuestLogin = 3;

    private readonly DesktopHost _host;
    private readonly Queue<ScriptedAnswer> _logins;
    private readonly Queue<ScriptedAnswer> _uploads;
    private readonly Queue<ScriptedAnswer> _downloads;

    internal AccountService(DesktopHost host, AccountServerFolder server)
    {
        _host = host;
        Server = server;
        _logins = new Queue<ScriptedAnswer>(host.Profile.AccountAnswers.Login);
        _uploads = new Queue<ScriptedAnswer>(host.Profile.AccountAnswers.Upload);
        _downloads = new Queue<ScriptedAnswer>(host.Profile.AccountAnswers.Download);
    }

    public AccountServerFolder Server { get; }

    /// <summary>Adds answers to the script, after those still waiting: for a test that scripts as it goes.</summary>
    public void Script(AccountScript more)
    {
        foreach (ScriptedAnswer answer in more.Login)
            _logins.Enqueue(answer);
        foreach (ScriptedAnswer answer in more.Upload)
            _uploads.Enqueue(answer);
        foreach (ScriptedAnswer answer in more.Download)
            _downloads.Enqueue(answer);
    }

    /// <summary>The login state: 0 logged out, 1 an account, 3 a guest.</summary>
    public int State => _host.Prefs.Login.State;

    /// <summary>The current user as "{key=value,...}" with an empty password; empty when nobody is logged in.</summary>
    public string CurrentUserInfo() => _host.Prefs.Login switch
    {
        (AccountLogin, string user) => "{userId=" + user + ",userName=" + user + ",password=,nickName=" + user + ",type=1}",
        (GuestLogin, _) => "{userId=guest" + _host.Prefs.InstallId[..8] + ",userName=Guest,password=,type=0}",
        _ => "",
    };

    /// <summary>A login: the next scripted answer, else the chooser.</summary>
    public void Login()
    {
        if (_logins.TryDequeue(out ScriptedAnswer? scripted))
        {
            if (scripted.Silent)
                PlatformLog.Info("Host account: login left unanswered, as scripted");
            else
                Answer(scripted.Code, scripted.User ?? "", scripted.After);
            return;
        }
        _host.Overlays.ShowModal(Chooser());
    }

    /// <summary>An upload: stored and answered "1", unless the script says otherwise.</summary>
    public void Upload(string key, string value)
    {
        ScriptedAnswer answer = _uploads.TryDequeue(out ScriptedAnswer? scripted) ? scripted : new ScriptedAnswer("1");
        if (answer.Silent)
            return;
        if (answer.Code == "1")
            Server.Store(key, value);
        else if (answer.Code == "3")
            _host.Prefs.Login = (LoggedOut, "");
        PlatformLog.Info($"Host account: upload of <{value.Length} chars> answered {answer.Code}");
        Later(answer.After, UploadMessage, new() { ["code"] = answer.Code, ["key"] = key });
    }

    /// <summary>A download: the stored value (or "") answered "1", unless the script says otherwise.</summary>
    public void Download(string key)
    {
        ScriptedAnswer answer = _downloads.TryDequeue(out ScriptedAnswer? scripted) ? scripted : new ScriptedAnswer("1");
        if (answer.Silent)
            return;
        string info = answer.Code == "1" ? Server.Read(key) ?? "" : "";
        if (answer.Code == "3")
            _host.Prefs.Login = (LoggedOut, "");
        PlatformLog.Info($"Host account: download answered {answer.Code} with <{info.Length} chars>");
        Later(answer.After, DownloadMessage, new() { ["code"] = answer.Code, ["key"] = key, ["info"] = info });
    }

    /// <summary>The sign-in chooser: a guest, each account, a failure, or no answer (also Escape).</summary>
    public HostModal Chooser()
    {
        var buttons = new List<HostButton> { new(_host.Text(HostText.Guest), () => Answer("3", "", 0)) };
        buttons.AddRange(Accounts.Select(account => new HostButton(account, () => Answer("1", account, 0))));
        buttons.Add(new HostButton(_host.Text(HostText.SignInFails), () => Answer("4", "", 0)));
        buttons.Add(new HostButton(_host.Text(HostText.NoAnswer), () => PlatformLog.Info("Host account: login left unanswered")));
        return new HostModal(_host.Text(HostText.Login), _host.Text(HostText.SignInChoice), buttons, buttons.Count - 1) { HidesChoice = true };
    }

    /// <summary>Changes the login as the code says and answers the game with the user then current.</summary>
    private void Answer(string code, string user, double after)
    {
        switch (code)
        {
            case "1" or "2":
                _host.Prefs.Login = (AccountLogin, user);
                break;
            case "3":
                _host.Prefs.Login = (GuestLogin, "");
                break;
            case "0":
                _host.Prefs.Login = (LoggedOut, "");
                break;
        }
        PlatformLog.Info("Host account: login answered " + code);
        Later(after, LoginMessage, new() { ["code"] = code, ["userInfo"] = CurrentUserInfo() });
    }

    private void Later(double seconds, string method, Dictionary<string, string> message)
    {
        string text = JsonSerializer.Serialize(message);
        _host.Scheduler.After(DesktopHost.Now, seconds, () => DesktopHost.Send(method, text));
    }
}
