/*
 * Checks the tracking-consent entry, from the state logic in IDFAHelper to the buttons and note
 * that IDFAMono shows. The helper combines the consent state with two stored flags in GlobalData
 * into an IDFAEnterState and reports changes to the host. Tests play the consent through _consent
 * and the online parameters through _online; both are read at the moment of the query, so a test
 * can change them midway. Reports and prompts are then read back from the recorded host calls and
 * log lines.
 */
using Easel.Scenes;
using Easel.UI;
using Easel.UI.Events;
using VantSDK;
using VantSDK.IDFA;

namespace GameFramework.Tests.Sdk;

/// <summary>The tracking-consent entry over a recording host, with the consent states this platform never reports played by the test.</summary>
public sealed class IDFATests : IDisposable
{
    private readonly BridgeFixture _bridge = new();
    private readonly Dictionary<string, string> _online = [];
    private int _consent;

    public IDFATests()
    {
        UserDataPrefs.OnInit();
        // A key missing from _online answers with an empty text, which stands for a parameter that
        // was not configured.
        _bridge.Host.Answers["getOnlineConfigParams"] = (Func<object?[], object?>)(args => _online.GetValueOrDefault((string)args[0]!, ""));
        AppInfoManager.TrackingStateForTests = () => _consent;
        _bridge.Start();
        // Drops the calls made by the start itself, so Reports holds what the test caused.
        _bridge.Host.ClearCalls();
    }

    public void Dispose() => _bridge.Dispose();

    /// <summary>The labels of the once-only "IDFAreward" reports, in order.</summary>
    private List<string> Reports => [.. _bridge.Host.Calls.Where(c => c.Method == "onEventOnlyOnce" && (string?)c.Args[0] == IDFAHelper.ReportEventId).Select(c => (string)c.Args[1]!)];

