using System.Numerics;
using Easel.Scenes;
using Easel.UI;

namespace RiduruvOzazeziz;

/// <summary>
/// A long scrolling list that keeps cells only for what is in view. Every entry has an empty placeholder of the
/// cell's size in the scrolled container, so the container's own layout places it and the scroll range is right;
/// real cells, taken from a pool, fill only the placeholders overlapping the viewport and go back as they scroll
/// out. Placeholders are switched off, never destroyed, so a list that shrinks and grows again makes no objects.
/// The container is anchored to the viewport's top and scrolls upward, and positions are read on the vertical axis;
/// in a scroll view that moves sideways only, the container is anchored to its left, scrolls leftward and positions are
/// read on the horizontal axis.
/// </summary>
public sealed class RecyclableListHandler<T>
{
    public const string PoolContainerName = "pool_container";
    public const string PlaceholderName = "list_item";

    public RecyclableListHandler(List<T> dataObjects, RecyclableListItem<T> listItemPrefab, RectTransform listContainer, ScrollRect listScrollRect)
    {
        this.dataObjects = dataObjects;
        this.listItemPrefab = listItemPrefab;
        this.listContainer = listContainer;
        this.listScrollRect = listScrollRect;
        Transform poolContainer = ObjectPool.CreatePoolContainer(listContainer, PoolContainerName);
        listItemPool = new ObjectPool(listItemPrefab.SceneObject, 0, poolContainer, ObjectPool.PoolBehaviour.Deactivate);
    }

    public List<T> dataObjects { get; private set; }

    public RecyclableListItem<T> listItemPrefab { get; }

    public RectTransform listContainer { get; }

    public ScrollRect listScrollRect { get; }

    public ObjectPool listItemPool { get; }

    /// <summary>One per entry, index for index; those past the entries are switched off.</summary>
    public List<RectTransform> listItemPlaceholders { get; } = [];

    /// <summary>The first entry of the band that holds cells.</summary>
    public int topItemIndex { get; private set; }

    /// <summary>The last entry of the band that holds cells.</summary>
    public int bottomItemIndex { get; private set; }

    /// <summary>Raised once for every cell made.</summary>
    public Action<RecyclableListItem<T>>? OnListItemCreated { get; set; }

    /// <summary>Raised with the entry of a tapped cell; set it before the cells are filled, or taps only warn.</summary>
    public Action<T>? OnListItemClicked { get; set; }

    /// <summary>Follows the scroll view, makes the placeholders, lays them out and fills the top of the list.</summary>
    public void Setup()
    {
        listScrollRect.OnValueChanged.AddListener(_ => UpdateList(false));
        SyncPlaceholdersObjects();
        LayoutRebuilder.ForceRebuildLayoutImmediate(listContainer);
        Reset();
    }

    public void UpdateDataObjects(List<T> newDataObjects)
    {
        dataObjects = newDataObjects;
        SyncPlaceholdersObjects();
        Reset();
    }

    /// <summary>Back to the top, every cell returned, laid out again and filled from the first entry.</summary>
    public void Reset()
    {
        listContainer.AnchoredPosition = Vector2.Zero;
        foreach (RectTransform placeholder in listItemPlaceholders)
            if (placeholder.ChildCount == 1)
                RemoveCell(placeholder);
        LayoutRebuilder.ForceRebuildLayoutImmediate(listContainer);
        UpdateList(true);
    }

    /// <summary>Gives every cell of the band its entry again: states change, cells stay.</summary>
    public void Refresh()
    {
        for (int i = topItemIndex; i <= bottomItemIndex && i < dataObjects.Count; i++)
            if (listItemPlaceholders[i].ChildCount == 1 && CellIn(listItemPlaceholders[i]) is { } cell)
                cell.Setup(dataObjects[i]);
    }

    /// <summary>Fills the top of the list (reset) or follows a scroll: cells that left the view go, those that came get cells.</summary>
    public void UpdateList(bool reset)
    {
        if (reset)
        {
            topItemIndex = 0;
            bottomItemIndex = FillList(0, +1);
            return;
        }
        RecycleList();
        topItemIndex = FillList(topItemIndex, -1);
        bottomItemIndex = FillList(bottomItemIndex, +1);
    }

    private void SyncPlaceholdersObjects()
    {
        int count = dataObjects.Count;
        for (int i = 0; i < Math.Min(count, listItemPlaceholders.Count); i++)
            listItemPlaceholders[i].SceneObject.SetActive(true);
        Vector2 size = listItemPrefab.RectT?.Rect.Size ?? Vector2.Zero;
        while (listItemPlaceholders.Count < count)
        {
            var placeholder = new SceneObject(PlaceholderName);
            RectTransform rect = placeholder.AddComponent<RectTransform>();
            placeholder.Transform.Position = Vector3.Zero;
            placeholder.SetParent(listContainer.SceneObject, keepWorld: false);
            rect.SizeDelta = size;
            listItemPlaceholders.Add(rect);
        }
        for (int i = count; i < listItemPlaceholders.Count; i++)
            listItemPlaceholders[i].SceneObject.SetActive(false);
    }

