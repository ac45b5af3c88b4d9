/*
 * Gives game code the instance side of the host tools. A method hands HostCall.Facade its row, a
 * lambda that makes the matching SDKToolAndroid call, and the same arguments once more as plain
 * values. The result type follows from the lambda, so it has to agree with the static method.
 * Nothing here looks at a player setting, a permission or the language: those checks sit in the
 * _Override and _M methods of the same class, which end in these calls. Callers reach the
 * component through Instance, which is null until Awake has run.
 */
namespace VantSDK;

/// <summary>The host calls of this service, one per row of <see cref="HostRows"/>, each by the call rule of <see cref="HostCall"/>.</summary>
public sealed partial class SDKToolManager
{
    /// <summary>
    /// The message appears twice, captured by the lambda and listed after it. Keep both in step
    /// when editing a method here: nothing in the compiler ties the trailing values to those the
    /// lambda passes. Start uses this method for the test-build toast.
    /// </summary>
    public void ShowToast(string? msg) => HostCall.Facade(HostRows.ShowToast, () => SDKToolAndroid.ShowToast(msg), msg);

    /// <summary>
    /// Ignores the player's vibration setting. Game code that should respect it calls
    /// VibrateStatic_Override, which gets here only when GlobalData.Vibration is not 0.
    /// </summary>
    public void VibrateStatic(long milliseconds, int shakeLevel) => HostCall.Facade(HostRows.VibrateStatic, () => SDKToolAndroid.VibrateStatic(milliseconds, shakeLevel), milliseconds, shakeLevel);

    public void ShowExitDialog() => HostCall.Facade(HostRows.ShowExitDialog, () => SDKToolAndroid.ShowExitDialog());

    public void OpenUrl(string? url) => HostCall.Facade(HostRows.OpenUrl, () => SDKToolAndroid.OpenUrl(url), url);

    public void CopyMsgToClipboard(string? msg) => HostCall.Facade(HostRows.CopyMsgToClipboard, () => SDKToolAndroid.CopyMsgToClipboard(msg), msg);

    /// <summary>
    /// With no arguments to repeat, the row and the lambda are enough. The lambda returns string?,
    /// and that becomes the result type of the whole call.
    /// </summary>
    public string? GetClipboardMsg() => HostCall.Facade(HostRows.GetClipboardMsg, () => SDKToolAndroid.GetClipboardMsg());

    public void Copy2SystemDCIM(string? copyFile) => HostCall.Facade(HostRows.Copy2SystemDCIM, () => SDKToolAndroid.Copy2SystemDCIM(copyFile), copyFile);

    public void GotoAppStore(string? packageName) => HostCall.Facade(HostRows.GotoAppStore, () => SDKToolAndroid.GotoAppStore(packageName), packageName);

    public string? GetNetworkTypeStatic() => HostCall.Facade(HostRows.GetNetworkTypeStatic, () => SDKToolAndroid.GetNetworkTypeStatic());

    public bool IsShowPolicy() => HostCall.Facade(HostRows.IsShowPolicy, () => SDKToolAndroid.IsShowPolicy());

    public void GotoTermsServiceStatic() => HostCall.Facade(HostRows.GotoTermsServiceStatic, () => SDKToolAndroid.GotoTermsServiceStatic());

    public void GotoPrivacyPolicyStatic() => HostCall.Facade(HostRows.GotoPrivacyPolicyStatic, () => SDKToolAndroid.GotoPrivacyPolicyStatic());

    public void OpenApp(int id) => HostCall.Facade(HostRows.OpenApp, () => SDKToolAndroid.OpenApp(id), id);

    public bool IsAppInstalled(int id) => HostCall.Facade(HostRows.IsAppInstalled, () => SDKToolAndroid.IsAppInstalled(id), id);

    public bool IsShowRealNameRegistration() => HostCall.Facade(HostRows.IsShowRealNameRegistration, () => SDKToolAndroid.IsShowRealNameRegistration());

    public bool IsShowContactInformation() => HostCall.Facade(HostRows.IsShowContactInformation, () => SDKToolAndroid.IsShowContactInformation());

    public int GetDurationTimeStatic() => HostCall.Facade(HostRows.GetDurationTimeStatic, () => SDKToolAndroid.GetDurationTimeStatic());

    public bool OnlineResStatic() => HostCall.Facade(HostRows.OnlineResStatic, () => SDKToolAndroid.OnlineResStatic());

    /// <summary>
    /// Qv3GameStart_Override calls this with no condition, so calling either one sends the same
    /// start signal; calling both sends it twice.
    /// </summary>
    public void Qv3GameStart() => HostCall.Facade(HostRows.Qv3GameStart, () => SDKToolAndroid.Qv3GameStart());

