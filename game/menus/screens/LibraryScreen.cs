/*
 * Builds and drives a two-level picture browser: category index and tag index together pick the
 * pictures in the grid and the download group that is made active. Initialize creates the category
 * items and tag chips, selects the first of each, and only then fills the grid, since the fill
 * reads both indices. A later category or tag tap moves the selection and then calls
 * SetupLibraryList, which reuses the one list handler. Showing the tab again re-enters the current
 * group, while a loading event only fills gaps in the visible part of the grid.
 */
using Easel.Scenes;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Level;
using RiduruvOzazeziz.UI.MainMenu;

namespace RiduruvOzazeziz;

/// <summary>
/// The home window's library tab: a row of category tabs (a category without tags of its own is left out), the tag
/// chips of the chosen category, and the recycling grid of its pictures; a tapped picture goes to the level flow.
/// Whenever the category or tag shown changes, the picture downloads of that group come first. The banners of the
/// home window show only with this tab.
/// </summary>
internal sealed class LibraryScreen : Screen
{
    public Transform? categoryListContainer { get; set; }

    public SceneObject? categoryListItemPrefab { get; set; }

    public Transform? tagListContainer { get; set; }

    public SceneObject? tagListItemPrefab { get; set; }

    public LibraryItem? levelListItemPrefab { get; set; }

    public GridLayoutGroup? levelListContainer { get; set; }

    public ScrollRect? levelListScrollRect { get; set; }

    /// <summary>The home window's banner area.</summary>
    public SceneObject? ScrollItemPart { get; set; }

    public ObjectPool? categoryListItemPool { get; private set; }

    public RecyclableListHandler<LevelData>? levelListHandler { get; private set; }

    /// <summary>
    /// An item's position here equals its category index; hidden categories keep their place, so
    /// the indices still match LevelControl's.
    /// </summary>
    public List<CategoryListItem> activeCategoryListItems { get; private set; } = [];

    /// <summary>
    /// Runs parallel to tagNameList: chip k carries name k, and SetupTagList relies on that
    /// pairing.
    /// </summary>
    public List<TagListItem> activeTagListItems { get; private set; } = [];

    public int activeCategoryIndex { get; private set; }

    public int activeTagIndex { get; private set; }

    public List<string> categoryNameList { get; private set; } = [];

    public List<string> tagNameList { get; private set; } = [];

    /// <summary>The tab has been shown once.</summary>
    public bool Initailize { get; private set; }

    public override void Initialize()
    {
        activeCategoryListItems = [];
        activeTagListItems = [];
        if (categoryListItemPrefab is not null && categoryListContainer is not null)
            categoryListItemPool = new ObjectPool(categoryListItemPrefab, 1, categoryListContainer, ObjectPool.PoolBehaviour.Deactivate);
        // Has to come before SetupLibraryList, whose layout pass places the placeholders by this
        // grid's cell size and whose visibility test reads those positions.
        if (levelListContainer is not null)
            Utilities.SetGridCellSize(levelListContainer);
        SetupCategoryList();
        SetupLibraryList();
        MsgDispatcher.AddEventListener(GlobalEventType.UpdateLevelListAfterLoading, UpdateLevelListAfterLoading);
    }

    public override void Show(bool back, bool immediate)
    {
        base.Show(back, immediate);
        ScrollItemPart?.SetActive(true);
        // The first show skips this because SetupLibraryList, run from Initialize, has already
        // entered the group. Later shows need it, as the discovery tab makes the last group active
        // whenever it is shown.
        if (Initailize)
            EnterCurrentGroup();
        Initailize = true;
    }

    public override void Hide(bool back, bool immediate)
    {
        base.Hide(back, immediate);
        ScrollItemPart?.SetActive(false);
    }

    /// <summary>
    /// Sets up the existing cells again with their current entries, so changed picture states
    /// appear without moving the scroll position.
    /// </summary>
    public override void OnShowing() => levelListHandler?.Refresh();

    public void SetupCategoryList()
    {
        categoryListItemPool?.ReturnAllObjectsToPool();
        activeCategoryListItems.Clear();
        tagNameList = [];
        categoryNameList = [.. CategoryTypeClass.categoryTypeStringList];
        for (int i = 0; i < categoryNameList.Count; i++)
        {
            if (categoryListItemPool is null || categoryListContainer is null)
                break;
            CategoryListItem item = UISkinControl.I.GetCategoryItem();
            item.initSceneObject(categoryListItemPool.GetObject(categoryListContainer));
            activeCategoryListItems.Add(item);
            item.SetData(categoryNameList[i], i);
            item.SetSelected(false);
            item.OnListItemClicked = OnCategoryListItemSelected;
            // One tag name or none hides the item but leaves it in the list. If category 2 is
            // hidden, category 3 is still at position 3.
            if (LevelControl.I.GetTagNameDatas(i).Count <= 1)
                item.gameObject?.SetActive(false);
        }
        if (categoryListContainer is not null)
            categoryListContainer.LocalPosition = System.Numerics.Vector3.Zero;
        foreach (string name in TagDataTypeClass.tagTypeStringList.ToList())
        {
            // A repeated tag name gets one chip, at its first occurrence, so later positions count
            // distinct names only.
            if (tagNameList.Contains(name) || tagListItemPrefab is null || tagListContainer is null)
                continue;
            tagNameList.Add(name);
            var chip = new TagListItem();
            chip.Instantiate(tagListItemPrefab, tagListContainer);
            activeTagListItems.Add(chip);
            chip.SetData(name);
            chip.SetSelected(false);
            chip.OnListItemClicked = OnTagListItemSelected;
        }
        SetCategoryListItemSelected(0);
    }

