/*
 * Checks how the parallel, sequence and single nodes order, replace, pause and end the sounds
 * asked of them through the interface and scene managers. A test fills the audio table, sends
 * requests by kind and row id, steps the world until a number of events has come, and compares
 * those events with the expected course. Clips load over frames, so a request and its start event
 * are separate moments, and several tests act between the two. Nodes belong to the central audio
 * manager, while the interface manager only refers to them.
 */
using Easel.Audio;

namespace GameFramework.Tests.Audio;

/// <summary>The nodes through the interface's audio manager, as the game asks for sounds; play ids come in the audio events.</summary>
public sealed class AudioCompositeTests : IDisposable
{
    private readonly AudioWorld _world = new();

    /// <summary>
    /// Reads the instance anew on each use, so that after Destroy the tests ask the current manager
    /// and not one they kept.
    /// </summary>
    private static UIAudioManager Sounds => UIAudioManager.Instance;

    private List<string> Events => _world.Events;

    /// <summary>The events with the play ids replaced by the order in which the plays started: "start 1", "end 1", "start 2".</summary>
    private List<string> Story()
    {
        // Maps each play id to its number. An id gets the next number at its first event of either
        // kind, so "start 812", "start 40", "end 812" become "start 1", "start 2", "end 1".
        var order = new Dictionary<int, int>();
        return Events.Select(e =>
        {
            int id = AudioWorld.PlayId(e);
            if (!order.TryGetValue(id, out int n))
                order[id] = n = order.Count + 1;
            return e[..e.IndexOf(' ')] + " " + n;
        }).ToList();
    }

    /// <summary>
    /// Counts frames as the action tests do, with 0 when the condition already holds, and lists the
    /// events on failure to show how far the course got.
    /// </summary>
    private int FramesUntil(Func<bool> condition)
    {
        for (int frames = 0; frames < 3000; frames++)
        {
            if (condition())
                return frames;
            _world.Frame();
        }
        throw new Xunit.Sdk.XunitException("still not so after 3000 frames: " + string.Join(", ", Events));
    }

    [Fact]
    public void Two_parallel_requests_for_one_id_are_two_plays_each_with_its_end()
    {
        _world.Init(_world.Sound(1, 0.3));

        Sounds.Play(AudioCompositeType.Parallel, [1]);
        Sounds.Play(AudioCompositeType.Parallel, [1]);
        _world.AwaitEvents(4);

        Assert.Equal(["start 1", "start 2", "end 1", "end 2"], Story());
        // The play id belongs to the play and not to the row, so two requests for row 1 can be
        // told apart.
        Assert.Equal(2, Events.Select(AudioWorld.PlayId).Distinct().Count());
        Assert.Empty(((AudioParallel)Sounds.ParallelNode!).PlayingActions);
    }

