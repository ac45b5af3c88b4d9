using Easel.Timing;
using GameFramework;
using RiduruvOzazeziz.Testing;
using RiduruvOzazeziz.Tests.Colouring.Screen;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.Tests.Windows;

[Collection("SDL")]
public sealed class StillFrameTests
{
    private const int Frames = 120;

    /// <summary>
    /// Two seconds of the home window and of the colouring window left alone, in both themes, drawn in software:
    /// the game, its framework, the host stand-in and the drawing run every frame, and a frame allocates only when
    /// something on it changes (the daily countdown turns once a second), never every frame.
    /// </summary>
    [Theory]
    [InlineData(SkinType.DefaultSkin, false)]
    [InlineData(SkinType.CartoonSkin, false)]
    [InlineData(SkinType.DefaultSkin, true)]
    [InlineData(SkinType.CartoonSkin, true)]
    public void A_shown_screen_left_alone_allocates_on_few_of_its_frames(SkinType skin, bool colouring)
    {
        using ColouringGame? picture = colouring ? new ColouringGame(pixels: true, skin: skin) : null;
        using RunningGame? home = colouring ? null : new RunningGame(pixels: true, skin: skin);
        RunningGame game = picture?.Game ?? home!;
        if (home is not null)
        {
            home.Start();
            home.WaitForWindow<MainUI>();
            home.WaitForClosed("LoadingUI");
        }
        if (picture is not null)
        {
            // The home window under the picture draws its thumbnails meanwhile, which is work of its own.
            MainUI under = GameFrameEntry.GetModule<UIModule>()!.GetUI<MainUI>()!;
            game.Player.WaitUntil(() => !under.gameObject!.GetComponentsInChildren<LibraryItem>(true).Any(cell => cell.isLoading), "the home window's thumbnails");
        }
        game.Player.WaitSeconds(2);

        var stats = new FrameStats();
        game.Host.Engine.FrameStats = stats;
        game.Host.Step(Frames);
        game.Host.Engine.FrameStats = null;

        long[] allocating = stats.Samples.Select(s => s.Allocated).Where(b => b > 0).ToArray();
        Assert.True(allocating.Length <= 6, $"{allocating.Length} of {Frames} frames allocated: {string.Join(", ", allocating)} bytes");
    }
}
