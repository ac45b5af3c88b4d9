using System.Numerics;
using Easel.Assets;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;

namespace GameFramework;

// Looks and small utilities. The four materials and the default font come from the built-in resources the first
// time they are needed and are shared by every graphic that uses them; a path that does not load is tried again
// on the next call.
public static partial class UIExtension
{
    public const string GrayMaterialPath = "Materials/UIGray";
    public const string MarkGrayMaterialPath = "Materials/UIMarkGray";
    public const string LightMaterialPath = "Materials/UILight";
    public const string FlashMaterialPath = "Materials/UIFlash";
    public const string DefaultFontPath = "Font/SIMHEI";

    /// <summary>The brightness <see cref="SetLight(Image, bool)"/> gives.</summary>
    public const float DefaultBright = 1.5f;

    /// <summary>The alpha below which <see cref="AlphaUnClick"/> lets taps through.</summary>
    public const float ClickAlphaThreshold = 0.3f;

    private static Material? _gray;
    private static Material? _markGray;
    private static Material? _light;
    private static Material? _flash;
    private static Font? _defaultFont;

    private static Material? Gray => _gray ??= BuiltinResources.Load<Material>(GrayMaterialPath);

    private static Material? MarkGray => _markGray ??= BuiltinResources.Load<Material>(MarkGrayMaterialPath);

    private static Material? Light => _light ??= BuiltinResources.Load<Material>(LightMaterialPath);

    private static Material? Flash => _flash ??= BuiltinResources.Load<Material>(FlashMaterialPath);

    /// <summary>Grey on the image, or its own look again.</summary>
    public static void SetGray(Image image, bool on) => image.Material = on ? Gray : null;

    /// <summary>
    /// Grey on every graphic of the object and its active descendants, with their outlines and shadows switched off
    /// (and on again, whatever they were before, when grey is switched off).
    /// </summary>
    public static void SetGray(SceneObject target, bool on)
    {
        List<Graphic> graphics = target.GetComponentsInChildren<Graphic>();
        Material? gray = on ? Gray : null;
        foreach (Graphic graphic in graphics)
        {
            foreach (Shadow effect in graphic.SceneObject.GetComponents<Shadow>())
                effect.Enabled = !on;
            graphic.Material = gray;
        }
    }

    /// <summary>Grey on the button's image and every image on its object and active descendants.</summary>
    public static void SetGray(Button button, bool on) => ForButtonImages(button, image => SetGray(image, on));

    /// <summary>Kept for callers of the greyed-button look; it changes nothing.</summary>
    public static void SetGrayButton(Button button, bool on)
    {
    }

    public static void SetGrayByUIMark(Image image, bool on) => image.Material = on ? MarkGray : null;

    /// <summary>The marked grey on every graphic of the object and its active descendants; outlines and shadows stay.</summary>
    public static void SetGrayByUIMark(SceneObject target, bool on)
    {
        foreach (Graphic graphic in target.GetComponentsInChildren<Graphic>())
            graphic.Material = on ? MarkGray : null;
    }

    public static void SetLight(Image image, bool on) => SetLight(image, on, DefaultBright);

    /// <summary>
    /// The lit look at a brightness, or the image's own look again. The lit material is shared, so the last
    /// brightness set applies to every image that shows it.
    /// </summary>
    public static void SetLight(Image image, bool on, float bright)
    {
        if (!on)
        {
            image.Material = null;
            return;
        }
        Material? light = Light;
        image.Material = light;
        light?.SetFloat(Material.BrightProperty, bright);
    }

    public static void SetLight(Button button, bool on) => ForButtonImages(button, image => SetLight(image, on, DefaultBright));

    public static void Setflash(Image image, bool on) => image.Material = on ? Flash : null;

    public static void Setflash(Button button, bool on) => ForButtonImages(button, image => Setflash(image, on));

    public static void CloseAllLight(Image image) => image.Material = null;

    /// <summary>The button's image lets taps through where its alpha is below <see cref="ClickAlphaThreshold"/>.</summary>
    public static void AlphaUnClick(Button button)
    {
        if (button.TargetGraphic is Image image)
            image.AlphaHitTestMinimumThreshold = ClickAlphaThreshold;
    }

    /// <summary>The graphic's colour with a new alpha.</summary>
    public static void SetAlpha<T>(T graphic, float alpha) where T : Graphic
    {
        Easel.Rendering.Color color = graphic.Color;
        graphic.Color = new Easel.Rendering.Color(color.R, color.G, color.B, alpha);
    }

    /// <summary>The object's direct children, in sibling order.</summary>
    public static List<Transform> GetChildrenTransform(SceneObject target) => target.Children.Select(child => child.Transform).ToList();

    /// <summary>Gives the text the default font when it has none; a text with a font keeps it.</summary>
    public static void SetDefultFont(Text text)
    {
        _defaultFont ??= BuiltinResources.Load<Font>(DefaultFontPath);
        if (!text.HasFont && _defaultFont is not null)
            text.Font = _defaultFont;
    }

    /// <summary>Disposes every item in order, then empties the list.</summary>
    public static void Dispose<T>(List<T> items) where T : BaseItem
    {
        foreach (T item in items)
            item.Dispose();
        items.Clear();
    }

    /// <summary>
    /// Four screen points of the rectangle, at half its width and height around its own origin (its pivot), in the
    /// order top left, bottom left, top right, bottom right (when the pivot is centred): each corner is turned into
    /// the world, flattened onto z = 0 and seen through the camera.
    /// </summary>
    public static Vector2[] GetRect4ScreenPointPoint(RectTransform rect, Camera camera)
    {
        float halfWidth = rect.Rect.Width / 2, halfHeight = rect.Rect.Height / 2;
        Vector2[] corners = [new(-halfWidth, halfHeight), new(-halfWidth, -halfHeight), new(halfWidth, halfHeight), new(halfWidth, -halfHeight)];
        var screen = new Vector2[corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            Vector3 world = rect.TransformPoint(new Vector3(corners[i], 0));
            Vector3 seen = camera.WorldToScreenPoint(new Vector3(world.X, world.Y, 0));
            screen[i] = new Vector2(seen.X, seen.Y);
        }
        return screen;
    }

    private static void ForButtonImages(Button button, Action<Image> apply)
    {
        if (button.TargetGraphic is Image own)
            apply(own);
        foreach (Image image in button.SceneObject.GetComponentsInChildren<Image>())
            apply(image);
    }
}
