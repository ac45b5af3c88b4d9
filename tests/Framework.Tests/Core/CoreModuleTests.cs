/*
 * Takes each built-in module through creation, initialisation and closing, and checks its
 * priority, its ready callback and its log line. The module registry is static, so it is reset
 * around each case.
 */
using Easel.Testing;
using GameFramework;
using GameFramework.Fsm;
using GameFramework.ObjectPool;

namespace Framework.Tests.Core;

public sealed class CoreModuleTests : IDisposable
{
    public CoreModuleTests() => GameFrameEntry.ResetForTests();

    public void Dispose() => GameFrameEntry.ResetForTests();

    /// <summary>
    /// Holds factories instead of modules, so that each module is created after the constructor has
    /// reset the registry.
    /// </summary>
    public static TheoryData<Func<GameFrameModule>, int, string> Modules => new()
    {
        { () => GameFrameEntry.GetModule<FsmManager>()!, 80, "初始化FsmManager完成" },
        { () => GameFrameEntry.GetModule<ObjectPoolManager>()!, 70, "初始化ObjectPoolManager完成" },
        { () => GameFrameEntry.GetModule<TimeModule>()!, 60, "初始化TimeModule完成" },
    };

    [Theory]
    [MemberData(nameof(Modules))]
    public void Each_module_takes_its_place_and_reports_ready_during_its_initialisation(Func<GameFrameModule> get, int priority, string readyLine)
    {
        using var log = new CapturingLogSink();
        GameFrameModule module = get();
        bool ready = false;

        GameFrameEntry.Initialize(module, () => ready = true);

        Assert.Equal(priority, module.GetPriority());
        // The callback must have run by the time `Initialize` returns; nothing is awaited.
        Assert.True(ready && module.IsInitialized);
        // The line break pins the end of the first line, as the logged text goes on after it.
        Assert.Contains(log.Texts, t => t.StartsWith(readyLine + "\n", StringComparison.Ordinal));
        module.CloseModule();
        Assert.False(module.IsInitialized);
    }
}
