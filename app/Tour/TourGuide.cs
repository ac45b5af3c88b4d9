using Easel.Diagnostics;
using Easel.Input;
using Easel.Scenes;
using Easel.Testing;
using GameFramework;

namespace RiduruvOzazeziz.App.Tour;

/// <summary>
/// What a section of the tour works with: the player of the test kit on the running game, the windows by class name
/// and their outlets, and a picture of the screen saved under a name.
/// </summary>
public sealed class TourGuide(TestHost host, string folder)
{
    /// <summary>Game seconds a screen is left to settle (fades, tweens, arriving pictures) before its picture is taken.</summary>
    public const float SettleSeconds = 1f;

    public TestPlayer Player { get; } = new(host);

    /// <summary>Where the pictures go.</summary>
    public string Folder { get; } = folder;

    /// <summary>The names of the pictures taken so far, in order.</summary>
    public List<string> Taken { get; } = [];

    public T WaitForWindow<T>() where T : BaseUI => GameWindows.WaitForWindow<T>(Player);

    public BaseUI WaitForWindow(string windowClass) => GameWindows.WaitForWindow(Player, windowClass);

    /// <summary>Waits until every picture of the window is enabled: an atlas picture is neither drawn nor tapped before its atlas arrives.</summary>
    public void WaitForPictures(BaseUI window) =>
        Player.WaitUntil(() => window.gameObject!.GetComponentsInChildren<Easel.UI.Image>().All(image => image.Enabled), $"the pictures of {window.GetType().Name}");

    public void WaitForClosed(string windowClass) => GameWindows.WaitForClosed(Player, windowClass);

    public SceneObject Outlet(string windowClass, string outlet) => GameWindows.Outlet(windowClass, outlet);

    /// <summary>Taps the object of an outlet of an open window.</summary>
    public void Tap(string windowClass, string outlet) => Player.Tap(Outlet(windowClass, outlet));

    /// <summary>Taps the shown object of that name or path ending.</summary>
    public void Tap(string nameOrPath) => Player.Tap(nameOrPath);

    public void Tap(SceneObject target) => Player.Tap(target);

    /// <summary>The back key: it closes the topmost popup, or leaves the window on top.</summary>
    public void Back() => Player.PressKey(Key.Escape);

    public void Wait(float seconds) => Player.WaitSeconds(seconds);

    /// <summary>Lets the screen settle (unless the moment matters), then saves it as NAME.png in the tour's folder.</summary>
    public void Shot(string name, bool settle = true)
    {
        if (settle)
            Player.WaitSeconds(SettleSeconds);
        string path = Path.Combine(Folder, name + ".png");
        Player.Screenshot(path);
        Taken.Add(name);
        PlatformLog.Info("Tour: " + path);
    }
}
