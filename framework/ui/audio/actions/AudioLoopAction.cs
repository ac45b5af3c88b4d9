/*
 * Starts a looping source and never checks its position, so the row's end time has no effect.
 */
using Easel.Audio;
using Easel.Scenes;

namespace GameFramework;

/// <summary>Plays the clip in a loop until it is stopped.</summary>
public sealed class AudioLoopAction(SceneObject? root, int audioId, Action<int>? startCall, Action<int>? endCall)
    : AudioActionBase(root, audioId, startCall, endCall)
{
    protected override Task<AudioSource?> OnPlay(AudioData row) =>
        StartSource(row, "loop_", loop: true, () => RowVolume(row) * GetSettingVolume());

    /// <summary>
    /// While the clip still loads, the end callback comes all the same and disposal prevents the
    /// start.
    /// </summary>
    protected internal override void OnStop()
    {
        s_audioSource?.Stop();
        OnEndCall();
        Dispose();
    }
}
