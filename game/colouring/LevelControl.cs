using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>The pictures: catalogue look-ups, colouring progress and completion.</summary>
public sealed class LevelControl : SeamControl<LevelControl>;
