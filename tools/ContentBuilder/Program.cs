using System.Diagnostics;
using RiduruvOzazeziz.ContentBuilder;
using RiduruvOzazeziz.ContentBuilder.Output;

// Builds the game's content from the sources in content/ into the build folder.
//   ContentBuilder [--content DIR] [--out DIR]      build every picture and its catalogue rows
//   ContentBuilder --check                          check every built picture against the picture rules
//   ContentBuilder --contact-sheet FILE             one PNG of every built picture, colour and lines
string? content = null, output = null, sheet = null;
bool check = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--content" when i + 1 < args.Length: content = args[++i]; break;
        case "--out" when i + 1 < args.Length: output = args[++i]; break;
        case "--contact-sheet" when i + 1 < args.Length: sheet = args[++i]; break;
        case "--check": check = true; break;
        default:
            Console.Error.WriteLine($"Unknown argument \"{args[i]}\". Use --content DIR, --out DIR, --check, --contact-sheet FILE.");
            return 2;
    }
}
string root = RepositoryRoot();
var build = new ContentBuild(content ?? Path.Combine(root, "content"), output ?? Path.Combine(root, "build", "content"));
try
{
    var recipes = build.Recipes();
    if (!check && sheet is null)
    {
        var time = Stopwatch.StartNew();
        Console.WriteLine(ContentBuild.Describe(build.Build(recipes), time));
        return 0;
    }
    if (check)
    {
        List<string> failures = build.Check(recipes);
        foreach (string failure in failures)
            Console.Error.WriteLine(failure);
        Console.WriteLine(failures.Count == 0 ? $"All {recipes.Count} pictures keep every rule." : $"{failures.Count} failures.");
        if (failures.Count > 0)
            return 1;
    }
    if (sheet is not null)
    {
        ContactSheet.Write(build.PictureFolder, recipes, sheet);
        Console.WriteLine($"Contact sheet of {recipes.Count} pictures: {sheet}");
    }
    return 0;
}
catch (Exception e) when (e is InvalidDataException or IOException or System.Text.Json.JsonException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

// The folder holding content/, found upwards from the working folder.
static string RepositoryRoot()
{
    for (string? folder = Directory.GetCurrentDirectory(); folder is not null; folder = Path.GetDirectoryName(folder))
    {
        if (Directory.Exists(Path.Combine(folder, "content", "pictures")))
            return folder;
    }
    return Directory.GetCurrentDirectory();
}
