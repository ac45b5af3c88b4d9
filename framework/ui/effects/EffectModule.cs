using System.Numerics;
using Easel.Scenes;
using Easel.UI;

namespace GameFramework;

/// <summary>
/// Makes visual effects by effect id, keeps the live ones by instance id and closes them. The effect row says the
/// kind (which picks the class and the parent), the template and the lifetime; start-up hands the module the whole
/// table. Effects hang under three roots made on first need: the world root (kept across scene loads), the UI root
/// under the interface canvas, and the line root under the window module's root, with a canvas of its own on the
/// "Top" layer at order 100. Effects are not pooled: each call loads a new instance. Main thread only.
/// </summary>
public sealed class EffectModule : GameFrameModule
{
    public const string WorldEffectRootName = "__WorldEffectRoot";
    public const string UIEffectRootName = "_UIEffectRoot";
    public const string LineEffectRootName = "_LineEffectRoot";

    /// <summary>The sorting layer of the line root, and of every order asked for without a layer.</summary>
    public const string TopLayer = UILayers.Top;
    public const int LineEffectRootOrder = 100;

    /// <summary>How long a flying effect of the target form of <see cref="Show(int, Vector3, Vector3, Vector3, float, Transform?, int, int)"/> flies by default.</summary>
    public const float DefaultFlyTime = 1.3f;

    private readonly Dictionary<int, BaseEffect> liveEffects = [];
    private Dictionary<int, EffectData> effectTable = [];
    private SceneObject? worldEffectRoot;
    private SceneObject? uiEffectRoot;
    private RectTransform? lineEffectRoot;

    /// <summary>The effect table start-up handed over.</summary>
    public IReadOnlyDictionary<int, EffectData> EffectTable => effectTable;

    /// <summary>The effects that have neither ended nor been closed, by instance id.</summary>
    public IReadOnlyDictionary<int, BaseEffect> LiveEffects => liveEffects;

    public override int GetPriority() => ModulePriority.EffectModule;

    public override void InitModule()
    {
        effectTable = [];
        IsInitialized = true;
        CLog.LogCode("初始化EffectModule完成");
        InitCompleteCallback?.Invoke();
    }

    public override void StartModule()
    {
    }

