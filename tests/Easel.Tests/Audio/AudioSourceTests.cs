/*
 * Checks AudioSource from a scene's point of view: time, looping, pausing, focus, destruction and
 * volume. A test makes a source, plays it and then calls Step on the host, which moves the clock
 * and the silent mix together, so n steps are n / 60 seconds of sound. Audio changes made between
 * steps can need a step or two to show in the mix, because a pause first fades out.
 */
using System.Numerics;
using Easel.Audio;
using Easel.Input;
using Easel.Scenes;
using Easel.Testing;

namespace Easel.Tests.Audio;

/// <summary>Sources on the headless backend's silent output, whose mix follows the stepped clock (1/60 s a frame).</summary>
public sealed class AudioSourceTests : IDisposable
{
    private const float Frame = 1f / 60;

    private readonly TestHost _host = new();

    /// <summary>The first frame begins at time 0, so a sound started before it would count one frame short.</summary>
    public AudioSourceTests() => _host.Step();

    /// <summary>
    /// PlayOnAwake is turned off so that the sound starts at the test's own Play call, and a start
    /// time can be set before it.
    /// </summary>
    private AudioSource Source(float seconds, bool loop = false)
    {
        AudioSource source = new SceneObject("sound").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = TestSounds.Clip("tone", TestSounds.Tone(seconds));
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void Time_is_what_the_silent_mix_has_played_and_a_clip_ends_at_its_length()
    {
        AudioSource source = Source(1f);
        // The output has no name before the first sound is played; after it, the name is "silent".
        Assert.Null(_host.Engine.Audio.OutputName);

        source.Play();
        _host.Step(30);

        Assert.Equal("silent", _host.Engine.Audio.OutputName);
        Assert.True(source.IsPlaying);
        Assert.Equal(30 * Frame, source.Time, 3);
        // 61 frames in all, one more than the one-second clip needs. Time then stays at the clip's
        // length and does not fall back to zero.
        _host.Step(31);
        Assert.False(source.IsPlaying);
        Assert.Equal(1f, source.Time, 3);
    }

    [Fact]
    public void A_looping_source_goes_round_and_a_stop_takes_it_back_to_the_start()
    {
        AudioSource source = Source(1f, loop: true);
        source.Play();

        // 150 frames are 2.5 seconds: two full turns and half of the third, hence 0.5.
        _host.Step(150);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Play_starts_at_the_time_set_before_and_a_pause_holds_it()
    {
        AudioSource source = Source(5f);
        source.Time = 3f;
        source.Play();
        _host.Step(6);

        source.Pause();
        // Two steps let the fade finish before the time is read; 6 frames after 3 seconds is 3.1,
        // plus what the fade still plays.
        _host.Step(2);
        float paused = source.Time;
        _host.Step(60);

        Assert.False(source.IsPlaying);
        // It fades out over the mixer's ramp, then holds.
        Assert.InRange(paused, 3.1f - 0.001f, 3.1f + 0.006f);
        Assert.Equal(paused, source.Time);
        source.UnPause();
        _host.Step(6);
        Assert.True(source.IsPlaying);
        Assert.Equal(paused + 0.1f, source.Time, 3);
    }

    [Fact]
    public void Losing_the_focus_pauses_every_sound_and_regaining_it_resumes_them()
    {
        AudioSource a = Source(5f), b = Source(5f, loop: true);
        a.Play();
        b.Play();
        _host.Step(6);

        // The event is only queued here; the steps that follow deliver it and let the mix fade
        // before the times are read.
        _host.Backend.Enqueue(new FocusEvent(false));
        _host.Step(2);
        float heldA = a.Time, heldB = b.Time;
        _host.Step(60);

        Assert.True(_host.Engine.Audio.Mixer.Paused);
        Assert.Equal((heldA, heldB), (a.Time, b.Time));
        // The sounds still count as playing: nothing that waits for their end sees one.
        Assert.True(a.IsPlaying && b.IsPlaying);
        _host.Backend.Enqueue(new FocusEvent(true));
        _host.Step(6);
        Assert.False(_host.Engine.Audio.Mixer.Paused);
        Assert.Equal(heldA + 0.1f, a.Time, 3);
    }

    [Fact]
    public void Destroying_a_sources_object_takes_its_sound_out_of_the_mix()
    {
        AudioSource source = Source(5f);
        source.Play();
        _host.Step();
        // The voice must be seen in the mix first, or the zero below would prove nothing.
        Assert.Equal(1, _host.Engine.Audio.Mixer.VoiceCount);

        SceneObject.Destroy(source.SceneObject);
        _host.Step(2);

        Assert.Equal(0, _host.Engine.Audio.Mixer.VoiceCount);
    }

    [Fact]
    public void Volume_and_mute_set_the_gain_and_a_positional_source_fades_with_its_distance_from_the_listener()
    {
        new SceneObject("ears").AddComponent<AudioListener>();
        AudioSource source = Source(5f);
        source.Volume = 0.8f;
        source.Play();
        Assert.Equal(0.8f, source.Voice!.Gain);

        source.SpatialBlend = 1f;
        source.Transform.Position = new Vector3(10, 0, 0);
        _host.Step();
        // At distance 10 the fully positional gain is a tenth: 0.8 * 0.1. The listener stands at
        // the origin.
        Assert.Equal(0.08f, source.Voice.Gain, 5);
        source.SpatialBlend = 0.5f;
        // Half blended, the factor is the mean of 1 and 0.1, which is 0.55. Blend and mute reach
        // the voice at once, with no step in between.
        Assert.Equal(0.8f * 0.55f, source.Voice.Gain, 5);
        source.Mute = true;
        Assert.Equal(0f, source.Voice.Gain);
    }

    public void Dispose() => _host.Dispose();
}
