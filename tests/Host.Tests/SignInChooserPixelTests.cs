/*
 * Opens the sign-in chooser by asking for a login, then checks it twice: by the rectangles of its
 * card and buttons, and by the pixels of a screenshot. The fixture must draw pixels, and the
 * toolkit and SDK are set up before the login call. A portrait and a landscape window are both
 * tried.
 */
using Easel.Rendering;
using Easel.UI;
using HostLayer.Overlays;
using VantSDK;

namespace HostLayer.Tests;

/// <summary>The sign-in chooser as the player sees it, drawn by the software renderer.</summary>
[Collection("SDL")]
public sealed class SignInChooserPixelTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_chooser_stacks_its_five_choices_on_a_card_that_holds_them_all(int width, int height)
    {
        using var fixture = new HostFixture(width: width, height: height, pixels: true);
        InterfaceToolkit.Install(fixture.Engine.Engine);
        VantSDKManager.InitSDK();
        fixture.Engine.Step();

        AppUserManager.Instance!.LoginAppServerStatic();
        fixture.Player.WaitForShown(HostOverlayView.DialogName);
        PixelImage shot = fixture.Player.Screenshot(Path.Combine(AppContext.BaseDirectory, "pixel-tests", $"host-sign-in-{width}x{height}.png"));

        var buttons = fixture.Host.View!.Buttons;
        Assert.Equal(5, buttons.Count);
        var card = fixture.Host.View.Dialog.Transform.Find("Panel")!.GetComponent<RectTransform>()!.GetWorldCorners();
        Assert.True(card[0].Y >= 0 && card[2].Y <= height, "the card leaves the window");
        for (int i = 0; i < buttons.Count; i++)
        {
            var corners = buttons[i].Rect.GetWorldCorners();
            Assert.True(corners[0].X >= card[0].X && corners[2].X <= card[2].X && corners[0].Y >= card[0].Y && corners[2].Y <= card[2].Y, $"button {i} leaves the card");
            if (i > 0)
                Assert.True(corners[2].Y < buttons[i - 1].Rect.GetWorldCorners()[0].Y, $"button {i} overlaps the one above");
            // The button's face is drawn where it stands: light, between its label and its edge.
            Color face = shot.GetPixel((int)corners[0].X + 8, shot.Height - 1 - (int)((corners[0].Y + corners[2].Y) / 2));
            // The sample lies 8 pixels inside the left edge at half height. World Y grows upwards
            // but image rows count from the top, hence the flip: in a window 960 high, a centre at
            // Y 300 is read from row 659.
            Assert.True(face.B > 0.9f && face.R > 0.85f, $"button {i} should show its light face, shows {face}");
        }
    }
}
