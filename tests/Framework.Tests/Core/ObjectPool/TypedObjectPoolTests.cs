/*
 * Exercises the object pools that ObjectPoolManager creates, seen through IObjectPool<Item>:
 * spawning, giving back, locking, priorities and the different release passes. Each test makes a
 * pool from the fixture's manager, registers Items as spawned or idle, and steps the fixture's
 * clock where time matters. Results are read from three places: the spawn counts in the object
 * infos, the journal the Items write, and the captured log. An object can be released by a pass
 * when it is neither in use nor locked; the passes differ in how many of these they take.
 */
using GameFramework;
using GameFramework.ObjectPool;

namespace Framework.Tests.Core.ObjectPool;

public sealed class TypedObjectPoolTests : IDisposable
{
    private readonly PoolFixture _pools = new();

    public void Dispose() => _pools.Dispose();

    private List<string> Journal => _pools.Journal;

    /// <summary>
    /// Builds the pool name as messages and logs show it: the full type name, a dot, then the name
    /// given at creation.
    /// </summary>
    private static string FullName(string poolName) => typeof(Item).FullName + "." + poolName;

    /// <summary>
    /// The infos are not on the typed interface, so the pool is cast to its base class. They come
    /// in the order of registration, which the tests rely on when they compare lists.
    /// </summary>
    private static ObjectInfo[] Infos(IObjectPool<Item> pool) => ((ObjectPoolBase)pool).GetAllObjectInfos();

    [Fact]
    public void A_single_spawn_pool_hands_an_idle_object_of_the_name_to_one_user_at_a_time()
    {
        IObjectPool<Item> pool = _pools.Manager.CreateSingleSpawnObjectPool<Item>("cards");
        Item card = _pools.NewItem("card");
        // Registered as idle, so the journal gets no "spawned" entry until the first Spawn.
        pool.Register(card, false);

        Assert.Same(card, pool.Spawn("card"));
        Assert.False(pool.CanSpawn("card"));
        Assert.Null(pool.Spawn("card"));
        Assert.Null(pool.Spawn()); // only objects registered without a name answer the nameless spawn

        // Gives the card back by its target, the object it wraps, rather than by the Item itself.
        pool.Unspawn(card.Target);
        Assert.True(pool.CanSpawn("card"));
        Assert.Equal(["spawned card", "unspawned card"], Journal);
        // A log text has further lines after the first, so it is cut at the first line break; a
        // text without one would make the slice throw. Registering and the failed spawns log
        // nothing.
        Assert.Equal(
            [$"Object pool '{FullName("cards")}' spawn 'card'.", $"Object pool '{FullName("cards")}' unspawn 'card'."],
            _pools.Log.Texts.Select(t => t[..t.IndexOf('\n')]));
    }

    [Fact]
    public void A_multi_spawn_pool_hands_out_the_first_object_of_the_name_every_time()
    {
        IObjectPool<Item> pool = _pools.Manager.CreateMultiSpawnObjectPool<Item>();
        // Objects registered with a null name are the ones that Spawn without a name looks for.
        Item first = _pools.NewItem(null);
        pool.Register(first, true);
        pool.Register(_pools.NewItem(null), false);

        Assert.Same(first, pool.Spawn());
        Assert.Same(first, pool.Spawn());

        // The first object starts at 1 from its registration, and two spawns bring it to 3; the
        // second one is never reached.
        Assert.Equal([3, 0], Infos(pool).Select(i => i.SpawnCount));
        Assert.True(Infos(pool)[0].IsInUse);
    }

