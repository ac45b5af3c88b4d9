using Easel.Scenes;
using Easel.Templates;
using Easel.UI;
using GameFramework;
using GameFramework.Resources;

namespace RiduruvOzazeziz;

/// <summary>
/// Gives the switch on its object its handle pictures for the on and the off state from a sprite atlas, which a
/// template cannot name directly; the handle shows the right one as soon as the atlas is there.
/// </summary>
public sealed class ToggleSliderSprites : Component, ITemplateValidated
{
    public string Atlas { get; set; } = "";

    public string On { get; set; } = "";

    public string Off { get; set; } = "";

    protected override void Awake()
    {
        if (GetComponent<ToggleSlider>() is not { } slider)
            return;
        bool heard = SpriteAtlasService.Request(Atlas, atlas =>
        {
            if (slider.IsDestroyed)
                return;
            slider.handleOnColor = atlas?.GetSprite(On);
            slider.handleOffColor = atlas?.GetSprite(Off);
            if (slider.handleOnColor is null || slider.handleOffColor is null)
                CLog.Warning($"The atlas '{Atlas}' lacks the switch pictures '{On}' or '{Off}' for '{Name}'");
            // The look for where the handle stands now.
            if (slider.handleColorGraphic is { } handle)
                handle.Sprite = slider.IsOn ? slider.handleOnColor : slider.handleOffColor;
        });
        if (!heard)
            CLog.Warning($"No atlas loader answers for '{Atlas}': the switch '{Name}' shows no handle pictures");
    }

    public IEnumerable<string> Validate()
    {
        if (string.IsNullOrEmpty(Atlas) || string.IsNullOrEmpty(On) || string.IsNullOrEmpty(Off))
            yield return "switch pictures name their atlas and the on and off sprites";
        if (GetComponent<ToggleSlider>() is null)
            yield return "switch pictures need a switch (ToggleSlider) on their object";
    }
}
