using VantSDK;

namespace GameFramework.SDK;

/// <summary>The run-time record of one rewarded-video button.</summary>
public sealed class VideoBtnData
{
    public int id { get; set; }

    public VideFlag videFlag { get; set; }

    public BtnShowType showType { get; set; }

    public int AudioId { get; set; }

    public string? Video_param1 { get; set; }

    public string? Video_param2 { get; set; }

    public string? ReportLable { get; set; }
}

/// <summary>When a rewarded-video button is shown.</summary>
public enum BtnShowType
{
    Condition = 0,
    SingleShow = 1,
    MultipleShow = 2,
}
