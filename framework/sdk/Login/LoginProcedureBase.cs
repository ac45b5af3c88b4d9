using Easel;
using GameFramework;
using static GameFramework.GameConst.GameFrameWorkLang;

namespace VantSDK.Login;

/// <summary>
/// Logs the player into an account through the host layer and carries the data models' uploads and downloads to
/// the account server under the current user's keys. A game derives its own procedure, supplies its login loading
/// window and calls <see cref="InitLogin"/>; the user services then hand it the host's login answers and run its
/// per-frame step. Every change of user goes to the data synchroniser (<see cref="DataSync"/>).
/// </summary>
public abstract class LoginProcedureBase
{
    /// <summary>Seconds without an answer before the time-out prompt.</summary>
    public const int LoginTimeOut = 30;

    // Pushes the prompt's time out of reach once it has shown.
    private const double NoSecondPrompt = 9_999_999;

    private readonly AccountTransfers transfers = new();
    private readonly LoginDataSync dataSync;
    private Action<int, bool>? loginCallback;
    private bool useConfirmTipsLoading;
    private double loginStartTime;
    private bool loginFailed;

    protected LoginProcedureBase() => dataSync = new LoginDataSync(transfers);

    /// <summary>The account type of the last state read: an account only in state <see cref="LoginState.Login"/>.</summary>
    public AccountType AccountType { get; private set; }

    /// <summary>True once <see cref="InitLogin"/> has run.</summary>
    public bool IsInstance { get; private set; }

    /// <summary>The current user's record (its password is never kept).</summary>
    public LoginUserData LoginUser { get; private set; } = new();

    /// <summary>Whether stored data may go to the server: set up, logged into an account that is in step with the server, and the models hold its data.</summary>
    public bool CanSendDataToServer => IsInstance && AccountType == AccountType.AccountNumber && dataSync.MaySend;

    /// <summary>The state last read from the host layer.</summary>
    public LoginState loginState { get; private set; }

    /// <summary>0 for a login started by <see cref="Login"/>, 1 by <see cref="ChangeLogin"/>.</summary>
    public int loginKind { get; private set; }

    /// <summary>A login waits for the host's answer.</summary>
    public bool isWaitingLogin { get; private set; }

    /// <summary>The user id of the last login answer; empty for a logged-out or failed answer.</summary>
    public string newUserId { get; private set; } = "";

    public LoginDataSync DataSync => dataSync;

    /// <summary>Registers the procedure with the user services and reads the current state and user.</summary>
    public virtual void InitLogin(bool useConfirmTipsLoading)
    {
        this.useConfirmTipsLoading = useConfirmTipsLoading;
        if (AppUserManager.Instance is not { } users)
        {
            CLog.Error("Login:用户服务尚未创建，无法初始化登陆");
            return;
        }
        users.LoginProcedure = this;
        LoginUser = new LoginUserData();
        RefreshLoginState();
        RefreshAccountType();
        if (ReadCurrentUser() is { } user)
            LoginUser = user;
        IsInstance = true;
    }

    /// <summary>Starts a login; the callback gets the kind (0) and whether the player ended up in an account.</summary>
    public virtual void Login(Action<int, bool>? callback)
    {
        loginKind = 0;
        CLog.LogCode("Login:当前的登陆状态=" + loginState);
        loginCallback = callback;
        StartLogin();
    }

    /// <summary>Starts a change of account, only from an account or a guest login; the callback gets the kind (1) and whether a user came back.</summary>
    public virtual void ChangeLogin(Action<int, bool>? callback)
    {
        loginCallback = callback;
        loginKind = 1;
        CLog.LogCode("Login:开始切换登陆");
        if (loginState is LoginState.Login or LoginState.TouristLogin)
            StartLogin();
        else
            CLog.LogCode("Login:只有登陆了账号或者游客状态才能发起切换登陆=" + loginState);
    }

