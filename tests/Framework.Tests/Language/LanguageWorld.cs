using Easel.Platform;
using Easel.Testing;
using GameFramework.Tests.Storage;
using VantSDK;
using VantSDK.Testing;

namespace GameFramework.Tests.Language;

/// <summary>
/// A fresh data root (with its preference file), the language statics as a new process has them, a system locale
/// that the host behind the bridge reports, and a language module with a small table of three rows. It runs on the
/// test's engine, or on one of its own.
/// </summary>
public sealed class LanguageWorld : IDisposable
{
    private readonly TempDataRoot _root = new();
    private readonly TestHost? _ownEngine = Easel.Engine.Current is null ? new TestHost() : null;

    public LanguageWorld(string locale = "en_US.UTF-8")
    {
        Reset();
        RecordingHost.Install().Answers["getSystemLanguage"] = (Func<object?>)(() => SystemLanguage.Code());
        VantSDKManager.InitSDK();
        Locale = new SystemLocale(locale);
        Module = GameFrameEntry.GetModule<LangModule>()!;
        GameFrameEntry.Initialize(Module, null);
        Module.SetLangData(new Dictionary<string, LangData>
        {
            ["Title"] = new() { id = "Title", zh_cn = "标题", zh_tw = "標題", en = "Title", ja = "タイトル", ko = "제목" },
            ["Two.Lines"] = new() { id = "Two.Lines", zh_cn = "第一行\\n第二行", en = "First\\nSecond", ja = "一行目\\n二行目" },
            ["Score"] = new() { id = "Score", en = "{0} of {1}", ko = "{1}개 중 {0}개" },
        });
    }

    public SystemLocale Locale { get; }

    public LangModule Module { get; }

    public CapturingLogSink Log { get; } = new();

    public string PreferencesFile => Path.Combine(_root.Root, AppFolders.PreferencesFileName);

    /// <summary>Forgets the module and the statics but keeps the data root, as a second start of the game would.</summary>
    public LangModule Restart()
    {
        Reset();
        Preferences.UseFile(PreferencesFile);
        LangModule module = GameFrameEntry.GetModule<LangModule>()!;
        GameFrameEntry.Initialize(module, null);
        return module;
    }

    public void Dispose()
    {
        Log.Dispose();
        Locale.Dispose();
        Reset();
        VantSDK.Runtime.HostRuntime.Clear();
        _ownEngine?.Dispose();
        _root.Dispose();
    }

    private static void Reset()
    {
        GameFrameEntry.ShutdownModule<LangModule>();
        LangModule.ResetForTests();
        AppSetting.IsIgnoreSDK = false;
    }
}
