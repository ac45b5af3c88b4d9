using System.Text.RegularExpressions;
using Easel.Testing;
using GameFramework;
using GameFramework.GameTests;

namespace RiduruvOzazeziz.Tests.Entry;

public sealed partial class ModuleStartupTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly CapturingLogSink _log = new();

    public ModuleStartupTests()
    {
        GameFrameEntry.ResetForTests();
        GameScenes.Register(_host.Engine.Scenes);
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
        GameFrameEntry.ResetForTests();
    }

    [GeneratedRegex(@"初始化模块===(\w+) \(priority (\d+), frame (\d+)\)")]
    private static partial Regex InitLine();

    /// <summary>The frame on which each module was initialised, in the order they were.</summary>
    private List<(string Module, int Frame)> InitFrames() =>
        _log.Texts.Select(t => InitLine().Match(t)).Where(m => m.Success)
            .Select(m => (m.Groups[1].Value, int.Parse(m.Groups[3].Value))).ToList();

    private int FrameOf(string line) =>
        _log.Texts.Select((t, i) => (t, i)).First(x => x.t.StartsWith(line, StringComparison.Ordinal)).i;

    [Fact]
    public void Twelve_modules_start_one_a_frame_in_priority_order()
    {
        _host.Engine.Scenes.LoadNow(GameScenes.Main);
        int? initOverFrame = null;
        Assert.True(_host.RunUntil(() =>
        {
            if (initOverFrame is null && _log.Texts.Any(t => t.StartsWith("模块Initialize完成", StringComparison.Ordinal)))
                initOverFrame = _host.Engine.Time.FrameCount;
            return initOverFrame is not null;
        }, 30));

        Assert.Equal(
            [
                // The asset-bundle module reports ready once its manifest read has ended (here: no manifest file).
                ("VersionMondule", 1), ("AssetbundleModule", 1), ("ResourcesModule", 3), ("ProcedureManager", 4),
                ("FsmManager", 5), ("ObjectPoolManager", 6), ("TimeModule", 7), ("UIModule", 8), ("LangModule", 9),
                ("RedDotModule", 10), ("EffectModule", 11), ("VodoRudeLogicModule", 12),
            ],
            InitFrames());
        Assert.Equal(13, initOverFrame);
        Assert.True(GameFrameEntry.IsStarted);
        string[] created = _log.Texts.Where(t => t.StartsWith("创建模块===", StringComparison.Ordinal)).Select(t => t.Split('\n')[0][7..]).ToArray();
        Assert.Equal(
            ["VersionMondule", "AssetbundleModule", "ResourcesModule", "UIModule", "TimeModule", "LangModule", "RedDotModule",
             "EffectModule", "FsmManager", "ProcedureManager", "VodoRudeLogicModule", "ObjectPoolManager"],
            created);
        Assert.True(FrameOf("模块注册完成") > FrameOf("创建模块===ObjectPoolManager"));
    }

    [Fact]
    public void A_module_that_reports_two_frames_late_delays_every_later_one_by_two_frames()
    {
        List<(string Module, int Frame)> Run(int framesLate)
        {
            GameFrameEntry.ResetForTests();
            _log.Clear();
            SlowModule.FramesLate = framesLate;
            GameFrameEntry.GetModule<SlowModule>();
            _host.Engine.Scenes.LoadNow(GameScenes.Main);
            _host.RunUntil(() => GameFrameEntry.IsStarted, 40);
            return InitFrames();
        }

        List<(string Module, int Frame)> onTime = Run(0);
        int startFrame = _host.Engine.Time.FrameCount;
        List<(string Module, int Frame)> late = Run(2);

        Assert.Equal(onTime.Select(m => m.Module), late.Select(m => m.Module));
        int slow = onTime.FindIndex(m => m.Module == nameof(SlowModule));
        for (int i = 0; i < onTime.Count; i++)
        {
            int shift = (late[i].Frame - startFrame) - onTime[i].Frame;
            Assert.Equal(i <= slow ? 0 : 2, shift);
        }
    }
}
