using Easel.Scenes;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.UI.MainMenu_Princess;

/// <summary>
/// A row of the second theme's daily window: a month's title and a cell for each of its released pictures; the row
/// that holds today's picture leaves it out (the window shows it behind the present).
/// </summary>
public class MonthLevelItem : BaseItem
{
    public Action<MonthLevelItem>? onClick { get; set; }

    internal List<LibraryItem> libraryItems { get; private set; } = [];

    public Text? Text { get; private set; }

    public RectTransform? LibraryItemContainer { get; private set; }

    internal LibraryItem? LibraryItem { get; private set; }

    protected override void InitializeComponent()
    {
        Text = Get<Text>("Text");
        LibraryItemContainer = Get<RectTransform>("LibraryItemContainer");
        LibraryItem = Get<LibraryItem>("LibraryItem");
    }

    protected override void Initialize()
    {
        UIExtension.AddClick(gameObject!, self_Click);
        libraryItems = [];
    }

    /// <param name="Index">The month's key: year × 100 + month.</param>
    /// <param name="LevelList">The month's released picture ids, newest first; the row may change it.</param>
    public void SetData(int Index, List<string> LevelList)
    {
        if (Text is not null)
            Text.Value = DailyPictures.MonthTitle(Index % 100);
        // Today's picture is left out of the row that holds it, whatever year the row is of.
        if (LevelControl.I.GetUpdateLevelIdList() is [string today, ..])
            LevelList.Remove(today);
        if (LibraryItem is null || LibraryItemContainer is null)
            return;
        DailyPictures.FitCell(LibraryItem, LibraryItemContainer);
        foreach (LevelData levelData in DailyPictures.Found(LevelList))
        {
            // The grid sizes a slot; the cell keeps its own layout, scaled to the slot, as in the scrolling lists.
            var slot = new SceneObject("slot", LibraryItemContainer.SceneObject);
            slot.AddComponent<RectTransform>();
            SceneObject copy = SceneObject.Instantiate(LibraryItem.SceneObject, slot, keepWorld: false);
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            copy.SetActive(true);
            LibraryItem cell = copy.GetComponent<LibraryItem>()!;
            cell.Setup(levelData);
            cell.OnListItemUpdateClicked += picked =>
            {
                if (picked is not null)
                    LevelControl.I.LevelSelected(picked);
            };
            libraryItems.Add(cell);
        }
    }

    public override void Refresh()
    {
        foreach (LibraryItem cell in libraryItems)
            cell.RefreshData();
    }

    public void self_Click() => onClick?.Invoke(this);

    /// <summary>The cells withdraw their pending loads; the row's object goes.</summary>
    public override void Dispose()
    {
        onClick = null;
        foreach (LibraryItem cell in libraryItems)
            cell.Removed();
        libraryItems.Clear();
        base.Dispose();
    }
}
