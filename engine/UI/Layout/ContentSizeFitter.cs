using Easel.Scenes;

namespace Easel.UI;

public enum FitMode
{
    Unconstrained,

    /// <summary>The size the layout group on the object needs for its children.</summary>
    PreferredSize,
}

/// <summary>
/// Sizes its rectangle to what the layout group on the same object needs (the content of a scroll view grows with its
/// list), or, on an object with a text and no group, to the text's unwrapped width (a running ticker).
/// </summary>
public sealed class ContentSizeFitter : LayoutComponent
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set => SetLayoutProperty(ref _horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set => SetLayoutProperty(ref _verticalFit, value);
    }

    internal void Fit()
    {
        if (GetComponent<LayoutGroup>() is not { Enabled: true } group)
        {
            if (HorizontalFit == FitMode.PreferredSize && GetComponent<Text>() is { Enabled: true } text)
                text.RectTransform.SetSizeWithCurrentAnchors(0, text.PreferredWidth);
            return;
        }
        RectTransform rect = group.RectTransform;
        if (HorizontalFit == FitMode.PreferredSize)
            rect.SetSizeWithCurrentAnchors(0, group.PreferredSize(0));
        if (VerticalFit == FitMode.PreferredSize)
            rect.SetSizeWithCurrentAnchors(1, group.PreferredSize(1));
    }
}
