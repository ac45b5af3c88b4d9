using System.Numerics;
using Easel.Scenes;

namespace Easel.UI;

/// <summary>
/// The layout pass: each root canvas takes the window's size (scaled by its scaler, with the display
/// scale for constant pixel sizes), so a resized window re-lays every canvas before it is drawn. Then the
/// subtrees marked since the last pass lay out again (<see cref="LayoutRebuilder"/>): aspect-ratio fitters from
/// the top down, then layout groups and content size fitters. A frame in which nothing changed lays out nothing.
/// </summary>
public sealed class CanvasLayout : IFrameSystem
{
    public FramePhase Phase => FramePhase.Layout;

    public void Run(Engine engine)
    {
        (int width, int height) = engine.Backend.WindowSize;
        float displayScale = engine.Backend.DisplayScale;
        ListView<SceneObject> active = engine.Scenes.ActiveScene.Roots, kept = engine.Scenes.KeptScene.Roots;
        for (int i = 0; i < active.Count; i++)
            FitCanvases(active[i], width, height, displayScale);
        for (int i = 0; i < kept.Count; i++)
            FitCanvases(kept[i], width, height, displayScale);
        for (int i = 0; i < active.Count; i++)
            RebuildMarked(active[i]);
        for (int i = 0; i < kept.Count; i++)
            RebuildMarked(kept[i]);
    }

    /// <summary>Fits the outermost canvases at or below the object to the screen.</summary>
    private static void FitCanvases(SceneObject target, int width, int height, float displayScale)
    {
        if (!target.ActiveInHierarchy)
            return;
        if (target.GetComponent<Canvas>() is { Enabled: true } canvas)
        {
            FitToScreen(canvas, width, height, displayScale);
            return;
        }
        ListView<SceneObject> children = target.Children;
        for (int i = 0; i < children.Count; i++)
            FitCanvases(children[i], width, height, displayScale);
    }

    /// <summary>Layout groups and content size fitters run below scene roots that are interface objects.</summary>
    private static void RebuildMarked(SceneObject root) => LayoutRebuilder.RebuildMarked(root, groups: root.Transform is RectTransform);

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
