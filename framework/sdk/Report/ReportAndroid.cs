/*
 * Forwards telemetry calls to the host through HostCall.Platform, pairing each overload with its
 * own HostRows entry and passing the arguments in declared order. The class keeps no state and
 * applies no gate: for event records, ReportManager checks isUseNewReport before sending.
 */
namespace VantSDK;

/// <summary>The static host calls behind <see cref="ReportManager"/>: each writes its line and calls the host class of its row.</summary>
public static class ReportAndroid
{
    public static void OnEvent(string? event_id, string? label) => HostCall.Platform(HostRows.OnEvent, event_id, label);

    public static void OnEvent(string? event_id, string? label, int n) => HostCall.Platform(HostRows.OnEventCounted, event_id, label, n);

    public static void OnEventDuration(string? event_id, int ms) => HostCall.Platform(HostRows.OnEventDuration, event_id, ms);

    /// <summary>
    /// Takes the same parameter types as the counted OnEvent, so only the method name tells
    /// milliseconds from a count.
    /// </summary>
    public static void OnEventDuration(string? event_id, string? label, int ms) => HostCall.Platform(HostRows.OnEventDurationLabelled, event_id, label, ms);

    /// <summary>
    /// Nothing here remembers which ids were sent; the once-only rule is left to the called side.
    /// </summary>
    public static void OnEventOnlyOnce(string? event_id, string? label) => HostCall.Platform(HostRows.OnEventOnlyOnce, event_id, label);

    public static void OnEventOnlyOnce(string? event_id, string? label, int n) => HostCall.Platform(HostRows.OnEventOnlyOnceCounted, event_id, label, n);

    public static void OnNewEvent(string? eventId) => HostCall.Platform(HostRows.OnNewEvent, eventId);

    /// <summary>
    /// The JSON is passed on as text, without being parsed or checked here.
    /// </summary>
    public static void OnNewEvent(string? eventId, string? jsonProperties) => HostCall.Platform(HostRows.OnNewEventWithProperties, eventId, jsonProperties);

    public static void OnNewEventOnlyOnce(string? eventId) => HostCall.Platform(HostRows.OnNewEventOnlyOnce, eventId);

    public static void OnNewEventOnlyOnce(string? eventId, string? jsonProperties) => HostCall.Platform(HostRows.OnNewEventOnlyOnceWithProperties, eventId, jsonProperties);

    public static void TrackVideoStatic(int type) => HostCall.Platform(HostRows.TrackVideoStatic, type);

    public static void OnEventHomeApp() => HostCall.Platform(HostRows.OnEventHomeApp);
}
