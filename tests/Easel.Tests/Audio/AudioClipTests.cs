/*
 * Checks how AudioClip.Decode turns WAV and Ogg Vorbis bytes into interleaved float samples, and
 * that unreadable input ends in an InvalidDataException naming the cause and the clip. WAV input
 * is built in memory: Chunk frames a body, Format and Extensible make the format chunk, and Wav
 * wraps them with the data. Ogg input is the tone.ogg fixture, changed in place and then given
 * correct checksums, so that decoding gets as far as the changed field. One test goes through
 * AssetDecoders instead, which converts to the mixer's format.
 */
using System.Buffers.Binary;
using System.Text;
using Easel.Archives;
using Easel.Assets;
using Easel.Audio;

namespace Easel.Tests.Audio;

public sealed class AudioClipTests
{
    /// <summary>Two stereo frames: left -1 then 0.5, right -0.5 then 0.</summary>
    private static readonly float[] Frames = [-1f, -0.5f, 0.5f, 0f];

    /// <summary>
    /// The values of Frames are exact in each encoding, so one strict comparison serves every row.
    /// 8-bit samples are unsigned around 128, so -1, -0.5, 0.5, 0 become 0, 64, 192, 128; the
    /// 16-bit ones become -32768, -16384, 16384, 0.
    /// </summary>
    public static TheoryData<string, byte[]> WavForms => new()
    {
        { "8-bit PCM", Wav(Format(1, 8), Frames.SelectMany(s => new[] { (byte)(128 + s * 128) }).ToArray()) },
        { "16-bit PCM", Wav(Format(1, 16), Frames.SelectMany(s => Le16((short)(s * 32768))).ToArray()) },
        { "32-bit float", Wav(Format(3, 32), Frames.SelectMany(Le32).ToArray()) },
        { "16-bit PCM, extensible header", Wav(Extensible(1, 16), Frames.SelectMany(s => Le16((short)(s * 32768))).ToArray()) },
        { "an odd chunk before the format", Wav([.. Chunk("LIST", [1, 2, 3]), .. Format(3, 32)], Frames.SelectMany(Le32).ToArray()) },
    };

    [Theory]
    [MemberData(nameof(WavForms))]
    public void A_wav_gives_its_interleaved_samples(string form, byte[] wav)
    {
        AudioClip clip = AudioClip.Decode("audio/click.wav", wav);

        Assert.True((2, 8000, 2) == (clip.Channels, clip.SampleRate, clip.FrameCount), form);
        Assert.Equal(Frames, clip.Samples.ToArray());
        Assert.Equal(2 / 8000f, clip.Length);
    }

    /// <summary>
    /// Each key is a piece of the message its bytes must produce. The 12 bytes of 24-bit data are
    /// two whole stereo frames, so only the depth is wrong. Cutting two bytes off leaves a data
    /// chunk still declaring 8, and 6 bytes of 16-bit stereo are one and a half 4-byte frames.
    /// </summary>
    public static TheoryData<string, byte[]> BadSounds => new()
    {
        { "neither", Encoding.ASCII.GetBytes("ID3 an mp3 file") },
        { "24-bit samples", Wav(Format(1, 24), new byte[12]) },
        { "runs past the end", Wav(Format(1, 16), new byte[8])[..^2] },
        { "end inside a frame", Wav(Format(1, 16), new byte[6]) },
        { "has no samples", [.. "RIFF"u8, 0, 0, 0, 0, .. "WAVE"u8, .. Format(1, 16)] },
        { "come before their format", [.. "RIFF"u8, 0, 0, 0, 0, .. "WAVE"u8, .. Chunk("data", new byte[4]), .. Format(1, 16)] },
        { "damaged Ogg Vorbis", [.. "OggS"u8, .. new byte[60]] },
    };

