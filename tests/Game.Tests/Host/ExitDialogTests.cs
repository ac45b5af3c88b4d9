using System.Numerics;
using Easel.Input;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using Easel.UI.Events;
using GameFramework;
using HostLayer;
using HostLayer.Overlays;
using RiduruvOzazeziz.Testing;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.Tests.Host;

/// <summary>The back key in the running game: the host's exit dialog, which holds the input, and quitting through it.</summary>
public sealed class ExitDialogTests
{
    /// <summary>A button over the game's windows (on the screen fade's layer, under the host's own), counting its taps.</summary>
    private static List<string> ProbeButton(RunningGame game, out SceneObject probe)
    {
        var taps = new List<string>();
        var canvas = new SceneObject("Probe");
        canvas.AddComponent<RectTransform>();
        Canvas layer = canvas.AddComponent<Canvas>();
        layer.SortingLayerName = UILayers.Transition;
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        probe = new SceneObject("ProbeButton", canvas);
        var rect = probe.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.1f);
        rect.SizeDelta = new Vector2(200, 100);
        probe.AddComponent<Image>();
        probe.AddComponent<Button>().OnClick.AddListener(() => taps.Add("tap"));
        game.Host.Step();
        return taps;
    }

    [Fact]
    public void Escape_opens_the_exit_dialog_a_tap_under_it_does_nothing_and_exit_quits_and_saves()
    {
        using var game = new RunningGame();
        game.Start();
        game.WaitForWindow<MainUI>();
        game.WaitForClosed("LoadingUI");
        List<string> taps = ProbeButton(game, out SceneObject probe);
        game.Player.Tap(probe);
        Assert.Equal(["tap"], taps);
        GlobalData.MusicGameVolume = 0.25f;

        game.Player.PressKey(Key.Escape);
        game.Player.WaitForShown(HostOverlayView.DialogName);
        game.Player.TapAt(TestPlayer.CentreOf(probe));
        Assert.Equal(["tap"], taps);

        HostOverlayView view = DesktopHost.Current!.View!;
        game.Player.Tap(view.Buttons[0].Rect.SceneObject);

        Assert.True(game.Host.Engine.HasQuit);
        string store = File.ReadAllText(Path.Combine(game.DataRoot, "LocalFile", "UserData", "UserData.txt"));
        Assert.Contains("\"FloatVar\":0.25", store);
    }
}
