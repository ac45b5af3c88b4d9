using System.Buffers;
using System.Buffers.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>The progress document's JSON: public fields by name, in declaration order; a missing member keeps its default.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, Converters = [typeof(RegionIdsConverter)])]
[JsonSerializable(typeof(SaveData))]
internal sealed partial class ProgressJson : JsonSerializerContext;

/// <summary>
/// The coloured-region lists, which make up nearly all of the document: written as one pre-formatted array of
/// integers instead of value by value, the same text at a fraction of the cost; read as plain integer arrays.
/// </summary>
internal sealed class RegionIdsConverter : JsonConverter<List<int>>
{
    /// <summary>The longest integer, "-2147483648", and its comma.</summary>
    private const int MaxEntryBytes = 12;

    public override List<int> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("A list of region ids must be an array.");
        var ids = new List<int>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            ids.Add(reader.GetInt32());
        return ids;
    }

    public override void Write(Utf8JsonWriter writer, List<int> value, JsonSerializerOptions options)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(value.Count * MaxEntryBytes + 2);
        try
        {
            int length = 0;
            buffer[length++] = (byte)'[';
            for (int i = 0; i < value.Count; i++)
            {
                if (i > 0)
                    buffer[length++] = (byte)',';
                Utf8Formatter.TryFormat(value[i], buffer.AsSpan(length), out int written);
                length += written;
            }
            buffer[length++] = (byte)']';
            writer.WriteRawValue(buffer.AsSpan(0, length), skipInputValidation: true);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
