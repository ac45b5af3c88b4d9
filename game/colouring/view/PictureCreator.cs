using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Level;
using ImageType = RiduruvOzazeziz.Level.ImageType;

namespace RiduruvOzazeziz;

/// <summary>Which of its four uses a picture drawing is set up for.</summary>
public sealed class PictureCreateTypeClass
{
    public enum PictureCreateType
    {
        LibraryItem = 0,
        ScreenShot = 1,
        SelectPop = 2,
        PictureArea = 3,
    }
}

/// <summary>
/// The drawing layers of one picture: a raw image of a whole picture texture at the bottom, then region images in
/// groups of at most <see cref="MaxVertsPerPictureImage"/> points, each one mesh. Its rectangle is the picture's size,
/// so every layer draws in picture coordinates. Images are made once and reused by index for every later picture.
/// </summary>
public sealed class PictureCreator : Component
{
    /// <summary>The most region points one region image receives.</summary>
    public const int MaxVertsPerPictureImage = 50000;

    public bool isInitialized { get; private set; }

    /// <summary>Region images in creation order, which is drawing order.</summary>
    public List<PictureImage> pictureImages { get; } = [];

    /// <summary>The whole-picture image; always exactly one once initialised.</summary>
    public List<ExpandRawImage> rawImages { get; } = [];

    public RectTransform RectT => (RectTransform)Transform;

    /// <summary>Builds the layers of a picture for one use; thumbnails are sized by their caller first.</summary>
    internal void Setup(LevelData levelData, PictureCreateTypeClass.PictureCreateType pictureCreateType, bool hasWhiteBackground, Texture? selectedRegionImage, Texture? regionwhiteBackgroundS)
    {
        if (!isInitialized)
            Initialise();
        switch (pictureCreateType)
        {
            case PictureCreateTypeClass.PictureCreateType.PictureArea or PictureCreateTypeClass.PictureCreateType.ScreenShot:
                SetupLayers(levelData, hasWhiteBackground, selectedRegionImage, regionwhiteBackgroundS);
                break;
            default:
                SetupThumbnail(levelData, regionwhiteBackgroundS);
                break;
        }
    }

    private void Initialise()
    {
        rawImages.Add(Filling<ExpandRawImage>("image"));
        pictureImages.Add(Filling<PictureImage>("picture_image"));
        isInitialized = true;
    }

    /// <summary>The colouring view and screenshots: a cover per group, then a mask per group when a mask texture is given.</summary>
    private void SetupLayers(LevelData levelData, bool hasWhiteBackground, Texture? selectedRegionImage, Texture? regionwhiteBackgroundS)
    {
        List<List<Region>> groups = BuildGroups(levelData);
        int used = 0;
        if (hasWhiteBackground)
            used = SetupImages(levelData, groups, used, regionwhiteBackgroundS ?? LevelControl.I.regionwhiteBackground, ImageType.WhiteImage);
        if (selectedRegionImage is not null)
            used = SetupImages(levelData, groups, used, selectedRegionImage, ImageType.MasicoImage);
        ClearFrom(used);
    }

    /// <summary>
    /// Library cells and the selected-picture popup: the stored progress texture while it is current, the line
    /// drawing before any colouring, else the regions drawn with a screenshot asked for. A picture whose colour
    /// picture is not loaded cannot be captured: it shows its last progress texture, or its line drawing.
    /// </summary>
    private void SetupThumbnail(LevelData levelData, Texture? regionwhiteBackgroundS)
    {
        bool coloured = levelData.LevelSaveData.coloredRegions.Count > 0;
        ExpandRawImage raw = rawImages[0];
        if (coloured && (levelData.progressPicture is null || levelData.ProgressHasChanged) && levelData.picture is not null)
        {
            List<List<Region>> groups = BuildGroups(levelData);
            int used = SetupImages(levelData, groups, 0, regionwhiteBackgroundS ?? LevelControl.I.regionwhiteBackground, ImageType.WhiteImage);
            ClearFrom(used);
            RequestProgressPicture(levelData);
            return;
        }
        raw.Texture = coloured && levelData.progressPicture is not null ? levelData.progressPicture : levelData.mainColorLinePicture;
    }

