using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>One tag chip of the library: the tag's name, filled while chosen; a tap plays the change sound and names the tag.</summary>
public sealed class TagListItem : BaseItem
{
    public const string normalTextColorString = "#878787";
    public const string selectedTextColorString = "#FFFFFF";

    /// <summary>Room beside the name.</summary>
    public const float NamePadding = 20;

    public Color normalColor { get; private set; }

    public Color selectedColor { get; private set; }

    /// <summary>The tag's index in the tag list.</summary>
    public int TagItemId { get; private set; }

    /// <summary>The tag's name, which is also the key of its text.</summary>
    public string TagItemStringKey { get; private set; } = "";

    public Action<TagListItem>? onClick { get; set; }

    /// <summary>Raised on a tap with <see cref="TagItemId"/>.</summary>
    public Action<int>? OnListItemClicked { get; set; }

    public Image? SelectImg { get; private set; }

    public Text? ItemText { get; private set; }

    /// <summary>The text on the chip's own object, when it has one.</summary>
    private Text? OwnText => gameObject?.GetComponent<Text>();

    protected override void InitializeComponent()
    {
        SelectImg = Get<Image>("SelectImg");
        ItemText = Get<Text>("ItemText");
    }

    protected override void PostInitialize()
    {
        if (gameObject is { } chip)
            UIExtension.AddClick(chip, self_Click);
        normalColor = HtmlColor.TryParseHex(normalTextColorString, out Color normal) ? normal : Color.White;
        selectedColor = HtmlColor.TryParseHex(selectedTextColorString, out Color selected) ? selected : Color.White;
    }

    /// <summary>The tag's name in the player's language; the chip is as wide as the name and a little room.</summary>
    public void SetData(string name)
    {
        TagItemId = IndexOf(name);
        TagItemStringKey = name;
        string text = GameFrameEntry.GetModule<LangModule>()!.Get(name);
        foreach (Text? target in new[] { OwnText, ItemText, ItemText?.SceneObject.Parent?.GetComponent<Text>() })
            if (target is not null)
                target.Value = text;
        if (rectTransform is not { } chip || ItemText is null)
            return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(chip);
        LayoutElement layout = chip.SceneObject.GetComponent<LayoutElement>() ?? chip.SceneObject.AddComponent<LayoutElement>();
        layout.PreferredWidth = ItemText.RectTransform.Rect.Width + NamePadding;
    }

    public void SetSelected(bool selected)
    {
        Color colour = selected ? selectedColor : normalColor;
        foreach (Text? target in new[] { OwnText, ItemText })
            if (target is not null)
                target.Color = colour;
        SelectImg?.SceneObject.SetActive(selected);
    }

    public void self_Click()
    {
        onClick?.Invoke(this);
        AudioPlayControl.I.PlayChangeVoice();
        OnListItemClicked?.Invoke(TagItemId);
    }

    public override void Dispose()
    {
        onClick = null;
        base.Dispose();
    }

    private static int IndexOf(string name)
    {
        IReadOnlyList<string> names = TagDataTypeClass.tagTypeStringList;
        for (int i = 0; i < names.Count; i++)
            if (names[i] == name)
                return i;
        return -1;
    }
}
