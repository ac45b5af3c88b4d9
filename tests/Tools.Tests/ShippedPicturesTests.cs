/*
 * Examines the pictures already standing in the built content folder and builds none itself, so a
 * build must have run first. One test puts every recipe through the build's own checks; the other
 * judges the recipes as a set, then reads each level file back to count regions and points.
 */
using RiduruvOzazeziz.ContentBuilder.Checking;
using RiduruvOzazeziz.ContentBuilder.Output;
using RiduruvOzazeziz.ContentBuilder.Recipes;

namespace RiduruvOzazeziz.ContentBuilder.Tests;

/// <summary>The pictures the game ships, as the build made them into build/content.</summary>
public sealed class ShippedPicturesTests
{
    private static readonly string[] LibraryCategories = ["News", "Cospa", "Animals", "Characters", "Clothings", "Flowers", "Others", "Structures"];

    private readonly ContentBuild _build = new(Repository.Content, Repository.BuiltContent);

    [Fact]
    public void Every_built_picture_keeps_every_picture_rule()
    {
        Assert.Empty(_build.Check(_build.Recipes()));
    }

    [Fact]
    public void The_pictures_fill_every_category_tag_and_list_and_include_the_odd_shapes_and_the_large_one()
    {
        IReadOnlyList<PictureRecipe> recipes = _build.Recipes();

        Assert.True(recipes.Count >= 40, $"{recipes.Count} pictures");
        Assert.All(LibraryCategories, c => Assert.Contains(recipes, r => r.List == "library" && r.Category == c));
        // Distinct and Order turn the library tags into a sorted set, so this fails both for a tag
        // from 1 to 13 that no picture has and for a tag outside that range.
        Assert.Equal(Enumerable.Range(1, 13), recipes.Where(r => r.List == "library").SelectMany(r => r.Tags).Distinct().Order());
        Assert.Contains(recipes, r => r.List == "subject");
        // Year and month form the pair that is counted, so two days of one month count once.
        Assert.True(recipes.Where(r => r.List == "daily").Select(r => (r.Date![0], r.Date[1])).Distinct().Count() >= 2, "daily pictures of two months");
        Assert.Contains(recipes, r => r.Width != r.Height);

        LevelFile[] levels = recipes.Select(r => LevelFileReader.Read(File.ReadAllBytes(
            Path.Combine(_build.PictureFolder, PicturePaths.For(r).LevelBytes)))).ToArray();
        Assert.Contains(levels, l => l.Regions.Length >= 1500 && l.Regions.Sum(r => r.Points.Length) >= 100_000);
        Assert.All(levels, l => Assert.InRange(l.Regions.Length, 20, 3000));
    }
}
