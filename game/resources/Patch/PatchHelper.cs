using System.Text;
using GameFramework;
using VantSDK;

namespace RiduruvOzazeziz;

/// <summary>The resource server's addresses for this build.</summary>
public static class PatchHelper
{
    private static string _server = string.Empty;

    /// <summary>The server's base ("http://host:port/qv3/"), or empty when the game runs without a server.</summary>
    public static string BaseUrl => ResourceServerLayout.BaseUrl(_server);

    /// <summary>This build's folder on the server; set by <see cref="InitPatchHelper"/>.</summary>
    public static string WebServerBaseUrl { get; private set; } = string.Empty;

    /// <summary>The current core release's folder; null until the version record has been read.</summary>
    public static string? ResWebUrl { get; set; }

    /// <summary>Sets the resource server's address (scheme, host and port) from the settings; null or empty: no server.</summary>
    public static void UseServer(string? server) => _server = server ?? string.Empty;

    /// <summary>Fixes this build's folder for a new patch step; the release folder is unknown again until its version record is read.</summary>
    public static void InitPatchHelper()
    {
        ResWebUrl = null;
        WebServerBaseUrl = ResourceServerLayout.BuildFolder(BaseUrl, GlobalData.IsReleaseVersion, AppSetting.VodoRudeName, AppSetting.PlatformName,
            AppInfoManager.Instance?.GetPackageName(), AppInfoManager.Instance?.GetVersionName());
        if (BaseUrl.Length == 0)
            CLog.LogCode("No resource server is set: the game uses the shipped files.");
    }

    public static string HttpBytesToString(byte[] bytes) => Encoding.UTF8.GetString(bytes);
}
