using System.Reflection;

namespace GameFramework.ObjectPool;

/// <summary>
/// The framework module that keeps the object pools and drives their automatic release every frame.
/// Pool creation takes its arguments by name where it leaves some out ("capacity: 8, priority: 1").
/// Main thread only.
/// </summary>
public sealed class ObjectPoolManager : GameFrameModule, IObjectPoolManager
{
    public const int DefaultCapacity = int.MaxValue;
    public const float DefaultExpireTime = float.MaxValue;
    public const int DefaultPriority = 0;

    private delegate ObjectPoolBase PoolFactory(string? name, bool allowMultiSpawn, int capacity, float expireTime, int priority);

    private static readonly Dictionary<Type, PoolFactory> PoolFactories = [];

    private readonly OrderedDictionary<string, ObjectPoolBase> _objectPools = new(StringComparer.Ordinal);

    public int Count => _objectPools.Count;

    public override int GetPriority() => ModulePriority.ObjectPoolPriority;

    public override void InitModule()
    {
        IsInitialized = true;
        CLog.LogCode("初始化ObjectPoolManager完成");
        InitCompleteCallback?.Invoke();
    }

    public override void StartModule()
    {
    }

    public override void UpdateModule(float elapseSeconds, float realElapseSeconds)
    {
        foreach (ObjectPoolBase pool in _objectPools.Values)
            pool.Update(elapseSeconds, realElapseSeconds);
    }

    public override void CloseModule()
    {
        foreach (ObjectPoolBase pool in _objectPools.Values)
            pool.Shutdown();
        _objectPools.Clear();
        IsInitialized = false;
    }

    public bool HasObjectPool<T>() where T : ObjectBase => HasObjectPool<T>(string.Empty);

    public bool HasObjectPool<T>(string? name) where T : ObjectBase => _objectPools.ContainsKey(Utility.Text.GetFullName<T>(name));

    public bool HasObjectPool(Type objectType) => HasObjectPool(objectType, string.Empty);

    /// <summary>Whether the key exists; the type is not checked to be an object type.</summary>
    public bool HasObjectPool(Type objectType, string? name) => _objectPools.ContainsKey(Key(CheckPresent(objectType), name));

    public IObjectPool<T>? GetObjectPool<T>() where T : ObjectBase => GetObjectPool<T>(string.Empty);

    public IObjectPool<T>? GetObjectPool<T>(string? name) where T : ObjectBase =>
        (IObjectPool<T>?)_objectPools.GetValueOrDefault(Utility.Text.GetFullName<T>(name));

    /// <summary>The unnamed pool of the type, or null; the type is not checked to be an object type.</summary>
    public ObjectPoolBase? GetObjectPool(Type objectType) => _objectPools.GetValueOrDefault(Key(CheckPresent(objectType), string.Empty));

    public ObjectPoolBase? GetObjectPool(Type objectType, string? name) => _objectPools.GetValueOrDefault(Key(CheckObjectType(objectType), name));

    public ObjectPoolBase[] GetAllObjectPools() => GetAllObjectPools(false);

    public ObjectPoolBase[] GetAllObjectPools(bool sort) =>
        sort ? [.. _objectPools.Values.OrderBy(pool => pool.Priority)] : [.. _objectPools.Values];

