/*
 * Starts the game twice on one data root and checks what the first run writes and what the second
 * reads back. The first run goes through start-up, changes a few settings and stored models, and
 * saves as on quitting. The test then inspects the folders, the plain user store and the
 * enciphered model files. After a reset that clears memory but keeps the files, the second run
 * starts two days later and must find the stored values and report the new day once.
 */
using System.Text;
using Easel.Testing;
using GameFramework;
using GameFramework.Resources;
using RiduruvOzazeziz.Currency;
using RiduruvOzazeziz.InsertAd;
using VantSDK;

namespace RiduruvOzazeziz.Tests.Storage;

public sealed class FirstRunTests : IDisposable
{
    /// <summary>
    /// The five models expected from the game's own assembly; each is stored in a file named after
    /// its type.
    /// </summary>
    private static readonly Type[] GameModels =
        [typeof(AudioSaveManager), typeof(LevelManager), typeof(UpdateEveryDayManager), typeof(InsertManager), typeof(CurrencyManager)];

    private readonly TempGameRoot _root = new();
    /// <summary>
    /// Shared by both runs, so the final check covers the new-day events of the first start as well
    /// as the second.
    /// </summary>
    private readonly List<int> _newDays = [];

    public void Dispose() => _root.Dispose();

    private sealed class FrameCounter : IControl
    {
        public bool ActiveUpdate { get; set; }

        /// <summary>
        /// Starts at -1 so that an OnInit that never ran can be told from one that saw no models.
        /// </summary>
        public int ModelsAtInit { get; private set; } = -1;

        public int Updates { get; private set; }

        /// <summary>
        /// The test compares this count with the one after start-up, which fails if a model were
        /// created only after this control was initialised.
        /// </summary>
        public void OnInit() => ModelsAtInit = DataManagerPool.Instance.GetAllModels().Count;

        public void Updata(float elapseSeconds, float realElapseSeconds) => Updates++;

        public void OnDispose()
        {
        }
    }

