using System.Text.Json;
using System.Text.Json.Serialization;

namespace RiduruvOzazeziz.ContentBuilder.Recipes;

/// <summary>
/// How one picture is made and listed: its ids, catalogue list and terms, its size, and either a scene
/// (a patterned background with pieces of art on it), a mandala or a mosaic.
/// </summary>
internal sealed class PictureRecipe
{
    /// <summary>The picture's string id; ends in "_1", the mark of a colour picture.</summary>
    public string Id { get; set; } = "";

    public int LevelId { get; set; }

    public string Category { get; set; } = "";

    /// <summary>Which catalogue list holds the picture: "library", "subject" or "daily".</summary>
    public string List { get; set; } = "library";

    public int[] Tags { get; set; } = [];

    /// <summary>A daily picture's release date: year, month, day.</summary>
    public int[]? Date { get; set; }

    public int UnlockType { get; set; }

    public int UnlockCost { get; set; }

    public int RewardCoins { get; set; } = 10;

    public int RewardHints { get; set; }

    public int Width { get; set; } = 1024;

    public int Height { get; set; } = 1024;

    public BackgroundRecipe? Background { get; set; }

    public PieceRecipe[] Pieces { get; set; } = [];

    public MandalaRecipe? Mandala { get; set; }

    public MosaicRecipe? Mosaic { get; set; }

    /// <summary>One stroke width for the whole picture, in pixels, scaled with its size.</summary>
    public float LineWidth => 6.5f * Math.Min(Width, Height) / 1024f;
}

/// <summary>A repeating background: "checks", "stripes", "dots", "waves", "bricks", "rays", "scales", "diamonds" or "hills".</summary>
internal sealed class BackgroundRecipe
{
    public string Pattern { get; set; } = "checks";

    /// <summary>Size of one pattern cell, in pixels of a 1024-pixel picture.</summary>
    public float Cell { get; set; } = 128;

    public string[] Colors { get; set; } = [];
}

/// <summary>One piece of art placed on the scene: centre and size as fractions of the picture.</summary>
internal sealed class PieceRecipe
{
    /// <summary>The art file's name in the art folder, without ".svg".</summary>
    public string Art { get; set; } = "";

    public float X { get; set; } = 0.5f;

    public float Y { get; set; } = 0.5f;

    /// <summary>Side of the art's square, as a fraction of the picture's shorter side.</summary>
    public float Size { get; set; } = 0.5f;

    public float Angle { get; set; }

    public bool Mirror { get; set; }
}

internal sealed class MandalaRecipe
{
    public int Seed { get; set; }

    public int Rings { get; set; } = 6;

    public string[] Colors { get; set; } = [];
}

/// <summary>A mosaic of irregular tiles whose colours draw a motif: "heart", "sun", "rings" or "flower".</summary>
internal sealed class MosaicRecipe
{
    public int Seed { get; set; }

    public int Tiles { get; set; } = 400;

    public string Motif { get; set; } = "rings";

    public string[] Colors { get; set; } = [];
}

internal static class RecipeBook
{
    public const string FileName = "pictures.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Reads and checks every recipe of the picture folder.</summary>
    public static IReadOnlyList<PictureRecipe> Read(string pictureFolder)
    {
        string path = Path.Combine(pictureFolder, FileName);
        List<PictureRecipe> recipes = JsonSerializer.Deserialize<List<PictureRecipe>>(File.ReadAllText(path), Options)
            ?? throw new InvalidDataException($"{path}: no recipes.");
        var ids = new HashSet<string>();
        var levelIds = new HashSet<int>();
        foreach (PictureRecipe recipe in recipes)
        {
            if (!recipe.Id.EndsWith("_1", StringComparison.Ordinal) || recipe.Id.Any(c => !char.IsAsciiLetterOrDigit(c) && c != '_'))
                throw new InvalidDataException($"{recipe.Id}: a picture id is letters, digits and '_' and ends in \"_1\".");
            if (recipe.Category.Length == 0 || !recipe.Category.All(char.IsAsciiLetter))
                throw new InvalidDataException($"{recipe.Id}: a category name is letters only, not \"{recipe.Category}\".");
            if (!ids.Add(recipe.Id) || !levelIds.Add(recipe.LevelId))
                throw new InvalidDataException($"{recipe.Id}: the id or number {recipe.LevelId} is used twice.");
            if (recipe.List is not ("library" or "subject" or "daily"))
                throw new InvalidDataException($"{recipe.Id}: unknown list \"{recipe.List}\".");
            if (recipe.List == "daily" && recipe.Date is not { Length: 3 })
                throw new InvalidDataException($"{recipe.Id}: a daily picture needs a date of year, month and day.");
            if (recipe.Width is < 64 or > 4096 || recipe.Height is < 64 or > 4096)
                throw new InvalidDataException($"{recipe.Id}: the size {recipe.Width}x{recipe.Height} is out of range.");
            if ((recipe.Background is null ? 0 : 1) + (recipe.Mandala is null ? 0 : 1) + (recipe.Mosaic is null ? 0 : 1) != 1)
                throw new InvalidDataException($"{recipe.Id}: a picture is a scene (background), a mandala or a mosaic.");
            if (recipe.Pieces.Any(p => p.Art.Any(c => !char.IsAsciiHexDigit(c) && c != '-')))
                throw new InvalidDataException($"{recipe.Id}: art names are the art files' code-point names.");
        }
        return recipes;
    }
}
