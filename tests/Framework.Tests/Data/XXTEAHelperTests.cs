using System.Buffers.Binary;
using System.Text;
using GameFramework;

namespace Framework.Tests.Data;

public sealed class XXTEAHelperTests
{
    private const string FileKey = "QuarnLim";

    [Fact]
    public void Byte_form_matches_a_published_vector_with_its_length_word()
    {
        byte[] plain = Encoding.UTF8.GetBytes("Hello World! 你好，中国🇨🇳！");
        byte[] key = Encoding.ASCII.GetBytes("1234567890"); // 10 bytes: padded to four words

        byte[] enciphered = XXTEAHelper.Encrypt(plain, key);

        Assert.Equal("D4t0rVXUDl3bnWdERhqJmFIanfn/6zAxAY9jD6n9MSMQNoD8TOS4rHHcGuE=", Convert.ToBase64String(enciphered));
        Assert.Equal(plain, XXTEAHelper.Decrypt(enciphered, key));
    }

    [Fact]
    public void Word_form_matches_published_vectors()
    {
        uint[] block = Words("How do you do?\x02\x02");
        XXTEAHelper.Encrypt(block, Words("Fine. And you?  "));
        Assert.Equal("78f465eb1b4985887d11842ede853621", Convert.ToHexStringLower(Bytes(block)));

        uint[] enciphered = [0x9d204ce7, 0xc03677f6, 0x320f0555, 0x499c703c, 0x8b8af399, 0x061b6314,
                             0x7d410085, 0xe65b712c, 0xb7d23609, 0x0270cd59, 0xa23dc8d1];
        XXTEAHelper.Decrypt(enciphered, Words("0123456789ABCDEF"));
        Assert.Equal("All work and no play makes Jack a dull boy.", Encoding.ASCII.GetString(Bytes(enciphered)).TrimEnd('\0'));
    }

    [Theory]
    [InlineData(0, 0)] // empty input passes through
    [InlineData(1, 8)]
    [InlineData(3, 8)] // "abc": the enciphered file length of the store
    [InlineData(5, 12)]
    [InlineData(8, 12)]
    [InlineData(9, 16)]
    [InlineData(16, 20)]
    public void Enciphered_length_is_the_words_plus_a_length_word(int plainLength, int expectedLength)
    {
        byte[] plain = Enumerable.Range(1, plainLength).Select(i => (byte)i).ToArray();

        byte[] enciphered = XXTEAHelper.Encrypt(plain, FileKey);

        Assert.Equal(expectedLength, enciphered.Length);
        Assert.Equal(plain, XXTEAHelper.Decrypt(enciphered, FileKey));
    }

    [Fact]
    public void Text_keys_are_utf16_and_use_exactly_four_words()
    {
        byte[] plain = Encoding.UTF8.GetBytes("progress");
        byte[] withText = XXTEAHelper.Encrypt(plain, FileKey);

        Assert.Equal(withText, XXTEAHelper.Encrypt(plain, Encoding.Unicode.GetBytes(FileKey)));
        Assert.Equal(withText, XXTEAHelper.Encrypt(plain, FileKey + "Ignored"));
        Assert.Equal(XXTEAHelper.Encrypt(plain, "Quar\0\0\0\0"), XXTEAHelper.Encrypt(plain, "Quar"));
        Assert.NotEqual(withText, XXTEAHelper.Encrypt(plain, "pimKal"));
    }

    [Theory]
    [InlineData("last byte cut off")]
    [InlineData("last word cut off")]
    [InlineData("a single word")]
    [InlineData("one byte")]
    [InlineData("a flipped byte")]
    [InlineData("never enciphered")]
    public void Damaged_or_truncated_data_is_an_error_not_garbage(string damage)
    {
        byte[] enciphered = XXTEAHelper.Encrypt(Encoding.UTF8.GetBytes("[{\"MD5\":\"0cc175b9c0f1b6a831c399e269772661\"}]"), FileKey);

        var error = Assert.Throws<InvalidDataException>(() => XXTEAHelper.Decrypt(Spoil(enciphered, damage), FileKey));

        Assert.StartsWith("Enciphered data", error.Message);
    }

    [Fact]
    public void Another_key_is_an_error() =>
        Assert.Throws<InvalidDataException>(() => XXTEAHelper.Decrypt(XXTEAHelper.Encrypt(Encoding.UTF8.GetBytes("secret progress"), FileKey), "pimKal"));

    private static byte[] Spoil(byte[] enciphered, string damage)
    {
        switch (damage)
        {
            case "last byte cut off": return enciphered[..^1];
            case "last word cut off": return enciphered[..^4];
            case "a single word": return enciphered[..4];
            case "one byte": return enciphered[..1];
            case "a flipped byte":
                byte[] flipped = (byte[])enciphered.Clone();
                flipped[5] ^= 0x40;
                return flipped;
            default: return Encoding.UTF8.GetBytes("{\"plain\":\"json text\"}..");
        }
    }

    private static uint[] Words(string ascii)
    {
        byte[] bytes = Encoding.ASCII.GetBytes(ascii);
        return Enumerable.Range(0, bytes.Length / 4).Select(i => BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(i * 4))).ToArray();
    }

    private static byte[] Bytes(uint[] words) => words.SelectMany(w => new[] { (byte)w, (byte)(w >> 8), (byte)(w >> 16), (byte)(w >> 24) }).ToArray();
}
