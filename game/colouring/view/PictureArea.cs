using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Level;
using TextComponent = Easel.UI.Text;

namespace RiduruvOzazeziz;

/// <summary>
/// The picture being coloured, fitted in the pan-and-zoom area: builds the picture's objects in the area's content,
/// turns a tap into a picture pixel and a long press into a colour choice, shows numbers as the zoom allows, zooms to
/// a region for a hint and passes colouring and completion on to the layers. The layers are kept in a render cache of
/// the picture's size, so panning and zooming draw one quad and a coloured region redraws only its box.
/// </summary>
public sealed class PictureArea : Component
{
    public const string ContainerName = "picture_container";

    private const int NumberFontSize = 300;

    private Vector2 _fittedFor;

    public delegate void PixelClickedHandler(int x, int y);

    public delegate void AutoColorRegionHandler();

    public PictureScrollArea? pictureScrollArea { get; set; }

    /// <summary>Margin kept free on every side of the picture at zoom 1.</summary>
    public float edgePadding { get; set; }

    /// <summary>Added to the computed maximum zoom.</summary>
    public float maxScale { get; set; } = 1f;

    /// <summary>The mask over the uncoloured regions of the selected colour, tiled at its own pixel size.</summary>
    public Texture? regionBackground { get; set; }

    /// <summary>The cover over the uncoloured regions.</summary>
    public Texture? regionwhiteBackground { get; set; }

    /// <summary>Width of the outline around the picture; 0 or less: none.</summary>
    public float borderSize { get; set; } = 1f;

    public Color borderColor { get; set; } = Color.White;

    public Font? numberTextFont { get; set; }

    public Color numberTextColor { get; set; } = Color.White;

    /// <summary>Largest number size, picture pixels.</summary>
    public float maxNumberSize { get; set; } = 100f;

    /// <summary>Smallest number size, picture pixels.</summary>
    public float minNumberSize { get; set; } = 10f;

    public float digitSpacing { get; set; }

    public float numberPadding { get; set; }

    /// <summary>With <see cref="numberEndAppearing"/>: where in the zoom range hidden numbers start and finish appearing.</summary>
    public float numberStartAppearing { get; set; }

    public float numberEndAppearing { get; set; }

    public RectTransform? pictureContainer { get; private set; }

    public PictureCreator? pictureCreator { get; private set; }

    public ColorNumbersText? colorNumbersText { get; private set; }

    /// <summary>The window module's interface camera, which maps taps into the picture.</summary>
    public Camera? colorRegionCamera { get; private set; }

    /// <summary>The render cache that keeps the layers.</summary>
    internal RenderCache? LayerCache { get; private set; }

    public event PixelClickedHandler? OnPixelClicked;

    public event AutoColorRegionHandler? OnAutoColor;

    /// <summary>Builds the picture's objects once and listens to the area.</summary>
    public void Initialize()
    {
        colorRegionCamera = GameFrameEntry.HaveModule<UIModule>()?.UICamera;
        CreatePictureObjects();
        if (pictureScrollArea is not null)
        {
            pictureScrollArea.OnClick += OnPictureAreaClicked;
            pictureScrollArea.OnZoom += OnPictureAreaZoomed;
            pictureScrollArea.OnPress += OnPictureAreaPressedForColor;
        }
    }

    private void CreatePictureObjects()
    {
        var container = new SceneObject(ContainerName);
        container.SetParent(pictureScrollArea?.content ?? SceneObject, keepWorld: false);
        pictureContainer = container.AddComponent<RectTransform>();
        if (borderSize > 0f)
        {
            container.AddComponent<Image>();
            Outline outline = container.AddComponent<Outline>();
            outline.EffectDistance = new Vector2(borderSize, borderSize);
            outline.EffectColor = borderColor;
        }
        SceneObject creator = CreateContainerObj("picture_creator", container);
        LayerCache = creator.AddComponent<RenderCache>();
        pictureCreator = creator.AddComponent<PictureCreator>();

        SceneObject numbers = CreateContainerObj("color_numbers_text", container);
        colorNumbersText = numbers.AddComponent<ColorNumbersText>();
        colorNumbersText.RectTransform.Pivot = Vector2.Zero;
        colorNumbersText.Value = "0123456789";
        if (numberTextFont is not null)
            colorNumbersText.Font = numberTextFont;
        colorNumbersText.FontSize = NumberFontSize;
        colorNumbersText.Color = numberTextColor;
        colorNumbersText.HorizontalOverflow = HorizontalWrapMode.Overflow;
        colorNumbersText.VerticalOverflow = VerticalWrapMode.Overflow;
        colorNumbersText.RaycastTarget = false;
        colorNumbersText.MaxNumberSize = maxNumberSize;
        colorNumbersText.MinNumberSize = minNumberSize;
        colorNumbersText.LetterSpacing = digitSpacing;
        colorNumbersText.Padding = numberPadding;
    }

