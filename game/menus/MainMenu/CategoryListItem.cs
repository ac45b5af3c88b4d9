using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// One category tab of the library: the category's name, larger and underlined while chosen (the second theme
/// shows its own tile instead); a tap plays the change sound and names the tab's index to the library.
/// </summary>
public class CategoryListItem : BaseItem
{
    public const string selectedColorString = "#BF7DF7";
    public const string normalColorString = "#878787";
    public const string selectedColorString_Cartoon = "#FF95B0";
    public const string normalColorString_Cartoon = "#808080";
    public const int selectedSize = 54;
    public const int normalSize = 38;

    /// <summary>The second theme's tiles are all this wide.</summary>
    public const float CartoonWidth = 200;

    /// <summary>Room beside the name of a first-theme tab.</summary>
    public const float NamePadding = 50;

    public Action<CategoryListItem>? onClick { get; set; }

    /// <summary>Raised on a tap with the tab's index and <see cref="data"/>.</summary>
    public Action<int, object?>? OnListItemClicked { get; set; }

    public object? data { get; set; }

    public int index { get; private set; }

    /// <summary>The category's name.</summary>
    public string itemTypeName { get; private set; } = "";

    /// <summary>The text of the parent object of "CategoryText": the name's shadow, and what the tab's width follows.</summary>
    public Text? parentText { get; private set; }

    public Color normalColor { get; private set; }

    public Color selectedColor { get; private set; }

    public Text? CategoryText { get; private set; }

    public Image? UnderLine { get; private set; }

    public Image? Stars { get; private set; }

    public OutlinedText? CategoryOutlinedText { get; private set; }

    protected static bool SecondTheme => UISkinControl.I.skinType == SkinType.CartoonSkin;

    protected override void InitializeComponent()
    {
        CategoryText = Get<Text>("CategoryText");
        UnderLine = Get<Image>("UnderLine");
        Stars = Get<Image>("Stars");
        CategoryOutlinedText = Get<OutlinedText>("CategoryOutlinedText");
    }

    protected override void PostInitialize()
    {
        if (gameObject is { } tab)
            UIExtension.AddClick(tab, self_Click);
        selectedColor = Parse(SecondTheme ? selectedColorString_Cartoon : selectedColorString);
        normalColor = Parse(SecondTheme ? normalColorString_Cartoon : normalColorString);
        parentText = CategoryText?.SceneObject.Parent?.GetComponent<Text>();
    }

    protected static Color Parse(string html) => HtmlColor.TryParseHex(html, out Color colour) ? colour : Color.White;

    /// <summary>The category's name in the player's language, and the tab's width: fixed in the second theme, the name's plus room in the first.</summary>
    public virtual void SetData(string name, int index)
    {
        string text = GameFrameEntry.GetModule<LangModule>()!.Get("Categories." + name);
        if (CategoryText is not null)
            CategoryText.Value = text;
        if (parentText is not null)
            parentText.Value = text;
        CategoryOutlinedText?.SceneObject.SetActive(false);
        this.index = index;
        itemTypeName = name;
        if (rectTransform is not { } tab)
            return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(tab);
        LayoutElement layout = tab.SceneObject.GetComponent<LayoutElement>() ?? tab.SceneObject.AddComponent<LayoutElement>();
        layout.PreferredWidth = SecondTheme ? CartoonWidth : (parentText?.RectTransform.Rect.Width ?? 0) + NamePadding;
    }

    /// <summary>The chosen tab's colour, place and marks; the first theme also enlarges it and underlines it.</summary>
    public virtual void SetSelected(bool selected)
    {
        TextAnchor alignment = selected ? TextAnchor.UpperCenter : TextAnchor.MiddleCenter;
        foreach (Text? text in new[] { CategoryText, parentText })
        {
            if (text is null)
                continue;
            text.Alignment = alignment;
            if (!SecondTheme)
                text.FontSize = selected ? selectedSize : normalSize;
        }
        if (CategoryText is not null)
            CategoryText.Color = selected ? selectedColor : normalColor;
        if (!SecondTheme)
            UnderLine?.SceneObject.SetActive(selected);
        Stars?.SceneObject.SetActive(selected);
    }

    public void self_Click()
    {
        onClick?.Invoke(this);
        AudioPlayControl.I.PlayChangeVoice();
        OnListItemClicked?.Invoke(index, data);
    }

    public override void Dispose()
    {
        onClick = null;
        base.Dispose();
    }
}
