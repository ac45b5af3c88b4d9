using Easel.Assets;
using Easel.Diagnostics;
using Easel.Rendering;
using Easel.Scenes;
using GameFramework;
using GameFramework.Resources;

namespace RiduruvOzazeziz.Level;

/// <summary>How a load stands after one <see cref="LevelFileLoader.Check"/>.</summary>
internal enum LoadResult
{
    InProgress = 0,
    Error = 1,
    Complete = 2,
}

/// <summary>
/// The loading half: waits until the picture's files are downloaded, requests the main picture and the level bytes,
/// parses the bytes on a worker, reads the progress thumbnail, and when the colouring changed since the thumbnail
/// was written also fetches the colour picture and the line object. Polled once a frame by the level cache; every
/// step but the parse runs on the main thread. A parsed file is checked before it is published, so its readers can
/// index palette and points without bounds checks.
/// </summary>
internal sealed partial class LevelFileLoader
{
    /// <summary>Seconds the picture may take to show up as downloaded.</summary>
    private const float DownloadWait = 7.0f;

    private LevelData levelData = new();
    private ResourcesInfo? resourcesInfo;
    private bool resourcesLoadDone;
    private LoadWorker? loadWorker;
    private bool progressPictureLoadDone;
    private bool mainColorPictureLoadDone;
    private bool colorPictureLoadDone;
    private bool linePictureLoadDone;
    private AssetsLoadPathInfo? assetsLoadPathInfo;
    private bool LoadBegin;
    private float time;

    /// <summary>Why an asset this load waits for will never come, or null.</summary>
    private string? assetFailure;

    /// <summary>Remembers the picture, looks up its asset paths and reads its progress thumbnail.</summary>
    public void Start(LevelData levelData)
    {
        this.levelData = levelData;
        assetsLoadPathInfo = LoadAssetPathControl.Instance.GetAssetsLoadPathInfoById(levelData.levelId);
        bool thumbnailRead = ReadProgressPicture();
        // Without a readable thumbnail the picture's colouring shows nowhere: load it as changed, so that its
        // colour picture and line object come and its next thumbnail is written from its colouring.
        if (!thumbnailRead && levelData.LevelSaveData.coloredRegions.Count > 0)
            levelData.ProgressHasChanged = true;
        progressPictureLoadDone = true;
    }

    /// <summary>One polling step.</summary>
    public LoadResult Check()
    {
        time += Easel.Time.DeltaTime;
        if (!DownloadControl.I.CheckPictureIsDwon(levelData.levelId))
            return time > DownloadWait ? LoadResult.Error : LoadResult.InProgress;
        if (!LoadBegin && !BeginLoads())
            return LoadResult.Error;
        if (assetFailure is not null)
        {
            CLog.Error(string.Format("[LevelLoadManager] Error loading the assets of level Id {0}: {1}", levelData.id, assetFailure));
            Cancel();
            return LoadResult.Error;
        }
        if (resourcesLoadDone)
            return StartParse();
        if (loadWorker is null || !loadWorker.Stopped || !PictureAssetsAllLoaded())
            return LoadResult.InProgress;
        return Publish();
    }

    /// <summary>Asks the running parser to stop.</summary>
    public void Cancel() => loadWorker?.Stop();

    /// <summary>The level bytes' archive was delivered, or could not be (an absent or empty record).</summary>
    public void LoadCallBack(ResourcesInfo? info)
    {
        resourcesInfo = info;
        resourcesLoadDone = true;
    }

    /// <summary>Whether the pictures this load needs are here: with changed colouring also the colour picture and the line object.</summary>
    public bool PictureAssetsAllLoaded()
    {
        bool changed = levelData.ProgressHasChanged;
        bool basics = progressPictureLoadDone && mainColorPictureLoadDone;
        return changed ? basics && linePictureLoadDone && colorPictureLoadDone : basics;
    }

