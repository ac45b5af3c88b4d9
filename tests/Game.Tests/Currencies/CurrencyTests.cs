/*
 * Drives CurrencyControl over real models and a real file in a temporary root. The constructor
 * sets up the path and a recording skin; Start then optionally seeds the file, loads the settings,
 * rebuilds the models and begins to listen for announcements. A test spends or adds through the
 * control and compares four results: the counts, the announcements in _events, the popups in
 * _popups and the stored text. The control, configuration, model pool and skin are shared
 * singletons, so Start resets the configuration and the pool, and Dispose puts the default skin
 * back.
 */
using Easel.Diagnostics;
using Easel.Testing;
using GameFramework;
using RiduruvOzazeziz.Currency;
using RiduruvOzazeziz.Tests.Storage;

namespace RiduruvOzazeziz.Tests.Currencies;

/// <summary>The stored counts of the three currencies: spending, adding, the announcements, the stored text and a damaged file.</summary>
public sealed class CurrencyTests : IDisposable
{
    /// <summary>
    /// The expected stored text when only the gifts exist. It is compared character by character,
    /// so the order of records and fields matters.
    /// </summary>
    private const string FirstStart =
        "{\"currencyDataList\":[{\"CurrencyName\":\"hints\",\"CurrencyCount\":5},{\"CurrencyName\":\"autoTools\",\"CurrencyCount\":3}]}";

    private readonly TempGameRoot _root = new();
    private readonly TestHost _host = new();
    private readonly CapturingLogSink _log = new();
    private readonly PopupSkin _popups = new();
    private readonly List<string> _events = [];

    /// <summary>
    /// The data path must be found before Start saves or a test looks for a file. Installing
    /// _popups sends the control's popup requests to a list instead of a real window.
    /// </summary>
    public CurrencyTests()
    {
        AppSetting.VodoRudeName = GameIdentity.Name;
        GamePath.Instance.FindVodoRudePath();
        UISkinControl.I.UISkin = _popups;
    }

    /// <summary>
    /// The skin goes back first because UISkinControl outlives the test; a later one would
    /// otherwise open its windows through this recorder. The rest is released in reverse order of
    /// creation.
    /// </summary>
    public void Dispose()
    {
        UISkinControl.I.UseSkin(SkinType.DefaultSkin);
        _log.Dispose();
        _host.Dispose();
        _root.Dispose();
    }

    private static string StoredFile => Path.Combine(GamePath.Instance.VodoRudeDataPath, nameof(CurrencyManager) + ".txt");

    private static CurrencyControl Currencies => CurrencyControl.I;

    /// <summary>Starts the models as the game does, with five hints and three auto-colour tools given at first start.</summary>
    private void Start(bool showAds = true, string? stored = null)
    {
        // The text must be on disk before the models are initialised, since they read it then.
        // With null the file is left as it is, which lets a second Start read what the first run
        // wrote.
        if (stored is not null)
            DataManagerHelper.SaveLocalData(nameof(CurrencyManager), stored);
        // ConfigMgr refuses a new archive once it has read one, so without this reset a second
        // Start would keep the old settings.
        ConfigMgr.ResetForTests();
        // showAds is expressed through IsAppVersion: 0 turns adverts on regardless of HasAds, and
        // 1 together with HasAds 0 turns them off.
        ConfigMgr.Instance.SetConfigABRes(TempGameRoot.TextArchive("data/config",
            ("GameGlobalSettingConfig", $"[{{\"IsAppVersion\":{(showAds ? 0 : 1)},\"HasAds\":0,\"InitHintNum\":5,\"InitAutoColorNum\":3}}]")));
        ConfigMgr.Instance.Initialize();
        DataManagerPool.ResetForTests();
        DataManagerPool.Instance.OnInit();
        Currencies.OnInit();
        // Each announcement is kept as name and new count, for example "hints 0". Listening starts
        // after OnInit, so _events holds only what the test itself causes.
        MsgDispatcher.AddEventListener(GlobalEventType.UpdateToolsNum, args => _events.Add($"{args![0]} {args[1]}"));
    }

    private static string Stored() => DataManagerHelper.ReadLocalData(nameof(CurrencyManager));

