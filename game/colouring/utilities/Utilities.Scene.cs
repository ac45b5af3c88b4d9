using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz;

public static partial class Utilities
{
    public static void SetLayer(SceneObject target, int layer, bool applyToChildren)
    {
        target.Layer = layer;
        if (!applyToChildren)
            return;
        foreach (SceneObject child in target.Children)
            SetLayer(child, layer, true);
    }

    /// <summary>Destroys every child, the last first.</summary>
    public static void DestroyAllChildren(Transform parent)
    {
        for (int i = parent.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(parent.GetChild(i).SceneObject);
    }

    /// <summary>The canvas on the transform or on its nearest ancestor that has one.</summary>
    public static Canvas? GetCanvas(Transform transform) => transform.SceneObject.GetComponentInParent<Canvas>();

    /// <summary>The camera of the canvas that holds the transform; null for an overlay canvas, which needs none.</summary>
    public static Camera? GetCanvasCamera(Transform canvasChild) =>
        GetCanvas(canvasChild) is { RenderMode: not RenderMode.ScreenSpaceOverlay } canvas ? canvas.WorldCamera : null;

    public static void SetAlpha(Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    /// <summary>The vector turned by that many degrees, anticlockwise.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * 0.017453292f;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Vector2(cos * v.X - sin * v.Y, sin * v.X + cos * v.Y);
    }

    /// <summary>A texture of one colour, drawn without smoothing.</summary>
    public static Texture2D CreateTexture(int width, int height, Color colour)
    {
        var image = new PixelImage(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                image.SetPixel(x, y, colour);
        var texture = new Texture2D(image) { Filter = TextureFilter.Nearest };
        texture.Apply();
        return texture;
    }

    /// <summary>The point of <paramref name="from"/> in the local space of <paramref name="to"/>, both measured from their pivots.</summary>
    public static Vector2 SwitchToRectTransform(RectTransform from, RectTransform to)
    {
        Vector2 a = PivotOffset(from);
        Vector3 world = from.Position;
        Vector2 screen = new Vector2(world.X, world.Y) + a;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(to, screen, out Vector2 local);
        return local - PivotOffset(to);
    }

    private static Vector2 PivotOffset(RectTransform rect)
    {
        Rect r = rect.Rect;
        return new Vector2(r.Width * rect.Pivot.X + r.X, r.Height * rect.Pivot.Y + r.Y);
    }

    /// <summary>Square cells that fill the grid across its fixed direction, padding and spacing taken off.</summary>
    public static void SetGridCellSize(GridLayoutGroup grid)
    {
        int n = grid.ConstraintCount;
        Rect rect = grid.RectTransform.Rect;
        bool columns = grid.Constraint == GridConstraint.FixedColumnCount;
        float length = columns ? rect.Width : rect.Height;
        float padding = columns ? grid.Padding.Left + grid.Padding.Right : grid.Padding.Top + grid.Padding.Bottom;
        float spacing = columns ? grid.Spacing.X : grid.Spacing.Y;
        float cell = (length - (spacing * (n - 1) + padding)) / n;
        grid.CellSize = new Vector2(cell, cell);
    }

    /// <summary>A call on the phone platform's current activity; the desktop has none, so it is logged and nothing happens.</summary>
    public static void CallExternalAndroid(string methodname, params object?[] args) => NoPhonePlatform(methodname, args);

    /// <summary>The answer of a call on the phone platform's current activity: the default on the desktop.</summary>
    public static T? CallExternalAndroid<T>(string methodname, params object?[] args)
    {
        NoPhonePlatform(methodname, args);
        return default;
    }

    private static void NoPhonePlatform(string methodname, object?[] args) =>
        CLog.Warning("CallExternalAndroid " + methodname + " (" + args.Length + " arguments): there is no phone platform on the desktop");
}
