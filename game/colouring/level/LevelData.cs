using Easel.Rendering;
using Easel.Scenes;
using GameFramework;

namespace RiduruvOzazeziz.Level;

/// <summary>
/// One picture's catalogue entry: its ids and table values, the pictures and line object loaded for
/// it, its parsed level file and its progress. It owns none of the loaded things: the level cache
/// drops them when it unloads the picture.
/// </summary>
internal sealed class LevelData
{
    /// <summary>Numeric id, used for asset paths and picture downloads.</summary>
    public int levelId;

    /// <summary>String id: key of the catalogue, of the progress record and of the thumbnail file.</summary>
    public string? id;

    public string? categoryName;

    /// <summary>Tag numbers; for daily pictures the first three are year, month and day.</summary>
    public List<int> tagId = [];

    /// <summary>Asset path stem; the level bytes are this plus "_bytes.bytes".</summary>
    public string? resourcesPath;

    public int coinsToUnlock;
    public int coinsToReward;
    public int hintsToReward;
    public bool setLocked;

    /// <summary>1: unlocked with coins; 2: unlocked by watching a rewarded video.</summary>
    public int unlockType;

    public Texture2D? progressPicture;

    /// <summary>The main picture: the line drawing on white.</summary>
    public Texture2D? mainColorLinePicture;

    /// <summary>The line-art overlay, kept inactive until the colouring view shows it.</summary>
    public SceneObject? lineObject;

    private LevelSaveData? _levelSaveData;
    private bool _progressHasChanged;

    public LevelData()
    {
    }

    public LevelData(string id, int levelID)
    {
        this.id = id;
        levelId = levelID;
    }

    /// <summary>The picture in colour.</summary>
    public Texture2D? picture { get; set; }

    public Texture2D? ShareTexture { get; set; }

    public LevelFileData? LevelFileData { get; set; }

    /// <summary>The cached progress record, without look-up.</summary>
    public LevelSaveData? levelSaveData
    {
        get => _levelSaveData;
        set => _levelSaveData = value;
    }

    /// <summary>The progress record; fetched from the level control on first use and cached. Null is ignored.</summary>
    public LevelSaveData LevelSaveData
    {
        get => _levelSaveData ??= LevelControl.I.GetLevelSaveData(id ?? string.Empty);
        set
        {
            if (value is not null)
                _levelSaveData = value;
        }
    }

    /// <summary>Whether the colouring changed after the thumbnail was written. Reads the cached record only.</summary>
    public bool ProgressHasChanged
    {
        get
        {
            _progressHasChanged = _levelSaveData?.progressHasChanged == 1;
            return _progressHasChanged;
        }
        set
        {
            _progressHasChanged = value;
            if (_levelSaveData is not null)
                _levelSaveData.progressHasChanged = value ? 1 : 0;
        }
    }

    public void SetExcelData(string cateforyType, string resPath, int unlockCost, int rewardCoins, int rewardHints,
        bool setLocked, int unlockType, int[] tags)
    {
        categoryName = cateforyType;
        resourcesPath = resPath;
        coinsToUnlock = unlockCost;
        coinsToReward = rewardCoins;
        hintsToReward = rewardHints;
        this.setLocked = setLocked;
        this.unlockType = unlockType;
        tagId = [.. tags];
    }

    public void SetSaveData(LevelSaveData? levelSaveDataTmp) => _levelSaveData = levelSaveDataTmp;

    public void SetSaveData(int isLocked, int isCompleted, List<int> coloredRegions) =>
        _levelSaveData = new LevelSaveData
        {
            levelId = id,
            categoryName = categoryName,
            coloredRegions = coloredRegions,
            isCompleted = isCompleted,
            isLocked = isLocked,
        };

    /// <summary>Whether every region that needs colouring is coloured. Reads the cached record only.</summary>
    public bool AllRegionsColored()
    {
        if (LevelFileData?.regions is not { } regions)
        {
            CLog.Error("[LevelData] AllRegionsColored | LevelFileData has not been loaded.");
            return false;
        }
        List<int> colored = _levelSaveData?.coloredRegions ?? [];
        foreach (Region region in regions)
        {
            if (region.colorIndex >= 0 && !colored.Contains(region.id))
                return false;
        }
        return true;
    }

    /// <summary>Whether every region of one palette colour is coloured.</summary>
    public bool IsColorComplete(int colorIndex)
    {
        if (LevelFileData?.regions is not { } regions)
        {
            CLog.Error("[LevelData] IsColorRegionComplete | LevelFileData has not been loaded.");
            return false;
        }
        // The bound is the region count, not the palette size: kept as the game has always checked it.
        if (colorIndex < 0 || colorIndex >= regions.Count)
        {
            CLog.Error($"[LevelData] IsColorComplete | Given colorIndex ({colorIndex}) is out of bounds for the regions list of size {regions.Count}.");
            return false;
        }
        if (_levelSaveData is null)
            return false;
        foreach (Region region in regions)
        {
            if (region.colorIndex == colorIndex && !_levelSaveData.coloredRegions.Contains(region.id))
                return false;
        }
        return true;
    }

    /// <summary>The position of the uncoloured region of the colour with the smallest number, or -1.</summary>
    public int GetSmallestUncoloredRegion(int colorIndex)
    {
        if (LevelFileData?.regions is not { } regions)
        {
            CLog.Error("[LevelData] GetRandomUncoloredRegion | LevelFileData has not been loaded.");
            return -1;
        }
        if (colorIndex < 0 || colorIndex >= regions.Count)
        {
            CLog.Error($"[LevelData] GetRandomUncoloredRegion | Given colorRegionIndex ({colorIndex}) is out of bounds for the colorRegions list of size {regions.Count}.");
            return -1;
        }
        List<int> colored = LevelSaveData.coloredRegions;
        int bestSize = int.MaxValue;
        int result = -1;
        for (int i = 0; i < regions.Count; i++)
        {
            Region region = regions[i];
            if (region.colorIndex == colorIndex && !colored.Contains(region.id) && region.numberSize < bestSize)
            {
                bestSize = region.numberSize;
                result = i;
            }
        }
        return result;
    }
}
