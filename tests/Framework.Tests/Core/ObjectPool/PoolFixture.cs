/*
 * Gives the pool tests a clock they move by hand, a fresh ObjectPoolManager, a captured log and a
 * journal of what happens to each Item. The constructor builds these in order and Dispose undoes
 * the shared state, so a test class has to dispose its fixture. Time moves through Frame, which
 * steps the engine and then updates the manager.
 */
using Easel.Testing;
using GameFramework;
using GameFramework.ObjectPool;

namespace Framework.Tests.Core.ObjectPool;

/// <summary>A pooled object that writes what happens to it into a shared journal.</summary>
public sealed class Item(string? name, List<string> journal, bool locked = false, int priority = 0)
    : ObjectBase(name, new object(), locked, priority)
{
    protected internal override void OnSpawned() => journal.Add($"spawned {Name}");

    protected internal override void OnUnspawned() => journal.Add($"unspawned {Name}");

    protected internal override void ReleaseTarget() => journal.Add($"released {Name}");
}

/// <summary>The pool module on a stepped engine clock; frames update the module with the engine's times.</summary>
public sealed class PoolFixture : IDisposable
{
    public PoolFixture()
    {
        // Has to come before GetModule, or the manager could still hold the pools of an earlier
        // test.
        GameFrameEntry.ResetForTests();
        Engine = new SteppedEngine();
        Manager = GameFrameEntry.GetModule<ObjectPoolManager>()!;
        Log = new CapturingLogSink();
    }

    public SteppedEngine Engine { get; }

    public ObjectPoolManager Manager { get; }

    public CapturingLogSink Log { get; }

    public List<string> Journal { get; } = [];

    public Item NewItem(string? name = "a", bool locked = false, int priority = 0) => new(name, Journal, locked, priority);

    /// <summary>Spawned items registered in order.</summary>
    public Item[] RegisterSpawned(IObjectPool<Item> pool, params string[] names)
    {
        Item[] items = [.. names.Select(n => NewItem(n))];
        // Registering as spawned starts the count at 1 and writes "spawned" to the journal.
        foreach (Item item in items)
            pool.Register(item, true);
        return items;
    }

    public void Frame(double gap)
    {
        // The engine steps first, so the manager is given the times of this frame and not of the
        // one before.
        Engine.Frame(gap);
        Manager.UpdateModule(Easel.Time.DeltaTime, Easel.Time.UnscaledDeltaTime);
    }

    public void Frames(int count, double gap)
    {
        for (int i = 0; i < count; i++)
            Frame(gap);
    }

    public void Dispose()
    {
        Log.Dispose();
        // The time scale is static, and a test may have set it to 0; left so, it would reach later
        // tests.
        Easel.Time.TimeScale = 1f;
        Engine.Dispose();
        GameFrameEntry.ResetForTests();
    }
}