    public void PreloadEffect(string? path) => HostCall.Facade(HostRows.PreloadEffect, () => SDKToolAndroid.PreloadEffect(path), path);

    public int PlayEffect(string? path, bool isLoop) => HostCall.Facade(HostRows.PlayEffect, () => SDKToolAndroid.PlayEffect(path, isLoop), path, isLoop);

    /// <summary>
    /// Needs its own row because the C# name is shared with the shorter overload. The five values
    /// must stand in the same order in the lambda and after it: path, loop flag, pitch, pan, gain.
    /// </summary>
    public int PlayEffect(string? path, bool isLoop, float pitch, float pan, float gain) => HostCall.Facade(HostRows.PlayEffectWithGain, () => SDKToolAndroid.PlayEffect(path, isLoop, pitch, pan, gain), path, isLoop, pitch, pan, gain);

    public void PauseEffect(int soundId) => HostCall.Facade(HostRows.PauseEffect, () => SDKToolAndroid.PauseEffect(soundId), soundId);

    public void ResumeEffect(int soundId) => HostCall.Facade(HostRows.ResumeEffect, () => SDKToolAndroid.ResumeEffect(soundId), soundId);

    public void StopEffect(int soundId) => HostCall.Facade(HostRows.StopEffect, () => SDKToolAndroid.StopEffect(soundId), soundId);

    public float GetEffectsVolume() => HostCall.Facade(HostRows.GetEffectsVolume, () => SDKToolAndroid.GetEffectsVolume());

    public void SetEffectsVolume(float volume) => HostCall.Facade(HostRows.SetEffectsVolume, () => SDKToolAndroid.SetEffectsVolume(volume), volume);

    public void UnloadEffect(string? path) => HostCall.Facade(HostRows.UnloadEffect, () => SDKToolAndroid.UnloadEffect(path), path);

    public void PauseAllEffects() => HostCall.Facade(HostRows.PauseAllEffects, () => SDKToolAndroid.PauseAllEffects());

    public void ResumeAllEffects() => HostCall.Facade(HostRows.ResumeAllEffects, () => SDKToolAndroid.ResumeAllEffects());

    public void StopAllEffects() => HostCall.Facade(HostRows.StopAllEffects, () => SDKToolAndroid.StopAllEffects());

    public void SetAudioFocus(bool isAudioFocus) => HostCall.Facade(HostRows.SetAudioFocus, () => SDKToolAndroid.SetAudioFocus(isAudioFocus), isAudioFocus);

    public void End() => HostCall.Facade(HostRows.End, () => SDKToolAndroid.End());

    public int GetDaysByFirstLaunch() => HostCall.Facade(HostRows.GetDaysByFirstLaunch, () => SDKToolAndroid.GetDaysByFirstLaunch());

    /// <summary>
    /// Awake calls this once and keeps the answer in IsDebugVer, which Start then tests. Code that
    /// only needs that answer can read the property and spare a further call.
    /// </summary>
    public bool IsDebugVersion() => HostCall.Facade(HostRows.IsDebugVersion, () => SDKToolAndroid.IsDebugVersion());

    public int GetGameBanHaoType() => HostCall.Facade(HostRows.GetGameBanHaoType, () => SDKToolAndroid.GetGameBanHaoType());

    public void ShowGameBanHao() => HostCall.Facade(HostRows.ShowGameBanHao, () => SDKToolAndroid.ShowGameBanHao());

    public string? CreateQRcodeSyncStatic(string? content, int widthPix, int heightPix, int padding) => HostCall.Facade(HostRows.CreateQRcodeSyncStatic, () => SDKToolAndroid.CreateQRcodeSyncStatic(content, widthPix, heightPix, padding), content, widthPix, heightPix, padding);

    /// <summary>
    /// Takes no callback despite its name: it returns a string directly, in the same shape as
    /// CreateQRcodeSyncStatic, and differs from it only in the row and the static method used.
    /// </summary>
    public string? CreateQRcodeAsyncStatic(string? content, int widthPix, int heightPix, int padding) => HostCall.Facade(HostRows.CreateQRcodeAsyncStatic, () => SDKToolAndroid.CreateQRcodeAsyncStatic(content, widthPix, heightPix, padding), content, widthPix, heightPix, padding);

    /// <summary>
    /// Makes the check whatever the phone's language. CheckSensitiveWord_M comes here only when
    /// LangModule.IsChinaPhone is true and otherwise returns the empty text, so its callers cannot
    /// take an empty result as the host's verdict.
    /// </summary>
    public string? CheckSensitiveWord(string? content) => HostCall.Facade(HostRows.CheckSensitiveWord, () => SDKToolAndroid.CheckSensitiveWord(content), content);

