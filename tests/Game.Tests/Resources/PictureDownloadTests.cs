/*
 * Checks how picture paths are built and how the download control fetches the archives behind
 * them. Each test adds catalogue rows, marks some archives as local or damaged, serves others over
 * loopback, and then enters a group or asks for a big picture. The control learns through the fake
 * bundle services what is on the device and where to download the rest. Catalogue, controls and
 * framework are static singletons, so the constructor rebuilds them and disposal takes them down
 * before the server and the folders go.
 */
using Easel.Testing;
using GameFramework;
using GameFramework.Download;
using GameFramework.Resources;
using RiduruvOzazeziz.Tests.Colouring;
using RiduruvOzazeziz.Tests.Storage;

namespace RiduruvOzazeziz.Tests.Resources;

public sealed class PictureDownloadTests : IDisposable
{
    private readonly TempGameRoot _root = new();
    private readonly TestHost _host = TestHost.RealTime();
    private readonly LoopbackServer _server = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("pictures").FullName;
    private readonly PictureServices _services;

    /// <summary>Archives named "local:" are on the device; others download from the loopback server; "bad:" ones fail their check.</summary>
    private sealed class PictureServices(string folder, LoopbackServer server) : IBundleServices
    {
        /// <summary>
        /// Looked up at each call, so a test can make an archive local after a queue was built and
        /// the next check sees it.
        /// </summary>
        public HashSet<string> Local { get; } = [];

        public HashSet<string> Damaged { get; } = [];

        public bool CheckContentIntegrity(string bundleName) => !Damaged.Contains(bundleName);

        /// <summary>
        /// A local archive gets an empty address. Others are addressed by file name alone, so
        /// pictureline/Animals/cat_0.png.varek3d is served as cat_0.png.varek3d, and responses must
        /// be registered under that short name.
        /// </summary>
        public BundleAssetInfo GetAssetBundleInfo(string bundleName) =>
            new(bundleName, Path.Combine(folder, Path.GetFileName(bundleName)), Local.Contains(bundleName) ? "" : server.Url(Path.GetFileName(bundleName)), 1, true);

        public bool CheckHaveLocalAsset(string bundleName) => Local.Contains(bundleName);
    }

    /// <summary>
    /// The bundle services are set before the download control is initialised, because the control
    /// picks them up in OnInit. Disposing it first drops what an earlier test left in the
    /// singleton.
    /// </summary>
    public PictureDownloadTests()
    {
        AppSetting.VodoRudeName = GameIdentity.Name;
        GamePath.Instance.FindVodoRudePath();
        LoadAssetPathControl.ResetForTests();
        _services = new PictureServices(_folder, _server);
        GameFrameEntry.GetModule<ResourcesModule>()!.bundleServices = _services;
        BuildCatalogue();
        DownloadControl.I.OnDispose();
        DownloadControl.I.OnInit();
    }