    /// <summary>A child that takes its parent's rectangle, attached without keeping its world position.</summary>
    private static SceneObject CreateContainerObj(string name, SceneObject parent) => PictureCreator.Filling(name, parent);

    /// <summary>Lays out and draws the active picture.</summary>
    public void Setup()
    {
        Clear();
        if (LevelControl.I.ActiveLevelData is not { } picture || pictureContainer is null)
            return;
        Vector2 available = ResetPictureContainer();
        if (picture.LevelFileData is null)
        {
            CLog.LogByColor(1, 0, 0, 1, "activeLevelData.LevelFileData==null");
            return;
        }
        Fit(picture.LevelFileData, available);
        if (pictureScrollArea is not null)
        {
            pictureScrollArea.Enabled = true;
            pictureScrollArea.CurrentZoom = 1f;
        }
        if (colorNumbersText is not null)
        {
            colorNumbersText.LevelData = picture;
            UpdateColorNumbersText();
            colorNumbersText.Enabled = true;
            colorNumbersText.SetVerticesDirty();
        }
        pictureCreator!.Setup(picture, PictureCreateTypeClass.PictureCreateType.PictureArea, true, regionBackground, regionwhiteBackground);
        pictureContainer.SceneObject.SetActive(true);
        pictureScrollArea?.RefreshLinePicture();
    }

    /// <summary>Centred at scale 1 in the content less the margins; returns that size.</summary>
    private Vector2 ResetPictureContainer()
    {
        RectTransform container = pictureContainer!;
        container.AnchoredPosition = Vector2.Zero;
        container.LocalScale = Vector3.One;
        Vector2 content = ContentSize();
        _fittedFor = content;
        Vector2 available = content - new Vector2(2 * edgePadding);
        container.SizeDelta = available;
        return available;
    }

    /// <summary>The container sized to the picture and shrunk to fit, never enlarged; the zoom limit from the fit.</summary>
    private void Fit(LevelFileData file, Vector2 available)
    {
        float fit = MathF.Min(MathF.Min(available.X / file.imageWidth, available.Y / file.imageHeight), 1f);
        pictureContainer!.SizeDelta = new Vector2(file.imageWidth, file.imageHeight);
        pictureContainer.LocalScale = new Vector3(fit, fit, 1f);
        // A picture that fits at its own size may still be zoomed by maxScale; the maximum never falls below 1.
        if (pictureScrollArea is not null)
            pictureScrollArea.MaxZoom = (fit < 1f ? 1f / fit : 1f) + maxScale;
    }

    private Vector2 ContentSize() =>
        pictureScrollArea?.content?.Transform is RectTransform content ? content.Rect.Size : ((RectTransform)Transform).Rect.Size;

    /// <summary>A resized window fits the shown picture again, keeping the zoom within the new limits and the lines on the picture.</summary>
    protected override void LateUpdate()
    {
        if (pictureContainer is not { SceneObject.ActiveSelf: true } || LevelControl.I.ActiveLevelData?.LevelFileData is not { } file)
            return;
        if (ContentSize() == _fittedFor || pictureScrollArea?.DisableTouch == true)
            return;
        Fit(file, ResetPictureContainer());
        if (pictureScrollArea is not null)
        {
            pictureScrollArea.CurrentZoom = Math.Clamp(pictureScrollArea.CurrentZoom, pictureScrollArea.MinZoom, pictureScrollArea.MaxZoom);
            pictureScrollArea.RefreshLinePicture();
        }
        UpdateColorNumbersText();
    }

    /// <summary>Hides the picture: layers cleared, numbers off, touch back on, zoom 1 at the centre.</summary>
    public void Clear()
    {
        pictureCreator?.Clear();
        if (colorNumbersText is not null)
            colorNumbersText.Enabled = false;
        if (pictureScrollArea is not null)
        {
            pictureScrollArea.DisableTouch = false;
            if (pictureScrollArea.content is not null)
                pictureScrollArea.ResetObj();
        }
        pictureContainer?.SceneObject.SetActive(false);
    }

    public void SetSelectedRegion(int colorIndex) => pictureCreator?.SetSelectedColor(colorIndex);

    /// <summary>After a region was coloured: the colour picture, the numbers and every region image draw again.</summary>
    public void NotifyRegionColored()
    {
        pictureCreator?.SetExpandImageDirty();
        colorNumbersText?.SetVerticesDirty();
        pictureCreator?.SetAllDirty();
    }

