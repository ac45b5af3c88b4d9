namespace GameFramework;

/// <summary>Which stored volume a sound follows. The values are stored in the audio table and must not change.</summary>
public enum VoiceType
{
    Music = 1,
    Sound = 2,
}

/// <summary>How a sound is heard: the same everywhere, or from its place in the scene.</summary>
public enum AudioMode
{
    A2D = 1,
    A3D = 2,
}

/// <summary>The four ways an action plays its clip.</summary>
public enum AudioActionType
{
    Once = 1,
    Loop = 2,
    Fade = 3,
    LoopFade = 4,
}

/// <summary>How a node relates the sounds asked of it: all at once, one after another, or only the newest.</summary>
public enum AudioCompositeType
{
    Parallel = 1,
    Sequence = 2,
    Single = 3,
}

/// <summary>One row of the audio table.</summary>
public sealed class AudioData
{
    public int id { get; set; }

    /// <summary>Which stored volume applies.</summary>
    public VoiceType VoiceType { get; set; } = VoiceType.Sound;

    /// <summary>The action kind, an <see cref="AudioActionType"/> value.</summary>
    public int Atype { get; set; }

    /// <summary>The play mode, an <see cref="AudioMode"/> value.</summary>
    public int Ptype { get; set; }

    /// <summary>Playing starts this many whole seconds into the clip.</summary>
    public int StartTime { get; set; }

    /// <summary>Playing ends this many whole seconds into the clip; 0 or less: at its end.</summary>
    public int EndTime { get; set; }

    /// <summary>0 to 1; 0 or less plays as 1.</summary>
    public float Vol { get; set; }

    /// <summary>The clip's asset path with its extension ("Audio/BtnClick.wav").</summary>
    public string? ResPath { get; set; }
}
