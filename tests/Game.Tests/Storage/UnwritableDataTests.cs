using Easel.Rendering;
using GameFramework;
using RiduruvOzazeziz.Testing;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.Tests.Storage;

/// <summary>A data folder the game cannot write to: it starts all the same, says so in the window and never overwrites what is there.</summary>
[Collection("SDL")]
public sealed class UnwritableDataTests
{
    [Fact]
    public void The_game_runs_tells_the_player_that_progress_cannot_be_saved_and_losing_focus_saves_nothing()
    {
        using var game = new RunningGame(pixels: true);
        // A file where the game's folders must go: nothing can be made or written under it.
        File.WriteAllText(Path.Combine(game.DataRoot, "LocalFile"), "in the way");
        game.Start();
        game.WaitForWindow<MainUI>();
        game.WaitForClosed("LoadingUI");

        game.Host.Input.Enqueue(new Easel.Input.FocusEvent(false));
        game.Host.Step();
        PixelImage shot = game.Player.Screenshot(Path.Combine(AppContext.BaseDirectory, "pixel-tests", "progress-cannot-be-saved.png"));

        Assert.Contains(GameNotice.Shown, line => line == "Your progress cannot be saved on this computer.");
        Assert.False(StorageStatus.CanSave);
        Assert.Equal("in the way", File.ReadAllText(Path.Combine(game.DataRoot, "LocalFile")));
        // The band at the top of the window, over the home window.
        Color band = shot.GetPixel(10, 10);
        Assert.True(band.R > 0.4f && band.G < 0.2f && band.B < 0.2f, $"the top of the window is {band}");
    }
}
