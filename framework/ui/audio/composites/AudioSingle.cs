using Easel.Scenes;

namespace GameFramework;

/// <summary>
/// Keeps one sound at a time: a request ends the current sound and plays when it has ended (at once for a sound
/// that ends at once, after the fade-out for a fading one). Of several requests while one waits, the newest wins.
/// </summary>
public sealed class AudioSingle(SceneObject? parent, int nodeId, string name) : AudioCompositeBase(parent, nodeId, name)
{
    private AudioActionBase? m_Current;
    private AudioActionBase? m_Next;

    public AudioActionBase? Current => m_Current;

    public AudioActionBase? Next => m_Next;

    /// <summary>Plays the first id (0 without one).</summary>
    public override void Play(int[]? audioIds)
    {
        int audioId = audioIds is { Length: > 0 } ? audioIds[0] : 0;
        if (NewAudio(getAudioType(audioId), audioId, SendStart, OnAudioEnd) is not { } action)
            return;
        if (m_Current is null)
        {
            m_Current = action;
            action.Play();
            return;
        }
        AudioActionBase? dropped = m_Next;
        m_Next = action;
        dropped?.Dispose();
        // A sound already fading out ends when its fade does; stopping it again would cut it off.
        if (!m_Current.IsStopRequested)
            m_Current.OnStop();
    }

    public override void Play(SceneObject? root, int[]? audioIds)
    {
    }

    /// <summary>Drops the waiting request, stops the current sound and destroys the node's object.</summary>
    public override void Stop(int voiceType)
    {
        AudioActionBase? waiting = m_Next;
        m_Next = null;
        waiting?.Dispose();
        m_Current?.OnStop();
        Destroy();
    }

    public override void Pause(bool pause)
    {
        if (m_Current?.GetAudioSource() is not null)
            m_Current.Pause(pause);
    }

    public override void Destroy()
    {
        m_Current = null;
        AudioActionBase? waiting = m_Next;
        m_Next = null;
        waiting?.Dispose();
        GlobalVarekEngineAPI.Destroy(s_AudioRoot);
    }

    protected override void OnActionDisposed(AudioActionBase action)
    {
        if (ReferenceEquals(action, m_Current))
        {
            m_Current = null;
            PlayNext();
        }
        else if (ReferenceEquals(action, m_Next))
        {
            m_Next = null;
        }
    }

    private void OnAudioEnd(int playId)
    {
        m_Current = null;
        SendEnd(playId);
        PlayNext();
    }

    private void PlayNext()
    {
        if (m_Next is null)
            return;
        m_Current = m_Next;
        m_Next = null;
        m_Current.Play();
    }
}