    public override void UpdateModule(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>Disposes whatever is still live, without completion reports, and forgets the table.</summary>
    public override void CloseModule()
    {
        foreach (BaseEffect effect in liveEffects.Values.ToArray())
            effect.Dispose();
        liveEffects.Clear();
        effectTable = [];
        IsInitialized = false;
    }

    /// <summary>Keeps the table as given (not a copy).</summary>
    public void SetEffectData(Dictionary<int, EffectData> table) => effectTable = table;

    /// <summary>The row of an effect id; a missing one is logged and gives null.</summary>
    public EffectData? GetEffectDataById(int id)
    {
        if (effectTable.TryGetValue(id, out EffectData? row))
            return row;
        CLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "未找到ID[{0}]为的特效", id));
        return null;
    }

    // ---- making effects --------------------------------------------------------------------------

    /// <summary>
    /// Makes the effect of a row, its class by the row's kind, and starts its template loading. A line takes the
    /// world position of <paramref name="parent"/> as its start and hangs under the line root; the other kinds hang
    /// under <paramref name="parent"/> or their kind's root. An <paramref name="order"/> other than -1 sorts the
    /// effect on the layer <paramref name="layer"/> names (its index among the sorting layers; -1 is "Top").
    /// Null when the id is unknown, a line has no start object, or <typeparamref name="T"/> is not the row's class.
    /// </summary>
    public T? CreateEffect<T>(int id, Vector3 position, Vector3 rotation, Vector3 target, float time,
        Transform? parent = null, int layer = -1, int order = -1) where T : BaseEffect
    {
        if (GetEffectDataById(id) is not { } row)
            return null;
        BaseEffect effect;
        switch ((EffectType)row.type)
        {
            case EffectType.Line:
                if (parent is null)
                {
                    CLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "线条特效[{0}]没有起点物体", id));
                    return null;
                }
                effect = new LineEffect(row, position, rotation, parent.Position, target, GetLineEffectRoot());
                break;
            case EffectType.Fly:
                effect = new FlyEffect(row, position, rotation, target, time, parent ?? GetUIEffectRoot().Transform);
                break;
            case EffectType.Normal:
                effect = new UIEffect(row, position, rotation, parent ?? GetUIEffectRoot().Transform);
                break;
            default:
                effect = new BaseEffect(row, position, rotation, parent ?? GetWorldEffectRoot().Transform);
                break;
        }
        if (order != -1)
            effect.SetOrder(layer == -1 ? TopLayer : LayerName(layer), order);
        if (effect is T wanted)
            return wanted;
        CLog.Error($"特效[{id}]是{effect.GetType().Name}，不是{typeof(T).Name}");
        effect.Dispose();
        return null;
    }

    /// <summary>The effect at the origin of its parent, unturned, with no target.</summary>
    public T? CreateEffect<T>(int id, Transform? parent = null, int order = -1) where T : BaseEffect =>
        CreateEffect<T>(id, Vector3.Zero, Vector3.Zero, Vector3.Zero, 0f, parent, -1, order);

    public int Show(int id, Vector3 position, Vector3 rotation, Transform? parent = null, int layer = -1, int order = -1) =>
        ShowEffect(id, position, rotation, Vector3.Zero, 0f, parent, layer, order);

    public int Show(int id, Vector3 position, Transform? parent = null, int layer = -1, int order = -1) =>
        ShowEffect(id, position, Vector3.Zero, Vector3.Zero, 0f, parent, layer, order);

    public int Show(int id, Transform? parent = null) =>
        ShowEffect(id, Vector3.Zero, Vector3.Zero, Vector3.Zero, 0f, parent, -1, -1);

    public int Show(int id, Vector3 position, Vector3 rotation, Vector3 target, float time = DefaultFlyTime,
        Transform? parent = null, int layer = -1, int order = -1) =>
        ShowEffect(id, position, rotation, target, time, parent, layer, order);

    /// <summary>
    /// Makes the effect and keeps it live until it ends by itself or is closed; returns its instance id, or 0 (no
    /// effect made) when the id is unknown or a line has no start object.
    /// </summary>
    public int ShowEffect(int id, Vector3 position, Vector3 rotation, Vector3 target, float time,
        Transform? parent = null, int layer = -1, int order = -1)
    {
        if (CreateEffect<BaseEffect>(id, position, rotation, target, time, parent, layer, order) is not { } effect)
            return 0;
        liveEffects[effect.UID] = effect;
        effect.onComplete = ended =>
        {
            if (liveEffects.TryGetValue(ended.UID, out BaseEffect? live) && ReferenceEquals(live, ended))
                liveEffects.Remove(ended.UID);
        };
        return effect.UID;
    }

    public BaseEffect? Get(int uid) => liveEffects.GetValueOrDefault(uid);

    /// <summary>The live effect's duration in seconds; 0 when the id is not live.</summary>
    public double GetEffectDuration(int uid) => liveEffects.TryGetValue(uid, out BaseEffect? effect) ? effect.Config.duration : 0;

    /// <summary>Stops a live effect at once, without a completion report; an id that is not live is ignored.</summary>
    public void Close(int uid)
    {
        if (liveEffects.Remove(uid, out BaseEffect? effect))
            effect.Stop();
    }

    public void CloseAll()
    {
        foreach (BaseEffect effect in liveEffects.Values.ToArray())
            effect.Stop();
        liveEffects.Clear();
    }

    /// <summary>A world point as a point of the line root's rectangle, through the interface camera.</summary>
    public Vector2 WorldToRectLocalPoint(Vector3 world)
    {
        Vector3 screen = GameFrameEntry.GetModule<UIModule>()?.UICamera is { } camera ? camera.WorldToScreenPoint(world) : world;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(GetLineEffectRoot(), new Vector2(screen.X, screen.Y), out Vector2 local);
        return local;
    }

    // ---- roots -----------------------------------------------------------------------------------

    /// <summary>A top-level object kept across scene loads.</summary>
    public SceneObject GetWorldEffectRoot()
    {
        if (worldEffectRoot is { IsDestroyed: false })
            return worldEffectRoot;
        worldEffectRoot = new SceneObject(WorldEffectRootName);
        worldEffectRoot.KeepAcrossLoads();
        return worldEffectRoot;
    }

    /// <summary>An object at the origin of the window module's interface canvas.</summary>
    public SceneObject GetUIEffectRoot()
    {
        if (uiEffectRoot is { IsDestroyed: false })
            return uiEffectRoot;
        uiEffectRoot = new SceneObject(UIEffectRootName, Windows.canvas ?? throw NoCanvas());
        uiEffectRoot.Transform.LocalPosition = Vector3.Zero;
        return uiEffectRoot;
    }

    /// <summary>A rectangle at the origin of the window module's root, sorting on its own on "Top" at order 100.</summary>
    public RectTransform GetLineEffectRoot()
    {
        if (lineEffectRoot is { IsDestroyed: false })
            return lineEffectRoot;
        UIModule windows = Windows;
        SceneObject parent = windows.UIRoot?.SceneObject ?? windows.canvas ?? throw NoCanvas();
        var root = new SceneObject(LineEffectRootName, parent);
        RectTransform rect = root.AddComponent<RectTransform>();
        Vector2 origin = parent.Transform is RectTransform parentRect ? parentRect.Pivot : new Vector2(0.5f);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = origin;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = LineEffectRootOrder;
        canvas.SortingLayerName = TopLayer;
        lineEffectRoot = rect;
        return rect;
    }

    private static UIModule Windows => GameFrameEntry.GetModule<UIModule>()!;

    private static InvalidOperationException NoCanvas() =>
        new("The effect module needs the window module's interface canvas: initialise the window module first.");

    /// <summary>The name of the sorting layer with that id (its place among the layers); "Default" for an unknown one.</summary>
    private static string LayerName(int layer) =>
        layer >= 0 && layer < SortingLayers.All.Count ? SortingLayers.All[layer] : SortingLayers.Default;
}
