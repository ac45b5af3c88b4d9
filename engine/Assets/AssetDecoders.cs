using System.Collections.Concurrent;
using Easel.Archives;
using Easel.Audio;
using Easel.Rendering;
using Easel.UI;

namespace Easel.Assets;

/// <summary>
/// Turns archive entries into the objects callers ask for, by the asked type. Text, bytes, images, sounds,
/// materials and the manifest are built in; other layers register their own (sprites, templates). Decoders run on
/// worker threads and must not touch the scene or the renderer.
/// </summary>
public static class AssetDecoders
{
    private static readonly ConcurrentDictionary<Type, Func<ArchiveEntry, object?>> Decoders = new()
    {
        [typeof(TextAsset)] = entry => new TextAsset(entry.Name, entry.Data),
        [typeof(byte[])] = entry => entry.Data.ToArray(),
        [typeof(PixelImage)] = entry => entry.Kind == AssetKind.Texture ? PixelImage.Decode(entry.Data.ToArray()) : null,
        [typeof(AudioClip)] = entry => entry.Kind == AssetKind.Sound ? DecodeSound(entry) : null,
        [typeof(ArchiveManifest)] = entry => entry.Kind == AssetKind.Manifest ? ArchiveManifest.Parse(entry.Data.Span) : null,
        [typeof(Material)] = entry => entry.Kind == AssetKind.Material ? MaterialDocument.Read(entry.Data.Span, ShortName(entry)) : null,
        [typeof(object)] = DecodeByKind,
    };

    public static void Register<T>(Func<ArchiveEntry, T?> decoder) where T : class => Decoders[typeof(T)] = decoder;

    /// <summary>The entry as <paramref name="type"/>, or null when it is not of that kind or no decoder knows the type.</summary>
    public static object? Decode(ArchiveEntry entry, Type type) =>
        Decoders.TryGetValue(type, out Func<ArchiveEntry, object?>? decode) ? decode(entry) : null;

    private static object? DecodeByKind(ArchiveEntry entry) => entry.Kind switch
    {
        AssetKind.Texture => PixelImage.Decode(entry.Data.ToArray()),
        AssetKind.Manifest => ArchiveManifest.Parse(entry.Data.Span),
        AssetKind.Sound => DecodeSound(entry),
        AssetKind.Material => MaterialDocument.Read(entry.Data.Span, ShortName(entry)),
        _ => new TextAsset(entry.Name, entry.Data),
    };

    // A material is named after its file, as a built-in one is.
    private static string ShortName(ArchiveEntry entry) => entry.Name[(entry.Name.LastIndexOf('/') + 1)..];

    /// <summary>Sounds come out in the mixer's format, converted here on the worker thread rather than when they first play.</summary>
    private static AudioClip DecodeSound(ArchiveEntry entry) => AudioClipFormat.ToMixerFormat(AudioClip.Decode(entry.Name, entry.Data));
}
