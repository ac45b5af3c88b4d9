using Easel.Scenes;

namespace GameFramework.ObjectPool;

/// <summary>
/// A pooled instance of a window or item template: while idle it waits hidden under the pool's root, and when handed
/// out again it goes back under the parent it had, keeping its local placement.
/// </summary>
public sealed class UIFormInstanceObject : ObjectBase
{
    /// <exception cref="GameFrameworkException">No instance.</exception>
    public UIFormInstanceObject(string name, object? formAsset, SceneObject instance, SceneObject poolRoot)
        : base(name, instance)
    {
        PoolRoot = poolRoot;
        FormAsset = formAsset;
    }

    /// <summary>Kept for the maker; the pool does not use it.</summary>
    public object? FormAsset { get; }

    /// <summary>The parent the instance had when it was last given back.</summary>
    public SceneObject? LastParent { get; private set; }

    public SceneObject PoolRoot { get; }

    protected internal override void OnSpawned()
    {
        if (Target is not SceneObject { IsDestroyed: false } instance)
            return;
        if (LastParent is { IsDestroyed: false } parent)
            instance.SetParent(parent, keepWorld: false);
        instance.SetActive(true);
    }

    protected internal override void OnUnspawned()
    {
        if (Target is not SceneObject { IsDestroyed: false } instance)
            return;
        LastParent = instance.Parent;
        instance.SetActive(false);
        instance.SetParent(PoolRoot, keepWorld: false);
    }

    protected internal override void ReleaseTarget()
    {
        var instance = (SceneObject)Target;
        UIFormHelper.ReleaseUIForm(instance, instance);
    }
}
