namespace GameFramework;

/// <summary>The open or close animation of a window; <see cref="Customize"/> runs the window's own routine.</summary>
public enum EUIAnim
{
    None = 0,
    FadeIn = 1,
    FadeOut = 2,
    ScaleIn = 3,
    ScaleOut = 4,
    Customize = 5,
}
