using Easel.Audio;
using Easel.Scenes;

namespace GameFramework;

/// <summary>
/// Plays the clip once, fading in over the fade time at the start and out over the fade time before its end time
/// (or the clip's end); a stop fades out first. The fades run on countdowns of the time module.
/// </summary>
public class AudioFadeAction(SceneObject? root, int audioId, Action<int>? startCall, Action<int>? endCall)
    : AudioActionBase(root, audioId, startCall, endCall)
{
    /// <summary>The fade time the nodes give every fading action.</summary>
    public const int DefaultFadeTime = 1000;

    protected float m_TargetVolume;
    protected int m_FadeTime = DefaultFadeTime;
    protected float m_ClipLength;
    protected bool m_IsStopping;
    protected float m_StartTime;
    protected float m_EndTime;
    protected int m_FadeTimerId;

    private bool _fadingIn;
    private Action? _fadeEnd;
    private bool _stopRequested;

    internal override bool IsStopRequested => _stopRequested && !IsDisposed;

    protected virtual string Prefix => "fade_";

    protected virtual bool Loops => false;

    /// <summary>The fade time in seconds.</summary>
    protected float FadeSeconds => m_FadeTime / 1000f;

    /// <summary>Where the clip's play ends: the end time, clipped to the clip's end, or the clip's end.</summary>
    protected float PlayEnd => m_EndTime > 0f ? Math.Min(m_EndTime, m_ClipLength) : m_ClipLength;

    /// <summary>A volume change of the action's voice type moves the fade's target; the source jumps to it, also mid-fade.</summary>
    public override void RefreshAudioVolume(VoiceType type, float volume)
    {
        if (type == s_VoiceType)
            m_TargetVolume = s_Vol * volume;
        base.RefreshAudioVolume(type, volume);
    }

    protected override Task<AudioSource?> OnPlay(AudioData row)
    {
        m_StartTime = row.StartTime;
        m_EndTime = row.EndTime;
        m_TargetVolume = RowVolume(row) * GetSettingVolume();
        return StartSource(row, Prefix, Loops, () => 0f, source =>
        {
            m_ClipLength = source.Clip!.Length;
            StartFade(source, fadeIn: true, null);
            m_IsStopping = false;
        });
    }

    protected override void OnUpdate()
    {
        AudioSource source = s_audioSource!;
        if (m_IsStopping)
            return;
        if (m_EndTime > 0f)
        {
            if (source.Time >= PlayEnd - FadeSeconds)
                OnStop();
        }
        else if (source.Time >= m_ClipLength - FadeSeconds && source.IsPlaying)
        {
            OnStop();
        }
    }

    /// <summary>
    /// Fades out from the source's volume and ends when the fade has; a second stop while fading out disposes at
    /// once. Stopped before its clip has come, it ends at once, so the node that waits for its end goes on.
    /// </summary>
    protected internal override void OnStop()
    {
        if (m_IsStopping)
        {
            Dispose();
            return;
        }
        m_IsStopping = true;
        _stopRequested = true;
        if (s_audioSource is not { } source)
        {
            OnEndCall();
            Dispose();
            return;
        }
        // The source's volume already holds the setting volume.
        m_TargetVolume = source.Volume;
        StartFade(source, fadeIn: false, OnFadeOutEnd);
    }

    protected override void OnDispose()
    {
        if (m_FadeTimerId != 0)
        {
            Timers.RemoveTime(m_FadeTimerId);
            m_FadeTimerId = 0;
        }
        base.OnDispose();
    }

    /// <summary>Starts a countdown of the fade time that moves the volume, replacing a fade still running; nothing without a source.</summary>
    protected void StartFade(AudioSource? source, bool fadeIn, Action? endAction)
    {
        if (source is null)
            return;
        if (m_FadeTimerId != 0)
            Timers.RemoveTime(m_FadeTimerId);
        _fadingIn = fadeIn;
        _fadeEnd = endAction;
        m_FadeTimerId = Timers.SetCountDownByMillisecond(m_FadeTime, OnFadeComplete, OnFadeTick);
    }

    private bool HasSource => s_audioSource is { IsDestroyed: false };

    private void OnFadeTick(int timerId, int remaining)
    {
        if (!HasSource)
            return;
        s_audioSource!.Volume = _fadingIn
            ? m_TargetVolume * (m_FadeTime - remaining) / m_FadeTime
            : m_TargetVolume * remaining / m_FadeTime;
    }

    /// <summary>Ends the fade at its volume, then runs its end action; a source destroyed meanwhile (with its node's object) ends the action silently.</summary>
    private void OnFadeComplete(int timerId)
    {
        Timers.RemoveTime(timerId);
        if (timerId == m_FadeTimerId)
            m_FadeTimerId = 0;
        if (!HasSource)
        {
            Dispose();
            return;
        }
        if (_fadingIn)
        {
            s_audioSource!.Volume = m_TargetVolume;
            return;
        }
        s_audioSource!.Volume = 0f;
        _fadeEnd?.Invoke();
    }

    private void OnFadeOutEnd()
    {
        s_audioSource?.Stop();
        OnEndCall();
        Dispose();
        m_IsStopping = false;
    }
}
