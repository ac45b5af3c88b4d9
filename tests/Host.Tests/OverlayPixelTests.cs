/*
 * Draws a full-screen game button through SDL's software renderer, opens the host's exit dialog
 * and a toast over it, and compares single pixels before and after. The screenshots are also
 * written to a pixel-tests folder beside the test binaries, where a failure can be looked at.
 * Sample points count y from the bottom, and At turns them into image rows.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using GameFramework;
using HostLayer.Overlays;
using VantSDK;

namespace HostLayer.Tests;

/// <summary>What the player sees of the host's dialog and toast over the game, drawn by the software renderer.</summary>
[Collection("SDL")]
public sealed class OverlayPixelTests
{
    private static readonly Color Blue = Color.FromBytes(0x33, 0x66, 0xCC);

    /// <summary>
    /// Image rows run from the top, so y is flipped: in a picture 960 high, y 0 reads row 959.
    /// </summary>
    private static Color At(PixelImage image, int x, int y) => image.GetPixel(x, image.Height - 1 - y);

    /// <summary>
    /// Allows each channel to be off by 4 steps of 255, which absorbs rounding in blending. Alpha
    /// is not compared.
    /// </summary>
    private static void Near(Color expected, Color actual, float tolerance = 4 / 255f) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance,
            $"expected {expected}, got {actual}");

    /// <summary>
    /// One portrait and one landscape size, since the sample points are worked out from width and
    /// height.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_exit_dialog_and_a_toast_draw_over_the_games_switch_bound_buttons(int width, int height)
    {
        using var fixture = new HostFixture(width: width, height: height, pixels: true);
        InterfaceToolkit.Install(fixture.Engine.Engine);
        VantSDKManager.InitSDK();
        var canvas = new SceneObject("Game");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var face = new SceneObject("btnPolicy", canvas);
        face.AddComponent<RectTransform>().Stretch();
        face.AddComponent<Image>().Color = Blue;
        fixture.Engine.Step();
        SDKExtension.BindFunctionBtn(SDKOpenFunction.ShowPolicy, face.AddComponent<Button>());
        string folder = Path.Combine(AppContext.BaseDirectory, "pixel-tests");
        PixelImage before = fixture.Player.Screenshot(Path.Combine(folder, $"host-before-{width}x{height}.png"));

        SDKToolManager.Instance!.ShowToast("Saved 已保存");
        SDKToolManager.Instance.ShowExitDialog();
        fixture.Player.WaitForShown(HostOverlayView.DialogName);
        PixelImage after = fixture.Player.Screenshot(Path.Combine(folder, $"host-exit-dialog-{width}x{height}.png"));

        // x 10 at half height lies on the button but outside the dialog's card, so the same point
        // serves before and after.
        Near(Blue, At(before, 10, height / 2));
        // The card is white at the middle, the bound button around it dimmed to 45 %, the toast dark at the bottom centre.
        Near(Color.FromBytes(0xFF, 0xFF, 0xFF), At(after, width / 2, height / 2 + 20));
        // Blue is 51, 102, 204 in bytes, so about 23, 46, 92 is expected here.
        Near(new Color(Blue.R * 0.45f, Blue.G * 0.45f, Blue.B * 0.45f, 1), At(after, 10, height / 2));
        Vector2 toast = Easel.Testing.TestPlayer.CentreOf(fixture.Host.View!.Toast);
        // Taken 150 pixels left of the centre. The dimmed blue sums to about 0.63 over its three
        // channels and plain blue to 1.4, so a sum under 0.5 can only be the toast's own strip.
        Color strip = At(after, width / 2 - 150, (int)toast.Y);
        Assert.True(strip.R + strip.G + strip.B < 0.5f, $"the toast strip should be dark, is {strip}");
    }
}
