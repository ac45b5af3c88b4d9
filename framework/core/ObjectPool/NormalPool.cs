using Easel.Scenes;
using GameFramework.Resources;

namespace GameFramework.ObjectPool;

/// <summary>
/// Instances of object templates kept in one named pool of the object-pool module: an instance given back waits
/// hidden under the root, is handed out again by its template's path, and is destroyed by the pool's expire time
/// and capacity. Main thread only.
/// </summary>
public sealed class NormalPool
{
    public IObjectPool<UIFormInstanceObject>? Pool { get; private set; }

    /// <summary>Where idle instances wait.</summary>
    public SceneObject? Root { get; private set; }

    public string? PoolName { get; private set; }

    /// <summary>Creates the pool; idle instances older than the expire time, or past the capacity, are destroyed.</summary>
    /// <exception cref="GameFrameworkException">The name is taken, or a negative capacity or expire time.</exception>
    public void CreateObjectPool(string poolName, int capacity, float expireTime, SceneObject root)
    {
        if (GameFrameEntry.GetModule<ObjectPoolManager>() is not { } manager)
            return;
        Root = root;
        PoolName = poolName;
        Pool = manager.CreateSingleSpawnObjectPool<UIFormInstanceObject>(poolName);
        Pool.AutoReleaseInterval = expireTime;
        Pool.Capacity = capacity;
        Pool.ExpireTime = expireTime;
        Pool.Priority = 0;
    }

    /// <summary>Destroys every instance of the pool, in use or idle, then the root.</summary>
    public void DestroyObjectPool()
    {
        if (GameFrameEntry.HaveModule<ObjectPoolManager>() is not { } manager)
            return;
        manager.DestroyObjectPool<UIFormInstanceObject>(PoolName);
        if (Root is { IsDestroyed: false } root)
            GlobalVarekEngineAPI.Destroy(root);
    }

    /// <summary>
    /// Hands an idle instance of the template to <paramref name="onReady"/> at once, or loads a new instance and hands
    /// it over when it arrives (not at all when the template cannot be loaded).
    /// </summary>
    public void Spawn(string assetName, Action<SceneObject>? onReady)
    {
        IObjectPool<UIFormInstanceObject> pool = LivePool();
        if (pool.Spawn(assetName) is { } idle)
        {
            onReady?.Invoke((SceneObject)idle.Target);
            return;
        }
        GameFrameEntry.GetModule<AssetbundleModule>()!.SynLoadPrefab(assetName, instance =>
        {
            Register(pool, assetName, instance);
            onReady?.Invoke(instance);
        });
    }

    /// <summary>An idle instance of the template, or a newly loaded one; nothing (the fault logged) when the template cannot be loaded.</summary>
    public async Task<SceneObject?> Spawn(string assetName)
    {
        MainThreadAwaits.Capture();
        IObjectPool<UIFormInstanceObject> pool = LivePool();
        if (pool.Spawn(assetName) is { } idle)
            return (SceneObject)idle.Target;
        SceneObject instance;
        try
        {
            instance = await GameFrameEntry.GetModule<AssetbundleModule>()!.LoadPrefab(assetName);
        }
        catch (GameFrameworkException e)
        {
            // The callback form hands nothing over for a missing template; this form answers with nothing.
            CLog.Error(e.Message);
            return null;
        }
        Register(pool, assetName, instance);
        return instance;
    }

    /// <summary>Takes the instance back: hidden under the root, and the pool runs a release pass.</summary>
    /// <exception cref="GameFrameworkException">No instance, or one the pool does not hold.</exception>
    public void UnSpawn(SceneObject obj) => LivePool().Unspawn((object)obj);

    private void Register(IObjectPool<UIFormInstanceObject> pool, string assetName, SceneObject instance) =>
        pool.Register(new UIFormInstanceObject(assetName, null, instance, Root!), spawned: true);

    /// <summary>The pool while the module still holds it; spawning before it is created or after it is destroyed is refused.</summary>
    private IObjectPool<UIFormInstanceObject> LivePool()
    {
        if (Pool is null || GameFrameEntry.HaveModule<ObjectPoolManager>()?.HasObjectPool<UIFormInstanceObject>(PoolName) != true)
            throw new GameFrameworkException($"The object pool '{PoolName}' is not there: create it first.");
        return Pool;
    }
}
