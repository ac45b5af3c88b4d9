using Easel.Audio;

namespace Easel.Testing;

/// <summary>Small sounds for tests: tones as clips or as the bytes of a 16-bit mono WAV file.</summary>
public static class TestSounds
{
    /// <summary>A sine tone; its first sample is 0.</summary>
    public static float[] Tone(double seconds, double frequency = 440, float level = 0.5f, int rate = AudioMixer.SampleRate)
    {
        var samples = new float[(int)Math.Round(seconds * rate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = level * (float)Math.Sin(2 * Math.PI * frequency * i / rate);
        return samples;
    }

    public static AudioClip Clip(string name, float[] monoSamples, int rate = AudioMixer.SampleRate) => new(name, 1, rate, monoSamples);

    /// <summary>The samples as a 16-bit PCM mono WAV file.</summary>
    public static byte[] Wav(ReadOnlySpan<float> monoSamples, int rate = AudioMixer.SampleRate) => WavWriter.EncodeMono16(monoSamples, rate);
}
