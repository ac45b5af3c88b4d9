using System.Text;
using GameFramework;

namespace Framework.Tests.Data;

public sealed class UtilityTests
{
    [Theory]
    [InlineData("", "System.String")]
    [InlineData(null, "System.String")]
    [InlineData("Cards", "System.String.Cards")]
    public void GetFullName_appends_a_given_name(string? name, string expected)
    {
        Assert.Equal(expected, Utility.Text.GetFullName<string>(name));
        Assert.Equal(expected, Utility.Text.GetFullName(typeof(string), name));
    }

    [Theory]
    [InlineData("a\nb", new[] { "a", "b" })]
    [InlineData("a\r\nb\rc", new[] { "a", "b", "c" })]
    [InlineData("a\n", new[] { "a" })] // no empty last line
    [InlineData("a\n\nb", new[] { "a", "", "b" })]
    [InlineData("", new string[0])]
    public void SplitToLines_ends_lines_at_cr_lf_and_both(string text, string[] expected) =>
        Assert.Equal(expected, Utility.Text.SplitToLines(text));

    [Theory]
    [InlineData("m_MaxHealth", "Max Health")]
    [InlineData("HTTPServer", "HTTP Server")]
    [InlineData("speed", "speed")]
    [InlineData("", "")]
    public void FieldNameForDisplay_splits_words(string name, string expected) =>
        Assert.Equal(expected, Utility.Text.FieldNameForDisplay(name));

