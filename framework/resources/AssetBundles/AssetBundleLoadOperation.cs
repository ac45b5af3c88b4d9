using System.Collections;

namespace AssetBundles;

/// <summary>
/// A load the archive manager runs over several frames. It is also an enumerator, so a routine can wait for it
/// by yielding it: the routine goes on once <see cref="IsDone"/> is true.
/// </summary>
public abstract class AssetBundleLoadOperation : IEnumerator
{
    public object? Current => null;

    public bool MoveNext() => !IsDone();

    public void Reset()
    {
    }

    /// <summary>Called by the manager once a frame; false takes the operation out of the manager's list.</summary>
    public abstract bool Update();

    public abstract bool IsDone();

    public abstract float Progress();
}

/// <summary>A load whose result is one asset.</summary>
public abstract class AssetBundleLoadAssetOperation : AssetBundleLoadOperation
{
    public abstract T? GetAsset<T>() where T : class;
}

/// <summary>A load whose result is a whole archive.</summary>
public abstract class AssetBundleLoadBundleOperation : AssetBundleLoadOperation
{
    public abstract LoadedAssetBundle? GetAssetBundle();
}
