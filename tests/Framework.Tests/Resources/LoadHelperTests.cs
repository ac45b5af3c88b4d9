/*
 * Drives the static loaders LoadHelper and ResLoadHelper against small archives, and pins which
 * requests a cache answers, under what key, and how load ids run. A test writes its archives into
 * the fixture first, starts a load, and then lets ArchiveFixture run the program through Await or
 * RunUntil until the answer comes. xUnit builds a new instance for each test and disposes it
 * afterwards, which gives every test its own fixture. LoadHelper's id counter is static and
 * outlives a test, so a test either sets it or compares ids with the first one it sees.
 */
using Easel.Archives;
using Easel.Assets;
using Easel.Audio;
using Easel.Rendering;
using Easel.UI;
using GameFramework.Resources;
using static GameFramework.Tests.Resources.ArchiveFixture;

namespace GameFramework.Tests.Resources;

public sealed class LoadHelperTests : IDisposable
{
    private readonly ArchiveFixture _archives = new();

    public void Dispose() => _archives.Dispose();

    [Fact]
    public void A_sprite_is_cached_by_its_last_name_so_another_folder_gets_the_first_one()
    {
        // The request "Icons/a" names neither the textures folder nor the extension; the loader
        // adds both and lowers the case to reach this archive.
        _archives.Write("textures/icons/a.png.varek3d", Texture("textures/icons/a.png", Gradient(3, 2)));

        Sprite first = _archives.Await(LoadHelper.LoadSprite("Icons/a"))!;
        // No archive exists for "Other/a", so a task that is complete before any frame runs can
        // only come from a cache keyed by "a".
        Task<Sprite?> other = LoadHelper.LoadSprite("Other/a");

        Assert.True(other.IsCompleted);
        Assert.Same(first, _archives.Await(other));
        Assert.Equal(("a", new Rect(0, 0, 3, 2)), (first.Name, first.Rect));
        Assert.Null(_archives.Await(LoadHelper.LoadSprite("Icons/none")));
    }

    [Fact]
    public void An_empty_asset_name_is_the_paths_last_name_up_to_its_first_dot()
    {
        _archives.Write("data/config.txt.varek3d", Text("data/config.txt", "tables"));

        // No asset name is given, so the loader cuts "data/config.txt" down to "config" and looks
        // that up in the archive.
        Assert.Equal("tables", _archives.Await(LoadHelper.LoadAsset<TextAsset>("data/config.txt"))?.Text);
    }

    [Fact]
    public void A_sound_is_read_from_the_archive_of_its_path_by_its_name_before_the_first_dot()
    {
        // Eight-bit mono PCM at 8000 Hz, samples 0, 0.5, -1: the clip is told by its bytes, whatever the extension says.
        byte[] wav = [.. "RIFF"u8, 39, 0, 0, 0, .. "WAVE"u8, .. "fmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 0x40, 0x1F, 0, 0, 0x40, 0x1F, 0, 0, 1, 0, 8, 0,
            .. "data"u8, 3, 0, 0, 0, 128, 192, 0];
        // The archive keeps the extension in its name while its entry is plain "click", so the
        // test fails if both were looked up by the same string.
        _archives.Write("audio/click.mp3.varek3d", new ArchiveEntry("click", AssetKind.Sound, wav));

        AudioClip clip = _archives.Await(LoadHelper.LoadSound("Audio/click.mp3"))!;

        // Loading converts to the mixer's format: stereo at 48 kHz, six frames for each one of the 8 kHz file.
        Assert.Equal((2, 48000, 18), (clip.Channels, clip.SampleRate, clip.FrameCount));
        // Samples are interleaved, left then right. Source sample n starts at frame 6n, which is
        // index 12n, hence the pairs at 0, 12 and 24.
        float[] samples = clip.Samples.ToArray();
        Assert.Equal([0f, 0f, 0.5f, 0.5f, -1f, -1f], [samples[0], samples[1], samples[12], samples[13], samples[24], samples[25]]);
        Assert.Null(_archives.Await(LoadHelper.LoadSound("Audio/none.wav")));
    }

