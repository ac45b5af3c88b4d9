using System.Text;
using Easel.Audio;
using Easel.Diagnostics;
using Easel.Scenes;
using VantSDK;

namespace GameFramework;

/// <summary>
/// The centre of the audio module: the audio table (one row per audio id), the clip paths under which the host
/// layer's effect player knows the short clips, the persistent "AudioRoot" under which every node makes its object,
/// the listener, the nodes by id and the stored music and sound volumes. Made on first use; the entry component
/// fills it at start-up and tears it down at exit, after which it can be filled again. Main thread only.
/// </summary>
public sealed class AudioManager
{
    public const int NodeIdMin = 1;

    /// <summary>Node ids are drawn below this.</summary>
    public const int NodeIdMax = 10000;

    /// <summary>Rows whose path holds this are short clips the host layer's effect player preloads.</summary>
    private const string HostClipFolder = "Audio/Once";

    private const string RootName = "AudioRoot";
    private const string ListenerName = "AudioListener";

    private static AudioManager? _instance;

    private AudioListener? m_AudioListener;
    private SceneObject? m_AudioRoot;
    private readonly Dictionary<int, AudioCompositeBase> m_AudioNodes = [];
    private Dictionary<int, AudioData>? m_AudioDatas;
    private readonly Dictionary<int, string> m_AndroidAudioIds = [];

    private AudioManager()
    {
    }

    public static AudioManager Instance => _instance ??= new AudioManager();

    /// <summary>The persistent object the nodes live under, or null before it is made or after <see cref="Destroy"/>.</summary>
    public SceneObject? AudioRoot => m_AudioRoot;

    public AudioListener? Listener => m_AudioListener;

    /// <summary>The registered nodes by id.</summary>
    public IReadOnlyDictionary<int, AudioCompositeBase> Nodes => m_AudioNodes;

    /// <summary>
    /// Builds the table (a repeated id is reported and its later row skipped), gives the host layer's effect player
    /// the short clips to preload, and makes the root and the listener.
    /// </summary>
    public void InitAudioManager(List<AudioData> audioDatas)
    {
        m_AudioDatas = [];
        var rows = new List<AudioData>(audioDatas.Count);
        foreach (AudioData row in audioDatas)
        {
            if (m_AudioDatas.TryAdd(row.id, row))
                rows.Add(row);
            else
                CLog.Warning($"The audio table holds the id {row.id} twice; the later row ({row.ResPath}) is skipped.");
        }
        PlatformLog.Info("开始预加载音频");
        var preload = new StringBuilder();
        string? gameFolder = null;
        foreach (AudioData row in rows)
        {
            if (row.ResPath is not { } path || HostClipCut(path) is not { } cut)
                continue;
            gameFolder ??= KeywordEncryption.GetValue(AppSetting.VodoRudeName);
            string nativePath = AssetBundles.Utility.GetPlatformName() + "/" + gameFolder + "/" + path[..cut].ToLowerInvariant() + path[cut..];
            m_AndroidAudioIds[row.id] = nativePath;
            preload.Append(nativePath).Append(',');
        }
        SDKToolManager.Instance?.PreloadEffect(preload.ToString());
        PlatformLog.Info("预加载音频完成");
        OnCreate();
    }

    /// <summary>The row of the id; null when it has none or the table is absent.</summary>
    public AudioData? GetAudioData(int audioId) => m_AudioDatas?.GetValueOrDefault(audioId);

    /// <summary>The clip path the host layer's effect player knows the id by, or the empty text.</summary>
    public string GetAndroidAudioID(int audioId) => m_AndroidAudioIds.GetValueOrDefault(audioId) ?? "";

    /// <summary>Makes a node of the kind under <paramref name="parent"/> (or "AudioRoot") with a fresh id and registers it; null for an unknown kind.</summary>
    public AudioCompositeBase? CreateNode(AudioCompositeType type, SceneObject? parent)
    {
        PlatformLog.Info("m_AudioRoot ===" + LiveRoot);
        if (LiveRoot is null)
        {
            PlatformLog.Info("m_AudioRoot是空 播放音频");
            OnCreate();
        }
        int nodeId = AudioTools.RandomId(NodeIdMin, NodeIdMax, m_AudioNodes.Count == 0 ? null : [.. m_AudioNodes.Keys]);
        SceneObject nodeParent = parent ?? m_AudioRoot!;
        AudioCompositeBase? node = type switch
        {
            AudioCompositeType.Single => new AudioSingle(nodeParent, nodeId, "single_" + nodeId),
            AudioCompositeType.Sequence => new AudioSequence(nodeParent, nodeId, "sequence_" + nodeId),
            AudioCompositeType.Parallel => new AudioParallel(nodeParent, nodeId, "parallel_" + nodeId),
            _ => null,
        };
        AddNode(nodeId, node);
        return node;
    }

