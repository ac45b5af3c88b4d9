using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Easel.Archives;
using Easel.Rendering;
using Easel.UI;

namespace GameFramework.Resources;

/// <summary>
/// Reads an atlas asset: {"texture": PNG as base64, "sprites": [{"name", "rect": [x, y, width, height],
/// "border": [left, bottom, right, top]}]}, rectangles in texture pixels counted from the bottom left. The texture
/// travels inside the atlas so that the atlas is read in one piece on a worker thread.
/// </summary>
internal static class SpriteAtlasDecoder
{
    private sealed record AtlasDocument(
        [property: JsonPropertyName("texture")] byte[] Texture,
        [property: JsonPropertyName("sprites")] SpriteRecord[] Sprites);

    private sealed record SpriteRecord(
        [property: JsonPropertyName("name")] string Name,
        [property: JsonPropertyName("rect")] float[] Rect,
        [property: JsonPropertyName("border")] float[]? Border);

    public static SpriteAtlas? Decode(ArchiveEntry entry)
    {
        if (entry.Kind != AssetKind.Atlas)
            return null;
        AtlasDocument document = JsonSerializer.Deserialize<AtlasDocument>(entry.Data.Span)
            ?? throw new InvalidArchiveException($"The atlas '{entry.Name}' is empty.");
        var atlas = new SpriteAtlas(ArchiveNames.ShortName(entry.Name), Texture2D.FromPng(document.Texture));
        foreach (SpriteRecord sprite in document.Sprites)
        {
            if (sprite.Rect is not [float x, float y, float width, float height])
                throw new InvalidArchiveException($"The sprite '{sprite.Name}' of the atlas '{entry.Name}' needs a rect of four numbers.");
            Vector4 border = sprite.Border is [float left, float bottom, float right, float top] ? new Vector4(left, bottom, right, top) : default;
            atlas.Add(sprite.Name, new Rect(x, y, width, height), border);
        }
        return atlas;
    }
}
