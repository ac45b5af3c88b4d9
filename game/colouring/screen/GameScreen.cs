using System.Collections;
using Easel.Routines;
using Easel.Scenes;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Currency;
using RiduruvOzazeziz.Level;
using VantSDK;
using VantSDK.NewReport.JsonProperties;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// The logic of the colouring screen: a tap on the picture colours a region with the palette's colour, the hint
/// shows the smallest region of that colour still to colour, the auto-colour tool fills regions one after another,
/// and the last region starts the completion: the shareable picture, the success sound, the picture's rewards, the
/// completion look, the save and "LevelCompletedEvent". The colouring window owns it and hands it its parts once.
/// The taps, auto-colour runs and completions are routines on the update manager, so a window hidden meanwhile
/// does not cut them short. Main thread only.
/// </summary>
public sealed partial class GameScreen : Screen
{
    public const float CompletionWait = 0.5f;
    public const float FadeTime = 0.5f;

    public PictureArea? pictureArea { get; private set; }

    public ColorList? colorList { get; private set; }

    public SceneObject? levelLoadingIndicator { get; private set; }

    public CanvasGroup? gameplayUI { get; private set; }

    public CanvasGroup? levelCompleteUI { get; private set; }

    private bool _listening;

    /// <summary>Listens for a picture that must wait for its assets and for the hint button.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (_listening)
            return;
        MsgDispatcher.AddEventListener(GlobalEventType.LevelLoadingEvent, OnLevelLoading);
        MsgDispatcher.AddEventListener(GlobalEventType.HintsBegin, OnHintButtonClicked);
        _listening = true;
    }

    /// <summary>Keeps the window's parts, sets up the view and the palette and takes their callbacks.</summary>
    public void SetProperty(PictureArea? _pictureArea, ColorList? _colorList, SceneObject? _levelLoadingIndicator, CanvasGroup? _gameplayUI, CanvasGroup? _levelCompleteUI)
    {
        pictureArea = _pictureArea;
        colorList = _colorList;
        levelLoadingIndicator = _levelLoadingIndicator;
        gameplayUI = _gameplayUI;
        levelCompleteUI = _levelCompleteUI;
        if (pictureArea is not null)
        {
            pictureArea.Initialize();
            pictureArea.OnPixelClicked += OnPixelClicked;
            pictureArea.OnAutoColor += OnAutoColor;
        }
        if (colorList is not null)
        {
            colorList.Initialize();
            colorList.OnColorSelected = OnColorSelected;
        }
        gameplayUI?.SceneObject.SetActive(true);
        levelCompleteUI?.SceneObject.SetActive(true);
    }

    /// <summary>The picture must be downloaded first: the indicator shows and view and palette are emptied.</summary>
    public void OnLevelLoading(params object?[]? parms)
    {
        levelLoadingIndicator?.SetVisible(true);
        pictureArea?.Clear();
        colorList?.Clear();
        ResetUI();
    }

    /// <summary>The picture has loaded: view and palette are built for it.</summary>
    public void OnLevelLoadFinished(bool success)
    {
        if (!success)
            return;
        pictureArea?.Setup();
        colorList?.Setup(0);
        ResetUI();
    }

    /// <summary>The playing controls take input and show; the completion controls neither; the tool counts are redrawn.</summary>
    public void ResetUI()
    {
        SetGroup(gameplayUI, 1f, true);
        SetGroup(levelCompleteUI, 0f, false);
        CurrencyControl.I.RefreshUIToolsNum();
    }

    public void OnColorSelected(int colorIndex) => pictureArea?.SetSelectedRegion(colorIndex);

    /// <summary>A tap inside the picture, at a picture pixel; what follows runs over later frames.</summary>
    public void OnPixelClicked(int x, int y) => UpdateManager.Instance.StartRoutine(Tap(x, y));

    private IEnumerator Tap(int x, int y)
    {
        if (LevelControl.I.ActiveLevelData is not { } levelData || colorList is null)
            yield break;
        int colour = colorList.SelectedColorIndex;
        if (!LevelControl.I.TryColorRegion(x, y, colour, out bool levelCompleted, out bool hintAwarded, out bool coinsAwarded))
            yield break;
        colorList.SetCompleted(colour, false);
        pictureArea?.NotifyRegionColored();
        if (!levelCompleted)
            yield break;
        RequestShareablePicture(levelData);
        yield return new WaitForSeconds(CompletionWait);
        AudioPlayControl.I.PlaySuccessVoice();
        (bool coins, bool hints) = AddRewards(levelData);
        LevelCompleted(hintAwarded || hints, coinsAwarded || coins);
        LevelControl.I.SaveCompleteLevelData(levelData.id!);
        MsgDispatcher.SendMessage(GlobalEventType.LevelCompletedEvent, levelData);
    }

    /// <summary>The hint: zooms in on the smallest uncoloured region of the selected colour, for one hint.</summary>
    public void OnHintButtonClicked(params object?[]? parms)
    {
        if (FindHintRegion() is not { } region)
            return;
        if (!CurrencyControl.I.TrySpendCurrency(CurrencyType.Hints, 1))
            return;
        pictureArea?.ZoomInOnRegion(region);
        ReportToolUse(CurrencyType.Hints);
    }

    /// <summary>The hint after a rewarded video: the same zoom, nothing spent and nothing reported.</summary>
    public void HintAttachedAfterWatchingAd()
    {
        if (FindHintRegion() is { } region)
            pictureArea?.ZoomInOnRegion(region);
    }

    /// <summary>The region the hint shows: of the selected colour's uncoloured regions the one with the smallest number, the first in the file of equal ones.</summary>
    private Region? FindHintRegion()
    {
        if (LevelControl.I.ActiveLevelData is not { LevelFileData.regions: { } regions } levelData || colorList is null)
            return null;
        int index = levelData.GetSmallestUncoloredRegion(colorList.SelectedColorIndex);
        return index < 0 ? null : regions[index];
    }

    /// <summary>Switches the window to its completion look: the view reveals the finished picture and the controls cross-fade.</summary>
    public void LevelCompleted(bool hintAwarded, bool coinsAwarded)
    {
        if (LevelControl.I.ActiveLevelData is null)
            return;
        pictureArea?.NotifyLevelCompleted();
        Fade(gameplayUI, 0f);
        Fade(levelCompleteUI, 1f);
        if (gameplayUI is not null)
            gameplayUI.Interactable = gameplayUI.BlocksRaycasts = false;
        if (levelCompleteUI is not null)
            levelCompleteUI.Interactable = levelCompleteUI.BlocksRaycasts = true;
    }

    /// <summary>Asks for the picture as coloured now; it becomes the picture's progress picture when it comes.</summary>
    private static void RequestShareablePicture(LevelData levelData)
    {
        if (LevelControl.I.screenshotManager?.GetComponent<ScreenshotManager>() is { } screenshots)
            screenshots.GetShareableTexture(levelData, texture => levelData.progressPicture = texture);
    }

    /// <summary>Adds the picture's coin and hint rewards; says which were given.</summary>
    private static (bool Coins, bool Hints) AddRewards(LevelData levelData)
    {
        bool coins = false, hints = false;
        if (levelData.coinsToReward > 0)
        {
            CurrencyControl.I.AddCurrency(CurrencyType.Coins, levelData.coinsToReward);
            coins = true;
        }
        if (levelData.hintsToReward > 0)
        {
            CurrencyControl.I.AddCurrency(CurrencyType.Hints, levelData.hintsToReward);
            hints = true;
        }
        return (coins, hints);
    }

    /// <summary>Reports one use of a tool that was paid for with its count.</summary>
    internal static void ReportToolUse(string tool)
    {
        if (ReportManager.Instance is not { } reports)
            return;
        tools_use record = reports.GetNewReportJsonData<tools_use>(true);
        record.tools_name = tool;
        record.tools_usetimes = 1;
        record.tools_cost = ToolCostType.UseCount.ToString();
        reports.NewReportToolsToolsUse(record);
    }

    private static void SetGroup(CanvasGroup? group, float alpha, bool active)
    {
        if (group is null)
            return;
        group.Interactable = active;
        group.BlocksRaycasts = active;
        group.Alpha = alpha;
    }

    private static void Fade(CanvasGroup? group, float to)
    {
        if (group is null)
            return;
        UIAnimation fade = UIAnimation.Alpha(group, to, FadeTime);
        fade.style = UIAnimation.Style.EaseOut;
        fade.Play();
    }

    /// <summary>A screen that is destroyed stops listening.</summary>
    protected override void OnDestroy()
    {
        if (_listening)
        {
            MsgDispatcher.RemoveEventListener(GlobalEventType.LevelLoadingEvent, OnLevelLoading);
            MsgDispatcher.RemoveEventListener(GlobalEventType.HintsBegin, OnHintButtonClicked);
            _listening = false;
        }
        base.OnDestroy();
    }
}
