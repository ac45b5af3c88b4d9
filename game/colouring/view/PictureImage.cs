using System.Collections;
using System.Numerics;
using Easel.Diagnostics;
using Easel.Rendering;
using Easel.Routines;
using Easel.UI;
using RiduruvOzazeziz.Level;
using ImageType = RiduruvOzazeziz.Level.ImageType;

namespace RiduruvOzazeziz;

/// <summary>
/// One group of a picture's regions drawn as one mesh from their triangles, in picture coordinates, textured with its
/// cover or mask texture at the texture's own pixel size. Under the picture view's render cache it tells which
/// regions changed since it was last drawn, so a coloured region redraws only its box.
/// </summary>
public sealed class PictureImage : RawImage, IPartialRedraw
{
    private const float RevealStep = 0.01f;

    internal LevelData? levelData;

    /// <summary>The group of regions this image draws, in file order.</summary>
    internal List<Region> regions = [];

    /// <summary>After completion: the regions still covered.</summary>
    internal List<Region> copyRegions = [];

    /// <summary>Position in the file of the group's first region.</summary>
    public int regionIndexOffset;

    /// <summary>A black quad over the whole rectangle drawn first; the game never sets it.</summary>
    public bool createBackground;

    public int selectedColorIndex = -1;

    public ImageType imageType;

    /// <summary>The picture is finished: the reveal is running or done.</summary>
    public bool isComplete;

    private readonly List<bool> _coloured = [];
    private Drawn _drawn;
    private int _drawnColouredCount;
    private Rect _revealed;
    private bool _hasRevealed;

    /// <summary>Draws a group of the picture as the given type; no colour is selected yet.</summary>
    internal void Setup(LevelData picture, List<Region> group, int offset, ImageType type)
    {
        levelData = picture;
        regions = group;
        regionIndexOffset = offset;
        imageType = type;
        selectedColorIndex = -1;
        Enabled = true;
        SetVerticesDirty();
    }

    public void SetSelectedColor(int colorIndex)
    {
        selectedColorIndex = colorIndex;
        SetVerticesDirty();
    }

    public void Clear()
    {
        levelData = null;
        Enabled = false;
        isComplete = false;
        selectedColorIndex = -1;
        SetVerticesDirty();
    }

    /// <summary>Starts the completion reveal and returns at once.</summary>
    public void NotifyLevelCompleted() => StartRoutine(Reveal());

    /// <summary>Covers the group again and uncovers it one region a step, in file order; only a cover image reveals.</summary>
    private IEnumerator Reveal()
    {
        if (imageType != ImageType.WhiteImage)
            yield break;
        isComplete = true;
        copyRegions = [.. regions];
        while (copyRegions.Count > 0)
        {
            Region first = copyRegions[0];
            copyRegions.RemoveAt(0);
            _revealed = _hasRevealed ? Union(_revealed, BoxOf(first, PivotOffset())) : BoxOf(first, PivotOffset());
            _hasRevealed = true;
            SetVerticesDirty();
            yield return new WaitForSeconds(RevealStep);
        }
    }

    protected override void OnPopulateMesh(MeshBuilder vh) => Populate(vh, null);

    public void PopulateMeshWithin(MeshBuilder mesh, Rect area) => Populate(mesh, area);

    /// <summary>The regions to draw, all or those whose box meets <paramref name="area"/> (local units).</summary>
    private void Populate(MeshBuilder vh, Rect? area)
    {
        if (levelData is null)
            return;
        if (MainTexture is null)
        {
            PlatformLog.Error("texture == null " + levelData.id);
            return;
        }
        Vector2 pivotOffset = PivotOffset();
        if (isComplete)
        {
            if (imageType == ImageType.WhiteImage)
                AddRegions(vh, copyRegions, pivotOffset, area, 0, all: true);
            return;
        }
        int b = 0;
        if (createBackground)
        {
            AddBlackBackground(vh, pivotOffset);
            b = 4;
        }
        MarkColoured();
        AddRegions(vh, regions, pivotOffset, area, b, all: false);
    }

    private void AddRegions(MeshBuilder vh, List<Region> drawn, Vector2 pivotOffset, Rect? area, int b, bool all)
    {
        Vector2 uvScale = new(1f / MainTexture!.Width, 1f / MainTexture.Height);
        for (int i = 0; i < drawn.Count; i++)
        {
            Region region = drawn[i];
            if (!all && !IsDrawn(region, i))
                continue;
            if (area is { } within && !Overlaps(BoxOf(region, pivotOffset), within))
                continue;
            b += AddRegion(vh, region, pivotOffset, uvScale, b);
        }
    }

    private bool IsDrawn(Region region, int index)
    {
        bool coloured = _coloured[index];
        bool selected = region.colorIndex >= 0 && region.colorIndex == selectedColorIndex;
        return imageType switch
        {
            ImageType.BlackImage => true,
            ImageType.WhiteImage => !selected && !coloured,
            _ => selected && !coloured,
        };
    }

