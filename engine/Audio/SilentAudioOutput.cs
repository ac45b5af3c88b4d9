namespace Easel.Audio;

/// <summary>
/// Plays the mix into silence, as fast as the engine clock moves: each frame it renders the frames of the real time
/// that passed since the last, so voices move on, loop and end as on a device. A stepped clock makes that exact.
/// </summary>
/// <param name="startTime">The real time, in the engine's seconds, from which the mix starts counting.</param>
public sealed class SilentAudioOutput(AudioMixer mixer, double startTime) : IAudioOutput
{
    private const int ChunkFrames = 4096;

    private readonly float[] _scratch = new float[ChunkFrames * AudioMixer.Channels];
    private long _framesDone;

    public string Name => "silent";

    public void Advance(double realtime)
    {
        long due = (long)Math.Round((realtime - startTime) * AudioMixer.SampleRate);
        while (_framesDone < due)
        {
            int frames = (int)Math.Min(ChunkFrames, due - _framesDone);
            mixer.Render(_scratch.AsSpan(0, frames * AudioMixer.Channels));
            _framesDone += frames;
        }
    }

    public void Dispose()
    {
    }
}
