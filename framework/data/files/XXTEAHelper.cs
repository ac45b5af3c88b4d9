using System.Buffers.Binary;
using System.Text;

namespace GameFramework;

/// <summary>
/// The XXTEA block cipher (Corrected Block TEA) over byte arrays. Enciphered bytes carry the plain length in an
/// extra last word, so a block of L plain bytes is 4 × (ceil(L / 4) + 1) bytes long; empty input passes through.
/// </summary>
public static class XXTEAHelper
{
    private const uint Delta = 0x9E3779B9;
    private const int KeyWords = 4;

    public static byte[] Encrypt(byte[] data, string key) => Encrypt(data, Encoding.Unicode.GetBytes(key));

    public static byte[] Encrypt(byte[] data, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length == 0)
            return data;
        uint[] words = ToWords(data, extraWords: 1);
        words[^1] = (uint)data.Length;
        return ToBytes(Encrypt(words, KeySchedule(key)), words.Length * 4);
    }

    public static byte[] Decrypt(byte[] data, string key) => Decrypt(data, Encoding.Unicode.GetBytes(key));

    /// <summary>
    /// Deciphers what <see cref="Encrypt(byte[], byte[])"/> made. Data that cannot be such a block (truncated,
    /// damaged, or enciphered under another key) throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static byte[] Decrypt(byte[] data, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length == 0)
            return data;
        if (data.Length % 4 != 0 || data.Length < 8)
            throw new InvalidDataException($"Enciphered data of {data.Length} bytes is truncated: a block is whole words, at least two.");
        uint[] words = Decrypt(ToWords(data, extraWords: 0), KeySchedule(key));
        uint length = words[^1];
        int dataBytes = (words.Length - 1) * 4;
        // Only a length that fills the last data word can be genuine; anything else means the words are damaged.
        if (length > dataBytes || length <= dataBytes - 4)
            throw new InvalidDataException($"Enciphered data of {data.Length} bytes is damaged or was enciphered with another key.");
        return ToBytes(words, (int)length);
    }

    /// <summary>Enciphers the words in place with the four key words; fewer than two words are left as they are.</summary>
    public static uint[] Encrypt(uint[] v, uint[] k)
    {
        int n = v.Length;
        if (n < 2)
            return v;
        uint z = v[n - 1];
        uint sum = 0;
        for (int q = 6 + 52 / n; q > 0; q--)
        {
            sum = unchecked(sum + Delta);
            uint e = (sum >> 2) & 3;
            uint y;
            int p;
            for (p = 0; p < n - 1; p++)
            {
                y = v[p + 1];
                z = v[p] = unchecked(v[p] + Mx(sum, y, z, p, e, k));
            }
            y = v[0];
            z = v[n - 1] = unchecked(v[n - 1] + Mx(sum, y, z, p, e, k));
        }
        return v;
    }

    /// <summary>Deciphers the words in place with the four key words; fewer than two words are left as they are.</summary>
    public static uint[] Decrypt(uint[] v, uint[] k)
    {
        int n = v.Length;
        if (n < 2)
            return v;
        uint sum = unchecked((uint)(6 + 52 / n) * Delta);
        uint y = v[0];
        while (sum != 0)
        {
            uint e = (sum >> 2) & 3;
            uint z;
            int p;
            for (p = n - 1; p > 0; p--)
            {
                z = v[p - 1];
                y = v[p] = unchecked(v[p] - Mx(sum, y, z, p, e, k));
            }
            z = v[n - 1];
            y = v[0] = unchecked(v[0] - Mx(sum, y, z, p, e, k));
            sum = unchecked(sum - Delta);
        }
        return v;
    }

    private static uint Mx(uint sum, uint y, uint z, int p, uint e, uint[] k) =>
        unchecked((((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (k[(p & 3) ^ (int)e] ^ z)));

    /// <summary>Exactly four key words: shorter keys are padded with zero words, longer ones cut.</summary>
    private static uint[] KeySchedule(byte[] key)
    {
        ArgumentNullException.ThrowIfNull(key);
        uint[] words = ToWords(key, extraWords: 0);
        Array.Resize(ref words, KeyWords);
        return words;
    }

    private static uint[] ToWords(byte[] bytes, int extraWords)
    {
        var words = new uint[(bytes.Length + 3) / 4 + extraWords];
        for (int i = 0; i < bytes.Length; i++)
            words[i / 4] |= (uint)bytes[i] << (8 * (i % 4));
        return words;
    }

    private static byte[] ToBytes(uint[] words, int length)
    {
        var bytes = new byte[words.Length * 4];
        for (int i = 0; i < words.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * 4), words[i]);
        return length == bytes.Length ? bytes : bytes[..length];
    }
}