    /// <summary>Which regions of the group the progress record lists as coloured, by their position in the group.</summary>
    private void MarkColoured()
    {
        _coloured.Clear();
        for (int i = 0; i < regions.Count; i++)
            _coloured.Add(false);
        if (levelData?.levelSaveData?.coloredRegions is not { } colored)
            return;
        foreach (int id in colored)
        {
            int index = id - regionIndexOffset;
            if (index >= 0 && index < regions.Count)
                _coloured[index] = true;
        }
    }

    /// <summary>The region's points as white vertices in picture coordinates, then its triangles; returns the points added.</summary>
    private static int AddRegion(MeshBuilder vh, Region region, Vector2 pivotOffset, Vector2 uvScale, int b)
    {
        ReadOnlySpan<Vector2> points = region.points.AsSpan();
        ReadOnlySpan<int> triangles = region.triangles.AsSpan();
        Vector2 corner = new(region.bounds.minX, region.bounds.minY);
        Span<UIVertex> vertices = vh.AddVertices(points.Length);
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 q = points[i] + corner;
            vertices[i] = new UIVertex(q - pivotOffset, Color.White, q * uvScale);
        }
        Span<int> indices = vh.AddIndices(triangles.Length);
        for (int i = 0; i < triangles.Length; i++)
            indices[i] = triangles[i] + b;
        return points.Length;
    }

    /// <summary>Adds one vertex at a picture point: position less the pivot offset, the colour, texture coordinates from the point.</summary>
    public void AddVert(MeshBuilder vh, Vector2 point, Color color, Vector2 pivotOffset, bool setUVs) =>
        vh.AddVert(point - pivotOffset, color, GetUV(point));

    /// <summary>A picture point's texture coordinates: the texture shows at its own pixel size.</summary>
    public Vector2 GetUV(Vector2 point) =>
        MainTexture is { } texture ? new Vector2(point.X / texture.Width, point.Y / texture.Height) : Vector2.Zero;

    /// <summary>A black quad over the image's rectangle.</summary>
    public void AddBlackBackground(MeshBuilder vh, Vector2 pivotOffset)
    {
        Rect r = RectTransform.Rect;
        int b = vh.VertexCount;
        AddVert(vh, new Vector2(0, 0), Color.Black, pivotOffset, true);
        AddVert(vh, new Vector2(0, r.Height), Color.Black, pivotOffset, true);
        AddVert(vh, new Vector2(r.Width, r.Height), Color.Black, pivotOffset, true);
        AddVert(vh, new Vector2(r.Width, 0), Color.Black, pivotOffset, true);
        vh.AddTriangle(b, b + 1, b + 2);
        vh.AddTriangle(b, b + 2, b + 3);
    }

    /// <summary>The pivot's place in the rectangle: picture coordinates less it are local units.</summary>
    private Vector2 PivotOffset()
    {
        Rect r = RectTransform.Rect;
        return RectTransform.Pivot * r.Size;
    }

    /// <summary>
    /// Everything after a new picture, group, type, colour choice, size or completion; otherwise the boxes of the regions
    /// coloured or uncovered since the last answer (the progress record's list only grows while a picture is coloured).
    /// </summary>
    public RedrawChange TakeChange(out Rect area)
    {
        area = default;
        List<int>? colored = levelData?.levelSaveData?.coloredRegions;
        var now = new Drawn(levelData, regions, regionIndexOffset, imageType, selectedColorIndex, isComplete, createBackground, RectTransform.Rect, colored);
        bool hadRevealed = _hasRevealed;
        Rect revealed = _revealed;
        _hasRevealed = false;
        if (now != _drawn || colored is not null && colored.Count < _drawnColouredCount)
        {
            _drawn = now;
            _drawnColouredCount = colored?.Count ?? 0;
            return RedrawChange.Everything;
        }
        bool changed = hadRevealed;
        area = revealed;
        if (colored is not null && !isComplete)
        {
            Vector2 pivotOffset = PivotOffset();
            for (int k = _drawnColouredCount; k < colored.Count; k++)
            {
                int index = colored[k] - regionIndexOffset;
                if (index < 0 || index >= regions.Count)
                    continue;
                Rect box = BoxOf(regions[index], pivotOffset);
                area = changed ? Union(area, box) : box;
                changed = true;
            }
        }
        _drawnColouredCount = colored?.Count ?? 0;
        return changed ? RedrawChange.Area : RedrawChange.Nothing;
    }

    /// <summary>A region's pixel box in local units, a pixel wider on every side for the rasteriser's edges.</summary>
    private static Rect BoxOf(Region region, Vector2 pivotOffset) =>
        new(region.bounds.minX - 1 - pivotOffset.X, region.bounds.minY - 1 - pivotOffset.Y, region.bounds.Width + 2, region.bounds.Height + 2);

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>Everything the mesh was last drawn from but the length of the coloured list.</summary>
    private readonly record struct Drawn(LevelData? Level, List<Region> Regions, int Offset, ImageType Type, int Selected, bool Complete, bool Background, Rect Rect, List<int>? Colored);
}
