using System.Numerics;
using Easel;
using Easel.Input;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using Easel.UI.Events;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Tests.Colouring.View;

/// <summary>
/// The colouring view as the game sets it up: the window module's canvas (for the interface scale factor), a colour
/// canvas holding the viewport with its pan-and-zoom area and the picture view, and the line canvas with a line
/// drawing 100 units on its longer side. Headless by default, offscreen for pixels; the colour canvas is scaled from
/// the 720×1280 design unless <c>pixelUnits</c> makes a unit a pixel.
/// </summary>
internal sealed class ViewScene : IDisposable
{
    public const float PressSeconds = 0.3f, RevertZoom = 1.5f;

    public ViewScene(LevelData picture, int width = 540, int height = 960, bool offscreen = false, bool pixelUnits = false, Action<PictureArea>? configure = null)
    {
        Host = offscreen ? TestHost.Offscreen(width, height) : new TestHost(width, height);
        InterfaceToolkit.Install(Host.Engine);
        Player = new TestPlayer(Host);
        Picture = picture;
        SceneObject ui = UICanvas.Create();
        ui.AddComponent<CanvasAdaptive>();

        var colour = new SceneObject("colorCanvas");
        colour.AddComponent<RectTransform>();
        colour.AddComponent<Canvas>();
        if (!pixelUnits)
            colour.AddComponent<CanvasScaler>();
        colour.AddComponent<GraphicRaycaster>();
        var viewport = new SceneObject("PictureArea", colour);
        viewport.AddComponent<RectTransform>().Stretch();
        viewport.AddComponent<Image>().Color = Color.Clear;
        Scroll = viewport.AddComponent<PictureScrollArea>();
        var content = new SceneObject("ScrollContent", viewport);
        content.AddComponent<RectTransform>().Stretch();
        Scroll.content = content;
        Scroll.PressSeconds = PressSeconds;
        Scroll.RevertZoom = RevertZoom;
        Area = viewport.AddComponent<PictureArea>();
        Area.pictureScrollArea = Scroll;
        Area.regionBackground = ViewPictures.Texture(8, 8);
        Area.regionwhiteBackground = ViewPictures.Texture(1, 1);
        configure?.Invoke(Area);

        LevelControl.I.lineRoot = LineCanvas.CreateLineRoot();
        var line = new SceneObject("line", LevelControl.I.lineRoot);
        Vector2 size = picture.LevelFileData is { } file ? new Vector2(file.imageWidth, file.imageHeight) : Vector2.One;
        line.AddComponent<RectTransform>().SizeDelta = size * (100f / MathF.Max(size.X, size.Y));
        Line = line.AddComponent<RawImage>();
        Line.RaycastTarget = false;
        Line.Color = Color.Clear; // without its line art: only its place is tested
        new SceneObject("controls").AddComponent<ControlDriver>();

        Host.Step();
        Area.Initialize();
        LevelControl.I.ActiveLevelData = picture;
        Area.Setup();
        Host.Step();
    }

    public TestHost Host { get; }

    public TestPlayer Player { get; }

    public LevelData Picture { get; }

    public PictureScrollArea Scroll { get; }

    public PictureArea Area { get; }

    public RawImage Line { get; }

    public RectTransform Container => Area.pictureContainer!;

    /// <summary>The screen point of a picture point (picture coordinates, origin bottom left).</summary>
    public Vector2 ScreenOf(Vector2 picturePoint)
    {
        Rect rect = Container.Rect;
        Vector3 world = Container.TransformPoint(new Vector3(picturePoint + rect.Min, 0));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>The picture point under a screen point.</summary>
    public Vector2 PictureOf(Vector2 screen)
    {
        Vector3 local = Container.InverseTransformPoint(new Vector3(screen, 0));
        return new Vector2(local.X, local.Y) - Container.Rect.Min;
    }

    /// <summary>Screen corners (min, max) of a rectangle.</summary>
    public static (Vector2 Min, Vector2 Max) ScreenBox(RectTransform rect)
    {
        Vector3[] corners = rect.GetWorldCorners();
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    public void Touch(PointerPhase phase, int finger, Vector2 at) => Host.Input.Enqueue(new PointerEvent(phase, finger, at));

    public void Dispose()
    {
        LevelControl.I.ActiveLevelData = null;
        LevelControl.I.lineRoot = null;
        Host.Dispose();
    }

    /// <summary>Keeps the interface scale factor measured, as the logic module does for the theme control each frame.</summary>
    private sealed class ControlDriver : Component
    {
        protected override void Start() => UISkinControl.I.OnInit();

        protected override void Update() => UISkinControl.I.Updata(Time.DeltaTime, Time.UnscaledDeltaTime);
    }
}
