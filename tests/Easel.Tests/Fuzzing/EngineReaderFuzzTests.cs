/*
 * Each test builds valid seed files in memory or loads them from disk, then hands a Fuzzer the
 * seeds, a delegate that reads damaged bytes and a predicate naming the exceptions that count as a
 * proper refusal. Text formats also pass tokens to splice in. PNG and Ogg pass a repair step from
 * Checksums, because otherwise nearly all damage would stop at the checksum test and the code
 * behind it would stay unexercised.
 */
using System.Text;
using Easel.Archives;
using Easel.Audio;
using Easel.Rendering;
using Easel.Templates;
using Easel.Testing;
using Easel.Tests.Audio;
using Easel.UI;

namespace Easel.Tests.Fuzzing;

/// <summary>
/// The engine's readers of files that come from the disk or the server, fed damaged copies of valid inputs:
/// each answers with its own error or a result, never another exception, a hang or a huge allocation.
/// </summary>
public sealed class EngineReaderFuzzTests
{
    private static readonly string[] JsonTokens =
        ["{", "}", "[", "]", ",", ":", "\"", "null", "true", "1e400", "-1", "99999999999999999999", "\"\\ud800\"", "\\u", "{\"ref\":\"x\"}", "\n"];

    [Fact]
    public void Archives()
    {
        byte[] archive = ArchiveWriter.Write([
            new ArchiveEntry("ui/home", AssetKind.Template, "{\"name\":\"Home\"}"u8.ToArray()),
            new ArchiveEntry("textures/white.png", AssetKind.Texture, new PixelImage(2, 2).EncodePng()),
            new ArchiveEntry("data/t.txt", AssetKind.Text, "text"u8.ToArray())]);
        // The archive with no entries is a seed too, so damage also starts from the smallest valid
        // file.
        new Fuzzer("archive").Run([archive, ArchiveWriter.Write([])], bytes => PackedArchive.Read(bytes, "fuzzed"), e => e is InvalidArchiveException);
    }

    [Fact]
    public void Archive_manifests()
    {
        var manifest = new ArchiveManifest();
        manifest.Add("ui/home", "h1", ["ui/common", "fonts"]);
        manifest.Add("ui/common", "h2", ["fonts"]);
        manifest.Add("pictures.hd", "h4", []);
        new Fuzzer("archive manifest") { Tokens = JsonTokens }.Run([manifest.ToJsonBytes()], bytes =>
        {
            // Parsing alone would not walk the dependency graph. Querying every bundle makes
            // damaged names and links part of the test, and the queries may fail only with
            // InvalidArchiveException as well.
            ArchiveManifest read = ArchiveManifest.Parse(bytes);
            foreach (string name in read.GetAllAssetBundles())
                read.GetAllDependencies(name);
            read.GetAllAssetBundlesWithVariant();
        }, e => e is InvalidArchiveException);
    }

    [Fact]
    public void Png_pictures()
    {
        var gradient = new PixelImage(16, 12);
        for (int y = 0; y < 12; y++)
            for (int x = 0; x < 16; x++)
                gradient.SetPixel(x, y, new Color(x / 16f, y / 12f, 0.5f, 1f));
        // The pixel buffer is the one allocation the file's size does not bound: its limit is the decoder's check.
        new Fuzzer("png") { AllocationFactor = 4 * 1100, Repair = Checksums.RepairPng }.Run([gradient.EncodePng(), new PixelImage(1, 1).EncodePng()],
            bytes => PixelImage.Decode(bytes), e => e is InvalidDataException);
    }

    /// <summary>
    /// The seeds are the byte arrays in the second column of the WAV decoder's own test table, so a
    /// form added there is fuzzed here too.
    /// </summary>
    [Fact]
    public void Wav_sounds() =>
        new Fuzzer("wav").Run([.. AudioClipTests.WavForms.Select(row => (byte[])row[1])],
            bytes => AudioClip.Decode("fuzzed.wav", bytes), e => e is InvalidDataException);

    /// <summary>
    /// Runs a set 2000 iterations from one recorded file, with page checksums recomputed so that
    /// damage reaches the Vorbis decoder.
    /// </summary>
    [Fact]
    public void Ogg_vorbis_sounds() =>
        new Fuzzer("ogg", iterations: 2000) { Repair = Checksums.RepairOgg }.Run([File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone.ogg"))],
            bytes => AudioClip.Decode("fuzzed.ogg", bytes), e => e is InvalidDataException);

    [Fact]
    public void Templates()
    {
        var registry = new TemplateTypeRegistry();
        UiTemplateTypes.Register(registry);
        string folder = Path.Combine(RepositoryRoot(), "content", "ui");
        var builder = new TemplateBuilder(registry, new FolderTemplateProvider(folder));
        // Directory listings have no guaranteed order, so the ordinal sort keeps the order of the
        // seeds the same from machine to machine.
        byte[][] seeds = [.. Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal).Select(File.ReadAllBytes)];
        new Fuzzer("template") { Tokens = JsonTokens }.Run(seeds, bytes =>
        {
            // GetString turns invalid UTF-8 into replacement characters instead of throwing, so
            // the builder gets a string whatever the damage.
            Easel.Scenes.SceneObject built = builder.InstantiateJson(Encoding.UTF8.GetString(bytes), "fuzzed.json");
            // Damaged text may still build. Its tree then goes to Destroy, which must not throw
            // anything but TemplateException either.
            Easel.Scenes.SceneObject.Destroy(built);
        }, e => e is TemplateException);
    }

    /// <summary>
    /// Climbs from the test output folder until a folder holds the solution file. GetDirectoryName
    /// gives null above the root, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (string? folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
            if (File.Exists(Path.Combine(folder, "RiduruvOzazeziz.slnx")))
                return folder;
        throw new DirectoryNotFoundException("The tests run outside the repository.");
    }
}
