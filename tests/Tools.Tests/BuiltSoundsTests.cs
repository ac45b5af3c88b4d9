using Easel.Audio;
using RiduruvOzazeziz.ContentBuilder.Sounds;

namespace RiduruvOzazeziz.ContentBuilder.Tests;

/// <summary>The sounds of the repository's audio table, built once for the class into a temporary folder.</summary>
public sealed class BuiltSounds : IDisposable
{
    private readonly TempFolder _folder = new();

    public BuiltSounds() => SoundFiles.Write(Repository.Content, _folder.Path);

    public string Out => _folder.Path;

    public void Dispose() => _folder.Dispose();
}

/// <summary>The sounds the builder makes from the repository's audio table, read back as the game reads them.</summary>
public sealed class BuiltSoundsTests(BuiltSounds built) : IClassFixture<BuiltSounds>
{
    /// <summary>−1 dBFS.</summary>
    private const float PeakLimit = 0.891f;

    private float[] Samples(string name) =>
        AudioClip.Decode(name, File.ReadAllBytes(Path.Combine(built.Out, SoundFiles.Folder, "Audio", name + ".wav"))).Samples.ToArray();

    [Fact]
    public void Every_row_of_the_audio_table_gets_its_clip_and_two_builds_give_the_same_bytes()
    {
        using var again = new TempFolder();
        SoundFiles.Write(Repository.Content, again.Path);

        Assert.Equal(["Audio/BgMusic.wav", "Audio/BtnClick.wav", "Audio/ChangeVoice.wav", "Audio/ColorFinished.wav", "Audio/HintUse.wav",
            "Audio/LevelComplete.wav", "Audio/LevelStart.wav", "Audio/RegionColored.wav"], SoundFiles.Written(built.Out).Select(c => c.AssetPath));
        Assert.All(SoundFiles.Written(built.Out).Zip(SoundFiles.Written(again.Path)),
            pair => Assert.Equal(File.ReadAllBytes(pair.First.File), File.ReadAllBytes(pair.Second.File)));
    }

    public static TheoryData<string, double, double> OneShots => new()
    {
        { "BtnClick", 0.04, 0.15 },
        { "ChangeVoice", 0.04, 0.15 },
        { "RegionColored", 0.08, 0.3 },
        { "HintUse", 0.3, 1.2 },
        { "LevelComplete", 0.8, 2.5 },
        { "LevelStart", 0.6, 2 },
        { "ColorFinished", 0.4, 1.5 },
    };

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_sound_is_short_below_the_peak_limit_centred_on_silence_and_starts_and_ends_quietly(string name, double shortest, double longest)
    {
        float[] s = Samples(name);

        Assert.InRange(s.Length / 48000.0, shortest, longest);
        Assert.InRange(s.Max(Math.Abs), 0.1f, PeakLimit);
        Assert.InRange(s.Average(v => (double)v), -0.001, 0.001);
        Assert.InRange(Math.Abs(s[0]), 0f, 0.001f);
        // The last 5 ms hardly sound (−40 dBFS).
        Assert.InRange(s[^240..].Max(Math.Abs), 0f, 0.01f);
    }

    [Fact]
    public void One_shot_sounds_share_one_loudness()
    {
        double[] loudness = [.. OneShots.Select(row => SoundMeter.ToDb(SoundMeter.Loudness([.. Samples((string)row[0]).Select(v => (double)v)], looping: false)))];

        Assert.InRange(loudness.Max() - loudness.Min(), 0, 1.0);
    }

    [Fact]
    public void The_music_is_a_calm_loop_whose_end_runs_into_its_start()
    {
        float[] s = Samples("BgMusic");

        Assert.InRange(s.Length / 48000.0, 15, 30);
        Assert.InRange(s.Max(Math.Abs), 0.1f, PeakLimit);
        Assert.InRange(s.Average(v => (double)v), -0.001, 0.001);
        // Across the join the signal moves as it does anywhere else: no jump from the last sample to the first.
        double typicalStep = Math.Sqrt(Enumerable.Range(1, s.Length - 1).Average(i => Math.Pow(s[i] - s[i - 1], 2)));
        Assert.InRange(Math.Abs(s[0] - s[^1]), 0, 3 * typicalStep);
        Assert.InRange(Math.Abs(s[0] - s[^1]), 0, 0.01);
        // It sounds at its start as at its end (the chord carries over), not out of silence.
        Assert.InRange(s[..4800].Max(Math.Abs), 0.05f, 1f);
    }
}
