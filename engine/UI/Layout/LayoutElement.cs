using Easel.Scenes;

namespace Easel.UI;

/// <summary>What a child tells the layout group above it: its preferred size (-1 for its own), or to leave it alone.</summary>
public sealed class LayoutElement : LayoutComponent
{
    private bool _ignoreLayout;
    private float _preferredWidth = -1;
    private float _preferredHeight = -1;

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => SetLayoutProperty(ref _ignoreLayout, value);
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => SetLayoutProperty(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => SetLayoutProperty(ref _preferredHeight, value);
    }
}
