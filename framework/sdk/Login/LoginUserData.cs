namespace VantSDK.Login;

/// <summary>
/// The current user as the host layer describes them, one text per key of its user information. The host's text
/// also carries a password: it is never kept, so <see cref="password"/> stays empty.
/// </summary>
public sealed class LoginUserData
{
    /// <summary>The <see cref="type"/> of a guest (tourist) user.</summary>
    public const string TouristType = "0";

    public string userId = "";
    public string userName = "";
    public string password = "";
    public string nickName = "";
    public string icon = "";
    public string phone = "";
    public string age = "";
    public string gender = "";
    public string email = "";
    public string type = "";
    public string openId = "";
    public string unionId = "";
    public string qq_vipLevel = "";
    public string qq_yellowVipLevel = "";
    public string city = "";
    public string province = "";
    public string country = "";
    public string lon = "";
    public string lat = "";
    public string app_version = "";
    public string app_name = "";
    public string plat = "";
    public string ext = "";
    public string deviceId = "";

    public bool IsTourist => type == TouristType;

    /// <summary>The record of the host's key=value pairs; a missing key gives the empty text, and the password is left out.</summary>
    public static LoginUserData From(IReadOnlyDictionary<string, string> info)
    {
        string Get(string key) => info.TryGetValue(key, out string? value) ? value : "";
        return new LoginUserData
        {
            userId = Get(nameof(userId)),
            userName = Get(nameof(userName)),
            nickName = Get(nameof(nickName)),
            icon = Get(nameof(icon)),
            phone = Get(nameof(phone)),
            age = Get(nameof(age)),
            gender = Get(nameof(gender)),
            email = Get(nameof(email)),
            type = Get(nameof(type)),
            openId = Get(nameof(openId)),
            unionId = Get(nameof(unionId)),
            qq_vipLevel = Get(nameof(qq_vipLevel)),
            qq_yellowVipLevel = Get(nameof(qq_yellowVipLevel)),
            city = Get(nameof(city)),
            province = Get(nameof(province)),
            country = Get(nameof(country)),
            lon = Get(nameof(lon)),
            lat = Get(nameof(lat)),
            app_version = Get(nameof(app_version)),
            app_name = Get(nameof(app_name)),
            plat = Get(nameof(plat)),
            ext = Get(nameof(ext)),
            deviceId = Get(nameof(deviceId)),
        };
    }
}
