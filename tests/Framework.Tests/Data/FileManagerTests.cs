/*
 * Exercises the FileManager singleton on real files: enciphered and plain saves, byte and line
 * access, copies, moves, deletions, filtered listings and the bundle prefix. xUnit builds a new
 * instance of the class for each test, so each works in its own TempFolder, which Dispose gives up
 * afterwards. The manager's settings are shared by the whole process instead, so the test that
 * changes the file key has to put the defaults back. Results are often checked through System.IO
 * rather than the store's own readers, so that a reader and writer sharing one mistake do not
 * pass.
 */
using System.Text;
using GameFramework;

namespace Framework.Tests.Data;

public sealed class FileManagerTests : IDisposable
{
    private readonly TempFolder _temp = new();
    /// <summary>
    /// The key test asks FileManager.Instance again after Configure instead of using this
    /// reference, so it holds whether or not Configure replaces the instance.
    /// </summary>
    private readonly FileManager _store = FileManager.Instance;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Enciphered_text_round_trips_and_is_raw_cipher_output()
    {
        string path = _temp.Path("LocalFile/Patch/PatchCache.Cache");

        _store.SaveFileByEncrypt(path, "abc");

        // Three bytes of text become 8, two 32-bit words, which is the least XXTEA can work on. A
        // header or a Base64 form (12 characters) would change this length.
        Assert.Equal(8, new FileInfo(path).Length);
        Assert.Equal(XXTEAHelper.Encrypt("abc"u8.ToArray(), GameSettings.DefaultFileKey), File.ReadAllBytes(path));
        Assert.Equal("abc", _store.ReadFilByEncrypt(path));
        // A missing file reads as empty text without an exception, unlike a damaged one, which the
        // next test expects to be an error.
        Assert.Equal("", _store.ReadFilByEncrypt(_temp.Path("missing.fest")));
    }

    [Fact]
    public void A_damaged_enciphered_file_is_an_error_naming_the_file()
    {
        string path = _temp.Path("Mainfest.fest");
        _store.SaveFileByEncrypt(path, "[{\"EName\":\"ui\"}]");
        // Cipher output is a whole number of 4-byte words, so cutting 3 bytes leaves a length that
        // cannot be deciphered. The using block closes the handle before the store opens the file.
        using (FileStream file = File.OpenWrite(path))
            file.SetLength(file.Length - 3);

        var error = Assert.Throws<InvalidDataException>(() => _store.ReadFilByEncrypt(path));
        Assert.Contains(path, error.Message);
    }

    [Fact]
    public void The_configured_file_key_enciphers_the_store()
    {
        string path = _temp.Path("keyed/file.txt");
        try
        {
            // Only the file key differs from the defaults here, so a changed cipher result can
            // come from nothing else.
            FileManager.Configure(GameSettings.Default with { FileKey = "OtherKey" });
            FileManager.Instance.SaveFileByEncrypt(path, "text");
            Assert.Equal(XXTEAHelper.Encrypt("text"u8.ToArray(), "OtherKey"), File.ReadAllBytes(path));
            Assert.Equal("text", FileManager.Instance.ReadFilByEncrypt(path));
        }
        finally
        {
            // Runs even when an assertion above fails; otherwise later tests in the process would
            // go on with OtherKey. The last assertion needs it too, since it reads the file under
            // the default key.
            FileManager.Configure(GameSettings.Default);
        }
        // A file written under another key must be reported as invalid data, not returned as
        // garbled text.
        Assert.Throws<InvalidDataException>(() => FileManager.Instance.ReadFilByEncrypt(path));
    }

    [Fact]
    public void Plain_files_are_utf8_without_byte_order_mark_and_missing_ones_read_empty()
    {
        string path = _temp.Path("LocalFile/UserData/UserData.txt");

        _store.SaveFile(path, "é{}", utf8: true);

        // The expected bytes are four, two for "é" and one for each brace. GetBytes adds no byte
        // order mark, so a file that began with one would be three bytes longer and fail.
        Assert.Equal(Encoding.UTF8.GetBytes("é{}"), File.ReadAllBytes(path));
        Assert.Equal("é{}", _store.ReadFileText(path, utf8: true));
        // What a missing file gives depends on the reader: empty text, null for bytes and lines, 0
        // for the size. Callers must check the null forms, and a size of 0 does not tell a missing
        // file from an empty one.
        Assert.Equal("", _store.ReadFileText(_temp.Path("none.txt"), utf8: true));
        Assert.Null(_store.ReadFileBytes(_temp.Path("none.bin")));
        Assert.Null(_store.ReadAllLines(_temp.Path("none.txt")));
        Assert.Equal(0, _store.GetFileSize(_temp.Path("none.bin")));
    }

