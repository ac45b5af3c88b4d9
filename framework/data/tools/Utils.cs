using System.Globalization;
using System.Numerics;
using Easel;
using Easel.Scenes;

namespace GameFramework;

/// <summary>Scene-object helpers, conversions and a formatted log line.</summary>
public static partial class Utils
{
    /// <summary>
    /// Attaches the child under the parent keeping its local values; with reset, the child also takes zero local
    /// position, no rotation, unit scale and the parent's layer. Nothing when either is null.
    /// </summary>
    public static void SetParent(SceneObject? parent, SceneObject? child, bool reset)
    {
        if (parent is null || child is null)
            return;
        child.SetParent(parent, keepWorld: false);
        if (!reset)
            return;
        child.Transform.LocalPosition = Vector3.Zero;
        child.Transform.LocalRotation = Quaternion.Identity;
        child.Transform.LocalScale = Vector3.One;
        child.Layer = parent.Layer;
    }

    /// <summary>A new empty object, named when a name is given, reset under the parent (at the scene root without one).</summary>
    public static SceneObject NewSceneObject(SceneObject? parent, string? name)
    {
        var created = string.IsNullOrEmpty(name) ? new SceneObject() : new SceneObject(name);
        SetParent(parent, created, reset: true);
        return created;
    }

    /// <summary>A clone of the template, reset under the parent when there is one; null without a template.</summary>
    public static SceneObject? AddChildByGUI(SceneObject? parent, SceneObject? template)
    {
        if (template is null)
            return null;
        SceneObject clone = SceneObject.Instantiate(template);
        SetParent(parent, clone, reset: true);
        return clone;
    }

    /// <summary>Destroys every child of the transform, the last one first.</summary>
    public static void ClearChild(Transform? transform)
    {
        if (transform is null)
            return;
        for (int i = transform.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(transform.GetChild(i).SceneObject);
    }

    /// <summary>The descendant at the slash-separated path of names, or null.</summary>
    public static SceneObject? Child(Transform? transform, string name) => transform?.Find(name)?.SceneObject;

    /// <summary>The object at the path of names from the transform's parent, or null.</summary>
    public static SceneObject? Peer(Transform? transform, string name) => transform?.Parent?.Find(name)?.SceneObject;

    public static SceneObject? Peer(SceneObject? sceneObject, string name) => Peer(sceneObject?.Transform, name);

    /// <summary>The object's own T, or the first one met walking up its parents; null for none.</summary>
    public static T? FindInParents<T>(SceneObject? sceneObject) where T : class => sceneObject?.GetComponentInParent<T>();

    /// <summary>
    /// Whether the first pointer held down (the lowest id; the left mouse button is pointer 0) is over an interface
    /// element; false when none is held.
    /// </summary>
    public static bool IsClickOnUI()
    {
        if (Engine.Current?.Input.HeldPointers is not { Count: > 0 } held)
            return false;
        Vector2 first = held.MinBy(pointer => pointer.Key).Value;
        return ClickIsOverUI.Instance.IsPointerOverUIObject(first.X, first.Y);
    }

    /// <summary>Fills the texts into the composite format ("{0}", "{1}", ...) and logs the line as framework information.</summary>
    public static void LogForMat(string format, params string[] texts) =>
        CLog.LogCode(string.Format(CultureInfo.InvariantCulture, format, texts));

    /// <summary>The text after the last "_"; the whole text when there is none.</summary>
    public static string Uid(string text) => text[(text.LastIndexOf('_') + 1)..];

    /// <summary>The value as a float rounded to two decimals, halves to even.</summary>
    public static float Float(object value) =>
        MathF.Round(Convert.ToSingle(value, CultureInfo.InvariantCulture), 2, MidpointRounding.ToEven);

    public static int Int(object value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    public static long Long(object value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    /// <summary>Kept for loaders that call it after loading; shaders need no reset on this platform.</summary>
    public static void ResetShader(SceneObject? target)
    {
    }
}
