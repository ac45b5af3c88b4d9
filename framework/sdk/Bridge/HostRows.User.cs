/*
 * Declares the user-service part of the host call table: login, sharing, feedback, consent, rating
 * and user data. Each row is a static field holding the operation's name, result type and typed
 * arguments, and nothing is called here. HostRows.All finds rows by reflection over public fields
 * of exact type HostRow, so a row made private or turned into a property would drop out of that
 * list without an error.
 */
using VantSDK.Runtime;

namespace VantSDK;

public static partial class HostRows
{
    /// <summary>
    /// Follows the class name through nameof, so renaming AppUserManager changes this text in each
    /// row. As a constant it does not depend on the order in which static fields are initialised.
    /// </summary>
    private const string User = nameof(AppUserManager);

    /// <summary>
    /// Fixes the family and GameAct for a row but leaves ResultLog unset; a row that must restrict
    /// how its result is logged calls the constructor itself, as LoginGetCurrentUserInfo does.
    /// </summary>
    private static HostRow UserRow(string operation, HostType result, params HostArg[] args) => new(User, operation, GameAct, result, args);

    public static readonly HostRow IsShowShare = UserRow("IsShowShare", HostType.Bool);
    public static readonly HostRow GetShareMode = UserRow("GetShareMode", HostType.Int);
    public static readonly HostRow ShareImage = UserRow("ShareImage", HostType.Void, Text("title"), Text("content"), Text("url"), Text("imgFile"));
    public static readonly HostRow ShareText = UserRow("ShareText", HostType.Void, Text("title"), Text("content"), Text("url"));
    public static readonly HostRow GetShareUrl = UserRow("GetShareUrl", HostType.Text);
    /// <summary>
    /// A query despite its name: it yields a Bool, while the login switch's click goes through
    /// LoginComStatic with 1.
    /// </summary>
    public static readonly HostRow ShowLogin = UserRow("ShowLogin", HostType.Bool);
    public static readonly HostRow LoginComStatic = UserRow("LoginComStatic", HostType.Void, Int("inOrOut"));
    public static readonly HostRow IsShowFeedback = UserRow("IsShowFeedback", HostType.Bool);
    public static readonly HostRow ShowFeedback = UserRow("ShowFeedback", HostType.Void);
    public static readonly HostRow ShowUpdateDalogStatic = UserRow("ShowUpdateDalogStatic", HostType.Void);
    /// <summary>
    /// The GDPRUser switch pairs this question with ShowGDPRDialogStatic as its click.
    /// </summary>
    public static readonly HostRow IsRequestLocationInEeaOrUnknownStatic = UserRow("IsRequestLocationInEeaOrUnknownStatic", HostType.Bool);
    public static readonly HostRow ShowGDPRDialogStatic = UserRow("ShowGDPRDialogStatic", HostType.Void);
    public static readonly HostRow IsShowEvaluate = UserRow("IsShowEvaluate", HostType.Bool);
    public static readonly HostRow GetEvaluateMode = UserRow("GetEvaluateMode", HostType.Int);
    public static readonly HostRow ShowEvaluate = UserRow("ShowEvaluate", HostType.Void);
    public static readonly HostRow CheckNeedCertification = UserRow("CheckNeedCertification", HostType.Void);
    public static readonly HostRow ShowCertification = UserRow("ShowCertification", HostType.Void);
    public static readonly HostRow LoginServerStateStatic = UserRow("LoginServerStateStatic", HostType.Int);
    public static readonly HostRow LoginAppServerStatic = UserRow("LoginAppServerStatic", HostType.Void);

    // A data model's whole text and the user's id inside a data key stay out of the log.
    public static readonly HostRow LoginUploadUserDataStatic = UserRow("LoginUploadUserDataStatic", HostType.Void,
        new HostArg("keyInfo", HostType.Text, HostArgLog.UserKey), new HostArg("valueInfo", HostType.Text, HostArgLog.Length));

    /// <summary>
    /// Void, so the requested data cannot come back as this call's result.
    /// </summary>
    public static readonly HostRow LoginGetUserDataStatic = UserRow("LoginGetUserDataStatic", HostType.Void, new HostArg("keyInfo", HostType.Text, HostArgLog.UserKey));

    // The user's details hold a password: the log says only whether there are any.
    public static readonly HostRow LoginGetCurrentUserInfo = new(User, "LoginGetCurrentUserInfo", GameAct, HostType.Text) { ResultLog = HostResultLog.EmptinessOnly };

    public static readonly HostRow LoginDismissDialog = UserRow("LoginDismissDialog", HostType.Void);
}
