namespace VantSDK.IDFA;

/// <summary>Where the player stands with the tracking-consent reward, and so what its entry shows.</summary>
public enum IDFAEnterState
{
    /// <summary>The host reports tracking as unavailable: the entry shows nothing.</summary>
    NoIDFA = 0,

    /// <summary>Tracking not allowed (yet): the allow button.</summary>
    NoOpenIDFA = 1,

    /// <summary>Tracking allowed, reward not taken: the reward button.</summary>
    NoReceiveAward = 2,

    /// <summary>Reward taken: the note.</summary>
    ReceiveAward = 3,
}
