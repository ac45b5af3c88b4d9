/*
 * Exercises LangModule through a LanguageWorld, which gives a test a fresh data root, reset
 * language statics, a recording host and a table of three rows. xUnit builds a new instance of the
 * class for each test case, so the world starts in a field initialiser and ends in Dispose. Most
 * tests first set the locale or a stored preference, then call SetLocalLangLibrary, which decides
 * the language of the run, and only then read texts or switch through LangType. Outcomes are read
 * from the module, its statics, the captured log and the preference file. A second, small class
 * checks the LocalLangLibrary scene component on an engine of its own.
 */
using Easel.Diagnostics;
using Easel.Platform;

namespace GameFramework.Tests.Language;

public sealed class LangModuleTests : IDisposable
{
    /// <summary>
    /// Russian is left out, so the tests below can use ELangType.RU as a language that is not
    /// shipped.
    /// </summary>
    private const LocalELangLibrary Shipped =
        LocalELangLibrary.ZH_CN | LocalELangLibrary.ZH_TW | LocalELangLibrary.EN | LocalELangLibrary.JA | LocalELangLibrary.KO;

    private readonly LanguageWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Stays the module the world was built with; after a Restart the new module is the one Restart
    /// returns.
    /// </summary>
    private LangModule Module => _world.Module;

    [Fact]
    public void The_module_takes_its_place_reports_ready_and_its_close_empties_the_texts_only()
    {
        Assert.Equal(30, Module.GetPriority());
        Assert.True(Module.IsInitialized);
        // The world's log sink is a property initialiser and so exists before the constructor body
        // initialises the module, which is why this line is captured.
        Assert.Contains(_world.Log.Texts, t => t.StartsWith("初始化LangModule完成\n", StringComparison.Ordinal));

        Module.CloseModule();

        // The Simplified Chinese text of this row is 标题, so getting the key back shows that the
        // table is gone while the lookup still answers.
        Assert.Equal("Title", Module.Get("Title", ELangType.ZH_CN));
    }

    /// <summary>
    /// The stored choice is the number of an ELangType: 3 is JA, while 42 and -3 fall outside the
    /// range and leave the decision to the system language. In the row with zh_CN and only
    /// Traditional Chinese and English shipped, Traditional Chinese stands in for Simplified before
    /// the default EN is considered; with English alone the default is taken.
    /// </summary>
    public static TheoryData<string, LocalELangLibrary, ELangType, int?, ELangType> Choices => new()
    {
        // System language, shipped languages, default, stored choice: the language of the run.
        { "ko_KR.UTF-8", Shipped, ELangType.EN, null, ELangType.KO },
        { "en_GB", Shipped, ELangType.EN, null, ELangType.EN },
        { "zh_TW", Shipped, ELangType.EN, null, ELangType.ZH_TW },
        { "zh_CN", LocalELangLibrary.ZH_TW | LocalELangLibrary.EN, ELangType.EN, null, ELangType.ZH_TW },
        { "zh_CN", LocalELangLibrary.EN, ELangType.EN, null, ELangType.EN },
        { "fr_FR", Shipped, ELangType.EN, null, ELangType.EN },
        // A system language without a code is checked against the English flag, whatever the default is.
        { "it_IT", LocalELangLibrary.JA, ELangType.JA, null, ELangType.JA },
        { "it_IT", Shipped, ELangType.KO, null, ELangType.KO },
        { "C", Shipped, ELangType.EN, null, ELangType.EN },
        // A stored choice wins, shipped or not; one that is no language is ignored.
        { "ko_KR", LocalELangLibrary.EN, ELangType.EN, 3, ELangType.JA },
        { "ko_KR", Shipped, ELangType.EN, 42, ELangType.KO },
        { "ko_KR", Shipped, ELangType.EN, -3, ELangType.KO },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Start_up_takes_the_stored_choice_else_the_system_language_when_shipped_else_the_default(
        string locale, LocalELangLibrary library, ELangType defaultLanguage, int? stored, ELangType chosen)
    {
        // Locale and preference must both be in place before SetLocalLangLibrary, because the
        // decision is made inside that call.
        _world.Locale.Use(locale);
        // A null leaves the preference absent, which is a different case from a stored number that
        // is no language.
        if (stored is { } value)
            Preferences.SetInt(LangModule.PreferenceKey, value);

        Module.SetLocalLangLibrary(library, defaultLanguage);

        Assert.Equal(chosen, Module.LangType);
        Assert.Equal(chosen, LangModule.LangTypeStatic);
        Assert.Equal((defaultLanguage, library), (GlobalData.appDefaultLangType, GlobalData.localELangLibrary));
        Assert.Contains(_world.Log.Texts, t => t.StartsWith("APP语言环境为:" + chosen + "\n", StringComparison.Ordinal));
        // A null matches neither pattern, so the expected value is false for it and for 3, and
        // true for 42 and -3. The equality therefore also proves that valid choices log no such
        // warning.
        Assert.Equal(stored is < 0 or > 10, _world.Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("is no language of the game")));
    }

