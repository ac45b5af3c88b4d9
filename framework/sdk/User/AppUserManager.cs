using Easel.Scenes;
using GameFramework;
using VantSDK.Login;

namespace VantSDK;

/// <summary>
/// The host layer's user services, a component of the bridge object: sharing, feedback, the consent dialog,
/// the rating page, the update dialog, certification and the account login calls.
/// </summary>
public sealed partial class AppUserManager : Component
{
    /// <summary>The user services; none until the bridge's start-up has added them.</summary>
    public static AppUserManager? Instance { get; private set; }

    /// <summary>The current login procedure; this game registers none, so stored data never goes to a server.</summary>
    public LoginProcedureBase? LoginProcedure { get; internal set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Whether sharing is offered; never in a version package.</summary>
    public bool IsShowShare_Override() => !AppSetting.IsVersionPackage && IsShowShare();

    /// <summary>
    /// The rating gate: shows the rating prompt when its own conditions allow, and says whether it did. The prompt
    /// is not in the game yet, so the gate only logs and never shows it.
    /// </summary>
    public bool ShowEvaluate_M()
    {
        CLog.LogCode("ShowEvaluate_M: 评价弹窗尚未接入，不显示");
        return false;
    }

    /// <summary>Whether login is offered; never in a version package.</summary>
    public bool ShowLogin_Override() => !AppSetting.IsVersionPackage && ShowLogin();
}
