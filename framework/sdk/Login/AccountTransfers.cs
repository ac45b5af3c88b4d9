using GameFramework;

namespace VantSDK.Login;

/// <summary>
/// What has been sent to the account server and not answered yet. At most one upload per server key is on its
/// way: a save meanwhile waits as the newest text of that key and goes once the answer came, so no answer can
/// confirm text it did not carry. Each upload remembers the version it carried. Only an answer for a key sent and
/// not yet answered counts (<see cref="TakeUpload"/>, <see cref="TakeDownload"/>).
/// </summary>
public sealed class AccountTransfers
{
    private readonly Dictionary<string, Sent> _uploads = [];
    private readonly Dictionary<string, Sent> _waiting = [];
    private readonly HashSet<string> _downloads = [];

    private sealed record Sent(string Text, int Version);

    /// <summary>Sends the text under the key, or keeps it as the key's newest text while an upload of that key is on its way.</summary>
    public void Upload(string serverKey, string text, int version)
    {
        if (_uploads.ContainsKey(serverKey))
        {
            CLog.LogCode("Login:上一次上传尚未回调，等待后发送最新数据 key[" + UserIdLog.Key(serverKey) + "]");
            _waiting[serverKey] = new Sent(text, version);
            return;
        }
        Send(serverKey, new Sent(text, version));
    }

    public void Download(string serverKey)
    {
        _downloads.Add(serverKey);
        AppUserManager.Instance?.LoginGetUserDataStatic(serverKey);
    }

    /// <summary>Whether an upload under the key waits for its answer.</summary>
    public bool IsUploadAwaited(string serverKey) => _uploads.ContainsKey(serverKey);

    /// <summary>Ends the key's upload on its answer: true with the version and text it carried when one was on its way.</summary>
    public bool TakeUpload(string serverKey, out int version, out string text)
    {
        bool awaited = _uploads.Remove(serverKey, out Sent? upload);
        (version, text) = (upload?.Version ?? 0, upload?.Text ?? "");
        return awaited;
    }

    /// <summary>Sends the key's newest waiting text, if a save left one.</summary>
    public void SendWaiting(string serverKey)
    {
        if (_waiting.Remove(serverKey, out Sent? upload))
            Send(serverKey, upload);
    }

    /// <summary>Drops the key's waiting text: it stays unconfirmed on the device and goes at a later sync.</summary>
    public void DropWaiting(string serverKey) => _waiting.Remove(serverKey);

    /// <summary>
    /// The user logged in again: every upload of theirs still on its way (answered "log in again", or never
    /// answered) goes again with the key's newest text, so that none blocks its key for the rest of the run.
    /// </summary>
    public void ResendFor(string userId)
    {
        foreach (string serverKey in _uploads.Keys.Where(k => UserOf(k) == userId).ToList())
            Send(serverKey, _waiting.Remove(serverKey, out Sent? newest) ? newest : _uploads[serverKey]);
    }

    /// <summary>Ends the key's download on its answer: true when one was asked for and not answered.</summary>
    public bool TakeDownload(string serverKey) => _downloads.Remove(serverKey);

    /// <summary>
    /// Forgets everything of users other than this one: their late answers count for nothing, and their waiting
    /// texts are never sent while another user is logged in (they stay newer on the device for their next login).
    /// </summary>
    public void ForgetAllBut(string userId)
    {
        foreach (string serverKey in _uploads.Keys.Concat(_waiting.Keys).Concat(_downloads).Where(k => UserOf(k) != userId).ToList())
        {
            _uploads.Remove(serverKey);
            _waiting.Remove(serverKey);
            _downloads.Remove(serverKey);
        }
    }

    private void Send(string serverKey, Sent upload)
    {
        _uploads[serverKey] = upload;
        AppUserManager.Instance?.LoginUploadUserDataStatic(serverKey, upload.Text);
    }

    private static string UserOf(string serverKey) => serverKey[(serverKey.IndexOf('_') + 1)..];
}
