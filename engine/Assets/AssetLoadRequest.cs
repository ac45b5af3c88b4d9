using Easel.Archives;

namespace Easel.Assets;

/// <summary>An asset being decoded from an opened archive on a worker thread; polled until <see cref="IsDone"/>.</summary>
public sealed class AssetLoadRequest
{
    private readonly Task<object?> _task;

    private AssetLoadRequest(Task<object?> task) => _task = task;

    /// <summary>Starts decoding <paramref name="assetName"/> of <paramref name="archive"/> as <paramref name="type"/>.</summary>
    public static AssetLoadRequest Start(PackedArchive archive, string assetName, Type type)
    {
        ArchiveEntry? entry = archive.Find(assetName);
        if (entry is null)
            return new AssetLoadRequest(Task.FromResult<object?>(null));
        return new AssetLoadRequest(Task.Run(() => AssetDecoders.Decode(entry, type)));
    }

    public bool IsDone => _task.IsCompleted;

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The decoded asset; null when the archive has no such asset, it is of another kind, or decoding failed.</summary>
    public object? Asset => _task.IsCompletedSuccessfully ? _task.Result : null;

    public string? Error => _task.IsFaulted ? _task.Exception!.GetBaseException().Message : null;
}
