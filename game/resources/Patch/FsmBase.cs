using GameFramework;
using GameFramework.Fsm;
using GameFramework.Resources;

namespace RiduruvOzazeziz;

/// <summary>Base of the patch step's states: logs each entry and exit and can end the step with a failure.</summary>
public abstract class FsmBase : FsmState<PatchManager>
{
    protected IFsm<PatchManager> m_ProcedureOwner = null!;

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
        CLog.LogByColor(0, 0, 1, 1, string.Format("Leave '{0}' procedure.", GetType().FullName));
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
