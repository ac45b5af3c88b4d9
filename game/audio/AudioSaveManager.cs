using System.Text.Json;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// The stored audio settings: the sound, music, vibration and auto-colour switches. At every start the stored sound
/// and music switches set the global volumes; a switch is on when its volume is exactly 1.
/// </summary>
[ModelRegister(GameIdentity.Name)]
public sealed class AudioSaveManager : DataManagerBase
{
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    public AudioSaveData audioSaveData = new();

    /// <summary>Reads the record (a new one when none is stored) and sets the sound and the music volume from it.</summary>
    public override void OnInit()
    {
        audioSaveData = ReadAudioRecord(ReadLocalData());
        AudioManager.Instance.SetMusicGameVolume(VoiceType.Sound, audioSaveData.soundOPen == 1 ? 1f : 0f);
        AudioManager.Instance.SetMusicGameVolume(VoiceType.Music, audioSaveData.musicOpen == 1 ? 1f : 0f);
    }

    /// <summary>Another user's settings, or a download: they take effect at once, the music loop starting or stopping as the switch does.</summary>
    public override void UpdateDataCallBack(string text)
    {
        audioSaveData = ReadAudioRecord(text);
        AudioManager.Instance.SetMusicGameVolume(VoiceType.Sound, audioSaveData.soundOPen == 1 ? 1f : 0f);
        bool musicOpen = audioSaveData.musicOpen == 1;
        if (musicOpen == GetMusicState())
            return;
        AudioManager.Instance.SetMusicGameVolume(VoiceType.Music, musicOpen ? 1f : 0f);
        if (musicOpen)
            AudioPlayControl.I.PlayMusic();
        else
            AudioPlayControl.I.StopMusic();
    }

    public override bool AcceptsServerData(string text) => ParseRecord<AudioSaveData>(text, JsonOptions, out _) is not null;

    public override void OnSave() => SaveLocalData(JsonSerializer.Serialize(audioSaveData, JsonOptions));

    public override void OnRelease()
    {
    }

    /// <summary>Switches sound on (volume 1) or off (0), stores it and tells every sound; nothing when it already is.</summary>
    public void SetSoundState(bool isOpen)
    {
        float volume = GlobalData.SoundGameVolume;
        if (isOpen ? volume >= 1f : volume <= 0f)
            return;
        volume = isOpen ? 1f : 0f;
        GlobalData.SoundGameVolume = volume;
        audioSaveData.soundOPen = isOpen ? 1 : 0;
        OnSave();
        MsgDispatcher.SendMessage(GameFramework.GlobalEventType.GlobalVolumeChange, VoiceType.Sound, volume);
    }

    public bool GetSoundState() => GlobalData.SoundGameVolume == 1f;

    /// <summary>Switches the music on (volume 1, the loop starts) or off (volume 0, the loop stops) and stores it; nothing when it already is.</summary>
    public void SetMusicState(bool isOpen)
    {
        if (isOpen == GetMusicState())
            return;
        audioSaveData.musicOpen = isOpen ? 1 : 0;
        OnSave();
        AudioManager.Instance.SetMusicGameVolume(VoiceType.Music, isOpen ? 1f : 0f);
        if (isOpen)
            AudioPlayControl.I.PlayMusic();
        else
            AudioPlayControl.I.StopMusic();
    }

    public bool GetMusicState() => GlobalData.MusicGameVolume == 1f;

    public void SetShakeState(bool isOpen)
    {
        audioSaveData.shakeOpen = isOpen ? 1 : 0;
        OnSave();
    }

    public bool GetShakeState() => audioSaveData.shakeOpen == 1;

    public void SetAutoColorState(bool isOpen)
    {
        audioSaveData.autoColorOpen = isOpen ? 1 : 0;
        OnSave();
    }

    public bool GetAutoColorState() => audioSaveData.autoColorOpen == 1;

    /// <summary>The stored record; a new one when nothing is stored, and when the text is no record (the file is then set aside).</summary>
    private AudioSaveData ReadAudioRecord(string text) => ReadRecord<AudioSaveData>(text, JsonOptions, "不是音频设置记录") ?? new AudioSaveData();
}
