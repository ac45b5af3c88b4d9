using Easel;
using GameFramework;
using VantSDK;

namespace RiduruvOzazeziz.InsertAd;

/// <summary>
/// At the game's breaks, decides between an interstitial and the rating prompt. Every finished picture
/// ("GameRoundSettle") ends in one of them: once enough games have ended and the game clock has passed the
/// configured minutes, the rating prompt is tried first, and an interstitial is asked for when it is not shown.
/// The other breaks ask for an interstitial directly (<see cref="PopInsert"/>).
/// </summary>
public sealed class InsertControl : ControlBase<InsertControl>, IControl
{
    public InsertManager? insertManager { get; private set; }

    /// <summary>Seconds per configured minute.</summary>
    public int minStep { get; } = 60;

    /// <summary>Games ended since start-up or since the rating prompt last showed.</summary>
    public int countRounds { get; private set; }

    public int CountRoundsForPop { get; private set; }

    /// <summary>Game-clock second before which the rating prompt is not tried.</summary>
    public int CountTimeForPop { get; private set; }

    public bool ActiveUpdate { get; set; }

    /// <summary>The rating prompt's gate: true when it showed the prompt.</summary>
    internal Func<bool> RatingGate { get; set; } = static () => AppUserManager.Instance?.ShowEvaluate_M() == true;

    /// <summary>Whether the selected picture popup has shown its video-unlock part; stored (and saved) when it changes.</summary>
    public bool hasClickSelectUI
    {
        get => insertManager?.HasClickSelectUI ?? false;
        set
        {
            if (insertManager is not null)
                insertManager.HasClickSelectUI = value;
        }
    }

    public void OnInit()
    {
        insertManager = DataManagerPool.Instance.GetModel<InsertManager>();
        GameGlobalSettingConfig? settings = ConfigMgr.Instance.gameGlobalSettingConfig;
        CountTimeForPop = (settings?.timeToControlInsert ?? 0) * minStep;
        countRounds = 0;
        CountRoundsForPop = settings?.roundsToControlInsert ?? 0;
        MsgDispatcher.AddEventListener(GlobalEventType.GameRoundSettle, GameRoundsSettle);
    }

    public void Updata(float elapseSeconds, float realElapseSeconds)
    {
    }

    public void OnDispose() => MsgDispatcher.RemoveEventListener(GlobalEventType.GameRoundSettle, GameRoundsSettle);

    /// <summary>A finished game: the rating prompt at its thresholds, else (or when it is not shown) an interstitial.</summary>
    public void GameRoundsSettle(params object?[]? args)
    {
        countRounds++;
        if (countRounds >= CountRoundsForPop && Time.TimeSinceStart >= CountTimeForPop)
        {
            CLog.LogByColor(1, 0, 0, 1, "ShowEvaluate_M!!!!!!!!!!!!!!!!!!!!!!!!!!!");
            if (RatingGate())
            {
                countRounds = 0;
                return;
            }
        }
        PopInsert();
    }

    /// <summary>Asks for an interstitial when this edition shows adverts.</summary>
    public void PopInsert()
    {
        if (ConfigMgr.Instance.ShowAd)
            AdsManager.Instance?.ShowInterst();
    }
}
