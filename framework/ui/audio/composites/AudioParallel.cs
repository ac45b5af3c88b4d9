using Easel.Scenes;

namespace GameFramework;

/// <summary>Plays every request at once; it keeps the actions that have started and not yet ended, by play id.</summary>
public sealed class AudioParallel(SceneObject? parent, int nodeId, string name) : AudioCompositeBase(parent, nodeId, name)
{
    private Dictionary<int, AudioActionBase>? m_PlayingActions = [];

    /// <summary>The actions playing now, by play id.</summary>
    public IReadOnlyDictionary<int, AudioActionBase> PlayingActions => m_PlayingActions ?? [];

    public override void Play(int[]? audioIds)
    {
        if (audioIds is null)
            return;
        foreach (int audioId in audioIds)
            PlayOneAudio(audioId);
    }

    /// <summary>Plays the ids with their sound objects under <paramref name="root"/> (the node's own object stays, empty); nothing without one.</summary>
    public override void Play(SceneObject? root, int[]? audioIds)
    {
        if (root is null)
            return;
        s_AudioRoot = root;
        Play(audioIds);
    }

    /// <summary>Stops the playing actions of the voice type (all for 0); the node stays and can play again.</summary>
    public override void Stop(int voiceType)
    {
        if (m_PlayingActions is not { Count: > 0 } playing)
            return;
        lock (playing)
        {
            foreach (int playId in playing.Keys.ToArray())
            {
                if (!playing.TryGetValue(playId, out AudioActionBase? action))
                    continue;
                if (voiceType != 0 && voiceType != (int)action.S_VoiceType())
                    continue;
                action.OnStop();
                playing.Remove(playId);
            }
        }
    }

    /// <summary>Pauses the actions that play; one still loading its clip is not reached and starts unpaused.</summary>
    public override void Pause(bool pause)
    {
        if (m_PlayingActions is not { Count: > 0 } playing)
            return;
        foreach (AudioActionBase action in playing.Values.ToArray())
        {
            if (action.GetAudioSource() is not null)
                action.Pause(pause);
        }
    }

    public override void Destroy()
    {
        m_PlayingActions = null;
        GlobalVarekEngineAPI.Destroy(s_AudioRoot);
    }

    protected override void OnActionDisposed(AudioActionBase action)
    {
        int playId = action.GetAudioGuid();
        if (m_PlayingActions is { } playing && playing.TryGetValue(playId, out AudioActionBase? held) && ReferenceEquals(held, action))
            playing.Remove(playId);
    }

    private void PlayOneAudio(int audioId)
    {
        AudioActionBase? action = null;
        action = NewAudio(getAudioType(audioId), audioId, playId => OnAudioStart(playId, action), OnAudioEnd);
        action?.Play();
    }

    private void OnAudioStart(int playId, AudioActionBase? action)
    {
        if (action is not null && m_PlayingActions is { } playing)
            playing[playId] = action;
        SendStart(playId);
    }

    private void OnAudioEnd(int playId)
    {
        m_PlayingActions?.Remove(playId);
        SendEnd(playId);
    }
}
