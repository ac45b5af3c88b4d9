using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>The picture catalogue and each picture's stored progress.</summary>
[ModelRegister(GameIdentity.Name)]
public sealed class LevelManager : SeamDataModel;
