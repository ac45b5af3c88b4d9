using System.Numerics;
using Easel.Scenes;

namespace Easel.UI;

/// <summary>
/// The layout pass: each root canvas takes the window's size (scaled by its scaler, with the display
/// scale for constant pixel sizes), then aspect-ratio fitters apply from the top down, so a resized
/// window re-lays every canvas before it is drawn. Layout groups and content size fitters follow.
/// </summary>
public sealed class CanvasLayout : IFrameSystem
{
    public FramePhase Phase => FramePhase.Layout;

    public void Run(Engine engine)
    {
        (int width, int height) = engine.Backend.WindowSize;
        float displayScale = engine.Backend.DisplayScale;
        SceneObject[] roots = engine.Scenes.ActiveScene.Roots.Concat(engine.Scenes.KeptScene.Roots).ToArray();
        foreach (SceneObject root in roots)
            Visit(root, insideCanvas: false, width, height, displayScale);
        foreach (SceneObject root in roots)
            if (root.Transform is RectTransform rect)
                LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    private static void Visit(SceneObject target, bool insideCanvas, int width, int height, float displayScale)
    {
        if (!target.ActiveInHierarchy)
            return;
        if (!insideCanvas && target.GetComponent<Canvas>() is { Enabled: true } canvas)
        {
            FitToScreen(canvas, width, height, displayScale);
            insideCanvas = true;
        }
        if (insideCanvas && target.GetComponent<AspectRatioFitter>() is { Enabled: true } fitter)
            fitter.Apply();
        foreach (SceneObject child in target.Children)
            Visit(child, insideCanvas, width, height, displayScale);
    }

    /// <summary>Makes a root canvas cover the screen: world units are screen pixels, origin at the bottom left.</summary>
    public static void FitToScreen(Canvas canvas, int width, int height, float displayScale)
    {
        CanvasScaler? scaler = canvas.GetComponent<CanvasScaler>();
        float scale = scaler is { Enabled: true } ? scaler.ScaleFor(width, height, displayScale) : 1f;
        if (!(scale > 0f) || float.IsInfinity(scale))
            scale = 1f;
        canvas.ScaleFactor = scale;
        RectTransform rect = canvas.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(width / scale, height / scale);
        rect.AnchoredPosition = new Vector2(width / 2f, height / 2f);
        rect.LocalScale = new Vector3(scale, scale, 1f);
        rect.LocalRotation = Quaternion.Identity;
    }
}
