namespace GameFramework;

/// <summary>How the sounds of one request relate to each other.</summary>
public enum AudioCompositeType
{
    Parallel = 1,
    Sequence = 2,
    Single = 3,
}

/// <summary>
/// The game's one entry point for interface sounds. Playback comes with the audio module; until then a request is
/// logged, so the game's sound cues can be followed in the log.
/// </summary>
public sealed class UIAudioManager
{
    private static UIAudioManager? _instance;

    private UIAudioManager()
    {
    }

    public static UIAudioManager Instance => _instance ??= new UIAudioManager();

    public void Play(AudioCompositeType type, int[] audioIds) => CLog.LogCode("UIAudioManager.Play " + type + " [" + string.Join(",", audioIds) + "]");
}
