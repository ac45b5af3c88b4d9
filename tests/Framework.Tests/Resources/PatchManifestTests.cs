/*
 * Checks on plain strings how PatchManifest reads its header and its entries, separated by "|",
 * which texts it refuses, and how it compares an entry's version with a given one. A bad number or
 * a repeated name must give a FormatException, while empty and short lines are passed over.
 */
using GameFramework.Resources;

namespace GameFramework.Tests.Resources;

public sealed class PatchManifestTests
{
    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void Entries_take_their_own_version_only_from_a_fifth_field_and_lines_may_end_in_cr_lf(string lineEnd)
    {
        // The last empty string makes the text end with a line break, and the one before
        // "too|short" makes an empty line; neither may become an entry.
        string text = string.Join(lineEnd, "12|2026-12-30", "a|x1|aa|10|13", "b|x2|bb|20", "c|x3|cc|30|14|extra", "", "too|short", "");

        var manifest = new PatchManifest(text);

        Assert.Equal((12, "2026-12-30", false), (manifest.ResourceVersion, manifest.ResourceVersionData, manifest.IsEncrypAB));
        Assert.Equal(["a", "b", "c"], manifest.DicPatchInfo.Keys);
        // Only "a" has exactly five fields and keeps 13. "b" has four and "c" has six, so both
        // take the header's 12, and the 14 is not used.
        Assert.Equal([13, 12, 12], manifest.DicPatchInfo.Values.Select(e => e.Version));
        Assert.Equal([10UL, 20UL, 30UL], manifest.DicPatchInfo.Values.Select(e => e.Size));
        // A fourth header field turns the flag on, whatever it contains; with three fields it
        // stays off.
        Assert.True(new PatchManifest("1|d|e|f" + lineEnd).IsEncrypAB);
        Assert.False(new PatchManifest("1|d|e" + lineEnd).IsEncrypAB);
    }

    /// <summary>
    /// 2147483648 is one above the largest int and 18446744073709551616 one above the largest
    /// ulong, so an overflow is refused just like a word, a negative size or a repeated name.
    /// </summary>
    [Theory]
    [InlineData("12")]
    [InlineData("twelve|date")]
    [InlineData("2147483648|date")]
    [InlineData("1|date\na|x|aa|18446744073709551616")]
    [InlineData("1|date\na|x|aa|-1")]
    [InlineData("1|date\na|x|aa|10|99999999999")]
    [InlineData("1|date\na|x|aa|10|v")]
    [InlineData("1|date\na|x|aa|10\na|y|bb|20")]
    public void A_text_that_cannot_be_read_is_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => new PatchManifest(text));

    [Fact]
    public void An_empty_text_is_an_empty_manifest_and_versions_compare_by_name()
    {
        // An empty text is accepted with default values, although a header without its second
        // field is an error.
        var empty = new PatchManifest("");
        Assert.Equal((0, null, false, 0), (empty.ResourceVersion, empty.ResourceVersionData, empty.IsEncrypAB, empty.DicPatchInfo.Count));

        var manifest = new PatchManifest("3|d\na|x|aa|1|3");
        // CheckVer gives 1 when the manifest lacks the name or holds a lower version than the one
        // passed in, 0 when they are equal, and 2 when the manifest's version is higher.
        Assert.Equal(1, manifest.CheckVer(new PatchElement { EName = "missing", Version = 1 }));
        Assert.Equal(1, manifest.CheckVer(new PatchElement { EName = "a", Version = 4 }));
        Assert.Equal(0, manifest.CheckVer(new PatchElement { EName = "a", Version = 3 }));
        Assert.Equal(2, manifest.CheckVer(new PatchElement { EName = "a", Version = 2 }));
        Assert.False(manifest.ContainsByMD5(new PatchElement { EName = "a", MD5 = "AA" }));
    }
}
