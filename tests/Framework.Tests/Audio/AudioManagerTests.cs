/*
 * Checks the central audio manager's own state: the table of rows, the host player's paths, the
 * registered nodes, the root and listener objects, and the volume settings. The tests fill the
 * table through the shared test world and then ask the manager directly, without playing a sound.
 * The manager is one static instance, so filling the table a second time in a test needs a reset
 * first. Destroy empties most of this state, and creating a node afterwards builds the scene
 * objects again.
 */
using Easel.Diagnostics;

namespace GameFramework.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly AudioWorld _world = new();

    private static AudioManager Manager => AudioManager.Instance;

    /// <summary>
    /// Rows here are looked up or preloaded by path but not played, so the path need not name an
    /// existing clip.
    /// </summary>
    private static AudioData Row(int id, string path) => new() { id = id, Atype = 1, Ptype = 1, ResPath = path };

    /// <summary>
    /// Each entry is a row's path and the host path made from it. In
    /// "Sounds/MyAudio/OnceLER/Hit.mp3" the match ends before "LER", so the text up to and
    /// including "L" is lower-cased and "ER/Hit.mp3" keeps its case.
    /// </summary>
    public static TheoryData<string, string> HostPaths => new()
    {
        // Only the part up to and including the character after "Audio/Once" is lower-cased.
        { "Audio/Once/Click.mp3", "Linux/game/audio/once/Click.mp3" },
        // The match is on the text, and the last one counts.
        { "Sounds/MyAudio/OnceLER/Hit.mp3", "Linux/game/sounds/myaudio/oncelER/Hit.mp3" },
        { "Audio/Once/Audio/Once/Pop.wav", "Linux/game/audio/once/audio/once/Pop.wav" },
        { "Audio/Once/", "Linux/game/audio/once/" },
        // Nothing after "Audio/Once" to cut at: no host path (rather than an exception).
        { "Sub/Audio/Once", "" },
        { "Audio/BtnClick.wav", "" },
    };

    [Theory]
    [MemberData(nameof(HostPaths))]
    public void A_row_under_Audio_Once_gets_the_host_players_path(string resPath, string hostPath)
    {
        _world.Init(Row(7, resPath));

        Assert.Equal(hostPath, Manager.GetAndroidAudioID(7));
    }

    [Fact]
    public void The_host_player_preloads_once_and_the_log_counts_the_paths_without_naming_them()
    {
        _world.Init(Row(1, "Audio/Once/a.wav"), Row(2, "Audio/b.wav"), Row(3, "Audio/Once/c.wav"));
        // Lets the world fill the table again as if for the first time, now without a row for the
        // host player.
        AudioManager.ResetForTests();
        _world.Init(Row(4, "Audio/d.wav"));

        // One call per filling, with the paths in one string and a comma after each. The call is
        // made even without paths, and then the string is empty.
        Assert.Equal([["Linux/game/audio/once/a.wav,Linux/game/audio/once/c.wav,"], [""]],
            _world.HostCalls.Calls.Where(c => c.Method == "preloadEffect").Select(c => c.Args));
        // A log entry can have more than one line, and only the first holds the message. Each call
        // is logged twice, by the proxy layer and by the Android one.
        string[] preloads = [.. _world.Log.Texts.Where(t => t.Contains("preloadEffect")).Select(t => t.Split('\n')[0])];
        Assert.Equal(["调用代理层preloadEffect:path[<2 paths>]", "调用安卓preloadEffect: path[<2 paths>]",
            "调用代理层preloadEffect:path[<0 paths>]", "调用安卓preloadEffect: path[<0 paths>]"], preloads);
        Assert.DoesNotContain(_world.Log.Texts, t => t.Contains("audio/once/a.wav"));
        // The texts say that preloading began and that it finished, and both come before OnCreate.
        // Only three are taken because the second filling logs them again.
        Assert.Equal(["开始预加载音频", "预加载音频完成", "OnCreate"], _world.Log.Texts.Where(t => t is "开始预加载音频" or "预加载音频完成" or "OnCreate").Take(3));
    }

    [Fact]
    public void A_repeated_id_is_reported_and_its_later_row_skipped()
    {
        AudioData first = Row(5, "Audio/first.wav");

        _world.Init(first, Row(6, "Audio/six.wav"), Row(5, "Audio/second.wav"));

        // The first row stays and the repeated one is only warned about, with its path. That the
        // root exists shows that the set-up went on to its end.
        Assert.Same(first, Manager.GetAudioData(5));
        Assert.NotNull(Manager.GetAudioData(6));
        Assert.Contains(_world.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("id 5 twice") && l.Text.Contains("Audio/second.wav"));
        Assert.NotNull(Manager.AudioRoot);
    }

    [Fact]
    public void Nodes_are_named_after_their_kind_and_id_and_no_two_registered_share_an_id()
    {
        _world.Init();
        var ids = new HashSet<int>();
        for (int i = 0; i < 600; i++)
        {
            // Goes through kinds 1, 2 and 3 in turn, 200 nodes of each. All of them stay
            // registered, so each new id must differ from the ids in use.
            AudioCompositeBase node = Manager.CreateNode((AudioCompositeType)(i % 3 + 1), null)!;
            Assert.True(ids.Add(node.GetNodeId()));
            // The upper limit is exclusive, hence the 1 taken off for a range check that includes
            // both ends.
            Assert.InRange(node.GetNodeId(), AudioManager.NodeIdMin, AudioManager.NodeIdMax - 1);
        }

        AudioCompositeBase single = Manager.Nodes.Values.First(n => n is AudioSingle);
        Assert.Equal("single_" + single.GetNodeId(), single.AudioRoot.Name);
        Assert.Same(Manager.AudioRoot, single.AudioRoot.Parent);
        Assert.Equal(600, Manager.Nodes.Count);
        // An unknown kind gives null and registers nothing, so the count stays at 600.
        Assert.Null(Manager.CreateNode((AudioCompositeType)4, null));
        Assert.Equal(600, Manager.Nodes.Count);
    }

    [Fact]
    public void Destroying_a_node_stops_and_forgets_it_and_an_unknown_id_does_nothing()
    {
        _world.Init();
        var node = (AudioSequence)Manager.CreateNode(AudioCompositeType.Sequence, null)!;

        // Picks an id that is surely not the node's own: 1, or 2 if the node happens to have 1.
        Manager.DestroyNode(node.GetNodeId() == 1 ? 2 : 1);
        Assert.Single(Manager.Nodes);
        Manager.DestroyNode(node.GetNodeId());

        Assert.Empty(Manager.Nodes);
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void After_Destroy_the_table_is_empty_and_the_next_node_brings_back_the_root_and_the_listener()
    {
        _world.Init(Row(1, "Audio/Once/a.wav"));
        Manager.CreateNode(AudioCompositeType.Parallel, null);

        Manager.Destroy();
        Assert.Null(Manager.GetAudioData(1));
        Assert.Empty(Manager.Nodes);
        Assert.Null(Manager.AudioRoot);
        // The host player's paths outlast Destroy, unlike the rows they were made from.
        Assert.Equal("Linux/game/audio/once/a.wav", Manager.GetAndroidAudioID(1));

        // Creating a node finds no root, logs that it is empty, and builds the root and listener
        // before it hangs the node under them.
        AudioCompositeBase node = Manager.CreateNode(AudioCompositeType.Single, null)!;
        Assert.Equal("AudioRoot", node.AudioRoot.Parent!.Name);
        Assert.False(Manager.Listener!.IsDestroyed);
        Assert.Contains("m_AudioRoot是空 播放音频", _world.Log.Texts);
        // Steps a frame before counting, so that the destroyed root is out of the scene and only
        // the new one is found.
        _world.Frame();
        Assert.Single(_world.Host.Engine.Scenes.KeptScene.Roots, o => o.Name == "AudioRoot");
    }

    [Fact]
    public void The_listener_hangs_under_the_interface_camera_and_stays_at_the_top_without_one()
    {
        _world.Init();
        Assert.Null(Manager.Listener!.SceneObject.Parent);

        Easel.Scenes.SceneObject canvas = UICanvas.Create();
        GameFrameEntry.GetModule<UIModule>()!.InitModule();
        // The 3D mode leaves the listener where it is even with a camera present. Only the 2D mode
        // moves it under the interface camera.
        Manager.MoveAudioListen(AudioMode.A3D);
        Assert.Null(Manager.Listener.SceneObject.Parent);
        Manager.MoveAudioListen(AudioMode.A2D);

        Assert.Same(canvas.FindChild(UIModule.CameraName), Manager.Listener.SceneObject.Parent);
        Assert.Equal("AudioListener", Manager.Listener.Name);
    }

    [Fact]
    public void Volumes_are_stored_by_voice_type_and_every_change_is_told()
    {
        _world.Init();

        Manager.SetGameVolume(0.5f);
        // Type 7 is neither music nor sound, so both stored volumes stay at 0.5, but the change is
        // still announced with its type and value.
        Manager.SetMusicGameVolume((VoiceType)7, 0.25f);

        Assert.Equal((0.5f, 0.5f), (GlobalData.MusicGameVolume, GlobalData.SoundGameVolume));
        // The general volume is told as two changes, music first and then sound, so a listener
        // needs to handle only single voice types.
        Assert.Equal([(VoiceType.Music, 0.5f), (VoiceType.Sound, 0.5f), ((VoiceType)7, 0.25f)], _world.Volumes);
    }

    public void Dispose() => _world.Dispose();
}
