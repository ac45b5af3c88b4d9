/*
 * Checks how AppSetting builds the game name and the shipped and persistent addresses from the
 * data path, the data root and the loaded keyword table. TempDataRoot supplies temporary folders
 * and the game name "G" before a test body runs, and its disposal resets the stored state.
 */
namespace GameFramework.Tests.Storage;

public sealed class AppSettingTests : IDisposable
{
    private readonly TempDataRoot _root = new();

    public void Dispose()
    {
        // The first test leaves the data path at a made-up location, so it is pointed at an
        // existing folder again.
        AppFolders.UseDataPath(AppContext.BaseDirectory);
        _root.Dispose();
    }

    [Fact]
    public void The_game_name_falls_back_to_the_data_folders_parent_until_one_is_written()
    {
        // Clears the "G" set by TempDataRoot, without which the fallback would not be reached.
        AppSetting.ResetForTests();
        AppFolders.UseDataPath("/data/app/pkg-1/base.apk");
        Assert.Equal("pkg-1", AppSetting.VodoRudeName);
        AppSetting.VodoRudeName = "G";
        Assert.Equal("G", AppSetting.VodoRudeName);
        Assert.Equal("None", AppSetting.vodoRudeModelName);
    }

    [Fact]
    public void Shipped_addresses_use_the_packaged_folder_name_of_the_keyword_file()
    {
        Assert.Equal(_root.Shipped + "/Linux/G/", AppSetting.StreamingAssetsPath);

        KeywordFileWriter.Write(_root.Shipped, [new("G", "F"), new("H", "../escape")]);
        KeywordTestRun.Load();
        // The table turns "G" into "F"; before the load the name went in untranslated.
        Assert.Equal(_root.Shipped + "/Linux/F/", AppSetting.StreamingAssetsPath);
        Assert.Equal(AppSetting.StreamingAssetsPath, AppSetting.ABStreamingAssetsPath);

        // "H" translates to "../escape", which is refused with an exception instead of being
        // joined into the address.
        AppSetting.VodoRudeName = "H";
        Assert.Throws<GameFrameworkException>(() => AppSetting.StreamingAssetsPath);
    }

    [Fact]
    public void The_downloaded_archives_live_in_the_platform_folder_of_the_data_root()
    {
        Assert.Equal(_root.Root + "/Linux/", AppSetting.PersistentDataPath);
        Assert.Equal("file:///" + _root.Root + "/Linux/", AppSetting.PersistentDataURL);
        Assert.StartsWith("file:///", AppSetting.PersistentDataURL, StringComparison.Ordinal);
    }
}
