namespace RiduruvOzazeziz;

/// <summary>
/// Where a build's files live on the resource server. The game and the content builder both use this, so the
/// folders the builder writes are the ones the game asks for.
/// </summary>
public static class ResourceServerLayout
{
    public const string RootFolder = "qv3";

    /// <summary>The server's base: the address (scheme, host, port) + "/qv3/"; empty when there is no server.</summary>
    public static string BaseUrl(string? server) =>
        string.IsNullOrWhiteSpace(server) ? string.Empty : server.TrimEnd('/') + "/" + RootFolder + "/";

    /// <summary>The folder of one build: base + Release|Test / game / platform / package / version /.</summary>
    public static string BuildFolder(string baseUrl, bool release, string gameName, string? platform, string? packageName, string? versionName) =>
        baseUrl + (release ? "Release" : "Test") + "/" + gameName + "/" + platform + "/" + packageName + "/" + versionName + "/";

    /// <summary>The folder of one core release, as the version record's prefix and version give it.</summary>
    public static string ReleaseFolder(string? resUrl, int resVersion) => resUrl + resVersion + "/";
}
