using System.Globalization;
using Easel.Scenes;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>The my-works cell: a picture cell with a progress bar and percentage in place of the played badge.</summary>
internal sealed class WorkLibraryItem : LibraryItem
{
    public SceneObject? ProgressObject { get; set; }

    /// <summary>The bar's fill; its fill amount is the coloured share.</summary>
    public Image? ProgressFillImage { get; set; }

    public Text? ProgressFillValueText { get; set; }

    public override void SetImages(LevelData levelData)
    {
        base.SetImages(levelData);
        SetProgressActive(true);
    }

    /// <summary>
    /// The badges, and no bar: the thumbnail's drawing shows this picture's bar, so a recycled cell whose file is still
    /// loading does not keep the bar of the picture it showed before.
    /// </summary>
    public override void UpdateUI(LevelData levelData)
    {
        base.UpdateUI(levelData);
        playedIndicator?.SetVisible(false);
        SetProgressActive(false);
    }

    /// <summary>Shows the coloured share of an unfinished picture; a finished one, or one without regions, shows no bar.</summary>
    public void SetProgressActive(bool active)
    {
        if (active && itemLevelData is { } levelData)
        {
            DateTag?.SetVisible(false);
            int total = levelData.LevelFileData?.regions?.Count ?? 0;
            int coloured = levelData.LevelSaveData.coloredRegions.Count;
            if (coloured < total)
            {
                int percent = coloured * 100 / total;
                if (ProgressFillImage is not null)
                    ProgressFillImage.FillAmount = (float)coloured / total;
                if (ProgressFillValueText is not null)
                    ProgressFillValueText.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
                ProgressObject?.SetVisible(true);
                playedIndicator?.SetVisible(false);
                return;
            }
        }
        ProgressObject?.SetVisible(false);
    }
}