    [Theory]
    [InlineData("123456789", "CBF43926")] // the published check value
    [InlineData("", "00000000")]
    [InlineData("The quick brown fox jumps over the lazy dog", "414FA339")]
    public void Crc32_is_iso_hdlc_most_significant_first(string text, string expected)
    {
        byte[] bytes = Encoding.ASCII.GetBytes(text);
        Assert.Equal(expected, Convert.ToHexString(Utility.Verifier.GetCrc32(bytes)));

        string file = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(file, bytes);
            Assert.Equal(expected, Convert.ToHexString(Utility.Verifier.GetCrc32(file)));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Crc32_of_a_missing_file_is_four_zero_bytes() =>
        Assert.Equal(new byte[4], Utility.Verifier.GetCrc32(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"))));

    [Theory]
    [InlineData(new[] { "a", "b" }, "file:///a/b")]
    [InlineData(new[] { "http://host", "x" }, "http://host/x")]
    public void GetRemotePath_adds_a_file_scheme_when_none(string[] parts, string expected) =>
        Assert.Equal(expected, Utility.Path.GetRemotePath(parts));

    [Fact]
    public void Path_helpers_use_forward_slashes_and_fixed_names()
    {
        Assert.Equal("a/b/c", Utility.Path.GetCombinePath("a", @"b\c"));
        Assert.Null(Utility.Path.GetCombinePath());
        Assert.Equal("x.dat", Utility.Path.GetResourceNameWithSuffix("x"));
        Assert.Equal("x.0000abcd.dat", Utility.Path.GetResourceNameWithCrc32AndSuffix("x", 0xABCD));
        Assert.Equal("Resource name is invalid.", Assert.Throws<GameFrameworkException>(() => Utility.Path.GetResourceNameWithSuffix("")).Message);
    }

    [Fact]
    public void RemoveEmptyDirectory_removes_only_trees_without_files()
    {
        string root = Directory.CreateTempSubdirectory().FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "empty", "deeper"));
            Directory.CreateDirectory(Path.Combine(root, "full", "deeper"));
            File.WriteAllText(Path.Combine(root, "full", "deeper", "keep.txt"), "x");

            Assert.True(Utility.Path.RemoveEmptyDirectory(Path.Combine(root, "empty")));
            Assert.False(Directory.Exists(Path.Combine(root, "empty")));
            Assert.False(Utility.Path.RemoveEmptyDirectory(Path.Combine(root, "full")));
            Assert.True(File.Exists(Path.Combine(root, "full", "deeper", "keep.txt")));
            Assert.False(Utility.Path.RemoveEmptyDirectory(Path.Combine(root, "missing")));
            Assert.Equal("Directory name is invalid.", Assert.Throws<GameFrameworkException>(() => Utility.Path.RemoveEmptyDirectory("")).Message);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Theory]
    [InlineData(0, new byte[] { 1 ^ 7, 2 ^ 8, 3 ^ 7 })] // whole array, code repeated
    [InlineData(2, new byte[] { 1 ^ 7, 2 ^ 8, 3 })]
    [InlineData(9, new byte[] { 1 ^ 7, 2 ^ 8, 3 ^ 7 })]
    public void GetXorBytes_masks_a_copy(int length, byte[] expected)
    {
        byte[] bytes = [1, 2, 3];
        Assert.Equal(expected, Utility.Encryption.GetXorBytes(bytes, [7, 8], length));
        Assert.Equal(new byte[] { 1, 2, 3 }, bytes);
    }

    [Fact]
    public void Misuse_raises_the_documented_messages()
    {
        Assert.Null(Utility.Encryption.GetXorBytes(null, [1], 0));
        Assert.Equal("Code is invalid.", Assert.Throws<GameFrameworkException>(() => Utility.Encryption.GetXorBytes([1], null, 0)).Message);
        Assert.Equal("Code length is invalid.", Assert.Throws<GameFrameworkException>(() => Utility.Encryption.GetXorBytes([1], [], 0)).Message);
        Assert.Equal("Bytes is invalid.", Assert.Throws<GameFrameworkException>(() => Utility.Converter.GetStringFromBytes(null)).Message);
        Assert.Equal("Value is invalid.", Assert.Throws<GameFrameworkException>(() => Utility.Converter.GetString(null)).Message);
        Assert.Equal("Encoding is invalid.", Assert.Throws<GameFrameworkException>(() => Utility.Converter.GetString([65], null)).Message);
        Assert.Equal("JSON helper is invalid.", Assert.Throws<GameFrameworkException>(() => Utility.Json.ToJson(1)).Message);
        Assert.Equal("Zip helper is invalid.", Assert.Throws<GameFrameworkException>(() => Utility.Zip.Compress([])).Message);
        Assert.Equal("Profiler helper is invalid.", Assert.Throws<GameFrameworkException>(() => Utility.Profiler.EndSample()).Message);
    }

    [Fact]
    public void Unit_conversions_need_the_screen_dpi()
    {
        float saved = Utility.Converter.ScreenDpi;
        try
        {
            Utility.Converter.ScreenDpi = 0f;
            Assert.Equal("You must set screen DPI first.", Assert.Throws<GameFrameworkException>(() => Utility.Converter.GetInchesFromPixels(1f)).Message);
            Utility.Converter.ScreenDpi = 100f;
            Assert.Equal(2.54f, Utility.Converter.GetCentimetersFromPixels(100f), 5);
            Assert.Equal(100f, Utility.Converter.GetPixelsFromInches(1f));
        }
        finally
        {
            Utility.Converter.ScreenDpi = saved;
        }
    }

    [Fact]
    public void Int_bytes_are_little_endian()
    {
        Assert.Equal(new byte[] { 0x04, 0x03, 0x02, 0x01 }, Utility.Converter.GetBytesFromInt(0x01020304));
        Assert.Equal(0x01020304, Utility.Converter.GetIntFromBytes([0xFF, 0x04, 0x03, 0x02, 0x01], 1));
    }

    [Fact]
    public void Type_lookup_finds_types_of_loaded_modules()
    {
        Assert.Equal(typeof(StringTools), Utility.Assembly.GetTypeWithinLoadedAssemblies("GameFramework.StringTools"));
        Assert.Null(Utility.Assembly.GetTypeWithinLoadedAssemblies(""));
        Assert.Null(Utility.Assembly.GetTypeWithinLoadedAssemblies("No.Such.Type"));
    }
}