    /// <summary>A pool whose objects are handed out to one user at a time.</summary>
    /// <exception cref="GameFrameworkException">The key exists, or a negative capacity or expire time.</exception>
    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string? name = null, int capacity = DefaultCapacity,
        float expireTime = DefaultExpireTime, int priority = DefaultPriority) where T : ObjectBase =>
        (IObjectPool<T>)CreatePool(typeof(T), name, false, capacity, expireTime, priority);

    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string? name = null, int capacity = DefaultCapacity,
        float expireTime = DefaultExpireTime, int priority = DefaultPriority) =>
        CreatePool(objectType, name, false, capacity, expireTime, priority);

    /// <summary>A pool whose objects can be handed out again while in use.</summary>
    /// <exception cref="GameFrameworkException">The key exists, or a negative capacity or expire time.</exception>
    public IObjectPool<T> CreateMultiSpawnObjectPool<T>(string? name = null, int capacity = DefaultCapacity,
        float expireTime = DefaultExpireTime, int priority = DefaultPriority) where T : ObjectBase =>
        (IObjectPool<T>)CreatePool(typeof(T), name, true, capacity, expireTime, priority);

    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string? name = null, int capacity = DefaultCapacity,
        float expireTime = DefaultExpireTime, int priority = DefaultPriority) =>
        CreatePool(objectType, name, true, capacity, expireTime, priority);

    public bool DestroyObjectPool<T>() where T : ObjectBase => DestroyObjectPool<T>(string.Empty);

    public bool DestroyObjectPool<T>(string? name) where T : ObjectBase => DestroyByKey(Utility.Text.GetFullName<T>(name));

    public bool DestroyObjectPool<T>(IObjectPool<T> objectPool) where T : ObjectBase
    {
        if (objectPool is null)
            throw new GameFrameworkException("Object pool is invalid.");
        return DestroyObjectPool<T>(objectPool.Name);
    }

    public bool DestroyObjectPool(Type objectType) => DestroyObjectPool(objectType, string.Empty);

    public bool DestroyObjectPool(Type objectType, string? name) => DestroyByKey(Key(CheckObjectType(objectType), name));

    public bool DestroyObjectPool(ObjectPoolBase objectPool)
    {
        if (objectPool is null)
            throw new GameFrameworkException("Object pool is invalid.");
        return DestroyByKey(Key(objectPool.ObjectType, objectPool.Name));
    }

    /// <summary>A release pass on every pool, lowest pool priority first.</summary>
    public void Release()
    {
        foreach (ObjectPoolBase pool in GetAllObjectPools(true))
            pool.Release();
    }

    public void ReleaseAllUnused()
    {
        foreach (ObjectPoolBase pool in GetAllObjectPools(true))
            pool.ReleaseAllUnused();
    }

    private static string Key(Type objectType, string? name) => Utility.Text.GetFullName(objectType, name);

    private static Type CheckPresent(Type objectType) => objectType ?? throw new GameFrameworkException("Object type is invalid.");

    private static Type CheckObjectType(Type objectType)
    {
        if (!typeof(ObjectBase).IsAssignableFrom(CheckPresent(objectType)))
            throw new GameFrameworkException($"Object type '{objectType.FullName}' is invalid.");
        return objectType;
    }

    /// <summary>The key is checked before the pool is built, so a taken key builds nothing; a failed build adds nothing.</summary>
    private ObjectPoolBase CreatePool(Type objectType, string? name, bool allowMultiSpawn, int capacity, float expireTime, int priority)
    {
        PoolFactory factory = FactoryFor(CheckObjectType(objectType));
        string key = Key(objectType, name);
        if (_objectPools.ContainsKey(key))
            throw new GameFrameworkException($"Already exist object pool '{key}'.");
        ObjectPoolBase pool = factory(name, allowMultiSpawn, capacity, expireTime, priority);
        _objectPools.Add(key, pool);
        return pool;
    }

    private bool DestroyByKey(string key)
    {
        if (!_objectPools.TryGetValue(key, out ObjectPoolBase? pool))
            return false;
        pool.Shutdown();
        return _objectPools.Remove(key);
    }

    /// <summary>Builds pools of a type known only at run time, through a delegate made once per type.</summary>
    private static PoolFactory FactoryFor(Type objectType)
    {
        if (!PoolFactories.TryGetValue(objectType, out PoolFactory? factory))
        {
            MethodInfo build = typeof(ObjectPoolManager).GetMethod(nameof(BuildPool), BindingFlags.NonPublic | BindingFlags.Static)!;
            factory = build.MakeGenericMethod(objectType).CreateDelegate<PoolFactory>();
            PoolFactories.Add(objectType, factory);
        }
        return factory;
    }

    private static ObjectPoolBase BuildPool<T>(string? name, bool allowMultiSpawn, int capacity, float expireTime, int priority) where T : ObjectBase =>
        new TypedObjectPool<T>(name, allowMultiSpawn, capacity, expireTime, priority);
}
