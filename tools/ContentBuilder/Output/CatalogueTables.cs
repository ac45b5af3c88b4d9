using System.Text.Json;
using RiduruvOzazeziz.ContentBuilder.Recipes;

namespace RiduruvOzazeziz.ContentBuilder.Output;

/// <summary>
/// Writes the configuration tables, with the picture rows of every recipe: one JSON array per record
/// class, named after it, each row with the eleven picture columns in their order. Library pictures fill the two library
/// tables (with advertising: the recipe's unlock terms; without: every picture open), subject pictures
/// the two subject tables likewise, daily pictures the daily table with their date as tags, newest first: the game takes
/// the first released row as the day's picture.
/// </summary>
internal static class CatalogueTables
{
    public const string Folder = "config";

    /// <summary>The category names of the library, in index order; "Subject" and "Daily" follow them.</summary>
    public static readonly string[] Categories =
        ["All", "News", "Cospa", "Animals", "Characters", "Clothings", "Flowers", "Others", "Structures", "Subject", "Daily"];

    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <summary>Each table: its record class, the list whose pictures it holds, and whether every picture is open.</summary>
    private static readonly (string RecordClass, string List, bool Open)[] Tables =
    [
        ("SubjectImageDataConfig", "library", false),
        ("SubjectDataNoNeedUnlockConfig", "library", true),
        ("LevelImageDataNeedUnLockConfig", "subject", false),
        ("LevelImageDataConfig", "subject", true),
        ("DailyUpdateImageDataConfig", "daily", false),
    ];

    /// <summary>
    /// Writes the whole table folder: the hand-written tables of the content folder as they are, with
    /// the picture tables made from the recipes in place of their stand-ins.
    /// </summary>
    public static void Write(string contentFolder, string outFolder, IReadOnlyList<PictureRecipe> recipes)
    {
        string folder = Path.Combine(outFolder, Folder);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        string sources = Path.Combine(contentFolder, Folder);
        if (Directory.Exists(sources))
        {
            foreach (string table in Directory.EnumerateFiles(sources, "*.json"))
                File.Copy(table, Path.Combine(folder, Path.GetFileName(table)));
        }
        foreach ((string recordClass, string list, bool open) in Tables)
            WriteTable(folder, recordClass, Rows(recipes, list), open);
    }

    /// <summary>Pictures whose rows are missing from, or out of order in, the tables that should hold them.</summary>
    public static IEnumerable<string> Check(string outFolder, IReadOnlyList<PictureRecipe> recipes)
    {
        foreach ((string recordClass, string list, _) in Tables)
        {
            string path = Path.Combine(outFolder, Folder, recordClass + ".json");
            if (!File.Exists(path))
            {
                yield return $"catalogue: the table {recordClass} is missing";
                continue;
            }
            using JsonDocument table = JsonDocument.Parse(File.ReadAllBytes(path));
            string?[] ids = table.RootElement.EnumerateArray().Select(row => row.GetProperty("id").GetString()).ToArray();
            string[] expected = Rows(recipes, list).Select(r => r.Id).ToArray();
            if (!ids.SequenceEqual(expected))
                yield return $"catalogue: the table {recordClass} lists {string.Join(", ", ids)} instead of {string.Join(", ", expected)}";
        }
    }

    /// <summary>The rows of a list's table: in recipe order, the daily ones newest first (a stable sort by date).</summary>
    private static IEnumerable<PictureRecipe> Rows(IReadOnlyList<PictureRecipe> recipes, string list)
    {
        IEnumerable<PictureRecipe> rows = recipes.Where(r => r.List == list);
        return list == "daily" ? rows.OrderByDescending(r => (r.Date![0], r.Date[1], r.Date[2])) : rows;
    }

    private static void WriteTable(string folder, string recordClass, IEnumerable<PictureRecipe> rows, bool open)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, Indented))
        {
            json.WriteStartArray();
            foreach (PictureRecipe recipe in rows)
                WriteRow(json, recipe, open);
            json.WriteEndArray();
        }
        File.WriteAllBytes(Path.Combine(folder, recordClass + ".json"), stream.ToArray());
    }

    private static void WriteRow(Utf8JsonWriter json, PictureRecipe recipe, bool open)
    {
        bool locked = !open && recipe.UnlockType != 0;
        json.WriteStartObject();
        json.WriteString("id", recipe.Id);
        json.WriteString("categoryType", recipe.Category);
        json.WriteString("resPath", PicturePaths.For(recipe).ResPath);
        json.WriteNumber("setLocked", locked ? 1 : 0);
        json.WriteNumber("unlockCost", locked ? recipe.UnlockCost : 0);
        json.WriteNumber("rewardCoins", recipe.RewardCoins);
        json.WriteNumber("unlockType", locked ? recipe.UnlockType : 0);
        json.WriteNumber("rewardHints", recipe.RewardHints);
        json.WriteStartArray("tags");
        foreach (int tag in recipe.List == "daily" ? recipe.Date! : recipe.Tags)
            json.WriteNumberValue(tag);
        json.WriteEndArray();
        json.WriteNumber("categoryIndex", Math.Max(0, Array.IndexOf(Categories, recipe.Category)));
        json.WriteNumber("levelIdInt", recipe.LevelId);
        json.WriteEndObject();
    }
}
