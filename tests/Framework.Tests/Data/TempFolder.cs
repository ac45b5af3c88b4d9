namespace Framework.Tests.Data;

/// <summary>A fresh folder under the temp folder, deleted with everything in it on dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Root = Directory.CreateTempSubdirectory("data-tools-").FullName.Replace('\\', '/');

    public string Root { get; }

    public string Path(string relative) => Root + "/" + relative;

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
