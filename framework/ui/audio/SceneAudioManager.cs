using Easel.Scenes;

namespace GameFramework;

/// <summary>
/// The way to play positional sounds at a scene object: only the parallel kind, on one node under "AudioRoot";
/// its first request leaves the listener where it is, for positional hearing. Main thread only.
/// </summary>
public sealed class SceneAudioManager
{
    private static SceneAudioManager? _instance;

    private AudioCompositeBase? m_ParallelNode;
    private bool m_HandlersReady;
    private readonly Dictionary<AudioCompositeType, Action<SceneObject?, int[]>> m_Handlers = [];

    public static SceneAudioManager Instance => _instance ??= new SceneAudioManager();

    public AudioCompositeBase? ParallelNode => m_ParallelNode;

    /// <summary>Plays the ids under the target; the sequence and single kinds have no handler here and do nothing.</summary>
    public void Play(AudioCompositeType type, SceneObject? target, int[] audioIds)
    {
        if (!m_HandlersReady)
            Init();
        if (m_Handlers.TryGetValue(type, out Action<SceneObject?, int[]>? handler))
            handler(target, audioIds);
    }

    public void PauseAll(bool pause) => m_ParallelNode?.Pause(pause);

    public void PauseParallerNode(bool pause) => m_ParallelNode?.Pause(pause);

    public void StopAll()
    {
        m_ParallelNode?.Stop(0);
        m_ParallelNode = null;
    }

    /// <summary>Stops the parallel node and unregisters it from the audio manager; this manager keeps it for later requests.</summary>
    public void Destroy()
    {
        if (m_ParallelNode is not null)
            AudioManager.Instance.DestroyNode(m_ParallelNode.GetNodeId());
    }

    /// <summary>Forgets the manager; for tests that start afresh.</summary>
    internal static void ResetForTests() => _instance = null;

    private void Init()
    {
        BuildHandlers();
        AudioManager.Instance.MoveAudioListen(AudioMode.A3D);
        m_HandlersReady = true;
    }

    private void BuildHandlers()
    {
        m_Handlers.Clear();
        m_Handlers[AudioCompositeType.Parallel] = PlayParallel;
    }

    private void PlayParallel(SceneObject? target, int[] audioIds)
    {
        if (m_ParallelNode is null || m_ParallelNode.IsDestroyed)
            m_ParallelNode = AudioManager.Instance.CreateNode(AudioCompositeType.Parallel, null);
        m_ParallelNode?.Play(target, audioIds);
    }
}
