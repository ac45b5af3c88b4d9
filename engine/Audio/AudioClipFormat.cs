using System.Runtime.CompilerServices;

namespace Easel.Audio;

/// <summary>
/// Brings clips to the mixer's format, stereo at <see cref="AudioMixer.SampleRate"/>, so that mixing never
/// converts. Loading converts on the worker thread that decodes; a clip made any other way is converted once,
/// when it first plays, and the copy is kept beside it.
/// </summary>
public static class AudioClipFormat
{
    private static readonly ConditionalWeakTable<AudioClip, AudioClip> Converted = [];

    public static bool IsMixerFormat(AudioClip clip) => clip.Channels == AudioMixer.Channels && clip.SampleRate == AudioMixer.SampleRate;

    /// <summary>The clip itself when it is in the mixer's format, otherwise its converted copy (same name and length).</summary>
    public static AudioClip ToMixerFormat(AudioClip clip) =>
        IsMixerFormat(clip) ? clip : Converted.GetValue(clip, Convert);

    private static AudioClip Convert(AudioClip clip)
    {
        float[] stereo = ToStereo(clip);
        if (clip.SampleRate != AudioMixer.SampleRate)
            stereo = Resample(stereo, clip.SampleRate);
        return new AudioClip(clip.Name, AudioMixer.Channels, AudioMixer.SampleRate, stereo);
    }

    /// <summary>Mono plays on both sides; of more channels the first two (front left and right in WAV and Vorbis order) are kept.</summary>
    private static float[] ToStereo(AudioClip clip)
    {
        ReadOnlySpan<float> samples = clip.Samples.Span;
        int channels = clip.Channels;
        int frames = clip.FrameCount;
        var stereo = new float[frames * 2];
        for (int f = 0; f < frames; f++)
        {
            float left = samples[f * channels];
            stereo[2 * f] = left;
            stereo[2 * f + 1] = channels == 1 ? left : samples[f * channels + 1];
        }
        return stereo;
    }

    /// <summary>Cubic (Catmull-Rom) interpolation of each channel; the length in seconds is kept to the nearest frame.</summary>
    private static float[] Resample(float[] stereo, int sourceRate)
    {
        int sourceFrames = stereo.Length / 2;
        long frames = (long)Math.Round((double)sourceFrames * AudioMixer.SampleRate / sourceRate);
        var output = new float[frames * 2];
        double step = (double)sourceRate / AudioMixer.SampleRate;
        for (long f = 0; f < frames; f++)
        {
            double at = f * step;
            int i = (int)at;
            float t = (float)(at - i);
            for (int c = 0; c < 2; c++)
            {
                float p0 = Sample(stereo, sourceFrames, i - 1, c), p1 = Sample(stereo, sourceFrames, i, c);
                float p2 = Sample(stereo, sourceFrames, i + 1, c), p3 = Sample(stereo, sourceFrames, i + 2, c);
                output[2 * f + c] = p1 + 0.5f * t * (p2 - p0 + t * (2f * p0 - 5f * p1 + 4f * p2 - p3 + t * (3f * (p1 - p2) + p3 - p0)));
            }
        }
        return output;
    }

    private static float Sample(float[] stereo, int frames, int frame, int channel) =>
        stereo[2 * Math.Clamp(frame, 0, frames - 1) + channel];
}
