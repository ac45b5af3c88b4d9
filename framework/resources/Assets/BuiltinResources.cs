using System.Diagnostics.CodeAnalysis;
using Easel.Scenes;
using Easel.Templates;

namespace GameFramework.Resources;

/// <summary>
/// The object templates shipped inside the application (content/builtin, copied to "builtin" in the shipped
/// folder), loaded at once by path rather than out of packed archives.
/// </summary>
public static class BuiltinResources
{
    private static ITemplateProvider? _templates;

    /// <summary>Where the built-in templates are found; the "builtin" folder of the shipped files unless set (null sets it back).</summary>
    [AllowNull]
    public static ITemplateProvider Templates
    {
        get => _templates ?? new FolderTemplateProvider(Path.Combine(AppFolders.StreamingAssetsPath, "builtin"));
        set => _templates = value;
    }

    /// <summary>The template at the path, built once per call; null when there is none or it cannot be built.</summary>
    public static SceneObject? LoadTemplate(string path)
    {
        ITemplateProvider templates = Templates;
        return templates.Find(path) is { } found ? TemplateAssets.Build(new TemplateDocument(found.File, found.Json), templates) : null;
    }
}
