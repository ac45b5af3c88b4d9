using Easel.Scenes;

namespace GameFramework;

/// <summary>What the framework's code needs of the templates it builds itself, for the template check.</summary>
public static class WindowTemplateRules
{
    /// <summary>The problems of a built template at a path ("UI/UIRoot"), none for templates without rules.</summary>
    public static IEnumerable<string> Check(string path, SceneObject built)
    {
        string name = path.Replace('\\', '/');
        if (name.Equals(UIModule.RootTemplate, StringComparison.OrdinalIgnoreCase))
        {
            IEnumerable<string> nodes = Enum.GetNames<EUINode>().Append(UIModule.LoadingName);
            foreach (string node in nodes.Where(n => built.FindChild(n) is null))
                yield return $"the root has no child '{node}', which the window module needs";
        }
        if (name.Equals(ConfirmTips.ConfirmTemplate, StringComparison.OrdinalIgnoreCase))
        {
            HashSet<string> outlets = [.. built.GetComponent<IUIoutlet>()?.OutletInfos.Select(o => o.Name) ?? []];
            foreach (string outlet in ConfirmTips.ConfirmOutlets.Where(o => !outlets.Contains(o)))
                yield return $"the confirm panel has no outlet '{outlet}', which its code needs";
        }
    }
}
