/*
 * Checks how LevelFileLoader.LoadWorker turns level-file bytes into LevelFileData. Most tests
 * build the bytes with LevelBytes, run the worker on the test's own thread through Parse or
 * Parsed, and look at its data or error. Others call ParseLevelFileContents with their own record
 * to see what a stop halfway leaves behind, and the last one uses the real worker thread. Broken
 * input must end in an error text rather than an exception, so failures are read from the worker.
 */
using System.Numerics;
using Easel.Rendering;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Tests.Colouring;

public sealed class LevelFileParserTests
{
    /// <summary>
    /// Run is called directly, so the worker has finished on return and its allocations belong to
    /// the calling thread.
    /// </summary>
    private static LevelFileLoader.LoadWorker Parse(byte[] bytes)
    {
        var worker = new LevelFileLoader.LoadWorker(bytes);
        worker.Run();
        return worker;
    }

    private static LevelFileData Parsed(byte[] bytes)
    {
        LevelFileLoader.LoadWorker worker = Parse(bytes);
        // Checked before data is used, so an unexpected parse failure shows its own message
        // instead of a null reference.
        Assert.Equal(string.Empty, worker.error);
        return worker.data!;
    }

    [Fact]
    public void The_worked_example_gives_one_red_and_one_triangle_in_picture_corners()
    {
        // The file holds 26 values of four bytes, which makes 104. First come size, palette and
        // region count; then the region's colour index, corner, width and height, and three values
        // for its number; then counted points and counted indices.
        byte[] bytes = LevelBytes.Of(4, 4, 1, 255, 0, 0, 1,
            0, 1, 1, 3, 3, 2, 2, 1,
            3, 0f, 0f, 2f, 0f, 0f, 2f,
            3, 0, 1, 2);
        Assert.Equal(104, bytes.Length);

        LevelFileData data = Parsed(bytes);

        Assert.Equal((4, 4), (data.imageWidth, data.imageHeight));
        Assert.Equal([new Color(1, 0, 0, 1)], data.colors!);
        Region region = Assert.Single(data.regions!);
        Assert.Equal(0, region.id);
        // The maximum is inclusive: corner 1 plus width 3 minus 1 gives 3.
        Assert.Equal((1, 3, 1, 3), (region.bounds.minX, region.bounds.maxX, region.bounds.minY, region.bounds.maxY));
        // Points are relative to the corner of the bounds, so point (2, 0) lies at (3, 1) in the
        // picture.
        Vector2 corner = new(region.bounds.minX, region.bounds.minY);
        Assert.Equal([new(1, 1), new(3, 1), new(1, 3)], region.triangles.Select(i => region.points[i] + corner));
    }

    /// <summary>
    /// The cuts fall at successive stages of the layout. A negative colour count is an error,
    /// whereas the negative region, point and index counts tested further down read as empty.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "empty", [] },
        { "header cut short", LevelBytes.Of(4) },
        { "no colour count", LevelBytes.Of(4, 4) },
        { "no region count", LevelBytes.Of(4, 4, 0) },
        { "colour entry cut short", LevelBytes.Of(4, 4, 1, 255, 0) },
        { "negative colour count", LevelBytes.Of(4, 4, -5, 0) },
        { "region cut inside its fixed part", LevelBytes.Of(4, 4, 0, 1, 0, 1, 1) },
        { "fewer points than counted", LevelBytes.Of(4, 4, 0, 1, 0, 0, 0, 1, 1, 0, 0, 1, 2, 0f, 0f) },
        { "fewer indices than counted", LevelBytes.Of(4, 4, 0, 1, 0, 0, 0, 1, 1, 0, 0, 1, 0, 3, 0) },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_fails_with_a_message_and_a_trace(string why, byte[] bytes)
    {
        LevelFileLoader.LoadWorker worker = Parse(bytes);

        Assert.True(worker.Stopped, why);
        Assert.Null(worker.data);
        // The error is one message line followed by the stack trace, so it is split at the first
        // line break alone.
        string[] parts = worker.error.Split('\n', 2);
        Assert.Equal(2, parts.Length);
        Assert.NotEmpty(parts[0]);
        Assert.Contains(nameof(LevelFileLoader.LoadWorker), parts[1]);
    }

    [Fact]
    public void Zero_counts_and_negative_region_point_and_index_counts_give_empty_lists()
    {
        LevelFileData empty = Parsed(LevelBytes.Of(4, 4, 0, 0));
        Assert.Empty(empty.colors!);
        Assert.Empty(empty.regions!);

        // A negative region count is read like zero and gives an empty list, not null.
        Assert.Empty(Parsed(LevelBytes.Of(4, 4, 0, -5)).regions!);

        Region region = Assert.Single(Parsed(LevelBytes.Of(4, 4, 0, 1, 0, 0, 0, 1, 1, 0, 0, 1, -3, -6)).regions!);
        Assert.Empty(region.points);
        Assert.Empty(region.triangles);
    }

    /// <summary>
    /// Each count is the largest int while the file holds a few values at most, so reserving memory
    /// from the count before checking it would show.
    /// </summary>
    public static TheoryData<string, byte[]> WildCounts => new()
    {
        { "a 20-byte file claiming 2,147,483,647 regions", LevelBytes.Of(4, 4, 0, int.MaxValue, 0) },
        { "2,147,483,647 colours", LevelBytes.Of(4, 4, int.MaxValue, 1, 2, 3) },
        { "2,147,483,647 points", LevelBytes.Of(4, 4, 0, 1, 0, 0, 0, 1, 1, 0, 0, 1, int.MaxValue, 0f, 0f) },
        { "2,147,483,647 indices", LevelBytes.Of(4, 4, 0, 1, 0, 0, 0, 1, 1, 0, 0, 1, 0, int.MaxValue, 0, 1, 2) },
    };

