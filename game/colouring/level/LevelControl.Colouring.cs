using System.Numerics;
using Easel.Scenes;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>
/// The colouring rules: which region a tap colours, what changes and what is announced. A tap colours the first
/// region in file order under the pixel that has the selected colour and is not coloured yet.
/// </summary>
public sealed partial class LevelControl
{
    /// <summary>The scene object the pan-and-zoom area scales; its x scale is the picture's zoom.</summary>
    public const string ScrollContentName = "ScrollContent";

    private Transform? scrollContent;
    private readonly ColoredRegionSet coloredSet = new();

    /// <summary>The picture's zoom: the x scale of "ScrollContent", 1 when the scene has none.</summary>
    internal float Zoom
    {
        get
        {
            if (scrollContent is null || scrollContent.SceneObject.IsDestroyed)
                scrollContent = SceneObject.Find(ScrollContentName)?.Transform;
            return scrollContent?.LocalScale.X ?? 1f;
        }
    }

    /// <summary>Colours the first suitable region under the pixel; true when one was coloured. Rewards are the colouring screen's.</summary>
    internal bool TryColorRegion(int x, int y, int colorIndex, out bool levelCompleted, out bool hintAwarded, out bool coinsAwarded)
    {
        (levelCompleted, hintAwarded, coinsAwarded) = (false, false, false);
        if (ActiveLevelData is not { } levelData)
            return false;
        List<int> colored = levelData.LevelSaveData.coloredRegions;
        foreach (Region region in GetRegionAt(x, y, true))
        {
            if (region.colorIndex == colorIndex && !coloredSet.Contains(colored, region.id))
            {
                levelCompleted = ColorRegion(levelData, region);
                return true;
            }
        }
        return false;
    }

    /// <summary>Colours the given region when it has that colour and is not coloured yet.</summary>
    internal bool TryAutoColorRegion(Region? region, int colorIndex, out bool levelCompleted, out bool hintAwarded, out bool coinsAwarded)
    {
        (levelCompleted, hintAwarded, coinsAwarded) = (false, false, false);
        if (region is null || ActiveLevelData is not { } levelData || region.colorIndex != colorIndex
            || coloredSet.Contains(levelData.LevelSaveData.coloredRegions, region.id))
            return false;
        levelCompleted = ColorRegion(levelData, region);
        return true;
    }

    /// <summary>Every region of the active picture the pixel hits, in file order.</summary>
    internal List<Region> GetRegionAt(int x, int y, bool checkRoughly)
    {
        var hits = new List<Region>();
        if (ActiveLevelData?.LevelFileData is { } file)
            RegionHitIndex.For(file).Collect(x, y, checkRoughly, Zoom, hits);
        return hits;
    }

    /// <summary>The first uncoloured region that contains the pixel exactly, or null: the long press that picks a colour.</summary>
    internal Region? GetRegionAt(int x, int y)
    {
        if (ActiveLevelData is not { LevelFileData: { } file } levelData)
            return null;
        List<int> colored = levelData.LevelSaveData.coloredRegions;
        return RegionHitIndex.For(file).FirstExact(x, y, region => coloredSet.Contains(colored, region.id));
    }

    internal bool IsPixelInRegion(Region region, int pixelX, int pixelY, bool checkRoughly) =>
        RegionHitTest.IsPixelInRegion(region, pixelX, pixelY, checkRoughly, Zoom);

    public Vector2[] GetExpandVector(Vector2 p1, Vector2 p2, Vector2 p3) => RegionHitTest.GetExpandVector(p1, p2, p3);

    /// <summary>Marks the region coloured and announces it; the progress file is written on the first change after a thumbnail, and when the picture gets its record.</summary>
    private bool ColorRegion(LevelData levelData, Region region)
    {
        string id = levelData.id!;
        if (!levelData.ProgressHasChanged)
            MarkProgressHasChanged(id, true);
        levelData.LevelSaveData.coloredRegions.Add(region.id);
        MsgDispatcher.SendMessage("UpdateTotalProgress", levelData);
        MsgDispatcher.SendMessage("UpdateColorProgress", false, region.colorIndex);
        UIAudioManager.Instance.Play(AudioCompositeType.Parallel, [AudioDefine.RegionColored]);
        if (!GetLevelPlaying(id))
        {
            Catalogue.ManageSaveData(id, levelData);
            MsgDispatcher.SendMessage("LevelPlayedEvent", levelData);
        }
        return levelData.AllRegionsColored();
    }
}
