using Easel.Scenes;

namespace Easel.UI;

public enum FitMode
{
    Unconstrained,

    /// <summary>The size the layout group on the object needs for its children.</summary>
    PreferredSize,
}

/// <summary>Sizes its rectangle to what the layout group on the same object needs: the content of a scroll view grows with its list.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Fit()
    {
        if (GetComponent<LayoutGroup>() is not { Enabled: true } group)
            return;
        RectTransform rect = group.RectTransform;
        if (HorizontalFit == FitMode.PreferredSize)
            rect.SetSizeWithCurrentAnchors(0, group.PreferredSize(0));
        if (VerticalFit == FitMode.PreferredSize)
            rect.SetSizeWithCurrentAnchors(1, group.PreferredSize(1));
    }
}
