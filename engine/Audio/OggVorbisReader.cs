using System.Runtime.InteropServices;
using NVorbis;

namespace Easel.Audio;

/// <summary>Reads Ogg Vorbis sounds whole through NVorbis.</summary>
internal static class OggVorbisReader
{
    public static bool IsOgg(ReadOnlySpan<byte> bytes) => bytes.StartsWith("OggS"u8);

    public static AudioClip Read(string name, ReadOnlyMemory<byte> bytes)
    {
        ArraySegment<byte> segment = MemoryMarshal.TryGetArray(bytes, out ArraySegment<byte> shared) ? shared : bytes.ToArray();
        try
        {
            using var reader = new VorbisReader(new MemoryStream(segment.Array!, segment.Offset, segment.Count, writable: false), closeOnDispose: true);
            return new AudioClip(name, reader.Channels, reader.SampleRate, ReadAll(reader));
        }
        catch (Exception e) when (e is not InvalidDataException and not OutOfMemoryException)
        {
            throw new InvalidDataException($"'{name}' is a damaged Ogg Vorbis sound: {e.Message}", e);
        }
    }

    /// <summary>Every sample to the end of the stream; the length the stream announces is only a first guess.</summary>
    private static float[] ReadAll(VorbisReader reader)
    {
        var samples = new List<float>((int)Math.Clamp(reader.TotalSamples * reader.Channels, 0, 1 << 24));
        var buffer = new float[4096 * reader.Channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            samples.AddRange(buffer.AsSpan(0, read));
        return [.. samples];
    }
}
