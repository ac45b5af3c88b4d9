using System.Globalization;
using System.Numerics;
using Easel;
using Easel.Scenes;
using GameFramework;
using GameFramework.Fsm;
using GameFramework.ObjectPool;
using GameFramework.Procedure;
using GameFramework.RedDot;
using GameFramework.Resources;

namespace RiduruvOzazeziz;

/// <summary>
/// The game's entry component, on the object of the scene "VodoRudeMain". When created it registers the
/// framework's modules; from its first frame it initialises them one per frame, highest priority first,
/// each only after the previous one reported ready; then it starts them all and, once the game has
/// started, drives the framework's update every frame.
/// </summary>
public sealed partial class VodoRudeMain : Component
{
    /// <summary>Set while the game screen is entered.</summary>
    public static bool EnterGame { get; set; }

    public string AppName { get; set; } = GameIdentity.Name;

    public int gameId { get; set; } = GameIdentity.GameId;

    /// <summary>The languages the game ships, with texts for each.</summary>
    public const LocalELangLibrary ShippedLanguages =
        LocalELangLibrary.ZH_CN | LocalELangLibrary.ZH_TW | LocalELangLibrary.EN | LocalELangLibrary.JA | LocalELangLibrary.KO;

    /// <summary>The language where neither the player's choice nor the system's language is shipped.</summary>
    public const ELangType DefaultLanguage = ELangType.EN;

    public LocalELangLibrary langLibrary { get; set; } = ShippedLanguages;

    public ELangType appDefaultLangType { get; set; } = DefaultLanguage;

    private readonly ModuleInitializer _initializer = new();

    public bool IsStartInitialize => _initializer.IsStartInitialize;

    public bool InitializeNextGameFrameModule => _initializer.InitializeNextGameFrameModule;

    public bool IsCanStartGame { get; private set; }

    public bool IsInitialize { get; private set; }

    public bool IsDestory { get; private set; }

    protected override void Awake()
    {
        IsCanStartGame = false;
        VodoRudeDefaultProjectSetting();
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        OnCreated();
        SceneObject.KeepAcrossLoads();
        LoadUserStore();
        RegisterModule();
    }

    /// <summary>
    /// The engine settings the game asks for when it is created: physics, fixed step, quality, shadows and no
    /// vertical sync. The engine keeps them all and applies what it has (the fixed step and the vertical sync).
    /// </summary>
    public static void VodoRudeDefaultProjectSetting()
    {
        if (Engine.Current is not { } engine)
            return;
        EngineSettings settings = engine.Settings;
        settings.Gravity = Vector3.UnitY * -9.81f;
        settings.SleepThreshold = 0.005f;
        engine.Time.FixedDeltaTime = 0.02f;
        settings.QualityLevel = 0;
        settings.PixelLightCount = 0;
        settings.ShadowMaskMode = 0;
        settings.ShadowsEnabled = false;
        settings.ShadowResolution = 0;
        settings.ShadowDistance = 50f;
        settings.ShadowNearPlaneOffset = 3f;
        settings.VSyncCount = 0;
        engine.ApplySettings();
    }

    /// <summary>Kept for a game that sets its mode at start; this game has none, and nothing calls it.</summary>
    public void SetGameMode()
    {
    }

    /// <summary>Kept for a game that shows big amounts with unit symbols; this game shows none, and nothing calls it.</summary>
    public void SetBigNumSymbol()
    {
    }

    /// <summary>Kept for a game with localized pictures of its own; this game has none, and nothing calls it.</summary>
    public void SetLangImageData()
    {
    }

    /// <summary>Kept for a game with language rows beside its table; this game has none, and nothing calls it.</summary>
    public void AddOtherLangData(Dictionary<string, LangData> rows)
    {
    }

    /// <summary>Kept for a game with procedures beyond the three it registers; this game has none, and nothing calls it.</summary>
    public void AddRegisterProcedure(List<ProcedureBase> procedures)
    {
    }

    public void RegisterModule()
    {
        GameFrameEntry.GetModule<VersionMondule>();
        GameFrameEntry.GetModule<AssetbundleModule>();
        GameFrameEntry.GetModule<ResourcesModule>();
        GameFrameEntry.GetModule<UIModule>();
        GameFrameEntry.GetModule<TimeModule>();
        GameFrameEntry.GetModule<LangModule>();
        GameFrameEntry.GetModule<RedDotModule>();
        GameFrameEntry.GetModule<EffectModule>();
        GameFrameEntry.GetModule<FsmManager>();
        GameFrameEntry.GetModule<ProcedureManager>();
        GameFrameEntry.GetModule<VodoRudeLogicModule>();
        GameFrameEntry.GetModule<ObjectPoolManager>();
        CLog.Log("模块注册完成");
    }

    protected override void Start() => _initializer.Begin(GameFrameEntry.GetAllModule());

    protected override void Update()
    {
        UpdateInitialize();
        if (IsDestory)
            return;
        if (IsInitialize)
        {
            GameFrameEntry.Update(Time.DeltaTime, Time.RealDeltaTime);
            return;
        }
        if (IsCanStartGame)
            RunStartGameOnce();
        GameFrameEntry.ResourcesModuleUpdate(Time.DeltaTime, Time.RealDeltaTime);
    }

    public void OneGameFrameModuleInitializeOver() => _initializer.OneGameFrameModuleInitializeOver();

    public void UpdateInitialize()
    {
        if (_initializer.UpdateInitialize())
            GameFrameInitOver();
    }

    public void GameFrameInitOver()
    {
        CLog.Log("模块Initialize完成");
        GameFrameEntry.Start();
        ContinueStartUp();
    }
}
