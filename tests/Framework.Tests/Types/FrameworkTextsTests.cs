/*
 * Checks the framework's built-in text table, which Get reads by text id in the language held by
 * the static LangModule.LangTypeStatic. The tests set that language directly, so Dispose puts
 * Simplified Chinese back for whatever runs next.
 */
namespace GameFramework.Tests.Types;

public sealed class FrameworkTextsTests : IDisposable
{
    public void Dispose() => LangModule.LangTypeStatic = ELangType.ZH_CN;

    /// <summary>
    /// Japanese and Russian have no column and fall back to English; text 1 is blank in English, so
    /// the fallback is blank too. The ids 18 and -1 lie just outside the rows 0 to 17 and give an
    /// empty string instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(4, ELangType.JA, "Yes")]
    [InlineData(4, ELangType.ZH_TW, "確認")]
    [InlineData(4, ELangType.ZH_CN, "确认")]
    [InlineData(0, ELangType.RU, "The ad is not ready")]
    [InlineData(0, ELangType.KO, "광고가 현재 준비 중입니다")]
    [InlineData(1, ELangType.EN, "")]
    [InlineData(1, ELangType.JA, "")]
    [InlineData(13, ELangType.ZH_TW, "重新連接)")]
    [InlineData(18, ELangType.EN, "")]
    [InlineData(-1, ELangType.EN, "")]
    public void Texts_come_in_the_current_language_and_later_languages_get_english(int textId, ELangType language, string text)
    {
        LangModule.LangTypeStatic = language;
        Assert.Equal(text, GameConst.GameFrameWorkLang.Get(textId));
    }

    [Fact]
    public void Every_row_has_five_languages_and_the_order_text_keeps_its_leading_blanks()
    {
        Assert.Equal((18, 5), (GameConst.GameFrameWorkLang.LangList.GetLength(0), GameConst.GameFrameWorkLang.LangList.GetLength(1)));
        LangModule.LangTypeStatic = ELangType.EN;
        Assert.Equal(new string(' ', 16) + "Order processing", GameConst.GameFrameWorkLang.Get((int)GameConst.GameFrameWorkLang.GameFrameWorkLangKey.TimeOutTipes));
        Assert.StartsWith("抵制不良游戏", GameConst.GameFrameWorkLang.LangList[1, 0], StringComparison.Ordinal);
    }
}
