/*
 * Runs the whole tour on a real game with pixels and checks the PNG files it leaves in a temporary
 * folder. The list of expected names depends on the skin and on the debug flag, and both the names
 * and their number must match.
 */
using Easel.Rendering;
using RiduruvOzazeziz.App.Tour;
using RiduruvOzazeziz.Testing;

namespace RiduruvOzazeziz.Tests.App;

/// <summary>
/// Shares the SDL collection, which keeps it from running beside other tests that use SDL.
/// </summary>
[Collection("SDL")]
public sealed class TourTests
{
    /// <summary>
    /// The first row expects both optional groups, the store popup and the log viewer; the second
    /// expects neither.
    /// </summary>
    [Theory]
    [InlineData(SkinType.DefaultSkin, true)]
    [InlineData(SkinType.CartoonSkin, false)]
    public void The_tour_pictures_every_window_and_tab_on_the_software_renderer_and_the_log_viewer_in_a_test_build(SkinType skin, bool debug)
    {
        string folder = Directory.CreateTempSubdirectory("tour-").FullName;
        try
        {
            using var game = new RunningGame(pixels: true, skin: skin, debug: debug);
            game.Start();

            // Visit returns 0 on success.
            Assert.Equal(0, TourRun.Visit(game.Host, folder));

            // Comes to 37 names for the first row and 34 for the second. Array.Empty gives each
            // conditional a type, which a spread of two bare collection expressions would lack.
            string[] expected = ["startup", "startup-closing", "home-library", "home-library-category", "home-library-next-banner", "home-myworks-empty", "home-myworks-finished-empty",
                "home-discovery", "popup-selected-coin-locked", "popup-shortage-coins", "popup-shortage-hints", "popup-shortage-autoTools",
                .. skin == SkinType.DefaultSkin ? ["popup-store"] : Array.Empty<string>(),
                "popup-selected-video-locked",
                "discovery-present-open", "daily-window", "subject-window", "subsubject-window", "discovery-window", "tip",
                "popup-settings", "popup-settings-switched",
                "loading-picture-start", "loading-picture-growing", "loading-picture-failed",
                "game-playing", "game-zoomed", "game-hint", "game-coloured", "game-auto-colour", "game-board",
                "home-myworks", "popup-selected-started", "home-myworks-finished", "popup-selected-completed",
                .. debug ? ["log-viewer", "log-viewer-functions"] : Array.Empty<string>()];
            foreach (string name in expected)
            {
                // A missing file throws here, and decoding shows that it holds a real picture.
                PixelImage picture = PixelImage.Decode(File.ReadAllBytes(Path.Combine(folder, name + ".png")));
                Assert.Equal((540, 960), (picture.Width, picture.Height));
            }
            // Catches pictures the list does not name, so a new tour stop must be added above.
            Assert.Equal(expected.Length, Directory.GetFiles(folder, "*.png").Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
