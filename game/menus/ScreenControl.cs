using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>Screen navigation with its back stack.</summary>
public sealed class ScreenControl : SeamControl<ScreenControl>;
