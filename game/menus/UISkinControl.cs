using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>Opens windows through the active interface theme.</summary>
public sealed class UISkinControl : SeamControl<UISkinControl>;
