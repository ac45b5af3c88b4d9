using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Tests.Colouring.Screen;

/// <summary>
/// The colouring window of both themes drawn on the software renderer, one screenshot per state, written to
/// "pixel-tests/colouring/THEME/" beside the test binary to be looked at: the cover fading out, playing with the
/// selected colour's mask, zoomed with the revert button, a hint's target, an auto-colour run and the board.
/// </summary>
[Collection("SDL")]
public sealed class ColouringScreenshotTests
{
    [Theory]
    [InlineData(SkinType.DefaultSkin, "MainMenu")]
    [InlineData(SkinType.CartoonSkin, "MainMenu_Princess")]
    public void Every_state_of_the_window_is_drawn(SkinType skin, string theme)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "pixel-tests", "colouring", theme);
        Directory.CreateDirectory(folder);
        using var play = new ColouringGame("village_street_1", pixels: true, skin: skin);
        UI.MainMenu.GameUI window = play.Window;
        LevelData level = play.Level;
        play.Player.Screenshot(Path.Combine(folder, "2-playing-mask.png"));

        // The start-up window stands over a tester's first picture: the cover shows on the picture's next start.
        LevelControl.I.StartLevel(level);
        play.Player.WaitUntil(() => window.Image?.SceneObject.IsVisible() == true && play.Game.Windows!.GetUI("LevelLoadingUI") is null, "the picture to load again", TimeSpan.FromSeconds(90));
        play.Player.WaitSeconds(0.45f);
        PixelImage cover = play.Player.Screenshot(Path.Combine(folder, "1-cover.png"));
        Assert.True(Brightness(cover, Centre(window.PictureSlot!)) > 0.85f, "the white cover is fading out over the picture");
        play.Player.WaitUntil(() => window.Image?.SceneObject.IsVisible() == false, "the cover to go");

        Vector2 middle = Centre(window.PictureSlot!);
        play.Player.Wheel(middle, 5);
        play.Player.WaitSeconds(0.2f);
        Assert.True(window.RevertButton!.SceneObject.ActiveSelf);
        play.Player.Screenshot(Path.Combine(folder, "3-zoomed-revert.png"));

        play.Player.Tap(window.RevertButton.SceneObject);
        play.Player.WaitSeconds(0.6f);
        play.Player.Tap(window.HintButton!.SceneObject);
        play.Player.WaitSeconds(0.8f);
        play.Player.Screenshot(Path.Combine(folder, "4-hint-target.png"));

        play.Player.Tap(window.RevertButton.SceneObject);
        play.Player.WaitSeconds(0.6f);
        ConfigMgr.Instance.gameGlobalSettingConfig!.AutoFillRegionNum = 1000;
        bool over = false;
        MsgDispatcher.AddEventListener(GlobalEventType.AutoColorOver, _ => over = true);
        play.Player.Tap(window.AutoColorButton!.SceneObject);
        play.Player.WaitSeconds(2.5f);
        play.Player.Screenshot(Path.Combine(folder, "5-auto-colour.png"));
        Assert.True(window.MaskImage!.IsVisible());

        play.Player.WaitUntil(() => over, "the run to finish the picture", TimeSpan.FromSeconds(90));
        play.Player.WaitSeconds(1.5f);
        Assert.Equal(1, level.LevelSaveData.isCompleted);
        PixelImage board = play.Player.Screenshot(Path.Combine(folder, "6-board.png"));
        Vector3[] corners = window.imgBoard!.RectT().GetWorldCorners();
        Vector2 frame = new(corners[0].X - 6, (corners[0].Y + corners[2].Y) / 2);
        Assert.True(Brightness(board, frame) < 0.9f, "the board's frame is drawn around the finished picture");
    }

    private static Vector2 Centre(Easel.UI.RectTransform rect)
    {
        Vector3[] corners = rect.GetWorldCorners();
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }

    /// <summary>The mean of red, green and blue at a window point (origin bottom left), 0 to 1.</summary>
    private static float Brightness(PixelImage image, Vector2 point)
    {
        int x = Math.Clamp((int)point.X, 0, image.Width - 1), y = Math.Clamp(image.Height - 1 - (int)point.Y, 0, image.Height - 1);
        int i = (y * image.Width + x) * 4;
        return (image.Pixels[i] + image.Pixels[i + 1] + image.Pixels[i + 2]) / (3f * 255f);
    }
}

internal static class RectTransformOf
{
    public static Easel.UI.RectTransform RectT(this Easel.UI.Image image) => (Easel.UI.RectTransform)image.Transform;
}
