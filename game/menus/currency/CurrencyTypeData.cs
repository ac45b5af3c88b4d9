using System.Text.Json.Serialization;

namespace RiduruvOzazeziz.Currency;

/// <summary>One stored count: the currency's id and how many the player has.</summary>
public sealed class CurrencyTypeData
{
    [JsonRequired]
    public string CurrencyName = "";

    [JsonRequired]
    public int CurrencyCount;
}