    /// <summary>
    /// Downloads are stopped before the server that feeds them and the folder they write to
    /// disappear.
    /// </summary>
    public void Dispose()
    {
        DownloadControl.I.OnDispose();
        DownloadManager.Instance.Shutdown();
        _host.Dispose();
        _server.Dispose();
        _root.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The catalogue of the rows so far, as start-up builds it.</summary>
    private static void BuildCatalogue()
    {
        DataManagerPool.Instance.OnInit();
        LevelControl.I.OnInit();
    }

    /// <summary>
    /// The catalogue is rebuilt after each row, since a row added to the table alone is not yet
    /// known to the level control.
    /// </summary>
    private static void AddRow(string id, int number)
    {
        PictureTables.Library(PictureTables.Row(id, number, "Animals"));
        BuildCatalogue();
    }

    /// <summary>
    /// Id 12 becomes row "p12_1", so every picture made here carries the _1 ending that the path
    /// rules turn into _0 for its line pictures.
    /// </summary>
    private static ServerAssetsLoadPathInfo AddPicture(int id)
    {
        AddRow($"p{id}_1", id);
        return LoadAssetPathControl.Instance.GetServerAssetsLoadPathById(id);
    }

    /// <summary>
    /// Registers all five archives of a picture with the same small body, under the short names
    /// that GetAssetBundleInfo asks for.
    /// </summary>
    private void Serve(ServerAssetsLoadPathInfo names)
    {
        foreach (string? bundle in new[] { names.fileTxtPath, names.fileBytesPath, names.mainPicturePath, names.colorPicturePath, names.linePicturePath })
            _server.Add(Path.GetFileName(bundle!), 200, "bytes"u8.ToArray());
    }

    [Fact]
    public void Asset_paths_follow_the_picture_id_and_category()
    {
        AddRow("cat_1", 7);
        // This id contains _1 twice; only the one at the end may change, giving a_1b_0 and not
        // a_0b_0.
        AddRow("a_1b_1", 8);

        AssetsLoadPathInfo paths = LoadAssetPathControl.Instance.GetAssetsLoadPathInfoById(7);
        Assert.Equal(
            new string?[] { "levels/cat_1.txt", "levels/cat_1_bytes.bytes", "pictureline/Animals/cat_0.png", "picture/Animals/cat_1.png", "linegameobject/Animals/cat_0.svg" },
            new[] { paths.fileTxtPath, paths.fileBytesPath, paths.mainPicturePath, paths.colorPicturePath, paths.linePicturePath });
        // A second lookup must return the same record instance, not an equal copy.
        Assert.Same(paths, LoadAssetPathControl.Instance.GetAssetsLoadPathInfoById(7));
        Assert.Equal("pictureline/Animals/cat_0.png.varek3d", LoadAssetPathControl.Instance.GetServerAssetsLoadPathById(7).mainPicturePath);
        Assert.Equal("pictureline/Animals/a_1b_0.png", LoadAssetPathControl.Instance.GetAssetsLoadPathInfoById(8).mainPicturePath);
        // An unknown id still yields a record, only with null paths, so callers have to test the
        // paths and not the record.
        Assert.Null(LoadAssetPathControl.Instance.GetAssetsLoadPathInfoById(99).fileTxtPath);
    }

    [Fact]
    public void The_path_records_keep_their_folder_names_an_empty_archive_name_table_and_a_main_picture_for_an_id_without_the_colour_flag()
    {
        // "dog" has no _1 ending, so there is nothing to swap and the main picture keeps the plain
        // name.
        AddRow("dog", 9);

        AssetsLoadPathInfo paths = LoadAssetPathControl.Instance.GetAssetsLoadPathInfoById(9);
        LoadAssetPathControl.Instance.GetServerAssetsLoadPathById(9);

        Assert.Equal("pictureline/Animals/dog.png", paths.mainPicturePath);
        Assert.Empty(LoadAssetPathControl.Instance.serverAssetsLoadPathInfoDic);
        Assert.All(
            [(LoadPathSupport.MainPictureLinePath, paths.mainPicturePath), (LoadPathSupport.ColorPictureLoadPath, paths.colorPicturePath), (LoadPathSupport.LinePictureLoadPath, paths.linePicturePath)],
            folder => Assert.StartsWith(folder.Item1.ToLowerInvariant() + "/", folder.Item2, StringComparison.Ordinal));
        Assert.Equal(5, new BigPictureDownTask(9, (_, _) => { }) { DownTaskId = 5 }.DownTaskId);
    }

    [Fact]
    public void The_download_control_keeps_the_patch_step_the_resources_module_was_given()
    {
        // The constructor installed the fake services, which are no PatchManager, so the property
        // starts out null. It changes only after the control is initialised again with a real one.
        Assert.Null(DownloadControl.I.patchManager);
        GameFrameEntry.GetModule<GameFramework.Fsm.FsmManager>();
        var patch = new PatchManager();
        GameFrameEntry.GetModule<ResourcesModule>()!.bundleServices = patch;
        DownloadControl.I.OnDispose();
        DownloadControl.I.OnInit();
        Assert.Same(patch, DownloadControl.I.patchManager);
    }

    [Fact]
    public void Activating_a_group_starts_21_pictures_and_none_while_21_downloads_are_in_flight()
    {
        // Every picture lacks only its level bytes, and the server never finishes sending them.
        var ids = Enumerable.Range(1, 30).ToList();
        // The main picture is local, so each picture needs one download. The server accepts the
        // request and stalls before the first byte, which keeps all started downloads in flight
        // and makes the counts stable.
        foreach (int id in ids)
        {
            ServerAssetsLoadPathInfo names = AddPicture(id);
            _services.Local.Add(names.mainPicturePath!);
            _server.Add(Path.GetFileName(names.fileBytesPath!), 200, new byte[10], stallAfter: 0);
        }
        LevelControl.I.TagLevelQueueDic[1] = ids;
        LevelControl.I.TagLevelQueueDic[2] = [];

        DownloadControl.I.EnterPictureGroup(1);
        DownloadQueue queue = DownloadControl.I.CurrentQueue!;
        // Of 30 pictures 21 start and 9 wait. Leaving for the empty group 2 and returning must not
        // start more, as all 21 places are still taken.
        Assert.Equal((21, 9), (queue.DowningCount, queue.WaitingCount));

        DownloadControl.I.EnterPictureGroup(2);
        DownloadControl.I.EnterPictureGroup(1);
        Assert.Equal((21, 9), (queue.DowningCount, queue.WaitingCount));
        // The ids run from 1 without gaps, so the highest one started equals the number started.
        Assert.Equal(21, DownloadControl.I.GroupMaxPictureId);
    }

    [Fact]
    public void Entering_a_group_again_raises_its_priority_without_a_new_queue()
    {
        LevelControl.I.TagLevelQueueDic[3] = [];
        DownloadControl.I.EnterPictureGroup(3);
        DownloadQueue queue = DownloadControl.I.CurrentQueue!;
        DownloadControl.I.EnterPictureGroup(4);
        DownloadControl.I.EnterPictureGroup(3);
        Assert.Same(queue, DownloadControl.I.CurrentQueue);
        // Group 3 was entered twice, hence 2. Its list is empty, so the highest picture id remains
        // at its start value.
        Assert.Equal(2, queue.priority);
        Assert.Equal(DownloadQueue.StartMaxPictureId, DownloadControl.I.GroupMaxPictureId);
    }

    /// <summary>
    /// A group picture needs its main picture and its level bytes. Picture 1 lacks only the bytes,
    /// picture 2 lacks both until they turn local, and picture 3 downloads but its bytes fail the
    /// integrity check.
    /// </summary>
    [Fact]
    public void A_picture_counts_as_downloaded_when_its_missing_archive_arrives_or_both_were_already_here_but_not_when_it_fails_its_check()
    {
        ServerAssetsLoadPathInfo half = AddPicture(1);
        ServerAssetsLoadPathInfo bothLocal = AddPicture(2);
        ServerAssetsLoadPathInfo damaged = AddPicture(3);
        Serve(half);
        Serve(damaged);
        _services.Local.Add(half.mainPicturePath!);
        _services.Damaged.Add(damaged.fileBytesPath!);
        LevelControl.I.TagLevelQueueDic[5] = [1, 2, 3];
        DownloadControl.I.EnterPictureGroup(5);
        // Both archives of picture 2 became local after the queue was made: its turn finds nothing to fetch.
        _services.Local.Add(bothLocal.mainPicturePath!);
        _services.Local.Add(bothLocal.fileBytesPath!);

        Assert.True(_host.RunUntilReal(() => DownloadControl.I.CheckPictureIsDwon(1, 5), TimeSpan.FromSeconds(20)));
        // Exactly one request for the missing bytes and none for the local main picture shows that
        // only what is absent gets fetched.
        Assert.Single(_server.RequestsUnder(Path.GetFileName(half.fileBytesPath!)));
        Assert.Empty(_server.RequestsUnder(Path.GetFileName(half.mainPicturePath!)));
        // Picture 3 may still be in progress when picture 1 is done; thirty more frames give it
        // time to be wrongly accepted.
        _host.Step(30);
        Assert.False(DownloadControl.I.CheckPictureIsDwon(3, 5));
    }

    /// <summary>
    /// Group 7 is never entered, so picture 20 can only count as downloaded because both its
    /// archives are local, not because a queue finished it.
    /// </summary>
    [Fact]
    public void A_picture_of_another_group_can_load_when_it_is_on_the_device_but_not_when_it_still_has_to_come()
    {
        ServerAssetsLoadPathInfo here = AddPicture(20);
        AddPicture(21);
        _services.Local.Add(here.mainPicturePath!);
        _services.Local.Add(here.fileBytesPath!);
        LevelControl.I.TagLevelQueueDic[7] = [20, 21];
        LevelControl.I.TagLevelQueueDic[8] = [];
        DownloadControl.I.EnterPictureGroup(8);

        Assert.True(DownloadControl.I.CheckPictureIsDwon(20));
        Assert.False(DownloadControl.I.CheckPictureIsDwon(21));
    }

    [Fact]
    public void A_big_picture_already_here_is_answered_at_once_a_stopped_one_can_be_asked_for_again_and_a_second_request_shares_the_answer()
    {
        ServerAssetsLoadPathInfo local = AddPicture(10);
        // The main picture is left out on purpose: a big picture needs the text, bytes, colour and
        // line archives only.
        foreach (string? bundle in new[] { local.fileTxtPath, local.fileBytesPath, local.colorPicturePath, local.linePicturePath })
            _services.Local.Add(bundle!);
        bool? answer = null;
        DownloadControl.I.RequestLoadBigPicture(10, ok => answer = ok);
        // No frame has run since the request, so a non-null answer proves the callback was called
        // inside it.
        Assert.True(answer);

        ServerAssetsLoadPathInfo remote = AddPicture(11);
        var results = new List<bool>();
        // This callback adds false whatever it is told, so any call after the stop would spoil the
        // expected pair of true values.
        DownloadControl.I.RequestLoadBigPicture(11, _ => results.Add(false));
        DownloadControl.I.StopBigPictureDownTask(11); // a stopped fetch answers no one
        Serve(remote);
        DownloadControl.I.RequestLoadBigPicture(11, results.Add);
        DownloadControl.I.RequestLoadBigPicture(11, results.Add); // already running: answered with the first's result

        Assert.True(_host.RunUntilReal(() => results.Count > 0, TimeSpan.FromSeconds(20)));
        // The wait ends at the first result; the extra frames leave room for the second answer and
        // would expose a surplus one.
        _host.Step(10);
        Assert.Equal([true, true], results);
    }

    [Fact]
    public void A_stopped_big_picture_frees_the_group_queue_that_waited_on_the_same_download()
    {
        ServerAssetsLoadPathInfo names = AddPicture(12);
        _services.Local.Add(names.mainPicturePath!);
        // The level bytes stall at first: the queue and the big picture both wait on that one download.
        _server.Add(Path.GetFileName(names.fileBytesPath!), 200, new byte[10], stallAfter: 0);
        LevelControl.I.TagLevelQueueDic[6] = [12];
        DownloadControl.I.EnterPictureGroup(6);
        DownloadQueue queue = DownloadControl.I.CurrentQueue!;
        DownloadControl.I.RequestLoadBigPicture(12, _ => { });
        Assert.Equal(1, queue.DowningCount);

        // The full response replaces the stalled one before the stop, so that a download restarted
        // by the stop already finds it.
        Serve(names);
        DownloadControl.I.StopBigPictureDownTask(12);

        Assert.True(_host.RunUntilReal(() => DownloadControl.I.CheckPictureIsDwon(12, 6), TimeSpan.FromSeconds(20)));
        // The finished picture must also give back its place in the queue, or the place would stay
        // blocked for later pictures.
        Assert.Equal(0, queue.DowningCount);
    }
}
