using System.Globalization;

namespace Easel.Platform;

/// <summary>
/// The language the player chose for the machine, as the phone's host layer reports it: one number per
/// language. It reads the system's interface culture from the environment (LC_ALL, LC_MESSAGES, LANG on
/// Linux), never the process's formatting culture, which the game sets to en-US for its own number texts.
/// </summary>
public static class SystemLanguage
{
    /// <summary>The code of a language the table does not know.</summary>
    public const int OtherCode = -1;

    private static readonly Dictionary<string, int> CodesByLanguage = new(StringComparer.OrdinalIgnoreCase)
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

    private const int SimplifiedChineseCode = 1;
    private const int TraditionalChineseCode = 2;

    /// <summary>The code of the system's interface language.</summary>
    public static int Code() => Code(InterfaceCulture());

    /// <summary>The code of a culture: zh-Hans 1, zh-Hant 2, en 0, fr 3, de 5, es 6, ru 9, ko 10, ja 11, pt 13, ar 14, else <see cref="OtherCode"/>.</summary>
    public static int Code(CultureInfo culture)
    {
        // The C locale has no language of its own; its messages are English.
        if (culture.Equals(CultureInfo.InvariantCulture))
            return CodesByLanguage["en"];
        if (culture.TwoLetterISOLanguageName == "zh")
            return IsTraditionalChinese(culture) ? TraditionalChineseCode : SimplifiedChineseCode;
        return CodesByLanguage.GetValueOrDefault(culture.TwoLetterISOLanguageName, OtherCode);
    }

    /// <summary>The system's interface culture; the invariant culture when the environment names none or an unknown one.</summary>
    public static CultureInfo InterfaceCulture()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return CultureInfo.InstalledUICulture;
        string? locale = FirstSet("LC_ALL", "LC_MESSAGES", "LANG");
        return locale is null ? CultureInfo.InvariantCulture : FromPosixLocale(locale);
    }

    /// <summary>The culture of a POSIX locale name such as "ja_JP.UTF-8" or "sr_RS@latin"; invariant for "C", "POSIX" or an unknown name.</summary>
    public static CultureInfo FromPosixLocale(string locale)
    {
        string name = locale.Split('.', '@')[0].Replace('_', '-');
        if (name.Length == 0 || name is "C" or "POSIX")
            return CultureInfo.InvariantCulture;
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    private static bool IsTraditionalChinese(CultureInfo culture)
    {
        for (CultureInfo c = culture; !c.Equals(CultureInfo.InvariantCulture); c = c.Parent)
        {
            if (c.Name is "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO" or "zh-CHT")
                return true;
            if (c.Name is "zh-Hans" or "zh-CN" or "zh-SG" or "zh-CHS")
                return false;
        }
        return false;
    }

    private static string? FirstSet(params string[] names)
    {
        foreach (string name in names)
            if (Environment.GetEnvironmentVariable(name) is { Length: > 0 } value)
                return value;
        return null;
    }
}
