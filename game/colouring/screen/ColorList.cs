using Easel.Scenes;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>
/// The palette of the colouring screen: one entry per colour of the picture, numbered from 1, showing how much of
/// the colour is painted; a finished colour leaves the palette, and the selection may move on by itself. Its
/// selection is the colour a tap paints with. Entries come from a pool and are reused for every picture. Selection
/// changes are announced with "UpdateColorIndex", which the palette itself and the colouring window receive.
/// </summary>
public sealed class ColorList : Easel.Scenes.Component
{
    private bool _listening;

    /// <summary>The entry template; kept hidden, copies are made from it.</summary>
    public ColorListItem? colorListItemPrefab { get; set; }

    /// <summary>Parent of the entries.</summary>
    public Transform? colorListContainer { get; set; }

    public ObjectPool? colorListItemPool { get; private set; }

    /// <summary>The entries of the current picture; position i is palette colour i.</summary>
    public List<ColorListItem> colorListItems { get; private set; } = [];

    /// <summary>Palette indices of the colours not yet finished, ascending.</summary>
    public List<int> colorIndexList { get; private set; } = [];

    /// <summary>Palette index to the number of regions of that colour.</summary>
    public Dictionary<int, int> colorTotalRegionDic { get; private set; } = [];

    public int SelectedColorIndex { get; set; }

    /// <summary>Told the new colour when the player picks one or the palette moves on by itself.</summary>
    public Action<int>? OnColorSelected { get; set; }

    /// <summary>Makes the pool and the lists once, and listens for selection changes.</summary>
    public void Initialize()
    {
        if (colorListItemPrefab is not null && colorListContainer is not null)
            colorListItemPool ??= new ObjectPool(colorListItemPrefab.SceneObject, 1, colorListContainer, ObjectPool.PoolBehaviour.Deactivate);
        colorListItems = [];
        colorIndexList = [];
        colorTotalRegionDic = [];
        if (!_listening)
        {
            MsgDispatcher.AddEventListener(GlobalEventType.UpdateColorIndex, UpdateColor);
            _listening = true;
        }
    }

    /// <summary>Every entry back to the pool; the selection back to the first colour.</summary>
    public void Clear()
    {
        SelectedColorIndex = 0;
        colorListItemPool?.ReturnAllObjectsToPool();
        colorListItems.Clear();
        colorIndexList.Clear();
        colorTotalRegionDic.Clear();
    }

    /// <summary>Builds the entries of the active picture, finished colours hidden, and selects the lowest unfinished colour.</summary>
    public void Setup(int selectedColorIndex)
    {
        Clear();
        if (LevelControl.I.ActiveLevelData is { LevelFileData: { colors: { } colors } file } && colorListItemPool is not null)
        {
            for (int i = 0; i < colors.Count; i++)
            {
                if (colorListItemPool.GetObject<ColorListItem>() is not { } entry)
                    break;
                colorListItems.Add(entry);
                colorIndexList.Add(i);
                entry.Setup(colors[i], i + 1);
                entry.SetSelected(i == selectedColorIndex);
                CheckCompleted(i);
                entry.Index = i;
                entry.OnListItemClicked = OnColorListItemClicked;
                if (!colorTotalRegionDic.ContainsKey(i))
                    colorTotalRegionDic[i] = CountRegions(file, i);
            }
        }
        MsgDispatcher.SendMessage(GlobalEventType.UpdateColorIndex, GetFisrtColorIndex());
    }

    /// <summary>A colour already finished is marked and leaves the unfinished ones.</summary>
    public void CheckCompleted(int colorIndex)
    {
        if (LevelControl.I.ActiveLevelData is not { } levelData || colorIndex >= colorListItems.Count || !levelData.IsColorComplete(colorIndex))
            return;
        colorListItems[colorIndex].SetCompleted();
        colorIndexList.Remove(colorIndex);
    }

