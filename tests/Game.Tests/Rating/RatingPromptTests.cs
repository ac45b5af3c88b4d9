/*
 * Starts the whole game, asks the rating gate (ShowEvaluate_M) directly or through finished
 * rounds, and checks its answer against the prompt object, the counters in GlobalData and the
 * lines in the game's log. The host's answers, such as the day offset or the run time, come from a
 * JSON profile given at start, so another day means another game. Tests that span days pass one
 * data root to successive games and dispose each game before the next opens, so the later game has
 * to work from what was saved.
 */
using Easel.Scenes;
using GameFramework;
using HostLayer;
using RiduruvOzazeziz.InsertAd;
using RiduruvOzazeziz.Testing;
using VantSDK;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.Tests.Rating;

/// <summary>The rating prompt's gate and buttons in the running game, with the host stand-in counting the days.</summary>
public sealed class RatingPromptTests : IDisposable
{
    /// <summary>
    /// Has to match the game's log text exactly, because the refusal is found by counting this
    /// string in the log.
    /// </summary>
    private const string RefusedToday = "显示评价失败----今天已经弹出了评价了";

    /// <summary>The game on its home window, on the data root of an earlier run when one is given.</summary>
    private static RunningGame Home(string? profile = null, string? dataRoot = null)
    {
        var game = new RunningGame(debug: true, dataRoot: dataRoot, settings: GameSettings.Default with { Host = profile });
        game.Start();
        game.WaitForWindow<MainUI>();
        // The main window can be there while the loading window is still up, so both are waited
        // for before a test asks the gate or taps a button.
        game.WaitForClosed("LoadingUI");
        return game;
    }

    /// <summary>
    /// The flag is static and one test sets it, so it is put back here; left true, it would make
    /// the gate answer true without showing anything in later tests.
    /// </summary>
    public void Dispose() => AppSetting.IsVersionPackage = false;

    /// <summary>How often the prompt's report of that label reached the host.</summary>
    private static int Reported(RunningGame game, string label) => game.Count($"调用代理层onEvent:event_id[{EvaluateUI.ReportKey}]label[{label}]");

    private static bool Gate() => AppUserManager.Instance!.ShowEvaluate_M();

    /// <summary>
    /// Null until the running game has shown the prompt. Closing the prompt only deactivates the
    /// object, so after a tap tests look at ActiveSelf and not for null.
    /// </summary>
    private static SceneObject? Prompt => EvaluateUI.I.evaluateUIObject;

    /// <summary>
    /// Reads the file on disk and not the game's memory, so it shows what has really been saved so
    /// far.
    /// </summary>
    private static string StoredUserData(RunningGame game) => File.ReadAllText(Path.Combine(game.DataRoot, "LocalFile", "UserData", "UserData.txt"));

    /// <summary>
    /// Day(1) gives { "dayOffset": 1 }: with two dollar signs only double braces are filled in, and
    /// single ones stay as JSON.
    /// </summary>
    private static string Day(int offset) => $$"""{ "dayOffset": {{offset}} }""";

