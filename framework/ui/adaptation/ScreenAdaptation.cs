using Easel;
using Easel.Input;
using Easel.Scenes;

namespace GameFramework;

/// <summary>Fits something to the window's shape before its first frame, and again after every resize of the window.</summary>
public abstract class ScreenAdaptation : Component
{
    protected override void OnEnable()
    {
        if (Engine.Current is { } engine)
            engine.Resized += OnResized;
    }

    protected override void OnDisable()
    {
        if (Engine.Current is { } engine)
            engine.Resized -= OnResized;
    }

    protected override void Start() => FitToScreen();

    private void OnResized(ResizeEvent resize) => FitToScreen();

    /// <summary>Fits to the current window; called again after each resize, so it must not build on its last result.</summary>
    protected abstract void FitToScreen();
}
