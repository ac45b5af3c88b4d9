namespace VantSDK;

/// <summary>The host classes of advertising and telemetry, by name.</summary>
public static class SdkDefine
{
    public const string AdsClassName = AndroidClass.AdsManagerTemplateName;

    public const string ReportClassName = AndroidClass.BaseActivityHelperName;
}
