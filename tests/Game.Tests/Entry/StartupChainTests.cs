/*
 * Runs the whole start of the game on a headless host with a temporary root and a small shipped
 * folder, then checks pausing, saving, exit, restart and failure. Most tests call StartGame, which
 * loads the main scene and waits for one initialised entry component; those about the loading
 * phase step a few frames by hand instead. Input and focus changes are queued on the backend and
 * take effect at the next step. Much is judged by counting log lines, so their wording matters.
 * The game keeps its state in statics, which the constructor and Dispose put back.
 */
using Easel.Input;
using Easel.Scenes;
using Easel.Testing;
using GameFramework;
using GameFramework.Procedure;
using RiduruvOzazeziz.Procedure;
using RiduruvOzazeziz.Tests.Storage;

namespace RiduruvOzazeziz.Tests.Entry;

public sealed class StartupChainTests : IDisposable
{
    /// <summary>Real time a start may take on a busy machine; the waits end as soon as the start is done.</summary>
    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(90);

    private readonly TempGameRoot _root = new();
    private readonly TestHost _host = new();
    private readonly CapturingLogSink _log = new();

    /// <summary>
    /// The shipped folder must be complete before a scene is loaded. The server is unset, so
    /// nothing is fetched from one, and flags left by an earlier test are cleared.
    /// </summary>
    public StartupChainTests()
    {
        ShippedGame.Write(Path.Combine(_root.Root, "shipped"));
        PatchDefine.ResetForTests();
        PatchHelper.UseServer(null);
        VodoRudeMain.EnterGame = false;
        GlobalData.IsLookVideo = false;
        GameScenes.Register(_host.Engine.Scenes);
    }

