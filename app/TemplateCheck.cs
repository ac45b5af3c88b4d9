using Easel;
using Easel.Backends.Headless;
using Easel.Templates;

namespace RiduruvOzazeziz.App;

/// <summary>--validate-templates: builds every window and item template once and reports what is wrong.</summary>
internal static class TemplateCheck
{
    public static int Run(string folder)
    {
        using var backend = new HeadlessBackend();
        using var engine = new Engine(backend);
        var provider = new FolderTemplateProvider(folder);
        var results = TemplateValidator.ValidateAll(provider, TemplateTypeRegistry.Shared);
        foreach ((string path, List<string> problems) in results)
        {
            Console.WriteLine(problems.Count == 0 ? $"ok    {path}" : $"FAIL  {path}");
            foreach (string problem in problems)
                Console.WriteLine("      " + problem);
        }
        int failed = results.Count(r => r.Problems.Count > 0);
        Console.WriteLine($"{results.Count} templates in {folder}, {failed} with problems");
        return failed == 0 ? 0 : 1;
    }
}
