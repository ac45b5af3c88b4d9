/*
 * Tests the static registry that creates modules on request, orders them by priority and drives
 * them. The small modules here write their calls into one shared journal, so its lines show which
 * modules were called and in what order. `GetModule` creates a module at its first request and
 * gives the same one afterwards, while `HaveModule` only looks. Since registry and journal are
 * both static, the constructor resets them before each test.
 */
using GameFramework.Resources;

namespace GameFramework.Tests.Core;

/// <summary>Test modules that write what happens to them into one journal.</summary>
public abstract class JournalModule : GameFrameModule
{
    /// <summary>
    /// One list for all the derived modules, since the order between different modules is what the
    /// tests compare.
    /// </summary>
    public static List<string> Journal { get; } = [];

    public override void InitModule()
    {
        Journal.Add("init " + GetType().Name);
        // The module is ready at once, so it reports completion within the call; the callback may
        // be null when nobody waits.
        InitCompleteCallback?.Invoke();
    }

    public override void StartModule() => Journal.Add("start " + GetType().Name);

    public override void UpdateModule(float elapseSeconds, float realElapseSeconds) => Journal.Add("update " + GetType().Name);

    public override void CloseModule() => Journal.Add("close " + GetType().Name);
}

public sealed class High : JournalModule
{
    public override int GetPriority() => 100;
}

public sealed class MiddleA : JournalModule
{
    public override int GetPriority() => 50;
}

public sealed class MiddleB : JournalModule
{
    public override int GetPriority() => 50;
}

public sealed class Low : JournalModule
{
    public override int GetPriority() => 10;
}

public sealed class ModuleHostTests : IDisposable
{
    public ModuleHostTests()
    {
        GameFrameEntry.ResetForTests();
        // Cleared after the registry, so lines written during the reset would not reach the test.
        JournalModule.Journal.Clear();
    }

    public void Dispose() => GameFrameEntry.ResetForTests();

    private static string[] Order() => GameFrameEntry.Modules.Select(m => m.GetType().Name).ToArray();

    [Fact]
    public void Modules_are_kept_in_descending_priority_and_ties_keep_their_creation_order()
    {
        GameFrameEntry.GetModule<MiddleB>();
        GameFrameEntry.GetModule<Low>();
        GameFrameEntry.GetModule<High>();
        GameFrameEntry.GetModule<MiddleA>();

        // Created as B, Low, High, A: the priorities 100, 50, 50, 10 decide, and MiddleB stays
        // ahead of MiddleA because it came first.
        Assert.Equal(["High", "MiddleB", "MiddleA", "Low"], Order());
        Assert.Same(GameFrameEntry.GetModule<Low>(), GameFrameEntry.Modules.Last!.Value);
        Assert.Equal(4, GameFrameEntry.Modules.Count);
    }

    /// <summary>
    /// A proper module in every respect but its nesting, so the refusal below can only come from
    /// the look-up by name.
    /// </summary>
    public sealed class Nested : JournalModule;

    [Fact]
    public void Wrong_and_missing_module_types_are_refused_with_their_messages()
    {
        var wrong = Assert.Throws<InvalidOperationException>(() => GameFrameEntry.GetModule<System.Text.StringBuilder>());
        Assert.Equal("You must get a Game Framework module, but 'System.Text.StringBuilder' is not.", wrong.Message);

        // A nested type's "namespace.name" names no type: the look-up fails.
        var missing = Assert.Throws<InvalidOperationException>(() => GameFrameEntry.GetModule<Nested>());
        Assert.Equal("Can not find Game Framework module type 'GameFramework.Tests.Core.Nested'.", missing.Message);
        // A refused request must leave nothing in the list.
        Assert.Empty(GameFrameEntry.Modules);
    }

    [Fact]
    public void Shutdown_closes_lowest_priority_first_and_empties_the_list()
    {
        GameFrameEntry.GetModule<Low>();
        GameFrameEntry.GetModule<High>();
        GameFrameEntry.GetModule<MiddleA>();
        MiddleA before = GameFrameEntry.GetModule<MiddleA>()!;

        GameFrameEntry.Shutdown();

        // The reverse of the update order: 10, 50, 100, whatever the order of creation.
        Assert.Equal(["close Low", "close MiddleA", "close High"], JournalModule.Journal);
        Assert.Empty(GameFrameEntry.Modules);
        Assert.Null(GameFrameEntry.HaveModule<MiddleA>());
        // After the shutdown a request creates a new module; the closed one is not brought back.
        Assert.NotSame(before, GameFrameEntry.GetModule<MiddleA>());
    }

    [Fact]
    public void Nothing_updates_before_start_and_the_resources_update_touches_only_resources()
    {
        GameFrameEntry.GetModule<High>();
        GameFrameEntry.GetModule<Low>();
        // Before `Start` both updates are ignored, and the resources update does not create its
        // module either.
        GameFrameEntry.Update(0.1f, 0.1f);
        GameFrameEntry.ResourcesModuleUpdate(0.1f, 0.1f);
        Assert.Empty(JournalModule.Journal);
        Assert.Null(GameFrameEntry.HaveModule<ResourcesModule>());

        GameFrameEntry.Start();
        GameFrameEntry.ResourcesModuleUpdate(0.1f, 0.1f);
        // The resources update after the start adds no "update" line, so it left the other modules
        // alone.
        Assert.Equal(["start High", "start Low"], JournalModule.Journal);
        Assert.NotNull(GameFrameEntry.HaveModule<ResourcesModule>());

        GameFrameEntry.Update(0.1f, 0.1f);
        // Only the general update reaches the journal modules, highest priority first.
        Assert.Equal(["start High", "start Low", "update High", "update Low"], JournalModule.Journal);
    }

    [Fact]
    public void Have_module_on_an_empty_list_creates_nothing()
    {
        Assert.Null(GameFrameEntry.HaveModule<High>());
        Assert.Empty(GameFrameEntry.Modules);
    }
}
