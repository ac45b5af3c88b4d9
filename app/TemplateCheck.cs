using Easel;
using Easel.Backends.Headless;
using Easel.Templates;
using GameFramework;

namespace RiduruvOzazeziz.App;

/// <summary>
/// --validate-templates: builds every window, item, effect and scene-object template once, and the built-in ones, and
/// reports what is wrong: faults of the documents, repeated outlet names, outlets naming no child, and what the
/// framework's code needs of its root and confirm templates. Templates are named from their folder ("UI/Home/MainUI" is
/// "ui/home/mainui.json"), so nested ones resolve as in the game.
/// </summary>
internal static class TemplateCheck
{

    public static int Run(string content)
    {
        using var backend = new HeadlessBackend();
        using var engine = new Engine(backend);
        Easel.UI.InterfaceToolkit.Install(engine);
        GameTemplateTypes.Register(TemplateTypeRegistry.Shared);
        var results = TemplateValidator.ValidateAll(new FolderTemplateProvider(content), TemplateTypeRegistry.Shared, "ui", GameTemplateRules.Check);
        results.AddRange(TemplateValidator.ValidateAll(new FolderTemplateProvider(content), TemplateTypeRegistry.Shared, "effect"));
        results.AddRange(TemplateValidator.ValidateAll(new FolderTemplateProvider(Path.Combine(content, "builtin")), TemplateTypeRegistry.Shared, "UI", WindowTemplateRules.Check));
        results.AddRange(TemplateValidator.ValidateAll(new FolderTemplateProvider(content), TemplateTypeRegistry.Shared, "model"));
        foreach ((string path, List<string> problems) in results)
        {
            Console.WriteLine(problems.Count == 0 ? $"ok    {path}" : $"FAIL  {path}");
            foreach (string problem in problems)
                Console.WriteLine("      " + problem);
        }
        int failed = results.Count(r => r.Problems.Count > 0);
        Console.WriteLine($"{results.Count} templates in {Path.Combine(content, "ui")}, {Path.Combine(content, "effect")}, {Path.Combine(content, "model")} and {Path.Combine(content, "builtin", "UI")}, {failed} with problems");
        return failed == 0 ? 0 : 1;
    }
}
