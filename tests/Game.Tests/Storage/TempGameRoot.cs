using System.Text;
using Easel.Archives;
using GameFramework;
using GameFramework.Resources;
using HostLayer;

namespace RiduruvOzazeziz.Tests.Storage;

/// <summary>
/// A fresh data root for one test of the game, with the stored state of the framework and the game put back around it,
/// and the host stand-in installed with its folder beside the data root.
/// </summary>
public sealed class TempGameRoot : IDisposable
{
    public TempGameRoot()
    {
        Root = Directory.CreateTempSubdirectory("game-root-").FullName;
        Reset();
        AppFolders.Use(Root, Path.Combine(Root, "shipped"));
        UseHost();
    }

    public string Root { get; }

    public string HostFolder => Path.Combine(Root, "host");

    /// <summary>Installs the stand-in afresh (its stored facts stay), with a profile and as a debug build or not.</summary>
    public DesktopHost UseHost(HostProfile? profile = null, bool debug = false) =>
        DesktopHost.Install(new HostOptions(HostFolder, profile ?? HostProfile.Empty, debug));

    /// <summary>The shipped tables copied beside the tests.</summary>
    public static string ConfigFolder => Path.Combine(AppContext.BaseDirectory, "config");

    /// <summary>An opened archive of text assets, as the resources module hands it out.</summary>
    public static ResourcesInfo TextArchive(string bundleName, params (string Name, string Text)[] assets) =>
        new(bundleName, PackedArchive.Read(ArchiveWriter.Write(assets.Select(a => new ArchiveEntry(a.Name, AssetKind.Text, Encoding.UTF8.GetBytes(a.Text))).ToList())));

    /// <summary>The shipped tables as the configuration archive.</summary>
    public static ResourcesInfo ConfigArchive() => FolderArchive("data/config", ConfigFolder);

    /// <summary>Every file of a folder as a text asset of one archive.</summary>
    public static ResourcesInfo FolderArchive(string bundleName, string folder) =>
        TextArchive(bundleName, [.. Directory.GetFiles(folder).Order(StringComparer.Ordinal).Select(f => (Path.GetFileName(f), File.ReadAllText(f)))]);

    /// <summary>Forgets everything in memory, as a new run of the program would; the files stay.</summary>
    public static void Reset()
    {
        StoredDataState.ResetForTests();
        DesktopHost.Uninstall();
        ConfigMgr.ResetForTests();
        GameFrameEntry.ResetForTests();
        // The shipped manifest's locator is kept per game name: a run on other shipped files must not find it.
        VersionMondule.ResetForTests();
        MsgDispatcher.ClearEvent();
    }

    public void Dispose()
    {
        Reset();
        Directory.Delete(Root, recursive: true);
    }
}
