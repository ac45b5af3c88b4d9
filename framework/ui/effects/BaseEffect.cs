using System.Collections;
using System.Numerics;
using System.Runtime.ExceptionServices;
using Easel.Routines;
using Easel.Scenes;
using Easel.Templates;
using Easel.UI;

namespace GameFramework;

/// <summary>
/// One instance of an effect template, placed for a while. Made by the effect module: the constructor takes a new
/// <see cref="UID"/> and starts loading "Effect/" + the kind's folder + the row's name at once; the effect plays no
/// earlier than the next frame, once the instance is placed. It ends by itself after the row's duration (disposed,
/// <see cref="onComplete"/> called once) or when it is closed (disposed, no report). A template that cannot be had
/// ends the effect as if its time were up, and an instance that arrives after a close is destroyed at once.
/// Main thread only; its waits are routines on <see cref="UpdateManager"/>.
/// </summary>
public class BaseEffect
{
    public const string TemplateFolder = "Effect/";

    private static readonly object uidLock = new();
    private static int uidCounter;

    // Each canvas's own order in the template: orders asked for are added to it, however often they are asked.
    private readonly List<(Canvas Canvas, int Order)> _templateOrders = [];
    private Routine? _playRoutine;
    private bool _loadFailed;

    public BaseEffect(EffectData config, Vector3 position, Vector3 rotation, Transform? parent)
    {
        lock (uidLock)
            UID = ++uidCounter;
        Config = config;
        m_pos = position;
        m_rot = rotation;
        m_parent = parent;
        Start();
    }

    /// <summary>An effect that only knows where it would go: no id, nothing loaded.</summary>
    public BaseEffect(Transform? parent)
    {
        Config = new EffectData();
        m_parent = parent;
    }

    /// <summary>Unique in the run; the first effect gets 1.</summary>
    public int UID { get; }

    public EffectData Config { get; }

    /// <summary>The loaded instance; null until it is placed and after disposal.</summary>
    public SceneObject? gameObject { get; private set; }

    /// <summary>Called with the effect when it ends by itself, never when it is closed.</summary>
    public Action<BaseEffect>? onComplete { get; set; }

    protected Transform? m_parent { get; }

    protected Vector3 m_pos { get; private set; }

    protected Vector3 m_rot { get; }

    protected bool m_isActive { get; private set; } = true;

    /// <summary>True while no load runs: before loading starts and once the instance is placed.</summary>
    protected bool m_IsLoad { get; private set; }

    protected bool m_isDispose { get; private set; }

    protected int sortingOrder { get; private set; } = -1;

    protected string sortingLayerName { get; private set; } = "";

    /// <summary>An order was asked for before the instance existed; it applies when the instance arrives.</summary>
    protected bool orderPending { get; private set; }

    /// <summary>The instance is placed, or the effect is over (closed, or its template could not be had).</summary>
    private bool IsPlacedOrOver => gameObject is not null || m_isDispose || _loadFailed;

    // ---- the virtual steps, in slot order --------------------------------------------------------

    /// <summary>Marks the effect over and destroys its instance. Never reports completion.</summary>
    public virtual void Dispose()
    {
        m_isDispose = true;
        _playRoutine?.Stop();
        _playRoutine = null;
        if (gameObject is { } instance)
        {
            gameObject = null;
            SceneObject.Destroy(instance);
        }
    }

    /// <summary>Completes on the first frame after this one on which the instance is placed or the effect is over.</summary>
    public virtual Task Await()
    {
        var done = new TaskCompletionSource();
        UpdateManager.Instance.StartRoutine(WaitUntilPlaced(done.SetResult));
        return done.Task;
    }

    /// <summary>Shows the instance and, with a positive duration, ends the effect after that many game seconds.</summary>
    public virtual void Play() => _playRoutine = UpdateManager.Instance.StartRoutine(PlayForDuration());

    /// <summary>Applies the sorting order once the instance is placed: the one asked for, or the parent canvas's order + 1.</summary>
    public virtual void SetComponent()
    {
        if (gameObject is null)
            return;
        if (sortingOrder == -1)
        {
            if (EffectGeometry.CanvasAbove(gameObject.Parent) is { } canvas)
            {
                sortingLayerName = canvas.SortingLayerName;
                sortingOrder = canvas.SortingOrder + 1;
            }
            SetOrder(sortingLayerName, sortingOrder);
        }
        else if (orderPending)
        {
            SetOrder(sortingLayerName, sortingOrder);
        }
    }

    /// <summary>Starts loading and, on a later frame, plays once the instance is placed.</summary>
    protected virtual void Start()
    {
        UpdateManager.Instance.StartRoutine(LoadEffect());
        UpdateManager.Instance.StartRoutine(WaitUntilPlaced(Play));
    }

