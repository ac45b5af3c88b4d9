namespace Easel.Audio;

/// <summary>
/// A decoded sound: interleaved float samples in -1..1, one per channel for each frame. Clips are read whole, on a
/// worker thread, from WAV or Ogg Vorbis bytes; the format is told by the bytes, not by the file's extension.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int channels, int sampleRate, float[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not make whole frames of {channels} channels.", nameof(samples));
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    public ReadOnlyMemory<float> Samples { get; }

    public int FrameCount => Samples.Length / Channels;

    /// <summary>The duration in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>A WAV (RIFF) or Ogg Vorbis sound; <see cref="InvalidDataException"/> for anything else or damaged bytes.</summary>
    public static AudioClip Decode(string name, ReadOnlyMemory<byte> bytes)
    {
        ReadOnlySpan<byte> head = bytes.Span;
        if (WavReader.IsWav(head))
            return WavReader.Read(name, head);
        if (OggVorbisReader.IsOgg(head))
            return OggVorbisReader.Read(name, bytes);
        throw new InvalidDataException($"'{name}' is neither a WAV nor an Ogg Vorbis sound.");
    }

    public override string ToString() => Name;
}
