/*
 * Builds and packs the small content once, then checks the archives, manifests and folders that
 * come out of it. PackedSmallContent does the work in its constructor and is shared through the
 * xUnit collection, so the tests read the same folders and the same PackedContent. Archives are
 * examined both in memory, through Packed, and as stored files, through the ABFiles.txt manifest
 * beside them. The tests rely on the shared output staying as it was packed; the one that packs
 * again also proves that the bytes don't change.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Easel.Archives;
using Easel.Rendering;
using Easel.Testing;
using Easel.Templates;
using Easel.UI;
using GameFramework;
using GameFramework.Resources;
using RiduruvOzazeziz.ContentBuilder.Packing;

namespace RiduruvOzazeziz.ContentBuilder.Tests;

/// <summary>The small content built once, then packed into its shipped folder and its server folder.</summary>
public sealed class PackedSmallContent : IDisposable
{
    /// <summary>
    /// Owns the temporary folders, so everything read through this fixture is gone once it is
    /// disposed.
    /// </summary>
    internal SmallContent Small { get; } = new();

    internal PackedContent Packed { get; }

    public PackedSmallContent()
    {
        // Building comes first because packing works on the built files; both calls are given the
        // recipes of the same build.
        Small.Build.Build(Small.Build.Recipes());
        Packed = Small.Build.Pack(Small.Build.Recipes(), ServerFolderWriter.DefaultServer);
    }

    internal string ShippedGameFolder => Path.Combine(Small.Build.ShippedFolder, "Linux", ShippedFolderWriter.GameFolderName);

    /// <summary>
    /// BuildFolder gives an address that begins with the server, so the server's length plus one
    /// for the slash is cut off to leave a path relative to the server folder. With a server of 16
    /// characters the path starts at index 17.
    /// </summary>
    internal string BuildFolder => Path.Combine(Small.Build.ServerFolder, ServerFolderWriter.BuildFolder(ServerFolderWriter.DefaultServer)[(ServerFolderWriter.DefaultServer.Length + 1)..]);

    public void Dispose() => Small.Dispose();
}

/// <summary>
/// xUnit creates one PackedSmallContent for the collection and runs its test classes one after
/// another. That matters beyond speed, because the tests set static state such as AppFolders and
/// AppSetting.
/// </summary>
[CollectionDefinition(Name)]
public sealed class PackedContentCollection : ICollectionFixture<PackedSmallContent>
{
    public const string Name = "packed small content";
}

[Collection(PackedContentCollection.Name)]
public sealed class PackingTests(PackedSmallContent packed)
{
    /// <summary>
    /// Maps relative path to digest, so a missing, added or renamed file makes two results differ
    /// just as changed bytes do.
    /// </summary>
    private static Dictionary<string, string> Hashes(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
            f => Path.GetRelativePath(folder, f), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))));

    [Fact]
    public void Packing_twice_gives_the_same_bytes()
    {
        // The digests must be taken before the second Pack, which writes into the same folders.
        Dictionary<string, string> shipped = Hashes(packed.Small.Build.ShippedFolder), server = Hashes(packed.Small.Build.ServerFolder);

        packed.Small.Build.Pack(packed.Small.Build.Recipes(), ServerFolderWriter.DefaultServer);

        Assert.Equal(shipped, Hashes(packed.Small.Build.ShippedFolder));
        Assert.Equal(server, Hashes(packed.Small.Build.ServerFolder));
    }

    public static TheoryData<string> ManifestFolders => new() { "shipped", "core release", "picture library" };

    /// <summary>
    /// The library is the default arm, so a misspelled name also ends up there and not in an error.
    /// </summary>
    private string Folder(string which) => which switch
    {
        "shipped" => packed.ShippedGameFolder,
        "core release" => Path.Combine(packed.BuildFolder, "res", "1"),
        _ => Path.Combine(packed.BuildFolder, "pictures"),
    };

    [Theory]
    [MemberData(nameof(ManifestFolders))]
    public void Every_archive_of_a_folder_is_listed_in_its_manifest_and_opens_with_the_listed_digest_and_size(string which)
    {
        string folder = Folder(which);
        var manifest = new PatchManifest(File.ReadAllText(Path.Combine(folder, "ABFiles.txt")));

        Assert.Equal(1, manifest.ResourceVersion);
        Assert.True(manifest.IsEncrypAB);
        // The manifest doesn't list itself, so it is left out before the folder is compared with
        // it.
        string[] files = Directory.EnumerateFiles(folder).Select(Path.GetFileName).Where(f => f != "ABFiles.txt").Order().ToArray()!;
        // Compared in both directions: a stored file without an entry fails, and so does an entry
        // without a file. Distinct allows several entries to name one stored file.
        Assert.Equal(files, manifest.DicPatchInfo.Values.Select(e => e.ObfuscatorName).Distinct().Order());
        Assert.All(manifest.DicPatchInfo.Values, element =>
        {
            Assert.True(ArchiveFileName.IsSafe(element.ObfuscatorName));
            byte[] bytes = File.ReadAllBytes(Path.Combine(folder, element.ObfuscatorName));
            // Digest and size cover the stored file with its 32-byte prefix, while the archive
            // itself starts at byte 32. A file of 1032 bytes is listed with size 1032 and holds an
            // archive of 1000.
            Assert.Equal(element.MD5, Convert.ToHexStringLower(MD5.HashData(bytes)));
            Assert.Equal((ulong)bytes.Length, element.Size);
            Assert.Equal(1, element.Version);
            Assert.Equal(new byte[32], bytes[..32]);
            Assert.NotEmpty(PackedArchive.Read(bytes.AsMemory(32), element.EName).Entries);
        });
    }

    [Fact]
    public void A_third_of_the_pictures_stay_on_the_server_and_the_library_lists_every_picture()
    {
        // Returns the manifest's keys, which are archive names and not the names of the stored
        // files.
        string[] Names(string which) => new PatchManifest(File.ReadAllText(Path.Combine(Folder(which), "ABFiles.txt"))).DicPatchInfo.Keys.ToArray();
        string[] dailyPicture =
        [
            "levels/day_one_1.txt.varek3d", "levels/day_one_1_bytes.bytes.varek3d", "pictureline/daily/day_one_0.png.varek3d",
            "picture/daily/day_one_1.png.varek3d", "linegameobject/daily/day_one_0.svg.varek3d",
        ];

        Assert.Equal(dailyPicture.Order(), packed.Packed.ServerOnly.Order());
        // The five archives above out of these 15 make the third that stays on the server.
        Assert.Equal(15, Names("picture library").Length);
        Assert.All(dailyPicture, name => Assert.Contains(name, Names("picture library")));
        Assert.All(dailyPicture, name => Assert.DoesNotContain(name, Names("shipped")));
        Assert.Contains("picture/animals/cat_1.png.varek3d", Names("shipped"));
        Assert.Contains("linegameobject/subject/rose_0.svg.varek3d", Names("shipped"));
        // The prefix also covers pictureline, so neither kind of picture archive may slip into the
        // core release.
        Assert.DoesNotContain(Names("core release"), name => name.StartsWith("picture", StringComparison.Ordinal));
    }

    [Fact]
    public void The_manifest_archive_is_found_by_the_game_name_before_patching_and_lower_cased_after_it()
    {
        // Found as the game finds it: the keyword file names the packaged folder, its manifest the stored file.
        AppFolders.Use(Path.Combine(packed.Small.Out, "data-root"), packed.Small.Build.ShippedFolder);
        AppSetting.VodoRudeName = GameIdentity.Name;
        // Init hands back an enumerator that does its work in steps, so it is run to the end here
        // before the manifest is looked up.
        for (var keywords = KeywordEncryption.Init(); keywords.MoveNext();)
            Thread.Yield();
        // The path is joined by plain concatenation, so StreamingAssetsPath has to end with a
        // separator.
        string shipped = File.ReadAllText(AppSetting.StreamingAssetsPath + "ABFiles.txt");
        var locator = new PatchManifestResourceHelper();
        locator.ReadStreamingPatchManifest(shipped);

        foreach (string name in new[] { GameIdentity.Name, GameIdentity.Name.ToLowerInvariant() })
        {
            BundleAssetInfo where = locator.GetAssetBundleInfo(name);
            // An entry marked IsEncrypAB is read from offset 32, past the prefix; otherwise
            // reading starts at 0.
            PackedArchive archive = PackedArchive.ReadFile(where.LocalPath, where.IsEncrypAB ? 32 : 0);
            var manifest = ArchiveManifest.Parse(Assert.IsType<ArchiveEntry>(archive.Find(ArchiveManifest.AssetName)).Data.Span);
            Assert.Contains("data/config.varek3d", manifest.GetAllAssetBundles());
            Assert.Contains("levels/day_one_1_bytes.bytes.varek3d", manifest.GetAllAssetBundles());
            // The total is the pictures plus the core archives, so the manifest also names those
            // that are not shipped.
            Assert.Equal(packed.Packed.Pictures.Count + packed.Packed.Core.Count, manifest.GetAllAssetBundles().Length);
        }
        // After patching the name is asked for lower-cased; the server's core release lists it so, with the shipped digest.
        var core = new PatchManifest(File.ReadAllText(Path.Combine(Folder("core release"), "ABFiles.txt")));
        Assert.True(core.TryGetValue(GameIdentity.Name.ToLowerInvariant(), out PatchElement onServer));
        Assert.True(new PatchManifest(shipped).ContainsByMD5(onServer));
    }

    [Fact]
    public void The_core_archives_hold_the_tables_by_record_class_the_data_files_and_the_scene_names()
    {
        // Single makes a missing archive, or two of the same name, fail here and not in a later
        // assertion.
        PackedArchive Open(string name) => PackedArchive.Read(packed.Packed.Core.Single(b => b.Name == name).Archive, name);
        string Text(PackedArchive archive, string asset) => System.Text.Encoding.UTF8.GetString(Assert.IsType<ArchiveEntry>(archive.Find(asset)).Data.Span);

        PackedArchive tables = Open("data/config.varek3d");
        Assert.Equal("[{\"id\":1}]", Text(tables, "AudioConfig"));
        Assert.StartsWith("[", Text(tables, "DailyUpdateImageDataConfig"));
        Assert.Equal("1", Text(tables, ContentPacker.ReleaseAsset));
        Assert.Equal("3,4_6,7", Text(Open("data/layercollisionmatrix.bytes.varek3d"), "data/LayerCollisionMatrix.bytes"));
        // The archive name is lower-cased, but the scene name inside keeps its capitals, and that
        // spelling is what the last assertion compares.
        foreach (string scene in new[] { "VodoRudeMain", "VodoRudeTest" })
        {
            ArchiveEntry description = Assert.Single(Open("scene/" + scene.ToLowerInvariant() + ".varek.varek3d").Entries);
            Assert.Equal(AssetKind.Scene, description.Kind);
            Assert.Equal(scene, JsonDocument.Parse(description.Data).RootElement.GetProperty("scene").GetString());
        }
    }

    [Fact]
    public void A_line_object_is_a_template_showing_the_overlay_png_of_its_own_archive_100_units_on_its_longer_side()
    {
        Bundle bundle = packed.Packed.Pictures.Single(b => b.Name == "linegameobject/animals/cat_0.svg.varek3d");
        PackedArchive archive = PackedArchive.Read(bundle.Archive, bundle.Name);
        // The template has to be the first entry. The lookup by cat_0 must give this same entry,
        // although the archive also holds the texture.
        ArchiveEntry template = archive.Entries[0];
        Assert.Equal(AssetKind.Template, template.Kind);
        Assert.Same(template, archive.Find("cat_0"));
        byte[] overlay = File.ReadAllBytes(Path.Combine(packed.Small.Build.PictureFolder, "linegameobject", "Animals", "cat_0.png"));

        using var host = new TestHost();
        // Texture keys are resolved only from the archive under test, and a key that finds another
        // kind of entry gives null. The type check on the image's texture below would then fail.
        var registry = new TemplateTypeRegistry().RegisterComponent<RectTransform>().RegisterComponent<RawImage>()
            .RegisterAsset<Texture>(key => archive.Find(key) is { Kind: AssetKind.Texture } png ? Texture2D.FromPng(png.Data.ToArray()) : null);
        var built = new TemplateBuilder(registry, new FolderTemplateProvider(packed.Small.Out))
            .InstantiateJson(System.Text.Encoding.UTF8.GetString(template.Data.Span), template.Name);

        Assert.Equal("cat_0", built.Name);
        RawImage image = Assert.IsType<RawImage>(built.GetComponent<RawImage>());
        Texture2D texture = Assert.IsType<Texture2D>(image.Texture);
        // Decoded pixels are compared, so the PNG in the archive may be encoded differently from
        // the file on disk.
        Assert.Equal(PixelImage.Decode(overlay).Pixels, texture.Image.Pixels);
        // 320 × 256 pixels, drawn 100 units on its longer side: the game scales it to the picture.
        Assert.Equal(new System.Numerics.Vector2(100, 80), ((RectTransform)built.Transform).SizeDelta);
    }
}
