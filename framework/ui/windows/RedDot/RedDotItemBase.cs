using Easel.Scenes;

namespace GameFramework.RedDot;

/// <summary>
/// A badge: registers under the red-dot types it shows when it is created, draws its state before its first frame
/// and again whenever a notified type changes its answer, and leaves the module when it is destroyed. The subclass
/// names its types and draws its dot.
/// </summary>
public abstract class RedDotItemBase : Component
{
    /// <summary>The types the badge shows; null or empty registers it under nothing and it never shows.</summary>
    public int[]? redDotTypes { get; protected set; }

    /// <summary>The state last drawn.</summary>
    public bool redDotShown { get; internal set; }

    private static RedDotModule Module => GameFrameEntry.GetModule<RedDotModule>()!;

    protected override void Awake()
    {
        SaveRedDotTyoes();
        Module.RegisterItemTypes(redDotTypes, this);
    }

    protected override void Start() => CheckRedDot();

    /// <summary>Fills <see cref="redDotTypes"/>.</summary>
    protected abstract void SaveRedDotTyoes();

    /// <summary>Shows or hides the dot.</summary>
    public abstract void RefreshRedDot(bool show);

    /// <summary>Asks the triggers of every type of the badge and draws the answer, changed or not.</summary>
    public void CheckRedDot()
    {
        bool show = Module.EvaluateRedDot(redDotTypes, null);
        RefreshRedDot(show);
        redDotShown = show;
    }

    protected override void OnDestroy() => GameFrameEntry.HaveModule<RedDotModule>()?.UnregisterItem(this);
}
