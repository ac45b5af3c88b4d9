namespace GameFramework.Resources;

/// <summary>A bundle-location service that can drop a local copy of an archive which turned out not to open.</summary>
public interface IDamagedArchiveHandler
{
    /// <summary>The archive of that name, at the path the service gave, failed its open check.</summary>
    void OnArchiveDamaged(string bundleName);
}
