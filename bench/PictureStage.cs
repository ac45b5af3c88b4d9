/*
 * Prepares one fixed picture scene for the benchmarks that measure drawing and mesh building.
 * Build reads the level and its images from the built content, marks part of the picture as
 * coloured, creates the view from a template, and then initializes, sets up and zooms it. It needs
 * an engine that is already running, because it runs a frame through the current one. It also
 * writes to the shared LevelControl instance and template registry, so a later Build replaces the
 * line root and active picture set there.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Templates;
using Easel.UI;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// The large built picture in the colouring view as the demo shows it: every second region coloured, the first
/// unfinished colour masked, every number shown, the line art over it.
/// </summary>
internal sealed class PictureStage
{
    public const string PictureId = "sun_mosaic_1";

    private PictureStage(LevelData picture, PictureArea area, PictureScrollArea scroll)
    {
        Picture = picture;
        Area = area;
        Scroll = scroll;
    }

    public LevelData Picture { get; }

    public PictureArea Area { get; }

    public PictureScrollArea Scroll { get; }

    public RenderCache Cache => Area.LayerCache!;

    /// <summary>Builds the view from the repository's template in the running engine and sets the picture up in it.</summary>
    public static PictureStage Build()
    {
        // The largest file only locates the folder: going up twice from pictures/levels/file gives
        // pictures, and the level itself is opened by PictureId.
        string pictures = Path.GetDirectoryName(Path.GetDirectoryName(LevelFiles.Largest()))!;
        var worker = new LevelFileLoader.LoadWorker(File.ReadAllBytes(Path.Combine(pictures, "levels", PictureId + "_bytes.bytes")));
        worker.Run();
        LevelFileData file = worker.data ?? throw new InvalidDataException(worker.error);
        var picture = new LevelData(PictureId, 1042) { LevelFileData = file, picture = Png(pictures, "picture/Others/sun_mosaic_1.png") };
        // Regions with even ids start coloured, so ids 0, 2 and 4 are done while 1 and 3 stay
        // open. PictureFrameBenchmark picks its taps by the same odd-id test, so change both
        // together.
        picture.SetSaveData(0, 0, [.. file.regions!.Where(r => r.id % 2 == 0).Select(r => r.id)]);

        GameTemplateTypes.Register(TemplateTypeRegistry.Shared);
        var templates = new TemplateBuilder(TemplateTypeRegistry.Shared, new FolderTemplateProvider(ContentFolder()));
        SceneObject view = templates.Instantiate("ui/demo/PictureView");
        PictureArea area = view.GetComponentInChildren<PictureArea>()!;
        area.regionwhiteBackground = Solid(1, Color.White);
        area.regionBackground = Solid(16, new Color(0.55f, 0.6f, 0.7f));
        area.minNumberSize = 0;

        LevelControl.I.lineRoot = LineCanvas.CreateLineRoot();
        var line = new SceneObject("line", LevelControl.I.lineRoot);
        line.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 100);
        line.AddComponent<RawImage>().Texture = Png(pictures, "linegameobject/Others/sun_mosaic_0.png");

        Easel.Engine.Current!.RunFrames(1);
        area.Initialize();
        LevelControl.I.ActiveLevelData = picture;
        area.Setup();
        // Odd ids were left uncoloured above; First throws if none of them has a colour index of
        // zero or more.
        Region firstUnfinished = file.regions!.First(r => r.id % 2 == 1 && r.colorIndex >= 0);
        area.SetSelectedRegion(firstUnfinished.colorIndex);
        PictureScrollArea scroll = area.pictureScrollArea!;
        scroll.CurrentZoom = scroll.MaxZoom;
        area.UpdateColorNumbersText();
        return new PictureStage(picture, area, scroll);
    }

    private static Texture2D Png(string pictures, string path) => Texture2D.FromPng(File.ReadAllBytes(Path.Combine(pictures, path)));

    private static Texture2D Solid(int size, Color colour)
    {
        var pixels = new PixelImage(size, size);
        // Walks the square row by row: at size 16, i = 35 gives x = 3, y = 2.
        for (int i = 0; i < size * size; i++)
            pixels.SetPixel(i % size, i / size, colour);
        return new Texture2D(pixels) { Wrap = TextureWrap.Repeat };
    }

    private static string ContentFolder()
    {
        // Climbs from the output folder to the one holding the solution file; the parent of a root
        // is null, which ends the search.
        for (string? folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
            if (File.Exists(Path.Combine(folder, "RiduruvOzazeziz.slnx")))
                return Path.Combine(folder, "content");
        throw new DirectoryNotFoundException("The benchmark runs inside the repository.");
    }
}