    private bool ReadProgressPicture()
    {
        string folder = LoadPathSupport.ProgressPngLoadPath;
        if (LoadPathSupport.ProgressPngFile(levelData.id) is not { } file)
            return false;
        try
        {
            Directory.CreateDirectory(folder);
            if (!File.Exists(file))
                return false;
            var texture = Texture2D.FromPng(File.ReadAllBytes(file));
            texture.Apply();
            LevelControl.I.SetProgressPicture(levelData.id!, texture);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // A thumbnail that cannot be read or decoded counts as missing.
            PlatformLog.Warning("[LevelLoadManager] The progress thumbnail of " + levelData.id + " cannot be read: " + e.Message);
            return false;
        }
    }

    private bool BeginLoads()
    {
        LoadBegin = true;
        if (assetsLoadPathInfo is not { mainPicturePath: { } main, fileBytesPath: { } bytes })
        {
            CLog.Error("[LevelLoadManager] Level Id " + levelData.id + " has no asset paths");
            return false;
        }
        ResLoadHelper.LoadAsset(main, OnMainPicture);
        GameFrameEntry.GetModule<ResourcesModule>()!.LoadAsset(bytes, LoadCallBack);
        if (levelData.LevelSaveData is not null && levelData.ProgressHasChanged)
            DownloadControl.I.RequestLoadBigPicture(levelData.levelId, OnBigPicture);
        return true;
    }

    /// <summary>Hands the delivered bytes to a new parser and lets the archive go.</summary>
    private LoadResult StartParse()
    {
        ResourcesInfo? info = resourcesInfo;
        resourcesLoadDone = false;
        resourcesInfo = null;
        if (info?.mainObject is not TextAsset text)
        {
            CLog.Error(string.Format("[LevelLoadManager] Error loading level btyes file from resources. Id: {0}, Resource path: {1}_bytes", levelData.id, levelData.resourcesPath));
            return LoadResult.Error;
        }
        loadWorker = new LoadWorker(text.Bytes.ToArray());
        loadWorker.StartWorker();
        GameFrameEntry.GetModule<ResourcesModule>()!.RemoveBundle(info.bundleName);
        return LoadResult.InProgress;
    }

    private LoadResult Publish()
    {
        LoadWorker worker = loadWorker!;
        loadWorker = null;
        string? fault = worker.error.Length > 0 ? worker.error : LevelFileCheck.FindFault(worker.data!);
        if (fault is not null)
        {
            CLog.Error(string.Format("[LevelLoadManager] Error loading level file with Id {0}. Error message: {1}", levelData.id, fault));
            return LoadResult.Error;
        }
        levelData.LevelFileData = worker.data;
        return LoadResult.Complete;
    }

    private void OnMainPicture(ResourcesInfo? info)
    {
        if (info?.mainObject is Texture2D texture)
        {
            LevelControl.I.SetLevelDataMainColorPicture(levelData.id!, texture);
            mainColorPictureLoadDone = true;
        }
        else
        {
            assetFailure ??= "the main picture cannot be loaded";
        }
    }

    private void OnBigPicture(bool success)
    {
        if (!success)
        {
            assetFailure ??= "the full picture set cannot be downloaded";
            return;
        }
        ResLoadHelper.LoadAsset(assetsLoadPathInfo!.colorPicturePath!, OnColorPicture);
        ResLoadHelper.LoadAsset(assetsLoadPathInfo.linePicturePath!, OnLinePicture);
    }

    private void OnColorPicture(ResourcesInfo? info)
    {
        if (info?.mainObject is Texture2D texture)
        {
            LevelControl.I.SetColorPicture(levelData.id!, texture);
            colorPictureLoadDone = true;
        }
        else
        {
            assetFailure ??= "the colour picture cannot be loaded";
        }
    }

    private void OnLinePicture(ResourcesInfo? info)
    {
        if (info?.Instantiate() is SceneObject line)
        {
            LevelControl.I.SetLinePicture(levelData.id!, line);
            linePictureLoadDone = true;
        }
        else
        {
            assetFailure ??= "the line object cannot be loaded";
        }
    }
}
