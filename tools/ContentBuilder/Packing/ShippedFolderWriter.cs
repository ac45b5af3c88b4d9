using System.Text;
using GameFramework;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// Lays out the files shipped with the app: the platform's folder holds the keyword file, which maps the game's
/// name to its packaged folder, and that folder holds "ABFiles.txt" with the core archives, the shipped pictures and
/// the manifest archive. The manifest archive is listed under the game's name as written, which the shipped
/// locator matches exactly before patching, and lower-cased, which the patch step asks for afterwards.
/// </summary>
internal static class ShippedFolderWriter
{
    /// <summary>The packaged game folder: a name made from the game's name, as the keyword file records it.</summary>
    public static string GameFolderName { get; } = Bundle.Md5Hex(Encoding.UTF8.GetBytes(GameIdentity.Name))[..16];

    public static string PlatformName => AppSetting.PlatformName ?? throw new PlatformNotSupportedException("This platform has no folder name for shipped files.");

    /// <summary>Replaces <paramref name="shippedFolder"/> with the shipped files of <paramref name="content"/>.</summary>
    public static void Write(string shippedFolder, PackedContent content)
    {
        if (Directory.Exists(shippedFolder))
            Directory.Delete(shippedFolder, recursive: true);
        ManifestFolder.Write(Path.Combine(shippedFolder, PlatformName, GameFolderName), content.Release, Entries(content));
        KeywordFileWriter.Write(shippedFolder, [new(GameIdentity.Name, GameFolderName)]);
    }

    public static IEnumerable<(string Name, Bundle Bundle)> Entries(PackedContent content) =>
        new[] { (content.Manifest.Name, content.Manifest), (content.Manifest.Name.ToLowerInvariant(), content.Manifest) }
            .Concat(ManifestFolder.Listed(content.Core))
            .Concat(ManifestFolder.Listed(content.ShippedPictures));
}