    /// <summary>
    /// After a region of the colour was painted: a finished colour leaves the palette. With the automatic change to
    /// the next colour on, the lowest unfinished colour is selected; with it off, an auto-colour run walks the shown
    /// entries (each change announced) and a tap leaves the selection on the finished colour.
    /// </summary>
    public void SetCompleted(int colorIndex, bool isAuto)
    {
        if (LevelControl.I.ActiveLevelData is not { } levelData || colorIndex >= colorListItems.Count || !levelData.IsColorComplete(colorIndex))
            return;
        colorListItems[colorIndex].SetCompleted();
        if (AudioSaveControl.I.GetAutoColor())
        {
            colorIndexList.Remove(colorIndex);
            if (colorIndexList.Count == 0)
                return;
            Select(colorIndexList[0]);
            return;
        }
        if (!isAuto)
            return;
        for (int p = 0; p < colorIndexList.Count && p < colorListItems.Count; p++)
        {
            if (colorListItems[p].IsShown)
                Select(p);
        }
    }

    /// <summary>The auto-colour tool found the selected colour finished: every shown entry is selected in turn, the last one stays.</summary>
    public void SetNextSelectedColor()
    {
        for (int p = 0; p < colorListItems.Count; p++)
        {
            if (colorListItems[p].IsShown)
                Select(p);
        }
    }

    /// <summary>The painted share of one colour, or of every colour, from the progress record.</summary>
    public void UpdateProgress(bool updateAll, int colorIndex)
    {
        if (LevelControl.I.ActiveLevelData is not { LevelFileData.regions: { } regions } levelData)
            return;
        var colored = new HashSet<int>(levelData.LevelSaveData.coloredRegions);
        if (!updateAll)
        {
            if (colorIndex >= 0 && colorIndex < colorListItems.Count)
                colorListItems[colorIndex].SetProgress(Share(regions, colored, colorIndex));
            return;
        }
        foreach (ColorListItem entry in colorListItems)
            entry.SetProgress(Share(regions, colored, entry.Index));
    }

    /// <summary>The lowest unfinished colour, or 0 when every colour is finished.</summary>
    public int GetFisrtColorIndex() => colorIndexList.Count > 0 ? colorIndexList[0] : 0;

    /// <summary>The player tapped an entry: the click sounds, and another colour becomes the selection.</summary>
    public void OnColorListItemClicked(int index, object? data)
    {
        AudioPlayControl.I.PlayButtonVoice();
        if (index == SelectedColorIndex)
            return;
        EntryAt(SelectedColorIndex)?.SetSelected(false);
        EntryAt(index)?.SetSelected(true);
        SelectedColorIndex = index;
        OnColorSelected?.Invoke(index);
    }

    /// <summary>"UpdateColorIndex": another colour becomes the selection, with a vibration (when it is on) and the change sound.</summary>
    public void UpdateColor(params object?[]? parms)
    {
        if (parms is not [int index, ..] || index == SelectedColorIndex)
            return;
        if (AudioSaveControl.I.GetShakeState())
            VantSDK.SDKToolManager.Instance?.VibrateStatic(100, 1);
        AudioPlayControl.I.PlayFinishVoice();
        EntryAt(SelectedColorIndex)?.SetSelected(false);
        SelectedColorIndex = index;
        EntryAt(index)?.SetSelected(true);
    }

    /// <summary>Announces and selects a colour, and tells the screen.</summary>
    private void Select(int index)
    {
        MsgDispatcher.SendMessage(GlobalEventType.UpdateColorIndex, index);
        EntryAt(index)?.SetSelected(true);
        SelectedColorIndex = index;
        OnColorSelected?.Invoke(index);
    }

    private ColorListItem? EntryAt(int index) => index >= 0 && index < colorListItems.Count ? colorListItems[index] : null;

    /// <summary>Painted regions of the colour over its regions; a colour without regions shows nothing painted.</summary>
    private float Share(List<Region> regions, HashSet<int> colored, int colorIndex)
    {
        int total = colorTotalRegionDic.GetValueOrDefault(colorIndex);
        if (total <= 0)
            return 0f;
        int painted = 0;
        foreach (Region region in regions)
        {
            if (region.colorIndex == colorIndex && colored.Contains(region.id))
                painted++;
        }
        return (float)painted / total;
    }

    private static int CountRegions(LevelFileData file, int colorIndex)
    {
        int count = 0;
        foreach (Region region in file.regions ?? [])
        {
            if (region.colorIndex == colorIndex)
                count++;
        }
        return count;
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            MsgDispatcher.RemoveEventListener(GlobalEventType.UpdateColorIndex, UpdateColor);
            _listening = false;
        }
        base.OnDestroy();
    }
}
