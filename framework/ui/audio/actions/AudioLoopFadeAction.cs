using Easel.Scenes;

namespace GameFramework;

/// <summary>
/// Plays the clip in a loop that fades out before each turn and in again after it, until it is stopped; a stop
/// fades out and ends. With an end time the loop turns there, back to the start time.
/// </summary>
public sealed class AudioLoopFadeAction(SceneObject? root, int audioId, Action<int>? startCall, Action<int>? endCall)
    : AudioFadeAction(root, audioId, startCall, endCall)
{
    protected override string Prefix => "loopFade_";

    protected override bool Loops => true;

    protected override void OnUpdate()
    {
        if (!m_IsStopping && s_audioSource!.IsPlaying && s_audioSource.Time >= PlayEnd - FadeSeconds)
            FadeOutForLoop();
    }

    private void FadeOutForLoop()
    {
        m_IsStopping = true;
        StartFade(s_audioSource, fadeIn: false, OnLoopFadeOutEnd);
    }

    /// <summary>
    /// Fades in again from the turn. The source has normally wrapped to the clip's start by itself; when it has not
    /// yet (an end time, or a device a little behind the clock), it is moved there while silent.
    /// </summary>
    private void OnLoopFadeOutEnd()
    {
        m_IsStopping = false;
        if (s_audioSource is { } source && source.Time >= PlayEnd - FadeSeconds)
            source.Time = m_EndTime > 0f ? m_StartTime : 0f;
        StartFade(s_audioSource, fadeIn: true, null);
    }
}
