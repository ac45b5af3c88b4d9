/*
 * Checks how AppOptions.Parse turns a command line into options, and that the shipped templates
 * pass TemplateCheck. One test compares parsed options with expected values; the other feeds wrong
 * command lines and compares the whole error message, so a change of wording in the parser has to
 * be made here too. The template test is independent of the parser and reads the content folder
 * found from the source tree.
 */
using RiduruvOzazeziz.App;

namespace RiduruvOzazeziz.Tests.App;

/// <summary>
/// Parse is called directly, without starting the app, so the paths and addresses given here are
/// plain texts that need not exist.
/// </summary>
public sealed class AppOptionsTests
{
    /// <summary>
    /// A new option should be added here, and its refusals to the theory below.
    /// </summary>
    [Fact]
    public void Every_option_is_read()
    {
        // Holds the options that may stand together. Those that exclude one another or need a
        // certain demo are parsed on their own further down.
        AppOptions options = AppOptions.Parse(
            ["--headless", "--frames", "20", "--data-root", "/tmp/d", "--settings", "s.json", "--size", "720x1280", "--demo", "ui",
             "--shipped", "/tmp/s", "--server", "http://127.0.0.1:8080", "--debug", "--theme", "1", "--host-profile", "p.json", "--host-root", "/tmp/h",
             "--frame-stats", "--now", "2026-12-31T23:59:00"]);
        // The whole object is compared, so an option that is set without being asked for fails the
        // test as well.
        Assert.Equal(
            new AppOptions
            {
                Headless = true, Frames = 20, DataRoot = "/tmp/d", SettingsPath = "s.json", Width = 720, Height = 1280, Demo = "ui",
                ShippedPath = "/tmp/s", Server = "http://127.0.0.1:8080", Debug = true, Theme = 1, HostProfilePath = "p.json", HostRoot = "/tmp/h",
                FrameStats = true, Now = new DateTime(2026, 12, 31, 23, 59, 0, DateTimeKind.Local),
            },
            options);
        // Parsed apart from the first line because --screenshot is refused together with
        // --headless.
        Assert.Equal("shot.png", AppOptions.Parse(["--frames", "3", "--screenshot", "shot.png"]).ScreenshotPath);
        // The option stands alone, so asking for help requires no other argument.
        Assert.True(AppOptions.Parse(["--help"]).ShowHelp);
        // Parsed without --host-profile and --host-root, which --no-host rules out.
        Assert.True(AppOptions.Parse(["--no-host"]).NoHost);
        // A tour excludes --headless, --demo, --frames and --data-root, but a theme may go with
        // it.
        Assert.Equal("t1", AppOptions.Parse(["--theme", "1", "--tour", "t1"]).Tour);
        // --sound is accepted only beside --demo audio.
        Assert.Equal(2003, AppOptions.Parse(["--demo", "audio", "--sound", "2003"]).Sound);
        // --picture and --zoom both belong to --demo picture, so they share one command line.
        AppOptions picture = AppOptions.Parse(["--demo", "picture", "--picture", "sun_mosaic_1", "--zoom", "2.5"]);
        Assert.Equal(("sun_mosaic_1", 2.5f), (picture.Picture, picture.Zoom));
        // --play opens a picture of the game and cannot be joined with --demo.
        Assert.Equal("village_street_1", AppOptions.Parse(["--play", "village_street_1"]).Play);
    }

    /// <summary>
    /// Each row pairs a command line with its full error text. The rows cover unknown options,
    /// missing values, values out of range and options that clash. In "--frames --headless" the
    /// second word is an option and so counts as no value, while "-3" is taken as a value and
    /// refused for its range. The dates try a space instead of T, a day that does not exist (30
    /// February) and hour 24.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fly" }, "Unknown option '--fly'.")]
    [InlineData(new[] { "--frames" }, "--frames needs a value.")]
    [InlineData(new[] { "--frames", "--headless" }, "--frames needs a value.")]
    [InlineData(new[] { "--frames", "0" }, "--frames takes a whole number above 0, not '0'.")]
    [InlineData(new[] { "--frames", "-3" }, "--frames takes a whole number above 0, not '-3'.")]
    [InlineData(new[] { "--size", "540" }, "--size takes WIDTHxHEIGHT between 64 and 16384, such as 540x960, not '540'.")]
    [InlineData(new[] { "--size", "10x10" }, "--size takes WIDTHxHEIGHT between 64 and 16384, such as 540x960, not '10x10'.")]
    [InlineData(new[] { "--no-host", "--host-root", "/tmp/h" }, "--host-profile and --host-root set up the host stand-in, which --no-host leaves out.")]
    [InlineData(new[] { "--theme", "2" }, "--theme takes 0 (the first look) or 1 (the second), not '2'.")]
    [InlineData(new[] { "--demo", "audio", "--sound", "click" }, "--sound takes an audio id, a whole number such as 2001, not 'click'.")]
    [InlineData(new[] { "--sound", "2001" }, "--sound goes with --demo audio.")]
    [InlineData(new[] { "--demo", "picture", "--picture", "../etc" }, "--picture takes a picture id of letters, digits, '_' and '-', such as village_street_1, not '../etc'.")]
    [InlineData(new[] { "--play", "levels/../x" }, "--play takes a picture id of letters, digits, '_' and '-', such as village_street_1, not 'levels/../x'.")]
    [InlineData(new[] { "--play", "cat_garden_1", "--demo", "ui" }, "--play opens a picture of the game, which --demo replaces; use one of them.")]
    [InlineData(new[] { "--demo", "picture", "--zoom", "0" }, "--zoom takes a number between 0.1 and 100, such as 3, not '0'.")]
    [InlineData(new[] { "--zoom", "2" }, "--picture and --zoom choose what --demo picture shows.")]
    [InlineData(new[] { "--now", "2026-12-31 23:59:00" }, "--now takes a local date and time as YYYY-MM-DDTHH:MM:SS, such as 2026-12-31T23:59:00, not '2026-12-31 23:59:00'.")]
    [InlineData(new[] { "--now", "2026-02-30T12:00:00" }, "--now takes a local date and time as YYYY-MM-DDTHH:MM:SS, such as 2026-12-31T23:59:00, not '2026-02-30T12:00:00'.")]
    [InlineData(new[] { "--now", "2026-12-31T24:00:00" }, "--now takes a local date and time as YYYY-MM-DDTHH:MM:SS, such as 2026-12-31T23:59:00, not '2026-12-31T24:00:00'.")]
    [InlineData(new[] { "--tour", "t0", "--data-root", "/tmp/d" }, "--tour runs the game by itself on a fresh data root and saves its own pictures: leave out --headless, --demo, --frames, --screenshot and --data-root.")]
    [InlineData(new[] { "--tour" }, "--tour needs a value.")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot needs a window: leave out --headless (set SDL_VIDEO_DRIVER=offscreen when there is no display).")]
    public void A_wrong_command_line_says_what_is_wrong(string[] args, string message) =>
        Assert.Equal(message, Assert.Throws<AppOptionsException>(() => AppOptions.Parse(args)).Message);
}

/// <summary>
/// Runs the template check over the real content folder, so a broken template in the source tree
/// fails the tests.
/// </summary>
public sealed class TemplateCheckTests
{
    [Fact]
    public void Every_shipped_template_passes_the_check()
    {
        // Without a content folder the test throws, rather than passing with nothing checked.
        string content = ContentFolders.FindSourceContent() ?? throw new DirectoryNotFoundException("no content folder above the tests");
        // Run returns 0 when the check passes.
        Assert.Equal(0, TemplateCheck.Run(content));
    }
}
