/*
 * Forwards keyed events, event records and video progress to ReportAndroid through
 * HostCall.Facade. Each method hands over the row for its own overload, a lambda that makes the
 * call, and the same arguments again in the same order, so the three must change together. None of
 * them tests useReportType itself; callers such as ReportEvent check isUseOldReport first.
 */
namespace VantSDK;

/// <summary>The host calls of this service, one per row of <see cref="HostRows"/>, each by the call rule of <see cref="HostCall"/>.</summary>
public sealed partial class ReportManager
{
    public void OnEvent(string? event_id, string? label) => HostCall.Facade(HostRows.OnEvent, () => ReportAndroid.OnEvent(event_id, label), event_id, label);

    /// <summary>
    /// ReportEvent picks this form for a nonzero count: 3 comes here, 0 goes to the form without a
    /// count.
    /// </summary>
    public void OnEvent(string? event_id, string? label, int n) => HostCall.Facade(HostRows.OnEventCounted, () => ReportAndroid.OnEvent(event_id, label, n), event_id, label, n);

    public void OnEventDuration(string? event_id, int ms) => HostCall.Facade(HostRows.OnEventDuration, () => ReportAndroid.OnEventDuration(event_id, ms), event_id, ms);

    /// <summary>
    /// ReportGameTimes comes here when the label is not empty; 30 seconds of mode play arrive as 30
    /// * 1000 = 30000.
    /// </summary>
    public void OnEventDuration(string? event_id, string? label, int ms) => HostCall.Facade(HostRows.OnEventDurationLabelled, () => ReportAndroid.OnEventDuration(event_id, label, ms), event_id, label, ms);

    public void OnEventOnlyOnce(string? event_id, string? label) => HostCall.Facade(HostRows.OnEventOnlyOnce, () => ReportAndroid.OnEventOnlyOnce(event_id, label), event_id, label);

    /// <summary>
    /// OnEvenToOnlyOnce without a count also lands here, with n = 1.
    /// </summary>
    public void OnEventOnlyOnce(string? event_id, string? label, int n) => HostCall.Facade(HostRows.OnEventOnlyOnceCounted, () => ReportAndroid.OnEventOnlyOnce(event_id, label, n), event_id, label, n);

    public void OnNewEvent(string? eventId) => HostCall.Facade(HostRows.OnNewEvent, () => ReportAndroid.OnNewEvent(eventId), eventId);

    public void OnNewEvent(string? eventId, string? jsonProperties) => HostCall.Facade(HostRows.OnNewEventWithProperties, () => ReportAndroid.OnNewEvent(eventId, jsonProperties), eventId, jsonProperties);

    public void OnNewEventOnlyOnce(string? eventId) => HostCall.Facade(HostRows.OnNewEventOnlyOnce, () => ReportAndroid.OnNewEventOnlyOnce(eventId), eventId);

    public void OnNewEventOnlyOnce(string? eventId, string? jsonProperties) => HostCall.Facade(HostRows.OnNewEventOnlyOnceWithProperties, () => ReportAndroid.OnNewEventOnlyOnce(eventId, jsonProperties), eventId, jsonProperties);

    public void TrackVideoStatic(int type) => HostCall.Facade(HostRows.TrackVideoStatic, () => ReportAndroid.TrackVideoStatic(type), type);

    /// <summary>
    /// With no arguments to repeat, only the row and the lambda are passed.
    /// </summary>
    public void OnEventHomeApp() => HostCall.Facade(HostRows.OnEventHomeApp, () => ReportAndroid.OnEventHomeApp());
}
