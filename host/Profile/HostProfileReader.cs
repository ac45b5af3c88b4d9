/*
 * Turns JSON text into a HostProfile, or throws a HostProfileException that names the source and
 * the key. Control enters through ReadFile, FromSetting or Parse; each gets a JsonDocument from
 * Document and hands its root to FromObject, which sends each top-level key to its own section
 * reader. The section readers pull single values through Value and the small range checks built on
 * it. Source and key travel down as arguments only to word the errors. Nothing is kept between
 * calls, and all values are copied out as strings, numbers and records before the document is
 * disposed.
 */
using System.Globalization;
using System.Text.Json;
using VantSDK;

namespace HostLayer;

/// <summary>
/// Reads a host profile: one JSON object with the keys "answers" (host method to answer), "online" (parameter to
/// text), "dayOffset" (whole days), "messages" (a list of {"after", "method", "text", "to"}), "adverts"
/// ({"interstitialEvery", "interstitialAutoClose", "video", "videoSeconds", "reloadSeconds"}), "accountServer" (a
/// folder) and "accountAnswers" ({"login", "upload", "download"}, each a list of {"code", "user", "after",
/// "silent"}). A value of the wrong type, an unknown key or a method that gives no answer is an error naming the
/// key, never a silent default.
/// </summary>
public static class HostProfileReader
{
    /// <summary>
    /// Comments are skipped and a comma after the last item is accepted, both of which the parser
    /// refuses by default. Document is the single place that parses, so files and settings follow
    /// the same rules.
    /// </summary>
    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <exception cref="HostProfileException">The file cannot be read or holds no valid profile.</exception>
    public static HostProfile ReadFile(string path)
    {
        // Declared outside the try so that only the reading is guarded: an error thrown by Parse
        // already carries its own message and must not be reported as an unreadable file.
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing file or folder lands here too, since those exceptions derive from
            // IOException.
            throw new HostProfileException($"Host profile {path} cannot be read: {e.Message}");
        }
        // The path doubles as the source, so later errors name the file.
        return Parse(text, path);
    }

    /// <summary>The profile of the settings' "host" value: a profile object, or the path of a profile file (relative to the settings file's folder).</summary>
    /// <exception cref="HostProfileException">The value names no readable profile or holds no valid one.</exception>
    public static HostProfile FromSetting(string valueJson, string settingsFolder)
    {
        using JsonDocument document = Document(valueJson, "settings \"host\"");
        // A JSON text is taken as a path and anything else must be the profile object itself.
        // GetFullPath leaves an absolute path as it is and resolves a relative one against
        // settingsFolder, which has to be absolute. The file is read through Parse, so a file
        // holding just a text is an error and cannot point on to another file.
        return document.RootElement.ValueKind == JsonValueKind.String
            ? ReadFile(Path.GetFullPath(document.RootElement.GetString()!, settingsFolder))
            : FromObject(document.RootElement, "settings \"host\"");
    }

    /// <exception cref="HostProfileException">The text holds no valid profile.</exception>
    public static HostProfile Parse(string text, string source)
    {
        using JsonDocument document = Document(text, source);
        // FromObject must finish before the using disposes the document, because a JsonElement
        // cannot be read after that.
        return FromObject(document.RootElement, source);
    }

    /// <summary>
    /// Parses the text and turns a JsonException into a HostProfileException, so callers have one
    /// exception type to catch. The caller owns the returned document and must dispose it.
    /// </summary>
    private static JsonDocument Document(string text, string source)
    {
        try
        {
            return JsonDocument.Parse(text, DocumentOptions);
        }
        catch (JsonException e)
        {
            throw new HostProfileException($"Host profile {source} is not valid JSON (line {e.LineNumber + 1}): {e.Message}");
        }
    }

    /// <summary>
    /// Starts from the empty profile and replaces one property per key, so a key left out keeps its
    /// default. If a key is given twice, the later one replaces the earlier one whole; two
    /// "answers" objects are not merged. A new key needs an arm here and a place in the list of
    /// known keys in the error.
    /// </summary>
    private static HostProfile FromObject(JsonElement root, string source)
    {
        RequireKind(root, JsonValueKind.Object, source, "the profile");
        var profile = HostProfile.Empty;
        foreach (JsonProperty property in root.EnumerateObject())
        {
            profile = property.Name switch
            {
                "answers" => profile with { Answers = Answers(property.Value, source) },
                "online" => profile with { Online = Online(property.Value, source) },
                "dayOffset" => profile with { DayOffset = Whole(property.Value, source, "dayOffset") },
                "messages" => profile with { Messages = Messages(property.Value, source) },
                "adverts" => profile with { Adverts = Adverts(property.Value, source) },
                "accountServer" => profile with { AccountServer = NonEmptyText(property.Value, source, "accountServer") },
                "accountAnswers" => profile with { AccountAnswers = AccountAnswers(property.Value, source) },
                _ => throw new HostProfileException($"Host profile {source}: unknown key \"{property.Name}\" (known: answers, online, dayOffset, messages, adverts, accountServer, accountAnswers)."),
            };
        }
        return profile;
    }

    /// <summary>
    /// Reads each answer as the type that HostMethods.ResultTypes holds for its method, so the
    /// boxed value has exactly that type: for a method of type long, the number 5 is stored as a
    /// long and not as an int.
    /// </summary>
    private static Dictionary<string, object?> Answers(JsonElement element, string source)
    {
        RequireKind(element, JsonValueKind.Object, source, "answers");
        var answers = new Dictionary<string, object?>();
        foreach (JsonProperty answer in element.EnumerateObject())
        {
            string key = "answers." + answer.Name;
            // This lookup comes first because it also yields the type that Value needs below.
            if (!HostMethods.ResultTypes.TryGetValue(answer.Name, out Type? type))
                throw new HostProfileException($"Host profile {source}: \"{key}\" names no host method that gives an answer.");
            // These methods have a result type too, but their values belong to the "online"
            // section, so an entry here is refused.
            if (HostMethods.OnlineParameterMethods.Contains(answer.Name))
                throw new HostProfileException($"Host profile {source}: \"{key}\": give online parameters under \"online\".");
            answers[answer.Name] = Value(answer.Value, type, source, key);
        }
        return answers;
    }

    /// <summary>
    /// Copies each parameter as a text. A number is refused rather than converted: {"level": 3}
    /// fails with "online.level" in the message, while {"level": "3"} is taken.
    /// </summary>
    private static Dictionary<string, string> Online(JsonElement element, string source)
    {
        RequireKind(element, JsonValueKind.Object, source, "online");
        var online = new Dictionary<string, string>();
        foreach (JsonProperty parameter in element.EnumerateObject())
            online[parameter.Name] = (string)Value(parameter.Value, typeof(string), source, "online." + parameter.Name)!;
        return online;
    }

    /// <summary>
    /// Builds the messages in the order of the list, without sorting them by time. Only "method" is
    /// required: "after" falls back to 0, "to" to VantSDKManager.adsObjName and "text" to null.
    /// </summary>
    private static List<TimedHostMessage> Messages(JsonElement element, string source)
    {
        RequireKind(element, JsonValueKind.Array, source, "messages");
        var messages = new List<TimedHostMessage>();
        int index = 0;
        foreach (JsonElement item in element.EnumerateArray())
        {
            // The index moves on here, once per item, so the first item is messages[0] and a bad
            // field in it reads as "messages[0].after".
            string at = $"messages[{index++}]";
            RequireKind(item, JsonValueKind.Object, source, at);
            double after = 0;
            string? method = null;
            string? text = null;
            string to = VantSDKManager.adsObjName;
            foreach (JsonProperty field in item.EnumerateObject())
            {
                string key = at + "." + field.Name;
                switch (field.Name)
                {
                    case "after":
                        after = Seconds(field.Value, source, key);
                        break;
                    case "method":
                        method = (string?)Value(field.Value, typeof(string), source, key);
                        break;
                    case "to":
                        // A null leaves the receiver as it was, so it acts like a missing "to".
                        to = (string?)Value(field.Value, typeof(string), source, key) ?? to;
                        break;
                    case "text":
                        // An object is sent as its JSON text; a text as it stands (a message need not be JSON).
                        text = field.Value.ValueKind switch
                        {
                            JsonValueKind.Object => field.Value.GetRawText(),
                            JsonValueKind.String => field.Value.GetString(),
                            JsonValueKind.Null => null,
                            _ => throw new HostProfileException($"Host profile {source}: \"{key}\" must be an object or a text."),
                        };
                        break;
                    default:
                        throw new HostProfileException($"Host profile {source}: unknown key \"{key}\" (known: after, method, text, to).");
                }
            }
            // Checked after all fields are read, as they may come in any order. A null or empty
            // method is reported as missing as well.
            if (string.IsNullOrEmpty(method))
                throw new HostProfileException($"Host profile {source}: \"{at}.method\" is missing.");
            messages.Add(new TimedHostMessage(after, to, method, text));
        }
        return messages;
    }

    /// <summary>
    /// Fills up to three answer lists from the empty script. A list that is not named keeps what
    /// AccountScript.Empty holds.
    /// </summary>
    private static AccountScript AccountAnswers(JsonElement element, string source)
    {
        RequireKind(element, JsonValueKind.Object, source, "accountAnswers");
        var script = AccountScript.Empty;
        foreach (JsonProperty list in element.EnumerateObject())
        {
            string at = "accountAnswers." + list.Name;
            script = list.Name switch
            {
                "login" => script with { Login = ScriptedAnswers(list.Value, source, at) },
                "upload" => script with { Upload = ScriptedAnswers(list.Value, source, at) },
                "download" => script with { Download = ScriptedAnswers(list.Value, source, at) },
                _ => throw new HostProfileException($"Host profile {source}: unknown key \"{at}\" (known: login, upload, download)."),
            };
        }
        return script;
    }

    /// <summary>
    /// Reads one list of scripted answers, keeping its order. The argument what is the list's key,
    /// such as "accountAnswers.login", and prefixes the key of each error.
    /// </summary>
    private static List<ScriptedAnswer> ScriptedAnswers(JsonElement element, string source, string what)
    {
        RequireKind(element, JsonValueKind.Array, source, what);
        var answers = new List<ScriptedAnswer>();
        foreach (JsonElement item in element.EnumerateArray())
        {
            // Each finished item is added before the next is read, so the count equals the index
            // of the current item.
            string at = $"{what}[{answers.Count}]";
            RequireKind(item, JsonValueKind.Object, source, at);
            // The empty code marks "not given yet". A profile cannot set it, because NonEmptyText
            // refuses an empty "code", so the check after the loop can tell a missing code from a
            // given one.
            var answer = new ScriptedAnswer("");
            foreach (JsonProperty field in item.EnumerateObject())
            {
                string key = at + "." + field.Name;
                answer = field.Name switch
                {
                    "code" => answer with { Code = NonEmptyText(field.Value, source, key) },
                    "user" => answer with { User = (string?)Value(field.Value, typeof(string), source, key) },
                    "after" => answer with { After = Seconds(field.Value, source, key) },
                    "silent" => answer with { Silent = (bool)Value(field.Value, typeof(bool), source, key)! },
                    _ => throw new HostProfileException($"Host profile {source}: unknown key \"{key}\" (known: code, user, after, silent)."),
                };
            }
            // A silent answer may leave its code out; for any other the code is required. {"user":
            // "a"} fails, while {"silent": true} passes with an empty code.
            if (answer.Code.Length == 0 && !answer.Silent)
                throw new HostProfileException($"Host profile {source}: \"{at}.code\" is missing (or give \"silent\": true).");
            answers.Add(answer);
        }
        return answers;
    }

    /// <summary>
    /// A value that is no text fails inside Value with the type message; null and the empty text
    /// get past it and fail here.
    /// </summary>
    private static string NonEmptyText(JsonElement value, string source, string key) =>
        Value(value, typeof(string), source, key) is string { Length: > 0 } text
            ? text
            : throw new HostProfileException($"Host profile {source}: \"{key}\" must be a text that is not empty.");

    /// <summary>
    /// Overrides the default advert behaviour field by field. "interstitialEvery" must be 1 or
    /// more, whereas the times may be 0.
    /// </summary>
    private static HostAdvertProfile Adverts(JsonElement element, string source)
    {
        RequireKind(element, JsonValueKind.Object, source, "adverts");
        var adverts = HostAdvertProfile.Default;
        foreach (JsonProperty field in element.EnumerateObject())
        {
            string key = "adverts." + field.Name;
            adverts = field.Name switch
            {
                "interstitialEvery" => adverts with { InterstitialEvery = AtLeast(Whole(field.Value, source, key), 1, source, key) },
                "interstitialAutoClose" => adverts with { InterstitialAutoClose = Seconds(field.Value, source, key) },
                "video" => adverts with { Video = VideoMode(field.Value, source, key) },
                "videoSeconds" => adverts with { VideoSeconds = Seconds(field.Value, source, key) },
                "reloadSeconds" => adverts with { ReloadSeconds = Seconds(field.Value, source, key) },
                _ => throw new HostProfileException($"Host profile {source}: unknown key \"{key}\" (known: interstitialEvery, interstitialAutoClose, video, videoSeconds, reloadSeconds)."),
            };
        }
        return adverts;
    }

    /// <summary>
    /// The names are matched exactly, so "Ask" is refused. A null comes back from Value as null and
    /// falls to the last arm, like an unknown word.
    /// </summary>
    private static HostVideoMode VideoMode(JsonElement value, string source, string key) =>
        (string?)Value(value, typeof(string), source, key) switch
        {
            "ask" => HostVideoMode.Ask,
            "complete" => HostVideoMode.Complete,
            "fail" => HostVideoMode.Fail,
            "never" => HostVideoMode.Never,
            _ => throw new HostProfileException($"Host profile {source}: \"{key}\" must be \"ask\", \"complete\", \"fail\" or \"never\", not {Describe(value)}."),
        };

    /// <summary>
    /// The kind is tested first because GetDouble throws on a value that is not a number. Fractions
    /// are allowed: 0.5 passes, while -1 and "2" are errors.
    /// </summary>
    private static double Seconds(JsonElement value, string source, string key) =>
        value.ValueKind == JsonValueKind.Number && value.GetDouble() >= 0
            ? value.GetDouble()
            : throw new HostProfileException($"Host profile {source}: \"{key}\" must be a number of seconds, 0 or more, not {Describe(value)}.");

    private static int AtLeast(int value, int least, string source, string key) =>
        value >= least ? value : throw new HostProfileException($"Host profile {source}: \"{key}\" must be {least} or more, not {value}.");

    /// <summary>
    /// Reads a value strictly as the asked type, with no conversion between kinds: "true" in quotes
    /// is no bool, and 2.5 or 3000000000 is no int. A JSON null is accepted for a text alone. The
    /// number arms test the kind first, since the TryGet methods throw on other kinds. Supporting a
    /// further type takes an arm here and wording in Describe.
    /// </summary>
    private static object? Value(JsonElement value, Type type, string source, string key)
    {
        object? read = type switch
        {
            _ when type == typeof(bool) && value.ValueKind is JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
            _ when type == typeof(int) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i) => i,
            _ when type == typeof(long) && value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long l) => l,
            _ when type == typeof(float) && value.ValueKind == JsonValueKind.Number => value.GetSingle(),
            _ when type == typeof(string) && value.ValueKind == JsonValueKind.String => value.GetString(),
            _ when type == typeof(string) && value.ValueKind == JsonValueKind.Null => null,
            _ => Missing,
        };
        // Compared by reference, because null is a valid result for a text and cannot stand for
        // failure.
        return ReferenceEquals(read, Missing)
            ? throw new HostProfileException($"Host profile {source}: \"{key}\" must be {Describe(type)}, not {Describe(value)}.")
            : read;
    }

    /// <summary>
    /// Marks "no arm matched" in Value; it is compared by identity and does not leave that method.
    /// </summary>
    private static readonly object Missing = new();

    /// <summary>
    /// The cast unboxes an int and cannot meet null, as Value returns null for texts only. Zero and
    /// negative numbers pass; callers with a lower limit add AtLeast.
    /// </summary>
    private static int Whole(JsonElement value, string source, string key) => (int)Value(value, typeof(int), source, key)!;

    /// <summary>
    /// Guards each enumeration, because EnumerateObject and EnumerateArray throw
    /// InvalidOperationException on another kind. An array for "answers" gives "answers must be a
    /// JSON object, not array."
    /// </summary>
    private static void RequireKind(JsonElement element, JsonValueKind kind, string source, string what)
    {
        if (element.ValueKind != kind)
            throw new HostProfileException($"Host profile {source}: {what} must be a JSON {kind.ToString().ToLowerInvariant()}, not {Describe(element)}.");
    }

    /// <summary>
    /// Words the expected type for the error in Value; what is not listed counts as a text.
    /// </summary>
    private static string Describe(Type type) =>
        type == typeof(bool) ? "true or false"
        : type == typeof(int) ? "a whole number (32-bit)"
        : type == typeof(long) ? "a whole number"
        : type == typeof(float) ? "a number"
        : "a text";

    /// <summary>
    /// Texts and numbers are shown as written in the source, quotes included, as in: the text
    /// "yes". Other kinds show their name alone, such as null, true or array.
    /// </summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "the text " + value.GetRawText(),
        JsonValueKind.Number => "the number " + value.GetRawText(),
        _ => value.ValueKind.ToString().ToLower(CultureInfo.InvariantCulture),
    };
}
