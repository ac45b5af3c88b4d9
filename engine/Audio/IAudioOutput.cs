namespace Easel.Audio;

/// <summary>Where the mix goes: a sound device that pulls it on its own thread, or silence that follows the engine clock.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>What plays the sound, for the log ("SDL pulseaudio", "silent").</summary>
    string Name { get; }

    /// <summary>Called once a frame with the real seconds since the engine started; an output the device pulls from ignores it.</summary>
    void Advance(double realtime);
}
