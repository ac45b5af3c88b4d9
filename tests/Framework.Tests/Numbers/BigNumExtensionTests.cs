/*
 * Pins down the integer arithmetic of BigNumExtension, in which a stored amount of 100 shows as 1.
 * The symbol table and the current culture are state outside the test object, so the constructor
 * sets both before each test and Dispose puts the culture back. Most expected values are worked
 * out by hand from the two-decimal scale.
 */
using System.Globalization;
using System.Numerics;
using Easel.Diagnostics;
using Easel.Testing;

namespace GameFramework.Tests.Numbers;

public sealed class BigNumExtensionTests : IDisposable
{
    /// <summary>
    /// Read by the field initialiser, which runs before the constructor body changes the culture.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public BigNumExtensionTests()
    {
        // The game runs in en-US; factors are read from their text in the current culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        // The table is static and one test empties it, so it has to be filled again before each
        // test.
        BigNumExtension.SetBigNumSymbol(new Dictionary<int, string> { [1] = "K", [2] = "M" });
    }

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    /// <summary>
    /// Dividing by 100 gives the shown value: 123456 is 1234.56, so 1.23K. 12345 is 123.45, which
    /// at four characters would end in a bare point and shows as 123.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("5", "0.05")]
    [InlineData("50", "0.50")]
    [InlineData("100", "1")]
    [InlineData("1234", "12.3")]
    [InlineData("12345", "123")]
    [InlineData("100000", "1.00K")]
    [InlineData("123456", "1.23K")]
    [InlineData("12345678", "123K")]
    [InlineData("123456789", "1.23M")]
    [InlineData("12345678900", "123M")]
    [InlineData("123456789000", "1.23M")]
    public void Amounts_show_as_four_characters_and_a_unit(string amount, string text) =>
        Assert.Equal(text, BigNumExtension.BigToString(BigInteger.Parse(amount, CultureInfo.InvariantCulture)));

    [Fact]
    public void Large_amounts_need_unit_symbols()
    {
        // With no symbols, 123456 needs a unit and throws, while 123 is 1.23 and needs none.
        BigNumExtension.SetBigNumSymbol([]);
        Assert.Throws<InvalidOperationException>(() => BigNumExtension.BigToString(123456));
        Assert.Equal("1.23", BigNumExtension.BigToString(123));
    }

    /// <summary>
    /// A flag of 1 multiplies by 100, so 12 becomes 1200. A splitFlag of 1 keeps what stands before
    /// the point, so 12.7 counts as 12. Text that is no number gives 0.
    /// </summary>
    [Theory]
    [InlineData("12", 0, 1, 1200)]
    [InlineData("12", 0, 0, 12)]
    [InlineData("abc", 0, 1, 0)]
    [InlineData("12.7", 1, 0, 12)]
    [InlineData("12.7", 1, 1, 1200)]
    [InlineData("", 1, 1, 0)]
    public void Texts_parse_as_amounts(string text, int splitFlag, int flag, long expected) =>
        Assert.Equal(expected, (long)BigNumExtension.GetPowByString(text, splitFlag, flag));

    /// <summary>
    /// 1.25 counts as 125 hundredths: 1000 * 125 / 100 = 1250. The fraction of 33.3 is dropped.
    /// </summary>
    [Theory]
    [InlineData(1000, 1.25f, 1250)]
    [InlineData(1000, -0.5f, -500)]
    [InlineData(1000, 0f, 0)]
    [InlineData(333, 0.1f, 33)]
    public void Multiplying_by_a_float_uses_its_decimal_text(long amount, float factor, long expected)
    {
        Assert.Equal(expected, (long)BigNumExtension.MulityWithFloat(amount, factor));
        Assert.Equal(expected, (long)BigNumExtension.MulityWithFloat(amount, (double)factor));
    }

    [Fact]
    public void A_factor_counts_with_the_digits_of_its_general_text_also_in_exponent_form()
    {
        // Seven significant digits for a float, fifteen for a double, then two fixed decimals from those digits.
        Assert.Equal(12345680000, (long)BigNumExtension.MulityWithFloat(100, 123456789f));
        // At two decimals this factor is 0.00, so the product is 0.
        Assert.Equal(0, (long)BigNumExtension.MulityWithFloat(100, 0.00001f));
        // The double sum is 0.30000000000000004; fifteen digits make it 0.3.
        Assert.Equal(30000000000000000, (long)BigNumExtension.MulityWithFloat(100000000000000000, 0.1 + 0.2));
        // Infinity counts as the largest float at seven digits, 3.402823E+38.
        Assert.Equal(BigInteger.Parse("3402823" + new string('0', 32), CultureInfo.InvariantCulture), BigNumExtension.MulityWithFloat(1, float.PositiveInfinity));
    }

    [Fact]
    public void Other_arithmetic_follows_the_two_decimal_scale()
    {
        Assert.Equal(1, (long)BigNumExtension.MulityWithTest(1, 0.1f));
        Assert.Equal(3, BigNumExtension.GetDigit(123456));
        // 10000 stands for 100; its square, 10000, is stored as 1000000.
        Assert.Equal(1000000, (long)BigNumExtension.Pow(10000, 2));
        Assert.Equal(500, (long)BigNumExtension.Division(1000, 2f));
        Assert.Throws<ArgumentOutOfRangeException>(() => BigNumExtension.Division(1000, 0.001f));
        Assert.Equal(0.3, BigNumExtension.MultiplyFloat(0.1, 3));
        Assert.NotEqual(0.3, 0.1 * 3);
        Assert.Equal(0.2, BigNumExtension.ReductDouble(0.3, 0.1));
    }

    /// <summary>
    /// The tolerance is relative, because a fixed one would let 0 pass for 1e-8. For a ratio of 0
    /// it is 0, so that row must match exactly.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0.25f)]
    [InlineData(-3, 4, -0.75f)]
    [InlineData(0, 4, 0f)]
    [InlineData(500, 2, 250f)]
    [InlineData(1, 100000000, 1e-8f)]
    public void Division_of_amounts_is_within_a_percent_of_the_ratio_also_far_from_1(long a, long b, float ratio) =>
        Assert.Equal(ratio, BigNumExtension.Division((BigInteger)a, (BigInteger)b), Math.Abs(ratio) * 0.01f);

    [Fact]
    public void Offline_gain_adds_each_periods_bonus_for_its_overlap()
    {
        using var log = new CapturingLogSink();
        // The base is 100 * 10 = 1000. The bonus overlaps for 50, and 50 * 10 * 5000 / 10000 adds
        // 250, so multiple counts in ten-thousandths.
        Assert.Equal(1250, (long)BigNumExtension.OfflineGain(0, 100, 10, [new OfflineAdd { starTime = 0, endTime = 50, multiple = 5000 }]));
        // The first period ends before it starts, so it is skipped with the one warning. The
        // second begins after 100 and overlaps nothing, without a warning.
        Assert.Equal(1000, (long)BigNumExtension.OfflineGain(0, 100, 10, [new OfflineAdd { starTime = 60, endTime = 50, multiple = 5000 }, new OfflineAdd { starTime = 200, endTime = 300, multiple = 1 }]));
        Assert.Equal([(LogLevel.Warning, "离线增量收益结束时间不能小于开始时间")], log.Lines);
    }
}
