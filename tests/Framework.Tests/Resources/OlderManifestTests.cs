/*
 * Checks how ABResInfo parses the older manifest text, how ABResFile writes an entry back as a
 * line, and how VersionMondule's routine loads such a manifest from the persistent data folder.
 * The parser tests work on strings alone. The routine tests also need an ArchiveFixture to run
 * frames and a TempDataRoot: they write the file, start the routine through UpdateManager, and run
 * until the module reports itself ready or an error is logged. On failure the module must stay as
 * it was, without a manifest.
 */
using Easel.Diagnostics;
using GameFramework.Resources;
using GameFramework.Tests.Storage;

namespace GameFramework.Tests.Resources;

/// <summary>The older manifest form and the version module's routine that reads it from the sandbox.</summary>
public sealed class OlderManifestTests
{
    /// <summary>
    /// Each line shows one case: "a" has four fields and no version, "b" has exactly five and so
    /// its own version 13, and "c" has six, so its 14 is ignored. The empty line and the two-field
    /// line are skipped without an error.
    /// </summary>
    private const string Text = "12|2026-12-30\na|x1|aa|10\nb|x2|bb|20|13\nc|x3|cc|30|14|extra\n\ntoo|short\n";

    [Theory]
    [InlineData(true, 12)]
    [InlineData(false, 0)]
    public void Lines_without_their_own_version_take_the_headers_only_when_shipped_and_every_entry_takes_the_flag(bool streaming, int inherited)
    {
        using var info = new ABResInfo(Text.Replace("\n", "\r\n"), streaming);

        Assert.Equal((12, "2026-12-30"), (info.Version, info.VersionData));
        Assert.Equal(["a", "b", "c"], info.dicFileInfo.Keys);
        // With the streaming flag on, "a" and "c" get the header's 12; with it off they get 0.
        // Only "b" keeps 13 in both.
        Assert.Equal([inherited, 13, inherited], info.dicFileInfo.Values.Select(f => f.Version));
        Assert.All(info.dicFileInfo.Values, f => Assert.Equal(streaming, f.isStreaming));
        Assert.Equal(("x2", "bb", 20UL), (info.dicFileInfo["b"].ObfuscatorName, info.dicFileInfo["b"].MD5, info.dicFileInfo["b"].Size));
        // The written line is not the line that was read: it leaves out the second name and puts
        // the flag before the version.
        Assert.Equal($"b|bb|20|{(streaming ? "True" : "False")}|13", info.dicFileInfo["b"].GetFileString());

        // The using declaration disposes the object once more when the test ends, so a second
        // Dispose must do no harm.
        info.Dispose();
        Assert.Empty(info.dicFileInfo);
    }

    /// <summary>
    /// In order, the cases are a header without its second field, a header version, a size and an
    /// entry version that aren't numbers, and a name listed twice.
    /// </summary>
    [Theory]
    [InlineData("12")]
    [InlineData("v|date")]
    [InlineData("1|date\na|x|aa|ten")]
    [InlineData("1|date\na|x|aa|10|v")]
    [InlineData("1|date\na|x|aa|10\na|y|bb|20")]
    public void A_text_that_cannot_be_read_is_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => new ABResInfo(text, streaming: false));

    [Fact]
    public void A_new_record_is_not_shipped_and_has_version_0() =>
        Assert.Equal((false, 0, "a|aa|10|False|0"), (new ABResFile().isStreaming, new ABResFile().Version, new ABResFile { File = "a", MD5 = "aa", Size = 10 }.GetFileString()));

    [Fact]
    public void The_sandbox_routine_reads_the_older_form_and_installs_the_locator_in_use()
    {
        using var archives = new ArchiveFixture();
        using var root = new TempDataRoot();
        // WriteAllText doesn't create folders, so this one is made first. The path and the file
        // name are joined without a separator, so the path must end in one.
        Directory.CreateDirectory(AppSetting.PersistentDataPath);
        File.WriteAllText(AppSetting.PersistentDataPath + VersionMondule.ManifestFileName, Text);
        var version = GameFrameEntry.GetModule<VersionMondule>()!;

        // Starting the routine only registers it; the frames run by RunUntil carry it to the end,
        // after which IsInitialized is set.
        UpdateManager.Instance.StartRoutine(version.ReadPersistentManifest());

        Assert.True(archives.RunUntil(() => version.IsInitialized), string.Join("\n", archives.Log.Texts));
        Assert.Equal(["a", "b", "c"], version.PersistentManifest!.dicFileInfo.Keys);
        // What comes from the sandbox is read as not shipped, so its entries carry a false flag.
        Assert.All(version.PersistentManifest.dicFileInfo.Values, f => Assert.False(f.isStreaming));
        Assert.Contains(archives.Log.Texts, t => t.Contains("初始化VersionMondule完成", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a header")]
    public void A_missing_or_unreadable_sandbox_manifest_is_logged_and_installs_nothing(string? text)
    {
        using var archives = new ArchiveFixture();
        using var root = new TempDataRoot();
        Directory.CreateDirectory(AppSetting.PersistentDataPath);
        // The null case leaves the folder without a manifest; the other case writes one whose
        // header can't be parsed.
        if (text is not null)
            File.WriteAllText(AppSetting.PersistentDataPath + VersionMondule.ManifestFileName, text);
        var version = GameFrameEntry.GetModule<VersionMondule>()!;

        UpdateManager.Instance.StartRoutine(version.ReadPersistentManifest());

        // IsInitialized never turns true here, so the logged error is the only sign that the
        // routine has finished.
        Assert.True(archives.RunUntil(() => archives.Log.Lines.Any(l => l.Level == LogLevel.Error && l.Text.Contains("加载ABFilePersistent错误：", StringComparison.Ordinal))));
        Assert.Equal((false, null), (version.IsInitialized, version.PersistentManifest));
    }
}
