using System.Diagnostics;
using RiduruvOzazeziz.ContentBuilder;
using RiduruvOzazeziz.ContentBuilder.Output;
using RiduruvOzazeziz.ContentBuilder.Packing;

// Builds the game's content from the sources in content/ into the build folder.
//   ContentBuilder [--content DIR] [--out DIR]      build every picture and its catalogue rows, then pack
//   ContentBuilder --pack                           pack the built content again: the shipped folder and the server folder
//   ContentBuilder --server-folder DIR [--newer]    write a resource-server folder from the built content into DIR;
//                                                   --newer makes it the next release, with a changed core archive
//   --server-url URL                                the server's address in the version record (default http://127.0.0.1:8080)
//   ContentBuilder --check                          check every built picture against the picture rules
//   ContentBuilder --contact-sheet FILE             one PNG of every built picture, colour and lines
string? content = null, output = null, sheet = null, serverFolder = null;
string server = ServerFolderWriter.DefaultServer;
bool check = false, packOnly = false, newer = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--content" when i + 1 < args.Length: content = args[++i]; break;
        case "--out" when i + 1 < args.Length: output = args[++i]; break;
        case "--contact-sheet" when i + 1 < args.Length: sheet = args[++i]; break;
        case "--server-folder" when i + 1 < args.Length: serverFolder = args[++i]; break;
        case "--server-url" when i + 1 < args.Length: server = args[++i]; break;
        case "--check": check = true; break;
        case "--pack": packOnly = true; break;
        case "--newer": newer = true; break;
        default:
            Console.Error.WriteLine($"Unknown argument \"{args[i]}\". Use --content DIR, --out DIR, --pack, --server-folder DIR, --server-url URL, --newer, --check, --contact-sheet FILE.");
            return 2;
    }
}
if (newer && serverFolder is null)
{
    Console.Error.WriteLine("--newer goes with --server-folder DIR: the build's own server folder holds the shipped release.");
    return 2;
}
string root = RepositoryRoot();
var build = new ContentBuild(content ?? Path.Combine(root, "content"), output ?? Path.Combine(root, "build", "content"));
try
{
    var recipes = build.Recipes();
    var time = Stopwatch.StartNew();
    if (serverFolder is not null)
    {
        PackedContent release = build.WriteServer(recipes, serverFolder, server, newer);
        Console.WriteLine(ContentBuild.Describe(release, time));
        Console.WriteLine($"Server folder for {server}: {Path.GetFullPath(serverFolder)}");
        return 0;
    }
    if (!check && sheet is null)
    {
        if (!packOnly)
            Console.WriteLine(ContentBuild.Describe(build.Build(recipes), time));
        time.Restart();
        Console.WriteLine(ContentBuild.Describe(build.Pack(recipes, server), time));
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
catch (Exception e) when (e is InvalidDataException or IOException or System.Text.Json.JsonException or ArgumentException)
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
