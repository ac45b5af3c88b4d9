using System.Globalization;
using GameFramework.Base;

namespace GameFramework.ObjectPool;

/// <summary>
/// A pool of T objects in registration order. Every release pass (automatic, or run by a registration, an
/// unspawn or a capacity or expiry change) releases every expired idle object and then as many idle
/// objects as the pool holds above its capacity, lowest priority and least recently used first. Objects in
/// use or locked are never released by a pass. Main thread only.
/// </summary>
internal sealed class TypedObjectPool<T> : ObjectPoolBase, IObjectPool<T> where T : ObjectBase
{
    private readonly GameFrameworkLinkedList<PooledObject> _objects = new();
    private readonly ReleaseObjectFilterCallback<T> _defaultReleaseObjectFilterCallback = PickObjectsToRelease;
    private int _capacity;
    private float _expireTime;

    /// <exception cref="GameFrameworkException">A negative capacity or expire time.</exception>
    public TypedObjectPool(string? name, bool allowMultiSpawn, int capacity, float expireTime, int priority)
        : base(name)
    {
        AllowMultiSpawn = allowMultiSpawn;
        AutoReleaseInterval = expireTime;
        Capacity = capacity;
        ExpireTime = expireTime;
        Priority = priority;
        AutoReleaseTime = 0f;
    }

    public override Type ObjectType => typeof(T);

    public override int Count => _objects.Count;

    public override int CanReleaseCount => ListReleasableObjects().Count;

    public override bool AllowMultiSpawn { get; }

    public override float AutoReleaseInterval { get; set; }

    public override int Capacity
    {
        get => _capacity;
        set
        {
            if (value < 0)
                throw new GameFrameworkException("Capacity is invalid.");
            if (_capacity == value)
                return;
            _capacity = value;
            Release();
        }
    }

    public override float ExpireTime
    {
        get => _expireTime;
        set
        {
            if (value < 0f)
                throw new GameFrameworkException("ExpireTime is invalid.");
            if (_expireTime == value)
                return;
            _expireTime = value;
            Release();
        }
    }

    public override int Priority { get; set; }

    /// <summary>Real seconds since the last release pass of any kind.</summary>
    internal float AutoReleaseTime { get; private set; }

    /// <summary>Adds the object, in use or idle; the same object registered twice has two entries.</summary>
    public void Register(T obj, bool spawned)
    {
        _objects.AddLast(new PooledObject(CheckObject(obj), spawned));
        Release();
    }

    public bool CanSpawn() => CanSpawn(string.Empty);

    public bool CanSpawn(string name) => FindSpawnable(name) is not null;

    public T? Spawn() => Spawn(string.Empty);

    /// <summary>The first object of the name that is idle, or in use when the pool allows multi-spawn; null when there is none.</summary>
    public T? Spawn(string name)
    {
        PooledObject? found = FindSpawnable(name);
        if (found is null)
            return null;
        Log("Object pool '{0}' spawn '{1}'.", found.Object.Name);
        return found.Spawn();
    }

    /// <summary>Takes back that very object (found by identity, not by hash code).</summary>
    public void Unspawn(T obj)
    {
        CheckObject(obj);
        Unspawn(FindEntry(entry => ReferenceEquals(entry.Object, obj)));
    }

    /// <summary>Takes back the object wrapping that very target; an empty pool returns quietly.</summary>
    public void Unspawn(object target)
    {
        CheckTarget(target);
        if (_objects.Count == 0)
            return;
        Unspawn(FindByTarget(target));
    }

    public void SetLocked(T obj, bool locked) => SetLocked(CheckObject(obj).Target, locked);

    public void SetLocked(object target, bool locked)
    {
        T obj = FindByTarget(CheckTarget(target)).Object;
        Log("Object pool '{0}' set locked '{1}' to '{2}.", obj.Name, locked.ToString());
        obj.Locked = locked;
    }

