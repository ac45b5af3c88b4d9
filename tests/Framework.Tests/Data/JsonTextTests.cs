/*
 * Tests Json in both directions: ToJson writes objects as compact text, and ToObject reads text
 * into a JsonData tree or a typed object. The reader forgives much, such as unquoted keys,
 * trailing commas and bare backslashes. Text it cannot follow, or values that do not fit their
 * fields, give null and a log entry instead of an exception. CapturingLogSink collects those
 * entries, so it has to be created before the call under test. The nested classes serve as targets
 * whose initial values show what the reader touched.
 */
using System.Text;
using Easel.Testing;
using GameFramework;

namespace Framework.Tests.Data;

public sealed class JsonTextTests
{
    // The shape of one entry of the user store; public so that the compiler sees the fields can be filled from outside.
    public sealed class UserVariable
    {
        public string Key = "";
        public string? StrVar;
        public int IntVar;
        public float FloatVar;
    }

    /// <summary>
    /// The fields begin with values other than the type's own defaults, so a test can tell a field
    /// left alone from one reset to zero or null.
    /// </summary>
    public sealed class Defaults
    {
        public int Count = 5;
        public string Name = "keep";
        public float Ratio = 0.5f;
        public Dictionary<string, int> Map = new() { ["kept"] = 1 };
        public List<int> Numbers = [9];
        public UserVariable? Nested;
        public int[] Fixed = [];
        public Dictionary<int, Dictionary<string, bool>>? Deep;
    }

    /// <summary>
    /// The counterpart of Defaults: no field has an initial value, so whatever is found after
    /// reading came from the text.
    /// </summary>
    public sealed class Holder
    {
        public float Single;
        public double Double;
        public long Long;
        public bool Flag;
        public List<string>? Texts;
        public Dictionary<string, int>? Map;
        public Dictionary<int, string>? ByNumber;
        public string? Missing;
    }

    /// <summary>
    /// Shared by several tests, which only read it; a change to it would carry over into the
    /// others.
    /// </summary>
    private static readonly UserVariable FirstStart = new() { Key = "GF_FirstStart", IntVar = 1 };

    [Fact]
    public void Records_lists_and_nulls_are_written_compactly()
    {
        // Fields appear in the order of their declaration. A null field is still written, as is a
        // zero.
        const string record = "{\"Key\":\"GF_FirstStart\",\"StrVar\":null,\"IntVar\":1,\"FloatVar\":0}";

        Assert.Equal(record, Json.ToJson(FirstStart));
        Assert.Equal("[" + record + "," + record + "]", Json.ToJson(new List<UserVariable> { FirstStart, FirstStart }));
        Assert.Equal("[]", Json.ToJson(new List<UserVariable>()));
        Assert.Equal("null", Json.ToJson((object?)null));
        Assert.Equal("[1,null,\"a\",true]", Json.ToJson(new object?[] { 1, null, "a", true }));
        // A null is treated by its place: an array keeps it, a record writes it, but a dictionary
        // drops the entry, here "b".
        Assert.Equal("{\"a\":1,\"c\":3}", Json.ToJson(new Dictionary<string, int?> { ["a"] = 1, ["b"] = null, ["c"] = 3 }));
        Assert.Equal("{1:\"x\"}", Json.ToJson(new Dictionary<int, string> { [1] = "x" })); // numeric keys bare
    }

