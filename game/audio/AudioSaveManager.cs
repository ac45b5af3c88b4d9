using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>The stored audio settings: the sound, music, vibration and auto-colour switches.</summary>
[ModelRegister(GameIdentity.Name)]
public sealed class AudioSaveManager : SeamDataModel;
