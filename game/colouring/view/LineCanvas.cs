using System.Numerics;
using Easel;
using Easel.Scenes;
using Easel.UI;

namespace RiduruvOzazeziz;

/// <summary>
/// The canvas of the line drawings, over the colour canvas and under every window layer. The line drawing's scale rule
/// (container width × container scale × zoom × 0.01 × the interface scale factor, on a drawing 100 units on its longer
/// side) is written for a world whose unit does not follow the interface's; so the canvas takes as its unit a unit of
/// the picture's canvas divided by that factor, and the lines cover the picture on any window shape.
/// </summary>
public static class LineCanvas
{
    public const string Name = "LineCanvas";

    /// <summary>Above the colour canvas (order 0) on the default layer, which every window layer draws over.</summary>
    public const int SortingOrder = 1;

    private static SceneObject? s_canvas;

    /// <summary>A new, empty line root in the line canvas, which is made once and kept across scene loads.</summary>
    public static SceneObject CreateLineRoot()
    {
        if (s_canvas is not { IsDestroyed: false })
        {
            s_canvas = new SceneObject(Name);
            s_canvas.AddComponent<RectTransform>();
            Canvas canvas = s_canvas.AddComponent<Canvas>();
            canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
            canvas.SortingOrder = SortingOrder;
            s_canvas.AddComponent<CanvasScaler>().Mode = ScaleMode.ConstantPixelSize;
            s_canvas.KeepAcrossLoads();
        }
        var root = new SceneObject("lineRoot");
        root.SetParent(s_canvas, keepWorld: false);
        root.AddComponent<RectTransform>().SizeDelta = Vector2.Zero;
        return root;
    }

    /// <summary>Sets the unit of the canvas holding <paramref name="lineRoot"/> from the picture's canvas, at once.</summary>
    internal static void FollowPicture(SceneObject lineRoot, Canvas pictureCanvas, float screenScale)
    {
        if (lineRoot.Parent?.GetComponent<Canvas>() is not { } canvas || canvas.GetComponent<CanvasScaler>() is not { } scaler || screenScale <= 0f)
            return;
        float unit = pictureCanvas.RootCanvas.ScaleFactor / screenScale;
        if (scaler.ScaleFactor * Easel.Screen.DisplayScale == unit && canvas.ScaleFactor == unit)
            return;
        scaler.ScaleFactor = unit / Easel.Screen.DisplayScale;
        CanvasLayout.FitToScreen(canvas, Easel.Screen.Width, Easel.Screen.Height, Easel.Screen.DisplayScale);
    }
}
