/*
 * Checks how LevelManager turns the library, subject and daily tables into one catalogue, with
 * categories, tag lists and download groups. Each test first adds rows through the PictureTables
 * helpers and then calls Build, which reads what is there at that moment. Pictures are looked up
 * by text id or by number, while the download groups hold the numbers only. The last test goes
 * round the catalogue and queries the raw library table.
 */
using Easel.Testing;
using RiduruvOzazeziz.Level;
using static RiduruvOzazeziz.Tests.Colouring.PictureTables;

namespace RiduruvOzazeziz.Tests.Colouring;

public sealed class CatalogueTests : IDisposable
{
    private readonly PictureTables _tables = new();
    private readonly CapturingLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _tables.Dispose();
    }

    private static string[] Ids(IEnumerable<LevelData> pictures) => [.. pictures.Select(p => p.id!)];

    [Fact]
    public void The_tables_give_one_picture_per_id_in_table_order_with_categories_tag_lists_and_download_groups()
    {
        Library(Row("a", 1, "Animals", [10, 13]));
        Library(Row("b", 2, "Flowers", [20]));
        Library(Row("c", 3, "Animals", [10, 10]));
        Library(Row("x", 4, "All"));
        // Repeats the id of the first library row. The earlier row wins, so "a" keeps number 1 and
        // category Animals, and number 99 never enters the catalogue.
        Subject(Row("a", 99, "Others"));
        Subject(Row("s", 5, LevelTypeNameHelper.Subject, [8]));
        Daily("d", 6, 2020, 1, 1);

        LevelManager catalogue = _tables.Build();

        Assert.Equal(["a", "b", "c", "x", "s", "d"], Ids(catalogue.GetAllLevelDatas()));
        Assert.True(catalogue.GetLevelDataById("a", out LevelData a));
        Assert.Equal((1, "Animals"), (a.levelId, a.categoryName));
        Assert.True(catalogue.GetLevelDataById(3, out LevelData c));
        Assert.Equal("c", c.id);
        Assert.False(catalogue.GetLevelDataById(99, out LevelData none));
        // A failed look-up still hands back a LevelData, one whose id is null.
        Assert.Null(none.id);

        Assert.Equal(["All", "Animals", "Flowers"], catalogue.Categories.Select(k => k.displayName));
        // Category indices go up in steps of 3, in the order in which the categories first appear;
        // 3 is Animals and 6 is Flowers.
        Assert.Equal([0, 3, 6], catalogue.Categories.Select(k => k.index));
        // "All" lists a picture of category "All" once; tag 10 twice for c, which carries it twice.
        Assert.Equal(["a", "b", "c", "x"], Ids(catalogue.GetTagLevelData(0, 0)));
        Assert.Equal(["a", "c", "c"], Ids(catalogue.GetTagLevelData(10, 3)));
        // A tag the category does not have and, on the next line, a category that does not exist
        // both give an empty list.
        Assert.Empty(catalogue.GetTagLevelData(7, 3));
        Assert.Empty(catalogue.GetTagLevelData(0, 8));
        // The first "All" comes even for an unknown category, as index 1 shows below; the second
        // stands for the category's own tag 0, followed by the names of tags 10 and 13.
        Assert.Equal(["All", "All", "Pet", "Lovely"], catalogue.GetTagsAccordingToCategory(3));
        Assert.Equal(["All", "All"], catalogue.GetTagsAccordingToCategory(6)); // tag 20 has no name
        Assert.Equal(["All"], catalogue.GetTagsAccordingToCategory(1));

        // Subject and daily pictures, here s and d, are left out of the categories and wait in
        // this queue.
        Assert.Equal([5, 6], catalogue.OtherQueue);
        // "All" has tag lists too; the last group is OtherQueue itself.
        Assert.Equal(
            [[1, 2, 3, 4], [1, 3, 3], [1], [2], [1, 3], [1, 3, 3], [1], [2], [2], [5, 6]],
            catalogue.TagLevelQueueDic.Values.Select(g => g.ToArray()));
        Assert.Same(catalogue.OtherQueue, catalogue.TagLevelQueueDic[9]);
        // Each key is category index × 1000 + tag, and its value is the group number. Animals with
        // tag 10 is 3 × 1000 + 10 = 3010, sixth in the list, so it leads to group 5, [1, 3, 3].
        Assert.Equal([0, 10, 13, 20, 3000, 3010, 3013, 6000, 6020], catalogue.categoryTagIndexToTagLevelDic.Keys);
        Assert.Equal(Enumerable.Range(0, 9), catalogue.categoryTagIndexToTagLevelDic.Values);

        // Keeps only the lines with the catalogue's own prefixes, so other logging cannot disturb
        // the comparison, which also fixes their order.
        string[] lines = [.. Plain(_log).Where(t => t.StartsWith("Parse", StringComparison.Ordinal) || t.StartsWith("var ", StringComparison.Ordinal)
            || t.StartsWith("dic", StringComparison.Ordinal) || t.StartsWith("OtherQueue", StringComparison.Ordinal))];
        Assert.Equal(["ParseExcelLevelData", "dicSubjectImageData", "dicDailyUpdateImageData", "ParseCategoryDataList",
            "var item in levelDataDic", "var item in categoryDic", "ParseTagLevelQueueDic", "OtherQueue:2"], lines);
    }

    [Fact]
    public void Without_pictures_the_catalogue_holds_an_empty_all_and_two_empty_groups()
    {
        LevelManager catalogue = _tables.Build();

        CategoryData all = Assert.Single(catalogue.Categories);
        Assert.Equal("All", all.displayName);
        Assert.Equal([0], all.levels.Keys);
        Assert.Empty(all.levels[0]);
        // Group 0 is the list of "All" and group 1 the queue of other pictures; both exist even
        // when empty.
        Assert.Equal([0, 1], catalogue.TagLevelQueueDic.Keys);
        Assert.All(catalogue.TagLevelQueueDic.Values, Assert.Empty);
        Assert.Contains("OtherQueue:0", Plain(_log));
    }

    [Fact]
    public void Picture_attachments_land_on_catalogue_pictures_only_and_a_line_object_is_hidden()
    {
        Library(Row("a", 1));
        LevelManager catalogue = _tables.Build();
        var line = new Easel.Scenes.SceneObject("line");
        var stray = new Easel.Scenes.SceneObject("stray");

        catalogue.SetLinePicture("a", line);
        // An unknown id is passed over, so the stray object stays active.
        catalogue.SetLinePicture("missing", stray);

        catalogue.GetLevelDataById("a", out LevelData a);
        Assert.Same(line, a.lineObject);
        Assert.False(line.ActiveSelf);
        Assert.True(stray.ActiveSelf);
    }

    [Fact]
    public void The_raw_library_table_answers_look_ups_by_id_and_a_missing_id_with_the_default()
    {
        // The row goes straight into the configuration's dictionary and no catalogue is built, so
        // the answers can come only from that table.
        ConfigMgr.Instance.dicLevelImageData["cat_1"] = new LevelImageDataConfig { id = "cat_1", resPath = "levels/cat_1", unlockCost = 30, rewardHints = 2 };

        Assert.True(LevelImageDataFactory.GetResPath("cat_1", out string? path));
        Assert.Equal("levels/cat_1", path);
        Assert.True(LevelImageDataFactory.GetCostToUnlock("cat_1", out int cost));
        Assert.Equal(30, cost);
        Assert.False(LevelImageDataFactory.GetRewardHintsNum("dog_1", out int hints));
        Assert.Equal(0, hints);
        Assert.False(LevelImageDataFactory.GetCategoryType("dog_1", out string? category));
        Assert.Null(category);
    }
}
