using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Easel.Diagnostics;

namespace HostLayer.Account;

/// <summary>
/// The stand-in's account server: one file per server key in its folder, so that two devices (two data roots whose
/// host profiles name one folder) share it. A file's name is the SHA-256 of the key in hex, never a path made of
/// the key; the file holds the key and its value. Written whole through a temporary file.
/// </summary>
public sealed class AccountServerFolder(string folder)
{
    public string Folder { get; } = folder;

    public void Store(string key, string value)
    {
        Directory.CreateDirectory(Folder);
        string path = PathOf(key);
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(new Entry(key, value)));
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The value stored under the key, or null when there is none (or its file cannot be read).</summary>
    public string? Read(string key)
    {
        string path = PathOf(key);
        if (!File.Exists(path))
            return null;
        try
        {
            return JsonSerializer.Deserialize<Entry>(File.ReadAllText(path)) is { } entry && entry.key == key ? entry.value : null;
        }
        catch (JsonException)
        {
            PlatformLog.Warning("Host account server: a stored value cannot be read and counts as none: " + Path.GetFileName(path));
            return null;
        }
    }

    /// <summary>Every key stored so far.</summary>
    public IReadOnlyList<string> Keys()
    {
        if (!Directory.Exists(Folder))
            return [];
        var keys = new List<string>();
        foreach (string file in Directory.GetFiles(Folder, "*.json"))
        {
            try
            {
                if (JsonSerializer.Deserialize<Entry>(File.ReadAllText(file)) is { key: { } key } && PathOf(key) == file)
                    keys.Add(key);
            }
            catch (JsonException)
            {
            }
        }
        return keys;
    }

    /// <summary>The file name of a key: its SHA-256 in lower-case hex.</summary>
    public static string FileName(string key) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key))) + ".json";

    private string PathOf(string key) => Path.Combine(Folder, FileName(key));

    private sealed record Entry(string key, string value);
}
