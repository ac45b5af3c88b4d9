/*
 * Repaints one navigation button from a single flag and keeps no record of it, so a repeated call
 * gives the same look. MainScreen passes true for the tab it shows and false for the one it
 * leaves. Icon, label and flag are each skipped when null.
 */
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;

namespace RiduruvOzazeziz;

/// <summary>The look of one navigation button of the home screen, selected or not.</summary>
public sealed class MainScreenSubNavButton : Component
{
    public const float OutlineWidth = 0.2f;

    public Image? buttonIcon { get; set; }

    public int normalShadowSize { get; set; }

    public int selectShadowSize { get; set; }

    /// <summary>Shown while selected.</summary>
    public SceneObject? selectFlag { get; set; }

    public Sprite? normalImage { get; set; }

    public Sprite? selectImage { get; set; }

    public Text? buttonText { get; set; }

    public int normalTextSize { get; set; } = 1;

    public int selectedTextSize { get; set; } = 1;

    /// <summary>
    /// Colours the label and, when normalImage is null, also tints the icon.
    /// </summary>
    public Color normalColor { get; set; } = Color.White;

    public Color selectedColor { get; set; } = Color.White;

    public OutlinedText? outlinedText { get; set; }

    public Color normalShadowColor { get; set; } = Color.White;

    public Color selectShadowColor { get; set; } = Color.White;

    /// <summary>The icon's picture (or its tint when the button has no pictures), the label's size and colours, and the flag.</summary>
    public void SetSelected(bool selected)
    {
        if (buttonIcon is { } icon)
        {
            // normalImage alone picks the mode; with it set, selectImage is needed too, since the
            // icon takes it unchecked.
            if (normalImage is not null)
            {
                icon.Sprite = selected ? selectImage : normalImage;
                // Must follow the assignment, as the size comes from the new sprite.
                icon.SetNativeSize();
            }
            else
            {
                icon.Color = selected ? selectedColor : normalColor;
            }
        }
        // The outlined label wins: when both are set, buttonText is left untouched.
        if (outlinedText is { } outlined)
        {
            outlined.FontSize = selected ? selectedTextSize : normalTextSize;
            outlined.Color = selected ? selectedColor : normalColor;
            outlined.OutlineWidth = OutlineWidth;
            outlined.OutlineColor = selected ? selectShadowColor : normalShadowColor;
        }
        else if (buttonText is { } text)
        {
            // The plain label changes only in colour; the text sizes apply to outlinedText.
            text.SceneObject.SetActive(true);
            text.Color = selected ? selectedColor : normalColor;
        }
        selectFlag?.SetActive(selected);
    }
}
