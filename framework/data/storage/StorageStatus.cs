namespace GameFramework;

/// <summary>
/// Whether the player's progress can be stored on this machine. A folder that cannot be written, or a save that
/// failed, is reported once here, so that the window can tell the player instead of the game stopping.
/// </summary>
public static class StorageStatus
{
    /// <summary>Why progress cannot be saved; null while every save has worked.</summary>
    public static string? Problem { get; private set; }

    public static bool CanSave => Problem is null;

    /// <summary>Raised once, at the first problem.</summary>
    public static event Action<string>? SavesFailing;

    /// <summary>Records a save that failed; the first one tells the listeners.</summary>
    public static void ReportSaveFailure(string reason)
    {
        if (Problem is not null)
            return;
        Problem = reason;
        SavesFailing?.Invoke(reason);
    }

    /// <summary>
    /// Tries to write and remove a small file in <paramref name="folder"/> (made when missing); a folder that is
    /// read-only, full or not a folder at all is reported.
    /// </summary>
    /// <returns>Whether the folder can be written.</returns>
    public static bool Probe(string folder)
    {
        string probe = Path.Combine(folder, ".write-probe");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(new byte[512]);
                stream.Flush(flushToDisk: true);
            }
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportSaveFailure($"the data folder {folder} cannot be written: {e.Message.TrimEnd('.')}");
            return false;
        }
    }

    /// <summary>Forgets the problem and the listeners; for tests.</summary>
    internal static void ResetForTests()
    {
        Problem = null;
        SavesFailing = null;
    }
}