    // ---- operations ----------------------------------------------------------------------------

    /// <summary>
    /// Puts every canvas of the instance on the layer, its order its own in the template plus
    /// <paramref name="order"/>; before the instance exists the order waits for it.
    /// </summary>
    public void SetOrder(string layerName, int order)
    {
        sortingLayerName = layerName;
        sortingOrder = order;
        if (gameObject is null)
        {
            orderPending = true;
            return;
        }
        foreach ((Canvas canvas, int own) in _templateOrders)
        {
            canvas.SortingLayerName = layerName;
            canvas.SortingOrder = own + order;
        }
        orderPending = false;
    }

    public void SetPosition(Vector3 position)
    {
        m_pos = position;
        if (gameObject is not null)
            gameObject.Transform.LocalPosition = position;
    }

    /// <summary>Moves the instance to a world position as soon as it exists.</summary>
    public void SetWorldPosition(Vector3 position) => UpdateManager.Instance.StartRoutine(MoveWhenPlaced(position));

    public void SetActive(bool active)
    {
        m_isActive = active;
        gameObject?.SetActive(active);
    }

    public void Stop() => Dispose();

    /// <summary>The template folder of the row's kind.</summary>
    public string getEffectFolder() => (EffectType)Config.type switch
    {
        EffectType.Normal => "UI/",
        EffectType.Fly => "Fly/",
        EffectType.Line => "Line/",
        EffectType.Scene => "Scene/",
        _ => "",
    };

    /// <summary>The template the effect loads.</summary>
    public string TemplatePath => TemplateFolder + getEffectFolder() + Config.res;

    /// <summary>Ends the effect by itself: disposes it and reports completion. Does nothing once it is over.</summary>
    protected void Finish()
    {
        if (m_isDispose)
            return;
        Dispose();
        onComplete?.Invoke(this);
    }

    /// <summary>Shows or hides the instance as <see cref="SetActive"/> last asked.</summary>
    protected void ApplyActive() => gameObject?.SetActive(m_isActive);

    /// <summary>The parent of the instance: where world directions are turned into local ones.</summary>
    protected Transform? InstanceParent => gameObject?.Parent?.Transform;

    // ---- routines --------------------------------------------------------------------------------

    private IEnumerator LoadEffect()
    {
        m_IsLoad = false;
        string path = TemplatePath;
        Task<SceneObject> load = GameFrameEntry.GetModule<AssetbundleModule>()!.LoadPrefab(path);
        while (!load.IsCompleted)
            yield return null;
        if (!load.IsCompletedSuccessfully)
        {
            Exception reason = load.Exception!.GetBaseException();
            if (reason is not (GameFrameworkException or TemplateException))
                ExceptionDispatchInfo.Throw(reason);
            CLog.Error("特效模板加载失败:" + path + " " + reason.Message);
            _loadFailed = true;
            yield break;
        }
        SceneObject instance = load.Result;
        if (m_isDispose)
        {
            // Closed while its template loaded: the copy is not wanted.
            instance.SetActive(false);
            SceneObject.DestroyImmediate(instance);
            yield break;
        }
        Place(instance);
        m_IsLoad = true;
    }

    private void Place(SceneObject instance)
    {
        gameObject = instance;
        instance.SetParent(m_parent?.SceneObject, keepWorld: false);
        instance.Transform.LocalPosition = m_pos;
        instance.Transform.LocalRotation = EffectGeometry.Euler(m_rot);
        _templateOrders.Clear();
        foreach (Canvas canvas in instance.GetComponentsInChildren<Canvas>(includeInactive: true))
            _templateOrders.Add((canvas, canvas.SortingOrder));
        SetComponent();
    }

    private IEnumerator WaitUntilPlaced(Action then)
    {
        do
            yield return null;
        while (!IsPlacedOrOver);
        then();
    }

    private IEnumerator PlayForDuration()
    {
        if (gameObject is null)
        {
            Finish();
            yield break;
        }
        ApplyActive();
        if (Config.duration <= 0)
            yield break;
        yield return new WaitForSeconds((float)Config.duration);
        Finish();
    }

    private IEnumerator MoveWhenPlaced(Vector3 position)
    {
        while (gameObject is null)
        {
            if (m_isDispose || _loadFailed)
                yield break;
            yield return null;
        }
        gameObject.Transform.Position = position;
    }

    /// <summary>Starts the ids again from 1, as in a new run.</summary>
    internal static void ResetUidsForTests()
    {
        lock (uidLock)
            uidCounter = 0;
    }
}
