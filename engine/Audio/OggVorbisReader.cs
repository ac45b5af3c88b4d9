using System.Runtime.InteropServices;
using NVorbis;

namespace Easel.Audio;

/// <summary>
/// Reads Ogg Vorbis sounds whole through NVorbis, after <see cref="OggVorbisCheck"/> has found the file sound:
/// the decoder itself trusts every length and count a file gives.
/// </summary>
internal static class OggVorbisReader
{
    public static bool IsOgg(ReadOnlySpan<byte> bytes) => bytes.StartsWith("OggS"u8);

    public static AudioClip Read(string name, ReadOnlyMemory<byte> bytes)
    {
        OggVorbisCheck.Stream stream;
        try
        {
            stream = OggVorbisCheck.Validate(bytes.Span);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"'{name}' is a {e.Message}.", e);
        }
        ArraySegment<byte> segment = MemoryMarshal.TryGetArray(bytes, out ArraySegment<byte> shared) ? shared : bytes.ToArray();
        try
        {
            using var reader = new VorbisReader(new MemoryStream(segment.Array!, segment.Offset, segment.Count, writable: false), closeOnDispose: true);
            return new AudioClip(name, reader.Channels, reader.SampleRate, ReadAll(reader, stream));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"'{name}' is a damaged Ogg Vorbis sound: {e.Message}", e);
        }
    }

    /// <summary>Every sample up to the length the stream declares; a stream that would give more is cut there.</summary>
    private static float[] ReadAll(VorbisReader reader, OggVorbisCheck.Stream stream)
    {
        long wanted = stream.DeclaredFrames * stream.Channels;
        var samples = new float[wanted];
        int read = 0;
        while (read < samples.Length)
        {
            int got = reader.ReadSamples(samples, read, (int)Math.Min(samples.Length - read, 4096 * stream.Channels));
            if (got <= 0)
                break;
            read += got;
        }
        // Whole frames only: a stream cut inside a frame keeps the frames before it.
        return read == samples.Length ? samples : samples[..(read - read % stream.Channels)];
    }
}
