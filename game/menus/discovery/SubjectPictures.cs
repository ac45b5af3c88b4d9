using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>A sub-subject's pictures: the catalogue entries of the level ids it lists, in order; ids the catalogue does not know are left out.</summary>
internal static class SubjectPictures
{
    public static List<LevelData> Found(ISubject sub)
    {
        var found = new List<LevelData>();
        foreach (int levelId in sub.containArray ?? [])
            if (LevelControl.I.GetLevelDataById(levelId, out LevelData levelData))
                found.Add(levelData);
        return found;
    }
}
