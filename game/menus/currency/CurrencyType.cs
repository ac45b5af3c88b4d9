namespace RiduruvOzazeziz.Currency;

/// <summary>The currency ids; each is also the language key of the currency's name. Compared exactly.</summary>
public static class CurrencyType
{
    public const string Coins = "coins";
    public const string Hints = "hints";
    public const string AutoTools = "autoTools";
}
