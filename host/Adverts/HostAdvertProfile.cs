namespace HostLayer;

/// <summary>How the stand-in answers a rewarded video.</summary>
public enum HostVideoMode
{
    /// <summary>The video plays over the game for its seconds; the player may close it early, which loses the reward.</summary>
    Ask,

    /// <summary>Watched to its end at once, with nothing shown.</summary>
    Complete,

    /// <summary>Fails at once, with nothing shown.</summary>
    Fail,

    /// <summary>Never answers, as a host that lost the video would.</summary>
    Never,
}

/// <summary>
/// The stand-in's adverts for a run: every how many interstitial requests one shows and after how many seconds it
/// closes by itself (0: it waits for its close button), how rewarded videos end, how long one plays and how long
/// the next one takes to load.
/// </summary>
public sealed record HostAdvertProfile
{
    public static HostAdvertProfile Default { get; } = new();

    public int InterstitialEvery { get; init; } = 1;

    public double InterstitialAutoClose { get; init; }

    public HostVideoMode Video { get; init; } = HostVideoMode.Ask;

    public double VideoSeconds { get; init; } = 5;

    public double ReloadSeconds { get; init; } = 3;
}
