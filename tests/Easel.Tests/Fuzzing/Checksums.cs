using System.Buffers.Binary;
using System.IO.Hashing;

namespace Easel.Tests.Fuzzing;

/// <summary>Puts right the checksums of a damaged file's chunks and pages, as far as its structure can still be followed.</summary>
internal static class Checksums
{
    /// <summary>Recomputes the checksum of every PNG chunk that lies inside the file.</summary>
    public static byte[] RepairPng(byte[] png)
    {
        byte[] fixedPng = (byte[])png.Clone();
        for (int at = 8; at + 12 <= fixedPng.Length;)
        {
            uint length = BinaryPrimitives.ReadUInt32BigEndian(fixedPng.AsSpan(at));
            if (length > fixedPng.Length - at - 12)
                break;
            uint crc = Crc32.HashToUInt32(fixedPng.AsSpan(at + 4, 4 + (int)length));
            BinaryPrimitives.WriteUInt32BigEndian(fixedPng.AsSpan(at + 8 + (int)length), crc);
            at += 12 + (int)length;
        }
        return fixedPng;
    }

    /// <summary>Recomputes the checksum of every Ogg page that lies inside the file.</summary>
    public static byte[] RepairOgg(byte[] ogg)
    {
        byte[] fixedOgg = (byte[])ogg.Clone();
        for (int at = 0; at + 27 <= fixedOgg.Length && fixedOgg.AsSpan(at, 4).SequenceEqual("OggS"u8);)
        {
            int segments = fixedOgg[at + 26];
            if (at + 27 + segments > fixedOgg.Length)
                break;
            int body = 0;
            for (int s = 0; s < segments; s++)
                body += fixedOgg[at + 27 + s];
            int length = 27 + segments + body;
            if (at + length > fixedOgg.Length)
                break;
            fixedOgg.AsSpan(at + 22, 4).Clear();
            BinaryPrimitives.WriteUInt32LittleEndian(fixedOgg.AsSpan(at + 22), OggCrc(fixedOgg.AsSpan(at, length)));
            at += length;
        }
        return fixedOgg;
    }

    // Ogg's CRC-32: polynomial 0x04C11DB7, not reflected, starting from 0, with no final inversion.
    private static uint OggCrc(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        foreach (byte b in page)
        {
            crc ^= (uint)b << 24;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc & 0x80000000) != 0 ? (crc << 1) ^ 0x04C11DB7 : crc << 1;
        }
        return crc;
    }
}
