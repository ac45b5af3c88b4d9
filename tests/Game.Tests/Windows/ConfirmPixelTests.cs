using Easel.Rendering;
using GameFramework;
using RiduruvOzazeziz.Testing;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.Tests.Windows;

/// <summary>What the player sees of the confirm dialog, drawn by the software renderer.</summary>
[Collection("SDL")]
public sealed class ConfirmPixelTests
{
    private static Color At(PixelImage image, int x, int y) => image.GetPixel(x, image.Height - 1 - y);

    private static void Near(Color expected, Color actual)
    {
        const float tolerance = 3 / 255f;
        Assert.True(Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance,
            $"expected {expected}, got {actual}");
    }

    [Fact]
    public void The_confirm_panel_draws_over_the_open_home_window_and_dims_the_rest()
    {
        using var game = new RunningGame(pixels: true);
        game.Start();
        game.WaitForWindow<MainUI>();
        game.WaitForClosed("LoadingUI");
        string folder = Path.Combine(AppContext.BaseDirectory, "pixel-tests");
        PixelImage before = game.Player.Screenshot(Path.Combine(folder, "home-before-confirm.png"));

        ConfirmTips.ShowConfirm("Leave this picture?", () => { }, () => { });
        PixelImage after = game.Player.Screenshot(Path.Combine(folder, "confirm-over-home.png"));

        // 540×960 pixels for 720×1280 units: the panel's corner area and the confirm button's left end.
        Near(Color.FromBytes(0xFB, 0xFA, 0xF7), At(after, 75, 600));
        Near(Color.FromBytes(0x3F, 0x9E, 0x5A), At(after, 95, 394));
        // Beside the panel the home window shows through the backdrop, darker.
        Color home = At(before, 20, 300), dimmed = At(after, 20, 300);
        Assert.True(home.R + home.G + home.B > 2f * (dimmed.R + dimmed.G + dimmed.B), $"{home} should be dimmed, is {dimmed}");
        Assert.NotEqual(Color.FromBytes(0xFB, 0xFA, 0xF7), At(before, 75, 600));
    }
}