    /// <summary>
    /// Asks the screenshot maker for the picture as coloured; the texture becomes the picture's progress texture,
    /// is written as its thumbnail, and replaces the region layers here while this still shows that picture.
    /// </summary>
    private void RequestProgressPicture(LevelData levelData)
    {
        if (LevelControl.I.screenshotManager?.GetComponent<ScreenshotManager>() is not { } screenshots)
            return;
        screenshots.GetShareableTexture(levelData, texture =>
        {
            levelData.progressPicture = texture;
            UpdateManager.Instance.StartRoutine(new TextureToPngHelper(levelData).SaveLevelProgress());
            if (IsDestroyed || !ReferenceEquals(pictureImages[0].levelData, levelData))
                return;
            ClearFrom(0);
            rawImages[0].Texture = texture;
        });
    }

    /// <summary>Image k draws group k as the type; returns the index after the last image used.</summary>
    private int SetupImages(LevelData levelData, List<List<Region>> groups, int first, Texture? texture, ImageType type)
    {
        int offset = 0;
        for (int k = 0; k < groups.Count; k++)
        {
            PictureImage image = ImageAt(first + k);
            image.Texture = texture;
            image.Setup(levelData, groups[k], offset, type);
            offset += groups[k].Count;
        }
        return first + groups.Count;
    }

    /// <summary>
    /// The regions in file order, cut into groups of at most <see cref="MaxVertsPerPictureImage"/> points (a larger
    /// region alone in its group); also puts the colour picture on the raw image.
    /// </summary>
    internal List<List<Region>> BuildGroups(LevelData levelData)
    {
        rawImages[0].Texture = levelData.picture;
        var groups = new List<List<Region>> { new() };
        int sum = 0;
        foreach (Region region in levelData.LevelFileData?.regions ?? [])
        {
            int points = region.points.Count;
            if (points + sum > MaxVertsPerPictureImage)
            {
                groups.Add([]);
                sum = 0;
            }
            groups[^1].Add(region);
            sum += points;
        }
        return groups;
    }

    private PictureImage ImageAt(int index)
    {
        if (index == pictureImages.Count)
            pictureImages.Add(Filling<PictureImage>("picture_image"));
        return pictureImages[index];
    }

    private void ClearFrom(int index)
    {
        for (int i = index; i < pictureImages.Count; i++)
            pictureImages[i].Clear();
    }

    public void Clear()
    {
        if (!isInitialized)
            return;
        ClearFrom(0);
        rawImages[0].Texture = null;
    }

    public void SetSelectedColor(int colorIndex)
    {
        if (!isInitialized)
            return;
        foreach (PictureImage image in pictureImages)
            image.SetSelectedColor(colorIndex);
    }

    /// <summary>Every region image builds its mesh again.</summary>
    public void SetAllDirty()
    {
        if (!isInitialized)
            return;
        foreach (PictureImage image in pictureImages)
            image.SetVerticesDirty();
    }

    public void SetExpandImageDirty()
    {
        if (rawImages.Count > 0)
            rawImages[0].WhenRunByClick();
    }

    public void NotifyLevelCompleted()
    {
        foreach (PictureImage image in pictureImages)
            image.NotifyLevelCompleted();
    }

    private T Filling<T>(string name) where T : Component, new() => Filling(name, SceneObject).AddComponent<T>();

    /// <summary>A child that takes its parent's rectangle (anchored at the corners, no offsets), attached without keeping its world position.</summary>
    internal static SceneObject Filling(string name, SceneObject parent)
    {
        var child = new SceneObject(name);
        child.SetParent(parent, keepWorld: false);
        RectTransform rect = child.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return child;
    }
}
