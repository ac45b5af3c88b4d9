/*
 * Turns the bytes of a WAV sound into an AudioClip of interleaved floats. Read walks the chunks
 * from byte 12, skipping unknown ones, keeps what ReadFormat finds, and passes the first data
 * chunk to Samples, so the format has to come before the samples. Damaged or unsupported input
 * ends in an InvalidDataException that names the sound. IsWav compares the signature; Read does
 * not repeat that test.
 */
using System.Buffers.Binary;

namespace Easel.Audio;

/// <summary>Reads RIFF WAVE sounds: 8- and 16-bit integer PCM and 32-bit float, plain or in the extensible header.</summary>
internal static class WavReader
{
    private const ushort Pcm = 1;
    private const ushort IeeeFloat = 3;
    private const ushort Extensible = 0xFFFE;

    public static bool IsWav(ReadOnlySpan<byte> bytes) => bytes.Length >= 12 && bytes[..4].SequenceEqual("RIFF"u8) && bytes[8..12].SequenceEqual("WAVE"u8);

    public static AudioClip Read(string name, ReadOnlySpan<byte> bytes)
    {
        (ushort Format, int Channels, int SampleRate, int Bits)? format = null;
        int offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            ReadOnlySpan<byte> id = bytes.Slice(offset, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(offset + 4)..]);
            int body = offset + 8;
            // The loop condition keeps body within the bytes, so the difference is never negative.
            // A size that passes also fits an int, which the casts below rely on.
            if (size > bytes.Length - body)
                throw Damaged(name, $"its '{System.Text.Encoding.ASCII.GetString(id)}' chunk runs past the end");
            ReadOnlySpan<byte> chunk = bytes.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
                format = ReadFormat(name, chunk);
            else if (id.SequenceEqual("data"u8))
            {
                if (format is not { } f)
                    throw Damaged(name, "its samples come before their format");
                return new AudioClip(name, f.Channels, f.SampleRate, Samples(name, chunk, f.Format, f.Bits, f.Channels));
            }
            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }
        // Empty input lands here too, as do fewer than eight trailing bytes, too few for a chunk
        // header.
        throw Damaged(name, "it has no samples");
    }

    private static (ushort Format, int Channels, int SampleRate, int Bits) ReadFormat(string name, ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16)
            throw Damaged(name, "its format is too short");
        ushort format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        // The extensible header names the real format in the first two bytes of its sub-format id.
        if (format == Extensible && chunk.Length >= 26)
            format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        // A rate above int.MaxValue is capped, since a plain cast would turn it negative.
        int sampleRate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]), int.MaxValue);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (channels < 1 || sampleRate < 1)
            throw Damaged(name, $"it has {channels} channels at {sampleRate} Hz");
        // An extensible header too short to hold a sub-format id keeps format 0xFFFE and is
        // refused here.
        if (!(format == Pcm && bits is 8 or 16 || format == IeeeFloat && bits == 32))
            throw new InvalidDataException($"'{name}' holds {bits}-bit samples of WAV format {format}; only 8- and 16-bit PCM and 32-bit float are read.");
        return (format, channels, sampleRate, bits);
    }

    private static float[] Samples(string name, ReadOnlySpan<byte> data, ushort format, int bits, int channels)
    {
        int width = bits / 8;
        // The division drops a partial frame, which the next check then detects: 10 bytes of
        // 16-bit stereo give 2 frames, and 2 * 2 * 2 = 8 is not 10.
        int frames = data.Length / (width * channels);
        if (frames * width * channels != data.Length)
            throw Damaged(name, "its samples end inside a frame");
        var samples = new float[frames * channels];
        for (int i = 0; i < samples.Length; i++)
        {
            ReadOnlySpan<byte> at = data[(i * width)..];
            // Floats are taken as stored. 16-bit values are signed, so -32768 becomes -1; 8-bit
            // values are unsigned around 128, so 0 becomes -1 and 255 becomes 127/128.
            samples[i] = format == IeeeFloat ? BinaryPrimitives.ReadSingleLittleEndian(at)
                : bits == 16 ? BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f
                : (at[0] - 128) / 128f;
        }
        return samples;
    }

    private static InvalidDataException Damaged(string name, string why) => new($"'{name}' is a damaged WAV sound: {why}.");
}
