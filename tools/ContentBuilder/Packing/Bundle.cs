using System.Security.Cryptography;
using System.Text;
using Easel.Archives;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// One packed archive: the name the game asks for, its file's bytes and their digest, and the file name it is
/// stored under. Every file keeps the archive after a prefix of 32 zero bytes, as the game expects of the archives
/// it downloads into its sandbox; shipped files are the same bytes, so their digests match the server's. The
/// stored name is made from the name and the digest, so a changed archive gets a new file: a server or a cache in
/// front of it never hands out old bytes under the name of new ones, and a sandbox copy of an older release never
/// shares a file with the current one.
/// </summary>
internal sealed class Bundle
{
    public const string Suffix = ".varek3d";

    /// <summary>Bytes in front of the archive in every stored file.</summary>
    public const int Prefix = (int)AssetBundles.AssetBundleManager.EncryptedOffset;

    public Bundle(string name, IReadOnlyList<ArchiveEntry> entries)
    {
        Name = name;
        byte[] archive = ArchiveWriter.Write(entries);
        Bytes = new byte[Prefix + archive.Length];
        archive.CopyTo(Bytes, Prefix);
        Md5 = Md5Hex(Bytes);
        StoredName = Md5Hex(Encoding.UTF8.GetBytes(name.ToLowerInvariant() + "|" + Md5));
    }

    public string Name { get; }

    /// <summary>The stored file: the prefix, then the archive.</summary>
    public byte[] Bytes { get; }

    public ReadOnlyMemory<byte> Archive => Bytes.AsMemory(Prefix);

    /// <summary>Lower-case hexadecimal MD5 of the file, as manifests carry it.</summary>
    public string Md5 { get; }

    public string StoredName { get; }

    /// <summary>The archive of an asset path: "Textures/white.png" is "textures/white.png.varek3d".</summary>
    public static string AssetArchive(string path) => path.ToLowerInvariant() + Suffix;

    /// <summary>The archive of an object template: "UI/Home/MainUI" is "ui/home/mainui.prefab.varek3d".</summary>
    public static string TemplateArchive(string path) => AssetArchive(path + ".prefab");

    /// <summary>The archive of a scene: "VodoRudeMain" is "scene/vodorudemain.varek.varek3d".</summary>
    public static string SceneArchive(string scene) => "scene/" + scene.ToLowerInvariant() + ".varek" + Suffix;

    public static string Md5Hex(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
