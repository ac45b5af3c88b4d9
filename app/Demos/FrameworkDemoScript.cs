using Easel;
using Easel.Scenes;
using GameFramework;
using GameFramework.Resources;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>
/// A demo's script that starts the framework modules it asks for the way the game starts them (one a frame, then
/// their start), tells the demo once they run, and updates them every frame after.
/// </summary>
internal abstract class FrameworkDemoScript : Component
{
    private readonly ModuleInitializer _modules = new();
    private bool _started;

    /// <summary>Asks <see cref="GameFrameEntry"/> for the modules the demo needs (and anything else before they start).</summary>
    protected abstract void RequestModules();

    /// <summary>The modules have started.</summary>
    protected abstract void Started();

    protected override void Start()
    {
        AppSetting.VodoRudeName = GameIdentity.Name;
        RequestModules();
        _modules.Begin(GameFrameEntry.GetAllModule());
    }

    protected override void Update()
    {
        if (_modules.UpdateInitialize())
        {
            GameFrameEntry.Start();
            _started = true;
            Started();
        }
        if (_started)
            GameFrameEntry.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    /// <summary>Chooses the game's language as start-up does, reads the shipped tables and the game's texts, then runs <paramref name="then"/>.</summary>
    protected static void LoadTexts(string demo, Action then)
    {
        GameFrameEntry.GetModule<LangModule>()!.SetLocalLangLibrary(VodoRudeMain.ShippedLanguages, VodoRudeMain.DefaultLanguage);
        ResLoadHelper.LoadAsset(VodoRudeMain.ConfigArchive, tables =>
        {
            if (tables is null)
            {
                CLog.Error($"The {demo} demo needs the shipped table archive {VodoRudeMain.ConfigArchive}");
                return;
            }
            ConfigMgr.Instance.SetConfigABRes(tables);
            ConfigMgr.Instance.Initialize();
            VodoRudeMain.SetLangData();
            then();
        });
    }
}
