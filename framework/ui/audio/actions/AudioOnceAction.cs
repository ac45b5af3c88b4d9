using Easel.Audio;
using Easel.Scenes;
using VantSDK;

namespace GameFramework;

/// <summary>
/// Plays the clip once, from the row's start time to its end time (or the clip's end). A clip the host layer's
/// effect player knows plays there too; the engine's source then plays it silently, as the timer that tells the end.
/// </summary>
public sealed class AudioOnceAction(SceneObject? root, int audioId, Action<int>? startCall, Action<int>? endCall)
    : AudioActionBase(root, audioId, startCall, endCall)
{
    private float m_EndTime;
    private bool m_IsPaused;
    private int m_SoundId;

    public override void RefreshAudioVolume(VoiceType type, float volume)
    {
        // The host player has one volume for all its effects, whatever the voice type.
        if (m_SoundId != 0)
            SDKToolManager.Instance?.SetEffectsVolume(s_Vol * volume);
        else
            base.RefreshAudioVolume(type, volume);
    }

    protected override Task<AudioSource?> OnPlay(AudioData row)
    {
        m_EndTime = row.EndTime;
        return StartSource(row, "once_", loop: false, () => PlayOnHost(row));
    }

    /// <summary>Ends at the end time, clipped to the clip's end (an end time past it would never come), or when the clip has played out unpaused.</summary>
    protected override void OnUpdate()
    {
        AudioSource source = s_audioSource!;
        if (m_EndTime > 0f)
        {
            if (source.Time >= Math.Min(m_EndTime, source.Clip?.Length ?? 0f))
                OnStop();
        }
        else if (!source.IsPlaying && !m_IsPaused)
        {
            OnStop();
        }
    }

    protected override void OnPause(bool pause) => m_IsPaused = pause;

    /// <summary>Stops the host's sound and the source, then ends: the end callback comes even when the clip has not loaded yet.</summary>
    protected internal override void OnStop()
    {
        if (s_audioSource is not null)
        {
            if (m_SoundId != 0)
                SDKToolManager.Instance?.StopEffect(m_SoundId);
            s_audioSource.Stop();
        }
        m_SoundId = 0;
        OnEndCall();
        Dispose();
    }

    /// <summary>Asks the host player to play the row's clip when it knows one; the engine's source starts silent when it took it.</summary>
    private float PlayOnHost(AudioData row)
    {
        float volume = RowVolume(row) * GetSettingVolume();
        string hostPath = AudioManager.Instance.GetAndroidAudioID(row.id);
        if (hostPath.Length > 0)
            m_SoundId = SDKToolManager.Instance?.PlayEffect(hostPath, false, 1f, 0f, volume) ?? 0;
        return m_SoundId != 0 ? 0f : volume;
    }
}
