/*
 * Forwards the sharing, login, feedback, rating, consent and certification calls to
 * HostCall.Platform, keeping no state and no login status between calls. As in SDKToolAndroid, the
 * row selects the host call and the type argument names the result. Calls that test whether
 * something may be shown are separate from those that show it, and nothing here makes the second
 * depend on the first.
 */
namespace VantSDK;

/// <summary>The static host calls behind <see cref="AppUserManager"/>: each writes its line and calls the host class of its row.</summary>
public static class AppUserAndroid
{
    public static bool IsShowShare() => HostCall.Platform<bool>(HostRows.IsShowShare);

    public static int GetShareMode() => HostCall.Platform<int>(HostRows.GetShareMode);

    /// <summary>
    /// Four strings in a row, so their order is the only thing that keeps title, content, link and
    /// image file apart. ShareText has the same first three and no image.
    /// </summary>
    public static void ShareImage(string? title, string? content, string? url, string? imgFile) => HostCall.Platform(HostRows.ShareImage, title, content, url, imgFile);

    public static void ShareText(string? title, string? content, string? url) => HostCall.Platform(HostRows.ShareText, title, content, url);

    public static string? GetShareUrl() => HostCall.Platform<string>(HostRows.GetShareUrl);

    /// <summary>
    /// Returns a bool, unlike ShowFeedback and ShowEvaluate, which return nothing.
    /// </summary>
    public static bool ShowLogin() => HostCall.Platform<bool>(HostRows.ShowLogin);

    public static void LoginComStatic(int inOrOut) => HostCall.Platform(HostRows.LoginComStatic, inOrOut);

    public static bool IsShowFeedback() => HostCall.Platform<bool>(HostRows.IsShowFeedback);

    public static void ShowFeedback() => HostCall.Platform(HostRows.ShowFeedback);

    public static void ShowUpdateDalogStatic() => HostCall.Platform(HostRows.ShowUpdateDalogStatic);

    public static bool IsRequestLocationInEeaOrUnknownStatic() => HostCall.Platform<bool>(HostRows.IsRequestLocationInEeaOrUnknownStatic);

    public static void ShowGDPRDialogStatic() => HostCall.Platform(HostRows.ShowGDPRDialogStatic);

    public static bool IsShowEvaluate() => HostCall.Platform<bool>(HostRows.IsShowEvaluate);

    public static int GetEvaluateMode() => HostCall.Platform<int>(HostRows.GetEvaluateMode);

    public static void ShowEvaluate() => HostCall.Platform(HostRows.ShowEvaluate);

    public static void CheckNeedCertification() => HostCall.Platform(HostRows.CheckNeedCertification);

    public static void ShowCertification() => HostCall.Platform(HostRows.ShowCertification);

    public static int LoginServerStateStatic() => HostCall.Platform<int>(HostRows.LoginServerStateStatic);

    public static void LoginAppServerStatic() => HostCall.Platform(HostRows.LoginAppServerStatic);

    public static void LoginUploadUserDataStatic(string? keyInfo, string? valueInfo) => HostCall.Platform(HostRows.LoginUploadUserDataStatic, keyInfo, valueInfo);

    /// <summary>
    /// Returns nothing, so the requested data does not come back from this call;
    /// LoginGetCurrentUserInfo, by contrast, returns its text directly and may give null.
    /// </summary>
    public static void LoginGetUserDataStatic(string? keyInfo) => HostCall.Platform(HostRows.LoginGetUserDataStatic, keyInfo);

    public static string? LoginGetCurrentUserInfo() => HostCall.Platform<string>(HostRows.LoginGetCurrentUserInfo);

    public static void LoginDismissDialog() => HostCall.Platform(HostRows.LoginDismissDialog);
}
