using GameFramework;

namespace RiduruvOzazeziz.Currency;

/// <summary>The stored counts of coins, hints and auto-colour tools.</summary>
[ModelRegister(GameIdentity.Name)]
public sealed class CurrencyManager : SeamDataModel;
