using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>Keeps the parsed level files of recently opened pictures.</summary>
public sealed class LoalControl : SeamControl<LoalControl>;
