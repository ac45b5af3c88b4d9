using System.Collections.Concurrent;
using System.Diagnostics;
using RiduruvOzazeziz.ContentBuilder.Checking;
using RiduruvOzazeziz.ContentBuilder.Drawing;
using RiduruvOzazeziz.ContentBuilder.Output;
using RiduruvOzazeziz.ContentBuilder.Recipes;
using RiduruvOzazeziz.ContentBuilder.Regions;

namespace RiduruvOzazeziz.ContentBuilder;

/// <summary>What one built picture amounts to.</summary>
internal sealed record PictureSummary(string Id, int Width, int Height, int Colours, int Regions, int Points);

/// <summary>
/// Builds the pictures of the content folder into the build folder, one picture per worker, and
/// checks each from its written files. Every picture depends only on its recipe and its art, so the
/// same sources give the same bytes.
/// </summary>
internal sealed class ContentBuild(string contentFolder, string outFolder)
{
    /// <summary>Written last, so the build's tools can tell a finished build from a broken one.</summary>
    public const string StampFile = "content.stamp";

    public string PictureSources => Path.Combine(contentFolder, "pictures");

    public string ArtFolder => Path.Combine(PictureSources, "art");

    public string PictureFolder => Path.Combine(outFolder, PicturePaths.Folder);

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
        File.WriteAllText(Path.Combine(outFolder, StampFile), "");
        return recipes.Select(r => summaries[r.Id]).ToList();
    }

    /// <summary>Checks every built picture and the catalogue rows; returns the failures, each naming its picture or table and rule.</summary>
    public List<string> Check(IReadOnlyList<PictureRecipe> recipes)
    {
        var failures = new ConcurrentBag<string>(CatalogueTables.Check(outFolder, recipes));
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

    public static string Describe(IReadOnlyList<PictureSummary> summaries, Stopwatch time)
    {
        PictureSummary largest = summaries.MaxBy(s => s.Regions)!;
        return $"Built {summaries.Count} pictures ({summaries.Sum(s => s.Regions)} regions, {summaries.Sum(s => s.Points)} points) "
            + $"in {time.Elapsed.TotalSeconds:0.0} s; largest: {largest.Id}, {largest.Width}x{largest.Height}, {largest.Regions} regions, {largest.Points} points.";
    }
}
