using Easel.Scenes;
using GameFramework;
using VantSDK.Login;

namespace VantSDK;

/// <summary>
/// The host layer's user services, a component of the bridge object: sharing, feedback, the consent dialog,
/// the rating page and the in-game rating prompt, the update dialog, certification, the account login calls and
/// the host's login answers, and the minors' notice banner, which it loads when it is made.
/// </summary>
public sealed partial class AppUserManager : Component
{
    /// <summary>The minors' notice among the built-in resources.</summary>
    public const string AntiAddictionPath = "UI/AntiAddiction";

    /// <summary>The online parameter holding the share text.</summary>
    public const string ShareTextParameter = "EnShare";

    /// <summary>The user services; none until the bridge's start-up has added them.</summary>
    public static AppUserManager? Instance { get; private set; }

    /// <summary>The minors' notice object, kept under the bridge object; none when it could not be loaded.</summary>
    public SceneObject? AntiAddictionPrefab { get; private set; }

    /// <summary>The notice component of <see cref="AntiAddictionPrefab"/>.</summary>
    public IAntiAddiction? antiAddiction { get; private set; }

    /// <summary>The login procedure that registered itself (<see cref="LoginProcedureBase.InitLogin"/>); this game registers none, so stored data never goes to a server.</summary>
    public LoginProcedureBase? LoginProcedure { get; internal set; }

    protected override void Awake()
    {
        Instance = this;
        RegisterLoginMessages();
        LoadAntiAddiction();
    }

    protected override void Update()
    {
        if (LoginProcedure is { IsInstance: true } login)
            login.UpdateLogin();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Whether sharing is offered; never in a version package.</summary>
    public bool IsShowShare_Override() => !AppSetting.IsVersionPackage && IsShowShare();

    /// <summary>Whether login is offered; never in a version package.</summary>
    public bool ShowLogin_Override() => !AppSetting.IsVersionPackage && ShowLogin();

    /// <summary>
    /// Shares the online parameter's text (else <paramref name="DefaultTitle"/>) followed by the host's link, as both
    /// title and content. The link always comes from the host; <paramref name="Url"/> is not read.
    /// </summary>
    public void ShowShare(string DefaultTitle, string Url)
    {
        (string text, string? link) = ShareLine(DefaultTitle);
        ShareText(text, text, link);
    }

    /// <summary>Shares a picture file with the text and link <see cref="ShowShare"/> shares.</summary>
    public void ShowShareImage(string DefaultTitle, string imgFile)
    {
        (string text, string? link) = ShareLine(DefaultTitle);
        ShareImage(text, text, link, imgFile);
    }

    /// <summary>The online parameter's text (else the default) followed by the host's link, and the link.</summary>
    private (string Text, string? Link) ShareLine(string DefaultTitle)
    {
        string? text = AppInfoManager.Instance?.GetOnlineConfigParams(ShareTextParameter);
        if (string.IsNullOrEmpty(text))
            text = DefaultTitle;
        string? link = GetShareUrl();
        return (text + link, link);
    }

    /// <summary>Builds the minors' notice under the bridge object; it hides itself on its first frame.</summary>
    public void LoadAntiAddiction()
    {
        AntiAddictionPrefab = BuiltinTemplate.Instantiate(AntiAddictionPath, SceneObject);
        antiAddiction = AntiAddictionPrefab?.GetComponent<IAntiAddiction>();
        if (AntiAddictionPrefab is not null && antiAddiction is null)
            CLog.Error(AntiAddictionPath + " has no notice component");
    }

    /// <summary>Places the notice over the whole interface, at its top or bottom, and shows it.</summary>
    public void ShowAntiAddiction(bool IsTop, float OffsetY, string ContentCorlor, string txtContent)
    {
        if (antiAddiction is null || GameFrameEntry.HaveModule<UIModule>() is not { UIRoot: { } root } windows)
            return;
        antiAddiction.InitAntiAddiction(windows._GetUINode(nameof(EUINode.UIMessage)), root, IsTop, OffsetY);
        antiAddiction.ShowAntiAddiction(ContentCorlor, txtContent);
    }

    public void CloseAntiAddiction() => antiAddiction?.CloseAntiAddiction();
}
