namespace GameFramework.ObjectPool;

/// <summary>What the pool module needs of a pool whatever its object type.</summary>
public abstract class ObjectPoolBase
{
    protected ObjectPoolBase(string? name) => Name = name ?? string.Empty;

    public string Name { get; }

    /// <summary>The pool's key in the module and its name in logs: the object type's full name, then "." and the name when there is one.</summary>
    public string FullName => Utility.Text.GetFullName(ObjectType, Name);

    public abstract Type ObjectType { get; }

    /// <summary>Objects held, in use or not.</summary>
    public abstract int Count { get; }

    /// <summary>Objects neither in use nor locked.</summary>
    public abstract int CanReleaseCount { get; }

    public abstract bool AllowMultiSpawn { get; }

    /// <summary>Real seconds between automatic release passes.</summary>
    public abstract float AutoReleaseInterval { get; set; }

    public abstract int Capacity { get; set; }

    /// <summary>Seconds an idle object may stay unused before a pass releases it.</summary>
    public abstract float ExpireTime { get; set; }

    /// <summary>Orders the pools in the module's release passes, lowest first.</summary>
    public abstract int Priority { get; set; }

    /// <summary>Releases the expired idle objects and as many more as the pool holds above its capacity.</summary>
    public abstract void Release();

    public abstract void Release(int toReleaseCount);

    public abstract void ReleaseAllUnused();

    public abstract ObjectInfo[] GetAllObjectInfos();

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
