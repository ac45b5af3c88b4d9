using BenchmarkDotNet.Attributes;
using Easel.Audio;
using Easel.Testing;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// Mixing 10 ms of eight looping voices at different gains, one of them always fading, against copying the same
/// number of samples (eight voices' worth) out of the clips: the mix should cost at most four copies and allocate
/// nothing.
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmark
{
    private const int Voices = 8;
    private const int Frames = AudioMixer.SampleRate / 100;

    private readonly AudioMixer _mixer = new();
    private readonly float[] _output = new float[Frames * AudioMixer.Channels];
    private readonly float[] _copy = new float[Voices * Frames * AudioMixer.Channels];
    private readonly AudioClip[] _clips = new AudioClip[Voices];
    private AudioVoice _fading = null!;
    private int _turn;
    private int _copyAt;

    [GlobalSetup]
    public void Setup()
    {
        for (int v = 0; v < Voices; v++)
        {
            // Clips of different lengths, so the loops wrap at different places within a mix.
            _clips[v] = AudioClipFormat.ToMixerFormat(TestSounds.Clip("voice" + v, TestSounds.Tone(0.5 + 0.07 * v, 220 * (v + 1))));
            AudioVoice voice = _mixer.CreateVoice(_clips[v]);
            voice.Gain = 0.1f + 0.1f * v;
            voice.Loop = true;
            voice.Start();
            _fading = voice;
        }
    }

    [Benchmark(Baseline = true)]
    public float CopySamples()
    {
        int length = Frames * AudioMixer.Channels;
        _copyAt = (_copyAt + length) % (_clips[0].Samples.Length - length);
        for (int v = 0; v < Voices; v++)
            _clips[v].Samples.Span.Slice(_copyAt, length).CopyTo(_copy.AsSpan(v * length, length));
        return _copy[^1];
    }

    [Benchmark]
    public float Mix()
    {
        // Every mix the last voice heads for another gain, so half of each mix ramps.
        _fading.Gain = (++_turn & 1) == 0 ? 0.2f : 0.9f;
        _mixer.Render(_output);
        return _output[^1];
    }
}
