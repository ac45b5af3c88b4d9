using System.Globalization;
using Easel.Diagnostics;
using Easel.Platform;
using VantSDK;

namespace GameFramework;

/// <summary>
/// Turns language keys into texts and image names of the current language. Start-up hands it the shipped languages
/// and the default language, which decide the language once with the player's stored choice and the system's
/// language, and then the text table; setting <see cref="LangType"/> later switches the language, refreshes every
/// localized component on screen and stores the choice. Main thread only.
/// </summary>
public sealed class LangModule : GameFrameModule
{
    /// <summary>The stored preference that holds the player's choice of language.</summary>
    public const string PreferenceKey = "ELangType";

    // The host layer's system-language codes and the language each stands for.
    private static readonly Dictionary<int, ELangType> SystemLanguages = new()
    {
        [0] = ELangType.EN,
        [1] = ELangType.ZH_CN,
        [2] = ELangType.ZH_TW,
        [3] = ELangType.Fr,
        [5] = ELangType.Ge,
        [6] = ELangType.SP,
        [9] = ELangType.RU,
        [10] = ELangType.KO,
        [11] = ELangType.JA,
        [13] = ELangType.Po,
        [14] = ELangType.AR,
    };

    private readonly string[] emptyImagePair = ["", ""];
    private Dictionary<string, LangData> langTable = [];
    private Dictionary<string, ImageData> imageTable = [];
    private ELangType _langType = ELangType.ZH_CN;

    /// <summary>The language start-up chose, or the last one set through <see cref="LangType"/>; the framework's built-in texts read it.</summary>
    public static ELangType LangTypeStatic { get; internal set; } = ELangType.ZH_CN;

    /// <summary>The language that stands in where a language cannot be had; written by <see cref="GetAPPLangType"/>.</summary>
    public static ELangType defaultLangType { get; private set; } = ELangType.EN;

    /// <summary>The languages this build ships; written by <see cref="GetAPPLangType"/>.</summary>
    public static LocalELangLibrary localLangLibrary { get; private set; }

    /// <summary>Whether the phone is a Simplified Chinese one in Simplified Chinese; only ever goes from true to false.</summary>
    public static bool IsChinaPhone { get; private set; } = true;

    /// <summary>The current language. Setting a shipped language switches to it; see <see cref="SetLanguage"/>.</summary>
    public ELangType LangType
    {
        get => _langType;
        set => SetLanguage(value);
    }

    public override int GetPriority() => ModulePriority.LangModule;

    public override void InitModule()
    {
        langTable = [];
        imageTable = [];
        IsInitialized = true;
        CLog.LogCode("初始化LangModule完成");
        InitCompleteCallback?.Invoke();
    }

    public override void StartModule()
    {
    }

