using Easel.Scenes;

namespace GameFramework;

/// <summary>
/// Plays requests one after another: the head of the queue plays, the next starts when it has ended. A head that
/// cannot play (no row, no clip) is let go, so the ones behind it still play. A looping row plays once here.
/// </summary>
public sealed class AudioSequence(SceneObject? parent, int nodeId, string name) : AudioCompositeBase(parent, nodeId, name)
{
    private Queue<AudioActionBase>? m_Queue = new();
    private bool m_IsStopping;

    /// <summary>The actions waiting, the playing one first; empty once the node has stopped.</summary>
    public IReadOnlyCollection<AudioActionBase> Queue => m_Queue ?? new Queue<AudioActionBase>();

    public override void Play(int[]? audioIds)
    {
        if (audioIds is null)
            return;
        foreach (int audioId in audioIds)
            PlayOneAudio(audioId);
    }

    public override void Play(SceneObject? root, int[]? audioIds)
    {
    }

    /// <summary>Stops the actions that play and drops the waiting ones unplayed, then destroys the node's object.</summary>
    public override void Stop(int voiceType)
    {
        if (m_Queue is not { } queue)
            return;
        m_IsStopping = true;
        while (queue.TryDequeue(out AudioActionBase? action))
        {
            if (action.GetAudioSource() is not null)
                action.OnStop();
            else
                action.Dispose();
        }
        Destroy();
    }

    public override void Pause(bool pause)
    {
        if (m_Queue is not { Count: > 0 } queue)
            return;
        foreach (AudioActionBase action in queue.ToArray())
        {
            if (action.GetAudioSource() is not null)
                action.Pause(pause);
        }
    }

    public override void Destroy()
    {
        m_IsStopping = false;
        m_Queue = null;
        GlobalVarekEngineAPI.Destroy(s_AudioRoot);
    }

    protected override void OnActionDisposed(AudioActionBase action)
    {
        if (m_IsStopping || m_Queue is not { Count: > 0 } queue || !ReferenceEquals(queue.Peek(), action))
            return;
        queue.Dequeue();
        PlayHead();
    }

    private void PlayOneAudio(int audioId)
    {
        AudioActionType kind = getAudioType(audioId);
        if (kind == AudioActionType.Loop)
            kind = AudioActionType.Once;
        if (NewAudio(kind, audioId, SendStart, OnAudioEnd) is not { } action)
            return;
        if (m_Queue is not { } queue)
        {
            // A stopped sequence plays nothing more.
            action.Dispose();
            return;
        }
        queue.Enqueue(action);
        if (queue.Count == 1)
            action.Play();
    }

    private void OnAudioEnd(int playId)
    {
        if (!m_IsStopping)
            m_Queue?.TryDequeue(out _);
        SendEnd(playId);
        if (!m_IsStopping)
            PlayHead();
    }

    private void PlayHead()
    {
        if (m_Queue is { Count: > 0 } queue)
            queue.Peek().Play();
    }
}
