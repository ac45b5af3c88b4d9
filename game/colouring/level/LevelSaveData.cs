namespace RiduruvOzazeziz.Level;

/// <summary>
/// The stored progress of one picture. Written as JSON member by member in this order; a member missing
/// from a stored document keeps the default here. Flags are integers of which only 1 means true.
/// </summary>
internal sealed class LevelSaveData
{
    /// <summary>The picture's string id.</summary>
    public string? levelId;

    public string? categoryName;

    /// <summary>Ids of the coloured regions, in colouring order, without repeats.</summary>
    public List<int> coloredRegions = [];

    public int isCompleted;

    public int isLocked = 1;

    /// <summary>1 when the colouring changed after the progress thumbnail was last written.</summary>
    public int progressHasChanged;
}

/// <summary>The progress of every picture ever started, unlocked or coloured, at most one record per id.</summary>
internal sealed class SaveData
{
    public List<LevelSaveData> levelSaveDataList = [];
}
