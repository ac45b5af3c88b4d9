/*
 * Checks the encrypted keyword file from both ends: how KeywordEncryption parses "key|value" lines
 * and looks names up, and what KeywordFileWriter agrees to write. KeywordTestRun.Load drives the
 * load routine to its end, so a test first puts a file in place and then loads it. The writer
 * refuses pairs that the reader would skip or change, which keeps a written file readable without
 * warnings. Lookups that find nothing return the key itself.
 */
using Easel.Diagnostics;
using Easel.Testing;

namespace GameFramework.Tests.Storage;

public sealed class KeywordEncryptionTests : IDisposable
{
    private readonly TempDataRoot _root = new();
    private readonly CapturingLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _root.Dispose();
    }

    private IEnumerable<string> Warnings => _log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    [Fact]
    public void Lines_become_pairs_with_trimmed_values_and_bad_or_repeated_lines_are_skipped_with_a_warning()
    {
        // Two good lines, the second with a blank and a carriage return to trim, then a line with
        // three fields, an empty line and a repeated key.
        FileManager.Instance.SaveFileByEncrypt(KeywordEncryption.FilePath, "a|b\nc| d\r\nx|y|z\n\na|again");
        KeywordTestRun.Load();

        // The first value stays: the later "a|again" does not overwrite "b".
        Assert.Equal("b", KeywordEncryption.GetValue("a"));
        Assert.Equal("d", KeywordEncryption.GetValue("c"));
        Assert.Equal("missing", KeywordEncryption.GetValue("missing"));
        // Warnings come in file order; the second ends without any text because the line it quotes
        // is empty.
        Assert.Equal(
            ["buildpackege关键字对比文件中数据格式不对x|y|z", "buildpackege关键字对比文件中数据格式不对", "关键字对比文件中 关键字重复了a|again"],
            Warnings);
        Assert.Contains("key=a value=b", _log.Texts);
        Assert.Contains("key=missing 获取失败", _log.Texts);
    }

    [Fact]
    public void What_the_writer_ships_the_reader_reads_back_without_warnings()
    {
        KeyValuePair<string, string>[] pairs = [new("RiduruvOzazeziz", "riduruvozazeziz"), new("Audio/Music", "audio_music")];
        string path = KeywordFileWriter.Write(_root.Shipped, pairs);
        Assert.Equal(KeywordEncryption.FilePath, path);
        Assert.Equal("RiduruvOzazeziz|riduruvozazeziz\nAudio/Music|audio_music", FileManager.Instance.ReadFilByEncrypt(path));

        KeywordTestRun.Load();
        Assert.Empty(Warnings);
        Assert.All(pairs, p => Assert.Equal(p.Value, KeywordEncryption.GetValue(p.Key)));
    }

    /// <summary>
    /// The rows cover an empty key, the separator in a key or value, line breaks in either, and a
    /// leading blank that the reader would trim away.
    /// </summary>
    [Theory]
    [InlineData("", "v")]
    [InlineData("k|", "v")]
    [InlineData("k", "v|w")]
    [InlineData("k", "v\nw")]
    [InlineData("k\r", "v")]
    [InlineData("k", " v")]
    public void The_writer_refuses_a_pair_that_would_not_read_back(string key, string value) =>
        Assert.Throws<ArgumentException>(() => KeywordFileWriter.Text([new(key, value)]));

    [Fact]
    public void The_writer_refuses_a_repeated_key() =>
        Assert.Throws<ArgumentException>(() => KeywordFileWriter.Text([new("k", "a"), new("k", "b")]));

    [Fact]
    public void A_missing_file_or_one_under_another_key_leaves_every_name_untranslated()
    {
        KeywordTestRun.Load();
        Assert.Contains(_log.Texts, t => t.StartsWith("加载不到关键字配置信息", StringComparison.Ordinal));

        GameConst.UseSettings(GameSettings.Default with { FileKey = "OtherKey" });
        KeywordFileWriter.Write(_root.Shipped, [new("G", "F")]);
        // The default key is restored before loading, so the file written under "OtherKey" cannot
        // be decrypted.
        GameConst.UseSettings(GameSettings.Default);
        KeywordTestRun.Load();

        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("关键字配置文件无法解密", StringComparison.Ordinal));
        Assert.Equal("G", KeywordEncryption.GetValue("G"));
    }
}
