/*
 * Tests the stored audio settings and the fixed interface sounds in a complete running game. Run
 * starts a game on the test's data root, waits for its start message and then records audio events
 * as short texts. Tests that need a restart dispose one game and call Run again on the same root,
 * so whatever survives was read from disk. Playback begins and ends some frames after a call, so
 * tests wait for events or sources before they assert.
 */
using Easel.Audio;
using Easel.Diagnostics;
using GameFramework;
using RiduruvOzazeziz.Testing;

namespace RiduruvOzazeziz.Tests.Audio;

/// <summary>The game's audio settings and fixed sounds in the running game, on the built sounds, and across restarts on one data root.</summary>
public sealed class AudioSettingsTests : IDisposable
{
    /// <summary>
    /// Created anew for each test and shared by all games started within it.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("audio-settings-").FullName;
    private readonly List<string> _events = [];

    private static AudioSaveControl Settings => AudioSaveControl.I;

    /// <summary>The game started on the shared data root, with its audio events recorded from then on.</summary>
    private RunningGame Run()
    {
        var game = new RunningGame(dataRoot: _root);
        game.Start();
        game.Player.WaitUntil(() => game.Count("开始游戏") > 0, "the game to start");
        // Drops what an earlier run in the same test recorded. The listeners come after the start,
        // so sounds that begin during start-up may be missing from the list.
        _events.Clear();
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.AudioPlayStart, args => _events.Add("start " + args![0]));
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.AudioPlayEnd, args => _events.Add("end " + args![0]));
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.GlobalVolumeChange, args => _events.Add($"volume {args![0]} {args[1]}"));
        return game;
    }

    /// <summary>
    /// Leaves out destroyed sources, and gives an empty list as long as there is no audio root.
    /// </summary>
    private static List<AudioSource> Sources() =>
        AudioManager.Instance.AudioRoot?.GetComponentsInChildren<AudioSource>().Where(s => !s.IsDestroyed).ToList() ?? [];

    [Fact]
    public void A_first_start_has_sound_vibration_and_auto_colour_on_and_music_off()
    {
        using RunningGame game = Run();

        Assert.Equal((true, false, true, true), (Settings.GetSoundState(), Settings.GetMusicState(), Settings.GetShakeState(), Settings.GetAutoColor()));
        Assert.Equal((1f, 0f), (GlobalData.SoundGameVolume, GlobalData.MusicGameVolume));
        Assert.Null(UIAudioManager.Instance.SingleNode);
    }

    [Fact]
    public void Sound_and_vibration_switched_off_stay_off_after_a_restart_and_sounds_then_play_silently()
    {
        // The first game is disposed before the second one opens the same root.
        using (Run())
        {
            Settings.SetSoundState(false);
            Settings.SetShakeState(false);
        }

        using RunningGame game = Run();
        Assert.Equal((false, false, 0f), (Settings.GetSoundState(), Settings.GetShakeState(), GlobalData.SoundGameVolume));
        // Switching sound off does not block playback: the sound starts and gets a source, only at
        // volume 0.
        AudioPlayControl.I.PlayButtonVoice();
        game.Player.WaitUntil(() => _events.Count > 0, "the click to start");
        Assert.Equal(0f, Sources().Single().Volume);
    }

    [Fact]
    public void The_sound_switch_changes_only_what_is_not_so_already_and_tells_every_sound()
    {
        using RunningGame game = Run();

        // Sound is on already, so nothing is announced.
        Settings.SetSoundState(true);
        Assert.Empty(_events);
        // Writing the volume directly raises no event. At 0.5 the state already reads as off, yet
        // SetSoundState(false) still has to bring the volume to 0, so it cannot go by the state
        // alone.
        GlobalData.SoundGameVolume = 0.5f;
        Assert.False(Settings.GetSoundState());
        Settings.SetSoundState(false);

        Assert.Equal(["volume Sound 0"], _events);
        Assert.Equal(0f, GlobalData.SoundGameVolume);
    }

    [Fact]
    public void Music_switched_on_loops_at_once_and_at_the_next_start_and_switched_off_stops()
    {
        using (RunningGame game = Run())
        {
            Settings.SetMusicState(true);
            // The volume change is announced before the music starts.
            Assert.Equal("volume Music 1", _events[0]);
            game.Player.WaitUntil(() => _events.Count == 2, "the music to start");
        }

        using (RunningGame game = Run())
        {
            // Waits for a source and not for an event, because the music may have started before
            // Run attached its listeners.
            game.Player.WaitUntil(() => Sources().Count == 1, "the music to start with the game");
            AudioSource music = Sources()[0];
            Assert.True(music.Loop && music.IsPlaying);
            // The source plays at 0.6 even though the music volume is 1.
            Assert.Equal(0.6f, music.Volume);
            Assert.True(Settings.GetMusicState());

            _events.Clear();
            Settings.SetMusicState(false);
            // Gives the end event and the removal of the source time to happen.
            game.Host.Step(2);
            Assert.Equal(2, _events.Count);
            Assert.Equal("volume Music 0", _events[0]);
            Assert.StartsWith("end ", _events[1], StringComparison.Ordinal);
            Assert.Empty(Sources());
        }

        // A third start shows that switching music off was stored too.
        using (Run())
            Assert.False(Settings.GetMusicState());
    }

    public static TheoryData<string, int> FixedSounds => new()
    {
        { nameof(AudioPlayControl.PlayButtonVoice), AudioDefine.BtnClick },
        { nameof(AudioPlayControl.PlaySuccessVoice), AudioDefine.LevelComplete },
        { nameof(AudioPlayControl.PlayChangeVoice), AudioDefine.ChangeVoice },
        { nameof(AudioPlayControl.PlayOpenVoice), AudioDefine.LevelStart },
        { nameof(AudioPlayControl.PlayFinishVoice), AudioDefine.ColorFinished },
    };

    [Theory]
    [MemberData(nameof(FixedSounds))]
    public void Each_fixed_sound_plays_its_id_on_the_interfaces_parallel_node(string operation, int audioId)
    {
        using RunningGame game = Run();

        // Looked up by name, so the operations must stay public and without parameters.
        typeof(AudioPlayControl).GetMethod(operation)!.Invoke(AudioPlayControl.I, null);
        game.Player.WaitUntil(() => _events.Count == 1, "the sound to start");

        var node = (AudioParallel)UIAudioManager.Instance.ParallelNode!;
        // Single also fails if the call started more than one sound on the node.
        Assert.Equal(audioId, node.PlayingActions.Values.Single().GetAudioId());
        Assert.True(Sources().Single().IsPlaying);
    }

    [Fact]
    public void A_stored_text_that_is_no_record_is_set_aside_and_the_defaults_start()
    {
        // Stores "off" first, so that sound being on later proves the defaults were used and not
        // the old record.
        using (Run())
            Settings.SetSoundState(false);
        string stored = Path.Combine(_root, "LocalFile", GameIdentity.Name, nameof(AudioSaveManager) + ".txt");
        // Correctly enciphered but cut off before the closing brace, so the text deciphers and
        // then fails to parse.
        File.WriteAllBytes(stored, XXTEAHelper.Encrypt("{\"soundOPen\": \"off\""u8.ToArray(), GameSettings.DefaultDataKey));

        using RunningGame game = Run();

        Assert.True(Settings.GetSoundState());
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("AudioSaveManager") && l.Text.Contains("不是音频设置记录"));
        // The dot at the end of the prefix leaves out the live AudioSaveManager.txt and matches
        // only the copy set aside.
        Assert.Single(Directory.GetFiles(Path.Combine(_root, "LocalFile", GameIdentity.Name)), f => Path.GetFileName(f).StartsWith("AudioSaveManager.txt.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Every game is disposed within its test method, so none is still running on the folder when
    /// it is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);
}
