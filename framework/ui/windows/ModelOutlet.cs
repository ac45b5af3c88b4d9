using Easel.Scenes;

namespace GameFramework;

/// <summary>One named node of a model object.</summary>
public sealed class ModelOutletInfo : ICloneRemappable
{
    public string NodeName { get; set; } = "";

    public Transform? transform { get; set; }

    public object CloneInto(CloneMap map) => new ModelOutletInfo { NodeName = NodeName, transform = transform is null ? null : map.Remap(transform) };
}

/// <summary>The named nodes of a model object (a scene object that is not interface), looked up by name.</summary>
public sealed class ModelOutlet : Component
{
    private Dictionary<string, Transform?>? m_dicOutletInfo;

    public List<ModelOutletInfo> OutletInfos { get; set; } = [];

    /// <summary>The node registered under the name, or null; a repeated name fails the first look-up.</summary>
    public Transform? GetNode(string name) => Nodes().GetValueOrDefault(name);

    public T? GetComponent<T>(string name) where T : class => GetNode(name)?.SceneObject.GetComponent<T>();

    // A copy builds its own map, over its own nodes.
    protected override void OnCloned(Component original, CloneMap map) => m_dicOutletInfo = null;

    private Dictionary<string, Transform?> Nodes()
    {
        if (m_dicOutletInfo is not null)
            return m_dicOutletInfo;
        var nodes = new Dictionary<string, Transform?>(StringComparer.Ordinal);
        foreach (ModelOutletInfo info in OutletInfos)
            if (!nodes.TryAdd(info.NodeName, info.transform))
                throw new InvalidOperationException($"The model '{Name}' names the node '{info.NodeName}' twice.");
        return m_dicOutletInfo = nodes;
    }
}
