using System.Text.Json;
using VantSDK;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// Lays out a resource-server folder for a server address, in the folders the game computes from it: this build's
/// folder with the version record, the core release folder (its manifest, the core archives and the manifest
/// archive) and the picture library (its manifest and every picture archive). The folder is what the server serves
/// at its address: a file's path below the folder is its URL's path.
/// </summary>
internal static class ServerFolderWriter
{
    public const string DefaultServer = "http://127.0.0.1:8080";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The version record of this build on <paramref name="server"/> for the release of <paramref name="content"/>.</summary>
    public static AppVersionInfo VersionRecord(string server, PackedContent content)
    {
        string build = BuildFolder(server);
        return new AppVersionInfo
        {
            AppVersion = DesktopApp.VersionName,
            ResVersion = content.Release,
            ResURL = build + "res/",
            PictureLibraryVersion = PackedContent.PictureLibraryVersion,
            PictureLibraryURL = build + "pictures/",
        };
    }

    /// <summary>The folder of this build (release, desktop package, the app's version) on the server.</summary>
    public static string BuildFolder(string server) =>
        ResourceServerLayout.BuildFolder(ResourceServerLayout.BaseUrl(server), release: true, GameIdentity.Name,
            ShippedFolderWriter.PlatformName, DesktopApp.PackageName, DesktopApp.VersionName);

    /// <summary>Replaces this build's folder under <paramref name="root"/> with the release of <paramref name="content"/>.</summary>
    /// <exception cref="ArgumentException">The address is not an absolute http or https address.</exception>
    public static void Write(string root, PackedContent content, string server)
    {
        if (!Uri.TryCreate(server, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https") || address.Query.Length > 0 || address.Fragment.Length > 0)
            throw new ArgumentException($"'{server}' is not a server address such as {DefaultServer}.", nameof(server));
        AppVersionInfo record = VersionRecord(server, content);
        string prefix = server.TrimEnd('/') + "/";
        string Local(string url) => Path.Combine(root, url[prefix.Length..]);

        string build = Local(BuildFolder(server));
        if (Directory.Exists(build))
            Directory.Delete(build, recursive: true);
        Directory.CreateDirectory(build);
        File.WriteAllBytes(Path.Combine(build, PatchDefine.AppVersionInfo), JsonSerializer.SerializeToUtf8Bytes(record, Indented));
        ManifestFolder.Write(Local(ResourceServerLayout.ReleaseFolder(record.ResURL, record.ResVersion)), content.Release, CoreEntries(content));
        ManifestFolder.Write(Local(record.PictureLibraryURL!), PackedContent.PictureLibraryVersion, ManifestFolder.Listed(content.Pictures));
    }

    /// <summary>The core release lists the manifest archive under the lower-cased name that the patch step asks for.</summary>
    public static IEnumerable<(string Name, Bundle Bundle)> CoreEntries(PackedContent content) =>
        new[] { (content.Manifest.Name.ToLowerInvariant(), content.Manifest) }.Concat(ManifestFolder.Listed(content.Core));
}
