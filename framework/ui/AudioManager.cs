namespace GameFramework;

public enum VoiceType
{
    Music = 1,
    Sound = 2,
}

public enum AudioActionType
{
    Once = 1,
    Loop = 2,
    Fade = 3,
    LoopFade = 4,
}

public enum AudioMode
{
    A2D = 1,
    A3D = 2,
}

/// <summary>One sound row; <see cref="Vol"/> is 0..1.</summary>
public sealed class AudioData
{
    public int id { get; set; }

    public VoiceType VoiceType { get; set; }

    public AudioActionType Atype { get; set; }

    public AudioMode Ptype { get; set; }

    public int StartTime { get; set; }

    public int EndTime { get; set; }

    public float Vol { get; set; }

    public string? ResPath { get; set; }
}

/// <summary>The sounds of the game by id. Playback comes with the audio module; until then the table is kept.</summary>
public static class AudioManager
{
    private static Dictionary<int, AudioData> _sounds = [];

    public static IReadOnlyDictionary<int, AudioData> Sounds => _sounds;

    public static void InitAudioManager(List<AudioData> sounds) => _sounds = sounds.ToDictionary(s => s.id);

    /// <summary>Stops and releases every sound.</summary>
    public static void Destroy() => _sounds = [];
}
