/*
 * Covers JsonData, the node type of the JSON tree, and the classification of .NET types into its
 * kinds. Nodes are built by hand through SetValue and SetType, then read back by key, as a list or
 * through the conversions. Much of it concerns the difference between a node's children and its
 * key list, because the list decides what GetKeys shows and what Json.ToJson writes.
 */
using GameFramework;

namespace Framework.Tests.Data;

public sealed class JsonDataTests
{
    /// <summary>
    /// Differs from Empty only in having a public field, and that alone makes it an OBJECT and
    /// Empty OTHER.
    /// </summary>
    public struct Point
    {
        public int X;
    }

    public struct Empty
    {
    }

    public enum Colour
    {
        Red,
    }

    public sealed class Record
    {
        public int A;
    }

    /// <summary>
    /// Pairs a declared type with its expected kind. Interfaces count as well as classes, as
    /// IDictionary shows, and an enum is OTHER although a number lies beneath it.
    /// </summary>
    public static TheoryData<Type, string> Kinds => new()
    {
        { typeof(int), DataType.NUMBER },
        { typeof(float), DataType.NUMBER },
        { typeof(double), DataType.NUMBER },
        { typeof(long), DataType.NUMBER },
        { typeof(short), DataType.OTHER }, // only the four numeric types are numbers
        { typeof(decimal), DataType.OTHER },
        { typeof(string), DataType.STRING },
        { typeof(bool), DataType.BOOL },
        { typeof(Dictionary<string, int>), DataType.DICTIONARY },
        { typeof(IDictionary<int, Record>), DataType.DICTIONARY },
        { typeof(List<Record>), DataType.ARRAY },
        { typeof(int[]), DataType.ARRAY },
        { typeof(Record), DataType.OBJECT },
        { typeof(Point), DataType.OBJECT },
        { typeof(Empty), DataType.OTHER },
        { typeof(Colour), DataType.OTHER },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void GetDataType_classifies_declared_types(Type type, string kind) => Assert.Equal(kind, JsonTools.GetDataType(type));

    [Fact]
    public void A_list_of_nodes_makes_an_array_keyed_by_index()
    {
        var array = new JsonData();
        array.SetValue(new List<JsonData?> { Number(1), Number(2), Number(3) });

        Assert.Equal(DataType.ARRAY, array.Type);
        Assert.Equal(3, array.Count);
        Assert.Null(array.GetKeys()); // the index texts are in the key list, but an array shows no keys
        Assert.Equal(["1", "2", "3"], array.GetList()!.Select(n => n.ToString()));

        // An empty list still makes the node an ARRAY, and GetList gives an empty list, not null.
        var empty = new JsonData();
        empty.SetValue(new List<JsonData?>());
        Assert.Equal(DataType.ARRAY, empty.Type);
        Assert.Equal(0, empty.Count);
        Assert.Empty(empty.GetList()!);
    }

    [Fact]
    public void A_raw_array_value_lists_new_number_nodes()
    {
        var node = new JsonData();
        // The cast selects the overload taking an object, so the node holds the int[] itself and
        // GetList has to wrap each element in a node.
        node.SetValue((object)new[] { 4, 5 });

        List<JsonData> list = node.GetList()!;

        Assert.Equal([DataType.NUMBER, DataType.NUMBER], list.Select(n => n.Type));
        Assert.Equal([4, 5], list.Select(n => n.ToInt()));
    }

    [Fact]
    public void Keys_keep_first_insertion_order_and_the_indexer_stays_out_of_them()
    {
        var node = new JsonData();
        node.SetType(DataType.OBJECT);
        node.SetValue("b", Number(1));
        node.SetValue("a", Number(2));
        node.SetValue("b", Number(3));
        node.SetValue(1, Number(4)); // the integer 1 and the text "1" are two children but one key
        node.SetValue("1", Number(5));
        node["hidden"] = Number(6);

        // Setting "b" again replaces its value but keeps its first place, and the two forms of 1
        // share one entry.
        Assert.Equal(["b", "a", "1"], node.GetKeys()!);
        Assert.Equal(3, node.Get("b")!.ToInt());
        Assert.Equal(4, node.Get(1)!.ToInt());
        Assert.Equal(5, node["1"]!.ToInt());
        Assert.Equal(6, node["hidden"]!.ToInt());
        Assert.Null(node.Get("missing"));
        // The writer follows the key list and finds each child by its text. "1" therefore gives 5,
        // and neither the 4 under the integer nor "hidden" is written.
        Assert.Equal("{\"b\":3,\"a\":2,\"1\":5}", Json.ToJson(node));
    }

    /// <summary>
    /// Case is ignored, and other text, even "1", counts as false without an error.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("TRUE", true)]
    [InlineData("yes", false)]
    [InlineData("1", false)]
    public void ToBool_reads_only_true(string text, bool expected)
    {
        var node = new JsonData();
        node.SetValue(text);
        Assert.Equal(expected, node.ToBool());
    }

    [Fact]
    public void Conversions_of_an_empty_node_are_zero_and_of_a_word_a_format_error()
    {
        var empty = new JsonData();
        Assert.Equal("", empty.ToString());
        Assert.False(empty.ToBool());
        Assert.Equal(0, empty.ToInt());
        Assert.Equal(0f, empty.ToFloat());

        var word = new JsonData();
        word.SetValue("abc");
        // Text that is no number throws, whereas a node without a value converts to 0.
        Assert.Throws<FormatException>(() => word.ToInt());
        Assert.Equal("abc", word.ToValue());
        // ToValue gives a number back as a float, though a double was stored; 2.5 is exact in
        // both.
        Assert.Equal(2.5f, Number(2.5).ToValue());
    }

    /// <summary>
    /// Stores a double even for whole numbers; 1.0 prints as "1", so the list test can expect plain
    /// digits.
    /// </summary>
    private static JsonData Number(double value)
    {
        var node = new JsonData();
        node.SetValue(value);
        return node;
    }
}
