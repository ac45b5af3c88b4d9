namespace GameFramework.SDK;

/// <summary>The registry of rewarded-video buttons by button id.</summary>
public static class VideoBtnManager
{
    public static IReadOnlyDictionary<int, VideoBtnData> VideoBtnDatas { get; private set; } = new Dictionary<int, VideoBtnData>();

    public static void SetVideoBtnData(Dictionary<int, VideoBtnData> videoBtnDatas) => VideoBtnDatas = videoBtnDatas;
}
