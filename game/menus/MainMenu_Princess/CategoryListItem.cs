/*
 * Fills a category tile through the base class, then shows its name in the outlined text instead
 * of the plain one and sets the picture; selecting recolours the outlined text.
 */
using Easel.UI;

namespace RiduruvOzazeziz.UI.MainMenu_Princess;

/// <summary>The second theme's category tile: the category's picture over its name in outlined letters.</summary>
public sealed class CategoryListItem : MainMenu.CategoryListItem
{
    public Image? CategoryImage { get; private set; }

    protected override void InitializeComponent()
    {
        base.InitializeComponent();
        CategoryImage = Get<Image>("CategoryImage");
    }

    public override void SetData(string name, int index)
    {
        base.SetData(name, index);
        if (CategoryOutlinedText is { } outlined)
        {
            outlined.FontSize = normalSize;
            // Copied after the base call, so it takes whatever that left in the plain text;
            // without one, the name is empty.
            outlined.Value = CategoryText?.Value ?? "";
            outlined.SceneObject.SetActive(true);
        }
        CategoryText?.SceneObject.SetActive(false);
        // The picture is requested by the name passed in, not the text shown.
        GameFramework.UIExtension.SetSprite(CategoryImage, name, UIAtlasNameHelper.Version2Image, true);
    }

    public override void SetSelected(bool selected)
    {
        base.SetSelected(selected);
        if (CategoryOutlinedText is not null)
            CategoryOutlinedText.Color = selected ? selectedColor : normalColor;
    }
}
