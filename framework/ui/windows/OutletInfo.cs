using Easel.Scenes;

namespace GameFramework;

/// <summary>
/// One outlet of a template: the name code looks it up by and the object inside the template it names, authored as
/// {"Name": "btnTrue", "Object": {"ref": "Panel/btnTrue"}}. Each copy of the template points into its own tree.
/// </summary>
public sealed class OutletInfo : ICloneRemappable
{
    public string Name { get; set; } = "";

    /// <summary>The kind of component meant, for whoever authors the template; not read at run time.</summary>
    public string ComponentType { get; set; } = "";

    /// <summary>The object named; none when the outlet is left empty.</summary>
    public SceneObject? Object { get; set; }

    public object CloneInto(CloneMap map) =>
        new OutletInfo { Name = Name, ComponentType = ComponentType, Object = Object is null ? null : map.Remap(Object) };
}
