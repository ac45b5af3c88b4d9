using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>Keeps the parsed level files of recently opened pictures.</summary>
public sealed class LoalControl : SeamControl<LoalControl>
{
    internal delegate void LoadComplete(LevelData levelData, bool success);

    /// <summary>0 when the picture's level file is in memory (no callback follows), else a request id whose callback follows.</summary>
    internal int LoadLevel(LevelData levelData, LoadComplete loadCompleteCallback) => 0;

    internal void Cancel(string levelId, int loadId)
    {
    }
}