    /// <summary>One start of the game up to its first frames, as the entry component runs it; returns the logic host.</summary>
    private VodoRudeLogicModule Start(TestHost host, FrameCounter counter)
    {
        GameScenes.Register(host.Engine.Scenes);
        AppSetting.VodoRudeName = GameIdentity.Name;
        UserDataPrefs.OnInit();
        host.Engine.Scenes.LoadNow(GameScenes.Main);
        Assert.True(host.RunUntilReal(() => GameFrameEntry.IsStarted, TimeSpan.FromSeconds(20)));

        GamePath.Instance.FindVodoRudePath();
        ConfigMgr.Instance.SetConfigABRes(TempGameRoot.ConfigArchive());
        ConfigMgr.Instance.Initialize();
        VodoRudeLogicModule logic = GameFrameEntry.GetModule<VodoRudeLogicModule>()!;
        IControl[] controls =
        [
            LevelControl.I, LoalControl.I, CurrencyControl.I, AudioSaveControl.I, InsertControl.I, UISkinControl.I,
            AudioPlayControl.I, SubjectControl.I, UpdateEveryDayControl.I, ScreenControl.I, DownloadControl.I, counter,
        ];
        foreach (IControl control in controls)
            logic.RegisterLogicCtr(control);
        logic.InitCtrl();
        // The listener is added before the day check, since an event raised by that check would
        // otherwise be missed.
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.GameEnterNewDay, args => _newDays.Add((int)args![0]!));
        GlobalData.CheckNewDay();
        return logic;
    }

    /// <summary>
    /// There are two separate stores: the preferences in UserData.txt and the models in one file
    /// each. Both have to be saved for the second run to find everything.
    /// </summary>
    private static void Quit()
    {
        UserDataPrefs.OnSave();
        DataManagerPool.Instance.SaveData(true);
    }

    /// <summary>The daily clock's next update after the test host's first day: midnight of the next.</summary>
    private static int TomorrowMidnight => (int)(new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Local) - UpdateEveryDayControl.defaultTime).TotalSeconds;

    /// <summary>
    /// For model files only, which are enciphered with the default data key; UserData.txt is read
    /// as plain JSON.
    /// </summary>
    private static string Deciphered(string path) =>
        Encoding.UTF8.GetString(XXTEAHelper.Decrypt(File.ReadAllBytes(path), GameSettings.DefaultDataKey));

    [Fact]
    public void A_first_run_creates_the_folders_and_files_and_a_second_run_reads_every_value_back()
    {
        var counter = new FrameCounter();
        using (var host = new TestHost())
        {
            VodoRudeLogicModule logic = Start(host, counter);

            // The login tests add stored models of their own to this assembly; the game's are those of its code.
            Assert.Equal(GameModels.OrderBy(t => t.Name), DataManagerPool.Instance.GetAllModels().Keys.Where(t => t.Assembly == typeof(LevelManager).Assembly).OrderBy(t => t.Name));
            Assert.Null(DataManagerPool.Instance.GetModel<TestDataManager>());
            Assert.Equal(DataManagerPool.Instance.GetAllModels().Count, counter.ModelsAtInit);
            // Once started, the entry component drives the module host every frame.
            for (int frame = 0; frame < 3; frame++)
                GameFrameEntry.Update(0.016f, 0.016f);
            // Exactly three shows that each framework update reaches the control once, and that
            // start-up itself did not update it.
            Assert.Equal(3, counter.Updates);
            // Eleven game controls plus the counter.
            Assert.Equal(12, logic.LogicControls.Count);

            GlobalData.MusicGameVolume = 0.25f;
            GlobalData.IsFirstStart = 1;
            // Each text contains the model's own key, so two models swapping their stored data
            // would be noticed.
            foreach (SeamDataModel model in DataManagerPool.Instance.GetAllModels().Values.OfType<SeamDataModel>())
                model.StoredText = "{\"model\":\"" + model.DataKey + "\"}";
            DataManagerPool.Instance.GetModel<AudioSaveManager>()!.audioSaveData.autoColorOpen = 0;
            InsertControl.I.hasClickSelectUI = true;
            // Saving happens inside the using block, while the host and the models are still
            // alive.
            Quit();
        }

        string local = Path.Combine(_root.Root, "LocalFile");
        foreach (string folder in new[] { "Log", "UserData", "AssetsData/RiduruvOzazeziz/Data", "RiduruvOzazeziz" })
            Assert.True(Directory.Exists(Path.Combine(local, folder)), folder);
        byte[] userData = File.ReadAllBytes(Path.Combine(local, "UserData", "UserData.txt"));
        // 0xEF is the first byte of a UTF-8 byte order mark, which the store must not write.
        Assert.NotEqual(0xEF, userData[0]);
        // The audio settings set both volumes at start; the test changed the music volume afterwards.
        Assert.Equal(
            "{\"UserDataList\":[{\"Key\":\"SoundGameVolume\",\"StrVar\":null,\"IntVar\":0,\"FloatVar\":1},{\"Key\":\"MusicGameVolume\",\"StrVar\":null,\"IntVar\":0,\"FloatVar\":0.25},"
            + "{\"Key\":\"GF_FirstStart\",\"StrVar\":null,\"IntVar\":1,\"FloatVar\":0}]}",
            Encoding.UTF8.GetString(userData));
        foreach (Type model in GameModels)
        {
            string file = Path.Combine(local, "RiduruvOzazeziz", model.Name + ".txt");
            Assert.DoesNotContain("model", Encoding.UTF8.GetString(File.ReadAllBytes(file)), StringComparison.Ordinal);
            // These values mix defaults with the changes above: autoColorOpen is the 0 that was
            // set, and hasClickSelectUI is true stored as 1. The rest is what a first start
            // leaves, such as 5 hints and 3 autoTools.
            string expected = model == typeof(AudioSaveManager) ? "{\"musicOpen\":0,\"soundOPen\":1,\"shakeOpen\":1,\"autoColorOpen\":0}"
                : model == typeof(InsertManager) ? "{\"hasFisrtPop\":0,\"firstPopTime\":0,\"controlTime\":0,\"controlRound\":0,\"hasClickSelectUI\":1,\"hasPopEva\":0}"
                : model == typeof(Currency.CurrencyManager) ? "{\"currencyDataList\":[{\"CurrencyName\":\"hints\",\"CurrencyCount\":5},{\"CurrencyName\":\"autoTools\",\"CurrencyCount\":3}]}"
                : model == typeof(LevelManager) ? "{\"levelSaveDataList\":[]}"
                : model == typeof(UpdateEveryDayManager) ? "{\"hasClickPresent\":0,\"nextUpdateTime\":" + TomorrowMidnight + "}"
                : "{\"model\":\"" + model.Name + "\"}";
            Assert.Equal(expected, Deciphered(file));
        }
        Assert.False(File.Exists(Path.Combine(local, "RiduruvOzazeziz", "TestDataManager.txt")));

        TempGameRoot.Reset();
        AppFolders.Use(_root.Root, Path.Combine(_root.Root, "shipped"));
        _root.UseHost(HostLayer.HostProfile.Empty with { DayOffset = 2 });
        using (var host = new TestHost())
        {
            Start(host, new FrameCounter());
            // The stored music switch (off) decides the music volume at every start, whatever the user store held.
            Assert.Equal((0f, 1), (GlobalData.MusicGameVolume, GlobalData.IsFirstStart));
            Assert.False(AudioSaveControl.I.GetAutoColor());
            Assert.True(InsertControl.I.hasClickSelectUI);
            Assert.All(DataManagerPool.Instance.GetAllModels().Values.OfType<SeamDataModel>(),
                m => Assert.Equal("{\"model\":\"" + m.DataKey + "\"}", m.StoredText));
            // A single entry means that the first run raised no new-day event and that Reset
            // removed its listener; a surviving one would have added the 2 twice.
            Assert.Equal([2], _newDays);
        }
    }
}
