using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>Reads and changes the stored audio settings.</summary>
public sealed class AudioSaveControl : SeamControl<AudioSaveControl>;
