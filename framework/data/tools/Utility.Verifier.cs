using System.Buffers.Binary;
using System.Security.Cryptography;

namespace GameFramework;

public static partial class Utility
{
    /// <summary>Checksums and digests.</summary>
    public static class Verifier
    {
        private const uint Polynomial = 0xEDB88320;

        private static readonly uint[] Crc32Table = BuildCrc32Table();

        /// <summary>CRC-32 (ISO-HDLC) of the bytes, as 4 bytes, most significant first.</summary>
        public static byte[] GetCrc32(byte[] bytes)
        {
            ArgumentNullException.ThrowIfNull(bytes);
            uint register = uint.MaxValue;
            foreach (byte b in bytes)
                register = Crc32Table[(register ^ b) & 0xFF] ^ (register >> 8);
            byte[] digest = new byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(digest, ~register);
            return digest;
        }

        /// <summary>CRC-32 of a file's whole content; four zero bytes when the file is missing or cannot be read.</summary>
        public static byte[] GetCrc32(string filePath)
        {
            try
            {
                return File.Exists(filePath) ? GetCrc32(File.ReadAllBytes(filePath)) : new byte[4];
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new byte[4];
            }
        }

        /// <summary>The MD5 digest as 32 lower-case hexadecimal digits.</summary>
        public static string GetMD5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

        private static uint[] BuildCrc32Table()
        {
            var table = new uint[256];
            for (uint i = 0; i < table.Length; i++)
            {
                uint entry = i;
                for (int bit = 0; bit < 8; bit++)
                    entry = (entry & 1) != 0 ? (entry >> 1) ^ Polynomial : entry >> 1;
                table[i] = entry;
            }
            return table;
        }
    }
}