    [Fact]
    public void The_prompt_shows_once_a_day_and_its_third_showing_is_its_last()
    {
        string root = Directory.CreateTempSubdirectory("rating-").FullName;
        try
        {
            using (RunningGame game = Home(dataRoot: root))
            {
                Assert.True(Gate());
                Assert.True(Prompt!.ActiveInHierarchy);
                Assert.Equal("UIMessage", Prompt.Parent!.Name);
                Assert.Equal(1, Reported(game, "open1"));
                Assert.False(Gate());
                Assert.Equal(1, game.Count(RefusedToday));
                // The first day is day 0, so "never shown" needs another value, the -1 that the
                // refusal tests expect. The third number stays 0 while more showings are allowed.
                Assert.Equal((0, 1, 0), (GlobalData.LastShowEvaluateUIDay, GlobalData.ShowEvaluateUICount, GlobalData.IsShowEvaluate));
            }
            // Same data root, one day on: the count of 1 saved by the first game becomes 2, which
            // gives the label "open2".
            using (RunningGame game = Home(Day(1), root))
            {
                Assert.True(Gate());
                Assert.Equal(1, Reported(game, "open2"));
            }
            using (RunningGame game = Home(Day(2), root))
            {
                Assert.True(Gate());
                Assert.Equal(1, Reported(game, "open3"));
                // The third showing itself sets the flag, before any button is tapped.
                Assert.Equal(1, GlobalData.IsShowEvaluate);
                game.Player.Tap(EvaluateUI.WaitOutlet);
                Assert.False(Prompt!.ActiveSelf);
            }
            using (RunningGame game = Home(Day(3), root))
            {
                Assert.False(Gate());
                // The log tells the two refusals apart: this one is for good, while the one on the
                // first day held for that day only.
                Assert.Equal(1, game.Count("显示评价失败----已经弹出了评价"));
                Assert.Null(Prompt);
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData(EvaluateUI.GoEvaluateOutlet, "like")]
    [InlineData(EvaluateUI.UnLikeOutlet, "feedback")]
    public void Liking_or_not_opens_the_hosts_page_and_ends_the_prompt_for_good_saved_at_once(string button, string label)
    {
        string root = Directory.CreateTempSubdirectory("rating-").FullName;
        try
        {
            using (RunningGame game = Home(dataRoot: root))
            {
                Gate();
                game.Player.Tap(button);
                // The host advances one step before its overlay is read.
                game.Host.Step();

                HostText page = label == "like" ? HostText.RateTheGame : HostText.Feedback;
                Assert.Equal(DesktopHost.Current!.Text(page), DesktopHost.Current.Overlays.Modal?.Title);
                Assert.False(Prompt!.ActiveSelf);
                Assert.Equal(1, Reported(game, label));
                // The game is still running when the file is read, so the flag must have been
                // written at the tap and not on exit.
                Assert.Contains("\"Key\":\"GF_IsShowEvaluate\",\"StrVar\":null,\"IntVar\":1", StoredUserData(game));
            }
            // Asked on the next day, so the once-a-day rule cannot be what refuses.
            using (RunningGame game = Home(Day(1), root))
                Assert.False(Gate());
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData("""{ "answers": { "getDesignModeStatic": 1 } }""", "显示评价失败----开了审核")]
    [InlineData("""{ "answers": { "isShowEvaluate": false } }""", "显示评价失败----评价开关被关闭")]
    [InlineData("""{ "answers": { "getDurationTimeStatic": 119 } }""", "显示评价失败----时长还未达到")]
    public void Store_review_the_closed_switch_or_too_short_a_run_refuse_and_count_nothing(string profile, string refusal)
    {
        using RunningGame game = Home(profile);
        // Sets the run time needed before the first showing. The third row answers 119, one short
        // of it; the other rows are told apart by their own refusal text.
        AppUserManager.Instance!.SetFirstEvaluateTimes(120);

        Assert.False(Gate());
        Assert.Equal(1, game.Count(refusal));
        Assert.Null(Prompt);
        // Both values are still those of a game that has never shown the prompt, so a refusal uses
        // up neither the day nor one of the three showings.
        Assert.Equal((-1, 0), (GlobalData.LastShowEvaluateUIDay, GlobalData.ShowEvaluateUICount));
    }

    /// <summary>
    /// The limit is inclusive: 120 against 120 passes, where 119 against 120 is refused in the test
    /// above.
    /// </summary>
    [Fact]
    public void A_run_of_exactly_the_first_time_may_show_the_prompt()
    {
        using RunningGame game = Home("""{ "answers": { "getDurationTimeStatic": 120 } }""");
        AppUserManager.Instance!.SetFirstEvaluateTimes(120);

        Assert.True(Gate());
        Assert.Equal(1, game.Count("App运行时长为[120],设置的评价第一次显示时间为[120] 是否显示评价[True]"));
    }

    [Fact]
    public void With_two_rounds_and_no_minutes_the_first_finished_picture_asks_for_an_interstitial_and_the_second_shows_the_prompt()
    {
        using RunningGame game = Home("""{ "answers": { "getDurationTimeStatic": 1000 } }""");
        GameGlobalSettingConfig settings = ConfigMgr.Instance.gameGlobalSettingConfig!;
        (settings.roundsToControlInsert, settings.timeToControlInsert) = (2, 0);
        // InsertControl is taken down and set up again after the settings change, so that it
        // starts over with two rounds and no minutes.
        InsertControl.I.OnDispose();
        InsertControl.I.OnInit();
        int Interstitials() => game.Count("调用代理层showInterstitialStatic:");

        MsgDispatcher.SendMessage(GlobalEventType.GameRoundSettle);
        // Round one of two: one interstitial has been asked for and the prompt has not been
        // counted.
        Assert.Equal((1, 0), (Interstitials(), GlobalData.ShowEvaluateUICount));
        Assert.Null(Prompt);

        MsgDispatcher.SendMessage(GlobalEventType.GameRoundSettle);
        // On round two the interstitial count stays at 1 while the prompt's count rises to 1, so
        // the prompt appears instead of a second interstitial.
        Assert.Equal((1, 1), (Interstitials(), GlobalData.ShowEvaluateUICount));
        Assert.True(Prompt!.ActiveInHierarchy);
        // Reaching the second round sets the round counter back to 0, and the next cycle begins
        // from there.
        Assert.Equal(0, InsertControl.I.countRounds);
    }

    [Fact]
    public void A_version_package_answers_true_every_time_without_showing_or_counting()
    {
        using RunningGame game = Home();
        AppSetting.IsVersionPackage = true;

        Assert.True(Gate());
        // Had the first call counted as a showing, the once-a-day rule would refuse this one.
        Assert.True(Gate());

        Assert.Null(Prompt);
        Assert.Equal((-1, 0), (GlobalData.LastShowEvaluateUIDay, GlobalData.ShowEvaluateUICount));
        Assert.Equal(0, Reported(game, "open1"));
    }
}
