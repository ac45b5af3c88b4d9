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
}
