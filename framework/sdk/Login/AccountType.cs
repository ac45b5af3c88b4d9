namespace VantSDK.Login;

/// <summary>Whether the player is logged into an account or plays as a guest (tourist).</summary>
public enum AccountType
{
    Tourist = 0,
    AccountNumber = 1,
}
