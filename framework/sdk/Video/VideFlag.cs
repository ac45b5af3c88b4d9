namespace VantSDK;

/// <summary>The placement of a rewarded video; it travels to the host layer as its number.</summary>
public enum VideFlag
{
    Flag1 = 0,
    Flag2 = 1,
    Flag3 = 2,
}