    public override void UpdateModule(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>Empties the text table; the image table stays.</summary>
    public override void CloseModule() => langTable.Clear();

    /// <summary>
    /// The key's text in the current language, with every "\n" (backslash, n) made a line break. A row without a
    /// text in the current language gives the default language's text, then the key; a missing key gives the key.
    /// </summary>
    public string Get(string? key) => WithLineBreaks(TextOf(key, _langType));

    /// <summary>The raw text of the key in a language: the row's text (null when the row has none), or the key itself for a missing key or a language outside the table ("" for a null key).</summary>
    public string? Get(string? key, ELangType type)
    {
        if (key is not null && langTable.TryGetValue(key, out LangData? row) && IsLanguage(type))
            return row.TextOf(type);
        return key ?? "";
    }

    /// <summary>The key's text in the current language with "\n" made a line break, formatted with the arguments ("{0}", "{1}"…).</summary>
    public string GetFormat(string? key, params object?[] args) => Format(WithLineBreaks(TextOf(key, _langType)), args);

    /// <summary>The key's text in a language with "\n" made a line break, formatted with the arguments.</summary>
    public string GetFormat(string? key, ELangType type, params object?[] args) => Format(WithLineBreaks(TextOf(key, type)), args);

    /// <summary>The sprite name and atlas name of the key's image in the current language; a pair of empty names when there is none.</summary>
    public string[] GetImageData(string? key) => GetImageData(key, _langType);

    /// <summary>The sprite name and atlas name of the key's image in a language; the default language's pair when the row has none for it; a pair of empty names for a missing key.</summary>
    public string[] GetImageData(string? key, ELangType type)
    {
        if (key is not null && imageTable.TryGetValue(key, out ImageData? row) && IsLanguage(type))
            return row.PairOf(type) ?? row.PairOf(defaultLangType) ?? emptyImagePair;
        return emptyImagePair;
    }

    /// <summary>Keeps the map as the text table (not a copy).</summary>
    public void SetLangData(Dictionary<string, LangData> table) => langTable = table;

    /// <summary>Keeps the map as the image table (not a copy).</summary>
    public void SetImageData(Dictionary<string, ImageData> table) => imageTable = table;

    /// <summary>Start-up's choice of language: stores the shipped set and the default in the global data and decides the current language, without a refresh or a stored choice.</summary>
    public void SetLocalLangLibrary(LocalELangLibrary library, ELangType defaultLanguage)
    {
        GlobalData.appDefaultLangType = defaultLanguage;
        GlobalData.localELangLibrary = library;
        _langType = GetAPPLangType(library, defaultLanguage);
        CheckIsChinaPhone();
    }

    /// <summary>
    /// The language of this run: the player's stored choice when there is one, else the system's language when this
    /// build ships it, else the default language (Traditional Chinese on a Simplified Chinese system whose language
    /// is not shipped while Traditional is). A stored value that is no language is ignored.
    /// </summary>
    public static ELangType GetAPPLangType(LocalELangLibrary library, ELangType defaultLanguage)
    {
        localLangLibrary = library;
        defaultLangType = defaultLanguage;
        ELangType result;
        if (StoredLanguage() is { } stored)
        {
            CLog.LogCode("APP主动设置的语言:" + (int)stored);
            result = stored;
        }
        else
        {
            result = SystemLanguageOf(library, defaultLanguage);
        }
        LangTypeStatic = result;
        CLog.LogCode("APP语言环境为:" + result);
        return result;
    }

    /// <summary>Whether the phone's region and the chosen language are both Simplified Chinese; once false it stays false.</summary>
    public static bool CheckIsChinaPhone()
    {
        int code = AppInfoManager.Instance?.GetSystemLanguage() ?? 0;
        PlatformLog.Info("是否为简体地区：" + (code == 1));
        PlatformLog.Info("是否为简体语言：" + (LangTypeStatic == ELangType.ZH_CN));
        if (code != 1 || LangTypeStatic != ELangType.ZH_CN)
            IsChinaPhone = false;
        return IsChinaPhone;
    }

    /// <summary>The language-module statics as a new process has them; for tests.</summary>
    internal static void ResetForTests()
    {
        LangTypeStatic = ELangType.ZH_CN;
        defaultLangType = ELangType.EN;
        localLangLibrary = 0;
        IsChinaPhone = true;
    }

    private static ELangType? StoredLanguage()
    {
        bool stored = Preferences.HasKey(PreferenceKey);
        CLog.LogCode("检查APP是否主动设置过语言=[" + stored + "]");
        if (!stored)
            return null;
        int value = Preferences.GetInt(PreferenceKey, -1);
        if (IsLanguage((ELangType)value))
            return (ELangType)value;
        CLog.Warning($"The stored language {value} is no language of the game: the system's language decides");
        return null;
    }

    private static ELangType SystemLanguageOf(LocalELangLibrary library, ELangType defaultLanguage)
    {
        int code = AppInfoManager.Instance?.GetSystemLanguage() ?? 0;
        CLog.LogCode("系统语言：" + code);
        bool known = SystemLanguages.TryGetValue(code, out ELangType mapped);
        // A code without a language is checked against the English flag, whatever the default is.
        LocalELangLibrary flag = known ? FlagOf(mapped) : LocalELangLibrary.EN;
        ELangType candidate = mapped;
        if (!known || mapped == defaultLanguage)
        {
            CLog.LogCode("不属于5大语言，使用默认语言：" + defaultLanguage);
            candidate = defaultLanguage;
        }
        if (library.HasFlag(flag))
            return candidate;
        PlatformLog.Info(string.Format(CultureInfo.InvariantCulture, "本地未配置{0}语言库，准备回退到默认语言库--{1}", flag, defaultLanguage));
        ELangType fallback = defaultLanguage;
        if (flag == LocalELangLibrary.ZH_CN && library.HasFlag(LocalELangLibrary.ZH_TW))
        {
            PlatformLog.Info("本地配置繁体语言库，简体手机使用繁体语言库");
            fallback = ELangType.ZH_TW;
        }
        CLog.LogCode(string.Format(CultureInfo.InvariantCulture, "本地版本库没有当前语言[{0}]：回退到默认语言[{1}]", flag, fallback));
        return fallback;
    }

    /// <summary>
    /// Switches to a shipped language: the current language and <see cref="LangTypeStatic"/> become it, every localized
    /// component on screen shows it and it is stored as the player's choice. A language this build does not ship
    /// switches everything to the default language instead and leaves the stored choice as it was.
    /// </summary>
    private void SetLanguage(ELangType value)
    {
        if (value == _langType)
            return;
        if (IsLanguage(value) && localLangLibrary.HasFlag(FlagOf(value)))
        {
            _langType = LangTypeStatic = value;
            RefreshScreen();
            Preferences.SetInt(PreferenceKey, (int)value);
            Preferences.Save();
            CLog.LogCode("主动设置语言=" + value);
            return;
        }
        CLog.LogCode("当前选择的语言，本地没有相应的语言库，即将使用默认语言");
        // The screen, the built-in texts and this module must agree on one language: all take the default.
        _langType = LangTypeStatic = defaultLangType;
        RefreshScreen();
    }

    private static void RefreshScreen() => GameFrameEntry.HaveModule<UIModule>()?.RefreshLang();

    private string TextOf(string? key, ELangType type) => Get(key, type) ?? Get(key, defaultLangType) ?? key ?? "";

    private static string WithLineBreaks(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);

    private static string Format(string text, object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException)
        {
            CLog.Error("The text \"" + text + "\" is no format for " + args.Length + " values; shown as it is");
            return text;
        }
    }

    private static bool IsLanguage(ELangType type) => type is >= ELangType.ZH_CN and <= ELangType.AR;

    private static LocalELangLibrary FlagOf(ELangType language) => (LocalELangLibrary)(1 << (int)language);
}
