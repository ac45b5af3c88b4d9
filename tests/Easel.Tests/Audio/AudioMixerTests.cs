/*
 * Checks the mixer's sums, gain ramps, loops, pauses and voice lifetimes without any sound device.
 * Nothing plays in the background: a voice moves on only when a test calls Render, so positions
 * and samples can be predicted to the frame. xUnit creates the class anew for each test, which
 * gives each one an empty mixer. Output is interleaved stereo, so frame f has its left sample at 2
 * * f and its right one at 2 * f + 1.
 */
using Easel.Audio;
using Easel.Testing;

namespace Easel.Tests.Audio;

public sealed class AudioMixerTests
{
    private const int Frames = 1000;

    private readonly AudioMixer _mixer = new();

    /// <summary>A mono clip of the frames 1, 2, 3, … scaled by <paramref name="step"/>, so every sample tells its place.</summary>
    private static AudioClip Ramp(int frames, float step = 0.001f) =>
        TestSounds.Clip("ramp", Enumerable.Range(1, frames).Select(i => i * step).ToArray());

    private float[] Render(int frames)
    {
        var output = new float[frames * AudioMixer.Channels];
        _mixer.Render(output);
        return output;
    }

    /// <summary>
    /// Gain and loop are set before the start, so the voice sounds at its full gain from its first
    /// frame; set afterwards, the gain would ramp and the exact comparisons would fail.
    /// </summary>
    private AudioVoice Start(AudioClip clip, float gain, bool loop = false)
    {
        AudioVoice voice = _mixer.CreateVoice(clip);
        voice.Gain = gain;
        voice.Loop = loop;
        voice.Start();
        return voice;
    }

    [Fact]
    public void The_mix_is_the_sum_of_the_voices_times_their_gains_on_both_sides()
    {
        // Converted up front so that the clips' own samples are stereo too and can be indexed like
        // the mix.
        AudioClip a = AudioClipFormat.ToMixerFormat(Ramp(Frames));
        AudioClip b = AudioClipFormat.ToMixerFormat(TestSounds.Clip("tone", TestSounds.Tone(Frames / 48000.0, 700)));
        Start(a, 0.5f);
        Start(b, 0.25f);

        float[] mix = Render(Frames);

        for (int f = 0; f < Frames; f++)
        {
            float expected = 0.5f * a.Samples.Span[2 * f] + 0.25f * b.Samples.Span[2 * f];
            Assert.Equal(expected, mix[2 * f], 6);
            Assert.Equal(mix[2 * f], mix[2 * f + 1]);
        }
    }

    [Fact]
    public void A_gain_change_while_playing_ramps_without_a_step()
    {
        // Four ramps long, so the clip cannot run out during the two ramps rendered below.
        var flat = TestSounds.Clip("flat", Enumerable.Repeat(1f, 4 * AudioMixer.RampFrames).ToArray());
        AudioVoice voice = Start(flat, 1f);
        // The voice has to be sounding at gain 1 before the change, or there would be nothing to
        // ramp from.
        Render(10);

        voice.Gain = 0f;
        float[] mix = Render(2 * AudioMixer.RampFrames);

        // On a clip of ones, the difference between neighbouring frames is the gain step itself.
        // It may be at most 1 / RampFrames, with one percent for rounding, and never negative, so
        // the gain cannot rise on its way down.
        for (int f = 1; f < mix.Length / 2; f++)
            Assert.InRange(mix[2 * (f - 1)] - mix[2 * f], 0f, 1.01f / AudioMixer.RampFrames);
        Assert.Equal(0f, mix[2 * AudioMixer.RampFrames]);
        // A gain of zero is not a stop: the voice stays in the mix.
        Assert.False(voice.IsFinished);
    }

    [Fact]
    public void A_loop_joins_its_end_to_its_start_across_renders()
    {
        AudioClip clip = Ramp(300);
        Start(clip, 1f, loop: true);

        // Renders of 128 frames cross the clip's end inside a render, at a different place each turn.
        var mix = new List<float>();
        for (int i = 0; i < 10; i++)
            mix.AddRange(Render(128).Where((_, k) => k % 2 == 0));

        // Frame 299 is the clip's last, 0.300, and frame 300 wraps to 300 % 300 + 1 = 1, so 0.001.
        // A frame lost or repeated at the join would shift every later value.
        for (int f = 0; f < mix.Count; f++)
            Assert.Equal((f % 300 + 1) * 0.001f, mix[f], 6);
    }

