using Easel.Rendering;
using Easel.Scenes;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>The pictures: catalogue look-ups, colouring progress and completion.</summary>
public sealed class LevelControl : SeamControl<LevelControl>
{
    /// <summary>
    /// The picture's stored progress record, or a new empty one that is not stored. Until the catalogue
    /// keeps stored records every picture gets a new empty record, as the catalogue does for a picture
    /// it has no record of.
    /// </summary>
    internal LevelSaveData GetLevelSaveData(string levelId) => new();

    private readonly Dictionary<int, LevelData> _levelsById = [];

    /// <summary>Each picture group's queue number to the numeric ids of its pictures; filled by the catalogue.</summary>
    public Dictionary<int, List<int>> TagLevelQueueDic { get; } = [];

    /// <summary>The catalogue entry of a numeric picture id; false (with a new empty entry) when no picture has it.</summary>
    internal bool GetLevelDataById(int id, out LevelData levelData)
    {
        if (_levelsById.TryGetValue(id, out LevelData? found))
        {
            levelData = found;
            return true;
        }
        levelData = new LevelData();
        return false;
    }

    /// <summary>Adds a picture to the catalogue under its numeric id.</summary>
    internal void AddLevelData(LevelData levelData) => _levelsById[levelData.levelId] = levelData;

    // What the picture view uses of the level flow, until the colouring data replaces this stand-in.

    /// <summary>The picture being played, or the last one.</summary>
    internal LevelData? ActiveLevelData { get; set; }

    /// <summary>The plain white texture of the region images.</summary>
    public Texture2D? regionwhiteBackground { get; internal set; }

    /// <summary>Parent of the line objects.</summary>
    public SceneObject? lineRoot { get; internal set; }

    public SceneObject? screenshotManager { get; internal set; }

    /// <summary>The first uncoloured region under a picture pixel; none here.</summary>
    internal Region? GetRegionAt(int x, int y) => null;

    /// <summary>Whether the picture has a stored record.</summary>
    internal bool GetLevelPlaying(string levelId) => GetLevelDataByString(levelId)?.levelSaveData is not null;

    internal void MarkProgressHasChanged(string levelId, bool hasChanged)
    {
        if (GetLevelDataByString(levelId) is { } level)
            level.ProgressHasChanged = hasChanged;
    }

    private LevelData? GetLevelDataByString(string levelId) => _levelsById.Values.FirstOrDefault(l => l.id == levelId);
}
