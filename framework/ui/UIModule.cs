namespace GameFramework;

/// <summary>Opens, tracks and closes the game's windows.</summary>
public sealed class UIModule : SeamModule
{
    public override int GetPriority() => ModulePriority.UIModule;

    /// <summary>Closes every open window at once, the last opened first. Windows come with the window module; until then none is open.</summary>
    public void CloseAllNow() => CLog.LogCode("CloseAllNow");
}