    [Fact]
    public void Bytes_and_lines_save_whole_and_append()
    {
        string bytes = _temp.Path("models/Level");
        string lines = _temp.Path("logs/lines.txt");

        _store.SaveBytes(bytes, [1, 2, 3]);
        _store.SaveAllLines(lines, ["a", "b"]);
        _store.SaveLine(lines, "c");
        // SaveLine also creates a file that is not there yet. The logs folder already exists from
        // SaveAllLines, so this says nothing about creating folders.
        _store.SaveLine(_temp.Path("logs/new.txt"), "first");

        Assert.Equal(new byte[] { 1, 2, 3 }, _store.ReadFileBytes(bytes));
        Assert.Equal(3, _store.GetFileSize(bytes));
        Assert.Equal(["a", "b", "c"], _store.ReadAllLines(lines)!);
        Assert.Equal(["first"], _store.ReadAllLines(_temp.Path("logs/new.txt"))!);
    }

    [Fact]
    public void A_file_standing_where_the_folder_must_go_is_replaced_by_the_folder()
    {
        File.WriteAllText(_temp.Path("b"), "in the way");

        // The folder "b" can only be created once the file "b" is gone, so the store has to delete
        // that file, and its content is lost.
        _store.SaveFile(_temp.Path("b/c.txt"), "saved", utf8: true);

        Assert.True(Directory.Exists(_temp.Path("b")));
        Assert.Equal("saved", File.ReadAllText(_temp.Path("b/c.txt")));
    }

    [Fact]
    public void Copy_move_and_delete()
    {
        string source = _temp.Path("src/a.dat");
        _store.SaveBytes(source, [9]);

        _store.CopyFile(source, _temp.Path("copy/a.dat"));
        // Puts a file at the target first, so that the move must overwrite it: the byte 9 has to
        // replace the 0.
        _store.SaveBytes(_temp.Path("moved/a.dat"), [0]);
        _store.MoveFile(_temp.Path("copy/a.dat"), _temp.Path("moved/a.dat"));
        // Copying a missing source does nothing and throws nothing; not even the target's folder
        // may appear.
        _store.CopyFile(_temp.Path("src/none.dat"), _temp.Path("nowhere/none.dat"));

        Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(_temp.Path("moved/a.dat")));
        Assert.False(File.Exists(_temp.Path("copy/a.dat")));
        Assert.False(Directory.Exists(_temp.Path("nowhere")));

        // The parents "deep/er" do not exist yet. Directory.Move alone would fail on that, so
        // MoveFolder has to create them.
        _store.MoveFolder(_temp.Path("src"), _temp.Path("deep/er/src"));
        Assert.True(File.Exists(_temp.Path("deep/er/src/a.dat")));

