/*
 * Drives LoalControl, which loads a picture's level file and textures on request and keeps a
 * limited list of loaded pictures. A test adds pictures to a PictureWorld, starts it, calls Load
 * and steps frames until the callbacks have written their results to _answers. Requests, failures,
 * waiting, withdrawal and unloading are covered this way, and the captured log shows the error
 * texts. LowMemoryWatch and the thumbnail path check are tested directly at the end.
 */
using Easel.Testing;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Tests.Colouring;

public sealed class LevelCacheTests : IDisposable
{
    /// <summary>A 4 by 4 picture of one red triangle.</summary>
    internal static readonly byte[] OneTriangle = LevelBytes.Of(4, 4, 1, 255, 0, 0, 1, 0, 1, 1, 3, 3, 2, 2, 1, 3, 0f, 0f, 2f, 0f, 0f, 2f, 3, 0, 1, 2);

    /// <summary>
    /// Has to be started, or its tables built, before a picture can be looked up or loaded.
    /// </summary>
    private readonly PictureWorld _world = new();
    private readonly CapturingLogSink _log = new();
    /// <summary>
    /// One entry for each callback, in the order the callbacks ran, such as "a#1 True".
    /// </summary>
    private readonly List<string> _answers = [];

    public void Dispose()
    {
        _log.Dispose();
        _world.Dispose();
    }

    private LevelData Picture(string id)
    {
        LevelControl.I.GetLevelDataById(id, out LevelData picture);
        return picture;
    }

    /// <summary>
    /// Returns the request's id, or 0 when the picture is already loaded. The tag tells apart
    /// several requests for one picture.
    /// </summary>
    private int Load(string id, string tag = "") => LoalControl.I.Load(Picture(id), (p, ok) => _answers.Add($"{p.id}{tag} {ok}"));

    [Fact]
    public void Requests_for_one_picture_share_one_load_that_answers_them_in_order_and_a_loaded_picture_answers_zero()
    {
        _world.Add("a", 1, OneTriangle);
        _world.Add("b", 2, OneTriangle);
        _world.Start();

        Assert.Equal(1, Load("a", "#1"));
        Assert.Equal(2, Load("a", "#2"));
        // Two requests, ids 1 and 2, but a single operation: the second joined the first one's
        // load.
        Assert.Single(LoalControl.I.ActiveOperations);
        Assert.True(_world.RunUntil(() => _answers.Count == 2));

        Assert.Equal(["a#1 True", "a#2 True"], _answers);
        LevelData a = Picture("a");
        Assert.Single(a.LevelFileData!.regions!);
        Assert.NotNull(a.mainColorLinePicture);
        // Returns 0, yet it still uses up id 3, which is why the request for b below gets 4.
        Assert.Equal(0, Load("a"));
        Assert.Equal(4, Load("b")); // every request uses up an id
        Assert.Equal(0, Load("a"));
        // b is listed although no frame has run since it was requested, so the list also holds
        // pictures that are still loading. The last request for a moved it behind b.
        Assert.Equal([Picture("b"), a], LoalControl.I.LoadedLevels); // the latest request last
    }

