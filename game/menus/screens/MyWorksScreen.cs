using Easel.Scenes;
using Easel.Templates;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>
/// The home window's my-works tab: the pictures the player has started, in two lists switched by two buttons, in
/// progress and finished, each a recycling grid of picture cells. It follows the level events while hidden, and
/// always opens on the pictures in progress.
/// </summary>
internal sealed class MyWorksScreen : Screen
{
    public LibraryItem? listItemPrefab { get; set; }

    public GridLayoutGroup? listContainer { get; set; }

    public ScrollRect? listScrollRect { get; set; }

    public WorkScreenButton? playingButton { get; set; }

    public WorkScreenButton? finishedButton { get; set; }

    /// <summary>Shown while no picture is in progress.</summary>
    public SceneObject? IngNotYet { get; set; }

    /// <summary>Shown while no picture is finished.</summary>
    public SceneObject? FinishedNotYet { get; set; }

    /// <summary>Every started picture, finished ones first.</summary>
    public List<LevelData> myWorksLevelDatas { get; private set; } = [];

    public RecyclableListHandler<LevelData>? listHandler { get; private set; }

    public Dictionary<PlayingState, List<LevelData>> myWorksLevelDatasAfterSort { get; } = new()
    {
        [PlayingState.HasFinished] = [],
        [PlayingState.IsPlaying] = [],
    };

    private List<LevelData> Playing => myWorksLevelDatasAfterSort[PlayingState.IsPlaying];

    private List<LevelData> Finished => myWorksLevelDatasAfterSort[PlayingState.HasFinished];

    public override void Initialize()
    {
        if (listContainer is not null)
            Utilities.SetGridCellSize(listContainer);
        Finished.Clear();
        Playing.Clear();
        SetupLibraryList();
        MsgDispatcher.AddEventListener(GlobalEventType.LevelPlayedEvent, OnLevelPlayedEvent);
        MsgDispatcher.AddEventListener(GlobalEventType.LevelCompletedEvent, OnLevelCompletedEvent);
        MsgDispatcher.AddEventListener(GlobalEventType.LevelProgressDeletedEvent, OnLevelDeletedEvent);
        MsgDispatcher.AddEventListener(GlobalEventType.LevelUpdateEvent, LevelUpdateEvent);
    }

    /// <summary>Shows the pictures in progress; the downloads of the last picture group (the pictures outside the library's lists) come first.</summary>
    public override void Show(bool back, bool immediate)
    {
        base.Show(back, immediate);
        int groups = LevelControl.I.TagLevelQueueDic.Count;
        if (groups > 0)
            DownloadControl.I.EnterPictureGroup(groups - 1);
    }

    public override void OnShowing()
    {
        HideEmptyStates();
        if (listHandler is null)
            return;
        SetButtonState(PlayingState.IsPlaying);
        ShowList(Playing);
        IngNotYet?.SetActive(Playing.Count == 0);
    }

    public void SetupLibraryList()
    {
        LevelControl.I.GetMyWorksLevelDatas(out List<LevelData> started);
        myWorksLevelDatas = started;
        UpdateLevelData();
        SetButtonState(PlayingState.IsPlaying);
        HideEmptyStates();
        IngNotYet?.SetActive(Playing.Count == 0);
        if (listHandler is not null)
        {
            listHandler.UpdateDataObjects(Playing);
            return;
        }
        if (listItemPrefab is null || listContainer is null || listScrollRect is null)
            return;
        listHandler = new RecyclableListHandler<LevelData>(Playing, listItemPrefab, listContainer.RectTransform, listScrollRect);
        listHandler.OnListItemClicked += LevelControl.I.LevelSelected;
        listHandler.Setup();
    }

    /// <summary>Both lists again from the started pictures, in their order: finished ones to one, the rest to the other.</summary>
    public void UpdateLevelData()
    {
        Finished.Clear();
        Playing.Clear();
        foreach (LevelData level in myWorksLevelDatas)
            (level.LevelSaveData.isCompleted == 1 ? Finished : Playing).Add(level);
    }

    /// <summary>A newly played picture joins the list of its state; one listed already is not listed twice.</summary>
    public void AddLevelData(LevelData levelData)
    {
        if (myWorksLevelDatas.Contains(levelData))
            return;
        myWorksLevelDatas.Add(levelData);
        (levelData.LevelSaveData.isCompleted == 1 ? Finished : Playing).Add(levelData);
    }

    /// <summary>A finished picture moves from the pictures in progress to the end of the finished ones.</summary>
    public void CompleteLevelData(LevelData levelData)
    {
        if (!Playing.Remove(levelData))
            return;
        Finished.Add(levelData);
    }

    public void SetButtonState(PlayingState state)
    {
        switch (state)
        {
            case PlayingState.IsPlaying:
                playingButton?.SetSelected(true);
                finishedButton?.SetSelected(false);
                break;
            case PlayingState.HasFinished:
                playingButton?.SetSelected(false);
                finishedButton?.SetSelected(true);
                break;
        }
    }

    [TemplateCallable]
    public void playingButtonClick() => ShowState(PlayingState.IsPlaying);

    [TemplateCallable]
    public void finishedButtonClick() => ShowState(PlayingState.HasFinished);

    private void ShowState(PlayingState state)
    {
        SetButtonState(state);
        AudioPlayControl.I.PlayChangeVoice();
        List<LevelData> list = myWorksLevelDatasAfterSort[state];
        ShowList(list);
        HideEmptyStates();
        (state == PlayingState.IsPlaying ? IngNotYet : FinishedNotYet)?.SetActive(list.Count == 0);
    }

    public void OnLevelPlayedEvent(params object?[]? args)
    {
        if (args is not [LevelData level, ..])
            return;
        AddLevelData(level);
        if (level.LevelSaveData.isCompleted != 1)
            ShowList(Playing);
    }

    public void OnLevelCompletedEvent(params object?[]? args)
    {
        if (args is not [LevelData level, ..])
            return;
        CompleteLevelData(level);
        ShowList(Playing);
    }

    public void OnLevelDeletedEvent(params object?[]? args)
    {
        LevelControl.I.GetMyWorksLevelDatas(out List<LevelData> started);
        myWorksLevelDatas = started;
        UpdateLevelData();
        ShowList(Playing);
    }

    public void LevelUpdateEvent(params object?[]? args) => SetupLibraryList();

    /// <summary>An event before the list exists only updates the lists.</summary>
    private void ShowList(List<LevelData> list)
    {
        if (listHandler is null)
            return;
        listHandler.UpdateDataObjects(list);
        listHandler.Refresh();
    }

    private void HideEmptyStates()
    {
        IngNotYet?.SetActive(false);
        FinishedNotYet?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.LevelPlayedEvent, OnLevelPlayedEvent);
        MsgDispatcher.RemoveEventListener(GlobalEventType.LevelCompletedEvent, OnLevelCompletedEvent);
        MsgDispatcher.RemoveEventListener(GlobalEventType.LevelProgressDeletedEvent, OnLevelDeletedEvent);
        MsgDispatcher.RemoveEventListener(GlobalEventType.LevelUpdateEvent, LevelUpdateEvent);
        base.OnDestroy();
    }
}
