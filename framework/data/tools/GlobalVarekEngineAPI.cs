using System.Collections;
using System.Numerics;
using Easel;
using Easel.Routines;
using Easel.Scenes;

namespace GameFramework;

/// <summary>Null-safe destruction and cloning of scene objects and components.</summary>
public static class GlobalVarekEngineAPI
{
    public static void Destroy(SceneObject? target)
    {
        if (target is not null)
            SceneObject.Destroy(target);
    }

    public static void Destroy(Component? target)
    {
        if (target is not null)
            SceneObject.Destroy(target);
    }

    /// <summary>Destroys the object after the delay in game seconds (at once without a running engine).</summary>
    public static void Destroy(SceneObject? target, float delay)
    {
        if (target is null)
            return;
        if (Engine.Current is { } engine && delay > 0f)
            engine.Routines.Start(DestroyLater(target, delay));
        else
            SceneObject.Destroy(target);
    }

    public static SceneObject Instantiate(SceneObject original) => SceneObject.Instantiate(original);

    /// <summary>A clone of a scene object, or of a component's object returning the clone's matching component.</summary>
    public static T Instantiate<T>(T original) where T : class => original switch
    {
        SceneObject sceneObject => (T)(object)SceneObject.Instantiate(sceneObject),
        Component component => (T)(object)CloneComponent(component),
        _ => throw new ArgumentException($"Only scene objects and components can be cloned, not {original.GetType().Name}.", nameof(original)),
    };

    /// <summary>A clone placed at the world position with the rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : class
    {
        T clone = Instantiate(original);
        Transform transform = clone is Component c ? c.Transform : ((SceneObject)(object)clone).Transform;
        transform.Position = position;
        transform.LocalRotation = rotation;
        return clone;
    }

    private static Component CloneComponent(Component component)
    {
        // The copy keeps its components in the original's order, without the ones already destroyed.
        List<Component> alive = component.SceneObject.Components.Where(c => !c.IsDestroyed).ToList();
        SceneObject copy = SceneObject.Instantiate(component.SceneObject);
        return copy.Components[alive.IndexOf(component)];
    }

    private static IEnumerator DestroyLater(SceneObject target, float delay)
    {
        yield return new WaitForSeconds(delay);
        SceneObject.Destroy(target);
    }
}
