using GameFramework;

namespace Framework.Tests.Data;

public sealed class StringToolsTests
{
    [Theory]
    [InlineData("1.2.10", "1.2.9", true)] // numeric, not textual, comparison
    [InlineData("1.2", "1.2.0", false)] // a missing piece counts 0
    [InlineData("1.2.0.1", "1.2", true)]
    [InlineData("1.3", "", true)] // nothing installed yet
    [InlineData("1.3", null, true)]
    [InlineData("2.0", "10.0", false)]
    [InlineData("1.0", "1.0", false)]
    public void Version_comparison_goes_piece_by_piece(string next, string? current, bool expected) =>
        Assert.Equal(expected, StringTools.isNeedUpdata(next, current));

    [Fact]
    public void Version_piece_that_is_no_number_is_a_format_error() =>
        Assert.Throws<FormatException>(() => StringTools.isNeedUpdata("1.x", "1.0"));

    [Theory]
    [InlineData("a/b/c", 1, "a/b")]
    [InlineData("a/b/c", 5, "a/b")] // fewer occurrences: cut before the last one
    [InlineData("a/b/c", 0, "a")]
    [InlineData("a/b/c", -1, "a/b/c")]
    [InlineData("abc", 0, "abc")] // no occurrence at all
    public void SubstringIndexOf_cuts_before_the_chosen_occurrence(string text, int n, string expected) =>
        Assert.Equal(expected, StringTools.SubstringIndexOf(text, '/', n));

    public static TheoryData<string, object?[], string> Placeholders => new()
    {
        { "{0} has {1} coins", ["Ann", 12], "Ann has 12 coins" },
        // Filled by position: two placeholders fill numbers 0 and 1, so both {1} take argument 1.
        { "{1}-{1}", ["a", "b"], "b-b" },
        // Three placeholders fill 0..2 only; {5} stays.
        { "{0}{0}{5}", ["x", "y", "z", "w", "v", "u"], "xx{5}" },
        { "{0} and {1}", ["only"], "only and {1}" },
        { "no placeholders", ["x"], "no placeholders" },
        { "{0}", [1.5f], "1.5" },
    };

    [Theory]
    [MemberData(nameof(Placeholders))]
    public void Format_fills_placeholders_by_position(string text, object?[] args, string expected) =>
        Assert.Equal(expected, StringTools.Format(text, args));

    [Theory]
    [InlineData("name.tar.gz", "name.tar", "gz")]
    [InlineData("file", "file", null)]
    [InlineData("file.", "file", null)]
    public void Extension_helpers_work_on_the_last_dot(string text, string withoutExtension, string? extension)
    {
        Assert.Equal(withoutExtension, StringTools.RemoveExName(text));
        Assert.Equal(extension, StringTools.GetExName(text));
    }

    [Theory]
    [InlineData("12", true)]
    [InlineData("-3.25", true)]
    [InlineData("7.", true)]
    [InlineData(".5", false)]
    [InlineData("1e3", false)]
    [InlineData("", false)]
    public void IsNumber_takes_plain_decimals(string text, bool expected) => Assert.Equal(expected, StringTools.IsNumber(text));

    [Fact]
    public void Regex_helpers_give_null_for_empty_input_or_no_match()
    {
        Assert.Null(StringTools.GetFirstMatch("", "a"));
        Assert.Null(StringTools.GetFirstMatch("abc", "x*")); // an empty first match
        Assert.Equal("12", StringTools.GetFirstMatch("ab12cd34", "[0-9]+"));
        Assert.Equal<string[]>(["12", "34"], StringTools.GetAllMatchs("ab12cd34", "[0-9]+"));
        Assert.Null(StringTools.GetAllMatchs("abc", "[0-9]+"));
        Assert.Equal<string[]>(["a", "b", "c"], StringTools.Split("a1b22c", "[0-9]+"));
        Assert.Equal<string[]>(["a", "", "b"], StringTools.SplitStr("a,,b", ','));
        Assert.Null(StringTools.Replace("", "a", "b"));
        Assert.Equal("abc", StringTools.RemoveReturn("a\r\nb\rc\n"));
        Assert.Equal("a/b/c", StringTools.ChangePathFormat(@"a\b/c"));
    }

    [Fact]
    public void String2Unicode_reads_the_utf16_code_units()
    {
        Assert.Equal(0x4E2D, StringTools.String2Unicode("中"));
        Assert.Equal('A' + 'B' * 65536, StringTools.String2Unicode("AB"));
        Assert.Equal([65, 0x4E2D], StringTools.String2Unicodes("A中"));
    }
}
