namespace GameFramework;

/// <summary>
/// Turns language keys into texts and images of the current language. Until localized components exist it keeps
/// the shipped language set, the default language and the text table that start-up hands it.
/// </summary>
public sealed class LangModule : SeamModule
{
    /// <summary>The current language as an <see cref="ELangType"/> number.</summary>
    public static int LangTypeStatic { get; set; }

    public LocalELangLibrary LangLibrary { get; private set; } = LocalELangLibrary.ZH_CN;

    public IReadOnlyDictionary<string, LangData> LangTable { get; private set; } = new Dictionary<string, LangData>();

    public override int GetPriority() => ModulePriority.LangModule;

    public void SetLocalLangLibrary(LocalELangLibrary library, ELangType defaultLanguage)
    {
        LangLibrary = library;
        // The shipped default stands until a stored choice and the system language are weighed.
        LangTypeStatic = (int)defaultLanguage;
    }

    public void SetLangData(Dictionary<string, LangData> table) => LangTable = table;

    /// <summary>The key's text in the current language, a stored backslash and n read as a line break; the key itself when it has no text.</summary>
    public string Get(string key)
    {
        string? text = LangTable.TryGetValue(key, out LangData? row) ? Column(row, (ELangType)LangTypeStatic) : null;
        return (text ?? key).Replace("\\n", "\n", StringComparison.Ordinal);
    }

    private static string? Column(LangData row, ELangType type) => type switch
    {
        ELangType.ZH_CN => row.zh_cn,
        ELangType.ZH_TW => row.zh_tw,
        ELangType.EN => row.en,
        ELangType.JA => row.ja,
        ELangType.KO => row.ko,
        _ => null,
    };
}
