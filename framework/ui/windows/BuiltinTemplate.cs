using Easel.Assets;
using Easel.Scenes;
using Easel.Templates;

namespace GameFramework;

/// <summary>Builds the templates that ship inside the program (the framework's own dialogs, prompts and banners), apart from the archives.</summary>
public static class BuiltinTemplate
{
    /// <summary>A copy of the built-in template at <paramref name="path"/> under <paramref name="parent"/>; null, logged as an error, when it cannot be built.</summary>
    public static SceneObject? Instantiate(string path, SceneObject? parent, ITemplateProvider? source = null)
    {
        try
        {
            return new TemplateBuilder(TemplateTypeRegistry.Shared, source ?? BuiltinResources.Templates).Instantiate(path, parent);
        }
        catch (TemplateException e)
        {
            CLog.Error(e.Message);
            return null;
        }
    }

    /// <summary>The outlets of a built template's root, by name.</summary>
    public static Dictionary<string, SceneObject?> Outlets(SceneObject root)
    {
        var map = new Dictionary<string, SceneObject?>(StringComparer.Ordinal);
        if (root.GetComponent<IUIoutlet>() is { } outlets)
            foreach (OutletInfo outlet in outlets.OutletInfos)
                map[outlet.Name] = outlet.Object;
        return map;
    }

    /// <summary>The component of an outlet; a name missing from the map is logged as the window module logs it, and gives null.</summary>
    public static T? OutletComponent<T>(Dictionary<string, SceneObject?> outlets, string name) where T : class
    {
        if (outlets.TryGetValue(name, out SceneObject? found))
            return found?.GetComponent<T>();
        CLog.Error(UIObject.OutletNotFound + name);
        return null;
    }
}
