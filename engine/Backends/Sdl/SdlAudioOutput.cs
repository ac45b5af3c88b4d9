using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Easel.Audio;
using Easel.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Easel.Backends.Sdl;

/// <summary>Which SDL sound driver plays the mix; the defaults leave the choice to SDL (and SDL_AUDIO_DRIVER).</summary>
public sealed record SdlAudioOptions
{
    /// <summary>"dummy" plays into nothing in real time, "disk" writes what would be heard to <see cref="DiskOutputFile"/>.</summary>
    public string? Driver { get; init; }

    /// <summary>For the disk driver: the file that receives the raw samples in the device's format.</summary>
    public string? DiskOutputFile { get; init; }
}

/// <summary>
/// Plays an <see cref="AudioMixer"/> on SDL's default playback device: one audio stream in the mixer's format (SDL
/// converts it to the device's), whose callback renders the mix on SDL's audio thread as the device asks for it.
/// </summary>
public sealed unsafe class SdlAudioOutput : IAudioOutput
{
    private const int ChunkFrames = 4096;
    private const int BytesPerFrame = AudioMixer.Channels * sizeof(float);

    private readonly AudioMixer _mixer;
    private readonly float[] _buffer = GC.AllocateArray<float>(ChunkFrames * AudioMixer.Channels, pinned: true);
    private readonly SdlAudioOptions _options;
    private GCHandle _self;
    private SDL_AudioStream* _stream;
    private bool _subsystemStarted;
    private int _failures;

    private SdlAudioOutput(AudioMixer mixer, SdlAudioOptions options)
    {
        _mixer = mixer;
        _options = options;
    }

    public string Name { get; private set; } = "SDL";

    /// <summary>The output, or null (after one log line) when SDL has no sound driver or no playback device.</summary>
    public static SdlAudioOutput? Open(AudioMixer mixer, SdlAudioOptions? options = null)
    {
        var output = new SdlAudioOutput(mixer, options ?? new SdlAudioOptions());
        if (output.TryOpen(out string? problem))
            return output;
        PlatformLog.Warning($"No sound device ({problem}): sounds play silently.");
        output.Dispose();
        return null;
    }

    private bool TryOpen(out string? problem)
    {
        if (_options.Driver is { } driver)
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, driver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        if (_options.DiskOutputFile is { } file)
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file, SDL_HintPriority.SDL_HINT_OVERRIDE);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            problem = SDL_GetError();
            return false;
        }
        _subsystemStarted = true;
        _self = GCHandle.Alloc(this);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_self));
        if (_stream == null)
        {
            problem = SDL_GetError();
            return false;
        }
        SDL_ResumeAudioStreamDevice(_stream);
        Name = "SDL " + (SDL_GetCurrentAudioDriver() ?? "audio");
        problem = null;
        return true;
    }

    public void Advance(double realtime)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userdata, SDL_AudioStream* stream, int additionalAmount, int totalAmount)
    {
        if (GCHandle.FromIntPtr(userdata).Target is SdlAudioOutput output)
            output.Fill(stream, additionalAmount);
    }

    /// <summary>Renders at least <paramref name="bytes"/> of the mix into the stream; on SDL's audio thread.</summary>
    private void Fill(SDL_AudioStream* stream, int bytes)
    {
        int frames = (bytes + BytesPerFrame - 1) / BytesPerFrame;
        fixed (float* buffer = _buffer)
        {
            while (frames > 0)
            {
                int chunk = Math.Min(frames, ChunkFrames);
                Span<float> samples = _buffer.AsSpan(0, chunk * AudioMixer.Channels);
                try
                {
                    _mixer.Render(samples);
                }
                catch (Exception e)
                {
                    // An exception must not leave the audio thread; the device gets silence instead.
                    samples.Clear();
                    if (Interlocked.Increment(ref _failures) == 1)
                        PlatformLog.Exception(e, "Mixing sound");
                }
                SDL_PutAudioStreamData(stream, (nint)buffer, chunk * BytesPerFrame);
                frames -= chunk;
            }
        }
    }

    public void Dispose()
    {
        if (_stream != null)
        {
            // Destroying the stream closes its device and waits for the audio thread to leave the callback.
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }
        if (_self.IsAllocated)
            _self.Free();
        if (_subsystemStarted)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _subsystemStarted = false;
        ResetHints();
    }

    private void ResetHints()
    {
        if (_options.Driver is not null)
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        if (_options.DiskOutputFile is not null)
            SDL_ResetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE);
    }
}
