using GameFramework;

namespace RiduruvOzazeziz.Tests.Storage;

/// <summary>A fresh data root for one test of the game, with the stored state of the framework and the game put back around it.</summary>
public sealed class TempGameRoot : IDisposable
{
    public TempGameRoot()
    {
        Root = Directory.CreateTempSubdirectory("game-root-").FullName;
        Reset();
        AppFolders.Use(Root, Path.Combine(Root, "shipped"));
    }

    public string Root { get; }

    /// <summary>The shipped tables copied beside the tests.</summary>
    public static string ConfigFolder => Path.Combine(AppContext.BaseDirectory, "config");

    /// <summary>Forgets everything in memory, as a new run of the program would; the files stay.</summary>
    public static void Reset()
    {
        StoredDataState.ResetForTests();
        ConfigMgr.ResetForTests();
        GameFrameEntry.ResetForTests();
        MsgDispatcher.ClearEvent();
    }

    public void Dispose()
    {
        Reset();
        Directory.Delete(Root, recursive: true);
    }
}