    /// <summary>The finished picture: zoomed out to the middle, touch off, the reveal started.</summary>
    public void NotifyLevelCompleted()
    {
        CLog.Log("NotifyLevelCompleted");
        if (pictureScrollArea is not null)
        {
            pictureScrollArea.ZoomTo(0, 0, pictureScrollArea.MinZoom);
            pictureScrollArea.DisableTouch = true;
        }
        pictureCreator?.NotifyLevelCompleted();
    }

    /// <summary>Zooms in fully with the region's number position in the middle (the hint).</summary>
    internal void ZoomInOnRegion(Region region)
    {
        pictureContainer ??= pictureScrollArea?.content?.FindChild(ContainerName)?.Transform as RectTransform;
        if (pictureContainer is null || pictureScrollArea is null)
            return;
        float z = pictureScrollArea.MaxZoom;
        Vector2 size = pictureContainer.SizeDelta;
        Vector3 scale = pictureContainer.LocalScale;
        var target = new Vector2(-(region.numberX - size.X / 2) * scale.X * z, -(region.numberY - size.Y / 2) * scale.Y * z);
        pictureScrollArea.ZoomTo(target.X, target.Y, z);
    }

    /// <summary>Back to zoom 1 from where the content is; keeping the content inside brings it to the middle.</summary>
    public void ZoomOut()
    {
        if (pictureScrollArea?.content is null)
            return;
        Vector2 at = pictureScrollArea.Content.AnchoredPosition;
        pictureScrollArea.ZoomTo(at.X, at.Y, 1f);
    }

    public void UseAutoColorRegion() => OnAutoColor?.Invoke();

    /// <summary>A tap: the picture pixel under it, when it lies on the picture.</summary>
    public void OnPictureAreaClicked(Vector2 screenPoint)
    {
        if (ScreenToPixel(screenPoint, colorRegionCamera) is { } pixel)
            OnPixelClicked?.Invoke(pixel.X, pixel.Y);
    }

    /// <summary>A long press: the colour of the uncoloured region under it becomes the selected colour.</summary>
    public void OnPictureAreaPressedForColor(Vector2 screenPoint)
    {
        if (pictureContainer is null || ScreenToPixel(screenPoint, GameFrameEntry.HaveModule<UIModule>()?.UICamera) is not { } pixel)
            return;
        if (LevelControl.I.GetRegionAt(pixel.X, pixel.Y) is not { } region)
            return;
        if (LevelControl.I.ActiveLevelData?.levelSaveData?.coloredRegions.Contains(region.id) == true)
            return;
        MsgDispatcher.SendMessage("UpdateColorIndex", region.colorIndex);
    }

    public void OnPictureAreaZoomed(Vector2 scale) => UpdateColorNumbersText();

    /// <summary>
    /// The numbers' size threshold from the zoom: only the largest numbers up to the zoom where they start appearing,
    /// every number from where they finish, a linear fall between. Where that stretch has no length (the defaults),
    /// the threshold steps from the largest to the smallest size at its start.
    /// </summary>
    public void UpdateColorNumbersText()
    {
        if (colorNumbersText is null || pictureScrollArea is null)
            return;
        float min = pictureScrollArea.MinZoom, max = pictureScrollArea.MaxZoom, zoom = pictureScrollArea.CurrentZoom;
        float r = max - min;
        float a = r * (1f - numberStartAppearing), b = r * numberEndAppearing;
        float span = r - a - b;
        float t = span > 0f ? Math.Clamp((zoom - min - a) / span, 0f, 1f) : zoom - min >= a ? 1f : 0f;
        float threshold = maxNumberSize + (minNumberSize - maxNumberSize) * t;
        if (threshold == colorNumbersText.MinSizeToShow)
            return;
        colorNumbersText.MinSizeToShow = threshold;
        colorNumbersText.SetVerticesDirty();
    }

    /// <summary>A screen point as a picture pixel (floor of the point), or null off the picture.</summary>
    private (int X, int Y)? ScreenToPixel(Vector2 screenPoint, Camera? camera)
    {
        if (pictureContainer is null)
            return null;
        Vector3 world = camera is not null ? camera.ScreenToWorldPoint(new Vector3(screenPoint, 0)) : new Vector3(screenPoint, 0);
        Vector3 local = pictureContainer.InverseTransformPoint(world);
        Rect rect = pictureContainer.Rect;
        Vector2 size = rect.Size;
        // Local units are relative to the pivot, the container's centre: from its corner they are picture coordinates.
        Vector2 p = new Vector2(local.X, local.Y) - rect.Min;
        if (p.X < 0 || p.Y < 0 || p.X >= size.X || p.Y >= size.Y)
            return null;
        return ((int)p.X, (int)p.Y);
    }
}
