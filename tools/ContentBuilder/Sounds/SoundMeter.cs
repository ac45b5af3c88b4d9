namespace RiduruvOzazeziz.ContentBuilder.Sounds;

/// <summary>Measures of a sound that the builder balances and checks.</summary>
internal static class SoundMeter
{
    /// <summary>The window of <see cref="Loudness"/>: 50 ms, about what an ear takes in at once.</summary>
    public const int LoudnessWindow = SoundCanvas.Rate / 20;

    public static double Peak(ReadOnlySpan<double> samples)
    {
        double peak = 0;
        foreach (double s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>
    /// How loud the sound is while it sounds: the RMS of its loudest 50 ms for a one-shot sound (a tick and a chime
    /// then feel alike), over the whole of a loop.
    /// </summary>
    public static double Loudness(ReadOnlySpan<double> samples, bool looping)
    {
        if (samples.Length == 0)
            return 0;
        if (looping || samples.Length <= LoudnessWindow)
            return Math.Sqrt(SumOfSquares(samples) / samples.Length);
        double sum = SumOfSquares(samples[..LoudnessWindow]), loudest = sum;
        for (int i = LoudnessWindow; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i] - samples[i - LoudnessWindow] * samples[i - LoudnessWindow];
            loudest = Math.Max(loudest, sum);
        }
        return Math.Sqrt(Math.Max(loudest, 0) / LoudnessWindow);
    }

    public static double Mean(ReadOnlySpan<double> samples)
    {
        double sum = 0;
        foreach (double s in samples)
            sum += s;
        return samples.Length == 0 ? 0 : sum / samples.Length;
    }

    public static double ToDb(double level) => 20 * Math.Log10(Math.Max(level, 1e-12));

    private static double SumOfSquares(ReadOnlySpan<double> samples)
    {
        double sum = 0;
        foreach (double s in samples)
            sum += s * s;
        return sum;
    }
}
