namespace VantSDK;

/// <summary>An event record of the newer telemetry: the value type of the report manager's record cache.</summary>
public interface NewReportJsonProperties
{
    string game_name { get; set; }

    void ClearProperties();

    string GetEventKey();
}
