/*
 * Exercises the static `ConfigRead` reader against small archives built in memory. `Archive` packs
 * named texts into `ConfigRead.configRes`; a test then reads them into a dictionary of records or
 * into the older caret-separated map, and compares both the result and the error lines caught by
 * the log sink. The reader looks an asset up by the simple class name of the record type, so the
 * entries are called "AudioConfig" and "NamedConfig". Because the reader is static state, it is
 * reset before and after each test.
 */
using System.Text;
using Easel.Archives;
using Easel.Diagnostics;
using Easel.Testing;
using GameFramework.Resources;

namespace GameFramework.Tests.Config;

public sealed class AudioConfig : BaseConfig
{
    public int id { get; set; }

    public string? ResPath { get; set; }

    /// <summary>
    /// The int is boxed, and boxed ints compare by value, so `table[6]` finds a record in a
    /// dictionary keyed by `object`.
    /// </summary>
    public override object? UniqueID => id;
}

public sealed class NamedConfig : BaseConfig
{
    public string? name { get; set; }

    public int[]? values { get; set; }

    /// <summary>
    /// Stays null when the JSON has no "name"; the reader then reports the record and leaves it out
    /// of the table.
    /// </summary>
    public override object? UniqueID => name;
}

public sealed class ConfigReadTests : IDisposable
{
    private readonly CapturingLogSink _log = new();

    /// <summary>
    /// Leaves `configRes` null, which the test for a missing archive relies on for its first read.
    /// </summary>
    public ConfigReadTests() => ConfigRead.ResetForTests();

    public void Dispose()
    {
        ConfigRead.ResetForTests();
        _log.Dispose();
    }

    /// <summary>
    /// Evaluated anew at each use, so it follows the log: after `_log.Clear()` only later errors
    /// are seen.
    /// </summary>
    private IEnumerable<string> Errors => _log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>
    /// Replaces the whole archive. Called without arguments it gives an archive that exists but
    /// holds no asset, which the reader reports differently from a null `configRes`.
    /// </summary>
    private static void Archive(params (string Name, string Text)[] assets) =>
        ConfigRead.configRes = new ResourcesInfo("data/config",
            PackedArchive.Read(ArchiveWriter.Write(assets.Select(a => new ArchiveEntry(a.Name, AssetKind.Text, Encoding.UTF8.GetBytes(a.Text))).ToList())));

