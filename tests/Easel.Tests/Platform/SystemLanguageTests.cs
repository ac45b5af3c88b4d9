/*
 * Checks the mapping from locale names to language codes, and then which environment variable
 * supplies the locale. The second test changes process-wide variables and the current culture, so
 * it saves them first and restores them in a finally block.
 */
using System.Globalization;
using Easel.Platform;

namespace Easel.Tests.Platform;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// Both separators are accepted, and encoding or modifier suffixes such as ".UTF-8@euro" are
    /// ignored. For Chinese a script outranks the region: zh_HK gives 2 but zh-Hans-HK gives 1, and
    /// plain zh also gives 1.
    /// </summary>
    [Theory]
    [InlineData("en_US.UTF-8", 0)]
    [InlineData("en-GB", 0)]
    [InlineData("zh_CN.UTF-8", 1)]
    [InlineData("zh_SG", 1)]
    [InlineData("zh", 1)]
    [InlineData("zh-Hans-HK", 1)]
    [InlineData("zh_TW.UTF-8", 2)]
    [InlineData("zh_HK", 2)]
    [InlineData("zh-Hant", 2)]
    [InlineData("fr_CA", 3)]
    [InlineData("de_AT.UTF-8@euro", 5)]
    [InlineData("es_MX", 6)]
    [InlineData("ru_RU.KOI8-R", 9)]
    [InlineData("ko_KR.UTF-8", 10)]
    [InlineData("ja_JP.eucJP", 11)]
    [InlineData("pt_BR", 13)]
    [InlineData("ar_EG", 14)]
    [InlineData("it_IT.UTF-8", SystemLanguage.Other)]
    [InlineData("C.UTF-8", SystemLanguage.Other)]
    [InlineData("POSIX", SystemLanguage.Other)]
    [InlineData("", SystemLanguage.Other)]
    [InlineData(null, SystemLanguage.Other)]
    public void A_locale_maps_to_the_host_layers_language_code(string? locale, int code) => Assert.Equal(code, SystemLanguage.CodeOf(locale));

    [Fact]
    public void The_interface_language_comes_from_the_environment_not_the_formatting_culture()
    {
        string?[] saved = [Environment.GetEnvironmentVariable("LC_ALL"), Environment.GetEnvironmentVariable("LC_MESSAGES"), Environment.GetEnvironmentVariable("LANG")];
        CultureInfo culture = CultureInfo.CurrentCulture;
        try
        {
            // An English culture would lead to 0, so the 10 below can only come from LANG.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            // LC_ALL and LC_MESSAGES take precedence over LANG, so values from the machine running
            // the tests must be cleared first.
            Environment.SetEnvironmentVariable("LC_ALL", null);
            Environment.SetEnvironmentVariable("LC_MESSAGES", null);
            Environment.SetEnvironmentVariable("LANG", "ko_KR.UTF-8");
            Assert.Equal(10, SystemLanguage.Code());

            // LANG is still Korean here; the Japanese result shows that LC_MESSAGES wins.
            Environment.SetEnvironmentVariable("LC_MESSAGES", "ja_JP.UTF-8");
            Assert.Equal(11, SystemLanguage.Code());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            // A variable that was unset was saved as null, and setting null removes it again.
            Environment.SetEnvironmentVariable("LC_ALL", saved[0]);
            Environment.SetEnvironmentVariable("LC_MESSAGES", saved[1]);
            Environment.SetEnvironmentVariable("LANG", saved[2]);
        }
    }
}
