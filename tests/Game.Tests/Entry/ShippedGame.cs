/*
 * Builds a minimal shipped folder on disk so that start-up tests can run the real loading path
 * without the full content build. Write packs the archives in memory, describes them in an archive
 * manifest, then stores them beside the file list ABFiles.txt. The names, hashes and sizes in both
 * lists are computed from the same bytes, so they agree.
 */
using System.Security.Cryptography;
using System.Text;
using Easel.Archives;
using RiduruvOzazeziz.Tests.Storage;

namespace RiduruvOzazeziz.Tests.Entry;

/// <summary>
/// A small shipped folder like the content builder lays out: the manifest, the archive manifest under the game's
/// name, the two scene archives and the configuration archive with the shipped tables.
/// </summary>
internal static class ShippedGame
{
    /// <summary>
    /// Expects the configuration tables to exist in TempGameRoot.ConfigFolder, and writes below the
    /// Linux platform folder. Existing files of the same name are overwritten.
    /// </summary>
    public static void Write(string shippedFolder)
    {
        string folder = Path.Combine(shippedFolder, "Linux", GameIdentity.Name);
        Directory.CreateDirectory(folder);
        var archives = new List<(string Name, byte[] Bytes)>
        {
            ("scene/vodorudemain.varek.varek3d", Archive(new ArchiveEntry("VodoRudeMain", AssetKind.Scene, "{\"scene\":\"VodoRudeMain\"}"u8.ToArray()))),
            ("scene/vodorudetest.varek.varek3d", Archive(new ArchiveEntry("VodoRudeTest", AssetKind.Scene, "{\"scene\":\"VodoRudeTest\"}"u8.ToArray()))),
            ("data/config.varek3d", Archive([.. Directory.GetFiles(TempGameRoot.ConfigFolder).Order(StringComparer.Ordinal)
                .Select(f => new ArchiveEntry(Path.GetFileName(f), AssetKind.Text, File.ReadAllBytes(f)))])),
        };
        // Lists the three content archives with no dependencies. The manifest's own archive is
        // added after the loop, since it cannot contain a hash of itself.
        var manifest = new ArchiveManifest();
        foreach ((string name, byte[] bytes) in archives)
            manifest.Add(name, Md5(bytes), []);
        archives.Add((GameIdentity.Name, Archive(new ArchiveEntry(ArchiveManifest.AssetName, AssetKind.Manifest, manifest.ToJsonBytes()))));

        var text = new StringBuilder("1|shipped\n");
        foreach ((string name, byte[] bytes) in archives)
        {
            // The file on disk is named by the hash of the archive's name, while the list also
            // records the hash of its contents. Mixing up the two would make archives impossible
            // to find.
            string stored = Md5(Encoding.UTF8.GetBytes(name));
            File.WriteAllBytes(Path.Combine(folder, stored), bytes);
            // One line per archive: name, stored file name, content hash, length in bytes and a
            // closing 1, separated by bars.
            text.Append($"{name}|{stored}|{Md5(bytes)}|{bytes.Length}|1\n");
        }
        File.WriteAllText(Path.Combine(folder, "ABFiles.txt"), text.ToString());
    }

    private static byte[] Archive(params ArchiveEntry[] entries) => ArchiveWriter.Write(entries);

    /// <summary>
    /// Gives 32 lower-case hexadecimal digits, used both for stored names and for content hashes.
    /// </summary>
    private static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
