/*
 * Checks how LevelManager loads, repairs and saves the player's progress records, and how start-up
 * tidies old thumbnail folders. A test first puts pictures into the shared tables and, where
 * needed, text into the store or files into the thumbnail folder; only then does it call Build,
 * because the models read all of this while they initialise. Afterwards it compares the records in
 * memory with the text read back from the store. Two game events are collected in one list, so
 * their number and order can be checked.
 */
using System.Text;
using Easel.Testing;
using GameFramework;
using RiduruvOzazeziz.Currency;
using RiduruvOzazeziz.Level;
using static RiduruvOzazeziz.Tests.Colouring.PictureTables;

namespace RiduruvOzazeziz.Tests.Colouring;

public sealed class ProgressStoreTests : IDisposable
{
    private readonly PictureTables _tables = new();
    private readonly List<string> _events = [];

    public ProgressStoreTests()
    {
        foreach (string id in new[] { "LevelUpdateEvent", "LevelPlayedEvent" })
            MsgDispatcher.AddEventListener(id, _ => _events.Add(id));
    }

    public void Dispose() => _tables.Dispose();

    private string StoreFile => Path.Combine(GamePath.Instance.VodoRudeDataPath, "LevelManager.txt");

    /// <summary>
    /// isLocked is written as 1 here, so a record that reads 0 after start-up was unlocked by the
    /// load and not by its stored text.
    /// </summary>
    private static string Record(string id, string category, int completed = 0, string regions = "") =>
        $$"""{"levelId":"{{id}}","categoryName":"{{category}}","coloredRegions":[{{regions}}],"isCompleted":{{completed}},"isLocked":1}""";

    /// <summary>
    /// Goes through the game's own helper because the file on disk is encrypted; plain text written
    /// straight to it would not be in the stored form.
    /// </summary>
    private void Store(string text) => DataManagerHelper.SaveLocalData("LevelManager", text);

    private string Stored() => DataManagerHelper.ReadLocalData("LevelManager");

    private static void Pictures(params string[] ids)
    {
        for (int i = 0; i < ids.Length; i++)
            Library(Row(ids[i], i + 1, "Animals"));
    }

    [Fact]
    public void Start_up_keeps_the_records_of_catalogue_pictures_unlocked_with_their_category_and_rewrites_the_file()
    {
        Pictures("a", "b", "c", "d");
        // Of the six records, x and y have no catalogue picture and stand side by side, so a
        // removal loop that skips the entry after a removed one would leave y behind. b carries a
        // wrong category; b and d are completed.
        Store($$"""{"levelSaveDataList":[{{Record("a", "Animals")}},{{Record("x", "Animals")}},{{Record("y", "Flowers")}},{{Record("b", "Flowers", 1)}},{{Record("c", "Animals")}},{{Record("d", "Animals", 1)}}]}""");

        LevelManager catalogue = _tables.Build();

        Assert.Equal(["a", "b", "c", "d"], catalogue.saveData.levelSaveDataList.Select(r => r.levelId));
        Assert.All(catalogue.saveData.levelSaveDataList, r => Assert.Equal((0, "Animals"), (r.isLocked, r.categoryName)));
        catalogue.GetLevelDataById("a", out LevelData a);
        // The catalogue entry and the saved list must share one record object, otherwise regions
        // coloured through the entry would be missing from the next save.
        Assert.Same(catalogue.saveData.levelSaveDataList[0], a.levelSaveData);
        Assert.DoesNotContain("\"x\"", Stored());
        // Finished works first, each group in stored order; b's corrected category lists it.
        Assert.Equal(["b", "d", "a", "c"], catalogue.GetMyWorksLevelDatas().Select(p => p.id));
    }

    [Fact]
    public void A_stored_text_that_is_no_progress_document_is_set_aside_before_the_first_save()
    {
        Pictures("a");
        // JSON cut off inside its first record: it decrypts well but cannot be parsed.
        Store("{\"levelSaveDataList\": [ {\"levelId\": \"a\", ");
        using var log = new CapturingLogSink();

        LevelManager catalogue = _tables.Build();

        Assert.Empty(catalogue.saveData.levelSaveDataList);
        string aside = Assert.Single(Directory.GetFiles(GamePath.Instance.VodoRudeDataPath, "LevelManager.txt.damaged-*"));
        // The copy set aside still opens with the game's key, so it holds the player's stored
        // bytes as they were and could be recovered.
        Assert.StartsWith("{\"levelSaveDataList\": [", Encoding.UTF8.GetString(XXTEAHelper.Decrypt(File.ReadAllBytes(aside), GameConst.encryptKey)));
        Assert.Contains(log.Texts, t => t.Contains(Path.GetFileName(aside), StringComparison.Ordinal));
        Assert.Equal("{\"levelSaveDataList\":[]}", Stored());
    }

