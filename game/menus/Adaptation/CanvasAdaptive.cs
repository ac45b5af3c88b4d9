using Easel;
using Easel.Scenes;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// Chooses how the interface canvas scales: by width on screens taller than the design, by height on wider ones (a
/// tablet, a wide desktop window), where the window module then keeps windows in a 720-unit column. Records the
/// orientation for the rest of the game and chooses again whenever the window's shape changes.
/// </summary>
public sealed class CanvasAdaptive : Component
{
    public AspectRatioFitter? aspect { get; private set; }

    public CanvasScaler? canvas { get; private set; }

    /// <summary>The width/height ratio last applied.</summary>
    public float AspectWhRatio { get; private set; }

    /// <summary>The scaler's reference width over its reference height.</summary>
    public float whRatioConst { get; private set; }

    public float widthControlsHeightFactor { get; set; }

    public float heightControlsWidthFactor { get; set; } = 1f;

    public bool isHeightCtrWidthFixedWidth { get; set; } = true;

    protected override void Awake()
    {
        canvas = GetComponent<CanvasScaler>();
        aspect = GetComponent<AspectRatioFitter>() ?? AddComponent<AspectRatioFitter>();
        if (canvas is null)
            return;
        whRatioConst = canvas.ReferenceResolution.X / canvas.ReferenceResolution.Y;
        AppSetting.IsPortrait = canvas.ReferenceResolution.X < canvas.ReferenceResolution.Y;
        AppSetting.isHeightCtrWidthFixedWidth = isHeightCtrWidthFixedWidth;
        adaptive();
    }

    protected override void Update()
    {
        if (ScreenRatio() != AspectWhRatio)
            adaptive();
    }

    public void adaptive()
    {
        float ratio = ScreenRatio();
        if (AppSetting.IsPortrait && ratio > whRatioConst)
            HeightControlsWidth(ratio);
        else
            WidthControlsHeight(ratio);
        AspectWhRatio = ratio;
    }

    public void HeightControlsWidth(float ratio) => Apply(heightControlsWidthFactor, AspectMode.HeightControlsWidth, ratio);

    public void WidthControlsHeight(float ratio) => Apply(widthControlsHeightFactor, AspectMode.WidthControlsHeight, ratio);

    private void Apply(float match, AspectMode mode, float ratio)
    {
        if (canvas is not null)
            canvas.MatchWidthOrHeight = match;
        if (aspect is not null)
        {
            aspect.Mode = mode;
            aspect.AspectRatio = ratio;
        }
    }

    private static float ScreenRatio() => Easel.Screen.Height > 0 ? (float)Easel.Screen.Width / Easel.Screen.Height : 0f;
}
