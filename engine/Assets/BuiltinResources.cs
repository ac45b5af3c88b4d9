using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Easel.Diagnostics;
using Easel.Rendering;
using Easel.Templates;
using Easel.Text;
using Easel.UI;

namespace Easel.Assets;

/// <summary>
/// The resources shipped inside the program (content/builtin, copied beside it as "builtin"), loaded at once
/// by path without extension: "Materials/UIGray" is the material file "Materials/UIGray.json", a texture or
/// sprite is a PNG (a sprite's borders in a "NAME.json" beside it), a font a JSON list of font files from the
/// shipped fonts folder, a template a template document under "UI/". A loaded resource is kept and shared; a
/// path that does not load gives null and is tried again next time.
/// </summary>
public static class BuiltinResources
{
    public const string FolderName = "builtin";

    private static readonly Dictionary<(Type, string), object> Loaded = [];
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true, Converters = { new JsonStringEnumConverter() } };

    /// <summary>The folder the resources are read from: "builtin" beside the program.</summary>
    public static string Root { get; internal set; } = Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>The template documents among the resources, for a <see cref="TemplateBuilder"/>.</summary>
    public static ITemplateProvider Templates => new FolderTemplateProvider(Root);

    /// <summary>The resource at <paramref name="path"/> as a material, font, texture, sprite or text (a ".txt" file), or null.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (Loaded.TryGetValue((typeof(T), path), out object? cached))
            return (T)cached;
        if (string.IsNullOrEmpty(path) || path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path))
            return null;
        object? loaded;
        try
        {
            loaded = typeof(T) switch
            {
                Type t when t == typeof(Material) => LoadMaterial(path),
                Type t when t == typeof(Font) => LoadFont(path),
                Type t when t == typeof(Texture2D) || t == typeof(Texture) => LoadTexture(path),
                Type t when t == typeof(Sprite) => LoadSprite(path),
                Type t when t == typeof(TextAsset) => FileOf(path, ".txt") is { } text ? new TextAsset(Path.GetFileName(path), File.ReadAllBytes(text)) : null,
                _ => throw new NotSupportedException($"Built-in resources hold no {typeof(T).Name}."),
            };
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidDataException or ArgumentException)
        {
            PlatformLog.Error($"The built-in resource '{path}' does not load: {e.Message}");
            return null;
        }
        if (loaded is not T resource)
            return null;
        Loaded[(typeof(T), path)] = resource;
        return resource;
    }

    private static string? FileOf(string path, string extension)
    {
        string file = Path.Combine(Root, path.Replace('\\', '/') + extension);
        return File.Exists(file) ? file : null;
    }

    private static Material? LoadMaterial(string path) =>
        FileOf(path, ".json") is { } file ? MaterialDocument.Read(File.ReadAllBytes(file), Path.GetFileName(path)) : null;

    private sealed record FontFile(string[] Files);

    private static Font? LoadFont(string path)
    {
        if (FileOf(path, ".json") is not { } file)
            return null;
        FontFile data = JsonSerializer.Deserialize<FontFile>(File.ReadAllText(file), Json) ?? throw new InvalidDataException("empty font");
        if (data.Files is not { Length: > 0 } || data.Files.Any(f => f != Path.GetFileName(f)))
            throw new InvalidDataException("a font lists file names of the shipped fonts folder");
        string fonts = Path.Combine(AppContext.BaseDirectory, Font.FolderName);
        return Font.Load(Path.GetFileName(path), data.Files.Select(f => Path.Combine(fonts, f)).ToArray());
    }

    private static Texture2D? LoadTexture(string path) =>
        FileOf(path, ".png") is { } file ? Texture2D.FromPng(File.ReadAllBytes(file)) : null;

    private sealed record SpriteFile(float[]? Border);

    private static Sprite? LoadSprite(string path)
    {
        if (Load<Texture2D>(path) is not { } texture)
            return null;
        Vector4 border = default;
        if (FileOf(path, ".json") is { } file && JsonSerializer.Deserialize<SpriteFile>(File.ReadAllText(file), Json)?.Border is { } b)
            border = b.Length == 4 ? new Vector4(b[0], b[1], b[2], b[3]) : throw new InvalidDataException("a border is four numbers: left, bottom, right, top");
        return Sprite.Whole(texture, border, Path.GetFileName(path));
    }
}
