using Easel.Audio;
using Easel.Backends.Sdl;
using GameFramework;
using RiduruvOzazeziz.Testing;

namespace RiduruvOzazeziz.Tests.Audio;

/// <summary>
/// What the player would hear: the running game plays its built sounds through SDL's disk driver, which writes the
/// device's samples (32-bit float stereo at 48 kHz, the mixer's own format) to a file in real time.
/// </summary>
[Collection("SDL")]
public sealed class DeviceMixTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"mix-{Guid.NewGuid():N}.raw");
    private readonly List<string> _events = [];

    /// <summary>Plays the two ids one after the other, the second while the first still sounds; returns the mix and the mixer's frame count at each request.</summary>
    private (float[] Mix, long FirstAsked, long SecondAsked) PlayOverlapping(bool soundOff)
    {
        long first, second;
        using (var game = new RunningGame())
        {
            game.Host.Backend.AudioOutput = mixer => SdlAudioOutput.Open(mixer, new SdlAudioOptions { Driver = "disk", DiskOutputFile = _file });
            game.Start();
            game.Player.WaitUntil(() => game.Count("开始游戏") > 0, "the game to start");
            // The mix is timed in real time: the home window's first frames (its picture cells) are over first.
            game.WaitForWindow<UI.MainMenu.MainUI>();
            game.WaitForClosed("LoadingUI");
            MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.AudioPlayStart, args => _events.Add("start"));
            MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.AudioPlayEnd, args => _events.Add("end"));
            if (soundOff)
                AudioSaveControl.I.SetSoundState(false);
            AudioMixer mix = game.Host.Engine.Audio.Mixer;

            first = mix.RenderedFrames;
            AudioPlayControl.I.PlayButtonVoice();
            game.Player.WaitUntil(() => _events.Count == 1 && mix.RenderedFrames > first + 1500, "the click to sound");
            second = mix.RenderedFrames;
            UIAudioManager.Instance.Play(AudioCompositeType.Parallel, [AudioDefine.RegionColored]);
            game.Player.WaitUntil(() => _events.Count == 4, "both sounds to end");
            game.Player.WaitUntil(() => mix.RenderedFrames > second + 24000, "a little silence after them");
        }
        byte[] bytes = File.ReadAllBytes(_file);
        var samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        return (samples, first, second);
    }

    /// <summary>A built clip as the game loads it: decoded and in the mixer's format.</summary>
    private static float[] Built(string name) => AudioClipFormat.ToMixerFormat(
        AudioClip.Decode(name, File.ReadAllBytes(Path.Combine(RunningGame.ShippedFolder, "..", "sounds", "Audio", name + ".wav")))).Samples.ToArray();

    private static int FirstSound(float[] samples, int from = 0)
    {
        for (int i = from; i < samples.Length; i++)
            if (samples[i] != 0f)
                return i;
        return -1;
    }

    [Fact]
    public void Two_overlapping_sounds_reach_the_device_as_their_clips_times_their_gains_summed()
    {
        (float[] mix, long firstAsked, long secondAsked) = PlayOverlapping(soundOff: false);
        float[] click = Built("BtnClick"), pop = Built("RegionColored");

        // Where each clip begins in the file: its first sound lines up with the clip's first sound.
        int clickAt = FirstSound(mix) - FirstSound(click);
        var residual = (float[])mix.Clone();
        for (int i = 0; i < click.Length; i++)
            residual[clickAt + i] -= click[i];
        int popAt = FirstSound(residual) - FirstSound(pop);
        // Both sound at once for a while: the pop begins before the click has ended.
        Assert.InRange(popAt, clickAt + 1, clickAt + click.Length - 1);
        for (int i = 0; i < pop.Length; i++)
            residual[popAt + i] -= 0.8f * pop[i];

        // The rest is rounding: the mix is exactly the click at gain 1 plus the pop at gain 0.8, and silence elsewhere.
        Assert.All(residual, r => Assert.InRange(r, -1e-6f, 1e-6f));
        // Each began within a few frames (at 60 a second) of being asked for: a device buffer or two, and the clip's load.
        Assert.InRange(clickAt / 2 - firstAsked, 0, 6 * 800);
        Assert.InRange(popAt / 2 - secondAsked, 0, 6 * 800);
    }

    [Fact]
    public void With_sound_switched_off_the_device_gets_silence()
    {
        (float[] mix, _, _) = PlayOverlapping(soundOff: true);

        Assert.Equal(4, _events.Count);
        Assert.True(mix.Length > 48000);
        Assert.All(mix, s => Assert.Equal(0f, s));
    }

    public void Dispose() => File.Delete(_file);
}
