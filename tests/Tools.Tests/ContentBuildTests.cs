/*
 * Builds a three-picture content folder in a temporary place and examines what comes out: file
 * names, repeatable bytes, catalogue rows, and the faults that Check and Recipes report. The
 * constructor lays out the input and creates the ContentBuild; each test then calls Recipes to
 * read the recipe file and, unless that is meant to fail, Build to write the output. The fault
 * tests damage a finished build and expect Check to describe the damage. xUnit makes a new
 * instance per case, so damage never reaches another test.
 */
using System.Security.Cryptography;
using System.Text.Json;
using RiduruvOzazeziz.ContentBuilder.Output;
using RiduruvOzazeziz.ContentBuilder.Recipes;

namespace RiduruvOzazeziz.ContentBuilder.Tests;

/// <summary>Builds of a small content folder: one picture of each kind, in each list.</summary>
public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// cat_1 must stay first, because the fault test damages the first recipe and expects failures
    /// under that id. It names no list and lands in the library table; the other two name theirs.
    /// The rows tests also depend on the costs, tags and date given here.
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
    private readonly ContentBuild _build;

    public ContentBuildTests()
    {
        string pictures = Path.Combine(_content.Path, "pictures");
        Directory.CreateDirectory(Path.Combine(pictures, "art"));
        File.WriteAllText(Path.Combine(pictures, RecipeBook.FileName), Recipes);
        File.Copy(Path.Combine(Repository.Content, "pictures", "art", "1F431.svg"), Path.Combine(pictures, "art", "1F431.svg"));
        Directory.CreateDirectory(Path.Combine(_content.Path, "config"));
        // A table the build does not make itself; it has to reach the output unchanged.
        File.WriteAllText(Path.Combine(_content.Path, "config", "AudioConfig.json"), "[{\"id\":1}]");
        // An empty table under the name of one the build makes. The catalogue test expects a row
        // for cat_1 there, so the generated table has to win over this one.
        File.WriteAllText(Path.Combine(_content.Path, "config", "SubjectImageDataConfig.json"), "[]");
        _build = new ContentBuild(_content.Path, _out.Path);
    }

    public void Dispose()
    {
        _content.Dispose();
        _out.Dispose();
    }

    /// <summary>
    /// Builds into the same output folder each time and maps every file's relative path to the hash
    /// of its bytes, so comparing two results shows changed content as well as added files.
    /// </summary>
    private Dictionary<string, string> BuildAndHash()
    {
        _build.Build(_build.Recipes());
        return Directory.EnumerateFiles(_out.Path, "*", SearchOption.AllDirectories).ToDictionary(
            f => Path.GetRelativePath(_out.Path, f), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))));
    }

    [Fact]
    public void Each_picture_gets_its_five_files_under_the_names_the_game_asks_for_and_building_twice_gives_the_same_bytes()
    {
        Dictionary<string, string> first = BuildAndHash();
        Dictionary<string, string> second = BuildAndHash();

        Assert.Equal(first, second);
        // All five files are listed for cat_1 and only samples for the others. The category is the
        // folder, and the line pictures swap the id's ending "_1" for "_0": day_one_1 gives
        // day_one_0.png.
        string[] expected =
        [
            "pictures/levels/cat_1.txt", "pictures/levels/cat_1_bytes.bytes", "pictures/pictureline/Animals/cat_0.png",
            "pictures/picture/Animals/cat_1.png", "pictures/linegameobject/Animals/cat_0.png",
            "pictures/levels/day_one_1_bytes.bytes", "pictures/pictureline/Daily/day_one_0.png",
            "pictures/picture/Subject/rose_1.png",
        ];
        Assert.All(expected, path => Assert.Contains(path, first.Keys));
        // An undamaged build yields no failures, which is what lets the fault test blame its own
        // damage for the ones it finds.
        Assert.Empty(_build.Check(_build.Recipes()));
    }

    [Fact]
    public void Catalogue_rows_carry_the_eleven_columns_in_order_per_table_beside_the_other_tables()
    {
        _build.Build(_build.Recipes());
        Assert.Equal("[{\"id\":1}]", File.ReadAllText(Path.Combine(_out.Path, "config", "AudioConfig.json")));
        // Assert.Single returns the only row and fails on none or several, so each lookup also
        // proves that the table holds one picture.
        JsonElement Row(string table) => Assert.Single(JsonDocument.Parse(File.ReadAllText(Path.Combine(_out.Path, "config", table + ".json"))).RootElement.EnumerateArray());

        JsonElement library = Row("SubjectImageDataConfig");
        Assert.Equal(["id", "categoryType", "resPath", "setLocked", "unlockCost", "rewardCoins", "unlockType", "rewardHints", "tags", "categoryIndex", "levelIdInt"],
            library.EnumerateObject().Select(p => p.Name));
        Assert.Equal("""{"id":"cat_1","categoryType":"Animals","resPath":"levels/cat_1","setLocked":1,"unlockCost":30,"rewardCoins":10,"unlockType":1,"rewardHints":0,"tags":[10,13],"categoryIndex":3,"levelIdInt":7}""",
            JsonSerializer.Serialize(library));
        // Without advertising every picture is open.
        Assert.Equal((0, 0, 0), Terms(Row("SubjectDataNoNeedUnlockConfig")));
        // rose_1 gives unlockType 2 and no unlockCost: it is locked, at cost 0.
        Assert.Equal((1, 0, 2), Terms(Row("LevelImageDataNeedUnLockConfig")));
        Assert.Equal((0, 0, 0), Terms(Row("LevelImageDataConfig")));
        JsonElement daily = Row("DailyUpdateImageDataConfig");
        // A daily picture carries its date as year, month and day in the tags column.
        Assert.Equal([2026, 12, 1], daily.GetProperty("tags").EnumerateArray().Select(t => t.GetInt32()));
        Assert.Equal(10, daily.GetProperty("categoryIndex").GetInt32());

        static (int, int, int) Terms(JsonElement row) =>
            (row.GetProperty("setLocked").GetInt32(), row.GetProperty("unlockCost").GetInt32(), row.GetProperty("unlockType").GetInt32());
    }

    /// <summary>
    /// The first text selects the damage and must match a case of the switch below exactly. A
    /// misspelt one would damage nothing, and the test would fail for want of a failure. The second
    /// is how the message must go on after "cat_1: ".
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "a region pixel of the colour picture changed", "colour picture" },
        { "a number moved onto a line", "numbers" },
        { "a triangle stretched over a line", "colour picture" },
        { "the level file cut short", "level file" },
        { "the overlay missing", "files" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_check_names_the_picture_and_the_rule_it_breaks(string fault, string rule)
    {
        _build.Build(_build.Recipes());
        PictureRecipe cat = _build.Recipes()[0];
        PicturePaths paths = PicturePaths.For(cat);
        // This local function hides System.IO.Path inside the method, so the class has to be
        // written out in full here.
        string Path(string relative) => System.IO.Path.Combine(_build.PictureFolder, relative);
        byte[] level = File.ReadAllBytes(Path(paths.LevelBytes));
        switch (fault)
        {
            case "a region pixel of the colour picture changed":
            {
                var (w, h, pixels) = Png.Decode(Path(paths.ColourPicture));
                int i = Array.FindIndex(pixels, p => p != PictureWriter.LineColour);
                // Flips the lowest bit in each of the three low bytes and leaves the top byte
                // alone, for example 0xE9 becomes 0xE8. The check must notice even a difference of
                // one step.
                pixels[i] ^= 0x00010101;
                File.WriteAllBytes(Path(paths.ColourPicture), Png.Encode(w, h, pixels));
                break;
            }
            case "a number moved onto a line":
                // The first region's numberX and numberY (bytes 20 and 24 of its record): the corner pixel (0, 0) is the picture's border line.
                WriteInt(level, FirstRegion(level) + 20, 0);
                WriteInt(level, FirstRegion(level) + 24, 0);
                File.WriteAllBytes(Path(paths.LevelBytes), level);
                break;
            case "a triangle stretched over a line":
            {
                // The first point of the first region moves far outside its bounds.
                int points = FirstRegion(level) + 36;
                // Overwrites a single float, the first one of the points, which begin 36 bytes
                // into the region's record. The file keeps its length, so only its geometry is
                // wrong.
                BitConverter.TryWriteBytes(level.AsSpan(points, 4), -40f);
                File.WriteAllBytes(Path(paths.LevelBytes), level);
                break;
            }
            case "the level file cut short":
                File.WriteAllBytes(Path(paths.LevelBytes), level[..(level.Length / 2)]);
                break;
            case "the overlay missing":
                File.Delete(Path(paths.LineOverlay));
                break;
        }

        List<string> failures = _build.Check(_build.Recipes());

        // Assert.All passes on an empty list, so the next assertion is the one that demands a
        // failure. This one makes sure the intact pictures are not blamed.
        Assert.All(failures, f => Assert.StartsWith("cat_1: ", f));
        Assert.Contains(failures, f => f.StartsWith($"cat_1: {rule}", StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_names_a_catalogue_table_that_lacks_its_pictures()
    {
        _build.Build(_build.Recipes());
        File.Delete(System.IO.Path.Combine(_out.Path, "config", "DailyUpdateImageDataConfig.json"));
        File.WriteAllText(System.IO.Path.Combine(_out.Path, "config", "LevelImageDataConfig.json"), "[]");

        // The comparison is exact, so the order of the tables counts and no other failure may
        // appear. The two spaces after "lists" are right: the ids found stand between them, and an
        // emptied table has none.
        Assert.Equal([
            "catalogue: the table DailyUpdateImageDataConfig is missing",
            "catalogue: the table LevelImageDataConfig lists  instead of rose_1",
        ], _build.Check(_build.Recipes()));
    }

    /// <summary>
    /// Offset of the first region's record: a 12-byte header, then as many 12-byte entries as the
    /// integer at byte 8 says, then 4 more bytes. With 5 entries that is 12 + 60 + 4 = 76, which
    /// puts numberX at byte 96.
    /// </summary>
    private static int FirstRegion(byte[] level) => 12 + 12 * BitConverter.ToInt32(level, 8) + 4;

    /// <summary>
    /// Changes the array in place, in the machine's byte order, as FirstRegion reads it. AsSpan
    /// throws when the four bytes do not fit in the array.
    /// </summary>
    private static void WriteInt(byte[] bytes, int offset, int value) => BitConverter.TryWriteBytes(bytes.AsSpan(offset, 4), value);

    /// <summary>
    /// Each text is paired with a fragment of its error. The category becomes a folder and the art
    /// name a file name, so rows with "../" in them would otherwise lead out of their folders.
    /// </summary>
    public static TheoryData<string, string> BadRecipes => new()
    {
        { """[{ "id": "cat", "levelId": 1, "category": "Animals", "mandala": { "colors": ["#fff", "#000", "#f00"] } }]""", "ends in \"_1\"" },
        { """[{ "id": "a_1", "levelId": 1, "category": "Animals", "mosaic": { "colors": [] } }, { "id": "a_1", "levelId": 2, "category": "Animals", "mosaic": {} }]""", "used twice" },
        { """[{ "id": "d_1", "levelId": 1, "category": "Daily", "list": "daily", "mosaic": {} }]""", "needs a date" },
        { """[{ "id": "s_1", "levelId": 1, "category": "Animals" }]""", "a scene (background), a mandala or a mosaic" },
        { """[{ "id": "c_1", "levelId": 1, "category": "../Animals", "mosaic": {} }]""", "letters only" },
        { """[{ "id": "p_1", "levelId": 1, "category": "Animals", "background": {}, "pieces": [ { "art": "../../secret" } ] }]""", "art names" },
    };

    [Theory]
    [MemberData(nameof(BadRecipes))]
    public void A_faulty_recipe_is_refused_with_what_is_wrong(string recipes, string message)
    {
        // Replaces the good recipes written by the constructor. This works because Recipes reads
        // the file when called, not when the ContentBuild is created.
        File.WriteAllText(System.IO.Path.Combine(_content.Path, "pictures", RecipeBook.FileName), recipes);

        // The refusal comes from reading the recipes, before Build has written anything.
        var error = Assert.Throws<InvalidDataException>(() => _build.Recipes());
        Assert.Contains(message, error.Message);
    }
}
