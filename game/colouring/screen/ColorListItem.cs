using System.Globalization;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// One colour of the palette: its swatch and number, the painted share as a fill while it is selected, and a
/// finished mark before it leaves the palette. The entry's parts are set in its template.
/// </summary>
public sealed class ColorListItem : ClickableListItem
{
    /// <summary>Red at or above this (180/255) takes a black number; below it a white one.</summary>
    public const float DarkNumberRed = 180f / 255f;

    /// <summary>The painted share of the colour; shown only while selected.</summary>
    public Image? bgImage { get; set; }

    /// <summary>The base under the selected swatch.</summary>
    public Image? bottomImage { get; set; }

    /// <summary>The swatch while not selected.</summary>
    public Image? colorImage { get; set; }

    /// <summary>The swatch while selected.</summary>
    public Image? selectedObj { get; set; }

    public Text? numberText { get; set; }

    public SceneObject? completedObj { get; set; }

    /// <summary>Both swatches take the colour; the number is white on dark reds and black on light ones, whatever green and blue are.</summary>
    public void Setup(Color color, int number)
    {
        if (colorImage is not null)
            colorImage.Color = color;
        if (selectedObj is not null)
            selectedObj.Color = color;
        if (numberText is not null)
        {
            numberText.Color = color.R < DarkNumberRed ? Color.White : Color.Black;
            numberText.Value = number.ToString(CultureInfo.InvariantCulture);
            numberText.Enabled = true;
        }
        selectedObj?.SceneObject.SetVisible(true);
        completedObj?.SetVisible(false);
    }

    public void SetSelected(bool isSelected)
    {
        bottomImage?.SceneObject.SetVisible(isSelected);
        selectedObj?.SceneObject.SetVisible(isSelected);
        bgImage?.SceneObject.SetVisible(isSelected);
        colorImage?.SceneObject.SetVisible(!isSelected);
    }

    public void SetProgress(float fillAmount)
    {
        if (bgImage is not null)
            bgImage.FillAmount = fillAmount;
    }

    /// <summary>The colour is finished: the mark shows and the entry leaves the palette.</summary>
    public void SetCompleted()
    {
        if (numberText is not null)
            numberText.Enabled = false;
        completedObj?.SetVisible(true);
        SceneObject.SetActive(false);
    }

    /// <summary>Shown in the palette: active, and enabled.</summary>
    public bool IsShown => SceneObject.ActiveSelf && Enabled;
}
