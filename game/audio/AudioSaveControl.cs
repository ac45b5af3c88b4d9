using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>Reads and changes the stored audio settings for the settings popup, the palette and the colouring window; starts the music when it is stored on.</summary>
public sealed class AudioSaveControl : ControlBase<AudioSaveControl>, IControl
{
    public AudioSaveManager? audioSaveMgr;

    public bool ActiveUpdate { get; set; }

    public void OnInit()
    {
        audioSaveMgr = DataManagerPool.Instance.GetModel<AudioSaveManager>();
        if (audioSaveMgr?.GetMusicState() == true)
            AudioPlayControl.I.PlayMusic();
    }

    public void Updata(float elapseSeconds, float realElapseSeconds)
    {
    }

    public void OnDispose()
    {
    }

    public void SetSoundState(bool isOpen) => audioSaveMgr?.SetSoundState(isOpen);

    public bool GetSoundState() => audioSaveMgr?.GetSoundState() ?? false;

    public void SetMusicState(bool isOpen) => audioSaveMgr?.SetMusicState(isOpen);

    public bool GetMusicState() => audioSaveMgr?.GetMusicState() ?? false;

    public void SetShakeState(bool isOpen) => audioSaveMgr?.SetShakeState(isOpen);

    public bool GetShakeState() => audioSaveMgr?.GetShakeState() ?? false;

    public void SetAutoColorState(bool isOpen) => audioSaveMgr?.SetAutoColorState(isOpen);

    public bool GetAutoColor() => audioSaveMgr?.GetAutoColorState() ?? false;
}
