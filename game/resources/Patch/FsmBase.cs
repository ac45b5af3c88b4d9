using GameFramework;
using GameFramework.Fsm;
using GameFramework.Resources;
using GameFramework.WebRequest;

namespace RiduruvOzazeziz;

/// <summary>
/// Base of the patch step's states: logs each entry and exit, can end the step with a failure, and makes the web
/// requests of a state, whose replies reach it only while its state machine lives.
/// </summary>
public abstract class FsmBase : FsmState<PatchManager>
{
    protected IFsm<PatchManager> m_ProcedureOwner = null!;

    private WebRequestManager? _requests;
    private int _pendingRequest;

    protected override void OnInit(IFsm<PatchManager> fsm)
    {
        base.OnInit(fsm);
        m_ProcedureOwner = fsm;
    }

    protected override void OnEnter(IFsm<PatchManager> fsm)
    {
        base.OnEnter(fsm);
        CLog.LogByColor(0, 0, 1, 1, string.Format("Enter '{0}' procedure.", GetType().FullName));
    }

    protected override void OnLeave(IFsm<PatchManager> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        if (isShutdown)
            CancelRequest();
        CLog.LogByColor(0, 0, 1, 1, string.Format("Leave '{0}' procedure.", GetType().FullName));
    }

    protected override void OnDestroy(IFsm<PatchManager> fsm)
    {
        CancelRequest();
        base.OnDestroy(fsm);
    }

    /// <summary>
    /// Requests the address for this state. A restart shuts the state machine down while a request may still be
    /// out: the request is then removed, and a reply that comes all the same is dropped.
    /// </summary>
    protected void Request(string url, Action<int, GameFrameworkEventArgs> onReply)
    {
        _requests = WebRequestManager.Instance;
        int serial = 0;
        serial = _requests.AddWebRequest(url, (result, e) =>
        {
            if (m_ProcedureOwner.IsDestroyed || serial != _pendingRequest)
                return;
            if (result != 0)
                _pendingRequest = 0;
            onReply(result, e);
        });
        _pendingRequest = serial;
    }

    private void CancelRequest()
    {
        if (_pendingRequest != 0 && _requests is { IsDestroyed: false } requests)
            requests.RemoveWebRequest(_pendingRequest);
        _pendingRequest = 0;
    }

    protected void ChangeFailureState(string message)
    {
        m_ProcedureOwner.Owner.DownResult = 0;
        m_ProcedureOwner.Owner.ErrorMsg = message;
        ChangeState<FsmUpdatePatchComplete>(m_ProcedureOwner);
    }

    protected PatchManager Owner => m_ProcedureOwner.Owner;

    /// <summary>Parses a manifest text; null (with the warning) when it cannot be read.</summary>
    protected static PatchManifest? TryParse(string text, string warning)
    {
        try
        {
            return new PatchManifest(text);
        }
        catch (FormatException e)
        {
            CLog.Warning(warning + e);
            return null;
        }
    }

    /// <summary>
    /// Reads an enciphered sandbox manifest copy. A copy that cannot be deciphered or parsed counts as missing,
    /// so the server's manifest is fetched and written over it.
    /// </summary>
    protected static PatchManifest? ReadSandboxCopy(string path, string warning)
    {
        string text;
        try
        {
            text = FileManager.Instance.ReadFilByEncrypt(path);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            CLog.Warning(warning + e.Message);
            return null;
        }
        return text.Length == 0 ? null : TryParse(text, warning);
    }

    /// <summary>Keeps a fetched manifest in the sandbox; a sandbox that cannot be written only costs a fetch next time.</summary>
    protected static void SaveSandboxCopy(string path, string text)
    {
        try
        {
            FileManager.Instance.SaveFileByEncrypt(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.Warning("沙盒清单无法保存: " + e.Message);
        }
    }
}
