using Easel.Audio;
using Easel.Scenes;
using GameFramework.Resources;

namespace GameFramework;

/// <summary>
/// Plays one audio id of the audio table once: loads its clip, makes the object that carries its audio source under
/// the node's object, follows the play every frame, follows volume changes, and tells the node that made it when
/// the source has started and when the action has ended. Each kind fills in how it starts, follows and stops.
/// An action is used for one play; whatever ends it, it is disposed at the end, leaving no per-frame callback,
/// listener or source behind. Main thread only.
/// </summary>
public abstract class AudioActionBase
{
    private static int _lastGuid;

    protected int s_UpdateId;
    protected int s_AudioId;
    protected int s_AudioGuid;
    protected float s_Vol;
    protected VoiceType s_VoiceType;
    protected SceneObject? s_AudioRoot;
    protected AudioSource? s_audioSource;
    protected Action<int>? s_StartCall;
    protected Action<int>? s_EndCall;

    private readonly UpdateManager.UpdateHandle _frameHandle;
    private readonly MsgDispatcher.EventHandler _volumeHandler;

    protected AudioActionBase(SceneObject? root, int audioId, Action<int>? startCall, Action<int>? endCall)
    {
        s_Vol = 1f;
        s_AudioId = audioId;
        s_AudioRoot = root;
        s_StartCall = startCall;
        s_EndCall = endCall;
        s_AudioGuid = NextGuid();
        _frameHandle = OnFrame;
        _volumeHandler = OnGlobalVolumeChange;
        InitAction();
    }

    /// <summary>Set once the action is disposed: it plays nothing more and calls nothing more.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Raised once, when the action is disposed, whatever the reason; nodes use it for actions that end without their end callback.</summary>
    internal Action<AudioActionBase>? Disposed { get; set; }

    /// <summary>Whether a stop has been asked and the action is still winding down (a fade kind fading out).</summary>
    internal virtual bool IsStopRequested => false;

    /// <summary>Starts playing and returns at once; the clip loads in the background.</summary>
    public void Play() => _ = PlayAsync();

    /// <summary>Pauses (true) or resumes the source; without a source nothing happens.</summary>
    public void Pause(bool pause)
    {
        if (s_audioSource is null)
            return;
        if (pause)
            s_audioSource.Pause();
        else
            s_audioSource.UnPause();
        OnPause(pause);
    }

    public bool IsPlaying() => s_audioSource is { IsPlaying: true };

    public void Mute(bool mute)
    {
        if (s_audioSource is not null)
            s_audioSource.Mute = mute;
    }

    public void Stop() => OnStop();

