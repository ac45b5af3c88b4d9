using Easel;
using Easel.Assets;
using Easel.Diagnostics;
using Easel.Physics;
using Easel.Scenes;
using GameFramework;
using GameFramework.Procedure;
using GameFramework.Resources;
using RiduruvOzazeziz.Currency;
using RiduruvOzazeziz.InsertAd;
using RiduruvOzazeziz.Procedure;
using VantSDK;
using VantSDK.Iap;

namespace RiduruvOzazeziz;

/// <summary>The game's own start-up around the framework's: bridge, user store, folders, loading window, patch step, tables, controls, procedures; saving on focus loss and quit; tear-down on exit.</summary>
public sealed partial class VodoRudeMain
{
    public const string ConfigArchive = "data/config";
    public const string LayerCollisionFile = "data/LayerCollisionMatrix.bytes";

    private static VodoRudeMain? _current;
    private bool _startGameRan;

    private void OnCreated()
    {
        // A restart through the loader scene brings a new entry object while the kept one of the last run still
        // exists; only the new one may drive the framework.
        if (_current is { IsDestroyed: false } previous && !ReferenceEquals(previous, this))
            previous.Retire();
        _current = this;
        VantSDKManager.InitSDK();
        DebugTools.Install();
        AppSetting.VodoRudeName = AppName;
        CLog.Log("进入到小游戏场景:" + AppSetting.VodoRudeName);
    }

    private void Retire()
    {
        IsDestory = true;
        _initializer.Cancel();
        SceneObject.Destroy(SceneObject);
    }

    private static void LoadUserStore() => UserDataPrefs.OnInit();

    private void ContinueStartUp()
    {
        GamePath.Instance.FindVodoRudePath();
        GameFrameEntry.GetModule<LangModule>()!.SetLocalLangLibrary(langLibrary, appDefaultLangType);
        SetLayerCollisionMatrix();
        StartRoutine(OpenLoadingUI(LoadingUIShow));
    }

    private static System.Collections.IEnumerator OpenLoadingUI(Action onShown)
    {
        PlatformLog.Info("OpenLoadingUI");
        if (UISkinControl.I.OpenUI(UISkinConst.UIType.LoadingUI) is { } loading)
            yield return loading.AwaitIEnumerator();
        // A restart left the screen black behind its transition: the new run fades it in over its loading window.
        if (TransitionAnima.CurrentType == TransitionAnimaType.Hide)
            TransitionAnima.I.Show(null);
        onShown();
    }

    private void LoadingUIShow()
    {
        PlatformLog.Info("LoadingUIOpen");
        SDKToolManager.Instance?.Qv3GameStart_Override();
        RequestVersionUpdate();
    }

    /// <summary>The patch step of this start-up; it goes on answering where archives live afterwards.</summary>
    public PatchManager? Patch { get; private set; }

    private void RequestVersionUpdate()
    {
        Patch = new PatchManager();
        Patch.PatchUpdateSuccessEventHandler += PatchUpdateSuccess;
        Patch.PatchUpdateFailureEventHandler += PatchUpdateFailure;
        GameFrameEntry.GetModule<ResourcesModule>()!.bundleServices = Patch;
        Patch.UpdateCorePatch();
    }

    private void PatchUpdateSuccess(object? sender, PatchUpdateSuccessEventArgs e) => VersionUpdateCallBack();

    private void PatchUpdateFailure(object? sender, PatchUpdateFailureEventArgs e) => VersionUpdateCallBack();

    private void VersionUpdateCallBack()
    {
        if (ConfigMgr.Instance.IsInitialize)
        {
            ConfigLoadOver(null);
            return;
        }
        ResLoadHelper.LoadAsset(ConfigArchive, ConfigLoadOver);
    }

    private void ConfigLoadOver(ResourcesInfo? info)
    {
        PlatformLog.Info("ConfigLoadOver");
        if (info is null && !ConfigMgr.Instance.IsInitialize)
            GameNotice.Show("The game's tables could not be read: its files may be damaged.");
        if (info is not null)
            ConfigMgr.Instance.SetConfigABRes(info);
        ConfigMgr.Instance.Initialize();
        IsCanStartGame = true;
    }

    /// <summary>Start-up's last step runs once: an exception in it is logged once instead of being raised again every frame.</summary>
    private void RunStartGameOnce()
    {
        if (_startGameRan)
            return;
        _startGameRan = true;
        try
        {
            StartGame();
        }
        catch (Exception e)
        {
            CLog.Error("StartGame failed: " + e);
            GameNotice.Show("The game could not start: its files may be damaged (the log says more).");
        }
    }

