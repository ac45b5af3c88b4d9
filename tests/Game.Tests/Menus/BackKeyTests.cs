/*
 * Follows Escape down through the menu: it closes an open popup, then presses back on the stacked
 * window, and once only the home window is left it goes out as the AndroidBackKey event. One test
 * plays those three presses in a running game, with ClosablePopupUI as the popup and a stub skin
 * supplying a window that counts its back presses. The other hands GameTemplateRules a bare window
 * under different template paths and reads whether a missing back control is reported.
 */
using Easel.Input;
using Easel.Scenes;
using GameFramework;
using RiduruvOzazeziz.Testing;
using static RiduruvOzazeziz.UISkinConst;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.Tests.Menus;

public sealed class BackKeyTests
{
    [Fact]
    public void Escape_closes_the_top_popup_first_then_goes_back_from_the_stacked_window_and_at_home_is_the_bridges_back_key()
    {
        using var game = new RunningGame();
        game.Start();
        MainUI home = game.WaitForWindow<MainUI>();
        game.WaitForClosed("LoadingUI");
        int bridgeBackKeys = 0;
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.AndroidBackKey, _ => bridgeBackKeys++);
        // Wraps the skin in use and must come before OpenUI, which then returns a StubWindow whose
        // BackPresses can be counted.
        UISkinControl.I.UISkin = new StubSkin(UISkinControl.I.UISkin);
        var subject = (StubWindow)UISkinControl.I.OpenUI(UIType.SubjectUI)!;
        game.Host.Step();
        var popup = game.Windows!.Show<ClosablePopupUI>()!;
        game.Player.WaitUntil(() => popup.IsOpened, "the popup to open");

        game.Player.PressKey(Key.Escape);
        game.Player.WaitUntil(() => game.Windows.GetUI<ClosablePopupUI>() is null, "the popup to close");
        (int, int, int) afterFirst = (subject.BackPresses, ScreenControl.I.screenStoreStack.Count, bridgeBackKeys);
        game.Player.PressKey(Key.Escape);
        game.Host.Step();
        (int, int, bool) afterSecond = (subject.BackPresses, ScreenControl.I.screenStoreStack.Count, home.gameObject!.ActiveSelf);
        game.Player.PressKey(Key.Escape);

        // The first press leaves the window unpressed, both screens stacked and the bridge
        // unheard; the second reaches the window and takes the stack from 2 to 1; the third alone
        // raises the event.
        Assert.Equal((0, 2, 0), afterFirst);
        Assert.Equal((1, 1, true), afterSecond);
        Assert.Equal(1, bridgeBackKeys);
    }

    [Theory]
    [InlineData("ui/MainMenu/TipUI", false, true)]
    [InlineData("ui/MainMenu_Princess/DailyUpdateUI", false, true)]
    [InlineData("ui/MainMenu/TipUI", true, false)]
    [InlineData("ui/MainMenu/LoadingUI", false, false)]
    [InlineData("ui/MainMenu_Princess/LevelLoadingUI", false, true)]
    [InlineData("ui/demo/TipUI", false, false)]
    public void The_template_check_asks_the_closable_and_stacked_windows_for_their_back_control(string path, bool withControl, bool faulted)
    {
        var built = new SceneObject("Window");
        var close = new SceneObject("Close", built);
        close.AddComponent<Easel.UI.Button>();
        if (withControl)
            close.AddComponent<BackKeyButton>();

        List<string> problems = [.. GameTemplateRules.Check(path, built)];

        // Looks for this one message, so other problems reported for so bare a window do not
        // decide the case.
        Assert.Equal(faulted, problems.Any(p => p.Contains("names no back control", StringComparison.Ordinal)));
    }
}

/// <summary>A popup of the demo's look whose close button is its back control.</summary>
public sealed class ClosablePopupUI : BaseUI
{
    public ClosablePopupUI() => UINode = EUINode.UIPopup;

    public override string UIPath => "Demo/DemoPopupUI";

    protected override void InitializeComponent()
    {
        SceneObject close = Get("close")!;
        close.AddComponent<BackKeyButton>();
        Get<Easel.UI.Button>("close")!.OnClick.AddListener(CloseSelf);
    }
}
