using Easel.Scenes;

namespace Easel.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything else, after the camera canvases.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn with the scene's camera, before the overlay canvases; mapped to the screen the same way here.</summary>
    ScreenSpaceCamera,
}

/// <summary>
/// The root of a drawn interface tree. A root canvas fills the screen, scaled by its <see cref="CanvasScaler"/>.
/// A nested canvas draws in its parent's order unless it overrides sorting; then it sorts on its own by
/// sorting layer and order among all canvases. Graphics draw depth-first in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    public bool OverrideSorting { get; set; }

    public string SortingLayerName { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    /// <summary>
    /// Whether the window shows it; a root canvas that is not drawn on screen is only drawn into textures
    /// (<see cref="Drawing.CanvasRenderer.RenderToTexture"/>), for captures made off the visible interface.
    /// </summary>
    public bool DrawnOnScreen { get; set; } = true;

    /// <summary>The camera a camera-space canvas is drawn with; an overlay canvas needs none.</summary>
    public Rendering.Camera? WorldCamera { get; set; }

    /// <summary>Interface units to screen pixels; a root canvas's scaler sets it.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public RectTransform RectTransform => UiObjects.RectOf(SceneObject);

    /// <summary>The nearest canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas => UiObjects.CanvasAbove(SceneObject.Parent);

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas => ParentCanvas?.RootCanvas ?? this;

    /// <summary>Whether it sorts on its own: a root canvas, or a nested one that overrides sorting.</summary>
    internal bool SortsOnItsOwn => IsRootCanvas || OverrideSorting;

    protected override void Awake() => UiObjects.RectOf(SceneObject);

    // Aspect-ratio fitters apply inside canvases only.
    protected override void OnEnable() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);

    protected override void OnDisable() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
}