    [Fact]
    public void A_clip_that_ends_finishes_its_voice_at_its_last_frame_and_leaves_the_mix()
    {
        AudioVoice voice = Start(Ramp(150), 1f);

        float[] mix = Render(200);

        // The 150th frame sounds at full gain: a clip that reaches its end is not faded out.
        Assert.Equal(0.15f, mix[2 * 149], 6);
        Assert.Equal(0f, mix[2 * 150]);
        Assert.True(voice.IsFinished);
        Assert.Equal(150, voice.Position);
        Assert.Equal(0, _mixer.VoiceCount);
    }

    [Fact]
    public void A_silent_voice_still_moves_on_and_ends()
    {
        AudioVoice voice = Start(Ramp(150), 0f);

        Assert.All(Render(100), s => Assert.Equal(0f, s));
        Assert.Equal(100, voice.Position);
        Render(100);
        Assert.True(voice.IsFinished);
    }

    [Fact]
    public void A_paused_voice_fades_out_and_holds_its_place_until_it_is_resumed()
    {
        // The small step keeps 20000 frames below 0.2 and the clip long enough to outlast the
        // renders.
        AudioVoice voice = Start(Ramp(20000, 0.00001f), 1f);
        Render(100);

        voice.Paused = true;
        Render(AudioMixer.RampFrames * 2);
        long held = voice.Position;
        // The voice keeps moving while it fades, so it may come to rest up to one ramp after the
        // frame where it was paused.
        Assert.InRange(held, 100, 100 + AudioMixer.RampFrames);
        Assert.All(Render(500), s => Assert.Equal(0f, s));
        Assert.Equal(held, voice.Position);

        voice.Paused = false;
        float[] resumed = Render(AudioMixer.RampFrames * 2);
        // The position counts from the first resumed frame, fade-in included.
        Assert.Equal(held + AudioMixer.RampFrames * 2, voice.Position);
        Assert.True(resumed[2] < resumed[^2]);
    }

    [Fact]
    public void A_paused_mix_is_silent_and_every_voice_goes_on_from_where_it_was()
    {
        AudioVoice a = Start(Ramp(20000, 0.00001f), 1f), b = Start(Ramp(20000, 0.00001f), 0.5f);
        Render(100);

        _mixer.Paused = true;
        // One ramp is enough for the whole mix to fade; positions are read only after it, since
        // the voices still move during the fade.
        Render(AudioMixer.RampFrames);
        long heldA = a.Position, heldB = b.Position;
        Assert.All(Render(1000), s => Assert.Equal(0f, s));
        Assert.Equal((heldA, heldB), (a.Position, b.Position));

        _mixer.Paused = false;
        Render(10);
        Assert.Equal((heldA + 10, heldB + 10), (a.Position, b.Position));
    }

    [Fact]
    public void A_stopped_voice_fades_out_within_the_ramp_and_leaves_the_mix()
    {
        AudioVoice voice = Start(TestSounds.Clip("flat", Enumerable.Repeat(1f, 48000).ToArray()), 1f);
        Render(10);

        voice.Stop();
        float[] tail = Render(AudioMixer.RampFrames + 10);

        Assert.True(voice.IsFinished);
        // The fade starts from the present gain, so the first frame after the stop is still almost
        // 1.
        Assert.True(tail[0] > 0.99f);
        Assert.Equal(0f, tail[2 * AudioMixer.RampFrames]);
        Assert.Equal(0, _mixer.VoiceCount);
    }

    [Fact]
    public void A_clip_of_another_rate_and_channel_count_plays_converted_at_its_length()
    {
        AudioClip mono8k = TestSounds.Clip("low", TestSounds.Tone(0.5, 200, rate: 8000), rate: 8000);

        AudioClip converted = AudioClipFormat.ToMixerFormat(mono8k);

        Assert.Equal((2, 48000, 24000), (converted.Channels, converted.SampleRate, converted.FrameCount));
        // A second conversion returns the same instance, and a clip already in the mixer's format
        // is returned as it is.
        Assert.Same(converted, AudioClipFormat.ToMixerFormat(mono8k));
        Assert.Same(converted, AudioClipFormat.ToMixerFormat(converted));
        // Every sixth frame is one of the source's, and both sides carry it.
        for (int f = 0; f < 4000; f += 97)
        {
            // 48000 / 8000 is 6 frames for each source frame, times 2 channels: source sample f
            // lands at index 12 * f.
            Assert.Equal(mono8k.Samples.Span[f], converted.Samples.Span[12 * f], 5);
            Assert.Equal(converted.Samples.Span[12 * f], converted.Samples.Span[12 * f + 1]);
        }
    }
}
