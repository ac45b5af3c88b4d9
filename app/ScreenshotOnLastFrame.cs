using Easel;

namespace RiduruvOzazeziz.App;

/// <summary>Asks for a screenshot of the last frame: frame N of --frames N, or the frame in which the player quit.</summary>
internal sealed class ScreenshotOnLastFrame(string path, int? lastFrame) : IFrameSystem
{
    private bool _taken;

    // After input, so a quit of this frame is already known.
    public FramePhase Phase => FramePhase.EventSystem;

    public void Run(Engine engine)
    {
        if (_taken || !(engine.QuitRequested || engine.Time.FrameCount == lastFrame))
            return;
        _taken = true;
        engine.RequestScreenshot(path);
    }
}
