using Easel.UI;

namespace Easel.Diagnostics.Viewer;

/// <summary>
/// A view an extension adds to the log viewer: a toolbar button (an icon and a tooltip, no text) that switches the
/// viewer between its log list and this view's area, which the extension fills.
/// </summary>
public sealed class LogViewerView
{
    internal LogViewerView(string tooltip, Sprite icon, RectTransform area, ViewerButton button)
    {
        Tooltip = tooltip;
        Icon = icon;
        Area = area;
        Button = button;
    }

    public string Tooltip { get; }

    public Sprite Icon { get; }

    /// <summary>Where the view draws: the viewer's space under its toolbar, shown while the view is current.</summary>
    public RectTransform Area { get; }

    public ViewerButton Button { get; }

    /// <summary>The view is the one the viewer shows, and the viewer is shown.</summary>
    public bool IsCurrent { get; private set; }

    /// <summary>Raised with the new value whenever <see cref="IsCurrent"/> changes.</summary>
    public event Action<bool>? CurrentChanged;

    internal void SetCurrent(bool current)
    {
        if (IsCurrent == current)
            return;
        IsCurrent = current;
        Area.SceneObject.SetActive(current);
        CurrentChanged?.Invoke(current);
    }
}