    public void SetPriority(T obj, int priority) => SetPriority(CheckObject(obj).Target, priority);

    public void SetPriority(object target, int priority)
    {
        T obj = FindByTarget(CheckTarget(target)).Object;
        Log("Object pool '{0}' set priority '{1}' to '{2}.", obj.Name, priority.ToString(CultureInfo.InvariantCulture));
        obj.Priority = priority;
    }

    public override void Release() => Release(_objects.Count - _capacity, _defaultReleaseObjectFilterCallback);

    public override void Release(int toReleaseCount) => Release(toReleaseCount, _defaultReleaseObjectFilterCallback);

    public void Release(ReleaseObjectFilterCallback<T> releaseObjectFilterCallback) =>
        Release(_objects.Count - _capacity, releaseObjectFilterCallback);

    /// <summary>
    /// The one release pass: the filter picks from the idle unlocked objects; each pick leaves the pool and
    /// its target is released. Objects released before a bad pick stay released.
    /// </summary>
    public void Release(int toReleaseCount, ReleaseObjectFilterCallback<T> releaseObjectFilterCallback)
    {
        if (releaseObjectFilterCallback is null)
            throw new GameFrameworkException("Release object filter callback is invalid.");
        AutoReleaseTime = 0f;
        LinkedList<T>? toRelease = releaseObjectFilterCallback(ListReleasableObjects(), Math.Max(0, toReleaseCount), ExpireBefore());
        if (toRelease is null || toRelease.Count == 0)
            return;
        foreach (T? obj in toRelease)
        {
            if (obj is null)
                throw new GameFrameworkException("Can not release null object.");
            LinkedListNode<PooledObject> node = FindNode(entry => ReferenceEquals(entry.Object, obj))
                ?? throw new GameFrameworkException("Can not release object which is not found.");
            ReleaseNode(node);
        }
    }

    public override void ReleaseAllUnused()
    {
        for (LinkedListNode<PooledObject>? node = _objects.First; node is not null;)
        {
            LinkedListNode<PooledObject>? next = node.Next;
            if (!node.Value.IsInUse && !node.Value.Object.Locked)
                ReleaseNode(node);
            node = next;
        }
    }

    public override ObjectInfo[] GetAllObjectInfos()
    {
        var infos = new ObjectInfo[_objects.Count];
        int i = 0;
        foreach (PooledObject entry in _objects)
            infos[i++] = new ObjectInfo(entry.Object.Name, entry.Object.Locked, entry.Object.Priority, entry.Object.LastUseTime, entry.SpawnCount);
        return infos;
    }