    /// <summary>
    /// A float is written with up to 7 significant digits and a double with up to 15. So 123456789f
    /// rounds to 1.234568E+08, while 1234567f just fits. The sum 0.1 + 0.2, really
    /// 0.30000000000000004, becomes 0.3, and 1e15 needs 16 digits and so takes an exponent.
    /// </summary>
    public static TheoryData<object, string> Numbers => new()
    {
        { 1.0f, "1" },
        { 0.5f, "0.5" },
        { 1f / 3f, "0.3333333" },
        { 0.00001f, "1E-05" },
        { 0.0001f, "0.0001" },
        { 123456789f, "1.234568E+08" },
        { 1234567f, "1234567" },
        { 0.1f, "0.1" }, // not the 64-bit widening 0.100000001490116
        { 1.0 / 3.0, "0.333333333333333" },
        { 0.1 + 0.2, "0.3" },
        { 1e15, "1E+15" },
        { 123456789012345.0, "123456789012345" },
        { -2, "-2" },
        { 1700000000000L, "1700000000000" },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Numbers_use_the_general_form_of_their_precision(object number, string expected) =>
        Assert.Equal(expected, Json.ToJson(number));

    [Fact]
    public void The_text_has_no_byte_order_mark()
    {
        // GetBytes adds no mark itself, so only a U+FEFF at the start of the text could make the
        // first byte something other than the brace.
        byte[] bytes = Encoding.UTF8.GetBytes(Json.ToJson(new UserVariable { Key = "é" }));
        Assert.Equal((byte)'{', bytes[0]);
    }

    [Theory]
    [InlineData("say \"hi\"", "\"say \\\"hi\\\"\"")]
    [InlineData(@"C:\dir", "\"C:\\\\dir\"")]
    [InlineData("two\nlines\tand\r", "\"two\\nlines\\tand\\r\"")]
    [InlineData("bell\u0007", "\"bell\\u0007\"")]
    [InlineData("中文 é", "\"中文 é\"")]
    public void Texts_are_escaped_and_read_back_unchanged(string text, string written)
    {
        var entry = new UserVariable { Key = "k", StrVar = text };

        string json = Json.ToJson(entry);

        Assert.Contains(written, json);
        Assert.Equal(text, Json.ToObject<UserVariable>(json)!.StrVar);
    }

    /// <summary>
    /// Bare backslashes survive only before letters that form no escape, such as the d and x here;
    /// a path like C:\new would get a line break from its \n. The last case ends right after the
    /// backslash, without closing quote or brace, and is still read.
    /// </summary>
    [Theory]
    [InlineData("{\"p\":\"C:\\dir\\x\"}", @"C:\dir\x")] // a backslash before no escape letter is itself
    [InlineData("{\"p\":\"a\\qb\"}", @"a\qb")]
    [InlineData("{\"p\":\"\\u00e9\\u4E2D\"}", "é中")]
    [InlineData("{\"p\":\"\\u12\"}", @"\u12")] // too few hex digits
    [InlineData("{\"p\":\"end\\", @"end\")]
    public void Older_texts_with_bare_backslashes_stay_readable(string json, string expected) =>
        Assert.Equal(expected, Json.ToObject(json)!.Get("p")!.ToString());

    [Theory]
    [InlineData(" \n{\n  \"a\" : 1,\n  \"b\" : \"x\"\n}")] // indentation, blanks around ":" and line breaks
    [InlineData("\r\n{\r\n\t\"a\":1,\"b\":\"x\"}")]
    [InlineData("{a:1,b:\"x\"}")] // unquoted keys
    [InlineData("{\"a\":1,\"b\":\"x\",}")] // a comma before "}"
    [InlineData("{\"a\":1,\"b\":\"x\"")] // the closing "}" missing at the end
    [InlineData("{\"a\":1,\"b\":\"x\",\"c\":null}")] // a null member is absent
    public void The_reader_is_lenient(string json)
    {
        JsonData root = Json.ToObject(json)!;

        // A null member gives no child but leaves its key in the list. So Get("c") is null, and
        // yet the tree writes "c":null again.
        Assert.Equal("{\"a\":1,\"b\":\"x\"" + (json.Contains("\"c\"") ? ",\"c\":null" : "") + "}", Json.ToJson(root));
        Assert.Equal(1, root.Get("a")!.ToInt());
        Assert.Equal("x", root.Get("b")!.ToString());
        Assert.Null(root.Get("c"));
    }

    /// <summary>
    /// Letter case does not matter, and a misspelt word such as "tru" reads as false, not as an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":tRUE}", true)]
    [InlineData("{\"a\":tru}", false)]
    [InlineData("{\"a\":false}", false)]
    [InlineData("{\n  \"a\": true\n  }", true)] // blanks before the bracket do not make it false
    public void Booleans_are_read_by_their_letters(string json, bool expected) =>
        Assert.Equal(expected, Json.ToObject(json)!.Get("a")!.ToBool());

    [Fact]
    public void Nulls_in_arrays_are_left_out()
    {
        // Later elements move up: 2 ends at index 1. An array containing nulls therefore does not
        // keep its length when written and read back.
        JsonData array = Json.ToObject("[1,null,2]")!;

        Assert.Equal(DataType.ARRAY, array.Type);
        Assert.Equal([1, 2], array.GetList()!.Select(n => n.ToInt()));
    }

    /// <summary>
    /// The reasons are fragments of the logged message. Blank text counts as malformed, unlike an
    /// empty text, which has its own test.
    /// </summary>
    [Theory]
    [InlineData("abc", "starts with 'a'")]
    [InlineData("   ", "ends inside a value")]
    [InlineData("{\"a\":12x}", "'12x' is not a number")]
    [InlineData("{\"a\":1, ", "ends inside a value")]
    [InlineData("[}", "'}' closes an array")] // would otherwise read the bracket for ever
    [InlineData("[1}", "'}' closes an array")]
    [InlineData("{\"a\":[{\"b\":1}}", "'}' closes an array")]
    public void Malformed_text_gives_no_tree_and_logs_why(string json, string reason)
    {
        using var log = new CapturingLogSink();

        Assert.Null(Json.ToObject(json));
        // The typed reader must give null for the same text, not an object with default fields.
        Assert.Null(Json.ToObject<UserVariable>(json));

        Assert.Contains(log.Texts, t => t.Contains("JSON text not read", StringComparison.Ordinal) && t.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void Deep_nesting_is_refused_not_a_stack_overflow()
    {
        using var log = new CapturingLogSink();
        // Reading this by unbounded recursion would exhaust the stack, and .NET cannot catch that:
        // the process would end. Hence a depth limit that fails like other malformed text.
        Assert.Null(Json.ToObject(new string('[', 100_000)));
        Assert.Contains(log.Texts, t => t.Contains("nesting is deeper", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_text_gives_no_tree_and_no_complaint()
    {
        using var log = new CapturingLogSink();
        Assert.Null(Json.ToObject(""));
        Assert.Null(Json.ToObject<UserVariable>(null));
        // Empty and null input count as nothing to read, so nothing may be logged.
        Assert.Empty(log.Texts);
    }

    [Fact]
    public void A_user_store_round_trips()
    {
        var entries = new List<UserVariable> { FirstStart, new() { Key = "Music", StrVar = "on", FloatVar = 0.75f } };

        List<UserVariable> read = Json.ToObject<List<UserVariable>>(Json.ToJson(entries))!;

        // UserVariable has no value equality, so the two lists are compared by their written form.
        Assert.Equal(Json.ToJson(entries), Json.ToJson(read));
        Assert.Null(read[0].StrVar);
        Assert.Equal(0.75f, read[1].FloatVar);
    }

    [Fact]
    public void Fields_missing_or_null_keep_their_defaults()
    {
        // Count is an explicit null, Map is empty, and Name and Ratio are missing; all four keep
        // their initial values. Numbers is replaced, not extended, so the 9 disappears.
        Defaults read = Json.ToObject<Defaults>("{\"Count\":null,\"Map\":{},\"Numbers\":[1,2],\"Nested\":{\"Key\":\"n\"}}")!;

        Assert.Equal(5, read.Count);
        Assert.Equal("keep", read.Name);
        Assert.Equal(0.5f, read.Ratio);
        Assert.Equal(new Dictionary<string, int> { ["kept"] = 1 }, read.Map); // an empty map keeps the default
        Assert.Equal([1, 2], read.Numbers);
        Assert.Equal("n", read.Nested!.Key);
    }

    [Fact]
    public void Typed_reading_converts_to_the_declared_types()
    {
        // Values are converted to the declared type on the way: the number 3 becomes the text "3",
        // the text "2" the number 2, and the key "7" the integer 7.
        Holder read = Json.ToObject<Holder>(
            "{\"Single\":0.25,\"Double\":\"0.123456789\",\"Long\":1700000000000,\"Flag\":\"TRUE\"," +
            "\"Texts\":[\"a\",3],\"Map\":{\"x\":1,\"y\":\"2\"},\"ByNumber\":{\"7\":\"seven\"}}")!;

        Assert.Equal(0.25f, read.Single);
        Assert.Equal(0.123456789, read.Double); // a quoted number fills a number field
        Assert.Equal(1700000000000L, read.Long);
        Assert.True(read.Flag);
        Assert.Equal(["a", "3"], read.Texts!);
        Assert.Equal(new Dictionary<string, int> { ["x"] = 1, ["y"] = 2 }, read.Map);
        Assert.Equal("seven", read.ByNumber![7]);
        Assert.Null(read.Missing);
    }

    [Fact]
    public void A_float_field_comes_back_with_seven_significant_digits()
    {
        string json = Json.ToJson(new UserVariable { FloatVar = 0.123456789f });

        // The ninth digit is already lost in writing, so the value read back equals 0.1234568f and
        // not the original float.
        Assert.Contains("\"FloatVar\":0.1234568", json);
        Assert.Equal(0.1234568f, Json.ToObject<UserVariable>(json)!.FloatVar);
    }

    [Fact]
    public void Nested_maps_arrays_and_fixed_arrays_are_filled()
    {
        Defaults read = Json.ToObject<Defaults>("{\"Fixed\":[1,2,3],\"Deep\":{\"2\":{\"on\":true}}}")!;

        Assert.Equal([1, 2, 3], read.Fixed);
        Assert.True(read.Deep![2]["on"]);

        var gappy = new JsonData();
        // The gap has to be made by hand, because the reader leaves nulls out of arrays. The nodes
        // around it are taken from small parsed arrays.
        gappy.SetValue(new List<JsonData?> { Json.ToObject("[1]")!.GetList()![0], null, Json.ToObject("[3]")!.GetList()![0] });
        Assert.Equal([1, 0, 3], (int[])Json.GetT(typeof(int[]), gappy)!); // an absent element keeps its default
        // An empty object gives no dictionary at all, in line with the kept default of Map in the
        // test above.
        Assert.Null(Json.GetT(typeof(Dictionary<string, int>), Json.ToObject("{}")));
    }

    [Fact]
    public void A_value_that_does_not_fit_its_field_gives_no_result()
    {
        using var log = new CapturingLogSink();

        // One bad field costs the whole object. 1.5 is not rounded to fit an int, and the null
        // result must be checked by the caller.
        Assert.Null(Json.ToObject<UserVariable>("{\"IntVar\":1.5}"));
        Assert.Null(Json.ToObject<UserVariable>("{\"IntVar\":\"many\"}"));
        Assert.Contains(log.Texts, t => t.Contains("not read as UserVariable", StringComparison.Ordinal));
    }
}
