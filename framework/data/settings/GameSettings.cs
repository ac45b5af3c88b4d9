namespace GameFramework;

/// <summary>
/// The machine's settings, read once at start from "settings.json" (<see cref="GameSettingsReader"/>) and handed
/// to what needs them. Every value defaults to what the game ships with, so files stored before stay readable.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>The shipped key of the framework's enciphered files.</summary>
    public const string DefaultFileKey = "QuarnLim";

    /// <summary>The shipped key of the stored data models.</summary>
    public const string DefaultDataKey = "pimKal";

    public static GameSettings Default { get; } = new();

    /// <summary>Key of the file store's enciphered files ("fileKey").</summary>
    public string FileKey { get; init; } = DefaultFileKey;

    /// <summary>Key of the stored data models ("dataKey").</summary>
    public string DataKey { get; init; } = DefaultDataKey;

    /// <summary>Base address of the resource server ("server"), or null for the built-in rule.</summary>
    public string? Server { get; init; }

    /// <summary>The host stand-in's profile ("host"): the JSON of a profile object or of a profile file's path; null when not set.</summary>
    public string? Host { get; init; }

    /// <summary>The interface theme ("theme"): 0 the first look, 1 the second.</summary>
    public int Theme { get; init; }

    /// <summary>Bytes a web request may keep of its answer ("maxResponseBytes"); past it the request fails.</summary>
    public long MaxResponseBytes { get; init; } = 16L << 20;

    /// <summary>
    /// The slowest a download may go ("minDownloadRate", bytes a second) over each window ("downloadRateWindow",
    /// seconds) before it counts as timed out; a trickle never trips the time-out for silence.
    /// </summary>
    public long MinDownloadRate { get; init; } = 1024;

    public float DownloadRateWindow { get; init; } = 60f;

    /// <summary>Never prints the keys: settings objects may end up in logs.</summary>
    public override string ToString() => $"GameSettings {{ Server = {Server ?? "default"}, Host = {Host ?? "default"}, Theme = {Theme} }}";
}
