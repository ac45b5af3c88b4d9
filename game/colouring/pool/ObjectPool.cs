using Easel.Scenes;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// Copies of one template kept for reuse: interface elements that come and go (palette entries, category cells,
/// the cells of the recycling lists) are taken from the pool and given back instead of being made and destroyed. A
/// free copy stays in the scene, hidden, under the pool's parent; taking it shows it again. The pool only grows:
/// its size is the most copies ever taken at once. Main thread only.
/// </summary>
public sealed class ObjectPool
{
    /// <summary>How a copy is hidden while free and shown while taken.</summary>
    public enum PoolBehaviour
    {
        /// <summary>The copy's object is switched inactive.</summary>
        Deactivate = 0,

        /// <summary>The copy's canvas group turns transparent and lets the pointer through.</summary>
        GroupFade = 1,
    }

    public ObjectPool(SceneObject objectPrefab, int initialSize, Transform parent, PoolBehaviour poolBehaviour)
    {
        this.objectPrefab = objectPrefab;
        this.parent = parent;
        this.poolBehaviour = poolBehaviour;
        for (int i = 0; i < initialSize; i++)
            CreateObject();
    }

    public SceneObject objectPrefab { get; }

    /// <summary>Every copy this pool made, in creation order, free or taken.</summary>
    public List<PoolObject> poolObjects { get; } = [];

    /// <summary>Where free copies wait.</summary>
    public Transform parent { get; }

    public PoolBehaviour poolBehaviour { get; }

    /// <summary>A new, empty, inactive object of that name under <paramref name="containerParent"/>: a parent for a pool's free copies.</summary>
    public static Transform CreatePoolContainer(Transform containerParent, string name)
    {
        var container = new SceneObject(name);
        container.SetActive(false);
        container.SetParent(containerParent.SceneObject, keepWorld: true);
        return container.Transform;
    }

    /// <summary>The first free copy in creation order, or a new one; shown, left where it is.</summary>
    public SceneObject GetObject(out bool instantiated)
    {
        instantiated = false;
        PoolObject? free = null;
        foreach (PoolObject entry in poolObjects)
        {
            if (entry.isInPool)
            {
                free = entry;
                break;
            }
        }
        if (free is null)
        {
            free = CreateObject();
            instantiated = true;
        }
        Show(free);
        free.isInPool = false;
        return free.SceneObject;
    }

    public SceneObject GetObject() => GetObject(out _);

    /// <summary>A copy as <see cref="GetObject(out bool)"/> gives it, moved to the world origin and made a child of <paramref name="newParent"/> with its local values.</summary>
    public SceneObject GetObject(Transform newParent, out bool instantiated)
    {
        SceneObject taken = GetObject(out instantiated);
        taken.Transform.Position = System.Numerics.Vector3.Zero;
        taken.SetParent(newParent.SceneObject, keepWorld: false);
        return taken;
    }

    public SceneObject GetObject(Transform newParent) => GetObject(newParent, out _);

    public T? GetObject<T>(out bool instantiated) where T : class => GetObject(out instantiated).GetComponent<T>();

    public T? GetObject<T>() where T : class => GetObject().GetComponent<T>();

    public T? GetObject<T>(Transform newParent, out bool instantiated) where T : class => GetObject(newParent, out instantiated).GetComponent<T>();

    public T? GetObject<T>(Transform newParent) where T : class => GetObject(newParent).GetComponent<T>();

    /// <summary>Frees a copy: back under the pool's parent, hidden. Freeing a free copy again does no harm.</summary>
    public void ReturnObjectToPool(PoolObject poolObject)
    {
        poolObject.SceneObject.SetParent(parent.SceneObject, keepWorld: false);
        Hide(poolObject);
        poolObject.isInPool = true;
    }

    /// <summary>Frees a copy of whichever pool made it; an object no pool made is named in a warning and left alone.</summary>
    public static void ReturnObjectToPool(SceneObject gameObject)
    {
        if (gameObject.GetComponent<PoolObject>() is not { pool: { } pool } poolObject)
        {
            CLog.Warning("[ObjectPool] '" + gameObject.Name + "' does not belong to any pool and cannot be returned to one.");
            return;
        }
        pool.ReturnObjectToPool(poolObject);
    }

    /// <summary>Frees every copy, taken or not, in creation order.</summary>
    public void ReturnAllObjectsToPool()
    {
        foreach (PoolObject entry in poolObjects)
            ReturnObjectToPool(entry);
    }

    /// <summary>Removes the pool's marker from every copy (the copies stay in the scene) and forgets them.</summary>
    public void DestroyAllObjects()
    {
        foreach (PoolObject entry in poolObjects)
            SceneObject.Destroy(entry);
        poolObjects.Clear();
    }

    private PoolObject CreateObject()
    {
        SceneObject copy = SceneObject.Instantiate(objectPrefab, parent.SceneObject);
        PoolObject marker = copy.AddComponent<PoolObject>();
        marker.pool = this;
        if (poolBehaviour == PoolBehaviour.GroupFade)
            marker.canvasGroup = copy.GetComponent<CanvasGroup>() ?? copy.AddComponent<CanvasGroup>();
        poolObjects.Add(marker);
        ReturnObjectToPool(marker);
        return marker;
    }

    private void Show(PoolObject entry)
    {
        if (poolBehaviour == PoolBehaviour.Deactivate)
        {
            entry.SceneObject.SetActive(true);
            return;
        }
        SetGroup(entry.canvasGroup!, visible: true);
    }

    private void Hide(PoolObject entry)
    {
        if (poolBehaviour == PoolBehaviour.Deactivate)
        {
            entry.SceneObject.SetActive(false);
            return;
        }
        SetGroup(entry.canvasGroup!, visible: false);
    }

    private static void SetGroup(CanvasGroup group, bool visible)
    {
        group.Alpha = visible ? 1f : 0f;
        group.Interactable = visible;
        group.BlocksRaycasts = visible;
    }
}
