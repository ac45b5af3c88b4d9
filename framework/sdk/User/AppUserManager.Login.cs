namespace VantSDK;

/// <summary>
/// The host's three login answers go to the login procedure, and its per-frame step runs here. Without a procedure,
/// as in this game, each answer is parsed and dropped.
/// </summary>
public sealed partial class AppUserManager
{
    private const string CodeKey = "code";

    private void RegisterLoginMessages()
    {
        VantSDKManager bridge = VantSDKManager.Instance;
        bridge.RegisterReceiver(nameof(loginAppServerCallback), loginAppServerCallback);
        bridge.RegisterReceiver(nameof(loginUploadUserDataCallback), loginUploadUserDataCallback);
        bridge.RegisterReceiver(nameof(loginGetUserDataCallback), loginGetUserDataCallback);
    }

    protected override void Update()
    {
        if (LoginProcedure is { IsInstance: true } login)
            login.UpdateLogin();
    }

    public void loginAppServerCallback(string? text)
    {
        if (Util.DataParse(text) is { } map)
            LoginProcedure?.OnLoginCallback(Util.GetText(map, CodeKey), Util.GetText(map, "userInfo"));
    }

    public void loginUploadUserDataCallback(string? text)
    {
        if (Util.DataParse(text) is { } map)
            LoginProcedure?.OnUploadUserDataCallback(Util.GetText(map, CodeKey), Util.GetText(map, "key"));
    }

    public void loginGetUserDataCallback(string? text)
    {
        if (Util.DataParse(text) is { } map)
            LoginProcedure?.OnGetUserDataCallback(Util.GetText(map, CodeKey), Util.GetText(map, "key"), Util.GetText(map, "info"));
    }
}
