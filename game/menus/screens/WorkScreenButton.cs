using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using GameFramework.Resources;

namespace RiduruvOzazeziz;

/// <summary>
/// The look of one of the two list switches of my works, chosen or not: its ground, icon and label colour. Its
/// sprites are named in the template by atlas and sprite names and taken from the atlas when it arrives; a look asked
/// for before then is applied again on arrival. Without a ground sprite the ground is see-through.
/// </summary>
public sealed class WorkScreenButton : Component
{
    private bool? _selected;

    public Image? buttonImage { get; set; }

    public Image? buttonIcon { get; set; }

    public Text? buttonText { get; set; }

    public Color normalColor { get; set; } = Color.White;

    public Color selectedColor { get; set; } = Color.White;

    public Sprite? normalImage { get; set; }

    public Sprite? selectImage { get; set; }

    public Sprite? normalIcon { get; set; }

    public Sprite? selectIcon { get; set; }

    /// <summary>The atlas of the sprites named below.</summary>
    public string atlas { get; set; } = "";

    public string normalImageName { get; set; } = "";

    public string selectImageName { get; set; } = "";

    public string normalIconName { get; set; } = "";

    public string selectIconName { get; set; } = "";

    protected override void Awake()
    {
        if (atlas.Length > 0)
            SpriteAtlasService.Request(atlas, TakeSprites);
    }

    private void TakeSprites(SpriteAtlas? sprites)
    {
        if (sprites is null || IsDestroyed)
            return;
        normalImage = Named(sprites, normalImageName) ?? normalImage;
        selectImage = Named(sprites, selectImageName) ?? selectImage;
        normalIcon = Named(sprites, normalIconName) ?? normalIcon;
        selectIcon = Named(sprites, selectIconName) ?? selectIcon;
        if (_selected is { } selected)
            SetSelected(selected);
    }

    private static Sprite? Named(SpriteAtlas sprites, string name) => name.Length > 0 ? sprites.GetSprite(name) : null;

    public void SetSelected(bool selected)
    {
        _selected = selected;
        if (buttonImage is { } ground)
        {
            ground.Sprite = selected ? selectImage : normalImage;
            ground.Color = ground.Sprite is null ? new Color(1, 1, 1, 0) : Color.White;
        }
        if (buttonIcon is not null)
            buttonIcon.Sprite = selected ? selectIcon : normalIcon;
        if (buttonText is not null)
            buttonText.Color = selected ? selectedColor : normalColor;
    }
}