    /// <summary>Removes the per-frame callback and the volume listener, then lets the kind release its source.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        if (s_UpdateId != 0)
        {
            UpdateManager.RemoveHandleById(s_UpdateId);
            s_UpdateId = 0;
        }
        RemoveGlobalVolumeListener();
        OnDispose();
        Disposed?.Invoke(this);
    }

    public int GetAudioId() => s_AudioId;

    public int GetAudioGuid() => s_AudioGuid;

    public AudioSource? GetAudioSource() => s_audioSource;

    public VoiceType S_VoiceType() => s_VoiceType;

    /// <summary>Base rule: a change of this action's voice type sets the source to the row's volume times the new volume.</summary>
    public virtual void RefreshAudioVolume(VoiceType type, float volume)
    {
        if (type == s_VoiceType && s_audioSource is not null)
            s_audioSource.Volume = s_Vol * volume;
    }

    public void OnStartCall() => s_StartCall?.Invoke(s_AudioGuid);

    public void OnEndCall() => s_EndCall?.Invoke(s_AudioGuid);

    /// <summary>The stored volume of the action's voice type; 1 for a type that has none.</summary>
    public float GetSettingVolume() => s_VoiceType switch
    {
        VoiceType.Sound => GlobalData.SoundGameVolume,
        VoiceType.Music => GlobalData.MusicGameVolume,
        _ => 1f,
    };

    protected virtual void OnAwake()
    {
    }

    /// <summary>Loads the clip and starts the source; null when no source could be made.</summary>
    protected abstract Task<AudioSource?> OnPlay(AudioData row);

    protected virtual void OnPause(bool pause)
    {
    }

    /// <summary>Ends the action the kind's way; nodes call it to stop their sounds.</summary>
    protected internal abstract void OnStop();

    /// <summary>The kind's check of a playing source, once a frame.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>Stops and destroys the source; fade kinds first end their countdown.</summary>
    protected virtual void OnDispose()
    {
        s_audioSource?.Stop();
        AudioTools.DestroyAudioSource(s_audioSource);
        s_audioSource = null;
    }

    /// <summary>
    /// The steps every kind shares: load the clip and, when it came and the action still lives, make the source
    /// named after the kind and the play id under the node's object, set it up, start it at
    /// <paramref name="startVolume"/> (asked once the clip has loaded), let the kind add its own set-up and send the
    /// start callback, all before the frame goes on, so the per-frame check never sees a half-made play.
    /// </summary>
    protected async Task<AudioSource?> StartSource(AudioData row, string prefix, bool loop, Func<float> startVolume, Action<AudioSource>? started = null)
    {
        MainThreadAwaits.Capture();
        string path = row.ResPath ?? "";
        AudioClip? clip = await AudioTools.LoadAudioClip(path);
        if (clip is null)
        {
            CLog.Error($"Sound {row.id} cannot play: its clip \"{path}\" is missing.");
            return null;
        }
        // Stopped or dropped while the clip loaded: nothing may start any more.
        if (IsDisposed)
            return null;
        float volume = startVolume();
        AudioSource? source = AudioTools.CreateAudioSource(s_AudioRoot, prefix + s_AudioGuid);
        if (source is null)
            return null;
        source.PlayOnAwake = false;
        // Positional sources have no Doppler shift in this engine, which is what the Doppler level 0 of positional rows asks.
        source.SpatialBlend = row.Ptype == (int)AudioMode.A2D ? 0f : 1f;
        source.Clip = clip;
        source.Volume = volume;
        source.Time = row.StartTime;
        source.Loop = loop;
        source.Play();
        s_audioSource = source;
        started?.Invoke(source);
        OnStartCall();
        return source;
    }

    /// <summary>The row's volume, 1 when it has none.</summary>
    protected static float RowVolume(AudioData row) => row.Vol > 0f ? row.Vol : 1f;

    protected static TimeModule Timers => GameFrameEntry.GetModule<TimeModule>()!;

    private static int NextGuid()
    {
        int guid = Interlocked.Increment(ref _lastGuid);
        if (guid <= 0)
        {
            // After two thousand million plays, start again at 1; every live action is far younger.
            Interlocked.CompareExchange(ref _lastGuid, 0, guid);
            guid = Interlocked.Increment(ref _lastGuid);
        }
        return guid;
    }

    private void InitAction()
    {
        OnAwake();
        s_UpdateId = UpdateManager.AddHandle(_frameHandle);
        ListenGlobalVolume();
    }

    private void ListenGlobalVolume()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.GlobalVolumeChange, _volumeHandler);
        MsgDispatcher.AddEventListener(GlobalEventType.GlobalVolumeChange, _volumeHandler);
    }

    private void RemoveGlobalVolumeListener() => MsgDispatcher.RemoveEventListener(GlobalEventType.GlobalVolumeChange, _volumeHandler);

    private void OnGlobalVolumeChange(params object?[]? args)
    {
        if (args is not { Length: >= 2 } || args[0] is not (VoiceType or int) || args[1] is not IConvertible volume)
            return;
        RefreshAudioVolume((VoiceType)Convert.ToInt32(args[0]), volume.ToSingle(null));
    }

    private static AudioData? GetAudioConfig(int audioId) => AudioManager.Instance.GetAudioData(audioId);

    private void OnFrame()
    {
        if (s_audioSource is not null && !IsDisposed)
            OnUpdate();
    }

    /// <summary>
    /// The play routine; the kind's <see cref="OnPlay"/> starts the source and sends the start callback. Without a
    /// row or a node object, without a clip, or when loading fails, nothing plays, no callback is called and the
    /// action is disposed; the error names the clip.
    /// </summary>
    private async Task PlayAsync()
    {
        MainThreadAwaits.Capture();
        AudioData? row = GetAudioConfig(s_AudioId);
        if (row is null || s_AudioRoot is null || s_AudioRoot.IsDestroyed)
        {
            Dispose();
            return;
        }
        s_Vol = RowVolume(row);
        s_VoiceType = row.VoiceType;
        AudioSource? source;
        try
        {
            source = await OnPlay(row);
        }
        catch (Exception e)
        {
            // The routine runs unobserved: whatever the loader raised must end here, reported, with the action.
            CLog.Error($"Sound {row.id} cannot play: its clip \"{row.ResPath}\" cannot be read: {e.Message}");
            Dispose();
            return;
        }
        if (source is null && !IsDisposed)
            Dispose();
    }
}
