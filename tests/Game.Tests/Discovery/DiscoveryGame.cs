using Easel.Scenes;
using GameFramework;
using RiduruvOzazeziz.Level;
using RiduruvOzazeziz.Testing;

namespace RiduruvOzazeziz.Tests.Discovery;

/// <summary>
/// The real game at home, on the shipped tables and pictures, its clock starting at a given local time: the daily
/// pictures released are those dated up to that day. Windows of the discovery page are opened as the game opens them.
/// </summary>
internal sealed class DiscoveryGame : IDisposable
{
    public DiscoveryGame(DateTime wallStart, SkinType skin = SkinType.DefaultSkin, bool pixels = false)
    {
        Game = new RunningGame(pixels: pixels, skin: skin, debug: true, wallStart: wallStart);
        Game.Start();
        Game.Player.WaitUntil(() => Game.Windows?.GetUI("MainUI") is { IsOpened: true }, "the home window", TimeSpan.FromSeconds(90));
        Game.WaitForClosed("LoadingUI");
    }

    public RunningGame Game { get; }

    public static DateTime At(int year, int month, int day, int hour = 12, int minute = 0, int second = 0) =>
        new(year, month, day, hour, minute, second, DateTimeKind.Local);

    /// <summary>Opens a window of the discovery page as the game does and waits until it has opened.</summary>
    public T Open<T>(UISkinConst.UIType type, params object?[] args) where T : BaseUI
    {
        UISkinControl.I.OpenUI(type, args);
        string name = UISkinControl.UITypeToUIName(type);
        T? window = null;
        Game.Player.WaitUntil(() => (window = Game.Windows?.GetUI(name) as T) is { IsOpened: true }, "the window " + name, TimeSpan.FromSeconds(90));
        return window!;
    }

    public static LevelData Picture(string id) =>
        LevelControl.I.GetLevelDataById(id, out LevelData found) ? found : throw new InvalidOperationException("no picture " + id);

    public static LevelData Picture(int levelId) =>
        LevelControl.I.GetLevelDataById(levelId, out LevelData found) ? found : throw new InvalidOperationException("no picture " + levelId);

    /// <summary>The pictures shown by the picture cells under an object, in order.</summary>
    public static string[] CellPictures(SceneObject under) =>
        [.. under.GetComponentsInChildren<LibraryItem>().Select(c => c.itemLevelData?.id ?? "?")];

    public int Count(string text) => Game.Count(text);

    public void Dispose() => Game.Dispose();
}
