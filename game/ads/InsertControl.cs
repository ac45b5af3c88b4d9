using GameFramework;

namespace RiduruvOzazeziz.InsertAd;

/// <summary>
/// Decides when an interstitial advert or the rating prompt is offered. Until the pacing comes with advertising, a
/// requested interstitial is only logged and the selected-picture flag lives in memory.
/// </summary>
public sealed class InsertControl : SeamControl<InsertControl>
{
    /// <summary>Set once the selected-picture popup has offered a video unlock; a locked picture then goes straight to the video.</summary>
    public bool hasClickSelectUI { get; set; }

    /// <summary>Asks for an interstitial when this edition shows adverts.</summary>
    public void PopInsert()
    {
        if (ConfigMgr.Instance.ShowAd)
            CLog.Log("PopInsert");
    }
}
