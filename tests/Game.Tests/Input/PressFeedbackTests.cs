using Easel.Testing;
using GameFramework;
using RiduruvOzazeziz.Testing;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.Tests.Input;

public sealed class PressFeedbackTests
{
    [Fact]
    public void A_confirm_button_shrinks_while_pressed_and_springs_back_when_released_and_the_held_press_is_over_the_interface()
    {
        using var game = new RunningGame();
        game.Start();
        game.WaitForWindow<MainUI>();
        game.WaitForClosed("LoadingUI");
        ConfirmTips.ShowConfirm("Leave this picture?", () => { }, () => { });
        var yes = game.Player.WaitForShown("btnTrue");
        Assert.NotNull(yes.GetComponent<ButtonScale>());
        Assert.NotNull(game.Player.Get("btnFalse").GetComponent<ButtonScale>());
        Assert.False(Utils.IsClickOnUI());

        game.Player.Press(TestPlayer.CentreOf(yes));
        game.Player.WaitSeconds(0.2f);
        Assert.Equal(0.8f, yes.Transform.LocalScale.X, 3);
        Assert.True(Utils.IsClickOnUI());

        game.Player.Release(TestPlayer.CentreOf(yes));
        game.Player.WaitSeconds(0.2f);
        Assert.Equal(1f, yes.Transform.LocalScale.X, 3);
        Assert.False(Utils.IsClickOnUI());
    }
}
