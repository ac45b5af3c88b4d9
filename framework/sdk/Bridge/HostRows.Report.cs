using VantSDK.Runtime;

namespace VantSDK;

public static partial class HostRows
{
    private const string Report = nameof(ReportManager);

    private static HostRow ReportRow(string operation, params HostArg[] args) => new(Report, operation, BaseActivity, HostType.Void, args);

    public static readonly HostRow OnEvent = ReportRow("OnEvent", Text("event_id"), Text("label"));
    public static readonly HostRow OnEventCounted = ReportRow("OnEvent", Text("event_id"), Text("label"), Int("n"));
    public static readonly HostRow OnEventDuration = ReportRow("OnEventDuration", Text("event_id"), Int("ms"));
    public static readonly HostRow OnEventDurationLabelled = ReportRow("OnEventDuration", Text("event_id"), Text("label"), Int("ms"));
    public static readonly HostRow OnEventOnlyOnce = ReportRow("OnEventOnlyOnce", Text("event_id"), Text("label"));
    public static readonly HostRow OnEventOnlyOnceCounted = ReportRow("OnEventOnlyOnce", Text("event_id"), Text("label"), Int("n"));
    public static readonly HostRow OnNewEvent = ReportRow("OnNewEvent", Text("eventId"));
    public static readonly HostRow OnNewEventWithProperties = ReportRow("OnNewEvent", Text("eventId"), Text("jsonProperties"));
    public static readonly HostRow OnNewEventOnlyOnce = ReportRow("OnNewEventOnlyOnce", Text("eventId"));
    public static readonly HostRow OnNewEventOnlyOnceWithProperties = ReportRow("OnNewEventOnlyOnce", Text("eventId"), Text("jsonProperties"));
    public static readonly HostRow TrackVideoStatic = new(Report, "TrackVideoStatic", AdsTemplate, HostType.Void, Int("type"));
    public static readonly HostRow OnEventHomeApp = new(Report, "OnEventHomeApp", GameAct, HostType.Void);
}
