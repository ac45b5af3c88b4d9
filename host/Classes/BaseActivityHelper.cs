namespace HostLayer;

/// <summary>The stand-in for "com.morvel.common.BaseActivityHelper": telemetry events, online parameters and the host's debug flag.</summary>
public sealed class BaseActivityHelper
{
    private static DesktopHost Host => DesktopHost.Require();

    /// <summary>The profile's online parameter, else the empty text, as for a parameter the server does not set.</summary>
    public static string getOnlineConfigParams(string param) => Host.Profile.Online.GetValueOrDefault(param, "");

    public static string getOnlineConfigParamsByAppVer(string param) => Host.Profile.Online.GetValueOrDefault(param, "");

    public static void setAppDebugStatic(int debug) => Host.SetAppDebug(debug);

    public static int getAppDebugStatic() => Host.Answer(nameof(getAppDebugStatic), Host.Prefs.AppDebug);

    // Telemetry goes nowhere yet: the events are accepted and dropped, as a host without analytics would.
    public static void onEvent(string event_id, string label)
    {
    }

    public static void onEvent(string event_id, string label, int n)
    {
    }

    public static void onEventDuration(string event_id, int ms)
    {
    }

    public static void onEventDuration(string event_id, string label, int ms)
    {
    }

    public static void onEventOnlyOnce(string event_id, string label)
    {
    }

    public static void onEventOnlyOnce(string event_id, string label, int n)
    {
    }

    public static void onNewEvent(string eventId)
    {
    }

    public static void onNewEvent(string eventId, string jsonProperties)
    {
    }

    public static void onNewEventOnlyOnce(string eventId)
    {
    }

    public static void onNewEventOnlyOnce(string eventId, string jsonProperties)
    {
    }
}
