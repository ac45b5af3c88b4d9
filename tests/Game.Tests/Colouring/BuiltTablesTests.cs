/*
 * Reads the built configuration tables through the game's ConfigMgr and checks them against the
 * built pictures. The config folder is handed over as an archive before Initialize, and a log sink
 * catches errors raised while reading.
 */
using Easel.Diagnostics;
using Easel.Testing;
using GameFramework.Resources;
using RiduruvOzazeziz.Tests.Storage;

namespace RiduruvOzazeziz.Tests.Colouring;

/// <summary>The tables the content build wrote, with the picture rows, read as the game reads its configuration.</summary>
public sealed class BuiltTablesTests : IDisposable
{
    private readonly TempGameRoot _root = new();
    private readonly CapturingLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _root.Dispose();
    }

    [Fact]
    public void Every_picture_row_reads_and_names_a_built_level_file()
    {
        string content = Path.Combine(BuiltLevelFileTests.RepositoryRoot(), "build", "content");
        ConfigMgr config = ConfigMgr.Instance;
        config.SetConfigABRes(Storage.TempGameRoot.FolderArchive("data/config", Path.Combine(content, "config")));
        config.Initialize();

        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
        // Pools the library, subject and daily rows, so the file check covers the three tables
        // alike.
        PictureConfig[] rows = [.. config.dicLevelImageDataActually.Values, .. config.dicSubjectImageDataActually.Values, .. config.dicDailyUpdateImageData.Values];
        // The lower bound keeps the check below from passing on empty tables.
        Assert.True(rows.Length >= 40, $"{rows.Length} pictures");
        Assert.All(rows, row => Assert.True(File.Exists(Path.Combine(content, "pictures", row.resPath + "_bytes.bytes")), row.id));
        // A daily row's tags are its year, month and day.
        Assert.All(config.dicDailyUpdateImageData.Values, row => Assert.Equal(3, row.tags!.Length));
    }
}