    [Fact]
    public void A_parallel_stop_of_one_voice_type_leaves_the_other_playing_and_stop_0_ends_all()
    {
        // Both rows loop, so neither ends by itself and each end event comes from a stop.
        _world.Init(_world.Sound(1, 1, AudioActionType.Loop), _world.Sound(2, 1, AudioActionType.Loop, VoiceType.Music));
        Sounds.Play(AudioCompositeType.Parallel, [1, 2]);
        _world.AwaitEvents(2);

        Sounds.StopParallelNode((int)VoiceType.Sound);
        // Read without stepping a frame: the stop gives the end event at once, and only for the
        // sound of the voice type named.
        Assert.Single(Events, e => e.StartsWith("end", StringComparison.Ordinal));
        _world.Seconds(1);
        // A second later row 2 is the only action left in the node, so the stop did not reach it
        // belatedly.
        Assert.Equal(2, Assert.Single(((AudioParallel)Sounds.ParallelNode!).PlayingActions).Value.GetAudioId());

        Sounds.StopParallelNode(0);
        Assert.Equal(2, Events.Count(e => e.StartsWith("end", StringComparison.Ordinal)));
        Assert.Contains(_world.Log.Texts, t => t.StartsWith("StopParallelNode==StopParallelNode[2]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_parallel_pause_does_not_reach_a_sound_still_loading_it_starts_unpaused()
    {
        _world.Init(_world.Sound(1, 2));
        Sounds.Play(AudioCompositeType.Parallel, [1]);

        // Comes while the clip is loading, before there is a source. The node does not remember
        // the pause for sounds that start after it.
        Sounds.PauseParallerNode(true);
        _world.AwaitEvents(1);
        _world.Frames(5);

        Assert.True(_world.Sources().Single().IsPlaying);
        // The same sound can be paused once its source exists, so it was the moment of the first
        // pause that made it miss.
        Sounds.PauseAll(true);
        Assert.False(_world.Sources().Single().IsPlaying);
    }

    [Fact]
    public void A_sequence_plays_each_request_when_the_one_before_has_ended_and_a_loop_row_once()
    {
        _world.Init(_world.Sound(1, 0.5), _world.Sound(2, 0.5, AudioActionType.Loop), _world.Sound(3, 0.5));

        Sounds.Play(AudioCompositeType.Sequence, [1, 2, 3]);
        _world.AwaitEvents(1);
        // The playing request stays at the head of the queue until it ends, so all three are still
        // counted after the first start.
        Assert.Equal(3, ((AudioSequence)Sounds.SequenceNode!).Queue.Count);
        _world.AwaitEvents(6);

        // Row 2 is a loop, which would never end and would block row 3. In a sequence it is played
        // once, so its end comes and the queue moves on.
        Assert.Equal(["start 1", "end 1", "start 2", "end 2", "start 3", "end 3"], Story());
        Assert.Empty(((AudioSequence)Sounds.SequenceNode!).Queue);
    }

    [Fact]
    public void A_sequence_whose_head_cannot_play_goes_on_with_the_next()
    {
        _world.Init(_world.Sound(2, 0.2), new AudioData { id = 5, Atype = 1, Ptype = 1, ResPath = "Audio/none.wav" });

        // Row 9 does not exist and row 5 has no clip. Neither gives an event, so the only pair in
        // the story, numbered 1, belongs to row 2.
        Sounds.Play(AudioCompositeType.Sequence, [9, 5, 2]);
        _world.AwaitEvents(2);
        // Gives the world one more frame after the end event before it is checked for leftovers.
        _world.Frame();

        Assert.Equal(["start 1", "end 1"], Story());
        Assert.Equal((0, 0, 0, 0), _world.Leftovers());
    }

    [Fact]
    public void A_single_request_ends_a_once_sound_at_once_and_plays_after_it()
    {
        _world.Init(_world.Sound(1, 5), _world.Sound(2, 5));
        Sounds.Play(AudioCompositeType.Single, [1]);
        _world.AwaitEvents(1);

        Sounds.Play(AudioCompositeType.Single, [2]);

        // Checked straight after the request: the 5 s clip is cut inside Play, and the new action
        // is already the current one although its own start comes only after loading.
        Assert.Equal(["start 1", "end 1"], Story());
        Assert.NotNull(((AudioSingle)Sounds.SingleNode!).Current);
        _world.AwaitEvents(3);
        Assert.Equal(["start 1", "end 1", "start 2"], Story());
    }

    [Fact]
    public void A_single_request_waits_for_a_fading_sound_and_the_newest_of_several_plays_after_it()
    {
        _world.Init(_world.Sound(3, 10, AudioActionType.Fade), _world.Sound(1, 5), _world.Sound(2, 5));
        Sounds.Play(AudioCompositeType.Single, [3]);
        _world.AwaitEvents(1);

        Sounds.Play(AudioCompositeType.Single, [1]);
        _world.Frames(20);
        // A second request during the fade-out replaces the waiting one and does not cut the fade short.
        Sounds.Play(AudioCompositeType.Single, [2]);

        // The first request began a fade-out of 60 frames and 20 have passed, so about 40 remain.
        // If the second request restarted the fade there would be 60, and if it cut it, none.
        Assert.InRange(FramesUntil(() => Events.Count >= 2), 38, 42);
        _world.AwaitEvents(3);
        Assert.Equal(["start 1", "end 1", "start 2"], Story());
        // The story numbers plays and not rows, so the clip's name is needed to show that row 2
        // plays and that row 1, which was replaced while waiting, does not.
        Assert.Equal("s2", _world.Sources().Single().Clip!.Name);
    }

    [Fact]
    public void A_hundred_replacements_while_loading_leave_one_sound_and_then_nothing()
    {
        _world.Init(_world.Sound(1, 0.5));

        // No frame is stepped between the requests, so each finds the one before still loading.
        for (int i = 0; i < 100; i++)
            Sounds.Play(AudioCompositeType.Single, [1]);
        // 99 ends of replaced requests and the one start make 100 events. The end of the last
        // sound is the 101st.
        _world.AwaitEvents(100);
        _world.Frames(5);

        // Each request ended the one before while it loaded (an end without a start); only the last plays.
        Assert.Equal(99, Events.Count(e => e.StartsWith("end", StringComparison.Ordinal)));
        // Each count stands at one while the last sound plays, so the 99 replaced loads left
        // nothing of their own.
        Assert.Equal((1, 1, 1, 1), _world.Leftovers());
        _world.AwaitEvents(101);
        _world.Frames(30);
        Assert.Single(Events, e => e.StartsWith("start", StringComparison.Ordinal));
        Assert.Equal(101, Events.Count);
        Assert.Equal((0, 0, 0, 0), _world.Leftovers());
    }

    [Fact]
    public void A_hundred_plays_of_an_id_without_a_row_leave_nothing_behind()
    {
        _world.Init();

        for (int i = 0; i < 100; i++)
            Sounds.Play(AudioCompositeType.Parallel, [2001]);
        _world.Frames(2);

        Assert.Empty(Events);
        Assert.Equal((0, 0, 0, 0), _world.Leftovers());
    }

    [Fact]
    public void An_unknown_kind_makes_no_node_and_a_node_stopped_by_StopAll_is_replaced_by_a_new_one()
    {
        _world.Init(_world.Sound(1, 0.2));

        // A kind outside the known ones is ignored: no node is registered and nothing is thrown.
        Sounds.Play((AudioCompositeType)4, [1]);
        Assert.Empty(AudioManager.Instance.Nodes);

        Sounds.Play(AudioCompositeType.Sequence, [1]);
        // Kept before StopAll, because the property returns the new node after the next request.
        AudioCompositeBase first = Sounds.SequenceNode!;
        Sounds.StopAll();
        Sounds.Play(AudioCompositeType.Sequence, [1]);

        // Nodes are made when their kind is first asked for, so the parallel one does not exist
        // after sequence requests only.
        Assert.Null(Sounds.ParallelNode);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, Sounds.SequenceNode);
        Assert.NotEqual(first.GetNodeId(), Sounds.SequenceNode!.GetNodeId());
    }

    [Fact]
    public void A_single_node_stopped_and_asked_again_plays_on_a_new_node()
    {
        _world.Init(_world.Sound(2, 5, AudioActionType.Loop));
        Sounds.Play(AudioCompositeType.Single, [2]);
        _world.AwaitEvents(1);

        // The row loops, so the end of the first play can come only from this stop. The request
        // right after it must not be lost with the stopped node.
        Sounds.StopSingleNode(true);
        Sounds.Play(AudioCompositeType.Single, [2]);
        _world.AwaitEvents(3);
        _world.Frame();

        Assert.Equal(["start 1", "end 1", "start 2"], Story());
        // One source means that the first play's source is gone and the two do not sound together.
        Assert.Single(_world.Sources());
    }

    [Fact]
    public void Destroying_the_interface_manager_alone_leaves_its_sounds_playing()
    {
        _world.Init(_world.Sound(1, 2));
        Sounds.Play(AudioCompositeType.Parallel, [1]);
        _world.AwaitEvents(1);

        UIAudioManager.Destroy();

        // The interface manager has dropped its reference to the node, but the node lives on in
        // the central manager and its sound goes on.
        Assert.Null(Sounds.ParallelNode);
        _world.Frames(10);
        Assert.True(_world.Sources().Single().IsPlaying);
        // Destroying the central manager stops the nodes it holds, and this brings the end event
        // well before the 2 s clip is over.
        AudioManager.Instance.Destroy();
        Assert.Equal(["start 1", "end 1"], Story());
    }

    [Fact]
    public void The_scene_manager_plays_only_in_parallel_and_without_a_target_plays_nothing()
    {
        _world.Init(_world.Sound(1, 0.5));
        var scene = SceneAudioManager.Instance;

        // The scene manager ignores kinds other than parallel. The next request makes the node,
        // yet without a target it has nowhere to put a source and gives no event.
        scene.Play(AudioCompositeType.Sequence, null, [1]);
        Assert.Null(scene.ParallelNode);
        scene.Play(AudioCompositeType.Parallel, null, [1]);
        Assert.NotNull(scene.ParallelNode);
        _world.Frames(30);
        Assert.Empty(Events);

        var target = new Easel.Scenes.SceneObject("speaker");
        scene.Play(AudioCompositeType.Parallel, target, [1]);
        _world.AwaitEvents(1);
        // The source sits on an object of its own under the target, so it is the parent of that
        // object which must be the target.
        Assert.Same(target, Assert.Single(target.GetComponentsInChildren<AudioSource>()).SceneObject.Parent);

        // Removes the scene's node from the central manager and ends the sound that was playing on
        // the target.
        scene.Destroy();
        Assert.Empty(AudioManager.Instance.Nodes);
        Assert.Equal(["start 1", "end 1"], Story());
    }

    public void Dispose() => _world.Dispose();
}
