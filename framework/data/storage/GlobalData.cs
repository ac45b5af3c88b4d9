using VantSDK;

namespace GameFramework;

/// <summary>
/// Process-wide flags and the player's small stored settings and counters (typed views of the user store under the
/// keys of <see cref="UserDataKey"/>), the daily check <see cref="CheckNewDay"/> and the release-build switches.
/// Setting a stored value does not write the file; the user store is saved by its callers.
/// </summary>
public static class GlobalData
{
    private static bool _jumpVideo;
    private static bool _hideVideo;

    public static bool IsUseApplicationFocus { get; set; } = true;

    /// <summary>The game the loader scene starts; "-1" for none.</summary>
    public static string MineAppName { get; set; } = "-1";

    public static ELangType appDefaultLangType { get; set; } = ELangType.ZH_CN;

    public static LocalELangLibrary localELangLibrary { get; set; } = LocalELangLibrary.ZH_CN;

    public static bool IsFirstStartGame { get; set; } = true;

    public static int EngineType { get; set; }

    public static string? GameName { get; set; }

    /// <summary>A rewarded video is playing: focus changes then send no pause event.</summary>
    public static bool IsLookVideo { get; set; }

    public static bool IsGamePause { get; private set; }

    public static float MusicGameVolume { get => UserDataPrefs.GetFloat(UserDataKey.MusicGameVolume, 1); set => UserDataPrefs.SetFloat(UserDataKey.MusicGameVolume, value); }

    public static float SoundGameVolume { get => UserDataPrefs.GetFloat(UserDataKey.SoundGameVolume, 1); set => UserDataPrefs.SetFloat(UserDataKey.SoundGameVolume, value); }

    public static int Vibration { get => UserDataPrefs.GetInt(UserDataKey.Vibration); set => UserDataPrefs.SetInt(UserDataKey.Vibration, value); }

    public static string VodoRudeMainGame { get => UserDataPrefs.GetString(UserDataKey.VodoRudeMainGame); set => UserDataPrefs.SetString(UserDataKey.VodoRudeMainGame, value); }

    public static int IsFirstStart { get => UserDataPrefs.GetInt(UserDataKey.FirstStart); set => UserDataPrefs.SetInt(UserDataKey.FirstStart, value); }

    public static int Day { get => UserDataPrefs.GetInt(UserDataKey.Day); set => UserDataPrefs.SetInt(UserDataKey.Day, value); }

    public static int IsShowEvaluate { get => UserDataPrefs.GetInt(UserDataKey.IsShowEvaluate); set => UserDataPrefs.SetInt(UserDataKey.IsShowEvaluate, value); }

    public static int LastShowEvaluateUIDay { get => UserDataPrefs.GetInt(UserDataKey.LastShowEvaluateUIDay, -1); set => UserDataPrefs.SetInt(UserDataKey.LastShowEvaluateUIDay, value); }

    public static int ShowEvaluateUICount { get => UserDataPrefs.GetInt(UserDataKey.ShowEvaluateUICount); set => UserDataPrefs.SetInt(UserDataKey.ShowEvaluateUICount, value); }

    public static int ClickUserProtocol { get => UserDataPrefs.GetInt(UserDataKey.ClickUserProtocol); set => UserDataPrefs.SetInt(UserDataKey.ClickUserProtocol, value); }

    public static string IDFATouchtime { get => UserDataPrefs.GetString(UserDataKey.IDFA_Touchtime); set => UserDataPrefs.SetString(UserDataKey.IDFA_Touchtime, value); }

    public static string NoticeTouchtime { get => UserDataPrefs.GetString(UserDataKey.Notice_Touchtime); set => UserDataPrefs.SetString(UserDataKey.Notice_Touchtime, value); }

    public static int NoticeCount { get => UserDataPrefs.GetInt(UserDataKey.NoticeCount); set => UserDataPrefs.SetInt(UserDataKey.NoticeCount, value); }

    public static int IDFAIsOpen { get => UserDataPrefs.GetInt(UserDataKey.IDFAIsOpen); set => UserDataPrefs.SetInt(UserDataKey.IDFAIsOpen, value); }

    public static int IDFAReceiveAward { get => UserDataPrefs.GetInt(UserDataKey.IDFAReceiveAward); set => UserDataPrefs.SetInt(UserDataKey.IDFAReceiveAward, value); }

    public static string LoginUserID { get => UserDataPrefs.GetString(UserDataKey.LoginUserID); set => UserDataPrefs.SetString(UserDataKey.LoginUserID, value); }

    /// <summary>Days since the app's first launch as the host layer counts them.</summary>
    public static int InstallDay => SDKToolManager.Instance?.GetDaysByFirstLaunch() ?? 0;

    /// <summary>A version package, or a build the host layer does not report as a debug build.</summary>
    public static bool IsReleaseVersion => AppSetting.IsVersionPackage || SDKToolManager.Instance?.IsDebugVer != true;

    /// <summary>Debug switch that skips rewarded videos; always off in a release build.</summary>
    public static bool JumpVideo { get => !IsReleaseVersion && _jumpVideo; set => _jumpVideo = value; }

    /// <summary>Debug switch that hides the rewarded-video buttons; always off in a release build.</summary>
    public static bool HideVideo { get => !IsReleaseVersion && _hideVideo; set => _hideVideo = value; }

    public static bool ActiveVideoBtn => SDKOpenFunction.AdsVideo.IsOpen();

    /// <summary>Pauses or resumes the game loop's time.</summary>
    public static void PauseGame(bool pause)
    {
        IsGamePause = pause;
        Easel.Time.TimeScale = pause ? 0 : 1;
    }

    /// <summary>
    /// Notices that the host layer's day count moved (either way) since the stored day, stores it and sends
    /// "GameEnterNewDay" with the new day and the old one. Also sets logging to debug builds only.
    /// </summary>
    public static void CheckNewDay()
    {
        CLog.SetIsShowLog(!IsReleaseVersion);
        int day = Day;
        int installDay = InstallDay;
        if (day == installDay)
            return;
        Day = installDay;
        MsgDispatcher.SendMessage(GlobalEventType.GameEnterNewDay, installDay, day);
    }
}