    [Fact]
    public void The_choice_logs_each_step_with_the_fall_back_lines_on_the_platform_log()
    {
        _world.Locale.Use("zh_CN.UTF-8");
        // Drops the lines of the module's own start, so that the first ten texts below belong to
        // the choice.
        _world.Log.Clear();

        Module.SetLocalLangLibrary(LocalELangLibrary.ZH_TW | LocalELangLibrary.EN, ELangType.EN);

        // The system language is 1 (ZH_CN), which is not shipped: the log first announces the
        // default EN, then finds Traditional Chinese and settles on ZH_TW. Just the first line of
        // each text is compared, and whatever is logged after the tenth text is ignored.
        Assert.Equal(
            ["检查APP是否主动设置过语言=[False]", "调用代理层getSystemLanguage:", "调用安卓getSystemLanguage: ", "返回值为：[1]", "结果为:[1]", "系统语言：1",
             "本地未配置ZH_CN语言库，准备回退到默认语言库--EN", "本地配置繁体语言库，简体手机使用繁体语言库", "本地版本库没有当前语言[ZH_CN]：回退到默认语言[ZH_TW]", "APP语言环境为:ZH_TW"],
            _world.Log.Texts.Select(t => t.Split('\n')[0]).Take(10));
    }

    /// <summary>
    /// Both conditions count: the second case fails on the system language, the third because the
    /// game itself falls back to ZH_TW on a Simplified Chinese system.
    /// </summary>
    [Theory]
    [InlineData("zh_CN", Shipped, true)]
    [InlineData("zh_TW", Shipped, false)]
    [InlineData("zh_CN", LocalELangLibrary.ZH_TW | LocalELangLibrary.EN, false)]
    public void Only_a_Simplified_Chinese_system_in_Simplified_Chinese_is_a_China_phone(string locale, LocalELangLibrary library, bool chinaPhone)
    {
        _world.Locale.Use(locale);

        Module.SetLocalLangLibrary(library, ELangType.EN);

        Assert.Equal(chinaPhone, LangModule.IsChinaPhone);
        // Locale and static now both say Simplified Chinese, yet the answer must stay as it was
        // decided at start-up; the two false cases would turn true if it were worked out again.
        _world.Locale.Use("zh_CN");
        LangModule.LangTypeStatic = ELangType.ZH_CN;
        Assert.Equal(chinaPhone, LangModule.CheckIsChinaPhone());
    }

    [Fact]
    public void With_the_host_layer_off_the_system_language_is_English()
    {
        _world.Locale.Use("ko_KR");
        // Set before the choice is made. The system says Korean and the default is Japanese, so
        // English can only come from the switched-off host layer. The flag is static, and
        // disposing the world puts it back to false.
        AppSetting.IsIgnoreSDK = true;

        Module.SetLocalLangLibrary(Shipped, ELangType.JA);

        Assert.Equal(ELangType.EN, Module.LangType);
    }

    [Fact]
    public void Texts_come_in_the_current_language_with_line_breaks_and_the_raw_lookup_keeps_the_stored_text()
    {
        _world.Locale.Use("ja_JP");
        Module.SetLocalLangLibrary(Shipped, ELangType.EN);

        // The table holds a backslash followed by the letter n. The lookup in the current language
        // turns that pair into a line break, while the lookups that name a language return it as
        // stored.
        Assert.Equal("一行目\n二行目", Module.Get("Two.Lines"));
        Assert.Equal("一行目\\n二行目", Module.Get("Two.Lines", ELangType.JA));
        Assert.Equal("First\\nSecond", new Lang("Two.Lines").GetValue(ELangType.EN));
        Assert.Equal("タイトル", new Lang("Title").Value);
        // An unknown key comes back as itself, a null key gives an empty string, and a language
        // number outside the enum does not throw.
        Assert.Equal(("Missing", "Missing", "", "Title"), (Module.Get("Missing"), Module.Get("Missing", ELangType.EN), Module.Get(null, ELangType.EN), Module.Get("Title", (ELangType)11)));
        // The Score row exists but has no Japanese text, and the raw lookup then returns null
        // rather than the key, so its callers must expect null.
        Assert.Null(Module.Get("Score", ELangType.JA));
    }

    [Fact]
    public void A_text_missing_in_the_current_language_is_the_default_languages_then_the_key()
    {
        // Russian gets in as a stored choice because start-up accepts one even when it is not
        // shipped; no row has a Russian text, so each lookup has to fall back.
        Preferences.SetInt(LangModule.PreferenceKey, (int)ELangType.RU);
        Module.SetLocalLangLibrary(Shipped, ELangType.EN);
        Assert.Equal(ELangType.RU, Module.LangType);

        Assert.Equal("Title", Module.Get("Title"));
        Assert.Equal("First\nSecond", Module.Get("Two.Lines"));
        Assert.Equal("3 of 5", Module.GetFormat("Score", 3, 5));

        // This row has neither a Russian nor an English text. Its Korean one is not used, since
        // the fallback tries the default language and then goes straight to the key.
        Module.SetLangData(new Dictionary<string, LangData> { ["Only.Korean"] = new() { ko = "한국어" } });
        Assert.Equal("Only.Korean", Module.Get("Only.Korean"));
    }

