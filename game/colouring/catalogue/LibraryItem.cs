using System.Globalization;
using System.Numerics;
using Easel.Scenes;
using Easel.Templates;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>
/// The cell of one picture in the picture lists: its thumbnail, drawn from the level file once the level cache has it
/// (a spinner until then), and badges for a locked, played, completed or daily picture with the price or video of a
/// locked one. A recycled cell withdraws the load it was waiting for. Its objects come from its template.
/// </summary>
internal class LibraryItem : RecyclableListItem<LevelData>
{

    /// <summary>Draws the thumbnail; its parent's rectangle bounds it.</summary>
    public PictureCreator? pictureCreator { get; set; }

    public SceneObject? loadingIndicator { get; set; }

    public SceneObject? completedIndicator { get; set; }

    public SceneObject? playedIndicator { get; set; }

    public SceneObject? lockedIndicator { get; set; }

    public SceneObject? coinCostContainer { get; set; }

    public Text? coinCostText { get; set; }

    public SceneObject? videoUnlockContainer { get; set; }

    public SceneObject? DateTag { get; set; }

    public Text? DateTagText { get; set; }

    /// <summary>The press look; the "Ispress" parameter plays it.</summary>
    public CellAnimator? animator { get; set; }

    /// <summary>The bound picture's id, to withdraw its load request.</summary>
    public string? levelId { get; private set; }

    /// <summary>The level cache's request id; 0 when none is pending.</summary>
    public int loadId { get; private set; }

    public bool isLoading { get; private set; }

    /// <summary>The bound picture; null while the cell is free.</summary>
    public LevelData? itemLevelData { get; private set; }

    /// <summary>Raised by <see cref="LibraryItemClick"/> with the bound picture.</summary>
    public Action<LevelData?>? OnListItemUpdateClicked { get; set; }

    public override void Initialize(LevelData data)
    {
    }

    /// <summary>Binds the cell to a picture: badges at once, the thumbnail now or when the level cache has the file.</summary>
    public override void Setup(LevelData levelData)
    {
        DateTag?.SetVisible(false);
        itemLevelData = levelData;
        UpdateUI(levelData);
        levelId = levelData.id;
        loadId = LoalControl.I.LoadLevel(levelData, OnLoadManagerFinished);
        if (loadId != 0)
        {
            pictureCreator?.Clear();
            isLoading = true;
            loadingIndicator?.SetVisible(true);
        }
        else
        {
            SetImages(levelData);
            loadingIndicator?.SetVisible(false);
        }
    }

    /// <summary>Unbinds the cell, withdrawing a load still pending.</summary>
    public override void Removed()
    {
        if (isLoading)
        {
            LoalControl.I.Cancel(levelId!, loadId);
            isLoading = false;
            pictureCreator?.Clear();
        }
        itemLevelData = null;
        pictureCreator?.Clear();
    }

    /// <summary>Sizes and draws the thumbnail: shrunk to fit its parent, never enlarged; a daily picture shows its day.</summary>
    public virtual void SetImages(LevelData levelData)
    {
        if (levelData.categoryName == LevelTypeNameHelper.Daily && levelData.tagId.Count > 2)
        {
            if (DateTagText is not null)
                DateTagText.Value = levelData.tagId[2].ToString(CultureInfo.InvariantCulture);
            DateTag?.SetVisible(true);
        }
        if (pictureCreator is null || levelData.LevelFileData is not { } file)
            return;
        RectTransform creator = pictureCreator.RectT;
        Vector2 bounds = creator.Parent is RectTransform parent ? parent.Rect.Size : Vector2.Zero;
        float s = MathF.Min(MathF.Min(bounds.X / file.imageWidth, bounds.Y / file.imageHeight), 1f);
        creator.SizeDelta = new Vector2(file.imageWidth, file.imageHeight);
        creator.LocalScale = new Vector3(s, s, 1f);
        pictureCreator.Setup(levelData, PictureCreateTypeClass.PictureCreateType.LibraryItem, true, null, null);
    }

    /// <summary>The badges from the picture's progress record.</summary>
    public virtual void UpdateUI(LevelData levelData)
    {
        LevelSaveData record = levelData.LevelSaveData;
        bool locked = levelData.setLocked && record.isLocked == 1;
        bool played = LevelControl.I.GetLevelPlaying(levelData.id ?? string.Empty);
        bool completed = record.isCompleted == 1;
        completedIndicator?.SetVisible(completed);
        playedIndicator?.SetVisible(played && !completed);
        lockedIndicator?.SetVisible(locked);
        if (coinCostText is not null)
            coinCostText.Value = levelData.coinsToUnlock.ToString(CultureInfo.InvariantCulture);
        if (locked && levelData.unlockType == (int)UnlockType.Ad)
        {
            coinCostContainer?.SetVisible(false);
            videoUnlockContainer?.SetVisible(true);
        }
        else
        {
            coinCostContainer?.SetVisible(locked && levelData.unlockType == (int)UnlockType.Coin);
            videoUnlockContainer?.SetVisible(false);
        }
    }

    /// <summary>The level cache's answer: on success the thumbnail; on failure the spinner stays and nothing is drawn.</summary>
    internal void OnLoadManagerFinished(LevelData levelData, bool success)
    {
        isLoading = false;
        if (!success)
            return;
        loadingIndicator?.SetVisible(false);
        SetImages(levelData);
    }

    /// <summary>Binds the cell to its picture again.</summary>
    public void RefreshData()
    {
        if (itemLevelData is not null)
            Setup(itemLevelData);
    }

    /// <summary>The cell's press: the press look, then the click handler with the picture.</summary>
    [TemplateCallable]
    public void LibraryItemClick()
    {
        animator ??= GetComponent<CellAnimator>();
        animator?.SetBool(CellAnimator.IsPressParameter, true);
        OnListItemUpdateClicked?.Invoke(itemLevelData);
    }

    /// <summary>The end of the press look.</summary>
    [TemplateCallable]
    public void SetLibraryItemStateFalse() => animator?.SetBool(CellAnimator.IsPressParameter, false);

    public void Press()
    {
    }
}