    /// <summary>
    /// Consent 2 gives NoIDFA even with both flags set. Consent 1 raises the open flag and reports
    /// Open_G, also when the flag was already 1. Consent 0 reports Close_G only where the open flag
    /// falls from 1 to 0, and a reward already taken keeps ReceiveAward after a refusal.
    /// </summary>
    public static TheoryData<int, int, int, IDFAEnterState, string[], int> States => new()
    {
        // consent, stored "GF_ReceiveAward", stored "GF_IDFAIsOpen" -> state, reports, "GF_IDFAIsOpen" afterwards
        { 2, 1, 1, IDFAEnterState.NoIDFA, [], 1 },
        { 1, 0, 0, IDFAEnterState.NoReceiveAward, ["Open_G"], 1 },
        { 1, 1, 1, IDFAEnterState.ReceiveAward, ["Open_G"], 1 },
        { 0, 0, 1, IDFAEnterState.NoOpenIDFA, ["Close_G"], 0 },
        { -1, 0, 0, IDFAEnterState.NoOpenIDFA, [], 0 },
        { 0, 1, 0, IDFAEnterState.ReceiveAward, [], 0 },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_entry_state_follows_the_consent_state_and_the_stored_flags(int consent, int received, int open, IDFAEnterState state, string[] reports, int openAfter)
    {
        _consent = consent;
        GlobalData.IDFAReceiveAward = received;
        GlobalData.IDFAIsOpen = open;

        Assert.Equal(state, IDFAHelper.UpdateIDFAState());
        Assert.Equal(reports, Reports);
        Assert.Equal(openAfter, GlobalData.IDFAIsOpen);
        // Working out the state may rewrite the open flag but must leave the reward flag alone.
        Assert.Equal(received, GlobalData.IDFAReceiveAward);
    }

    /// <summary>
    /// The parameter is judged before the review: "0" during store review logs the parameter error,
    /// and the review message appears only with "1".
    /// </summary>
    [Theory]
    [InlineData(null, false, "IDFA:在线参数配置错误")]
    [InlineData("0", true, "IDFA:在线参数配置错误")]
    [InlineData("1", true, "IDFA:审核状态，不开启入口")]
    public void The_entry_is_not_offered_without_its_parameter_or_in_store_review(string? parameter, bool storeReview, string logged)
    {
        if (parameter is not null)
            _online[IDFAHelper.OnlineParameterPrefix + "G"] = parameter;
        if (storeReview)
            _bridge.Host.Answers["getDesignModeStatic"] = 1;

        Assert.False(IDFAHelper.RefreshIDFAEnterState());
        Assert.Contains(logged, _bridge.Lines);
    }

    [Fact]
    public void The_entry_is_offered_until_the_reward_is_taken_and_the_allow_button_works_only_before_consent()
    {
        _online[IDFAHelper.OnlineParameterPrefix + "G"] = "1";
        _consent = IDFAHelper.StateNotAsked;
        Assert.True(IDFAHelper.RefreshIDFAEnterState());
        // While consent has not been asked for, the click brings up the consent prompt.
        IDFAHelper.ClickOpenIDFA();
        Assert.Equal(1, _bridge.Count("调用代理层showAllowedUserATTrackStatic:"));

        // Once the user has refused, a click opens the preferences instead of the prompt. Both
        // clicks are reported as Click_G.
        _consent = 0;
        IDFAHelper.UpdateIDFAState();
        IDFAHelper.ClickOpenIDFA();
        Assert.Contains("showPreferences", _bridge.HostMethods);
        Assert.Equal(["Click_G", "Click_G"], Reports);

        _consent = IDFAHelper.StateAllowed;
        Assert.True(IDFAHelper.RefreshIDFAEnterState());
        // The two earlier clicks are cleared away, so the empty list below speaks for the click
        // after consent alone.
        _bridge.Host.ClearCalls();
        IDFAHelper.ClickOpenIDFA();
        Assert.Empty(Reports);

        // Consent is still given here, so taking the reward is what ends the offer.
        IDFAHelper.ReceiveIDFAAward();
        Assert.False(IDFAHelper.RefreshIDFAEnterState());
        Assert.Equal(IDFAEnterState.ReceiveAward, IDFAHelper.iDFAState);
    }

    /// <summary>
    /// Builds the entry as a small tree, with the buttons and the note under one holder. Fields and
    /// callback are set before the caller's first engine step, which is when the tests expect
    /// startState to be filled.
    /// </summary>
    private static (IDFAMono Entry, Button Allow, Button Reward, SceneObject Note) Entry(Action callback)
    {
        var holder = new SceneObject("IDFAEntry");
        var allow = new SceneObject("Allow", holder).AddComponent<Button>();
        var reward = new SceneObject("Reward", holder).AddComponent<Button>();
        var note = new SceneObject("Note", holder);
        IDFAMono entry = holder.AddComponent<IDFAMono>();
        entry.btnOpenIDFA = allow;
        entry.btnReceiveAward = reward;
        entry.objReceiveTips = note;
        entry.ReceiveAwardCallBack = callback;
        return (entry, allow, reward, note);
    }

    [Fact]
    public void Consent_given_while_the_entry_lives_grants_the_reward_once_within_a_second_saved_with_the_note_shown()
    {
        _consent = IDFAHelper.StateNotAsked;
        int rewards = 0;
        (IDFAMono entry, Button allow, Button reward, SceneObject note) = Entry(() => rewards++);
        _bridge.Engine.Step();
        Assert.Equal(IDFAEnterState.NoOpenIDFA, entry.startState);
        Assert.True(allow.SceneObject.ActiveSelf);
        Assert.False(reward.SceneObject.ActiveSelf || note.ActiveSelf);

        allow.OnPointerClick(new PointerEventData(0));
        Assert.Equal(1, _bridge.Count("调用代理层showAllowedUserATTrackStatic:"));
        _consent = IDFAHelper.StateAllowed;
        // Nothing is clicked after the consent changes: the entry has to notice it by itself
        // during these steps and grant the reward.
        _bridge.Engine.Step(70);

        Assert.Equal(1, rewards);
        Assert.True(note.ActiveSelf);
        Assert.False(allow.SceneObject.ActiveSelf || reward.SceneObject.ActiveSelf);
        Assert.Equal(1, GlobalData.IDFAIsOpen);
        int polls = Reports.Count(r => r == "Open_G");
        // Each state update under given consent sends Open_G again, so an unchanged count over 180
        // more steps shows that the entry has stopped checking.
        _bridge.Engine.Step(180);
        Assert.Equal(1, rewards);
        Assert.Equal(polls, Reports.Count(r => r == "Open_G"));

        // Resetting and loading again makes the flag come from what was saved, not from the value
        // held in memory.
        UserDataPrefs.ResetForTests();
        UserDataPrefs.OnInit();
        Assert.Equal(1, GlobalData.IDFAReceiveAward);
    }

    [Fact]
    public void Consent_given_before_the_entry_started_waits_for_the_reward_button()
    {
        _consent = IDFAHelper.StateAllowed;
        int rewards = 0;
        (_, _, Button reward, SceneObject note) = Entry(() => rewards++);
        // Consent that was there from the start grants nothing by itself, even after 120 steps;
        // the reward button waits for a click.
        _bridge.Engine.Step(120);
        Assert.Equal(0, rewards);
        Assert.True(reward.SceneObject.ActiveSelf);

        reward.OnPointerClick(new PointerEventData(0));

        Assert.Equal(1, rewards);
        Assert.True(note.ActiveSelf);
        Assert.False(reward.SceneObject.ActiveSelf);
    }
}
