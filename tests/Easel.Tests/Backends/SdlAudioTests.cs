/*
 * Checks the SDL output with its dummy driver, where the device pulls the mix by itself, and the
 * fallback when no device opens.
 */
using System.Diagnostics;
using Easel.Audio;
using Easel.Backends.Sdl;
using Easel.Diagnostics;
using Easel.Testing;

namespace Easel.Tests.Backends;

[Collection("SDL")]
public sealed class SdlAudioTests
{
    [Fact]
    public void The_device_pulls_the_mix_in_real_time_and_a_voice_moves_on_with_it()
    {
        var mixer = new AudioMixer();
        using SdlAudioOutput output = SdlAudioOutput.Open(mixer, new SdlAudioOptions { Driver = "dummy" })!;
        Assert.Equal("SDL dummy", output.Name);
        AudioVoice voice = mixer.CreateVoice(TestSounds.Clip("tone", TestSounds.Tone(5)));
        voice.Start();

        var watch = Stopwatch.StartNew();
        // No test code calls Render: the voice moves only if the device does, and the timeout
        // turns a stalled device into a failure.
        Assert.True(SpinWait.SpinUntil(() => voice.Time >= 0.3, TimeSpan.FromSeconds(10)));

        // The dummy device plays in real time, a buffer or two ahead of the clock.
        Assert.InRange(voice.Time, 0.3, watch.Elapsed.TotalSeconds + 0.2);
        // The mixer may have rendered silence before the voice started, so its count can be ahead.
        Assert.True(mixer.RenderedFrames >= voice.Position);
    }

    [Fact]
    public void Without_a_device_one_line_says_so_and_there_is_no_output()
    {
        // The sink has to exist before Open, which logs the warning and returns null instead of
        // throwing.
        using var log = new CapturingLogSink();

        Assert.Null(SdlAudioOutput.Open(new AudioMixer(), new SdlAudioOptions { Driver = "no-such-driver" }));

        string line = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning).Text;
        Assert.StartsWith("No sound device (", line);
        Assert.EndsWith("): sounds play silently.", line);
    }
}
