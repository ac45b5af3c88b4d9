using System.Text;
using GameFramework;
using GameFramework.Resources;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// A folder of archives with their manifest "ABFiles.txt": a header "version|digest|prefixed|32" (the digest of the
/// lines, so it moves only when an archive does; four fields tell the game that the files keep their archive after
/// the 32-byte prefix) and one line "name|stored name|md5|size|version" per archive; each archive is stored once
/// under its stored name, whatever names list it.
/// </summary>
internal static class ManifestFolder
{
    public static void Write(string folder, int version, IEnumerable<(string Name, Bundle Bundle)> entries)
    {
        Directory.CreateDirectory(folder);
        var listed = entries.ToList();
        File.WriteAllText(Path.Combine(folder, AppSetting.ABFiles), Text(version, listed), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        foreach (Bundle bundle in listed.Select(e => e.Bundle).Distinct())
            File.WriteAllBytes(Path.Combine(folder, bundle.StoredName), bundle.Bytes);
    }

    public static string Text(int version, IEnumerable<(string Name, Bundle Bundle)> entries)
    {
        var lines = entries.Select(e => new PatchElement
        {
            EName = e.Name,
            ObfuscatorName = e.Bundle.StoredName,
            MD5 = e.Bundle.Md5,
            Size = (ulong)e.Bundle.Bytes.Length,
            Version = version,
        }.GetFileString()).ToList();
        string digest = Bundle.Md5Hex(Encoding.UTF8.GetBytes(string.Join('\n', lines)))[..16];
        return $"{version}|{digest}|prefixed|{Bundle.Prefix}\n" + string.Concat(lines.Select(line => line + "\n"));
    }

    public static IEnumerable<(string Name, Bundle Bundle)> Listed(IEnumerable<Bundle> bundles) => bundles.Select(b => (b.Name, b));
}
