using System.Text.Json;
using Easel.Audio;

namespace RiduruvOzazeziz.ContentBuilder.Sounds;

/// <summary>
/// Writes the clip of every row of the audio table that names one, as a WAV file under the build folder at the
/// row's path ("Audio/BtnClick.wav"), from the recipe of its id; and lists the written clips for packing.
/// </summary>
internal static class SoundFiles
{
    public const string Folder = "sounds";

    private const string TableFile = "config/AudioConfig.json";

    public static void Write(string contentFolder, string outFolder)
    {
        string folder = Path.Combine(outFolder, Folder);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        foreach ((int id, string path) in Rows(contentFolder))
        {
            if (!GameSounds.Recipes.TryGetValue(id, out Func<SoundCanvas>? recipe))
                throw new InvalidDataException($"{TableFile}: sound {id} ({path}) has no recipe in the content builder.");
            if (!path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
                throw new InvalidDataException($"{TableFile}: sound {id} names \"{path}\"; the builder writes WAV clips, so the path ends in \".wav\".");
            string file = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, WavWriter.EncodeMono16(recipe().ToFloats(), SoundCanvas.Rate));
        }
    }

    /// <summary>Each written clip: its asset path ("Audio/BtnClick.wav") and its file.</summary>
    public static IEnumerable<(string AssetPath, string File)> Written(string outFolder)
    {
        string folder = Path.Combine(outFolder, Folder);
        if (!Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(file => (Path.GetRelativePath(folder, file).Replace('\\', '/'), file));
    }

    /// <summary>The rows of the audio table that name a clip.</summary>
    private static IEnumerable<(int Id, string Path)> Rows(string contentFolder)
    {
        string table = Path.Combine(contentFolder, TableFile);
        if (!File.Exists(table))
            yield break;
        using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(table));
        foreach (JsonElement row in document.RootElement.EnumerateArray())
        {
            if (row.TryGetProperty("ResPath", out JsonElement path) && path.GetString() is { Length: > 0 } resPath)
                yield return (row.GetProperty("id").GetInt32(), resPath);
        }
    }
}