    /// <summary>
    /// A currency without a record reads as 0. Other names, such as "stars", are not covered here
    /// and show only in the announcements.
    /// </summary>
    private static (int Coins, int Hints, int Tools) Counts() =>
        (Currencies.ReturnCurrencyNum(CurrencyType.Coins), Currencies.ReturnCurrencyNum(CurrencyType.Hints), Currencies.ReturnCurrencyNum(CurrencyType.AutoTools));

    [Fact]
    public void A_first_start_has_the_gifts_of_the_settings_and_no_coins_and_writes_nothing_until_a_change()
    {
        Start();

        Assert.Equal((0, 5, 3), Counts());
        Assert.False(File.Exists(StoredFile));
        // A refresh announces each record in list order and saves nothing. Coins have no record
        // yet, so no "coins 0" appears.
        Currencies.RefreshUIToolsNum();
        Assert.Equal(["hints 5", "autoTools 3"], _events);
        Assert.False(File.Exists(StoredFile));
    }

    /// <summary>Steps: "spend NAME N" (answer in brackets), "add NAME N"; then the counts, the announcements and the popups asked for.</summary>
    public static TheoryData<string, bool, string[], (int, int, int), string[], string[]> Steps => new()
    {
        { "exactly the count leaves 0, then one more opens the popup", true,
            ["spend hints 5 [True]", "spend hints 1 [False]"], (0, 0, 3), ["hints 0"], ["hints"] },
        { "coins never added: even 0 of them opens the popup", true,
            ["spend coins 0 [False]", "spend coins 30 [False]"], (0, 5, 3), [], ["coins", "coins"] },
        { "coins added then spent", true,
            ["add coins 100", "spend coins 30 [True]", "spend coins 71 [False]"], (70, 5, 3), ["coins 100", "coins 70"], ["coins"] },
        { "no adverts: every spend is paid without counting, rewards still count", false,
            ["spend coins 500 [True]", "spend hints 9 [True]", "add hints 2"], (0, 7, 3), ["hints 7"], [] },
        { "a negative amount is refused", true,
            ["spend hints -4 [False]", "add coins -10"], (0, 5, 3), [], [] },
        { "counts stop at the largest", true,
            ["add coins 2147483000", "add coins 1000"], (int.MaxValue, 5, 3), ["coins 2147483000", "coins 2147483647"], [] },
        { "an unknown currency is counted like the others", true,
            ["add stars 2", "spend stars 3 [False]", "spend stars 2 [True]"], (0, 5, 3), ["stars 2", "stars 0"], ["stars"] },
    };

