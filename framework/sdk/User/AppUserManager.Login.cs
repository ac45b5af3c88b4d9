/*
 * Receives the host's login answers and passes their fields to the login procedure. Start-up
 * registers the three callbacks with the bridge; each then runs its text through the shared parser
 * and reads the fields it needs from the resulting map. Text that does not parse stops there.
 */
using Easel.Diagnostics;

namespace VantSDK;

/// <summary>The host's three login answers, each handed to the login procedure when one is registered, else parsed and dropped.</summary>
public sealed partial class AppUserManager
{
    private void RegisterLoginMessages()
    {
        VantSDKManager bridge = VantSDKManager.Instance;
        // The receiver name is the method's own name, so renaming a callback also changes the name
        // it is registered under.
        bridge.RegisterReceiver(nameof(loginAppServerCallback), loginAppServerCallback);
        bridge.RegisterReceiver(nameof(loginUploadUserDataCallback), loginUploadUserDataCallback);
        bridge.RegisterReceiver(nameof(loginGetUserDataCallback), loginGetUserDataCallback);
    }

    public void loginAppServerCallback(string? text)
    {
        if (Parse(text) is { } map)
            LoginProcedure?.OnLoginCallback(Util.GetText(map, "code"), Util.GetText(map, "userInfo"));
    }

    public void loginUploadUserDataCallback(string? text)
    {
        if (Parse(text) is { } map)
            LoginProcedure?.OnUploadUserDataCallback(Util.GetText(map, "code"), Util.GetText(map, "key"));
    }

    public void loginGetUserDataCallback(string? text)
    {
        if (Parse(text) is { } map)
            LoginProcedure?.OnGetUserDataCallback(Util.GetText(map, "code"), Util.GetText(map, "key"), Util.GetText(map, "info"));
    }

    private static Dictionary<string, object?>? Parse(string? text)
    {
        // Parsing comes before the check for a procedure, so bad text is logged even when none is
        // registered.
        Dictionary<string, object?>? map = Util.DataParse(text);
        if (map is null)
            PlatformLog.Info("callback data invalid");
        return map;
    }
}
