using System.Numerics;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>What the daily block and window share: the released pictures found in the catalogue, a picture's month, the month titles, and the cell sized to its list.</summary>
internal static class DailyPictures
{
    /// <summary>The catalogue entries of the ids, in order; an id the catalogue does not know is left out.</summary>
    public static List<LevelData> Found(IEnumerable<string> ids)
    {
        var found = new List<LevelData>();
        foreach (string id in ids)
            if (LevelControl.I.GetLevelDataById(id, out LevelData levelData))
                found.Add(levelData);
        return found;
    }

    /// <summary>A daily picture's year and month (its first two tags); none for a picture without them.</summary>
    public static (int Year, int Month)? Month(LevelData levelData) =>
        levelData.tagId is [int year, int month, ..] ? (year, month) : null;

    /// <summary>The month's name: the text of "Date." and its number.</summary>
    public static string MonthTitle(int month) => GameFrameEntry.GetModule<LangModule>()!.Get("Date." + month);

    /// <summary>The picture cell's template scaled to fit the cells of the list's grid, its proportions kept.</summary>
    public static void FitCell(ClickableListItem cell, RectTransform container)
    {
        if (container.GetComponent<GridLayoutGroup>() is not { } grid || cell.RectT is not { } rect)
            return;
        Vector2 size = rect.Rect.Size;
        if (size.X <= 0 || size.Y <= 0)
            return;
        float scale = MathF.Min(grid.CellSize.X / size.X, grid.CellSize.Y / size.Y);
        rect.LocalScale = new Vector3(scale, scale, 1f);
    }
}