    /// <summary>
    /// Coins go 100 - 30 = 70, so spending 71 is refused and asks for the popup. At the upper end
    /// 2147483000 + 1000 would overflow an int, and the count stops at 2147483647.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void Spending_and_adding(string what, bool showAds, string[] steps, (int, int, int) counts, string[] events, string[] popups)
    {
        Start(showAds);

        foreach (string step in steps)
        {
            // "spend hints 5 [True]" splits into four parts, of which the first three drive the
            // call. The bracketed answer is compared below with the text of the returned bool.
            string[] parts = step.Split(' ');
            int amount = int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] == "add")
            {
                Currencies.AddCurrency(parts[1], amount);
            }
            else
            {
                bool paid = Currencies.TrySpendCurrency(parts[1], amount);
                Assert.True(step.EndsWith($"[{paid}]", StringComparison.Ordinal), $"{what}: {step} answered {paid}");
            }
        }

        Assert.Equal(counts, Counts());
        // A refused spend announces nothing, and neither does one paid while adverts are off,
        // because no count changes.
        Assert.Equal(events, _events);
        Assert.Equal(popups, _popups.Opened);
        // A minus sign occurs only in steps with a negative amount, so the "refused" error must be
        // logged in exactly those cases.
        Assert.Equal(steps.Any(s => s.Contains('-')), _log.Lines.Any(l => l.Level == LogLevel.Error && l.Text.Contains("refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_change_is_stored_at_once_in_its_own_form_and_read_back_at_the_next_start()
    {
        Start();
        Currencies.AddCurrency(CurrencyType.Coins, 100);
        Assert.Equal(
            "{\"currencyDataList\":[{\"CurrencyName\":\"hints\",\"CurrencyCount\":5},{\"CurrencyName\":\"autoTools\",\"CurrencyCount\":3},{\"CurrencyName\":\"coins\",\"CurrencyCount\":100}]}",
            Stored());
        Assert.True(Currencies.TrySpendCurrency(CurrencyType.Hints, 2));
        Assert.Contains("{\"CurrencyName\":\"hints\",\"CurrencyCount\":3}", Stored(), StringComparison.Ordinal);

        // The pool is rebuilt, so these counts can only come from the file: 100 coins added, 5 - 2
        // = 3 hints and the untouched 3 tools.
        Start();
        Assert.Equal((100, 3, 3), Counts());
    }

    [Fact]
    public void A_stored_list_replaces_the_gifts_and_the_first_record_of_a_currency_is_the_one_used_and_changed()
    {
        Start(stored: "{\"currencyDataList\":[{\"CurrencyName\":\"coins\",\"CurrencyCount\":7},{\"CurrencyName\":\"coins\",\"CurrencyCount\":50}]}");

        Assert.Equal((7, 0, 0), Counts());
        Currencies.AddCurrency(CurrencyType.Coins, 1);
        Assert.Equal("{\"currencyDataList\":[{\"CurrencyName\":\"coins\",\"CurrencyCount\":8},{\"CurrencyName\":\"coins\",\"CurrencyCount\":50}]}", Stored());
        Currencies.RefreshUIToolsNum();
        // The first "coins 8" comes from the addition. The refresh then announces both records,
        // including the duplicate 50 that the counts ignore.
        Assert.Equal(["coins 8", "coins 8", "coins 50"], _events);
    }

    /// <summary>
    /// A missing list is accepted and leaves the gifts in place, whereas an explicit null list
    /// counts as damage in the test below.
    /// </summary>
    [Fact]
    public void A_stored_object_without_the_list_keeps_the_gifts()
    {
        Start(stored: "{}");

        Assert.Equal((0, 5, 3), Counts());
        Assert.Empty(Directory.GetFiles(GamePath.Instance.VodoRudeDataPath, "*.damaged-*"));
    }

    /// <summary>
    /// One bad record is enough to reject the whole text: a null entry, a missing count, a null
    /// name or a count of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{\"currencyDataList\":null}")]
    [InlineData("{\"currencyDataList\":[null]}")]
    [InlineData("{\"currencyDataList\":[{\"CurrencyName\":\"coins\"}]}")]
    [InlineData("{\"currencyDataList\":[{\"CurrencyName\":null,\"CurrencyCount\":4}]}")]
    [InlineData("{\"currencyDataList\":[{\"CurrencyName\":\"coins\",\"CurrencyCount\":\"many\"}]}")]
    public void A_stored_text_that_is_not_the_counts_is_set_aside_and_reported_and_the_gifts_start(string stored)
    {
        Start(stored: stored);
        // Assert.Single demands exactly one set-aside copy. Its bytes are kept so that the last
        // line can show that the next save leaves the copy alone.
        byte[] damaged = File.ReadAllBytes(Assert.Single(Directory.GetFiles(GamePath.Instance.VodoRudeDataPath, "CurrencyManager.txt.damaged-*")));

        Assert.Equal((0, 5, 3), Counts());
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("CurrencyManager", StringComparison.Ordinal));
        Currencies.AddCurrency(CurrencyType.Hints, 1);
        // Only the hints record ends in ":5}", so the replacement changes that count and nothing
        // else.
        Assert.Equal(FirstStart.Replace(":5}", ":6}", StringComparison.Ordinal), Stored());
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(GamePath.Instance.VodoRudeDataPath, "CurrencyManager.txt.damaged-*"))));
    }

    /// <summary>A theme that only notes the currency each not-enough-tools popup is opened for.</summary>
    private sealed class PopupSkin : IUISkin
    {
        public List<string> Opened { get; } = [];

        public string namespaceStr => "RiduruvOzazeziz.UI.MainMenu";

        /// <summary>
        /// Returning null means no window is built. The single argument must be the currency name,
        /// and an unexpected window or argument list fails inside the call that asked for it.
        /// </summary>
        public BaseUI? OpenUI(string name, object?[]? args)
        {
            Assert.Equal("NotEnougToolsPopUpUI", name);
            Opened.Add((string)Assert.Single(args!)!);
            return null;
        }
    }
}
