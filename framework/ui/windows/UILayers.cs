using Easel.UI;

namespace GameFramework;

/// <summary>
/// The sorting layers of the interface, bottom to top: the layer nodes in their order, "Top" (effects asked to sort
/// over every window, and the beams of the effect module), then the screen transition over everything. Windows of <see cref="EUINode.UIWindow"/> sort on their layer; the nodes above it carry canvases
/// on their own layers, so popups, tips, the confirm panel and messages draw over every open window.
/// </summary>
public static class UILayers
{
    public const string Transition = "TransitionAnima";

    public const string Top = "Top";

    public static void Register()
    {
        foreach (EUINode node in Enum.GetValues<EUINode>())
            SortingLayers.Add(node.ToString());
        SortingLayers.Add(Top);
        SortingLayers.Add(Transition);
    }
}
