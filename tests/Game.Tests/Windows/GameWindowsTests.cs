/*
 * Drives a run of the game through RunningGame and checks which windows stand on its canvas after
 * start-up, after a restart by the debug key and while a confirm dialog is up. Each test waits for
 * the home window and then for LoadingUI to close, since both are registered until then and a
 * check on UIList or a tap on the home window would meet the loading window.
 */
using Easel.Input;
using Easel.Scenes;
using Easel.Testing;
using GameFramework;
using RiduruvOzazeziz.Testing;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.Tests.Windows;

public sealed class GameWindowsTests
{
    /// <summary>
    /// Searches the roots of the active scene and of the kept scene, so a canvas counts in
    /// whichever it lives. Destroyed roots are left out, so a torn-down canvas does not spoil the
    /// expected count of 1.
    /// </summary>
    private static int Canvases(RunningGame game) =>
        game.Host.Engine.Scenes.ActiveScene.Roots.Concat(game.Host.Engine.Scenes.KeptScene.Roots)
            .Count(r => r.Tag == UIModule.CanvasTag && !r.IsDestroyed);

    [Theory]
    [InlineData(SkinType.DefaultSkin, typeof(MainUI), "RiduruvOzazeziz.UI.MainMenu")]
    [InlineData(SkinType.CartoonSkin, typeof(UI.MainMenu_Princess.MainUI), "RiduruvOzazeziz.UI.MainMenu_Princess")]
    public void Start_up_opens_its_two_windows_in_the_runs_theme_and_the_home_window_ends_the_loading_window(SkinType skin, Type home, string space)
    {
        using var game = new RunningGame(skin: skin);
        game.Start();

        MainUI window = game.WaitForWindow<MainUI>();
        game.WaitForClosed("LoadingUI");

        // IsType demands the exact type. The wait above accepts a derived window too, so without
        // this check the princess row could pass with the default home window.
        Assert.IsType(home, window);
        Assert.Equal(1, game.Count("初始化UIModule完成"));
        Assert.Equal(1, game.Count($"OpenUI:{space}.LoadingUI"));
        Assert.Equal(["MainUI"], game.Windows!.UIList.Keys);
        Assert.Equal(1, Canvases(game));
    }

    [Fact]
    public void A_restart_by_the_debug_key_leaves_one_canvas_no_window_of_the_last_run_and_fades_the_screen_back_in()
    {
        using var game = new RunningGame(debug: true);
        game.Start();
        MainUI first = game.WaitForWindow<MainUI>();
        SceneObject firstObject = first.gameObject!;

        game.Player.PressKey(Key.B);
        // Being open is not enough here: the last run's window may still be found just after the
        // key press, so the wait also demands a different object.
        game.Player.WaitUntil(() => game.Windows?.GetUI<MainUI>() is { IsOpened: true } again && !ReferenceEquals(again, first), "the restarted game's home window");
        game.WaitForClosed("LoadingUI");
        game.Player.WaitUntil(() => !TransitionAnima.I.Overlay.Enabled, "the screen to fade back in");

        Assert.True(firstObject.IsDestroyed);
        Assert.True(first.m_isDispose);
        Assert.Equal(1, Canvases(game));
        Assert.Equal(["MainUI"], game.Windows!.UIList.Keys);
        Assert.Equal(TransitionAnimaType.Show, TransitionAnima.CurrentType);
        Assert.Equal(0f, TransitionAnima.I.Overlay.Color.A);
    }

    [Fact]
    public void The_kit_taps_a_confirm_button_by_name_and_refuses_a_tap_on_a_covered_button_naming_the_cover()
    {
        using var game = new RunningGame();
        game.Start();
        game.WaitForWindow<MainUI>();
        game.WaitForClosed("LoadingUI");
        SceneObject library = game.Outlet<MainUI>("FlagContainer");
        game.Player.Tap(library);
        bool confirmed = false;

        ConfirmTips.ShowConfirm("Start again?", () => confirmed = true, () => { });
        game.Host.Step();
        // The same tap went through before the dialog opened; now the dialog's backdrop lies over
        // the button.
        var refused = Assert.Throws<TestKitException>(() => game.Player.Tap(library));
        game.Player.Tap("btnTrue");

        Assert.Contains("covered by 'GFUICanvas/UIRoot/UIAlert/ConfirmUI/Backdrop'", refused.Message);
        Assert.True(confirmed);
        Assert.False(ConfirmTips.Panel!.ActiveSelf);
        Assert.Null(game.Player.Find("btnTrue"));
        Assert.Throws<TestKitException>(() => game.Outlet<MainUI>("noSuchOutlet"));
    }
}
