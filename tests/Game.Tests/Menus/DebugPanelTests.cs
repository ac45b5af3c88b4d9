/*
 * Checks the game's own function panel inside the log viewer, in a running game taken as far as
 * the home window. Without debug there is no viewer and registering a function leaves nothing
 * behind; with it, functions registered through ReportExtensionGameCustom become buttons that
 * receive the text of the panel's input field. F12 opens and closes the viewer, and the panel
 * counts as in use only between its button being tapped and the viewer closing.
 */
using Easel.Diagnostics.Viewer;
using Easel.Input;
using Easel.Scenes;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Testing;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.Tests.Menus;

public sealed class DebugPanelTests
{
    /// <summary>
    /// The caller owns the returned game and disposes it; waiting for MainUI means that start-up
    /// has finished before a test looks for the viewer.
    /// </summary>
    private static RunningGame AtHome(bool debug)
    {
        var game = new RunningGame(debug: debug);
        game.Start();
        game.WaitForWindow<MainUI>();
        return game;
    }

    private static IEnumerable<string> Texts(SceneObject root) =>
        root.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.Value);

    [Fact]
    public void A_release_build_has_no_viewer_so_registrations_do_nothing_and_nothing_is_drawn()
    {
        using RunningGame game = AtHome(debug: false);
        var ran = new List<string>();

        ReportExtensionGameCustom.AddFunction("Add coins", ran.Add);

        Assert.Null(LogViewer.Find());
        Assert.True(ReportExtensionGameCustom.isInit);
        // Null here means that no list was made at all, unlike the empty list a debug build starts
        // with.
        Assert.Null(ReportExtensionGameCustom.GameCustomDatas);
        Assert.Null(ReportExtensionGameCustom.I.SceneObject);
        Assert.False(ReportExtensionGameCustom.I.isUse);
        game.Player.PressKey(Key.F12);
        Assert.Null(game.Player.Find(LogViewer.ObjectName));
    }

    [Fact]
    public void A_test_builds_viewer_switches_to_the_empty_panel_its_field_starting_at_1_and_F12_takes_it_out_of_use()
    {
        using RunningGame game = AtHome(debug: true);
        LogViewer viewer = LogViewer.Find()!;
        LogViewerView panel = Assert.Single(viewer.Views);
        Assert.Equal("game custom function", panel.Tooltip);

        // F12 only brings up the viewer; the tap on the panel's own button then selects it, and
        // after both isUse is true.
        game.Player.PressKey(Key.F12);
        game.Player.Tap(panel.Button.SceneObject);

        Assert.True(ReportExtensionGameCustom.I.isUse);
        Assert.Contains(ReportExtensionGameCustom.InputLabel, Texts(panel.Area.SceneObject));
        Assert.Contains(ReportExtensionGameCustom.ChooseLabel, Texts(panel.Area.SceneObject));
        Assert.Equal("1", panel.Area.SceneObject.GetComponentInChildren<InputField>()!.Text);
        Assert.Empty(panel.Area.SceneObject.FindChild("Column/Scroll/Content")!.Children);
        Assert.Empty(ReportExtensionGameCustom.GameCustomDatas!);

        game.Player.PressKey(Key.F12);
        Assert.False(ReportExtensionGameCustom.I.isUse);
    }

    [Fact]
    public void A_registered_function_gets_a_button_that_runs_it_with_the_fields_text_and_ExitGame_empties_the_panel()
    {
        using RunningGame game = AtHome(debug: true);
        var ran = new List<string>();
        Action<string> addCoins = ran.Add;
        ReportExtensionGameCustom.AddFunction("Add coins", addCoins);
        ReportExtensionGameCustom.AddFunction("Unlock", _ => { });
        // The delegate, not the label, picks the entry to rename, so the same addCoins goes to
        // both calls.
        ReportExtensionGameCustom.SetFunName(addCoins, "Add 100 coins");
        LogViewerView panel = LogViewer.Find()!.Views[0];
        game.Player.PressKey(Key.F12);
        game.Player.Tap(panel.Button.SceneObject);
        SceneObject column = panel.Area.SceneObject.FindChild("Column/Scroll/Content")!;
        // Buttons stand in order of registration and carry the current label as object name, so
        // the renamed entry keeps first place.
        Assert.Equal(["Add 100 coins", "Unlock"], column.Children.Select(c => c.Name));

        // The space shows that the text arrives whole, as one argument.
        panel.Area.SceneObject.GetComponentInChildren<InputField>()!.Text = "100 2";
        game.Player.Tap(column.Children[0]);
        Assert.Equal(["100 2"], ran);

        // The exit message empties the list but leaves it in place, hence Empty and not Null
        // below.
        MsgDispatcher.SendMessage(GameFramework.GlobalEventType.ExitGame);
        game.Host.Step();
        Assert.Empty(ReportExtensionGameCustom.GameCustomDatas!);
    }
}
