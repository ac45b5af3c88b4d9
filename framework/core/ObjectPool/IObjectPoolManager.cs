namespace GameFramework.ObjectPool;

/// <summary>
/// Named pools of reusable objects, keyed by object type and pool name. Every creation argument left out
/// takes its default: no name, capacity 2147483647, expire time 3.4028235e38 (nothing expires), priority 0;
/// a pool's auto-release interval starts equal to its expire time.
/// </summary>
public interface IObjectPoolManager
{
    int Count { get; }

    bool HasObjectPool<T>() where T : ObjectBase;

    bool HasObjectPool<T>(string? name) where T : ObjectBase;

    bool HasObjectPool(Type objectType);

    bool HasObjectPool(Type objectType, string? name);

    IObjectPool<T>? GetObjectPool<T>() where T : ObjectBase;

    IObjectPool<T>? GetObjectPool<T>(string? name) where T : ObjectBase;

    ObjectPoolBase? GetObjectPool(Type objectType);

    ObjectPoolBase? GetObjectPool(Type objectType, string? name);

    ObjectPoolBase[] GetAllObjectPools();

    /// <param name="sort">True: ordered by ascending pool priority.</param>
    ObjectPoolBase[] GetAllObjectPools(bool sort);

    IObjectPool<T> CreateSingleSpawnObjectPool<T>(string? name = null, int capacity = ObjectPoolManager.DefaultCapacity,
        float expireTime = ObjectPoolManager.DefaultExpireTime, int priority = ObjectPoolManager.DefaultPriority) where T : ObjectBase;

    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string? name = null, int capacity = ObjectPoolManager.DefaultCapacity,
        float expireTime = ObjectPoolManager.DefaultExpireTime, int priority = ObjectPoolManager.DefaultPriority);

    IObjectPool<T> CreateMultiSpawnObjectPool<T>(string? name = null, int capacity = ObjectPoolManager.DefaultCapacity,
        float expireTime = ObjectPoolManager.DefaultExpireTime, int priority = ObjectPoolManager.DefaultPriority) where T : ObjectBase;

    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string? name = null, int capacity = ObjectPoolManager.DefaultCapacity,
        float expireTime = ObjectPoolManager.DefaultExpireTime, int priority = ObjectPoolManager.DefaultPriority);

    bool DestroyObjectPool<T>() where T : ObjectBase;

    bool DestroyObjectPool<T>(string? name) where T : ObjectBase;

    bool DestroyObjectPool<T>(IObjectPool<T> objectPool) where T : ObjectBase;

    bool DestroyObjectPool(Type objectType);

    bool DestroyObjectPool(Type objectType, string? name);

    bool DestroyObjectPool(ObjectPoolBase objectPool);

    void Release();

    void ReleaseAllUnused();
}
