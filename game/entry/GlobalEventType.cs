/*
 * Names the messages that parts of the game exchange through MsgDispatcher, where sender and
 * listener meet only on the string. Inside this namespace the plain name GlobalEventType means
 * this class and hides the framework's class of the same name, so framework ids such as
 * ReadyExitGame and ExitGame are written with the GameFramework qualifier.
 */
namespace RiduruvOzazeziz;

/// <summary>The game's own event ids for the framework's dispatcher; each value equals its name.</summary>
public static class GlobalEventType
{
    /// <summary>The same id as the framework's: bool paused.</summary>
    public const string GamePause = "GamePause";

    public const string LevelPlayedEvent = "LevelPlayedEvent";

    public const string LevelCompletedEvent = "LevelCompletedEvent";

    public const string LevelExitEvent = "LevelExitEvent";

    public const string LevelProgressDeletedEvent = "LevelProgressDeletedEvent";

    public const string LevelUnlockedEvent = "LevelUnlockedEvent";

    public const string LevelLoadingEvent = "LevelLoadingEvent";

    /// <summary>
    /// PlayOnStart reads the arguments as a bool for success followed by the LevelData, which it
    /// compares by reference: a sender has to pass the catalogue's own instance, as an equal copy
    /// would leave that start waiting.
    /// </summary>
    public const string LevelLoadFinishedEvent = "LevelLoadFinishedEvent";

    public const string LevelUpdateEvent = "LevelUpdateEvent";

    public const string LevelStart = "LevelStart";

    public const string AutoColorOver = "AutoColorOver";

    public const string LevelLineUpdating = "LevelLineUpdating";

    public const string ColorRootInitOver = "ColorRootInitOver";

    public const string GameRoundSettle = "GameRoundSettle";

    public const string HintsBegin = "HintsBegin";

    public const string UpdateToolsNum = "UpdateToolsNum";

    public const string UpdateTotalProgress = "UpdateTotalProgress";

    public const string UpdateColorProgress = "UpdateColorProgress";

    public const string UpdateColorIndex = "UpdateColorIndex";

    public const string PlayRevertScale = "PlayRevertScale";

    public const string UpdateLevelListAfterLoading = "UpdateLevelListAfterLoading";

    /// <summary>
    /// PlayOnStart sends it without arguments, so a listener must cope with none.
    /// </summary>
    public const string CloseLoadingUI = "CloseLoadingUI";

    public const string BeginLoadingAni = "BeginLoadingAni";

    public const string UpdateTime = "UpdateTime";

    public const string UpdateTimeUIState = "UpdateTimeUIState";

    public const string ShowDiscoveryUI = "ShowDiscoveryUI";

    public const string LoadingFailure = "LoadingFailure";

    public const string RefreshUIOutofControl = "RefreshUIOutofControl";
}
