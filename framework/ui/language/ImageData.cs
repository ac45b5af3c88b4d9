namespace GameFramework;

/// <summary>
/// One localized image row: its key and, for each language in <see cref="ELangType"/> order, a pair of sprite name
/// and the name of the sprite atlas that holds it.
/// </summary>
public sealed class ImageData
{
    public string? id { get; set; }

    public string[]? zh_cn { get; set; }

    public string[]? zh_tw { get; set; }

    public string[]? en { get; set; }

    public string[]? ja { get; set; }

    public string[]? ko { get; set; }

    public string[]? ru { get; set; }

    public string[]? sp { get; set; }

    public string[]? fr { get; set; }

    public string[]? po { get; set; }

    public string[]? ge { get; set; }

    public string[]? ar { get; set; }

    /// <summary>The pair of a language; null for a language outside the table or one the row has no pair for.</summary>
    public string[]? PairOf(ELangType language) => language switch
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
