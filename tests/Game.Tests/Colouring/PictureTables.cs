using Easel.Testing;
using GameFramework;
using RiduruvOzazeziz.Currency;
using RiduruvOzazeziz.InsertAd;
using RiduruvOzazeziz.Tests.Storage;

namespace RiduruvOzazeziz.Tests.Colouring;

/// <summary>
/// A fresh data root, an engine on a stepped clock and the shipped tables, with picture rows put into the merged
/// picture tables; <see cref="Build"/> then starts the data models and the colouring controls as start-up does.
/// </summary>
internal sealed class PictureTables : IDisposable
{
    private readonly TempGameRoot _root = new();

    public PictureTables(DateTime? wallStart = null, string? globalSettings = null)
    {
        Host = new TestHost(wallStart: wallStart);
        AppSetting.VodoRudeName = GameIdentity.Name;
        GamePath.Instance.FindVodoRudePath();
        LoadAssetPathControl.ResetForTests();
        ConfigMgr.Instance.SetConfigABRes(globalSettings is null
            ? TempGameRoot.ConfigArchive()
            : TempGameRoot.TextArchive("data/config", ("GameGlobalSettingConfig.json", globalSettings)));
        ConfigMgr.Instance.Initialize();
    }

    public TestHost Host { get; }

    public string Root => _root.Root;

    public static ConfigMgr Config => ConfigMgr.Instance;

    public static ActualLevelDataConfig Row(string id, int number, string category = "Animals", int[]? tags = null,
        int setLocked = 0, int unlockType = 0, int unlockCost = 0) =>
        new(new SubjectImageDataConfig
        {
            id = id, levelIdInt = number, categoryType = category, resPath = "levels/" + id, tags = tags ?? [],
            setLocked = setLocked, unlockType = unlockType, unlockCost = unlockCost, rewardCoins = 10,
        });

    public static void Library(ActualLevelDataConfig row) => Config.dicLevelImageDataActually[row.id!] = row;

    public static void Subject(ActualLevelDataConfig row) => Config.dicSubjectImageDataActually[row.id!] = row;

    public static void Daily(string id, int number, params int[] date) =>
        Config.dicDailyUpdateImageData[id] = new DailyUpdateImageDataConfig
        {
            id = id, levelIdInt = number, categoryType = LevelTypeNameHelper.Daily, resPath = "levels/" + id, tags = date,
        };

    /// <summary>The logged lines as a console shows them: without colour mark-up and filter tag.</summary>
    public static string[] Plain(CapturingLogSink log) =>
        [.. log.Texts.Select(t => Easel.Diagnostics.LogLineFormatter.StripMarkup(t.Split("\nCPAPI:")[0]))];

    /// <summary>The data models, then the level, cache, currency and interstitial controls, as start-up initialises them.</summary>
    public LevelManager Build()
    {
        DataManagerPool.Instance.OnInit();
        LevelControl.I.OnInit();
        LoalControl.I.OnInit();
        CurrencyControl.I.OnInit();
        InsertControl.I.OnInit();
        return DataManagerPool.Instance.GetModel<LevelManager>()!;
    }

    public void Dispose()
    {
        Host.Dispose();
        _root.Dispose();
        LoadAssetPathControl.ResetForTests();
    }
}
