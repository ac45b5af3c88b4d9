using System.Numerics;
using System.Runtime.InteropServices;

namespace Easel.Audio;

/// <summary>
/// Sums every playing voice, each times its gain, into one interleaved stereo stream of 32-bit floats at
/// <see cref="SampleRate"/>. Voices play clips already in that format (<see cref="AudioClipFormat"/>), so mixing is
/// one multiply-add per sample. A gain change is spread over <see cref="RampFrames"/> frames, and so are stops,
/// pauses and the whole mix's pause, so no change clicks. The output pulls <see cref="Render"/> from its own
/// thread (the sound device's) while the main thread starts and changes voices: both sides take one short lock.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;

    public const int Channels = 2;

    /// <summary>5 ms: short enough to feel at once, long enough not to click.</summary>
    public const int RampFrames = SampleRate / 200;

    internal const float RampStep = 1f / RampFrames;

    private readonly object _gate = new();
    private readonly List<AudioVoice> _voices = [];
    private float _masterGain = 1f;
    private bool _paused;
    private long _renderedFrames;

    /// <summary>Frames rendered since the mixer was made: the mix's own clock.</summary>
    public long RenderedFrames => Interlocked.Read(ref _renderedFrames);

    /// <summary>Voices that are playing or fading out.</summary>
    public int VoiceCount
    {
        get
        {
            lock (_gate)
                return _voices.Count;
        }
    }

    /// <summary>While set, the mix fades to silence and every voice holds its place; cleared, it goes on where it was.</summary>
    public bool Paused
    {
        get
        {
            lock (_gate)
                return _paused;
        }
        set
        {
            lock (_gate)
                _paused = value;
        }
    }

    /// <summary>A voice for the clip, converted to the mixer's format when it is not; it sounds once <see cref="AudioVoice.Start"/> is called.</summary>
    public AudioVoice CreateVoice(AudioClip clip) => new(this, AudioClipFormat.ToMixerFormat(clip));

    /// <summary>Overwrites <paramref name="output"/> (whole stereo frames) with the next stretch of the mix.</summary>
    public void Render(Span<float> output)
    {
        if (output.Length % Channels != 0)
            throw new ArgumentException("The output must hold whole stereo frames.", nameof(output));
        output.Clear();
        int frames = output.Length / Channels;
        lock (_gate)
        {
            float masterTarget = _paused ? 0f : 1f;
            if (_masterGain == 0f && masterTarget == 0f)
                return;
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                AudioVoice voice = _voices[i];
                if (!voice.MixInto(output))
                    _voices.RemoveAt(i);
            }
            _masterGain = ApplyRamp(output, _masterGain, masterTarget);
            _renderedFrames += frames;
        }
    }

    internal void Add(AudioVoice voice)
    {
        lock (_gate)
        {
            if (!_voices.Contains(voice))
                _voices.Add(voice);
        }
    }

    /// <summary>The lock that voices take to change what the next render reads.</summary>
    internal object Gate => _gate;

    /// <summary>Scales the output from <paramref name="gain"/> towards <paramref name="target"/> by the ramp step; returns the gain reached.</summary>
    private static float ApplyRamp(Span<float> output, float gain, float target)
    {
        if (gain == target)
        {
            if (gain != 1f)
                Scale(output, gain);
            return gain;
        }
        int frames = output.Length / Channels;
        for (int f = 0; f < frames; f++)
        {
            gain = StepTowards(gain, target);
            output[2 * f] *= gain;
            output[2 * f + 1] *= gain;
        }
        return gain;
    }

    /// <summary>One ramp step towards the target; a step that lands within rounding of it lands on it, so a full ramp takes exactly <see cref="RampFrames"/>.</summary>
    internal static float StepTowards(float gain, float target)
    {
        float next = gain < target ? gain + RampStep : gain - RampStep;
        return MathF.Abs(target - next) < RampStep * 0.01f || (gain < target) != (next < target) ? target : next;
    }

    private static void Scale(Span<float> output, float gain)
    {
        Span<Vector<float>> vectors = MemoryMarshal.Cast<float, Vector<float>>(output);
        var g = new Vector<float>(gain);
        for (int i = 0; i < vectors.Length; i++)
            vectors[i] *= g;
        for (int i = vectors.Length * Vector<float>.Count; i < output.Length; i++)
            output[i] *= gain;
    }

    /// <summary>dst += src × gain over equal lengths, a vector at a time.</summary>
    internal static void MultiplyAdd(Span<float> dst, ReadOnlySpan<float> src, float gain)
    {
        Span<Vector<float>> d = MemoryMarshal.Cast<float, Vector<float>>(dst);
        ReadOnlySpan<Vector<float>> s = MemoryMarshal.Cast<float, Vector<float>>(src);
        var g = new Vector<float>(gain);
        for (int i = 0; i < d.Length; i++)
            d[i] += s[i] * g;
        for (int i = d.Length * Vector<float>.Count; i < dst.Length; i++)
            dst[i] += src[i] * gain;
    }
}