    [Fact]
    public void Formatted_texts_fill_their_places_in_the_asked_language()
    {
        Module.SetLocalLangLibrary(Shipped, ELangType.EN);

        Assert.Equal("3 of 5", Module.GetFormat("Score", 3, 5));
        // The Korean pattern names {1} before {0}, so the same arguments 3 and 5 appear in reverse
        // order.
        Assert.Equal("5개 중 3개", Module.GetFormat("Score", ELangType.KO, 3, 5));
        Assert.Equal("First\nSecond", Module.GetFormat("Two.Lines"));
    }

    [Fact]
    public void Without_an_image_table_every_image_is_the_same_pair_of_empty_names()
    {
        string[] pair = Module.GetImageData("Title");

        Assert.Equal(["", ""], pair);
        // One array instance serves different keys and languages, so writing into a returned pair
        // would change what other callers see.
        Assert.Same(pair, Module.GetImageData("Other", ELangType.KO));

        Module.SetImageData(new Dictionary<string, ImageData> { ["Logo"] = new() { en = ["logo_en", "Logos"], ko = ["logo_ko", "Logos"] } });
        Assert.Equal(["logo_ko", "Logos"], Module.GetImageData("Logo", ELangType.KO));
        // The row has no Japanese pair, so the English one is returned.
        Assert.Equal(["logo_en", "Logos"], Module.GetImageData("Logo", ELangType.JA));
    }

    [Fact]
    public void Switching_to_a_shipped_language_stores_the_choice_which_the_next_start_takes()
    {
        Module.SetLocalLangLibrary(Shipped, ELangType.EN);

        Module.LangType = ELangType.KO;

        Assert.Equal((ELangType.KO, ELangType.KO), (Module.LangType, LangModule.LangTypeStatic));
        // KO is stored as its number, 4, so renumbering ELangType would change the meaning of
        // saved preferences.
        Assert.Contains("\"ELangType\": 4", File.ReadAllText(_world.PreferencesFile));
        Assert.Contains(_world.Log.Texts, t => t.StartsWith("主动设置语言=KO\n", StringComparison.Ordinal));

        LangModule again = _world.Restart();
        // The locale is still English and the statics were reset, so Korean can only come from the
        // preference file that Restart keeps.
        again.SetLocalLangLibrary(Shipped, ELangType.EN);
        Assert.Equal(ELangType.KO, again.LangType);
    }

    [Fact]
    public void Switching_to_the_current_language_changes_and_stores_nothing()
    {
        Module.SetLocalLangLibrary(Shipped, ELangType.EN);

        Module.LangType = ELangType.EN;

        // The missing file also shows that deciding the language at start-up does not store it as
        // a choice of the player.
        Assert.False(File.Exists(_world.PreferencesFile));
        Assert.DoesNotContain(_world.Log.Texts, t => t.StartsWith("主动设置语言", StringComparison.Ordinal));
    }

    [Fact]
    public void Switching_to_a_language_not_shipped_puts_everything_in_the_default_language_and_keeps_the_stored_choice()
    {
        Module.SetLocalLangLibrary(Shipped, ELangType.EN);
        Module.LangType = ELangType.JA;

        // Unlike a stored choice at start-up, a switch to a language that is not shipped is
        // refused: the run goes to EN, while the file keeps 3, the JA chosen just before.
        Module.LangType = ELangType.RU;

        Assert.Equal((ELangType.EN, ELangType.EN), (Module.LangType, LangModule.LangTypeStatic));
        Assert.Contains(_world.Log.Texts, t => t.StartsWith("当前选择的语言，本地没有相应的语言库，即将使用默认语言\n", StringComparison.Ordinal));
        Assert.Contains("\"ELangType\": 3", File.ReadAllText(_world.PreferencesFile));
    }
}

public sealed class LocalLangLibraryTests
{
    [Fact]
    public void The_scene_note_of_languages_logs_whether_English_is_shipped_when_that_changes_not_every_frame()
    {
        using var host = new Easel.Testing.TestHost();
        using var log = new Easel.Testing.CapturingLogSink();
        LocalLangLibrary note = new Easel.Scenes.SceneObject("Languages").AddComponent<LocalLangLibrary>();

        // Three frames on each side of the change: a component that logged every frame would leave
        // six lines instead of two.
        host.Step(3);
        note.localLibrary |= LocalELangLibrary.EN;
        host.Step(3);

        Assert.Equal(["False", "True"], log.Texts.Where(t => t is "True" or "False"));
    }
}
