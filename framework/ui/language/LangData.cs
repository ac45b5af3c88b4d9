namespace GameFramework;

/// <summary>One text row: its key and its text in each language, in <see cref="ELangType"/> order; a language without a text is null.</summary>
public sealed class LangData
{
    public string? id { get; set; }

    public string? zh_cn { get; set; }

    public string? zh_tw { get; set; }

    public string? en { get; set; }

    public string? ja { get; set; }

    public string? ko { get; set; }

    public string? ru { get; set; }

    public string? sp { get; set; }

    public string? fr { get; set; }

    public string? po { get; set; }

    public string? ge { get; set; }

    public string? ar { get; set; }

    /// <summary>The text of a language; null for a language outside the table or one the row has no text for.</summary>
    public string? TextOf(ELangType language) => language switch
    {
        ELangType.ZH_CN => zh_cn,
        ELangType.ZH_TW => zh_tw,
        ELangType.EN => en,
        ELangType.JA => ja,
        ELangType.KO => ko,
        ELangType.RU => ru,
        ELangType.SP => sp,
        ELangType.Fr => fr,
        ELangType.Po => po,
        ELangType.Ge => ge,
        ELangType.AR => ar,
        _ => null,
    };
}
