using System.Text.Encodings.Web;
using System.Text.Json;

namespace VantSDK;

/// <summary>The JSON text of event records: every public property of the record's own class, texts kept readable (no HTML escaping).</summary>
internal static class ReportJson
{
    public static JsonSerializerOptions Options { get; } = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Serialize(NewReportJsonProperties record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    public static string Text(string value) => JsonSerializer.Serialize(value, Options);
}
