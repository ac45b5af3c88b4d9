using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Easel;
using Easel.Diagnostics;

namespace HostLayer.Telemetry;

/// <summary>
/// Where the stand-in's analytics go: every event call is one JSON line of "telemetry.jsonl" in the host folder,
/// {"time": local time, "method": the host method, "args": {name: value}}, written and flushed as it comes. A
/// once-only event counts once per id and label on this install, across runs: a repeat writes nothing.
/// </summary>
public sealed class HostTelemetry(string folder, HostPrefs prefs)
{
    public const string FileName = "telemetry.jsonl";

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public string FilePath { get; } = Path.Combine(folder, FileName);

    /// <summary>Writes the event's line; the arguments in the host method's order, by their names.</summary>
    public void Event(string method, params (string Name, object? Value)[] args)
    {
        string line = Line(method, args);
        try
        {
            File.AppendAllText(FilePath, line + "\n", Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning("Host telemetry could not be written to " + FilePath + ": " + e.Message);
        }
    }

    /// <summary>Writes a once-only event's line the first time its id and label come.</summary>
    public void OnlyOnce(string method, string id, string label, params (string Name, object? Value)[] args)
    {
        if (prefs.CountOnce(id, label))
            Event(method, args);
        else
            PlatformLog.Info($"Host telemetry: {method} {id} [{label}] was counted before");
    }

    private static string Line(string method, (string Name, object? Value)[] args)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteString("time", Time.WallNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("method", method);
            json.WriteStartObject("args");
            foreach ((string name, object? value) in args)
            {
                switch (value)
                {
                    case int number:
                        json.WriteNumber(name, number);
                        break;
                    case null:
                        json.WriteNull(name);
                        break;
                    default:
                        json.WriteString(name, value.ToString());
                        break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Utf8.GetString(buffer.ToArray());
    }
}
