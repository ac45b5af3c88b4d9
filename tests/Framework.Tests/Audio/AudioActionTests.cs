/*
 * Checks how a single audio action behaves from Play to its end, for the once, fade, loop and
 * loop-fade kinds, on a clock the tests step frame by frame. A test fills the audio table and
 * builds an action through Make, runs it to its start callback through Started, then counts frames
 * or reads the engine source's volume and time. Both callbacks write to the shared list of calls,
 * so the list shows their order and number. The manager is reached through its static instance, so
 * volume settings act on sources already playing.
 */
using Easel.Archives;
using Easel.Audio;
using Easel.Diagnostics;
using Easel.Scenes;

namespace GameFramework.Tests.Audio;

/// <summary>The four actions' timelines on the stepped clock; each counts from the frame its start callback came.</summary>
public sealed class AudioActionTests : IDisposable
{
    private readonly AudioWorld _world = new();
    private readonly SceneObject _root = new("node");
    /// <summary>
    /// Holds "start" and "end" in the order the callbacks came. xUnit builds a new instance of the
    /// class for each test, so the list begins empty.
    /// </summary>
    private readonly List<string> _calls = [];

    /// <summary>
    /// Fills the table before the action is built, because the action gets only the row's id and
    /// has to find the row there. The kind comes from the row's Atype, and a value that is none of
    /// the three named kinds gives a once action.
    /// </summary>
    private AudioActionBase Make(AudioData row, params AudioData[] more)
    {
        _world.Init([row, .. more]);
        Action<int> start = id => _calls.Add("start"), end = id => _calls.Add("end");
        return (AudioActionType)row.Atype switch
        {
            AudioActionType.Loop => new AudioLoopAction(_root, row.id, start, end),
            AudioActionType.Fade => new AudioFadeAction(_root, row.id, start, end),
            AudioActionType.LoopFade => new AudioLoopFadeAction(_root, row.id, start, end),
            _ => new AudioOnceAction(_root, row.id, start, end),
        };
    }

    /// <summary>Plays the action and runs until its source has started.</summary>
    private AudioSource Started(AudioActionBase action)
    {
        // The clip loads after Play, so the source exists only some frames later. The start
        // callback marks that moment, and frame counts in the tests run from here.
        action.Play();
        Assert.True(_world.RunUntil(() => _calls.Contains("start")));
        return action.GetAudioSource()!;
    }

    private int Ends => _calls.Count(c => c == "end");

    /// <summary>The frames run until the condition held, counted from now.</summary>
    private int FramesUntil(Func<bool> condition, int limit = 2000)
    {
        // The condition is tested before the frame is stepped, so one that already holds gives 0.
        // One that first holds after the last allowed frame still throws.
        for (int frames = 0; frames < limit; frames++)
        {
            if (condition())
                return frames;
            _world.Frame();
        }
        throw new Xunit.Sdk.XunitException($"still not so after {limit} frames");
    }

    [Fact]
    public void A_row_without_a_volume_plays_at_the_setting_volume()
    {
        // A volume of 0 in the row stands for no volume of its own, not for silence: the source
        // gets the setting's 0.5 unscaled.
        AudioActionBase action = Make(_world.Sound(1, 1, vol: 0));
        AudioManager.Instance.SetMusicGameVolume(VoiceType.Sound, 0.5f);

        AudioSource source = Started(action);

        Assert.Equal(0.5f, source.Volume);
        Assert.Equal("once_" + action.GetAudioGuid(), source.Name);
        Assert.Same(_root, source.SceneObject.Parent);
    }

    /// <summary>
    /// The clock steps 60 frames a second, so an end time of 3 s in a 5 s clip gives 180 frames. An
    /// end time of 0 means none is set, and the 2 s clip runs its full 120.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 180)]
    [InlineData(0, 2, 120)]
    // An end time past the clip's end ends at the clip's end, not never.
    [InlineData(9, 2, 120)]
    public void Once_ends_on_the_first_frame_at_its_end_time_or_its_clips_end(int endTime, double clipSeconds, int frames)
    {
        AudioActionBase action = Make(_world.Sound(1, clipSeconds, endTime: endTime));
        Started(action);

        Assert.Equal(frames, FramesUntil(() => Ends > 0));
        // Half a second more would bring out a second end callback or something not yet released.
        _world.Frames(30);
        Assert.Equal(["start", "end"], _calls);
        Assert.True(action.IsDisposed);
        Assert.Equal((0, 0, 0, 0), _world.Leftovers());
    }

