using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Easel.Scenes;

public sealed partial class SceneObject
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    /// <summary>
    /// Copies an object tree. Every component is copied field by field; fields that point at objects or
    /// components inside the original tree are pointed at their copies, references outside it are kept; lists
    /// and arrays are copied with their items remapped the same way. Other reference fields are shared. The copy is made inactive, attached, then activated, so its components wake up
    /// with their references already remapped.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null, bool keepWorld = false)
    {
        original.EnsureAlive();
        var map = new CloneMap();
        SceneObject copy = CopyTree(original, map);
        foreach ((Component source, Component target) in map.ComponentPairs())
        {
            RemapFields(target, map);
            try
            {
                target.DispatchCloned(source, map);
            }
            catch (Exception e)
            {
                Diagnostics.PlatformLog.Exception(e, $"{target.GetType().Name}.OnCloned");
            }
        }
        copy.Name = original.Name + "(Clone)";
        if (parent is not null)
            copy.SetParent(parent, keepWorld);
        copy.SetActive(original._activeSelf);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, CloneMap map)
    {
        // The copy starts inactive so no callback runs before every reference is remapped.
        var copy = new SceneObject(source.Name) { Tag = source.Tag, _layer = source._layer };
        copy._activeSelf = false;
        copy.ActiveInHierarchy = false;
        map.Add(source, copy);

        Transform transform = (Transform)source.Transform.ShallowCopy();
        transform.SceneObject = copy;
        copy._components[0] = transform;
        copy.Transform = transform;
        map.Add(source.Transform, transform);

        foreach (Component component in source._components)
        {
            if (component is Transform || component.DestroyCalled)
                continue;
            Component componentCopy = component.ShallowCopy();
            copy.AttachComponent(componentCopy);
            map.Add(component, componentCopy);
        }
        foreach (SceneObject child in source._children)
        {
            if (child.IsDestroyed)
                continue;
            SceneObject childCopy = CopyTree(child, map);
            childCopy._activeSelf = child._activeSelf;
            childCopy.Scene?.RemoveRoot(childCopy);
            childCopy.Parent = copy;
            copy._children.Add(childCopy);
        }
        return copy;
    }

    private static void RemapFields(Component target, CloneMap map)
    {
        foreach (FieldInfo field in ReferenceFields.GetOrAdd(target.GetType(), FindReferenceFields))
        {
            object? value = field.GetValue(target);
            switch (value)
            {
                case null:
                    break;
                case SceneObject or Component:
                    field.SetValue(target, map.Remap(value));
                    break;
                case ICloneRemappable remappable:
                    field.SetValue(target, remappable.CloneInto(map));
                    break;
                case Array array:
                    var arrayCopy = (Array)array.Clone();
                    for (int i = 0; i < arrayCopy.Length; i++)
                        if (arrayCopy.GetValue(i) is { } item)
                            arrayCopy.SetValue(RemapItem(item, map), i);
                    field.SetValue(target, arrayCopy);
                    break;
                case IList list:
                    var listCopy = (IList)Activator.CreateInstance(list.GetType())!;
                    foreach (object? item in list)
                        listCopy.Add(item is null ? null : RemapItem(item, map));
                    field.SetValue(target, listCopy);
                    break;
            }
        }
    }

    private static object RemapItem(object item, CloneMap map) => item switch
    {
        ICloneRemappable remappable => remappable.CloneInto(map),
        SceneObject or Component => map.Remap(item),
        _ => item,
    };

    private static FieldInfo[] FindReferenceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (IsSceneReference(field.FieldType))
                    fields.Add(field);
        }
        return fields.ToArray();
    }

    /// <summary>Fields the copy must not share: references into the tree, and lists and arrays (copied, their items remapped).</summary>
    private static bool IsSceneReference(Type type)
    {
        static bool IsNode(Type t) =>
            typeof(SceneObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || typeof(ICloneRemappable).IsAssignableFrom(t);
        return IsNode(type) || type.IsArray || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
    }
}
