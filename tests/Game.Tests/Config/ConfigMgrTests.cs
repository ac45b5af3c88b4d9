/*
 * Checks how ConfigMgr turns an archive of JSON tables into its typed tables. A test builds an
 * archive, hands it over with SetConfigABRes and then calls Initialize, in that order, because the
 * manager reads from the archive it was given and keeps its first tables afterwards. Results are
 * judged by the dictionaries, by ShowAd, which selects the picture tables that get merged, and by
 * the text that reaches the captured log. ConfigMgr is a singleton, while the temporary root and
 * the log belong to a single test.
 */
using System.Text;
using Easel.Assets;
using Easel.Diagnostics;
using Easel.Testing;
using GameFramework;
using GameFramework.Resources;
using GameFramework.SDK;
using RiduruvOzazeziz.Tests.Storage;
using VantSDK;

namespace RiduruvOzazeziz.Tests.Config;

public sealed class ConfigMgrTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no test sees the log lines
    /// of another.
    /// </summary>
    private readonly TempGameRoot _root = new();
    private readonly CapturingLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _root.Dispose();
    }

    /// <summary>
    /// The query is lazy: each use walks the log again and so includes errors written since the
    /// last look.
    /// </summary>
    private IEnumerable<string> Errors => _log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>
    /// resPath is derived from the id, so "p" gives "animals/p". Only the id and unlockType vary
    /// between records; the merged-picture test compares the other values literally.
    /// </summary>
    private static string Picture(string id, int unlockType = 0) =>
        $"{{\"id\":\"{id}\",\"categoryType\":\"animals\",\"resPath\":\"animals/{id}\",\"setLocked\":1,\"unlockCost\":20,\"rewardCoins\":5,"
        + $"\"unlockType\":{unlockType},\"rewardHints\":1,\"tags\":[3,4],\"categoryIndex\":2,\"levelIdInt\":7}}";

    /// <summary>
    /// A table that is not passed is simply absent from the archive, which the test without global
    /// settings relies on.
    /// </summary>
    private static ConfigMgr Initialize(params (string Table, string Text)[] tables)
    {
        ConfigMgr config = ConfigMgr.Instance;
        config.SetConfigABRes(TempGameRoot.TextArchive("data/config", tables));
        config.Initialize();
        return config;
    }

    /// <summary>
    /// The flags are written as the numbers 0 and 1. InitHintNum 5 and UpdateTime [1,2,3] are read
    /// back by the last test, so change them together.
    /// </summary>
    private static (string, string) Settings(int isAppVersion, int hasAds) =>
        ("GameGlobalSettingConfig", $"[{{\"IsAppVersion\":{isAppVersion},\"HasAds\":{hasAds},\"InitHintNum\":5,\"UpdateTime\":[1,2,3]}}]");

    [Fact]
    public void The_shipped_tables_all_read_without_a_complaint()
    {
        ConfigMgr config = ConfigMgr.Instance;
        config.SetConfigABRes(TempGameRoot.ConfigArchive());
        config.Initialize();

        Assert.Empty(Errors);
        Assert.NotNull(config.gameGlobalSettingConfig);
        Assert.Equal([1001, 2001, 2002, 2003, 2004, 2005, 2006, 2007], config.dicAudio.Keys);
        Assert.Equal("OK", config.dicLanguage["Common_Ok"].en);
        Assert.Equal(config.dicVideoBtn.Count, config.videoBtns.Count);
        Assert.Same(config.videoBtns, VideoBtnManager.VideoBtnDatas);
    }

    /// <summary>
    /// With IsAppVersion 0 adverts are on whatever the other two say, as the first row shows. With
    /// 1 both HasAds and the design mode must be on: (1, 1, true) gives true, while clearing either
    /// one gives false.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true)]
    [InlineData(0, 1, true, true)]
    [InlineData(1, 1, true, true)]
    [InlineData(1, 1, false, false)]
    [InlineData(1, 0, true, false)]
    public void Advertising_follows_the_review_switch_only_for_an_app_version(int isAppVersion, int hasAds, bool designMode, bool showAd)
    {
        using var engine = new TestHost();
        // The switch has to be set before Initialize, which decides the merge with it.
        VantSDKManager.Instance.SetSDKFunctionState(SDKOpenFunction.DesignMode, designMode);
        ConfigMgr config = Initialize(
            Settings(isAppVersion, hasAds),
            ("SubjectImageDataConfig", $"[{Picture("with-ads-1")}]"),
            ("SubjectDataNoNeedUnlockConfig", $"[{Picture("free-1")}]"),
            ("LevelImageDataNeedUnLockConfig", $"[{Picture("with-ads-2")}]"),
            ("LevelImageDataConfig", $"[{Picture("free-2")}]"));

        Assert.Equal(showAd, config.ShowAd);
        // The names cross over: the Subject tables fill dicLevelImageDataActually and the Level
        // tables fill dicSubjectImageDataActually. The ids tell which table of each pair was
        // taken.
        Assert.Equal([showAd ? "with-ads-1" : "free-1"], config.dicLevelImageDataActually.Keys);
        Assert.Equal([showAd ? "with-ads-2" : "free-2"], config.dicSubjectImageDataActually.Keys);
        Assert.Contains("ShowAd:" + showAd, _log.Texts.Select(t => t.Split('\n')[0].Replace("<color=#FF0000>", "").Replace("</color>", "")));
        // The logged value is the negated switch, so design mode on is looked up as
        // "IsOpen():False", and the line appears only for an app version.
        Assert.Equal(isAppVersion == 1, _log.Texts.Any(t => t.Contains("!SDKOpenFunction.DesignMode.IsOpen():" + !designMode, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_merged_picture_carries_all_its_columns_and_each_merged_table_keeps_its_own_copy()
    {
        ConfigMgr config = Initialize(
            Settings(0, 1),
            ("SubjectImageDataConfig", $"[{Picture("p", 1)},{Picture("q")}]"),
            ("LevelImageDataNeedUnLockConfig", $"[{Picture("p", 2)}]"));

        ActualLevelDataConfig first = config.dicLevelImageDataActually["p"];
        ActualLevelDataConfig second = config.dicSubjectImageDataActually["p"];
        // The same id came with unlockType 1 in one table and 2 in the other. A shared object
        // would show one value in both places.
        Assert.Equal(("animals", "animals/p", 1, 20, 5, 1, 1, 2, 7), (first.categoryType, first.resPath, first.setLocked, first.unlockCost, first.rewardCoins, first.unlockType, first.rewardHints, first.categoryIndex, first.levelIdInt));
        Assert.Equal([3, 4], first.tags!);
        Assert.Equal((int)UnlockType.Ad, second.unlockType);
        Assert.Equal(["p", "q"], config.dicLevelImageDataActually.Keys);
    }

    [Fact]
    public void Without_the_global_settings_table_the_game_still_starts_with_advertising_on()
    {
        ConfigMgr config = Initialize(("AudioConfig", "[{\"id\":1,\"Vol\":50}]"));
        Assert.True(config.IsInitialize);
        Assert.Null(config.gameGlobalSettingConfig);
        Assert.True(config.ShowAd);
        Assert.Contains("配置文件不存在GameGlobalSettingConfig", Errors);
    }

    /// <summary>
    /// The second archive holds only id 2, so finding id 1 alone proves that neither later call
    /// replaced or added anything.
    /// </summary>
    [Fact]
    public void Once_read_the_tables_stay_and_a_new_archive_is_refused()
    {
        ConfigMgr config = Initialize(Settings(0, 1), ("AudioConfig", "[{\"id\":1,\"Vol\":50}]"));
        ResourcesInfo archive = ConfigRead.configRes!;

        config.SetConfigABRes(TempGameRoot.TextArchive("other", ("AudioConfig", "[{\"id\":2}]")));
        config.Initialize();

        Assert.Same(archive, ConfigRead.configRes);
        Assert.Equal([1], config.dicAudio.Keys);
        Assert.Equal(5, config.gameGlobalSettingConfig!.InitHintNum);
        Assert.Equal([1, 2, 3], config.gameGlobalSettingConfig.UpdateTime!);
    }
}
