namespace Easel.Audio;

/// <summary>
/// One clip playing in an <see cref="AudioMixer"/>: its place in the clip, its gain, looping and pausing. The place
/// is what the mixer has rendered, so it follows the sound device (or the engine clock on the silent output). A
/// gain set before <see cref="Start"/> sounds from the first sample; later changes ramp. A voice plays once: after
/// it finished or was stopped, make a new one.
/// </summary>
public sealed class AudioVoice
{
    private readonly AudioMixer _mixer;
    private readonly ReadOnlyMemory<float> _samples;
    private readonly long _frameCount;
    private long _position;
    private float _gain;
    private float _targetGain = 1f;
    private bool _loop;
    private bool _paused;
    private bool _started;
    private volatile bool _stopped;
    private volatile bool _finished;

    internal AudioVoice(AudioMixer mixer, AudioClip clip)
    {
        _mixer = mixer;
        Clip = clip;
        _samples = clip.Samples;
        _frameCount = clip.FrameCount;
    }

    /// <summary>The clip in the mixer's format.</summary>
    public AudioClip Clip { get; }

    /// <summary>0 and up; a change while playing ramps over <see cref="AudioMixer.RampFrames"/>.</summary>
    public float Gain
    {
        get => _targetGain;
        set
        {
            float gain = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            lock (_mixer.Gate)
            {
                _targetGain = gain;
                if (!_started)
                    _gain = gain;
            }
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            lock (_mixer.Gate)
                _loop = value;
        }
    }

    /// <summary>A paused voice fades out and holds its place until it is resumed.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            lock (_mixer.Gate)
                _paused = value;
        }
    }

    /// <summary>The frame the mix has reached in the clip, 0 to the clip's frame count.</summary>
    public long Position
    {
        get
        {
            lock (_mixer.Gate)
                return _position;
        }
        set
        {
            lock (_mixer.Gate)
                _position = Math.Clamp(value, 0, _frameCount);
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public double Time => Position / (double)AudioMixer.SampleRate;

    /// <summary>The clip ended (without looping) or the voice was stopped.</summary>
    public bool IsFinished => _finished || _stopped;

    public void Start()
    {
        lock (_mixer.Gate)
        {
            if (_started)
                return;
            _started = true;
        }
        _mixer.Add(this);
    }

    /// <summary>Fades the voice out over a few milliseconds and takes it out of the mix.</summary>
    public void Stop() => _stopped = true;

    /// <summary>Adds this voice's next frames to <paramref name="output"/>; false once it has left the mix. Called under the mixer's lock.</summary>
    internal bool MixInto(Span<float> output)
    {
        bool leaving = _paused || _stopped;
        float target = leaving ? 0f : _targetGain;
        if (leaving && _gain == 0f)
            return !_stopped;
        int frames = output.Length / AudioMixer.Channels;
        int done = 0;
        while (done < frames)
        {
            if (_position >= _frameCount)
            {
                if (!_loop || _frameCount == 0)
                {
                    _finished = true;
                    return false;
                }
                _position = 0;
            }
            int count = (int)Math.Min(frames - done, _frameCount - _position);
            Span<float> dst = output.Slice(done * AudioMixer.Channels, count * AudioMixer.Channels);
            ReadOnlySpan<float> src = _samples.Span.Slice((int)(_position * AudioMixer.Channels), count * AudioMixer.Channels);
            int ramped = 0;
            while (ramped < count && _gain != target)
            {
                _gain = AudioMixer.StepTowards(_gain, target);
                dst[2 * ramped] += src[2 * ramped] * _gain;
                dst[2 * ramped + 1] += src[2 * ramped + 1] * _gain;
                ramped++;
            }
            if (leaving && _gain == 0f)
            {
                // Faded out: a paused voice holds here, a stopped one leaves.
                _position += ramped;
                return !_stopped;
            }
            // A voice at gain 0 still moves on: it plays, silently.
            if (ramped < count && _gain != 0f)
                AudioMixer.MultiplyAdd(dst[(2 * ramped)..], src[(2 * ramped)..], _gain);
            _position += count;
            done += count;
            if (_position >= _frameCount && !_loop)
            {
                // Finished as soon as its last frame is out, not one render later.
                _finished = true;
                return false;
            }
        }
        return true;
    }
}
