using BenchmarkDotNet.Attributes;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// Saving the progress of 200 pictures of 1,000 coloured regions each, against the data-model store saving a text of
/// the same length: turning the records into text should add at most half of what storing it costs.
/// </summary>
public class ProgressSaveBenchmarks
{
    private readonly LevelManager _catalogue = new();
    private string _root = "";
    private string _text = "";

    [GlobalSetup]
    public void Setup()
    {
        CLog.SetIsShowLog(false);
        _root = Directory.CreateTempSubdirectory("progress-bench-").FullName;
        AppFolders.Use(_root, Path.Combine(_root, "shipped"));
        AppSetting.VodoRudeName = GameIdentity.Name;
        GamePath.Instance.FindVodoRudePath();
        _catalogue.saveData = new SaveData
        {
            levelSaveDataList = [.. Enumerable.Range(0, 200).Select(i => new LevelSaveData
            {
                levelId = "picture_" + i, categoryName = "Animals", coloredRegions = [.. Enumerable.Range(0, 1000)], isCompleted = i % 2, isLocked = 0,
            })],
        };
        _catalogue.OnSave();
        _text = new string('x', DataManagerHelper.ReadLocalData("LevelManager").Length);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_root, recursive: true);

    [Benchmark(Baseline = true)]
    public void StoreText() => DataManagerHelper.SaveLocalData("LevelManagerText", _text);

    [Benchmark]
    public void SaveProgress() => _catalogue.OnSave();
}
