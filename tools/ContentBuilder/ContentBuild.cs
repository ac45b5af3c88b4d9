using System.Collections.Concurrent;
using System.Diagnostics;
using RiduruvOzazeziz.ContentBuilder.Checking;
using RiduruvOzazeziz.ContentBuilder.Drawing;
using RiduruvOzazeziz.ContentBuilder.Language;
using RiduruvOzazeziz.ContentBuilder.Output;
using RiduruvOzazeziz.ContentBuilder.Packing;
using RiduruvOzazeziz.ContentBuilder.Recipes;
using RiduruvOzazeziz.ContentBuilder.Regions;
using RiduruvOzazeziz.ContentBuilder.Sounds;

namespace RiduruvOzazeziz.ContentBuilder;

/// <summary>What one built picture amounts to.</summary>
internal sealed record PictureSummary(string Id, int Width, int Height, int Colours, int Regions, int Points);

/// <summary>
/// Builds the pictures of the content folder into the build folder, one picture per worker, and
/// checks each from its written files, and the sounds of the audio table; packs them with the rest of the content into the shipped folder
/// and a resource-server folder. Every picture depends only on its recipe and its art, so the
/// same sources give the same bytes.
/// </summary>
internal sealed class ContentBuild(string contentFolder, string outFolder)
{
    /// <summary>Written last, so the build's tools can tell a finished build from a broken one.</summary>
    public const string StampFile = "content.stamp";

    /// <summary>Written last by packing, likewise.</summary>
    public const string PackStampFile = "packed.stamp";

    public string PictureSources => Path.Combine(contentFolder, "pictures");

    public string ArtFolder => Path.Combine(PictureSources, "art");

    public string PictureFolder => Path.Combine(outFolder, PicturePaths.Folder);

    /// <summary>The files shipped with the app, laid out as the app's "StreamingAssets" folder.</summary>
    public string ShippedFolder => Path.Combine(outFolder, "shipped");

    /// <summary>The resource-server folder for the default address.</summary>
    public string ServerFolder => Path.Combine(outFolder, "server");

    public IReadOnlyList<PictureRecipe> Recipes() => RecipeBook.Read(PictureSources);

    /// <summary>Builds every picture and its catalogue rows; throws naming each picture that breaks a rule.</summary>
    public IReadOnlyList<PictureSummary> Build(IReadOnlyList<PictureRecipe> recipes)
    {
        Directory.CreateDirectory(outFolder);
        File.Delete(Path.Combine(outFolder, StampFile));
        if (Directory.Exists(PictureFolder))
            Directory.Delete(PictureFolder, recursive: true);
        var summaries = new ConcurrentDictionary<string, PictureSummary>();
        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(recipes, recipe =>
        {
            PictureModel picture;
            try
            {
                picture = PictureModel.From(PictureDrawer.Draw(recipe, ArtFolder));
            }
            catch (Exception e) when (e is InvalidDataException or IOException or System.Xml.XmlException)
            {
                failures.Add($"{recipe.Id}: drawing: {e.Message}");
                return;
            }
            PictureWriter.Write(PictureFolder, recipe, picture);
            foreach (string failure in Summarise(PictureChecker.Check(PictureFolder, recipe)))
                failures.Add($"{recipe.Id}: {failure}");
            summaries[recipe.Id] = new PictureSummary(recipe.Id, picture.Width, picture.Height, picture.Palette.Length, picture.Regions.Length, picture.PointCount);
        });
        if (!failures.IsEmpty)
            throw new InvalidDataException(string.Join(Environment.NewLine, failures.Order(StringComparer.Ordinal)));
        CatalogueTables.Write(contentFolder, outFolder, recipes);
        SoundFiles.Write(contentFolder, outFolder);
        File.WriteAllText(Path.Combine(outFolder, StampFile), "");
        return recipes.Select(r => summaries[r.Id]).ToList();
    }

    /// <summary>Packs the built content into the shipped folder and the server folder for <paramref name="server"/>.</summary>
    /// <exception cref="InvalidDataException">The pictures and tables have not been built.</exception>
    public PackedContent Pack(IReadOnlyList<PictureRecipe> recipes, string server)
    {
        string stamp = Path.Combine(outFolder, PackStampFile);
        File.Delete(stamp);
        PackedContent shipped = PackRelease(recipes, PackedContent.ShippedRelease);
        ShippedFolderWriter.Write(ShippedFolder, shipped);
        ServerFolderWriter.Write(ServerFolder, shipped, server);
        File.WriteAllText(stamp, "");
        return shipped;
    }

    /// <summary>Writes a resource-server folder for <paramref name="server"/>: the shipped release, or with <paramref name="newer"/> the next one.</summary>
    public PackedContent WriteServer(IReadOnlyList<PictureRecipe> recipes, string folder, string server, bool newer)
    {
        PackedContent release = PackRelease(recipes, PackedContent.ShippedRelease + (newer ? 1 : 0));
        ServerFolderWriter.Write(folder, release, server);
        return release;
    }

    private PackedContent PackRelease(IReadOnlyList<PictureRecipe> recipes, int release)
    {
        if (!File.Exists(Path.Combine(outFolder, StampFile)))
            throw new InvalidDataException($"The pictures and tables in {outFolder} are not built: build them before packing.");
        LanguageTable.Write(contentFolder, outFolder);
        return new ContentPacker(contentFolder, outFolder).Pack(recipes, release);
    }

    /// <summary>Checks every built picture, the catalogue rows and the language rows; returns the failures, each naming its picture, table or row and rule.</summary>
    public List<string> Check(IReadOnlyList<PictureRecipe> recipes)
    {
        var failures = new ConcurrentBag<string>(CatalogueTables.Check(outFolder, recipes).Concat(LanguageTable.Problems(contentFolder)));
        Parallel.ForEach(recipes, recipe =>
        {
            foreach (string failure in Summarise(PictureChecker.Check(PictureFolder, recipe)))
                failures.Add($"{recipe.Id}: {failure}");
        });
        return failures.Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>At most a few failures of each rule, and how many more there were.</summary>
    private static IEnumerable<string> Summarise(List<string> failures) =>
        failures.GroupBy(f => f[..f.IndexOf(':')]).SelectMany(g => g.Count() <= 3
            ? g
            : g.Take(3).Append($"{g.Key}: {g.Count() - 3} more like these"));

    public static string Describe(PackedContent content, Stopwatch time) =>
        $"Packed {content.Core.Count + content.Pictures.Count + 1} archives ({content.Core.Count} core, {content.Pictures.Count} of pictures, "
        + $"{content.ServerOnly.Count} of them on the server only) of release {content.Release} "
        + $"({(content.Core.Sum(b => (long)b.Bytes.Length) + content.Pictures.Sum(b => (long)b.Bytes.Length)) / (1024 * 1024)} MB) in {time.Elapsed.TotalSeconds:0.0} s.";

    public static string Describe(IReadOnlyList<PictureSummary> summaries, Stopwatch time)
    {
        PictureSummary largest = summaries.MaxBy(s => s.Regions)!;
        return $"Built {summaries.Count} pictures ({summaries.Sum(s => s.Regions)} regions, {summaries.Sum(s => s.Points)} points) "
            + $"in {time.Elapsed.TotalSeconds:0.0} s; largest: {largest.Id}, {largest.Width}x{largest.Height}, {largest.Regions} regions, {largest.Points} points.";
    }
}
