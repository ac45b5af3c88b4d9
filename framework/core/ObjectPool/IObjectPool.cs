namespace GameFramework.ObjectPool;

/// <summary>Picks, from the idle unlocked candidates, the objects to release, in release order.</summary>
/// <param name="expireTime">Objects last used at or before this have expired; the minimum date when nothing expires.</param>
public delegate LinkedList<T>? ReleaseObjectFilterCallback<T>(LinkedList<T> candidates, int toReleaseCount, DateTime expireTime) where T : ObjectBase;

/// <summary>
/// A pool of objects of type T. It never creates objects: a caller registers what it made and asks for an
/// idle one by name before making another.
/// </summary>
public interface IObjectPool<T> where T : ObjectBase
{
    string Name { get; }

    Type ObjectType { get; }

    int Count { get; }

    int CanReleaseCount { get; }

    bool AllowMultiSpawn { get; }

    float AutoReleaseInterval { get; set; }

    int Capacity { get; set; }

    float ExpireTime { get; set; }

    int Priority { get; set; }

    void Register(T obj, bool spawned);

    bool CanSpawn();

    bool CanSpawn(string name);

    T? Spawn();

    T? Spawn(string name);

    void Unspawn(T obj);

    void Unspawn(object target);

    void SetLocked(T obj, bool locked);

    void SetLocked(object target, bool locked);

    void SetPriority(T obj, int priority);

    void SetPriority(object target, int priority);

    void Release();

    void Release(int toReleaseCount);

    void Release(ReleaseObjectFilterCallback<T> releaseObjectFilterCallback);

    void Release(int toReleaseCount, ReleaseObjectFilterCallback<T> releaseObjectFilterCallback);

    void ReleaseAllUnused();
}
