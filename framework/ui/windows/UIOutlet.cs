using Easel.Scenes;
using Easel.Templates;

namespace GameFramework;

/// <summary>The outlets of a window or item template, on its root object.</summary>
public sealed class UIOutlet : Component, IUIoutlet, ITemplateValidated
{
    public List<OutletInfo> OutletInfos { get; set; } = [];

    public SceneObject MgameObject => SceneObject;

    /// <summary>Outlet names must be unique within a template: binding stops at a repeated one.</summary>
    public IEnumerable<string> Validate() =>
        OutletInfos.GroupBy(o => o.Name, StringComparer.Ordinal).Where(g => g.Count() > 1)
            .Select(g => $"the outlet name '{g.Key}' is used {g.Count()} times");
}
