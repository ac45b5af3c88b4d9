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

    public static T Add<T>(SceneObject parent, string name) where T : Easel.Scenes.Component, new()
    {
        var child = new SceneObject(name, parent);
        child.AddComponent<RectTransform>();
        return child.AddComponent<T>();
    }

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
        text.RaycastTarget = false;
        return text;
    }
}
