/*
 * Checks what HostWiring.Install sets up from the command line and the settings: no host at all,
 * which profile and folder win, the reported version and the error for a bad profile. Installing
 * changes process-wide state, the desktop host and AppSetting.IsIgnoreSDK, so each test ends by
 * putting both back.
 */
using GameFramework;
using HostLayer;
using RiduruvOzazeziz.App;

namespace RiduruvOzazeziz.Tests.App;

/// <summary>
/// xUnit makes a new instance for each test, so each gets its own folder and its own Dispose.
/// </summary>
public sealed class HostWiringTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("host-wiring-").FullName;

    /// <summary>
    /// Without this reset, the --no-host test would leave IsIgnoreSDK true for whichever test runs
    /// next.
    /// </summary>
    public void Dispose()
    {
        DesktopHost.Uninstall();
        AppSetting.IsIgnoreSDK = false;
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Only a path below the temporary folder; the tests do not create it themselves.
    /// </summary>
    private string DataRoot => Path.Combine(_root, "data");

    [Fact]
    public void Without_a_host_the_bridge_takes_every_default()
    {
        Assert.Null(HostWiring.Install(AppOptions.Parse(["--no-host"]), DataRoot, GameSettings.Default));
        Assert.True(AppSetting.IsIgnoreSDK);
    }

    [Fact]
    public void The_host_folder_lies_beside_a_given_data_root_and_the_profile_file_wins_over_the_settings()
    {
        // The file says 2 and the settings say 5, so the day offset shows which source was used.
        File.WriteAllText(Path.Combine(_root, "p.json"), "{\"dayOffset\":2}");
        var settings = GameSettings.Default with { Host = "{\"dayOffset\":5}" };

        DesktopHost fromSettings = HostWiring.Install(AppOptions.Parse(["--data-root", DataRoot]), DataRoot, settings)!;
        Assert.Equal((DataRoot + ".host", 5), (fromSettings.Options.Folder, fromSettings.Profile.DayOffset));
        // Installs again without an uninstall between, now with the folder given outright by
        // --host-root.
        DesktopHost fromFile = HostWiring.Install(AppOptions.Parse(["--host-profile", Path.Combine(_root, "p.json"), "--host-root", Path.Combine(_root, "h")]), DataRoot, settings)!;

        Assert.Equal((Path.Combine(_root, "h"), 2), (fromFile.Options.Folder, fromFile.Profile.DayOffset));
        Assert.False(AppSetting.IsIgnoreSDK);
    }

    [Fact]
    public void The_version_the_host_reports_is_the_programs()
    {
        Assert.Equal(VantSDK.DesktopApp.VersionName, typeof(AppOptions).Assembly.GetName().Version!.ToString(3));
    }

    [Fact]
    public void A_profile_value_of_the_wrong_type_is_an_error_naming_its_key()
    {
        // A text where the method answers with a bool.
        var settings = GameSettings.Default with { Host = "{\"answers\":{\"isShowPolicy\":\"yes\"}}" };

        var error = Assert.Throws<HostProfileException>(() => HostWiring.Install(AppOptions.Parse([]), DataRoot, settings));

        Assert.Contains("\"answers.isShowPolicy\"", error.Message);
    }
}
