/*
 * Follows model data between DataManagerPool, the enciphered files that DataManagerHelper writes,
 * and the server. Tests start the pool with StartPool, which creates the models of the game named
 * in Journal, then change their StoredText and save, release or deliver server data. Pool, paths,
 * Journal and login state are static, so the constructor resets the Journal and resolves the
 * folders before each test. Failures are expected as error lines in the captured log, not as
 * exceptions.
 */
using System.Text;
using Easel.Diagnostics;
using Easel.Testing;
using GameFramework.Tests.Storage;
using VantSDK;
using VantSDK.Testing;

namespace GameFramework.Tests.Models;

public sealed class DataModelTests : IDisposable
{
    private readonly TempDataRoot _root = new(Journal.GameName);
    private readonly CapturingLogSink _log = new();

    public DataModelTests()
    {
        Journal.Entries.Clear();
        Journal.FailSaves = false;
        UserDataPrefs.OnInit();
        // Must run before a model file is touched; with the folders unresolved a save only logs an
        // error.
        GamePath.Instance.FindVodoRudePath();
    }

    public void Dispose()
    {
        _log.Dispose();
        _root.Dispose();
    }

    /// <summary>
    /// Reads the data path anew on each call, so it follows a change of user folder within a test.
    /// </summary>
    private static string FileOf(string key) => GamePath.Instance.VodoRudeDataPath + key + ".txt";

