/*
 * Drives the log viewer as a player would, with key presses and taps on a headless host, and
 * checks the scene objects that result. The constructor installs the interface toolkit on the
 * engine, then creates the player and loads an empty scene, and each test installs its own viewer
 * on top. Input and log lines show up in the list once the host has stepped, so the tests step
 * before they read rows.
 */
using Easel.Diagnostics;
using Easel.Diagnostics.Viewer;
using Easel.Input;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;

namespace Easel.Tests.Diagnostics;

public sealed class LogViewerTests : IDisposable
{
    private readonly TestHost _host = new(540, 960);
    private readonly TestPlayer _player;

    public LogViewerTests()
    {
        InterfaceToolkit.Install(_host.Engine);
        _player = new TestPlayer(_host);
        _host.Engine.Scenes.Register("empty", _ => { });
        _host.Engine.Scenes.LoadNow("empty");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>The shown rows of the list, top to bottom.</summary>
    private static List<(string Text, Rendering.Color Colour)> Rows(LogViewer viewer) =>
        [.. viewer.SceneObject.FindChild("Window/List/Rows/Scroll/Content")!.Children
            .Where(r => r.ActiveSelf)
            .OrderByDescending(r => ((RectTransform)r.Transform).AnchoredPosition.Y)
            .Select(r => r.GetComponentInChildren<Easel.UI.Text>()!)
            .Select(t => (t.Value, t.Color))];

    /// <summary>
    /// Lines logged by other code can reach the same viewer, so the tests mark their own with this
    /// prefix and MyRows keeps only those. An exact count such as three rows would be unreliable
    /// without it.
    /// </summary>
    private static string Mine(string text) => "viewer test: " + text;

    private static List<(string Text, Rendering.Color Colour)> MyRows(LogViewer viewer) => [.. Rows(viewer).Where(r => r.Text.Contains("viewer test: "))];

    [Fact]
    public void F12_shows_the_platform_logs_lines_coloured_by_level_a_level_switch_hides_its_lines_and_clear_empties_the_list()
    {
        LogViewer viewer = LogViewer.Install();
        // The colour tags must not survive into the row: the expected text is "first line", so a
        // message cannot override the colour of its level.
        PlatformLog.Info(Mine("first <color=#ff0000>line</color>"));
        PlatformLog.Warning(Mine("careful"));
        // Only the first line of a message belongs in the list, so the row must end with "broken"
        // and not with the stack line.
        PlatformLog.Error(Mine("broken") + "\n   at somewhere");
        _host.Step();
        Assert.False(viewer.IsShown);
        Assert.False(viewer.SceneObject.FindChild("Window")!.ActiveSelf);

        _player.PressKey(Key.F12);
        _host.Step(2);

        Assert.True(viewer.IsShown);
        var rows = MyRows(viewer);
        Assert.Equal(3, rows.Count);
        // EndsWith leaves room for whatever the viewer writes before the message.
        Assert.EndsWith(Mine("first line"), rows[0].Text);
        Assert.EndsWith(Mine("broken"), rows[2].Text);
        Assert.Equal([LogViewer.ColourOf(LogLevel.Info), LogViewer.ColourOf(LogLevel.Warning), LogViewer.ColourOf(LogLevel.Error)], rows.Select(r => r.Colour));

        viewer.ShowLevel(LogLevel.Warning, false);
        _host.Step();
        Assert.DoesNotContain(MyRows(viewer), r => r.Text.EndsWith(Mine("careful")));

        _player.Tap(viewer.SceneObject.FindChild("Window/Toolbar/Clear")!);
        _host.Step();
        Assert.Empty(MyRows(viewer));

        // No step follows this press, so the viewer must already be hidden when PressKey returns.
        _player.PressKey(Key.F12);
        Assert.False(viewer.IsShown);
    }

    [Fact]
    public void An_extensions_view_has_a_toolbar_button_with_its_tooltip_that_switches_between_the_list_and_the_view()
    {
        LogViewer viewer = LogViewer.Install();
        LogViewerView view = viewer.AddView("game custom function", viewer.Images.Custom);
        var changes = new List<bool>();
        view.CurrentChanged += changes.Add;
        viewer.Show(true);
        _host.Step();
        SceneObject list = viewer.SceneObject.FindChild("Window/List")!;

        Assert.Equal("game custom function", view.Button.Tooltip);
        // The button carries no text component, which leaves the tooltip as the place where the
        // view's name is shown.
        Assert.Null(view.Button.SceneObject.GetComponentInChildren<Easel.UI.Text>());
        _player.Tap(view.Button.SceneObject);
        Assert.True(view.IsCurrent);
        Assert.True(view.Area.SceneObject.ActiveSelf);
        Assert.False(list.ActiveSelf);

        // Hiding the window makes the view not current, but the viewer remembers the choice and
        // restores it when shown again.
        viewer.Show(false);
        Assert.False(view.IsCurrent);
        viewer.Show(true);
        Assert.True(view.IsCurrent);
        _host.Step();
        _player.Tap(view.Button.SceneObject);
        Assert.False(view.IsCurrent);
        Assert.True(list.ActiveSelf);
        // One entry per switch: true for the tap, false for hiding, true for showing again, false
        // for the second tap.
        Assert.Equal([true, false, true, false], changes);

        viewer.RemoveView(view);
        _host.Step();
        Assert.Empty(viewer.Views);
        Assert.True(view.Button.SceneObject.IsDestroyed);
    }
}
