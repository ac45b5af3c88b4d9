using System.Text.Json;
using System.Text.Json.Serialization;
using Easel.UI;

namespace Easel.Assets;

/// <summary>
/// A material as a small document: the built-in look it uses and its float settings,
/// <c>{"look": "Light", "floats": {"_Bright": 1.6}}</c>. Built-in materials and material archives share it.
/// </summary>
public static class MaterialDocument
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true, Converters = { new JsonStringEnumConverter() } };

    private sealed record Document(MaterialLook Look, Dictionary<string, float>? Floats);

    /// <exception cref="InvalidDataException">The text is no material document.</exception>
    public static Material Read(ReadOnlySpan<byte> json, string name)
    {
        Document? document;
        try
        {
            document = JsonSerializer.Deserialize<Document>(json, Json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The material '{name}' cannot be read: {e.Message}", e);
        }
        if (document is null)
            throw new InvalidDataException($"The material '{name}' is empty.");
        var material = new Material(document.Look, name);
        foreach ((string property, float value) in document.Floats ?? [])
            material.SetFloat(property, value);
        return material;
    }
}
