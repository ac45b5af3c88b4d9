using Easel.Diagnostics;

namespace GameFramework.SDK;

/// <summary>The registry of rewarded-video buttons by button id, filled from the configuration at start-up.</summary>
public static class VideoBtnManager
{
    public static IReadOnlyDictionary<int, VideoBtnData> VideoBtnDatas { get; private set; } = new Dictionary<int, VideoBtnData>();

    /// <summary>The registry becomes the map itself, not a copy.</summary>
    public static void SetVideoBtnData(Dictionary<int, VideoBtnData> videoBtnDatas) => VideoBtnDatas = videoBtnDatas;

    /// <summary>The button's row; null, and the id in the log, when the configuration has none.</summary>
    public static VideoBtnData? GetVideoBtnData(int id)
    {
        if (VideoBtnDatas.TryGetValue(id, out VideoBtnData? row))
            return row;
        PlatformLog.Info(string.Format("未找到视频按钮数据===[{0}]", id));
        return null;
    }
}
