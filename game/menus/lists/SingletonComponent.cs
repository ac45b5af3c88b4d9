using Easel;
using Easel.Scenes;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>A scene component with one static instance: the first that wakes; a second one is warned about and left aside.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    private static T? instance;

    protected bool initialized { get; private set; }

    /// <summary>The instance; when none is set, the first active one in the loaded scenes, or null with a warning.</summary>
    public static T? Instance
    {
        get
        {
            if (instance is { IsDestroyed: true })
                instance = null;
            if (instance is null && Engine.Current is { } engine)
            {
                instance = engine.Scenes.ActiveScene.Roots.Concat(engine.Scenes.KeptScene.Roots)
                    .Select(root => root.GetComponentInChildren<T>()).FirstOrDefault(found => found is not null);
                instance?.Initialize();
            }
            if (instance is null)
                CLog.Warning(string.Format("[SingletonComponent] Returning null instance for component of type {0}.", typeof(T).Name));
            return instance;
        }
    }

    public static bool Exists() => instance is { IsDestroyed: false };

    /// <summary>Becomes the instance unless another one is; false, with a warning, when another is.</summary>
    public bool SetInstance()
    {
        if (instance is { IsDestroyed: false } && !ReferenceEquals(instance, this))
        {
            CLog.Warning("[SingletonComponent] Instance already set for type " + typeof(T).Name);
            return false;
        }
        instance = (T)this;
        Initialize();
        return true;
    }

    /// <summary>Runs once per object, when it becomes the instance.</summary>
    protected virtual void OnInitialize()
    {
    }

    protected override void Awake() => SetInstance();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    private void Initialize()
    {
        if (initialized)
            return;
        initialized = true;
        OnInitialize();
    }
}
