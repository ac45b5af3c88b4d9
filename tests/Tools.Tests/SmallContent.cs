/*
 * Lays out a throw-away content folder with three recipes, one art file, two tables, the language
 * rows and a data file, then points a ContentBuild at it and at a second, empty folder. The
 * constructor writes sources only; a test has to call the build itself before it looks for output.
 * Both temporary folders belong to the instance and are disposed with it.
 */
using RiduruvOzazeziz.ContentBuilder.Recipes;

namespace RiduruvOzazeziz.ContentBuilder.Tests;

/// <summary>A content folder of one small picture in each list, two tables and the game's texts, with an empty build folder beside it.</summary>
internal sealed class SmallContent : IDisposable
{
    /// <summary>
    /// The three recipes are drawn in three different ways: an art piece over a pattern, a mandala
    /// and a mosaic. Only the first names an art file, so one SVG is all that must be copied.
    /// </summary>
    private const string Recipes = """
        [
          { "id": "cat_1", "levelId": 7, "category": "Animals", "tags": [10, 13], "unlockType": 1, "unlockCost": 30,
            "width": 320, "height": 256,
            "background": { "pattern": "checks", "cell": 200, "colors": ["#fde9b8", "#cdeccd"] },
            "pieces": [ { "art": "1F431", "x": 0.5, "y": 0.5, "size": 0.8 } ] },
          { "id": "rose_1", "levelId": 8, "category": "Subject", "list": "subject", "tags": [4], "unlockType": 2, "width": 256, "height": 256,
            "mandala": { "seed": 2, "rings": 3, "colors": ["#ffffff", "#ffd166", "#ef476f", "#06d6a0"] } },
          { "id": "day_one_1", "levelId": 9, "category": "Daily", "list": "daily", "date": [2026, 12, 1], "width": 256, "height": 256,
            "mosaic": { "seed": 1, "tiles": 60, "motif": "heart", "colors": ["#e63946", "#ff6b81", "#a8dadc", "#f1faee"] } }
        ]
        """;

    private readonly TempFolder _content = new();
    private readonly TempFolder _out = new();

    public SmallContent()
    {
        string pictures = System.IO.Path.Combine(_content.Path, "pictures");
        Directory.CreateDirectory(System.IO.Path.Combine(pictures, "art"));
        // ContentBuild hands this pictures folder to RecipeBook.Read, so the recipes go here under
        // the name that class declares.
        File.WriteAllText(System.IO.Path.Combine(pictures, RecipeBook.FileName), Recipes);
        // The art is the repository's own, so these tests need its content folder to be present.
        File.Copy(System.IO.Path.Combine(Repository.Content, "pictures", "art", "1F431.svg"), System.IO.Path.Combine(pictures, "art", "1F431.svg"));
        Directory.CreateDirectory(System.IO.Path.Combine(_content.Path, "config"));
        File.WriteAllText(System.IO.Path.Combine(_content.Path, "config", "AudioConfig.json"), "[{\"id\":1}]");
        File.WriteAllText(System.IO.Path.Combine(_content.Path, "config", "SubjectImageDataConfig.json"), "[]");
        Repository.CopyLanguageRows(_content.Path);
        Directory.CreateDirectory(System.IO.Path.Combine(_content.Path, "data"));
        File.WriteAllText(System.IO.Path.Combine(_content.Path, "data", "LayerCollisionMatrix.bytes"), "3,4_6,7");
        Build = new ContentBuild(_content.Path, _out.Path);
    }

    public string Content => _content.Path;

    public string Out => _out.Path;

    public ContentBuild Build { get; }

    public void Dispose()
    {
        _content.Dispose();
        _out.Dispose();
    }
}
