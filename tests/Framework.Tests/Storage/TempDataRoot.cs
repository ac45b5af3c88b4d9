namespace GameFramework.Tests.Storage;

/// <summary>A fresh data root and shipped folder for one test, with the framework's stored state put back before and after.</summary>
public sealed class TempDataRoot : IDisposable
{
    public TempDataRoot(string gameName = "G")
    {
        Root = Directory.CreateTempSubdirectory("data-root-").FullName;
        Shipped = Directory.CreateTempSubdirectory("shipped-").FullName;
        StoredDataState.ResetForTests();
        AppFolders.Use(Root, Shipped);
        AppSetting.VodoRudeName = gameName;
    }

    public string Root { get; }

    public string Shipped { get; }

    public void Dispose()
    {
        StoredDataState.ResetForTests();
        Directory.Delete(Root, recursive: true);
        Directory.Delete(Shipped, recursive: true);
    }
}