    /// <summary>Stops the node and forgets it; an id that is not registered does nothing.</summary>
    public void DestroyNode(int nodeId)
    {
        if (!m_AudioNodes.TryGetValue(nodeId, out AudioCompositeBase? node))
            return;
        node.Stop(0);
        RemoveNode(nodeId);
    }

    /// <summary>Stops and forgets every node, then empties the table; the host clip paths stay.</summary>
    public void ClearNode()
    {
        foreach (AudioCompositeBase node in m_AudioNodes.Values.ToArray())
            node.Stop(0);
        m_AudioNodes.Clear();
        m_AudioDatas?.Clear();
    }

    /// <summary>Stores the volume of the voice type (another value stores nothing) and tells every sound with "GlobalVolumeChange".</summary>
    public void SetMusicGameVolume(VoiceType type, float volume)
    {
        if (type == VoiceType.Sound)
            GlobalData.SoundGameVolume = volume;
        else if (type == VoiceType.Music)
            GlobalData.MusicGameVolume = volume;
        MsgDispatcher.SendMessage(GlobalEventType.GlobalVolumeChange, type, volume);
    }

    public void SetGameVolume(float volume)
    {
        SetMusicGameVolume(VoiceType.Music, volume);
        SetMusicGameVolume(VoiceType.Sound, volume);
    }

    /// <summary>Makes sure the listener exists; for non-spatial play it hangs under the interface camera when there is one.</summary>
    public void MoveAudioListen(AudioMode mode)
    {
        EnsureAudioListener();
        if (mode == AudioMode.A2D && InterfaceCamera() is { } camera)
            m_AudioListener!.SceneObject.SetParent(camera);
    }

    /// <summary>Tells the host layer that audio ends, stops every node, destroys the root and the listener and drops the interface's audio manager.</summary>
    public void Destroy()
    {
        SDKToolManager.Instance?.End();
        ClearNode();
        DestroyAudioRoot();
        DestroyAudioListener();
        UIAudioManager.Destroy();
    }

    private SceneObject? LiveRoot => m_AudioRoot is { IsDestroyed: false } root ? root : null;

    /// <summary>
    /// Where the path is cut: 11 characters past the start of the last "Audio/Once" (its ten and the one after).
    /// Null when the path has none, or ends right after it so that there is no character to cut after.
    /// </summary>
    private static int? HostClipCut(string path)
    {
        int at = path.LastIndexOf(HostClipFolder, StringComparison.Ordinal);
        if (at < 0)
            return null;
        int cut = at + HostClipFolder.Length + 1;
        return cut <= path.Length ? cut : null;
    }

    private void OnCreate()
    {
        PlatformLog.Info("OnCreate");
        CreateAudioRoot();
        MoveAudioListen(AudioMode.A2D);
    }

    private void CreateAudioRoot()
    {
        PlatformLog.Info("CreateAudioRoot:" + LiveRoot);
        if (LiveRoot is not null)
            return;
        PlatformLog.Info("CreateAudioRoot: making " + RootName);
        m_AudioRoot = new SceneObject(RootName);
        m_AudioRoot.KeepAcrossLoads();
    }

    private void EnsureAudioListener()
    {
        if (m_AudioListener is { IsDestroyed: false })
            return;
        m_AudioListener = new SceneObject(ListenerName).AddComponent<AudioListener>();
    }

    private void AddNode(int nodeId, AudioCompositeBase? node)
    {
        if (node is not null)
            m_AudioNodes[nodeId] = node;
    }

    private void RemoveNode(int nodeId) => m_AudioNodes.Remove(nodeId);

    private void DestroyAudioRoot()
    {
        GlobalVarekEngineAPI.Destroy(m_AudioRoot);
        m_AudioRoot = null;
    }

    private void DestroyAudioListener()
    {
        if (m_AudioListener is not null)
            GlobalVarekEngineAPI.Destroy(m_AudioListener.SceneObject);
        m_AudioListener = null;
    }

    /// <summary>Forgets the manager; for tests that start afresh.</summary>
    internal static void ResetForTests() => _instance = null;

    /// <summary>The object of the window module's interface camera, when there is one.</summary>
    private static SceneObject? InterfaceCamera() => GameFrameEntry.HaveModule<UIModule>()?.UICamera?.SceneObject;
}
