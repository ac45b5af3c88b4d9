/*
 * Checks a built template for the children, outlets and components that framework code looks up in
 * it, yielding one message per problem. Check picks the rules by template path and leaves outlet
 * names to MissingOutlets. It is an iterator, so nothing is tested until the caller enumerates the
 * result.
 */
using Easel.Scenes;
using Easel.UI;
using VantSDK;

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
            // A new EUINode member becomes required here at once; without its node, _GetUINode
            // falls back to the canvas.
            IEnumerable<string> nodes = Enum.GetNames<EUINode>().Append(UIModule.LoadingName);
            foreach (string node in nodes.Where(n => built.FindChild(n) is null))
                yield return $"the root has no child '{node}', which the window module needs";
        }
        if (name.Equals(ConfirmTips.ConfirmTemplate, StringComparison.OrdinalIgnoreCase))
        {
            foreach (string outlet in MissingOutlets(built, ConfirmTips.ConfirmOutlets))
                yield return $"the confirm panel has no outlet '{outlet}', which its code needs";
        }
        if (name.Equals(EvaluateUI.TemplatePath, StringComparison.OrdinalIgnoreCase))
        {
            foreach (string outlet in MissingOutlets(built, EvaluateUI.Outlets))
                yield return $"the rating prompt has no outlet '{outlet}', which its code needs";
            // An outlet with no object is reported too, since its null target yields no Button.
            foreach ((string outlet, SceneObject? target) in BuiltinTemplate.Outlets(built).Where(o => o.Key != EvaluateUI.TitleOutlet))
                if (target?.GetComponent<Button>() is null || target.GetComponent<Text>() is null)
                    yield return $"the rating prompt's '{outlet}' needs a button with its caption text on the same object";
        }
        // A missing component, an unset AntiAddictionTxt or a missing Text each makes the chain
        // null.
        if (name.Equals(AppUserManager.AntiAddictionPath, StringComparison.OrdinalIgnoreCase)
            && built.GetComponent<AntiAddiction>()?.AntiAddictionTxt?.SceneObject.GetComponent<Text>() is null)
            yield return "the minors' notice needs an AntiAddiction component whose AntiAddictionTxt carries a text";
    }

    private static IEnumerable<string> MissingOutlets(SceneObject built, IEnumerable<string> needed)
    {
        // Without an IUIoutlet the set is empty and every needed name is reported; an outlet whose
        // object is null still counts as present.
        HashSet<string> outlets = [.. built.GetComponent<IUIoutlet>()?.OutletInfos.Select(o => o.Name) ?? []];
        return needed.Where(o => !outlets.Contains(o));
    }
}
