using GameFramework;

namespace RiduruvOzazeziz.Currency;

/// <summary>The currency ids; also the language keys of their names. Compared exactly.</summary>
public static class CurrencyType
{
    public const string Coins = "coins";
    public const string Hints = "hints";
    public const string AutoTools = "autoTools";
}

/// <summary>
/// Spends and adds coins, hints and auto-colour tools. The counts live in memory until the currency store comes
/// with the home window: each start begins with the first-start counts (hints and auto-colour tools from the global
/// settings, no coins), and the not-enough-tools popup is only logged.
/// </summary>
public sealed class CurrencyControl : ControlBase<CurrencyControl>, IControl
{
    private readonly List<(string Name, int Count)> counts = [];

    public bool ActiveUpdate { get; set; }

    public void OnInit()
    {
        GameGlobalSettingConfig? settings = ConfigMgr.Instance.gameGlobalSettingConfig;
        counts.Clear();
        counts.Add((CurrencyType.Hints, settings?.InitHintNum ?? 0));
        counts.Add((CurrencyType.AutoTools, settings?.InitAutoColorNum ?? 0));
    }

    public void Updata(float elapseSeconds, float realElapseSeconds)
    {
    }

    public void OnDispose()
    {
    }

    /// <summary>Without advertising nothing is spent and the answer is true; a short count opens the not-enough-tools popup and answers false.</summary>
    public bool TrySpendCurrency(string currencyName, int amount)
    {
        if (!ConfigMgr.Instance.ShowAd)
            return true;
        int index = IndexOf(currencyName);
        if (index < 0 || counts[index].Count < amount)
        {
            CLog.Log("NotEnougToolsPopUpUI " + currencyName);
            return false;
        }
        if (currencyName == CurrencyType.Hints)
            UIAudioManager.Instance.Play(AudioCompositeType.Parallel, [AudioDefine.HintUse]);
        Update(currencyName, counts[index].Count - amount);
        return true;
    }

    public void AddCurrency(string currencyName, int amount) => Update(currencyName, ReturnCurrencyNum(currencyName) + amount);

    public int ReturnCurrencyNum(string currencyName)
    {
        int index = IndexOf(currencyName);
        return index < 0 ? 0 : counts[index].Count;
    }

    public void RefreshUIToolsNum()
    {
        foreach ((string name, int count) in counts)
            MsgDispatcher.SendMessage("UpdateToolsNum", name, count);
    }

    private void Update(string currencyName, int count)
    {
        int index = IndexOf(currencyName);
        if (index < 0)
            counts.Add((currencyName, count));
        else
            counts[index] = (currencyName, count);
        MsgDispatcher.SendMessage("UpdateToolsNum", currencyName, count);
    }

    private int IndexOf(string currencyName) => counts.FindIndex(c => c.Name == currencyName);
}
