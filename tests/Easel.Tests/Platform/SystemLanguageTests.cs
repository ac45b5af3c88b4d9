using System.Globalization;
using Easel.Platform;

namespace Easel.Tests.Platform;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData("ja_JP.UTF-8", 11)]
    [InlineData("zh_CN.UTF-8", 1)]
    [InlineData("zh_SG", 1)]
    [InlineData("zh_TW.UTF-8", 2)]
    [InlineData("zh_HK.Big5", 2)]
    [InlineData("en_US.UTF-8", 0)]
    [InlineData("en_GB", 0)]
    [InlineData("fr_FR", 3)]
    [InlineData("de_DE@euro", 5)]
    [InlineData("es_ES", 6)]
    [InlineData("ru_RU", 9)]
    [InlineData("ko_KR.UTF-8", 10)]
    [InlineData("pt_BR", 13)]
    [InlineData("ar_EG", 14)]
    [InlineData("it_IT", SystemLanguage.OtherCode)]
    [InlineData("C.UTF-8", 0)]
    [InlineData("POSIX", 0)]
    public void A_locale_maps_to_the_host_language_code(string locale, int code) =>
        Assert.Equal(code, SystemLanguage.Code(SystemLanguage.FromPosixLocale(locale)));

    [Fact]
    public void The_script_of_a_chinese_culture_decides_between_simplified_and_traditional()
    {
        Assert.Equal(1, SystemLanguage.Code(CultureInfo.GetCultureInfo("zh-Hans")));
        Assert.Equal(2, SystemLanguage.Code(CultureInfo.GetCultureInfo("zh-Hant-TW")));
    }

    [Fact]
    public void The_interface_language_is_read_from_the_environment_not_the_formatting_culture()
    {
        string? lcAll = Environment.GetEnvironmentVariable("LC_ALL");
        CultureInfo culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            Environment.SetEnvironmentVariable("LC_ALL", "ko_KR.UTF-8");
            Assert.Equal(10, SystemLanguage.Code());
        }
        finally
        {
            Environment.SetEnvironmentVariable("LC_ALL", lcAll);
            CultureInfo.CurrentCulture = culture;
        }
    }
}
