/*
 * Exercises ObjectPoolManager: creating, finding and destroying pools, the order of release
 * passes, and its life as a module. A pool is keyed by its object type plus an optional name,
 * whether it was made through the generic methods or from a Type. Every test works on the manager
 * of its own PoolFixture, and the Item objects write to the fixture's journal, which shows what
 * was released and when.
 */
using GameFramework;
using GameFramework.ObjectPool;

namespace Framework.Tests.Core.ObjectPool;

public sealed class ObjectPoolManagerTests : IDisposable
{
    private readonly PoolFixture _pools = new();

    public void Dispose() => _pools.Dispose();

    private ObjectPoolManager Manager => _pools.Manager;

    [Fact]
    public void Pools_are_keyed_by_object_type_and_name_and_typed_and_by_type_creation_collide()
    {
        IObjectPool<Item> unnamed = Manager.CreateSingleSpawnObjectPool<Item>();
        // Made from a Type, yet found below through the generic lookup: the same pool object
        // serves as ObjectPoolBase and as IObjectPool<Item>.
        ObjectPoolBase named = Manager.CreateMultiSpawnObjectPool(typeof(Item), "cards", capacity: 4, priority: 2);

        Assert.Same(unnamed, Manager.GetObjectPool<Item>());
        Assert.Same(named, Manager.GetObjectPool<Item>("cards"));
        Assert.Same(unnamed, Manager.GetObjectPool(typeof(Item)));
        Assert.True(Manager.HasObjectPool(typeof(Item), "cards"));
        Assert.True(named.AllowMultiSpawn);
        // Left out, the expire time and the automatic release interval are both float.MaxValue, so
        // by default nothing expires and no automatic pass comes round.
        Assert.Equal((4, float.MaxValue, float.MaxValue, 2), (named.Capacity, named.ExpireTime, named.AutoReleaseInterval, named.Priority));

        // Each attempt uses the other style of creation than the pool it collides with, which
        // shows that both styles share one set of keys.
        var typed = Assert.Throws<GameFrameworkException>(() => Manager.CreateSingleSpawnObjectPool<Item>("cards"));
        var byType = Assert.Throws<GameFrameworkException>(() => Manager.CreateMultiSpawnObjectPool(typeof(Item)));
        Assert.Equal($"Already exist object pool '{typeof(Item).FullName}.cards'.", typed.Message);
        Assert.Equal($"Already exist object pool '{typeof(Item).FullName}'.", byType.Message);
        // The two refused creations left nothing behind.
        Assert.Equal(2, Manager.Count);
    }

    [Fact]
    public void A_creation_with_a_negative_capacity_or_expire_time_adds_nothing()
    {
        Assert.Equal("Capacity is invalid.", Assert.Throws<GameFrameworkException>(() => Manager.CreateSingleSpawnObjectPool<Item>(capacity: -1)).Message);
        Assert.Equal("ExpireTime is invalid.", Assert.Throws<GameFrameworkException>(() => Manager.CreateMultiSpawnObjectPool(typeof(Item), expireTime: -1f)).Message);

        // The bad value is refused before a pool is added, so the key stays free.
        Assert.Equal(0, Manager.Count);
    }