    [Fact]
    public void A_paused_once_is_not_ended_and_resumed_it_ends_with_its_clip()
    {
        AudioActionBase action = Make(_world.Sound(1, 2));
        Started(action);
        _world.Seconds(1);

        action.Pause(true);
        // The pause lasts longer than the whole 2 s clip, so an action that went by elapsed time
        // instead of the source's progress would end here.
        _world.Seconds(5);
        Assert.Equal(0, Ends);
        action.Pause(false);

        // One of the clip's two seconds was played before the pause, which leaves about 60 frames.
        // The range allows for the frame on which the resume takes hold.
        Assert.InRange(FramesUntil(() => Ends > 0), 60, 62);
    }

    [Fact]
    public void Pausing_before_the_clip_has_come_does_nothing()
    {
        AudioActionBase action = Make(_world.Sound(1, 0.5));
        action.Play();
        // There is no source to pause yet, and the request is not kept for later: the sound starts
        // and ends as if it had never been made.
        action.Pause(true);

        Assert.True(_world.RunUntil(() => Ends > 0));
        Assert.Equal(["start", "end"], _calls);
    }

    [Fact]
    public void Fade_rises_over_a_second_falls_from_a_second_before_the_end_and_ends_once()
    {
        AudioActionBase action = Make(_world.Sound(3, 10, AudioActionType.Fade, vol: 0.8f));
        AudioSource source = Started(action);
        // A fade starts silent, so the volume is 0 at the start callback and climbs from there
        // towards the row's 0.8.
        Assert.Equal(("fade_" + action.GetAudioGuid(), 0f), (source.Name, source.Volume));

        // 30 of the 60 fade-in frames give half of 0.8, about 0.4. At frame 61 the rise is over,
        // and the volume must be exactly 0.8, with no rounding left from the steps.
        _world.Frames(30);
        Assert.InRange(source.Volume, 0.38f, 0.42f);
        _world.Frames(31);
        Assert.Equal(0.8f, source.Volume);

        // The 61 frames already stepped are added so that the count runs from the start. The fall
        // begins at 9 s of the 10 s clip, which is frame 540.
        int fadeOutAt = FramesUntil(() => source.Volume < 0.8f) + 61;
        Assert.InRange(fadeOutAt, 540, 542);
        // Half of the falling second gives 0.4 again, and the other 30 frames lead to the end. The
        // 60 frames after that show that the end comes only once.
        _world.Frames(30);
        Assert.InRange(source.Volume, 0.38f, 0.42f);
        Assert.InRange(FramesUntil(() => Ends > 0), 29, 31);
        _world.Frames(60);
        Assert.Equal(["start", "end"], _calls);
        Assert.Equal((0, 0, 0, 0), _world.Leftovers());
    }

    [Fact]
    public void Fade_with_an_end_time_falls_a_second_before_it_once()
    {
        AudioActionBase action = Make(_world.Sound(3, 10, AudioActionType.Fade, endTime: 6));
        Started(action);

        // The end time of 6 s takes the place of the 10 s clip's end, so the fall runs from 5 s to
        // 6 s and the end comes near frame 360.
        Assert.InRange(FramesUntil(() => Ends > 0), 358, 362);
        Assert.Equal(["start", "end"], _calls);
    }

    [Fact]
    public void A_fade_out_starts_from_the_volume_the_source_has()
    {
        AudioManager.Instance.SetMusicGameVolume(VoiceType.Sound, 0.5f);
        AudioActionBase action = Make(_world.Sound(3, 10, AudioActionType.Fade));
        AudioSource source = Started(action);
        // Goes just past the one-second fade-in, so the stop finds the source at its full 0.5 and
        // not part of the way up.
        _world.Seconds(1.1);
        Assert.Equal(0.5f, source.Volume);

        action.Stop();
        _world.Frames(30);

        // Half way down from 0.5; counting the setting volume twice would give half of 0.25.
        Assert.InRange(source.Volume, 0.23f, 0.27f);
    }

    [Fact]
    public void A_second_stop_while_fading_out_disposes_at_once_without_the_end_callback()
    {
        AudioActionBase action = Make(_world.Sound(3, 10, AudioActionType.Fade));
        Started(action);

        // The first stop only starts the one-second fade-out. The second comes 10 frames into it
        // and cuts it off, and a stop that cuts a fade gives no end callback.
        action.Stop();
        _world.Frames(10);
        action.Stop();
        // Waits past the moment the fade would have finished, so an end callback still pending
        // would show.
        _world.Seconds(2);

        Assert.True(action.IsDisposed);
        Assert.Equal(["start"], _calls);
        Assert.Equal((0, 0, 0, 0), _world.Leftovers());
    }

    [Fact]
    public void Loop_never_ends_by_itself_and_a_stop_ends_it_at_once()
    {
        AudioActionBase action = Make(_world.Sound(2, 1, AudioActionType.Loop));
        AudioSource source = Started(action);
        Assert.Equal("loop_" + action.GetAudioGuid(), source.Name);

        // 3.5 s in a 1 s clip is three whole turns and a half, so the source stands at 0.5 s and
        // is still playing.
        _world.Seconds(3.5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);
        // No frame is stepped between the stop and the assertions, so the end callback and the
        // disposal must happen inside Stop itself.
        action.Stop();

        Assert.Equal(["start", "end"], _calls);
        Assert.True(action.IsDisposed);
    }

