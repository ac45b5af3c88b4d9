namespace GameFramework;

/// <summary>
/// Turns language keys into texts and images of the current language. Until localized components exist it keeps
/// the shipped language set, the default language and the text table that start-up hands it.
/// </summary>
public sealed class LangModule : SeamModule
{
    /// <summary>The current language as an <see cref="ELangType"/> number.</summary>
    public static int LangTypeStatic { get; set; }

    /// <summary>A Simplified Chinese system playing in Simplified Chinese; false until the language is resolved from the system's.</summary>
    public static bool IsChinaPhone { get; internal set; }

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
}
