using Easel.Scenes;

namespace Easel.UI;

public enum AspectMode
{
    None,

    /// <summary>The width is kept and the height follows from the ratio.</summary>
    WidthControlsHeight,

    /// <summary>The height is kept and the width follows from the ratio.</summary>
    HeightControlsWidth,

    /// <summary>As large as fits inside the parent.</summary>
    FitInParent,

    /// <summary>As small as covers the parent.</summary>
    EnvelopeParent,
}

/// <summary>Keeps its rectangle at a width/height ratio, brought up to date by each layout pass.</summary>
public sealed class AspectRatioFitter : LayoutComponent
{
    private AspectMode _mode;
    private float _aspectRatio = 1f;

    public AspectMode Mode
    {
        get => _mode;
        set => SetLayoutProperty(ref _mode, value);
    }

    /// <summary>Width divided by height.</summary>
    public float AspectRatio
    {
        get => _aspectRatio;
        set => SetLayoutProperty(ref _aspectRatio, value);
    }

    /// <summary>Applies the ratio to the object's rectangle now.</summary>
    public void Apply()
    {
        if (Mode == AspectMode.None || AspectRatio <= 0)
            return;
        RectTransform rect = UiObjects.RectOf(SceneObject);
        switch (Mode)
        {
            case AspectMode.WidthControlsHeight:
                rect.SetSizeWithCurrentAnchors(1, rect.Rect.Width / AspectRatio);
                break;
            case AspectMode.HeightControlsWidth:
                rect.SetSizeWithCurrentAnchors(0, rect.Rect.Height * AspectRatio);
                break;
            default:
                FitParent(rect);
                break;
        }
    }

    private void FitParent(RectTransform rect)
    {
        Rect parent = rect.Parent is RectTransform p ? p.Rect : default;
        float width = parent.Width, height = width / AspectRatio;
        bool fitsInside = height <= parent.Height;
        if (Mode == AspectMode.FitInParent ? !fitsInside : fitsInside)
        {
            height = parent.Height;
            width = height * AspectRatio;
        }
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        rect.SizeDelta = new System.Numerics.Vector2(width - parent.Width, height - parent.Height);
    }
}
