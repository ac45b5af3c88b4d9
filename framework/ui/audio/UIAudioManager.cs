using Easel.Scenes;

namespace GameFramework;

/// <summary>
/// The way the whole game plays sounds: at most one node of each kind, made on first use, and a request (a node
/// kind and audio ids) goes to the node of its kind. A node that a stop has destroyed is replaced by a new one at
/// the next request. Main thread only.
/// </summary>
public sealed class UIAudioManager
{
    private static UIAudioManager? _instance;

    private AudioCompositeBase? m_ParallelNode;
    private AudioCompositeBase? m_SequenceNode;
    private AudioCompositeBase? m_SingleNode;
    private bool m_HandlersReady;
    private readonly Dictionary<AudioCompositeType, Action<int[]>> m_Handlers = [];

    public static UIAudioManager Instance => _instance ??= new UIAudioManager();

    public AudioCompositeBase? ParallelNode => m_ParallelNode;

    public AudioCompositeBase? SequenceNode => m_SequenceNode;

    public AudioCompositeBase? SingleNode => m_SingleNode;

    /// <summary>Plays the ids on the node of the kind; another kind does nothing and makes no node.</summary>
    public void Play(AudioCompositeType type, int[] audioIds)
    {
        if (!m_HandlersReady)
        {
            BuildHandlers();
            m_HandlersReady = true;
        }
        if (m_Handlers.TryGetValue(type, out Action<int[]>? handler))
            handler(audioIds);
    }

    /// <summary>Stops the parallel, the sequence and the single node, in this order, and forgets them.</summary>
    public void StopAll()
    {
        m_ParallelNode?.Stop(0);
        m_ParallelNode = null;
        m_SequenceNode?.Stop(0);
        m_SequenceNode = null;
        m_SingleNode?.Stop(0);
        m_SingleNode = null;
    }

    public void PauseAll(bool pause)
    {
        m_ParallelNode?.Pause(pause);
        m_SequenceNode?.Pause(pause);
        m_SingleNode?.Pause(pause);
    }

    public void PauseParallerNode(bool pause) => m_ParallelNode?.Pause(pause);

    /// <summary>Stops the parallel node's sounds of the voice type (all for 0); the node stays.</summary>
    public void StopParallelNode(int voiceType)
    {
        CLog.Log($"StopParallelNode==StopParallelNode[{voiceType}]");
        m_ParallelNode?.Stop(voiceType);
    }

    /// <summary>True stops the single node (it stays referenced and is replaced at the next request); false changes nothing.</summary>
    public void StopSingleNode(bool stop)
    {
        if (m_SingleNode is null)
            return;
        if (stop)
            m_SingleNode.Stop(0);
        else
            m_Handlers[AudioCompositeType.Single] = PlaySingle;
    }

    /// <summary>Drops the manager, so that the next <see cref="Instance"/> is a new one without nodes; it stops nothing.</summary>
    public static void Destroy() => _instance = null;

    private void BuildHandlers()
    {
        m_Handlers.Clear();
        m_Handlers[AudioCompositeType.Parallel] = PlayParallel;
        m_Handlers[AudioCompositeType.Sequence] = PlaySequence;
        m_Handlers[AudioCompositeType.Single] = PlaySingle;
    }

    private void PlayParallel(int[] audioIds) => PlayOn(ref m_ParallelNode, AudioCompositeType.Parallel, audioIds);

    private void PlaySequence(int[] audioIds) => PlayOn(ref m_SequenceNode, AudioCompositeType.Sequence, audioIds);

    private void PlaySingle(int[] audioIds) => PlayOn(ref m_SingleNode, AudioCompositeType.Single, audioIds);

    private static void PlayOn(ref AudioCompositeBase? node, AudioCompositeType type, int[] audioIds)
    {
        if (node is null || node.IsDestroyed)
            node = AudioManager.Instance.CreateNode(type, null);
        node?.Play(audioIds);
    }
}
