using GameFramework;
using GameFramework.Resources;
using GameFramework.SDK;
using VantSDK;

namespace RiduruvOzazeziz;

/// <summary>
/// The game's configuration tables, read once at start-up from the configuration archive and read-only afterwards,
/// with what is derived from them: the rewarded-video buttons, the advertising switch and the two merged picture tables.
/// </summary>
public sealed class ConfigMgr
{
    private static ConfigMgr? _instance;

    private ConfigMgr()
    {
    }

    public static ConfigMgr Instance => _instance ??= new ConfigMgr();

    public bool IsInitialize { get; private set; }

    public Dictionary<object, SubjectImageDataConfig> dicSubjectImageData { get; } = [];

    public Dictionary<object, SubjectDataNoNeedUnlockConfig> dicSubjectDataNoNeedUnlock { get; } = [];

    public Dictionary<object, SubjectSettingConfig> dicSubjectSetting { get; } = [];

    public Dictionary<object, LevelImageDataConfig> dicLevelImageData { get; } = [];

    public Dictionary<object, LevelImageDataNeedUnLockConfig> dicLevelImageDataNeedUnLock { get; } = [];

    public Dictionary<object, MLanguageImageConfig> dicMLanguageImage { get; } = [];

    public Dictionary<object, VideoBtnConfig> dicVideoBtn { get; } = [];

    public Dictionary<object, DailyUpdateImageDataConfig> dicDailyUpdateImageData { get; } = [];

    public Dictionary<object, EffectConfig> dicEffect { get; } = [];

    public Dictionary<object, LanguageConfig> dicLanguage { get; } = [];

    public Dictionary<object, AudioConfig> dicAudio { get; } = [];

    public Dictionary<object, HomeJumpSettingConfig> dicHomeJumpSetting { get; } = [];

    /// <summary>The global-settings row; absent when its table is missing.</summary>
    public GameGlobalSettingConfig? gameGlobalSettingConfig { get; private set; }

    public Dictionary<int, VideoBtnData> videoBtns { get; } = [];

    /// <summary>Pictures of the first merged table, by id.</summary>
    public Dictionary<string, ActualLevelDataConfig> dicLevelImageDataActually { get; } = [];

    /// <summary>Pictures of the second merged table, by id.</summary>
    public Dictionary<string, ActualLevelDataConfig> dicSubjectImageDataActually { get; } = [];

    /// <summary>Whether the game shows advertising and unlock costs.</summary>
    public bool ShowAd { get; private set; }

    /// <summary>Hands over the configuration archive; refused once the tables are read.</summary>
    public void SetConfigABRes(ResourcesInfo configRes)
    {
        if (!IsInitialize)
            ConfigRead.configRes = configRes;
    }

    /// <summary>Reads every table and derives the rest, once.</summary>
    public void Initialize()
    {
        if (IsInitialize)
            return;
        ConfigRead.readConfig(dicSubjectImageData);
        ConfigRead.readConfig(dicSubjectDataNoNeedUnlock);
        ConfigRead.readConfig(dicSubjectSetting);
        ConfigRead.readConfig(dicLevelImageData);
        ConfigRead.readConfig(dicLevelImageDataNeedUnLock);
        ConfigRead.readConfig(dicMLanguageImage);
        ConfigRead.readConfig(dicVideoBtn);
        ConfigRead.readConfig(dicDailyUpdateImageData);
        ConfigRead.readConfig(dicEffect);
        ConfigRead.readConfig(dicLanguage);
        ConfigRead.readConfig(dicAudio);
        ConfigRead.readConfig(dicHomeJumpSetting);
        gameGlobalSettingConfig = ConfigRead.readConfigV<GameGlobalSettingConfig>();
        InitVideoBtn();
        VideoBtnManager.SetVideoBtnData(videoBtns);
        AnalysisAdsMode();
        AnalysisLevelData();
        AnalysisSubjectLevelData();
        IsInitialize = true;
    }

    private void InitVideoBtn()
    {
        foreach (VideoBtnConfig row in dicVideoBtn.Values)
        {
            videoBtns.Add(row.id, new VideoBtnData
            {
                id = row.id,
                ReportLable = row.ReportLable,
                showType = (BtnShowType)row.showType,
                videFlag = (VideFlag)row.VideFlag,
                AudioId = row.AudioId,
            });
        }
    }

    private void AnalysisAdsMode()
    {
        // Without the global-settings row nothing asks for the review switch: advertising stays on, as for IsAppVersion 0.
        ShowAd = true;
        if (gameGlobalSettingConfig is { IsAppVersion: 1 } settings)
        {
            bool designMode = SDKOpenFunction.DesignMode.IsOpen();
            CLog.LogByColor(1, 0, 0, 1, "!SDKOpenFunction.DesignMode.IsOpen():" + (!designMode));
            ShowAd = settings.HasAds != 0 && designMode;
        }
        CLog.LogByColor(1, 0, 0, 1, "ShowAd:" + ShowAd);
    }

    private void AnalysisLevelData()
    {
        if (ShowAd)
            Merge(dicLevelImageDataActually, dicSubjectImageData.Values.Select(row => new ActualLevelDataConfig(row)));
        else
            Merge(dicLevelImageDataActually, dicSubjectDataNoNeedUnlock.Values.Select(row => new ActualLevelDataConfig(row)));
    }

    private void AnalysisSubjectLevelData()
    {
        if (ShowAd)
            Merge(dicSubjectImageDataActually, dicLevelImageDataNeedUnLock.Values.Select(row => new ActualLevelDataConfig(row)));
        else
            Merge(dicSubjectImageDataActually, dicLevelImageData.Values.Select(row => new ActualLevelDataConfig(row)));
    }

    // Rows keep their table order; an id already merged keeps its first row.
    private static void Merge(Dictionary<string, ActualLevelDataConfig> merged, IEnumerable<ActualLevelDataConfig> rows)
    {
        foreach (ActualLevelDataConfig row in rows)
            if (row.id is { } id)
                merged.TryAdd(id, row);
    }

    /// <summary>Forgets the tables; for tests that read other tables.</summary>
    internal static void ResetForTests() => _instance = null;
}
