/*
 * Forwards user-service calls to the host through one shared facade. Each method names its row and
 * supplies a lambda that makes the matching Android call, which runs only if the facade invokes
 * it. Methods with parameters also pass the same values after the lambda, in the same order. The
 * checks for version packages, prompt limits and share text are made by the callers elsewhere in
 * the class.
 */
namespace VantSDK;

/// <summary>The host calls of this service, one per row of <see cref="HostRows"/>, each by the call rule of <see cref="HostCall"/>.</summary>
public sealed partial class AppUserManager
{
    /// <summary>
    /// The host's answer alone; IsShowShare_Override also refuses in a version package.
    /// </summary>
    public bool IsShowShare() => HostCall.Facade(HostRows.IsShowShare, () => AppUserAndroid.IsShowShare());

    public int GetShareMode() => HostCall.Facade(HostRows.GetShareMode, () => AppUserAndroid.GetShareMode());

    /// <summary>
    /// The arguments travel twice, captured by the lambda and listed after it, so a new or
    /// reordered parameter must be changed in both places.
    /// </summary>
    public void ShareImage(string? title, string? content, string? url, string? imgFile) => HostCall.Facade(HostRows.ShareImage, () => AppUserAndroid.ShareImage(title, content, url, imgFile), title, content, url, imgFile);

    public void ShareText(string? title, string? content, string? url) => HostCall.Facade(HostRows.ShareText, () => AppUserAndroid.ShareText(title, content, url), title, content, url);

    /// <summary>
    /// May be null: ShareLine then appends nothing, so the text "Play" stays "Play" and the link is
    /// passed on as null.
    /// </summary>
    public string? GetShareUrl() => HostCall.Facade(HostRows.GetShareUrl, () => AppUserAndroid.GetShareUrl());

    public bool ShowLogin() => HostCall.Facade(HostRows.ShowLogin, () => AppUserAndroid.ShowLogin());

    public void LoginComStatic(int inOrOut) => HostCall.Facade(HostRows.LoginComStatic, () => AppUserAndroid.LoginComStatic(inOrOut), inOrOut);

    public bool IsShowFeedback() => HostCall.Facade(HostRows.IsShowFeedback, () => AppUserAndroid.IsShowFeedback());

    public void ShowFeedback() => HostCall.Facade(HostRows.ShowFeedback, () => AppUserAndroid.ShowFeedback());

    public void ShowUpdateDalogStatic() => HostCall.Facade(HostRows.ShowUpdateDalogStatic, () => AppUserAndroid.ShowUpdateDalogStatic());

    public bool IsRequestLocationInEeaOrUnknownStatic() => HostCall.Facade(HostRows.IsRequestLocationInEeaOrUnknownStatic, () => AppUserAndroid.IsRequestLocationInEeaOrUnknownStatic());

    public void ShowGDPRDialogStatic() => HostCall.Facade(HostRows.ShowGDPRDialogStatic, () => AppUserAndroid.ShowGDPRDialogStatic());

    public bool IsShowEvaluate() => HostCall.Facade(HostRows.IsShowEvaluate, () => AppUserAndroid.IsShowEvaluate());

    public int GetEvaluateMode() => HostCall.Facade(HostRows.GetEvaluateMode, () => AppUserAndroid.GetEvaluateMode());

    /// <summary>
    /// Asks the host for its store rating, without the day and count limits that ShowEvaluate_M
    /// puts on the in-game prompt; the prompt's like button calls this.
    /// </summary>
    public void ShowEvaluate() => HostCall.Facade(HostRows.ShowEvaluate, () => AppUserAndroid.ShowEvaluate());

    public void CheckNeedCertification() => HostCall.Facade(HostRows.CheckNeedCertification, () => AppUserAndroid.CheckNeedCertification());

    public void ShowCertification() => HostCall.Facade(HostRows.ShowCertification, () => AppUserAndroid.ShowCertification());

    public int LoginServerStateStatic() => HostCall.Facade(HostRows.LoginServerStateStatic, () => AppUserAndroid.LoginServerStateStatic());

    /// <summary>
    /// Returns no result to the caller; login answers reach the class through the registered
    /// callbacks, and are dropped when no LoginProcedure is set.
    /// </summary>
    public void LoginAppServerStatic() => HostCall.Facade(HostRows.LoginAppServerStatic, () => AppUserAndroid.LoginAppServerStatic());

    public void LoginUploadUserDataStatic(string? keyInfo, string? valueInfo) => HostCall.Facade(HostRows.LoginUploadUserDataStatic, () => AppUserAndroid.LoginUploadUserDataStatic(keyInfo, valueInfo), keyInfo, valueInfo);

    public void LoginGetUserDataStatic(string? keyInfo) => HostCall.Facade(HostRows.LoginGetUserDataStatic, () => AppUserAndroid.LoginGetUserDataStatic(keyInfo), keyInfo);

    public string? LoginGetCurrentUserInfo() => HostCall.Facade(HostRows.LoginGetCurrentUserInfo, () => AppUserAndroid.LoginGetCurrentUserInfo());

    public void LoginDismissDialog() => HostCall.Facade(HostRows.LoginDismissDialog, () => AppUserAndroid.LoginDismissDialog());
}