    /// <summary>
    /// Evaluated lazily, so each use sees the errors logged up to that point.
    /// </summary>
    private IEnumerable<string> Errors => _log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    private static DataManagerPool StartPool()
    {
        DataManagerPool.Instance.OnInit();
        return DataManagerPool.Instance;
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\":12,\"name\":\"ünïcødé\"}")]
    public void A_model_file_is_the_text_enciphered_under_the_data_key_and_reads_back_the_same(string text)
    {
        DataManagerHelper.SaveLocalData("CurrencyManager", text);

        byte[] stored = File.ReadAllBytes(FileOf("CurrencyManager"));
        // Compares against UTF-8 without a byte order mark; adding one, or changing the cipher or
        // key, would break the reading of files already saved.
        Assert.Equal(XXTEAHelper.Encrypt(new UTF8Encoding(false).GetBytes(text), "pimKal"), stored);
        Assert.Equal(text, DataManagerHelper.ReadLocalData("CurrencyManager"));
        // A key that was never saved reads as an empty string, just like a saved empty text, so
        // the result alone cannot tell the two apart.
        Assert.Equal("", DataManagerHelper.ReadLocalData("NeverSaved"));
        // Each string contains the empty string, so the check would fail for that case whatever
        // was logged.
        if (text.Length > 0)
            Assert.DoesNotContain(_log.Texts, t => t.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers bytes that were never enciphered, a real file cut by three bytes, and a whole file
    /// enciphered under a different key.
    /// </summary>
    public static TheoryData<string, Action<string>> DamagedModelFiles => new()
    {
        { "random bytes", path => File.WriteAllBytes(path, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12]) },
        { "truncated", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^3]) },
        { "another key", path => File.WriteAllBytes(path, XXTEAHelper.Encrypt(Encoding.UTF8.GetBytes("{\"coins\":12}"), "other!")) },
    };

    [Theory]
    [MemberData(nameof(DamagedModelFiles))]
    public void A_model_file_that_does_not_decipher_is_kept_aside_and_the_defaults_saved_next_go_beside_it(string damage, Action<string> spoil)
    {
        // A valid file has to exist first, since the truncating case shortens what is there.
        DataManagerHelper.SaveLocalData("FirstModel", "{\"coins\":12}");
        spoil(FileOf("FirstModel"));
        // Copied before the pool starts, because starting it is what sets the file aside.
        byte[] damaged = File.ReadAllBytes(FileOf("FirstModel"));

        DataManagerPool pool = StartPool();
        Assert.Equal("", pool.GetModel<FirstModel>()!.StoredText);
        string aside = Assert.Single(Directory.GetFiles(GamePath.Instance.VodoRudeDataPath, "FirstModel.txt.damaged-*"));
        Assert.True(damaged.SequenceEqual(File.ReadAllBytes(aside)), damage + ": the file set aside must hold what was stored");
        Assert.Contains(Errors, e => e.Contains("FirstModel", StringComparison.Ordinal) && e.Contains(Path.GetFileName(aside), StringComparison.Ordinal));

        // This save creates a new file under the normal name; the copy set aside must keep its
        // bytes, so that the damaged data is not lost to the defaults.
        pool.SaveData(true);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal("", DataManagerHelper.ReadLocalData("FirstModel"));
    }

    [Fact]
    public void Only_the_current_games_marked_models_are_created_in_declaration_order_each_initialised_before_it_joins()
    {
        DataManagerPool pool = StartPool();

        Assert.Equal([typeof(FirstModel), typeof(FailingModel), typeof(LastModel)], pool.GetAllModels().Keys);
        // Each entry counts the models already in the pool, so 0 and then 1 shows that a model
        // joins only after its own OnInit. LastModel is created too but writes no entry.
        Assert.Equal(["init FirstModel, pool has 0", "init FailingModel, pool has 1"], Journal.Entries);
        Assert.Null(pool.GetModel<OtherGameModel>());
        Assert.Null(pool.GetModel<UnmarkedModel>());
        Assert.Contains("未找到[" + typeof(OtherGameModel).FullName + "]数据管理器", Errors);
        Assert.Contains(_log.Texts, t => t.StartsWith("初始化DataManagerPool完成", StringComparison.Ordinal));
    }

    [Fact]
    public void One_model_failing_to_save_does_not_stop_the_others()
    {
        DataManagerPool pool = StartPool();
        foreach (SeamDataModel model in pool.GetAllModels().Values.Cast<SeamDataModel>())
            model.StoredText = model.DataKey + " text";
        // FailingModel now throws before anything is written, while LastModel fails later, at the
        // file itself, so both kinds of failure are covered.
        Journal.FailSaves = true;
        // A folder standing where the last model's file goes makes its write fail.
        Directory.CreateDirectory(FileOf("LastModel"));

        pool.SaveData(true);

        Assert.Equal("FirstModel text", DataManagerHelper.ReadLocalData("FirstModel"));
        Assert.False(File.Exists(FileOf("FailingModel")));
        Assert.Contains(Errors, e => e.StartsWith("数据保存失败[FailingModel]", StringComparison.Ordinal));
        // LastModel comes after FailingModel, so its error proves that the loop went on past the
        // exception.
        Assert.Contains(Errors, e => e.StartsWith("存储本地文件发生异常LastModel", StringComparison.Ordinal));
        Assert.All(pool.GetAllModels().Values, m => Assert.True(m.SaveLocally));
    }

    [Fact]
    public void A_text_with_a_lone_surrogate_is_reported_not_written_and_the_other_models_save()
    {
        DataManagerPool pool = StartPool();
        foreach (SeamDataModel model in pool.GetAllModels().Values.Cast<SeamDataModel>())
            model.StoredText = model.DataKey + " text";
        pool.GetModel<FirstModel>()!.StoredText = "before";
        // Puts a good file in place, so that the assertions can show a failed save leaves the
        // earlier content alone.
        pool.SaveData(true);
        // Half of a surrogate pair has no valid UTF-8 form, so the text cannot be stored and read
        // back unchanged.
        pool.GetModel<FirstModel>()!.StoredText = "broken \ud800 text";
        pool.GetModel<LastModel>()!.StoredText = "saved after";

        pool.SaveData(true);
        pool.OnServerData("FirstModel", "from the server \udc00");

        Assert.Equal("before", DataManagerHelper.ReadLocalData("FirstModel"));
        Assert.Equal("saved after", DataManagerHelper.ReadLocalData("LastModel"));
        // One error comes from SaveData and one from OnServerData, which also writes the file.
        Assert.Equal(2, Errors.Count(e => e.StartsWith("存储本地文件发生异常FirstModel", StringComparison.Ordinal)));
        // A text that cannot be encoded is a fault of that text, so it must not mark the storage
        // as unable to save.
        Assert.True(StorageStatus.CanSave);
    }

    [Fact]
    public void A_save_that_only_uploads_writes_no_file_and_release_saves_every_model_locally()
    {
        DataManagerPool pool = StartPool();
        pool.GetModel<FirstModel>()!.StoredText = "progress";

        pool.SaveData(false);
        Assert.False(File.Exists(FileOf("FirstModel")));
        // The upload-only choice holds for one save; with SaveLocally back at true, the release
        // below writes the file.
        Assert.All(pool.GetAllModels().Values, m => Assert.True(m.SaveLocally));

        Journal.Entries.Clear();
        pool.OnRelease();
        // Saving comes before releasing, and the pool is emptied at the end.
        Assert.Equal(["save FirstModel", "release FirstModel"], Journal.Entries);
        Assert.Equal("progress", DataManagerHelper.ReadLocalData("FirstModel"));
        Assert.Empty(pool.GetAllModels());
    }

    [Fact]
    public void With_an_account_that_may_send_data_saves_upload_and_refreshes_ask_the_server()
    {
        using var engine = new TestHost();
        RecordingHost host = RecordingHost.Install();
        try
        {
            host.Answers["loginServerStateStatic"] = 1;
            host.Answers["loginGetCurrentUserInfo"] = "{userId=U,type=1}";
            GlobalData.LoginUserID = "U";
            GamePath.Instance.BuildVodoRudeDataPath();
            VantSDKManager.InitSDK();
            DataManagerPool pool = StartPool();
            var login = new FakeLogin();
            login.InitLogin(useConfirmTipsLoading: false);
            login.Login(null);
            login.OnLoginCallback("1", "");
            login.OnGetUserDataCallback("1", "GameDataVer_U", "");
            pool.GetModel<FirstModel>()!.StoredText = "progress";
            // Forgets the calls made during login, so that just those of the two pool requests
            // remain.
            host.ClearCalls();

            // The unknown key is skipped and does not stop the request: a single upload is
            // expected below.
            pool.UploadDataByKeys(["FirstModel", "NoSuchModel"]);
            pool.DownloadDataByKeys(["FirstModel"]);

            // Server keys carry the user id, giving FirstModel_U. The download has no second
            // argument, hence the null.
            Assert.Equal([("loginUploadUserDataStatic", "FirstModel_U", "progress"), ("loginGetUserDataStatic", "FirstModel_U", null)],
                host.Calls.Select(c => (c.Method, (string?)c.Args[0], c.Args.Length > 1 ? (string?)c.Args[1] : null)));
            Assert.False(File.Exists(FileOf("FirstModel")));

            host.Answers["loginServerStateStatic"] = 0;
            new FakeLogin().InitLogin(useConfirmTipsLoading: true);
            pool.GetModel<FirstModel>()!.StoredText = "changed";
            pool.GetModel<FirstModel>()!.UpdataData(true);
            // With the server state now 0, the refresh discards the unsaved text; no file was
            // written for this model, so it ends up empty.
            Assert.Equal("", pool.GetModel<FirstModel>()!.StoredText);
        }
        finally
        {
            // The host is static and must be cleared even when an assertion fails, or it would
            // reach into later tests.
            VantSDK.Runtime.HostRuntime.Clear();
        }
    }

    [Fact]
    public void Server_data_replaces_the_models_text_and_file_and_the_log_keeps_only_its_size()
    {
        DataManagerPool pool = StartPool();

        // A key without a model must not throw or keep the next delivery from arriving.
        pool.OnServerData("NoSuchModel", "x");
        pool.OnServerData("FirstModel", "server progress");

        Assert.Equal("server progress", pool.GetModel<FirstModel>()!.StoredText);
        Assert.Equal("server progress", DataManagerHelper.ReadLocalData("FirstModel"));
        // The text "server progress" has 15 characters, and that count stands in the log in place
        // of the content.
        Assert.Contains("接收到服务器回传数据Key[FirstModel] (15 字符)", _log.Texts.Select(t => t.Split('\n')[0]));
        Assert.DoesNotContain(_log.Texts, t => t.Contains("server progress", StringComparison.Ordinal));
    }

    /// <summary>
    /// CurrencyManager_user42 splits into two parts, but Currency_Manager_x_user42 has three
    /// underscores and is rejected with null, so a data key must not contain an underscore.
    /// </summary>
    [Theory]
    [InlineData("CurrencyManager", true)]
    [InlineData("Currency_Manager_x", false)]
    public void Server_keys_join_and_split_at_one_underscore(string key, bool splits)
    {
        string joined = DataManagerHelper.JoinServerKey(key, "user42");
        string[]? parts = DataManagerHelper.SplitServerKey(joined);
        if (splits)
            Assert.Equal([key, "user42"], parts!);
        else
            Assert.Null(parts);
        Assert.Null(DataManagerHelper.SplitServerKey("nounderscore"));
        Assert.DoesNotContain(_log.Texts, t => t.Contains("user42", StringComparison.Ordinal));
    }

    [Fact]
    public void Before_the_folders_are_resolved_nothing_is_written_beside_the_program()
    {
        // Undoes the path resolution of the constructor.
        GamePath.ResetForTests();
        DataManagerHelper.SaveLocalData("FirstModel", "x");
        Assert.Contains(Errors, e => e.StartsWith("存储本地文件发生异常FirstModel", StringComparison.Ordinal));
        // A file name without a folder would land in the current directory, which is what this
        // rules out.
        Assert.False(File.Exists("FirstModel.txt"));
    }

    [Fact]
    public void Deleting_all_local_data_empties_the_games_folder_of_every_user()
    {
        DataManagerHelper.SaveLocalData("FirstModel", "x");
        // Adds a second user's folder, so that clearing just the current user's files would not
        // pass.
        GamePath.Instance.CreateUserFolder("U");
        DataManagerHelper.DeleteAllLocalData();
        Assert.Empty(Directory.GetFileSystemEntries(GamePath.Instance.RootPath + Journal.GameName));
    }
}
