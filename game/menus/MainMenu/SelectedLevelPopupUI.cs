using System.Collections;
using System.Globalization;
using System.Numerics;
using Easel.Routines;
using Easel.Scenes;
using Easel.UI;
using GameFramework;
using GameFramework.Tools;
using RiduruvOzazeziz.InsertAd;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// Between choosing a picture and colouring it: the picture's thumbnail with its progress, and by its state the
/// buttons to continue it, start it again, unlock it for coins or unlock it with a rewarded video. Opened with the
/// picture as its only argument; without one it says so and closes.
/// </summary>
internal class SelectedLevelPopupUI : BaseUI
{
    /// <summary>The longer side of the thumbnail's frame, in interface units.</summary>
    public const float containerSize = 600;

    private Routine? _restart;

    public LevelData? levelData { get; private set; }

    /// <summary>The level cache's request for the thumbnail; 0 when the file was there already.</summary>
    public int loadId { get; private set; }

    public bool isLoading { get; private set; }

    public Button? Background { get; private set; }

    public Button? CloseButton { get; private set; }

    public Text? HeaderText { get; private set; }

    public RectTransform? PictureContainer { get; private set; }

    public PictureCreator? PictureCreator { get; private set; }

    public SceneObject? LoadingIndicator { get; private set; }

    public Button? UnlockButton { get; private set; }

    public Text? unLockText { get; private set; }

    public Text? AmountText { get; private set; }

    public Button? ContinueButton { get; private set; }

    public Text? ContinueText { get; private set; }

    public Button? DeleteButton { get; private set; }

    public Text? DeleteText { get; private set; }

    public Button? RestartButton { get; private set; }

    public Text? RestartText { get; private set; }

    public UIVideoBtn? AdUnlockPart { get; private set; }

