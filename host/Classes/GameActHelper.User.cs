/*
 * Serves the game's sharing, feedback, rating, consent and account calls. Questions go through
 * Host.Answer, where a profile entry under the method's name beats the default given here. Page
 * requests become a host dialog with a single Close button, which reports nothing back to the
 * game. Server login, upload and download go to Host.Account without consulting the profile's
 * answers.
 */
namespace HostLayer;

public sealed partial class GameActHelper
{
    public static bool isShowShare() => Host.Answer(nameof(isShowShare), true);

    public static int getShareMode() => Host.Answer(nameof(getShareMode), 0);

    /// <summary>
    /// Copies content to the clipboard and shows it with the picture's file name only: /a/b/pic.png
    /// appears as pic.png. Title and url are not used.
    /// </summary>
    public static void shareImage(string title, string content, string url, string imgFile) => Host.Share(content, imgFile);

    public static void shareText(string title, string content, string url) => Host.Share(content);

    public static string getShareUrl() => Host.Answer(nameof(getShareUrl), "");

    /// <summary>Off: the game offers no login of its own.</summary>
    public static bool showLogin() => Host.Answer(nameof(showLogin), false);

    /// <summary>
    /// The argument is not read: 0 and 1 open the same page, and the stored login state stays as it
    /// was.
    /// </summary>
    public static void loginComStatic(int inOrOut) => Host.OpenPage(HostText.Login);

    public static bool isShowFeedback() => Host.Answer(nameof(isShowFeedback), true);

    public static void showFeedback() => Host.OpenPage(HostText.Feedback);

    // The desktop build has no newer version to offer: no dialog.
    public static void showUpdateDalogStatic()
    {
    }

    /// <summary>False: no consent dialog is needed.</summary>
    public static bool isRequestLocationInEeaOrUnknownStatic() => Host.Answer(nameof(isRequestLocationInEeaOrUnknownStatic), false);

    public static void showGDPRDialogStatic() => Host.OpenPage(HostText.DataConsent);

    public static bool isShowEvaluate() => Host.Answer(nameof(isShowEvaluate), true);

    public static int getEvaluateMode() => Host.Answer(nameof(getEvaluateMode), 0);

    public static void showEvaluate() => Host.OpenPage(HostText.RateTheGame);

    public static void checkNeedCertification()
    {
    }

    public static void showCertification() => Host.OpenPage(HostText.Certification);

    public static int loginServerStateStatic() => Host.Answer(nameof(loginServerStateStatic), Host.Account.State);

    public static void loginAppServerStatic() => Host.Account.Login();

    public static void loginUploadUserDataStatic(string keyInfo, string valueInfo) => Host.Account.Upload(keyInfo, valueInfo);

    public static void loginGetUserDataStatic(string keyInfo) => Host.Account.Download(keyInfo);

    /// <summary>
    /// CurrentUserInfo runs before the profile is looked up, so it is called even when the answer
    /// is scripted.
    /// </summary>
    public static string loginGetCurrentUserInfo() => Host.Answer(nameof(loginGetCurrentUserInfo), Host.Account.CurrentUserInfo());

    public static void loginDismissDialog()
    {
    }
}
