using System.Collections;
using System.Numerics;
using Easel.Routines;
using Easel.Scenes;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.InsertAd;
using RiduruvOzazeziz.Level;
using VantSDK;
using VantSDK.NewReport.JsonProperties;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>Leaving a picture, finished or not, and keeping the picture view on the window's free space.</summary>
public partial class GameUI
{
    /// <summary>The finished picture is left: its thumbnail is written when it changed, and the window goes.</summary>
    public void Click_Continue()
    {
        if (!canContinueClick)
            return;
        canContinueClick = false;
        RVKO_Effect_001?.SetActive(false);
        PutPictureBack();
        HidePictureView();
        imgBoardBigger?.SetVisible(false);
        if (LevelControl.I.ActiveLevelData is { ProgressHasChanged: true } levelData)
            UpdateManager.Instance.StartRoutine(new TextureToPngHelper(levelData).SaveLevelProgress());
        AudioPlayControl.I.PlayButtonVoice();
        LevelControl.I.isLevelChoosing = false;
        MsgDispatcher.SendMessage(GlobalEventType.GameRoundSettle);
        MsgDispatcher.SendMessage(GlobalEventType.RefreshUIOutofControl);
        ScreenControl.I.CloseUI();
        DestroyLinePicture();
        SetSelfActive(false);
    }

    /// <summary>The picture is left, finished or not; what happens runs over two frames.</summary>
    public void Click_BackButton() => UpdateManager.Instance.StartRoutine(Back());

    private IEnumerator Back()
    {
        if (!canBackClick)
            yield break;
        CLog.LogByColor(1, 0, 0, 1, "AdsManager.Instance.HideBanner");
        AdsManager.Instance?.HideBanner();
        AudioPlayControl.I.PlayButtonVoice();
        canBackClick = false;
        LevelData? levelData = LevelControl.I.ActiveLevelData;
        ReportQuit(levelData);
        if (levelData is { ProgressHasChanged: true } changed && LevelControl.I.screenshotManager?.GetComponent<ScreenshotManager>() is { } screenshots)
        {
            screenshots.GetShareableTexture(changed, texture =>
            {
                changed.progressPicture = texture;
                UpdateManager.Instance.StartRoutine(new TextureToPngHelper(changed).SaveLevelProgress());
            });
        }
        PutPictureBack();
        HidePictureView();
        LevelControl.I.isLevelChoosing = false;
        MsgDispatcher.SendMessage(GlobalEventType.RefreshUIOutofControl);
        yield return new WaitForEndOfFrame();
        ScreenControl.I.CloseUI();
        DestroyLinePicture();
        DestroyPictureLineObject(levelData);
        SetSelfActive(false);
        InsertControl.I.PopInsert();
    }

    /// <summary>The picture-loading window's failure button: back without the picture.</summary>
    public void SetLoadingFailure()
    {
        PutPictureBack();
        HidePictureView();
        LevelControl.I.isLevelChoosing = false;
        ScreenControl.I.CloseUI();
        DestroyLinePicture();
        DestroyPictureLineObject(LevelControl.I.ActiveLevelData);
        SetSelfActive(false);
    }

    /// <summary>The quit report: the picture and how much of it was coloured, in whole percent.</summary>
    private static void ReportQuit(LevelData? levelData)
    {
        if (ReportManager.Instance is not { } reports)
            return;
        game_quit record = reports.GetNewReportJsonData<game_quit>(true);
        record.mode_level = levelData?.levelId ?? 0;
        record.mode_level_progress = ProgressPercent(levelData?.levelSaveData?.coloredRegions.Count ?? 0, levelData?.LevelFileData?.regions?.Count ?? 0);
        reports.NewReportGameQuit(record);
    }

    private void HidePictureView()
    {
        PictureArea?.SceneObject.SetVisible(false);
        PictureArea?.pictureScrollArea?.CancelAllPointers();
    }

    /// <summary>
    /// The picture container back in the zoomable content, at the scale it had before the completion look, so the
    /// next picture pans and zooms; whichever way the picture was left.
    /// </summary>
    private void PutPictureBack()
    {
        if (pictureContainerRect is not { IsDestroyed: false } container || ScrollContent is null)
            return;
        if (!ReferenceEquals(container.Parent, ScrollContent))
        {
            container.SceneObject.SetParent(ScrollContent.SceneObject, keepWorld: true);
            container.AnchoredPosition = Vector2.Zero;
        }
        if (_containerScaleBeforeBoard is { } scale)
            container.LocalScale = scale;
        _containerScaleBeforeBoard = null;
    }

    private void DestroyLinePicture()
    {
        if (linePictureObject is { IsDestroyed: false } line)
            SceneObject.DestroyImmediate(line);
        linePictureObject = null;
    }

    /// <summary>The picture's own line object goes too; the next start of the picture loads it again.</summary>
    private static void DestroyPictureLineObject(LevelData? levelData)
    {
        if (levelData?.lineObject is { IsDestroyed: false } line)
            SceneObject.DestroyImmediate(line);
        if (levelData is not null)
            levelData.lineObject = null;
    }

    /// <summary>
    /// The picture view and the effect lie on the colour canvas, below the windows; the view takes the screen
    /// rectangle of the window's picture slot and the effect its centre, so the picture fills the space between the
    /// bars on any window shape.
    /// </summary>
    private void KeepPictureInSlot()
    {
        if (PictureSlot is null || gameObject is not { ActiveInHierarchy: true })
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        PictureSlot.GetWorldCorners(corners);
        if (PictureArea?.Transform is RectTransform view)
            Place(view, corners, sized: true);
        if (RVKO_Effect_001?.Transform is RectTransform effect)
            Place(effect, corners, sized: false);
    }

    /// <summary>Centres a rectangle on the slot's corners, in its parent's units (and sizes it to them when asked).</summary>
    private static void Place(RectTransform target, ReadOnlySpan<Vector3> slotCorners, bool sized)
    {
        if (target.Parent is not RectTransform parent)
            return;
        Vector3 min = parent.InverseTransformPoint(slotCorners[0]), max = parent.InverseTransformPoint(slotCorners[2]);
        var size = new Vector2(max.X - min.X, max.Y - min.Y);
        // Anchored at the parent's centre: the position is the centre's offset from it.
        Vector2 position = new Vector2((min.X + max.X) / 2, (min.Y + max.Y) / 2) - parent.Rect.Center;
        bool placed = target.AnchorMin == new Vector2(0.5f) && target.AnchorMax == new Vector2(0.5f) && Near(target.AnchoredPosition, position);
        if (placed && (!sized || Near(target.SizeDelta, size)))
            return;
        target.AnchorMin = target.AnchorMax = target.Pivot = new Vector2(0.5f);
        target.AnchoredPosition = position;
        if (sized)
            target.SizeDelta = size;
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 0.01f;
}
