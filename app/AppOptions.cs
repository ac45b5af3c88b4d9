/*
 * Turns the program's arguments into one immutable options record, or into an AppOptionsException
 * that says what is wrong. Parse walks the list once; each option it knows replaces the record
 * with a changed copy, and small helpers check and convert the values that are more than plain
 * text. Rules that join several options are tested after the walk, so the order in which those
 * options were typed makes no difference. Paths, the server address and the demo's name are kept
 * as typed, without a look at the disk or the network.
 */
using System.Globalization;

namespace RiduruvOzazeziz.App;

/// <summary>The command line of the game.</summary>
public sealed record AppOptions
{
    /// <summary>
    /// The text repeats facts that live elsewhere: the option names of the switch in Parse, the
    /// 540x960 and zoom 1 of the initializers, and which options exclude each other. A change to
    /// one of those needs a change here too. The closing quotes set the margin that is cut from
    /// each line, so the text must stay indented at least that far.
    /// </summary>
    public const string Usage = """
        Usage: RiduruvOzazeziz.App [options]

          --headless          run without a window (nothing is drawn)
          --frames N          run N frames, paced to real time, then quit as closing the window would
          --screenshot FILE   save the last frame as a PNG (needs a window; SDL_VIDEO_DRIVER=offscreen works without a display)
          --data-root DIR     keep progress, settings and logs in DIR
          --settings FILE     read settings from FILE instead of settings.json in the data root
          --shipped DIR       read the shipped files from DIR instead of StreamingAssets beside the program
          --size WxH          window size in points (default 540x960)
          --server URL        the resource server (scheme, host and port); overrides "server" in the settings
          --debug             a debug build: the host reports one, so logs stay on, the server's Test folder is used and B restarts
          --no-host           run without the host stand-in: every host call takes its default, as on a phone without the host layer
          --host-profile FILE script the host stand-in's answers and messages with a JSON profile (overrides "host" in the settings)
          --host-root DIR     keep the host stand-in's own files in DIR (default: DATA.host beside --data-root, else ~/.local/state/RiduruvOzazeziz-host)
          --theme 0|1         the interface theme: 0 the first look, 1 the second; overrides "theme" in the settings
          --play ID           a tester's start: open the picture ID (such as village_street_1) over the home window as soon
                              as that is open, locked or not; leaving it goes back to the home window
          --demo NAME         open a demo scene of the engine instead of the game
          --picture ID        the picture of --demo picture (default village_street_1); pictures only the server holds need --server
          --zoom Z            the zoom --demo picture opens at (default 1), held to the view's limits
          --sound ID          with --demo audio: play the sound of that audio id at start (2001, or 1001 for the music)
          --tour DIR          on a fresh data root, drawn offscreen in software, the game taps through its windows and tabs
                              by itself, saves a PNG of each in DIR and quits (exit 1 naming the step that could not be done)
          --now YYYY-MM-DDTHH:MM:SS  start the local date and time there and let it run (to watch a daily update)
          --frame-stats       at exit, print the frame count and the frame, work and CPU times (median, 95th percentile, worst)
          --validate-templates  build every interface, effect and scene-object template once, list problems, exit 1 if any
          --help              show this text
        """;

    public bool Headless { get; init; }

    /// <summary>
    /// Null when not asked for; a given count is at least 1, since ParseFrames refuses 0.
    /// </summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataRoot { get; init; }

    public string? SettingsPath { get; init; }

    public string? ShippedPath { get; init; }

    /// <summary>
    /// ParseSize sets width and height together, each from 64 to 16384, so a lone --size never
    /// leaves one of them at its default.
    /// </summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>
    /// Any name gets through Parse. Only "audio" and "picture" matter to it, compared exactly, for
    /// the options that go with those demos.
    /// </summary>
    public string? Demo { get; init; }

    /// <summary>The picture id that <c>--play</c> opens at start.</summary>
    public string? Play { get; init; }

    /// <summary>The picture of the picture demo; null for its default.</summary>
    public string? Picture { get; init; }