    /// <summary>The per-frame step: the time-out prompt of a login that waits too long, and the downloads that arrived.</summary>
    public virtual void UpdateLogin()
    {
        if (isWaitingLogin && Now > loginStartTime + LoginTimeOut)
        {
            loginStartTime = Now + NoSecondPrompt;
            ConfirmTips.ShowConfirm(Get((int)GameFrameWorkLangKey.Login_LoginTimeOut), (int)GameFrameWorkLangKey.Login_Reconnect, Reconnect);
        }
        if (AccountType == AccountType.AccountNumber)
            dataSync.ProcessDownloads();
    }

    /// <summary>Shows the game's own login loading window, when <see cref="InitLogin"/> was told not to use the framework's overlay.</summary>
    public abstract void ShowLogdingUI();

    public abstract void CloseLogdingUI();

    /// <summary>Reads the login state from the host layer.</summary>
    public int RefreshLoginState()
    {
        int state = AppUserManager.Instance?.LoginServerStateStatic() ?? 0;
        loginState = (LoginState)state;
        return state;
    }

    public void RefreshAccountType() => AccountType = loginState == LoginState.Login ? AccountType.AccountNumber : AccountType.Tourist;

    /// <summary>Sends a data model's text under its key and the current user's id; the upload raises the device's version of the key.</summary>
    public void UploadUserData(string dataKey, string text)
    {
        if (!dataSync.MaySend)
        {
            CLog.Warning("Login:内存中的数据不属于当前账号，不上传[" + dataKey + "]");
            return;
        }
        string serverKey = DataManagerHelper.JoinServerKey(dataKey, dataSync.userId);
        if (!transfers.IsUploadAwaited(serverKey) && dataSync.IsOnServer(dataKey, text))
        {
            CLog.LogCode("Login:数据与服务器上的相同，不上传[" + dataKey + "]");
            return;
        }
        int version = dataSync.IncreaseLocalVersion(dataKey);
        transfers.Upload(serverKey, text, version);
    }

    /// <summary>Asks the server for a data model's text under the current user's key.</summary>
    public void DownloadUserData(string dataKey)
    {
        if (!dataSync.MaySend)
        {
            CLog.Warning("Login:当前没有可下拉数据的账号[" + dataKey + "]");
            return;
        }
        transfers.Download(DataManagerHelper.JoinServerKey(dataKey, dataSync.userId));
    }

    /// <summary>
    /// The host's login answer: "0" or "3" no account, "1" or "2" an account, "4" failed; others are ignored and the
    /// wait goes on. The user information may hold credentials: it is neither logged nor used.
    /// </summary>
    public void OnLoginCallback(string code, string userInfo)
    {
        CLog.LogCode("Login:登陆回调 code[" + code + "]");
        if (!isWaitingLogin)
        {
            CLog.Warning("Login:没有等待中的登陆，忽略登陆回调");
            return;
        }
        switch (code)
        {
            case "0" or "3":
            {
                bool wasTourist = LoginUser.IsTourist;
                RefreshLoginState();
                RefreshAccountType();
                if (ReadCurrentUser() is { } user)
                    LoginUser = user;
                newUserId = "";
                dataSync.OnUserChanged("", !wasTourist, FinishLogin);
                break;
            }
            case "1" or "2":
                AccountAnswer();
                break;
            case "4":
                RefreshLoginState();
                RefreshAccountType();
                newUserId = "";
                loginFailed = true;
                FinishLogin();
                break;
        }
    }

    /// <summary>The host's upload answer: "1" stored, "2" log in again, "3" logged out.</summary>
    public void OnUploadUserDataCallback(string code, string key)
    {
        CLog.LogCode("Login:上传数据回调  code[" + code + "] key[" + UserIdLog.Key(key) + "]");
        if (!transfers.IsUploadAwaited(key))
        {
            Unsolicited(key);
            return;
        }
        switch (code)
        {
            case "1":
                transfers.TakeUpload(key, out int version, out string text);
                dataSync.RemoveUploaded(key, version, text);
                transfers.SendWaiting(key);
                break;
            case "2":
                // The upload stays on its way: it goes again once the same user has logged in.
                StartLogin();
                break;
            case "3":
                transfers.TakeUpload(key, out _, out _);
                transfers.DropWaiting(key);
                LoggedOut();
                break;
            default:
                transfers.TakeUpload(key, out _, out _);
                CLog.Warning("Login:上传未被保存 code[" + code + "] key[" + UserIdLog.Key(key) + "]");
                transfers.SendWaiting(key);
                break;
        }
    }

