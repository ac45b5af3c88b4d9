using GameFramework;

namespace RiduruvOzazeziz.InsertAd;

/// <summary>The stored interstitial pacing record.</summary>
[ModelRegister(GameIdentity.Name)]
public sealed class InsertManager : SeamDataModel;
