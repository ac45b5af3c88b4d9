namespace RiduruvOzazeziz.ContentBuilder.Sounds;

/// <summary>
/// The recipe of every sound of the audio table, by audio id: short one-shot sounds for the interface and the
/// colouring, and a calm music loop. One-shot sounds share one loudness and all stay under their peak limit.
/// </summary>
internal static class GameSounds
{
    /// <summary>The loudness of one-shot sounds, dBFS (see <see cref="SoundMeter.Loudness"/>).</summary>
    public const double EffectLoudnessDb = -16;

    public const double MusicLoudnessDb = -21;

    /// <summary>No sound peaks higher (below −1 dBFS, with room for rounding).</summary>
    public const double PeakLimitDb = -1.5;

    private static readonly Partial[] Pure = [new(1, 1)];

    /// <summary>A small bell: the octave and twelfth, and an inharmonic shimmer that dies first.</summary>
    private static readonly Partial[] Bell = [new(1, 1), new(2, 0.35, 1.6), new(3, 0.14, 2.4), new(4.16, 0.06, 3.5)];

    private static readonly Partial[] Glass = [new(1, 1), new(2.76, 0.28, 2), new(5.4, 0.1, 3)];

    private static readonly Partial[] Warm = [new(1, 1), new(2, 0.18), new(3, 0.05)];

    public static IReadOnlyDictionary<int, Func<SoundCanvas>> Recipes { get; } = new Dictionary<int, Func<SoundCanvas>>
    {
        [AudioDefine.BtnClick] = SoftTick,
        [AudioDefine.HintUse] = Sparkle,
        [AudioDefine.LevelComplete] = Arpeggio,
        [AudioDefine.RegionColored] = SoftPop,
        [AudioDefine.ChangeVoice] = LightTick,
        [AudioDefine.LevelStart] = RisingChime,
        [AudioDefine.ColorFinished] = TwoNoteChime,
        [AudioDefine.BgMusic] = MusicLoop,
    };

    /// <summary>Whether the id's sound is a loop, which is balanced, faded and checked as one.</summary>
    public static bool IsLoop(int audioId) => audioId == AudioDefine.BgMusic;

    private static SoundCanvas SoftTick()
    {
        var canvas = new SoundCanvas(0.09);
        canvas.Note(0, 0.09, 1500, 1, new Envelope(0.0015, 0.012, 0.02), Warm, endFrequency: 1150);
        canvas.Noise(0, 0.03, 0.25, new Envelope(0.001, 0.004, 0.01), cutoff: 3500, seed: 2001);
        return Finish(canvas);
    }

    private static SoundCanvas LightTick()
    {
        var canvas = new SoundCanvas(0.07);
        canvas.Note(0, 0.07, 2400, 1, new Envelope(0.0012, 0.008, 0.02), Pure, endFrequency: 2050);
        canvas.Noise(0, 0.02, 0.15, new Envelope(0.001, 0.003, 0.008), cutoff: 5000, seed: 2005);
        return Finish(canvas);
    }

    /// <summary>A drop of water: a round tone that glides up an octave and fades fast, soft enough for a hundred taps in a row.</summary>
    private static SoundCanvas SoftPop()
    {
        var canvas = new SoundCanvas(0.16);
        canvas.Note(0, 0.16, 330, 1, new Envelope(0.004, 0.035, 0.05), Warm, endFrequency: 760);
        return Finish(canvas);
    }

    /// <summary>Six quick glassy pings up a pentatonic scale.</summary>
    private static SoundCanvas Sparkle()
    {
        double[] notes = [1318.5, 1568.0, 1760.0, 2093.0, 2349.3, 2637.0];
        var canvas = new SoundCanvas(0.8);
        for (int i = 0; i < notes.Length; i++)
            canvas.Note(i * 0.055, 0.8 - i * 0.055, notes[i], 1 - i * 0.08, new Envelope(0.002, 0.11, 0.08), Glass);
        return Finish(canvas);
    }

    /// <summary>C major up two octaves, the last note held longest.</summary>
    private static SoundCanvas Arpeggio()
    {
        double[] notes = [523.25, 659.25, 783.99, 1046.5, 1318.5];
        var canvas = new SoundCanvas(1.7);
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            double start = i * 0.09;
            canvas.Note(start, 1.7 - start, notes[i], last ? 1 : 0.8, new Envelope(0.003, last ? 0.55 : 0.3, 0.25), Bell);
        }
        return Finish(canvas);
    }

    /// <summary>G then the C above it.</summary>
    private static SoundCanvas RisingChime()
    {
        var canvas = new SoundCanvas(1.3);
        canvas.Note(0, 1.3, 783.99, 0.85, new Envelope(0.003, 0.4, 0.25), Bell);
        canvas.Note(0.18, 1.12, 1046.5, 1, new Envelope(0.003, 0.45, 0.25), Bell);
        return Finish(canvas);
    }

    /// <summary>E then the C below it, short.</summary>
    private static SoundCanvas TwoNoteChime()
    {
        var canvas = new SoundCanvas(0.85);
        canvas.Note(0, 0.85, 1318.5, 1, new Envelope(0.002, 0.22, 0.2), Bell);
        canvas.Note(0.12, 0.73, 1046.5, 0.9, new Envelope(0.002, 0.26, 0.2), Bell);
        return Finish(canvas);
    }

    /// <summary>
    /// Twenty seconds at 96 beats a minute: eight bars of soft chords (Cmaj7, Am7, Fmaj7, G6, Cmaj7, Em7, Fmaj7,
    /// Gsus4), a low root under each and a slow bell arpeggio over them. It is drawn on a looping canvas, so the
    /// chord and notes sounding at its end carry on into its start and the loop has no seam.
    /// </summary>
    private static SoundCanvas MusicLoop()
    {
        const double beat = 60.0 / 96, bar = 4 * beat;
        int[][] chords =
        [
            [48, 52, 55, 59], [45, 48, 52, 55], [41, 45, 48, 52], [43, 47, 50, 52],
            [48, 52, 55, 59], [40, 43, 47, 50], [41, 45, 48, 52], [43, 48, 50, 55],
        ];
        int[] pattern = [2, 1, 3, 1];
        var canvas = new SoundCanvas(chords.Length * bar, looping: true);
        for (int b = 0; b < chords.Length; b++)
        {
            double start = b * bar;
            foreach (int note in chords[b])
                canvas.Note(start - 0.5, bar + 1.0, Pitch(note), 0.16, new Envelope(0.9, double.PositiveInfinity, 0.9), Warm);
            canvas.Note(start - 0.3, bar + 0.6, Pitch(chords[b][0] - 12), 0.22, new Envelope(0.3, double.PositiveInfinity, 0.6), Pure);
            for (int k = 0; k < 4; k++)
                canvas.Note(start + k * beat, 2.2, Pitch(chords[b][pattern[k]] + 24), k == 0 ? 0.2 : 0.14, new Envelope(0.004, 0.55, 0.4), Bell);
        }
        canvas.Normalise(MusicLoudnessDb, PeakLimitDb);
        return canvas;
    }

    private static double Pitch(int midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12.0);

    private static SoundCanvas Finish(SoundCanvas canvas)
    {
        canvas.RemoveOffset();
        canvas.FadeEnds(0.001, 0.01);
        canvas.Normalise(EffectLoudnessDb, PeakLimitDb);
        return canvas;
    }
}
