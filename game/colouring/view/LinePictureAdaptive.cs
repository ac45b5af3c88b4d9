using System.Numerics;
using Easel;
using Easel.Scenes;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// Scales its object with the screen: by the screen's width against the design's, or by its height where a portrait
/// design meets a screen wider than the design. Records the orientation flags as the canvas adaptation does. The
/// factor applies to the scale the object had when the component was made, so every change of the screen's aspect
/// gives the same scale for the same screen, not one on top of the last.
/// </summary>
public sealed class LinePictureAdaptive : Component
{
    private Vector3? _baseScale;

    /// <summary>The screen's width over its height when it last adapted.</summary>
    public float AspectWhRatio { get; private set; }

    /// <summary>The reference resolution's width over its height.</summary>
    public float whRatioConst { get; private set; }

    public bool isHeightCtrWidthFixedWidth { get; set; } = true;

    /// <summary>The scaler of the window module's canvas.</summary>
    public CanvasScaler? canvas { get; private set; }

    protected override void Awake()
    {
        canvas = SceneObject.FindWithTag(UIModule.CanvasTag)?.GetComponent<CanvasScaler>();
        Vector2 reference = canvas?.ReferenceResolution ?? new Vector2(UISkinControl.resolutionRadioWidth, UISkinControl.resolutionRadioHeight);
        whRatioConst = reference.X / reference.Y;
        AppSetting.IsPortrait = reference.X < reference.Y;
        AppSetting.isHeightCtrWidthFixedWidth = isHeightCtrWidthFixedWidth;
        Adapt();
    }

    protected override void Update()
    {
        if (ScreenRatio() != AspectWhRatio)
            Adapt();
    }

    private void Adapt()
    {
        float r = ScreenRatio();
        Vector2 reference = canvas?.ReferenceResolution ?? new Vector2(UISkinControl.resolutionRadioWidth, UISkinControl.resolutionRadioHeight);
        bool heightControls = AppSetting.IsPortrait && r > whRatioConst;
        float factor = heightControls ? Easel.Screen.Height / reference.Y : Easel.Screen.Width / reference.X;
        _baseScale ??= Transform.LocalScale;
        CLog.Log("scale:" + factor, "localScale:" + Transform.LocalScale);
        Transform.LocalScale = _baseScale.Value * factor;
        CLog.Log("localScaleAfter:" + Transform.LocalScale);
        AspectWhRatio = r;
    }

    private static float ScreenRatio() => Easel.Screen.Height > 0 ? (float)Easel.Screen.Width / Easel.Screen.Height : 0f;
}
