/*
 * Forwards static calls to the current desktop host: parameter lookups read its profile, the debug
 * flag goes through the host and its prefs, and events go to its telemetry. No state is kept here,
 * so every call needs a host that DesktopHost.Require can return. Event methods pass their own
 * name first, then name and value pairs built with nameof, so renaming a method or parameter also
 * changes the names handed to telemetry.
 */
namespace HostLayer;

/// <summary>The stand-in for "com.morvel.common.BaseActivityHelper": telemetry events, online parameters and the host's debug flag.</summary>
public sealed class BaseActivityHelper
{
    /// <summary>
    /// Resolved again on each use rather than cached, so a call works with whichever host Require
    /// returns at that moment.
    /// </summary>
    private static DesktopHost Host => DesktopHost.Require();

    /// <summary>The profile's online parameter, else the empty text, as for a parameter the server does not set.</summary>
    public static string getOnlineConfigParams(string param) => Host.Profile.Online.GetValueOrDefault(param, "");

    /// <summary>
    /// Does the same lookup as getOnlineConfigParams; no app version enters into it.
    /// </summary>
    public static string getOnlineConfigParamsByAppVer(string param) => Host.Profile.Online.GetValueOrDefault(param, "");

    public static void setAppDebugStatic(int debug) => Host.SetAppDebug(debug);

    public static int getAppDebugStatic() => Host.Answer(nameof(getAppDebugStatic), Host.Prefs.AppDebug);

    // Telemetry: one line per event in the host folder's telemetry file; once-only events count once per install.
    public static void onEvent(string event_id, string label) => Host.Telemetry.Event(nameof(onEvent), (nameof(event_id), event_id), (nameof(label), label));

    public static void onEvent(string event_id, string label, int n) =>
        Host.Telemetry.Event(nameof(onEvent), (nameof(event_id), event_id), (nameof(label), label), (nameof(n), n));

    public static void onEventDuration(string event_id, int ms) => Host.Telemetry.Event(nameof(onEventDuration), (nameof(event_id), event_id), (nameof(ms), ms));

    public static void onEventDuration(string event_id, string label, int ms) =>
        Host.Telemetry.Event(nameof(onEventDuration), (nameof(event_id), event_id), (nameof(label), label), (nameof(ms), ms));

    public static void onEventOnlyOnce(string event_id, string label) =>
        Host.Telemetry.OnlyOnce(nameof(onEventOnlyOnce), event_id, label, (nameof(event_id), event_id), (nameof(label), label));

    /// <summary>
    /// The count n travels only in the pairs, not in the id and label ahead of them: calls with n =
    /// 1 and n = 2 pass the same id and label.
    /// </summary>
    public static void onEventOnlyOnce(string event_id, string label, int n) =>
        Host.Telemetry.OnlyOnce(nameof(onEventOnlyOnce), event_id, label, (nameof(event_id), event_id), (nameof(label), label), (nameof(n), n));

    public static void onNewEvent(string eventId) => Host.Telemetry.Event(nameof(onNewEvent), (nameof(eventId), eventId));

    public static void onNewEvent(string eventId, string jsonProperties) =>
        Host.Telemetry.Event(nameof(onNewEvent), (nameof(eventId), eventId), (nameof(jsonProperties), jsonProperties));

    public static void onNewEventOnlyOnce(string eventId) => Host.Telemetry.OnlyOnce(nameof(onNewEventOnlyOnce), eventId, "", (nameof(eventId), eventId));

    /// <summary>
    /// As with n above, different jsonProperties under one eventId leave the leading id and label
    /// arguments unchanged.
    /// </summary>
    public static void onNewEventOnlyOnce(string eventId, string jsonProperties) =>
        Host.Telemetry.OnlyOnce(nameof(onNewEventOnlyOnce), eventId, "", (nameof(eventId), eventId), (nameof(jsonProperties), jsonProperties));
}
