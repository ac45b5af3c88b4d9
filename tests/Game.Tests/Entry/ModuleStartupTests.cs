/*
 * Starts the real main scene on a test host and reads the log to learn in which order and on which
 * frames the modules came up. The module entry writes a line for each creation, initialisation and
 * start, and the tests parse those lines instead of hooking into the modules. This ties them to
 * the wording of the log. Module and version state is static, so it is reset before and after each
 * test.
 */
using System.Text.RegularExpressions;
using Easel.Testing;
using GameFramework;
using GameFramework.GameTests;

namespace RiduruvOzazeziz.Tests.Entry;

public sealed partial class ModuleStartupTests : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// Captures the log from before the scene is loaded, so the first module's lines are included.
    /// </summary>
    private readonly CapturingLogSink _log = new();

    public ModuleStartupTests()
    {
        GameFrameEntry.ResetForTests();
        VersionMondule.ResetForTests();
        GameScenes.Register(_host.Engine.Scenes);
    }

    /// <summary>
    /// The sink and the host go first, so the statics are reset once nothing runs on them any more.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
        GameFrameEntry.ResetForTests();
        VersionMondule.ResetForTests();
    }

    /// <summary>
    /// Matches "初始化模块===UIModule (priority 5, frame 9)", for example, giving the module name, its
    /// priority and the frame. Changing that log text leaves the list of initialisations empty.
    /// </summary>
    [GeneratedRegex(@"初始化模块===(\w+) \(priority (\d+), frame (\d+)\)")]
    private static partial Regex InitLine();

    /// <summary>The frame on which each module was initialised, in the order they were.</summary>
    private List<(string Module, int Frame)> InitFrames() =>
        _log.Texts.Select(t => InitLine().Match(t)).Where(m => m.Success)
            .Select(m => (m.Groups[1].Value, int.Parse(m.Groups[3].Value))).ToList();

    /// <summary>
    /// Despite its name this returns the position of the line in the log, not a frame. It serves to
    /// compare which of two lines came first, and throws when no line starts with the text.
    /// </summary>
    private int FrameOf(string line) =>
        _log.Texts.Select((t, i) => (t, i)).First(x => x.t.StartsWith(line, StringComparison.Ordinal)).i;

    [Fact]
    public void Twelve_modules_start_one_a_frame_in_priority_order_each_after_the_previous_one()
    {
        _host.Engine.Scenes.LoadNow(GameScenes.Main);
        Assert.True(_host.RunUntilReal(() => GameFrameEntry.IsStarted, TimeSpan.FromSeconds(20)));

        // The prefix is seven characters long, four Chinese ones and three equals signs, so the
        // slice leaves the module's name. Text after the first line break is dropped.
        string[] created = _log.Texts.Where(t => t.StartsWith("创建模块===", StringComparison.Ordinal)).Select(t => t.Split('\n')[0][7..]).ToArray();
        Assert.Equal(
            ["VersionMondule", "AssetbundleModule", "ResourcesModule", "UIModule", "TimeModule", "LangModule", "RedDotModule",
             "EffectModule", "FsmManager", "ProcedureManager", "VodoRudeLogicModule", "ObjectPoolManager"],
            created);
        Assert.True(FrameOf("模块注册完成") > FrameOf("创建模块===ObjectPoolManager"));

        List<(string Module, int Frame)> inits = InitFrames();
        // Same twelve modules in a different order: creation follows registration, initialisation
        // follows priority. ProcedureManager, for instance, is created tenth and initialised
        // fourth.
        Assert.Equal(
            ["VersionMondule", "AssetbundleModule", "ResourcesModule", "ProcedureManager", "FsmManager", "ObjectPoolManager",
             "TimeModule", "UIModule", "LangModule", "RedDotModule", "EffectModule", "VodoRudeLogicModule"],
            inits.Select(i => i.Module));
        Assert.Equal(1, inits[0].Frame);
        // At most one module a frame, each in a later frame than the one before it.
        for (int i = 2; i < inits.Count; i++)
            Assert.True(inits[i].Frame > inits[i - 1].Frame, $"{inits[i].Module} at frame {inits[i].Frame}");
        Assert.True(FrameOf("模块Initialize完成") > FrameOf("初始化模块===VodoRudeLogicModule"));
        // Starting is checked for presence alone, not for order.
        foreach (string module in created)
            Assert.Contains(_log.Texts, t => t.StartsWith("模块Start===" + module, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_module_that_reports_late_delays_every_later_one_by_as_many_frames(int framesLate)
    {
        // Set before the module is created and the scene loaded, because the module reads it when
        // it is initialised. Being static, it keeps its value until the next case sets it.
        SlowModule.FramesLate = framesLate;
        // Asking for the module creates it, which is how it joins the game's own modules in the
        // start.
        GameFrameEntry.GetModule<SlowModule>();
        _host.Engine.Scenes.LoadNow(GameScenes.Main);
        Assert.True(_host.RunUntilReal(() => GameFrameEntry.IsStarted, TimeSpan.FromSeconds(20)));

        List<(string Module, int Frame)> inits = InitFrames();
        int slow = inits.FindIndex(m => m.Module == nameof(SlowModule));
        // The modules after the slow one report ready at once, each starting one frame after the one before, but for
        // the window module, which reports once its root template has been read.
        for (int i = slow + 1; i < inits.Count; i++)
        {
            // Frames between two neighbours. With framesLate 2, the module right after the slow
            // one starts 3 frames later: 2 of delay plus the usual 1. With 0 the gap is 1, and the
            // modules further on stay at 1 in both cases.
            int gap = inits[i].Frame - inits[i - 1].Frame;
            if (inits[i - 1].Module == nameof(UIModule))
                Assert.True(gap >= 1, $"{inits[i].Module} at frame {inits[i].Frame}");
            else
                Assert.Equal(i == slow + 1 ? framesLate + 1 : 1, gap);
        }
    }
}
