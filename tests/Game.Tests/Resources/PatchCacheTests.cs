/*
 * Checks how PatchCache.ReadEntries treats text: unusable elements are dropped singly, empty text
 * and a JSON null give no entries, and text of the wrong shape throws. The last test covers the
 * values PatchAssetInfo takes from its two constructors.
 */
using System.Text.Json;

namespace RiduruvOzazeziz.Tests.Resources;

public sealed class PatchCacheTests
{
    [Fact]
    public void Entries_that_are_null_or_lack_a_name_or_digest_are_left_out_and_the_rest_is_kept()
    {
        // Each bad element has a single fault, so a failure points to the check that missed it.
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

    /// <summary>
    /// The rows are an object where a list belongs, a size of 2 to the power 64, and a number where
    /// the name should be text.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("[{\"Size\":18446744073709551616}]")]
    [InlineData("[{\"EName\":5}]")]
    public void A_text_that_is_no_list_of_entries_is_a_json_error(string text) =>
        Assert.ThrowsAny<JsonException>(() => PatchCache.ReadEntries(text));

    [Fact]
    public void A_patch_location_made_from_a_name_and_a_path_has_no_address_and_version_0()
    {
        var local = new PatchAssetInfo("ui/home", "/sandbox/a2");
        var remote = new PatchAssetInfo("ui/home", "/sandbox/a2", "http://cdn/a2", 7) { ObfuscatorName = "a2" };
        Assert.Equal(("ui/home", "/sandbox/a2", "", 0, null), (local.BundleName, local.LocalPath, local.RemoteURL, local.Version, local.ObfuscatorName));
        Assert.Equal(("http://cdn/a2", 7, "a2"), (remote.RemoteURL, remote.Version, remote.ObfuscatorName));
    }
}