    /// <summary>Counts real time (the scaled time is not used) and runs a pass once the interval has gone by.</summary>
    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        AutoReleaseTime += realElapseSeconds;
        if (AutoReleaseTime < AutoReleaseInterval)
            return;
        Log("Object pool '{0}' auto release start.");
        Release();
        Log("Object pool '{0}' auto release complete.");
    }

    /// <summary>Releases every object, in use or not, locked or not.</summary>
    internal override void Shutdown()
    {
        while (_objects.First is { } node)
            ReleaseNode(node);
    }

    /// <summary>
    /// The default pick: every expired candidate in pool order (even beyond the count), then as many more
    /// as the count still asks for, lowest priority first and among equal priorities the least recently used.
    /// </summary>
    private static LinkedList<T> PickObjectsToRelease(LinkedList<T> candidates, int toReleaseCount, DateTime expireTime)
    {
        var toRelease = new LinkedList<T>();
        if (expireTime > DateTime.MinValue)
        {
            for (LinkedListNode<T>? node = candidates.First; node is not null;)
            {
                LinkedListNode<T>? next = node.Next;
                if (node.Value.LastUseTime <= expireTime)
                {
                    toRelease.AddLast(node.Value);
                    candidates.Remove(node);
                }
                node = next;
            }
            toReleaseCount -= toRelease.Count;
        }

        // Selection by exchange: the best remaining candidate is brought to the current position.
        for (LinkedListNode<T>? current = candidates.First; toReleaseCount > 0 && current is not null; current = current.Next, toReleaseCount--)
        {
            for (LinkedListNode<T>? later = current.Next; later is not null; later = later.Next)
            {
                if (later.Value.Priority < current.Value.Priority
                    || (later.Value.Priority == current.Value.Priority && later.Value.LastUseTime < current.Value.LastUseTime))
                {
                    (current.Value, later.Value) = (later.Value, current.Value);
                }
            }
            toRelease.AddLast(current.Value);
        }
        return toRelease;
    }

    /// <summary>
    /// Objects last used at or before this have expired. An expire time longer than the calendar reaches back
    /// (any finite value up to the largest float) means nothing expires, instead of failing every pass.
    /// </summary>
    private DateTime ExpireBefore()
    {
        if (_expireTime >= float.MaxValue)
            return DateTime.MinValue;
        DateTime now = Easel.Time.WallNow;
        double ticksBack = _expireTime * (double)TimeSpan.TicksPerSecond;
        return ticksBack >= now.Ticks ? DateTime.MinValue : now.AddTicks(-(long)ticksBack);
    }

    private LinkedList<T> ListReleasableObjects()
    {
        var releasable = new LinkedList<T>();
        foreach (PooledObject entry in _objects)
        {
            if (!entry.IsInUse && !entry.Object.Locked)
                releasable.AddLast(entry.Object);
        }
        return releasable;
    }

    private PooledObject? FindSpawnable(string name)
    {
        name ??= string.Empty;
        return FindNode(entry => entry.Object.Name == name && (AllowMultiSpawn || !entry.IsInUse))?.Value;
    }

    private static T CheckObject(T obj) => obj ?? throw new GameFrameworkException("Object is invalid.");

    private static object CheckTarget(object target) => target ?? throw new GameFrameworkException("Target is invalid.");

    private PooledObject FindByTarget(object target) => FindEntry(entry => ReferenceEquals(entry.Object.Target, target));

    private PooledObject FindEntry(Func<PooledObject, bool> match) =>
        FindNode(match)?.Value ?? throw new GameFrameworkException($"Can not find target in object pool '{FullName}'.");

    private LinkedListNode<PooledObject>? FindNode(Func<PooledObject, bool> match)
    {
        for (LinkedListNode<PooledObject>? node = _objects.First; node is not null; node = node.Next)
        {
            if (match(node.Value))
                return node;
        }
        return null;
    }

    private void Unspawn(PooledObject entry)
    {
        Log("Object pool '{0}' unspawn '{1}'.", entry.Object.Name);
        entry.Unspawn();
        Release();
    }

    private void ReleaseNode(LinkedListNode<PooledObject> node)
    {
        T obj = node.Value.Object;
        _objects.Remove(node);
        obj.ReleaseTarget();
        Log("Object pool '{0}' release '{1}'.", obj.Name);
    }

    /// <summary>Framework information with the pool's full name as argument 0.</summary>
    private void Log(string format, params string[] texts) => Utils.LogForMat(format, [FullName, .. texts]);

    /// <summary>One registered object and how many times it is currently handed out.</summary>
    private sealed class PooledObject
    {
        public PooledObject(T obj, bool spawned)
        {
            Object = obj;
            if (!spawned)
                return;
            SpawnCount = 1;
            obj.OnSpawned();
        }

        public T Object { get; }

        public int SpawnCount { get; private set; }

        public bool IsInUse => SpawnCount > 0;

        public T Spawn()
        {
            SpawnCount++;
            Object.LastUseTime = Easel.Time.WallNow;
            Object.OnSpawned();
            return Object;
        }

        /// <summary>No lower bound: giving back what was not handed out leaves a negative count.</summary>
        public void Unspawn()
        {
            Object.OnUnspawned();
            Object.LastUseTime = Easel.Time.WallNow;
            SpawnCount--;
        }
    }
}
