using System.Globalization;
using System.Numerics;
using Easel.Diagnostics;

namespace GameFramework;

/// <summary>
/// Amounts that outgrow 64-bit integers: big integers holding the value times 100 (12345 is 123.45), shown as at
/// most four characters and a unit symbol (1.23K), with offline gains and exact decimal products of doubles.
/// </summary>
public static class BigNumExtension
{
    private const int Scale = 100;
    private const int MaxDisplayCharacters = 4;

    private static readonly List<string> Symbols = [];

    /// <summary>Unit symbols in table order: the first names thousands, the second millions, and so on.</summary>
    public static void SetBigNumSymbol(Dictionary<int, string> symbols)
    {
        Symbols.Clear();
        Symbols.AddRange(symbols.Values);
    }

    /// <summary>The text as a big integer (0 when it is not one), times 100 when <paramref name="flag"/> is 1.</summary>
    public static BigInteger GetPowByString(string? text, int flag)
    {
        BigInteger value = BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out BigInteger parsed) ? parsed : BigInteger.Zero;
        return flag == 1 ? value * Scale : value;
    }

    /// <summary>With <paramref name="splitFlag"/> 1 only the part before the first "." counts, and an empty text is 0.</summary>
    public static BigInteger GetPowByString(string? text, int splitFlag, int flag)
    {
        if (splitFlag == 1)
        {
            if (string.IsNullOrEmpty(text))
                return BigInteger.Zero;
            int point = text.IndexOf('.', StringComparison.Ordinal);
            if (point >= 0)
                text = text[..point];
        }
        return GetPowByString(text, flag);
    }

    /// <summary>One less than the number of digits of the whole part.</summary>
    public static int GetDigit(BigInteger amount) => (amount / Scale).ToString(CultureInfo.InvariantCulture).Length - 1;

    /// <summary>The amount times the factor, exact on the factor's general text of at most 7 significant digits.</summary>
    public static BigInteger MulityWithFloat(BigInteger amount, float factor)
    {
        if (float.IsInfinity(factor))
            factor = factor > 0 ? float.MaxValue : -float.MaxValue;
        return MultiplyByDecimalText(amount, Math.Sign(factor), FactorText(factor.ToString("G7", CultureInfo.InvariantCulture)));
    }

    /// <summary>The amount times the factor, exact on the factor's general text of at most 15 significant digits.</summary>
    public static BigInteger MulityWithFloat(BigInteger amount, double factor)
    {
        if (double.IsInfinity(factor))
            factor = factor > 0 ? double.MaxValue : -double.MaxValue;
        return MultiplyByDecimalText(amount, Math.Sign(factor), FactorText(factor.ToString("G15", CultureInfo.InvariantCulture)));
    }

    /// <summary>The factor taken to seven decimals; a product of 0 becomes 1.</summary>
    public static BigInteger MulityWithTest(BigInteger amount, float factor)
    {
        const long Precision = 10000000;
        BigInteger result = amount * (long)(factor * Precision) / Precision;
        return result.IsZero ? BigInteger.One : result;
    }

    /// <summary>About a / b as a float; 0 when either is 0.</summary>
    public static float Division(BigInteger a, BigInteger b)
    {
        if (a.IsZero || b.IsZero)
            return 0f;
        BigInteger q = b * Scale / a;
        if (!q.IsZero)
            return Scale / (float)q;
        // Above 100 the scaled quotient is 0: take the ratio through logarithms instead.
        double ratio = Math.Exp(BigInteger.Log(BigInteger.Abs(a)) - BigInteger.Log(BigInteger.Abs(b)));
        return (float)(a.Sign * b.Sign * ratio);
    }

    /// <summary>The amount divided by a plain number of at least 0.01.</summary>
    public static BigInteger Division(BigInteger amount, float divisor)
    {
        var scaledDivisor = new BigInteger(divisor * Scale);
        if (scaledDivisor.IsZero)
            throw new ArgumentOutOfRangeException(nameof(divisor), divisor, "A divisor must be at least 0.01 in size.");
        return amount * Scale / scaledDivisor;
    }

    /// <summary>The amount raised to <paramref name="exponent"/>, from its first three significant digits.</summary>
    public static BigInteger Pow(BigInteger amount, float exponent)
    {
        string digits = (amount / Scale).ToString(CultureInfo.InvariantCulture);
        string mantissaText = digits[0] + "." + DigitOrZero(digits, 1) + DigitOrZero(digits, 2);
        float mantissa = float.TryParse(mantissaText, NumberStyles.Float, CultureInfo.InvariantCulture, out float m)
            ? MathF.Pow(m, exponent)
            : 0f;
        int power = digits.Length - 1;
        int wholePower = (int)(power * exponent);
        BigInteger big = BigInteger.Pow(10, wholePower);
        float fraction = MathF.Pow(10, power * exponent - wholePower);
        return MulityWithFloat(big, mantissa * fraction) * Scale;
    }

    /// <summary>At most four characters of digits and point, then the unit symbol: 0.05, 1.23, 123, 1.23K, 123M.</summary>
    public static string BigToString(BigInteger amount)
    {
        if (amount.IsZero)
            return "0";
        string digits = amount.ToString(CultureInfo.InvariantCulture);
        string number;
        string symbol = "";
        if (digits.Length > 5)
        {
            string whole = (amount / Scale).ToString(CultureInfo.InvariantCulture);
            int length = whole.Length;
            int unit = length / 3 - (length % 3 == 0 ? 1 : 0);
            symbol = UnitSymbol(unit);
            number = Cut(whole.Insert(length - 3 * unit, "."));
        }
        else
        {
            string padded = digits.PadLeft(2, '0');
            padded = padded.Insert(padded.Length - 2, ".");
            number = digits.Length > 3 ? Cut(padded) : padded.PadLeft(MaxDisplayCharacters, '0');
            int point = number.IndexOf('.', StringComparison.Ordinal);
            if (number[(point + 1)..].All(c => c == '0'))
                number = number[..point];
        }
        if (number.EndsWith('.'))
            number = number[..^1];
        return number + symbol;
    }

    /// <summary>
    /// The gain from <paramref name="start"/> to <paramref name="end"/> at <paramref name="perSecond"/>, raised in each
    /// period by its multiple (in ten-thousandths) for the part of the period inside the window.
    /// </summary>
    public static BigInteger OfflineGain(int start, int end, BigInteger perSecond, OfflineAdd[] periods)
    {
        BigInteger gain = (BigInteger)(end - start) * perSecond;
        BigInteger extra = BigInteger.Zero;
        foreach (OfflineAdd period in periods)
        {
            if (start >= period.endTime || period.starTime >= end)
                continue;
            if (period.starTime >= period.endTime)
            {
                PlatformLog.Warning("离线增量收益结束时间不能小于开始时间");
                continue;
            }
            int overlap = Math.Min(end, period.endTime) - Math.Max(start, period.starTime);
            extra += overlap * perSecond * period.multiple;
        }
        return gain + extra / 10000;
    }

    /// <summary>a × b in 128-bit decimals, so that 0.1 × 3 is the double nearest to 0.3.</summary>
    public static double MultiplyFloat(double a, double b) => (double)((decimal)a * (decimal)b);

    public static double ReductDouble(double a, double b) => (double)((decimal)a - (decimal)b);

    /// <summary>
    /// A factor's general text, or, when that is in exponent form, its fixed-point form with two decimals made from
    /// the same digits: 1.234568E+08 gives 123456800.00 (not the float's binary 123456792.00) and 1E-05 gives 0.00,
    /// whatever the culture or the runtime's own "F" rules.
    /// </summary>
    private static string FactorText(string general)
    {
        int e = general.IndexOf('E', StringComparison.Ordinal);
        if (e < 0)
            return general;
        int exponent = int.Parse(general.AsSpan(e + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        if (exponent < 0)
            return "0.00";
        string digits = general[..e].Replace("-", "", StringComparison.Ordinal).Replace(".", "", StringComparison.Ordinal);
        // The general form has one digit before its point: the whole part has exponent + 1 digits.
        return digits.PadRight(exponent + 1, '0') + ".00";
    }

    private static BigInteger MultiplyByDecimalText(BigInteger amount, int sign, string text)
    {
        int point = text.IndexOf('.', StringComparison.Ordinal);
        int decimals = point < 0 ? 0 : text.Length - point - 1;
        var digits = BigInteger.Parse(text.Replace(".", "", StringComparison.Ordinal).Replace("-", "", StringComparison.Ordinal), CultureInfo.InvariantCulture);
        return amount * sign * digits / BigInteger.Pow(10, decimals);
    }

    private static char DigitOrZero(string digits, int index) => index < digits.Length ? digits[index] : '0';

    private static string Cut(string number) => number.Length > MaxDisplayCharacters ? number[..MaxDisplayCharacters] : number;

    private static string UnitSymbol(int unit)
    {
        if (Symbols.Count == 0)
            throw new InvalidOperationException("Amounts of 1000 or more need unit symbols: call SetBigNumSymbol first.");
        return Symbols[Math.Min(unit, Symbols.Count) - 1];
    }
}
