namespace VantSDK.Iap;

/// <summary>One product a purchase procedure offers, by its store id. The game's procedure lists its own products: no product table is read.</summary>
public sealed record ProductData(string productId);
