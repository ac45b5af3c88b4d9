using System.Text;
using Easel.Archives;
using Easel.Assets;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;

namespace GameFramework.Resources;

/// <summary>
/// The framework's kinds of archive asset on top of the engine's decoders: textures for the interface, object
/// templates (read as documents on a worker, built into object trees on the main thread) and sprite atlases.
/// </summary>
internal static class ArchiveAssets
{
    static ArchiveAssets()
    {
        AssetDecoders.Register(entry => entry.Kind == AssetKind.Template ? new TemplateDocument(entry.Name, Encoding.UTF8.GetString(entry.Data.Span)) : null);
        AssetDecoders.Register(SpriteAtlasDecoder.Decode);
        AssetDecoders.Register(entry => entry.Kind == AssetKind.Texture ? Texture2D.FromPng(entry.Data.ToArray()) : null);
    }

    /// <summary>What a worker decodes for the requested type: an object template is read as its document.</summary>
    public static Type WorkerType(Type requested) => requested == typeof(SceneObject) ? typeof(TemplateDocument) : requested;

    /// <summary>On the main thread: a worker's result made into the asset asked for; a document becomes its template.</summary>
    public static object? Finish(object? decoded, PackedArchive? archive) =>
        decoded is TemplateDocument document ? TemplateAssets.Build(document, new ArchiveTemplateProvider(archive)) : decoded;

    /// <summary>
    /// Reads one asset at once, on the main thread, as <paramref name="type"/>; as <see cref="object"/> it is read by
    /// its kind. Null, with the fault logged, when the asset cannot be read.
    /// </summary>
    public static object? Load(PackedArchive archive, ArchiveEntry entry, Type type)
    {
        Type workerType = type != typeof(object) ? WorkerType(type)
            : entry.Kind switch
            {
                AssetKind.Template => typeof(TemplateDocument),
                AssetKind.Atlas => typeof(SpriteAtlas),
                AssetKind.Texture => typeof(Texture2D),
                _ => typeof(object),
            };
        object? decoded;
        try
        {
            decoded = AssetDecoders.Decode(entry, workerType);
        }
        catch (Exception e)
        {
            // A damaged picture or document inside an intact archive: the asset is missing, the game goes on.
            CLog.Error($"'{entry.Name}' of '{archive.Name}' cannot be read: {e.Message}");
            return null;
        }
        return Finish(decoded, archive);
    }
}
