using Easel.Scenes;

namespace GameFramework;

/// <summary>
/// A node: decides how the sounds asked of it relate (all at once, one after another, only the newest), owns one
/// object under the parent it was made with, makes one action per asked audio id and tells everyone when each
/// play starts ("AudioPlayStart") and ends ("AudioPlayEnd"), with the play id.
/// </summary>
public abstract class AudioCompositeBase
{
    protected int s_NodeId;
    protected SceneObject s_AudioRoot;

    protected AudioCompositeBase(SceneObject? parent, int nodeId, string name)
    {
        s_AudioRoot = Utils.NewSceneObject(parent, name);
        s_NodeId = nodeId;
    }

    /// <summary>The object the node's sounds are made under.</summary>
    public SceneObject AudioRoot => s_AudioRoot;

    /// <summary>Whether the node's object is gone (a stopped sequence or single node): the node can play nothing more.</summary>
    public bool IsDestroyed => s_AudioRoot.IsDestroyed || s_AudioRoot.IsDestroyPending;

    public int GetNodeId() => s_NodeId;

    public abstract void Play(int[]? audioIds);

    public abstract void Play(SceneObject? root, int[]? audioIds);

    /// <summary>Stops the node's sounds of that voice type (a <see cref="VoiceType"/> value), or all of them for 0.</summary>
    public abstract void Stop(int voiceType);

    public abstract void Pause(bool pause);

    public abstract void Destroy();

    /// <summary>An action of the kind under the node's object; none for an unknown kind, and nothing plays for that request.</summary>
    public AudioActionBase? NewAudio(AudioActionType kind, int audioId, Action<int>? startCall, Action<int>? endCall)
    {
        AudioActionBase? action = kind switch
        {
            AudioActionType.Once => new AudioOnceAction(s_AudioRoot, audioId, startCall, endCall),
            AudioActionType.Loop => new AudioLoopAction(s_AudioRoot, audioId, startCall, endCall),
            AudioActionType.Fade => new AudioFadeAction(s_AudioRoot, audioId, startCall, endCall),
            AudioActionType.LoopFade => new AudioLoopFadeAction(s_AudioRoot, audioId, startCall, endCall),
            _ => null,
        };
        if (action is not null)
            action.Disposed = OnActionDisposed;
        return action;
    }

    /// <summary>The row's action kind, <see cref="AudioActionType.Once"/> for an id without a row.</summary>
    public AudioActionType getAudioType(int audioId) =>
        AudioManager.Instance.GetAudioData(audioId) is { } row ? (AudioActionType)row.Atype : AudioActionType.Once;

    /// <summary>An action of this node has been disposed; the node lets go of it if it still holds it (it ended without its end callback).</summary>
    protected abstract void OnActionDisposed(AudioActionBase action);

    protected static void SendStart(int playId) => MsgDispatcher.SendMessage(GlobalEventType.AudioPlayStart, playId);

    protected static void SendEnd(int playId) => MsgDispatcher.SendMessage(GlobalEventType.AudioPlayEnd, playId);
}