        _store.DelFile(_temp.Path("moved/a.dat"));
        // The second call finds no file and must pass quietly.
        _store.DelFile(_temp.Path("moved/a.dat"));
        Assert.False(File.Exists(_temp.Path("moved/a.dat")));
    }

    [Fact]
    public void Folder_deletions_empty_or_remove()
    {
        foreach (string folder in new[] { "keep", "gone", "gone2" })
        {
            _store.SaveBytes(_temp.Path(folder + "/sub/x.bin"), [1]);
            _store.SaveBytes(_temp.Path(folder + "/y.bin"), [1]);
        }
        // On Windows a read-only file cannot be deleted until the attribute is cleared, so DelDir
        // has to cope with it.
        File.SetAttributes(_temp.Path("gone2/y.bin"), FileAttributes.ReadOnly);

        // DeletDir empties the folder but leaves it standing, while DelFolder and DelDir remove
        // the folder as well.
        _store.DeletDir(_temp.Path("keep"));
        _store.DelFolder(_temp.Path("gone"));
        _store.DelDir(_temp.Path("gone2"));

        Assert.True(Directory.Exists(_temp.Path("keep")));
        Assert.Empty(Directory.GetFileSystemEntries(_temp.Path("keep")));
        Assert.False(Directory.Exists(_temp.Path("gone")));
        Assert.False(Directory.Exists(_temp.Path("gone2")));
    }

    [Fact]
    public void Listings_filter_by_extension_and_put_a_folders_files_first()
    {
        foreach (string file in new[] { "a.txt", "b.TXT", "c.bin", "noext", "sub/d.txt", "sub/e.bin", "sub/deeper/f.txt" })
            _store.SaveBytes(_temp.Path("list/" + file), []);
        string Root(string name) => _temp.Path("list/" + name);

        // This filter is case-sensitive and stays in the one folder: "a.txt" matches, while
        // "b.TXT" turns up in the complementary list below.
        Assert.Equal([Root("a.txt")], _store.GetSubFiles(_temp.Path("list"), "txt"));
        Assert.Equal(Sorted(Root("b.TXT"), Root("c.bin"), Root("noext")), Sorted([.. _store.GetSubFilesExcept(_temp.Path("list"), "txt")]));
        // For a missing folder GetSubFiles gives an empty list, but GetAllFiles and GetSubFolders
        // give null.
        Assert.Empty(_store.GetSubFiles(_temp.Path("missing"), "txt"));
        Assert.Null(_store.GetAllFiles(_temp.Path("missing"), "txt"));
        Assert.Null(_store.GetSubFolders(_temp.Path("missing")));
        Assert.Equal([Root("sub")], _store.GetSubFolders(_temp.Path("list"))!);

        // The recursive form ignores case, so "b.TXT" counts here. The folder's own two files must
        // come before those below it; their order between themselves is left open, hence the
        // sorting of the first two.
        List<string> txt = _store.GetAllFiles(_temp.Path("list"), "txt")!;
        Assert.Equal(Sorted(Root("a.txt"), Root("b.TXT")), Sorted([.. txt.Take(2)]));
        Assert.Equal([Root("sub/d.txt"), Root("sub/deeper/f.txt")], txt.Skip(2));
        // An empty extension means no filter, so all seven files are counted, "noext" included.
        Assert.Equal(7, _store.GetAllFiles(_temp.Path("list"), "")!.Count);
        // Unlike GetAllFiles this one is case-sensitive: "b.TXT" is not excluded by "txt".
        Assert.Equal(Sorted(Root("b.TXT"), Root("c.bin"), Root("noext"), Root("sub/e.bin")), Sorted([.. _store.GetAllFilesExcept(_temp.Path("list"), "txt")!]));

        var include = new List<string> { "BIN" };
        Assert.Equal(Sorted(Root("c.bin"), Root("sub/e.bin")), Sorted([.. _store.GetAllFilesIncludeList(_temp.Path("list"), include)]));
        // The caller's own list is changed: its entries are turned to lower case in place, "BIN"
        // to "bin".
        Assert.Equal(["bin"], include);
        // The list form ignores case, so "txt" also drops "b.TXT", which GetAllFilesExcept kept.
        Assert.Equal(Sorted(Root("noext"), Root("c.bin"), Root("sub/e.bin")), Sorted([.. _store.GetAllFilesExceptList(_temp.Path("list"), ["txt"])]));
    }

    [Fact]
    public void EncryptAssetBundle_puts_32_zero_bytes_in_front()
    {
        string path = _temp.Path("bundles/ui.ab");
        _store.SaveBytes(path, [7, 8]);

        _store.EncryptAssetBundle(path);

        // The content itself is only shifted: the two bytes become 34, with the 7 at offset 32,
        // where a reader has to start.
        Assert.Equal([.. new byte[32], 7, 8], File.ReadAllBytes(path));
    }

    /// <summary>
    /// Each name must have a case in Save. Without one nothing would be written, and the theory
    /// would fail on finding the old content.
    /// </summary>
    public static TheoryData<string> SaveForms => ["SaveFile", "SaveFileByCode", "SaveBytes", "SaveAllLines", "SaveFileByEncrypt", "EncryptAssetBundle"];

    /// <summary>
    /// Runs one save form by its name. EncryptAssetBundle takes no text; it rewrites what the file
    /// already holds, so a file must exist first.
    /// </summary>
    private void Save(string form, string path, string text)
    {
        switch (form)
        {
            case "SaveFile": _store.SaveFile(path, text, utf8: true); break;
            case "SaveFileByCode": _store.SaveFileByCode(path, text, Encoding.Unicode); break;
            case "SaveBytes": _store.SaveBytes(path, Encoding.UTF8.GetBytes(text)); break;
            case "SaveAllLines": _store.SaveAllLines(path, [text]); break;
            case "SaveFileByEncrypt": _store.SaveFileByEncrypt(path, text); break;
            case "EncryptAssetBundle": _store.EncryptAssetBundle(path); break;
        }
    }

    [Theory]
    [MemberData(nameof(SaveForms))]
    public void Every_save_replaces_the_file_through_a_temporary_one_so_a_failed_write_leaves_the_old_file_whole(string form)
    {
        string path = _temp.Path("store/file.dat");
        Save("SaveBytes", path, "old content");
        Save(form, path, "new content");
        byte[] saved = File.ReadAllBytes(path);
        Assert.NotEqual(Encoding.UTF8.GetBytes("old content"), saved);
        // After a successful save the temporary file must be gone, leaving the target alone in its
        // folder.
        Assert.Equal(["file.dat"], Directory.GetFiles(_temp.Path("store")).Select(System.IO.Path.GetFileName));

        // A folder where the new content must be written stands for a disk that refuses it (full or read-only).
        Directory.CreateDirectory(FileManager.TemporaryPathOf(path));
        // ThrowsAny accepts derived exceptions too; the next line then narrows them to the two
        // kinds a refused write may raise.
        Exception refused = Assert.ThrowsAny<Exception>(() => Save(form, path, "newest content"));
        Assert.True(refused is IOException or UnauthorizedAccessException, refused.ToString());

        Assert.Equal(saved, File.ReadAllBytes(path));
    }

    /// <summary>
    /// The order in which a file system lists entries is not fixed, so both sides of a comparison
    /// are sorted ordinally.
    /// </summary>
    private static string[] Sorted(params string[] paths) => paths.Order(StringComparer.Ordinal).ToArray();
}
