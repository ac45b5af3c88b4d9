using Easel;
using Easel.Scenes;
using GameFramework.Resources;
using VantSDK;

namespace GameFramework;

/// <summary>
/// The loader scene's component: every switch between games passes here. It shuts the framework down, then goes
/// to the host's game home, a menu scene, or into the game again: the three loading modules start one per frame
/// and the game's scene "VodoRudeMain" is loaded, whose entry component starts the rest.
/// </summary>
public sealed class GameFrameworkLoad : Component
{
    public const string GameSceneName = "VodoRudeMain";

    private readonly ModuleInitializer _initializer = new();

    public static bool IsFirstEnterLoadScene { get; private set; } = true;

    public bool IsStartInitialize => _initializer.IsStartInitialize;

    public bool InitializeNextGameFrameModule => _initializer.InitializeNextGameFrameModule;

    protected override void Awake()
    {
        GameFrameEntry.HaveModule<UIModule>()?.CloseAllNow();
    }

    protected override void Start()
    {
        VantSDKManager.AdddStartGameAction(name =>
        {
            GlobalData.MineAppName = name;
            StartQv3Game();
        });
        CLog.Log("进入到GameFrameworkLoad场景");
        GameFrameEntry.Shutdown();
        if (GameFrameEntry.IsGoGameMenu)
        {
            if (GlobalData.MineAppName == "-1")
                SDKToolManager.Instance?.GoUnionGameHomeStatic();
            else if (!string.IsNullOrEmpty(GameFrameEntry.GameMenuSceneName))
                Engine.RequireCurrent().Scenes.LoadScene(GameFrameEntry.GameMenuSceneName);
            else
                CLog.Error("游戏菜单场景是空的");
            return;
        }
        if (GlobalData.MineAppName != "-1")
        {
            StartQv3Game();
            return;
        }
        if (IsFirstEnterLoadScene)
        {
            IsFirstEnterLoadScene = false;
            return;
        }
        SDKToolManager.Instance?.ShowUnionGameStatic(GlobalData.EngineType, GlobalData.GameName);
    }

    private void StartQv3Game()
    {
        _initializer.Cancel();
        AppSetting.VodoRudeName = GlobalData.MineAppName;
        GameFrameEntry.GetModule<VersionMondule>();
        GameFrameEntry.GetModule<AssetbundleModule>();
        GameFrameEntry.GetModule<ResourcesModule>();
        _initializer.Begin(GameFrameEntry.GetAllModule());
    }

    public void OneGameFrameModuleInitializeOver() => _initializer.OneGameFrameModuleInitializeOver();

    protected override void Update()
    {
        if (_initializer.UpdateInitialize())
            GameFrameInitOver();
    }

    private static void GameFrameInitOver()
    {
        CLog.Log("模块Initialize完成");
        StartVodoRude();
    }

    private static void StartVodoRude()
    {
        GameFrameEntry.Start();
        GameFrameEntry.GetModule<ResourcesModule>()!.LoadScene(GameSceneName, null, false, null);
        GameFrameEntry.ResourcesModuleUpdate(Time.DeltaTime, Time.RealDeltaTime);
    }

    /// <summary>Forgets that the loader scene was entered before; for tests that start the process again.</summary>
    internal static void ResetForTests() => IsFirstEnterLoadScene = true;
}
