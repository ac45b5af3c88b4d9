using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using Easel.UI.Events;
using GameFramework;

namespace HostLayer.Overlays;

/// <summary>How the host builds what it draws: its own kept canvases over the game's, flat boxes and labels.</summary>
internal static class HostDrawing
{
    /// <summary>A kept canvas on the host's layer, above every layer the game's interface uses, at the order within it.</summary>
    public static SceneObject Canvas(string name, int order)
    {
        UILayers.Register();
        SortingLayers.Add(HostOverlayView.SortingLayer);
        var root = new SceneObject(name);
        root.KeepAcrossLoads();
        root.AddComponent<RectTransform>();
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingLayerName = HostOverlayView.SortingLayer;
        canvas.SortingOrder = order;
        // Between fitting the width and the height, so a card fits portrait and landscape windows alike.
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        // The host takes its input before the game sees it; the raycaster lets the game's checks see what covers it.
        root.AddComponent<GraphicRaycaster>();
        return root;
    }

    public static SceneObject Box(string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Color colour, bool raycast = true)
    {
        var box = new SceneObject(name, parent);
        Place(box.AddComponent<RectTransform>(), anchorMin, anchorMax, position, size);
        Image image = box.AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = raycast;
        return box;
    }

    /// <summary>A text filling its parent, less the inset on each axis.</summary>
    public static Text Label(string name, SceneObject parent, int fontSize, Color colour, TextAnchor alignment, Vector2 inset)
    {
        var holder = new SceneObject(name, parent);
        Place(holder.AddComponent<RectTransform>(), Vector2.Zero, Vector2.One, Vector2.Zero, -inset);
        Text text = holder.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = colour;
        text.Alignment = alignment;
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.RaycastTarget = false;
        return text;
    }

    public static RectTransform Place(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Whether a window point lies on the rectangle.</summary>
    public static bool Contains(RectTransform rect, Vector2 point)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return point.X >= corners[0].X && point.X <= corners[2].X && point.Y >= corners[0].Y && point.Y <= corners[2].Y;
    }
}