    /// <summary>The host's download answer: "1" with the value, "2" log in again, "3" logged out.</summary>
    public void OnGetUserDataCallback(string code, string key, string info)
    {
        CLog.LogCode("Login:下拉数据回调  code[" + code + "] key[" + UserIdLog.Key(key) + "]  info[<" + info.Length + " chars>]");
        if (!transfers.TakeDownload(key))
        {
            Unsolicited(key);
            return;
        }
        switch (code)
        {
            case "1":
                dataSync.OnDataDownloaded(key, info);
                break;
            case "2":
                StartLogin();
                break;
            case "3":
                LoggedOut();
                break;
            default:
                CLog.Warning("Login:下拉未成功 code[" + code + "] key[" + UserIdLog.Key(key) + "]");
                break;
        }
    }

    private static double Now => Time.UnscaledTime;

    private void StartLogin()
    {
        isWaitingLogin = true;
        loginStartTime = Now;
        if (useConfirmTipsLoading)
            ConfirmTips.ShowLoadingUI();
        else
            ShowLogdingUI();
        AppUserManager.Instance?.LoginAppServerStatic();
    }

    /// <summary>The time-out prompt's button: asks the host again and gives it another 30 seconds.</summary>
    private void Reconnect()
    {
        if (!isWaitingLogin)
            return;
        ResetLoginTimer();
        AppUserManager.Instance?.LoginAppServerStatic();
    }

    private void ResetLoginTimer() => loginStartTime = Now;

    /// <summary>An account answered: its id must name a folder and end a server key, or the login fails and nothing changes.</summary>
    private void AccountAnswer()
    {
        LoginUserData? user = ReadCurrentUser();
        string id = (user ?? LoginUser).userId;
        if (!LoginUserId.IsUsable(id))
        {
            CLog.Error("Login:账号的用户ID不能用作文件夹名或服务器数据键，登陆失败，保持当前用户");
            newUserId = "";
            loginFailed = true;
            FinishLogin();
            return;
        }
        bool wasTourist = LoginUser.IsTourist;
        RefreshLoginState();
        RefreshAccountType();
        if (user is not null)
            LoginUser = user;
        CLog.Log("Login:当前用户ID=[" + UserIdLog.Placeholder + "]");
        newUserId = id;
        if (id == dataSync.userId)
            transfers.ResendFor(id);
        dataSync.OnUserChanged(id, !wasTourist, FinishLogin);
    }

    /// <summary>The host says the player is no longer logged in: the guest's data comes back, and a waiting login ends.</summary>
    private void LoggedOut()
    {
        RefreshLoginState();
        RefreshAccountType();
        Action? done = isWaitingLogin ? FinishLogin : null;
        if (done is not null)
            newUserId = "";
        dataSync.OnUserChanged("", false, done);
    }

    private static void Unsolicited(string key)
    {
        if (DataManagerHelper.SplitServerKey(key) is not null)
            CLog.Warning("Login:没有等待这个数据键的回调，忽略 key[" + UserIdLog.Key(key) + "]");
    }

    private void FinishLogin()
    {
        if (!isWaitingLogin)
            return;
        isWaitingLogin = false;
        ConfirmTips.CloseConfirm();
        if (useConfirmTipsLoading)
            ConfirmTips.CloseLoadingUI();
        else
            CloseLogdingUI();
        bool success = !loginFailed && (loginKind == 0 ? AccountType == AccountType.AccountNumber : newUserId.Length > 0);
        loginFailed = false;
        loginCallback?.Invoke(loginKind, success);
    }

    /// <summary>The host's current user; null when it gives no information.</summary>
    private static LoginUserData? ReadCurrentUser()
    {
        string? info = AppUserManager.Instance?.LoginGetCurrentUserInfo();
        if (string.IsNullOrEmpty(info))
            return null;
        Dictionary<string, string> pairs = Util.DataParseUserInfo(info);
        return pairs.Count == 0 ? null : LoginUserData.From(pairs);
    }
}
