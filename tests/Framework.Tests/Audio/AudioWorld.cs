using System.Diagnostics;
using Easel.Archives;
using Easel.Audio;
using Easel.Scenes;
using Easel.Testing;
using GameFramework.Tests.Resources;
using GameFramework.Tests.Storage;
using VantSDK;
using VantSDK.Testing;

namespace GameFramework.Tests.Audio;

/// <summary>
/// The audio module on a headless engine whose silent mix follows the stepped clock: clips in archives of a
/// temporary folder, a started time module updated in each frame, a user store for the
/// volumes, the bridge with a recording host, and a record of the audio events. A frame is 1/60 s of clock, of mix and of countdowns.
/// </summary>
public sealed class AudioWorld : IDisposable
{
    private readonly TempDataRoot _root = new();

    public AudioWorld()
    {
        Archives = new ArchiveFixture();
        UserDataPrefs.OnInit();
        HostCalls = RecordingHost.Install();
        VantSDKManager.InitSDK();
        MsgDispatcher.ClearEvent();
        TimeModule.ResetClockForTests();
        AudioManager.ResetForTests();
        UIAudioManager.Destroy();
        SceneAudioManager.ResetForTests();
        Timers = GameFrameEntry.GetModule<TimeModule>()!;
        Timers.InitModule();
        Timers.StartModule();
        new SceneObject("driver").AddComponent<ModuleDriver>().World = this;
        MsgDispatcher.AddEventListener(GlobalEventType.AudioPlayStart, args => Events.Add("start " + args![0]));
        MsgDispatcher.AddEventListener(GlobalEventType.AudioPlayEnd, args => Events.Add("end " + args![0]));
        MsgDispatcher.AddEventListener(GlobalEventType.GlobalVolumeChange, args => Volumes.Add(((VoiceType)args![0]!, (float)args[1]!)));
        Frame();
    }

    public ArchiveFixture Archives { get; }

    public TestHost Host => Archives.Host;

    public TimeModule Timers { get; }

    /// <summary>The host layer the bridge talks to; it answers 0 to every call unless told otherwise.</summary>
    public RecordingHost HostCalls { get; }

    public CapturingLogSink Log => Archives.Log;

    /// <summary>"start 12", "end 12": the audio events with their play ids, in order.</summary>
    public List<string> Events { get; } = [];

    public List<(VoiceType Type, float Volume)> Volumes { get; } = [];

    /// <summary>A row for the id whose clip is a tone of the length, written to its archive ("Audio/sID.wav").</summary>
    public AudioData Sound(int id, double seconds, AudioActionType kind = AudioActionType.Once, VoiceType voice = VoiceType.Sound,
        int startTime = 0, int endTime = 0, float vol = 1f, AudioMode mode = AudioMode.A2D, string folder = "Audio")
    {
        string path = $"{folder}/s{id}.wav";
        Archives.Write(path.ToLowerInvariant() + ".varek3d", new ArchiveEntry($"s{id}", AssetKind.Sound, TestSounds.Wav(TestSounds.Tone(seconds))));
        return new AudioData { id = id, VoiceType = voice, Atype = (int)kind, Ptype = (int)mode, StartTime = startTime, EndTime = endTime, Vol = vol, ResPath = path };
    }

    public void Init(params AudioData[] rows) => AudioManager.Instance.InitAudioManager([.. rows]);

    /// <summary>One engine frame; inside it the resources and time modules are updated before the per-frame callbacks, as the entry component does.</summary>
    public void Frame() => Host.Step();

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds * 60));

    /// <summary>Runs frames, letting real time pass for the worker threads that load clips, until the condition holds.</summary>
    public bool RunUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (condition())
                return true;
            Frame();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Waits until the events hold <paramref name="count"/> entries.</summary>
    public void AwaitEvents(int count) => Assert.True(RunUntil(() => Events.Count >= count), $"only {Events.Count} audio events: {string.Join(", ", Events)}");

    /// <summary>The sources under "AudioRoot" that are not destroyed.</summary>
    public List<AudioSource> Sources() =>
        AudioManager.Instance.AudioRoot is { IsDestroyed: false } root ? [.. root.GetComponentsInChildren<AudioSource>(includeInactive: true).Where(s => !s.IsDestroyed)] : [];

    /// <summary>Live sources, voices in the mix, per-frame callbacks and volume listeners beyond the world's own.</summary>
    public (int Sources, int Voices, int Handles, int Listeners) Leftovers() =>
        // The world itself listens to the volume once.
        (Sources().Count, Host.Engine.Audio.Mixer.VoiceCount, UpdateManager.Instance.HandleCount,
         MsgDispatcher.ListenerCount(GlobalEventType.GlobalVolumeChange) - 1);

    public static int PlayId(string audioEvent) => int.Parse(audioEvent[(audioEvent.IndexOf(' ') + 1)..]);

    /// <summary>Updates the modules in the frame's update phase, made before the update registry so it runs first, as the entry component is.</summary>
    private sealed class ModuleDriver : Component
    {
        public AudioWorld? World { get; set; }

        protected override void Update()
        {
            World!.Archives.Resources.UpdateModule(Easel.Time.DeltaTime, Easel.Time.UnscaledDeltaTime);
            World.Timers.UpdateModule(Easel.Time.DeltaTime, Easel.Time.UnscaledDeltaTime);
        }
    }

    public void Dispose()
    {
        AudioManager.ResetForTests();
        UIAudioManager.Destroy();
        SceneAudioManager.ResetForTests();
        MsgDispatcher.ClearEvent();
        TimeModule.ResetClockForTests();
        Archives.Dispose();
        VantSDK.Runtime.HostRuntime.Clear();
        _root.Dispose();
    }
}
