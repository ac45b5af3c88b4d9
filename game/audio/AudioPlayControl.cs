using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>Plays the game's fixed sounds, each on the interface's parallel node, and the music on its single node.</summary>
public sealed class AudioPlayControl : ControlBase<AudioPlayControl>, IControl
{
    public bool ActiveUpdate { get; set; }

    public void OnInit()
    {
    }

    public void Updata(float elapseSeconds, float realElapseSeconds)
    {
    }

    public void OnDispose()
    {
    }

    public void PlayButtonVoice() => Play(AudioDefine.BtnClick);

    public void PlaySuccessVoice() => Play(AudioDefine.LevelComplete);

    public void PlayChangeVoice() => Play(AudioDefine.ChangeVoice);

    public void PlayOpenVoice() => Play(AudioDefine.LevelStart);

    public void PlayFinishVoice() => Play(AudioDefine.ColorFinished);

    /// <summary>Starts the music loop; the single node keeps one music at a time.</summary>
    public void PlayMusic() => UIAudioManager.Instance.Play(AudioCompositeType.Single, [AudioDefine.BgMusic]);

    public void StopMusic() => UIAudioManager.Instance.StopSingleNode(true);

    private static void Play(int audioId) => UIAudioManager.Instance.Play(AudioCompositeType.Parallel, [audioId]);
}
