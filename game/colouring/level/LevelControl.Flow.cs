using System.Collections;
using Easel.Routines;
using GameFramework;
using GameFramework.Resources;
using RiduruvOzazeziz.InsertAd;
using RiduruvOzazeziz.Level;
using VantSDK;

namespace RiduruvOzazeziz;

/// <summary>
/// The flow around a picture: a tap in a list opens it, asks about it, unlocks it by video or refuses; a start opens
/// the loading and colouring windows, loads what is missing and announces the picture one second after it is ready.
/// </summary>
public sealed partial class LevelControl
{
    private const float ChoosingWait = 0.4f;
    private const float AnnounceWait = 1.0f;

    /// <summary>A started picture waits for its assets.</summary>
    internal bool isLevelLoading;

    /// <summary>A tap on a picture is being handled; further taps are ignored. The popup and the colouring window clear it.</summary>
    internal bool isLevelChoosing;

    /// <summary>The locked picture waiting for its rewarded video.</summary>
    internal LevelData? clickLevel;

    internal bool colorPictureLoadDone;
    internal bool linePictureLoadDone;

    /// <summary>The started picture whose readiness has not been announced yet.</summary>
    private LevelData? awaitingAssets;

    /// <summary>The level-cache request of the started picture's level file; 0 when none was needed.</summary>
    private int levelFileRequest;

    /// <summary>A tap on a picture in a list; the rest runs over later frames.</summary>
    internal void LevelSelected(LevelData levelData) => UpdateManager.Instance.StartRoutine(SelectLevel(levelData));

    /// <summary>Opens the picture: the loading window, then the colouring window; loads what is missing.</summary>
    internal void StartLevel(LevelData levelData) => UpdateManager.Instance.StartRoutine(OpenLevel(levelData));

    /// <summary>Announces one second later that the picture is ready, or that it failed.</summary>
    internal void OnLevelLoaded(LevelData levelData, bool success) => UpdateManager.Instance.StartRoutine(AnnounceLevel(levelData, success));

    /// <summary>Unlocks through the catalogue and starts the picture; false, with the choice cleared, when the coins are short.</summary>
    internal bool UnlockLevel(LevelData levelData, bool isReturn)
    {
        if (Catalogue.UnlockLevel(levelData, isReturn))
        {
            StartLevel(levelData);
            return true;
        }
        I.isLevelChoosing = false;
        return false;
    }

    /// <summary>The rewarded video's result for the locked picture.</summary>
    public void VideoCallBack(string videFlag, bool success)
    {
        if (success && clickLevel is { } level)
            I.UnlockLevel(level, false);
        else
            isLevelChoosing = false;
    }

    /// <summary>Resets the picture's progress and announces it.</summary>
    internal void DeleteLevelSaveData(LevelData levelData)
    {
        Catalogue.DeleteLevelSaveData(levelData);
        MsgDispatcher.SendMessage("LevelProgressDeletedEvent", levelData);
    }

    public void ClearLoadState() => colorPictureLoadDone = linePictureLoadDone = false;

    private IEnumerator SelectLevel(LevelData levelData)
    {
        if (levelData.mainColorLinePicture is null || levelData.LevelFileData is null)
        {
            Toast("NetStateKey");
            yield break;
        }
        LevelSaveData record = levelData.LevelSaveData;
        string id = levelData.id!;
        if (GetLevelPlaying(id) && levelData.ProgressHasChanged && (levelData.lineObject is null || levelData.picture is null))
            yield break;
        if (isLevelChoosing)
            yield break;
        bool locked = levelData.setLocked && record.isLocked == 1;
        isLevelChoosing = true;
        yield return new WaitForSeconds(ChoosingWait);
        if (GetLevelPlaying(id) || (locked && !GoesStraightToVideo(levelData)))
        {
            UISkinControl.I.OpenUI(UISkinConst.UIType.SelectedLevelPopupUI, levelData);
        }
        else if (!locked)
        {
            StartLevel(levelData);
            InsertControl.I.PopInsert();
        }
        else if (AdsManager.Instance is { } ads && ads.isVideoReady())
        {
            clickLevel = levelData;
            ads.ShowVide(VideFlag.Flag3, VideoCallBack);
        }
        else
        {
            Toast("Tip.AdNotReady");
            isLevelChoosing = false;
        }
    }