    [Fact]
    public void Broken_files_and_missing_assets_end_the_load_with_an_error_that_names_the_picture()
    {
        // The last triangle index is 5 while the region has three points, so the highest valid
        // index is 2.
        byte[] badIndex = LevelBytes.Of(4, 4, 1, 255, 0, 0, 1, 0, 1, 1, 3, 3, 2, 2, 1, 3, 0f, 0f, 2f, 0f, 0f, 2f, 3, 0, 1, 5);
        // The region asks for colour 1, but the palette has one entry, whose index is 0.
        byte[] badColour = LevelBytes.Of(4, 4, 1, 255, 0, 0, 1, 1, 1, 1, 3, 3, 2, 2, 1, 3, 0f, 0f, 2f, 0f, 0f, 2f, 3, 0, 1, 2);
        _world.Add("index", 1, badIndex);
        _world.Add("colour", 2, badColour);
        _world.Add("empty", 3, []);
        // Null stands for a missing bytes asset, unlike the empty array above, which is an asset
        // without content.
        _world.Add("nobytes", 4, null);
        _world.Start();

        foreach (string id in new[] { "index", "colour", "empty", "nobytes" })
            Load(id);
        Assert.True(_world.RunUntil(() => _answers.Count == 4));

        Assert.All(_answers, a => Assert.EndsWith("False", a));
        Assert.All(new[] { "index", "colour", "empty", "nobytes" }, id => Assert.Null(Picture(id).LevelFileData));
        // Errors are searched by picture id because four loads run together and their messages may
        // interleave.
        string[] errors = [.. _log.Lines.Where(l => l.Level == Easel.Diagnostics.LogLevel.Error).Select(l => l.Text)];
        Assert.Contains(errors, e => e.Contains("Id index.", StringComparison.Ordinal) && e.Contains("region 0 has the triangle index 5", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("Id colour.", StringComparison.Ordinal) && e.Contains("colour index 1, outside the palette of 1", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("Id: nobytes, Resource path: levels/nobytes_bytes", StringComparison.Ordinal));
    }

    [Fact]
    public void A_picture_that_never_shows_up_as_downloaded_fails_after_seven_seconds_and_ten_loads_run_at_once()
    {
        for (int i = 1; i <= 11; i++)
            _world.Add("s" + i, i, OneTriangle, category: LevelTypeNameHelper.Subject, onDevice: false); // not in the open group, nor here
        _world.Start();
        for (int i = 1; i <= 11; i++)
            Load("s" + i);

        // Ten loads are active and the eleventh waits in the queue.
        Assert.Equal((10, 1), (LoalControl.I.ActiveOperations.Count, LoalControl.I.QueuedOperations.Count));
        // At 60 frames a second this is six seconds, still short of the seven-second limit.
        _world.Tables.Host.Step(6 * 60);
        Assert.Empty(_answers);
        // Stops at the first report. Nine timed-out loads are then still unreported and s11 has
        // taken the free place, which makes ten active and none queued.
        Assert.True(_world.RunUntil(() => _answers.Count == 1, 2 * 60));
        // The ten are due in the same frame and are reported one a frame; the eleventh starts with the first report.
        Assert.Equal((10, 0), (LoalControl.I.ActiveOperations.Count, LoalControl.I.QueuedOperations.Count));
        _world.Tables.Host.Step();
        Assert.Equal(2, _answers.Count);
        // Eight more frames bring the reports from two to ten. s11 remains, as its own wait began
        // later.
        _world.Tables.Host.Step(8);
        Assert.Equal(10, _answers.Count);
        Assert.Equal(["s11"], LoalControl.I.ActiveOperations.Select(o => o.levelData.id));
    }

    [Fact]
    public void A_withdrawn_request_stops_the_load_and_a_callback_may_load_its_picture_again()
    {
        _world.Add("a", 1, OneTriangle);
        _world.Add("b", 2, OneTriangle, category: LevelTypeNameHelper.Subject, onDevice: false);
        _world.Start();

        int first = Load("a");
        // The request was the sole one for this load, so withdrawing it ends the operation at
        // once, without a frame in between.
        LoalControl.I.Cancel("a", first);
        Assert.Empty(LoalControl.I.ActiveOperations);

        // A failed load's callback retries at once: the finished operation is gone, so the retry is a new load.
        int retries = 0;
        // The lambda refers to itself, so the variable needs a value before the lambda is
        // assigned.
        LoalControl.LoadComplete retry = null!;
        retry = (p, ok) =>
        {
            _answers.Add($"{p.id} {ok}");
            // The counter lets the first failure retry and the second one end the chain, which
            // gives two answers.
            if (!ok && retries++ == 0)
                LoalControl.I.Load(p, retry);
        };
        LoalControl.I.Load(Picture("b"), retry);
        // Two waits of seven seconds need about 14 seconds, so 20 leave room.
        Assert.True(_world.RunUntil(() => _answers.Count == 2, 20 * 60));
        // No entry for a: a withdrawn request gets no callback.
        Assert.Equal(["b False", "b False"], _answers);
        // Another second shows that no third answer follows and no operation stays behind.
        _world.Tables.Host.Step(60);
        Assert.Equal(2, _answers.Count);
        Assert.Empty(LoalControl.I.ActiveOperations);
    }

    [Fact]
    public void Past_the_limit_and_when_memory_runs_short_the_oldest_pictures_are_unloaded_but_not_loading_or_active_ones()
    {
        for (int i = 1; i <= 30; i++)
            PictureTables.Library(PictureTables.Row("p" + i, i));
        _world.Tables.Build();
        LevelData[] pictures = [.. Enumerable.Range(1, 30).Select(i => Picture("p" + i))];
        // A picture that has a level file counts as loaded, so these requests answer 0 and the
        // test needs no assets.
        foreach (LevelData picture in pictures)
            picture.LevelFileData = new LevelFileData();
        for (int i = 0; i < 25; i++)
            Assert.Equal(0, LoalControl.I.Load(pictures[i], (_, _) => { }));

        // The 26th picture exceeds the limit, so the oldest, pictures[0], loses its level file and
        // its place, and the list stays at 25.
        LoalControl.I.Load(pictures[25], (_, _) => { });
        Assert.Null(pictures[0].LevelFileData);
        Assert.Equal(pictures[1..26], LoalControl.I.LoadedLevels);

        LoalControl.I.maxLoadedLevels = 0; // no unloading
        pictures[0].LevelFileData = new LevelFileData();
        // Four new pictures and the one unloaded before bring the list from 25 to 30.
        foreach (LevelData picture in pictures[26..].Append(pictures[0]))
            LoalControl.I.Load(picture, (_, _) => { });
        Assert.Equal(30, LoalControl.I.LoadedLevels.Count);
        LevelData active = LoalControl.I.LoadedLevels[1];
        LevelData loading = LoalControl.I.LoadedLevels[3];
        LevelControl.I.ActiveLevelData = active;
        // Without its level file the picture counts as not loaded, so the next request starts a
        // real load.
        loading.LevelFileData = null;
        LoalControl.I.Load(loading, (_, _) => { }); // now loading: moves to the end
        // Taken after the loading picture has moved to the end, so these seven include the active
        // picture but not the loading one.
        LevelData[] oldest = [.. LoalControl.I.LoadedLevels.Take(7)];

        LoalControl.I.OnLowMemory();

        Assert.Equal(24, LoalControl.I.maxLoadedLevels);
        // Seven pictures leave the list, one more than the step from 30 to 24 needs: the active
        // one is taken off too but keeps its level file.
        Assert.Equal(23, LoalControl.I.LoadedLevels.Count);
        Assert.All(oldest, p => Assert.DoesNotContain(p, LoalControl.I.LoadedLevels));
        Assert.All(oldest.Where(p => p != active), p => Assert.Null(p.LevelFileData));
        Assert.NotNull(active.LevelFileData);
        Assert.Contains("Low memory, setting maxLoadedLevels to 24 (Num loaded levels == 30)", _log.Texts);

        LoalControl.I.Reset(new LowMemoryWatch());
        for (int i = 10; i < 15; i++)
        {
            pictures[i].LevelFileData = new LevelFileData();
            LoalControl.I.Load(pictures[i], (_, _) => { });
        }
        LoalControl.I.OnLowMemory();
        // With five pictures requested after the reset, the limit ends at 1. It must not reach 0,
        // since 0 turns unloading off.
        Assert.Equal(1, LoalControl.I.maxLoadedLevels);
    }

    [Fact]
    public void The_memory_watch_reports_once_each_time_the_load_rises_past_the_threshold()
    {
        bool high = false;
        var watch = new LowMemoryWatch(() => high);
        var reports = new List<int>();
        for (int second = 0; second < 6; second++)
        {
            // High in seconds 1, 2 and 4. Second 2 continues the first rise and gives no report;
            // the low second 3 lets second 4 report again.
            high = second is 1 or 2 or 4;
            for (int frame = 0; frame < 60; frame++)
            {
                if (watch.Poll(1f / 60))
                    reports.Add(second);
            }
        }
        Assert.Equal([1, 4], reports);
    }

    [Fact]
    public void A_picture_with_changed_colouring_completes_with_its_colour_picture_and_line_object_or_fails_without_them()
    {
        _world.Add("changed", 1, OneTriangle);
        _world.Add("unreadable", 2, OneTriangle);
        _world.Add("small", 3, OneTriangle, large: false);
        _world.Add("thumb", 4, OneTriangle);
        LevelManager catalogue = _world.Start();
        foreach (string id in new[] { "changed", "unreadable", "small" })
        {
            LevelData picture = Picture(id);
            // Creates the progress record first, so that the coloured region is added to a stored
            // record.
            catalogue.SaveNewLevelData(picture);
            picture.LevelSaveData.coloredRegions.Add(0);
        }
        // "unreadable" is left unmarked on purpose: its flag must come from the failed thumbnail.
        catalogue.MarkProgressHasChanged("changed", true);
        catalogue.MarkProgressHasChanged("small", true);
        string thumbnails = LoadPathSupport.ProgressPngLoadPath;
        Directory.CreateDirectory(thumbnails);
        // The file exists but can't be decoded, so the load has to fall back to the colour picture
        // and line object.
        File.WriteAllText(Path.Combine(thumbnails, "unreadable.png"), "not a picture");
        File.WriteAllBytes(Path.Combine(thumbnails, "thumb.png"), PictureWorld.Png());

        foreach (string id in new[] { "changed", "unreadable", "small", "thumb" })
            Load(id);
        Assert.True(_world.RunUntil(() => _answers.Count == 4));

        // Sorted, because the order in which the four loads finish is not part of the rule.
        // "small" fails since its changed colouring needs the large picture set.
        Assert.Equal(["changed True", "small False", "thumb True", "unreadable True"], _answers.Order(StringComparer.Ordinal));
        // The line object arrives inactive, so finishing a load in the background does not show
        // it.
        foreach (string id in new[] { "changed", "unreadable" })
            Assert.True(Picture(id) is { picture: not null, lineObject.ActiveSelf: false, LevelFileData: not null });
        Assert.True(Picture("unreadable").ProgressHasChanged); // so that its next thumbnail shows its colouring
        Assert.Null(Picture("unreadable").progressPicture);
        Assert.NotNull(Picture("thumb").progressPicture);
        Assert.Null(Picture("thumb").picture);
    }

    /// <summary>
    /// A null path means no thumbnail. Both slash kinds and the colon are refused, so an id can't
    /// lead out of the thumbnail folder.
    /// </summary>
    [Theory]
    [InlineData("cat_1", true)]
    [InlineData("../cat_1", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("c:x", false)]
    [InlineData("", false)]
    public void Only_a_plain_file_name_gets_a_thumbnail_file(string id, bool plain) =>
        Assert.Equal(plain, LoadPathSupport.ProgressPngFile(id) is not null);
}
