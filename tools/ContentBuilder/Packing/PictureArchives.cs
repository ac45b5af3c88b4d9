using System.Buffers.Binary;
using System.Text.Json;
using Easel.Archives;
using RiduruvOzazeziz.ContentBuilder.Output;
using RiduruvOzazeziz.ContentBuilder.Recipes;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// The five archives of one picture, each named after the asset path the game asks for: the level text, the level
/// bytes, the main picture, the colour picture, and the line object: an object template that shows the line
/// overlay, with the overlay's PNG beside it in the same archive.
/// </summary>
internal static class PictureArchives
{
    public static Bundle[] Pack(string pictureFolder, PictureRecipe recipe)
    {
        PicturePaths paths = PicturePaths.For(recipe);
        byte[] Read(string path) => File.ReadAllBytes(Path.Combine(pictureFolder, path));
        return
        [
            Single(paths.LevelText, AssetKind.Text, Read(paths.LevelText)),
            Single(paths.LevelBytes, AssetKind.Bytes, Read(paths.LevelBytes)),
            Single(paths.MainPicture, AssetKind.Texture, Read(paths.MainPicture)),
            Single(paths.ColourPicture, AssetKind.Texture, Read(paths.ColourPicture)),
            LineObject(paths.LineObject, Read(paths.LineOverlay)),
        ];
    }

    /// <summary>The overlay texture's asset name: the line object's path with "_lines.png", so its short name differs from the template's.</summary>
    public static string OverlayTextureName(string lineObject) => lineObject[..lineObject.LastIndexOf('.')].ToLowerInvariant() + "_lines.png";

    private static Bundle Single(string path, AssetKind kind, byte[] bytes) =>
        new(Bundle.AssetArchive(path), [new ArchiveEntry(path.ToLowerInvariant(), kind, bytes)]);

    /// <summary>The line drawing's size in its template: 100 units on its longer side, which the game scales to the picture.</summary>
    public const float LineObjectUnits = 100f;

    /// <summary>
    /// The template (the archive's main asset) is a raw image of the overlay, which it names by the texture's asset
    /// name in the same archive, <see cref="LineObjectUnits"/> on its longer side with the overlay's proportions.
    /// </summary>
    private static Bundle LineObject(string lineObject, byte[] overlayPng)
    {
        string texture = OverlayTextureName(lineObject);
        (int pixelWidth, int pixelHeight) = PngSize(overlayPng);
        float unitsPerPixel = LineObjectUnits / Math.Max(pixelWidth, pixelHeight);
        (float width, float height) = (pixelWidth * unitsPerPixel, pixelHeight * unitsPerPixel);
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("name", Path.GetFileNameWithoutExtension(lineObject));
            json.WriteStartArray("components");
            json.WriteStartObject();
            json.WriteString("type", "RectTransform");
            json.WriteStartObject("fields");
            json.WriteStartArray("SizeDelta");
            json.WriteNumberValue(width);
            json.WriteNumberValue(height);
            json.WriteEndArray();
            json.WriteEndObject();
            json.WriteEndObject();
            json.WriteStartObject();
            json.WriteString("type", "RawImage");
            json.WriteStartObject("fields");
            json.WriteString("Texture", texture);
            json.WriteBoolean("RaycastTarget", false);
            json.WriteEndObject();
            json.WriteEndObject();
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return new Bundle(Bundle.AssetArchive(lineObject),
        [
            new ArchiveEntry(lineObject.ToLowerInvariant(), AssetKind.Template, stream.ToArray()),
            new ArchiveEntry(texture, AssetKind.Texture, overlayPng),
        ]);
    }

    /// <summary>Width and height from a PNG's header chunk.</summary>
    private static (int Width, int Height) PngSize(byte[] png) =>
        png.Length >= 24 && png.AsSpan(12, 4).SequenceEqual("IHDR"u8)
            ? (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)))
            : throw new InvalidDataException("The line overlay is not a PNG.");
}