    [Fact]
    public void LoopFade_fades_out_before_each_turn_and_in_after_it_until_stopped()
    {
        AudioActionBase action = Make(_world.Sound(4, 10, AudioActionType.LoopFade));
        AudioSource source = Started(action);
        Assert.Equal("loopFade_" + action.GetAudioGuid(), source.Name);
        // Passes the first fade-in, so that the next drop below full volume is the fade-out before
        // the turn.
        _world.Seconds(2);

        for (int turn = 0; turn < 2; turn++)
        {
            // Each pass goes from full volume to the drop at 9 s, then about 60 frames to the jump
            // back and about 60 more to full volume. The first wait is some 420 frames (2 s to 9
            // s) and the second some 480 (1 s to 9 s), hence the bound of 400.
            int fadeOut = FramesUntil(() => source.Volume < 1f);
            Assert.InRange(source.Time, 9f, 9.05f);
            Assert.InRange(FramesUntil(() => source.Time < 1f), 58, 62);
            Assert.InRange(FramesUntil(() => source.Volume == 1f), 58, 62);
            Assert.True(fadeOut > 400);
        }
        Assert.Equal(["start"], _calls);

        // Outside a turn's fade, a stop fades out over a second first, and only then comes the end
        // callback.
        action.Stop();
        Assert.InRange(FramesUntil(() => Ends > 0), 59, 61);
        Assert.Equal(["start", "end"], _calls);
    }

    [Fact]
    public void A_stop_during_a_loop_turn_disposes_the_loop_fade_at_once_without_the_end_callback()
    {
        AudioActionBase action = Make(_world.Sound(4, 3, AudioActionType.LoopFade));
        AudioSource source = Started(action);
        // The volume is below full during the fade-in as well, so the time condition is needed to
        // land in the fade-out, which begins at 2 s of this 3 s clip.
        FramesUntil(() => source.Volume < 1f && source.Time > 2f);

        // The source is already fading for the turn, so this first stop acts like the second stop
        // of a fade: it disposes at once and the end callback is not called.
        action.Stop();

        Assert.True(action.IsDisposed);
        Assert.Equal(["start"], _calls);
    }

    [Fact]
    public void LoopFade_with_an_end_time_turns_there_back_to_its_start_time()
    {
        AudioActionBase action = Make(_world.Sound(4, 10, AudioActionType.LoopFade, startTime: 2, endTime: 5));
        AudioSource source = Started(action);
        Assert.Equal(2f, source.Time, 2);

        var times = new List<float>();
        // 240 frames cover the 180 from 2 s to 5 s and a second after the turn, too few to reach 5
        // s again, so the highest time belongs to the first pass.
        for (int i = 0; i < 240; i++)
        {
            _world.Frame();
            times.Add(source.Time);
        }

        // It plays from 2 s to 5 s (fading out over the last second), then goes back to 2 s.
        Assert.InRange(times.Max(), 4.95f, 5.02f);
        // Searches from the highest time onwards, because the times at the beginning are below 3 s
        // too and would match first.
        int turn = times.FindIndex(times.IndexOf(times.Max()), t => t < 3f);
        Assert.InRange(turn, 175, 182);
        Assert.Equal(2f, times[turn], 1);
        Assert.Equal(["start"], _calls);
    }

    [Fact]
    public void A_volume_change_of_the_other_voice_type_leaves_the_volume_and_its_own_sets_it()
    {
        // The source's volume is the row's times the setting of its voice type: 0.8 × 0.5 = 0.4
        // after the sound setting changes, while the music setting leaves it alone.
        AudioActionBase action = Make(_world.Sound(1, 5, vol: 0.8f));
        AudioSource source = Started(action);

        AudioManager.Instance.SetMusicGameVolume(VoiceType.Music, 0.1f);
        Assert.Equal(0.8f, source.Volume);
        AudioManager.Instance.SetMusicGameVolume(VoiceType.Sound, 0.5f);
        Assert.Equal(0.4f, source.Volume);
    }

    [Fact]
    public void A_once_stopped_while_its_clip_loads_ends_then_and_makes_no_source_when_the_clip_comes()
    {
        AudioActionBase action = Make(_world.Sound(1, 1));
        action.Play();
        action.Stop();
        // The end callback comes inside Stop although no start was ever given, so a listener has
        // to accept an end without a start.
        Assert.Equal(["end"], _calls);

        // The same clip loaded again comes when the action's has.
        Assert.NotNull(_world.Archives.Await(LoadHelper.LoadSound("Audio/s1.wav")));
        _world.Frames(10);

        Assert.Equal(["end"], _calls);
        Assert.Equal((0, 0, 0, 0), _world.Leftovers());
    }

