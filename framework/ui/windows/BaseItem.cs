using Easel.Scenes;

namespace GameFramework;

/// <summary>A list item: a code object bound to its own copy of an item template, placed under a parent.</summary>
public abstract class BaseItem : UIObject
{
    /// <summary>The last segment of the class's namespace, "/" and the class name; not used to load anything.</summary>
    public virtual string UIPath => PathOf(GetType());

    public virtual void Refresh()
    {
    }

    /// <summary>Copies the template under <paramref name="parent"/>, keeping its local placement, and binds the copy.</summary>
    public void Instantiate(SceneObject template, Transform parent)
    {
        SceneObject instance = SceneObject.Instantiate(template, parent.SceneObject, keepWorld: false);
        initSceneObject(instance);
    }

    public void Instantiate(IUIoutlet holder, Transform parent) => Instantiate(holder.MgameObject, parent);

    /// <summary>The bound object goes at the end of the frame; the item's own references go now.</summary>
    public override void Dispose()
    {
        GlobalVarekEngineAPI.Destroy(gameObject);
        base.Dispose();
    }
}
