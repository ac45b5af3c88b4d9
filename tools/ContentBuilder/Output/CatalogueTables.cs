using System.Text.Json;
using RiduruvOzazeziz.ContentBuilder.Recipes;

namespace RiduruvOzazeziz.ContentBuilder.Output;

/// <summary>
/// Writes the picture rows of the configuration tables: one JSON array per record class, named after
/// it, each row with the eleven picture columns in their order. Library pictures fill the two library
/// tables (with advertising: the recipe's unlock terms; without: every picture open), subject pictures
/// the two subject tables likewise, daily pictures the daily table with their date as tags.
/// </summary>
internal static class CatalogueTables
{
    public const string Folder = "config";

    /// <summary>The category names of the library, in index order; "Subject" and "Daily" follow them.</summary>
    private static readonly string[] Categories =
        ["All", "News", "Cospa", "Animals", "Characters", "Clothings", "Flowers", "Others", "Structures", "Subject", "Daily"];

    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    public static void Write(string outFolder, IReadOnlyList<PictureRecipe> recipes)
    {
        string folder = Path.Combine(outFolder, Folder);
        Directory.CreateDirectory(folder);
        WriteTable(folder, "SubjectImageDataConfig", recipes.Where(r => r.List == "library"), open: false);
        WriteTable(folder, "SubjectDataNoNeedUnlockConfig", recipes.Where(r => r.List == "library"), open: true);
        WriteTable(folder, "LevelImageDataNeedUnLockConfig", recipes.Where(r => r.List == "subject"), open: false);
        WriteTable(folder, "LevelImageDataConfig", recipes.Where(r => r.List == "subject"), open: true);
        WriteTable(folder, "DailyUpdateImageDataConfig", recipes.Where(r => r.List == "daily"), open: false);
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
