namespace RiduruvOzazeziz.ContentBuilder.Sounds;

/// <summary>One partial of a tone: its frequency as a multiple of the note's, its level, and how much faster than the note it dies away.</summary>
internal readonly record struct Partial(double Ratio, double Level, double DecayScale = 1);

/// <summary>
/// How a note swells and dies: a raised-cosine attack, an exponential decay with the time constant
/// <see cref="Decay"/> (infinite: it holds), and a raised-cosine release to silence over its last
/// <see cref="Release"/> seconds.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Release)
{
    public double At(double t, double duration)
    {
        if (t < 0 || t >= duration)
            return 0;
        double level = t < Attack ? 0.5 - 0.5 * Math.Cos(Math.PI * t / Attack) : 1;
        if (!double.IsPositiveInfinity(Decay))
            level *= Math.Exp(-Math.Max(0, t - Attack) / Decay);
        double left = duration - t;
        if (left < Release)
            level *= 0.5 - 0.5 * Math.Cos(Math.PI * left / Release);
        return level;
    }
}

/// <summary>
/// A mono sound being drawn at 48 kHz in double precision: notes of sine partials, with optional glides, and soft
/// noise. A looping canvas wraps what passes its end round to its start, so its last sample leads into its first.
/// Everything is computed from the inputs alone, so the same recipe gives the same samples every build.
/// </summary>
internal sealed class SoundCanvas(double seconds, bool looping = false)
{
    public const int Rate = 48000;

    private readonly double[] _samples = new double[(int)Math.Round(seconds * Rate)];

    public int Length => _samples.Length;

    public double Seconds => _samples.Length / (double)Rate;

    public ReadOnlySpan<double> Samples => _samples;

    public float[] ToFloats() => Array.ConvertAll(_samples, s => (float)s);

    /// <summary>A note from <paramref name="start"/> seconds for <paramref name="duration"/>, gliding exponentially from its frequency to <paramref name="endFrequency"/> when given.</summary>
    public void Note(double start, double duration, double frequency, double level, Envelope envelope, IReadOnlyList<Partial> partials, double? endFrequency = null)
    {
        int first = (int)Math.Round(start * Rate);
        int count = (int)Math.Round(duration * Rate);
        // Glide and the partials' extra decay are steady ratios from one sample to the next.
        double glideStep = endFrequency is { } end ? Math.Exp(Math.Log(end / frequency) / count) : 1;
        var phases = new double[partials.Count];
        var levels = new double[partials.Count];
        var decaySteps = new double[partials.Count];
        for (int p = 0; p < partials.Count; p++)
        {
            levels[p] = partials[p].Level;
            decaySteps[p] = double.IsPositiveInfinity(envelope.Decay) ? 1 : Math.Exp(-(partials[p].DecayScale - 1) / (envelope.Decay * Rate));
        }
        double f = frequency;
        for (int n = 0; n < count; n++)
        {
            double sum = 0;
            for (int p = 0; p < partials.Count; p++)
            {
                sum += levels[p] * Math.Sin(phases[p]);
                phases[p] += 2 * Math.PI * f * partials[p].Ratio / Rate;
                levels[p] *= decaySteps[p];
            }
            Add(first + n, level * envelope.At(n / (double)Rate, duration) * sum);
            f *= glideStep;
        }
    }

    /// <summary>Noise smoothed by a one-pole low-pass at <paramref name="cutoff"/> Hz, from a seeded generator.</summary>
    public void Noise(double start, double duration, double level, Envelope envelope, double cutoff, uint seed)
    {
        int first = (int)Math.Round(start * Rate);
        int count = (int)Math.Round(duration * Rate);
        double smoothing = 1 - Math.Exp(-2 * Math.PI * cutoff / Rate);
        uint state = seed | 1;
        double filtered = 0;
        for (int n = 0; n < count; n++)
        {
            // xorshift32: the same numbers on every machine and runtime.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            double white = state / (double)uint.MaxValue * 2 - 1;
            filtered += smoothing * (white - filtered);
            Add(first + n, level * envelope.At(n / (double)Rate, duration) * filtered);
        }
    }

    /// <summary>Takes out any offset from silence with a gentle high-pass (about 20 Hz), for one-shot sounds.</summary>
    public void RemoveOffset()
    {
        double coefficient = Math.Exp(-2 * Math.PI * 20.0 / Rate);
        double previousIn = 0, previousOut = 0;
        for (int i = 0; i < _samples.Length; i++)
        {
            double output = _samples[i] - previousIn + coefficient * previousOut;
            previousIn = _samples[i];
            previousOut = output;
            _samples[i] = output;
        }
    }

    /// <summary>Raised-cosine fades over the first and last seconds given, so a one-shot sound starts and ends in silence.</summary>
    public void FadeEnds(double fadeIn, double fadeOut)
    {
        int inCount = (int)(fadeIn * Rate), outCount = (int)(fadeOut * Rate);
        for (int i = 0; i < inCount && i < _samples.Length; i++)
            _samples[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / inCount);
        for (int i = 0; i < outCount && i < _samples.Length; i++)
            _samples[_samples.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / outCount);
    }

    /// <summary>Scales the sound so that its loudness (<see cref="SoundMeter.Loudness"/>) is <paramref name="loudnessDb"/>, but never lets its peak pass <paramref name="peakDb"/>.</summary>
    public void Normalise(double loudnessDb, double peakDb)
    {
        double loudness = SoundMeter.Loudness(_samples, looping);
        double peak = SoundMeter.Peak(_samples);
        if (loudness <= 0 || peak <= 0)
            return;
        double gain = Math.Min(Math.Pow(10, loudnessDb / 20) / loudness, Math.Pow(10, peakDb / 20) / peak);
        for (int i = 0; i < _samples.Length; i++)
            _samples[i] *= gain;
    }

    private void Add(int index, double value)
    {
        if (looping)
            index = ((index % _samples.Length) + _samples.Length) % _samples.Length;
        else if (index < 0 || index >= _samples.Length)
            return;
        _samples[index] += value;
    }
}
