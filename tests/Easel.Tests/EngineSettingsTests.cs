/*
 * Six default frames of 1/60 s bring the clock to 0.1 s, then five frames at a target rate of 10
 * add 0.5 s, giving 0.6.
 */
using Easel.Testing;

namespace Easel.Tests;

public sealed class EngineSettingsTests
{
    [Fact]
    public void The_frame_rate_paces_the_loop_from_the_next_frame_and_the_vertical_sync_reaches_the_backend()
    {
        using var host = new TestHost();
        host.Step(6);
        Assert.Equal(0.1, host.Clock.Now, 6);

        host.Engine.Settings.TargetFrameRate = 10;
        host.Engine.Settings.VSyncCount = 1;
        host.Engine.ApplySettings();
        host.Step(5);

        Assert.Equal(0.6, host.Clock.Now, 6);
        Assert.Equal(1, host.Backend.VSyncCount);
    }
}
