using GameFramework;

namespace RiduruvOzazeziz.InsertAd;

/// <summary>Decides when an interstitial advert or the rating prompt is offered.</summary>
public sealed class InsertControl : SeamControl<InsertControl>;
