namespace GameFramework.Tools;

/// <summary>How far a video button has reported its life: nothing, its creation, its readiness.</summary>
public enum BtnReportState
{
    None = 0,
    Create = 1,
    Ready = 2,
}