    /// <summary>The zoom the picture demo opens at.</summary>
    public float Zoom { get; init; } = 1f;

    /// <summary>The audio id the audio demo plays at start.</summary>
    public int? Sound { get; init; }

    public string? Server { get; init; }

    public bool Debug { get; init; }

    public bool NoHost { get; init; }

    public string? HostProfilePath { get; init; }

    public string? HostRoot { get; init; }
    /// <summary>The interface theme asked for on the command line, or null for the settings' choice.</summary>
    public int? Theme { get; init; }

    public bool FrameStats { get; init; }

    /// <summary>The folder the tour saves its pictures in; null for no tour.</summary>
    public string? Tour { get; init; }
    /// <summary>The local date and time the game's clock starts at, or null for the machine's.</summary>
    public DateTime? Now { get; init; }

    /// <summary>
    /// Set by --help or -h. Parsing goes on after it, so a wrong option elsewhere on the line still
    /// throws instead of giving a record with this flag.
    /// </summary>
    public bool ShowHelp { get; init; }

    public bool ValidateTemplates { get; init; }

    /// <summary>Parses the arguments; a wrong one gives a <see cref="AppOptionsException"/> that says what is wrong.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        // Starts from the initializers' defaults, so an empty argument list gives a valid record:
        // a 540x960 window, zoom 1 and null for the options that were not given.
        var options = new AppOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Moves i onto the value, and the loop's own i++ then steps past it: in "--frames 90
            // --debug" i goes from 0 to 1 here and the loop continues at 2. A next argument that
            // begins with "--" counts as a missing value, so "--demo --debug" is refused. A single
            // dash passes, which leaves "-5" to the option's own parser.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new AppOptionsException($"{arg} needs a value.");
                return args[++i];
            }
            // Only the matching arm is evaluated, so Value() consumes an argument just for the
            // options that take one. Names match by exact case. A repeated option overwrites the
            // earlier copy: "--frames 10 --frames 20" gives 20.
            options = arg switch
            {
                "--headless" => options with { Headless = true },
                "--frames" => options with { Frames = ParseFrames(Value()) },
                "--screenshot" => options with { ScreenshotPath = Value() },
                "--data-root" => options with { DataRoot = Value() },
                "--settings" => options with { SettingsPath = Value() },
                "--shipped" => options with { ShippedPath = Value() },
                "--size" => ParseSize(options, Value()),
                "--demo" => options with { Demo = Value() },
                "--play" => options with { Play = ParsePictureId(arg, Value()) },
                "--picture" => options with { Picture = ParsePictureId(arg, Value()) },
                "--zoom" => options with { Zoom = ParseZoom(Value()) },
                "--sound" => options with { Sound = ParseSound(Value()) },
                "--server" => options with { Server = Value() },
                "--debug" => options with { Debug = true },
                "--no-host" => options with { NoHost = true },
                "--host-profile" => options with { HostProfilePath = Value() },
                "--host-root" => options with { HostRoot = Value() },
                "--theme" => options with { Theme = ParseTheme(Value()) },
                "--frame-stats" => options with { FrameStats = true },
                "--tour" => options with { Tour = Value() },
                "--now" => options with { Now = ParseNow(Value()) },
                "--help" or "-h" => options with { ShowHelp = true },
                "--validate-templates" => options with { ValidateTemplates = true },
                _ => throw new AppOptionsException($"Unknown option '{arg}'."),
            };
        }
        // These rules run in order and the first one broken supplies the message. Here ?? falls
        // through to the root when there is no profile, so either of the two is enough to clash
        // with --no-host.
        if (options.NoHost && (options.HostProfilePath ?? options.HostRoot) is not null)
            throw new AppOptionsException("--host-profile and --host-root set up the host stand-in, which --no-host leaves out.");
        if (options.Play is not null && options.Demo is not null)
            throw new AppOptionsException("--play opens a picture of the game, which --demo replaces; use one of them.");
        // A null Demo differs from "audio" as well, so --sound without any --demo is refused too.
        if (options.Sound is not null && options.Demo != "audio")
            throw new AppOptionsException("--sound goes with --demo audio.");
        // Zoom has no null state; being given is judged by differing from the default. "--zoom 3"
        // therefore needs --demo picture, while "--zoom 1" reads the same as no zoom at all.
        if ((options.Picture is not null || options.Zoom != 1f) && options.Demo != "picture")
            throw new AppOptionsException("--picture and --zoom choose what --demo picture shows.");
        // The nullable options are tested against null, so any given value clashes, whatever it
        // is. Options outside this list, such as --size or --theme, may accompany a tour.
        if (options.Tour is not null && (options.Headless || options.Demo is not null || options.Frames is not null || options.ScreenshotPath is not null || options.DataRoot is not null))
            throw new AppOptionsException("--tour runs the game by itself on a fresh data root and saves its own pictures: leave out --headless, --demo, --frames, --screenshot and --data-root.");
        if (options.Headless && options.ScreenshotPath is not null)
            throw new AppOptionsException("--screenshot needs a window: leave out --headless (set SDL_VIDEO_DRIVER=offscreen when there is no display).");
        return options;
    }

    /// <summary>
    /// NumberStyles.None admits digits only: no sign, spaces or separators. "0" parses but fails
    /// the range test, and a number above 2147483647 fails to parse; both end in the same message.
    /// </summary>
    private static int ParseFrames(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0
            ? frames
            : throw new AppOptionsException($"--frames takes a whole number above 0, not '{text}'.");

    /// <summary>
    /// Checks the form only. Whether the audio table knows the id is found out later, by the audio
    /// demo.
    /// </summary>
    private static int ParseSound(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int id) && id > 0
            ? id
            : throw new AppOptionsException($"--sound takes an audio id, a whole number such as 2001, not '{text}'.");

    /// <summary>A picture id is a plain name of letters, digits, '_' and '-': it names files, so nothing else may pass.</summary>
    private static string ParsePictureId(string option, string text) =>
        text.Length is > 0 and <= 64 && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')
            ? text
            : throw new AppOptionsException($"{option} takes a picture id of letters, digits, '_' and '-', such as village_street_1, not '{text}'.");

    /// <summary>
    /// The invariant culture makes the point the decimal sign on every machine. Exponents are
    /// allowed, so "1e2" gives 100, the upper limit, which is included. NaN and infinity fail the
    /// range pattern.
    /// </summary>
    private static float ParseZoom(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float zoom) && zoom is >= 0.1f and <= 100f
            ? zoom
            : throw new AppOptionsException($"--zoom takes a number between 0.1 and 100, such as 3, not '{text}'.");

    /// <summary>
    /// Exact parsing yields a time of unspecified kind; SpecifyKind marks it as local without
    /// shifting the hours, so 23:59 stays 23:59.
    /// </summary>
    private static DateTime ParseNow(string text) =>
        DateTime.TryParseExact(text, "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime now)
            ? DateTime.SpecifyKind(now, DateTimeKind.Local)
            : throw new AppOptionsException($"--now takes a local date and time as YYYY-MM-DDTHH:MM:SS, such as 2026-12-31T23:59:00, not '{text}'.");

    /// <summary>
    /// The pattern lets through just these two one-character strings, which makes the digit
    /// arithmetic valid: '1' - '0' is 1. "01" or " 1" is refused.
    /// </summary>
    private static int ParseTheme(string text) =>
        text is "0" or "1" ? text[0] - '0' : throw new AppOptionsException($"--theme takes 0 (the first look) or 1 (the second), not '{text}'.");

    private static AppOptions ParseSize(AppOptions options, string text)
    {
        // "540x960" splits into "540" and "960". "540" gives one part and "1x2x3" three, which the
        // length test refuses; "540x" gives an empty second part, which fails to parse.
        string[] parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 64 and <= 16384 && h is >= 64 and <= 16384)
            return options with { Width = w, Height = h };
        throw new AppOptionsException($"--size takes WIDTHxHEIGHT between 64 and 16384, such as 540x960, not '{text}'.");
    }
}

/// <summary>A command line that cannot be run.</summary>
public sealed class AppOptionsException(string message) : Exception(message);
