/*
 * Builds the whole file in one array: a 44-byte header whose lengths follow from the sample count,
 * then the samples in little-endian order.
 */
using System.Buffers.Binary;

namespace Easel.Audio;

/// <summary>Writes mono sounds as 16-bit PCM WAV files, each sample rounded to the nearest step (the content builder's clips, test sounds).</summary>
public static class WavWriter
{
    private const int HeaderLength = 44;

    public static byte[] EncodeMono16(ReadOnlySpan<float> samples, int sampleRate)
    {
        var bytes = new byte[HeaderLength + samples.Length * 2];
        Span<byte> b = bytes;
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out its own first eight bytes: 3 samples make a 50-byte file and
        // write 42 here.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(b[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], sampleRate);
        // Bytes per second: one mono frame takes 2 bytes.
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping before the cast stops samples beyond -1 to 1 from wrapping round. 1 gives
            // 32767, which WavReader, dividing by 32768, reads back as slightly under 1.
            short value = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32767f, 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(b[(HeaderLength + 2 * i)..], value);
        }
        return bytes;
    }
}
