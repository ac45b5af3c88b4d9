using System.Numerics;
using Easel.Diagnostics;

namespace Easel.Scenes;

/// <summary>
/// A node of the scene: a name, a tag, a layer, an active flag, a parent and ordered children, a
/// <see cref="Transform"/> and components. A new object without a parent is a root of the engine's active
/// scene. Destroying is deferred to the end of the frame, so the object stays usable for the rest of it.
/// Main thread only.
/// </summary>
public sealed partial class SceneObject
{
    public const int LayerCount = 32;

    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private int _layer;
    private bool _activeSelf = true;

    public SceneObject(string name = "SceneObject", SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform();
        AttachComponent(Transform);
        if (parent is not null)
            SetParent(parent, keepWorld: false);
        else
            Engine.Current?.Scenes.AddRoot(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer number 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < LayerCount ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
    }

    public Transform Transform { get; private set; }

    public SceneObject? Parent { get; private set; }

    public ListView<SceneObject> Children => new(_children);

    public ListView<Component> Components => new(_components);

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>True once the deferred destroy has run.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True between <see cref="Destroy(SceneObject)"/> and the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>The scene whose root list holds this object's root; null when detached.</summary>
    public Scene? Scene { get; internal set; }

    public SceneObject Root => Parent?.Root ?? this;

    // ---- components ----------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.FullName}' is not a concrete component type.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        EnsureAlive();
        if (component is Transform transform)
        {
            ReplaceTransform(transform);
            return transform;
        }
        AttachComponent(component);
        if (ActiveInHierarchy)
            Activate(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
    }

    /// <summary>A subclass of transform (a rect transform) takes the place of the plain one, keeping its local values.</summary>
    private void ReplaceTransform(Transform replacement)
    {
        replacement.CopyLocalFrom(Transform);
        replacement.SceneObject = this;
        _components[_components.IndexOf(Transform)] = replacement;
        Transform = replacement;
        replacement.OnAttached();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
            if (c is T t && !c.DestroyCalled)
                return t;
        return null;
    }

    public Component? GetComponent(Type type) => _components.FirstOrDefault(c => type.IsInstanceOfType(c) && !c.DestroyCalled);

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class => _components.Where(c => !c.DestroyCalled).OfType<T>().ToList();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (SceneObject child in _children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        found.AddRange(GetComponents<T>());
        foreach (SceneObject child in _children)
            child.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    // ---- hierarchy -----------------------------------------------------------------------------

    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        EnsureAlive();
        if (ReferenceEquals(parent, Parent))
            return;
        for (SceneObject? p = parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, this))
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");

        Matrix4x4 world = Transform.LocalToWorld;
        SceneObject? oldParent = Parent;
        if (oldParent is not null)
            oldParent._children.Remove(this);
        else
            Scene?.RemoveRoot(this);

        Parent = parent;
        if (parent is not null)
            parent._children.Add(this);
        else
            (Engine.Current?.Scenes)?.AddRoot(this);

        if (keepWorld)
            KeepWorldMatrix(world);
        Transform.PropagateLayoutMarks();
        Transform.OnParentChanged();
        oldParent?.Transform.OnChildrenChanged();
        parent?.Transform.OnChildrenChanged();
        RefreshActiveInHierarchy();
    }

    private void KeepWorldMatrix(Matrix4x4 world)
    {
        Matrix4x4 parentToWorld = Parent?.Transform.LocalToWorld ?? Matrix4x4.Identity;
        if (!Matrix4x4.Invert(parentToWorld, out Matrix4x4 worldToParent))
            return;
        if (Matrix4x4.Decompose(world * worldToParent, out Vector3 scale, out Quaternion rotation, out Vector3 translation))
        {
            Transform.LocalScale = scale;
            Transform.LocalRotation = rotation;
            Transform.LocalPosition = translation;
        }
    }