    /// <summary>
    /// Once the popup has offered a video unlock, a locked picture goes straight to the video; only a picture that
    /// a video unlocks does, since a coin-locked one would be charged its coins after the video.
    /// </summary>
    private static bool GoesStraightToVideo(LevelData levelData) =>
        InsertControl.I.hasClickSelectUI && levelData.unlockType == (int)UnlockType.Ad;

    private IEnumerator OpenLevel(LevelData levelData)
    {
        UISkinControl.I.OpenUI(UISkinConst.UIType.LevelLoadingUI);
        yield return new WaitForEndOfFrame();
        UISkinControl.I.OpenUI(UISkinConst.UIType.GameUI);
        MsgDispatcher.SendMessage("LevelStart");
        if (isLevelLoading && ActiveLevelData is { } previous)
        {
            LoalControl.I.Cancel(previous.id!, levelFileRequest);
            isLevelLoading = false;
        }
        ActiveLevelData = levelData;
        levelFileRequest = 0;
        AssetsLoadPathInfo paths = LoadAssetPathControl.Instance.GetAssetsLoadPathInfoById(levelData.levelId);
        if (levelData.picture is not null && levelData.lineObject is not null && levelData.LevelFileData is not null)
        {
            awaitingAssets = null;
            OnLevelLoaded(levelData, true);
        }
        else
        {
            isLevelLoading = true;
            awaitingAssets = levelData;
            // The level cache may have dropped the level file while the tap waited; it comes back through the cache.
            if (levelData.LevelFileData is null)
                levelFileRequest = LoalControl.I.Load(levelData, (loaded, success) => OnAssetArrived(loaded, success));
            DownloadControl.I.RequestLoadBigPicture(levelData.levelId, success => OnFullPictureSet(levelData, paths, success));
            MsgDispatcher.SendMessage("LevelLoadingEvent");
        }
        Catalogue.SaveNewLevelData(levelData);
    }

    private void OnFullPictureSet(LevelData levelData, AssetsLoadPathInfo paths, bool success)
    {
        if (!success)
        {
            OnAssetArrived(levelData, false);
            return;
        }
        CLog.LogByColor(1, 0, 0, 1, "RequestLoadBigPictureBack");
        if (levelData.picture is null)
            ResLoadHelper.LoadAsset(paths.colorPicturePath!, info => OnColorPicture(levelData, info));
        if (levelData.lineObject is null)
            ResLoadHelper.LoadAsset(paths.linePicturePath!, info => OnLinePicture(levelData, info));
        OnAssetArrived(levelData, true);
    }

    private void OnColorPicture(LevelData levelData, ResourcesInfo? info)
    {
        if (info?.mainObject is Easel.Rendering.Texture2D texture)
        {
            SetColorPicture(levelData.id!, texture);
            colorPictureLoadDone = true;
            OnAssetArrived(levelData, true);
        }
        else
        {
            OnAssetArrived(levelData, false);
        }
    }

    private void OnLinePicture(LevelData levelData, ResourcesInfo? info)
    {
        if (info?.Instantiate() is { } line)
        {
            SetLinePicture(levelData.id!, line);
            linePictureLoadDone = true;
            OnAssetArrived(levelData, true);
        }
        else
        {
            OnAssetArrived(levelData, false);
        }
    }

    /// <summary>Announces the started picture once: as failed at the first failure, as ready once file, colour picture and line object are all there.</summary>
    private void OnAssetArrived(LevelData levelData, bool success)
    {
        if (!ReferenceEquals(awaitingAssets, levelData) || !ReferenceEquals(ActiveLevelData, levelData))
            return;
        if (success && (levelData.picture is null || levelData.lineObject is null || levelData.LevelFileData is null))
            return;
        awaitingAssets = null;
        levelFileRequest = 0;
        OnLevelLoaded(levelData, success);
        ClearLoadState();
    }

    private IEnumerator AnnounceLevel(LevelData levelData, bool success)
    {
        yield return new WaitForSeconds(AnnounceWait);
        isLevelLoading = false;
        MsgDispatcher.SendMessage("LevelLoadFinishedEvent", success, levelData);
        MsgDispatcher.SendMessage("UpdateTotalProgress", levelData);
        MsgDispatcher.SendMessage("UpdateColorProgress", true, 0);
    }

    private static void Toast(string key) => SDKToolManager.Instance?.ShowToast(GameFrameEntry.GetModule<LangModule>()!.Get(key));
}
