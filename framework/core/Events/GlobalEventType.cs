namespace GameFramework;

/// <summary>The framework's event ids for <see cref="MsgDispatcher"/>; each value equals its name.</summary>
public static class GlobalEventType
{
    /// <summary>int state: 0 hidden, 1 shown but not clickable, 2 active.</summary>
    public const string VideoButtonStatus = "VideoButtonStatus";

    /// <summary>int voice type, float volume.</summary>
    public const string GlobalVolumeChange = "GlobalVolumeChange";

    /// <summary>bool paused; sent on focus changes once the game screen was entered.</summary>
    public const string GamePause = "GamePause";

    public const string PreLoadStart = "PreLoadStart";

    /// <summary>The sound id.</summary>
    public const string AudioPlayStart = "AudioPlayStart";

    /// <summary>The sound id.</summary>
    public const string AudioPlayEnd = "AudioPlayEnd";

    public const string SceneLoadOver = "SceneLoadOver";

    public const string EnterGame = "EnterGame";

    /// <summary>No arguments; sent before leaving for the loader scene.</summary>
    public const string ReadyExitGame = "ReadyExitGame";

    public const string VodoRudeExitLogic = "VodoRudeExitLogic";

    public const string ExitGame = "ExitGame";

    public const string BackGameCollection = "BackGameCollection";

    public const string AndroidBackKey = "AndroidBackKey";

    /// <summary>The window that finished opening.</summary>
    public const string OpenUI = "OpenUI";

    /// <summary>The window that closed.</summary>
    public const string CloseUI = "CloseUI";

    /// <summary>int new day, int old day.</summary>
    public const string GameEnterNewDay = "GameEnterNewDay";
}
