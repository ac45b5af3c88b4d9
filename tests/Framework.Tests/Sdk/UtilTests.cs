/*
 * Checks the parsers that turn host callback texts into maps, and the log line they write. JSON
 * objects, JSON arrays and the brace-and-equals user info form each have their own parser, and
 * unusable input is answered with null or an empty result.
 */
using Easel.Testing;
using VantSDK;

namespace GameFramework.Tests.Sdk;

public sealed class UtilTests
{
    [Fact]
    public void A_json_object_is_read_into_values_that_read_as_text()
    {
        Dictionary<string, object?> map = Util.DataParse("{\"s\":\"x\",\"i\":12,\"f\":0.5,\"b\":true,\"n\":null,\"o\":{\"k\":1},\"l\":[1,\"a\"]}")!;

        // Null and a missing key both read as empty text, a boolean as "True", and nested values
        // in a compact form without quotes.
        Assert.Equal(["x", "12", "0.5", "True", "", "{k:1}", "[1, a]", ""],
            new[] { "s", "i", "f", "b", "n", "o", "l", "missing" }.Select(k => Util.GetText(map, k)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("\"text\"")]
    [InlineData("{broken")]
    public void Text_that_is_no_json_object_gives_no_map(string? text) => Assert.Null(Util.DataParse(text));

    [Fact]
    public void The_callback_log_shows_the_length_of_account_details_and_documents_not_their_text_nor_the_user_in_a_key()
    {
        using var log = new CapturingLogSink();

        Util.DataParse("{\"code\":\"0\",\"userInfo\":\"{name=a,password=secret}\",\"info\":\"whole document\",\"key\":\"LevelManager_player7\"}");

        // The braces count too: "{name=a,password=secret}" is 24 characters and "whole document"
        // 14. The code stays readable, as it holds no account detail.
        Assert.Equal(["get callback data: {code:0, userInfo:<24 chars>, info:<14 chars>, key:LevelManager_<user>}"], log.Texts);
        Assert.DoesNotContain("secret", log.Texts[0]);
    }

    [Fact]
    public void A_json_array_gives_one_map_per_object_and_an_empty_one_for_anything_else()
    {
        List<Dictionary<string, object?>> items = Util.DataParses("[{\"a\":1},2,\"x\",{}]");

        // Elements that are not objects keep their place as empty maps, so indexes still match the
        // array.
        Assert.Equal([1, 0, 0, 0], items.Select(i => i.Count));
        Assert.Equal("1", Util.GetText(items[0], "a"));
        // A top level that is no array gives an empty list, unlike DataParse, which gives null.
        Assert.Empty(Util.DataParses("{\"a\":1}"));
        Assert.Empty(Util.DataParses(null));
    }

    /// <summary>
    /// Keys are trimmed but values are not, and the split is at the first equals sign, so
    /// "token=a=b" gives "a=b". A repeated key keeps its first value, "b=" gives an empty one, and
    /// "c" without an equals sign is dropped.
    /// </summary>
    public static TheoryData<string?, string[]> UserInfoCases => new()
    {
        { "{userId=12, name = Ann ,token=a=b}", ["userId:12", "name: Ann ", "token:a=b"] },
        { "{{a=1}}", ["a:1"] },
        { "{a=1,a=2,b=,c}", ["a:1", "b:"] },
        { "", [] },
        { null, [] },
    };

    [Theory]
    [MemberData(nameof(UserInfoCases))]
    public void User_info_pairs_keep_the_first_value_and_the_value_as_it_stands(string? text, string[] pairs) =>
        Assert.Equal(pairs, Util.DataParseUserInfo(text).Select(p => p.Key + ":" + p.Value));
}
