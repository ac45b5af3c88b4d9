using Easel.Scenes;
using Easel.Testing;
using GameFramework;

namespace RiduruvOzazeziz.App;

/// <summary>The running game's windows as a player sees them, for the tour and the tests: waiting for one to open or to go, and the objects its outlets name.</summary>
public static class GameWindows
{
    /// <summary>The window module of the running framework, or null while there is none.</summary>
    public static UIModule? Module => GameFrameEntry.HaveModule<UIModule>();

    /// <summary>Waits until a window of the class is open (its opening animation played) and returns it.</summary>
    public static T WaitForWindow<T>(TestPlayer player, TimeSpan? timeout = null) where T : BaseUI
    {
        T? window = null;
        player.WaitUntil(() => (window = Module?.GetUI<T>()) is { IsOpened: true }, $"the window {typeof(T).FullName} to open", timeout);
        return window!;
    }

    /// <summary>Waits until a window of that class name is open and returns it.</summary>
    public static BaseUI WaitForWindow(TestPlayer player, string windowClass, TimeSpan? timeout = null)
    {
        BaseUI? window = null;
        player.WaitUntil(() => (window = Module?.GetUI(windowClass)) is { IsOpened: true }, $"the window {windowClass} to open", timeout);
        return window!;
    }

    /// <summary>Waits until no window of that class name is registered and its object, named like it, is gone from the screen.</summary>
    public static void WaitForClosed(TestPlayer player, string windowClass, TimeSpan? timeout = null) =>
        player.WaitUntil(() => Module?.GetUI(windowClass) is null && player.Find(windowClass) is null, $"the window {windowClass} to close", timeout);

    /// <summary>The outlet of that name of the open window of that class name; fails when either is missing.</summary>
    public static SceneObject Outlet(string windowClass, string name) =>
        Outlet(Module?.GetUI(windowClass) ?? throw new TestKitException($"No window {windowClass} is open."), name);

    public static SceneObject Outlet(BaseUI window, string name) =>
        window.OutletNames.Contains(name) && window.Get(name) is { } found
            ? found
            : throw new TestKitException($"The window {window.GetType().Name} has no outlet '{name}'; it has {string.Join(", ", window.OutletNames)}.");
}
