namespace RiduruvOzazeziz.Currency;

/// <summary>
/// The stored counts, one record per currency in the order they were first met. A new one holds the first-start
/// gifts of the global settings: hints, then auto-colour tools; coins get their record when first added.
/// </summary>
public sealed class CurrencyData
{
    public List<CurrencyTypeData> currencyDataList;

    public CurrencyData()
    {
        GameGlobalSettingConfig? settings = ConfigMgr.Instance.gameGlobalSettingConfig;
        currencyDataList =
        [
            new CurrencyTypeData { CurrencyName = CurrencyType.Hints, CurrencyCount = settings?.InitHintNum ?? 0 },
            new CurrencyTypeData { CurrencyName = CurrencyType.AutoTools, CurrencyCount = settings?.InitAutoColorNum ?? 0 },
        ];
    }
}