    [Theory]
    [MemberData(nameof(WildCounts))]
    public void A_count_beyond_the_file_fails_at_once_without_reserving_it(string why, byte[] bytes)
    {
        // The counter covers the current thread, which works because Parse runs the worker here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        LevelFileLoader.LoadWorker worker = Parse(bytes);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotEmpty(worker.error);
        // 64 KB leave room for the exception and its trace, but not for storage sized by the
        // claimed count.
        Assert.True(allocated < 64 * 1024, $"{why}: {allocated} bytes allocated");
    }

    [Fact]
    public void Values_are_taken_as_stored()
    {
        // Colour index 7 lies outside the palette of two and 300 exceeds a colour byte; the parser
        // keeps both. Range checks on indices show up in the load, not here.
        LevelFileData data = Parsed(LevelBytes.Of([4, 4, 2, 255, 0, 128, 300, 0, 0, 2,
            .. LevelBytes.Region(7, minX: 5, minY: 6, width: 0, height: 1), .. LevelBytes.Region(-1)]));

        Assert.Equal(new Color(1f, 0f, 128 / 255f, 1f), data.colors![0]);
        Assert.Equal(300 / 255f, data.colors![1].R);
        Assert.Equal([0, 1], data.regions!.Select(r => r.id));
        RegionBounds bounds = data.regions![0].bounds;
        // A width of 0 at minX 5 gives maxX = 5 + 0 - 1 = 4, and Width still reads 0. A height of
        // 1 gives maxY = minY = 6.
        Assert.Equal((4, 6, 0, 1), (bounds.maxX, bounds.maxY, bounds.Width, bounds.Height));
    }

    [Fact]
    public void Bytes_after_the_last_region_change_nothing()
    {
        object[] values = [4, 4, 1, 10, 20, 30, 1, .. LevelBytes.Region(0, 1, 2, 3, 4)];
        LevelFileData plain = Parsed(LevelBytes.Of(values));
        LevelFileData trailed = Parsed(LevelBytes.Of([.. values, 99, 1f, -7]));

        Assert.Equal(plain.colors, trailed.colors);
        Region a = Assert.Single(plain.regions!), b = Assert.Single(trailed.regions!);
        Assert.Equal((a.colorIndex, a.bounds, a.numberSize), (b.colorIndex, b.bounds, b.numberSize));
    }

    /// <summary>Requests a stop as soon as the record holds a given number of regions.</summary>
    private sealed class StopAfterRegions(byte[] bytes, LevelFileData record, int regions) : LevelFileLoader.LoadWorker(bytes)
    {
        /// <summary>
        /// Reading this property has a side effect: the parser asks it while working, and the
        /// answer turns true once the shared record is full enough. The record must therefore be
        /// the same object that is passed to ParseLevelFileContents.
        /// </summary>
        public override bool Stopping
        {
            get
            {
                if (record.regions?.Count == regions)
                    Stop();
                return base.Stopping;
            }
        }
    }

    [Fact]
    public void A_stop_while_region_5_of_10_is_parsed_keeps_regions_0_to_5()
    {
        object[] values = [8, 8, 1, 1, 2, 3, 10];
        // minX carries the region's number, so the final check can tell which regions were kept.
        for (int i = 0; i < 10; i++)
            values = [.. values, .. LevelBytes.Region(0, minX: i)];
        var record = new LevelFileData();

        // The sixth region, number 5, is already in the list when the stop is noticed, so it
        // stays.
        new StopAfterRegions(LevelBytes.Of(values), record, 6).ParseLevelFileContents(record);

        Assert.Equal([0, 1, 2, 3, 4, 5], record.regions!.Select(r => r.bounds.minX));
    }

    [Fact]
    public void A_stop_before_the_palette_leaves_palette_and_regions_absent()
    {
        var record = new LevelFileData();
        // The region count given here plays no part: the list is still null, and the stop comes
        // from the explicit call below.
        var worker = new StopAfterRegions(LevelBytes.Of(4, 4, 0, 0), record, regions: 0);
        worker.Stop();

        worker.ParseLevelFileContents(record);

        // The picture size is read before the first look at the stop request.
        Assert.Equal(4, record.imageWidth);
        Assert.Null(record.colors);
        Assert.Null(record.regions);
    }

    [Fact]
    public void The_worker_thread_publishes_the_result_when_it_has_stopped()
    {
        var worker = new LevelFileLoader.LoadWorker(LevelBytes.Of(2, 3, 0, 0));
        using var done = new ManualResetEventSlim();
        // Set before the thread starts; a worker that finished sooner would otherwise signal
        // nobody.
        worker.OnStopped = done.Set;

        worker.StartWorker();

        Assert.True(done.Wait(TimeSpan.FromSeconds(30)));
        // The callback has to come after the result and the stopped state are in place, since both
        // are read right after the signal.
        Assert.True(worker.Stopped);
        Assert.Equal((2, 3), (worker.data!.imageWidth, worker.data.imageHeight));
    }
}
