using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>Plays the game's fixed sounds.</summary>
public sealed class AudioPlayControl : SeamControl<AudioPlayControl>;
