using Easel.Scenes;

namespace RiduruvOzazeziz;

/// <summary>The interface themes: the first and the second (cartoon) look.</summary>
public enum SkinType
{
    DefaultSkin = 0,
    CartoonSkin = 1,
}

/// <summary>The scene's choice of interface theme for the run; sets the theme when its object starts, before any window opens.</summary>
public sealed class SkinSelector : Component
{
    public SkinType skinType { get; set; }

    protected override void Start() => UISkinControl.I.UseSkin(skinType);
}
