/*
 * Tests InsertControl, which decides after each finished game whether to ask the SDK for an
 * interstitial or to try the rating prompt first. Start loads a configuration with the two
 * thresholds, installs a gate that counts its calls, and initialises the control. Settle then
 * sends the end-of-game message and names what happened from two counters. The control is a
 * singleton and keeps a stored record, so every test runs on its own temporary root and Dispose
 * shuts the control down again.
 */
using System.Text;
using Easel.Testing;
using GameFramework;
using RiduruvOzazeziz.InsertAd;
using RiduruvOzazeziz.Tests.Storage;
using VantSDK;
using VantSDK.Testing;

namespace RiduruvOzazeziz.Tests.Ads;

public sealed class InsertControlTests : IDisposable
{
    private readonly TempGameRoot _root = new();
    private readonly TestHost _host = new();
    private readonly CapturingLogSink _log = new();
    private readonly RecordingHost _sdk = RecordingHost.Install();
    private int _prompts;

    // The control outlives the test; the game's gate goes back for the tests that run the real game afterwards.
    private readonly Func<bool> _realGate = InsertControl.I.RatingGate;

    public InsertControlTests()
    {
        // Set before InitSDK, so the answer is ready whenever the SDK asks for it.
        _sdk.Answers["getDurationTimeStatic"] = 1000;
        // The name must be set before FindVodoRudePath, and both must come before anything reads
        // or writes the stored record.
        AppSetting.VodoRudeName = GameIdentity.Name;
        GamePath.Instance.FindVodoRudePath();
        VantSDKManager.InitSDK();
        _host.Step();
    }

    public void Dispose()
    {
        // The control is shut down while the host and the temporary root still exist.
        InsertControl.I.OnDispose();
        InsertControl.I.RatingGate = _realGate;
        _log.Dispose();
        _host.Dispose();
        _root.Dispose();
    }

    /// <summary>
    /// Worked out on each use, because the data path is only found in the constructor, after field
    /// initialisers have run.
    /// </summary>
    private string StoredFile => Path.Combine(GamePath.Instance.VodoRudeDataPath, nameof(InsertManager) + ".txt");

    private void Start(int rounds, int minutes, bool promptShows = false, int isAppVersion = 0)
    {
        // The configuration has to be in place before Initialize reads it, and the data pool and
        // the gate before the control's OnInit.
        ConfigMgr.Instance.SetConfigABRes(TempGameRoot.TextArchive("data/config",
            ("GameGlobalSettingConfig", $"[{{\"IsAppVersion\":{isAppVersion},\"HasAds\":0,\"roundsToControlInsert\":{rounds},\"timeToControlInsert\":{minutes}}}]")));
        ConfigMgr.Instance.Initialize();
        DataManagerPool.Instance.OnInit();
        // Stands in for the rating dialog: it counts every try, and its result tells the control
        // whether the prompt was shown.
        InsertControl.I.RatingGate = () =>
        {
            _prompts++;
            return promptShows;
        };
        InsertControl.I.OnInit();
    }

    /// <summary>One finished game: "insert", "prompt" (shown), or "prompt+insert" (tried, not shown).</summary>
    private string Settle()
    {
        // Both counters are compared right after the message is sent, so the control has to act
        // within SendMessage.
        int prompts = _prompts, inserts = Inserts;
        MsgDispatcher.SendMessage(GlobalEventType.GameRoundSettle);
        string tried = _prompts > prompts ? "prompt" : "";
        string asked = Inserts > inserts ? "insert" : "";
        // If only one happened, the other text is empty and plain joining gives the single word;
        // if neither did, the result is empty.
        return tried.Length > 0 && asked.Length > 0 ? tried + "+" + asked : tried + asked;
    }

    private int Inserts => _sdk.Calls.Count(c => c.Method == "showInterstitialStatic");

    private List<string> Settle(int games) => [.. Enumerable.Range(0, games).Select(_ => Settle())];

