using Easel.Scenes;

namespace Easel.Templates;

/// <summary>Builds every template of a folder once and collects what is wrong with each, naming the file.</summary>
public static class TemplateValidator
{
    /// <summary>
    /// Each template path (under the subfolder <paramref name="under"/>) with its problems (none when it is sound);
    /// <paramref name="rules"/> may add what the program's code needs of a template it builds. Needs a running engine.
    /// </summary>
    public static List<(string Path, List<string> Problems)> ValidateAll(FolderTemplateProvider provider, TemplateTypeRegistry registry, string under = "",
        Func<string, SceneObject, IEnumerable<string>>? rules = null)
    {
        var builder = new TemplateBuilder(registry, provider);
        var results = new List<(string, List<string>)>();
        foreach (string path in provider.AllPaths(under))
        {
            var problems = new List<string>();
            try
            {
                SceneObject built = builder.Instantiate(path);
                foreach (ITemplateValidated component in built.GetComponentsInChildren<ITemplateValidated>(includeInactive: true))
                    problems.AddRange(component.Validate().Select(p => $"{path}: {((Component)component).SceneObject.HierarchyPath}: {p}"));
                if (rules is not null)
                    problems.AddRange(rules(path, built).Select(p => $"{path}: {p}"));
                SceneObject.Destroy(built);
            }
            catch (TemplateException e)
            {
                problems.Add(e.Message);
            }
            results.Add((path, problems));
        }
        return results;
    }
}
