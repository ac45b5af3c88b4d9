/*
 * Forwards currency calls to the stored CurrencyManager and keeps no counts of its own; OnInit
 * must run first, since the forwarding calls throw until the model is set.
 */
using GameFramework;

namespace RiduruvOzazeziz.Currency;

/// <summary>How every other part of the game reaches the coins, hints and auto-colour tools: through the stored model.</summary>
public sealed class CurrencyControl : ControlBase<CurrencyControl>, IControl
{
    public CurrencyManager? currencyMgr { get; private set; }

    public bool ActiveUpdate { get; set; }

    /// <summary>
    /// A null model passes unnoticed here and surfaces as the exception of the first forwarded
    /// call.
    /// </summary>
    public void OnInit() => currencyMgr = DataManagerPool.Instance.GetModel<CurrencyManager>();

    public void Updata(float elapseSeconds, float realElapseSeconds)
    {
    }

    public void OnDispose()
    {
    }

    /// <summary>
    /// True does not prove the count fell: with ShowAd off nothing is deducted.
    /// </summary>
    public bool TrySpendCurrency(string currencyName, int amount) => Model.TrySpendCurrency(currencyName, amount);

    public void AddCurrency(string currencyName, int amount) => Model.AddCurrency(currencyName, amount);

    /// <summary>
    /// An id without a record reads as 0.
    /// </summary>
    public int ReturnCurrencyNum(string currencyName) => Model.GetCurrencyCount(currencyName);

    public void RefreshUIToolsNum() => Model.RefreshUIToolsNum();

    private CurrencyManager Model => currencyMgr ?? throw new InvalidOperationException("The currencies are not initialised yet.");
}