    public void ShowUnionGameStatic(int gameType, string? gameName) => HostCall.Facade(HostRows.ShowUnionGameStatic, () => SDKToolAndroid.ShowUnionGameStatic(gameType, gameName), gameType, gameName);

    public void GoUnionGameHomeStatic() => HostCall.Facade(HostRows.GoUnionGameHomeStatic, () => SDKToolAndroid.GoUnionGameHomeStatic());

    /// <summary>
    /// IsGameHomeVarekEngine calls this each time it is read and compares the answer with 1; for 0
    /// or 2 the property is false.
    /// </summary>
    public int GetGameHomePageEngineStatic() => HostCall.Facade(HostRows.GetGameHomePageEngineStatic, () => SDKToolAndroid.GetGameHomePageEngineStatic());

    /// <summary>
    /// Decides two paths in this class. On 0, CheckAllowedUserNotification goes on to ask for
    /// permission and the two notification _Override methods do nothing; on 1, the first stops
    /// after its log line and the others create their notification.
    /// </summary>
    public int IsAllowedUserNotificationStatic() => HostCall.Facade(HostRows.IsAllowedUserNotificationStatic, () => SDKToolAndroid.IsAllowedUserNotificationStatic());

    /// <summary>
    /// Shows the request without looking at the present state; CheckAllowedUserNotification calls
    /// it only after the state came back as 0.
    /// </summary>
    public void ShowAllowedUserNotificationStatic() => HostCall.Facade(HostRows.ShowAllowedUserNotificationStatic, () => SDKToolAndroid.ShowAllowedUserNotificationStatic());

    public void CancelUserNotificationInfoStatic() => HostCall.Facade(HostRows.CancelUserNotificationInfoStatic, () => SDKToolAndroid.CancelUserNotificationInfoStatic());

    /// <summary>
    /// Creates the notification without asking about permission first, which
    /// CreateUserNotificationInfoStatic_Override does. Title, content and date are three strings in
    /// a row, so a swap would compile.
    /// </summary>
    public void CreateUserNotificationInfoStatic(string? title, string? content, string? dateStr, int type) => HostCall.Facade(HostRows.CreateUserNotificationInfoStatic, () => SDKToolAndroid.CreateUserNotificationInfoStatic(title, content, dateStr, type), title, content, dateStr, type);

    /// <summary>
    /// The permission check is in CreateBadgeNumberNotificationInfoStatic_Override. Only a date is
    /// passed; the signature has no place for the badge number.
    /// </summary>
    public void CreateBadgeNumberNotificationInfoStatic(string? dateStr) => HostCall.Facade(HostRows.CreateBadgeNumberNotificationInfoStatic, () => SDKToolAndroid.CreateBadgeNumberNotificationInfoStatic(dateStr), dateStr);

    public string? GetPreviousVersion() => HostCall.Facade(HostRows.GetPreviousVersion, () => SDKToolAndroid.GetPreviousVersion());

    public int GetNetworkingStateStatic() => HostCall.Facade(HostRows.GetNetworkingStateStatic, () => SDKToolAndroid.GetNetworkingStateStatic());

    public string? GetShiLingTiShiStatic() => HostCall.Facade(HostRows.GetShiLingTiShiStatic, () => SDKToolAndroid.GetShiLingTiShiStatic());

    /// <summary>
    /// The flag is an int and is passed on without a range check. It does not touch IsDebugVer,
    /// which keeps the value read in Awake.
    /// </summary>
    public void SetAppDebugStatic(int debug) => HostCall.Facade(HostRows.SetAppDebugStatic, () => SDKToolAndroid.SetAppDebugStatic(debug), debug);

    public int GetAppDebugStatic() => HostCall.Facade(HostRows.GetAppDebugStatic, () => SDKToolAndroid.GetAppDebugStatic());

    public bool CanShowOppoGameCenterStatic() => HostCall.Facade(HostRows.CanShowOppoGameCenterStatic, () => SDKToolAndroid.CanShowOppoGameCenterStatic());

    public void OpenOppoGameCenterStatic() => HostCall.Facade(HostRows.OpenOppoGameCenterStatic, () => SDKToolAndroid.OpenOppoGameCenterStatic());

    public int GetKeyboardHeightStatic() => HostCall.Facade(HostRows.GetKeyboardHeightStatic, () => SDKToolAndroid.GetKeyboardHeightStatic());
}
