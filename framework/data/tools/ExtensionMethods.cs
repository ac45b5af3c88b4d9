using System.Numerics;
using Easel.Scenes;

namespace GameFramework;

/// <summary>
/// Visibility by scale: a hidden object stays active, so its components keep running while it is not seen.
/// </summary>
public static class ExtensionMethods
{
    /// <summary>Activates the object when it is inactive, then shows it at unit scale or hides it at zero scale.</summary>
    public static void SetVisible(this SceneObject sceneObject, bool visible)
    {
        if (!sceneObject.ActiveSelf)
            sceneObject.SetActive(true);
        sceneObject.Transform.LocalScale = visible ? Vector3.One : Vector3.Zero;
    }

    public static bool IsVisible(this SceneObject sceneObject) => sceneObject.Transform.LocalScale != Vector3.Zero;

    /// <summary>World position zero, no local rotation, unit local scale.</summary>
    public static void ResetTransformation(this Transform transform)
    {
        transform.Position = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }
}
