namespace RiduruvOzazeziz.Level;

/// <summary>
/// The game's level control: the facade through which pictures reach the catalogue and its progress
/// records. For now it holds only the progress look-up; until the catalogue keeps stored records,
/// every picture gets a new empty record, as the catalogue does for a picture it has no record of.
/// </summary>
internal sealed class LevelControl
{
    public static LevelControl I { get; } = new();

    private LevelControl()
    {
    }

    /// <summary>The picture's stored progress record, or a new empty one that is not stored.</summary>
    public LevelSaveData GetLevelSaveData(string levelId) => new();
}
