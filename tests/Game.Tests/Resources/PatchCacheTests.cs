using System.Text.Json;

namespace RiduruvOzazeziz.Tests.Resources;

public sealed class PatchCacheTests
{
    [Fact]
    public void Entries_that_are_null_or_lack_a_name_or_digest_are_left_out_and_the_rest_is_kept()
    {
        string text = """
            [null,
             {"EName":"ui/home","ObfuscatorName":"a2","MD5":"d1","Size":3,"Version":2},
             {"EName":null,"ObfuscatorName":"a3","MD5":"d2","Size":3,"Version":2},
             {"EName":"ui/x","ObfuscatorName":"a4","MD5":null,"Size":3,"Version":2}]
            """;

        Assert.Equal(["ui/home"], PatchCache.ReadEntries(text).Select(e => e.EName));
        Assert.Empty(PatchCache.ReadEntries(""));
        Assert.Empty(PatchCache.ReadEntries("null"));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("[{\"Size\":18446744073709551616}]")]
    [InlineData("[{\"EName\":5}]")]
    public void A_text_that_is_no_list_of_entries_is_a_json_error(string text) =>
        Assert.ThrowsAny<JsonException>(() => PatchCache.ReadEntries(text));
}
