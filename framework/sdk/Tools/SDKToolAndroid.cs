/*
 * Forwards the host tool calls to HostCall.Platform, holding no state and checking no argument of
 * its own. A method picks its row from HostRows and passes its arguments in the order the host is
 * to receive them; one that returns a value also names the result type as the type argument. The
 * instance methods of SDKToolManager reach these through lambdas handed to HostCall.Facade, so a
 * signature changed here has to be changed there as well. String results are nullable, and callers
 * have to allow for null.
 */
namespace VantSDK;

/// <summary>The static host calls behind <see cref="SDKToolManager"/>: each writes its line and calls the host class of its row.</summary>
public static class SDKToolAndroid
{
    public static void ShowToast(string? msg) => HostCall.Platform(HostRows.ShowToast, msg);

    /// <summary>
    /// The duration goes out as a long and the shake level as an int. A host call carries a list of
    /// parameter types beside its values, so the two widths are part of the call's shape and should
    /// not be changed casually.
    /// </summary>
    public static void VibrateStatic(long milliseconds, int shakeLevel) => HostCall.Platform(HostRows.VibrateStatic, milliseconds, shakeLevel);

    public static void ShowExitDialog() => HostCall.Platform(HostRows.ShowExitDialog);

    public static void OpenUrl(string? url) => HostCall.Platform(HostRows.OpenUrl, url);

    public static void CopyMsgToClipboard(string? msg) => HostCall.Platform(HostRows.CopyMsgToClipboard, msg);

    /// <summary>
    /// A RecordingHost with no answer set for the method hands back null for a string result, not
    /// an empty text.
    /// </summary>
    public static string? GetClipboardMsg() => HostCall.Platform<string>(HostRows.GetClipboardMsg);

    public static void Copy2SystemDCIM(string? copyFile) => HostCall.Platform(HostRows.Copy2SystemDCIM, copyFile);

    public static void GotoAppStore(string? packageName) => HostCall.Platform(HostRows.GotoAppStore, packageName);

    public static string? GetNetworkTypeStatic() => HostCall.Platform<string>(HostRows.GetNetworkTypeStatic);

    public static bool IsShowPolicy() => HostCall.Platform<bool>(HostRows.IsShowPolicy);

    public static void GotoTermsServiceStatic() => HostCall.Platform(HostRows.GotoTermsServiceStatic);

    public static void GotoPrivacyPolicyStatic() => HostCall.Platform(HostRows.GotoPrivacyPolicyStatic);

    public static void OpenApp(int id) => HostCall.Platform(HostRows.OpenApp, id);

    /// <summary>
    /// Takes the same kind of int id as OpenApp, while GotoAppStore takes a package name; the two
    /// ways of naming an app cannot be swapped.
    /// </summary>
    public static bool IsAppInstalled(int id) => HostCall.Platform<bool>(HostRows.IsAppInstalled, id);

    public static bool IsShowRealNameRegistration() => HostCall.Platform<bool>(HostRows.IsShowRealNameRegistration);

    public static bool IsShowContactInformation() => HostCall.Platform<bool>(HostRows.IsShowContactInformation);

    public static int GetDurationTimeStatic() => HostCall.Platform<int>(HostRows.GetDurationTimeStatic);

    public static bool OnlineResStatic() => HostCall.Platform<bool>(HostRows.OnlineResStatic);

    public static void Qv3GameStart() => HostCall.Platform(HostRows.Qv3GameStart);

    public static void PreloadEffect(string? path) => HostCall.Platform(HostRows.PreloadEffect, path);

    /// <summary>
    /// Two overloads share this name in C#, so the row tells them apart: this one uses PlayEffect,
    /// the longer one PlayEffectWithGain.
    /// </summary>
    public static int PlayEffect(string? path, bool isLoop) => HostCall.Platform<int>(HostRows.PlayEffect, path, isLoop);

    /// <summary>
    /// Pitch, pan and gain are all floats, so swapping two of them still compiles and only changes
    /// what the host is told.
    /// </summary>
    public static int PlayEffect(string? path, bool isLoop, float pitch, float pan, float gain) => HostCall.Platform<int>(HostRows.PlayEffectWithGain, path, isLoop, pitch, pan, gain);

    public static void PauseEffect(int soundId) => HostCall.Platform(HostRows.PauseEffect, soundId);

    public static void ResumeEffect(int soundId) => HostCall.Platform(HostRows.ResumeEffect, soundId);

    public static void StopEffect(int soundId) => HostCall.Platform(HostRows.StopEffect, soundId);

    public static float GetEffectsVolume() => HostCall.Platform<float>(HostRows.GetEffectsVolume);

    /// <summary>
    /// The volume is passed on as given, with no clamping here; a caller that needs a range has to
    /// apply it first.
    /// </summary>
    public static void SetEffectsVolume(float volume) => HostCall.Platform(HostRows.SetEffectsVolume, volume);

