using System.Numerics;
using Easel.Rendering;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Level;
using RiduruvOzazeziz.Testing;
using LevelLoadingUI = RiduruvOzazeziz.UI.MainMenu.LevelLoadingUI;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.Tests.Windows;

/// <summary>
/// The picture loading window of both themes as the player sees it, drawn by the software renderer and written to
/// "pixel-tests/loading/THEME/" to be looked at: a picture only the server holds failing without one, then a
/// shipped picture's bar growing, caught twice a few frames apart.
/// </summary>
[Collection("SDL")]
public sealed class PictureLoadingPixelTests
{
    [Theory]
    [InlineData(SkinType.DefaultSkin, "MainMenu")]
    [InlineData(SkinType.CartoonSkin, "MainMenu_Princess")]
    public void A_failed_load_shows_its_way_out_and_a_picture_starting_shows_its_bar_at_two_lengths(SkinType skin, string theme)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "pixel-tests", "loading", theme);
        Directory.CreateDirectory(folder);
        using var game = new RunningGame(pixels: true, skin: skin);
        game.Start();
        game.WaitForWindow<MainUI>();
        game.WaitForClosed("LoadingUI");
        DownloadControl.I.EnterPictureGroup(0);

        LevelLoadingUI failing = Start(game, "farm_friends_1");
        game.Player.WaitUntil(() => failing.IsFailed, "the failure view");
        game.Player.WaitSeconds(0.1f);
        game.Player.Screenshot(Path.Combine(folder, "3-failed.png"));
        game.Player.Tap(failing.ButtonFailure!.SceneObject);
        game.WaitForClosed("LevelLoadingUI");

        LevelLoadingUI window = Start(game, "cat_garden_1");
        game.Host.Step(3);
        PixelImage early = game.Player.Screenshot(Path.Combine(folder, "1-growing.png"));
        game.Host.Step(12);
        PixelImage later = game.Player.Screenshot(Path.Combine(folder, "2-grown.png"));

        Image bar = window.progressUp!;
        var track = (RectTransform)bar.Transform.Parent!;
        int before = Filled(early, track, bar.Color), after = Filled(later, track, bar.Color);
        Assert.True(before > 0, "the bar has begun to grow");
        Assert.True(after > before + 10, $"the bar grows between the two: {before} then {after} pixels");
        Assert.True(after < Width(track) * 0.5f, "and is still short of its end");
    }

    private static LevelLoadingUI Start(RunningGame game, string picture)
    {
        Assert.True(LevelControl.I.GetLevelDataById(picture, out LevelData levelData), picture);
        LevelControl.I.StartLevel(levelData);
        return game.WaitForWindow<LevelLoadingUI>();
    }

    private static float Width(RectTransform rect)
    {
        Vector3[] corners = rect.GetWorldCorners();
        return corners[2].X - corners[0].X;
    }

    /// <summary>
    /// Pixels of the bar's middle row, from its left end, nearer the bar's colour than the empty track's (taken at
    /// the track's right end, which the bar has not reached).
    /// </summary>
    private static int Filled(PixelImage image, RectTransform track, Color bar)
    {
        Vector3[] corners = track.GetWorldCorners();
        int left = (int)corners[0].X, right = (int)corners[2].X, y = (int)((corners[0].Y + corners[2].Y) / 2);
        Color empty = At(image, right - 6, y);
        int count = 0;
        for (int x = left + 2; x < right - 2; x++)
        {
            Color c = At(image, x, y);
            if (Distance(c, bar) < Distance(c, empty))
                count++;
        }
        return count;
    }

    private static Color At(PixelImage image, int x, int y) => image.GetPixel(x, image.Height - 1 - y);

    private static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
