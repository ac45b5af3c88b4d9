namespace VantSDK;

/// <summary>The host layer's feature switches that the game asks about.</summary>
public enum SDKOpenFunction
{
    AdsVideo = 5,
    DesignMode = 6,
}
