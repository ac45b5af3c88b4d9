namespace VantSDK.Login;

/// <summary>The login state as the host layer reports it.</summary>
public enum LoginState
{
    Loging = -1,
    UnLogin = 0,
    Login = 1,
    UnAutoLogin = 2,
    TouristLogin = 3,
}
