using System.Collections;
using Easel.Routines;

namespace Easel.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The frame loop calls the callbacks below on the main
/// thread, in this order over a component's life: <see cref="Awake"/> when it first becomes active,
/// <see cref="OnEnable"/>, <see cref="Start"/> before its first update, then every frame
/// <see cref="FixedUpdate"/> (zero or more times), <see cref="Update"/> and <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> and <see cref="OnDestroy"/> at the end. An exception thrown by one callback is
/// logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>True while <see cref="OnEnable"/> has run and <see cref="OnDisable"/> has not.</summary>
    internal bool EnabledCalled { get; set; }

    internal bool DestroyCalled { get; set; }

    internal List<Routine>? Routines { get; set; }

    /// <summary>A disabled component gets no update callbacks. Transforms are always enabled.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            SceneObject?.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && SceneObject is { ActiveInHierarchy: true, IsDestroyed: false };

    public bool IsDestroyed => DestroyCalled || SceneObject is null || SceneObject.IsDestroyed;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>
    /// Runs <paramref name="routine"/> up to its first yield now, then resumes it each frame as its
    /// yields ask. It stops when this component is destroyed or its object is deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.RequireCurrent().Routines.Start(this, routine);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopAllRoutines()
    {
        if (Routines is null)
            return;
        foreach (Routine routine in Routines.ToArray())
            routine.Stop();
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationFocus(bool focus)
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>
    /// Called on the copy after <see cref="SceneObject.Instantiate"/> has copied the fields and pointed
    /// references into the original tree at the copy. Override to copy state that a field copy cannot.
    /// </summary>
    protected virtual void OnCloned(Component original, CloneMap map)
    {
    }

    /// <summary>The engine's way into the protected callbacks.</summary>
    internal void Dispatch(ComponentCallback callback, bool flag = false)
    {
        switch (callback)
        {
            case ComponentCallback.Awake: Awake(); break;
            case ComponentCallback.OnEnable: OnEnable(); break;
            case ComponentCallback.Start: Start(); break;
            case ComponentCallback.FixedUpdate: FixedUpdate(); break;
            case ComponentCallback.Update: Update(); break;
            case ComponentCallback.LateUpdate: LateUpdate(); break;
            case ComponentCallback.OnDisable: OnDisable(); break;
            case ComponentCallback.OnDestroy: OnDestroy(); break;
            case ComponentCallback.OnApplicationFocus: OnApplicationFocus(flag); break;
            case ComponentCallback.OnApplicationPause: OnApplicationPause(flag); break;
            case ComponentCallback.OnApplicationQuit: OnApplicationQuit(); break;
        }
    }

    internal void DispatchCloned(Component original, CloneMap map) => OnCloned(original, map);

    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.SceneObject = null!;
        copy.Awoken = false;
        copy.Started = false;
        copy.EnabledCalled = false;
        copy.DestroyCalled = false;
        copy.Routines = null;
        return copy;
    }

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Name ?? "(detached)"}";
}