    public SelectedLevelPopupUI()
    {
        UINode = EUINode.UIWindow;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    protected override void InitializeComponent()
    {
        Background = Get<Button>("Background");
        CloseButton = Get<Button>("CloseButton");
        HeaderText = Get<Text>("HeaderText");
        PictureContainer = Get<RectTransform>("PictureContainer");
        PictureCreator = Get<PictureCreator>("PictureCreator");
        LoadingIndicator = Get("LoadingIndicator");
        UnlockButton = Get<Button>("UnlockButton");
        unLockText = Get<Text>("unLockText");
        AmountText = Get<Text>("AmountText");
        ContinueButton = Get<Button>("ContinueButton");
        ContinueText = Get<Text>("ContinueText");
        DeleteButton = Get<Button>("DeleteButton");
        DeleteText = Get<Text>("DeleteText");
        RestartButton = Get<Button>("RestartButton");
        RestartText = Get<Text>("RestartText");
        AdUnlockPart = Get<UIVideoBtn>("AdUnlockPart");
    }

    protected override void PostInitialize()
    {
        Bind(Background, Click_BackGround);
        Bind(CloseButton, Click_CloseButton);
        Bind(UnlockButton, Click_UnlockButton);
        Bind(ContinueButton, Click_ContinueButton);
        Bind(RestartButton, Click_RestartButton);
        levelData = GetArg<LevelData>(0);
        if (levelData is null)
        {
            CLog.Error("SelectedLevelPopupUI was opened without its picture; it closes.");
            LevelControl.I.isLevelChoosing = false;
            CloseSelf();
            return;
        }
        InitState();
        if (AdUnlockPart is not { SceneObject.ActiveSelf: true } video)
            return;
        bool canShow = NotEnougToolsPopUpUI.VideoCanShow(video);
        video.AddVideoBtnEvent(AdUnlockPart_VideoClick);
        video.AddVideoPlayCallBack(AdUnlockPart_CallBack);
        if (!canShow)
        {
            NotEnougToolsPopUpUI.Toast("Tip.AdNotReady");
            UIExtension.SetGray(video.SceneObject, true);
        }
        InsertControl.I.hasClickSelectUI = true;
    }

    private static void Bind(Button? button, Action action)
    {
        if (button is not null)
            UIExtension.AddClick(button, action);
    }

    /// <summary>The buttons the picture's state offers, then its thumbnail.</summary>
    public void InitState()
    {
        if (levelData is not { } level)
            return;
        LevelSaveData record = level.LevelSaveData;
        bool locked = level.setLocked && record.isLocked == 1;
        bool continueShown = false, restartShown = false, unlockShown = false, videoShown = false;
        if (locked)
        {
            unlockShown = level.unlockType == (int)UnlockType.Coin;
            videoShown = level.unlockType == (int)UnlockType.Ad;
            if (unlockShown && AmountText is not null)
                AmountText.Value = level.coinsToUnlock.ToString(CultureInfo.InvariantCulture);
        }
        else if (record.isCompleted == 1)
        {
            restartShown = true;
        }
        else
        {
            bool playing = LevelControl.I.GetLevelPlaying(level.id ?? "");
            continueShown = restartShown = playing;
        }
        ContinueButton?.SceneObject.SetActive(continueShown);
        RestartButton?.SceneObject.SetActive(restartShown);
        UnlockButton?.SceneObject.SetActive(unlockShown);
        AdUnlockPart?.SceneObject.SetActive(videoShown);
        SetThumbnaiImage();
    }

    /// <summary>Asks the level cache for the picture's file: the thumbnail at once when it is there, else the spinner until it comes.</summary>
    public void SetThumbnaiImage()
    {
        if (levelData is null)
            return;
        loadId = LoalControl.I.LoadLevel(levelData, OnLoadManagerFinished);
        if (loadId != 0)
        {
            isLoading = true;
            LoadingIndicator?.SetActive(true);
            return;
        }
        SetupImages();
        LoadingIndicator?.SetActive(false);
    }

    /// <summary>The level cache's answer: the thumbnail on success; on failure the spinner keeps turning.</summary>
    public void OnLoadManagerFinished(LevelData level, bool success)
    {
        isLoading = false;
        if (!success)
            return;
        LoadingIndicator?.SetActive(false);
        SetupImages();
    }

    /// <summary>The frame takes the picture's shape within 600 units, and the picture is drawn into it, never enlarged.</summary>
    public void SetupImages()
    {
        if (levelData?.LevelFileData is not { } file || PictureContainer is null || PictureCreator is null)
            return;
        float w = file.imageWidth, h = file.imageHeight;
        PictureContainer.SizeDelta = FrameSize(w, h);
        Vector2 frame = PictureContainer.Rect.Size;
        float scale = MathF.Min(MathF.Min(frame.X / w, frame.Y / h), 1f);
        RectTransform creator = PictureCreator.RectT;
        creator.SizeDelta = new Vector2(w, h);
        creator.LocalScale = new Vector3(scale, scale, 1f);
        PictureCreator.Setup(levelData, PictureCreateTypeClass.PictureCreateType.SelectPop, true, null, null);
    }

    /// <summary>The frame's size for a picture of <paramref name="w"/> by <paramref name="h"/>: 600 on the longer side.</summary>
    public static Vector2 FrameSize(float w, float h) =>
        w < h ? new Vector2(containerSize * w / h, containerSize)
        : w > h ? new Vector2(containerSize, containerSize * h / w)
        : new Vector2(containerSize, containerSize);

    public void Click_BackGround() => GiveUp();

    public void Click_CloseButton() => GiveUp();

    private void GiveUp()
    {
        AudioPlayControl.I.PlayButtonVoice();
        LevelControl.I.isLevelChoosing = false;
        CloseSelf();
    }

    public void Click_ContinueButton()
    {
        if (levelData is not null)
            LevelControl.I.StartLevel(levelData);
        InsertControl.I.PopInsert();
        AudioPlayControl.I.PlayButtonVoice();
        CloseSelf();
    }

    /// <summary>Resets the picture's progress, then starts it when its files are there; else a toast, and the popup stays.</summary>
    public void Click_RestartButton() => _restart ??= UpdateManager.Instance.StartRoutine(Restart());

    private IEnumerator Restart()
    {
        if (levelData is not { } level)
            yield break;
        LevelControl.I.DeleteLevelSaveData(level);
        AudioPlayControl.I.PlayButtonVoice();
        yield return null;
        _restart = null;
        if (m_isDispose)
            yield break;
        if (level.mainColorLinePicture is not null && level.LevelFileData is not null)
        {
            LevelControl.I.StartLevel(level);
            InsertControl.I.PopInsert();
            CloseSelf();
        }
        else
        {
            NotEnougToolsPopUpUI.Toast("NetStateKey");
        }
    }

    /// <summary>Pays the coins (a shortage opens its popup) and starts the picture when paid; the popup closes either way.</summary>
    public void Click_UnlockButton()
    {
        if (levelData is not null)
            LevelControl.I.UnlockLevel(levelData, false);
        AudioPlayControl.I.PlayButtonVoice();
        CloseSelf();
    }

    public void AdUnlockPart_VideoClick(bool active)
    {
        if (AdUnlockPart is { } video && !NotEnougToolsPopUpUI.VideoCanShow(video))
            NotEnougToolsPopUpUI.Toast("Tip.AdNotReady");
    }

    public void AdUnlockPart_CallBack(bool success)
    {
        if (!success || levelData is null)
            return;
        LevelControl.I.UnlockLevel(levelData, false);
        CloseSelf();
    }

    /// <summary>A thumbnail still loading is withdrawn, so that no answer reaches a closed window.</summary>
    public override void Dispose()
    {
        if (isLoading && levelData?.id is { } id)
            LoalControl.I.Cancel(id, loadId);
        isLoading = false;
        _restart?.Stop();
        _restart = null;
        base.Dispose();
    }
}
