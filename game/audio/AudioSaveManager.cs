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
        audioSaveData = ReadRecord(ReadLocalData()) ?? new AudioSaveData();
        AudioManager.Instance.SetMusicGameVolume(VoiceType.Sound, audioSaveData.soundOPen == 1 ? 1f : 0f);
        AudioManager.Instance.SetMusicGameVolume(VoiceType.Music, audioSaveData.musicOpen == 1 ? 1f : 0f);
    }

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

    /// <summary>The stored record; null when nothing is stored, and when the text is no record (the file is then set aside).</summary>
    private AudioSaveData? ReadRecord(string text)
    {
        if (text.Length == 0)
            return null;
        try
        {
            return JsonSerializer.Deserialize<AudioSaveData>(text, JsonOptions);
        }
        catch (JsonException e)
        {
            DataManagerHelper.SetAsideLocalData(DataKey, "不是音频设置记录 (" + e.Message + ")");
            return null;
        }
    }
}