    /// <summary>
    /// Pairs a wrong call with the exact message it must raise. The casts on null choose the
    /// overload under test, and string serves as a type that does not derive from ObjectBase.
    /// </summary>
    public static TheoryData<Action<ObjectPoolManager>, string> Misuse => new()
    {
        { m => m.CreateSingleSpawnObjectPool(null!), "Object type is invalid." },
        { m => m.CreateMultiSpawnObjectPool(typeof(string)), "Object type 'System.String' is invalid." },
        { m => m.HasObjectPool((Type)null!), "Object type is invalid." },
        { m => m.GetObjectPool(typeof(string), "x"), "Object type 'System.String' is invalid." },
        { m => m.DestroyObjectPool((Type)null!), "Object type is invalid." },
        { m => m.DestroyObjectPool(typeof(string), "x"), "Object type 'System.String' is invalid." },
        { m => m.DestroyObjectPool((ObjectPoolBase)null!), "Object pool is invalid." },
        { m => m.DestroyObjectPool<Item>((IObjectPool<Item>)null!), "Object pool is invalid." },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void Misuse_of_the_manager_raises_the_framework_error(Action<ObjectPoolManager> misuse, string message) =>
        Assert.Equal(message, Assert.Throws<GameFrameworkException>(() => misuse(Manager)).Message);

    [Fact]
    public void Looking_up_an_unnamed_pool_by_a_type_that_is_no_object_type_finds_nothing()
    {
        // The name makes the difference: the same lookup with the name "x" raises an error in
        // Misuse, while the unnamed one answers null or false.
        Assert.Null(Manager.GetObjectPool(typeof(string)));
        Assert.False(Manager.HasObjectPool(typeof(string)));
    }

    [Fact]
    public void Destroying_shuts_the_pool_down_and_a_missing_key_changes_nothing()
    {
        IObjectPool<Item> pool = Manager.CreateSingleSpawnObjectPool<Item>("cards");
        ObjectPoolBase other = Manager.CreateSingleSpawnObjectPool(typeof(Item), "other");
        // The item counts as in use, so its release below shows that destroying a pool does not
        // wait for its users.
        _pools.RegisterSpawned(pool, "in use");

        // A key without a pool gives false rather than an error.
        Assert.False(Manager.DestroyObjectPool<Item>("missing"));
        Assert.False(Manager.DestroyObjectPool(typeof(Item)));
        Assert.True(Manager.DestroyObjectPool(pool));
        Assert.True(Manager.DestroyObjectPool(other));

        // There is no "unspawned" entry between the two: a shutdown releases the object directly.
        // The second pool was empty and adds nothing.
        Assert.Equal(["spawned in use", "released in use"], _pools.Journal);
        Assert.Equal(0, Manager.Count);
    }

    [Fact]
    public void Release_passes_run_over_the_pools_lowest_priority_first()
    {
        // Created with priorities 5, -1 and 2, so that creation order and priority order differ
        // and the two listings below can be told apart.
        var pools = new[] { ("high", 5), ("low", -1), ("middle", 2) }
            .Select(p => (p.Item1, Pool: Manager.CreateSingleSpawnObjectPool<Item>(p.Item1, priority: p.Item2)))
            .ToArray();
        // Registered as not spawned, so the release pass is free to take them.
        foreach ((string name, IObjectPool<Item> pool) in pools)
            pool.Register(_pools.NewItem(name), false);

        Assert.Equal(["high", "low", "middle"], Manager.GetAllObjectPools().Select(p => p.Name));
        Assert.Equal(["low", "middle", "high"], Manager.GetAllObjectPools(true).Select(p => p.Name));
        // The pass visits the pools by priority -1, 2, 5, whatever order they were created in.
        Manager.ReleaseAllUnused();

        Assert.Equal(["released low", "released middle", "released high"], _pools.Journal);
    }

    [Fact]
    public void The_module_drives_every_pool_and_shuts_them_down_on_close()
    {
        Manager.InitModule();
        // No interval is given, so the automatic pass follows the expire time of 0.5 s.
        IObjectPool<Item> pool = Manager.CreateSingleSpawnObjectPool<Item>(expireTime: 0.5f);
        Item[] items = _pools.RegisterSpawned(pool, "kept", "idle");
        // A locked object stays through any pass, so the release seen later must come after the
        // unlock.
        pool.SetLocked(items[1], true);
        pool.Unspawn(items[1]);
        pool.SetLocked(items[1], false);
        _pools.Frames(3, 0.25); // the automatic pass at 0.5 s releases the idle object
        Assert.Equal("released idle", _pools.Journal[^1]);

        Manager.CloseModule();

        // Closing the module releases even the item that is still in use.
        Assert.Equal("released kept", _pools.Journal[^1]);
        Assert.Equal(0, Manager.Count);
        Assert.False(Manager.IsInitialized);
    }
}