    [Fact]
    public void Spawning_and_unspawning_stamp_the_last_use_time_from_the_engine_clock()
    {
        IObjectPool<Item> pool = _pools.Manager.CreateSingleSpawnObjectPool<Item>();
        Item item = _pools.NewItem();
        // The item gets its first stamp when it is built, and no frame runs before it is
        // registered, so this serves as time zero.
        DateTime registered = item.LastUseTime;
        pool.Register(item, false);

        _pools.Frame(2);
        pool.Spawn("a");
        // The tolerance of one millisecond covers the rounding between engine seconds and
        // DateTime.
        Assert.Equal(registered.AddSeconds(2), item.LastUseTime, TimeSpan.FromMilliseconds(1));

        _pools.Frame(3);
        pool.Unspawn(item);
        // The two gaps add up: 2 + 3 = 5 s after the item was built.
        Assert.Equal(registered.AddSeconds(5), item.LastUseTime, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void Unspawning_an_object_gives_back_that_very_object_even_when_another_has_the_same_hash_code()
    {
        IObjectPool<Item> pool = _pools.Manager.CreateSingleSpawnObjectPool<Item>();
        Item[] items = _pools.RegisterSpawned(pool, "first", "second");
        // With equal hash codes, a lookup by hash would find the first item; the counts below show
        // that the second is the one given back.
        items[1].HashCode = items[0].HashCode;

        pool.Unspawn(items[1]);

        Assert.Equal([1, 0], Infos(pool).Select(i => i.SpawnCount));
        Assert.Equal("unspawned second", Journal[^1]);
    }

    [Fact]
    public void Unspawning_what_was_not_handed_out_is_accepted_and_leaves_a_negative_count()
    {
        IObjectPool<Item> pool = _pools.Manager.CreateSingleSpawnObjectPool<Item>("idle", capacity: 5);
        Item item = _pools.NewItem();
        pool.Register(item, false);

        pool.Unspawn(item);

        // The count has no floor at zero: 0 - 1 gives -1, and no error is raised.
        Assert.Equal(-1, Infos(pool)[0].SpawnCount);
    }

    [Fact]
    public void Unspawning_on_an_empty_pool_is_quiet_by_target_but_refused_by_object()
    {
        IObjectPool<Item> pool = _pools.Manager.CreateSingleSpawnObjectPool<Item>("empty");

        // The same call on a pool that has an entry throws, as the Misuse table shows.
        pool.Unspawn(new object());
        var error = Assert.Throws<GameFrameworkException>(() => pool.Unspawn(_pools.NewItem()));

        Assert.Equal($"Can not find target in object pool '{FullName("empty")}'.", error.Message);
    }

    /// <summary>
    /// Pairs a wrong call with its message, where {0} is filled with the pool's full name. The
    /// casts matter: a bare null would bind to the Item overload, and the check on the target would
    /// go untested.
    /// </summary>
    public static TheoryData<Action<IObjectPool<Item>>, string> Misuse => new()
    {
        { pool => pool.Register(null!, true), "Object is invalid." },
        { pool => pool.Unspawn((Item)null!), "Object is invalid." },
        { pool => pool.Unspawn((object)null!), "Target is invalid." },
        { pool => pool.Unspawn(new object()), "Can not find target in object pool '{0}'." },
        { pool => pool.SetLocked((Item)null!, true), "Object is invalid." },
        { pool => pool.SetLocked((object)null!, true), "Target is invalid." },
        { pool => pool.SetLocked(new object(), true), "Can not find target in object pool '{0}'." },
        { pool => pool.SetPriority((Item)null!, 1), "Object is invalid." },
        { pool => pool.SetPriority((object)null!, 1), "Target is invalid." },
        { pool => pool.SetPriority(new object(), 1), "Can not find target in object pool '{0}'." },
        { pool => pool.Capacity = -1, "Capacity is invalid." },
        { pool => pool.ExpireTime = -1f, "ExpireTime is invalid." },
        { pool => pool.Release(null!), "Release object filter callback is invalid." },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void Misuse_of_a_pool_raises_the_framework_error_and_changes_nothing(Action<IObjectPool<Item>> misuse, string message)
    {
        IObjectPool<Item> pool = _pools.Manager.CreateSingleSpawnObjectPool<Item>("p");
        // One item in use gives the calls something to disturb; its count must still be 1 after
        // the error.
        _pools.RegisterSpawned(pool, "a");

        var error = Assert.Throws<GameFrameworkException>(() => misuse(pool));

        // Messages without {0} pass through Format unchanged.
        Assert.Equal(string.Format(message, FullName("p")), error.Message);
        Assert.Equal(1, pool.Count);
        Assert.Equal([1], Infos(pool).Select(i => i.SpawnCount));
    }

    [Fact]
    public void An_object_without_a_target_is_refused_with_its_name()
    {
        // The check sits in the ObjectBase constructor, so an object without a target never comes
        // to exist and cannot reach a pool.
        var error = Assert.Throws<GameFrameworkException>(() => new NoTarget("ghost"));
        Assert.Equal("Target 'ghost' is invalid.", error.Message);
        Assert.Equal("Target '' is invalid.", Assert.Throws<GameFrameworkException>(() => new NoTarget(null)).Message);
    }

    /// <summary>
    /// Hands a null target to the base class. The release method is there because it is abstract in
    /// the base; no instance lives long enough to be released.
    /// </summary>
    private sealed class NoTarget(string? name) : ObjectBase(name, null!)
    {
        protected internal override void ReleaseTarget()
        {
        }
    }

    [Fact]
    public void A_capacity_release_takes_only_idle_objects_so_the_pool_may_stay_above_it()
    {
        IObjectPool<Item> pool = _pools.Manager.CreateSingleSpawnObjectPool<Item>();
        _pools.RegisterSpawned(pool, "a", "b", "c", "d");
        pool.Register(_pools.NewItem("idle"), false);

        // Setting the capacity runs a release at once. Five objects against a capacity of 3 would
        // mean two releases, but four are in use, so one goes and four stay.
        pool.Capacity = 3;

        Assert.Equal(4, pool.Count);
        Assert.Equal(["released idle"], Journal.Where(j => j.StartsWith("released", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_idle_registration_above_capacity_may_release_that_very_object_at_once()
    {
        IObjectPool<Item> pool = _pools.Manager.CreateSingleSpawnObjectPool<Item>(capacity: 1);
        _pools.RegisterSpawned(pool, "in use");

        // The pool now holds two objects against a capacity of 1. The one in use cannot go, which
        // leaves the newcomer as the only candidate.
        pool.Register(_pools.NewItem("late"), false);

        Assert.Equal(1, pool.Count);
        Assert.Equal("released late", Journal[^1]);
    }

    [Fact]
    public void A_counted_release_takes_the_lowest_priority_then_the_least_recently_used()
    {
        IObjectPool<Item> pool = _pools.Manager.CreateSingleSpawnObjectPool<Item>();
        Item[] items = _pools.RegisterSpawned(pool, "p1", "old", "new");
        pool.SetPriority(items[0], 1);
        // Giving them back a second apart sets the last use times to 0, 1 and 2 s for p1, old and
        // new.
        foreach (Item item in items)
        {
            pool.Unspawn(item);
            _pools.Frame(1);
        }

        // "p1" is the least recently used, but its priority is higher.
        pool.Release(1);
        Assert.Equal("released old", Journal[^1]);
        pool.Release(1);

        Assert.Equal(["released old", "released new"], Journal.Where(j => j.StartsWith("released", StringComparison.Ordinal)));
        Assert.Equal(["p1"], Infos(pool).Select(i => i.Name));
    }

    [Fact]
    public void Locked_objects_stay_through_every_pass_but_not_through_a_shutdown()
    {
        IObjectPool<Item> pool = _pools.Manager.CreateSingleSpawnObjectPool<Item>("locks", expireTime: 0f);
        Item locked = _pools.NewItem("locked", locked: true);
        Item unlocked = _pools.NewItem("free");
        pool.Register(locked, true);
        pool.Register(unlocked, true);

        // With expire time 0 this unspawn would release the item at once; the lock is what keeps
        // it.
        pool.Unspawn(locked);
        pool.Unspawn(unlocked); // expire time 0: its own unspawn releases it
        pool.ReleaseAllUnused();
        pool.Release(5);

        Assert.Equal(["locked"], Infos(pool).Select(i => i.Name));
        // Unlocking does not release by itself. The item stays in the pool and is merely counted
        // as releasable.
        pool.SetLocked(locked, false);
        Assert.Equal(1, pool.CanReleaseCount);
        Assert.Contains($"Object pool '{FullName("locks")}' set locked 'locked' to 'False.", _pools.Log.Texts.Select(t => t[..t.IndexOf('\n')]));

        // Locked again, so that the destruction below has a locked object to release.
        pool.SetLocked(locked, true);
        Assert.True(_pools.Manager.DestroyObjectPool(pool));
        Assert.Equal("released locked", Journal[^1]);
    }

    [Fact]
    public void A_negative_count_releases_only_the_expired_idle_objects()
    {
        IObjectPool<Item> pool = _pools.Manager.CreateSingleSpawnObjectPool<Item>(expireTime: 10f);
        Item[] items = _pools.RegisterSpawned(pool, "early", "late", "busy");
        pool.Unspawn(items[0]);
        _pools.Frame(8);
        pool.Unspawn(items[1]);
        // The clock now stands at 12 s. With an expire time of 10 s, whatever was last used by 2 s
        // has expired: early, given back at 0 s, but not late, given back at 8 s. The third item
        // is still in use.
        _pools.Frame(4);

        // A negative count asks for no extra releases, so expiry alone decides.
        pool.Release(-5);

        Assert.Equal(["late", "busy"], Infos(pool).Select(i => i.Name));
    }

    [Fact]
    public void An_expire_time_too_long_for_the_calendar_means_nothing_expires_and_every_pass_still_works()
    {
        // Now minus 1e30 seconds lies far outside the range of DateTime, so the limit cannot be
        // worked out by plain subtraction. The value is also below float.MaxValue, so it is not
        // the default.
        IObjectPool<Item> pool = _pools.Manager.CreateSingleSpawnObjectPool<Item>(expireTime: 1e30f);
        Item[] items = _pools.RegisterSpawned(pool, "a", "b");

        pool.Unspawn(items[0]);
        pool.Release();
        pool.ExpireTime = 3e38f;
        _pools.Frames(4, 0.25);

        Assert.Equal(2, pool.Count);
        // A count takes idle objects whether or not they have expired, so "a" goes; "b" is still
        // in use.
        pool.Release(1);
        Assert.Equal(["b"], Infos(pool).Select(i => i.Name));
    }

    [Fact]
    public void With_the_defaults_no_pass_releases_anything_and_the_automatic_pass_never_runs()
    {
        IObjectPool<Item> pool = _pools.Manager.CreateSingleSpawnObjectPool<Item>();
        Item[] items = _pools.RegisterSpawned(pool, "a", "b");
        pool.Unspawn(items[0]);
        pool.Unspawn(items[1]);

        // Twenty frames of 0.3 s make 6 s, during which both objects are idle and free to go.
        _pools.Frames(20, 0.3);

        Assert.Equal(2, pool.Count);
        Assert.DoesNotContain(_pools.Log.Texts, t => t.Contains("auto release", StringComparison.Ordinal));
        // This pass ignores the expire time and takes both idle objects.
        pool.ReleaseAllUnused();
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void The_automatic_pass_counts_real_time_from_the_last_pass_of_any_kind()
    {
        Easel.Time.TimeScale = 0f; // scaled time does not count
        IObjectPool<Item> pool = _pools.Manager.CreateSingleSpawnObjectPool<Item>("auto", expireTime: 5f);
        pool.AutoReleaseInterval = 2f;
        Item[] items = _pools.RegisterSpawned(pool, "a", "b");
        pool.Unspawn(items[0]);

        _pools.Frames(7, 0.25);
        pool.Unspawn(items[1]); // a pass, which restarts the interval: the next automatic one is 2 s from here
        // The clock reaches 3.5 s, which is 1.75 s after the last pass. Had the unspawn not
        // restarted the interval, an automatic pass would have shown up at 2 s.
        _pools.Frames(7, 0.25);
        Assert.DoesNotContain(_pools.Log.Texts, t => t.Contains("auto release", StringComparison.Ordinal));

        _pools.Frames(2, 0.25); // 2 s since the unspawn: "a" has been idle 3.75 s
        Assert.Equal(2, pool.Count);
        Assert.Contains($"Object pool '{FullName("auto")}' auto release complete.", _pools.Log.Texts.Select(t => t[..t.IndexOf('\n')]));

        // At 5.75 s "a" has been idle for 5.75 s, past the limit of 5 s, while "b" has been idle
        // for 4 s and stays.
        _pools.Frames(8, 0.25); // the pass at 5.75 s releases "a"
        Assert.Equal(["b"], Infos(pool).Select(i => i.Name));
    }

    [Fact]
    public void A_custom_filter_decides_what_goes_and_a_bad_pick_stops_the_pass_after_the_good_ones()
    {
        IObjectPool<Item> pool = _pools.Manager.CreateSingleSpawnObjectPool<Item>();
        Item[] items = _pools.RegisterSpawned(pool, "a", "b", "c");
        foreach (Item item in items)
            pool.Unspawn(item);

        // The filter is given the releasable objects and returns the ones to release. Here it
        // picks the last candidate, "c", where the default order would look at priority and last
        // use.
        pool.Release((candidates, count, expire) => new LinkedList<Item>([candidates.Last!.Value]));
        Assert.Equal(["a", "b"], Infos(pool).Select(i => i.Name));

        // The picks are released one by one: "a" is gone before the stranger is reached, and the
        // error does not bring it back.
        var notFound = Assert.Throws<GameFrameworkException>(() =>
            pool.Release(1, (candidates, _, _) => new LinkedList<Item>([candidates.First!.Value, _pools.NewItem("stranger")])));
        Assert.Equal("Can not release object which is not found.", notFound.Message);
        var nullPick = Assert.Throws<GameFrameworkException>(() => pool.Release(1, (_, _, _) => new LinkedList<Item>([null!])));
        Assert.Equal("Can not release null object.", nullPick.Message);

        Assert.Equal(["b"], Infos(pool).Select(i => i.Name));
        // A filter that returns null picks nothing, and the pass ends without an error; a null
        // inside the list is what raises one.
        pool.Release(1, (_, _, _) => null);
        Assert.Equal(1, pool.Count);
    }

    [Fact]
    public void The_same_object_registered_twice_has_two_entries()
    {
        IObjectPool<Item> pool = _pools.Manager.CreateMultiSpawnObjectPool<Item>();
        Item item = _pools.NewItem();

        pool.Register(item, false);
        pool.Register(item, true);

        // The spawn count belongs to the entry and not to the object: the idle registration keeps
        // 0 while the spawned one has 1.
        Assert.Equal([0, 1], Infos(pool).Select(i => i.SpawnCount));
    }
}
