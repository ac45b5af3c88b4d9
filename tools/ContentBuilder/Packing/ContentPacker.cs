using System.Globalization;
using System.Text;
using AssetBundles;
using Easel.Archives;
using RiduruvOzazeziz.ContentBuilder.Output;
using RiduruvOzazeziz.ContentBuilder.Recipes;
using RiduruvOzazeziz.ContentBuilder.Sounds;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// Packs the content folder and the built pictures and tables into the archives the game asks for: the table
/// archive, one archive per data file, per texture and per sound, one per code-built scene, one per object template,
/// one per shared sprite atlas, five per picture, and
/// the manifest archive named after the game. Every third picture (in recipe order) stays on the server, so a fresh
/// install has pictures to download.
/// </summary>
internal sealed class ContentPacker(string contentFolder, string builtFolder)
{
    /// <summary>The scenes built in code that the game opens through scene archives.</summary>
    public static readonly string[] Scenes = [GameScenes.Main, Procedure.ProcedureStarGame.PlaySceneName];

    /// <summary>The table archive's asset that carries the release number, so that every release changes a core archive.</summary>
    public const string ReleaseAsset = "resourceversion";

    private const string DataFolder = ContentFolderArchives.DataFolder;
    private const string TextureFolder = ContentFolderArchives.TextureFolder;

    public PackedContent Pack(IReadOnlyList<PictureRecipe> recipes, int release)
    {
        var core = new List<Bundle> { TableArchive(release) };
        core.AddRange(DataArchives());
        core.AddRange(TextureArchives());
        core.AddRange(SoundArchives());
        core.AddRange(Scenes.Select(SceneArchive));
        core.AddRange(TemplateArchives.Pack(contentFolder));
        core.AddRange(MaterialArchives());
        core.AddRange(InterfaceAtlases.Pack());
        core.AddRange(HomeTextures.Pack(Path.Combine(builtFolder, PicturePaths.Folder), [.. recipes.Select(r => r.Id)]));
        string pictureFolder = Path.Combine(builtFolder, PicturePaths.Folder);
        Bundle[][] perPicture = recipes.AsParallel().AsOrdered().Select(r => PictureArchives.Pack(pictureFolder, r)).ToArray();
        var serverOnly = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 2; i < perPicture.Length; i += 3)
            serverOnly.UnionWith(perPicture[i].Select(b => b.Name));
        Bundle[] pictures = perPicture.SelectMany(b => b).ToArray();
        return new PackedContent(release, core, pictures, serverOnly, ManifestArchive(core.Concat(pictures)));
    }

    /// <summary>"data/config": one JSON text per record class, named after the class, and the release number.</summary>
    private Bundle TableArchive(int release)
    {
        string tables = Path.Combine(builtFolder, CatalogueTables.Folder);
        var entries = Directory.EnumerateFiles(tables, "*.json").Order(StringComparer.Ordinal)
            .Select(f => new ArchiveEntry(Path.GetFileNameWithoutExtension(f).ToLowerInvariant(), AssetKind.Text, File.ReadAllBytes(f)))
            .Append(new ArchiveEntry(ReleaseAsset, AssetKind.Text, Encoding.UTF8.GetBytes(release.ToString(CultureInfo.InvariantCulture))))
            .ToList();
        return new Bundle(Bundle.AssetArchive("data/config"), entries);
    }

    /// <summary>Each file of content/data is a text asset in its own archive ("data/LayerCollisionMatrix.bytes").</summary>
    private IEnumerable<Bundle> DataArchives()
    {
        string folder = Path.Combine(contentFolder, DataFolder);
        if (!Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal).Select(file =>
        {
            string path = DataFolder + "/" + Path.GetFileName(file);
            return new Bundle(Bundle.AssetArchive(path), [new ArchiveEntry(path.ToLowerInvariant(), AssetKind.Text, File.ReadAllBytes(file))]);
        });
    }

    /// <summary>Each material document of content/builtin/Materials is also an archive of its own ("materials/uigray.mat.varek3d").</summary>
    private IEnumerable<Bundle> MaterialArchives()
    {
        string folder = Path.Combine(contentFolder, ContentFolderArchives.MaterialFolder);
        if (!Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal).Select(file =>
        {
            string name = Path.GetFileNameWithoutExtension(file);
            return new Bundle(ContentFolderArchives.MaterialArchive(name), [ContentFolderArchives.MaterialEntry(contentFolder, name)!]);
        });
    }

    /// <summary>Each picture of content/textures is a texture in its own archive ("Textures/white.png").</summary>
    private IEnumerable<Bundle> TextureArchives()
    {
        string folder = Path.Combine(contentFolder, TextureFolder);
        if (!Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder, "*.png").Order(StringComparer.Ordinal).Select(file =>
        {
            string path = "Textures/" + Path.GetFileName(file);
            return new Bundle(Bundle.AssetArchive(path), [new ArchiveEntry(path.ToLowerInvariant(), AssetKind.Texture, File.ReadAllBytes(file))]);
        });
    }

    /// <summary>Each built clip is a sound asset in its own archive, as the sound loader reads it ("audio/btnclick.wav", asset "btnclick").</summary>
    private IEnumerable<Bundle> SoundArchives() =>
        SoundFiles.Written(builtFolder).Select(clip => new Bundle(Bundle.AssetArchive(clip.AssetPath),
            [new ArchiveEntry(Path.GetFileName(clip.AssetPath).Split('.')[0].ToLowerInvariant(), AssetKind.Sound, File.ReadAllBytes(clip.File))]));

    /// <summary>A scene archive holds only the name of the scene the game builds in code.</summary>
    private static Bundle SceneArchive(string scene) =>
        new(Bundle.SceneArchive(scene), [new ArchiveEntry(scene.ToLowerInvariant(), AssetKind.Scene,
            System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string> { ["scene"] = scene }))]);

    private static Bundle ManifestArchive(IEnumerable<Bundle> archives)
    {
        var manifest = new ArchiveManifest();
        foreach (Bundle archive in archives)
            manifest.Add(archive.Name, archive.Md5, []);
        return new Bundle(GameIdentity.Name, [new ArchiveEntry(ArchiveManifest.AssetName.ToLowerInvariant(), AssetKind.Manifest, manifest.ToJsonBytes())]);
    }
}
