using System.Collections;
using Easel.Routines;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>The auto-colour tool: regions of the selected colour filled one after another, colour after colour, up to a cap.</summary>
public sealed partial class GameScreen
{
    /// <summary>Regions coloured by the running auto-colour run.</summary>
    public int coloredReginNum { get; private set; }

    /// <summary>The run's cap: no new colour is begun once this many regions are coloured.</summary>
    public int totalRegionNum { get; private set; }

    /// <summary>Seconds of game time between two regions of a run.</summary>
    public float timeTiFillEveryRegion { get; private set; }

    /// <summary>The run completed the picture.</summary>
    public bool isCompleted { get; private set; }

    /// <summary>The palette colour the run is filling.</summary>
    public int nowColoredIndex { get; private set; }

    /// <summary>The uncoloured regions of <see cref="nowColoredIndex"/> in file order, when the colour was begun.</summary>
    internal List<Region> regionsHasNotColored { get; } = [];

    /// <summary>Raised by the window's auto-colour button once it has spent a tool; the run goes on over later frames.</summary>
    public void OnAutoColor() => UpdateManager.Instance.StartRoutine(AutoColor());

    private IEnumerator AutoColor()
    {
        LevelData? levelData = LevelControl.I.ActiveLevelData;
        GameGlobalSettingConfig? settings = ConfigMgr.Instance.gameGlobalSettingConfig;
        coloredReginNum = 0;
        isCompleted = false;
        totalRegionNum = settings?.AutoFillRegionNum ?? 0;
        timeTiFillEveryRegion = (settings?.timeToFillRegion ?? 0) / 10.0f;
        // Colours found with nothing left in this run: should the palette's walk come back to one of them, no
        // colour is left to fill (every shown colour is done, or the regions' colours have no palette entry).
        var exhausted = new HashSet<int>();
        while (levelData?.LevelFileData?.regions is { } regions && colorList is not null && coloredReginNum < totalRegionNum && !isCompleted)
        {
            nowColoredIndex = colorList.SelectedColorIndex;
            CollectUncoloured(levelData, regions, nowColoredIndex);
            if (regionsHasNotColored.Count == 0)
            {
                if (!exhausted.Add(nowColoredIndex))
                    break;
                colorList.SetNextSelectedColor();
                if (exhausted.Contains(colorList.SelectedColorIndex))
                    break;
                continue;
            }
            foreach (Region region in regionsHasNotColored.ToArray())
            {
                LevelControl.I.TryAutoColorRegion(region, nowColoredIndex, out bool levelCompleted, out _, out _);
                colorList.SetCompleted(nowColoredIndex, true);
                pictureArea?.NotifyRegionColored();
                coloredReginNum++;
                if (levelCompleted)
                {
                    yield return AutoColorCompleted(levelData);
                    isCompleted = true;
                    break;
                }
                yield return new WaitForSeconds(timeTiFillEveryRegion);
            }
        }
        regionsHasNotColored.Clear();
        MsgDispatcher.SendMessage(GlobalEventType.AutoColorOver);
    }

    private void CollectUncoloured(LevelData levelData, List<Region> regions, int colorIndex)
    {
        regionsHasNotColored.Clear();
        List<int> colored = levelData.LevelSaveData.coloredRegions;
        foreach (Region region in regions)
        {
            if (region.colorIndex == colorIndex && !colored.Contains(region.id))
                regionsHasNotColored.Add(region);
        }
    }

    /// <summary>The completion after the tool coloured the last region: as after a tap, the save and the event before the look.</summary>
    private IEnumerator AutoColorCompleted(LevelData levelData)
    {
        RequestShareablePicture(levelData);
        yield return new WaitForSeconds(CompletionWait);
        AudioPlayControl.I.PlaySuccessVoice();
        AddRewards(levelData);
        LevelControl.I.SaveCompleteLevelData(levelData.id!);
        MsgDispatcher.SendMessage(GlobalEventType.LevelCompletedEvent, levelData);
        LevelCompleted(false, false);
    }
}
