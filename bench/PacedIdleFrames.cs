using Easel;
using Easel.Backends.Sdl;
using Easel.Timing;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// A measured run rather than a benchmark (BenchmarkDotNet times the wall, not the CPU): ten seconds of paced
/// frames of an empty scene in a small offscreen window, printed as --frame-stats prints them. The CPU an idle
/// frame costs is then the frame loop's own work and its wait; the frame times show whether frames stay on time.
/// </summary>
internal static class PacedIdleFrames
{
    public const string Option = "--paced-idle-frames";

    public static void Run()
    {
        using var backend = new SdlBackend(new SdlBackendOptions { VideoDriver = "offscreen", Renderer = "software", Width = 64, Height = 64 });
        using var engine = new Engine(backend) { FrameStats = new FrameStats() };
        engine.Run(600);
        Console.WriteLine(engine.FrameStats.Describe());
    }
}