    /// <summary>
    /// Works by path, as PreloadEffect does, whereas pausing, resuming and stopping one effect go
    /// by sound id.
    /// </summary>
    public static void UnloadEffect(string? path) => HostCall.Platform(HostRows.UnloadEffect, path);

    public static void PauseAllEffects() => HostCall.Platform(HostRows.PauseAllEffects);

    public static void ResumeAllEffects() => HostCall.Platform(HostRows.ResumeAllEffects);

    public static void StopAllEffects() => HostCall.Platform(HostRows.StopAllEffects);

    public static void SetAudioFocus(bool isAudioFocus) => HostCall.Platform(HostRows.SetAudioFocus, isAudioFocus);

    public static void End() => HostCall.Platform(HostRows.End);

    public static int GetDaysByFirstLaunch() => HostCall.Platform<int>(HostRows.GetDaysByFirstLaunch);

    public static bool IsDebugVersion() => HostCall.Platform<bool>(HostRows.IsDebugVersion);

    public static int GetGameBanHaoType() => HostCall.Platform<int>(HostRows.GetGameBanHaoType);

    public static void ShowGameBanHao() => HostCall.Platform(HostRows.ShowGameBanHao);

    /// <summary>
    /// Width, height and padding are three ints in a row: for 200, 100, 8 the host gets width 200,
    /// height 100 and padding 8, and the compiler would not notice a swap.
    /// </summary>
    public static string? CreateQRcodeSyncStatic(string? content, int widthPix, int heightPix, int padding) => HostCall.Platform<string>(HostRows.CreateQRcodeSyncStatic, content, widthPix, heightPix, padding);

    public static string? CreateQRcodeAsyncStatic(string? content, int widthPix, int heightPix, int padding) => HostCall.Platform<string>(HostRows.CreateQRcodeAsyncStatic, content, widthPix, heightPix, padding);

    public static string? CheckSensitiveWord(string? content) => HostCall.Platform<string>(HostRows.CheckSensitiveWord, content);

    public static void ShowUnionGameStatic(int gameType, string? gameName) => HostCall.Platform(HostRows.ShowUnionGameStatic, gameType, gameName);

    public static void GoUnionGameHomeStatic() => HostCall.Platform(HostRows.GoUnionGameHomeStatic);

    public static int GetGameHomePageEngineStatic() => HostCall.Platform<int>(HostRows.GetGameHomePageEngineStatic);

    /// <summary>
    /// The answer is an int, not a bool. SDKToolManager reads 0 as not allowed and any other value
    /// as allowed.
    /// </summary>
    public static int IsAllowedUserNotificationStatic() => HostCall.Platform<int>(HostRows.IsAllowedUserNotificationStatic);

    public static void ShowAllowedUserNotificationStatic() => HostCall.Platform(HostRows.ShowAllowedUserNotificationStatic);

    public static void CancelUserNotificationInfoStatic() => HostCall.Platform(HostRows.CancelUserNotificationInfoStatic);

    /// <summary>
    /// The date stays text all the way; it is neither parsed nor checked here, so its format is a
    /// matter between caller and host.
    /// </summary>
    public static void CreateUserNotificationInfoStatic(string? title, string? content, string? dateStr, int type) => HostCall.Platform(HostRows.CreateUserNotificationInfoStatic, title, content, dateStr, type);

    public static void CreateBadgeNumberNotificationInfoStatic(string? dateStr) => HostCall.Platform(HostRows.CreateBadgeNumberNotificationInfoStatic, dateStr);

    public static string? GetPreviousVersion() => HostCall.Platform<string>(HostRows.GetPreviousVersion);

    public static int GetNetworkingStateStatic() => HostCall.Platform<int>(HostRows.GetNetworkingStateStatic);

    public static string? GetShiLingTiShiStatic() => HostCall.Platform<string>(HostRows.GetShiLingTiShiStatic);

    public static void SetAppDebugStatic(int debug) => HostCall.Platform(HostRows.SetAppDebugStatic, debug);

    /// <summary>
    /// A separate row from IsDebugVersion, with an int answer where that one gives a bool; neither
    /// is derived from the other here.
    /// </summary>
    public static int GetAppDebugStatic() => HostCall.Platform<int>(HostRows.GetAppDebugStatic);

    public static bool CanShowOppoGameCenterStatic() => HostCall.Platform<bool>(HostRows.CanShowOppoGameCenterStatic);

    public static void OpenOppoGameCenterStatic() => HostCall.Platform(HostRows.OpenOppoGameCenterStatic);

    public static int GetKeyboardHeightStatic() => HostCall.Platform<int>(HostRows.GetKeyboardHeightStatic);
}
