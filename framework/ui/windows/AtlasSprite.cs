using Easel.Scenes;
using Easel.Templates;
using Easel.UI;
using GameFramework.Resources;

namespace GameFramework;

/// <summary>
/// Shows a sprite of a shared atlas in the image on its object, named in the template by atlas and sprite name.
/// When the object wakes it asks for the atlas (the atlas loader answers from the archives, at once for an atlas
/// read before); until the sprite arrives the image is not drawn, so no bare rectangle flashes. An atlas or sprite
/// that cannot be had is logged and the image shows its plain colour.
/// </summary>
public sealed class AtlasSprite : Component, ITemplateValidated
{
    public string Atlas { get; set; } = "";

    public string Sprite { get; set; } = "";

    protected override void Awake()
    {
        if (GetComponent<Image>() is not { } image || image.Sprite?.Name == Sprite)
            return;
        bool answered = false;
        bool heard = SpriteAtlasService.Request(Atlas, atlas =>
        {
            answered = true;
            Show(image, atlas);
        });
        if (!heard)
            CLog.Warning($"No atlas loader answers for '{Atlas}': '{Name}' shows no sprite");
        else if (!answered)
            image.Enabled = false;
    }

    private void Show(Image image, SpriteAtlas? atlas)
    {
        if (image.IsDestroyed)
            return;
        image.Enabled = true;
        if (atlas?.GetSprite(Sprite) is { } sprite)
            image.Sprite = sprite;
        else
            CLog.Warning($"The atlas '{Atlas}' has no sprite '{Sprite}' for '{Name}'");
    }

    public IEnumerable<string> Validate()
    {
        if (string.IsNullOrEmpty(Atlas) || string.IsNullOrEmpty(Sprite))
            yield return "an atlas sprite names its atlas and its sprite";
        if (GetComponent<Image>() is null)
            yield return "an atlas sprite needs an image on its object";
    }
}
