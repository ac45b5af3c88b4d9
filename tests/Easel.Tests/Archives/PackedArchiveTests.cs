/*
 * Tests the packed archive format from writer to reader: lookup by name, identical output for
 * identical input, opening at an offset, refusal of damaged files, background loading and the
 * manifest of dependencies. Most tests start from the bytes of Sample, and the damage cases change
 * those bytes at fixed offsets. A change to the header or table layout therefore means revisiting
 * the offsets in Damage, SetCount and SetVersion.
 */
using System.Text;
using Easel.Archives;
using Easel.Assets;

namespace Easel.Tests.Archives;

public sealed class PackedArchiveTests
{
    /// <summary>
    /// Wraps a text as an entry with UTF-8 data; the kind can be changed, as for the template in
    /// Sample.
    /// </summary>
    private static ArchiveEntry Text(string name, string text, AssetKind kind = AssetKind.Text) =>
        new(name, kind, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes a new archive on each call, so a test may alter the returned array without touching
    /// another. The three entries cover a template, a text and an entry with no data.
    /// </summary>
    private static byte[] Sample() => ArchiveWriter.Write(
    [
        Text("ui/home/mainui.json", "{\"a\":1}", AssetKind.Template),
        Text("data/config/audioconfig.txt", "[]"),
        new ArchiveEntry("empty.bytes", AssetKind.Bytes, Array.Empty<byte>()),
    ]);

    /// <summary>
    /// A short name is the last part of the path without its extension, so "AudioConfig" finds
    /// data/config/audioconfig.txt.
    /// </summary>
    [Fact]
    public void Assets_come_back_by_full_or_short_name_in_any_case()
    {
        PackedArchive archive = PackedArchive.Read(Sample(), "sample");

        Assert.Equal(["ui/home/mainui.json", "data/config/audioconfig.txt", "empty.bytes"], archive.AssetNames);
        Assert.Equal("{\"a\":1}", Encoding.UTF8.GetString(archive.Find("UI/Home/MainUI.json")!.Data.Span));
        Assert.Equal(AssetKind.Text, archive.Find("AudioConfig")!.Kind);
        // An entry without data is found with length 0, unlike an unknown name, which gives null.
        Assert.Equal(0, archive.Find("empty")!.Data.Length);
        Assert.Null(archive.Find("missing"));
    }

    /// <summary>
    /// Two separate writes are compared byte by byte, so nothing that varies between runs, such as
    /// a time, may enter the format.
    /// </summary>
    [Fact]
    public void Writing_the_same_entries_twice_gives_the_same_bytes() => Assert.Equal(Sample(), Sample());

    [Fact]
    public void An_archive_after_a_prefix_opens_at_its_offset()
    {
        string path = Path.GetTempFileName();
        try
        {
            // Puts 32 zero bytes before the archive, so it can be opened at offset 32 but not at
            // 0.
            File.WriteAllBytes(path, [.. new byte[32], .. Sample()]);
            Assert.Equal(3, PackedArchive.ReadFile(path, 32).Entries.Count);
            Assert.Throws<InvalidArchiveException>(() => PackedArchive.ReadFile(path, 0));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Each row holds a label, a change to the sample's bytes and a piece of the expected message.
    /// With int.MaxValue as entry count the reader must answer "truncated" rather than try to read
    /// that many entries.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damage => new()
    {
        { "flipped data byte", b => Flip(b, b.Length - 5), "fails its checksum" },
        { "flipped table byte", b => Flip(b, 30), "damaged" },
        { "cut in the data", b => b[..^3], "truncated" },
        { "cut in the table", b => b[..40], "truncated" },
        { "header only", b => b[..20], "truncated" },
        { "not an archive", _ => "hello world, this is text"u8.ToArray(), "not an archive" },
        { "huge entry count", b => SetCount(b, int.MaxValue), "truncated" },
        { "newer format", b => SetVersion(b, 2), "format 2" },
    };

    /// <summary>
    /// Each kind of damage must end in InvalidArchiveException, with the reason and the archive's
    /// name in the message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_truncated_file_is_refused_with_a_reason(string what, Func<byte[], byte[]> damage, string reason)
    {
        var error = Assert.Throws<InvalidArchiveException>(() => PackedArchive.Read(damage(Sample()), "sample"));
        Assert.Contains(reason, error.Message);
        Assert.Contains("'sample'", error.Message);
        // The label only tells the rows apart in the test results; the discard counts as a use of
        // it.
        _ = what;
    }

    /// <summary>
    /// A failed open is reported through Error with Archive left null, not thrown at the caller.
    /// </summary>
    [Fact]
    public void Opening_from_a_file_runs_in_the_background_and_reports_a_missing_file()
    {
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, Sample());
            ArchiveOpenRequest good = ArchiveOpenRequest.FromFile(path);
            ArchiveOpenRequest missing = ArchiveOpenRequest.FromFile(path + ".none");
            // Waits at most 10 seconds. The result is not looked at: after a timeout the asserts
            // below fail.
            SpinWait.SpinUntil(() => good.IsDone && missing.IsDone, TimeSpan.FromSeconds(10));

            Assert.NotNull(good.Archive);
            Assert.Null(good.Error);
            Assert.Null(missing.Archive);
            Assert.Contains(".none", missing.Error);

            // The opened archive serves a second background request, here by short name.
            AssetLoadRequest asset = AssetLoadRequest.Start(good.Archive!, "mainui", typeof(TextAsset));
            SpinWait.SpinUntil(() => asset.IsDone, TimeSpan.FromSeconds(10));
            Assert.Equal("{\"a\":1}", ((TextAsset)asset.Asset!).Text);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// "fonts" is needed by ui/home directly and again through ui/common, yet is listed once. An
    /// archive may be added before the ones it depends on.
    /// </summary>
    [Fact]
    public void The_manifest_lists_every_dependency_once()
    {
        var manifest = new ArchiveManifest();
        manifest.Add("ui/home", "h1", ["ui/common", "fonts"]);
        manifest.Add("ui/common", "h2", ["fonts"]);
        manifest.Add("fonts", "h3", []);
        manifest.Add("pictures.hd", "h4", []);

        ArchiveManifest read = ArchiveManifest.Parse(manifest.ToJsonBytes());

        Assert.Equal(["ui/common", "fonts"], read.GetAllDependencies("ui/home"));
        Assert.Empty(read.GetAllDependencies("fonts"));
        // The part after the dot in "pictures.hd" makes it a variant, so it alone is returned.
        Assert.Equal(["pictures.hd"], read.GetAllAssetBundlesWithVariant());
        Assert.Equal("h2", read.GetAssetBundleHash("ui/common"));
    }

    /// <summary>
    /// The rows leave out or null one member at a time, give a number as name, or use an array as
    /// root. Each must fail on reading, not later when dependencies are looked up.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"archives\":null}")]
    [InlineData("{\"archives\":[null]}")]
    [InlineData("{\"archives\":[{\"hash\":\"h\",\"dependencies\":[]}]}")]
    [InlineData("{\"archives\":[{\"name\":\"a\",\"hash\":null,\"dependencies\":[]}]}")]
    [InlineData("{\"archives\":[{\"name\":\"a\",\"hash\":\"h\"}]}")]
    [InlineData("{\"archives\":[{\"name\":\"a\",\"hash\":\"h\",\"dependencies\":[null]}]}")]
    [InlineData("{\"archives\":[{\"name\":5,\"hash\":\"h\",\"dependencies\":[]}]}")]
    [InlineData("[1,2]")]
    public void A_manifest_with_a_missing_or_null_member_is_refused_when_read(string json) =>
        Assert.Throws<InvalidArchiveException>(() => ArchiveManifest.Parse(System.Text.Encoding.UTF8.GetBytes(json)));

    /// <summary>
    /// Inverts one bit of one byte, so the length stays the same and only the content is wrong.
    /// Like the two helpers below, it edits the given array and returns it.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        bytes[at] ^= 0x40;
        return bytes;
    }

    /// <summary>
    /// Overwrites the four bytes at offset 12, where the entry count stands, right behind the
    /// version.
    /// </summary>
    private static byte[] SetCount(byte[] bytes, int count)
    {
        BitConverter.GetBytes(count).CopyTo(bytes, 12);
        return bytes;
    }

    /// <summary>
    /// Overwrites the four bytes at offset 8, where the format version stands.
    /// </summary>
    private static byte[] SetVersion(byte[] bytes, int version)
    {
        BitConverter.GetBytes(version).CopyTo(bytes, 8);
        return bytes;
    }
}
