using System.Numerics;
using Easel.Scenes;
using Easel.UI;

namespace GameFramework;

/// <summary>
/// A code object bound to one instance of an interface template: it reads the template's outlets into a name map,
/// then runs the initialisation hooks that windows and items override. Visibility is by scale (a hidden object
/// stays active and keeps running). Main thread only.
/// </summary>
public abstract class UIObject
{
    public const string OutletNotFound = "对象未找到,请在UIOutlet组件中设置:";

    /// <summary>Outlet name to object, filled by <see cref="initSceneObject"/>; an empty outlet maps to null.</summary>
    protected Dictionary<string, SceneObject?> objectList { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The bound template instance.</summary>
    public SceneObject? gameObject { get; private set; }

    public Transform? transform { get; private set; }

    public RectTransform? rectTransform { get; private set; }

    /// <summary>The visibility last applied.</summary>
    protected bool m_isVisible { get; set; } = true;

    /// <summary>Set once bound.</summary>
    public bool isInstance { get; private set; }

    /// <summary>Set by <see cref="Dispose"/>, and by a window's close.</summary>
    public bool m_isDispose { get; protected set; }

    /// <summary>A skin id windows may keep; the framework does not read it.</summary>
    public int useSkinId { get; set; }

    public bool IsVisible => m_isVisible;

    /// <summary>The outlet names of the bound template, in template order.</summary>
    public IReadOnlyCollection<string> OutletNames => objectList.Keys;

    // ---- hooks, in the order a subclass meets them ---------------------------------------------

    /// <summary>Applies the visibility to the bound object, when there is one.</summary>
    protected virtual void VisibleImp(bool visible)
    {
        if (gameObject is { IsDestroyed: false } bound)
            bound.SetVisible(visible);
    }

    protected virtual void InitializeSkin()
    {
    }

    protected virtual void Initialize()
    {
    }

    /// <summary>Where subclasses fetch their outlets with <see cref="Get(string)"/>.</summary>
    protected virtual void InitializeComponent()
    {
    }

    /// <summary>Forgets the bound object and its outlets; the object itself is not destroyed here.</summary>
    public virtual void Dispose()
    {
        m_isDispose = true;
        objectList = new Dictionary<string, SceneObject?>(StringComparer.Ordinal);
        gameObject = null;
        transform = null;
        rectTransform = null;
    }

    protected virtual void Normalize()
    {
        if (transform is not null)
            transform.LocalScale = Vector3.One;
    }

    /// <summary>Runs before every visibility change.</summary>
    protected virtual void VisibleBefore(bool visible)
    {
    }

    /// <summary>The last initialisation hook of the binding.</summary>
    protected virtual void PostInitialize()
    {
    }

    // ---- binding and look-ups ------------------------------------------------------------------

    /// <summary>
    /// Binds a fresh template instance: reads its outlets, activates it, applies the visibility and runs the
    /// initialisation hooks. A template without outlets or with a repeated outlet name cannot be bound.
    /// </summary>
    public void initSceneObject(SceneObject instance)
    {
        gameObject = instance;
        transform = instance.Transform;
        Normalize();
        rectTransform = instance.Transform as RectTransform;
        IUIoutlet outlets = instance.GetComponent<IUIoutlet>()
            ?? throw new InvalidOperationException($"The template '{instance.Name}' has no UIOutlet and cannot be bound.");
        foreach (OutletInfo outlet in outlets.OutletInfos)
        {
            if (!objectList.TryAdd(outlet.Name, outlet.Object))
                throw new InvalidOperationException($"The template '{instance.Name}' names the outlet '{outlet.Name}' twice.");
        }
        instance.SetActive(true);
        VisibleBefore(m_isVisible);
        VisibleImp(m_isVisible);
        isInstance = true;
        InitializeComponent();
        Initialize();
        InitializeSkin();
        PostInitialize();
    }

    /// <summary>The outlet of that name; an unknown name is logged and gives null.</summary>
    public SceneObject? Get(string name)
    {
        if (objectList.TryGetValue(name, out SceneObject? found))
            return found;
        CLog.Error(OutletNotFound + name);
        return null;
    }

    /// <summary>The outlet's component <typeparamref name="T"/>; null when the outlet is missing or has none.</summary>
    public T? Get<T>(string name) where T : class => Get(name)?.GetComponent<T>();

    /// <summary>The component <typeparamref name="T"/> at a child path under <paramref name="parent"/> (the own object when null).</summary>
    public T? GetComponen<T>(string path, Transform? parent) where T : class
    {
        Transform? under = parent ?? transform;
        if (under?.Find(path) is { } found)
            return found.SceneObject.GetComponent<T>();
        CLog.Error("父对象[" + under?.Name + "],子路径[" + path + "]下未找到[" + typeof(T).Name + "]类型的对象");
        return null;
    }

    public T? GetComponen<T>(string path, Component parent) where T : class => GetComponen<T>(path, parent.Transform);

    public T? GetComponen<T>(string path, SceneObject parent) where T : class => GetComponen<T>(path, parent.Transform);

    // ---- visibility ----------------------------------------------------------------------------

    public void SetVisible(bool visible)
    {
        VisibleBefore(visible);
        VisibleImp(visible);
        m_isVisible = visible;
    }

    public void ShowObject(params SceneObject?[] objects)
    {
        foreach (SceneObject? target in objects)
            target?.SetVisible(true);
    }

    public void HideAllObject()
    {
        foreach (SceneObject? target in objectList.Values)
            target?.SetVisible(false);
    }

    /// <summary>The last segment of a class's namespace, "/", and its name: where its template lives under "UI/".</summary>
    public static string PathOf(Type type)
    {
        string space = type.Namespace ?? "";
        return space[(space.LastIndexOf('.') + 1)..] + "/" + type.Name;
    }
}
