using Easel.Scenes;

namespace Easel.UI;

/// <summary>What a child tells the layout group above it: its preferred size (-1 for its own), or to leave it alone.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }

    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;
}