    /// <summary>
    /// Moves the highlight and resets the tag, but doesn't touch the grid; the caller must run
    /// SetupLibraryList afterwards.
    /// </summary>
    public void SetCategoryListItemSelected(int index)
    {
        // The old item is deselected before the new one is selected, so choosing the current index
        // again, as the first setup does with 0, still ends with it highlighted.
        if (IsCategory(activeCategoryIndex))
            activeCategoryListItems[activeCategoryIndex].SetSelected(false);
        if (!IsCategory(index))
            return;
        activeCategoryListItems[index].SetSelected(true);
        activeCategoryIndex = index;
        SetupTagList(index);
    }

    /// <summary>All chips for every category; for another, "All" and the category's own tags.</summary>
    public void SetupTagList(int categoryIndex)
    {
        if (categoryIndex == 0)
        {
            foreach (TagListItem chip in activeTagListItems)
                chip.gameObject?.SetActive(true);
        }
        else
        {
            List<string> names = [.. LevelControl.I.GetTagNameDatas(categoryIndex)];
            CLog.Log("TagNameList.Count:" + names.Count);
            for (int k = 0; k < activeTagListItems.Count; k++)
                activeTagListItems[k].gameObject?.SetActive(k < tagNameList.Count && names.Contains(tagNameList[k]));
        }
        // Back to the first tag, because the tag chosen before may have no visible chip in the new
        // category.
        SetTagListItemSelected(0);
    }

    public void SetTagListItemSelected(int index)
    {
        CLog.Log("SetTagListItemSelected。");
        if (IsTag(activeTagIndex))
            activeTagListItems[activeTagIndex].SetSelected(false);
        if (IsTag(index))
        {
            activeTagListItems[index].SetSelected(true);
            activeTagIndex = index;
        }
        CLog.Log("SetTagListItemSelected。Over");
    }

    public void OnCategoryListItemSelected(int index, object? data)
    {
        // A tap on the current category stops here; going on would reset the tag and send the grid
        // back to its top.
        if (index == activeCategoryIndex)
            return;
        SetCategoryListItemSelected(index);
        SetupLibraryList();
    }

    public void OnTagListItemSelected(int tagId)
    {
        if (tagId == activeTagIndex)
            return;
        SetTagListItemSelected(tagId);
        SetupLibraryList();
    }

    /// <summary>The pictures of the chosen category and tag in the grid, their download group first.</summary>
    public void SetupLibraryList()
    {
        List<LevelData> datas = LevelControl.I.GetCategoryDatas(activeTagIndex, activeCategoryIndex);
        CLog.Log("levelDatas:" + datas.Count);
        // Runs before the grid is touched, so the group is entered even when a missing template or
        // container prevents building the list.
        EnterCurrentGroup();
        if (levelListHandler is not null)
        {
            // Swaps the entries in the existing handler, which keeps its placeholders and cell
            // pool and scrolls back to the top.
            levelListHandler.UpdateDataObjects(datas);
            return;
        }
        if (levelListItemPrefab is null || levelListContainer is null || levelListScrollRect is null)
            return;
        levelListHandler = new RecyclableListHandler<LevelData>(datas, levelListItemPrefab, levelListContainer.RectTransform, levelListScrollRect);
        // Must precede Setup: the handler wires a cell's tap while filling it, and only if this
        // callback is already set.
        levelListHandler.OnListItemClicked += LevelControl.I.LevelSelected;
        levelListHandler.Setup();
    }

    /// <summary>
    /// Gives cells to visible placeholders that lack one and recycles those out of view; it neither
    /// fetches the pictures again nor sets up cells that stay.
    /// </summary>
    public void UpdateLevelListAfterLoading(params object?[]? args) => levelListHandler?.UpdateList(false);

    /// <summary>The picture group of the chosen category and tag comes first in the downloads; a pair without a group changes nothing.</summary>
    private void EnterCurrentGroup()
    {
        // Packs both indices into one number: category 2 with tag 5 gives 2005. Keys stay distinct
        // as long as tag indices are below 1000.
        int key = activeCategoryIndex * 1000 + activeTagIndex;
        if (LevelControl.I.categoryTagIndexToTagLevelDic.TryGetValue(key, out int group))
            DownloadControl.I.EnterPictureGroup(group);
    }

    private bool IsCategory(int index) => index >= 0 && index < activeCategoryListItems.Count;

    private bool IsTag(int index) => index >= 0 && index < activeTagListItems.Count;

    protected override void OnDestroy()
    {
        // Pairs with the registration in Initialize; without it the dispatcher would go on calling
        // a destroyed screen.
        MsgDispatcher.RemoveEventListener(GlobalEventType.UpdateLevelListAfterLoading, UpdateLevelListAfterLoading);
        base.OnDestroy();
    }
}