    [Theory]
    [InlineData(3, false, new[] { "insert", "insert", "prompt+insert", "prompt+insert", "prompt+insert" })]
    [InlineData(3, true, new[] { "insert", "insert", "prompt", "insert", "insert", "prompt" })]
    [InlineData(0, false, new[] { "prompt+insert", "prompt+insert" })]
    [InlineData(-1, true, new[] { "prompt", "prompt" })]
    public void Game_ends_ask_for_interstitials_until_enough_games_have_ended_then_try_the_prompt_first(int rounds, bool promptShows, string[] ends)
    {
        Start(rounds, minutes: 0, promptShows);

        // With 3 rounds, the third game tries the prompt. A refused prompt falls back to an
        // interstitial and is tried again at every later game, while a shown one starts the count
        // afresh. With 0 or −1, the first game already qualifies.
        Assert.Equal(ends, Settle(ends.Length));
        Assert.Equal(_prompts, _log.Texts.Count(t => t.Contains("ShowEvaluate_M!!!!!!!!!!!!!!!!!!!!!!!!!!!", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_prompt_waits_for_the_configured_minutes_of_the_game_clock()
    {
        Start(rounds: 1, minutes: 10);

        // One round is enough from the first game on, so only the 10 minutes (600 seconds) hold
        // the prompt back.
        Assert.Equal(["insert", "insert"], Settle(2));
        // Stops just short of 600 seconds to check the near side of the limit; the 15 steps below
        // cross it.
        Assert.True(_host.RunUntil(() => Easel.Time.TimeSinceStart >= 599.8, maxFrames: 40_000));
        Assert.Equal("insert", Settle());
        _host.Step(15);
        Assert.Equal("prompt+insert", Settle());
    }

    [Fact]
    public void An_edition_without_adverts_asks_for_none_but_still_tries_the_prompt()
    {
        Start(rounds: 1, minutes: 0, isAppVersion: 1);

        Assert.Equal(["prompt", "prompt"], Settle(2));
        // Even a direct request does not reach the SDK in this edition.
        InsertControl.I.PopInsert();
        Assert.Equal(0, Inserts);
    }

    [Fact]
    public void The_record_is_written_at_the_first_start_and_the_popup_flag_only_when_it_changes()
    {
        Start(rounds: 3, minutes: 0);
        Assert.Equal("{\"hasFisrtPop\":0,\"firstPopTime\":0,\"controlTime\":0,\"controlRound\":0,\"hasClickSelectUI\":0,\"hasPopEva\":0}", Deciphered(StoredFile));
        int saves() => _log.Texts.Count(t => t.Contains("存储本地数据文件=InsertManager", StringComparison.Ordinal));
        int before = saves();

        InsertControl.I.hasClickSelectUI = true;
        // Setting the same value again must not write the file, hence exactly one more save below.
        InsertControl.I.hasClickSelectUI = true;

        Assert.Equal(before + 1, saves());
        Assert.Contains("\"hasClickSelectUI\":1", Deciphered(StoredFile));
        // Acts out a restart: the state is reset and the constructor's path set-up repeated on the
        // same root, so the flag can only come back from the stored file.
        TempGameRoot.Reset();
        AppFolders.Use(_root.Root, Path.Combine(_root.Root, "shipped"));
        AppSetting.VodoRudeName = GameIdentity.Name;
        GamePath.Instance.FindVodoRudePath();
        Start(rounds: 3, minutes: 0);
        Assert.True(InsertControl.I.hasClickSelectUI);
    }

    [Fact]
    public void A_stored_text_that_is_no_record_is_set_aside_before_a_new_record_is_written()
    {
        // Enciphered correctly but holding an unclosed array, so reading fails at the parsing and
        // not at the deciphering.
        File.WriteAllBytes(StoredFile, XXTEAHelper.Encrypt(Encoding.UTF8.GetBytes("[1,2"), GameSettings.DefaultDataKey));

        Start(rounds: 3, minutes: 0);

        Assert.False(InsertControl.I.hasClickSelectUI);
        // The unreadable text is kept under a new name, and the usual name then holds a fresh
        // record.
        Assert.Single(Directory.GetFiles(GamePath.Instance.VodoRudeDataPath, nameof(InsertManager) + ".txt.damaged-*"));
        Assert.Contains("\"hasPopEva\":0", Deciphered(StoredFile));
    }

    private static string Deciphered(string path) =>
        Encoding.UTF8.GetString(XXTEAHelper.Decrypt(File.ReadAllBytes(path), GameSettings.DefaultDataKey));
}