    [Theory]
    [MemberData(nameof(BadSounds))]
    public void A_sound_that_cannot_be_read_says_why(string why, byte[] bytes)
    {
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.Decode("audio/bad", bytes));
        Assert.Contains(why, error.Message);
        Assert.Contains("'audio/bad'", error.Message);
    }

    private static byte[] Tone() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone.ogg"));

    /// <summary>The tone with one change made at the start of its comment or setup header, its checksums put right.</summary>
    private static byte[] DamagedTone(string header, Action<byte[], int> damage)
    {
        byte[] ogg = Tone();
        // A Vorbis header packet opens with a type byte, 3 for the comment or 5 for the setup,
        // then "vorbis". Those 7 bytes are skipped, so damage receives the offset of the header's
        // first field.
        int at = ogg.AsSpan().IndexOf(Encoding.ASCII.GetBytes(header == "comment" ? "\u0003vorbis" : "\u0005vorbis"));
        damage(ogg, at + 7);
        return Fuzzing.Checksums.RepairOgg(ogg);
    }

    /// <summary>
    /// In the setup header, offset 9 follows the codebook count, sync pattern, dimensions and entry
    /// count, so the 1 written there sets the ordered flag. In the comment header the first integer
    /// is the vendor string's length and the one after that string is the number of comments; each
    /// is inflated in turn.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedOggs => new()
    {
        // An ordered codebook whose bits run out: the decoder counts runs of zero entries for ever.
        { "lengths pass 32 bits", DamagedTone("setup", (ogg, at) => { ogg[at + 9] = 0x01; ogg.AsSpan(at + 10, 3500).Clear(); }) },
        { "claims more than it holds", DamagedTone("comment", (ogg, at) => BinaryPrimitives.WriteInt32LittleEndian(ogg.AsSpan(at), 0x7FFFFFF0)) },
        { "claims more than it holds", DamagedTone("comment", (ogg, at) => BinaryPrimitives.WriteInt32LittleEndian(ogg.AsSpan(at + 4 + BinaryPrimitives.ReadInt32LittleEndian(ogg.AsSpan(at))), int.MaxValue)) },
        { "packets run past the end", Tone()[..3800] },
        // A last position far past what the packets can hold: the decoder waits for frames that never come.
        { "does not fit the packets before it", ToneEndingAt(1L << 40) },
    };

    [Theory]
    [MemberData(nameof(DamagedOggs))]
    public async Task A_damaged_ogg_fails_at_once_without_reserving_what_the_file_claims(string why, byte[] ogg)
    {
        // Decoding runs on its own task so that an endless loop fails the test after ten seconds
        // instead of hanging the run. The allocation counter is per thread, so both readings have
        // to stay inside this lambda.
        var decoding = Task.Run(() =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var error = Assert.Throws<InvalidDataException>(() => AudioClip.Decode("tone", ogg));
            return (error.Message, Allocated: GC.GetAllocatedBytesForCurrentThread() - before);
        });
        Assert.Same(decoding, await Task.WhenAny(decoding, Task.Delay(TimeSpan.FromSeconds(10))));
        (string message, long allocated) = await decoding;
        Assert.Contains(why, message);
        // The limit is 4 MiB, far below the roughly 2 GB that a believed length of 0x7FFFFFF0
        // would reserve.
        Assert.True(allocated < 4 << 20, $"{allocated} bytes for a {ogg.Length}-byte file");
    }

    /// <summary>The tone with the position of its last page changed, its checksum put right.</summary>
    private static byte[] ToneEndingAt(long frames)
    {
        byte[] ogg = Tone();
        // 3710 is where the last page starts in tone.ogg, and the position field sits 6 bytes into
        // an Ogg page header. Another fixture needs another offset.
        BinaryPrimitives.WriteInt64LittleEndian(ogg.AsSpan(3710 + 6), frames);
        return Fuzzing.Checksums.RepairOgg(ogg);
    }

    [Fact]
    public void Decoding_stops_at_the_length_the_stream_declares()
    {
        // The packets still hold 4410 frames, so a count of 1000 comes from the last page's
        // position alone.
        AudioClip clip = AudioClip.Decode("tone", ToneEndingAt(1000));
        Assert.Equal(1000, clip.FrameCount);
    }

    [Fact]
    public void An_ogg_vorbis_sound_keeps_its_length_and_its_channels_apart()
    {
        AudioClip clip = AudioClip.Decode("tone", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone.ogg")));

        Assert.Equal((2, 22050, 4410), (clip.Channels, clip.SampleRate, clip.FrameCount));
        Assert.Equal(0.2f, clip.Length, 4);
        float[] samples = clip.Samples.ToArray();
        // The left channel holds a sine of amplitude 0.49 (root mean square 0.345), the right one silence.
        Assert.InRange(Rms(samples, 0), 0.32, 0.37);
        // Vorbis is lossy, so the silent channel is held to a small bound and not to zero.
        Assert.InRange(Rms(samples, 1), 0, 0.02);
    }

    [Fact]
    public void Archive_sounds_decode_as_clips_by_type_and_by_kind()
    {
        var sound = new ArchiveEntry("audio/click.wav", AssetKind.Sound, Wav(Format(3, 32), Frames.SelectMany(Le32).ToArray()));

        // Loaded sounds come in the mixer's format: the two 8 kHz frames become twelve at 48 kHz, the first one exact.
        AudioClip clip = Assert.IsType<AudioClip>(AssetDecoders.Decode(sound, typeof(AudioClip)));
        Assert.Equal((2, 48000, 12), (clip.Channels, clip.SampleRate, clip.FrameCount));
        Assert.Equal(Frames[..2], clip.Samples.ToArray()[..2]);
        // Asking for object leaves the choice to the entry's kind, and a Sound still becomes a
        // clip.
        Assert.Equal("audio/click.wav", Assert.IsType<AudioClip>(AssetDecoders.Decode(sound, typeof(object))).Name);
        // The bytes are still a valid WAV, but the kind decides: an entry of kind Bytes gives null
        // even when a clip is asked for.
        Assert.Null(AssetDecoders.Decode(sound with { Kind = AssetKind.Bytes }, typeof(AudioClip)));
    }

    /// <summary>
    /// Steps over interleaved stereo from the given channel, 0 for left, and divides by the number
    /// of frames.
    /// </summary>
    private static double Rms(float[] samples, int channel)
    {
        double sum = 0;
        for (int i = channel; i < samples.Length; i += 2)
            sum += samples[i] * samples[i];
        return Math.Sqrt(sum / (samples.Length / 2));
    }

    /// <summary>
    /// The RIFF size counts what follows it: 4 for "WAVE", the leading chunks, the 8-byte data
    /// header and the data. Four 16-bit samples give 4 + 24 + 8 + 8 = 44. A pad byte is not in the
    /// sum, so data should have an even length.
    /// </summary>
    private static byte[] Wav(byte[] chunksBeforeData, byte[] data) =>
        [.. "RIFF"u8, .. Le32u((uint)(4 + chunksBeforeData.Length + 8 + data.Length)), .. "WAVE"u8, .. chunksBeforeData, .. Chunk("data", data)];

    /// <summary>A stereo 8000 Hz format chunk.</summary>
    private static byte[] Format(ushort format, ushort bits) => Chunk("fmt ", FormatBody(format, bits));

    /// <summary>
    /// The outer tag 0xFFFE only says that the header is extended. The 22 extra bytes are the valid
    /// bits (2), the speaker mask (4) and a 16-byte identifier whose first two bytes carry the real
    /// format code.
    /// </summary>
    private static byte[] Extensible(ushort format, ushort bits) =>
        Chunk("fmt ", [.. FormatBody(0xFFFE, bits), .. Le16(22), .. Le16((short)bits), .. Le32u(3), .. Le16((short)format), .. new byte[14]]);

    /// <summary>
    /// With two channels, bits / 4 is the size of a frame in bytes: 16 bits give 4 bytes a frame
    /// and 32000 a second.
    /// </summary>
    private static byte[] FormatBody(ushort format, ushort bits) =>
        [.. Le16((short)format), .. Le16(2), .. Le32u(8000), .. Le32u((uint)(8000 * bits / 4)), .. Le16((short)(bits / 4)), .. Le16((short)bits)];

    /// <summary>
    /// An odd body gets a pad byte that its length leaves out: the 3-byte LIST chunk declares 3 but
    /// takes 12 bytes, and a reader that misses the pad loses its place.
    /// </summary>
    private static byte[] Chunk(string id, byte[] body) =>
        [.. Encoding.ASCII.GetBytes(id), .. Le32u((uint)body.Length), .. body, .. body.Length % 2 == 1 ? new byte[1] : []];

    private static byte[] Le16(short value)
    {
        var bytes = new byte[2];
        BinaryPrimitives.WriteInt16LittleEndian(bytes, value);
        return bytes;
    }

    private static byte[] Le32u(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        return bytes;
    }

    private static byte[] Le32(float value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        return bytes;
    }
}
