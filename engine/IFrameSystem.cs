namespace Easel;

/// <summary>A part of the engine run once a frame in its phase (event system, tweens, layout, rendering).</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    void Run(Engine engine);
}