    [Fact]
    public void Records_are_made_once_reset_in_place_and_a_completion_is_saved_at_once()
    {
        Pictures("a", "b");
        LevelManager catalogue = _tables.Build();
        catalogue.GetLevelDataById("a", out LevelData a);

        // Asking for a picture without a record yields a locked default that is not added to the
        // list: b does not count as playing, and the list holds one record once a is saved.
        LevelSaveData unstored = catalogue.GetLevelSaveData("b");
        Assert.Equal(1, unstored.isLocked);
        Assert.False(catalogue.GetLevelPlaying("b"));

        catalogue.SaveNewLevelData(a);
        // The repeated save adds neither a second record nor a second event.
        catalogue.SaveNewLevelData(a);
        Assert.Single(catalogue.saveData.levelSaveDataList);
        Assert.Equal(["LevelUpdateEvent"], _events);

        a.LevelSaveData.coloredRegions.AddRange([3, 4]);
        catalogue.MarkProgressHasChanged("a", true);
        catalogue.SaveCompleteLevelData("a");
        Assert.Contains("\"coloredRegions\":[3,4],\"isCompleted\":1,\"isLocked\":0,\"progressHasChanged\":1", Stored());

        // Deleting clears the record's fields but keeps it in the list, which is why the picture
        // still counts as playing.
        catalogue.DeleteLevelSaveData(a);
        Assert.True(catalogue.GetLevelPlaying("a"));
        Assert.Empty(a.LevelSaveData.coloredRegions);
        Assert.Equal((0, 0), (a.LevelSaveData.isCompleted, a.LevelSaveData.progressHasChanged));
        Assert.Contains("\"coloredRegions\":[],\"isCompleted\":0", Stored());
    }

    [Fact]
    public void A_coin_unlock_pays_or_changes_nothing_and_a_video_unlock_pays_nothing()
    {
        Library(Row("coin", 1, setLocked: 1, unlockType: 1, unlockCost: 30));
        Library(Row("video", 2, setLocked: 1, unlockType: 2, unlockCost: 30));
        LevelManager catalogue = _tables.Build();
        catalogue.GetLevelDataById("coin", out LevelData coin);
        catalogue.GetLevelDataById("video", out LevelData video);
        // The short spend opens the shortage popup, a window of the game's, as at start.
        UIModule.WindowAssembly = typeof(GameScenes).Assembly;

        // The balance is 0 here, short of the cost of 30, so the refusal must leave no record and
        // raise no event.
        Assert.False(catalogue.UnlockLevel(coin, isReturn: false));
        Assert.Empty(catalogue.saveData.levelSaveDataList);

        CurrencyControl.I.AddCurrency(CurrencyType.Coins, 40);
        Assert.True(catalogue.UnlockLevel(coin, isReturn: false));
        Assert.True(catalogue.UnlockLevel(video, isReturn: false));
        // 40 - 30 = 10 after the coin unlock. The video picture also has a cost of 30, yet its
        // unlock succeeds with only 10 left and takes none of it.
        Assert.Equal(10, CurrencyControl.I.ReturnCurrencyNum(CurrencyType.Coins));
        Assert.Equal([0, 0], catalogue.saveData.levelSaveDataList.Select(r => r.isLocked));
        Assert.Equal(["LevelPlayedEvent", "LevelPlayedEvent"], _events);
    }

    [Fact]
    public void Old_category_folders_give_up_their_thumbnails_and_one_that_holds_more_is_logged_and_left()
    {
        string root = LoadPathSupport.ProgressPngLoadPath;
        Directory.CreateDirectory(Path.Combine(root, "Animals"));
        File.WriteAllText(Path.Combine(root, "Animals", "a.png"), "a");
        File.WriteAllText(Path.Combine(root, "Animals", "b.png"), "b");
        // The nested folder keeps Flowers from becoming empty: c.png is still moved out, but the
        // folder itself has to stay and be logged.
        Directory.CreateDirectory(Path.Combine(root, "Flowers", "kept"));
        File.WriteAllText(Path.Combine(root, "Flowers", "c.png"), "c");
        using var log = new CapturingLogSink();

        _tables.Build();

        Assert.Equal(["a.png", "b.png", "c.png"], Directory.GetFiles(root).Select(Path.GetFileName).Order());
        Assert.False(Directory.Exists(Path.Combine(root, "Animals")));
        Assert.True(Directory.Exists(Path.Combine(root, "Flowers", "kept")));
        Assert.Equal(CategoryTypeClass.categoryTypeStringList.Select(n => "获得的目的路径为：" + root + "/" + n), log.Texts.Where(t => t.StartsWith("获得", StringComparison.Ordinal)));
        Assert.Contains(log.Texts, t => t.Contains("Flowers", StringComparison.Ordinal) && t.StartsWith("旧进度图", StringComparison.Ordinal));
    }
}
