/*
 * Tests the facts the host stores per install, and the choice of the folder that holds them,
 * without an engine or a fixture. HostPrefs.Open stands for one start of the program, so opening
 * the same folder twice plays two starts. Changes are written by the setters themselves, with no
 * save call.
 */
namespace HostLayer.Tests;

public sealed class HostPrefsTests : IDisposable
{
    /// <summary>
    /// The inner folder does not exist yet, so Open has to create it. Dispose therefore deletes its
    /// parent, the temporary directory.
    /// </summary>
    private readonly string _folder = Path.Combine(Directory.CreateTempSubdirectory("host-prefs-").FullName, "host");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    [Fact]
    public void A_new_install_counts_its_starts_and_keeps_its_facts_for_the_next()
    {
        var launch = new DateTime(2026, 3, 4, 10, 0, 0, DateTimeKind.Local);
        HostPrefs first = HostPrefs.Open(_folder);
        Assert.True(first.IsFirstLaunch);
        Assert.Equal(launch, first.FirstLaunch(launch));
        first.AppDebug = 1;
        first.NotificationsAllowed = false;

        HostPrefs second = HostPrefs.Open(_folder);

        Assert.False(second.IsFirstLaunch);
        // The count of 2 comes from the two Open calls alone: opening is what counts a start.
        Assert.Equal((2, first.InstallId, 1, false), (second.StartCount, second.InstallId, second.AppDebug, second.NotificationsAllowed));
        // The time passed in is used only when none is stored, so five days later the first one is
        // still returned.
        Assert.Equal(launch, second.FirstLaunch(launch.AddDays(5)));
    }

    /// <summary>
    /// Three kinds of damage: text that does not parse, an object lacking facts, and valid JSON
    /// whose root is not an object.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"startCount\":3}")]
    [InlineData("[]")]
    public void A_damaged_file_is_kept_aside_and_the_host_starts_as_a_new_install(string text)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, HostPrefs.FileName), text);

        HostPrefs prefs = HostPrefs.Open(_folder);

        Assert.True(prefs.IsFirstLaunch);
        // The suffix varies, hence the pattern; Single also makes sure that just one copy is set
        // aside.
        string aside = Assert.Single(Directory.GetFiles(_folder, HostPrefs.FileName + ".damaged-*"));
        Assert.Equal(text, File.ReadAllText(aside));
    }

    [Fact]
    public void A_folder_that_stops_taking_writes_keeps_the_facts_for_the_run_and_the_last_whole_file()
    {
        HostPrefs prefs = HostPrefs.Open(_folder);
        // The file already exists here, because Open writes it before any fact is changed.
        string stored = File.ReadAllText(Path.Combine(_folder, HostPrefs.FileName));
        // A folder where the temporary file should go makes every later write fail, as a full disk would.
        Directory.CreateDirectory(Path.Combine(_folder, HostPrefs.FileName + ".tmp"));

        prefs.AppDebug = 1;

        // The failed writes must not throw, and the values in memory go on counting for this run.
        Assert.Equal((1, true), (prefs.AppDebug, prefs.CountOnce("first_colour", "")));
        Assert.Equal(stored, File.ReadAllText(Path.Combine(_folder, HostPrefs.FileName)));
    }

    [Fact]
    public void The_host_folder_is_the_given_one_else_beside_the_data_root_else_the_state_folder()
    {
        string? state = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_STATE_HOME", "/tmp/state");
            Assert.Equal("/tmp/given", HostRootFolder.Resolve("/tmp/given", "/tmp/data"));
            // The trailing slash is dropped first; otherwise the result would be a hidden folder
            // inside the data root instead of one beside it.
            Assert.Equal("/tmp/data.host", HostRootFolder.Resolve(null, "/tmp/data/"));
            Assert.Equal("/tmp/state/RiduruvOzazeziz-host", HostRootFolder.Resolve(null, null));
            // A relative state path is ignored, and the folder falls back to .local/state under
            // the user's home.
            Environment.SetEnvironmentVariable("XDG_STATE_HOME", "relative");
            Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state", "RiduruvOzazeziz-host"), HostRootFolder.Resolve(null, null));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_STATE_HOME", state);
        }
    }
}
