/*
 * Fixes how FilePathHelper cuts names out of path text, including where it gives null because the
 * path lacks the separator it looks for. The cases are plain strings, so no file needs to exist.
 */
using GameFramework;

namespace Framework.Tests.Data;

public sealed class FilePathHelperTests
{
    [Theory]
    [InlineData("/dir/file.txt", "txt")]
    [InlineData("/dir/file", "file")] // the "." before the extension matches any character
    [InlineData(@"C:\dir\file.bytes", "bytes")]
    [InlineData("file.txt", null)] // no folder part
    [InlineData("", null)]
    public void GetExName(string path, string? expected) => Assert.Equal(expected, FilePathHelper.GetExName(path));

    /// <summary>
    /// Either kind of slash will do, but there must be one: a bare "file.txt" gives null, not
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("/dir/sub/file.txt", "file.txt")]
    [InlineData(@"dir\file.txt", "file.txt")]
    [InlineData("file.txt", null)]
    public void GetFileName(string path, string? expected) => Assert.Equal(expected, FilePathHelper.GetFileName(path));

    /// <summary>
    /// The ".json" path yields only a table name, and the path without an extension only a pack
    /// name.
    /// </summary>
    [Theory]
    [InlineData(@"data\config\AudioConfig.json", "AudioConfig", null)]
    [InlineData(@"data\ui\main", null, "main")]
    [InlineData("data/ui/main", null, null)] // both look for a backslash
    public void Table_and_pack_names_follow_a_backslash(string path, string? table, string? pack)
    {
        Assert.Equal(table, FilePathHelper.GetTableName(path));
        Assert.Equal(pack, FilePathHelper.GetPackName(path));
    }

    [Theory]
    [InlineData("name.tar.gz", "name")] // before the first ".", unlike the string tools' last "."
    [InlineData("name", "name")]
    public void RemoveExName(string path, string expected) => Assert.Equal(expected, FilePathHelper.RemoveExName(path));
}
