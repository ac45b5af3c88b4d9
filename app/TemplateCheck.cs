using Easel;
using Easel.Backends.Headless;
using Easel.Templates;

namespace RiduruvOzazeziz.App;

/// <summary>
/// --validate-templates: builds every window, item and scene-object template once and reports what is wrong. Templates are
/// named from the content folder ("UI/Home/MainUI" is "ui/home/mainui.json"), so nested ones resolve as in the game.
/// </summary>
internal static class TemplateCheck
{
    /// <summary>The content folders that hold templates: windows and items, and scene objects.</summary>
    private static readonly string[] TemplateFolders = ["ui", "model"];

    public static int Run(string content)
    {
        using var backend = new HeadlessBackend();
        using var engine = new Engine(backend);
        Easel.UI.InterfaceToolkit.Install(engine);
        var provider = new FolderTemplateProvider(content);
        var results = TemplateFolders.SelectMany(folder => TemplateValidator.ValidateAll(provider, TemplateTypeRegistry.Shared, folder)).ToList();
        foreach ((string path, List<string> problems) in results)
        {
            Console.WriteLine(problems.Count == 0 ? $"ok    {path}" : $"FAIL  {path}");
            foreach (string problem in problems)
                Console.WriteLine("      " + problem);
        }
        int failed = results.Count(r => r.Problems.Count > 0);
        Console.WriteLine($"{results.Count} templates in {content} ({string.Join(", ", TemplateFolders)}), {failed} with problems");
        return failed == 0 ? 0 : 1;
    }
}
