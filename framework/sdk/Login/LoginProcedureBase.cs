namespace VantSDK.Login;

/// <summary>Logs the player into an account and carries the data models' uploads and downloads to the account server.</summary>
public abstract class LoginProcedureBase
{
    /// <summary>True once the procedure is set up; only then does the user services' per-frame step drive it.</summary>
    public bool IsInstance { get; protected set; }

    /// <summary>True once the procedure is set up and the player is logged in with an account, not as a tourist.</summary>
    public abstract bool CanSendDataToServer { get; }

    /// <summary>Sends a data model's text to the account server under the data key joined with the user id.</summary>
    public abstract void UploadUserData(string dataKey, string data);

    /// <summary>Asks the account server for a data model's text; the answer reaches <c>DataManagerPool.OnServerData</c> later.</summary>
    public abstract void DownloadUserData(string dataKey);

    /// <summary>The per-frame step, run by the user services while the procedure is set up.</summary>
    public virtual void UpdateLogin()
    {
    }

    /// <summary>The host's answer to a login ("loginAppServerCallback").</summary>
    public virtual void OnLoginCallback(string code, string userInfo)
    {
    }

    /// <summary>The host's answer to an upload ("loginUploadUserDataCallback").</summary>
    public virtual void OnUploadUserDataCallback(string code, string key)
    {
    }

    /// <summary>The host's answer to a download ("loginGetUserDataCallback").</summary>
    public virtual void OnGetUserDataCallback(string code, string key, string info)
    {
    }
}