    /// <summary>
    /// The same two records come bare, behind a byte order mark, and behind a comment line; the
    /// last case also carries a property the class lacks, which must be ignored without an error.
    /// </summary>
    [Theory]
    [InlineData("[{\"id\":5,\"ResPath\":\"a\"},{\"id\":6,\"ResPath\":\"b\"}]")]
    [InlineData("\uFEFF[{\"id\":5,\"ResPath\":\"a\"},{\"id\":6,\"ResPath\":\"b\"}]")]
    [InlineData("// audio table\n[{\"id\":5,\"ResPath\":\"a\"},{\"id\":6,\"ResPath\":\"b\",\"unknown\":1}]")]
    public void Records_are_keyed_by_their_id_whatever_stands_before_the_array(string text)
    {
        Archive(("AudioConfig", text));
        var table = new Dictionary<object, AudioConfig>();

        ConfigRead.readConfig(table);

        Assert.Equal([5, 6], table.Keys);
        Assert.Equal("b", table[6].ResPath);
        // `readConfigV` gives the first record of the array, id 5, and needs no table.
        Assert.Equal("a", ConfigRead.readConfigV<AudioConfig>()!.ResPath);
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_empty_array_adds_nothing_and_has_no_first_record()
    {
        Archive(("AudioConfig", "  [ ]  "));
        var table = new Dictionary<object, AudioConfig>();
        ConfigRead.readConfig(table);
        Assert.Empty(table);
        Assert.Null(ConfigRead.readConfigV<AudioConfig>());
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_repeated_key_is_reported_and_the_first_record_stays_also_when_a_table_is_read_twice()
    {
        // The first read adds "first" and reports "second". The second read finds key 5 taken for
        // both records and reports two more, so the errors go from 1 to 3 while the table keeps
        // one entry.
        Archive(("AudioConfig", "[{\"id\":5,\"ResPath\":\"first\"},{\"id\":5,\"ResPath\":\"second\"}]"));
        var table = new Dictionary<object, AudioConfig>();

        ConfigRead.readConfig(table);
        Assert.Equal(["表[AudioConfig]中有相同键(5)"], Errors);
        Assert.Equal("first", table[5].ResPath);

        ConfigRead.readConfig(table);
        Assert.Equal(3, Errors.Count());
        Assert.Single(table);
    }

    [Fact]
    public void Text_keys_compare_by_value_and_a_record_without_its_key_is_skipped()
    {
        Archive(("NamedConfig", "[{\"name\":\"x\",\"values\":[1,2]},{\"values\":[3]}]"));
        var table = new Dictionary<object, NamedConfig>();
        ConfigRead.readConfig(table);
        // `new string('x', 1)` is a separate instance from the parsed key, so the look-up succeeds
        // only if keys are compared by value.
        Assert.Equal([1, 2], table[new string('x', 1)].values!);
        Assert.Equal(["表[NamedConfig]中有记录没有键"], Errors);
    }

    /// <summary>
    /// In order: an object instead of an array, an id that is no number, text without an array, and
    /// an array cut off after a complete record. The last one shows that records read before the
    /// failure do not reach the table.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":5}")]
    [InlineData("[{\"id\":\"five\"}]")]
    [InlineData("no table here")]
    [InlineData("[{\"id\":5},")]
    public void A_table_that_does_not_map_onto_its_records_is_reported_and_stays_empty(string text)
    {
        Archive(("AudioConfig", text));
        var table = new Dictionary<object, AudioConfig>();
        ConfigRead.readConfig(table);
        Assert.Empty(table);
        Assert.Single(Errors, e => e.StartsWith("配置文件AudioConfig无法读取", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_asset_or_archive_is_reported_and_gives_nothing()
    {
        var table = new Dictionary<object, AudioConfig>();
        ConfigRead.readConfig(table);
        Assert.Equal(["ResourcesInfo为NULL"], Errors);

        // Drops the error about the null archive, so the list below holds exactly one line for
        // each of the three readers.
        _log.Clear();
        Archive();
        ConfigRead.readConfig(table);
        Assert.Null(ConfigRead.readConfigV<AudioConfig>());
        Assert.Null(ConfigRead.readConfigB<AudioConfig>());
        Assert.Equal(["配置文件不存在AudioConfig", "配置文件不存在AudioConfig", "配置文件不存在AudioConfig"], Errors);
    }

    [Fact]
    public void Reloading_empties_the_table_and_needs_the_array_alone()
    {
        Archive(("AudioConfig", "[{\"id\":7}]"));
        var table = new Dictionary<object, AudioConfig> { [1] = new AudioConfig { id = 1 } };
        // The entry under key 1 must go: a reload replaces the content, whereas `readConfig` adds
        // to what is there.
        ConfigRead.ReloadConfig(table);
        Assert.Equal([7], table.Keys);

        // A line before the array makes the reload fail with one error, and the 7 from the
        // previous reload is gone too: the table is emptied even when nothing can replace it.
        Archive(("AudioConfig", "heading\n[{\"id\":8}]"));
        ConfigRead.ReloadConfig(table);
        Assert.Empty(table);
        Assert.Single(Errors);

        table[1] = new AudioConfig { id = 1 };
        // Even without an archive the table is emptied first.
        ConfigRead.configRes = null;
        ConfigRead.ReloadConfig(table);
        Assert.Empty(table);
    }

    /// <summary>
    /// A caret closes a record, so text after the last caret is dropped silently: "a:1,x^b:2,y"
    /// yields only key 1. An empty record before a leading caret is skipped, quotes around the key
    /// are stripped ("7" in quotes gives 7), and without a colon the key starts at the beginning,
    /// so "1,x" has key 1. The value is the whole record.
    /// </summary>
    public static TheoryData<string, string[]> LegacyTexts => new()
    {
        { "a:1,x^b:2,y^", ["1=a:1,x", "2=b:2,y"] },
        { "a:1,x^b:2,y", ["1=a:1,x"] },
        { "a:1,x", [] },
        { "^\"q\":\"7\",z^", ["7=\"q\":\"7\",z"] },
        { "1,x^", ["1=1,x"] },
    };

    [Theory]
    [MemberData(nameof(LegacyTexts))]
    public void The_older_caret_form_is_keyed_by_the_text_between_the_first_colon_and_comma(string text, string[] entries)
    {
        Archive(("AudioConfig", text));
        Dictionary<string, string> read = ConfigRead.readConfigB<AudioConfig>()!;
        Assert.Equal(entries, read.Select(e => e.Key + "=" + e.Value));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The key is empty, the first comma stands before the colon, or there is no comma to end the
    /// key.
    /// </summary>
    [Theory]
    [InlineData("a:,x^")]
    [InlineData("a,b:1^")]
    [InlineData("a:1^")]
    public void A_caret_record_without_a_key_is_reported_and_skipped(string text)
    {
        Archive(("AudioConfig", text));
        Assert.Empty(ConfigRead.readConfigB<AudioConfig>()!);
        // `text[..^1]` cuts the closing caret, since the message quotes the record without it.
        Assert.Equal(["配置文件AudioConfig 中数据[" + text[..^1] + "]不合法"], Errors);
    }

    [Fact]
    public void Waiting_for_the_reads_ends_at_the_first_check_once_every_read_has_finished()
    {
        using var host = new TestHost();
        Archive(("AudioConfig", "[{\"id\":1}]"));
        ConfigRead.readConfig(new Dictionary<object, AudioConfig>());
        // The archive has no "NamedConfig" entry, so this read fails; it must still count as
        // finished, or the wait would not end.
        ConfigRead.readConfigB<NamedConfig>();

        Task wait = ConfigRead.waitLoadComplate();

        // Checked without awaiting or stepping the host: the task has to be complete when it is
        // returned.
        Assert.True(wait.IsCompletedSuccessfully);
    }
}
