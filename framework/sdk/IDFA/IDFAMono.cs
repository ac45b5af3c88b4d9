using Easel;
using Easel.Scenes;
using Easel.UI;
using GameFramework;

namespace VantSDK.IDFA;

/// <summary>
/// The tracking-consent entry's interface: an allow button, a reward button and a note shown once the reward is
/// taken. It polls the consent state once a second of game time; consent given while it lives grants the reward
/// without a click, once.
/// </summary>
public sealed class IDFAMono : Component
{
    public Button? btnOpenIDFA { get; set; }

    public Button? btnReceiveAward { get; set; }

    public SceneObject? objReceiveTips { get; set; }

    /// <summary>Grants the game's reward; set by the game before the component starts.</summary>
    public Action? ReceiveAwardCallBack { get; set; }

    /// <summary>The state when the component started.</summary>
    public IDFAEnterState startState { get; private set; }

    /// <summary>Game time of the next poll.</summary>
    public float nextCheckTime { get; private set; }

    protected override void Start()
    {
        startState = IDFAHelper.UpdateIDFAState();
        nextCheckTime = (float)Time.TimeSinceStart;
        if (btnOpenIDFA is not null)
            UIExtension.AddClick(btnOpenIDFA, OnClickOpenIDFA);
        if (btnReceiveAward is not null)
            UIExtension.AddClick(btnReceiveAward, OnReceiveAward);
        RefreshView();
    }

    protected override void Update()
    {
        if (IDFAHelper.iDFAState == IDFAEnterState.ReceiveAward || Time.TimeSinceStart <= nextCheckTime)
            return;
        nextCheckTime += 1f;
        IDFAEnterState state = IDFAHelper.UpdateIDFAState();
        if (startState == IDFAEnterState.NoOpenIDFA && state == IDFAEnterState.NoReceiveAward)
        {
            IDFAHelper.MarkIDFAOpened();
            OnReceiveAward();
        }
    }

    public void OnClickOpenIDFA() => IDFAHelper.ClickOpenIDFA();

    public void OnReceiveAward()
    {
        IDFAHelper.ReceiveIDFAAward();
        RefreshView();
        ReceiveAwardCallBack?.Invoke();
    }

    /// <summary>Shows the one part of the entry that fits the state: the note, the reward button, the allow button, or nothing.</summary>
    public void RefreshView()
    {
        IDFAEnterState state = IDFAHelper.iDFAState;
        btnOpenIDFA?.SceneObject.SetActive(state == IDFAEnterState.NoOpenIDFA);
        btnReceiveAward?.SceneObject.SetActive(state == IDFAEnterState.NoReceiveAward);
        objReceiveTips?.SetActive(state == IDFAEnterState.ReceiveAward);
    }
}