    /// <summary>
    /// Whether the placeholder's extent along the list overlaps the viewport's (touching edges do not): the container is
    /// scrolled by <see cref="Scrolled"/>, placeholders sit at their centres' distance from its start.
    /// </summary>
    private bool IsVisible(int index)
    {
        float c = Scrolled();
        float distance = Distance(index);
        float length = Sideways ? listItemPlaceholders[index].Rect.Width : listItemPlaceholders[index].Rect.Height;
        float viewport = Sideways ? listScrollRect.ViewRect.Rect.Width : listScrollRect.ViewRect.Rect.Height;
        return c < length / 2 + distance && distance - length / 2 < c + viewport;
    }

    private bool Sideways => listScrollRect.Horizontal && !listScrollRect.Vertical;

    /// <summary>How far the container has scrolled from its start: up by its y, or left by minus its x.</summary>
    private float Scrolled() => Sideways ? -listContainer.AnchoredPosition.X : listContainer.AnchoredPosition.Y;

    /// <summary>A placeholder centre's distance from the container's start: below its top, or right of its left edge.</summary>
    private float Distance(int index) => Sideways ? listItemPlaceholders[index].AnchoredPosition.X : -listItemPlaceholders[index].AnchoredPosition.Y;

    /// <summary>Gives cells to the visible entries from <paramref name="start"/> on in one direction; the last visible one reached.</summary>
    private int FillList(int start, int step)
    {
        int last = start;
        for (int i = start; i >= 0 && i < dataObjects.Count && IsVisible(i); i += step)
        {
            if (listItemPlaceholders[i].ChildCount == 0)
                AddCell(i, listItemPlaceholders[i]);
            last = i;
        }
        return last;
    }

    private void AddCell(int index, RectTransform placeholder)
    {
        RecyclableListItem<T> cell = listItemPool.GetObject<RecyclableListItem<T>>(placeholder, out bool instantiated)!;
        T entry = dataObjects[index];
        cell.Index = index;
        if (OnListItemClicked is not null)
        {
            cell.Data = entry;
            cell.OnListItemClicked = Clicked;
        }
        if (instantiated)
        {
            OnListItemCreated?.Invoke(cell);
            cell.Initialize(entry);
        }
        cell.Setup(entry);
        cell.Transform.LocalPosition = Vector3.Zero;
    }

    private static void RemoveCell(RectTransform placeholder)
    {
        if (CellIn(placeholder) is not { } cell)
            return;
        ObjectPool.ReturnObjectToPool(cell.SceneObject);
        cell.Removed();
    }

    private static RecyclableListItem<T>? CellIn(RectTransform placeholder) => placeholder.GetChild(0).SceneObject.GetComponent<RecyclableListItem<T>>();

    /// <summary>Takes the cells off the entries that left the view, from each end of the band; a jump past the band starts it again at the first visible entry.</summary>
    private void RecycleList()
    {
        if (listItemPlaceholders.Count == 0 || dataObjects.Count == 0)
            return;
        for (int i = topItemIndex; i <= bottomItemIndex && i < dataObjects.Count && !IsVisible(i); i++)
        {
            if (listItemPlaceholders[i].ChildCount == 1)
                RemoveCell(listItemPlaceholders[i]);
            topItemIndex++;
        }
        for (int i = bottomItemIndex; i >= topItemIndex && i < dataObjects.Count && !IsVisible(i); i--)
        {
            if (listItemPlaceholders[i].ChildCount == 1)
                RemoveCell(listItemPlaceholders[i]);
            bottomItemIndex--;
        }
        if (bottomItemIndex >= topItemIndex)
            return;
        int k = topItemIndex < dataObjects.Count ? topItemIndex : bottomItemIndex;
        k = Math.Clamp(k, 0, dataObjects.Count - 1);
        int found = k;
        if (Scrolled() > Distance(k))
        {
            for (int i = k; i < dataObjects.Count; i++)
                if (IsVisible(i))
                {
                    found = i;
                    break;
                }
        }
        else
        {
            for (int i = k; i >= 0; i--)
                if (IsVisible(i))
                {
                    found = i;
                    break;
                }
        }
        topItemIndex = bottomItemIndex = found;
    }

    /// <summary>A cell's tap: the entry to the owner, then the button sound.</summary>
    private void Clicked(int index, object? entry)
    {
        OnListItemClicked?.Invoke((T)entry!);
        AudioPlayControl.I.PlayButtonVoice();
    }
}
