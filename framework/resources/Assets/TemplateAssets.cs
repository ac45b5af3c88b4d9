using Easel.Scenes;
using Easel.Templates;

namespace GameFramework.Resources;

/// <summary>
/// Turns template documents into object trees that serve as templates: each waits, inactive, under one object kept
/// across scene loads, so none of its components ever runs; callers clone it and use the clone.
/// </summary>
internal static class TemplateAssets
{
    private const string HolderName = "AssetTemplates";

    private static SceneObject? _holder;

    private static SceneObject Holder
    {
        get
        {
            if (_holder is { IsDestroyed: false })
                return _holder;
            _holder = new SceneObject(HolderName);
            _holder.SetActive(false);
            _holder.KeepAcrossLoads();
            return _holder;
        }
    }

    /// <summary>
    /// The template built from the document, its nested templates found through <paramref name="nested"/>; null (with
    /// the fault logged) when it cannot be built.
    /// </summary>
    public static SceneObject? Build(TemplateDocument document, ITemplateProvider nested)
    {
        try
        {
            return new TemplateBuilder(TemplateTypeRegistry.Shared, nested)
                .InstantiateJson(document.Json, document.Name, Holder);
        }
        catch (TemplateException e)
        {
            CLog.Error(e.Message);
            return null;
        }
    }
}
