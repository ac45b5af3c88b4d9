using Easel.Rendering;
using Easel.Scenes;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>
/// The pictures' logic control, the first the game registers: it prepares the scene objects the colouring view
/// needs, runs the flow around a tapped or started picture, colours regions, and is the facade through which the
/// menus reach the catalogue and the progress. Main thread only.
/// </summary>
public sealed partial class LevelControl : ControlBase<LevelControl>, IControl
{
    private LevelManager? levelMgr;

    /// <summary>The picture being played, or the last one; the level cache never unloads it.</summary>
    internal LevelData? ActiveLevelData { get; set; }

    /// <summary>The plain white texture of the region images.</summary>
    public Texture2D? regionwhiteBackground { get; internal set; }

    /// <summary>Parent of the line objects.</summary>
    public SceneObject? lineRoot { get; internal set; }

    /// <summary>The colour canvas's "root"; windows re-parent it.</summary>
    public SceneObject? colorRoot { get; private set; }

    /// <summary>The colour canvas's "bgRoot".</summary>
    public Transform? bgRoot { get; private set; }

    public SceneObject? screenshotManager { get; internal set; }

    private SceneObject? colorCanvas;

    public bool ActiveUpdate { get; set; }

    /// <summary>Takes the catalogue from the model pool and requests the white texture and the two scene templates.</summary>
    public void OnInit()
    {
        levelMgr = DataManagerPool.Instance.GetModel<LevelManager>();
        ResetState();
        ResLoadHelper.LoadTexture("white.png", info =>
        {
            if (info?.mainObject is Texture2D texture)
                regionwhiteBackground = texture;
        });
        // In the line canvas, which is kept across scene loads, so the line drawings draw over the colour canvas.
        lineRoot = LineCanvas.CreateLineRoot();
        ResLoadHelper.LoadModelPrefab("colorCanvas", info =>
        {
            if (info?.Instantiate() is not { } canvas)
                return;
            colorCanvas = canvas;
            bgRoot = canvas.FindChild("bgRoot")?.Transform;
            colorRoot = canvas.FindChild("root");
            canvas.KeepAcrossLoads();
            MsgDispatcher.SendMessage("ColorRootInitOver");
        });
        ResLoadHelper.LoadModelPrefab("ScreenshotManager", info =>
        {
            if (info?.Instantiate() is not { } manager)
                return;
            manager.KeepAcrossLoads();
            screenshotManager = manager;
        });
    }

    public void Updata(float elapseSeconds, float realElapseSeconds)
    {
    }

    public void OnDispose()
    {
    }

    /// <summary>A start after a restart begins without the last run's picture, flags and scene objects.</summary>
    private void ResetState()
    {
        foreach (SceneObject? kept in new[] { lineRoot, colorCanvas, screenshotManager })
        {
            if (kept is { IsDestroyed: false })
                SceneObject.Destroy(kept);
        }
        (lineRoot, colorCanvas, colorRoot, bgRoot, screenshotManager, regionwhiteBackground) = (null, null, null, null, null, null);
        ActiveLevelData = null;
        clickLevel = null;
        isLevelLoading = isLevelChoosing = false;
        ClearLoadState();
        scrollContent = null;
    }

    /// <summary>Hands the control a catalogue built in memory (tests); start-up takes it from the model pool.</summary>
    internal void UseCatalogue(LevelManager? catalogue) => levelMgr = catalogue;

    internal LevelManager Catalogue => levelMgr ?? throw new InvalidOperationException("The picture catalogue is not initialised yet.");

    internal LevelSaveData GetLevelSaveData(string levelId) => levelMgr?.GetLevelSaveData(levelId) ?? new LevelSaveData();

    internal bool GetLevelDataById(string id, out LevelData levelData)
    {
        if (levelMgr is not null)
            return levelMgr.GetLevelDataById(id, out levelData);
        levelData = new LevelData();
        return false;
    }

    internal bool GetLevelDataById(int id, out LevelData levelData)
    {
        if (levelMgr is not null)
            return levelMgr.GetLevelDataById(id, out levelData);
        levelData = new LevelData();
        return false;
    }

    internal bool GetLevelPlaying(string levelId) => levelMgr?.GetLevelPlaying(levelId) ?? false;

    internal void MarkProgressHasChanged(string levelId, bool hasChanged) => levelMgr?.MarkProgressHasChanged(levelId, hasChanged);

    internal void SaveCompleteLevelData(string levelId) => Catalogue.SaveCompleteLevelData(levelId);

    public void UpdateDatePicture() => Catalogue.UpdateDailyPicture();

    internal void SetProgressPicture(string levelId, Texture2D? texture2D) => levelMgr?.SetProgressPicture(levelId, texture2D);

    internal void SetLevelDataMainColorPicture(string levelId, Texture2D? texture2D) => levelMgr?.SetLevelDataMainColorPicture(levelId, texture2D);

    internal void SetColorPicture(string levelId, Texture2D? texture2D) => levelMgr?.SetColorPicture(levelId, texture2D);

    internal void SetLinePicture(string levelId, SceneObject lineObject) => levelMgr?.SetLinePicture(levelId, lineObject);

    internal List<LevelData> GetAllLevels() => Catalogue.GetAllLevelDatas();

    internal void GetMyWorksLevelDatas(out List<LevelData> myWorksLeveDatas) => myWorksLeveDatas = Catalogue.GetMyWorksLevelDatas();

    internal List<LevelData> GetCategoryDatas(int tag, int category) => Catalogue.GetTagLevelData(tag, category);

    internal List<string> GetTagNameDatas(int category) => Catalogue.GetTagsAccordingToCategory(category);

    public int GetAllCategoryNum() => Catalogue.Categories.Count;

    /// <summary>Released daily picture ids by year * 100 + month.</summary>
    public OrderedDictionary<int, List<string>> GetUpdateLevel() => Catalogue.UpdateStringArrayByMonth;

    /// <summary>Released daily picture ids.</summary>
    public List<string> GetUpdateLevelIdList() => Catalogue.UpdateStringArray;

    public OrderedDictionary<int, List<int>> TagLevelQueueDic => Catalogue.TagLevelQueueDic;

    public OrderedDictionary<int, int> categoryTagIndexToTagLevelDic => Catalogue.categoryTagIndexToTagLevelDic;
}
