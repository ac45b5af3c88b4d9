/*
 * Plays one picture to its end by mouse, then opens it again on the same data folder. The first
 * game checks the order of events after the last tap: full progress, the reward, the success
 * sound, the board, and a thumbnail only after Continue. The second game checks that the finished
 * state was saved and that leaving an unchanged picture does not write the thumbnail again. The
 * first must be disposed before the second starts, as both use the folder.
 */
using Easel.Scenes;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Tests.Colouring.Screen;

/// <summary>A picture played to its end with the mouse, through the real game on the offscreen renderer (thumbnails need pixels).</summary>
[Collection("SDL")]
public sealed class PlayToCompletionTests
{
    [Fact]
    public void Tapping_every_region_with_its_colour_finishes_the_picture_rewards_it_shows_the_board_and_continue_writes_the_thumbnail()
    {
        string dataRoot = Directory.CreateTempSubdirectory("play-to-completion-").FullName;
        try
        {
            string thumbnail = Path.Combine(dataRoot, "progressFile", "Levels", ColouringGame.SmallPicture + ".png");
            using (var play = new ColouringGame(pixels: true, dataRoot: dataRoot))
            {
                int completions = 0;
                MsgDispatcher.AddEventListener(GlobalEventType.LevelCompletedEvent, _ => completions++);
                int coins = play.Coins, reward = play.Level.coinsToReward;
                // Guards the reward check below: with a reward of zero, coins before and after
                // would be equal and prove nothing.
                Assert.True(reward > 0);

                // One region is held back so that the completion starts from a single known tap,
                // with the sound record cleared just before it.
                Region last = ColourAllButTheLast(play);
                play.Sounds.Clear();
                play.TapRegion(last);
                Assert.Equal(100, GameUIProgress(play));

                // Pins the delay of the reward: unpaid 0.4 seconds after the tap, paid by about
                // 0.55. Shortening or lengthening that delay in the game breaks one of the two
                // checks.
                play.Player.WaitSeconds(0.4f);
                Assert.Equal(coins, play.Coins);
                Assert.DoesNotContain(AudioDefine.LevelComplete, play.Sounds.Ids);
                play.Player.WaitSeconds(0.15f);
                Assert.Equal(coins + reward, play.Coins);
                play.Player.WaitUntil(() => play.Sounds.Ids.Contains(AudioDefine.LevelComplete), "the success sound");
                Assert.Equal(1, completions);
                Assert.Equal(1, play.Level.LevelSaveData.isCompleted);

                // Gives the change from play to board time to end, so the alphas can be compared
                // with exactly 1 and 0.
                play.Player.WaitSeconds(0.6f);
                Assert.True(play.Window.imgBoardBigger!.IsVisible());
                Assert.Equal(1f, play.Window.LevelCompleteUI!.Alpha, 3);
                Assert.Equal(0f, play.Window.GameplayUI!.Alpha, 3);
                Assert.Same(play.Window.imgBoard!.SceneObject, play.Window.pictureContainer!.SceneObject.Parent);
                Assert.False(File.Exists(thumbnail));

                play.Player.Tap(play.Window.ContinueButton!.SceneObject);
                // The file alone is not enough: the wait also needs the level's changed mark to be
                // cleared, so the save is over before the test goes on.
                play.Player.WaitUntil(() => File.Exists(thumbnail) && !play.Level.ProgressHasChanged, "the thumbnail to be written");
                Assert.Equal(1, completions);
                Assert.Same(play.Window.ScrollContent!.SceneObject, play.Window.pictureContainer!.SceneObject.Parent);
                play.Player.WaitUntil(() => ColouringGame.BackHome, "the home window after the picture");
            }
            // Taken once the first game is closed, so nothing it does on shutdown can move the
            // time compared at the end.
            DateTime written = File.GetLastWriteTimeUtc(thumbnail);

            using (var again = new ColouringGame(pixels: true, dataRoot: dataRoot))
            {
                Assert.Equal(1, again.Level.LevelSaveData.isCompleted);
                // Distinct keeps a region recorded twice from making up for a missing one.
                Assert.Equal(again.Regions.Count, again.Colored.Distinct().Count());
                Assert.All(again.Palette.colorListItems, entry => Assert.False(entry.SceneObject.ActiveSelf));
                Assert.Equal("100%", again.Window.ProgressText!.Value);
                again.Player.PressKey(Easel.Input.Key.Escape);
                again.Player.WaitUntil(() => ColouringGame.BackHome, "the picture to be left");
                // Leaves time for a late thumbnail write to happen, which the comparison of times
                // would then catch.
                again.Player.WaitSeconds(0.2f);
            }
            Assert.Equal(written, File.GetLastWriteTimeUtc(thumbnail));
        }
        finally
        {
            Directory.Delete(dataRoot, recursive: true);
        }
    }

    /// <summary>Every region but one, colour by colour, tapped at its number after its colour was picked.</summary>
    private static Region ColourAllButTheLast(ColouringGame play)
    {
        // Regions with a negative colour index are passed over, as no palette entry could paint
        // them.
        Region last = play.Regions.Last(r => r.colorIndex >= 0);
        for (int colour = 0; colour < play.Palette.colorListItems.Count; colour++)
        {
            List<Region> regions = play.Uncoloured(colour).Where(r => r != last).ToList();
            // A colour with nothing to tap is skipped, except that of the held-back region, which
            // is still open even when it has no other region.
            if (regions.Count == 0 && colour != last.colorIndex)
                continue;
            if (!play.Palette.colorListItems[colour].SceneObject.ActiveSelf)
                continue;
            // The palette may already have moved on by itself when the previous colour was
            // finished, so a tap is made only if needed.
            if (play.Palette.SelectedColorIndex != colour)
                play.TapColour(colour);
            Assert.Equal(colour, play.Palette.SelectedColorIndex);
            foreach (Region region in regions)
            {
                int before = play.Colored.Count;
                play.TapRegion(region);
                // Exactly one more region must be painted per tap; the message gives the region's
                // number, bounds and the object under the pointer, to show what took the tap
                // instead.
                Assert.True(play.Colored.Count == before + 1, $"region {region.id} of colour {colour} was not coloured by a tap at its number {region.numberX},{region.numberY} size {region.numberSize} bounds {region.bounds.minX}-{region.bounds.maxX},{region.bounds.minY}-{region.bounds.maxY} at {play.ScreenOf(region)} on {play.Player.TopmostAt(play.ScreenOf(region))?.HierarchyPath}");
            }
        }
        // The held-back region need not have the highest colour, so a later colour may be selected
        // by now. Its own colour is picked again, leaving the caller just one tap to make.
        if (play.Palette.SelectedColorIndex != last.colorIndex)
            play.TapColour(last.colorIndex);
        return last;
    }

    private static int GameUIProgress(ColouringGame play) => int.Parse(play.Window.ProgressText!.Value.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);
}
