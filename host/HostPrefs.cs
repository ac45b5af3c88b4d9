using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Easel.Diagnostics;
using GameFramework;

namespace HostLayer;

/// <summary>
/// The stand-in's own stored facts, in "host-prefs.json" of the host folder: the first launch, a random install id
/// (the device id the host reports, never the machine's), the number of starts, the host's debug flag, the
/// player's answer to the notification request and the once-only telemetry events already counted. Every change is written at once; a damaged file is kept aside and
/// the stand-in starts afresh, as after a new install.
/// </summary>
public sealed class HostPrefs
{
    public const string FileName = "host-prefs.json";

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    private readonly string _path;
    private readonly Stored _stored;
    private bool _saveFailureTold;

    private HostPrefs(string path, Stored stored, bool isFirstLaunch)
    {
        _path = path;
        _stored = stored;
        IsFirstLaunch = isFirstLaunch;
    }

    /// <summary>
    /// The local time of the first launch: noted on the first question after a new install, by the engine's clock,
    /// so that the days since then count on the same clock as "today".
    /// </summary>
    public DateTime FirstLaunch(DateTime now)
    {
        if (_stored.FirstLaunch is null)
        {
            _stored.FirstLaunch = now;
            Save();
        }
        return _stored.FirstLaunch.Value;
    }

    public string InstallId => _stored.InstallId!;

    /// <summary>This start is the first one.</summary>
    public bool IsFirstLaunch { get; }

    /// <summary>Starts so far, this one included.</summary>
    public int StartCount => _stored.StartCount;

    /// <summary>The host's debug flag, which the hidden gesture flips.</summary>
    public int AppDebug
    {
        get => _stored.AppDebug;
        set
        {
            _stored.AppDebug = value;
            Save();
        }
    }

    /// <summary>The player's answer to the notification request: true allowed, false denied, null not asked.</summary>
    public bool? NotificationsAllowed
    {
        get => _stored.NotificationsAllowed;
        set
        {
            _stored.NotificationsAllowed = value;
            Save();
        }
    }

    /// <summary>The account service's login state (0 logged out, 1 an account, 3 a guest) and the account's user id.</summary>
    public (int State, string User) Login
    {
        get => (_stored.LoginState, _stored.LoginUser ?? "");
        set
        {
            (_stored.LoginState, _stored.LoginUser) = (value.State, value.User.Length == 0 ? null : value.User);
            Save();
        }
    }

    public string FolderPath => Path.GetDirectoryName(_path)!;

    /// <summary>Counts a once-only event: true the first time its id and label come, on this install; false ever after.</summary>
    public bool CountOnce(string id, string label)
    {
        _stored.OnceOnly ??= [];
        if (_stored.OnceOnly.Any(e => e.Id == id && e.Label == label))
            return false;
        _stored.OnceOnly.Add(new OnceOnlyEvent(id, label));
        Save();
        return true;
    }

    /// <summary>Reads the prefs of the folder and counts this start; a new install when there are none.</summary>
    public static HostPrefs Open(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FileName);
        Stored? stored = Read(path);
        bool first = stored is null;
        stored ??= new Stored { InstallId = Guid.NewGuid().ToString("N") };
        stored.StartCount++;
        var prefs = new HostPrefs(path, stored, first);
        prefs.Save();
        return prefs;
    }

    private static Stored? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            Stored? stored = JsonSerializer.Deserialize<Stored>(File.ReadAllText(path), Options);
            if (stored is { InstallId.Length: > 0 })
                return stored;
        }
        catch (JsonException)
        {
        }
        string aside = path + ".damaged-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        File.Move(path, aside, overwrite: true);
        PlatformLog.Warning($"Host prefs {path} could not be read; kept as {aside}, starting as a new install");
        return null;
    }

    /// <summary>
    /// Writes the facts through the framework's whole-file write (a temporary file renamed into place). A folder that
    /// stops taking writes (a full disk) must not break the host call that changed a fact: the facts stay in memory,
    /// the stored file keeps its last whole copy, and the failure is told once.
    /// </summary>
    private void Save()
    {
        try
        {
            FileManager.Instance.SaveFile(_path, JsonSerializer.Serialize(_stored, Options), utf8: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailureTold)
                PlatformLog.Warning($"Host prefs {_path} could not be saved ({e.Message}); the host keeps them for this run only");
            _saveFailureTold = true;
        }
    }

    private sealed class Stored
    {
        [JsonPropertyName("firstLaunch")]
        public DateTime? FirstLaunch { get; set; }

        [JsonPropertyName("installId")]
        public string? InstallId { get; set; }

        [JsonPropertyName("startCount")]
        public int StartCount { get; set; }

        [JsonPropertyName("appDebug")]
        public int AppDebug { get; set; }

        [JsonPropertyName("notificationsAllowed")]
        public bool? NotificationsAllowed { get; set; }

        [JsonPropertyName("loginState")]
        public int LoginState { get; set; }

        [JsonPropertyName("loginUser")]
        public string? LoginUser { get; set; }
        [JsonPropertyName("onceOnly")]
        public List<OnceOnlyEvent>? OnceOnly { get; set; }
    }

    private sealed record OnceOnlyEvent([property: JsonPropertyName("id")] string Id, [property: JsonPropertyName("label")] string Label);
}
