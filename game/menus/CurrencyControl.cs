using GameFramework;

namespace RiduruvOzazeziz.Currency;

/// <summary>Spends and adds coins, hints and auto-colour tools.</summary>
public sealed class CurrencyControl : SeamControl<CurrencyControl>;
