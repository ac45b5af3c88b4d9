using System.Numerics;
using Easel;
using Easel.Diagnostics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Templates;
using Easel.Text;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Level;

using static RiduruvOzazeziz.App.Demos.DemoObjects;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>
/// `--demo picture`: the colouring view alone on one picture (`--picture ID`, at `--zoom Z`), read from the shipped
/// files or the resource server (`--server`) while the scene is built: every second region coloured, the first
/// unfinished colour masked, the numbers and the line art. Drag pans, the wheel and two fingers zoom, a long press
/// picks a region's colour; a tap logs the picture pixel under it.
/// </summary>
internal static class PictureDemo
{
    public const string Name = "picture";

    public const string DefaultPicture = "village_street_1";

    /// <summary>The picture shown; `--picture` sets it.</summary>
    public static string PictureId { get; set; } = DefaultPicture;

    /// <summary>The zoom it opens at, held to the view's limits; `--zoom` sets it.</summary>
    public static float Zoom { get; set; } = 1f;

    /// <summary>The resource server for pictures that are not shipped; `--server` sets it.</summary>
    public static string? Server { get; set; }

    public static void Build(Scene scene)
    {
        GameScenes.BuildInterfaceCanvas();
        if (ContentFolders.FindSourceContent() is not { } content)
        {
            Message("The picture demo needs the repository's content folder for its view; run it from the repository.");
            return;
        }
        DemoPictures pictures = DemoPictures.Open(Server);
        if (pictures.Load(PictureId) is not { } picture)
        {
            Message(pictures.Problem);
            return;
        }
        List<Region> regions = picture.LevelFileData!.regions!;
        picture.SetSaveData(0, 0, [.. regions.Where(r => r.id % 2 == 0 && r.colorIndex >= 0).Select(r => r.id)]);

        GameTemplateTypes.Register(TemplateTypeRegistry.Shared);
        SceneObject view = new TemplateBuilder(TemplateTypeRegistry.Shared, new FolderTemplateProvider(content)).Instantiate("ui/demo/PictureView");
        PictureArea area = view.GetComponentInChildren<PictureArea>()!;
        area.regionwhiteBackground = Tiles.White();
        area.regionBackground = Tiles.Stripes();
        area.OnPixelClicked += (x, y) => PlatformLog.Info($"Tapped the picture at pixel ({x}, {y})");

        LevelControl.I.lineRoot = LineCanvas.CreateLineRoot();
        SceneObject line = picture.lineObject!;
        line.SetParent(LevelControl.I.lineRoot, keepWorld: false);
        line.Transform.LocalPosition = Vector3.Zero;
        line.SetActive(true);
        LevelControl.I.ActiveLevelData = picture;
        view.AddComponent<PictureDemoScript>().Area = area;
    }

    private static void Message(string text)
    {
        CLog.Error(text);
        SceneObject root = Canvas("Interface", order: 0);
        Stretch(Add<Image>(root, "Background"), Paper);
        Label(root, "Problem", text, 28, Vector2.Zero, new(640, 400), Ink, TextAnchor.MiddleCenter);
    }

    /// <summary>Sets the picture up once the interface scale factor has been measured on the laid-out canvas.</summary>
    private sealed class PictureDemoScript : Component
    {
        private bool _shown;

        public PictureArea? Area { get; set; }

        protected override void Update()
        {
            UISkinControl.I.Updata(Time.DeltaTime, Time.UnscaledDeltaTime);
            if (_shown || Area is null || UISkinControl.I.canvas is null && Time.FrameCount < 2)
                return;
            if (UISkinControl.I.canvas is null)
                UISkinControl.I.OnInit();
            _shown = true;
            Area.Initialize();
            Area.Setup();
            LevelData picture = LevelControl.I.ActiveLevelData!;
            List<int> coloured = picture.LevelSaveData.coloredRegions;
            if (picture.LevelFileData!.regions!.FirstOrDefault(r => r.colorIndex >= 0 && !coloured.Contains(r.id)) is { } unfinished)
                Area.SetSelectedRegion(unfinished.colorIndex);
            PictureScrollArea scroll = Area.pictureScrollArea!;
            scroll.CurrentZoom = Math.Clamp(Zoom, scroll.MinZoom, scroll.MaxZoom);
            Area.UpdateColorNumbersText();
            scroll.RefreshLinePicture();
            PlatformLog.Info($"Picture demo: {picture.id}, {picture.LevelFileData.regions!.Count} regions, zoom {scroll.CurrentZoom:0.##} of {scroll.MaxZoom:0.##}");
        }
    }
}
