using System.Globalization;

namespace Easel.Platform;

/// <summary>
/// The language the player's system speaks, as the host layer's language code: 0 English, 1 Simplified Chinese,
/// 2 Traditional Chinese, 3 French, 5 German, 6 Spanish, 9 Russian, 10 Korean, 11 Japanese, 13 Portuguese,
/// 14 Arabic, and <see cref="Other"/> for every other language. It reads the interface language (LC_ALL,
/// LC_MESSAGES, LANG, as the desktop's programs do), never the process's formatting culture, which the game
/// fixes to en-US for its number texts.
/// </summary>
public static class SystemLanguage
{
    /// <summary>The code of a language the host layer has no code for.</summary>
    public const int Other = -1;

    private static readonly Dictionary<string, int> Codes = new(StringComparer.Ordinal)
    {
        ["en"] = 0,
        ["fr"] = 3,
        ["de"] = 5,
        ["es"] = 6,
        ["ru"] = 9,
        ["ko"] = 10,
        ["ja"] = 11,
        ["pt"] = 13,
        ["ar"] = 14,
    };

    /// <summary>The code of the system's interface language.</summary>
    public static int Code() => CodeOf(InterfaceLocale());

    /// <summary>
    /// The code of a locale name, POSIX ("zh_TW.UTF-8", "pt_BR@euro") or BCP 47 ("zh-Hant-HK", "en-GB"). Chinese is
    /// Traditional with the script Hant or the regions TW, HK and MO, else Simplified; "C", "POSIX" and an empty
    /// name are no language.
    /// </summary>
    public static int CodeOf(string? locale)
    {
        string[] parts = Subtags(locale);
        if (parts.Length == 0)
            return Other;
        string language = parts[0];
        if (language == "zh")
            return parts.Skip(1).Any(p => p is "hant" or "tw" or "hk" or "mo") && !parts.Contains("hans") ? 2 : 1;
        return Codes.GetValueOrDefault(language, Other);
    }

    /// <summary>The locale of interface texts: the first of LC_ALL, LC_MESSAGES and LANG that is set, else the runtime's interface culture.</summary>
    public static string InterfaceLocale()
    {
        foreach (string variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value)
                return value;
        }
        return CultureInfo.CurrentUICulture.Name;
    }

    private static string[] Subtags(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
            return [];
        string name = locale.Trim();
        int cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0)
            name = name[..cut];
        if (name is "C" or "POSIX")
            return [];
        return name.ToLowerInvariant().Split(['_', '-'], StringSplitOptions.RemoveEmptyEntries);
    }
}
