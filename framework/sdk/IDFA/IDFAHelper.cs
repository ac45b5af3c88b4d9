using GameFramework;

namespace VantSDK.IDFA;

/// <summary>
/// The tracking-consent entry's logic: turns the host's consent state and the two stored flags into the entry's
/// state, decides whether the entry may be offered, runs its buttons and reports what the player does. The game
/// grants the reward itself (<see cref="IDFAMono.ReceiveAwardCallBack"/>).
/// </summary>
public static class IDFAHelper
{
    /// <summary>The online parameter, followed by the game's name, that must be "1" for the entry to be offered.</summary>
    public const string OnlineParameterPrefix = "IDFA_Game_";

    public const string ReportEventId = "IDFAreward";

    /// <summary>Consent states of the host layer.</summary>
    public const int StateNotAsked = -1;
    public const int StateAllowed = 1;
    public const int StateUnavailable = 2;

    /// <summary>The state last computed.</summary>
    public static IDFAEnterState iDFAState { get; private set; } = IDFAEnterState.NoIDFA;

    /// <summary>Computes the state again; true when the game should offer the entry.</summary>
    public static bool RefreshIDFAEnterState()
    {
        CLog.LogCode("IDFA:RefreshIDFAEnterState");
        bool inStoreReview = !SDKOpenFunction.DesignMode.IsOpen();
        bool configured = AppInfoManager.Instance?.GetOnlineConfigParams(OnlineParameterPrefix + AppSetting.VodoRudeName) == "1";
        UpdateIDFAState();
        if (!configured)
        {
            CLog.LogCode("IDFA:在线参数配置错误");
            return false;
        }
        if (inStoreReview)
        {
            CLog.LogCode("IDFA:审核状态，不开启入口");
            return false;
        }
        CLog.LogCode(string.Format("IDFA:iDFAState={0}", iDFAState));
        return iDFAState is IDFAEnterState.NoOpenIDFA or IDFAEnterState.NoReceiveAward;
    }

    /// <summary>The player opened the entry.</summary>
    public static void ClickIDFAEnterBtn() => ReportIDFA("Show");

    /// <summary>The state from the host's consent state and the stored flags; reports a consent given or withdrawn.</summary>
    public static IDFAEnterState UpdateIDFAState()
    {
        int state = ConsentState;
        if (state == StateUnavailable)
            return iDFAState = IDFAEnterState.NoIDFA;
        if (state == StateAllowed)
        {
            ReportIDFA("Open");
            GlobalData.IDFAIsOpen = 1;
            iDFAState = GlobalData.IDFAReceiveAward != 0 ? IDFAEnterState.ReceiveAward : IDFAEnterState.NoReceiveAward;
        }
        else
        {
            if (GlobalData.IDFAIsOpen == 1)
                ReportIDFA("Close");
            iDFAState = IDFAEnterState.NoOpenIDFA;
            GlobalData.IDFAIsOpen = 0;
        }
        if (GlobalData.IDFAReceiveAward == 1)
            iDFAState = IDFAEnterState.ReceiveAward;
        return iDFAState;
    }

    /// <summary>The allow button: the host's consent dialog when the player was never asked, else the app's settings page.</summary>
    public static void ClickOpenIDFA()
    {
        if (iDFAState != IDFAEnterState.NoOpenIDFA)
            return;
        ReportIDFA("Click");
        if (ConsentState == StateNotAsked)
            AppInfoManager.Instance?.ShowAllowedUserATTrackStatic();
        else
            AppInfoManager.Instance?.ShowPreferences();
    }

    /// <summary>Remembers that tracking is allowed, when the reward is still to be taken.</summary>
    public static void MarkIDFAOpened()
    {
        if (iDFAState == IDFAEnterState.NoReceiveAward)
            GlobalData.IDFAIsOpen = 1;
    }

    /// <summary>Records the reward as taken, saved at once.</summary>
    public static void ReceiveIDFAAward()
    {
        GlobalData.IDFAReceiveAward = 1;
        UserDataPrefs.OnSave();
        iDFAState = IDFAEnterState.ReceiveAward;
    }

    /// <summary>A once-only event of the action; the host sends each label once.</summary>
    public static void ReportIDFA(string action) => ReportManager.Instance?.OnEventOnlyOnce(ReportEventId, action + "_" + AppSetting.VodoRudeName);

    private static int ConsentState => AppInfoManager.Instance?.GetATTrackStateStatic() ?? 0;

    internal static void ResetForTests() => iDFAState = IDFAEnterState.NoIDFA;
}