    /// <summary>
    /// The framework is shut down before the temporary folder is deleted, so that modules still
    /// holding files there have let go of them.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
        GameFrameEntry.Shutdown();
        TempGameRoot.Reset();
        PatchDefine.ResetForTests();
        GameNotice.ResetForTests();
        VodoRudeMain.EnterGame = false;
        _root.Dispose();
    }

    /// <summary>
    /// Entry components sit on roots of the kept scene, which survives scene changes. During a
    /// restart a destroyed one may still be listed, so it is filtered out.
    /// </summary>
    private static VodoRudeMain[] LiveEntries() =>
        [.. Easel.Engine.RequireCurrent().Scenes.KeptScene.Roots.Select(r => r.GetComponent<VodoRudeMain>()).OfType<VodoRudeMain>().Where(m => !m.IsDestroyed)];

    /// <summary>
    /// The pattern accepts exactly one live entry, already initialised; with none or two the wait
    /// goes on until it times out. The last 30 log lines then become the failure message.
    /// </summary>
    private VodoRudeMain StartGame()
    {
        _host.Engine.Scenes.LoadNow(GameScenes.Main);
        Assert.True(_host.RunUntilReal(() => LiveEntries() is [{ IsInitialize: true }], StartWait), string.Join("\n", _log.Texts.TakeLast(30)));
        return LiveEntries()[0];
    }

    /// <summary>
    /// Counts lines that contain the text anywhere. One line counts once, even if the text occurs
    /// in it twice.
    /// </summary>
    private int Count(string text) => _log.Texts.Count(t => t.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void Start_up_runs_from_the_modules_to_the_running_game()
    {
        StartGame();

        var procedures = GameFrameEntry.GetModule<ProcedureManager>()!;
        Assert.IsType<ProcedureStarGame>(procedures.CurrentProcedure);
        Assert.True(VodoRudeMain.EnterGame);
        Assert.Equal(1, Count("OpenLoadingUI"));
        // The order matters as well as the set: a control added or moved in the logic module must
        // be changed here too.
        Assert.Equal(
            [typeof(LevelControl), typeof(LoalControl), typeof(Currency.CurrencyControl), typeof(AudioSaveControl), typeof(InsertAd.InsertControl),
             typeof(UISkinControl), typeof(AudioPlayControl), typeof(SubjectControl), typeof(UpdateEveryDayControl), typeof(ScreenControl), typeof(DownloadControl)],
            GameFrameEntry.GetModule<VodoRudeLogicModule>()!.LogicControls.Select(c => c.GetType()));
        Assert.True(ConfigMgr.Instance.IsInitialize);
        Assert.Equal(1, Count("ConfigLoadOver"));
        // The play scene was loaded from its scene archive.
        Assert.True(_host.RunUntilReal(() => _host.Engine.Scenes.ActiveScene.Name == ProcedureStarGame.PlaySceneName, StartWait));
    }

    [Fact]
    public void The_entry_component_asks_for_its_engine_settings_and_the_engine_applies_frame_rate_and_vertical_sync()
    {
        // Values the game does not want, so that the 60 and 0 below can come only from the entry
        // component.
        _host.Engine.Settings.TargetFrameRate = 20;
        _host.Engine.Settings.VSyncCount = 2;
        VodoRudeMain entry = StartGame();

        Easel.EngineSettings settings = _host.Engine.Settings;
        Assert.Equal(new System.Numerics.Vector3(0, -9.81f, 0), settings.Gravity);
        Assert.Equal((0.005f, 50f, 3f, false), (settings.SleepThreshold, settings.ShadowDistance, settings.ShadowNearPlaneOffset, settings.ShadowsEnabled));
        Assert.Equal((60, 5, 8, 0), (settings.TargetFrameRate, settings.QualityLevel, settings.AntiAliasing, settings.VSyncCount));
        // Reads the engine and the backend themselves: storing the settings is not enough, these
        // two must actually be applied.
        Assert.Equal((60, 0), (_host.Engine.FrameRate, _host.Backend.VSyncCount));
        Assert.Equal(0.02f, _host.Engine.Time.FixedDeltaTime);

        // The entry component's hooks for other games do nothing here.
        ProcedureBase? running = GameFrameEntry.GetModule<ProcedureManager>()!.CurrentProcedure;
        // Called on a running game with harmless arguments. The procedure passed in must not
        // replace the one that is running.
        entry.SetGameMode();
        entry.SetBigNumSymbol();
        entry.SetLangImageData();
        entry.AddOtherLangData([]);
        entry.AddRegisterProcedure([new ProcedurePreLoad()]);
        Assert.Same(running, GameFrameEntry.GetModule<ProcedureManager>()!.CurrentProcedure);
    }

    [Fact]
    public void Losing_focus_in_the_game_pauses_and_saves_and_a_rewarded_video_only_saves()
    {
        StartGame();
        var pauses = new List<bool>();
        // Keeps the argument of every pause message, so the list shows both how many were sent and
        // with which value.
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.GamePause, args => pauses.Add((bool)args![0]!));
        string userStore = Path.Combine(GamePath.Instance.UserDataPath, "UserData.txt");

        // The event waits in the queue until the next step handles it, so nothing has been saved
        // before that.
        _host.Backend.Enqueue(new FocusEvent(false));
        _host.Step();
        Assert.Equal([true], pauses);
        Assert.True(File.Exists(userStore));
        Assert.NotEmpty(Directory.GetFiles(GamePath.Instance.VodoRudeDataPath));
        Assert.Equal(1, Count("数据存储完成"));

        // While a rewarded video is marked as showing, regaining and losing focus must send no
        // further pause message. The save count goes from 1 to 2, since the loss still saves.
        GlobalData.IsLookVideo = true;
        _host.Backend.Enqueue(new FocusEvent(true));
        _host.Backend.Enqueue(new FocusEvent(false));
        _host.Step();
        Assert.Equal([true], pauses);
        Assert.Equal(2, Count("数据存储完成"));
    }

    [Fact]
    public void A_user_store_that_cannot_be_written_at_focus_loss_still_lets_the_models_save()
    {
        StartGame();
        // A folder where the store's file must go: its save fails.
        string userStore = Path.Combine(GamePath.Instance.UserDataPath, "UserData.txt");
        // A folder of that name makes writing the file fail on a real file system, without a fake
        // store.
        Directory.CreateDirectory(userStore);
        // Removes the models already saved, so that files found after the focus loss must have
        // been written by it.
        foreach (string model in Directory.GetFiles(GamePath.Instance.VodoRudeDataPath))
            File.Delete(model);

        _host.Backend.Enqueue(new FocusEvent(false));
        _host.Step();

        Assert.True(Directory.Exists(userStore));
        Assert.NotEmpty(Directory.GetFiles(GamePath.Instance.VodoRudeDataPath, "*.txt"));
        Assert.Equal(1, Count("数据存储完成"));
    }

    [Fact]
    public void Focus_loss_and_quit_during_the_loading_screen_save_what_exists_without_throwing()
    {
        _host.Engine.Scenes.LoadNow(GameScenes.Main);
        // Two frames are enough to have the loading screen running, but the game is not yet
        // entered.
        _host.Step(2);
        _host.Backend.Enqueue(new FocusEvent(false));
        // Queued together with the focus loss, so both are handled in a single step.
        _host.Backend.Enqueue(new QuitEvent());
        _host.Step();

        Assert.True(_host.Engine.HasQuit);
        Assert.Equal(0, Count("数据存储完成")); // before the game is entered, focus changes save nothing
        Assert.True(File.Exists(Path.Combine(GamePath.Instance.UserDataPath, "UserData.txt"))); // quitting saved the store
        Assert.DoesNotContain(_log.Lines, l => l.Level == Easel.Diagnostics.LogLevel.Error && l.Text.Contains("Exception"));
    }

    [Fact]
    public void Play_time_is_reported_every_30_seconds_and_the_exit_request_runs_the_exit_procedure_in_one_send()
    {
        _root.UseHost(debug: true); // keeps the report lines in the log
        StartGame();
        // The limit is 3660 steps, or 61 seconds at 60 steps a second: room for the reports at 30
        // and 60 seconds. The loop ends as soon as the second one is logged.
        for (int i = 0; i < 61 * 60 && Count("ReportGameTimes:key[playtime]--ms[30000]") < 2; i++)
            _host.Step();
        Assert.Equal(2, Count("ReportGameTimes:key[playtime]--ms[30000]"));

        var heard = new List<string>();
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.VodoRudeExitLogic, _ => heard.Add("exit logic"));
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.ExitGame, _ => heard.Add("exit game"));
        // No step follows: the listeners and the change of procedure run inside this call, so the
        // checks can come straight after it.
        MsgDispatcher.SendMessage(GameFramework.GlobalEventType.ReadyExitGame);
        Assert.Equal(["exit logic", "exit game"], heard);
        Assert.IsType<ProcedureExitGame>(GameFrameEntry.GetModule<ProcedureManager>()!.CurrentProcedure);
        // The exit request must not stay registered, or a second request would run the exit again.
        Assert.False(MsgDispatcher.HasEventListener(GameFramework.GlobalEventType.ReadyExitGame));
    }

    [Fact]
    public void Exit_tears_the_game_down_in_order()
    {
        VodoRudeMain entry = StartGame();
        // Held before the exit so that the destruction of this very object can be checked
        // afterwards.
        SceneObject updates = UpdateManager.Instance.SceneObject;

        MsgDispatcher.SendMessage(GameFramework.GlobalEventType.ReadyExitGame);

        Assert.IsType<ProcedureExitGame>(GameFrameEntry.GetModule<ProcedureManager>()!.CurrentProcedure);
        // Two flags that are easily confused: IsDestory is the game's own mark and is set within
        // the send, while IsDestroyed is checked after the next step, when the object is really
        // gone.
        Assert.True(entry.IsDestory);
        Assert.False(VodoRudeMain.EnterGame);
        Assert.False(MsgDispatcher.HasEventListener(GameFramework.GlobalEventType.ExitGame));
        Assert.Equal(1, Count("客户端逻辑退出完成，开始释放资源"));
        Assert.Null(AudioManager.Instance.GetAudioData(AudioDefine.BtnClick));
        _host.Step();
        Assert.True(entry.IsDestroyed);
        Assert.True(updates.IsDestroyed);
    }

    [Fact]
    public void A_restart_through_the_loader_scene_starts_the_modules_again_without_reading_the_tables_again()
    {
        StartGame();
        // Let the play scene's load end first, so that it does not land after the loader scene.
        Assert.True(_host.RunUntilReal(() => _host.Engine.Scenes.ActiveScene.Name == ProcedureStarGame.PlaySceneName, StartWait));
        // A copy, because the framework's list changes during the restart. The comparison below is
        // by instance, so new modules of the same types do not count as old ones.
        GameFrameModule[] before = [.. GameFrameEntry.Modules];

        GameFrameEntry.StartGame(GameIdentity.Name, string.Empty);
        // The screen fades to black, then the loader scene is built and shuts the framework down as it starts.
        Assert.True(_host.RunUntil(() => !GameFrameEntry.Modules.Intersect(before).Any(), maxFrames: 60)); // every module of the first run was closed
        Assert.True(_host.RunUntilReal(() => LiveEntries() is [{ IsInitialize: true }], StartWait));

        // The tables are reported ready in both runs, but their archive is requested once: the
        // second run reuses what the first one read.
        Assert.Equal(2, Count("ConfigLoadOver"));
        Assert.Equal(1, Count("请求加载资源[data/config]"));
        Assert.Single(LiveEntries());
        // The same twelve as after a first start; leftovers of the closed run would raise the
        // number.
        Assert.Equal(12, GameFrameEntry.Modules.Count);
    }

    [Fact]
    public void The_restart_key_during_loading_leaves_one_entry_component_running()
    {
        _root.UseHost(debug: true); // B restarts only a debug build
        _host.Engine.Scenes.LoadNow(GameScenes.Main);
        // Three frames in, loading is under way and the first entry component is still alive when
        // the key arrives.
        _host.Step(3);
        _host.Backend.Enqueue(new KeyEvent(Key.B, true, false));
        _host.Backend.Enqueue(new KeyEvent(Key.B, false, false));
        Assert.True(_host.RunUntilReal(() => LiveEntries() is [{ IsInitialize: true }], StartWait));
        Assert.Single(LiveEntries());
    }

    [Fact]
    public void An_exception_in_start_up_is_logged_once_and_told_in_the_window()
    {
        // Two language rows with one key make the language table throw while the game starts.
        VodoRudeMain entry = StartGameWithDuplicateLanguageRows();
        // Extra frames after the failure, so that an error repeated on every update would show up
        // as a count above 1.
        _host.Step(30);
        Assert.Equal(1, Count("StartGame failed"));
        Assert.False(entry.IsInitialize);
        Assert.Equal(["The game could not start: its files may be damaged (the log says more)."], GameNotice.Shown);
        Assert.NotNull(Easel.Scenes.SceneObject.Find(GameNotice.ObjectName));
    }

    /// <summary>
    /// Prepares the failure at the one point where it works: after the tables are read, before the
    /// game uses them.
    /// </summary>
    private VodoRudeMain StartGameWithDuplicateLanguageRows()
    {
        _host.Engine.Scenes.LoadNow(GameScenes.Main);
        // IsCanStartGame tells that the start may go ahead but has not initialised the game yet.
        // Changing the table any earlier could be undone by loading.
        Assert.True(_host.RunUntilReal(() => LiveEntries() is [{ IsCanStartGame: true }], StartWait));
        // The dictionary keys 1 and 2 differ, so both rows are accepted here; the clash arises
        // later, when the rows are indexed by their id.
        ConfigMgr.Instance.dicLanguage.Clear();
        ConfigMgr.Instance.dicLanguage[1] = new LanguageConfig { id = "same" };
        ConfigMgr.Instance.dicLanguage[2] = new LanguageConfig { id = "same" };
        return LiveEntries()[0];
    }
}
