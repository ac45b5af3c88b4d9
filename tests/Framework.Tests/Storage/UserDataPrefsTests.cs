/*
 * Checks the user store: typed values kept in memory by key, written by OnSave as one JSON
 * document and read back by OnInit. OnInit has to come first; before it, writes are dropped and
 * reads give the caller's default. Restart drops the memory state and loads again, which is how
 * the tests prove that a value really reached the file. Several tests plant a file before OnInit
 * to see how duplicates, damage and empty documents are handled. The log sink shows what is
 * reported, and what must not be.
 */
using Easel.Diagnostics;
using Easel.Testing;

namespace GameFramework.Tests.Storage;

public sealed class UserDataPrefsTests : IDisposable
{
    private readonly TempDataRoot _root = new();
    private readonly CapturingLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _root.Dispose();
    }

    private static string FilePath => GamePath.Instance.UserDataPath + "UserData.txt";

    /// <summary>
    /// Without the reset, OnInit would see a store that is already initialised and keep the values
    /// in memory, so the file would not be tested.
    /// </summary>
    private static void Restart()
    {
        UserDataPrefs.ResetForTests();
        UserDataPrefs.OnInit();
    }

    [Fact]
    public void Values_are_saved_as_compact_json_without_a_byte_order_mark_and_come_back_after_a_restart()
    {
        UserDataPrefs.OnInit();
        UserDataPrefs.SetInt("GF_FirstStart", 1);
        UserDataPrefs.SetInt("k", 5);
        // One key has a separate slot per type: setting the text of "k" leaves its number 5 in
        // place, and both end up in the same record.
        UserDataPrefs.SetString("k", "x");
        UserDataPrefs.SetFloat("v", 0.5f);
        UserDataPrefs.OnSave();

        byte[] bytes = File.ReadAllBytes(FilePath);
        // 0xEF is the first byte of the UTF-8 byte order mark.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal(
            "{\"UserDataList\":[{\"Key\":\"GF_FirstStart\",\"StrVar\":null,\"IntVar\":1,\"FloatVar\":0},"
            + "{\"Key\":\"k\",\"StrVar\":\"x\",\"IntVar\":5,\"FloatVar\":0},{\"Key\":\"v\",\"StrVar\":null,\"IntVar\":0,\"FloatVar\":0.5}]}",
            System.Text.Encoding.UTF8.GetString(bytes));

        Restart();
        Assert.Equal((1, 5, "x", 0.5f), (UserDataPrefs.GetInt("GF_FirstStart"), UserDataPrefs.GetInt("k"), UserDataPrefs.GetString("k"), UserDataPrefs.GetFloat("v")));
        // The key exists but holds only a number. Its text slot is null, so the caller's default
        // is returned.
        Assert.Equal("default", UserDataPrefs.GetString("GF_FirstStart", "default"));
        Assert.Equal(7, UserDataPrefs.GetInt("missing", 7));
        Assert.Equal(0, UserDataPrefs.GetInt("k2", 0));
    }

    [Fact]
    public void Before_initialising_nothing_is_kept_and_a_second_initialise_does_not_reload()
    {
        UserDataPrefs.SetInt("k", 1);
        Assert.False(UserDataPrefs.HasKey("k"));
        Assert.Equal(3, UserDataPrefs.GetInt("k", 3));
        // Saving before initialisation writes no file, so it cannot replace an existing one with
        // an empty store.
        UserDataPrefs.OnSave();
        Assert.False(File.Exists(FilePath));

        UserDataPrefs.OnInit();
        UserDataPrefs.SetInt("k", 2);
        // Changes the file behind the store's back: a reload would give 9, while the value in
        // memory is 2.
        File.WriteAllText(FilePath, "{\"UserDataList\":[{\"Key\":\"k\",\"IntVar\":9}]}");
        UserDataPrefs.OnInit();
        Assert.Equal(2, UserDataPrefs.GetInt("k"));
        Assert.Contains(_log.Texts, t => t.StartsWith("UserDataPrefs已经初始化", StringComparison.Ordinal));
    }

    [Fact]
    public void A_later_duplicate_key_in_the_file_wins()
    {
        Directory.CreateDirectory(GamePath.Instance.UserDataPath);
        // Holds "k" twice, with 1 and then 3, and a record with an empty key, which is skipped on
        // loading.
        File.WriteAllText(FilePath, "{\"UserDataList\":[{\"Key\":\"k\",\"IntVar\":1},{\"Key\":\"\",\"IntVar\":2},{\"Key\":\"k\",\"IntVar\":3}]}");
        UserDataPrefs.OnInit();
        Assert.Equal(3, UserDataPrefs.GetInt("k"));
        Assert.False(UserDataPrefs.HasKey(""));
    }

    /// <summary>
    /// Files that must count as damaged: plain text, a list where an object is expected, bytes that
    /// are not valid UTF-8 between two braces, documents cut off in the middle, text after the
    /// closing brace, and a UserDataList that is a number.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles => new()
    {
        System.Text.Encoding.UTF8.GetBytes("not json at all"),
        System.Text.Encoding.UTF8.GetBytes("[{\"Key\":\"k\"}]"),
        new byte[] { 0x7B, 0xFF, 0xFE, 0x00, 0x7D },
        // Cut short: the lenient reader would take these as whole, and the next save would make the loss permanent.
        System.Text.Encoding.UTF8.GetBytes("{\"UserDataList\":[{\"Key\":\"k\",\"StrVar\":null,\"IntVar\":1,\"FloatVar\":0}"),
        System.Text.Encoding.UTF8.GetBytes("{\"UserDataList\":[{\"Key\":\"k\",\"StrVar\":\"ab"),
        System.Text.Encoding.UTF8.GetBytes("{\"UserDataList\":[]} trailing"),
        System.Text.Encoding.UTF8.GetBytes("{\"UserDataList\":5}"),
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_file_that_cannot_be_read_is_kept_aside_and_reported_and_the_next_save_does_not_replace_it(byte[] damaged)
    {
        Directory.CreateDirectory(GamePath.Instance.UserDataPath);
        File.WriteAllBytes(FilePath, damaged);
        UserDataPrefs.OnInit();

        Assert.False(UserDataPrefs.HasKey("k"));
        // Exactly one copy is set aside, its name being the file name plus ".damaged-" and a
        // suffix. It must hold the damaged bytes unchanged so that they can still be recovered.
        string aside = Assert.Single(Directory.GetFiles(GamePath.Instance.UserDataPath, "UserData.txt.damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(Path.GetFileName(aside), StringComparison.Ordinal));

        // The store stays usable after the damage: the next save writes a fresh UserData.txt and
        // leaves the copy alone.
        UserDataPrefs.SetInt("k", 1);
        UserDataPrefs.OnSave();
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Restart();
        Assert.Equal(1, UserDataPrefs.GetInt("k"));
    }

    /// <summary>
    /// Nothing is lost in these cases, so they must not be treated as damage: blank text, an empty
    /// object, a null list, and an object with only unknown members.
    /// </summary>
    [Theory]
    [InlineData(" \n")]
    [InlineData("{}")]
    [InlineData("{\"UserDataList\":null}")]
    [InlineData("{\"Other\":[1,2]}")]
    public void A_blank_file_or_a_document_without_a_list_is_an_empty_store_and_is_not_reported(string text)
    {
        Directory.CreateDirectory(GamePath.Instance.UserDataPath);
        File.WriteAllText(FilePath, text);
        UserDataPrefs.OnInit();
        Assert.Empty(Directory.GetFiles(GamePath.Instance.UserDataPath, "*.damaged-*"));
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
        Assert.False(UserDataPrefs.HasKey("k"));
    }

    [Fact]
    public void A_text_with_a_lone_surrogate_is_saved_and_comes_back_unchanged()
    {
        UserDataPrefs.OnInit();
        // Half of a surrogate pair has no valid UTF-8 form, and plain encoding would turn it into
        // a replacement character. Both halves appear here, separated by "b" so that they do not
        // form a pair.
        UserDataPrefs.SetString("k", "a\ud800b\udc00");
        UserDataPrefs.OnSave();

        Restart();
        Assert.Equal("a\ud800b\udc00", UserDataPrefs.GetString("k"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_reported_and_leaves_the_old_file_whole()
    {
        UserDataPrefs.OnInit();
        UserDataPrefs.SetInt("k", 1);
        UserDataPrefs.OnSave();
        byte[] saved = File.ReadAllBytes(FilePath);
        // A folder where the next content would be written stands for a disk that refuses the write.
        Directory.CreateDirectory(FileManager.TemporaryPathOf(FilePath));

        UserDataPrefs.SetInt("k", 2);
        UserDataPrefs.OnSave();

        // The new content goes to the temporary path first, so a failure there does not touch the
        // saved bytes. The file still holds 1 although memory holds 2.
        Assert.Equal(saved, File.ReadAllBytes(FilePath));
        // The failure is also kept as a status that other code can query, besides the logged
        // error.
        Assert.False(StorageStatus.CanSave);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("保存用户数据失败", StringComparison.Ordinal));
    }

    [Fact]
    public void Saving_logs_neither_the_document_nor_the_account_id()
    {
        UserDataPrefs.OnInit();
        GlobalData.LoginUserID = "account-4711";
        UserDataPrefs.OnSave();
        // The id must really be in the file, otherwise its absence from the log would prove
        // nothing.
        Assert.Contains("account-4711", File.ReadAllText(FilePath), StringComparison.Ordinal);
        // The log line gives only the file name and the number of records, here one for the login
        // id.
        Assert.Contains("保存文件:UserData.txt (1 项)", _log.Texts);
        Assert.DoesNotContain(_log.Texts, t => t.Contains("account-4711", StringComparison.Ordinal));
    }
}
