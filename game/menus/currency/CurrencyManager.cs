using System.Text.Json;
using GameFramework;

namespace RiduruvOzazeziz.Currency;

/// <summary>
/// The stored counts of coins, hints and auto-colour tools. Counts are read from the dictionary; the list is what
/// is stored. Every change is announced with "UpdateToolsNum" [id, count] and stored at once.
/// </summary>
[ModelRegister(GameIdentity.Name)]
public sealed class CurrencyManager : DataManagerBase
{
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    public CurrencyData currencyData = new();

    public Dictionary<string, int> currencyDataDic = new(StringComparer.Ordinal);

    /// <summary>Reads the stored counts, or takes the first-start ones; neither saves nor announces.</summary>
    public override void OnInit() => Load(ReadLocalData());

    /// <summary>Another user's counts (a change of user or a download), read as at start and announced, so every count shown follows.</summary>
    public override void UpdateDataCallBack(string text)
    {
        Load(text);
        RefreshUIToolsNum();
    }

    private void Load(string text)
    {
        currencyData = ReadRecord(text) ?? new CurrencyData();
        currencyDataDic = new Dictionary<string, int>(StringComparer.Ordinal);
        InitCurrencyData();
    }

    public override void OnSave() => SaveLocalData(JsonSerializer.Serialize(currencyData, JsonOptions));

    public override void OnRelease()
    {
    }

    /// <summary>The first record of each id wins.</summary>
    public void InitCurrencyData()
    {
        foreach (CurrencyTypeData record in currencyData.currencyDataList)
            currencyDataDic.TryAdd(record.CurrencyName, record.CurrencyCount);
    }

    public int GetCurrencyCount(string currencyName) => currencyDataDic.GetValueOrDefault(currencyName);

    /// <summary>
    /// Spends the amount: true when paid. A build without adverts pays everything without counting. A count short of
    /// the amount (or no count at all) opens the not-enough-tools popup for the currency and changes nothing; so
    /// does nothing but an error for a negative amount, which would be a gift.
    /// </summary>
    public bool TrySpendCurrency(string currencyName, int amount)
    {
        if (amount < 0)
        {
            CLog.Error($"A spend of {amount} {currencyName} is refused: an amount is never below 0.");
            return false;
        }
        if (!ConfigMgr.Instance.ShowAd)
            return true;
        if (!currencyDataDic.TryGetValue(currencyName, out int count) || count < amount)
        {
            UISkinControl.I.OpenUI(UISkinConst.UIType.NotEnougToolsPopUpUI, currencyName);
            return false;
        }
        if (currencyName == CurrencyType.Hints)
            UIAudioManager.Instance.Play(AudioCompositeType.Parallel, [AudioDefine.HintUse]);
        UpdateCurrencyData(currencyName, count - amount);
        return true;
    }

    /// <summary>Adds the amount, stopping at the largest count; a negative amount is refused with an error.</summary>
    public void AddCurrency(string currencyName, int addAmount)
    {
        if (addAmount < 0)
        {
            CLog.Error($"An addition of {addAmount} {currencyName} is refused: an amount is never below 0.");
            return;
        }
        long sum = (long)currencyDataDic.GetValueOrDefault(currencyName) + addAmount;
        UpdateCurrencyData(currencyName, (int)Math.Min(sum, int.MaxValue));
    }

    /// <summary>Sets the count in the dictionary and the list (appending a record for a new id), announces it, stores it.</summary>
    public void UpdateCurrencyData(string currencyName, int currencyCount)
    {
        currencyDataDic[currencyName] = currencyCount;
        CurrencyTypeData? record = currencyData.currencyDataList.Find(r => r.CurrencyName == currencyName);
        if (record is null)
            currencyData.currencyDataList.Add(new CurrencyTypeData { CurrencyName = currencyName, CurrencyCount = currencyCount });
        else
            record.CurrencyCount = currencyCount;
        MsgDispatcher.SendMessage(GlobalEventType.UpdateToolsNum, currencyName, currencyCount);
        OnSave();
    }

    /// <summary>Announces every stored count, in list order; stores nothing.</summary>
    public void RefreshUIToolsNum()
    {
        foreach (CurrencyTypeData record in currencyData.currencyDataList)
            MsgDispatcher.SendMessage(GlobalEventType.UpdateToolsNum, record.CurrencyName, record.CurrencyCount);
    }

    /// <summary>
    /// The stored counts; null when nothing is stored, and when the text is not this record (the file is then set
    /// aside, so the first-start counts never overwrite it).
    /// </summary>
    private CurrencyData? ReadRecord(string text)
    {
        if (text.Length == 0)
            return null;
        CurrencyData? read = ParseRecord<CurrencyData>(text, JsonOptions, out string? fault);
        fault ??= read!.currencyDataList is null ? "currencyDataList: null"
            : read.currencyDataList.Any(r => r is null || r.CurrencyName is null) ? "一条记录没有名字"
            : null;
        if (fault is null)
            return read;
        SetAsideLocalData("不是货币记录 (" + fault + ")");
        return null;
    }
}
