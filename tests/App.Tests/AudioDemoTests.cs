/*
 * Plays the audio demo in a running game and follows it through start events, the mixer's voice
 * count and the labels on screen. Taps and sounds need frames to take effect, so the test waits
 * for conditions instead of counting steps. Effects are looked up in the parallel node and music
 * in the single node.
 */
using Easel.Audio;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.App.Demos;
using RiduruvOzazeziz.Testing;

namespace RiduruvOzazeziz.Tests.App;

/// <summary>
/// Uses the process-wide dispatcher and UIAudioManager, so it relies on tests running one at a
/// time.
/// </summary>
public sealed class AudioDemoTests
{
    [Fact]
    public void The_audio_demo_plays_the_asked_sound_at_start_taps_overlap_and_the_switch_loops_the_music()
    {
        using var game = new RunningGame();
        // LevelComplete is the sound the demo is asked to play at start.
        DemoScenes.Register(game.Host.Engine.Scenes, SkinType.DefaultSkin, AudioDefine.LevelComplete);
        var started = new List<int>();
        game.Host.Engine.Scenes.LoadNow(DemoScenes.SceneName(AudioDemo.Name));
        // Collects the audio id of each start; the counts below include the opening sound.
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.AudioPlayStart, args => started.Add((int)args![0]!));

        game.Player.WaitUntil(() => started.Count == 1, "the asked sound to start");
        var parallel = (AudioParallel)UIAudioManager.Instance.ParallelNode!;
        Assert.Equal(AudioDefine.LevelComplete, parallel.PlayingActions.Values.Single().GetAudioId());

        game.Player.Tap(nameof(AudioDefine.RegionColored));
        game.Player.Tap(nameof(AudioDefine.RegionColored));
        // The opening sound plus two taps make 3.
        game.Player.WaitUntil(() => started.Count == 3, "both taps to sound");
        // Three voices at once show that the second tap did not cut off the first.
        Assert.Equal(3, game.Host.Engine.Audio.Mixer.VoiceCount);
        // One more frame before the status text is read.
        game.Host.Step();
        Assert.Equal("3 sounds playing, through silent", game.Player.Get("Status").GetComponent<Text>()!.Value);

        game.Player.Tap("Music");
        // Current can be null and its source not yet playing, so both are awaited before the
        // asserts read them.
        game.Player.WaitUntil(() => UIAudioManager.Instance.SingleNode is AudioSingle { Current: { } music } && music.GetAudioSource() is { IsPlaying: true },
            "the music to play");
        Assert.Equal((AudioDefine.BgMusic, 1f), (((AudioSingle)UIAudioManager.Instance.SingleNode!).Current!.GetAudioId(), GlobalData.MusicGameVolume));
        Assert.Equal("BgMusic 1001: on", game.Player.Get("Music/Label").GetComponent<Text>()!.Value);
    }
}
