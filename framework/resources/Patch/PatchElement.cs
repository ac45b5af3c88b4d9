using System.Text.Json.Serialization;

namespace GameFramework.Resources;

/// <summary>One archive of a manifest: the name the game asks for, the stored file name, digest, size and version.</summary>
public sealed class PatchElement
{
    [JsonPropertyOrder(0)]
    public string EName { get; set; } = "";

    [JsonPropertyOrder(1)]
    public string ObfuscatorName { get; set; } = "";

    /// <summary>Lower-case hexadecimal MD5 of the stored file.</summary>
    [JsonPropertyOrder(2)]
    public string MD5 { get; set; } = "";

    [JsonPropertyOrder(3)]
    public ulong Size { get; set; }

    [JsonPropertyOrder(4)]
    public int Version { get; set; }

    /// <summary>The size a download of the file must have; a size past 63 bits is no size any file has.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public long ExpectedLength => Size > long.MaxValue ? long.MaxValue : (long)Size;

    /// <summary>The five-field manifest line.</summary>
    public string GetFileString() => $"{EName}|{ObfuscatorName}|{MD5}|{Size}|{Version}";
}
