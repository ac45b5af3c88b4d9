using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;

namespace Easel.Diagnostics.Viewer;

/// <summary>How a piece of the log viewer looks: its picture (and the one while pressed), its text, the border kept inside it and the margin around it.</summary>
public sealed record LogViewerStyle
{
    public Sprite? Background { get; init; }

    public Sprite? Pressed { get; init; }

    public Color TextColor { get; init; } = Color.White;

    public int FontSize { get; init; } = 16;

    public TextAnchor Alignment { get; init; } = TextAnchor.MiddleCenter;

    /// <summary>Pixels between the edge and the text.</summary>
    public float Border { get; init; }

    /// <summary>Pixels left free around the piece by its neighbours.</summary>
    public float Margin { get; init; }

    /// <summary>Text that does not fit is cut at the edge.</summary>
    public bool Clip { get; init; } = true;
}

/// <summary>Builds the pieces of the log viewer's look; the viewer and its extensions use the same.</summary>
public static class LogViewerWidgets
{
    /// <summary>An object with a rectangle under <paramref name="parent"/>, placed by anchors, position and size.</summary>
    public static RectTransform Rect(string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var holder = new SceneObject(name, parent);
        RectTransform rect = holder.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Fills the parent, less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(string name, SceneObject parent, float inset = 0)
    {
        RectTransform rect = Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2 * inset));
        return rect;
    }

    /// <summary>The style's picture on the object (sliced), taking the pointer when <paramref name="raycast"/>.</summary>
    public static Image Back(SceneObject target, LogViewerStyle style, bool raycast)
    {
        Image image = target.AddComponent<Image>();
        image.Sprite = style.Background;
        image.Type = ImageType.Sliced;
        image.Color = style.Background is null ? new Color(1, 1, 1, 0) : Color.White;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A text in the style over the whole of <paramref name="parent"/>, its border kept free.</summary>
    public static UI.Text Label(SceneObject parent, string value, LogViewerStyle style, bool wrap = false)
    {
        RectTransform rect = Fill("Text", parent, style.Border);
        UI.Text text = rect.SceneObject.AddComponent<UI.Text>();
        text.Value = value;
        text.FontSize = style.FontSize;
        text.Color = style.TextColor;
        text.Alignment = style.Alignment;
        text.HorizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        text.VerticalOverflow = style.Clip ? VerticalWrapMode.Truncate : VerticalWrapMode.Overflow;
        text.RaycastTarget = false;
        if (style.Clip)
            rect.SceneObject.AddComponent<RectMask>();
        return text;
    }

    /// <summary>A button showing the style's picture, pressed while held, with a label.</summary>
    public static ViewerButton Button(string name, SceneObject parent, string label, LogViewerStyle style)
    {
        (SceneObject holder, Image image) = Control(name, parent, style);
        ViewerButton button = holder.AddComponent<ViewerButton>();
        button.TargetGraphic = image;
        button.NormalSprite = style.Background;
        button.PressedSprite = style.Pressed;
        if (label.Length > 0)
            Label(holder, label, style);
        return button;
    }

    /// <summary>A one-line text field in the style, starting with <paramref name="value"/>.</summary>
    public static InputField Field(string name, SceneObject parent, string value, LogViewerStyle style)
    {
        (SceneObject holder, Image image) = Control(name, parent, style);
        InputField field = holder.AddComponent<InputField>();
        field.TargetGraphic = image;
        field.TextComponent = Label(holder, value, style with { Alignment = TextAnchor.MiddleLeft });
        field.SetTextWithoutNotify(value);
        return field;
    }

    /// <summary>An object under <paramref name="parent"/> showing the style's picture and taking the pointer, for a control.</summary>
    private static (SceneObject Holder, Image Image) Control(string name, SceneObject parent, LogViewerStyle style)
    {
        var holder = new SceneObject(name, parent);
        holder.AddComponent<RectTransform>();
        return (holder, Back(holder, style, raycast: true));
    }

    /// <summary>A vertical scroll view filling <paramref name="parent"/>, clipped to it; returns the content to fill, anchored at the top.</summary>
    public static ScrollRect Scroll(string name, SceneObject parent)
    {
        RectTransform viewport = Fill(name, parent);
        Image hit = viewport.SceneObject.AddComponent<Image>();
        hit.Color = new Color(0, 0, 0, 0);
        viewport.SceneObject.AddComponent<RectMask>();
        ScrollRect scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.Viewport = viewport;
        scroll.Content = Rect("Content", viewport.SceneObject, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1));
        return scroll;
    }
}
