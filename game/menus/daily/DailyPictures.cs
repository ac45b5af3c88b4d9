using System.Numerics;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>What the daily block and window share: the released pictures found in the catalogue, a picture's month, the month titles, the list of the earlier pictures and the cell sized to it.</summary>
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

    /// <summary>
    /// The earlier pictures in a recycling list of picture cells that play the tapped picture: the list given the
    /// pictures when it exists, else made (none while an outlet is missing).
    /// </summary>
    public static RecyclableListHandler<LevelData>? ShowEarlier(RecyclableListHandler<LevelData>? list, List<LevelData> earlier,
        LibraryItem? cell, RectTransform? container, ScrollRect? scroll)
    {
        if (list is not null)
        {
            list.UpdateDataObjects(earlier);
            return list;
        }
        if (cell is null || container is null || scroll is null)
            return null;
        FitCell(cell, container);
        list = new RecyclableListHandler<LevelData>(earlier, cell, container, scroll);
        list.OnListItemClicked += LevelControl.I.LevelSelected;
        list.Setup();
        return list;
    }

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
