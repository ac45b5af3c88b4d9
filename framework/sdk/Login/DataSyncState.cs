namespace VantSDK.Login;

/// <summary>Where the data synchronisation of the current user stands.</summary>
public enum DataSyncState
{
    None = 0,
    WaitServerDataVer = 1,
    Syning = 2,
    SynOver = 3,
}