    [Fact]
    public void A_numbered_load_reports_its_id_before_its_result_even_from_the_cache()
    {
        _archives.Write("textures/b.png.varek3d", Texture("textures/b.png", Gradient(1, 1)));
        var events = new List<string>();
        // The first round reads the archive and the second finds the texture cached; each must add
        // exactly two events, so the waits are for 2 and then 4.
        for (int round = 0; round < 2; round++)
        {
            LoadHelper.LoadTexture("b", (id, texture) => events.Add($"loaded {id} {texture is not null}"), id => events.Add($"id {id}"));
            Assert.True(_archives.RunUntil(() => events.Count == 2 * (round + 1)));
        }

        // Earlier loads may have moved the static counter, so the first id is parsed from behind
        // "id " and the second is only expected to be one higher.
        int first = int.Parse(events[0][3..]);
        Assert.Equal([$"id {first}", $"loaded {first} True", $"id {first + 1}", $"loaded {first + 1} True"], events);
    }

    [Fact]
    public void Load_ids_wrap_to_0_below_the_largest_int()
    {
        // The counter holds the last id given out. From 2147483645 the next is 2147483646, and the
        // one after is 0, so int.MaxValue itself is not handed out.
        LoadHelper.LastLoadId = 2147483645;
        Assert.Equal([2147483646, 0, 1], new[] { LoadHelper.NextLoadId(), LoadHelper.NextLoadId(), LoadHelper.NextLoadId() });
    }

    [Fact]
    public void A_texture_cut_from_an_atlas_is_cached_by_the_sprite_name_alone()
    {
        // Each tuple is name, x, y, width and height. The two stars differ in size, 2 by 3 and 1
        // by 1, so the size of the answer tells which atlas it was cut from.
        _archives.Write("uiatlas/first.spriteatlas.varek3d", Atlas("uiatlas/first.spriteatlas", Gradient(8, 8), ("star", 1, 2, 2, 3)));
        _archives.Write("uiatlas/second.spriteatlas.varek3d", Atlas("uiatlas/second.spriteatlas", Gradient(8, 8), ("star", 5, 5, 1, 1)));

        Texture2D star = _archives.Await(LoadHelper.LoadTexture2DForAtlas("first", "star"))!;
        Task<Texture2D?> again = LoadHelper.LoadTexture2DForAtlas("second", "star");

        Assert.True(again.IsCompleted);
        Assert.Same(star, _archives.Await(again));
        Assert.Equal((2, 3), (star.Width, star.Height));
        // GetPixel counts rows from the top, so row 2 of a picture 3 high is its bottom row. That
        // is atlas pixel (1, 2) counted from the bottom, whose position the gradient stores as red
        // 1 and green 2.
        Assert.Equal(Color.FromBytes(1, 2, 0), star.Image.GetPixel(0, 2));
        // A sprite missing from a readable atlas and an atlas without an archive both answer null.
        // "sun" is a name not used before, so the cache can't answer for it.
        Assert.Null(_archives.Await(LoadHelper.LoadTexture2DForAtlas("first", "moon")));
        Assert.Null(_archives.Await(LoadHelper.LoadTexture2DForAtlas("none", "sun")));
    }

    [Fact]
    public void The_callback_loads_read_the_archives_of_the_folder_rules()
    {
        _archives.Write("model/colorcanvas.prefab.varek3d", Template("model/colorcanvas.prefab", """{"name": "colorCanvas"}"""));
        ResourcesInfo? canvas = null;
        // The helper adds the model folder and the .prefab ending and lowers the case for the
        // archive, while the clone keeps the spelling inside the template's JSON.
        ResLoadHelper.LoadModelPrefab("colorCanvas", info => canvas = info);

        Assert.True(_archives.RunUntil(() => canvas is not null));
        Assert.Equal("model/colorcanvas.prefab.varek3d", canvas!.bundleName);
        Assert.Equal("colorCanvas", canvas.Instantiate()!.Name);
    }
}