    [Fact]
    public void A_fade_stopped_while_its_clip_loads_still_ends()
    {
        AudioActionBase action = Make(_world.Sound(3, 5, AudioActionType.Fade));
        action.Play();

        action.Stop();
        // Unlike the once action, a fade is not required to end inside Stop here, only within the
        // next second.
        _world.Seconds(1);

        Assert.Equal(["end"], _calls);
        Assert.True(action.IsDisposed);
        Assert.Equal((0, 0, 0, 0), _world.Leftovers());
    }

    /// <summary>
    /// Each entry pairs a name, used as the failure message, with a setup run on the test's own
    /// world. The first leaves the table unfilled, the second names a clip that does not exist.
    /// </summary>
    public static TheoryData<string, Action<AudioWorld>> Unplayable => new()
    {
        { "no row", world => { } },
        { "a missing clip", world => world.Init(new AudioData { id = 1, Atype = 1, Ptype = 1, ResPath = "Audio/none.wav" }) },
        {
            "a damaged clip", world =>
            {
                // The archive can be found under the row's path, but its bytes are no whole wave
                // file. It is written before the table is filled, so it is there when the action
                // loads.
                world.Archives.Write("audio/bad.wav.varek3d", new ArchiveEntry("bad", AssetKind.Sound, "RIFF....WAVEjunk"u8.ToArray()));
                world.Init(new AudioData { id = 1, Atype = 1, Ptype = 1, ResPath = "Audio/bad.wav" });
            }
        },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void An_action_that_cannot_play_calls_nothing_and_leaves_nothing_behind(string why, Action<AudioWorld> setUp)
    {
        setUp(_world);
        // Built directly and not through Make, because the setup alone decides whether row 1
        // exists.
        var action = new AudioOnceAction(_root, 1, _ => _calls.Add("start"), _ => _calls.Add("end"));

        action.Play();

        Assert.True(_world.RunUntil(() => action.IsDisposed), why);
        _world.Frame();
        Assert.Empty(_calls);
        Assert.Equal((0, 0, 0, 0), _world.Leftovers());
        // A clip that fails to load is logged as an error with the sound's id and path. The case
        // without a row is left out of this check.
        if (why != "no row")
            Assert.Contains(_world.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Sound 1 cannot play") && l.Text.Contains("Audio/"));
    }

    [Fact]
    public void A_clip_the_host_player_knows_plays_there_and_the_engine_source_times_it_silently()
    {
        // Sets what the host player answers to playEffect. An answer other than 0 is kept as the
        // id of the play, which is why stopEffect gets 7 below.
        _world.HostCalls.Answers["playEffect"] = 7;
        AudioActionBase action = Make(_world.Sound(1, 1, vol: 0.6f, folder: "Audio/Once"));

        AudioSource source = Started(action);
        // The engine source runs silently beside the host's sound, so the action still has a time
        // to end by.
        Assert.Equal(0f, source.Volume);
        // The host player has one volume for all its effects: a music change reaches it too.
        AudioManager.Instance.SetMusicGameVolume(VoiceType.Music, 0.5f);
        action.Stop();

        // Leaves out unrelated host calls. The order matters: the path is preloaded when the table
        // is filled, played at the row's 0.6, then set to 0.6 × 0.5 = 0.3, and stopped by its id.
        var calls = _world.HostCalls.Calls.Where(c => c.Method.Contains("ffect", StringComparison.Ordinal)).ToList();
        Assert.Equal(["preloadEffect", "playEffect", "setEffectsVolume", "stopEffect"], calls.Select(c => c.Method));
        Assert.Equal(["Linux/game/audio/once/s1.wav,"], calls[0].Args);
        Assert.Equal(["Linux/game/audio/once/s1.wav", false, 1f, 0f, 0.6f], calls[1].Args);
        Assert.Equal([0.3f], calls[2].Args);
        Assert.Equal([7], calls[3].Args);
        Assert.Equal(["start", "end"], _calls);
    }

    [Fact]
    public void With_the_host_player_answering_0_the_engine_source_plays_the_host_clip_at_its_volume()
    {
        AudioActionBase action = Make(_world.Sound(1, 1, vol: 0.6f, folder: "Audio/Once"));

        AudioSource source = Started(action);

        Assert.Equal(0.6f, source.Volume);
        // The logged text says "the result is: [0]". With that answer the action falls back to the
        // engine source, which plays at 0.6 and not silently.
        Assert.Contains(_world.Log.Texts, t => t.StartsWith("结果为:[0]", StringComparison.Ordinal));
    }

    public void Dispose() => _world.Dispose();
}
