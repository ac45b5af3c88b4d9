using Easel.Scenes;

namespace Easel.Templates;

/// <summary>Builds every template of a folder once and collects what is wrong with each, naming the file.</summary>
public static class TemplateValidator
{
    /// <summary>
    /// Each template path (under the subfolder <paramref name="under"/>) with its problems (none when it is sound).
    /// Needs a running engine to build in.
    /// </summary>
    public static List<(string Path, List<string> Problems)> ValidateAll(FolderTemplateProvider provider, TemplateTypeRegistry registry, string under = "")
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