    public void StartGame()
    {
        CLog.Log("StartGame");
        MnieGameProjectSetting();
        RegisterProcedure();
        CLog.Log("_PatchMainfestPath=" + GamePath.Instance.PatchMainfestPath);
        SetLangData();
        SetAutioData();
        SetEffectData();
        RegisterLogicCtr();
        GameFrameEntry.GetModule<VodoRudeLogicModule>()!.InitCtrl();
        IsInitialize = true;
        CLog.Log("开始游戏");
        AppInfoManager.Instance?.SetGameId(gameId);
        GlobalData.CheckNewDay();
        ReportManager.Instance?.StartVodoRude();
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.ExitGame, ExitGame);
        GameFrameEntry.GetModule<ProcedureManager>()!.StartProcedure<ProcedurePreLoad>();
        ReportManager.Instance?.StartGameModel(VodoRudeModel.LevelModel);
    }

    /// <summary>The frame rate the game asks for; quality and anti-aliasing have no switches in this engine.</summary>
    /// <summary>The frame rate, quality and multisampling the running game asks for; the engine applies the frame rate.</summary>
    private static void MnieGameProjectSetting()
    {
        EngineSettings settings = Engine.RequireCurrent().Settings;
        settings.TargetFrameRate = AppSetting.GameFrameRate;
        settings.QualityLevel = 5;
        settings.AntiAliasing = 8;
        Engine.RequireCurrent().ApplySettings();
    }

    private static void RegisterProcedure() =>
        GameFrameEntry.GetModule<ProcedureManager>()!.Register(new ProcedurePreLoad(), new ProcedureStarGame(), new ProcedureExitGame());

    /// <summary>Hands the language module the text table made from the configuration's language rows.</summary>
    public static void SetLangData()
    {
        var table = new Dictionary<string, LangData>();
        foreach (LanguageConfig row in ConfigMgr.Instance.dicLanguage.Values)
            table.Add(row.id!, new LangData { id = row.id, zh_cn = row.zh_cn, zh_tw = row.zh_tw, en = row.en, ja = row.ja, ko = row.ko });
        GameFrameEntry.GetModule<LangModule>()!.SetLangData(table);
    }

    /// <summary>Hands the audio manager the sound table made from the configuration's audio rows.</summary>
    public static void SetAutioData() => AudioManager.Instance.InitAudioManager(AudioTable());

    /// <summary>The audio table's rows from the configuration, in table order.</summary>
    public static List<AudioData> AudioTable() =>
        ConfigMgr.Instance.dicAudio.Values.Select(row => new AudioData
        {
            id = row.id,
            VoiceType = (VoiceType)row.VoiceType,
            Atype = row.Atype,
            Ptype = row.Ptype,
            StartTime = row.StartTime,
            EndTime = row.EndTime,
            ResPath = row.ResPath,
            // The table holds percent; sounds play at 0..1.
            Vol = row.Vol / 100f,
        }).ToList();

    /// <summary>Hands the effect module the effect table read from configuration.</summary>
    public static void SetEffectData() =>
        GameFrameEntry.GetModule<EffectModule>()!.SetEffectData(ConfigMgr.Instance.dicEffect.Values.ToDictionary(
            row => row.id, row => new EffectData { id = row.id, type = row.type, res = row.res, duration = row.duration }));

    private static void RegisterLogicCtr()
    {
        VodoRudeLogicModule logic = GameFrameEntry.GetModule<VodoRudeLogicModule>()!;
        logic.RegisterLogicCtr(LevelControl.I);
        logic.RegisterLogicCtr(LoalControl.I);
        logic.RegisterLogicCtr(CurrencyControl.I);
        logic.RegisterLogicCtr(AudioSaveControl.I);
        logic.RegisterLogicCtr(InsertControl.I);
        logic.RegisterLogicCtr(UISkinControl.I);
        logic.RegisterLogicCtr(AudioPlayControl.I);
        logic.RegisterLogicCtr(SubjectControl.I);
        logic.RegisterLogicCtr(UpdateEveryDayControl.I);
        logic.RegisterLogicCtr(ScreenControl.I);
        logic.RegisterLogicCtr(DownloadControl.I);
    }

    private void SetLayerCollisionMatrix()
    {
        for (int a = 0; a < SceneObject.LayerCount; a++)
            for (int b = a; b < SceneObject.LayerCount; b++)
                LayerCollisionMatrix.IgnoreLayerCollision(a, b, false);
        ResLoadHelper.LoadAsset(LayerCollisionFile, info =>
        {
            if (info?.mainObject is not TextAsset text)
                return;
            PlatformLog.Info(text.Text);
            foreach (string piece in text.Text.Split('_', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] fields = piece.Split(',');
                if (fields.Length < 2)
                    continue;
                int first = int.TryParse(fields[0], out int a) ? a : 0;
                int second = int.TryParse(fields[1], out int b) ? b : 0;
                if (first is >= 0 and < SceneObject.LayerCount && second is >= 0 and < SceneObject.LayerCount)
                    LayerCollisionMatrix.IgnoreLayerCollision(first, second);
            }
        });
    }

    protected override void OnApplicationFocus(bool focus)
    {
        PlatformLog.Info("OnApplicationFocus：" + focus);
        if (!EnterGame)
            return;
        if (!GlobalData.IsLookVideo)
            MsgDispatcher.SendMessage(GameFramework.GlobalEventType.GamePause, !focus);
        if (focus)
            return;
        SaveEverything();
        PlatformLog.Info("数据存储完成");
    }

    protected override void OnApplicationQuit() => SaveEverything();

    /// <summary>Saves the user store and every data model that exists; before the models are made only the store is saved.</summary>
    private static void SaveEverything()
    {
        UserDataPrefs.OnSave();
        DataManagerPool.Instance.SaveData(true);
    }

    private void ExitGame(params object?[]? args)
    {
        ReportManager.Instance?.StartGameModel(VodoRudeModel.None);
        PlatformLog.Info("客户端逻辑退出完成，开始释放资源");
        AudioManager.Instance.Destroy();
        IsDestory = true;
        IapManager.CloseIapProcedure();
        SceneObject.Destroy(SceneObject);
        SceneObject.Destroy(UpdateManager.Instance.SceneObject);
        UserDataPrefs.OnSave();
        MsgDispatcher.ClearEvent();
        EnterGame = false;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_current, this))
            _current = null;
    }
}