    public int GetSiblingIndex() => Parent is not null ? Parent._children.IndexOf(this) : Scene?.IndexOfRoot(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            Scene?.MoveRoot(this, index);
            return;
        }
        List<SceneObject> siblings = Parent._children;
        int from = siblings.IndexOf(this);
        siblings.RemoveAt(from);
        int to = Math.Clamp(index, 0, siblings.Count);
        siblings.Insert(to, this);
        if (to != from)
            Parent.Transform.OnChildrenChanged();
    }

    /// <summary>Finds a descendant by a slash-separated path of child names.</summary>
    public SceneObject? FindChild(string path)
    {
        SceneObject current = this;
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = current._children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed);
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>The path of names from the root down to this object ("root/a/b").</summary>
    public string HierarchyPath => Parent is null ? Name : Parent.HierarchyPath + "/" + Name;

    /// <summary>Finds an active object by name among the roots of every loaded scene and their descendants.</summary>
    public static SceneObject? Find(string name) => Engine.Current?.Scenes.Find(name);

    /// <summary>Finds an active object carrying the tag, roots first, then depth-first.</summary>
    public static SceneObject? FindWithTag(string tag) => Engine.Current?.Scenes.FindWithTag(tag);

    // ---- activation ----------------------------------------------------------------------------

    public void SetActive(bool active)
    {
        EnsureAlive();
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        Transform.OnActiveChanged();
        Parent?.Transform.OnChildrenChanged();
        RefreshActiveInHierarchy();
    }

    private void RefreshActiveInHierarchy()
    {
        bool shouldBeActive = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (shouldBeActive == ActiveInHierarchy)
            return;
        ActiveInHierarchy = shouldBeActive;
        foreach (Component component in _components.ToArray())
        {
            if (shouldBeActive)
                Activate(component);
            else
                Deactivate(component);
        }
        foreach (SceneObject child in _children.ToArray())
            child.RefreshActiveInHierarchy();
    }

    internal void RefreshEnabled(Component component)
    {
        if (!ActiveInHierarchy || component.DestroyCalled)
            return;
        if (component.Enabled)
            Activate(component);
        else
            Deactivate(component);
    }

    private static void Activate(Component component)
    {
        if (component is Transform)
            return;
        if (!component.Awoken)
        {
            component.Awoken = true;
            Invoke(component, ComponentCallback.Awake);
        }
        if (component.Enabled && !component.EnabledCalled && !component.DestroyCalled && component.SceneObject.ActiveInHierarchy)
        {
            component.EnabledCalled = true;
            Engine.Current?.Behaviours.Add(component);
            Invoke(component, ComponentCallback.OnEnable);
        }
    }

    private static void Deactivate(Component component)
    {
        if (component is Transform)
            return;
        component.StopAllRoutines();
        if (!component.EnabledCalled)
            return;
        component.EnabledCalled = false;
        Invoke(component, ComponentCallback.OnDisable);
    }

    /// <summary>Sends one callback; an exception is logged and does not reach the caller.</summary>
    internal static void Invoke(Component component, ComponentCallback callback, bool flag = false)
    {
        try
        {
            component.Dispatch(callback, flag);
        }
        catch (Exception e)
        {
            PlatformLog.Exception(e, $"{component.GetType().Name}.{callback} on '{component.SceneObject?.Name}'");
        }
    }

    // ---- destruction ---------------------------------------------------------------------------

    /// <summary>Destroys the object and its subtree at the end of the frame (at once when no engine runs).</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target is null || target.IsDestroyed || target.IsDestroyPending)
            return;
        if (Engine.Current is { } engine)
        {
            target.IsDestroyPending = true;
            engine.Scenes.QueueDestroy(target);
        }
        else
        {
            target.DestroyNow();
        }
    }

    /// <summary>
    /// Destroys the object and its subtree now, not at the end of the frame: for owners that must not leave it
    /// drawn or hit for the rest of the frame. Callers must not be iterating the object's own hierarchy.
    /// </summary>
    public static void DestroyImmediate(SceneObject? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        target.DestroyNow();
    }

    /// <summary>Removes a component at the end of the frame (at once when no engine runs).</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.DestroyCalled)
            return;
        if (target is Transform)
            throw new InvalidOperationException("A transform cannot be removed from its object; destroy the object instead.");
        if (Engine.Current is { } engine)
            engine.Scenes.QueueDestroy(target);
        else
            target.SceneObject.DestroyComponentNow(target);
    }

    internal void DestroyComponentNow(Component component)
    {
        if (component.DestroyCalled)
            return;
        Deactivate(component);
        component.DestroyCalled = true;
        if (component.Awoken)
            Invoke(component, ComponentCallback.OnDestroy);
        _components.Remove(component);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SceneObject? parent = Parent;
        if (parent is not null)
            parent._children.Remove(this);
        else
            Scene?.RemoveRoot(this);
        Parent = null;
        DestroySubtree();
        parent?.Transform.OnChildrenChanged();
    }

    private void DestroySubtree()
    {
        foreach (Component component in _components)
            Deactivate(component);
        foreach (SceneObject child in _children.ToArray())
            child.DestroySubtree();
        foreach (Component component in _components.ToArray())
        {
            component.DestroyCalled = true;
            if (component.Awoken)
                Invoke(component, ComponentCallback.OnDestroy);
        }
        _children.Clear();
        ActiveInHierarchy = false;
        IsDestroyed = true;
        IsDestroyPending = false;
        Scene = null;
    }

    private void EnsureAlive()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"The object '{Name}' has been destroyed.");
    }

    /// <summary>Keeps this root object alive when another scene is loaded.</summary>
    public void KeepAcrossLoads() => Engine.RequireCurrent().Scenes.KeepAcrossLoads(this);

    public override string ToString() => Name;
}
