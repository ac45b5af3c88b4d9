/*
 * Checks LevelData, which joins a picture's table values, its parsed level file and its progress
 * record, and answers questions about colouring from them. The Picture helper builds a level file
 * from pairs of colour index and number size; a test then sets the coloured regions with
 * SetSaveData and asks. Wrong use is expected to log and give a harmless answer, so several tests
 * compare the captured log texts. The last test fixes the JSON shape in which progress is stored.
 */
using System.Text.Json;
using Easel.Testing;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.Tests.Colouring;

public sealed class LevelDataTests
{
    /// <summary>
    /// System.Text.Json skips public fields unless told otherwise, and the progress members would
    /// then be missing from the text.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>
    /// A region's id is its position here, so the numbers in coloredRegions can be read as
    /// positions in the argument list.
    /// </summary>
    private static LevelData Picture(params (int ColorIndex, int NumberSize)[] regions) => new("cat_1", 7)
    {
        LevelFileData = new LevelFileData
        {
            colors = [],
            regions = regions.Select((r, i) => new Region { id = i, colorIndex = r.ColorIndex, numberSize = r.NumberSize }).ToList(),
        },
    };

    [Fact]
    public void Regions_that_need_no_colour_are_never_required()
    {
        LevelData picture = Picture((-1, 5), (-1, 9));
        // The arguments are the locked flag, the completed flag and the coloured regions.
        picture.SetSaveData(1, 0, []);
        Assert.True(picture.AllRegionsColored());

        // Region 0 has colour index -1 and needs nothing, so colouring region 1 alone completes
        // the picture.
        LevelData mixed = Picture((-1, 5), (0, 9));
        mixed.SetSaveData(1, 0, []);
        Assert.False(mixed.AllRegionsColored());
        mixed.LevelSaveData.coloredRegions.Add(1);
        Assert.True(mixed.AllRegionsColored());
    }

    [Fact]
    public void A_colour_index_is_checked_against_the_region_count()
    {
        LevelData picture = Picture((0, 1), (1, 1), (2, 1));
        // Four colours but three regions: index 3 would fit the palette, so the refusal below can
        // come just from the region count.
        picture.LevelFileData!.colors = [default, default, default, default];
        picture.SetSaveData(0, 0, [0, 1, 2]);
        using var log = new CapturingLogSink();

        Assert.False(picture.IsColorComplete(3));
        Assert.True(picture.IsColorComplete(2));

        Assert.Equal(["[LevelData] IsColorComplete | Given colorIndex (3) is out of bounds for the regions list of size 3."], log.Texts);
    }

    [Fact]
    public void The_hint_picks_the_earliest_of_the_smallest_uncoloured_regions()
    {
        (int, int)[] regions = Enumerable.Range(0, 9).Select(i => (i is 4 or 7 or 8 ? 2 : 0, i == 8 ? 20 : 12)).ToArray();
        // Colour 2 belongs to regions 4, 7 and 8 with number sizes 12, 12 and 20. Regions 4 and 7
        // tie for the smallest and the earlier wins. The others also have size 12 but another
        // colour.
        LevelData picture = Picture(regions);
        picture.SetSaveData(0, 0, []);
        using var log = new CapturingLogSink();

        Assert.Equal(4, picture.GetSmallestUncoloredRegion(2));
        picture.LevelSaveData.coloredRegions.AddRange([4, 7, 8]);
        // Having nothing left to hint at is a normal answer, so -1 comes without a log entry,
        // unlike the -1 for a missing level file.
        Assert.Equal(-1, picture.GetSmallestUncoloredRegion(2));
        Assert.Empty(log.Texts);
    }

    [Fact]
    public void Queries_without_a_level_file_log_and_answer_no()
    {
        var picture = new LevelData("a_1", 1);
        using var log = new CapturingLogSink();

        Assert.False(picture.AllRegionsColored());
        Assert.False(picture.IsColorComplete(0));
        Assert.Equal(-1, picture.GetSmallestUncoloredRegion(0));

        // The texts are compared word for word and in call order, method tags included.
        Assert.Equal([
            "[LevelData] AllRegionsColored | LevelFileData has not been loaded.",
            "[LevelData] IsColorRegionComplete | LevelFileData has not been loaded.",
            "[LevelData] GetRandomUncoloredRegion | LevelFileData has not been loaded.",
        ], log.Texts);
    }

    [Fact]
    public void The_progress_record_is_fetched_once_and_null_never_replaces_it()
    {
        var picture = new LevelData("a_1", 1);
        // The lower-case member shows the stored reference as it is; reading the LevelSaveData
        // property is what fetches the record.
        Assert.Null(picture.levelSaveData);

        LevelSaveData fetched = picture.LevelSaveData;
        Assert.Same(fetched, picture.LevelSaveData);
        // A record fetched for a picture without saved progress starts locked.
        Assert.Equal(1, fetched.isLocked);

        picture.LevelSaveData = null!;
        Assert.Same(fetched, picture.LevelSaveData);

        picture.ProgressHasChanged = true;
        Assert.Equal(1, fetched.progressHasChanged);
        // The property reads the number as true for 1 but not for 2, so it is no mere test for
        // non-zero.
        fetched.progressHasChanged = 2;
        Assert.False(picture.ProgressHasChanged);
    }

    [Fact]
    public void Table_values_and_new_records_carry_the_picture()
    {
        var picture = new LevelData("cat_1", 3);
        int[] tags = [3, 10];
        picture.SetExcelData("Animals", "levels/cat_1", 30, 5, 1, true, 1, tags);
        // Changing the caller's array afterwards must not reach the picture, so the tags have to
        // be copied.
        tags[0] = 99;
        // Comes after SetExcelData because the new record takes its category name from the
        // picture.
        picture.SetSaveData(0, 1, [4]);

        Assert.Equal([3, 10], picture.tagId);
        Assert.Equal(("Animals", "levels/cat_1", 30, 5, 1, true, 1),
            (picture.categoryName, picture.resourcesPath, picture.coinsToUnlock, picture.coinsToReward, picture.hintsToReward, picture.setLocked, picture.unlockType));
        LevelSaveData record = picture.LevelSaveData;
        Assert.Equal(("cat_1", "Animals", 0, 1), (record.levelId, record.categoryName, record.isLocked, record.isCompleted));
        Assert.Equal([4], record.coloredRegions);
    }

    [Fact]
    public void The_progress_json_keeps_member_order_and_defaults_missing_members()
    {
        var data = new SaveData { levelSaveDataList = [new LevelSaveData { levelId = "a_1", categoryName = "Flowers", coloredRegions = [3, 1], isLocked = 0 }] };

        Assert.Equal("""{"levelSaveDataList":[{"levelId":"a_1","categoryName":"Flowers","coloredRegions":[3,1],"isCompleted":0,"isLocked":0,"progressHasChanged":0}]}""",
            JsonSerializer.Serialize(data, Fields));

        SaveData read = JsonSerializer.Deserialize<SaveData>("""{"levelSaveDataList":[{"levelId":"b_1","isCompleted":1}]}""", Fields)!;
        LevelSaveData record = Assert.Single(read.levelSaveDataList);
        // isLocked is absent from the text and comes out as 1, not as the integer default 0: a
        // missing member keeps the record's initial value.
        Assert.Equal(("b_1", 1, 1, 0), (record.levelId, record.isCompleted, record.isLocked, record.progressHasChanged));
        Assert.Empty(record.coloredRegions);
    }
}
