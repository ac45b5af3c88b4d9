/*
 * Exercises NormalPool, which turns a template name into SceneObject instances and takes them back
 * for reuse. The fixture's archive holds one template, and its frames are stepped by hand because
 * a first spawn has to be loaded. CreateObjectPool must come before any spawn; it is given the
 * pool name, the expire time and the root under which idle instances are parked. Spawn has a
 * callback form and a form whose result is awaited, and UnSpawn hands an instance back.
 */
using System.Numerics;
using Easel.Scenes;
using GameFramework;
using GameFramework.ObjectPool;
using GameFramework.Tests.Resources;
using static GameFramework.Tests.Resources.ArchiveFixture;

namespace Framework.Tests.Core.ObjectPool;

public sealed class NormalPoolTests : IDisposable
{
    private readonly ArchiveFixture _archives = new();
    private readonly NormalPool _pool = new();
    private readonly SceneObject _root = new("pool root");

    /// <summary>
    /// The tests ask for "UI/Item", so the pool has to get from that name to this lower-case path.
    /// </summary>
    public NormalPoolTests() =>
        _archives.Write("ui/item.prefab.varek3d", Template("ui/item.prefab", """{"name": "Item", "components": [{"type": "WakeCounter"}], "children": [{"name": "Icon"}]}"""));

    public void Dispose() => _archives.Dispose();

    private SceneObject SpawnNow()
    {
        // The callback may come some frames later, so the frames run until it has filled the
        // variable; if it never does, the assertion fails here.
        SceneObject? spawned = null;
        _pool.Spawn("UI/Item", instance => spawned = instance);
        Assert.True(_archives.RunUntil(() => spawned is not null));
        return spawned!;
    }

    [Fact]
    public void A_given_back_instance_comes_back_under_its_former_parent_with_its_local_placement()
    {
        _pool.CreateObjectPool("items", 10, 60, _root);
        var list = new SceneObject("list");
        SceneObject item = SpawnNow();
        item.SetParent(list, keepWorld: false);
        item.Transform.LocalPosition = new Vector3(3, 4, 0);
        item.Transform.LocalScale = new Vector3(2, 2, 1);

        // Giving back moves the item from the list to the pool root and switches it off, so its
        // former parent and placement have to be remembered for the next spawn.
        _pool.UnSpawn(item);
        Assert.Same(_root, item.Parent);
        Assert.False(item.ActiveSelf);

        SceneObject? again = null;
        _pool.Spawn("UI/Item", instance => again = instance);
        Assert.Same(item, again); // handed over at once, nothing read
        Assert.Same(list, item.Parent);
        Assert.True(item.ActiveSelf);
        Assert.Equal((new Vector3(3, 4, 0), new Vector3(2, 2, 1)), (item.Transform.LocalPosition, item.Transform.LocalScale));
        // One wake over two spawns shows that reuse does not wake the component again.
        Assert.Equal(1, WakeCounter.Awakened);
    }

    [Fact]
    public void With_expire_time_0_an_instance_is_destroyed_when_it_is_given_back()
    {
        _pool.CreateObjectPool("items", 10, 0, _root);
        SceneObject item = _archives.Await(_pool.Spawn("UI/Item"))!;

        _pool.UnSpawn(item);
        // The destruction is checked after a frame has run, not straight after UnSpawn.
        _archives.Frame();

        Assert.True(item.IsDestroyed);
        Assert.NotSame(item, _archives.Await(_pool.Spawn("UI/Item")));
    }

    [Fact]
    public void A_missing_template_gives_nothing_in_both_forms()
    {
        _pool.CreateObjectPool("items", 10, 60, _root);
        SceneObject? handed = null;
        _pool.Spawn("UI/Missing", instance => handed = instance);

        Assert.Null(_archives.Await(_pool.Spawn("UI/Missing")));
        Assert.Null(handed);
    }

    [Fact]
    public void Destroying_the_pool_destroys_its_instances_in_use_or_idle_and_then_its_root()
    {
        _pool.CreateObjectPool("items", 10, 60, _root);
        SceneObject inUse = SpawnNow();
        // The first instance is still in use, so this spawn has to produce a second one.
        SceneObject idle = SpawnNow();
        _pool.UnSpawn(idle);

        _pool.DestroyObjectPool();
        _archives.Frame();

        Assert.True(inUse.IsDestroyed);
        Assert.True(idle.IsDestroyed);
        Assert.True(_root.IsDestroyed);
        // Once destroyed, the pool refuses a spawn just as it does before its creation.
        Assert.Throws<GameFrameworkException>(() => _pool.Spawn("UI/Item", _ => { }));
    }

    [Fact]
    public void The_pool_refuses_work_before_it_is_created_a_second_pool_of_its_name_and_a_stranger()
    {
        Assert.Throws<GameFrameworkException>(() => _pool.Spawn("UI/Item", _ => { }));
        _pool.CreateObjectPool("items", 10, 60, _root);
        // An object pool without entries lets an unknown target pass quietly, so one instance is
        // put in before the stranger is tried.
        SpawnNow();

        // Pool names are shared between NormalPool objects: the second one collides on "items"
        // although it has no pool of its own yet.
        var other = new NormalPool();
        GameFrameworkException taken = Assert.Throws<GameFrameworkException>(() => other.CreateObjectPool("items", 1, 1, new SceneObject("other root")));
        Assert.Equal("Already exist object pool 'GameFramework.ObjectPool.UIFormInstanceObject.items'.", taken.Message);
        Assert.Throws<GameFrameworkException>(() => _pool.UnSpawn(new SceneObject("stranger")));
    }
}
