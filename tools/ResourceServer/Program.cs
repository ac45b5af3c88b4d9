using System.Globalization;
using RiduruvOzazeziz.ResourceServer;

// Serves a resource-server folder, as the content builder writes it, on 127.0.0.1.
//   ResourceServer [--root DIR] [--port N]   DIR defaults to build/content/server of the checkout, N to 8080
string? root = null;
int port = 8080;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--root" when i + 1 < args.Length: root = args[++i]; break;
        case "--port" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int p) && p is > 0 and < 65536:
            port = p;
            i++;
            break;
        default:
            Console.Error.WriteLine($"Unknown or incomplete argument \"{args[i]}\". Use --root DIR and --port N (1 to 65535).");
            return 2;
    }
}
root ??= DefaultRoot();
try
{
    var app = StaticFolderServer.Create(root, port);
    await app.StartAsync();
    Console.WriteLine($"Serving {Path.GetFullPath(root)} at {StaticFolderServer.Address(app)} (Ctrl+C stops).");
    await app.WaitForShutdownAsync();
    return 0;
}
catch (Exception e) when (e is DirectoryNotFoundException or IOException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

// The content builder's server folder in the checkout above the working folder.
static string DefaultRoot()
{
    for (string? folder = Directory.GetCurrentDirectory(); folder is not null; folder = Path.GetDirectoryName(folder))
    {
        if (File.Exists(Path.Combine(folder, "RiduruvOzazeziz.slnx")))
            return Path.Combine(folder, "build", "content", "server");
    }
    return Path.Combine("build", "content", "server");
}
