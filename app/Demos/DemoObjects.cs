/*
 * Builds the interface pieces that the demo screens are put together from. A demo calls Canvas
 * first and passes the returned object as the parent to the other builders. Add creates a child,
 * Place or Stretch lays it out, and Sliced gives an image its panel look; these return the
 * component they worked on, so calls can be nested, as TextButton and HorizontalSlider do. The
 * class holds no state beyond two fixed colours.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using Easel.UI.Events;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>Small builders the demos share: a scaled canvas, placed children, labels.</summary>
internal static class DemoObjects
{
    /// <summary>The demos' background and text colours.</summary>
    public static readonly Color Paper = new(0.96f, 0.95f, 0.92f);
    public static readonly Color Ink = new(0.16f, 0.17f, 0.22f);

    /// <summary>
    /// A higher order sorts the canvas later among the others. The method shares its name with the
    /// component type, which is what Canvas means inside the body.
    /// </summary>
    public static SceneObject Canvas(string name, int order)
    {
        var canvasObject = new SceneObject(name);
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        canvasObject.AddComponent<FitDesignToScreen>();
        return canvasObject;
    }

    /// <summary>
    /// The RectTransform goes on before T, because Place and Stretch cast the object's transform to
    /// that type.
    /// </summary>
    public static T Add<T>(SceneObject parent, string name) where T : Easel.Scenes.Component, new()
    {
        var child = new SceneObject(name, parent);
        child.AddComponent<RectTransform>();
        return child.AddComponent<T>();
    }

    /// <summary>
    /// The cast throws for an object without a RectTransform, so components made outside Add need
    /// one first.
    /// </summary>
    public static T Place<T>(T component, Vector2 at, Vector2 size) where T : Easel.Scenes.Component
    {
        var rect = (RectTransform)component.Transform;
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        return component;
    }

    public static Image Stretch(Image image, Color color)
    {
        ((RectTransform)image.Transform).Stretch();
        image.Color = color;
        return image;
    }

    public static Text Label(SceneObject parent, string name, string value, int size, Vector2 at, Vector2 box, Color color, TextAnchor alignment)
    {
        Text text = Place(Add<Text>(parent, name), at, box);
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        // Keeps the text out of pointer hits, so a tap on a button's label reaches the button's
        // face.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Slicing keeps the corners unscaled while the middle stretches, so the sprite needs a border.
    /// The colour replaces any that Stretch set before.
    /// </summary>
    public static Image Sliced(Image image, Sprite panel, Color color)
    {
        image.Sprite = panel;
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    /// <summary>A button of the panel sprite (150×64 unless given) with a white, shadowed label.</summary>
    public static Button TextButton(SceneObject root, Sprite panel, string name, string text, Vector2 at, Vector2? size = null)
    {
        Vector2 box = size ?? new(150, 64);
        Image face = Sliced(Place(Add<Image>(root, name), at, box), panel, new Color(0.93f, 0.62f, 0.25f));
        Button button = face.AddComponent<Button>();
        // The text box is inset from the face: 150×64 leaves 140×50. A size under 10×14 would turn
        // it negative. AudioDemo looks this child up by the name "Label".
        Text label = Label(face.SceneObject, "Label", text, 22, Vector2.Zero, box - new Vector2(10, 14), Color.White, TextAnchor.MiddleCenter);
        label.AddComponent<Shadow>().EffectColor = new Color(0, 0, 0, 0.3f);
        return button;
    }

    /// <summary>A slider of the given width: a track, a fill in <paramref name="fillColor"/> and a round handle.</summary>
    public static Slider HorizontalSlider(SceneObject root, Sprite panel, Vector2 at, float width, Color fillColor)
    {
        Image track = Sliced(Place(Add<Image>(root, "Slider"), at, new(width, 18)), panel, new Color(0.82f, 0.82f, 0.86f));
        Slider slider = track.AddComponent<Slider>();
        Image fill = Sliced(Stretch(Add<Image>(track.SceneObject, "Fill"), fillColor), panel, fillColor);
        // The handle gets a stretched parent of its own, so it is placed within a rectangle that
        // spans the whole track.
        RectTransform handleArea = Add<RectTransform>(track.SceneObject, "Handle area");
        handleArea.Stretch();
        Image handle = Sliced(Place(Add<Image>(handleArea.SceneObject, "Handle"), Vector2.Zero, new(36, 36)), panel, Color.White);
        handle.AddComponent<Outline>().EffectColor = new Color(0, 0, 0, 0.3f);
        // Linked last, once the parts exist; the slider component itself was added to the track
        // before them.
        slider.FillRect = (RectTransform)fill.Transform;
        slider.HandleRect = (RectTransform)handle.Transform;
        slider.TargetGraphic = handle;
        return slider;
    }
}
